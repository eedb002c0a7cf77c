/*
 * Drives the gallery scene through real clicks, keys and wheel turns. Operate runs once at the
 * starting size; the loop then visits the pages at each size, checking that labels fit, and opens
 * and claims the popup.
 */
namespace Quellfire.Playtest;

/// <summary>Operates the kit's gallery and shows it on three shapes of screen.</summary>
public sealed class KitPlaytest : Playtest
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (2560, 1080)];

    public override string Summary => "The interface kit's pieces work, and fit at 16:9, 4:3 and 21:9";

    protected override void Play()
    {
        TextTables.Use();
        LoadScene(KitGallery.Build());
        Operate();
        foreach (var (width, height) in Sizes)
        {
            Resize(width, height);
            foreach (var page in new[] { "Items", "Texts", "Icons", "Controls" })
            {
                Step($"{page} at {width}");
                Click(page);
                Seconds(0.3f);
                CheckLabelsFit();
            }

            Step($"Popup at {width}");
            Press(Key.R);
            UntilSeen("Mission complete");
            Seconds(0.3f);
            // The open popup has to cover the page buttons. It is claimed before the next size,
            // whose first click is on Items.
            Check(!CanClick("Items"));
            Step("Close it");
            Click("Claim");
        }
    }

    private void Operate()
    {
        Step("Type, and open the drop-down");
        Click("Nickname field");
        Type("<b>Rook</b> the first");
        Press(Key.R);
        // R opens the popup elsewhere, but not while the field is being typed in.
        Check(!Sees("Mission complete"));
        // The field keeps 14 characters and counts tags as plain text: 3 + 4 + 4 for the marked
        // name, then a space and "th".
        CheckEqual("<b>Rook</b> th", Find<TextInput>().Text);
        Click("Europe");
        Hover("Asia");
        Seconds(0.3f);

        Step("Choose, and scroll the lists");
        Click("Asia");
        CheckEqual(2, Find<Dropdown>().Value);
        Click("Items");
        Click("Sniper 20");
        Hover("Longbow");
        Wheel(-1);
        Seconds(0.5f);
        CheckEqual(1f, Find<CarouselScroller>().Position);
    }
}
