namespace Quellfire.Game;

/// <summary>Stands behind a target and swings after it when it turns.</summary>
public sealed class SmoothDampAngle : Component
{
    public required SceneObject target;
    public float smooth = 0.3f;
    public float distance = 5;

    private float yawSpeed;

    protected override void OnUpdate()
    {
        var yaw = Maths.SmoothDampAngle(Object.EulerAngles.Y, target.EulerAngles.Y, ref yawSpeed, smooth, GameTime.Delta);
        Object.Position = target.Position + (Maths.Euler(0, yaw, 0) * Vector3.Back * distance);
        Object.LookAt(target.Position);
    }
}

/// <summary>Turns an object with the look input each time it is told to.</summary>
public sealed class RotateCamera : PlayerComponent
{
    public readonly TED_CallMessage SocketO_RotaionMax = new();

    public float RotationSpeed = 100;
    public required SceneObject OriginTransform;

    protected override void OnEnable() => WhileOn.Answer(SocketO_RotaionMax, from: Turn);

    private void Turn() => OriginTransform.Rotate(Vector3.Up * VirtualInput.Axis(LookAxes.X) * GameTime.Delta * RotationSpeed);
}

/// <summary>Keeps one of its own axes pointed at a target.</summary>
public sealed class AimCube : Component
{
    public required SceneObject target;
    public Side follow;

    public enum Side
    {
        Forward,
        Up,
        Right,
    }

    protected override void OnUpdate()
    {
        var way = target.Position - Object.Position;
        Object.Rotation = follow switch
        {
            Side.Up => Maths.FromToRotation(Vector3.Up, way),
            Side.Right => Maths.FromToRotation(Vector3.Right, way),
            _ => Maths.LookRotation(way),
        };
    }
}
