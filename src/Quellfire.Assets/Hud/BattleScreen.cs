/*
 * Assembles the whole battle display in its constructor. It makes five layers on one canvas, lets
 * the panel builders fill them, and gathers the resulting components in Hub, a UIManager not yet
 * attached to any object. The steps after that need the finished hub: the settings link, the
 * bullet camera's overlay, the banner arrangement and the tutorial. Panels that borrow from
 * others, such as the beach-head panel from the controls, are built after them.
 */
namespace Quellfire.Assets;

/// <summary>The battle's display: a canvas of five layers, and the hub that knows the panels on them.</summary>
public sealed class BattleScreen
{
    /// <summary>
    /// A field initializer runs before the constructor's body, so the canvas is there when the
    /// first layer is added.
    /// </summary>
    private readonly Canvas canvas = Kit.Layer(nameof(BattleScreen));

    public BattleScreen()
    {
        // The order of these five calls is the drawing order: a layer made later covers the
        // earlier ones.
        Markers = canvas.Box(nameof(Markers));
        Panels = canvas.Box(nameof(Panels));
        Controls = canvas.Box(nameof(Controls));
        Overlays = canvas.Box(nameof(Overlays));
        Results = canvas.Box(nameof(Results));

        var damage = FeedbackPanels.DamageEffects(Markers, Panels);
        FeedbackPanels.DriftingNumbers(Markers);
        var controls = new ControlPanel(Controls);
        // Needs the finished ControlPanel, since it borrows the sticks, the reload place, the
        // rocket button and the health bar.
        var beachHead = BeachHeadPanel.Build(Controls, controls);
        // Kept in a variable because the same fader goes to the hub here and, through the hub, to
        // the bullet camera's overlay.
        var fader = controls.Control.Fader();
        var targets = FeedbackPanels.Targets(Markers);
        // In front of the crosshair and the targets' markers: the numbers start among them, and behind them lost digits under
        // the crosshair's arms and the markers' chevrons.
        var damageNumbers = FeedbackPanels.DamageNumbers(Controls);
        var dropMark = FeedbackPanels.BulletDropMark(Markers);
        var clock = ClockPanels.Clock(Panels, countsPlayers: true);
        // Takes the same spot at the top as the clock above, so it starts hidden to keep the two
        // from overlapping.
        var missionClock = ClockPanels.Clock(Panels, countsPlayers: false).Hidden();
        var round = ClockPanels.RoundBanner(Panels);
        var moreTime = OfferPanels.MoreTime(Overlays);
        var death = OfferPanels.Death(Overlays);
        var spectate = TeamPanels.Spectate(Overlays);
        // Hangs straight on the canvas instead of in one of the five layers, as an empty hidden
        // box with its component.
        var setting = canvas.Box(nameof(UISetting)).Hidden().Object.Add<UISetting>();
        var music = Music();
        var (feed, scoreboard) = ScorePanels.Add(Panels);
        var (progress, rewards) = BossPanels.Add(Panels);
        var (warning, quests, mission) = NoticePanels.Add(Panels, Markers);
        var cash = FeedbackPanels.CashFlight(Panels);
        var (versus, campaign, beachHeadResult, duel, standings) = ResultScreens.Add(Results);
        // Built after the result screens in the same layer, which puts it in front of them.
        var curtain = LoadingScreens.BattleCurtain(Results).Panel;
        // Collects references and builds almost nothing itself; the last entry is the exception,
        // asking the scoreboard for its fader. Anything named here must exist by now.
        Hub = new UIManager
        {
            UIControl = controls.Control,
            UIManagerWeapon = controls.WeaponBar,
            UISkill = controls.Skills,
            UIFriendInfo = controls.Team,
            UIDynamicCrosshair = controls.Crosshair,
            canvasGroup_UIControl = fader,
            UIBeachHead = beachHead,
            UIDamageEffect = damage,
            UITarget = targets,
            UIHPDrop = damageNumbers,
            UIBulletDropHit = dropMark,
            UITime = clock,
            UITimePVE = missionClock,
            UIMatch = round,
            UIMoreTime = moreTime,
            UIDeath = death,
            UISpectate = spectate,
            UISetting = setting,
            UIMusic = music,
            UIBattleActivity = feed,
            UILeaderboard = scoreboard,
            UIScoreAndBoss = progress,
            UIKillBossReward = rewards,
            UIWarning = warning,
            UIQuest = quests,
            UIMission = mission,
            UICashEffect = cash,
            UIGameOver = versus,
            UIGameOverPVE = campaign,
            UIGameOverBeachHead = beachHeadResult,
            UIGameEnd = duel,
            UILeaderboardGameEnd = standings,
            UILoading = curtain,
            canvasGroup_UILeaderboard = scoreboard.Fader(),
        };
        // The settings box is made after the controls, so ControlPanel could not set this link
        // itself.
        controls.Control.settingObj = Hub.UISetting.Object;
        TeamPanels.AddChat(controls.Control);
        // Reuses the faders held by the hub, so the bullet camera dims the very groups that the
        // rest of the display uses. The skip button starts hidden.
        BulletCameraOverlay = Overlays.Box(nameof(UIBulletTrail)).Object.Add(new UIBulletTrail
        {
            skipButton = Overlays.SkipButton("hud_skip").At(Align.BottomRight, Space.Margin, Space.Margin).Hidden(),
            uiControl = Hub.canvasGroup_UIControl,
            uiBeachHead = beachHead.Fader(),
            uiLeaderBoard = Hub.canvasGroup_UILeaderboard,
        });
        // This call and the next receive the whole screen, so they stay below the point where the
        // layers, the hub and the bullet overlay are set.
        ScorePanels.MakeWayForBanners(this);
        TutorialOverlay.Add(this);

        // The loading curtain stands over the whole screen, the tutorial's layer too.
        curtain.Object.SiblingIndex = int.MaxValue;
    }

    /// <summary>
    /// The canvas object itself, which carries the layers, the settings box and the music player.
    /// </summary>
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

    /// <summary>
    /// The audio source is added first, as an argument, and lands on the same object as UIMusic. It
    /// has no clip and does not play on enabling, so it stays silent until something starts it.
    /// </summary>
    private UIMusic Music()
    {
        var player = Root.AddChild(nameof(UIMusic));
        return player.Add(new UIMusic { audioSource = player.Add(new AudioSource { Looping = true, PlayOnEnable = false }) });
    }
}
