using System.Collections;

namespace Quellfire.Game;

/// <summary>Leads a new player from one control to the next, and masks all others. This file: its parts, and how it shows things.</summary>
public sealed partial class UITutorial : BattlePanel
{
    private const int ReportedStepBase = 100;
    private const int ReportedErrorBase = 10000;

    public readonly TED_CallMessage SocketO_RotationTutorial = new();
    public readonly TED_CallMessage SocketO_TriggerTutorial = new();
    public readonly TED_CallMessage<SceneObject> SocketO_LocalPlayerSpawn = new();
    public readonly TED_CallMessage<bool> SocketO_Aim = new();
    public readonly TED_CallMessage<float> SocketO_AimSetting = new();
    public readonly TED_CallMessage SocketO_Fire = new();
    public readonly TED_CallMessage SocketO_HealthKitClick = new();
    public readonly TED_CallMessage SocketO_BandageKitClick = new();
    public readonly TED_CallMessage SocketO_UseBandageKit = new();
    public readonly TED_CallMessage SocketO_Radar = new();
    public readonly TED_CallMessage SocketO_PickPointer = new();
    public readonly TED_CallMessage<List<SceneObject>?> SocketO_PreviewTargets = new();
    public readonly TED_CallMessage SocketO_PreviewTargetDone = new();
    public readonly TED_CallMessage<bool> SocketO_ActiveTouchPad = new();
    public readonly TED_CallMessage<string, int> SocketO_ShowTut = new();
    public readonly TED_CallMessage<int, int> SocketO_ShowTutIndex = new();
    public readonly TED_CallMessage<bool> SocketO_ShowUIGameOver = new();
    public readonly TED_CallMessage<WeaponData> SocketO_WeaponChanged = new();
    public readonly TED_ReturnMessage<bool> SocketO_ConditionUseFinder = new();
    public readonly TED_ReturnMessage<bool> SocketO_ConditionUseBandage = new();
    public readonly TED_VoidMessage SocketO_DisableAim = new();
    public readonly TED_VoidMessage<float> SocketO_SetAimSetting = new();

    public required Button skipButton;

    // The parts of the battle screen that it hides or shows.
    public SceneObject? moveObj, touchObj, toolGroupObj, healthBarObj, zoomnObj;
    public SceneObject?[] fireObj = [];

    // Hints that it only hides.
    public SceneObject? touchStepObj, increaseAimStepObj, tutObj;

    public required GuideMask GuideMask;
    public required RectLayout TargetArena;

    /// <summary>Takes the place of <see cref="GuideMask"/> wherever a control is pointed at.</summary>
    public GuideMask? GuideMaskCircle;
    public RectLayout? TargetArenaCircle;

    public required RectLayout aimRectTransform, fire2RectTransform, healthKitRectTransform, waitBandageRectTransform;
    public required RectLayout finderRectTransform, changeWeaponRectTransform, mainMenuRectTransform;

    /// <summary>Where the mask's hole is parked while nothing may be pressed.</summary>
    public required RectLayout emptyRectTransform;

    /// <summary>The pulse round the control that is pointed at.</summary>
    public required RectLayout effectTransform;

    /// <summary>The instructions, by <see cref="TutorialPanel"/>.</summary>
    public required SceneObject[] tutObjs;
    public FadeGroup? uiControl;

    private E_LPopupConfirm? E_LPopupConfirm;
    private TutorialStep step;
    private int error;
    private bool currentAim;

    public TutorialStep Step
    {
        get => step;
        private set => TutorialPlay(ReportedStepBase + (int)(step = value));
    }

    private GuideMask Mask => GuideMaskCircle ?? GuideMask;

    protected override void OnCreate()
    {
        if (!Player.IsTutorialMode)
        {
            Object.Destroy();
            return;
        }

        moveObj?.Active = false;
        GuideMaskCircle?.Init(TargetArenaCircle ?? TargetArena);
        GuideMask.Init(TargetArena);
        Step = TutorialStep.Created;
        Step = TutorialStep.Moved;
        Step = TutorialStep.Waiting;
    }

    protected override void OnEnable()
    {
        if (!Player.IsTutorialMode)
        {
            return;
        }

        LinkSteps();
        WhileEnabled.OnClick(skipButton, SipButtonClicked);
        Log.Written += HandleException;
        WhileEnabled.OnUndo(() => Log.Written -= HandleException);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (step != TutorialStep.Created)
        {
            Player.ChooseMode(ConfigDataHelper.GetActiveWorlMap() != 0 ? ModeType.SoloDeathMatchPVP : ModeType.DeathMatchPVE, 0);
        }
    }

    private static void TutorialPlay(int report) => Future.Run(() => C_DataManager.PlayTutorial(report), onError: _ => { });

    private void HandleException(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            TutorialPlay(ReportedErrorBase + Interlocked.Increment(ref error));
        }
    }

    private void ShowPanel(int index)
    {
        // The real-window test, which sees the game only from outside, follows the tutorial by this line.
        Log.Info($"Tutorial panel {index}");
        for (var i = 0; i < tutObjs.Length; i++)
        {
            tutObjs[i].Active = i == index;
        }
    }

    /// <param name="checkAim">Leaves the panels as they are if the player is aiming by then.</param>
    private IEnumerator CallShowTutAsync(int index, float delay, bool checkAim = false)
    {
        yield return Wait.Seconds(delay);
        if (!checkAim || !currentAim)
        {
            ShowPanel(index);
        }
    }

    private void PointAt(RectLayout control)
    {
        Mask.Play(control);
        Play(control);
    }

    private void PointOnlyAt(RectLayout control)
    {
        GuideMask.Close();
        PointAt(control);
    }

    private void PointAtNothing()
    {
        Close();
        Mask.Play(emptyRectTransform);
    }

    private void Play(RectLayout control)
    {
        var effect = effectTransform.Object;
        effect.Active = true;
        effect.SetParent(control.Object, keepWorldPose: false);
        effect.LocalPosition = Vector3.Zero;
    }

    private void Close() => effectTransform.Object.Active = false;

    private void SipButtonClicked()
    {
        if (E_LPopupConfirm is null)
        {
            E_LPopupConfirm = BattleLayers.Open<E_LPopupConfirm>(Object);
            E_LPopupConfirm?.C_LPopupConfirm.SocketO.HideThis.AddListener(HidePopupOk);
        }

        E_LPopupConfirm?.C_LPopupConfirm.SocketO.UpdateContentAction.Call(Tutorial.Skip, TutorialSkip, null);
    }

    private void HidePopupOk() => BattleLayers.Close(ref E_LPopupConfirm);

    // Whatever the server answers, the player who asked to leave does leave. A skip that the server did not hear of used to be
    // lost without a word, and the next start sent the player back into the tutorial: it is kept to be sent again from the menu,
    // which tells the player.
    private void TutorialSkip()
    {
        var reached = ReportedStepBase + (int)step;
        Future.Run(
            () => C_DataManager.SkipTutorial(reached),
            onSuccess: reply =>
            {
                if (reply is null)
                {
                    SkippedTutorial.Remember(reached);
                }

                StartRoutine(DestroyAndLoadScene());
            },
            onError: _ =>
            {
                SkippedTutorial.Remember(reached);
                Scenes.Load(SceneNames.Feature);
            });
    }

    private static IEnumerator DestroyAndLoadScene()
    {
        Player.ChooseMode(ModeType.DeathMatchPVE, 0);
        yield return GameClient.LeaveBattle();
        Scenes.Load(SceneNames.Feature);
    }
}
