namespace Quellfire.Records;

/// <summary>A point or direction as the configuration stores it.</summary>
[Carried(54, ListKey = 55)]
public sealed class Vector3D
{
    [Field(1)] public float x;
    [Field(2)] public float y;
    [Field(3)] public float z;
}

/// <summary>A pair of values as the configuration stores it.</summary>
[Carried(56, ListKey = 57)]
public sealed class Vector2D
{
    [Field(1)] public float x;
    [Field(2)] public float y;
}

/// <summary>A range of whole numbers that includes both ends.</summary>
[Carried(136, ListKey = 137)]
public sealed class RangeConfig
{
    [Field(1)] public int Min;
    [Field(2)] public int Max;
}
