namespace Quellfire.Game;

/// <summary>Shows the crosshair of the weapon in hand, which widens as the player moves, turns or fires and settles back.</summary>
public sealed class UIDynamicCrosshair : BattlePanel
{
    private const string NoCrosshair = "None";
    private const float maxSpreadTemp = 250;
    private const float WalkSmoothing = 8;

    public readonly TED_CallMessage SocketO_Fire = new();
    public readonly TED_CallMessage<WeaponData> SocketO_WeaponChanged = new();
    public readonly TED_CallMessage SocketO_ChangeWeaponClicked = new();
    public readonly TED_CallMessage<bool> SocketO_Aim = new();
    public readonly TED_CallMessage<int> SocketO_ChangeWeapon = new();

    /// <summary>For weapons that name no crosshair of their own.</summary>
    public required SceneObject staticCrosshair;

    private DynamicCrosshair settings =
        new() { MinSpread = 45, MaxSpread = 250, SpreadPerSecond = 150, DecreaseSpeed = 1, WalkScale = 0.5f };
    private float m_NextShoot;
    private float spreading;
    private float moveMod;

    public SceneObject? CurrentCrosshair { get; private set; }

    private RectLayout? CrosshairRectTransform => CurrentCrosshair?.Find<RectLayout>();

    /// <summary>Whether the weapon keeps its crosshair while it is aimed.</summary>
    public static bool AimCrosshair(WeaponData? weaponData) =>
        weaponData is not null && ConfigDataHelper.GetWeaponById(weaponData.WeaponId) is { AimCrosshair: true };

    public void InitWeaponCrosshair(Weapon? weaponDetail)
    {
        CurrentCrosshair?.Destroy();
        CurrentCrosshair = null;
        staticCrosshair.Active = string.IsNullOrEmpty(weaponDetail?.DynamicCrosshair?.Crosshair);
        if (weaponDetail?.DynamicCrosshair is { Crosshair: not (null or "" or NoCrosshair) } own
            && AssetsManager.Instance?.GetPrefabCrosshairByName(own.Crosshair) is { } template)
        {
            CurrentCrosshair = template.Instantiate(Object);
            CurrentCrosshair.SiblingIndex = 0;
            CurrentCrosshair.LocalScale = Vector3.One;
            CrosshairRectTransform?.AnchoredPosition = Vector2.Zero;
            (settings, spreading) = (own, 0);
            Spread(own.MinSpread);
        }
    }

    public void HandleChangeWeapon(int id)
    {
        if (ConfigDataHelper.GetWeaponById(id) is { } weapon)
        {
            InitWeaponCrosshair(weapon);
        }
    }

    public void OnWeaponChanged(WeaponData weaponData) => HandleChangeWeapon(weaponData.WeaponId);

    public void ChangeWeaponClicked()
    {
        StopAllRoutines();
        StartRoutine(AfterWeaponChange(weapon => InitWeaponCrosshair(ConfigDataHelper.GetWeaponById(weapon.WeaponId))));
    }

    public void OnFire()
    {
        if (GameTime.Now - m_NextShoot >= settings.TimeRecoil)
        {
            m_NextShoot = GameTime.Now;
            spreading += settings.SpreadPerSecond;
        }
    }

    public void HandleAimClicked(bool aim)
    {
        CurrentCrosshair?.Active = !aim || AimCrosshair(Player.GetWeaponData());
        var crosshairItem = CurrentCrosshair?.Find<UICrosshairItem>();
        if (aim)
        {
            crosshairItem?.AimScale();
        }
        else
        {
            crosshairItem?.NornalScale();
        }
    }

    protected override void OnEnable()
    {
        WhileEnabled.Answer(SocketO_Fire, from: OnFire);
        WhileEnabled.Answer(SocketO_WeaponChanged, from: OnWeaponChanged);
        WhileEnabled.Answer(SocketO_ChangeWeaponClicked, from: ChangeWeaponClicked);
        WhileEnabled.Answer(SocketO_Aim, from: HandleAimClicked);
        WhileEnabled.Answer(SocketO_ChangeWeapon, from: HandleChangeWeapon);
    }

    protected override void OnUpdate()
    {
        if (settings.CrosshairType is CrosshairType.Rocket or CrosshairType.Machine)
        {
            OnPlayerMovementAndRotationStateChanged();
        }
        else if (CurrentCrosshair is not null)
        {
            OnPlayerMovementStateChanged();
        }
    }

    private void OnPlayerMovementAndRotationStateChanged()
    {
        var growth = BattleInput.IsMoving || BattleInput.IsLooking ? settings.SpreadPerSecond : -settings.DecreaseSpeed;
        spreading = Maths.Clamp(spreading + growth * GameTime.Delta, settings.MinSpread, settings.MaxSpread);
        Spread(spreading);
    }

    private void OnPlayerMovementStateChanged()
    {
        Spread(settings.MinSpread + spreading + moveMod);
        spreading = Maths.Clamp(spreading, 0, maxSpreadTemp);
        spreading -= spreading > 0 ? settings.DecreaseSpeed * GameTime.Delta : 0;
        var move = BattleInput.IsMoving ? settings.MinSpread * settings.WalkScale : 0;
        moveMod = Maths.Lerp(moveMod, move, GameTime.Delta * WalkSmoothing);
    }

    private void Spread(float spread) => CrosshairRectTransform?.SizeDelta = new(spread);
}
