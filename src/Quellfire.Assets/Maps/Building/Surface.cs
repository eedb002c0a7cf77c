namespace Quellfire.Assets;

/// <summary>What a collider is made of: its tag picks a bullet's puff, and its layer says whether the bullet stops.</summary>
internal readonly record struct Surface(string Tag, int Layer = 0)
{
    public static readonly Surface Earth = new(SceneObject.Untagged);
    public static readonly Surface Stone = new(Tags.Concrete);
    public static readonly Surface Metal = new(Tags.Metal);
    public static readonly Surface Wood = new(Tags.Wood);
    public static readonly Surface Water = new(Tags.Water);
    public static readonly Surface Planks = new(Tags.Wood, Layers.Armor);
    public static readonly Surface Sheet = new(Tags.Metal, Layers.Armor);

    /// <summary>Stops walkers and nothing else.</summary>
    public static readonly Surface Fence = new(SceneObject.Untagged, Physics.IgnoredByRaysLayer);
}

/// <summary>How a piece of scenery is drawn.</summary>
internal enum Look
{
    /// <summary>Clean paint, darker at the foot.</summary>
    Smooth,

    /// <summary>Mottled like plaster or rock, darker at the foot.</summary>
    Rough,

    /// <summary>Mottled and without a shadow: paving, markings and far scenery.</summary>
    Flat,
}
