namespace Tidyvale.Engine.Storage.Internal;

internal enum StoredType { Int, Float, String }

/// <summary>One value of the store with its type; a key holds a single value, and setting another type replaces it.</summary>
internal readonly record struct StoredValue(StoredType Type, int Int, float Float, string? String)
{
    public static StoredValue Of(int value) => new(StoredType.Int, value, 0f, null);
    public static StoredValue Of(float value) => new(StoredType.Float, 0, value, null);
    public static StoredValue Of(string value) => new(StoredType.String, 0, 0f, value);

    /// <summary>Bit-exact comparison, so -0 and 0 (or two NaNs) are told apart the way the file would.</summary>
    public bool SameAs(StoredValue other) =>
        Type == other.Type && Int == other.Int && String == other.String
        && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float);
}
