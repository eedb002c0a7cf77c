/*
 * Builds cover, street furniture, vehicles and roads that other pieces and maps can share, in the
 * Site's current frame. Screen and Clutter pick one of the other methods at random, and CrateStack
 * and BlastWall are fixed uses of Crate and Barrier. Cover is drawn in detail and then given one
 * or more plain Solid boxes, which are written separately and must be kept in step with the
 * drawing. Road works differently: it rounds its path, claims the ground along it and then lays a
 * strip on the land.
 */
namespace Quellfire.Assets;

/// <summary>Cover and clutter that belongs on any map. A screen is about 1.8 m wide and hides a standing soldier.</summary>
internal static class Props
{
    public const uint Timber = 0x8A6440;
    public const uint Steel = 0x4A5058;
    public const uint Concrete = 0xA9A69E;

    private const uint Burlap = 0xC9B184;

    extension(Site site)
    {
        /// <summary>One of the screens; about half of them are thin enough to shoot through.</summary>
        public void Screen() => site.OneOf<Action>(site.CrateStack, site.Boards, site.SheetScreen, site.BlastWall)();

        public void Crate(float size, uint color = 0xB08650)
        {
            site.Draw(Look.Smooth, m => m.Paint(color).Slab(Vector3.Zero, new(size)).Walls(new(size), (_, _) =>
            {
                // For size 1 the sunken panel is 0.76 square and starts at 0.12, so it ends at
                // 0.88 and leaves an equal rim all round. The brace runs across it from lower left
                // to upper right, 0.03 off the wall.
                var (inner, rim) = (size * 0.38f, size * 0.12f);
                m.Paint(Color.Hex(color).Shade(0.72f)).Panel(0, rim, inner * 2, inner * 2, 0.4f).Paint(color)
                    .Face([new(-inner, rim, -0.03f), new(-inner, rim * 2, -0.03f), new(inner, size - rim, -0.03f),
                        new(inner, size - rim * 2, -0.03f)]);
            }));
            site.Solid(Surface.Wood, Vector3.Zero, new(size));
        }

        public void CrateStack()
        {
            site.At(new(-0.47f, 0, 0.1f), 4, () => site.Crate(0.92f));
            site.At(new(0.48f, 0, 0.1f), -6, () => site.Crate(0.92f, 0x6F7A50));
            // The upper crate stands at 0.92, the size of the two below. Small unlike turns keep
            // the pile from looking machined.
            site.At(new(0, 0.92f, 0.1f), 9, () => site.Crate(0.95f));
        }

        public void Boards()
        {
            var seed = site.Seed();
            site.Draw(Look.Smooth, m =>
            {
                // The width of 1.8 gives six bays of 0.3, so boards of 0.28 leave narrow gaps. The
                // Solid below ignores those gaps.
                foreach (var (i, x) in Strokes.Bays(1.8f, 0.29f).Index())
                {
                    m.Paint(Color.Hex(0xA47B4E).Shade(1 + 0.14f * Noise.At(i, 0, seed)))
                        .Slab(new(x, 0, 0), new(0.28f, 1.9f + 0.1f * Noise.At(i, 1, seed), 0.04f));
                }

                m.Paint(0x6B4A30).Row(2, Vector3.Up, m => m.Slab(new(0, 0.4f, 0), new(1.85f, 0.1f, 0.12f)));
            });
            // The box is only 0.06 thick, as for the metal sheet, against 0.4 for the concrete
            // wall.
            site.Solid(Surface.Planks, Vector3.Zero, new(1.8f, 1.9f, 0.06f));
        }

        public void SheetScreen()
        {
            var color = site.OneOf(0x7E9A9Cu, 0xA8603Cu, 0x8F979Eu);
            site.Draw(Look.Rough, m =>
            {
                // 0.149 instead of 0.15 makes sure that rounding down yields twelve strips and not
                // eleven. They come out 0.15 wide, matching the 0.075 on either side of x.
                foreach (var (i, x) in Strokes.Bays(1.8f, 0.149f).Index())
                {
                    // Each strip runs from fold to -fold and the next starts with the opposite
                    // sign, so their edges meet in a zigzag.
                    var fold = i % 2 == 0 ? 0.03f : -0.03f;
                    m.Paint(color).Face(
                        [new(x - 0.075f, 0.05f, fold), new(x - 0.075f, 1.9f, fold), new(x + 0.075f, 1.9f, -fold),
                            new(x + 0.075f, 0.05f, -fold)], twoSided: true);
                }

                m.Paint(Steel).Mirrored(m => m.Slab(new(0.9f, 0, 0), new(0.08f, 2, 0.1f)));
            });
            site.Solid(Surface.Sheet, Vector3.Zero, new(1.8f, 1.9f, 0.06f));
        }

        public void BlastWall() => site.Barrier(1.7f, 2);

        /// <summary>A cast concrete barrier with a spread foot.</summary>
        public void Barrier(float length, float height)
        {
            // The profile is given as depth and height, starting 0.2 underground. Its shoulder is
            // fixed at 0.45, so height must be greater than that. The stripe is 0.28 deep, more
            // than the upper wall, and so shows on both faces.
            site.Draw(Look.Rough, m => m
                .Paint(Concrete).Profile(length, 0, (-0.32f, -0.2f), (-0.32f, 0.2f), (-0.13f, 0.45f), (-0.1f, height), (0.1f, height),
                    (0.13f, 0.45f), (0.32f, 0.2f), (0.32f, -0.2f))
                .Paint(0xD9A62E).Slab(new(0, height - 0.35f, 0), new(length * 0.8f, 0.18f, 0.28f)));
            // The depth of 0.4 is a compromise between the foot of 0.64 and the top of 0.2.
            site.Solid(Surface.Stone, Vector3.Zero, new(length, height, 0.4f));
        }

        public void Sandbags(float length, int courses)
        {
            const float Course = 0.22f;
            site.Draw(Look.Rough, m =>
            {
                for (var course = 0; course < courses; course++)
                {
                    // Odd courses are one bag shorter, which sets their bags over the joints
                    // below: a length of 3.2 holds five bags, then four.
                    foreach (var (i, x) in Strokes.Bays(length - course % 2 * 0.6f, 0.6f).Index())
                    {
                        // The bag is modelled along z and turned by about 90 degrees to lie along
                        // the wall. Flattened to 0.6 it is about 0.28 high, more than a course of
                        // 0.22, so courses press into each other. The noise has no seed, so walls
                        // of equal size look alike.
                        m.Paint(Color.Hex(Burlap).Shade(1 + 0.1f * Noise.At(i, course)))
                            .At(new(x, (course + 0.5f) * Course, 0), new(0, 90 + 7 * Noise.At(i, course, 1), 0), m => m
                                .Scaled(new(1, 0.6f, 1), m => m.Lathe(6, (-0.33f, 0.1f), (-0.22f, 0.23f), (0.22f, 0.23f), (0.33f, 0.1f))));
                    }
                }
            });
            site.Solid(Surface.Earth, Vector3.Zero, new(length, courses * Course, 0.45f));
        }

        /// <summary>A tin of cartridges, with a few stood up beside it.</summary>
        public void AmmoTin() => site.Draw(Look.Smooth, m => m
            .Paint(0x66734A, 0.2f).Slab(Vector3.Zero, new(0.28f, 0.15f, 0.14f), 0.008f)
            .Slab(Vector3.Up * 0.15f, new(0.3f, 0.03f, 0.16f), 0.008f)
            .Paint(0xE8C94A).Slab(Vector3.Up * 0.07f, new(0.16f, 0.025f, 0.146f))
            .Paint(0xF0C050, 0.6f).At(new(0.24f, 0, -0.04f), m => m.Row(3, new(0.04f, 0, 0.015f), m => m
                .LatheUpright(6, (0, 0.01f), (0.06f, 0.01f), (0.07f, 0.006f), (0.095f, 0)))));

        public void Drums()
        {
            var color = site.OneOf(0x3F6E9Au, 0xB5482Fu, 0x66734Au, 0xC9992Eu);
            // Taking the first two or three places keeps the layout fixed while the number varies.
            foreach (var foot in ((Vector3[])[new(-0.35f, 0, 0), new(0.33f, 0, 0.12f), new(-0.05f, 0, 0.64f)]).Take(site.OneOf(2, 3)))
            {
                // The pale band has a radius of 0.315 around a drum of 0.3, so it lies outside the
                // paint.
                site.At(foot, 0, () => site.Draw(Look.Smooth, m => m
                    .Paint(color, 0.2f).LatheUpright(8, (0, 0.3f), (0.92f, 0.3f))
                    .Paint(Color.Hex(color).Mix(0xFFFFFF, 0.55f)).LatheUpright(8, (0.36f, 0.315f), (0.56f, 0.315f))));
                site.Solid(Surface.Metal, foot, new(0.52f, 0.92f, 0.52f));
            }
        }

        /// <summary>Something small that was left lying about.</summary>
        public void Clutter() => site.OneOf<Action>(site.Drums, site.CrateStack, () => site.Crate(1.1f), site.Drums)();

        // The arm reaches 1.1 to both sides and carries a lamp at each end. The bright slab is
        // 0.08 high and hangs directly under its housing. The lamp has no Solid.
        public void Lamp(float height) => site.Draw(Look.Smooth, m => m
            .Paint(Steel).Cylinder(Vector3.Zero, new(0, height, 0), 0.13f, 0.08f, 5).Slab(new(0, height, 0), new(2.2f, 0.1f, 0.1f))
            .Mirrored(m => m.Paint(Steel).Slab(new(0.9f, height - 0.2f, 0), new(0.7f, 0.2f, 0.4f))
                .Paint(0xFFF0C0, -1).Slab(new(0.9f, height - 0.28f, 0), new(0.55f, 0.08f, 0.3f))));

        public void Flag(uint color, float height) => site.Draw(Look.Smooth, m =>
        {
            // The last Paint sets the colour for the cloth drawn in the loop.
            m.Paint(0xD8D4CA).Cylinder(Vector3.Zero, new(0, height, 0), 0.07f, 0.05f, 4).Paint(color);
            for (var fold = 0; fold < 4; fold++)
            {
                m.Face([Hem(fold, 1.3f), Hem(fold, 0), Hem(fold + 1, 0), Hem(fold + 1, 1.3f)], twoSided: true);
            }

            // The cloth goes out 0.55 a fold and sags with the square of the distance, by 0.4 at
            // the far end. Odd folds shift by 0.22 in z, which makes the waves.
            Vector3 Hem(int fold, float drop) => new(fold * 0.55f, height - drop - fold * fold * 0.025f, fold % 2 * 0.22f);
        });

        /// <summary>A parked lorry with a canvas back, facing z.</summary>
        public void Lorry(uint cab, uint canvas)
        {
            site.Draw(Look.Smooth, m => m
                .Paint(cab, 0.2f).Profile(2.2f, 0.08f, (1.2f, 0.7f), (1.2f, 2.5f), (2.3f, 2.5f), (2.6f, 1.7f), (3.6f, 1.55f), (3.6f, 0.7f))
                .Slab(new(0, 0.9f, -1.2f), new(2.35f, 0.7f, 4.5f))
                .Paint(canvas).Hull(new(-3.4f, new(2.3f, 1.7f), 2.2f, 0.35f), new(1, new(2.3f, 1.7f), 2.2f, 0.35f))
                .Paint(0x35506A, 0.7f).Box(new(0, 2.08f, 2.46f), new(1.8f, 0.62f, 0.06f), turn: new(-20, 0, 0))
                .Slab(new(0, 1.75f, 1.8f), new(2.26f, 0.55f, 0.8f))
                .Paint(Facade.Dark).Slab(new(0, 0.55f, 0.15f), new(2, 0.3f, 7.1f)).Slab(new(0, 0.95f, 3.6f), new(1.1f, 0.5f, 0.08f))
                .Mirrored(m =>
                {
                    m.Paint(0xFFF0B8).Slab(new(0.8f, 1.1f, 3.6f), new(0.25f, 0.25f, 0.08f));
                    // Two axles under the load and one under the cab; Mirrored supplies the wheels
                    // on the other side.
                    foreach (var z in (float[])[-2.5f, -1.3f, 2.6f])
                    {
                        m.Paint(0x1E1F22).Cylinder(new(0.8f, 0.52f, z), new(1.2f, 0.52f, z), 0.54f);
                    }
                }));
            // The tall box ends at z = 2.45 and the next covers the bonnet at 1.55 high, so there
            // is open space above the bonnet.
            site.Solid(Surface.Metal, new(0, 0, -0.5f), new(2.3f, 2.7f, 5.9f));
            site.Solid(Surface.Metal, new(0, 0, 3), new(2.2f, 1.55f, 1.2f));
        }

        /// <summary>An upright storage tank with a band and a ladder.</summary>
        public void Tank(uint color, uint band, uint lid, float radius, float height)
        {
            // The shell starts 1 below the frame so that no gap shows on sloping ground, and the
            // lid overhangs it by 0.15.
            site.Shape(Surface.Metal, Look.Rough, m => m
                .Paint(color).LatheUpright(14, (-1, radius), (height, radius))
                .Paint(lid).LatheUpright(14, (height, radius + 0.15f), (height + 0.2f, radius + 0.15f), (height + radius * 0.3f, 0.4f)));
            site.Draw(Look.Smooth, m => m
                .Paint(band).LatheUpright(14, (height * 0.66f, radius + 0.05f), (height * 0.8f, radius + 0.05f))
                .Paint(Steel).At(Vector3.Back * (radius + 0.2f), m => m.Ladder(height + 1)));
        }

        /// <summary>A cooling unit on one side of the back of a flat roof, and an aerial on the other.</summary>
        public void RoofPlant(Vector2 roof, float side) => site.At(new(0, 0, roof.Y / 2 - 3.2f), 0, () =>
        {
            // side is 1 or -1 and picks the edge for the cooling unit, 1.6 in from it: a roof 10
            // wide gives 3.4. The aerial stands at -x and has no box.
            var x = side * (roof.X / 2 - 1.6f);
            site.Draw(Look.Smooth, m => m
                .Paint(0xC4C8CA).Slab(new(x, 0, 0), new(1.5f, 1, 1.1f))
                .Paint(Facade.Dark).At(new(x, 0, -0.55f), m => m.Row(3, Vector3.Up * 0.22f, m => m.Panel(0, 0.25f, 1.2f, 0.1f)))
                .Paint(Steel).Rod(new(-x, 0, 0), new(-x, 4, 0), 0.05f)
                .Row(3, Vector3.Up * 0.35f, m => m.Rod(new(-x - 0.5f, 3, 0), new(-x + 0.5f, 3, 0), 0.03f)));
            site.Solid(Surface.Metal, new(x, 0, 0), new(1.5f, 1, 1.1f));
        });

        /// <summary>A strip that follows the ground through some points, rounding their corners, and keeps scattered things off.</summary>
        /// <param name="coats">How high it lies; what crosses it in another colour needs another.</param>
        public void Road(Color color, float width, int coats, params Vector2[] way)
        {
            for (var pass = 0; pass < 2; pass++)
            {
                // Each pass replaces a corner by points at a quarter and three quarters of the
                // legs beside it, and keeps both ends. Three points become 6, then 12. A new array
                // is built, so the caller's own is left alone; way must not be empty.
                way = [way[0], .. way.Zip(way.Skip(1)).SelectMany(leg =>
                    new[] { Vector2.Lerp(leg.First, leg.Second, 0.25f), Vector2.Lerp(leg.First, leg.Second, 0.75f) }), way[^1]];
            }

            foreach (var (from, to) in way.Zip(way.Skip(1)))
            {
                // The claims follow the rounded path, so this loop has to come after the passes
                // above.
                site.Claim(from, to, width / 2);
            }

            site.Draw(Look.Flat, m =>
            {
                for (var i = 1; i < way.Length; i++)
                {
                    m.Paint(color).Face([Edge(i - 1, -1), Edge(i, -1), Edge(i, 1), Edge(i - 1, 1)]);
                }
            });

            Vector3 Edge(int i, float side)
            {
                // The direction is taken from the point before to the point after, held at the
                // ends. Segments that meet thus share the same two edge points, and the strip has
                // no gaps in a bend.
                var along = (way[Math.Min(i + 1, way.Length - 1)] - way[Math.Max(i - 1, 0)]).Normalized * side * width / 2;
                // Swapping the parts and negating one turns the direction by 90 degrees: heading
                // (0, 1) with width 4 and side 1 gives an offset of (2, 0). Both edges read the
                // land for themselves, so the road tilts with the slope, and coats lifts it clear
                // of the ground and of other strips.
                return site.Land.At(way[i].X + along.Y, way[i].Y - along.X) + Vector3.Up * coats * Strokes.Coat;
            }
        }
    }
}
