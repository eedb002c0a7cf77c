namespace Quellfire.Engine;

public sealed partial class SceneObject
{
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private bool poseIsStale = true;

    /// <summary>Raised when the world pose first changes after it was read. Listeners must not read it from inside the call.</summary>
    internal event Action? PoseInvalidated;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                InvalidatePose();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            if (field != value)
            {
                // Left alone when nearly whole, so that a rotation reads back exactly as it was written.
                field = MathF.Abs(value.LengthSquared() - 1f) < 1e-5f ? value : value.Normalized;
                InvalidatePose();
            }
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                InvalidatePose();
            }
        }
    } = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Maths.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Maths.Euler(value);
    }

    /// <summary>The product of the scales down to here; exact unless a turned child sits under an unevenly scaled parent.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Maths.LookRotation(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshPose();
            return ref worldMatrix;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Moves along the object's own axes.</summary>
    public void Translate(Vector3 localOffset) => Position += Rotation * localOffset;

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation *= Maths.Euler(eulerAngles);

    /// <summary>Points +z at a place; does nothing when the object is already there.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        if ((target - Position).Normalized != Vector3.Zero)
        {
            Rotation = Maths.LookRotation(target - Position, up ?? Vector3.Up);
        }
    }

    /// <summary>Rewrites the local pose so that the world pose will be the same under another parent.</summary>
    private void RebasePose(SceneObject? parent)
    {
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var parentScale = parent?.WorldScale ?? Vector3.One;
        LocalPosition = parent?.InverseTransformPoint(position) ?? position;
        LocalRotation = parent is null ? rotation : parent.Rotation.Inverted * rotation;
        LocalScale = (scale / parentScale).AllFinite ? scale / parentScale : LocalScale;
    }

    private void InvalidatePose()
    {
        if (poseIsStale)
        {
            return;
        }

        poseIsStale = true;
        PoseInvalidated?.Invoke();
        foreach (var child in ChildSpan)
        {
            child.InvalidatePose();
        }
    }

    private void RefreshPose()
    {
        if (poseIsStale)
        {
            ComputePose();
        }
    }

    private void ComputePose()
    {
        var local = Matrix4x4.CreateFromQuaternion(LocalRotation);
        if (LocalScale != Vector3.One)
        {
            local = Matrix4x4.CreateScale(LocalScale) * local;
        }

        local.Translation = LocalPosition;
        worldMatrix = Parent is null ? local : local * Parent.LocalToWorld;
        worldRotation = Parent is null ? LocalRotation : Parent.worldRotation * LocalRotation;
        poseIsStale = false;
    }
}
