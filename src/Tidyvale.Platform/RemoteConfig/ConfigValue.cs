using System.Globalization;

namespace Tidyvale.Platform.RemoteConfig;

/// <summary>
/// One configuration value as text, read as the type asked for. A reading that does not fit the text
/// (a word read as a number) throws <see cref="FormatException"/> or <see cref="OverflowException"/>.
/// </summary>
public readonly record struct ConfigValue(string StringValue, ValueSource Source)
{
    private static readonly string[] TrueWords = ["1", "true", "t", "yes", "y", "on"];
    private static readonly string[] FalseWords = ["0", "false", "f", "no", "n", "off", ""];

    public bool BooleanValue
    {
        get
        {
            var word = StringValue.Trim().ToLowerInvariant();
            if (TrueWords.Contains(word)) return true;
            if (FalseWords.Contains(word)) return false;
            throw new FormatException($"'{StringValue}' is not a boolean");
        }
    }

    public long LongValue => StringValue.Length == 0 ? 0 : long.Parse(StringValue.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public double DoubleValue => StringValue.Length == 0 ? 0 : double.Parse(StringValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture);
}
