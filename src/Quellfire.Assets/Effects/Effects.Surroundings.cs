namespace Quellfire.Assets;

public static partial class Effects
{
    /// <summary>What wheels and tracks throw up while they move.</summary>
    public static SceneObject DustTrail(Color? color = null) => Upright([Kick((color ?? Dust).WithAlpha(0.4f), 3)]);

    /// <summary>The spray and rings that a moving boat leaves on the water.</summary>
    public static SceneObject Wake() => Upright(
    [
        Ripple(Foam.WithAlpha(0.55f), 7, 2.5f).Flowing(0.6f).With(rings => rings.RatePerMetre = 0.6f),
        Kick(Foam.WithAlpha(0.6f), 1.8f),
    ]);

    /// <summary>The halo and rising motes that mark something to pick up.</summary>
    public static SceneObject PickupGlow(Color color) => Upright(
    [
        Ripple(color, 2, 1.4f).Flowing(1.4f).With(ring => ring.Glow = 0.4f),
        Flare(ParticleShape.Soft, 1.5f, 1.2f, color.WithAlpha(0.4f)).Flowing(2).With(halo =>
            (halo.FadeIn, halo.WorldSpace, halo.LeastScreenSize) = (0.4f, false, 0.025f)),
        Motes(color).Flowing(6, 0.45f),
    ]);

    /// <summary>A burst of stars about a metre across, for an upgrade or a reward in a preview.</summary>
    public static SceneObject Sparkle(float scale = 1) => Upright(
    [
        Motes(FlameYellow).With(stars => (stars.Burst, stars.Cone, stars.Drag) = (24, AllRound, 2)),
        Flare(ParticleShape.Star, 1.2f, 0.4f, WhiteHot),
    ]).Scaled(scale);

    /// <summary>Flakes that sink through a disc below the object; hang it some ten metres over the player.</summary>
    public static SceneObject Snowfall(float radius = 22) => Upright(
    [
        Puffs(0, Color.White, 1, 0, 7).Flowing(65, radius).With(flakes =>
        {
            (flakes.Shape, flakes.Size, flakes.Growth, flakes.FadeIn, flakes.FadeOut) = (ParticleShape.Soft, (0.08f, 0.16f), 1, 0.1f, 0.1f);
            (flakes.Speed, flakes.Cone, flakes.Drag, flakes.Acceleration) = ((1.5f, 2.5f), (155, 180), 0, default);
        }),
    ]);

    private static ParticleEmitter Kick(Color color, float size) =>
        Puffs(0, color, size, 3, 1.6f, cone: 60).Flowing(0, 0.6f).With(cloud => (cloud.RatePerMetre, cloud.FadeIn) = (0.9f, 0.1f));

    private static ParticleEmitter Motes(Color color) => Flare(ParticleShape.Star, 0.22f, 1, color, glow: 0.5f).With(motes =>
        (motes.Speed, motes.Growth, motes.FadeIn, motes.Lifetime) = ((0.6f, 1.5f), 0.5f, 0.15f, (0.6f, 1.1f)));
}
