/*
 * Compares the sentence about languages in README.md with Language.All, so a language added or
 * renamed in one place only fails here.
 */
using System.Text.RegularExpressions;

namespace Quellfire.Tests;

public sealed partial class LanguageListTests
{
    [Fact]
    public void TheReadmeNamesEveryLanguageInItsOwnWords()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Quellfire.slnx")))
        {
            folder = folder.Parent!;
        }

        // Each run of white space becomes one space, so the sentence may break across lines.
        var readme = Spaces().Replace(File.ReadAllText(Path.Combine(folder.FullName, "README.md")), " ");
        var names = Language.All.Select(language => language.OwnName).ToList();
        // For names A, B and C this looks for "all 3 languages: A, B and C."
        Assert.Contains($"all {names.Count} languages: {string.Join(", ", names[..^1])} and {names[^1]}.", readme);
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
