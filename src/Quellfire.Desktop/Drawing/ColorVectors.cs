namespace Quellfire.Desktop;

/// <summary>The renderer does its colour arithmetic on vectors.</summary>
internal static class ColorVectors
{
    extension(Color color)
    {
        public Vector3 Rgb => new(color.R, color.G, color.B);
    }

    extension(Vector4 color)
    {
        public uint Packed => new Color(color.X, color.Y, color.Z, color.W).Packed;
    }
}
