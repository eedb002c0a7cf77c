/*
 * Reads and checks files in the persistent or packed folder, as dataPath selects.
 */
namespace Quellfire.Game;

// PENDING
public static class MVF_FileHelper
{
    public static byte[]? LoadBinaryFromFile(string fileName, bool dataPath)
    {
        var path = Path.Combine(dataPath ? Folders.Persistent : Folders.Packed, fileName);
        // Null means a missing file; an empty file gives an empty array, and a failed read throws.
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    public static bool Exists(string fileName,
        bool dataPath) => File.Exists(Path.Combine(dataPath ? Folders.Persistent : Folders.Packed, fileName));
}
