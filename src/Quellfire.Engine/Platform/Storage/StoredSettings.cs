/*
 * Holds the settings in three in-memory tables, for whole numbers, floats and texts, and mirrors
 * them to a JSON file. Opening loads the tables, the getters and setters work on memory alone, and
 * changes reach the disk only when Save is called. One lock guards the tables, the path and the
 * change flag, so callers on different threads take turns. Setting Folders.Persistent opens the
 * file there; values set earlier and not saved are dropped at that point.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quellfire.Engine;

/// <summary>Numbers and texts by key that outlast the run, usable from any thread. A key of another type reads as absent.</summary>
public static class StoredSettings
{
    private static readonly Lock Gate = new();

    /// <summary>
    /// Named literals let NaN and the infinities be written, which the serializer otherwise
    /// refuses. Respecting nullability makes a table given as null in the file throw a
    /// JsonException, so it counts as damage.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static Content stored = new();
    private static string? file;
    private static bool isChanged;
    private static string? damagedKept;

    /// <summary>Reads the settings from a file; without one they start empty and live in memory only.</summary>
    public static void Open(string? path)
    {
        lock (Gate)
        {
            file = path;
            // File.Exists answers false for null, so a null path also starts empty.
            stored = File.Exists(path) ? Read(path) : new();
            isChanged = false;
        }
    }

    /// <summary>
    /// Where a damaged settings file was kept aside when they were opened, for the player to be told once; null after the first ask.
    /// </summary>
    public static string? TakeDamagedFileKept()
    {
        lock (Gate)
        {
            var kept = damagedKept;
            damagedKept = null;
            return kept;
        }
    }

    public static int GetInt(string key, int fallback = 0) => Get(content => content.Ints, key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(content => content.Floats, key, fallback);

    /// <summary>
    /// The second fallback covers a null stored under the key, since the nullability check does not
    /// reach into a dictionary's values.
    /// </summary>
    public static string GetString(string key, string fallback = "") => Get(content => content.Strings, key, fallback) ?? fallback;

    public static void SetInt(string key, int value) => Set(content => content.Ints, key, value);

    public static void SetFloat(string key, float value) => Set(content => content.Floats, key, value);

    public static void SetString(string key, string? value) => Set(content => content.Strings, key, value ?? "");

    public static bool HasKey(string key)
    {
        lock (Gate)
        {
            return stored.Ints.ContainsKey(key) || stored.Floats.ContainsKey(key) || stored.Strings.ContainsKey(key);
        }
    }

    public static void DeleteKey(string key)
    {
        lock (Gate)
        {
            // The single bars do not short-circuit, so each table is asked to remove the key even
            // after one has done so.
            isChanged |= stored.Ints.Remove(key) | stored.Floats.Remove(key) | stored.Strings.Remove(key);
        }
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            stored = new();
            isChanged = true;
        }
    }

    /// <summary>Writes what has changed. A full or read-only disk is logged, and the game goes on with the values in memory.</summary>
    public static void Save()
    {
        lock (Gate)
        {
            if (!isChanged || file is null)
            {
                return;
            }

            try
            {
                AtomicFile.Write(file, JsonSerializer.SerializeToUtf8Bytes(stored, Format));
                // Reached only once the write has succeeded; after a failure the flag stays up and
                // the next Save tries again.
                isChanged = false;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The settings could not be saved: {error.Message}");
            }
        }
    }

    private static T Get<T>(Func<Content, Dictionary<string, T>> table, string key, T fallback)
    {
        lock (Gate)
        {
            return table(stored).GetValueOrDefault(key, fallback);
        }
    }

    private static void Set<T>(Func<Content, Dictionary<string, T>> table, string key, T value)
    {
        lock (Gate)
        {
            if (!table(stored).TryGetValue(key, out var old) || !Equals(old, value))
            {
                // Clears the key from the other tables too, so it keeps one type: SetFloat("a",
                // 0.5f) after SetInt("a", 3) leaves only the float. The lock is already held here,
                // and the same thread may enter it again.
                DeleteKey(key);
                table(stored)[key] = value;
                isChanged = true;
            }
        }
    }

    private static Content Read(string path)
    {
        try
        {
            // A file holding just the JSON word null parses without error but yields no object, so
            // it is treated as damaged.
            return JsonSerializer.Deserialize<Content>(File.ReadAllBytes(path), Format) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            var aside = path + ".damaged";
            // Replaces a copy kept from earlier damage, so only the latest survives.
            File.Move(path, aside, overwrite: true);
            Log.Warning($"The settings were damaged and start from their defaults; the old file is kept as {aside}");
            damagedKept = aside;
            return new();
        }
    }

    private sealed class Content
    {
        public Dictionary<string, int> Ints { get; init; } = [];

        public Dictionary<string, float> Floats { get; init; } = [];

        public Dictionary<string, string> Strings { get; init; } = [];
    }
}
