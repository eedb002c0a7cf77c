namespace Quellfire.Playtest;

/// <summary>Shows a screen with one of each fault that the screen check knows, beside elements that have none.</summary>
public sealed class ScreenCheckPlaytest : Playtest
{
    private const string Clean = "Clean ";

    private static readonly (string Element, ScreenFault Fault)[] Planted =
    [
        ("Raw term", ScreenFault.RawTerm), ("Hole", ScreenFault.FormatHole), ("No value", ScreenFault.NoValue),
        ("Stand-in", ScreenFault.Placeholder), ("Dots", ScreenFault.Placeholder), ("Boxes", ScreenFault.MissingGlyph),
        ("Dotted", ScreenFault.Clipped), ("Masked", ScreenFault.Clipped), ("Spilling", ScreenFault.RunsOut),
        ("Over", ScreenFault.Overlap), ("Hanging", ScreenFault.Overlap), ("Tucked", ScreenFault.Overlap), ("Tiny", ScreenFault.TooSmall),
        ("Badged", ScreenFault.UnderPicture), ("Split", ScreenFault.BrokenWord), ("Hyphen first", ScreenFault.BrokenWord),
        ("Beyond", ScreenFault.OutsideWindow),
        ("Edge", ScreenFault.NearEdge), ("Buried", ScreenFault.Covered), ("Behind glass", ScreenFault.Covered), ("No icon", ScreenFault.EmptyImage),
        ("Slot", ScreenFault.EmptyImage), ("Empty list", ScreenFault.EmptyList),
    ];

    public override string Summary => "The screen check reports each planted fault and nothing on the sound elements beside them";

    protected override void Play()
    {
        TextTables.Use();
        LoadScene(Build());
        Step("the planted faults");
        var findings = ScreenCheck.Findings("test screen");
        var found = findings.Select(finding => (Element: PlantedIn(finding.Path), finding.Fault)).ToHashSet();
        var missed = Planted.Where(planted => !found.Contains(planted)).ToList();
        var stray = findings.Where(finding => PlantedIn(finding.Path) is not { } element || !Planted.Contains((element, finding.Fault)));
        CheckEqual("", string.Concat(missed.Select(planted => $"\n  {planted}")), "what the check misses");
        CheckEqual("", string.Concat(stray.Select(finding => $"\n  {finding}")), "what the check reports on sound elements");
        Check(findings.All(finding => finding is { Screen: "test screen", Language: "en" }));
    }

    /// <summary>The planted element that the path leads through, named last if one lies within another.</summary>
    private static string? PlantedIn(string path) => path.Split('/').Reverse()
        .FirstOrDefault(name => Planted.Any(planted => planted.Element == name) || name.StartsWith(Clean, StringComparison.Ordinal));

    private static float WidthOf(Label label, string text)
    {
        label.Text = text;
        return label.PreferredWidth;
    }

    private static SceneObject Build()
    {
        var canvas = Kit.Layer("Check");
        canvas.Picture(null, Palette.Ground).Named("Ground");

        // Texts that say nothing: each on its own line down the left.
        var words = new[]
        {
            ("Raw term", "menu_back"), ("Hole", "Level {0}"), ("No value", "Damage NaN"), ("Stand-in", "Players: ?"),
            ("Dots", "Cash ..."), ("Boxes", "Map \uE000"), ("Clean words", "Loading..."), ("Clean question", "Quitter ?"),
            ("Clean sum", "12 + 3 = 15"), ("Clean Hindi", "बाहर निकलना चाहते हैं?"),
        };
        foreach (var (index, (name, text)) in words.Index())
        {
            canvas.Label().Named(name).Says(text).Sized(300, 30).At(Align.TopLeft, 40, 40 + 36 * index);
        }

        // Texts that do not fit, or cannot be read.
        var dotted = canvas.Label().Named("Dotted").Says("A reward that no box this narrow holds").Sized(120, 30);
        dotted.MinFontSize = 0;
        dotted.At(Align.TopLeft, 400, 40);
        var spilling = canvas.Label().Named("Spilling").Says("Another text far too long for it").Sized(120, 30);
        (spilling.Ellipsis, spilling.MinFontSize) = (false, 0);
        spilling.At(Align.TopLeft, 400, 80);
        var mask = canvas.Picture(null, Palette.Panel).Named("Mask").Sized(200, 40).At(Align.TopLeft, 400, 120).Clipped();
        mask.Label().Named("Masked").Says("Half out").Sized(160, 30).At(Align.TopLeft, 150, 5);
        canvas.Label().Named("Under").Says("First words").Sized(200, 30).At(Align.TopLeft, 400, 180);
        canvas.Label().Named("Over").Says("Second words").Sized(200, 30).At(Align.TopLeft, 410, 184);

        // A heading over a line set close below it: the dots under an Arabic word reach into the line, the Latin one keeps clear.
        var headings = new[] { ("Clean Arabic heading", "Hanging", "ثنائي"), ("Clean heading", "Clean line", "Playing") };
        foreach (var (index, (heading, below, line)) in headings.Index())
        {
            canvas.Label(size: TextSize.Heading).Bold().Named(heading).Says(line).Sized(120, 24).At(Align.TopLeft, 40 + 160 * index, 450);
            canvas.Label(size: TextSize.Smallest).Bold().Named(below).Says("Level: 1").Sized(120, 17).At(Align.TopLeft, 40 + 160 * index, 476);
        }

        canvas.Label(size: 10).Named("Tiny").Says("Fine print").Sized(200, 30).At(Align.TopLeft, 400, 230);
        canvas.Label().Named("Clean text").Says("Fits well").Sized(200, 30).At(Align.TopLeft, 400, 270);

        // A plate laid over the end of a text, and one that lies over the empty end of a text's box, clear of its letters.
        canvas.Label().Named("Tucked").Says("Tucked under a flap").Sized(200, 30).At(Align.TopLeft, 40, 520);
        canvas.Picture(null, Palette.Raised).Named("Flap").Sized(60, 40).At(Align.TopLeft, 150, 515);
        canvas.Label().Named("Clean short").Says("Short").Sized(240, 30).At(Align.TopLeft, 40, 570);
        canvas.Picture(null, Palette.Raised).Named("Beside").Sized(80, 40).At(Align.TopLeft, 200, 565);

        // A badge laid over the middle of a headline, and an icon set close beside a text.
        canvas.Label().Named("Badged").Says("ROUND WON").Sized(200, 30).At(Align.TopLeft, 400, 400);
        canvas.Icon(Icons.Star, 28).Named("Badge").At(Align.TopLeft, 425, 401);
        canvas.Icon(Icons.Star, 24).Named("Beside icon").At(Align.TopLeft, 400, 452);
        canvas.Label().Named("Clean iconed").Says("Round won").Sized(200, 30).At(Align.TopLeft, 428, 449);

        // A claimed reward's card is dimmed and stamped with a check on purpose.
        canvas.Label().Named("Clean stamped").Says("400").Sized(80, 30).At(Align.TopLeft, 40, 625);
        canvas.Picture(null, Palette.Ground.WithAlpha(0.72f)).Named("Veil").Sized(100, 40).At(Align.TopLeft, 30, 620);
        canvas.Icon(Icons.Check, 28).Named("Stamp").At(Align.TopLeft, 45, 626);

        // A word too long for its line, broken between two letters; beside it breaks that part no word: after a hyphen, between
        // words, and anywhere in a script written without spaces.
        var split = canvas.Paragraph().Named("Split").Says("SETTINGS").Sized(50, 80);
        split.MinFontSize = 0;
        split.At(Align.TopLeft, 400, 500);
        var wrapped = new[]
        {
            ("Clean hyphen", "Ost-Strand", 460), ("Clean spaces", "Two short words", 540), ("Clean Japanese", "設定を保存しました。", 620),
        };
        foreach (var (name, text, left) in wrapped)
        {
            canvas.Paragraph().Named(name).Says(text).Sized(60, 100).At(Align.TopLeft, left, 500);
        }

        // A joined word whose first part just fills the line, so that its hyphen is left to start the next; beside it, the same
        // width breaks a name at the space before its dash, which joins nothing.
        foreach (var (index, (name, text)) in new[] { ("Hyphen first", "Morgengrauen-Angriff"), ("Clean dash", "Morgengrauen - 1") }.Index())
        {
            var label = canvas.Paragraph().Named(name);
            label.MinFontSize = 0;
            var width = (WidthOf(label, "Morgengrauen") + WidthOf(label, "Morgengrauen-")) / 2;
            label.Says(text).Sized(width, 50).At(Align.TopLeft, 940 + 140 * index, 625);
        }

        // Controls out of reach.
        canvas.Button().Named("Beyond").Says("Beyond").Sized(120, 40).At(Align.TopLeft, 1220, 320);
        canvas.Button().Named("Edge").Says("Edge").Sized(120, 40).At(Align.TopLeft, 3, 400);
        canvas.Button().Named("Buried").Says("Buried").Sized(120, 40).At(Align.TopLeft, 700, 40);
        canvas.Picture(null, Palette.Panel).Named("Lid").Sized(100, 30).At(Align.TopLeft, 710, 45).Blocking();
        canvas.Button().Named("Clean button").Says("Press").Sized(120, 40).At(Align.TopLeft, 700, 120);

        // An unseen plate over a button hides it from the pointer; an unseen plate that closes an open list of choices when clicked
        // beside them belongs to that list, and what lies under it waits until the list is closed.
        canvas.Button().Named("Behind glass").Says("Glass").Sized(120, 40).At(Align.TopLeft, 400, 320);
        canvas.Picture(null, Color.Clear).Named("Glass").Sized(100, 30).At(Align.TopLeft, 410, 325).Blocking();
        canvas.Button().Named("Clean waiting").Says("Mode").Sized(120, 40).At(Align.TopLeft, 960, 490);
        var choices = canvas.Box("Clean choices").Sized(280, 140).At(Align.TopLeft, 940, 470);
        choices.Picture(null, Color.Clear).Blocking().Object.Add<Button>();
        choices.Surface().Sized(130, 64).At(Align.TopRight, 8, 8).Button().Named("Clean choice").Says("Hunt").Sized(114, 44).At(Align.Center);

        // Empty places.
        canvas.Surface().Sized(64, 64).At(Align.TopLeft, 700, 200).Icon(null, 48).Named("No icon");
        canvas.Slot(64).At(Align.TopLeft, 780, 200);
        var told = canvas.Surface().Named("Clean told").Sized(120, 64).At(Align.TopLeft, 960, 200);
        told.Box("Picture").Icon(null, 40).At(Align.Top);
        told.Note().Says("No pistol").Dock(Edge.Bottom, 20);
        canvas.Slot(64).Named("Clean slot").At(Align.TopLeft, 860, 200).Icon(Icons.Star, 40);
        canvas.Box("Empty list").Sized(200, 140).At(Align.TopLeft, 700, 300).ScrollList();
        var full = canvas.Box("Clean list").Sized(200, 140).At(Align.TopLeft, 920, 300).ScrollList();
        full.Content.Label().Says("One row").Height(30);
        var noted = canvas.Box("Clean empty list").Sized(200, 140).At(Align.TopLeft, 700, 480);
        noted.ScrollList();
        noted.EmptyNote(Icons.Mail).Says("No mail yet");

        var scene = new SceneObject("scene_ScreenCheck");
        scene.AddChild(canvas.Object);
        return scene;
    }
}
