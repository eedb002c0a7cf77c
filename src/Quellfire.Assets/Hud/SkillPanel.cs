/*
 * Builds the battle screen's skill controls and hands them to UISkill. Build lays out the places
 * and a line of progress symbols, then makes one toggle and one symbol for each entry of Emblems
 * through Toggle and Symbol. The results are split into parallel arrays that share Emblems' order,
 * with skill value v at index v - 1, so a change to that order shifts them all. The pieces start
 * hidden or disabled.
 */
namespace Quellfire.Assets;

/// <summary>The skills' toggles, their progress symbols and the indicators of timed effects.</summary>
internal static class SkillPanel
{
    /// <summary>In the order of the skills' values.</summary>
    private static readonly Sprite[] Emblems =
    [
        Icons.Headshot, Icons.Eye, Icons.Ammo, Icons.Heart, Icons.Explosion, Icons.Poison,
        Icons.Freeze, Icons.Hourglass, Icons.Thermal, Icons.Target, Icons.Wall,
    ];

    /// <summary>
    /// Needs at least one fire image: the first becomes sourceImage and the rest, possibly none,
    /// become sourceFireImage. An empty array throws.
    /// </summary>
    public static UISkill Build(Component parent, MovableControls layout, Image[] fireImages)
    {
        var panel = parent.Box(nameof(UISkill));
        var (row, beside) = (panel.Box("Toggles"), panel.Box("Progress"));
        var group = row.Object.Add(new ToggleGroup { AllowAllOff = true });
        // The first four places are read by index below, so ControlSpots.Skills must hold at least
        // four spots. The thermal place is kept apart and so stays out of skillPositions.
        var places = Array.ConvertAll(ControlSpots.Skills, spot => Place(row, spot));
        var thermalPlace = Place(row, ControlSpots.Thermal);
        (layout.skill1, layout.skill2, layout.skill3, layout.skill4) = (places[0], places[1], places[2], places[3]);
        layout.top3Skill = thermalPlace;
        // The layout gets the same line that holds the symbols and the effect icons, so they move
        // with it.
        var line = layout.skill = ControlSpots.Symbols.Box(beside).AsRow(Space.Tiny);

        // Thermal vision can be on beside another skill. The toggles of skills that work by themselves are never shown.
        var toggles = Emblems.Select((emblem, slot) => slot + 1 == (int)SkillType.Top3
            ? Toggle(thermalPlace, emblem, group: null)
            : Toggle(row, emblem, group)).ToArray();
        var symbols = Array.ConvertAll(Emblems, emblem => Symbol(line, emblem));
        return panel.Object.Add(new UISkill
        {
            skillImages = [.. toggles.Select(each => each.Toggle)],
            skillActiveImages = [.. toggles.Select(each => each.Lit)],
            skillTexts = [.. toggles.Select(each => each.Count)],
            canvasGroups = [.. toggles.Select(each => each.Toggle.Fader())],
            symbols = [.. symbols.Select(each => each.Icon.Object.Parent!)],
            symbolSkillImages = [.. symbols.Select(each => each.Icon)],
            symbolSkillAmounts = [.. symbols.Select(each => each.Progress)],
            symbolSkillAnimators = [.. symbols.Select(each => each.Icon.Object.Add(new Animator { Controller = HudPieces.Punch }))],
            NoActives = Tinted(Palette.Silver),
            Actives = Tinted(Palette.Good),
            Uses = Tinted(Palette.Accent),
            sourceImage = fireImages[0],
            sourceFireImage = fireImages[1..],
            parentCanvasGroups = [row.Fader(), beside.Fader()],
            skillPositions = [.. places.Select(place => place.Object)],
            Clip = Sounds.Toggle,
            SkillEffect = [.. new[] { Icons.Magazine, Icons.ZoomIn, Icons.Helmet, Icons.Vest }
                .Select(icon => line.Icon(icon, 22, Palette.Good).PopsIn().Hidden().Object)],
        });
    }

    /// <summary>
    /// Makes a new copy of each emblem with the colour written into its drawing, in the same order,
    /// so a skill's index also finds its sprite here.
    /// </summary>
    private static Sprite[] Tinted(Color color) => Array.ConvertAll(Emblems, emblem => emblem.Tinted(color));

    private static RectLayout Place(Component row, ControlSpot spot)
    {
        var place = spot.Box(row);
        place.Overlay(Shapes.Disc, Palette.Glass).Hidden();
        var frame = place.Overlay(Shapes.Ring, Palette.Text.WithAlpha(0.25f)).Hidden();
        if (spot.Key != Key.None)
        {
            // The hint is a child of the ring, not of the place, so it is hidden and shown with
            // the ring.
            frame.KeyHint(spot.Key).At(Align.Bottom, 0, -12);
        }

        place.Object.Add(new SkillPlace { Key = spot.Key });
        return place;
    }

    private static (Toggle Toggle, Image Lit, Label Count) Toggle(Component parent, Sprite emblem, ToggleGroup? group)
    {
        // The picture has no colour of its own and serves to catch the pointer. Its key binding
        // starts empty; the keys are held by the SkillPlace of each place.
        var disc = parent.Picture(null, Color.Clear).Named(emblem.Name).Sized(ControlSpots.ButtonSize).Blocking().OnKey(Key.None);
        var toggle = disc.Hidden().Object.Add(new Toggle { Image = disc.Icon(emblem), Group = group });
        toggle.ShownWhenOn = disc.Overlay(Shapes.BoldRing, Palette.Accent).Hidden().Object;
        return (toggle, disc.Icon(emblem.Tinted(Palette.Accent)).Disabled(), disc.ShoulderCount());
    }

    /// <summary>
    /// The icon must stay a direct child of the plate, because Build takes the icon's parent as the
    /// symbol to show or hide.
    /// </summary>
    private static (Image Icon, Label Progress) Symbol(Component line, Sprite emblem)
    {
        var plate = line.Picture(Shapes.SmallCut, Palette.Glass).Named(emblem.Name).Hug().Height(26).Hidden();
        plate.AsRow(2, Align.Center, new(6, 0));
        return (plate.Icon(emblem, 18), plate.Number(TextSize.Smallest));
    }
}
