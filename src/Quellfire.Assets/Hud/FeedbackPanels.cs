namespace Quellfire.Assets;

/// <summary>What answers shots and hits: crosshair, numbers, markers and the effects on the player.</summary>
internal static class FeedbackPanels
{
    private static readonly Sprite HitMark = Crosshairs.Stroked("HitMark", 48, "M10 10l8 8M38 10l-8 8M10 38l8-8M38 38l-8-8");
    private static readonly Sprite Poison = Icons.Poison.Tinted(Palette.Good);
    private static readonly Sprite Freeze = Icons.Freeze.Tinted(Palette.Friend);
    private static readonly Sprite Slow = Icons.Hourglass.Tinted(Palette.Rare);

    public static UIDynamicCrosshair Crosshair(Component parent)
    {
        var panel = parent.Box(nameof(UIDynamicCrosshair));
        return panel.Object.Add(new UIDynamicCrosshair { staticCrosshair = panel.Icon(Crosshairs.Fixed, Space.Huge).Object });
    }

    public static UIHPDrop DamageNumbers(Component parent)
    {
        var panel = parent.Box(nameof(UIHPDrop));
        return panel.Object.Add(new UIHPDrop
        {
            TextGOForm = FlyingNumber(panel, from: new(56, 0), to: new(130, 0)).RectPivot.Hidden().Object,
            CanvasRect = panel,
            // Numbers rising from the crosshair flew into the banner of a round, which stands above it, and the kill that won the
            // round wrote its damage over "Round won": they swing below the crosshair instead, clear of the banners over it.
            MinAngle = 180,
            MaxAngle = 360,
            // Half the size near at hand: swinging below the crosshair at twice its size, the number of a hit within a few metres
            // landed on the turret's reloading ring, whose count-down it covered, and on "Reloading" and the turret's health bar.
            MaxSize = 1,
            LowDamageColor = Palette.Text,
            AverageDamageColor = Palette.Gold,
            HighDamageColor = Palette.Danger,
        });
    }

    /// <summary>Numbers that drift up and fade where a target was hit. The battle's hits use <see cref="DamageNumbers"/>,
    /// and nothing in the battle is linked to these yet.</summary>
    public static UIDamageRender DriftingNumbers(Component parent)
    {
        var panel = parent.Box(nameof(UIDamageRender));
        var numbers = Enumerable.Range(1, 5).Select(index => panel.Number(32).Shadowed().Named($"Number{index}").Sized(120, Space.Row));
        return panel.Object.Add(new UIDamageRender
        {
            DamageRenderers = [.. numbers],
            velocityOverLifetime = Curve.Linear((0, 2), (1, 0.5f)),
            canvasDamage = panel,
        });
    }

    public static UIBulletDropHit BulletDropMark(Component parent)
    {
        var panel = parent.Box(nameof(UIBulletDropHit));
        var mark = panel.Icon(HitMark, Space.Button, Palette.Danger).At(Align.BottomLeft).Layout();
        mark.Pivot = new(0.5f);
        var sound = panel.Object.Add(new AudioSource { PlayOnEnable = false });
        panel.Object.Add(new HandleAudioSourceOutput { audioSources = [sound] });
        return panel.Object.Add(new UIBulletDropHit
        {
            iconRect = mark,
            rootCanvasRect = panel,
            bulletDropHitAnimator = mark.PlaysOn(UIBulletDropHit.HitTrigger, Blink(0.6f)),
            myAudio = sound,
            myClips = [Sounds.HitMarker],
        });
    }

    /// <summary>The picked-up cash that flies to its counter; nothing in a battle sends it yet, so it stands hidden.</summary>
    public static UICashEffect CashFlight(Component parent)
    {
        var area = parent.Box(nameof(UICashEffect)).Stretch().Hidden();
        var from = area.Box("From").At(Align.Center, 0, 0);
        var to = area.Box("To").At(Align.TopRight, Space.Margin, Space.Margin);
        var flying = area.Icon(Icons.Cash, 40, Palette.Cash).Named("Cash").Hidden();
        return area.Object.Add(new UICashEffect
        {
            myAnimator = flying.Object,
            myCash = to.Number(),
            myCash2 = to.Label(),
            movePoint = to.Object,
            currentPoint = from.Object,
        });
    }

    public static UITarget Targets(Component parent)
    {
        var panel = parent.Box(nameof(UITarget));
        return panel.Object.Add(new UITarget
        {
            uiTargetPrefab = Marker(panel).Hidden(),
            targetIndicatorPanelRoot = panel.Box("Revealed").Hidden().Object,
            targetIndicatorBotPanelRoot = panel.Box("Marked").Object,
            targetIndicatorSkillPanelRoot = panel.Box("Effects").Object,
        });
    }

    /// <param name="readouts">Where the count-downs go, in front of the overlays.</param>
    public static UIDamageEffect DamageEffects(Component parent, Component readouts)
    {
        var panel = parent.Box(nameof(UIDamageEffect));
        var overlays = panel.Box("Overlays");
        overlays.Fader();
        overlays.Playing(AnimationClip.Looping("throb", 1).Alpha("", (0, 1), (0.5f, 0.4f), (1, 1)));
        var direction = panel.Box("Direction").Sized(320);
        var arrow = direction.Icon(Icons.ChevronUp, Space.BigButton, Palette.Danger.WithAlpha(0)).At(Align.Top).Disabled();
        var row = readouts.Row(6).Named("Effects").Sized(300, 36).At(Align.BottomLeft, 112, 218);
        return panel.Object.Add(new UIDamageEffect
        {
            effectImages = [.. new[] { Palette.Danger, Palette.Good, Palette.Friend, Palette.Rare }
                .Select(color => overlays.Overlay(Shapes.Vignette, color.Shade(0.8f).WithAlpha(0.7f)).Disabled())],
            myAnimator = overlays.Object.Get<Animator>().Disabled(),
            uiTakeSkillInfos = [.. new[] { Freeze, Slow, Poison, Freeze, Slow, Poison }.Select(icon => row.EffectRing(icon))],
            uiGetSkillInfos = [row.EffectRing(), row.EffectRing(), row.EffectRing()],
            skillSources = [Poison, Freeze, Slow, Icons.ZoomIn, Icons.Heart, Icons.Vest],
            ImageDamageEffects = [panel.Overlay(Shapes.BoldOutline, Palette.Danger.WithAlpha(0)), arrow],
            Direction = direction.Object,
            SpeedFlash = 2.5f,
        });
    }

    private static AnimationClip Blink(float seconds) => new AnimationClip("blink", seconds)
        .Scale("", (0, 0.7f), (seconds, 1.15f, Ease.OutQuad))
        .Alpha("", (0, 1), (seconds, 0, Ease.InQuad));

    private static TextForm FlyingNumber(Component parent, Vector2 from, Vector2 to)
    {
        const float seconds = 0.9f;
        var holder = parent.Box("Damage").Sized(1);
        holder.Number(40).Centered().Shadowed().Sized(160, Space.Row);
        holder.PlaysOn(TextForm.ShowTrigger, new AnimationClip("fly", seconds)
            .Slide("Number", (0, from.X, from.Y), (seconds, to.X, to.Y, Ease.OutCubic))
            .Alpha("", (0, 1), (seconds, 0, Ease.InCubic)));
        return TextForm.Of(holder.Object);
    }

    // Drawn at twice its size, because the code fixes the sizes of the type.
    private static UITargetIndicator Marker(Component panel)
    {
        var marker = panel.Box("Marker").Sized(1);
        var shown = marker.Box("Shown").Sized(120, 96).At(Align.Bottom);
        shown.Object.LocalScale = new(0.5f);
        var (text, icon) = (shown.Label().Centered().Shadowed(), shown.Icon(null, Space.BigButton).At(Align.Bottom, 0, Space.Medium));
        (text.Ellipsis, text.MinFontSize) = (false, 0);
        text.Sized(120, 128).At(Align.Center);
        shown.Icon(Icons.ChevronDown, 28).At(Align.Bottom, 0, -14);
        var bold = new Font { Name = "Marker", Bold = true };
        return marker.Object.Add(new UITargetIndicator
        {
            childObj = shown.Object,
            myText = text,
            myImage = icon,
            fonts = [bold, bold],
            mySource = [.. new[] { Icons.Boss, Icons.Tank, Icons.Helicopter, Icons.Boat }.Select(each => each.Tinted(Palette.Danger)),
                Icons.Shield.Tinted(Palette.Friend)],
            UITakeSkillInfo = shown.EffectRing(size: Space.BigButton).At(Align.Bottom, 0, Space.Medium),
            HPDrop = FlyingNumber(shown, from: new(0, 60), to: new(0, 120)),
            positionCorrection = new(0, 1.9f),
            minDistanceToShow = 2,
            maxDistanceToShow = 600,
        });
    }
}
