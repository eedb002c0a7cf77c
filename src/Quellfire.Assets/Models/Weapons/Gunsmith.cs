namespace Quellfire.Assets;

/// <summary>A weapon's three colours.</summary>
/// <param name="Furniture">The stock and the grips.</param>
/// <param name="Metal">The receiver.</param>
public sealed record GunFinish(uint Furniture, uint Metal, uint Barrel)
{
    public float FurnitureGloss { get; init; } = 0.1f;
}

/// <summary>
/// Draws the pieces that weapons share, in centimetres. Each colour's property takes up that paint and gives the modeller.
/// </summary>
public sealed class Gunsmith
{
    /// <summary>How high a rifle's bore lies above the middle of its grip.</summary>
    public const float Bore = 7;

    private readonly Modeller modeller = new();
    private readonly GunFinish finish;
    private readonly bool coarse;

    private Gunsmith(GunFinish finish, bool coarse) => (this.finish, this.coarse) = (finish, coarse);

    public Modeller Furniture => modeller.Paint(finish.Furniture, finish.FurnitureGloss);

    public Modeller DarkFurniture => modeller.Paint(Color.Hex(finish.Furniture).Shade(0.66f));

    public Modeller Metal => modeller.Paint(finish.Metal, 0.5f);

    public Modeller Steel => modeller.Paint(finish.Barrel, 0.7f);

    public Modeller Bright => modeller.Paint(0xA9B0B8, 0.9f);

    public Modeller Black => modeller.Paint(0x31353B, 0.35f);

    public Modeller Hollow => modeller.Paint(0x0F1012);

    public Modeller Rubber => modeller.Paint(0x2B2B2E);

    public Modeller Brass => modeller.Paint(0xD3A445, 0.8f);

    public Modeller Canvas => modeller.Paint(0x8E8562);

    public Modeller Amber => modeller.Paint(0xFFB020, 0.4f);

    public Modeller Glass => modeller.Paint(0x2C6A8C, 1);

    /// <summary>The sides of something round and large.</summary>
    public int Sides => coarse ? 6 : 12;

    public static Mesh Make(GunFinish finish, bool coarse, Action<Gunsmith> shape)
    {
        var smith = new Gunsmith(finish, coarse);
        smith.modeller.Scaled(new Vector3(WeaponModel.Centimetre), _ => shape(smith));
        return smith.modeller.Build();
    }

    public Modeller Paint(uint rgb, float gloss = 0) => modeller.Paint(rgb, gloss);

    /// <summary>Black, until a part of the highest level wears the accent colour.</summary>
    public Modeller Trim(int level) => level == WeaponModel.Levels - 1 ? Amber : Black;

    public float Bevel(float size) => coarse ? 0 : size;

    public void At(Vector3 position, Action<Gunsmith> shape) => modeller.At(position, _ => shape(this));

    public void At(Vector3 position, Vector3 turn, Action<Gunsmith> shape) => modeller.At(position, turn, _ => shape(this));

    public void Mirrored(Action shape) => modeller.Mirrored(_ => shape());

    /// <summary>Something small, which a coarse model does without.</summary>
    public void Detail(Action shape)
    {
        if (!coarse)
        {
            shape();
        }
    }

    /// <summary>Turns a profile round a level axis at some height.</summary>
    public void Turned(Modeller paint, float y, params (float Z, float Radius)[] profile) =>
        paint.At(new(0, y, 0), m => m.Lathe(Sides, profile));

    public void Barrel(float from, float to, float radius, float endRadius, float y = Bore)
    {
        Turned(Steel, y, (from, radius * 1.15f), (from + 5, radius * 1.15f), (from + 9, radius), (to, endRadius));
        Detail(() => Turned(Hollow, y, (to - 1, endRadius * 0.55f), (to + 0.05f, endRadius * 0.55f)));
    }

    public void Flutes(float from, float to, float radius) => Detail(() => Hollow.At(new(0, Bore, (from + to) / 2), m =>
        m.Around(6, Vector3.Forward, flute => flute.Box(new(0, radius - 0.1f, 0), new(0.32f, 0.2f, to - from)))));

    public void Rail(float from, float to, float top)
    {
        Black.Box(new(0, top - 0.65f, (from + to) / 2), new(1.8f, 0.8f, to - from));
        Detail(() => Black.Row((int)((to - from) / 1.4f), new(0, 0, 1.4f), m =>
            m.Box(new(0, top - 0.18f, from + 0.5f), new(2.1f, 0.36f, 0.8f))));
    }

    /// <summary>A row of dark slots, right through something of the given width.</summary>
    public void Vents(int count, Vector3 first, float pitch, Vector3 size) =>
        Detail(() => Hollow.Row(count, new(0, 0, pitch), m => m.Box(first, size + new Vector3(0.08f, 0, 0))));

    /// <summary>Screw heads on both sides of something of the given width.</summary>
    public void Pins(float width, params (float Z, float Y)[] places) => Detail(() => Array.ForEach(places, at =>
        Bright.Cylinder(new((-width / 2) - 0.1f, at.Y, at.Z), new((width / 2) + 0.1f, at.Y, at.Z), 0.32f, sides: 6)));

    public void Trigger(float y = 1.6f) => Detail(() => At(new(0, y, 0), _ =>
    {
        Black.Profile(
            1.2f, 0, (1.2f, -1.4f), (3, -3.6f), (7.4f, -3.6f), (8.8f, -2), (8.8f, 0.2f), (8.2f, 0.2f), (8.2f, -1.8f), (7.1f, -3.1f),
            (3.3f, -3.1f), (1.7f, -1.1f));
        Bright.Profile(0.6f, 0, (4, 0.2f), (4, -1.6f), (5.2f, -2.7f), (4.7f, -1.4f), (4.9f, 0.2f));
    }));

    public void PistolGrip(Modeller paint)
    {
        paint.Profile(3.2f, Bevel(0.8f), (-3, 3), (3, 3), (2.2f, -0.5f), (0.2f, -6.5f), (-4.8f, -6), (-2, 0.5f));
        Trigger(2.4f);
    }

    public void ButtPad(float z, float bottom, float top) =>
        Rubber.Box(new(0, (bottom + top) / 2, z - 1), new(4.3f, top - bottom, 2.2f), Bevel(0.7f));

    /// <summary>A one-piece sporting stock from the butt to the front of the receiver.</summary>
    public void SportingStock()
    {
        Furniture.Profile(
            4.2f, Bevel(1.15f), (-29, 5.6f), (-14, 6), (-11.5f, 5.2f), (-9, 3.2f), (-5, 3.6f), (0, 5.8f), (15, 6.4f), (15, 1.2f), (5, 1.5f),
            (2.2f, 0.7f), (0.6f, -1.8f), (0, -5.2f), (-4.5f, -5.8f), (-6.5f, -2.8f), (-10, -2.4f), (-29, -7));
        Detail(() => DarkFurniture.Profile(4.3f, 0, (-4.6f, 1.6f), (-0.6f, 1), (-1.2f, -3.8f), (-4, -4.2f)));
        ButtPad(-29, -7.2f, 5.8f);
        Trigger();
    }

    /// <summary>The rounded wood under a barrel, up to where it ends.</summary>
    public void Forend(float end)
    {
        Furniture.Hull(
            new(13, new(4.3f, 5.2f), 3.8f, 1.15f), new(18, new(4.8f, 5.2f), 3.9f, 1.4f), new(end - 4, new(3.9f, 3.8f), 4.8f, 1.2f));
        DarkFurniture.Hull(new(end - 4, new(3.9f, 3.8f), 4.8f, 1.2f), new(end - 1, new(3.6f, 3.4f), 5, 1.2f),
            new(end, new(2.4f, 2), 5.5f, 0.7f));
        Detail(() => DarkFurniture.Plan(3.4f, 5.1f, 0, (-2.42f, 20), (2.42f, 20), (2.18f, 32), (-2.18f, 32)));
    }

    /// <summary>An open, adjustable stock behind a pistol grip.</summary>
    public void SkeletonStock()
    {
        Metal.Beam(new(0, 4.4f, -3), new(0, 4.4f, -28), new(2.6f, 2.6f), Bevel(0.6f));
        Furniture.Profile(3, Bevel(0.5f), (-9, 3.6f), (-12.5f, 3.6f), (-22, -2.6f), (-25, -2.6f), (-25, 3.6f), (-28, 3.6f), (-28, -5.6f),
            (-21, -5.6f));
        Furniture.Hull(new(-25, new(3.8f, 2.6f), 7.4f, 1), new(-14, new(3.8f, 2.6f), 7.4f, 1), new(-12, new(3, 1.4f), 6.9f, 0.5f));
        ButtPad(-28, -6, 7);
        Pins(3, (-5, 4.4f), (-16, 4.4f), (-23, 4.4f));
    }

    /// <summary>The tube that a turning bolt runs in, with its rail.</summary>
    public void BoltReceiver(float railEnd = 20)
    {
        Turned(Metal, Bore, (-0.6f, 1.5f), (0.6f, 1.9f), (19, 1.9f), (21, 1.5f));
        Detail(() => Bright.Box(new(1.5f, Bore + 0.7f, 11), new(0.6f, 1.2f, 8), turn: new(0, 0, 22)));
        Detail(() => Black.Box(new(-1.9f, Bore + 0.3f, 3), new(0.6f, 0.8f, 2.8f), 0.15f));
        Rail(1, railEnd, 9.7f);
    }

    /// <summary>A turning bolt, round its own axis.</summary>
    public void Bolt()
    {
        Bright.Lathe(8, (-1, 1), (12, 1));
        Turned(Steel, 0, (-5.2f, 0.5f), (-4.6f, 1.05f), (-2.8f, 1.4f), (-0.8f, 1.4f));
        Detail(() => Paint(0xC8402F).Lathe(6, (-5.7f, 0.3f), (-5, 0.3f)));
        Bright.Pipe(0.42f, 6, new(0.8f, 0.2f, 0), new(3.2f, -0.1f, -0.3f), new(5, -1.8f, -1));
        Black.Ball(new(5.4f, -2.3f, -1.2f), new(1.2f), Sides - 2);
    }

    /// <summary>The cocking handle of a self-loader, on both sides of a receiver.</summary>
    public void CockingHandle() => Detail(() => Mirrored(() =>
    {
        Bright.Box(new(2.2f, 0, -2), new(0.4f, 1.1f, 6));
        Black.Cylinder(new(2.2f, 0, 0), new(4.3f, 0, 0), 0.45f, 0.65f, 6);
    }));

    public void Handguard(Modeller paint, float from, float to, Vector2 size, float y, int vents)
    {
        paint.Hull(new(from, size, y, 1.2f), new(to - 1.5f, size, y, 1.2f), new(to, size - new Vector2(0.9f), y + 0.2f, 1));
        var pitch = (to - from - 4) / vents;
        Vents(vents, new(0, y + 0.4f, from + 2 + (pitch / 2)), pitch, new(size.X, 0.9f, pitch * 0.68f));
    }

    /// <summary>A post and a notch, whose line of sight lies at the given height.</summary>
    public void IronSights(float rear, float front, float height, float foot)
    {
        Black.Block(new(0, foot, front), new(0.9f, 2.4f), new(0, height - 0.4f, front), new(0.3f, 0.8f));
        Detail(() => Paint(0xFFB020, -0.6f).Box(new(0, height - 0.25f, front), new(0.34f, 0.34f, 0.9f)));
        Black.Block(new(0, foot, rear), new(2.2f, 2.6f), new(0, height - 0.7f, rear), new(2, 0.8f));
        Detail(() => Mirrored(() => Black.Box(new(0.72f, height - 0.4f, rear), new(0.56f, 0.7f, 0.6f))));
    }
}
