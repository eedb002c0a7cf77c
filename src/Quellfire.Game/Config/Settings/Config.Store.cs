/*
 * Wraps StoredSettings with typed readers that fill in missing keys and writers that save at once.
 * The readers share ReadOrStore, and booleans are kept as integers through TryGetInt and SetInt.
 */
namespace Quellfire.Game;

public static partial class Config
{
    /// <summary>Like the other readers here, it stores the default when the key is absent.</summary>
    public static string TryGetString(string key, string defaultValue) =>
        ReadOrStore(key, defaultValue, StoredSettings.GetString, StoredSettings.SetString);

    public static int TryGetInt(string key, int defaultValue) =>
        ReadOrStore(key, defaultValue, StoredSettings.GetInt, StoredSettings.SetInt);

    public static float TryGetFloat(string key, float defaultValue) =>
        ReadOrStore(key, defaultValue, StoredSettings.GetFloat, StoredSettings.SetFloat);

    /// <summary>
    /// Only a stored 1 counts as true; 0, 2 or any other number reads as false.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue) => TryGetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void SetInt(string key, int value)
    {
        StoredSettings.SetInt(key, value);
        StoredSettings.Save();
    }

    public static void SetString(string key, string? value)
    {
        StoredSettings.SetString(key, value);
        StoredSettings.Save();
    }

    private static T ReadOrStore<T>(string key, T defaultValue, Func<string, T, T> read, Action<string, T> write)
    {
        if (!StoredSettings.HasKey(key))
        {
            // Reading can therefore write and save, but only while the key is missing. From then
            // on the stored value wins, even if a caller passes another default.
            write(key, defaultValue);
            StoredSettings.Save();
        }

        return read(key, defaultValue);
    }
}
