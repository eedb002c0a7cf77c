using System.Text.RegularExpressions;

namespace Quellfire.Engine;

/// <summary>Stars out listed words, in any case, where they stand as whole words.</summary>
public sealed class BadWordFilter
{
    private readonly Regex? pattern;

    public BadWordFilter(IEnumerable<string> words)
    {
        // Longest first, so that a phrase wins over a word that begins it.
        var choices = string.Join('|', words.Where(word => word.Length > 0).OrderByDescending(word => word.Length).Select(Regex.Escape));
        pattern = choices.Length > 0 ? new Regex($@"(?<!\w)(?:{choices})(?!\w)", RegexOptions.IgnoreCase) : null;
    }

    public string Censor(string text) => pattern?.Replace(text, match => new string('*', match.Length)) ?? text;
}
