namespace Quellfire.Game;

/// <summary>Turns the body, or a mounted weapon, left and right.</summary>
public sealed class PlayerRotate : LookRotation
{
    public readonly TED_ReturnMessage<SceneObject> SocketI_GetRotationX = new();
    public readonly TED_CallMessage<SceneObject> SocketO_RotationX = new();
    public readonly TED_VoidMessage SocketO_RotaionMax = new();

    /// <summary>The yaw in degrees.</summary>
    public float rotationX;

    public float minimumX = -360;
    public float maximumX = 360;
    public float offsetX;

    /// <summary>This frame's sensitivity, after the field of view's share.</summary>
    public float sensitivityX = 6;

    public Vector3 upVector3 = Vector3.Up;

    /// <summary>This frame's yaw step, and how much of the kick-back wore off in it.</summary>
    public float xAxis, xDecrease;

    private float totalOffsetX;
    private Quaternion cacheLocalRotation = Quaternion.Identity;

    protected override SceneObject? WeaponPivot => SocketI_GetRotationX.Call();

    public override void RotateTowards(SceneObject target)
    {
        // From the yaw and not from the body's heading: the body lags the yaw, and measured from it the turn would miss
        // the target by that lag, or twice over when a turn was already asked for in this frame.
        rotationX += Maths.DeltaAngle(rotationX, GrenadePath.HorizontalAngle(target.Position - myTransform.Position));
    }

    public void OnRotationX(SceneObject pivot) => myTransform = pivot;

    protected override void OnEnable()
    {
        base.OnEnable();
        WhileOn.Answer(SocketO_RotationX, from: OnRotationX);
    }

    protected override void OnUpdate()
    {
        xAxis = ReadStep(LookAxes.X, -Services.Gyroscope.RotationRate.Y, out sensitivityX);
        xDecrease = Recover(totalOffsetX);
        KickBack();
        rotationX = Limit(rotationX + xAxis, minimumX, maximumX) + offsetX - xDecrease;
        if (rotationX == minimumX || rotationX == maximumX)
        {
            SocketO_RotaionMax.Publish();
        }

        totalOffsetX = MathF.Max(totalOffsetX + MathF.Min(xAxis, 0) - xDecrease, 0);
        myTransform.LocalRotation = cacheLocalRotation = Follow(cacheLocalRotation, rotationX, upVector3, totalOffsetX);
    }

    private void KickBack()
    {
        // A coin tossed every frame turns the kick to either side.
        if (Rng.Value < 0.5f)
        {
            offsetX = -offsetX;
        }

        if ((totalOffsetX >= 0 && totalOffsetX < maxKickback) || (totalOffsetX <= 0 && totalOffsetX > -maxKickback))
        {
            totalOffsetX += offsetX;
        }
        else
        {
            resetDelay /= 2;
        }
    }
}
