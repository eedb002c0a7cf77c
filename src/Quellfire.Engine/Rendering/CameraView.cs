namespace Quellfire.Engine;

/// <summary>A camera's pose and lens at one moment, and what falls inside them.</summary>
public readonly struct CameraView
{
    private const float NarrowestView = 0.1f;
    private const float WidestView = 170;

    public readonly Camera Camera;
    public readonly Vector3 Position;
    public readonly Vector3 Right;
    public readonly Vector3 Up;
    public readonly Vector3 Forward;

    /// <summary>Half the width and height of what is seen at a distance of one metre.</summary>
    public readonly Vector2 Slope;

    private readonly Vector2 secant;

    public CameraView(Camera camera)
    {
        var rotation = camera.Object.Rotation;
        var size = camera.PixelSize;
        var slope = MathF.Tan(float.DegreesToRadians(Math.Clamp(camera.FieldOfView, NarrowestView, WidestView)) / 2);
        Camera = camera;
        Position = camera.Object.Position;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Slope = new(slope * size.X / size.Y, slope);
        secant = Vector2.SquareRoot(Vector2.One + Slope * Slope);
    }

    public Vector3 ToLocal(Vector3 point)
    {
        var offset = point - Position;
        return new(Vector3.Dot(offset, Right), Vector3.Dot(offset, Up), Vector3.Dot(offset, Forward));
    }

    /// <summary>The direction through a viewport point, long enough to advance one metre along the view.</summary>
    public Vector3 Through(Vector2 viewport)
    {
        var aside = (viewport * 2 - Vector2.One) * Slope;
        return Forward + Right * aside.X + Up * aside.Y;
    }

    public bool Sees(Sphere sphere, int layer)
    {
        if ((Camera.LayerMask & 1 << layer) == 0)
        {
            return false;
        }

        var reach =
            Camera.CullDistances is { } distances && layer < distances.Length && distances[layer] > 0 ? distances[layer] : Camera.Far;
        var local = ToLocal(sphere.Center);
        return local.Z + sphere.Radius > Camera.Near
            && local.Z - sphere.Radius < reach
            && MathF.Abs(local.X) - local.Z * Slope.X < sphere.Radius * secant.X
            && MathF.Abs(local.Y) - local.Z * Slope.Y < sphere.Radius * secant.Y;
    }
}
