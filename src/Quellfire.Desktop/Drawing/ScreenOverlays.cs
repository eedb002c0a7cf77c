/*
 * Queues the cracked glass and the flash as sprites in screen pixels, then draws them together
 * without a depth test, so that the scene can't hide them. The crack pattern is not stored: Kink
 * works out each corner from its indices alone, so neighbouring segments meet and the pattern
 * holds still between frames.
 */
namespace Quellfire.Desktop;

/// <summary>Draws the screen effects that lie over the picture: the flash and the cracked glass.</summary>
internal sealed class ScreenOverlays(SpriteBatch sprites)
{
    private const int Cracks = 15;
    private const int KinksPerCrack = 5;

    public void Draw()
    {
        if (ScreenEffects.CurrentBulletHole is { Remaining: > 0 } hole)
        {
            AddBulletHole(hole);
        }

        if (ScreenEffects.CurrentFlash is { Remaining: > 0 } flash)
        {
            // Squaring makes the flash die away quickly at first: at half remaining it has a
            // quarter of its strength.
            var color = new Vector4(flash.Color.Rgb, 1) * flash.Color.A * flash.Remaining * flash.Remaining;
            // A beam up the middle of the screen, half a screen wide to either side, covers all of
            // it.
            var half = new Vector3(Screen.Width / 2f, 0, 0);
            sprites.AddBeam(new(half, half, color), new(half with { Y = Screen.Height }, half, color), soft: false);
        }

        sprites.Draw(SpritePainter.PixelsToClip, Vector3.Zero, testDepth: false);
    }

    private static Vector3 Kink(int crack, int kink)
    {
        var angle = (crack + Noise.Hash(crack) * 0.7f + Noise.Hash(crack, kink) * 0.25f) / Cracks * MathF.Tau;
        // The power crowds the kinks near the hole and spreads them outwards: before the crack's
        // own length factor, kink 0 lies at 0.018 and kink 5 at 1.13.
        var reach = MathF.Pow((kink + 0.4f) / KinksPerCrack, 1.6f) * (0.55f + Noise.Hash(crack, -1) * 0.6f);
        return new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * reach;
    }

    private void AddBulletHole(ScreenEffect hole)
    {
        var center = new Vector3(hole.Center.X * Screen.Width, (1 - hole.Center.Y) * Screen.Height, 0);
        var size = hole.Strength * Screen.Height;
        // The glass keeps its full strength until a quarter remains, then fades evenly.
        var glass = new Vector4(0.8f, 0.86f, 0.9f, 0.8f) * MathF.Min(hole.Remaining * 4, 1);
        for (var crack = 0; crack < Cracks; crack++)
        {
            for (var kink = 0; kink < KinksPerCrack; kink++)
            {
                var color = glass * (1 - (float)kink / KinksPerCrack);
                AddCrack(center + Kink(crack, kink) * size, center + Kink(crack, kink + 1) * size, color);
                // The hash must pass 0.1 at kink 0 but 0.9 at kink 4, so links between
                // neighbouring cracks grow rarer outwards.
                if (Noise.Hash(kink, crack) * KinksPerCrack > kink + 0.5f)
                {
                    AddCrack(center + Kink(crack, kink) * size, center + Kink((crack + 1) % Cracks, kink) * size, color * 0.7f);
                }
            }
        }

        sprites.Add(ParticleShape.Hole, center, Vector3.UnitX * size * 0.14f, Vector3.UnitY * size * 0.14f, glass * 1.2f);
    }

    private void AddCrack(Vector3 from, Vector3 to, Vector4 color)
    {
        // Keeps a crack equally thick relative to the picture at any screen height. The ends must
        // differ, since a zero vector has no direction to normalize.
        var aside = Vector3.Normalize(Vector3.Cross(to - from, Vector3.UnitZ)) * 1.6f * Screen.Height / Screen.StandardHeight;
        sprites.AddBeam(new(from, aside, color), new(to, aside, color));
    }
}
