namespace Quellfire.Game;

/// <summary>What a direction arrow points at.</summary>
public enum WarningType
{
    Shoot,
    Pickup,
    Kill,
    Top,
}

/// <summary>Arrows that point to where shots, killers and leaders are, and the sound of a bullet that just misses.</summary>
public sealed partial class UIWarningManager : Component
{
    private const float HeadHeight = 1.5f;

    private static UIWarningManager? _Instance;

    public bool IsShowingWarning = true;
    public SceneObject? WarningCanvas;
    public RectLayout? DisplayRect;

    /// <summary>Each child is one arrow, with a fade group, pointing up.</summary>
    public required SceneObject IconPoolGroup;

    public required SceneObject IconOnscreenGroup;

    /// <summary>The arrow of a near miss is opaque up to the lesser distance and invisible from the greater.</summary>
    public float Range = 300, MinRange = 100;

    /// <summary>The opacity an arrow loses in a frame of <see cref="FadeFrameRate"/>.</summary>
    public float FadeSpeed = 0.015f;

    public float FadeFrameRate = 30;

    public float MainTargetShowTime = 5;
    public required SceneObject IconPrefab;
    public bool showOnScreen, showOnlyIfTargetIsPlayer;
    public float BulletHearDistance = 5;
    public required AudioClip[] bulletClip;
    public int BulletMask;

    /// <summary>The size of the markers' area, taken from it at start and again with every frame.</summary>
    public float ScreenWidth = 1920, ScreenHeight = 1080;

    private Camera? MainCamera;
    private Arrow[] ArrowPool = [];
    private long _arrowIndex;
    private FadeGroup? canvasGroup;
    public bool ShowDebug;
    private RayHit hitLOE, hitTargetShoot;

    public static UIWarningManager? Instance => SceneSingleton.Find(ref _Instance);

    /// <param name="target">Where the shot comes from.</param>
    /// <param name="targetShoot">Where it is aimed.</param>
    public void ShowWarning(Vector3 target, Vector3 targetShoot, WarningType t, bool isUsingSilencer)
    {
        if (Config.PlayerData.IsBeachHeadMode())
        {
            return;
        }

        var isNear = PlayerManager.myPlayer is { IsDestroyed: false } player && PassesBy(player, target, targetShoot);
        if (!isUsingSilencer && NextArrow() is { } arrow)
        {
            arrow.Show(target, isNear);
            LogWarning(t, target);
        }
    }

    public void ShowKillWarning(SceneObject target, int timeShow, WarningType t) => ShowTopWarning(target, timeShow, t);

    /// <returns>Whether the target can be seen.</returns>
    public bool ShowTopWarning(SceneObject target, int timeShow, WarningType t) =>
        !Config.PlayerData.IsBeachHeadMode() && ShowBHWarning(target, timeShow, t);

    /// <returns>Whether the target can be seen.</returns>
    public bool ShowBHWarning(SceneObject target, int timeShow, WarningType t)
    {
        if (NextArrow() is not { } arrow)
        {
            return false;
        }

        var isSeen = arrow.Follow(target, timeShow, t);
        LogWarning(t, target);
        return isSeen;
    }

    /// <summary>Shows or hides the markers on the targets; the arrows stay.</summary>
    public void Show(bool isShow) => canvasGroup?.Alpha = isShow ? 1 : 0;

    protected override void OnCreate()
    {
        _Instance = this;
        canvasGroup = IconOnscreenGroup.Add<FadeGroup>();
    }

    protected override void OnStart()
    {
        MainCamera = Camera.Main;
        if (DisplayRect is null)
        {
            MVF_DebugHelper.LogError("Please assign display rect");
        }
        else
        {
            DisplayRect = IconOnscreenGroup.Get<RectLayout>();
            (ScreenWidth, ScreenHeight) = (DisplayRect.Size.X, DisplayRect.Size.Y);
        }

        ArrowPool = [.. IconPoolGroup.Children.Select(child => new Arrow(this, child.FindInChildren<FadeGroup>(includeInactive: true)!, child))];
        foreach (var arrow in ArrowPool)
        {
            arrow.IsOn = false;
        }
    }

    protected override void OnDestroy() => _Instance = null;

    protected override void OnUpdate()
    {
        WarningCanvas?.Active = IsShowingWarning;
        if (DisplayRect is not null)
        {
            // Measured at start only, the area kept its first size when the window was resized, and every marker stood away from
            // its target: in a window made twice as wide, one straight ahead sat a quarter of the way across.
            (ScreenWidth, ScreenHeight) = (DisplayRect.Size.X, DisplayRect.Size.Y);
        }

        if (IsShowingWarning && DisplayRect is not null && MainCamera.Exists())
        {
            foreach (var arrow in ArrowPool)
            {
                arrow.Update();
            }
        }
    }

    private Arrow? NextArrow()
    {
        MainCamera = MainCamera.Exists() ? MainCamera : Camera.Main;
        return DisplayRect is null || MainCamera is null || ArrowPool.Length == 0 ? null : ArrowPool[_arrowIndex++ % ArrowPool.Length];
    }

    /// <param name="place">The point or the object that the arrow shows.</param>
    private void LogWarning(WarningType kind, object place)
    {
        if (ShowDebug)
        {
            Log.Info($"<color=red>Warning! type {kind} at {place} </color>");
        }
    }

    /// <summary>Whether a shot's line runs within earshot of the player's head; it is heard unless something stops it far away.</summary>
    private bool PassesBy(SceneObject player, Vector3 target, Vector3 targetShoot)
    {
        var head = player.Position + Vector3.Up * HeadHeight;
        var miss = Vector3.Distance(head, target) * MathF.Sin(Maths.Angle(head - target, targetShoot - target) * 0.017453292f);
        if (miss >= BulletHearDistance)
        {
            return false;
        }

        var direction = (targetShoot - target).Normalized;
        var end = Physics.CastRay(target, direction, out hitTargetShoot, 1000, BulletMask) ? hitTargetShoot.Point : target + direction * 1000;
        var isHeard = Vector3.Distance(end, head) < BulletHearDistance
            || (Physics.CastRay(target, head - target, out hitLOE, 10000, BulletMask)
                && (hitLOE.Object?.Root == player || Vector3.Distance(hitLOE.Point, head) < BulletHearDistance));
        if (isHeard)
        {
            SoundManager.PlaySound(bulletClip[Rng.Range(0, bulletClip.Length)], 1 - miss / BulletHearDistance);
        }

        return true;
    }
}
