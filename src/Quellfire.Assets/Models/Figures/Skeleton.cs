namespace Quellfire.Assets;

/// <summary>The bones of a person 1.8 m tall who faces +z. At rest no bone is turned, and the limbs hang straight down.</summary>
public sealed class Skeleton
{
    public const float HipHeight = 0.96f;
    public const float ThighLength = 0.43f;
    public const float ShinLength = 0.41f;
    public const float AnkleHeight = 0.085f;
    public const float UpperArmLength = 0.28f;

    /// <summary>From the elbow to the middle of the palm.</summary>
    public const float ForearmLength = 0.31f;

    public Skeleton(string name)
    {
        Root = new SceneObject(name);
        Hips = Root.AddChild("Hips", new(0f, HipHeight, 0f));
        Waist = Hips.AddChild("Waist", new(0f, 0.1f, 0f));
        Chest = Waist.AddChild("Chest");
        Head = Chest.AddChild("Skull", new(0f, 0.45f, 0.005f));
        WeaponMount = Chest.AddChild("WeaponMount", new(0.12f, 0.14f, 0.24f));
        WeaponRoot = WeaponMount.AddChild("WeaponRoot");
        LeftElbowHint = Chest.AddChild("LeftElbowHint", new(-0.4f, -0.2f, 0.1f));
        (LeftArm, RightArm) = (AddArm("L", -1f), AddArm("R", 1f));
        (LeftLeg, RightLeg) = (AddLeg("L", -1f), AddLeg("R", 1f));
    }

    public SceneObject Root { get; }
    public SceneObject Hips { get; }

    /// <summary>Never turned by a pose, so that aiming and flinching can bend it about the body's own axes.</summary>
    public SceneObject Waist { get; }

    public SceneObject Chest { get; }
    public SceneObject Head { get; }

    /// <summary>What clips move to carry the weapon.</summary>
    public SceneObject WeaponMount { get; }

    /// <summary>Where a weapon hangs, with its grip at the origin and its muzzle towards +z. Clips leave it alone.</summary>
    public SceneObject WeaponRoot { get; }

    public SceneObject LeftElbowHint { get; }
    public Arm LeftArm { get; }
    public Arm RightArm { get; }
    public Arm LeftLeg { get; }
    public Arm RightLeg { get; }

    /// <summary>The bones that a pose turns.</summary>
    public IEnumerable<SceneObject> Joints => new[] { LeftArm, RightArm, LeftLeg, RightLeg }
        .SelectMany(limb => new[] { limb.Upper, limb.Lower, limb.Hand })
        .Concat([Hips, Chest, Head, WeaponMount]);

    private static Arm AddLimb(SceneObject upper, string middle, float upperLength, string end, float lowerLength)
    {
        var lower = upper.AddChild(middle, Vector3.Down * upperLength);
        return new Arm { Upper = upper, Lower = lower, Hand = lower.AddChild(end, Vector3.Down * lowerLength) };
    }

    private Arm AddArm(string side, float x) =>
        AddLimb(Chest.AddChild($"Arm{side}", new(0.215f * x, 0.355f, 0f)), $"Forearm{side}", UpperArmLength, $"Hand{side}", ForearmLength);

    private Arm AddLeg(string side, float x) =>
        AddLimb(Hips.AddChild($"Thigh{side}", new(0.098f * x, -0.04f, 0f)), $"Shin{side}", ThighLength, $"Foot{side}", ShinLength);
}
