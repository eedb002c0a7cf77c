namespace Quellfire.Assets;

// An impact stands upright on the surface that was hit.
// Impacts are larger than life, since the player has to read them through a scope from hundreds of metres.
public static partial class Effects
{
    private const float LeastImpactSize = 0.012f;

    private static readonly Color Gore = Color.Hex(0xA3121A);

    public static SceneObject DirtImpact() => Upright(Kicked(Dust, Color.Hex(0x6B5538)));

    public static SceneObject SnowImpact() => Upright(Kicked(Color.White, Color.Hex(0xDCE8F2)));

    public static SceneObject ConcreteImpact() =>
        Upright([BulletHole(), Cloud(Color.Hex(0xECE9E2, 0.8f), 1), Debris(9, Color.Hex(0x8E8A82), 0.07f, 6), Sparks(3, 0.018f, 8, 0.2f)]);

    public static SceneObject MetalImpact() =>
        Upright([BulletHole(), Cloud(Ash.WithAlpha(0.45f), 0.55f), Sparks(16, 0.028f, 9, 0.45f), Strike(0.55f)]);

    public static SceneObject WoodImpact() =>
        Upright([BulletHole(), Cloud(Color.Hex(0xE8CFA4, 0.7f), 0.7f), Spray(10, Color.Hex(0xDDB578), 0.05f, 6, 0.7f, cone: 45)]);

    public static SceneObject GlassImpact() => Upright(
    [
        Cloud(Foam.WithAlpha(0.4f), 0.5f),
        Debris(16, Color.Hex(0xCDEFFA, 0.9f), 0.09f, 4, 1, cone: 80).With(shards => shards.Glow = 0.25f),
        Flare(ParticleShape.Star, 0.7f, 0.1f, Foam),
    ]);

    public static SceneObject WaterImpact() => Upright(Splash());

    public static SceneObject Blood(float scale = 1) => Upright(
    [
        Cloud(Gore.WithAlpha(0.85f), 0.65f).With(mist => (mist.Cone, mist.Lifetime, mist.Speed) = ((0, 120), (0.3f, 0.55f), (0.4f, 2))),
        Spray(12, Gore.Shade(0.8f), 0.04f, 4, 0.55f, cone: 110),
    ]).Scaled(scale);

    /// <summary>A hit on a vehicle's weak point, which has to look better than one on its armor.</summary>
    public static SceneObject WeakPointImpact() =>
        Upright([Cloud(Soot.WithAlpha(0.7f), 1.6f), Fireball(4, 0.9f, 3, 0.35f), Sparks(22, 0.04f, 12, 0.6f, cone: 100), Strike(1.3f)]);

    public static SceneObject Feathers() => Upright(
    [
        Debris(14, Color.Hex(0xF5EEDC), 0.14f, 4, 1.8f, cone: 180)
            .With(down => (down.Drag, down.Acceleration, down.Spin) = (4, Gravity * 0.2f, 200)),
        Cloud(Gore.WithAlpha(0.6f), 0.4f),
    ]);

    private static ParticleEmitter Cloud(Color color, float size) =>
        Puffs(5, color, size, size * 4.5f, 1.1f, cone: 25).With(cloud => cloud.LeastScreenSize = LeastImpactSize);

    private static ParticleEmitter Strike(float size) =>
        Flare(ParticleShape.Flash, size, 0.08f, WhiteHot, glow: 0.5f).With(flash => flash.LeastScreenSize = LeastImpactSize * 1.5f);

    /// <summary>The mark is brief, because a pooled impact is not free for the next shot until it is gone.</summary>
    private static ParticleEmitter BulletHole() => Ripple(Soot.WithAlpha(0.85f), 1, 2.5f).With(hole =>
        (hole.Shape, hole.Size, hole.Growth, hole.FadeOut, hole.Speed, hole.Drag) = (ParticleShape.Hole, (0.13f, 0.17f), 1, 0.3f, 1, 25));

    private static ParticleEmitter[] Kicked(Color dust, Color clods) =>
        [Cloud(dust.WithAlpha(0.8f), 1.2f), Spray(7, clods, 0.16f, 6, 0.55f, cone: 16), Debris(9, clods, 0.07f, 6, cone: 30)];

    private static ParticleEmitter[] Splash() =>
    [
        Ripple(Foam.WithAlpha(0.8f), 2.2f, 1.2f),
        Cloud(Foam.WithAlpha(0.5f), 0.9f),
        Spray(10, Foam.WithAlpha(0.85f), 0.2f, 6, 0.8f, cone: 9),
        Spray(12, Foam, 0.05f, 4.5f, 0.8f, cone: 40),
    ];
}
