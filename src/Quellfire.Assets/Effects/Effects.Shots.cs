namespace Quellfire.Assets;

public static partial class Effects
{
    /// <summary>The flash at the muzzle of the player's own weapon; it stays on the barrel through the recoil.</summary>
    public static SceneObject MuzzleFlash(float scale = 1) => Directed(FlashLayers(leastScreenSize: 0)).Scaled(scale);

    /// <summary>An opponent's flash, which gives him away at any distance.</summary>
    public static SceneObject DistantMuzzleFlash(float scale = 1) =>
        Directed([Puffs(2, Color.White.WithAlpha(0.3f), 0.4f, 2, 0.6f), .. FlashLayers(leastScreenSize: 0.022f)]).Scaled(scale * 2);

    public static SceneObject SilencedMuzzle() =>
        Directed([Puffs(3, Color.White.WithAlpha(0.25f), 0.16f, 1.6f, 0.35f, cone: 10),
            Flare(ParticleShape.Soft, 0.07f, 0.05f, FlameYellow)]);

    /// <summary>A minigun's flame and smoke for as long as it is shown.</summary>
    public static SceneObject WingGunFire() => Directed(
    [
        Puffs(0, Color.Hex(0xEEEEEA, 0.25f), 0.3f, 1.8f, 0.8f, cone: 25).Flowing(10),
        Flare(ParticleShape.Flash, 0.34f, 0.05f, WhiteHot, glow: 0.6f).Flowing(22)
            .With(core => (core.WorldSpace, core.LeastScreenSize) = (false, 0.02f)),
    ]).Scaled(2);

    public static SceneObject MuzzleSmoke() => Directed([Puffs(4, Color.Hex(0xEEEEEA, 0.28f), 0.28f, 1.8f, 0.9f, cone: 25)]);

    /// <summary>A spent case, thrown along +z.</summary>
    public static SceneObject Casing() => Directed(
    [
        Debris(1, Color.Hex(0xE0B04A), 0.02f, 2, 0.6f, cone: 12).With(layer => (layer.Speed, layer.Size) = ((1.4f, 2), 0.02f)),
    ]);

    /// <summary>The streak behind a moving bullet.</summary>
    public static SceneObject Tracer(Color? color = null, float width = 0.08f, float seconds = 0.1f) => Holding(new TrailRenderer
    {
        StartColor = color ?? Color.Hex(0xFFE2A0),
        EndColor = (color ?? FlameOrange).WithAlpha(0),
        StartWidth = width,
        EndWidth = width * 0.4f,
        Duration = seconds,
        Glow = 0.3f,
    });

    /// <summary>One glowing round along +z, quick enough to cross a beach within its second.</summary>
    public static SceneObject BeachHeadTracer() => Directed(
    [
        Flare(ParticleShape.Flame, 0.09f, 0.9f, Color.Hex(0xFFB26A), glow: 0.8f).With(round =>
            (round.Facing, round.Stretch, round.Speed, round.Growth, round.EndColor, round.LeastScreenSize) =
            (ParticleFacing.Travel, 30, 150, 1, FlameOrange, 0.004f)),
    ]);

    public static SceneObject EnemyTracer() => Tracer(Color.Hex(0xFF6A3C), 0.11f, 0.14f);

    /// <summary>The wake of the bullet that the bullet camera follows along +z, which runs while the game's clock stands still.</summary>
    public static SceneObject BulletTrail()
    {
        var effect = Directed(
        [
            Ripple(Color.White.WithAlpha(0.4f), 0.2f, 0.45f).Flowing(14).With(ring => (ring.Speed, ring.Drag) = (-2.2f, 0)),
            Sparks(0, 0.004f, -3, 0.3f, cone: 6).Flowing(45, radius: 0.05f).With(spark => spark.Acceleration = default),
        ]);
        foreach (var layer in effect.FindAllInChildren<ParticleEmitter>(includeInactive: true))
        {
            (layer.UnscaledTime, layer.WorldSpace) = (true, false);
        }

        effect.Add(new TrailRenderer
        {
            StartColor = WhiteHot.WithAlpha(0.6f),
            EndColor = Color.White.WithAlpha(0),
            StartWidth = 0.012f,
            EndWidth = 0.1f,
            Duration = 0.8f,
            Glow = 0.3f,
            UnscaledTime = true,
        });
        return effect;
    }

    /// <summary>The flame and smoke behind a rocket that flies along +z.</summary>
    public static SceneObject RocketTrail() => Directed(
    [
        Puffs(0, Color.Hex(0xD8D4CE, 0.55f), 1.5f, 1, 1.3f, cone: 180).Flowing(10)
            .With(smoke => (smoke.RatePerMetre, smoke.FadeIn) = (1.6f, 0.04f)),
        Jet(0.22f, 4, 0.07f, FlameYellow).Flowing(50).With(flame => flame.Speed = -0.1f),
        Flare(ParticleShape.Soft, 0.7f, 0.08f, FlameOrange).Flowing(30)
            .With(glow => (glow.WorldSpace, glow.LeastScreenSize) = (false, 0.014f)),
    ]);

    public static SceneObject GrenadeTrail() => Tracer(Color.White.WithAlpha(0.4f), 0.06f, 0.5f);

    /// <summary>The line that shows where a grenade or rocket will go; its points are set in play.</summary>
    public static SceneObject AimingPath() => Holding(new LineRenderer
    {
        StartColor = Color.Hex(0xFFB020, 0.15f),
        EndColor = Color.Hex(0xFFB020, 0.9f),
        StartWidth = 0.02f,
        EndWidth = 0.25f,
        Glow = 0.2f,
    });

    public static SceneObject ScopeGlint() => Holding(new Glint { Color = WhiteHot });

    private static ParticleEmitter[] FlashLayers(float leastScreenSize) =>
    [
        Flare(ParticleShape.Soft, 0.42f, 0.06f, FlameOrange.WithAlpha(0.55f), glow: 0.9f).With(glow => glow.WorldSpace = false),
        Jet(0.1f, 3.6f, 0.055f, FlameYellow),
        Jet(0.05f, 2.8f, 0.05f, FlameYellow).With(jets => (jets.Burst, jets.Cone) = (5, (50, 80))),
        Flare(ParticleShape.Flash, 0.24f, 0.055f, WhiteHot, glow: 0.5f)
            .With(core => (core.WorldSpace, core.LeastScreenSize) = (false, leastScreenSize)),
    ];

    private static ParticleEmitter Jet(float width, float stretch, float seconds, Color color) =>
        Flare(ParticleShape.Flame, width, seconds, color, glow: 0.5f).With(jet =>
            (jet.Facing, jet.Stretch, jet.Speed, jet.WorldSpace) = (ParticleFacing.Travel, stretch, 0.1f, false));
}
