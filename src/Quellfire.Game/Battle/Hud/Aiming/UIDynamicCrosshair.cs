/*
 * Weapon messages lead to InitWeaponCrosshair, which replaces the crosshair object and copies the
 * weapon's spread settings, while shots only add to spreading. Each frame OnUpdate runs one of two
 * models, picked by crosshairType, which turns spreading into spread and writes that as the size
 * of the crosshair's rectangle. Aiming changes the visibility and the scale of the pieces, not the
 * spread.
 */
namespace Quellfire.Game;

/// <summary>Shows the crosshair of the weapon in hand, which widens as the player moves, turns or fires and settles back.</summary>
public class UIDynamicCrosshair : BattlePanel
{
    private const string NoCrosshair = "None";
    private const float WalkSmoothing = 8;

    public readonly TED_CallMessage SocketO_Fire = new();
    public readonly TED_CallMessage<WeaponData> SocketO_WeaponChanged = new();
    public readonly TED_CallMessage SocketO_ChangeWeaponClicked = new();
    public readonly TED_CallMessage<bool> SocketO_Aim = new();
    public readonly TED_CallMessage<int> SocketO_ChangeWeapon = new();

    /// <summary>For weapons that name no crosshair of their own.</summary>
    public required SceneObject staticCrosshair;

    /// <summary>The weapon's own crosshair, made from its template.</summary>
    public SceneObject? CurrentCrosshair;
    public UICrosshairItem? crosshairItem;
    public float minSpread = 45;
    public float maxSpread = 250;

    /// <summary>Bounds the spread that shots add in the walking model; no weapon changes it.</summary>
    public float maxSpreadTemp = 250;
    public float spreadPerSecond = 150;
    public float decreaseSpeed = 1;
    public float shootScale = 1;
    public float runScale = 1.5f;
    public float walkScale = 0.5f;
    public float FiringRate;
    /// <summary>
    /// The time of the last shot that counted; OnFire measures the next one against it.
    /// </summary>
    public float m_NextShoot;
    public float spread;
    /// <summary>
    /// In the model for rockets and machine guns this is the whole spread, kept between minSpread
    /// and maxSpread; in the walking model it is only what shots add on top of minSpread.
    /// </summary>
    public float spreading;
    public float move;
    public float moveMod;
    public float hor;
    public float ver;
    public float touchX;
    public float touchY;
    public CrosshairType crosshairType;

    private RectLayout? m_CrosshairRectTransform;

    /// <summary>
    /// Looked up once and kept, so whoever replaces CurrentCrosshair must clear the field too, or
    /// the size would go to the old object.
    /// </summary>
    private RectLayout? CrosshairRectTransform => m_CrosshairRectTransform ??= CurrentCrosshair?.Find<RectLayout>();

    /// <summary>Whether the weapon keeps its crosshair while it is aimed.</summary>
    public static bool AimCrosshair(WeaponData? weaponData) =>
        weaponData is not null && ConfigDataHelper.GetWeaponById(weaponData.WeaponId) is { AimCrosshair: true };

    /// <summary>
    /// With a null weapon the static crosshair appears and the spread settings of the previous
    /// weapon stay.
    /// </summary>
    public void InitWeaponCrosshair(Weapon? weaponDetail)
    {
        CurrentCrosshair?.Destroy();
        (CurrentCrosshair, crosshairItem, m_CrosshairRectTransform) = (null, null, null);
        // Only an empty name brings up the static crosshair. "None" counts as a name, so it hides
        // this one and then stops below, which leaves no crosshair at all.
        staticCrosshair.Active = string.IsNullOrEmpty(weaponDetail?.DynamicCrosshair?.Crosshair);
        if (weaponDetail?.DynamicCrosshair is not { Crosshair: not (null or "" or NoCrosshair) } own
            || AssetsManager.Instance!.GetPrefabCrosshairByName(own.Crosshair) is not { } template)
        {
            return;
        }

        CurrentCrosshair = template.Instantiate(Object);
        CurrentCrosshair.SiblingIndex = 0;
        CrosshairRectTransform?.AnchoredPosition = Vector2.Zero;
        CurrentCrosshair.LocalPosition = Vector3.Zero;
        CurrentCrosshair.LocalScale = Vector3.One;
        crosshairItem = CurrentCrosshair.Find<UICrosshairItem>();
        CrosshairRectTransform?.SizeDelta = new(own.MinSpread);
        (minSpread, maxSpread, spreadPerSecond, decreaseSpeed) = (own.MinSpread, own.MaxSpread, own.SpreadPerSecond, own.DecreaseSpeed);
        (shootScale, runScale, walkScale, FiringRate) = (own.ShootScale, own.RunScale, own.WalkScale, own.TimeRecoil);
        (crosshairType, spreading) = (own.CrosshairType, 0);
    }

    public void HandleChangeWeapon(int id)
    {
        // An unknown id leaves the present crosshair as it is.
        if (ConfigDataHelper.GetWeaponById(id) is { } weapon)
        {
            InitWeaponCrosshair(weapon);
        }
    }

    public void OnWeaponChanged(WeaponData weaponData) => HandleChangeWeapon(weaponData.WeaponId);

    public void ChangeWeaponClicked()
    {
        // Ends a wait begun by an earlier click, so that quick changes do not each rebuild the
        // crosshair.
        StopAllRoutines();
        StartRoutine(AfterWeaponChange(weapon => InitWeaponCrosshair(ConfigDataHelper.GetWeaponById(weapon.WeaponId))));
    }

    public void OnFire()
    {
        // Shots closer together than FiringRate seconds widen nothing and do not restart the
        // interval.
        if (GameTime.Now - m_NextShoot < FiringRate)
        {
            return;
        }

        m_NextShoot = GameTime.Now;
        // A shot adds the full amount at once, not scaled by time: with the default 150, a resting
        // crosshair of 45 jumps to 195 in the walking model.
        spreading += spreadPerSecond;
    }

    public void HandleAimClicked(bool aim)
    {
        if (CurrentCrosshair is null)
        {
            return;
        }

        // Leaving the aim shows the crosshair again for any weapon.
        CurrentCrosshair.Active = !aim || AimCrosshair(Player.GetWeaponData());
        if (aim)
        {
            crosshairItem?.AimScale();
        }
        else
        {
            crosshairItem?.NornalScale();
        }
    }

    /// <summary>Drops the panel's messages as its destruction does.</summary>
    public virtual void Dispose() => Sockets.Release(this);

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
        if (crosshairType is CrosshairType.Rocket or CrosshairType.Machine)
        {
            OnPlayerMovementAndRotationStateChanged();
        }
        else
        {
            OnPlayerMovementStateChanged();
        }
    }

    private void OnPlayerMovementAndRotationStateChanged()
    {
        (hor, ver) = (VirtualInput.Axis(BattleInput.Horizontal), VirtualInput.Axis(BattleInput.Vertical));
        (touchX, touchY) = (VirtualInput.Axis(LookAxes.X), VirtualInput.Axis(LookAxes.Y));
        // Moving or turning widens by 150 * 0.02 = 3 in a 0.02 s frame at the default rate; at
        // rest the spread shrinks by decreaseSpeed per second.
        spreading += hor != 0 || ver != 0 || touchX != 0 || touchY != 0
            ? spreadPerSecond * GameTime.Delta
            : -decreaseSpeed * GameTime.Delta;
        // A new weapon starts with spreading at 0, and the lower bound lifts it to minSpread in
        // the first frame.
        spreading = Maths.Clamp(spreading, minSpread, maxSpread);
        spread = spreading;
        CrosshairRectTransform?.SizeDelta = new(spread);
    }

    private void OnPlayerMovementStateChanged()
    {
        (hor, ver) = (VirtualInput.Axis(BattleInput.Horizontal), VirtualInput.Axis(BattleInput.Vertical));
        // Walking aims for an extra 45 * 0.5 = 22.5 at the defaults, standing for none.
        move = hor != 0 || ver != 0 ? minSpread * walkScale : 0;
        if (CurrentCrosshair is null)
        {
            return;
        }

        // Resting size, shots and walking add up: 45 + 150 + 22.5 = 217.5.
        spread = minSpread + spreading + moveMod;
        CrosshairRectTransform?.SizeDelta = new(spread);
        spreading = Maths.Clamp(spreading, 0, maxSpreadTemp);
        if (spreading > 0)
        {
            // May end a little below nothing; the next frame's clamp brings it back.
            spreading -= decreaseSpeed * GameTime.Delta;
        }

        // Closes 8 * 0.02 = 16% of the gap in a 0.02 s frame, so the crosshair swells and settles
        // smoothly when the player starts or stops.
        moveMod = Maths.Lerp(moveMod, move, GameTime.Delta * WalkSmoothing);
    }
}
