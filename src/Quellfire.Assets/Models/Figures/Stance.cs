namespace Quellfire.Assets;

/// <summary>How the hands are used.</summary>
public enum Hold
{
    /// <summary>The weapon is shouldered and points straight ahead.</summary>
    Aim,

    /// <summary>The weapon lies across the chest, as <see cref="Stance.Carry"/> says.</summary>
    Carry,

    /// <summary>The hands go where the stance says, and the weapon hangs from the right one.</summary>
    Free,
}

/// <summary>One moment of a soldier's movement, told by where hips, feet and hands are; the joints between are worked out.</summary>
public sealed record Stance
{
    /// <summary>The animator parameter by which clips tell the game that the left hand has let go of the weapon.</summary>
    public const string FreeLeftHand = "IKLeftHandReduction";

    private static readonly Vector3 ForeGrip = new(0f, 0.01f, 0.24f);

    /// <summary>Like every place in a stance, measured from the ground between the feet.</summary>
    public Vector3 Hips { get; init; } = new(0f, 0.935f, 0f);

    public Vector3 HipsTurn { get; init; }
    public Vector3 ChestTurn { get; init; }

    /// <summary>Where the face points, whatever the chest does.</summary>
    public Vector3 Gaze { get; init; }

    public Vector3 LeftFoot { get; init; } = new(-0.15f, 0f, 0.1f);
    public Vector3 RightFoot { get; init; } = new(0.15f, 0f, -0.1f);
    public Vector3 LeftFootTurn { get; init; } = new(0f, -6f, 0f);
    public Vector3 RightFootTurn { get; init; } = new(0f, 22f, 0f);
    public Hold Hold { get; init; }

    /// <summary>The grip's place and the weapon's angles, relative to the chest.</summary>
    public (Vector3 Grip, Vector3 Turn) Carry { get; init; } = (new(0.1f, 0.14f, 0.245f), new(24f, -52f, 0f));

    public Vector3 LeftHand { get; init; }
    public Vector3 RightHand { get; init; }

    /// <summary>Makes a clip that passes through stances at the given times; a looping one should end as it begins.</summary>
    public static AnimationClip Animate(AnimationClip clip, params (float Time, Stance Stance)[] keys)
    {
        var posed = Array.ConvertAll(keys, key => (key.Time, Skeleton: key.Stance.ApplyTo(new Skeleton(""))));
        foreach (var joint in posed[0].Skeleton.Joints)
        {
            var angles = Vector3.Zero;
            clip.Rotation(joint.Name, Track(joint.Name, bone => angles = NearestAngles(bone.LocalRotation, angles)));
        }

        clip.Parameter(FreeLeftHand, Array.ConvertAll(keys, key => (ClipKey)(key.Time, key.Stance.Hold == Hold.Free ? 1f : 0f)));
        return clip.Position("Hips", Track("Hips", bone => bone.LocalPosition))
            .Position("WeaponMount", Track("WeaponMount", bone => bone.LocalPosition));

        ClipKey[] Track(string bone, Func<SceneObject, Vector3> read) =>
            Array.ConvertAll(posed, key => (ClipKey)(key.Time, read(key.Skeleton.Root.FindDescendant(bone)!)));
    }

    /// <summary>Makes a looping clip from a stance for each angle of the cycle.</summary>
    public static AnimationClip Cycle(string name, float length, int steps, Func<float, Stance> at) => Animate(
        AnimationClip.Looping(name, length),
        [.. Enumerable.Range(0, steps + 1).Select(step => (length * step / steps, at(MathF.Tau * step / steps)))]);

    /// <summary>Poses a skeleton whose root is at the origin.</summary>
    public Skeleton ApplyTo(Skeleton body)
    {
        (body.Hips.LocalPosition, body.Hips.LocalEulerAngles, body.Chest.LocalEulerAngles) = (Hips, HipsTurn, ChestTurn);
        body.Head.EulerAngles = Gaze;
        PlaceLeg(body, body.LeftLeg, LeftFoot, LeftFootTurn);
        PlaceLeg(body, body.RightLeg, RightFoot, RightFootTurn);

        var mount = body.WeaponMount;
        switch (Hold)
        {
            case Hold.Aim:
                mount.SetPose(body.RightArm.Upper.Position + new Vector3(-0.075f, -0.015f, 0.3f), Quaternion.Identity);
                break;
            case Hold.Carry:
                (mount.LocalPosition, mount.LocalEulerAngles) = Carry;
                break;
            default:
                mount.SetPose(RightHand, Maths.Euler(0f, 25f, -80f));
                break;
        }

        body.RightArm.Reach(mount.Position, elbowHint: body.Chest.TransformPoint(new(0.6f, -0.1f, -0.15f)));
        body.LeftArm.Reach(Hold == Hold.Free ? LeftHand : mount.TransformPoint(ForeGrip), elbowHint: body.LeftElbowHint.Position);
        return body;
    }

    private static void PlaceLeg(Skeleton body, Arm leg, Vector3 sole, Vector3 turn)
    {
        var knee = leg.Upper.Position + body.Hips.Rotation * new Vector3(leg.Upper.LocalPosition.X, -0.25f, 1f);
        leg.Reach(sole + Vector3.Up * Skeleton.AnkleHeight, rotation: Maths.Euler(turn), elbowHint: knee);
    }

    /// <summary>Of the many angles that mean one rotation, those closest to the key before, so that a joint takes the short way.</summary>
    private static Vector3 NearestAngles(Quaternion rotation, Vector3 previous)
    {
        var angles = rotation.EulerAngles;
        return new[] { angles, new(180f - angles.X, angles.Y + 180f, angles.Z + 180f) }
            .Select(way =>
                new Vector3(Maths.DeltaAngle(previous.X, way.X), Maths.DeltaAngle(previous.Y, way.Y), Maths.DeltaAngle(previous.Z, way.Z)))
            .MinBy(turn => turn.LengthSquared()) + previous;
    }
}
