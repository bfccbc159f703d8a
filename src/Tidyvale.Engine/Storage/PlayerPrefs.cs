namespace Tidyvale.Engine.Storage;

/// <summary>
/// Script-facing preferences, forwarding to <see cref="Store"/>, which the runtime sets at start-up and puts
/// back as it was when it is disposed (tests give each runtime a store in its own folder).
/// </summary>
public static class PlayerPrefs
{
    private static readonly Threading.Internal.FlowStatic<KeyValueStore> Installed = new();

    public static KeyValueStore Store
    {
        get => Installed.Value
               ?? throw new InvalidOperationException("PlayerPrefs has no store: the runtime sets PlayerPrefs.Store before scripts run");
        set => Installed.Value = value;
    }

    /// <summary>The store if one is set, for code (such as shutdown) that must not throw.</summary>
    public static KeyValueStore? StoreOrNull => Installed.Value;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>
    /// Asks for the values to be written now. The store writes every change by itself within a moment, so
    /// this only skips the gathering; it returns at once, false (with a log line) when saving is not possible.
    /// </summary>
    public static bool Save() => Store.RequestSave();
}
