/*
 * Builds the battle clock with its end-of-match banner, and the separate banner that announces
 * rounds and their results. Clock makes the face and calls EndBanner, whose animator shows the
 * closing message when triggered. RoundBanner prepares the pictures and captions for UIMatch to
 * choose from, with round numbers drawn by Numeral. The sizes and positions are public where other
 * panels line up with them.
 */
namespace Quellfire.Assets;

/// <summary>The battle clock, and the banners of rounds and of the end.</summary>
internal static class ClockPanels
{
    public const float Height = 40;

    /// <summary>The width of the clock of a battle between players, which also counts them.</summary>
    public const float VersusWidth = 204;

    /// <summary>The width of the standard screen, on whose middle the clock stands.</summary>
    public const float ScreenWidth = 1280;
    /// <summary>
    /// Sets how many numerals RoundBanner prepares. Numeral's picture has room for two digits, so
    /// this must stay below 100.
    /// </summary>
    public const int MostRounds = 30;

    /// <summary>
    /// Measured down from the top: with the height below, a band covers 176 to 264.
    /// </summary>
    public const float BannerTop = 176;
    public const float BannerHeight = 88;
    /// <summary>
    /// Length of an end banner's clip. Appearance counts its closing keys back from this value.
    /// </summary>
    private const float BannerSeconds = 2.2f;

    /// <summary>
    /// One outline per digit, and the index is the digit itself, so the ten entries must stay in
    /// order from 0 to 9.
    /// </summary>
    private static readonly string[] DigitStrokes =
    [
        "M4 9l5-5h6l5 5v22l-5 5H9l-5-5z", "M6 11l8-7v32", "M4 11V9l5-5h6l5 5v7L4 31v5h17", "M4 4h16l-9 13h4l5 5v9l-5 5H9l-5-5",
        "M17 37V4L4 27h19", "M20 4H5v13h10l5 5v9l-5 5H9l-5-5", "M19 4H9L4 9v22l5 5h6l5-5v-9l-5-5H4", "M3 4h17L9 37",
        "M9 19l-4-4V8l4-4h6l4 4v7l-4 4H9l-5 5v7l5 5h6l5-5v-7l-5-5", "M5 36h10l5-5V9l-5-5H9L4 9v9l5 5h11",
    ];

    /// <summary>
    /// The flag changes the object's name and the face's width, and decides whether there is a
    /// player count; without one, playerTxt is null.
    /// </summary>
    public static UITime Clock(Component parent, bool countsPlayers)
    {
        var panel = parent.Box(countsPlayers ? "VersusClock" : "MissionClock");
        var face = panel.Plate("Face", countsPlayers ? VersusWidth : 124, Height).At(Align.Top, 0, Space.Medium);
        var alarm = face.Overlay(Shapes.Cut, Palette.Danger.WithAlpha(0.6f)).Hidden();
        // Lies exactly over the calm icon that follows. The ringing one starts hidden and the calm
        // one shown, so a warning is a swap of the two.
        var ringing = face.Icon(Icons.Timer, 20).At(Align.Left, 14).Pulses().Hidden();
        var calm = face.Icon(Icons.Timer, 20, Palette.Muted).At(Align.Left, 14);
        var (result, skip) = EndBanner(panel);
        // Nothing but position tells the entries of others apart: alarm, ringing icon, calm icon,
        // face, end banner. Keep that order when adding to it.
        return panel.Object.Add(new UITime
        {
            timeTxt = face.Number().Sized(76, Height).At(Align.Left, Space.Control),
            playerTxt = countsPlayers ? face.IconLabel(Icons.Friends).Height(Height).At(Align.Right, 14) : null,
            others = [alarm.Object, ringing.Object, calm.Object, face.Object, result.Object],
            uIMatchResult = result,
            skip5sButton = skip,
            soundWarning = Sounds.TimeWarning,
        });
    }

    /// <summary>
    /// The emblem, the word, the numeral and the captions share one band and start hidden, so the
    /// band shows just what is switched on for the moment.
    /// </summary>
    public static UIMatch RoundBanner(Component parent)
    {
        var panel = parent.Box(nameof(UIMatch));
        var band = Band(panel, Palette.Well).AsRow(Space.Medium, Align.Center).FadesIn();
        var emblem = band.Icon(Icons.Flag, Space.Button).Hidden();
        band.Backs(emblem);
        var word = band.Title("hud_round").OfSize(TextSize.Display).Hidden();
        var number = band.Icon(null, Space.Button).Height(38).Hidden();

        // Watched from the banner, which stays on: from the band, which is off between banners, the word missed the end of a round's
        // start and came back with the next round's result, which read "Round Round won" for a frame.
        panel.Object.Add(new ShownWith { Backing = word.Object, AnyOf = [number.Object] });
        // The status pictures and captions are parallel: won, lost, drawn. In the round pictures
        // the flag takes index 0, so round 7 is at index 7 and the list has MostRounds + 1
        // entries.
        return panel.Object.Add(new UIMatch
        {
            matchStatusImage = emblem,
            roundImage = number,
            matchStatusSprite = [Icons.Trophy.Tinted(Palette.Gold), Icons.Skull.Tinted(Palette.Danger), Icons.Versus],
            roundStatusSprite = [Icons.Flag, .. Enumerable.Range(1, MostRounds).Select(Numeral)],
            statusCaptions = [Caption("hud_round_won"), Caption("hud_round_lost"), Caption("hud_round_drawn")],
        });

        SceneObject Caption([Term] string term) => band.Title(term).OfSize(TextSize.Display).Hidden().Object;
    }

    /// <summary>
    /// Round and end banners both come from here, so they appear at the same height and size.
    /// </summary>
    private static Image Band(Component parent, Color color) =>
        parent.Picture(Shapes.Band, color).Sized(760, BannerHeight).At(Align.Top, 0, BannerTop);

    /// <summary>
    /// Places the digits side by side, 26 apart, in a picture 52 wide and 40 high. For 12, the 1 is
    /// drawn at 0 and the 2 at 26.
    /// </summary>
    private static Sprite Numeral(int number)
    {
        const int pitch = 26;
        // Subtracting '0' turns the character into its index: '7' - '0' is 7.
        var digits = $"{number}".Select((digit, i) => $"""<path transform="translate({i * pitch})" d="{DigitStrokes[digit - '0']}"/>""");
        var pen = $"""fill="none" stroke="{Palette.Accent.ToHex()}" stroke-width="6" stroke-linejoin="round" """;
        return Sprite.FromSvg($"Round {number}", 2 * pitch, 40, $"<g {pen}>{string.Concat(digits)}</g>");
    }

    // Unseen until a clip plays, because the offer of more time switches it on as well.
    private static (UIMatchResult Result, Button Skip) EndBanner(Component panel)
    {
        // The outer box carries the animator and the inner one is what the clips switch. The clips
        // find "Banner" and "Over" by name, so renaming either here means renaming it in the
        // clips.
        var countDown = panel.Box("CountDown").Hidden();
        var shown = countDown.Box("Banner").Hidden();
        // The clips animate transparency, which needs a fader on the banner.
        shown.Fader();
        var title = Band(shown, Palette.Well).Named("Over").Title().OfSize(TextSize.Display).Centered();
        var failed = Band(shown, Palette.Danger.Shade(0.6f).WithAlpha(0.9f)).Hidden();
        failed.Title("hud_mission_failed").OfSize(TextSize.Display).Centered();
        var skip = shown.SkipButton("hud_skip").At(Align.BottomRight, Space.Margin, Space.Margin);
        // It rests in "unseen" until a trigger comes, and the zero fades make the change
        // immediate. The failed clip turns off "Over" at its start so that the two bands do not
        // overlap. FinalState has no transition leading to it here, so it has to be played
        // directly.
        var controller = new AnimatorController("end of match").State("unseen")
            .States(Appearance(UIMatchResult.FinalState), Appearance("over"), Appearance("failed").Active("Over", (0, false)))
            .Any("over", When.Trigger(UIMatchResult.EndTrigger)).Fade(0)
            .Any("failed", When.Trigger(UIMatchResult.LoseTrigger)).Fade(0);
        var animator = countDown.Object.Add(new Animator { Controller = controller });
        // Despite its name, youWinObj receives the band that says the mission failed; the ordinary
        // title goes in as tileTxt.
        return (countDown.Object.Add(new UIMatchResult { youWinObj = failed.Object, tileTxt = title, anim = animator }), skip);
    }

    /// <summary>
    /// With 2.2 seconds, the banner is on from 0, fully visible from 0.15 to 1.9, and fading after
    /// that. It is switched off at 2.15, inside the clip, so the last key is reached before the
    /// clip ends.
    /// </summary>
    private static AnimationClip Appearance(string name) => new AnimationClip(name, BannerSeconds)
        .Active("Banner", (0, true), (BannerSeconds - 0.05f, false))
        .Alpha("Banner", (0, 0), (0.15f, 1, Ease.Linear), (BannerSeconds - 0.3f, 1, Ease.Linear), (BannerSeconds, 0, Ease.Linear));
}
