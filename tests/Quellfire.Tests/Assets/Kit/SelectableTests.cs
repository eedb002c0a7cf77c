/*
 * Clicks an unselected cell in a grouped row and checks that it alone then carries a visible
 * selection frame.
 */
using Quellfire.Assets;

namespace Quellfire.Tests;

public sealed class SelectableTests : UiTest
{
    /// <summary>A frame left on the old cell would show one choice while the start button plays another.</summary>
    [Fact]
    public void TheFrameMovesToTheCellThatIsChosenAndLeavesTheOthers()
    {
        var row = Page.Row(Space.Medium).Stretch();
        row.Grouped();
        foreach (var (name, on) in new[] { ("Any", true), ("Harbour", false), ("Depot", false) })
        {
            row.Surface().Named(name).Width(200).Selectable(on);
        }

        var shown = ShowPage();
        Click(BoundsOf(shown, "Harbour").Center);
        Run(0.5f);

        // Joining the names checks both faults at once: no lit frame gives an empty text, and a
        // frame left behind gives "Any, Harbour".
        var framed = shown.FindDescendant("Row")!.Children.Where(cell => cell.Children.Any(IsLitFrame)).Select(cell => cell.Name);
        Assert.Equal("Harbour", string.Join(", ", framed));
    }

    /// <summary>
    /// A frame may stay in the cell while transparent, so its tint decides, not its presence.
    /// </summary>
    private static bool IsLitFrame(SceneObject piece) =>
        piece.Find<Image>() is { Sprite.Name: nameof(Shapes.BoldOutline) } frame && frame.Tint.A > 0.5f;
}
