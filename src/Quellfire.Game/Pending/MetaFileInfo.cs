/*
 * Pairs a nullable file name with an integer version, initially 0.
 */
namespace Quellfire.Game;

// PENDING
public sealed class MetaFileInfo
{
    public string? Name;
    public int Version;
}
