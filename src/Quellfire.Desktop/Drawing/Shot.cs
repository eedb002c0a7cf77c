namespace Quellfire.Desktop;

/// <summary>One camera's turn at drawing: its view, the size of its picture and the light it sees by.</summary>
internal readonly struct Shot(CameraView view, int height, Lighting lighting)
{
    public readonly CameraView View = view;
    public readonly Lighting Lighting = lighting;

    /// <summary>The size of a pixel at a distance of one metre.</summary>
    public readonly float PixelSlope = view.Slope.Y * 2 / height;

    /// <summary>Takes offsets from the eye, which keeps a narrow scope steady far from the origin.</summary>
    public Matrix4x4 ToClip
    {
        get
        {
            var (near, far) = (View.Camera.Near, View.Camera.Far);
            return Matrix4x4.Transpose(Matrix4x4.Create(
                new Vector4(View.Right / View.Slope.X, 0),
                new Vector4(View.Up / View.Slope.Y, 0),
                new Vector4(View.Forward * (far + near) / (far - near), -2 * far * near / (far - near)),
                new Vector4(View.Forward, 0)));
        }
    }

    public float DepthOf(Vector3 point) => Vector3.Dot(point - View.Position, View.Forward);
}
