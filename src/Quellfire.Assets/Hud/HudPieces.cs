namespace Quellfire.Assets;

/// <summary>The pieces that only the battle's display is made of.</summary>
internal static class HudPieces
{
    public static readonly AnimatorController Punch = new AnimatorController("punch").States(
        new AnimationClip("punch", 0.3f).Scale("", (0, 1.35f), (0.3f, 1, Ease.OutQuad)));

    /// <summary>A translucent plate that lets the pointer through.</summary>
    public static Image Plate(this Component parent, string name, float width, float height) =>
        parent.Picture(Shapes.Cut, Palette.Glass).Named(name).Sized(width, height);

    /// <summary>A battle control with a cool-down cover and a count on its shoulder.</summary>
    public static (Button Button, Image Cover, Label Count) CountedButton(this Component parent, Sprite icon, Key key)
    {
        var button = parent.HudButton(icon, key, ControlSpots.ButtonSize);
        return (button, button.Cooldown(), button.ShoulderCount());
    }

    public static Label ShoulderCount(this Component button)
    {
        var pill = button.Picture(Shapes.Pill, Palette.Panel).Named("Count").Sized(26, 18).At(Align.TopRight, -Space.Small, -Space.Tiny);
        return pill.Number(TextSize.Smallest).Centered().Says("0");
    }

    /// <summary>Stands a piece on the upper left corner of its parent, however tall that is.</summary>
    public static T Above<T>(this T piece) where T : Component
    {
        piece.At(Align.TopLeft).Layout().Pivot = Vector2.Zero;
        return piece;
    }

    public static Button SkipButton(this Component parent, [Term] string term, Key key = Key.Space)
    {
        var button = parent.Button(term).OnKey(key);
        button.KeyHint(key);
        return button;
    }

    /// <summary>A hidden ring that drains round the seconds left.</summary>
    public static UIItemLoading CountDownRing(this Component parent, float size = 64)
    {
        var track = parent.Picture(Shapes.BoldRing, Palette.Line).Named("CountDown").Sized(size).Hidden();
        return track.Object.Add(new UIItemLoading
        {
            ItemLoading = track.Object,
            sp_ItemLoading = track.Overlay(Shapes.BoldRing, Palette.Accent).Filled(FillMode.Anticlockwise),
            txt_Countdown = track.Number(MathF.Round(size * 0.4f)).Centered().Shadowed(),
        });
    }

    /// <summary>A hidden ring that drains round the icon of an effect.</summary>
    public static UITakeSkillInfo EffectRing(this Component parent, Sprite? icon = null, float size = 36)
    {
        var disc = parent.Picture(Shapes.Disc, Palette.Glass).Named("Effect").Sized(size).Hidden();
        return disc.Object.Add(new UITakeSkillInfo
        {
            ItemLoading = disc.Object,
            mySource = disc.Icon(icon, size * 0.55f),
            sp_ItemLoading = disc.Overlay(Shapes.BoldRing, Palette.Text).Filled(FillMode.Anticlockwise),
        });
    }

    /// <summary>Fills a track with a bar and the paler one that trails it. Both keep to its left end, wherever they are moved.</summary>
    public static HPSliderController HealthBar(this Component parent, float width, float height)
    {
        var track = parent.Picture(null, Palette.Well).Named("Health").Sized(width, height);
        var trail = track.Picture(null, Palette.Danger).Named("Trail").Sized(width, height).At(Align.Left);
        var bar = track.Picture(null).Named("Bar").Sized(width, height).At(Align.Left);

        // The game greys a full bar, which a sheen keeps from looking switched off.
        bar.Overlay(Shapes.FadeFromTop, Color.White.WithAlpha(0.75f));
        return track.Object.Add(new HPSliderController { m_MainImage = bar, m_FillImage = bar, m_SubImage = trail, timeSub = 0.7f });
    }

    public static ArmorSliderController ArmorBar(this Component parent, Sprite icon)
    {
        const float barWidth = 33;
        var piece = parent.Box(icon.Name).Sized(56, 18);
        piece.Icon(icon, 18, Palette.Friend).At(Align.Left);
        var pips = piece.Row(0).Sized(barWidth, 3).At(Align.BottomRight, 0, 3);
        return piece.Object.Add(new ArmorSliderController
        {
            fillImage = piece.Bar(Palette.Friend, height: 6, fill: 1).Width(barWidth).At(Align.TopRight, 0, 3),
            levels = pips.Pips(4, Palette.Text, width: 6, height: 3),
            animator = piece.Object.Add(new Animator { Controller = Punch }),
        });
    }

    /// <summary>Switches a backing on while any of the parts is.</summary>
    public static void Backs(this Component backing, params Component[] parts) =>
        backing.Hidden().Object.Parent!.Add(new ShownWith { Backing = backing.Object, AnyOf = [.. parts.Select(part => part.Object)] });

    /// <summary>Keeps a piece unseen until the trigger plays the clip, which must fade it in.</summary>
    public static Animator PlaysOn(this Component piece, string trigger, AnimationClip clip)
    {
        (piece.Fader().Alpha, piece.Fader().CatchesPointer) = (0, false);
        var controller = new AnimatorController(clip.Name).State("unseen").States(clip).Any(clip.Name, When.Trigger(trigger)).Fade(0);
        return piece.Object.Add(new Animator { Controller = controller });
    }

    public static T Disabled<T>(this T component) where T : Component
    {
        component.Enabled = false;
        return component;
    }
}
