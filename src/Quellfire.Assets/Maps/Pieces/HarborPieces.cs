/*
 * Builds a container port: stacked boxes, the crane and ships that carry them, and the waterside
 * around them. ContainerStack is the shared part; it picks paint at random, has the private
 * Container model one box, and adds one Solid for the pile. Crane hangs such a stack from its
 * trolley and Freighter fills its hold deck with them, so both rely on ContainerSize through
 * spacings written as plain numbers. Ships and buoy take y = 0 as the waterline, while Quay and
 * Slipway end at the level of the frame's origin.
 */
namespace Quellfire.Assets;

/// <summary>Containers, and what carries them.</summary>
internal static class HarborPieces
{
    /// <summary>
    /// Width, height and length, with the length along z. Changing it also calls for new numbers in
    /// Crane, where the load hangs at 16.6, and in Freighter, where stacks are spaced by 2.6 and
    /// 13.4.
    /// </summary>
    public static readonly Vector3 ContainerSize = new(2.5f, 2.6f, 12.2f);

    private const uint White = 0xEEF0EE;
    private const uint Glass = 0x35506A;

    private static readonly uint[] Paints = [0xB8553C, 0x3C6E9C, 0xD6A044, 0x428C86, 0xD8DAD6, 0xC4C8C6, 0x34557A, 0x8A4438];

    extension(Site site)
    {
        /// <summary>Containers on top of each other, lying along z.</summary>
        public void ContainerStack(int count)
        {
            for (var level = 0; level < count; level++)
            {
                // Paint, shade and marking are picked for each level outside the builder, so the
                // model itself holds no randomness.
                var (color, isMarked) = (Color.Hex(site.OneOf(Paints)).Shade(site.Between(0.92f, 1.08f)), site.Chance(0.55f));
                site.At(Vector3.Up * level * ContainerSize.Y, 0, () => site.Draw(Look.Rough, m => Container(m, color, isMarked)));
            }

            // One box covers the whole pile, 7.8 high for three levels, and its top can be walked
            // on.
            site.Solid(Surface.Metal, Vector3.Zero, ContainerSize with { Y = count * ContainerSize.Y }, walkable: true);
        }

        /// <summary>A gantry crane on rails along z, with its boom out over +x.</summary>
        public void Crane(uint color, float trolley)
        {
            // The underside of the boom. The legs end here, and the girders, cab, ropes and leg
            // boxes are measured from it; the peak of the frame at 39 is not.
            const float Deck = 25;
            site.Draw(Look.Smooth, m =>
            {
                foreach (var z in (float[])[-6, 6])
                {
                    // Above the deck the frames lean together, from z = 6 to z = 1 and from x = 6
                    // to x = 3, so that the short cap at 38.6 can join them.
                    m.Paint(color)
                        .Mirrored(m => m.Slab(new(6, 1, z), new(1.2f, Deck - 1, 1.2f)).Beam(new(6, Deck, z), new(3, 39, z / 6), new(0.6f)));
                    m.Slab(new(0, 12, z), new(12, 1, 0.9f)).Beam(new(-6, 13, z), new(6, Deck - 1, z), new(0.55f))
                        .Slab(new(0, Deck - 1, z), new(12, 1, 0.9f));
                    m.Paint(Props.Steel).Mirrored(m => m.Slab(new(6, 0, z), new(1.4f, 1.1f, 4)));
                    // The two boom girders run from x = -18 to x = 34 at z = -1.5 and 1.5. The
                    // stays start where the leaning beams end, at (3, 39, z / 6), so those points
                    // must move together.
                    m.Paint(White).Slab(new(8, Deck, z / 4), new(52, 1.5f, 0.8f)).Rod(new(3, 39, z / 6), new(30, Deck + 1.5f, z / 4), 0.16f)
                        .Rod(new(3, 39, z / 6), new(18, Deck + 1.5f, z / 4), 0.16f)
                        .Rod(new(-3, 39, z / 6), new(-17, Deck + 1.5f, z / 4), 0.16f);
                }

                m.Paint(color).Mirrored(m => m.Slab(new(6, Deck - 1, 0), new(1, 1.1f, 12)).Slab(new(6, 5, 0), new(0.9f, 1, 12)));
                m.Slab(new(0, 38.6f, 0), new(7, 0.8f, 2.8f)).Slab(new(33.5f, Deck - 0.1f, 0), new(2, 1.7f, 4));
                // The second slab is the cab, which hangs under the boom and follows the trolley.
                m.Paint(White).Slab(new(-11, Deck + 1.5f, 0), new(9, 3.6f, 5.5f))
                    .Slab(new(trolley - 3, Deck - 2.6f, 0), new(2.6f, 2.6f, 2.4f));
                // The glass is a slab slightly wider than the cab and shifted 0.2 forward, so it
                // stands proud on three sides and does not flicker against the white walls.
                m.Paint(Glass, 0.7f).Slab(new(trolley - 2.8f, Deck - 2, 0), new(2.4f, 1.2f, 2.5f));
                m.Paint(Facade.Dark).Row(2, Vector3.Forward * 3, m => m.Rod(new(trolley, Deck, -1.5f), new(trolley, 19.6f, -1.5f), 0.07f));
                m.Paint(0xF2C230).Slab(new(trolley, 19.2f, 0), new(2.2f, 0.45f, 12));
            });
            // The load's floor is at 16.6 because its height of 2.6 then brings its roof to 19.2,
            // the underside of the yellow spreader. The stack brings its own Solid, so the hanging
            // box is an obstacle as well.
            site.At(new(trolley, 16.6f, 0), 0, () => site.ContainerStack(1));
            // The legs are solid up to the deck; the girders, boom and cab are drawn without a
            // box.
            foreach (var leg in (Vector3[])[new(-6, 0, -6), new(-6, 0, 6), new(6, 0, -6), new(6, 0, 6)])
            {
                site.Solid(Surface.Metal, leg, new(1.2f, Deck, 1.2f));
            }
        }

        /// <summary>A container ship about 100 m long on its waterline, bow towards -z, and whatever stands on top of its bridge.</summary>
        public void Freighter(Action onBridge)
        {
            const float Deck = 6;
            // Each band of the hull starts on the very outline where the one below ended, so no
            // gap opens between colours; change such a pair together. The last band takes the
            // first five points alone, which are the bow, and makes a raised bulwark there while
            // the sides stay open.
            site.Shape(Surface.Metal, Look.Rough, m => m
                .Paint(0xA8392C).Loft(Outline(-1, 0.9f, 6), Outline(1.3f, 0.93f, 5))
                .Paint(0x23405E).Loft(Outline(1.3f, 0.93f, 5), Outline(Deck - 0.5f, 1, 0.5f))
                .Paint(White).Loft(Outline(Deck - 0.5f, 1, 0.5f), Outline(Deck - 0.05f, 1, 0))
                .Paint(0x8A4A38).Loft(Outline(Deck - 0.05f, 0.96f, 0.8f), Outline(Deck, 0.96f, 0.8f))
                .Paint(0x23405E).Loft(Outline(Deck, 1, 0)[..5], Outline(Deck + 1.8f, 1.02f, -1.5f)[..5]));
            site.Draw(Look.Smooth, m => m
                .Paint(White).Cylinder(new(0, Deck, -40), new(0, Deck + 11, -40), 0.35f, 0.15f, 5)
                .Slab(new(0, Deck + 8.5f, -40), new(4, 0.2f, 0.2f))
                .Slab(new(0, Deck + 9.5f, 34), new(23, 0.5f, 4))
                .Paint(0xE0A030).Block(new(0, Deck, 46), new(5, 5), new(0, Deck + 16, 47), new(3.6f, 3.6f))
                .Paint(Facade.Dark).Slab(new(0, Deck + 16, 47), new(3.7f, 1.2f, 3.7f)));
            site.At(new(0, Deck, 37), 180, () => site.Building(new(White, 0xD5D9DA, 0x5F8A78, 0x23405E), new(15, 10), 4, 0, onBridge));
            // Rows stand at z = -22, -8.6, 4.8 and 18.2. The step of 13.4 leaves 1.2 between boxes
            // 12.2 long, and the limit of 26 keeps the last row clear of the bridge.
            for (var z = -22f; z < 26; z += 13.4f)
            {
                foreach (var x in Strokes.Bays(16, 2.6f))
                {
                    // The row nearest the bow is kept lower, with one or two levels against two or
                    // three behind it. Repeating a value in the list makes it twice as likely.
                    site.At(new(x, Deck, z), 0, () => site.ContainerStack(z < -20 ? site.OneOf(1, 1, 2) : site.OneOf(2, 2, 3)));
                }
            }

            // Gives nine points round the hull, from the left shoulder over the bow and back along
            // the other side. beam scales the width, and rake draws the bow and stern in: the bow
            // is at -46 for a rake of 6 at the keel and at -52 for 0 at the deck. The order and
            // number of points must hold, as Loft pairs them and the bulwark slices them.
            static Vector3[] Outline(float y, float beam, float rake) =>
            [
                new(-9.5f * beam, y, -31), new(-6 * beam, y, -43 + rake * 0.6f), new(0, y, -52 + rake), new(6 * beam, y, -43 + rake * 0.6f),
                new(9.5f * beam, y, -31), new(9.5f * beam, y, 46), new(7 * beam, y, 52 - rake / 2), new(-7 * beam, y, 52 - rake / 2),
                new(-9.5f * beam, y, 46),
            ];
        }

        /// <summary>A quay along z whose face is towards +x, with a painted edge, bollards and fenders.</summary>
        public void Quay(float length, float width)
        {
            // One box carries the whole quay. It starts at -6 and is 6.04 high, so its top is
            // level with the drawn slabs, which run from -3 to 0.04.
            site.Solid(Surface.Stone, new(-width / 2, -6, 0), new(width, 6.04f, length), walkable: true);
            foreach (var (i, z) in Strokes.Bays(length, 11).Index())
            {
                // Repeats the rounding of Bays to learn how wide a bay became, so the slabs meet:
                // a length of 50 gives 4 bays of 12.5. The length must be at least 11 to avoid a
                // division by zero.
                var bay = length / (int)(length / 11);
                site.At(new(0, 0, z), 0, () => site.Draw(Look.Flat, m => m
                    .Paint(Color.Hex(0xB9B6AC).Shade(1 + 0.04f * Noise.At(i, 0))).Slab(new(-width / 2, -3, 0), new(width, 3.04f, bay))
                    .Paint(0xE8B92F).Patch(new(-0.3f, 0.08f, 0), 0.5f, bay * 0.8f)
                    .Paint(Facade.Dark).Cylinder(new(0, -0.6f, 0), new(0.35f, -0.6f, 0), 0.55f, sides: 6)
                    .At(new(-1, 0, 0), m => m.LatheUpright(6, (0, 0.22f), (0.45f, 0.2f), (0.6f, 0.34f)))));
            }
        }

        /// <summary>A ramp out of the water that rises along z to the frame's origin.</summary>
        public void Slipway(float depth, float length)
        {
            site.Draw(Look.Rough, m => m.Paint(0xA5A49A).Profile(7, 0, (-length, -depth), (0, 0.04f), (0, -depth)));
            // The slope has the same foot, width and run as the drawn wedge, whose top edge is
            // 0.04 higher.
            site.Slope(Surface.Stone, new(0, -depth, -length), new(7, depth, length));
        }

        /// <summary>A harbour tug on its waterline, bow towards z.</summary>
        public void Tug(uint hull) => site.Shape(Surface.Metal, Look.Smooth, m => m
            .Paint(hull).Plan(-0.5f, 1.4f, 0.3f, (0, 8.5f), (2.2f, 6), (3, 2), (2.8f, -6), (1.5f, -7.5f), (-1.5f, -7.5f), (-2.8f, -6),
                (-3, 2), (-2.2f, 6))
            .Paint(White).Slab(new(0, 1.4f, 1), new(3.6f, 1.7f, 6), 0.2f).Slab(new(0, 3.1f, 2), new(2.8f, 1.9f, 2.8f))
            .Rod(new(0, 5, 1.5f), new(0, 8, 1.2f), 0.1f)
            .Paint(Glass, 0.7f).Slab(new(0, 3.9f, 2), new(2.9f, 0.7f, 2.9f))
            .Paint(0xE0A030).Cylinder(new(0, 3, -0.8f), new(0, 5.4f, -1.1f), 0.6f)
            .Paint(Facade.Dark)
            .Mirrored(m => m.Row(4, Vector3.Back * 2.2f, m => m.Cylinder(new(2.7f, 0.8f, 2), new(3.2f, 0.8f, 2), 0.5f, sides: 6))));

        // The pairs are height and radius, from the waterline up. It has no Solid.
        public void Buoy(uint color) =>
            site.Draw(Look.Smooth, m => m.Paint(color).LatheUpright(6, (0, 0.9f), (0.6f, 0.9f), (0.7f, 0.45f), (2.6f, 0.1f)));

        /// <summary>A warship seen from far away, lying along z.</summary>
        public void Warship(float scale) => site.Draw(Look.Flat, m => m.Scaled(new(scale), m => m
            .Paint(0x4C5566).Plan(-1, 5, 0, (0, 55), (7, 25), (7, -40), (4, -50), (-4, -50), (-7, -40), (-7, 25))
            .Paint(0x677182).Block(new(0, 5, 0), new(10, 44), new(0, 10, 0), new(8, 38))
            .Block(new(0, 10, 10), new(7, 12), new(0, 17, 9), new(5, 7))
            .Rod(new(0, 17, 8), new(0, 29, 7), 0.6f).Slab(new(0, 24, 7), new(1, 0.6f, 7))
            .Paint(0x3C4352).Row(2, Vector3.Back * 9, m => m.Block(new(0, 10, -3), new(4, 5), new(0, 17, -4.5f), new(3, 4)))
            .Row(2, Vector3.Back * 64, m => m.Slab(new(0, 5, 30), new(5, 3, 7)).Rod(new(0, 7, 32), new(0, 10, 42), 0.5f))));
    }

    private static void Container(Modeller m, Color color, bool isMarked)
    {
        // The body is 0.1 narrower and shorter than ContainerSize, so neighbours show a seam, but
        // keeps the full height, so stacked levels touch. The walls use the same reduced size.
        m.Paint(color).Slab(Vector3.Zero, ContainerSize - new Vector3(0.1f, 0, 0.1f))
            .Walls(ContainerSize.XZ - new Vector2(0.1f), (length, side) =>
        {
            // Walls runs this for each side in turn, and the even ones are taken as the short
            // ends. Those get thin ribs at close spacing, four on a wall of 2.4, while a long side
            // gets twelve broad ones.
            var isEnd = side % 2 == 0;
            m.Paint(color.Shade(0.8f));
            foreach (var x in Strokes.Bays(length - 0.4f, isEnd ? 0.48f : 0.95f))
            {
                m.Panel(x, 0.2f, isEnd ? 0.1f : 0.36f, 2.2f, 0.8f);
            }

            if (isMarked)
            {
                // A light paint gets a blue mark and a darker one a white mark, so it stands out.
                // It is sized from the wall's length, so the ends carry a small one.
                m.Paint(color.G > 0.7f ? 0x2F6FA8 : White).Panel(length * 0.22f, 1.5f, length * 0.3f, 0.55f, 1.6f);
            }
        });
    }
}
