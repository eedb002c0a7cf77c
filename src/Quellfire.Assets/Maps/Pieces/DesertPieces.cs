/*
 * Builds the stone landmarks and the street furniture of a desert town from a few shared colours.
 * Larger pieces call smaller ones inside a moved frame: OldTower ends in a Dome, Gate is flanked
 * by two Bastions, and Stall stands under a Canopy. Battlements come from Merlons, which works
 * along x, so square towers repeat it through Walls. Stonework is solid as well as drawn, while
 * cloth, pots and rugs are only drawn and do not block the way.
 */
namespace Quellfire.Assets;

/// <summary>The landmarks and the daily life of a desert town.</summary>
internal static class DesertPieces
{
    private const uint Sandstone = 0xD6A468;
    private const uint Limewash = 0xF3E6CB;
    private const uint Tile = 0x2E9C9A;
    private const uint Brass = 0xE8B13A;

    /// <summary>
    /// Positions matter here: index 3 is the pale colour that alternates in Canopy, index 0 is used
    /// for banners and flags, and Stall draws on the first four only.
    /// </summary>
    private static readonly uint[] Dyes = [0xC2412F, 0xE9A525, 0x2E8C94, 0xF1E7D0, 0x35588F];

    extension(Site site)
    {
        /// <summary>The old watchtower: three shrinking stages under a tiled cupola.</summary>
        public void OldTower()
        {
            (float Foot, float Width, float Height)[] stages = [(0, 9, 17), (17, 6.8f, 9), (26, 4.4f, 5)];
            // Each foot is the sum of the heights below it, 17 and then 17 + 9 = 26, so a change
            // to one height must also move the stages above.
            foreach (var (foot, width, height) in stages)
            {
                site.Solid(Surface.Stone, Vector3.Up * foot, new(width, height, width));
                site.Draw(Look.Rough, m => m.At(Vector3.Up * foot, m =>
                {
                    m.Paint(Sandstone).Slab(Vector3.Zero, new(width, height, width));
                    // The cornice widens by 1.2 over the top 0.8, which makes a ledge for the
                    // battlements, set out at width + 0.8.
                    m.Paint(Limewash).Block(Vector3.Up * (height - 0.8f), new(width), Vector3.Up * height, new(width + 1.2f));
                    m.Walls(new(width), (length, _) =>
                    {
                        m.Paint(Tile).Panel(0, height - 1.8f, length, 0.7f);
                        foreach (var x in Strokes.Bays(length - 1, 2.4f))
                        {
                            m.Paint(Limewash).Arch(x, height - 5, 1.7f, 2.9f).Paint(Facade.Dark).Arch(x, height - 4.8f, 1.2f, 2.4f, 2);
                        }

                        // An exact comparison works because the table holds a literal 0, and it
                        // limits the doorway, slits and banner to the lowest stage.
                        if (foot == 0)
                        {
                            m.Paint(Limewash).Arch(0, 0, 3.6f, 5).Ledge(0, 6, length + 0.3f, 0.35f, 0.15f)
                                .Paint(0x6B4A30).Arch(0, 0, 2.6f, 4.2f, 2);
                            m.Paint(Facade.Dark).Mirrored(m => m.Panel(2.7f, 8, 0.45f, 1.8f)).Paint(Dyes[0]).Panel(0, 7, 1.8f, 4.2f, 3);
                        }
                    });
                    m.Paint(Sandstone)
                        .At(Vector3.Up * height, m => m.Walls(new(width + 0.8f), (length, _) => m.Merlons(length, 0.4f, 1.3f)));
                }));
            }

            // The top of the last stage, 26 + 5. It is not computed from the table, so keep the
            // two in step.
            site.At(Vector3.Up * 31, 0, () => site.Dome(2.1f, Tile));
        }

        // Modelled at a radius of 1 and then scaled whole, so heights grow with the radius: at 2.1
        // the tip is 4.2 above the foot.
        public void Dome(float radius, uint color) => site.Shape(Surface.Stone, Look.Smooth, m => m.Scaled(new(radius), m => m
            .Paint(Limewash).LatheUpright(12, (0, 0.98f), (0.4f, 0.98f))
            .Paint(color, 0.25f).LatheUpright(12, (0.4f, 1), (0.7f, 1.02f), (1.05f, 0.85f), (1.35f, 0.5f), (1.55f, 0.06f))
            .Paint(Brass, 0.5f).LatheUpright(4, (1.5f, 0.03f), (1.68f, 0.08f), (2, 0))));

        /// <summary>A stretch of town wall along x.</summary>
        public void Rampart(float length, float height)
        {
            site.Solid(Surface.Stone, Vector3.Zero, new(length, height, 2.4f));
            // The drawn wall tapers from 3.4 to 2.2 thick and starts 2 below the ground, while its
            // solid is a plain upright box 2.4 thick.
            site.Draw(Look.Rough, m => m
                .Paint(0xC99559).Block(Vector3.Down * 2, new(length, 3.4f), Vector3.Up * height, new(length, 2.2f))
                .Paint(Sandstone).At(new(0, height, -0.9f), m => m.Merlons(length, 0.5f, 2.7f)));
        }

        // The body narrows upwards, so the dark openings are placed on a square of 6.9, just
        // outside it near the top. For a height of 18 the body is about 6.64 wide at their sills;
        // below a height of about 7.6 it would be wider than 6.9 there and hide part of them.
        public void Bastion(float height) => site.Shape(Surface.Stone, Look.Rough, m => m
            .Paint(Sandstone).Block(Vector3.Down * 2, new(8), Vector3.Up * height, new(6.4f))
            .Paint(Limewash).Slab(Vector3.Up * height, new(7, 0.4f, 7))
            .Paint(Sandstone).At(Vector3.Up * (height + 0.4f), m => m.Walls(new(6.4f), (length, _) => m.Merlons(length, 0.5f, 2)))
            .Paint(Facade.Dark).Walls(new(6.9f), (_, _) => m.Arch(0, height - 3, 0.9f, 1.9f)));

        /// <summary>The gate that names the town; the road runs through it along z.</summary>
        public void Gate()
        {
            // Profile extends its outline along x, so a quarter turn is needed for the opening to
            // face along z, where the road runs.
            site.Shape(Surface.Stone, Look.Rough, m => m.At(Vector3.Zero, new(0, 90, 0), m =>
            {
                m.Paint(0xE8A93C).Profile(4, 0, Portal(8, 15, 4));
                // The tile layer is 0.3 thicker than the gate and its opening 0.1 narrower on each
                // side, so it shows on both faces and lines the archway.
                m.Paint(Tile).Profile(4.3f, 0, Portal(5.2f, 12.4f, 3.9f));
                m.Paint(Limewash).Slab(Vector3.Up * 15, new(4.6f, 0.5f, 16.4f));
            }));
            // Drawn outside the turned frame because Merlons already runs along x. The 15.5 is the
            // gate's 15 plus the 0.5 slab.
            site.Draw(Look.Rough, m => m.Paint(0xE8A93C).At(new(0, 15.5f, -1.8f), m => m.Merlons(16, 0.5f, 2)));
            foreach (var side in (float[])[-11, 11])
            {
                // A bastion is 8 wide at its base, so at 11 it reaches in to 7 and overlaps the
                // gate's edge at 8, leaving no gap between.
                site.At(new(side, 0, 0), 0, () => site.Bastion(18));
                site.At(new(side, 18, 0), 0, () => site.Flag(Dyes[0], 6));
            }

            // One closed outline goes over the outside and returns through the archway. The height
            // must exceed the crown at way + 6.8, which is 10.8 for a way of 4.
            static (float, float)[] Portal(float half, float height, float way) =>
                [(-half, 0), (-half, height), (half, height), (half, 0), (way, 0), (way, 6.5f), (way * 0.65f, way + 5), (0, way + 6.8f),
                    (-way * 0.65f, way + 5), (-way, 6.5f), (-way, 0)];
        }

        /// <summary>A striped cloth on four poles.</summary>
        public void Canopy(float width, float depth)
        {
            // Leaves out Dyes[3], which colours the alternate stripes and would make the cloth
            // plain.
            var dye = site.OneOf(Dyes[0], Dyes[1], Dyes[2], Dyes[4]);
            site.Draw(Look.Smooth, m =>
            {
                // One pole per wall, at the same end each time, makes one at each corner.
                m.Paint(Props.Timber)
                    .Walls(new(width, depth), (length, _) => m.Rod(new(length / 2, 0, 0), new(length / 2, 2.3f, 0), 0.06f));
                var stripes = Strokes.Bays(width, 0.55f);
                foreach (var (i, x) in stripes.Index())
                {
                    // Stripe width comes from the real number of bays, not from 0.55, so the
                    // stripes meet edge to edge at any width.
                    var (left, right) = (x - width / stripes.Length / 2, x + width / stripes.Length / 2);
                    foreach (var z in (float[])[-depth / 2 - 0.2f, depth / 2 + 0.2f])
                    {
                        m.Paint(i % 2 == 0 ? dye : Dyes[3])
                            .Face([new(left, 2.25f, z), new(left, 2.8f, 0), new(right, 2.8f, 0), new(right, 2.25f, z)], twoSided: true);
                    }
                }
            });
        }

        public void Stall()
        {
            var first = site.Seed();
            site.Canopy(3.4f, 2.4f);
            site.Draw(Look.Smooth, m =>
            {
                m.Paint(Props.Timber).Slab(Vector3.Zero, new(2.8f, 0.8f, 1.3f));
                foreach (var (i, x) in Strokes.Bays(2.8f, 0.69f).Index())
                {
                    // Adding the index makes neighbouring baskets differ in colour. The seed must
                    // not be negative, as a negative remainder would fall outside the array.
                    m.Paint(Dyes[(first + i) % 4]).Cylinder(new(x, 0.8f, 0), new(x, 1.2f, 0), 0.36f, 0, 6);
                }
            });
            site.Solid(Surface.Planks, Vector3.Zero, new(2.8f, 0.8f, 1.3f));
        }

        public void Pots() => site.Draw(Look.Smooth, m =>
        {
            // The size also picks the colour: the one below 1 gets the tile glaze.
            foreach (var (foot, size) in ((Vector3, float)[])[(Vector3.Zero, 1), (new(0.6f, 0, 0.2f), 0.7f)])
            {
                m.Paint(size < 1 ? Tile : 0xB4623A).At(foot, m => m.Scaled(new(size), m => m
                    .LatheUpright(7, (0, 0.18f), (0.5f, 0.36f), (0.8f, 0.15f), (0.92f, 0.21f))));
            }
        });

        // The water's radius of 2.85 reaches 0.05 into the basin's wall, whose inner face is at
        // 2.8, so no gap shows at the edge. Its surface at 0.52 stays under the rim at 0.7.
        public void Fountain() => site.Shape(Surface.Stone, Look.Smooth, m => m
            .Paint(Limewash).LatheUpright(8, (0, 3.2f), (0.7f, 3.2f), (0.7f, 2.8f), (0.3f, 2.8f))
            .LatheUpright(8, (0, 0.4f), (1.5f, 0.3f), (1.9f, 1.2f))
            .Paint(0x4DB4BE, 0.6f).LatheUpright(8, (0.3f, 2.85f), (0.52f, 2.85f)));

        /// <summary>A sagging line along x, hung with washing or pennants.</summary>
        public void Bunting(float length, float height, float cloth)
        {
            var first = site.Seed();
            site.Draw(Look.Smooth, m =>
            {
                m.Paint(Props.Timber)
                    .Mirrored(m => m.Rod(new(length / 2, 0, 0), new(length / 2, height + 0.2f, 0), 0.03f + height * 0.012f));
                m.Paint(Facade.Dark).Pipe(0.015f, 3, Hung(-length / 2), Hung(-length / 4), Hung(0), Hung(length / 4), Hung(length / 2));
                foreach (var (i, x) in Strokes.Bays(length - 0.6f, cloth * 1.3f).Index())
                {
                    var (left, right, drop) = (Hung(x - cloth / 2), Hung(x + cloth / 2), new Vector3(0, -cloth * 1.2f, 0.15f));
                    // Lines above 3 carry three-cornered pennants, and lower ones four-cornered
                    // washing.
                    m.Paint(Dyes[(first + i) % Dyes.Length])
                        .Face(height > 3 ? [left, right, Hung(x) + drop] : [left, right, right + drop, left + drop], twoSided: true);
                }
            });

            Vector3 Hung(float x) => new(x, height - length * 0.07f * (1 - 4 * x * x / (length * length)), 0);
        }

        public void WaterButt() => site.Shape(Surface.Metal, Look.Smooth, m => m
            .Paint(Props.Steel).Walls(new(1), (_, _) => m.Rod(new(0.5f, 0, 0), new(0.5f, 0.9f, 0), 0.06f))
            .Paint(0xC9CFD0, 0.2f).LatheUpright(8, (0.9f, 0.8f), (2.2f, 0.8f), (2.5f, 0.15f)));

        public void Rug()
        {
            // The two choices share no colour, so the border and the field differ whatever is
            // drawn.
            var (border, field) = (site.OneOf(Dyes[0], Dyes[4]), site.OneOf(Dyes[1], Dyes[2], Dyes[3]));
            // The layers lie at 0.06, 0.08 and 0.1 so that none shares a plane with another.
            site.Draw(Look.Flat, m => m
                .Paint(border).Patch(new(0, 0.06f, 0), 2, 3).Paint(field).Patch(new(0, 0.08f, 0), 1.5f, 2.5f)
                .Paint(border).At(new(0, 0.1f, 0), new(0, 45, 0), m => m.Patch(Vector3.Zero, 0.9f, 0.9f)));
        }
    }

    extension(Modeller m)
    {
        /// <summary>The teeth of a battlement along x.</summary>
        public Modeller Merlons(float length, float depth, float pitch)
        {
            foreach (var x in Strokes.Bays(length, pitch))
            {
                // A tooth fills 0.58 of the pitch and is half the pitch tall, so a pitch of 2
                // gives teeth 1.16 wide and 1 high.
                m.Slab(new(x, 0, 0), new(pitch * 0.58f, pitch * 0.5f, depth));
            }

            return m;
        }
    }
}
