/*
 * Draws the parts that change with an upgrade level, round an origin that the weapon's slot
 * places. Methods taking a Gunsmith and a level draw at once and can be passed as they are; the
 * others take a weapon's measures and return a callback of that same form. The level drives sizes,
 * counts and thresholds, and Trim turns to the accent colour at the highest one. The drawing keeps
 * no state here, but the Gunsmith's current paint is shared, so each piece takes up its colour
 * just before it is drawn.
 */
namespace Quellfire.Assets;

/// <summary>The upgradable parts that weapons share. Each level changes its part's outline, and the last adds the accent colour.</summary>
internal static class Fittings
{
    /// <summary>
    /// Indexed by level, so it covers levels 0 to 5 and anything outside throws. The first two
    /// colours are equal: a tip first changes colour at level 2.
    /// </summary>
    private static readonly uint[] BulletTips = [0xB8733F, 0xB8733F, 0x4FA35A, 0x3F8FD0, 0xD2452F, 0xFFB020];

    public static uint TipOf(int level) => BulletTips[level];

    /// <summary>From a bare crown, over flash hiders, to brakes with ever more ports.</summary>
    public static Action<Gunsmith, int> Muzzle(float radius) => (g, level) =>
    {
        var length = 2.2f + (1.4f * level);
        if (level < 3)
        {
            var outer = radius + 0.2f + (0.15f * level);
            g.Turned(g.Black, 0, (-1, radius), (-0.5f, outer), (length - 0.4f, outer), (length, outer - 0.25f));
            // Two slots a level, so none on the bare crown. At level 2 the four lie at 0.8 to 3.8,
            // within the straight part that ends at 4.6.
            g.Vents(level * 2, new(0, 0, 0.8f), 1, new(outer * 2 * 0.97f, outer * 0.5f, 0.5f));
        }
        else
        {
            var size = new Vector2((radius * 2) + (0.45f * level), (radius * 2) + 0.7f);
            g.Metal.Hull(new(-1, size * 0.6f, 0, 0.5f), new(0.5f, size, 0, 0.6f), new(length - 1, size, 0, 0.6f),
                new(length, size * 0.7f, 0, 0.5f));
            // The slots keep pace with the length. Level 3 has two, at 1.8 and 3.5, in a body 6.4
            // long; level 5 has four, the last at 6.9 of 9.2.
            g.Vents(level - 1, new(0, 0, 1.8f), 1.7f, new(size.X, size.Y * 0.48f, 1.05f));
            g.Turned(g.Trim(level), 0, (-2.4f, radius + 0.35f), (-0.8f, radius + 0.35f));
        }

        // The dark disc reaches 0.05 past the front face, as it would otherwise be hidden inside
        // the solid muzzle.
        g.Detail(() => g.Hollow.Lathe(6, (length - 0.5f, radius * 0.6f), (length + 0.05f, radius * 0.6f)));
    };

    /// <summary>A carrier on each side with one more spare round for every level.</summary>
    public static Action<Gunsmith, int> SpareRounds(float width, float calibre = 0.5f) => (g, level) =>
    {
        if (level == 0)
        {
            return;
        }

        var pitch = calibre * 2.5f;
        g.Mirrored(() =>
        {
            // Centred on the row of rounds, which grows forward from the slot. With the default
            // calibre, level 3 puts rounds at 0, 1.25 and 2.5, so the carrier is centred at 1.25
            // and is 4.15 long.
            g.Rubber.Box(new((width / 2) + calibre, -0.5f, pitch * (level - 1) / 2),
                new((calibre * 2) + 0.2f, 1.9f, (pitch * level) + 0.4f));
            for (var i = 0; i < level; i++)
            {
                g.At(new((width / 2) + calibre, 0, pitch * i), _ =>
                {
                    g.Brass.LatheUpright(6, (-2.4f, calibre), (1.4f, calibre), (1.9f, calibre * 0.65f));
                    g.Paint(TipOf(level), 0.6f).LatheUpright(6, (1.9f, calibre * 0.65f), (3.4f, 0.08f));
                });
            }
        });
    };

    /// <summary>What is put round a barrel or a tube: tape, then a vented sleeve that grows, then a laser.</summary>
    public static Action<Gunsmith, int> Sleeve(float radius, float length) => (g, level) =>
    {
        if (level is 1 or 2)
        {
            for (var turn = 0; turn < level * 3; turn++)
            {
                // Each turn is length / 6 wide but starts length / 7 after the last, so neighbours
                // overlap. The alternating tilt and colour keep them apart to the eye.
                g.At(new(0, 0, 1 + (turn * length / 7)), new(turn % 2 == 0 ? 5 : -4, 0, 0), _ =>
                    g.Turned(turn % 2 == 0 ? g.Canvas : g.Paint(0x6F6B4A), 0, (0, radius + 0.25f), (length / 6, radius + 0.35f)));
            }
        }
        else if (level >= 3)
        {
            // The share of the length grows from 0.76 at level 3 to all of it at level 5: 16.72
            // and then 22 for a length of 22.
            var (outer, end) = (radius + 0.7f, length * (0.4f + (0.12f * level)));
            g.Turned(g.Metal, 0, (0, outer), (end - 1, outer), (end, radius));
            // The vents divide what remains after 3 cm for the ends, so the sleeve must be longer
            // than that. An end of 16.72 at level 3 gives four, about 3.43 apart.
            g.Vents(level + 1, new(0, 0, 2.4f), (end - 3) / (level + 1),
                new(outer * 2 * 0.97f, outer * 0.4f, (end - 3) / (level + 1) * 0.6f));
            g.Turned(g.Trim(level), 0, (-0.2f, outer + 0.2f), (1, outer + 0.2f));
        }

        // Stands apart from the chain above so that the laser is added to the sleeve instead of
        // replacing it.
        if (level >= 4)
        {
            g.Canvas.Box(new(0, radius + 1.7f, 4.5f), new(3, 2.2f, 6), 0.4f);
            g.Paint(0xFF4030, -1).Box(new(0.6f, radius + 1.8f, 4.5f), new(0.7f, 0.7f, 6.2f));
        }
    };

    /// <summary>Under a forend: a swivel, a hand stop, an angled grip, and then ever sturdier folded bipods.</summary>
    public static void Support(Gunsmith g, int level)
    {
        switch (level)
        {
            case 0:
                g.Detail(() => g.Bright.At(new(0, -0.7f, 0), new(0, 90, 0), m => m.Ring(-0.15f, 0.15f, 0.9f, 0.6f, 8)));
                break;
            case 1:
                g.Black.Profile(2.4f, 0.3f, (-3, 0.5f), (2, 0.5f), (2, -2.8f), (0.6f, -2.8f), (-0.4f, -0.9f), (-3, -0.6f));
                break;
            case 2:
                g.Canvas.Profile(2.8f, 0.5f, (-5, 0.5f), (3, 0.5f), (3, -5), (0.6f, -5), (-5, -1));
                break;
            default:
                g.Black.Box(new(0, -0.8f, 0), new(5, 2.2f, 3.6f), 0.5f);
                g.Mirrored(() =>
                {
                    // The foot moves forward 2 cm a level, from z 15 at level 3. The thick leg
                    // stops at z 10 and a thinner one goes on from there, so the foot must stay
                    // beyond 10.
                    var foot = new Vector3(2.6f, -1.6f, 9 + (2 * level));
                    g.Black.Cylinder(new(2.2f, -1, 0), foot with { Z = 10 }, 0.2f + (0.13f * level), sides: 6);
                    g.Bright.Cylinder(foot with { Z = 10 }, foot, 0.42f, sides: 6);
                    g.Trim(level).Cylinder(foot, foot + new Vector3(0, 0, 2), 0.25f * level - 0.1f, 0.6f, 6);
                    if (level > 3)
                    {
                        g.Bright.Cylinder(new(1.4f, -2.2f, 1), new(2.4f, -2.5f, 8), 0.3f, sides: 5);
                    }
                });
                break;
        }
    }

    /// <summary>An upright foregrip that gains finger grooves, a lamp and a guard.</summary>
    public static void Foregrip(Gunsmith g, int level)
    {
        var length = 7 + (0.6f * level);
        (level < 2 ? g.DarkFurniture : g.Rubber).LatheUpright(8, (-length, 1.5f), (-length + 1, 1.8f), (-2, 1.5f), (0.5f, 1.9f));
        // Stops at three, since a fourth ring would reach down to -8.8, into the taper at the foot
        // of a level 4 grip.
        for (var ring = 0; ring < Math.Min(level, 3); ring++)
        {
            g.Canvas.LatheUpright(8, (-3.4f - (ring * 1.8f), 1.95f), (-2.6f - (ring * 1.8f), 1.95f));
        }

        if (level >= 4)
        {
            g.Trim(level).Pipe(0.45f, 6, new(0, 0, 6), new(0, -length + 2, 5.4f), new(0, -length - 0.3f, 3), new(0, -length - 0.3f, -1));
        }
    }

    /// <summary>A box magazine that hangs from its well, and grows.</summary>
    /// <param name="sweep">How far its foot curves forward for each centimetre of its length.</param>
    public static Action<Gunsmith, int> Magazine(float depth, float length, float sweep = 0.06f, float width = 2.6f) => (g, level) =>
    {
        var drop = length + (0.8f * level);
        // The middle gets 0.3 of the sweep at half the drop, so the lower half bends more. A drop
        // of 10 with a sweep of 0.32 puts the middle 0.96 forward and the foot 3.2.
        var (middle, foot) = (new Vector3(0, -drop / 2, sweep * drop * 0.3f), new Vector3(0, -drop, sweep * drop));
        var (size, paint) = (new Vector2(width, depth), level < 3 ? g.Black : g.Canvas);
        // Both blocks share the middle and the size, so they meet without a gap. The upper one
        // runs 2.5 above the origin, into the well.
        paint.Block(middle, size, Vector3.Up * 2.5f, size).Block(foot, size, middle, size);
        g.Trim(level).Box(foot, new(width + 0.5f, level < 2 ? 0.6f : 1.2f, depth + 0.6f), g.Bevel(0.2f));
        g.Detail(() => g.Brass.Cylinder(new(0, 2.7f, -depth * 0.4f), new(0, 2.7f, depth * 0.4f), 0.5f, 0.25f, 6));
        for (var rib = 0; rib < level; rib++)
        {
            // Ribs climb from the foot in steps of 0.8, as much as each level adds to the drop.
            // The division turns that height into a share of the lower half.
            var at = Vector3.Lerp(foot, middle, (1.3f + (0.8f * rib)) / (drop / 2));
            (level < 4 ? g.Hollow : g.Brass).Box(at, new(width + 0.1f, 0.35f, depth * 0.6f));
        }
    };

    /// <summary>A belt box on the left of a mounted gun.</summary>
    public static void BeltBox(Gunsmith g, int level)
    {
        var size = new Vector3(13 + level, 11 + level, 11);
        // Keeps the edge nearest the gun at x -8 and the top at y 0, so a larger box grows
        // outwards and down, clear of the gun.
        var center = new Vector3(-8 - (size.X / 2), -size.Y / 2, 0);
        g.Furniture.Box(center, size, 0.7f);
        (level == 0 ? g.DarkFurniture : g.Trim(level)).Box(center with { Y = -1.6f }, size with { Y = 0.8f } + new Vector3(0.4f, 0, 0.4f));
        g.Paint(0xE3D9A8).Row(level + 1, new(-1.6f, 0, 0), m => m.Box(new(-11, -5, 0), new(0.8f, 2.4f, 11.1f)));
    }

    /// <summary>The belt from the box into the gun; its tips tell the level.</summary>
    public static void Belt(Gunsmith g, int level)
    {
        for (var i = 0; i < 9; i++)
        {
            // Nine rounds follow a sine arc: the first lies at height 1.5, the fourth at the 3.2
            // crest and the last at about -0.8.
            g.At(new(-4 - (i * 1.45f), 3.2f * MathF.Sin(0.5f + (i * 0.36f)), 0), _ =>
            {
                g.Brass.Lathe(6, (-4, 0.68f), (1.4f, 0.68f), (2, 0.45f));
                // In each run of six, the first rounds, as many as the level, wear its colour. At
                // level 2 those are rounds 0, 1, 6 and 7.
                g.Paint(TipOf(i % 6 < level ? level : 0), 0.6f).Lathe(6, (2, 0.45f), (4.4f, 0.08f));
                g.Black.Box(new(0, 0, -1.4f), new(1.5f, 1.45f, 1.2f));
            });
        }
    }

    /// <summary>A camera that clips on in front of the scope.</summary>
    public static void Thermal(Gunsmith g, int level)
    {
        if (level > 0)
        {
            var size = new Vector3(3.2f + (0.2f * level), 3 + (0.2f * level), 4.5f + (0.8f * level));
            g.Black.Box(new(0, -3, 0), new(1.8f, 4, 3));
            g.Canvas.Box(default, size, 0.6f);
            g.Turned(g.Trim(level), 0, (size.Z / 2, 1.3f), ((size.Z / 2) + 1.6f, 1.3f + (0.12f * level)));
            // Reaches 0.1 beyond the hood drawn before it, so the lens shows at the front.
            g.Paint(0xF08A3C, 1).Lathe(8, (size.Z / 2, 1.1f), ((size.Z / 2) + 1.7f, 1.1f));
            g.Paint(0x5BD07A, -1).Row(level, new(0, 0, 0.9f), m => m.Box(new(0, 0.3f, -0.45f * level), new(size.X + 0.1f, 0.4f, 0.45f)));
        }
    }

    /// <summary>A can that goes over whatever is on the muzzle.</summary>
    public static void Silencer(Gunsmith g, int level)
    {
        if (level > 0)
        {
            // Even at level 1 it is 13.6 long, enough to cover the longest muzzle fitting, 9.2 at
            // level 5.
            var length = 12 + (1.6f * level);
            g.Turned(g.Black, 0, (-3.4f, 1.2f), (-2, 2.55f), (length - 0.8f, 2.55f), (length, 1.9f));
            for (var band = 0; band < level; band++)
            {
                // One band a level, each 1.9 wide with a 0.9 gap. At the highest level the
                // rearmost takes the accent colour.
                g.Turned(level == WeaponModel.Levels - 1 && band == 0 ? g.Amber : g.Canvas, 0, (band * 2.8f, 2.7f),
                    ((band * 2.8f) + 1.9f, 2.7f));
            }
        }
    }
}
