/*
 * Builds military works, wreckage and railway parts in the frame the Site currently holds. Draw
 * takes a look and a model to show, Solid takes a surface and a plain box, and Shape takes a
 * surface and a look for one model. Wagon, LogPile and TankTrap pair a detailed Draw with a single
 * coarse Solid, so a change to the drawn size must be repeated in the box by hand. The methods do
 * not call each other; Railing alone reads the land and claims ground, and Crater alone takes a
 * seed.
 */
namespace Quellfire.Assets;

/// <summary>What an army builds: defences, depots and their railway.</summary>
internal static class FieldWorks
{
    private const uint Rust = 0x4F3B34;

    extension(Site site)
    {
        public void TankTrap()
        {
            // One slanted beam is repeated three times about the vertical axis, 120 degrees apart,
            // so the three cross near the middle. Its low end starts at -0.1 to stay rooted in
            // slightly uneven ground.
            site.Draw(Look.Smooth, m => m.Paint(Rust)
                .Around(3, Vector3.Up, m => m.Beam(new(0, -0.1f, -0.9f), new(0.1f, 1.35f, 0.75f), new(0.15f))));
            // A single upright box stands in for the three beams, so the gaps between them are
            // solid too.
            site.Solid(Surface.Sheet, Vector3.Zero, new(0.7f, 1, 0.7f));
        }

        /// <summary>A coil of wire on stakes, along x.</summary>
        public void BarbedWire(float length) => site.Draw(Look.Smooth, m =>
        {
            // There are two turns to a unit of length and seven points to a turn, which is why x
            // advances by 1/14 a step. A length of 3 gives 6 turns and 42 points, from -1.5 to
            // about 1.43. Each point is an upward arm of 0.42 turned about x around a centre 0.42
            // high, so the coil rests on the ground. A length under 0.5 leaves no points for the
            // pipe.
            var turns = (int)(length * 2);
            var coil = Enumerable.Range(0, turns * 7).Select(step =>
                new Vector3(step / 14f - length / 2, 0.42f, 0) + Maths.Euler(step * 360f / 7, 0, 0) * Vector3.Up * 0.42f);
            m.Paint(0x45403F).Pipe(0.014f, 3, [.. coil]);
            // Two rods cross in each bay to carry the coil. The wire and its stakes are only
            // drawn, with no Solid or Shape.
            foreach (var x in Strokes.Bays(length, 2))
            {
                m.Paint(0x6B4A30).Rod(new(x, -0.3f, -0.5f), new(x, 1.1f, 0.4f), 0.055f)
                    .Rod(new(x, -0.3f, 0.5f), new(x, 1.1f, -0.4f), 0.055f);
            }
        });

        /// <summary>A pillbox whose slit and gun face z.</summary>
        public void Bunker(uint roof) => site.Shape(Surface.Stone, Look.Rough, m => m
            .Paint(0x9C978E).Block(Vector3.Down * 2, new(9, 8), Vector3.Up * 1.5f, new(7.4f, 6.4f), 0.5f)
            .Slab(new(0, 1, -1.2f), new(7, 1.4f, 3.6f))
            .Paint(Facade.Dark).Slab(Vector3.Up, new(6, 1.4f, 5)).Cylinder(new(0, 1.8f, 2), new(0, 2.1f, 6), 0.16f, 0.11f, 6)
            .Paint(roof).Slab(Vector3.Up * 2.15f, new(8, 1, 7), 0.4f));

        /// <summary>A beached landing craft with its ramp down towards -z.</summary>
        public void LandingCraft(float list) => site.Shape(Surface.Metal, Look.Rough, m => m.At(Vector3.Zero, new(0, 0, list), m => m
            .Paint(0x59626B).Mirrored(m =>
                m.At(Vector3.Right * 1.9f, m => m.Profile(0.35f, 0, (-4.4f, -0.4f), (-5.4f, 2.3f), (-2, 1.9f), (5, 1.7f), (5, -0.4f))))
            .Slab(new(0, -0.4f, 4), new(3.6f, 2, 2)).Slab(new(0.8f, 1.6f, 4), new(1.6f, 1.3f, 1.5f))
            .Paint(0x3C434B).Slab(new(0, -0.4f, -0.5f), new(3.6f, 0.8f, 8))
            .Beam(new(0, 0.4f, -4.4f), new(0, 0.05f, -6.8f), new(3.4f, 0.15f))
            .Paint(0xD63A2F).Mirrored(m => m.Slab(new(1.9f, 1, -3), new(0.43f, 0.5f, 1.6f)))));

        /// <summary>What is left of a vehicle, still smouldering.</summary>
        public void Wreck(Func<SceneObject> wreck)
        {
            site.Shape(Surface.Metal, Look.Rough, m =>
            {
                // The factory runs inside the model builder, and its object must carry a renderer
                // whose mesh is set, as the null check is overridden below.
                var ruin = wreck().Get<MeshRenderer>();
                // The mesh is copied in through the object's own transform, so a tilt or offset
                // given by the factory survives. The whole ruin takes the one colour of its drawn
                // material.
                m.Placed(ruin.Object.LocalToWorld, m => m.Add(ruin.Mesh!, ruin.DrawnMaterial.Color));
            });
            site.Effect(Vector3.Up * 1.5f, () => Effects.Smoke(1.2f));
        }

        public void Crater(uint rim, float radius)
        {
            // The seed is taken once, before drawing, because Corner is called several times for
            // the same point and must return the same position each time, or the faces would part.
            var seed = site.Seed();
            site.Draw(Look.Flat, m =>
            {
                for (var side = 0; side < 9; side++)
                {
                    // The outer slope climbs from 1.5 radii at -0.1 to the rim at 1 radius and
                    // 0.3.
                    m.Paint(rim)
                        .Face([Corner(side, 1.5f, -0.1f), Corner(side + 1, 1.5f, -0.1f), Corner(side + 1, 1, 0.3f), Corner(side, 1, 0.3f)]);
                    // The darker inside falls from the rim to a centre still 0.1 above the frame,
                    // so the bowl shows without cutting a hole in the land.
                    m.Paint(Color.Hex(rim).Shade(0.6f)).Face([Corner(side, 1, 0.3f), Corner(side + 1, 1, 0.3f), Vector3.Up * 0.1f]);
                }
            });

            // Nine sides of 40 degrees make the full circle. Taking side % 9 for the noise gives
            // corner 9 the reach of corner 0, which closes the ring. The noise ignores reach, so
            // rim and foot bulge together: a noise of 0.2 with radius 4 puts them at 4.12 and
            // 6.18.
            Vector3 Corner(int side, float reach, float y) =>
                Maths.Euler(0, side * 40, 0) * new Vector3(0, y, radius * reach * (1 + 0.15f * Noise.At(side % 9, 0, seed)));
        }

        /// <summary>A radar's dome on a concrete shaft.</summary>
        public void Radome(float height) => site.Shape(Surface.Stone, Look.Smooth, m => m
            .Paint(0x9DA2A6).LatheUpright(8, (0, 5), (height - 5, 3.8f), (height - 3.5f, 6))
            .Paint(Facade.Lamplight, -0.8f).LatheUpright(8, (height - 3.5f, 5.7f), (height - 2.2f, 5.7f))
            .Paint(Props.Steel).Around(16, Vector3.Up, m => m.Slab(new(0, height - 3.5f, 5.5f), new(0.35f, 1.3f, 0.6f)))
            .Paint(0xC9402F).LatheUpright(8, (height - 2.2f, 6.3f), (height - 0.6f, 6.3f), (height, 4.5f))
            .Paint(0xF4F6F8).Ball(Vector3.Up * (height + 4.2f), new(6.2f), 12));

        public void RadioMast(float height) => site.Draw(Look.Smooth, m =>
        {
            const int Bands = 4;
            for (var band = 0; band < Bands; band++)
            {
                // Each band's top width is the next one's foot, so the taper runs on unbroken: 4
                // to 3.15, then 3.15 to 2.3, down to 0.6 at the top. The 0.85 step has to stay the
                // same in all three places.
                m.Paint(band % 2 == 0 ? 0xC9402Fu : 0xE8EAECu)
                    .At(Vector3.Up * height * band / Bands, m =>
                        m.Trestle(new(4 - band * 0.85f), new(3.15f - band * 0.85f), height / Bands, 0.24f));
            }

            m.Paint(0xFF5040, -1).Ball(Vector3.Up * (height + 0.4f), new(0.45f), 5);
        });

        /// <summary>Straight track along z.</summary>
        public void Track(float length) => site.Draw(Look.Flat, m => m
            .Paint(0x8C9098).Patch(Vector3.Up * 0.11f, 3.6f, length)
            .Paint(Rust).Row((int)length, Vector3.Forward, m => m.Patch(new(0, 0.15f, 0.5f - length / 2), 2.5f, 0.35f))
            .Paint(Props.Steel, 0.4f).Mirrored(m => m.Slab(new(0.75f, 0.1f, 0), new(0.12f, 0.18f, length))));

        /// <summary>A goods van or a tank wagon on a track along z.</summary>
        public void Wagon(uint color, uint roof, bool isTanker)
        {
            site.Draw(Look.Rough, m =>
            {
                m.Paint(Facade.Dark).Slab(Vector3.Up * 0.9f, new(2.6f, 0.3f, 11.6f));
                foreach (var z in (float[])[-4.3f, -3, 3, 4.3f])
                {
                    // One cylinder across the wagon serves as both wheels of an axle. Its lowest
                    // point is 0.7 - 0.48 = 0.22, just under the 0.28 top of the rails that Track
                    // draws.
                    m.Cylinder(new(-0.85f, 0.7f, z), new(0.85f, 0.7f, z), 0.48f);
                }

                if (isTanker)
                {
                    m.Paint(color).At(Vector3.Up * 2.5f, m => m.Lathe(10, (-5.4f, 0.6f), (-4.9f, 1.35f), (4.9f, 1.35f), (5.4f, 0.6f)));
                    m.Paint(roof).Slab(Vector3.Up * 3.7f, new(1.1f, 0.25f, 9), 0.1f)
                        .Paint(Props.Steel).Slab(Vector3.Up * 3.7f, new(0.9f, 0.6f, 0.9f));
                    // This leaves the model builder, not Wagon, so the Solid below is still added
                    // for a tanker.
                    return;
                }

                m.Paint(roof).Block(Vector3.Up * 3.7f, new(3, 11.2f), Vector3.Up * 4.15f, new(1.4f, 10.8f));
                m.Paint(color).Slab(Vector3.Up * 1.2f, new(2.8f, 2.5f, 11))
                    .Paint(Color.Hex(color).Shade(0.72f)).Walls(new(2.8f, 11), (length, _) =>
                {
                    // A side of 11 holds nine bays, an odd number, so the middle one falls on 0
                    // and becomes the wide door. An end of 2.8 holds two, at -0.7 and 0.7, and
                    // gets narrow ribs alone. The test is exact, so a bay width that makes the
                    // count even removes the door.
                    foreach (var x in Strokes.Bays(length, 1.2f))
                    {
                        m.Panel(x, 1.2f, x == 0 ? 2.2f : 0.14f, 2.5f);
                    }
                });
            });
            // One box serves both kinds of wagon and reaches down to the track, so the space
            // between the wheels is closed.
            site.Solid(Surface.Metal, Vector3.Zero, new(2.7f, 3.8f, 11));
        }

        /// <summary>A ridge tent along z.</summary>
        public void Tent(uint canvas) => site.Shape(Surface.Wood, Look.Rough, m => m
            .Paint(canvas)
            .At(Vector3.Zero, new(0, 90, 0), m => m.Profile(6, 0, (-2.3f, -0.3f), (-2, 1.5f), (0, 2.9f), (2, 1.5f), (2.3f, -0.3f)))
            .Paint(Facade.Dark).Slab(Vector3.Zero, new(1.1f, 1.9f, 6.1f)));

        public void LogPile(uint bark)
        {
            site.Draw(Look.Smooth, m =>
            {
                for (var course = 0; course < 3; course++)
                {
                    // The courses hold 4, 3 and 2 logs. Each starts 0.3 further in, half the
                    // spacing of 0.6, so its logs lie in the hollows of the course below. The
                    // second lathe is thinner but 0.04 longer at both ends, which makes the pale
                    // cut faces show.
                    m.At(new(course * 0.3f - 0.9f, 0.25f + course * 0.5f, 0), m => m.Row(4 - course, Vector3.Right * 0.6f, m => m
                        .Paint(bark).Lathe(6, (-2, 0.33f), (2, 0.33f)).Paint(0xD9B47C).Lathe(6, (-2.04f, 0.26f), (2.04f, 0.26f))));
                }
            });
            site.Solid(Surface.Wood, Vector3.Zero, new(2, 1.3f, 4));
        }

        /// <summary>A fence of posts and rails that follows the ground.</summary>
        public void Railing(uint color, float height, Vector2 from, Vector2 to)
        {
            // Rounding down makes spans of 3 or a little more: a distance of 10 gives 3 spans of
            // 3.33 and 4 feet. The two ends must be at least 3 apart, since count is also the
            // divisor below.
            var count = (int)(Vector2.Distance(from, to) / 3);
            var feet = Enumerable.Range(0, count + 1).Select(i => Vector2.Lerp(from, to, (float)i / count))
                .Select(point => site.Land.At(point.X, point.Y));
            site.Claim(from, to, 0.3f);
            foreach (var (foot, next) in feet.Zip(feet.Skip(1)))
            {
                // The frame is moved to the foot but not turned, so next - foot is already the
                // right local direction for the rails, slopes included. The row puts them at 0.85
                // and 0.45 of the height.
                site.At(foot, 0, () => site.Draw(Look.Smooth, m => m
                    .Paint(color).Rod(Vector3.Down * 0.2f, Vector3.Up * height, 0.11f)
                    .Row(2, Vector3.Down * height * 0.4f, m =>
                        m.Rod(Vector3.Up * height * 0.85f, next - foot + Vector3.Up * height * 0.85f, 0.06f))));
            }
        }

        /// <summary>A stone bridge along z whose deck is level with the frame's origin.</summary>
        public void Viaduct(uint stone, int arches, float span, float depth)
        {
            // An opening of 0.39 span each way from the middle leaves 0.11 at both sides, so two
            // neighbouring arches share a pier 0.22 span wide. The curve runs from +opening to
            // -opening, the order the outline needs to go round without crossing itself. Its rise
            // is capped at 0.6 of the depth: span 10 and depth 5 give a flattened arch with its
            // crown at -1 and its springing at -4.
            var (half, opening) = (span / 2, span * 0.39f);
            var curve = Enumerable.Range(0, 7).Select(step => MathF.SinCos(MathF.PI * step / 6))
                .Select(turn => (turn.Cos * opening, MathF.Min(opening, depth * 0.6f) * (turn.Sin - 1) - span * 0.1f));
            (float, float)[] outline =
                [(-half, -depth), (-half, 0), (half, 0), (half, -depth), (opening, -depth), .. curve, (-opening, -depth)];
            // The extra 0.01 keeps a rounding error in the division from dropping the last arch.
            foreach (var z in Strokes.Bays(arches * span + 0.01f, span))
            {
                // The frame goes down by depth and the model comes back up by it, so the deck
                // stays at 0 while the piece's own origin is at the foot of the piers.
                site.At(new(0, -depth, z), 0, () =>
                    site.Shape(Surface.Stone, Look.Rough, walkable: true, model: m => m.At(Vector3.Up * depth, m => m
                    .Paint(stone).Profile(4, 0, outline)
                    .Paint(Color.Hex(stone).Shade(1.12f)).Mirrored(m => m.Slab(new(2, -0.3f, 0), new(0.5f, 1.1f, span))
                        .Slab(new(2, -depth, half), new(0.9f, depth + 1.3f, span * 0.1f))))));
            }
        }
    }
}
