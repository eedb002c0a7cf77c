/*
 * Builds the blasts, fires, smoke and electric storms. Each public method lists layers from bottom
 * to top, hands them to Upright, which turns them to throw upwards, and mostly ends with Scaled to
 * reach the wanted size. The private methods are recipes that start from Puffs, Flare, Jet or
 * Sparks and override single properties. Every call makes new emitters, so a caller may change a
 * recipe's result without touching other effects.
 */
namespace Quellfire.Assets;

public static partial class Effects
{
    /// <summary>
    /// The radius for which the blast recipes' numbers are written. Callers divide by it: a radius
    /// of 8 gives a scale of 2.
    /// </summary>
    private const float ModelBlastRadius = 4;

    /// <summary>A blast whose fireball has about the given radius. It is over in three seconds.</summary>
    public static SceneObject Explosion(float radius = ModelBlastRadius) => Upright(
    [
        Ripple(Dust.WithAlpha(0.6f), 16, 0.6f),
        Puffs(9, Dust.WithAlpha(0.6f), 3.6f, 26, 1.8f).With(skirt => (skirt.Cone, skirt.Speed) = ((78, 88), (16, 26))),
        BlastSmoke(),
        Debris(16, Soot, 0.45f, 17, 1.7f, cone: 55),
        .. BlastFire(cone: 80),
    ]).Scaled(radius / ModelBlastRadius);

    /// <summary>
    /// A blast in the air. Its parts are the children "Fireball", "Sparks" and "SparkTrails", each with an emitter of its own.
    /// </summary>
    public static SceneObject AerialExplosion(float radius = 6)
    {
        // An empty stack still gets a root emitter, but no layers; the parts become its children
        // instead.
        var root = Upright([]);
        // The names are passed because each would otherwise be called after this method. Cones of
        // 140 to 180 degrees throw downwards too, as no ground is in the way.
        SceneObject[] parts =
        [
            Upright([BlastSmoke().With(smoke => smoke.Cone = AllRound), .. BlastFire(cone: 180)], "Fireball"),
            Upright([Debris(14, Soot, 0.35f, 15, 2.2f, cone: 180)], "Sparks"),
            Upright([Sparks(12, 0.2f, 16, 1.6f, cone: 140).With(trails => trails.Drag = 0.7f)], "SparkTrails"),
        ];
        // Each part is scaled before it is attached, so the factor lands on its layers and the
        // part's own scale stays untouched. The default radius of 6 gives 1.5.
        Array.ForEach(parts, part => root.AddChild(part.Scaled(radius / ModelBlastRadius)));
        return root;
    }

    /// <summary>A steady fire about the given number of metres across, under a column of smoke.</summary>
    public static SceneObject Fire(float width = 2) =>
        Upright([SmokeColumn(Soot), .. Flames(radius: 0.7f, perSecond: 22)]).Scaled(width / 2);

    /// <summary>The grey smoke of something damaged, or with a colour, of a signal.</summary>
    public static SceneObject Smoke(float width = 2, Color? color = null) => Upright([SmokeColumn(color ?? Ash)]).Scaled(width / 2);

    /// <summary>One bomb of a napalm strike: a rolling fireball, and ground that burns for four seconds.</summary>
    public static SceneObject Napalm(float radius = 8)
    {
        // The second Flowing replaces the column's rate and radius but keeps its look, spreading
        // the smoke over the burning ground.
        ParticleEmitter[] burning = [SmokeColumn(Soot).Flowing(4, radius: 1.8f), .. Flames(radius: 2.8f, perSecond: 34)];
        // Has to follow Flowing, which makes a layer loop with a duration of 1. Emission stops
        // after four seconds, while the last smoke puffs live up to four more.
        Array.ForEach(burning, layer => (layer.Looping, layer.Duration) = (false, 4));
        return Upright([BlastSmoke(), .. burning, .. BlastFire(cone: 88)]).Scaled(radius / ModelBlastRadius);
    }

    /// <summary>An electric storm over a round area: bolts, sparks on the ground and a low violet mist.</summary>
    public static SceneObject LightningZone(float radius = 25)
    {
        var (arc, mist) = (Color.Hex(0xCFE4FF), Color.Hex(0x6F62E8));
        // More bolts for a larger area, within limits: a radius of 25 gives 1, 5 is raised to 0.4
        // and 100 is held at 3. The radius goes straight into the layers instead of through
        // Scaled, so bolts keep their size in any zone.
        var busyness = Math.Clamp(radius / 25, 0.4f, 3);
        return Upright(
        [
            Puffs(0, mist.WithAlpha(0.3f), radius * 0.55f, 1, 4).Flowing(5, radius * 0.85f)
                .With(fog => (fog.FadeIn, fog.Glow) = (0.3f, 0.3f)),
            Bolts(9, 5, arc).Flowing(11 * busyness, radius),
            Bolts(3, 2, arc).With(arcs => arcs.Cone = (40, 85)).Flowing(26 * busyness, radius),
            Flare(ParticleShape.Star, 3.5f, 0.2f, arc).Flowing(16 * busyness, radius),
        ]);
    }

    private static ParticleEmitter Bolts(float width, float stretch, Color color) =>
        Jet(width, stretch, 0.24f, color)
            .With(bolt => (bolt.Shape, bolt.Growth, bolt.Size) = (ParticleShape.Bolt, 1, (width * 0.6f, width)));

    /// <summary>
    /// The upward pull replaces the drift from Puffs and grows with size, so larger balls rise
    /// faster: 6.8 for a size of 3.4.
    /// </summary>
    private static ParticleEmitter Fireball(int count, float size, float speed, float seconds, float cone = 90) =>
        Puffs(count, FlameYellow, size, speed, seconds, cone).With(ball =>
            (ball.EndColor, ball.Glow, ball.Growth, ball.FadeOut, ball.Acceleration) = (Ember, 0.25f, 4, 0.5f, Vector3.UnitY * size * 2));

    /// <summary>
    /// Starts 0.06 seconds late, so the fire shows first, and its puffs live up to 2.8 seconds,
    /// which makes it the longest layer of a blast. Callers list it before BlastFire to keep the
    /// flames drawn on top.
    /// </summary>
    private static ParticleEmitter BlastSmoke() => Puffs(12, Soot.WithAlpha(0.9f), 5.4f, 24, 2.8f, cone: 55).With(smoke =>
        (smoke.EndColor, smoke.Delay, smoke.FadeIn, smoke.Acceleration) =
            (Ash.WithAlpha(0.7f), 0.06f, 0.06f, Breeze * 3 + Vector3.UnitY * 8));

    /// <summary>
    /// Runs from the large orange ball to the smaller, slower, brighter one, then sparks and a
    /// flash of 0.11 seconds, so the hottest layers cover the cooler. The cone shapes all but the
    /// flash.
    /// </summary>
    private static ParticleEmitter[] BlastFire(float cone) =>
    [
        Fireball(13, 3.4f, 24, 0.8f, cone).With(outer => outer.StartColor = FlameOrange),
        Fireball(9, 2.6f, 17, 0.6f, cone).With(inner => (inner.StartColor, inner.EndColor, inner.Glow) = (WhiteHot, FlameOrange, 0.55f)),
        Sparks(22, 0.16f, 34, 0.9f, cone),
        Flare(ParticleShape.Flash, 9, 0.11f, WhiteHot),
    ];

    /// <summary>
    /// The speed of 0 given to Puffs is only a placeholder for the range set below. Drag drops from
    /// 5 to 0.25, or the puffs would stop near the ground instead of forming a column.
    /// </summary>
    private static ParticleEmitter SmokeColumn(Color color) =>
        Puffs(0, color.WithAlpha(0.75f), 3.6f, 0, 4, cone: 10).Flowing(4.5f, 0.3f).With(smoke =>
    {
        (smoke.Speed, smoke.Drag, smoke.Acceleration, smoke.FadeIn) = ((2.2f, 3), 0.25f, Breeze, 0.15f);
        // Fades three fifths of the way to Ash, so a signal's colour stays recognisable while soot
        // turns grey.
        smoke.EndColor = Color.Lerp(color, Ash, 0.6f).WithAlpha(0.5f);
    });

    /// <summary>
    /// All rates follow perSecond: 22 gives 22 outer tongues, 15.4 inner ones and 6.6 embers. The
    /// inner tongues keep to three quarters of the radius, leaving an orange rim. The embers'
    /// acceleration replaces the gravity that Sparks inherits from Debris, so they drift upwards.
    /// </summary>
    private static ParticleEmitter[] Flames(float radius, float perSecond) =>
    [
        Tongues(1.15f, FlameOrange, Ember, glow: 0.3f).Flowing(perSecond, radius),
        Tongues(0.7f, Color.Hex(0xFFDD70), FlameOrange, glow: 0.6f).Flowing(perSecond * 0.7f, radius * 0.75f),
        Sparks(0, 0.035f, 4, 1.4f, cone: 25).Flowing(perSecond * 0.3f, radius)
            .With(embers => (embers.Acceleration, embers.Stretch) = (Breeze * 5, 2)),
    ];

    /// <summary>
    /// Sets neither burst nor rate, so callers follow it with Flowing.
    /// </summary>
    private static ParticleEmitter Tongues(float width, Color young, Color old, float glow) => new()
    {
        Shape = ParticleShape.Flame,
        Facing = ParticleFacing.Travel,
        Cone = (0, 12),
        Speed = (0.5f, 1.5f),
        Acceleration = Vector3.UnitY * 2,
        Size = (width * 0.7f, width * 1.2f),
        Growth = 0.7f,
        Stretch = 1.7f,
        Lifetime = (0.45f, 0.8f),
        StartColor = young,
        EndColor = old,
        FadeIn = 0.2f,
        Glow = glow,
    };
}
