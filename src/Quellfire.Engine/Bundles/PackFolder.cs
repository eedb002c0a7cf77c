namespace Quellfire.Engine;

/// <summary>Where the packer leaves its files: those built into the game, and those that the server's mirror hands out.</summary>
public sealed record PackFolder(string Root)
{
    public const string Name = "packs";

    public string BuiltIn => Path.Combine(Root, "builtin");
    public string Mirror => Path.Combine(Root, "mirror");

    /// <summary>The nearest packs folder beside or above the running program.</summary>
    public static PackFolder Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var packs = new PackFolder(Path.Combine(folder.FullName, Name));
            if (Directory.Exists(packs.BuiltIn))
            {
                return packs;
            }
        }

        throw new DirectoryNotFoundException($"There is no \"{Name}\" folder beside or above {AppContext.BaseDirectory}.");
    }
}
