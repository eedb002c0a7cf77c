/*
 * Draws a telescopic sight whose proportions all follow from Reach and Objective. Draw makes the
 * sight itself, starting from the rail, and Build wraps that mesh in a scene object named after
 * the game's scope prefab. Extras adds the parts gained by level and works round the axis instead,
 * so its caller has to raise the frame by Axis first, as WeaponModel.Scoped does.
 */
namespace Quellfire.Assets;

/// <summary>A telescopic sight, drawn from the top of its rail.</summary>
/// <param name="Reach">From its middle to its front lens, in centimetres.</param>
/// <param name="Objective">The radius of its front bell.</param>
public sealed record ScopeModel(int Id, float Reach, float Objective, bool IsGold = false)
{
    /// <summary>How high its axis lies above the rail.</summary>
    public const float Axis = 3.3f;

    public static readonly ScopeModel Compact = new(1, 11, 2.1f);
    public static readonly ScopeModel Standard = new(2, 18, 2.6f);
    public static readonly ScopeModel Long = new(3, 23, 3);
    /// <summary>
    /// Keeps Long's Id of 3, so only IsGold tells the two apart when Build picks the prefab name.
    /// It copies Long, which therefore has to be initialised first.
    /// </summary>
    public static readonly ScopeModel Gilded = Long with { IsGold = true };

    /// <summary>The anti-materiel rifle's own.</summary>
    public static readonly ScopeModel Heavy = new(0, 20, 3.2f);

    private const float Tube = 1.55f;

    public static ScopeModel[] Shared => [Compact, Standard, Long, Gilded];

    /// <summary>
    /// The z of the eyepiece's end, negative because it lies behind the middle. A Reach of 18 gives
    /// -7 - 6.48 = -13.48.
    /// </summary>
    private float Rear => -7 - (Reach * 0.36f);

    public SceneObject Build()
    {
        var scope = new SceneObject(IsGold ? Game.WeaponScope.GetPrefabFpGoldScopeById(Id) : Game.WeaponScope.GetPrefabFpScopeById(Id));
        scope.Add(new MeshRenderer { Mesh = Gunsmith.Make(new(0, 0, 0), coarse: false, Draw) });
        return scope;
    }

    public void Draw(Gunsmith smith) => smith.At(Vector3.Up * Axis, g =>
    {
        Modeller Shell() => IsGold ? g.Paint(0xD9AE4A, 0.9f) : g.Paint(0x3A3F47, 0.6f);
        var sides = g.Sides + 4;
        // The profile starts inside the eyepiece, turns round its rim, runs forward along the tube
        // and folds back into the bell, which gives both ends a visible thickness. At a Reach of
        // 11 the plain tube spans only z -4.46 to 5.5, so a much shorter scope would push its bell
        // into the front mount at 4.2.
        Shell().Lathe(
            sides, (Rear + 0.8f, 1.75f), (Rear, 1.85f), (Rear, 2.1f), (Rear + 4.5f, 2.1f), (Rear + 6.5f, Tube), (Reach * 0.5f, Tube),
            (Reach * 0.76f, Objective), (Reach, Objective), (Reach, Objective - 0.25f), (Reach - 0.8f, Objective - 0.3f));
        g.Glass.Lathe(sides, (Reach - 0.9f, Objective - 0.3f), (Reach - 0.4f, 0.01f));
        foreach (var z in (float[])[-4.2f, 4.2f])
        {
            // The frame is already on the axis, so the rail's top is at -Axis here.
            g.Black.Block(new(0, -Axis, z), new(2.8f, 1.9f), new(0, -1, z), new(2, 1.6f));
            g.Detail(() => g.Black.Lathe(12, (z - 0.8f, Tube + 0.35f), (z + 0.8f, Tube + 0.35f)).Box(new(0, 0, z), new(4.8f, 0.8f, 1.6f)));
            g.Pins(2.9f, (z, 0.6f - Axis));
        }

        Shell().Box(default, new(3.5f, 3.5f, 4), g.Bevel(0.7f));
        g.Detail(() =>
        {
            Eyepiece(g, sides);
            Turret(g, default, 1.2f, 3.1f, g.Black);
            Turret(g, new(0, 0, -90), 1.2f, 3.1f, g.Black);
            Turret(g, new(0, 0, 90), 1.35f, 2.6f, g.Black);
        });
    });

    /// <summary>
    /// What a scope gains level by level, round its axis: a flip-open lens cap, a tall turret, a sunshade, a side wheel, a range finder.
    /// </summary>
    public void Extras(Gunsmith g, int level)
    {
        // The sunshade of level 3 lengthens the front by 5, and the lens cap moves out with it:
        // for a Reach of 18 it goes from 18 to 23.
        var front = Reach + (level >= 3 ? 5 : 0);
        // The levels add up: each test keeps what the lower levels brought, so level 4 also has
        // the cap, the turret and the sunshade.
        if (level >= 1)
        {
            g.Rubber.Ring(front - 1.2f, front + 0.2f, Objective + 0.25f, Objective - 0.1f);
            // Flipped open to the side and lying along the bell, so that from behind it shows only its edge.
            g.At(new(Objective + 0.4f, 0, front - Objective + 0.2f), new(0, 90, 0), cap =>
                cap.Turned(cap.Rubber, 0, (-0.2f, Objective), (0.2f, Objective)));
            g.Rubber.Box(new(Objective + 0.15f, 0, front - 0.3f), new(0.5f, 1.2f, 0.9f));
        }

        if (level >= 2)
        {
            // Wider and taller than the top turret that Draw has already made, so it encloses that
            // one instead of replacing it.
            Turret(g, default, 1.6f, 4.3f, g.Canvas);
        }

        if (level >= 3)
        {
            g.Canvas.Ring(Reach - 2, front - 1, Objective + 0.15f, Objective - 0.1f);
        }

        if (level >= 4)
        {
            // The quarter turn lays z across the scope, which puts the large wheel on one side and
            // the small one on the other.
            g.At(default, new(0, 90, 0), wheel => wheel.Trim(level).Ring(-3.3f, -2.6f, 2.7f, 1.3f).Ring(2.6f, 3.3f, 1.8f, 1.1f));
        }

        if (level >= 5)
        {
            g.Black.Box(new(0, 2.9f, 5.5f), new(2.6f, 2.2f, 5), 0.4f);
            g.Paint(0x5BD07A, -1).Box(new(0, 3, 3), new(1.5f, 0.9f, 0.2f));
            g.Amber.Ring(Reach * 0.8f, (Reach * 0.8f) + 0.8f, Objective + 0.2f, Objective - 0.2f);
        }
    }

    /// <summary>
    /// A stem at 0.85 of the radius carries a knob that fills the top 1 of the height: for 3.1 the
    /// knob starts at 2.1. The stem starts at 1.5, just inside the tube's 1.55, so no gap shows.
    /// </summary>
    private static void Turret(Gunsmith smith, Vector3 turn, float radius, float height, Modeller paint) => smith.At(default, turn, g =>
    {
        paint.LatheUpright(10, (1.5f, radius * 0.85f), (height - 1, radius * 0.85f), (height - 1, radius), (height - 0.15f, radius),
            (height, radius * 0.8f));
        g.Bright.LatheUpright(10, (height - 1.3f, radius * 0.92f), (height - 1.1f, radius * 0.92f));
    });

    private void Eyepiece(Gunsmith g, int sides)
    {
        g.Paint(0x16303F, 1).Lathe(sides, (Rear + 0.45f, 0.01f), (Rear + 0.7f, 1.8f));
        // A glint lying 0.05 behind the lens's rearmost point, towards the eye, so that the lens
        // does not hide it.
        g.Paint(0x7FB6D6, -0.5f)
            .Face([new(-1.25f, 0.35f, Rear + 0.4f), new(-0.35f, 1.3f, Rear + 0.4f), new(-0.75f, 0.55f, Rear + 0.4f)], twoSided: true);
        g.Rubber.Ring(Rear - 0.3f, Rear + 1, 2.25f, 1.85f, sides);
        g.Rubber.Around(12, Vector3.Forward, m => m.Box(new(0, 2.1f, Rear + 3.6f), new(0.6f, 0.35f, 1.6f)));
        g.Amber.Ring(Rear + 1.9f, Rear + 2.15f, 2.14f, 2, sides);
    }
}
