namespace Quellfire.Game;

/// <summary>What yaw and pitch share: the player's sensitivities, the aim state, and the object that is turned.</summary>
public abstract class LookRotation : PlayerComponent, IDisposable
{
    private const float FullTurn = 360;
    private const float FollowRate = 25;

    public readonly TED_CallMessage<bool> SocketO_Aim = new();

    /// <summary>Hears the zoom slider. Nothing answers it: the turn is scaled by the fixed reference sensitivity instead.</summary>
    public readonly TED_CallMessage<float> SocketO_AimSetting = new();
    public readonly TED_ValueMessage<bool> SocketO_IsReload = new();
    public readonly TED_CallMessage<SceneObject> SocketO_RotateTowards = new();
    public readonly TED_CallMessage<WeaponData> SocketO_WeaponChanged = new();

    public float normalSens = 6;

    /// <summary>How far the view lags behind the input; near 0 it follows at once.</summary>
    public float smoothFactor = 2;

    public float maxKickback;
    public float resetSpeed = 1;
    public float resetDelay;

    /// <summary>This frame's weight on the smoothing: a kick-back still being worked off makes the view catch up faster.</summary>
    public float offsetVal;

    protected Quaternion originalRotation;
    protected SceneObject myTransform = null!;
    protected bool aimClick;

    /// <summary>Aiming in this frame: the aim control is on and the weapon is not reloading.</summary>
    protected bool isAim;

    private float sensitivitySetting;
    private float sensitivityScopeSetting;
    private float sensitivityGyroscopeSetting;
    private bool useGyroscope;
    private Camera? mainCamera;

    /// <summary>Remembered, because no camera counts as the main one while the bullet camera runs.</summary>
    /// <remarks>
    /// Before the battle has a camera at all, reaching for one would throw in every frame, and the look would not turn; until
    /// then the turn takes the unzoomed rate, and there is no field of view or cull distance to set.
    /// </remarks>
    protected Camera? MainCamera => mainCamera.Exists() ? mainCamera : mainCamera = Camera.Main;

    /// <summary>The pivot of the held weapon, if it is a mounted one.</summary>
    protected abstract SceneObject? WeaponPivot { get; }

    public virtual void Aim(bool on) => aimClick = on;

    public abstract void RotateTowards(SceneObject target);

    public void Dispose() => Sockets.Release(this);

    protected static float Limit(float angle, float minimum, float maximum)
    {
        angle += angle < -FullTurn ? FullTurn : 0;
        angle -= angle > FullTurn ? FullTurn : 0;
        return Maths.Clamp(angle, minimum, maximum);
    }

    protected override void OnCreate() => (myTransform, originalRotation) = (Object, Object.LocalRotation);

    protected override void OnEnable()
    {
        WhileOn.Answer(SocketO_Aim, from: Aim);
        WhileOn.Answer(SocketO_RotateTowards, from: RotateTowards);
        WhileOn.Answer(SocketO_WeaponChanged, from: OnWeaponChanged);
        WhileOn.Forward(Config.OnSensitiveChange, to: value => sensitivitySetting = value);
        WhileOn.Forward(Config.OnSensitiveScopeChange, to: value => sensitivityScopeSetting = value);
        WhileOn.Forward(Config.OnSensitiveGyroscopeChange, to: value => sensitivityGyroscopeSetting = value);
        WhileOn.Forward(Config.OnGyroscopeChange, to: UseGyroscope);

        // Read again at each switch-on: a change made while nothing was listening, say on the settings screen while dead,
        // would otherwise be lost for the rest of the battle.
        sensitivitySetting = Config.GetSensitive(DefaultSetting.sensitivity);
        sensitivityScopeSetting = Config.GetSensitiveScope(DefaultSetting.sensitivityScope);
        sensitivityGyroscopeSetting = Config.GetSensitiveGyroscope(DefaultSetting.sensitivityGyroscope);
        UseGyroscope(Config.ToggleGyroscopeSetting);
    }

    /// <summary>The degrees by which this frame's input turns the view; also gives this frame's sensitivity.</summary>
    protected float ReadStep(string axisName, float gyroscopeRate, out float sensitivity)
    {
        var axis = VirtualInput.Axis(axisName);
        if (axis == 0 && useGyroscope)
        {
            axis = gyroscopeRate * sensitivityGyroscopeSetting;
        }

        isAim = aimClick && !SocketO_IsReload.Get();
        sensitivity = normalSens * ((MainCamera?.FieldOfView ?? Config.FOVSetting) / Config.FOVSetting);
        return axis * sensitivity * (isAim ? sensitivityScopeSetting : sensitivitySetting) / Config.AimSetting;
    }

    /// <summary>How much of a kick-back wears off in this frame.</summary>
    protected float Recover(float totalOffset)
    {
        if (resetDelay <= 0)
        {
            return Maths.MoveTowards(0, totalOffset, resetSpeed * GameTime.Delta);
        }

        resetDelay = MathF.Max(resetDelay - GameTime.Delta, 0);
        return 0;
    }

    /// <summary>One frame's way from the rotation shown towards the angle wanted.</summary>
    protected Quaternion Follow(Quaternion shown, float angle, Vector3 axis, float totalOffset)
    {
        offsetVal = MathF.Max(1, MathF.Min(totalOffset * smoothFactor, smoothFactor));
        return Maths.Lerp(shown, originalRotation * Maths.AngleAxis(angle, axis), GameTime.Delta * FollowRate / smoothFactor * offsetVal);
    }

    private void UseGyroscope(bool on) => Services.Gyroscope.IsEnabled = useGyroscope = on;

    // A mounted weapon that offers no pivot leaves the body turning, where a missing pivot would stop every later frame.
    private void OnWeaponChanged(WeaponData weaponData) =>
        myTransform = (ConfigDataHelper.IsBeachHeadWeapon(weaponData) ? WeaponPivot : null) ?? Object;
}
