namespace Quellfire.Playtest;

public abstract partial class Playtest
{
    private readonly List<ScreenFinding> screenFindings = [];

    /// <summary>Fails at once, listing every fault that the check finds on what is shown now.</summary>
    protected void CheckScreen(string screen) => FailOn(ScreenCheck.Findings(screen), "on the screen");

    /// <summary>Keeps the faults on what is shown now, for <see cref="CheckNoScreenFindings"/>, so that a walk goes on past them.</summary>
    protected void NoteScreen(string screen) => screenFindings.AddRange(ScreenCheck.Findings(screen));

    /// <summary>What <see cref="NoteScreen"/> has kept so far.</summary>
    protected IReadOnlyList<ScreenFinding> NotedScreenFindings => screenFindings;

    /// <summary>Fails if any screen noted so far had a fault.</summary>
    protected void CheckNoScreenFindings() => FailOn(screenFindings.Distinct(), "on the screens walked past");

    /// <summary>No text on the screen is cut off, runs out of its box or lacks a glyph.</summary>
    protected static void CheckLabelsFit() => FailOn(
        ScreenCheck.Findings(Scenes.Active.Name)
            .Where(finding => finding.Fault is ScreenFault.Clipped or ScreenFault.RunsOut or ScreenFault.MissingGlyph),
        "in the fit of the texts");

    private static void FailOn(IEnumerable<ScreenFinding> findings, string where)
    {
        var list = findings.ToList();
        if (list.Count > 0)
        {
            throw new PlaytestFailure($"{list.Count} faults {where}:{string.Concat(list.Select(finding => $"\n  {finding}"))}");
        }
    }
}
