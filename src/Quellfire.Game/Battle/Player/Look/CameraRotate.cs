namespace Quellfire.Game;

/// <summary>Tilts the camera rig, or a mounted weapon, up and down, and takes the recoil of each shot.</summary>
public sealed class CameraRotate : LookRotation
{
    // One sixtieth of a second's kick: a shot kicks once, so scaled by the frame's time it would kick twice as high
    // at 30 frames a second as at 60.
    private const float DegreesPerRecoil = 20 / 60f;
    private const float MountedPitchLimit = 45;
    private const float DeathFieldOfView = 60;
    private const float DetailRange = 20;
    private const float ScopedDetailRange = 1000;

    public readonly TED_ReturnMessage<SceneObject> SocketI_GetRotationY = new();
    public readonly TED_CallMessage<SceneObject> SocketO_RotationY = new();
    public readonly TED_ReturnMessage<CameraRotate> SocketO_GetCameraRotate = new();
    public readonly TED_CallMessage<bool> SocketO_Dead = new();
    public readonly TED_CallMessage<int> SocketO_KilledBy = new();

    /// <summary>The pitch in degrees; positive looks up.</summary>
    public float rotationY;

    public float minimumY = -70;
    public float maximumY = 70;
    public float offsetY;

    /// <summary>This frame's sensitivity, after the field of view's share.</summary>
    public float sensitivityY = 6;

    public Vector3 leftVector3 = Vector3.Left;

    /// <summary>This frame's pitch step, and how much of the kick-back wore off in it.</summary>
    public float yAxis, yDecrease;

    private float totalOffsetY;

    protected override SceneObject? WeaponPivot => SocketI_GetRotationY.Call();

    public CameraRotate GetCameraRotate() => this;

    public override void Aim(bool on)
    {
        base.Aim(on);
        ApplyCullDistance();
    }

    public void DoRecoil(float recoil)
    {
        if (!PlayerData.IsTutorialMode)
        {
            rotationY += recoil * DegreesPerRecoil;
        }
    }

    public override void RotateTowards(SceneObject target)
    {
        var way = target.Position - myTransform.Position;
        rotationY = MathF.Atan2(way.Y, way.XZ.Length()) * Maths.ToDegrees;
    }

    public void OnRotationY(SceneObject pivot) => (myTransform, minimumY, maximumY) = (pivot, -MountedPitchLimit, MountedPitchLimit);

    protected override void OnCreate()
    {
        base.OnCreate();

        // Death switches this component off, and it must still hear of the revival.
        SocketO_Dead.Register(OnDead);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        WhileOn.Answer(SocketO_RotationY, from: OnRotationY);
        WhileOn.Answer(SocketO_GetCameraRotate, from: GetCameraRotate);
    }

    protected override void OnStart() => ApplyCullDistance();

    protected override void OnUpdate()
    {
        yAxis = ReadStep(LookAxes.Y, Services.Gyroscope.RotationRate.X, out sensitivityY);
        yDecrease = Recover(totalOffsetY);
        KickBack();
        rotationY = Limit(rotationY + yAxis, minimumY, maximumY) + offsetY - yDecrease;
        totalOffsetY = MathF.Max(totalOffsetY + MathF.Min(yAxis, 0) - yDecrease, 0);
        var pitch = Follow(myTransform.LocalRotation, rotationY, leftVector3, totalOffsetY).EulerAngles.X;
        myTransform.LocalEulerAngles = new Vector3(pitch, 0, 0);
    }

    private void KickBack()
    {
        if (totalOffsetY < maxKickback)
        {
            totalOffsetY += offsetY;
        }
        else
        {
            offsetY = 0;
            resetDelay /= 2;
        }
    }

    private void OnDead(bool isDead)
    {
        MainCamera?.FieldOfView = DeathFieldOfView;
        Enabled = !isDead;
    }

    private void ApplyCullDistance()
    {
        if (MainCamera is { } camera)
        {
            camera.CullDistances = new float[Camera.LayerCount];
            camera.SetCullDistance(Layers.Detail, aimClick ? ScopedDetailRange : DetailRange);
        }
    }
}
