using System.Collections;

namespace Quellfire.Game;

/// <summary>The battle clock. It counts from a moment that the room carries, so that all players see the same time.</summary>
public sealed partial class UITime : BattlePanel, IDisposable
{
    private const int FinalSeconds = 10;
    private const string MissionPlayers = "20/20";

    // What each of the others is for.
    private const int FinalGlow = 0;
    private const int FinalIcon = 1;
    private const int NormalIcon = 2;
    private const int Face = 3;
    private const int CountDown = 4;

    public required Label timeTxt;
    public Label? playerTxt;

    /// <summary>Two objects for the last seconds, one for the time before, the clock's face, and the end-of-match count-down.</summary>
    public required SceneObject[] others;
    public Button? skip5sButton;
    public required UIMatchResult uIMatchResult;
    public AudioClip? soundWarning;

    private long fileTime;
    private int lifeTime = 400;
    private int closeTime = 180;
    private bool closeRoom;

    /// <summary>The match has ended for this client, won or not.</summary>
    private bool playerWin;
    private int timer;

    public readonly TED_CallMessage SocketO_MatchEnd = new();
    public readonly TED_CallMessage<int> SocketO_NewRound = new();
    public readonly TED_VoidMessage SocketO_TimeEnd = new();
    public readonly TED_VoidMessage SocketO_GameEnd = new();
    public readonly TED_VoidMessage<bool> SocketO_ShowUIGameOver = new();
    public readonly TED_ReturnMessage<RoomPlayer?> SocketI_GetFriendPlayer = new();
    public readonly TED_ReturnMessage<bool> SocketO_ConditionMatchEnd = new();
    public readonly TED_ReturnMessage<bool> SocketO_ConditionTimeEnd = new();
    public readonly TED_VoidMessage<int> SocketO_Timer = new();
    public readonly TED_CallMessage<int> SocketO_MissionResult = new();
    public readonly TED_VoidMessage SocketO_ShowWarning = new();
    public readonly TED_VoidMessage<PackageDropConfig> SocketO_ShowSupportItem = new();
    public readonly TED_CallMessage<int> SocketO_AddMoreTime = new();
    public readonly TED_VoidMessage SocketO_ShowMoreTime = new();
    public readonly TED_ReturnMessage<bool> SocketI_GetMoreTime = new();
    public readonly TED_CallMessage SocketO_ShowEndGameFail = new();
    public readonly TED_CallMessage SocketO_ShowCountDown = new();
    public readonly TED_CallMessage SocketO_OutOfMoreTime = new();
    public readonly TED_VoidMessage SocketO_RequestShowCountDown = new();
    public readonly TED_ReturnMessage<int> SocketO_GetLifeTime = new();

    private Routine? routine;
    private IEnumerator? routine2;
    private float timeStartInactive;
    private bool isPaused;
    private readonly Wait WaitOneSecond = Wait.Seconds(1);
    private int totalTimeUpdate;
    private int timeUpdate;
    private List<int> timeSupport = [];
    private List<int> timeDrop = [];
    private List<int>? timeWarning = [];
    private bool hasStartTime;

    /// <summary>Attempts left for sending the battle's result.</summary>
    private byte reSendBattleResult = 3;

    // Why the game is away: one absence may be reported twice, as lost focus and as a pause.
    private bool lacksFocus;
    private bool isSuspended;

    // A new round's ticks run on the shared host, and are stopped there.
    private IEnumerator? sharedTicks;

    public int Elapsed => lifeTime - timer;

    private SceneObject? CountDownObject => this.Exists() ? others.ElementAtOrDefault(CountDown) : null;

    public void OnJoinRoom(bool joined)
    {
        if (!Player.IsBeachHeadMode() && RoomExtensions.GetRoom() is { } room)
        {
            OnCustomRoomPropertiesChanged(room.Properties);
        }
    }

    public void OnCustomRoomPropertiesChanged(PropertyTable properties)
    {
        GetTime();
        hasStartTime = properties.ContainsKey(RoomProperties.StartTime);
        CountFrom(hasStartTime ? DateTime.FromFileTimeUtc(properties.Get(RoomProperties.StartTime, 0L)) : GameTime.UtcNow);
        routine = StartRoutine(StartShowWarning());
    }

    /// <summary>
    /// A battle in the player's own room counts from the moment that the loading screen lifts, not from the room's opening: counted
    /// from the opening, the clock ran behind the loading screen and took those seconds from a player who could not yet play. Where
    /// others share the room, its start time keeps their clocks together.
    /// </summary>
    public void StartWhenSeen()
    {
        var isShared = Player.IsPVPMode() || Player.IsSoloMode();
        if (isShared || Player.IsTutorialMode() || Player.IsBeachHeadMode() || !RoomExtensions.InRoom() || !IsRunning)
        {
            return;
        }

        CountFrom(GetDateTime());
        UpdateLevelTimer(timer = lifeTime);
        routine = StartRoutine(StartShowWarning());
    }

    public void OnNewRound(int round)
    {
        SetTime(false);
        CountFrom(RequestResponeHandler.UtcNow);
        TimeManager.StartCoroutine(sharedTicks = StartShowWarning());
    }

    /// <summary>The seconds replace what was left; none at all ends the battle for this player.</summary>
    public void OnAddMoreTime(int seconds)
    {
        if (seconds < 0)
        {
            return;
        }

        CountDownObject?.Active = false;
        if (seconds == 0)
        {
            OnLocalDead();
            return;
        }

        lifeTime = seconds;
        SetTime(false);
        CountFrom(GetDateTime());
        if (IsRunning)
        {
            // Until the next tick the clock would still read the time as over and show 00:00, and a death in that second
            // would end the battle that the player has just paid to go on with.
            UpdateLevelTimer(timer = seconds);
            routine = StartRoutine(StartShowWarning());
        }
    }

    public void OnShowCounDown() => others[CountDown].Active = true;

    public bool OnConditionMatchEnd() => playerWin;

    public bool OnConditionTimeEnd() => timer < 1 && !Player.IsBeachHeadMode();

    public int OnGetLifeTime() => timer;

    public void SetTime(bool isEnd)
    {
        others[FinalGlow].Active = isEnd;
        others[FinalIcon].Active = isEnd;
        others[NormalIcon].Active = !isEnd;
    }

    public void UpdateLevelTimer(float seconds) => timeTxt.Text = MVF_Helper.UpdateLevelTimer(Maths.RoundToInt(seconds));

    public void UpdatePlayer()
    {
        var room = RoomExtensions.GetRoom();
        playerTxt?.Text = Player.IsPVEMode() ? MissionPlayers : $"{room?.PlayerCount}/{room?.MaxPlayers}";
    }

    public DateTime GetDateTime() => hasStartTime ? RequestResponeHandler.UtcNow : GameTime.UtcNow;

    /// <summary>Asks the hub for the server's time; its answer corrects the estimate that the clock counts by.</summary>
    /// <remarks>Without a hub client there is nothing to ask, and no future.</remarks>
    public Task<bool>? GetTime() => SignalRManager.Instance is { } hub ? Future.Run(hub.GetTime, onError: Ignore) : null;

    /// <summary>Drops the clock's messages as its destruction does, but leaves its routines running.</summary>
    public void Dispose() => Sockets.Release(this);

    protected override void OnCreate()
    {
        SocketO_NewRound.Register(OnNewRound);
        SocketO_MatchEnd.Register(OnMatchEnd);
        SocketO_ConditionMatchEnd.Register(OnConditionMatchEnd);
        SocketO_ConditionTimeEnd.Register(OnConditionTimeEnd);
        SocketO_AddMoreTime.Register(OnAddMoreTime);
        SocketO_ShowEndGameFail.Register(OnShowEndGameFail);
        SocketO_ShowCountDown.Register(OnShowCounDown);
        SocketO_OutOfMoreTime.Register(OnOutOfMoreTime);
        SocketO_MissionResult.Register(OnMissionResult);
        SocketO_GetLifeTime.Register(OnGetLifeTime);
        Links.OnClick(skip5sButton, Skip5sButtonClick);
        if (Player.IsBeachHeadMode())
        {
            Object.Active = false;
        }
    }

    protected override void OnEnable()
    {
        var session = GameClient.Instance!;
        WhileEnabled.Forward(session.OnJoinedBattle, to: OnJoinRoom);
        WhileEnabled.Forward(session.OnRoomPlayerDisconnected, to: _ => HandlePlayerWin(false));
        WhileEnabled.Forward(session.OnHealthChanged, to: OnHealthChanged);

        WhileEnabled.OnUndo(StopTicking);
    }

    protected override void OnStart()
    {
        timeTxt.Text = "";
        playerTxt?.Text = "";
        ChooseTimes();
        PlanEvents();
    }

    protected override void OnDestroy()
    {
        StopTicking();
        TimeManager.StopCoroutine(routine2);
        SoundManager.StopSound();
        base.OnDestroy();
    }

    private static void Ignore(Exception error)
    {
    }

    private void CountFrom(DateTime start)
    {
        StopTicking();
        fileTime = start.ToFileTimeUtc();
    }

    private void StopTicking()
    {
        routine?.Stop();
        if (sharedTicks is not null)
        {
            TimeManager.StopCoroutine(sharedTicks);
            sharedTicks = null;
        }
    }

    private IEnumerator StartShowWarning()
    {
        do
        {
            yield return WaitOneSecond;
            Tick((int)(GetDateTime() - DateTime.FromFileTimeUtc(fileTime)).TotalSeconds);
        }
        while (timer > 0);

        if (Player.IsDeathMatchPVE() && SocketI_GetMoreTime.Call() && !Player.PvEWin)
        {
            SocketO_ShowMoreTime.Publish();
        }
        else
        {
            yield return ShowMissionResult(is5s: true);
            OnMatchEnd();
        }
    }

    private void Tick(int elapsed)
    {
        HandleDrop(elapsed);
        HandleCallSupportItem(elapsed);
        if (!closeRoom && elapsed >= closeTime)
        {
            CloseRoom();
        }

        timer = lifeTime - elapsed;
        HandleTimeWarning(timer);
        ReportVersionIfDue(elapsed);
        if (!Player.IsPVPMode() || RoomExtensions.InRoom())
        {
            UpdateLevelTimer(timer);
            UpdatePlayer();
        }

        SocketO_Timer.Publish(timer);
        if (timer <= FinalSeconds)
        {
            SetTime(true);
        }

        if (timer == FinalSeconds)
        {
            EndGameAdvert.LoadAds();
            SoundManager.PlaySound(soundWarning, 1);
        }
    }

    private void CloseRoom()
    {
        closeRoom = true;
        HandlePlayerWin(false);
        if (RoomExtensions.GetRoom() is { } room && !Realtime.Client.IsOffline)
        {
            room.IsOpen = false;
            room.IsVisible = false;
            GetTime();
        }
    }
}
