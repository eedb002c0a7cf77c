/*
 * Draws a building's walls and decides what goes in each bay of them. Draw goes round the walls by
 * bay and storey and works out one number, luck, from the seed; Door, OldWindow and GlazedWindow
 * then use it to vary their details. The same seed and size therefore lead to the same choices.
 * IsOld selects between two sets of details. Nothing here is solid: callers in Buildings add that,
 * using Storey to find the matching height.
 */
namespace Quellfire.Assets;

/// <summary>How a building's walls are painted and pierced.</summary>
/// <param name="Accent">The colour of doors and shutters.</param>
internal sealed record Facade(uint Wall, uint Trim, uint Roof, uint Accent)
{
    public const float Storey = 3.2f;
    public const uint Dark = 0x2B2A33;
    public const uint Lamplight = 0xFFC873;

    private const float Sill = 1.15f;
    private const uint Glass = 0x4E7391;
    private const uint Timber = 0x6B4A30;

    /// <summary>Arches, shutters, beam ends and flaking plaster, in place of wide glazed windows.</summary>
    public bool IsOld { get; init; }

    /// <summary>The share of windows with a light behind them.</summary>
    public float Lit { get; init; }

    /// <summary>Draws the walls of a box, with a door in the front and in one side.</summary>
    public void Draw(Modeller m, Vector2 size, int storeys, int seed)
    {
        // Starts 1 below the ground and is 1 taller to make up for it, so the top is still at
        // storeys * Storey.
        m.Paint(Wall).Slab(Vector3.Down, new(size.X, storeys * Storey + 1, size.Y));
        m.Walls(size, (length, side) =>
        {
            m.Paint(Color.Hex(IsOld ? Wall : Trim).Shade(0.84f)).Panel(0, -1, length, 1.8f, 0.6f);
            foreach (var (bay, x) in Strokes.Bays(length - 0.8f, 2.9f).Index())
            {
                for (var storey = 0; storey < storeys; storey++)
                {
                    // Brings the noise to a range of 0 to 1. The step of 16 keeps the bays of one
                    // side from repeating those of the next, as long as a wall has no more than
                    // 16.
                    var luck = 0.5f + Noise.At(bay + side * 16, storey, seed) / 2;
                    // Side 2, the back, gets no door. For a seed of 4 the doors fall in bay 1 of
                    // side 0, bay 2 of side 1 and bay 1 of side 3, provided the wall has that many
                    // bays.
                    if (storey == 0 && side != 2 && bay == (seed + side) % 3)
                    {
                        Door(m, x, luck);
                    }
                    else if (!IsOld)
                    {
                        GlazedWindow(m, x, storey * Storey + Sill, luck);
                    }
                    else if (storey > 0 || storeys == 1 || luck > 0.65f)
                    {
                        OldWindow(m, x, storey * Storey + Sill, luck, isArched: seed % 3 == 0);
                    }
                }
            }

            // Compares 0 or 1 with 0 to 3, so seeds with a remainder of 0 put beams on front and
            // back, 1 on the two sides, and 2 or 3 nowhere.
            if (IsOld && side % 2 == seed % 4)
            {
                BeamEnds(m, length, storeys * Storey - 0.3f);
            }
        });
    }

    private static void BeamEnds(Modeller m, float length, float y)
    {
        foreach (var x in Strokes.Bays(length - 1, 1.7f))
        {
            m.Paint(Timber).Rod(new(x, y, 0), new(x, y, -0.55f), 0.12f);
        }
    }

    private void Door(Modeller m, float x, float luck)
    {
        if (!IsOld)
        {
            m.Paint(Trim).Panel(x, 0, 1.6f, 2.4f, 1.5f).Ledge(x, 2.4f, 2.2f, 0.14f, 0.7f).Paint(Accent).Panel(x, 0, 1.3f, 2.25f, 2.5f);
            return;
        }

        m.Paint(Trim).Arch(x, 0, 1.9f, 2.7f, 1.5f).Paint(luck < 0.3f ? Dark : Accent).Arch(x, 0, 1.4f, 2.4f, 2.5f);
        if (luck > 0.5f)
        {
            foreach (var stripe in Enumerable.Range(0, 5))
            {
                // Five stripes of 0.56 span 2.8, centred on the door.
                var (left, right) = (x - 1.4f + stripe * 0.56f, x - 0.84f + stripe * 0.56f);
                m.Paint(stripe % 2 == 0 ? Accent : Trim)
                    .Face([new(left, 2.45f, -1.4f), new(left, 3.05f, 0), new(right, 3.05f, 0), new(right, 2.45f, -1.4f)], twoSided: true);
            }
        }
    }

    private void OldWindow(Modeller m, float x, float y, float luck, bool isArched)
    {
        // The highest values give patches of bare plaster instead of a window.
        if (luck > 0.86f)
        {
            m.Paint(Color.Hex(Wall).Mix(0xA8683F, 0.4f)).Panel(x, y, 1.3f, 0.45f).Panel(x + 0.3f, y + 0.45f, 1.1f, 0.3f)
                .Panel(x - 0.4f, y - 0.3f, 0.9f, 0.3f);
            return;
        }

        // Ground-floor windows of taller buildings have a luck above 0.65, so they stay dark
        // unless Lit is higher than that.
        var (pane, glow) = luck < Lit ? (Lamplight, -1f) : (Dark, 0f);
        m.Paint(Trim).Ledge(x, y - 0.14f, 1.3f, 0.14f, 0.2f);
        if (isArched)
        {
            m.Arch(x, y, 1.2f, 1.65f).Paint(pane, glow).Arch(x, y, 0.86f, 1.45f, 2);
            return;
        }

        m.Panel(x, y + 1.25f, 1.3f, 0.18f).Paint(pane, glow).Panel(x, y, 0.9f, 1.25f).Paint(Accent);
        if (luck is > 0.3f and < 0.75f)
        {
            // Below 0.42 the right shutter moves from beside the window to 0.23, where it covers
            // the right half of the pane as if closed.
            m.Panel(x - 0.68f, y, 0.44f, 1.25f, 2).Panel(x + (luck < 0.42f ? 0.23f : 0.68f), y, 0.44f, 1.25f, 2);
        }
    }

    private void GlazedWindow(Modeller m, float x, float y, float luck)
    {
        m.Paint(Trim).Panel(x, y, 2, 1.4f).Ledge(x, y - 0.1f, 2.15f, 0.1f, 0.16f);
        m.Paint(luck < Lit ? Color.Hex(Lamplight) : Color.Hex(Glass).Shade(0.6f + luck / 2), luck < Lit ? -1 : 0.6f);
        m.Panel(x - 0.47f, y + 0.1f, 0.85f, 1.2f, 2).Panel(x + 0.47f, y + 0.1f, 0.85f, 1.2f, 2);
    }
}
