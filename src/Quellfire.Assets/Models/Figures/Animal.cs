/*
 * Builds a jointed animal out of modelled meshes, and the clips that move it. Stag and Boar hand
 * their shapes and measurements to the private constructor, which hangs a neck and four two-part
 * legs on a trunk and puts hit colliders on the same objects, so that these move with the limbs.
 * The clips find the parts by name, so the names in Legs, in the constructor and in the clips must
 * agree. Idle and Die also depend on the measurements kept from construction.
 */
namespace Quellfire.Assets;

/// <summary>A four-legged quarry for the hunt, facing +z, with its hit zones and clips.</summary>
public sealed class Animal
{
    /// <summary>
    /// The order matters to Gait, which pairs these with its delays by position. The letters matter
    /// too: the constructor reads F at the start as front and L at the end as left.
    /// </summary>
    private static readonly string[] Legs = ["FrontL", "HindR", "FrontR", "HindL"];

    /// <summary>
    /// Height of the trunk's origin above the ground. The hips sit a fifth of the trunk's height
    /// lower, which puts them exactly legLength up: for the stag 0.9 + 0.2 * 0.56 = 1.012, and
    /// 1.012 - 0.112 = 0.9.
    /// </summary>
    private readonly float backHeight;
    private readonly float girth;

    /// <summary>
    /// The neck is placed from the trunk, and the skull from the neck. The size is that of the
    /// trunk's hit box and also spaces the hips, but the meshes do not follow from it, so a change
    /// of shape needs new measurements as well.
    /// </summary>
    private Animal(
        string name, Action<Modeller> trunk, Action<Modeller> head, Vector3 neck, Vector3 skull, Vector3 size, float legLength, uint coat)
    {
        (backHeight, girth) = (legLength + size.Y * 0.2f, size.X);
        Model = new SceneObject("Model");
        var body = Model.AddChild("Trunk", Vector3.Up * backHeight);
        var neckBone = body.AddChild("Neck", neck);
        body.Add(new MeshRenderer { Mesh = Modeller.Make($"{name} trunk", trunk) });
        neckBone.Add(new MeshRenderer { Mesh = Modeller.Make($"{name} head", head) });

        var half = legLength / 2f;
        // One thigh mesh and one shank mesh serve all four legs. The thigh reaches 0.03 below the
        // knee, so that it overlaps the shank when the joint bends.
        var upper = Modeller.Make($"{name} leg", m => m.Paint(coat).Scaled(new(0.7f, 1f, 1.15f), leg => leg
            .LatheUpright(6, (0.22f, 0.06f), (0.04f, 0.135f), (-half * 0.55f, 0.075f), (-half - 0.03f, 0.045f))));
        var lower = Modeller.Make($"{name} shank", m =>
            m.Paint(Color.Hex(coat).Shade(0.72f)).Cylinder(Vector3.Zero, Vector3.Down * half, 0.038f, 0.027f, 5)
            .Paint(0x201B18).Block(new(0, -half, 0.015f), new(0.065f, 0.09f), new(0, 0.06f - half, 0), new(0.055f, 0.06f)));
        // The heart's box is 0.02 wider than the trunk's and so stands out 0.01 on either side: a
        // shot from the side meets it first, while one from straight ahead meets the body.
        var zones = new List<Collider>
        {
            HitZones.Add(neckBone, "Head", skull, new SphereCollider { Radius = 0.2f }),
            HitZones.Add(neckBone, "Body", skull * 0.4f, new SphereCollider { Radius = 0.19f }),
            HitZones.Add(body, "Body", Vector3.Zero, new BoxCollider { Size = size }),
            HitZones.Add(body, "Heart", new(0, -0.08f, size.Z * 0.25f), new BoxCollider { Size = new(size.X + 0.02f, 0.16f, 0.16f) }),
        };
        foreach (var leg in Legs)
        {
            var hip = body.AddChild(leg, new Vector3(leg[^1] == 'L' ? -0.32f : 0.32f, -0.2f, leg[0] == 'F' ? 0.32f : -0.35f) * size);
            hip.Add(new MeshRenderer { Mesh = upper });
            hip.AddChild($"{leg}Shank", Vector3.Down * half).Add(new MeshRenderer { Mesh = lower });
            // The capsule spans the whole leg from hip to ground but hangs on the hip, so it
            // follows the swing of the thigh and not the bend of the knee.
            zones.Add(HitZones.Add(hip, "AutoPodium", Vector3.Down * half, new CapsuleCollider { Radius = 0.07f, Height = legLength }));
        }

        Zones = [.. zones];
    }

    /// <summary>The object to put an animator on.</summary>
    public SceneObject Model { get; }

    public Collider[] Zones { get; }

    /// <summary>Looks about, then grazes.</summary>
    public AnimationClip Idle => AnimationClip.Looping("idle", 7f).Turn(
        "Neck", (0, 0, 0, 0), (1, 0, 25, 0), (2, -5, -20, 0), (3, 0, 0, 0), (3.8f, Graze, 0, 0), (5, Graze - 6, 6, 0), (6.2f, Graze, 0, 0),
        (7, 0, 0, 0));

    /// <summary>
    /// Diagonal legs step almost together, the second pair half a cycle after the first. In Run the
    /// two front legs go together instead, and the hind ones half a cycle later.
    /// </summary>
    public AnimationClip Walk => Gait("walk", 1.1f, 20f, [0f, 0.1f, 0.5f, 0.6f]).Turn("Neck", Axis.X, 10, 14, 10, 14, 10);

    public AnimationClip Run => Gait("run", 0.5f, 44f, [0f, 0.5f, 0.1f, 0.6f])
        .Turn("Trunk", Axis.X, 2, 6, -2, -7, 2).Move("Trunk", Axis.Y, 0.08f, -0.04f, 0.02f, 0.14f, 0.08f).Hold("Neck", 16);

    /// <summary>Lowers the head and tosses it.</summary>
    public AnimationClip Attack =>
        AnimationClip.Looping("attack", 0.8f).Turn("Neck", Axis.X, 0, 32, -22, 0).Move("Trunk", Axis.Z, 0, -0.12f, 0.3f, 0);

    /// <summary>
    /// The trunk tips onto its side, falls back a little and settles. Its drop of girth / 2 -
    /// backHeight leaves its centre half a girth above the ground: for the stag 0.22 - 1.012 =
    /// -0.792.
    /// </summary>
    public AnimationClip Die => new AnimationClip("die", 0.9f)
        .Turn("Trunk", (0, 0, 0, 0), (0.25f, 12, 0, 14), (0.65f, 0, 0, 90, Ease.InQuad), (0.75f, 0, 0, 83), (0.9f, 0, 0, 88))
        .Move("Trunk", (0, 0, 0, 0), (0.25f, 0, -0.1f, 0.1f), (0.65f, -0.3f, girth / 2f - backHeight, 0.25f, Ease.InQuad))
        .Turn("Neck", Axis.X, 0, -20, 30).Turn("FrontL", Axis.X, 0, -30).Turn("FrontRShank", Axis.X, 0, 60).Turn("HindR", Axis.X, 0, 25);

    /// <summary>
    /// Degrees by which the neck pitches down to feed. The stag's back, at 1.012, gives 95; the
    /// boar's, at 0.624, gives 28, as its head is already low.
    /// </summary>
    private float Graze => backHeight > 0.8f ? 95f : 28f;

    public static Animal Stag()
    {
        // Colours the trunk and head here and, through the constructor, the legs.
        const uint coat = 0x9A6238;
        return new Animal("Stag", Trunk, Head, new(0, 0.1f, 0.52f), new(0, 0.55f, 0.36f), new(0.44f, 0.56f, 1.35f), 0.9f, coat);

        static void Trunk(Modeller m) => m.Paint(coat).Hull(
                new(-0.68f, new(0.24f, 0.3f), 0.06f, 0.08f), new(-0.48f, new(0.42f, 0.5f), 0.03f, 0.13f),
                new(-0.1f, new(0.39f, 0.46f), 0.01f, 0.13f),
                new(0.38f, new(0.44f, 0.6f), 0f, 0.14f), new(0.68f, new(0.26f, 0.38f), 0.03f, 0.09f))
            .Paint(0xEADCC2).Ball(new(0, 0.05f, -0.66f), new(0.14f, 0.17f, 0.07f), 6)
            .Cylinder(new(0, 0.2f, -0.66f), new(0, 0.08f, -0.8f), 0.05f, 0.02f, 5)
            .Ball(new(0, -0.17f, 0f), new(0.16f, 0.11f, 0.42f), 6);

        // Modelled from the neck joint, about which the clips turn it. The tines' step follows the
        // antler's curve: the third starts at (0.31, 0.52, -0.16), close to the pipe's third
        // point, so move both together.
        static void Head(Modeller m) => m.Paint(0x6F4528).Cylinder(new(0, -0.08f, -0.04f), new(0, 0.54f, 0.27f), 0.2f, 0.095f, 7)
            .At(new(0, 0.57f, 0.26f), new(16, 0, 0), skull => skull
                .Paint(coat).Hull(
                    new(-0.1f, new(0.13f, 0.13f), 0, 0.04f), new(0.06f, new(0.19f, 0.2f), 0, 0.055f),
                    new(0.33f, new(0.085f, 0.09f), -0.025f, 0.025f))
                .Paint(0x201B18).Box(new(0, -0.015f, 0.335f), new(0.065f, 0.055f, 0.03f))
                .Mirrored(side => side.Box(new(0.083f, 0.035f, 0.1f), new(0.025f))
                    .Paint(coat).Cylinder(new(0.07f, 0.06f, -0.04f), new(0.23f, 0.15f, -0.08f), 0.045f, 0.01f, 4)
                    .Paint(0xE4D3AE)
                    .Pipe(0.02f, 4, new(0.04f, 0.08f, 0), new(0.17f, 0.28f, -0.1f), new(0.32f, 0.5f, -0.15f), new(0.3f, 0.72f, -0.06f))
                    .Row(3, new(0.115f, 0.19f, -0.065f), tine =>
                        tine.Cylinder(new(0.08f, 0.14f, -0.03f), new(0.07f, 0.28f, 0.16f), 0.018f, 0.004f, 4))));
    }

    public static Animal Boar()
    {
        const uint coat = 0x54443C;
        return new Animal("Boar", Trunk, Head, new(0, 0.02f, 0.48f), new(0, -0.03f, 0.26f), new(0.54f, 0.62f, 1.2f), 0.5f, coat);

        static void Trunk(Modeller m) => m.Paint(coat).Hull(
                new(-0.62f, new(0.26f, 0.3f), -0.02f, 0.09f), new(-0.42f, new(0.47f, 0.52f), -0.02f, 0.15f),
                new(0.25f, new(0.55f, 0.7f), 0.03f, 0.18f),
                new(0.58f, new(0.42f, 0.52f), 0.02f, 0.14f))
            .Paint(0x2E2622).Profile(
                0.07f, 0f, (-0.4f, 0.2f), (-0.2f, 0.35f), (-0.1f, 0.33f), (0.05f, 0.44f), (0.15f, 0.41f), (0.3f, 0.48f), (0.6f, 0.28f))
            .Cylinder(new(0, 0.08f, -0.6f), new(0, -0.18f, -0.72f), 0.02f, sides: 4);

        static void Head(Modeller m) => m.At(Vector3.Zero, new(14, 0, 0), skull => skull
            .Paint(coat).Hull(
                new(0f, new(0.42f, 0.5f), 0, 0.14f), new(0.24f, new(0.32f, 0.36f), 0, 0.1f), new(0.54f, new(0.14f, 0.15f), -0.04f, 0.04f))
            .Paint(0xA97F74).Cylinder(new(0, -0.04f, 0.53f), new(0, -0.04f, 0.58f), 0.078f)
            .Mirrored(side => side.Paint(0x15110F).Box(new(0.135f, 0.075f, 0.28f), new(0.03f))
                .Paint(0x2E2622).Cylinder(new(0.13f, 0.16f, 0.12f), new(0.24f, 0.36f, 0.08f), 0.075f, 0.01f, 4)
                .Paint(0xF2EAD6).Cylinder(new(0.08f, -0.09f, 0.44f), new(0.17f, 0.09f, 0.5f), 0.025f, 0.004f, 4)));
    }

    /// <param name="delays">How far through the cycle each leg starts its stride.</param>
    private static AnimationClip Gait(string name, float length, float swing, float[] delays)
    {
        var clip = AnimationClip.Looping(name, length);
        foreach (var (leg, delay) in Legs.Zip(delays))
        {
            // Nine samples cover one full turn, so the last pose equals the first and the loop
            // closes. At phase 0 the leg is furthest forward; it swings back for half the cycle
            // and returns in the other half. Only on the return is the sine negative and the shank
            // folded, at most by 1.8 times the swing: 36 degrees in the walk, as the thigh passes
            // upright.
            var phases = Enumerable.Range(0, 9).Select(step => MathF.Tau * (step / 8f - delay)).ToList();
            clip.Turn(leg, Axis.X, [.. phases.Select(phase => -swing * MathF.Cos(phase))]);
            clip.Turn($"{leg}Shank", Axis.X, [.. phases.Select(phase => swing * 1.8f * MathF.Max(0f, -MathF.Sin(phase)))]);
        }

        return clip;
    }
}
