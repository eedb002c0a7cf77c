using System.Runtime.InteropServices;

namespace Quellfire.Engine;

/// <summary>One corner of a mesh in twenty bytes, laid out as the graphics card reads it.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public record struct MeshVertex
{
    public Vector3 Position;
    private sbyte normalX;
    private sbyte normalY;
    private sbyte normalZ;
    private sbyte finish;
    private uint color;

    public MeshVertex(Vector3 position, Vector3 normal, Color color, float finish = 0)
    {
        Position = position;
        Normal = normal;
        Color = color;
        Finish = finish;
    }

    public Vector3 Normal
    {
        readonly get => new Vector3(normalX, normalY, normalZ) / sbyte.MaxValue;
        set => (normalX, normalY, normalZ) = (Pack(value.X), Pack(value.Y), Pack(value.Z));
    }

    /// <summary>0 is matt; up to 1 the surface is glossy, and down to -1 it glows by itself.</summary>
    public float Finish
    {
        readonly get => finish / (float)sbyte.MaxValue;
        set => finish = Pack(value);
    }

    public Color Color
    {
        readonly get => Color.FromPacked(color);
        set => color = value.Packed;
    }

    private static sbyte Pack(float value) => (sbyte)MathF.Round(Math.Clamp(value, -1, 1) * sbyte.MaxValue);
}
