using System.Collections;

namespace Quellfire.Game;

/// <summary>The plate with name and health that floats over a remote player, a bot or a defended target.</summary>
public class UIRemotePlayerInfo : LinkedComponent
{
    public required Label playerName;

    /// <summary>Shown while the partner is down.</summary>
    public required Image playerAvatar;
    public required Image playerHeathBackground;
    public required Image playerHeath;
    public required Image attackWarningImg;
    public required SceneObject infoGroup;
    public required SceneObject friendInfoGroup;
    public required Image friendIndexBackgroundImg;
    public required Label friendIndex;

    /// <summary>For the partner who hosts the group, and for the one who joined it.</summary>
    public required Color[] friendIndexColors;
    public float m_ZoomScaleFactor = 0.4f;
    public float m_NormalScaleFactor = 0.25f;
    public float m_MinScaleFactor = 0.006f;
    public float m_MaxScaleFactor = 1;

    /// <summary>Whether the plate switches itself off when the scope is lowered, until its body next comes into view.</summary>
    public bool isHideThis = true;

    /// <summary>Whether the bar empties only once the bullet camera's bullet has arrived.</summary>
    public bool isDelayUpdateHealth;
    public GridLayout? gridLayoutGroup;
    public SceneObject[]? starObjs;
    public float m_ScaleFactor = 0.3f;
    public float maxHealth = 100;
    private bool aimClick;
    private bool isFriend;
    private bool isWarning;

    /// <summary>The distance from the main camera, by which a partner is near enough to be rescued.</summary>
    private float distanceToMain;
    private bool isDBNO;
    private bool isShowButtonRescue;

    public readonly TED_CallMessage<int> SocketO_DefaultHealth = new();
    public readonly TED_CallMessage<int> SocketO_HealthChange = new();
    public readonly TED_ValueMessage<RoomPlayer> SocketI_Owner = new();
    public readonly TED_ValueMessage<int> SocketI_HealthValue = new();
    public readonly TED_ValueMessage<string> SocketI_PlayerName = new();
    public readonly TED_ValueMessage<float> SocketI_PlayerStar = new();
    public readonly TED_ValueMessage<string> SocketI_UserId = new();
    public readonly TED_CallMessage<bool> SocketO_Aim = new();
    public readonly TED_CallMessage<bool> SocketO_Warning = new();
    public readonly TED_CallMessage<bool> SocketO_LocalPlayerDead = new();
    public readonly TED_CallMessage<bool> SocketO_RemotePlayerDead = new();
    public readonly TED_CallMessage<bool> SocketO_RemotePlayerDBNO = new();
    public readonly TED_VoidMessage<RoomPlayer?, bool> SocketO_ShowButtonRescue = new();
    public readonly TED_CallMessage SocketO_ShowFriend = new();

    private Camera? CurrentCamera;

    /// <summary>The screen's height in pixels, taken at each refresh.</summary>
    private float height;
    public float xMin;
    public float xMax = 1;
    private FadeGroup? canvasGroup;
    private Canvas? canvas;

    /// <summary>The radius of the scope's lens as a share of the screen's height; a plate whose body lies beyond it is not shown.</summary>
    public float lensRadius = 0.5f;

    /// <summary>Whether the plate is shown for the scope, and not for the local player's death, which shows every plate.</summary>
    private bool isScoped;

    private FadeGroup? CanvasGroup => canvasGroup ??= infoGroup.Find<FadeGroup>();

    private Canvas Canvas => canvas ??= Object.Get<Canvas>();

    /// <summary>False for the ways of leaving a battle, which are no wound and are not shown as one.</summary>
    public static bool ConditionPublish(int shooterId) => shooterId is not (-30 or -21 or -20);

    public void Init(bool handleFriend)
    {
        height = Screen.Height;
        Show(aimClick || isWarning);
        ShowName();
        if (SocketI_Owner.Get() is { } owner && ConditionPublish(owner.GetShooterId()))
        {
            UpdateHealth(SocketI_HealthValue.Get() / maxHealth);
        }

        attackWarningImg.Enabled = isWarning;
        if (handleFriend)
        {
            HandleFriendShow();
        }

        if (starObjs is not null && gridLayoutGroup is not null && Object.ActiveInHierarchy)
        {
            StartRoutine(UpdateStarAsync(starObjs, gridLayoutGroup));
        }
    }

    public void Aim(bool on)
    {
        ScaleThis(on);
        if (isFriend || isWarning)
        {
            return;
        }

        aimClick = isScoped = on;
        Init(handleFriend: true);
        // The refresh above may have just found the plate to be the partner's: switched off here, it would stay off with his body
        // in view, as nothing switches it on again until he leaves the view and comes back.
        if (on != isHideThis && !isFriend)
        {
            SetEnable(on);
        }
    }

    public void Warning(bool on)
    {
        ScaleThis(aimClick);
        isWarning = on;
        Init(handleFriend: true);
    }

    public void LocalPLayerDead(bool isDead)
    {
        aimClick = isDead;
        isScoped = false;
        Init(handleFriend: true);
    }

    public void RemotePLayerDead(bool isDead)
    {
        Aim(false);
        if (isFriend)
        {
            SocketO_ShowButtonRescue.Publish(SocketI_Owner.Get(), false);
            Object.Active = false;
            CanvasGroup?.Alpha = 0;
        }
    }

    public void RemotePlayerDBNO(bool isDown)
    {
        if (!isFriend)
        {
            return;
        }

        isDBNO = isDown;
        playerAvatar.Object.Active = isDown;
        playerHeath.Color = isDown ? Color.Red : Color.Green;
        if (!isDown)
        {
            SocketO_ShowButtonRescue.Publish(SocketI_Owner.Get(), false);
        }
    }

    public void ScaleThis(bool isZoomed)
    {
        m_ScaleFactor = isZoomed ? m_ZoomScaleFactor : m_NormalScaleFactor;
        if (!isHideThis)
        {
            SetScale(m_ScaleFactor);
        }
    }

    public void SetEnable(bool on) => Enabled = Canvas.Enabled = on;

    public virtual void Dispose() => SocketO_ShowButtonRescue.RemoveAllListener();

    public void DefaultHealth(int health)
    {
        try
        {
            maxHealth = MathF.Max(maxHealth, health);
            UpdateHealth(health);
            RebuildHealthImage();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    public void UpdateHealth(int health)
    {
        if (health < 1 && isDelayUpdateHealth && Object.ActiveInHierarchy)
        {
            StartRoutine(DelayUpdateHealth(health));
        }
        else
        {
            UpdateHealth(health / maxHealth);
        }
    }

    /// <summary>Both bars are drawn afresh with every frame, so there is nothing to mark for redrawing.</summary>
    public void RebuildHealthImage()
    {
    }

    public void UpdateHealth(float fraction) => playerHeath.Object.LocalScale = new Vector3(Maths.Clamp(fraction, xMin, xMax), xMax, xMax);

    /// <summary>Makes this the partner's plate, if its owner is the partner: always shown, through walls too.</summary>
    public void HandleFriendShow()
    {
        var userId = SocketI_UserId.Get();
        if (string.IsNullOrEmpty(userId) || RoomExtensions.GetRoom() is not { } room)
        {
            return;
        }

        if ((ModeType)room.Properties.Get(RoomProperties.Mode, (int)Config.PlayerData.ModeType) != ModeType.TeamDeathMatchPVP
            || SignalRManager.Instance is not { } hub
            || !hub.GetUserInLobby().Contains(userId))
        {
            return;
        }

        isFriend = Canvas.OnTop = Object.Active = friendInfoGroup.Active = true;

        // A lowered scope may have switched the plate off before it was known for the partner's; with his body in view already,
        // nothing would switch it on again until he had left the view and come back.
        SetEnable(true);
        Show(true);
        var place = hub.IsHost(userId) ? 0 : 1;
        friendIndex.Text = $"{place + 1}";
        friendIndexBackgroundImg.Color = friendIndexColors[place];
    }

    public void HandleBotFriend(bool isAlly)
    {
        isFriend = isWarning = isAlly;
        playerName.Enabled = !isAlly;
        Show(isAlly);
        Object.Active = isAlly;
        RebuildHealthImage();
    }

    protected override void OnCreate()
    {
        if (!isFriend && Config.PlayerData.IsBeachHeadMode())
        {
            Object.Active = false;
        }

        SocketO_DefaultHealth.Register(DefaultHealth);
        SocketO_HealthChange.Register(UpdateHealth);
        SocketO_Aim.Register(Aim);
        SocketO_Warning.Register(Warning);
        SocketO_LocalPlayerDead.Register(LocalPLayerDead);
        SocketO_RemotePlayerDead.Register(RemotePLayerDead);
        SocketO_RemotePlayerDBNO.Register(RemotePlayerDBNO);
        SocketO_ShowFriend.Register(HandleFriendShow);
    }

    protected override void OnDestroy()
    {
        SocketO_DefaultHealth.UnRegister();
        SocketO_HealthChange.UnRegister();
        SocketO_Aim.UnRegister();
        SocketO_Warning.UnRegister();
        SocketO_LocalPlayerDead.UnRegister();
        SocketO_RemotePlayerDead.UnRegister();
        SocketO_RemotePlayerDBNO.UnRegister();
        SocketO_ShowFriend.UnRegister();
        Dispose();
    }

    // A newcomer's name and level arrive after his body, while the plate is off.
    protected override void OnEnable() => ShowName();

    protected override void OnStart() => Init(handleFriend: true);

    protected override void OnUpdate()
    {
        // Between scenes there is no camera to measure by, and measuring by none would fail.
        if (HudExtensions.KeepMainCamera(ref CurrentCamera) is not { } camera)
        {
            return;
        }

        // Every plate keeps its size on the screen, not only a friend's: left at its size in the world, an enemy's name at
        // sniping range would be too small to read through the scope. It is measured by the camera that shows it: sized for
        // the scope, a plate beside the bullet camera's path would fill its picture.
        var shown = HudExtensions.DrawingCamera(Object) ?? camera;
        distanceToMain = Vector3.Distance(Object.Position, camera.Object.Position);
        var distanceToShown = Vector3.Distance(Object.Position, shown.Object.Position);
        SetScale(2 * distanceToShown * MathF.Tan(shown.FieldOfView * Maths.ToRadians / 2) / height * m_ScaleFactor);
        if (!isFriend)
        {
            // The plates follow the picture in the scope. Shown outside its lens or while the bolt is worked with the scope down, an
            // enemy's name floated over the black of the mask or over the open view, marking a soldier that the player could not
            // see there.
            if (isScoped && !isWarning)
            {
                Show(camera.FieldOfView < Config.FOVSetting && IsInLens(camera));
            }

            Canvas.OnTop = (aimClick || isWarning) && InClearView(shown);
            return;
        }

        var canRescue = isDBNO && distanceToMain < ConfigDataHelper.GetDistanceRescue();
        if (canRescue != isShowButtonRescue)
        {
            RequestRescueButton(canRescue);
        }
    }

    /// <summary>
    /// Whether nothing solid stands between the camera and the plate, which is then drawn in front of the scene. Drawn by the depth
    /// test alone, an enemy's name in the scope hid behind the pennants strung across a street, which stop neither a look nor a
    /// bullet; a wall, which has a collider, still hides it.
    /// </summary>
    private bool InClearView(Camera camera) =>
        !Physics.CastLine(camera.Object.Position, Object.Position, out _, Layers.WallMask, triggers: false);

    /// <summary>Whether the plate's body is in the circle of the scope, outside which the scope shows nothing.</summary>
    private bool IsInLens(Camera camera)
    {
        var body = (Object.Parent?.Parent ?? Object).Position;
        var point = camera.WorldToScreen(body);
        return point.Z > 0 && Vector2.Distance(point.XY, Screen.Size / 2) <= lensRadius * Screen.Height;
    }

    private void ShowName() => playerName.Text = SocketI_PlayerName.Get() ?? "";

    private void RequestRescueButton(bool show)
    {
        isShowButtonRescue = show;
        SocketO_ShowButtonRescue.Publish(SocketI_Owner.Get(), show);
    }

    private void Show(bool isShown)
    {
        if (CanvasGroup is { } fader)
        {
            fader.Alpha = isShown ? 1 : 0;
        }
        else
        {
            infoGroup.Active = isShown;
        }
    }

    private void SetScale(float scale) => Object.LocalScale = new Vector3(Maths.Clamp(scale, m_MinScaleFactor, m_MaxScaleFactor));

    private IEnumerator DelayUpdateHealth(int health)
    {
        yield return BulletCamWait.UntilHit();
        UpdateHealth(health / maxHealth);
    }

    private IEnumerator UpdateStarAsync(SceneObject[] stars, GridLayout row)
    {
        var count = SocketI_PlayerStar.Get();
        if (count == 0)
        {
            yield break;
        }

        row.Object.Active = row.Enabled = true;
        foreach (var star in stars.Take(Maths.CeilToInt(count)))
        {
            star.Active = true;
        }

        yield return Wait.Frame;
        row.Enabled = false;
    }
}
