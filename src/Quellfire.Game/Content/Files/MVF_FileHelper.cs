using System.Collections;

namespace Quellfire.Game;

/// <summary>Reads and writes the files of the persistent folder, and reads those packed with the game.</summary>
public static class MVF_FileHelper
{
    public static string GetDataPath(string fileName) => $"{Folders.Persistent}/{fileName}";

    public static string GetAssetsPath(string fileName) => $"{Folders.Packed}/{fileName}";

    public static bool Exists(string fileName, bool dataPath) => PathExists(PathOf(fileName, dataPath));

    public static bool PathExists(string path) => File.Exists(path);

    public static byte[]? LoadBinaryFromFile(string fileName, bool dataPath) =>
        Exists(fileName, dataPath) ? Read("Error when read binary file from ", PathOf(fileName, dataPath), File.ReadAllBytes, GetDataPath(fileName)) : null;

    public static string? LoadTextFromFile(string fileName) => LoadText(fileName, GetDataPath(fileName));

    public static string? LoadTextFromPath(string path) => LoadText(path, path);

    /// <summary>The old content stays until the new is whole: a write cut short would otherwise leave a broken file in its place.</summary>
    public static void WriteBinaryToFile(string fileName, byte[] data) => AtomicFile.Write(GetDataPath(fileName), data);

    /// <exception cref="DirectoryNotFoundException">The file's folder does not exist; unlike a binary write, this one makes none.</exception>
    public static void WriteTextToFile(string fileName, string text)
    {
        var path = GetDataPath(fileName);
        if (!Directory.Exists(Path.GetDirectoryName(path)))
        {
            throw new DirectoryNotFoundException($"Could not find a part of the path '{path}'.");
        }

        AtomicFile.Write(path, text);
    }

    public static void DeleteFile(string fileName)
    {
        if (Exists(fileName, true))
        {
            File.Delete(GetDataPath(fileName));
        }
    }

    /// <summary>Reads a packed file. The callback gets null when there is none, so that nobody waits for ever.</summary>
    public static IEnumerator LoadFromStreamingAsset(Action<byte[]?> callback, string fileName)
    {
        var bytes = LoadBinaryFromFile(fileName, false);
        if (bytes is null)
        {
            Log.Error("MVF_FileHelper: File data it's null after download");
        }

        // The callback hears of a missing copy too: the version check waits until both preloads have ended, and would wait for
        // good on a package that lacks one, with the start-up screen stuck at its first step.
        callback(bytes);
        yield return Wait.Frame;
        ZTracking.Record($"MVF_FileHelper_LoadFromStreamingAsset_{fileName}", bytes is not null);
    }

    private static string PathOf(string fileName, bool dataPath) => dataPath ? GetDataPath(fileName) : GetAssetsPath(fileName);

    private static string? LoadText(string shownName, string path)
    {
        Log.Info($"Load Text File From : {shownName}");
        return Read("Error when read text file from ", path, File.ReadAllText);
    }

    /// <param name="shownPath">The path the error names; a binary read always names the persistent folder's.</param>
    private static T? Read<T>(string failure, string path, Func<string, T> read, string? shownPath = null) where T : class
    {
        try
        {
            return read(path);
        }
        catch (Exception error)
        {
            Log.Error($"{failure}{shownPath ?? path} with exception : {error.Message}");
            return null;
        }
    }
}
