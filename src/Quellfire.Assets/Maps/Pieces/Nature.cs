/*
 * Builds trees, ground plants and rocks in the Site's current frame, varied by random picks and
 * seeded noise. Each method takes its picks from the site first and hands them to a model that is
 * then fixed. Trees near the field pair a drawn crown with a slim Solid for the trunk; FallenTree,
 * Rock and Crag use Shape, so their own form is the obstacle; distant pines, bushes, tufts and
 * ripples are drawn and nothing more. Sizes are mostly fractions of a height, length or radius, so
 * one set of proportions serves small and large pieces.
 */
namespace Quellfire.Assets;

/// <summary>Trees, plants and rocks. Only trunks and stone stop a bullet.</summary>
internal static class Nature
{
    private const uint Bark = 0x5E4633;

    extension(Site site)
    {
        public void Pine(uint needles, float height, uint? snow = null)
        {
            const int Tiers = 4;
            // One shade for the whole tree, so neighbours differ while the tiers of one pine stay
            // related.
            var color = Color.Hex(needles).Shade(site.Between(0.85f, 1.15f));
            site.Draw(Look.Smooth, m =>
            {
                m.Paint(Bark).Cylinder(Vector3.Down, Vector3.Up * height * 0.3f, height * 0.028f, sides: 4);
                for (var tier = 0; tier < Tiers; tier++)
                {
                    // For a height of 10 the lowest cone starts at 1.5, is 2.4 wide from the
                    // middle and rises 3.2. The next starts 1.8 higher, so the cones overlap and
                    // hide the trunk, and the last ends at 10.1.
                    var (foot, radius, rise) = (height * (0.15f + 0.18f * tier), height * (0.24f - 0.047f * tier), height * 0.32f);
                    // Upper tiers are lighter. A turn of 30 degrees is half a facet of a six-sided
                    // cone, so edges do not line up from tier to tier.
                    m.Paint(color.Shade(0.88f + 0.08f * tier)).At(Vector3.Zero, new(0, tier * 30, 0), m =>
                    {
                        m.LatheUpright(6, (foot, radius), (foot + rise, 0));
                        if (snow is { } white)
                        {
                            // At 27% of the rise the green cone has narrowed to 0.73 of its
                            // radius; snow at 0.78 therefore lies just outside it and leaves a
                            // green fringe below. Its tip goes past the cone's for the same
                            // reason.
                            m.Paint(white).LatheUpright(6, (foot + rise * 0.27f, radius * 0.78f), (foot + rise * 1.04f, 0));
                        }
                    });
                }
            });
            // The box follows the trunk, not the branches, and stops at 0.6 of the height.
            site.Solid(Surface.Wood, Vector3.Zero, new(0.5f, height * 0.6f, 0.5f));
        }

        /// <summary>A pine for the hills beyond the field.</summary>
        public void FarPine(uint needles, float height, uint tip)
        {
            // Both cones share this shade, so the tip keeps its contrast with the needles.
            var shade = site.Between(0.85f, 1.15f);
            site.Draw(Look.Flat, m => m
                .Paint(Color.Hex(needles).Shade(shade)).LatheUpright(5, (-1, height * 0.27f), (height * 0.7f, 0))
                .Paint(Color.Hex(tip).Shade(shade)).LatheUpright(5, (height * 0.4f, height * 0.17f), (height, 0)));
        }

        /// <param name="clumps">How many masses of leaves ring the top one; a tree that is seen from near needs more.</param>
        public void Broadleaf(uint leaves, float height, uint bark = Bark, int clumps = 3)
        {
            // Turning by this angle keeps successive clumps from lining up above each other,
            // whatever their number.
            const float GoldenAngle = 137.5f;
            // Dividing by the cube root keeps the total volume of leaves about the same: 3 clumps
            // are 0.21 in size and 8 are 0.15. clumps must be at least 1.
            var (seed, size) = (site.Seed(), 0.3f / MathF.Cbrt(clumps));
            // The tree is modelled 1 high and scaled, so the numbers inside are fractions of the
            // height.
            site.Draw(Look.Smooth, m => m.Scaled(new(height), m =>
            {
                m.Paint(bark).Cylinder(new(0, -0.1f, 0), new(0.02f, 0.7f, 0), 0.03f, 0.014f, 5);
                m.Paint(leaves).Ball(new(0, 0.76f, 0), new Vector3(1.15f) * size, 6, 0.2f, seed);
                for (var i = 0; i < clumps; i++)
                {
                    var rise = (float)i / clumps;
                    // The ring starts at 0.37 - size from the trunk, so the lowest clump reaches
                    // out to 0.37 whatever its size. Higher clumps move inwards and round off the
                    // crown.
                    var middle =
                        Maths.Euler(0, i * GoldenAngle, 0) * new Vector3(0, 0.48f + 0.3f * rise, (0.37f - size) * (1 - 0.4f * rise * rise));
                    m.Paint(bark).Rod(Vector3.Up * (middle.Y - 0.2f), middle, 0.01f);
                    // Higher clumps are lighter, as if nearer the sky, and each has a seed of its
                    // own so that their lumps differ.
                    m.Paint(Color.Hex(leaves).Shade(0.84f + 0.16f * rise + 0.05f * Noise.At(i, 0, seed)))
                        .Ball(middle, new Vector3(1, 0.8f, 1) * size, 5, 0.22f, seed + i);
                }
            }));
            site.Solid(Surface.Wood, Vector3.Zero, new(0.5f, height * 0.5f, 0.5f));
        }

        public void Palm()
        {
            const int Fronds = 11;
            var (height, lean, seed) = (site.Between(7, 11), site.Between(0.4f, 1.5f), site.Seed());
            site.Draw(Look.Smooth, m =>
            {
                // The sideways share grows from 0.15 to 0.5 to 1 of the lean, so the trunk bends
                // more towards the top. Its last point is where the fronds are attached.
                m.Paint(0x7D5F41).Pipe(0.2f, 5, Vector3.Down, new(lean * 0.15f, height * 0.4f, 0), new(lean * 0.5f, height * 0.75f, 0),
                    new(lean, height, 0));
                for (var i = 0; i < Fronds; i++)
                {
                    // Fronds alternate between level and a 32 degree pitch, with some noise, which
                    // gives the crown two layers.
                    m.Paint(Relief.Mix(0x3F7238, 0x7FA044, 0.5f + Noise.At(i, 0, seed) / 2))
                        .At(new(lean, height, 0), new(i % 2 * -32 + 12 * Noise.At(i, 1, seed), i * 360f / Fronds, 0), m => m.Mirrored(m => m
                            .Face([Vector3.Zero, new(0, 0.55f, 1.6f), new(0.5f, 0.2f, 1.5f)], twoSided: true)
                            .Face([new(0, 0.55f, 1.6f), new(0, -0.6f, 3.4f), new(0.5f, 0.2f, 1.5f)], twoSided: true)));
                }
            });
            // The box is upright and stops at half the height, before the trunk has leaned far
            // from its foot.
            site.Solid(Surface.Wood, Vector3.Zero, new(0.4f, height / 2, 0.4f));
        }

        public void Bush(uint leaves, float radius)
        {
            var (seed, color) = (site.Seed(), Color.Hex(leaves).Shade(site.Between(0.85f, 1.15f)));
            // The centre lies lower than the half-height of 0.7 radius, so the ball sinks into the
            // ground and shows no gap on a slope.
            site.Draw(Look.Smooth, m => m.Paint(color).Ball(new(0, radius * 0.35f, 0), new Vector3(1, 0.7f, 1) * radius, 6, 0.3f, seed));
        }

        /// <summary>A clump of grass, reeds or flowers, whose blades are lit like the ground they grow from.</summary>
        public void Tuft(uint color, float height)
        {
            var seed = site.Seed();
            site.Draw(Look.Flat, m =>
            {
                for (var i = 0; i < 7; i++)
                {
                    // Noise rows 0 and 1 vary length and shade separately. The tip leans out by
                    // 0.6 of the height, and seven turns of 53 degrees spread the blades all
                    // round.
                    var tip = new Vector3(0, 0.85f + 0.3f * Noise.At(i, 0, seed), 0.6f) * height;
                    m.Paint(Color.Hex(color).Shade(1 + 0.15f * Noise.At(i, 1, seed))).At(Vector3.Down * 0.05f, new(0, i * 53, 0), m =>
                        m.Face([new(-height * 0.12f, 0, 0.1f), tip, new(height * 0.12f, 0, 0.1f)], twoSided: true));
                }
            });
        }

        /// <summary>A trunk that has fallen, or been washed ashore.</summary>
        public void FallenTree(uint bark, float length) => site.Shape(Surface.Wood, Look.Smooth, m => m.Scaled(new(length), m => m
            .Paint(bark).Cylinder(new(-0.5f, 0.03f, 0), new(0.5f, 0.02f, 0), 0.06f, 0.035f, 6)
            .Rod(new(0.1f, 0.03f, 0), new(0.25f, 0.17f, 0.08f), 0.018f).Rod(new(0.3f, 0.03f, 0), new(0.48f, 0.08f, -0.14f), 0.014f)));

        /// <summary>The crest of a small wave.</summary>
        public void Ripple(uint color, float length) => site.Draw(Look.Flat, m => m
            .Paint(color).Face([new(-length / 2, 0.06f, 0), new(0, 0.06f + length * 0.02f, length * 0.1f), new(length / 2, 0.06f, 0)]));

        public void Rock(uint stone, float radius, uint? cap = null)
        {
            var (seed, radii) = (site.Seed(), new Vector3(1, site.Between(0.55f, 0.85f), site.Between(0.7f, 1)) * radius);
            site.Shape(Surface.Stone, Look.Rough, m => m.Paint(stone).Ball(Vector3.Up * radius * 0.2f, radii, 6, 0.28f, seed));
            if (cap is { } cover)
            {
                // The cap repeats the rock's seed and detail so that its lumps follow those
                // beneath. It is narrower but raised, ending at 1.1 of the rock's upper half, so
                // it shows on top and vanishes inside the sides.
                site.Draw(Look.Rough, m => m.Paint(cover)
                    .Ball(Vector3.Up * (radius * 0.2f + radii.Y * 0.42f), radii * new Vector3(0.82f, 0.68f, 0.82f), 6, 0.28f, seed));
            }
        }

        /// <summary>A flat-topped tower of layered rock on a skirt of scree: a mesa, a sea stack or a spire, by its proportions.</summary>
        /// <param name="taper">How much narrower and more broken the top is than the foot, from 0 to about 0.7.</param>
        public void Crag(uint[] strata, uint top, Vector2 radii, float height, float taper = 0)
        {
            // A wide crag needs more sides to keep its facets from growing huge. The levels below
            // pair a fraction of the height with a factor on the radii, from the scree at 1.9,
            // sunk to -0.2, through nearly upright cliffs to the top edge at 0.8.
            var sides = radii.X > 40 ? 26 : 10;
            (float Height, float Width)[] levels =
                [(-0.2f, 1.9f), (0.3f, 1.2f), (0.48f, 1.13f), (0.52f, 1.04f), (0.74f, 1.02f), (0.8f, 0.93f), (0.96f, 0.92f), (1, 0.8f)];
            var seed = site.Seed();
            site.Shape(Surface.Stone, Look.Rough, m =>
            {
                for (var side = 0; side < sides; side++)
                {
                    for (var level = 1; level < levels.Length; level++)
                    {
                        // Two triangles fill each quad, as noise leaves its corners out of plane.
                        // Colours repeat up the rock, so strata must hold at least one.
                        m.Paint(strata[level % strata.Length])
                            .Face([Corner(level - 1, side), Corner(level - 1, side + 1), Corner(level, side + 1)])
                            .Face([Corner(level - 1, side), Corner(level, side + 1), Corner(level, side)]);
                    }

                    m.Paint(top).Face([Vector3.Up * height, Corner(levels.Length - 1, side), Corner(levels.Length - 1, side + 1)]);
                }
            });

            Vector3 Corner(int level, int side)
            {
                // Side number sides becomes side 0, so the last facet meets the first.
                side %= sides;
                var (sin, cos) = MathF.SinCos(MathF.Tau * (side + 0.3f * Noise.At(side, -1, seed)) / sides);
                // The first part depends on the side alone and cuts gullies through all levels.
                // The second differs by level and grows with taper, from 0.04 to 0.215 at 0.7.
                var dents = 0.17f * Noise.At(side, -2, seed) + (0.04f + taper * 0.25f) * Noise.At(side, level, seed);
                // A taper of 0.7 leaves the top at 0.8 * 0.3 = 0.24 of the radii.
                var reach = radii * levels[level].Width * (1 + dents) * (1 - taper * levels[level].Height);
                // The top edge gets none of this wobble, so a crag without taper ends flat. The
                // next line breaks even that edge once taper is above 0, moving sides in pairs to
                // form blocks.
                var wobble = level == levels.Length - 1 ? 0 : 0.018f * Noise.At(side, level, seed + 1);
                wobble += taper * 0.12f * levels[level].Height * Noise.At(side / 2, -3, seed);
                return new(sin * reach.X, (levels[level].Height + wobble) * height, cos * reach.Y);
            }
        }
    }
}
