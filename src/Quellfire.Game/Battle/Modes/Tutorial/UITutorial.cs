using System.Collections;

namespace Quellfire.Game;

/// <summary>Leads a new player from one control to the next, and masks all others. This file: its parts, and how it shows things.</summary>
public sealed partial class UITutorial : BattlePanel
{
    private const int ReportedStepBase = 100;
    private const int ReportedErrorBase = 10001;

    public required Button skipButton;

    // The parts of the battle screen that it hides or shows.
    public required SceneObject moveObj, touchObj, toolGroupObj, healthBarObj;
    public SceneObject?[] fireObj = [];
    public required SceneObject zoomnObj;

    // Hints that it only hides. Our overlay draws none: its instructions are all in the panels of tutObjs.
    public SceneObject? touchStepObj, increaseAimStepObj;

    public required GuideMask GuideMask;

    /// <summary>Takes the place of <see cref="GuideMask"/> wherever a control is pointed at.</summary>
    public GuideMask? GuideMaskCircle;

    public required RectLayout TargetArena;
    public required RectLayout TargetArenaCircle;

    public required RectLayout aimRectTransform, fire2RectTransform, healthKitRectTransform, waitBandageRectTransform;
    public required RectLayout finderRectTransform, changeWeaponRectTransform, mainMenuRectTransform;

    /// <summary>Where the mask's hole is parked while nothing may be pressed.</summary>
    public required RectLayout emptyRectTransform;

    /// <summary>The story's text box, which it only hides. Our overlay tells no story beside its panels, so it has none.</summary>
    public SceneObject? tutObj;

    /// <summary>The instructions, by <see cref="TutorialPanel"/>.</summary>
    public required SceneObject[] tutObjs;
    public FadeGroup? uiControl;

    /// <summary>The pulse round the control that is pointed at.</summary>
    public required RectLayout effectTransform;

    private int step;
    private int error;
    private bool currentAim;
    private Camera? mainCamera;
    private E_LPopupConfirm? E_LPopupConfirm;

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
    public readonly TED_VoidMessage<float> SocketO_SetAimSetting = new();
    public readonly TED_VoidMessage SocketO_DisableAim = new();

    public int Step
    {
        get => step;
        private set
        {
            step = value;
            TutorialPlay();
        }
    }

    private GuideMask Mask => GuideMaskCircle ?? GuideMask;

    private Camera? MainCamera => mainCamera ??= Camera.Main;

    public void Dispose() => Sockets.Release(this);

    protected override void OnCreate()
    {
        if (!Player.IsTutorialMode())
        {
            Object.Destroy();
            return;
        }

        moveObj.Active = false;
        if (GuideMaskCircle is not null)
        {
            GuideMaskCircle.Init(TargetArenaCircle);
            GuideMaskCircle.Close();
        }

        GuideMask.Init(TargetArena);
        Step = TutorialStep.Created;
        Step = TutorialStep.Moved;
        Step = TutorialStep.Waiting;
    }

    protected override void OnEnable()
    {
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

    private void TutorialPlay()
    {
        var reached = ReportedStepBase + step;
        Future.Run(() => TutorialPlayCall(reached), OnTutorialPlaySuccess, OnTutorialPlayError);
    }

    private static HttpResponse<SkipTutorialResponseData>? TutorialPlayCall(int reached) => C_DataManager.PlayTutorial(reached);

    private static void OnTutorialPlaySuccess(HttpResponse<SkipTutorialResponseData>? reply) { }

    private static void OnTutorialPlayError(Exception exception) { }

    private void HandleException(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            var report = ReportedErrorBase + Interlocked.Increment(ref error) - 1;
            Future.Run(() => C_DataManager.PlayTutorial(report));
        }
    }

    private void ShowPanel(int index)
    {
        for (var i = 0; i < tutObjs.Length; i++)
        {
            tutObjs[i].Active = i == index;
        }
    }

    /// <param name="delay">In seconds; none waits a second, and below none it does not wait.</param>
    /// <param name="checkAim">Leaves the panels as they are if the player is aiming by then.</param>
    private IEnumerator CallShowTutAsync(int index, float delay, bool checkAim)
    {
        if (delay >= 0)
        {
            yield return Wait.Seconds(delay > 0 ? delay : 1);
        }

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
        if (GuideMaskCircle is not null)
        {
            GuideMask.Close();
        }

        PointAt(control);
    }

    private void Play(RectLayout control)
    {
        var effect = effectTransform.Object;
        effect.Active = true;
        effect.SetParent(control.Object, keepWorldPose: false);
        effect.LocalPosition = Vector3.Zero;
    }

    private void Close() => effectTransform.Object.Active = false;

    private void CloseTut() => tutObj?.Active = false;

    private void SipButtonClicked() => ShowPopupConfirmWithAction(Tutorial.Skip, TutorialSkip);

    private void ShowPopupConfirmWithAction(string content, Action? action)
    {
        if (E_LPopupConfirm is null)
        {
            E_LPopupConfirm = BattleLayers.Open<E_LPopupConfirm>(Object);
            E_LPopupConfirm?.C_LPopupConfirm.SocketO.HideThis.AddListener(HidePopupOk);
        }
        else
        {
            E_LPopupConfirm.Object.Active = true;
        }

        if (action is not null)
        {
            E_LPopupConfirm?.C_LPopupConfirm.SocketO.UpdateContentAction.Call(content, action, null);
        }
    }

    private void HidePopupOk()
    {
        E_LPopupConfirm?.C_LPopupConfirm.SocketO.HideThis.RemoveListener(HidePopupOk);
        BattleLayers.Close(ref E_LPopupConfirm);
    }

    // Whatever the server answers, the player who asked to leave does leave. A skip that the server did not hear of used to be
    // lost without a word, and the next start sent the player back into the tutorial: it is kept to be sent again from the menu,
    // which tells the player.
    private void TutorialSkip()
    {
        var reached = ReportedStepBase + step;
        Future.Run(() => TutorialSkipCall(reached), reply => OnTutorialRewardSuccess(reached, reply), _ => OnTutorialRewardError(reached));
    }

    private static HttpResponse<SkipTutorialResponseData>? TutorialSkipCall(int reached) => C_DataManager.SkipTutorial(reached);

    private void OnTutorialRewardSuccess(int reached, HttpResponse<SkipTutorialResponseData>? reply)
    {
        if (reply is null)
        {
            SkippedTutorial.Remember(reached);
        }

        try
        {
            StartRoutine(DestroyAndLoadScene(SceneNames.Feature));
        }
        catch (Exception)
        {
            Scenes.Load(SceneNames.Feature);
        }
    }

    private static void OnTutorialRewardError(int reached)
    {
        SkippedTutorial.Remember(reached);
        Scenes.Load(SceneNames.Feature);
    }

    private static IEnumerator DestroyAndLoadScene(string sceneName)
    {
        Player.CurrentWeaponIndex = 0;
        Player.ChooseMode(ModeType.DeathMatchPVE, 0);
        Realtime.Client.LocalPlayer?.ClearProperties();
        if (Realtime.Client.InRoom)
        {
            Realtime.Client.LeaveRoom(becomeInactive: true);
            yield return Wait.Frame;
        }

        yield return Wait.While(RoomExtensions.InRoom);
        Scenes.Load(sceneName);
    }
}
