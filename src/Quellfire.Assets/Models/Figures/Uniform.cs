namespace Quellfire.Assets;

/// <summary>What a soldier wears on his head. The first four are the player's head armors, weakest first.</summary>
public enum Headgear
{
    Cap,
    Helmet,
    AssaultHelmet,
    BastionHelmet,
    Beret,
    Hood,
}

/// <summary>What a soldier wears over his jacket: the player's body armors, weakest first.</summary>
public enum Vest
{
    Rig,
    Patrol,
    Carrier,
    Plate,
}

/// <summary>What a soldier carries on his back, which tells his trade from afar.</summary>
public enum Load
{
    None,
    Pack,
    Radio,
    Rockets,
    Charges,
}

/// <summary>The dress of one kind of soldier. Enemies wear dark cloth with red, which shows on sand, snow and concrete alike.</summary>
public sealed record Uniform(string Name, uint Jacket, uint Trousers, uint Gear, uint Accent)
{
    private const uint EnemyRed = 0xD63A2F;

    public static readonly Uniform Rifleman = new("Rifleman", 0x4E565F, 0x3D434B, 0x2C3036, EnemyRed) { Load = Load.Pack };
    public static readonly Uniform Grenadier =
        new("Grenadier", 0x6B4638, 0x40393A, 0x2F2B2B, 0xF07F22) { Vest = Vest.Carrier, Masked = true };
    public static readonly Uniform Marksman =
        new("Marksman", 0x3C4A5E, 0x323B49, 0x262B33, EnemyRed) { Headgear = Headgear.Cap, Vest = Vest.Rig, Load = Load.Radio };
    public static readonly Uniform Rocketeer = new("Rocketeer", 0x4C5140, 0x3A3E33, 0x2B2E28, EnemyRed)
    {
        Headgear = Headgear.AssaultHelmet,
        Load = Load.Rockets,
        Skin = 0xA9744F,
    };
    public static readonly Uniform Sapper = new("Sapper", 0x8C2F28, 0x35353A, 0x28282C, 0xF2C230)
    {
        Headgear = Headgear.Hood,
        Vest = Vest.Rig,
        Load = Load.Charges,
        Masked = true,
    };
    public static readonly Uniform Captain =
        new("Captain", 0x2F333B, 0x2A2D34, 0x4A3528, EnemyRed) { Headgear = Headgear.Beret, Vest = Vest.Carrier, Load = Load.Radio };
    public static readonly Uniform Heavy = new("Heavy", 0x36393F, 0x2E3035, 0x7A2622, 0xF2C230)
    {
        Headgear = Headgear.BastionHelmet,
        Vest = Vest.Plate,
        Load = Load.Rockets,
        Masked = true,
    };
    public static readonly Uniform Stalker =
        new("Stalker", 0x4B3A5A, 0x332E3D, 0x25222B, EnemyRed) { Headgear = Headgear.Hood, Vest = Vest.Carrier, Masked = true };
    public static readonly Uniform Ally = new("Ally", 0x6F8458, 0x5E7049, 0x47553A, 0x4AB3F4) { Load = Load.Pack, Skin = 0xB98058 };

    /// <summary>Another player.</summary>
    public static readonly Uniform Rival =
        new("Rival", 0x46525C, 0x39424A, 0x2A3036, 0xF07F22) { Headgear = Headgear.AssaultHelmet, Vest = Vest.Carrier, Masked = true };

    /// <summary>The player's own soldier, who is seen up close.</summary>
    public static readonly Uniform Hero = new("Hero", 0x66744F, 0x8A7F62, 0x3F4438, 0xFFB020)
    {
        Headgear = Headgear.AssaultHelmet,
        Vest = Vest.Carrier,
        Load = Load.Radio,
        Masked = true,
        Bevel = 0.012f,
    };

    public Headgear Headgear { get; init; } = Headgear.Helmet;
    public Vest Vest { get; init; } = Vest.Patrol;
    public Load Load { get; init; }
    public uint Skin { get; init; } = 0xD9A47C;

    /// <summary>A scarf drawn up over the nose.</summary>
    public bool Masked { get; init; }

    /// <summary>Softens the small parts; it costs five times the triangles, so soldiers in battle go without.</summary>
    public float Bevel { get; init; }
}
