namespace Quellfire.Assets;

/// <summary>The battle's display: a canvas of five layers, and the hub that knows the panels on them.</summary>
public sealed class BattleScreen
{
    private readonly Canvas canvas = Kit.Layer(nameof(BattleScreen));

    /// <summary>Only the clock, the controls and their like; <see cref="Build"/> adds the scores, the results and the modes.</summary>
    public BattleScreen()
    {
        Markers = canvas.Box(nameof(Markers));
        Panels = canvas.Box(nameof(Panels));
        Controls = canvas.Box(nameof(Controls));
        Overlays = canvas.Box(nameof(Overlays));
        Results = canvas.Box(nameof(Results));

        var damage = FeedbackPanels.DamageEffects(Markers, Panels);
        FeedbackPanels.DriftingNumbers(Markers);
        var controls = new ControlPanel(Controls);
        var beachHead = BeachHeadPanel.Build(Controls, controls);
        Hub = new UIManager
        {
            UIControl = controls.Control,
            UIManagerWeapon = controls.WeaponBar,
            UISkill = controls.Skills,
            UIFriendInfo = controls.Team,
            UIDynamicCrosshair = controls.Crosshair,
            canvasGroup_UIControl = controls.Control.Fader(),
            UIBeachHead = beachHead,
            UIDamageEffect = damage,
            UITarget = FeedbackPanels.Targets(Markers),
            // In front of the crosshair and the targets' markers: the numbers start among them, and behind them lost digits under
            // the crosshair's arms and the markers' chevrons.
            UIHPDrop = FeedbackPanels.DamageNumbers(Controls),
            UIBulletDropHit = FeedbackPanels.BulletDropMark(Markers),
            UITime = ClockPanels.Clock(Panels, countsPlayers: true),
            UITimePVE = ClockPanels.Clock(Panels, countsPlayers: false).Hidden(),
            UIMatch = ClockPanels.RoundBanner(Panels),
            UIMoreTime = OfferPanels.MoreTime(Overlays),
            UIDeath = OfferPanels.Death(Overlays),
            UISpectate = TeamPanels.Spectate(Overlays),
            UISetting = canvas.Box(nameof(UISetting)).Hidden().Object.Add<UISetting>(),
            UIMusic = Music(),
        };
        controls.Control.settingObj = Hub.UISetting.Object;
        TeamPanels.AddChat(controls.Control);
        BulletCameraOverlay = Overlays.Box(nameof(UIBulletTrail)).Object.Add(new UIBulletTrail
        {
            skipButton = Overlays.SkipButton("hud_skip").At(Align.BottomRight, Space.Margin, Space.Margin).Hidden(),
            uiControl = Hub.canvasGroup_UIControl,
            uiBeachHead = beachHead.Fader(),
        });
    }

    public SceneObject Root => canvas.Object;

    /// <summary>On no object yet: it belongs with the battle's other managers.</summary>
    public UIManager Hub { get; }

    /// <summary>What clears the screen for the bullet camera.</summary>
    public UIBulletTrail BulletCameraOverlay { get; }

    // The layers, from back to front.
    public RectLayout Markers { get; }
    public RectLayout Panels { get; }
    public RectLayout Controls { get; }
    public RectLayout Overlays { get; }
    public RectLayout Results { get; }

    public static BattleScreen Build()
    {
        var screen = new BattleScreen();
        ScorePanels.Add(screen);
        BossPanels.Add(screen);
        NoticePanels.Add(screen);
        ScorePanels.MakeWayForBanners(screen);
        ResultScreens.Add(screen);
        TutorialOverlay.Add(screen);
        screen.Hub.UILoading = LoadingScreens.BattleCurtain(screen.Results).Panel;
        screen.BulletCameraOverlay.uiLeaderBoard = screen.Hub.canvasGroup_UILeaderboard = screen.Hub.UILeaderboard?.Fader();
        return screen;
    }

    private UIMusic Music()
    {
        var player = Root.AddChild(nameof(UIMusic));
        return player.Add(new UIMusic { audioSource = player.Add(new AudioSource { Looping = true, PlayOnEnable = false }) });
    }
}
