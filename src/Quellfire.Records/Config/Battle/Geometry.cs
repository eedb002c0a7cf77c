namespace Quellfire.Records;

/// <summary>A point or direction as the configuration stores it.</summary>
[Carried(54, ListKey = 55)]
public sealed class Vector3D
{
    [Field(1)] public float x;
    [Field(2)] public float y;
    [Field(3)] public float z;

    public Vector3D()
    {
    }

    public Vector3D(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }
}

/// <summary>A pair of values as the configuration stores it.</summary>
[Carried(56, ListKey = 57)]
public sealed class Vector2D
{
    [Field(1)] public float x;
    [Field(2)] public float y;

    public Vector2D()
    {
    }

    public Vector2D(float x, float y)
    {
        this.x = x;
        this.y = y;
    }
}

/// <summary>A range of whole numbers that includes both ends.</summary>
[Carried(136, ListKey = 137)]
public sealed class RangeConfig
{
    [Field(1)] public int Min;
    [Field(2)] public int Max;

    public RangeConfig()
    {
    }

    public RangeConfig(int min, int max)
    {
        Min = min;
        Max = max;
    }

    public bool Contains(int value) => value >= Min && value <= Max;
}
