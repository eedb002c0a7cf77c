/*
 * Builds the larger structures of a map out of two things: what is seen, drawn through a Modeller,
 * and what is solid. Draw gives only a look, Solid and Slope only a surface, and Shape both from
 * one model, so a changed size in a Draw often needs the same change in the Solid beside it.
 * Nested site.At calls move the frame, and callbacks such as onRoof and onDeck run inside the
 * raised frame, where y = 0 is the floor to stand on. Building uses Stairs and Parapet, which must
 * agree on where the landing is, and Watchtower stands on the Trestle and Ladder that extend the
 * Modeller.
 */
namespace Quellfire.Assets;

/// <summary>Houses, sheds and towers. Each stands on its frame's origin with its front towards -z.</summary>
internal static class Buildings
{
    public const float ParapetHeight = 0.65f;

    private const float ParapetWidth = 0.32f;
    private const float StairWidth = 1.7f;
    /// <summary>
    /// Serves both as the length of a stair's flat top and as the gap Parapet leaves for it, so the
    /// two stay matched when it changes.
    /// </summary>
    private const float LandingDepth = 2;

    extension(Site site)
    {
        /// <summary>A flat-roofed building with a parapet, and whatever stands on its roof.</summary>
        /// <param name="stairs">The side with an outside stair: -1 left, 1 right, 0 none.</param>
        public void Building(Facade facade, Vector2 size, int storeys, int stairs, Action onRoof)
        {
            // Two storeys of 3.2 give a height of 6.4, which the walls, the solid, the stair and
            // the roof frame all share.
            var (height, seed) = (storeys * Facade.Storey, site.Seed());
            site.Draw(Look.Rough, m =>
            {
                facade.Draw(m, size, storeys, seed);
                // The facade's wall slab ends exactly at height, so the roof is lifted by one coat
                // to keep the two faces from lying in one plane.
                m.Paint(facade.Roof).Patch(new(0, height + Strokes.Coat, 0), size.X - 0.2f, size.Y - 0.2f);
            });
            site.Solid(Surface.Stone, Vector3.Zero, new(size.X, height, size.Y), walkable: true);
            if (stairs != 0)
            {
                // Puts the flight flush against the side wall: a building 10 wide with stairs = 1
                // gives x = 5.85, so the 1.7 wide flight spans 5 to 6.7. It starts at the front
                // corner and is as long as the building is deep, so the landing comes out at the
                // back.
                site.At(new(stairs * (size.X + StairWidth) / 2, 0, -size.Y / 2), 0, () =>
                    site.Stairs(facade.Wall, facade.Trim, height, size.Y));
            }

            site.At(Vector3.Up * height, 0, () =>
            {
                site.Parapet(facade, size, stairs);
                onRoof();
            });
        }

        /// <summary>Makes a flat roof a player's house, whose front parapet is seen from so near that it needs its own stones.</summary>
        public void RoofPerch(Vector2 roof, PerchUse use, uint coping, Action screen)
        {
            // Takes a parapet's width off each edge, so a roof of 10 by 8 leaves a perch of 9.36
            // by 7.36.
            site.Perch(roof - new Vector2(2 * ParapetWidth), use, screen);
            // Centres the frame on the parapet at +z. The base slab then spans heights 0.57 to
            // 0.69 and is 0.48 deep, enough to swallow the plain coping from Parapet, which ends
            // at 0.67 and is 0.46 deep.
            site.At(new(0, ParapetHeight - 0.08f, (roof.Y - ParapetWidth) / 2), 0, () =>
            {
                site.Draw(Look.Rough, m =>
                {
                    m.Shading = null;
                    m.Paint(Color.Hex(coping).Shade(0.55f)).Slab(Vector3.Zero, new(roof.X, 0.12f, 0.48f));
                    foreach (var (i, x) in Strokes.Bays(roof.X, 0.5f).Index())
                    {
                        // The second argument of Noise.At differs for tone, lift and turn, so that
                        // the three do not vary in step from stone to stone.
                        m.Paint(Color.Hex(coping).Shade(1 + 0.07f * Noise.At(i, 0)))
                            .Box(new(x, 0.07f + 0.006f * Noise.At(i, 1), 0), new(0.49f, 0.17f, 0.54f), 0.025f,
                                new(0, 1.2f * Noise.At(i, 2), 0));
                    }
                });
                // These offsets do not scale with the roof. One narrower than 5.1 would leave the
                // middle of the first pile beyond the parapet's end.
                site.At(new(-2.55f, 0.14f, 0), 2, () => site.Sandbags(1.85f, 2));
                site.At(new(2.4f, 0.14f, 0), -3, () => site.Sandbags(1.25f, 1));
                site.At(new(-1.3f, 0.15f, 0.02f), 14, site.AmmoTin);
            });
        }

        /// <summary>A solid flight that climbs along z to a landing.</summary>
        public void Stairs(uint side, uint tread, float height, float length)
        {
            // A height of 6.4 and a length of 10 give a run of 8 and 21 steps, each about 0.305
            // high and 0.38 deep. The length must exceed LandingDepth, and the height must be at
            // least 0.3, because steps is a divisor below.
            var run = length - LandingDepth;
            var steps = (int)(height / 0.3f);
            site.Draw(Look.Rough, m =>
            {
                // The outline is set back by 0.3 and stops 0.05 short of the top, so that the
                // steps and the landing stand proud of it.
                m.Paint(side).Profile(StairWidth, 0, (0.3f, 0), (run + 0.3f, height - 0.05f), (length, height - 0.05f), (length, 0));
                m.Paint(tread).Patch(new(0, height, run + LandingDepth / 2), StairWidth, LandingDepth);
                // Each step is 1.6 times as deep as its advance, so it reaches in under the next
                // one and leaves no slit between them.
                m.Row(steps, new Vector3(0, height, run) / steps, m => m
                    .At(new(0, 0, run / steps * 1.6f), m => m.Ledge(0, 0, StairWidth, height / steps, run / steps * 1.6f)));
            });
            // The steps are only drawn; what is walked on is a smooth slope over the run, followed
            // by a level block for the landing.
            site.Slope(Surface.Stone, Vector3.Zero, new(StairWidth, height, run));
            site.Solid(Surface.Stone, new(0, 0, run + LandingDepth / 2), new(StairWidth, height, LandingDepth), walkable: true);
        }

        /// <summary>A building under a pitched roof whose ridge runs along x.</summary>
        public void Lodge(Facade facade, Vector2 size, int storeys)
        {
            // The rise is 0.3 of the depth and so 0.6 of the half depth. That slope is built into
            // the numbers in Sheet.
            var (eaves, rise, half, seed) = (storeys * Facade.Storey, size.Y * 0.3f, size.Y / 2, site.Seed());
            site.Draw(Look.Rough, m => facade.Draw(m, size, storeys, seed));
            site.Solid(Surface.Wood, Vector3.Zero, new(size.X, eaves, size.Y));
            site.Shape(Surface.Wood, Look.Rough, m =>
            {
                // Closes the triangle between the wall tops and the ridge, which the box of walls
                // leaves open.
                m.Paint(facade.Wall).Profile(size.X, 0, (-half, eaves), (0, eaves + rise), (half, eaves));
                Sheet(facade.Trim, 0, 0.16f);
                // The lift equals the thickness of the trim sheet below, so the roof sheet rests
                // exactly on it.
                Sheet(facade.Roof, 0.16f, 0.2f);
                // Starts at the eaves, hidden inside the roof, and is rise + 1 tall, so it ends 1
                // above the gable's peak whatever the depth.
                m.Paint(0x77706B).Slab(new(size.X * 0.28f, eaves, half * 0.3f), new(0.8f, rise + 1, 0.8f));

                void Sheet(uint color, float lift, float thickness)
                {
                    // The sheet overhangs the wall by 0.7, and at a slope of 0.6 that lowers its
                    // edge by 0.42, which keeps it parallel to the gable. A different rise in
                    // Lodge needs a different 0.42.
                    var (edge, low, high) = (half + 0.7f, eaves - 0.42f + lift, eaves + rise + lift);
                    m.Paint(color).Profile(
                        size.X + 1, 0, (-edge, low), (-edge, low + thickness), (0, high + thickness), (edge, low + thickness),
                        (edge, low), (0, high));
                }
            });
        }

        /// <summary>A shed under a barrel roof, with a big sliding door in its front.</summary>
        public void Hangar(Facade facade, Vector3 size)
        {
            var (eaves, half) = (size.Y * 0.45f, size.X / 2);
            // The shell's feet go 1 below the ground, so uneven terrain shows no gap under the
            // walls.
            site.Shape(Surface.Metal, Look.Rough, m => m.Paint(facade.Wall).Loft(Section(-size.Z / 2, 0, -1), Section(size.Z / 2, 0, -1)));
            site.Draw(Look.Rough, m =>
            {
                // The roof skin is 0.2 larger than the shell and juts out 0.6 at both ends, so it
                // covers the shell without touching it.
                var (front, back) = (Section(-size.Z / 2 - 0.6f, 0.2f, 0), Section(size.Z / 2 + 0.6f, 0.2f, 0));
                // Section gives 11 points, of which the first and last are the feet of the walls.
                // Running i from 1 to 8 joins only the nine arch points, so the roof stops at the
                // eaves.
                for (var i = 1; i < front.Length - 2; i++)
                {
                    m.Paint(facade.Roof).Face([front[i], back[i], back[i + 1], front[i + 1]], twoSided: true);
                    m.Paint(facade.Trim).Beam(front[i], front[i + 1], new(0.3f, 0.4f));
                }

                m.Walls(size.XZ, (length, side) =>
                {
                    foreach (var x in Strokes.Bays(length, side % 2 == 0 ? 1.6f : 4))
                    {
                        m.Paint(Color.Hex(facade.Wall).Shade(0.82f)).Panel(x, 0, 0.25f, eaves);
                    }

                    // On the even sides, the ends, the windows keep to the middle 40 per cent,
                    // where the arch is still high, and start at 0.72 of the height, clear of the
                    // door that stops at 0.6. On the long sides they hang 1.4 below the eaves.
                    foreach (var x in Strokes.Bays(length * (side % 2 == 0 ? 0.4f : 1), side % 2 == 0 ? 1.5f : 4))
                    {
                        m.Paint(0x4E7391, 0.6f)
                            .Panel(x, side % 2 == 0 ? size.Y * 0.72f : eaves - 1.4f, side % 2 == 0 ? 1.2f : 2.6f, 0.9f, 2);
                    }

                    if (side % 2 == 0)
                    {
                        var (width, height) = (length * 0.56f, size.Y * 0.6f);
                        m.Paint(Facade.Dark).Panel(0, 0, width, height, 2).Paint(facade.Trim).Ledge(0, height, width * 1.25f, 0.35f, 0.4f);
                        // The leaves are off centre on purpose of looking ajar: they cover -0.58
                        // to -0.14 and 0.08 to 0.52 of the width, and the dark panel shows through
                        // the gap between.
                        m.Paint(facade.Accent).Panel(-width * 0.36f, 0, width * 0.44f, height, 5)
                            .Panel(width * 0.3f, 0, width * 0.44f, height, 5);
                    }
                });
            });

            // Traces an arch from 18 to 162 degrees in nine steps. Dividing by 0.951 and 0.691,
            // from the cosine and sine of 18 degrees, stretches it so that it begins exactly at
            // the half width and the eaves, and at 90 degrees reaches size.Y. Changing the first
            // angle means changing 0.951, 0.309 and 0.691 too.
            Vector3[] Section(float z, float grow, float foot) =>
            [
                new(-half, foot, z),
                .. Enumerable.Range(0, 9).Select(step => MathF.SinCos(MathF.PI * (0.1f + step * 0.1f))).Select(turn =>
                    new Vector3(-turn.Cos / 0.951f * (half + grow), eaves + (turn.Sin - 0.309f) / 0.691f * (size.Y - eaves) + grow, z)),
                new(half, foot, z),
            ];
        }

        /// <summary>A braced tower with a boarded, roofed platform, and whatever stands on that.</summary>
        public void Watchtower(Facade paint, Vector2 floor, float height, Action onDeck)
        {
            const float RoofHeight = 3.6f;
            const float Board = 0.5f;
            // The legs spread from 0.6 inside the floor's size at the top to 1.5 beyond it at the
            // ground. They and the ladder are drawn without a solid.
            site.Draw(Look.Smooth, m => m
                .Paint(paint.Trim).Trestle(floor + new Vector2(1.5f), floor - new Vector2(0.6f), height, 0.3f)
                .At(Vector3.Back * (floor.Y / 2 + 0.4f), m => m.Ladder(height + 0.8f)));
            site.At(Vector3.Up * height, 0, () =>
            {
                site.Draw(Look.Rough, m =>
                {
                    m.Paint(paint.Trim).Slab(Vector3.Down * 0.35f, new(floor.X + 0.5f, 0.33f, floor.Y + 0.5f));
                    foreach (var (i, x) in Strokes.Bays(floor.X, 0.4f).Index())
                    {
                        m.Paint(Color.Hex(paint.Accent).Shade(1.15f + 0.1f * Noise.At(i, 0))).Patch(new(x, 0.01f, 0), 0.38f, floor.Y);
                    }

                    m.Walls(floor, (length, _) =>
                    {
                        foreach (var (i, x) in Strokes.Bays(length, Board).Index())
                        {
                            m.Paint(Color.Hex(paint.Wall).Shade(1 + 0.12f * Noise.At(i, 1)))
                                .Slab(new(x, 0, 0), new(Board - 0.01f, 0.72f, 0.06f));
                        }

                        // Each wall sets a post at one end only, so going round the four walls
                        // puts a single post at each corner.
                        m.Paint(paint.Trim).Slab(new(0, 0.72f, 0), new(length, 0.08f, 0.16f))
                            .Slab(new(length / 2, 0, 0), new(0.18f, RoofHeight, 0.18f));
                    });
                    var eaves = new Vector3(0, RoofHeight, 0);
                    m.Paint(paint.Trim).Slab(eaves, new(floor.X + 0.5f, 0.15f, floor.Y + 0.5f));
                    m.Paint(paint.Roof).Block(eaves + Vector3.Up * 0.15f, floor + new Vector2(0.7f), eaves + Vector3.Up * 1.5f, new(0.6f));
                });
                // The solid's top is at 0, level with what onDeck places, between the drawn frame
                // at -0.02 and the boards at 0.01.
                site.Solid(Surface.Wood, Vector3.Down * 0.35f, new(floor.X + 0.5f, 0.35f, floor.Y + 0.5f), walkable: true);
                site.Solid(Surface.Wood, Vector3.Up * RoofHeight, new(floor.X, 0.4f, floor.Y));
                foreach (var side in (float[])[-0.5f, 0.5f])
                {
                    // The 0.8 matches the 0.72 of boards plus the 0.08 rail drawn above.
                    site.Solid(Surface.Planks, new(0, 0, side * floor.Y), new(floor.X, 0.8f, 0.08f));
                    site.Solid(Surface.Planks, new(side * floor.X, 0, 0), new(0.08f, 0.8f, floor.Y));
                }

                onDeck();
            });
        }

        /// <summary>A striped tower with a lantern.</summary>
        public void Lighthouse(float height)
        {
            const int Stripes = 5;
            site.Shape(Surface.Stone, Look.Smooth, m =>
            {
                // The base goes 4 below the ground, which leaves room for a sloping or rocky site.
                m.Paint(0x8E8A84).LatheUpright(10, (-4, 5), (1.5f, 4.6f));
                // Level gives the height and radius where a stripe starts, and each band ends at
                // the start of the next, so they meet without a step. For a height of 30, stripe 2
                // begins at 12 with a radius of 2.78. An odd count makes the first and last bands
                // pale.
                for (var i = 0; i < Stripes; i++)
                {
                    m.Paint(i % 2 == 0 ? 0xF2EFE6u : 0xC9402Fu).LatheUpright(10, Level(i), Level(i + 1));
                }

                m.Paint(0x33383F).LatheUpright(10, (height, 2), (height + 0.6f, 3), (height + 1.2f, 3));
                // The -1 is the same glow value that Facade gives to lamplit panes.
                m.Paint(0xFFE9A8, -1).LatheUpright(8, (height + 1.2f, 1.5f), (height + 3.4f, 1.5f));
                m.Paint(0xC9402F).LatheUpright(8, (height + 3.4f, 2.1f), (height + 5.2f, 0.15f), (height + 6.4f, 0));
            });

            (float, float) Level(int stripe) => (height * stripe / Stripes, Maths.Lerp(3.3f, 2, (float)stripe / Stripes));
        }

        private void Parapet(Facade facade, Vector2 size, int gapSide)
        {
            // Walls are placed by their centre lines, so half a wall's width is taken off each
            // edge to keep the outer faces flush with the building.
            var inset = (size - new Vector2(ParapetWidth)) / 2;
            foreach (var side in (int[])[-1, 1])
            {
                // A gapSide of 0 matches neither side, so the parapet is then unbroken.
                var gap = side == gapSide ? LandingDepth : 0;
                Wall(new(0, 0, side * inset.Y), size.X, ParapetWidth);
                // Side walls fit between the front and back ones. At a depth of 8 with a gap, the
                // wall is 5.36 long and centred on -1, so it spans -3.68 to 1.68 and leaves the
                // last 2 before the back wall open for the landing.
                Wall(new(side * inset.X, 0, -gap / 2), ParapetWidth, size.Y - gap - 2 * ParapetWidth);
            }

            // The coping is 0.12 thick on front and back walls but 0.1 on the sides, so where they
            // overlap at the corners their tops do not lie in one plane.
            void Wall(Vector3 foot, float width, float depth)
            {
                // Drawn from a frame below it, so that it continues the wall instead of darkening at its own foot.
                site.At(Vector3.Down, 0, () => site.Draw(Look.Rough, m => m
                    .Paint(facade.Wall).Slab(foot + Vector3.Up, new(width, ParapetHeight - 0.1f, depth))
                    .Paint(facade.Trim)
                    .Slab(foot + Vector3.Up * (ParapetHeight + 0.9f), new(width + 0.14f, width > depth ? 0.12f : 0.1f, depth + 0.14f))));
                site.Solid(Surface.Stone, foot, new(width, ParapetHeight, depth));
            }
        }
    }

    extension(Modeller m)
    {
        // Rungs are half a unit apart, so a height of 8 gives 15, and a height under 1 gives none.
        // Each is drawn again mirrored in z, to be seen from behind as well.
        public Modeller Ladder(float height) => m
            .Mirrored(m => m.Rod(new(0.3f, -0.5f, 0), new(0.3f, height, 0), 0.06f))
            .Row((int)(height * 2) - 1, Vector3.Up / 2, m => m.Panel(0, 0.3f, 0.6f, 0.07f)
                .Scaled(new(1, 1, -1), m => m.Panel(0, 0.3f, 0.6f, 0.07f)));

        /// <summary>Four legs with girts and diagonal braces between them.</summary>
        public Modeller Trestle(Vector2 foot, Vector2 top, float height, float leg)
        {
            // A tier is about 0.6 of the foot's width but no less than 2.5: a foot of 5.5 and a
            // height of 12 give 3 tiers. The minimum of 1 also keeps Joint from dividing by zero.
            var tiers = Math.Max((int)(height / MathF.Max(foot.X * 0.6f, 2.5f)), 1);
            Vector2[] corners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];
            for (var corner = 0; corner < corners.Length; corner++)
            {
                // Legs run 2 below the ground. Joint moves evenly from foot to top, so the
                // straight beam passes through the joints of the tiers between.
                m.Beam(Joint(corner, 0) + Vector3.Down * 2, Joint(corner, tiers), new(leg));
                for (var tier = 0; tier < tiers; tier++)
                {
                    m.Rod(Joint(corner, tier + 1), Joint(corner + 1, tier + 1), leg * 0.35f);
                    // Odd tiers swap the two ends, so the braces zigzag up each face.
                    m.Rod(Joint(corner + tier % 2, tier), Joint(corner + 1 - tier % 2, tier + 1), leg * 0.3f);
                }
            }

            return m;

            Vector3 Joint(int corner, int tier)
            {
                // The remainder lets the callers ask for corner + 1 on the last face, where 4
                // wraps round to 0.
                var plan = corners[corner % corners.Length] * Vector2.Lerp(foot, top, (float)tier / tiers) / 2;
                return new(plan.X, height * tier / tiers, plan.Y);
            }
        }
    }
}
