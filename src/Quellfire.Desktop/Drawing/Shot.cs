namespace Quellfire.Desktop;

/// <summary>One camera's turn at drawing: its view, the size of its picture and the light it sees by.</summary>
internal readonly struct Shot(CameraView view, int height, Lighting lighting)
{
    public readonly CameraView View = view;
    public readonly Lighting Lighting = lighting;

    /// <summary>The size of a pixel at a distance of one metre.</summary>
    public readonly float PixelSlope = view.Slope.Y * 2 / height;

    /// <summary>What the shot shows, in the world.</summary>
    public readonly ViewPlanes Planes = ViewPlanes.Of(ToClipOf(view), view.Position);

    /// <summary>Takes offsets from the eye, which keeps a narrow scope steady far from the origin.</summary>
    public Matrix4x4 ToClip => ToClipOf(View);

    public float DepthOf(Vector3 point) => Vector3.Dot(point - View.Position, View.Forward);

    private static Matrix4x4 ToClipOf(in CameraView view)
    {
        var (near, far) = (view.Camera.Near, view.Camera.Far);
        return Matrix4x4.Transpose(Matrix4x4.Create(
            new Vector4(view.Right / view.Slope.X, 0),
            new Vector4(view.Up / view.Slope.Y, 0),
            new Vector4(view.Forward * (far + near) / (far - near), -2 * far * near / (far - near)),
            new Vector4(view.Forward, 0)));
    }
}
