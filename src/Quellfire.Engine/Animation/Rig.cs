namespace Quellfire.Engine;

/// <summary>One value of a pose, and whether any clip has a say in it.</summary>
internal record struct PoseValue(Vector4 Value, bool IsDriven);

/// <summary>The values below one object that its clips drive, with their rest state. A pose has one entry for each.</summary>
internal sealed class Rig(ClipDriver owner)
{
    private const int Missing = -1;

    private readonly List<Slot> slots = [];
    private readonly Dictionary<AnimationClip, int[]> bindings = [];
    private PoseValue[] pose = [];
    private PoseValue[] spare = [];

    /// <summary>The pose being composed.</summary>
    public Span<PoseValue> Pose => pose;

    /// <summary>Finds the slot of each track. Slots are made on first need, when no clip can have disturbed their rest state yet.</summary>
    public int[] Bind(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var bound))
        {
            return bound;
        }

        // In loops, for a soldier who comes on in the middle of a fight binds his clips then.
        bound = new int[clip.Tracks.Count];
        for (var i = 0; i < bound.Length; i++)
        {
            bound[i] = SlotOf(clip.Tracks[i]);
        }

        bindings[clip] = bound;
        int known = pose.Length;
        Array.Resize(ref pose, slots.Count);
        Array.Resize(ref spare, slots.Count);
        for (int i = known; i < pose.Length; i++)
        {
            pose[i] = new PoseValue(slots[i].Rest, false);
        }

        return bound;
    }

    /// <summary>Looks for parts again, after the hierarchy has changed.</summary>
    public void Unbind() => bindings.Clear();

    public void BeginPose()
    {
        for (int i = 0; i < pose.Length; i++)
        {
            pose[i] = new PoseValue(slots[i].Rest, false);
        }
    }

    public void Sample(AnimationClip clip, float progress, bool additive)
    {
        var bound = Bind(clip);
        float time = clip.Length * (clip.Loops ? progress - MathF.Floor(progress) : progress);
        for (int i = 0; i < bound.Length; i++)
        {
            if (bound[i] == Missing)
            {
                continue;
            }

            var (track, slot) = (clip.Tracks[i], slots[bound[i]]);
            var value = track.Evaluate(time, clip.Loops);
            if (slot.Channel == ClipChannel.Rotation)
            {
                value = Maths.Euler(value.AsVector3()).AsVector4();
            }

            if (track.IsRelative)
            {
                value = slot.Offset(additive ? pose[bound[i]].Value : slot.Rest, value);
            }

            pose[bound[i]] = new PoseValue(value, true);
        }
    }

    public void SampleBetween(AnimationClip first, AnimationClip second, float weight, float progress, bool additive)
    {
        Bind(first);
        Bind(second);
        pose.CopyTo(spare, 0);
        Sample(first, progress, additive);
        (pose, spare) = (spare, pose);
        Sample(second, progress, additive);
        BlendFrom(spare, weight);
    }

    /// <summary>Makes the pose a mix of an earlier one (at weight 0) and itself (at weight 1).</summary>
    public void BlendFrom(ReadOnlySpan<PoseValue> earlier, float weight)
    {
        for (int i = 0; i < pose.Length; i++)
        {
            var from = i < earlier.Length ? earlier[i] : new PoseValue(slots[i].Rest, false);
            if (from.IsDriven || pose[i].IsDriven)
            {
                pose[i] = new PoseValue(slots[i].Mix(from.Value, pose[i].Value, weight), true);
            }
        }
    }

    /// <summary>Writes the pose. A value that no clip drives any more goes back to rest once, and is then left to the game.</summary>
    /// <param name="movesItself">Whether the clips may move and turn the animated object itself, or only what lies below it.</param>
    public void Apply(bool movesItself = true)
    {
        for (int i = 0; i < pose.Length; i++)
        {
            var slot = slots[i];
            if (!movesItself && slot.Part == owner.Object && slot.Channel is ClipChannel.Position or ClipChannel.Rotation)
            {
                continue;
            }

            bool wasDriven = slot.WasDriven;
            slot.WasDriven = pose[i].IsDriven;
            if (wasDriven || pose[i].IsDriven)
            {
                slot.Write(pose[i].Value);
            }
        }
    }

    /// <summary>Makes the accessors of the values that a clip drives on the components below a root, as its slots will need.</summary>
    public static void PrepareMembers(SceneObject root, AnimationClip clip)
    {
        foreach (var track in clip.Tracks)
        {
            if (track.Target.Channel == ClipChannel.Member && FindPart(root, track.Target.Part) is { } part
                && ComponentOf(part, track.Target) is { } component)
            {
                MemberAccess.Of(component.GetType(), track.Target.Member);
            }
        }
    }

    private static Component? ComponentOf(SceneObject part, in ClipTarget target)
    {
        Component? component = null;
        for (var i = 0; component is null && i < part.Components.Count; i++)
        {
            component = IsNamed(part.Components[i].GetType(), target.Component) ? part.Components[i] : null;
        }

        return component;

        static bool IsNamed(Type? type, string name) => type is not null && (type.Name == name || IsNamed(type.BaseType, name));
    }

    private static SceneObject? FindPart(SceneObject root, string path) => path.Split('/', StringSplitOptions.RemoveEmptyEntries)
        .Aggregate((SceneObject?)root, (found, name) => found?.FindDescendant(name));

    private int SlotOf(ClipTrack track)
    {
        var target = track.Target;
        if (FindPart(owner.Object, target.Part) is not { } part)
        {
            return Missing;
        }

        var component = target.Channel == ClipChannel.Parameter ? owner as Animator : ComponentOf(part, target);
        if (component is null && target.Channel is ClipChannel.Member or ClipChannel.Parameter)
        {
            return Missing;
        }

        for (var index = 0; index < slots.Count; index++)
        {
            var slot = slots[index];
            if ((slot.Part, slot.Channel, slot.Component, slot.Member) == (part, target.Channel, component, target.Member))
            {
                return index;
            }
        }

        slots.Add(new Slot(part, target.Channel, component, target.Member));
        return slots.Count - 1;
    }

    private sealed class Slot
    {
        private readonly MemberAccess? access;

        public Slot(SceneObject part, ClipChannel channel, Component? component, string member)
        {
            (Part, Channel, Component, Member) = (part, channel, component, member);
            access = channel == ClipChannel.Member ? MemberAccess.Of(component!.GetType(), member) : null;
            Rest = channel switch
            {
                ClipChannel.Position => part.LocalPosition.AsVector4(),
                ClipChannel.Rotation => part.LocalRotation.AsVector4(),
                ClipChannel.Scale => part.LocalScale.AsVector4(),
                ClipChannel.Active => new Vector4(part.Active ? 1 : 0),
                _ => access?.Read(component!) ?? Vector4.Zero,
            };
        }

        public SceneObject Part { get; }

        public ClipChannel Channel { get; }

        public Component? Component { get; }

        public string Member { get; }

        public Vector4 Rest { get; }

        public bool WasDriven { get; set; }

        public Vector4 Offset(Vector4 basis, Vector4 offset) => Channel switch
        {
            ClipChannel.Rotation => (basis.AsQuaternion() * offset.AsQuaternion()).AsVector4(),
            ClipChannel.Scale => basis * offset,
            _ => basis + offset,
        };

        public Vector4 Mix(Vector4 from, Vector4 to, float weight) => Channel switch
        {
            ClipChannel.Rotation => Quaternion.Lerp(from.AsQuaternion(), to.AsQuaternion(), weight).AsVector4(),
            ClipChannel.Active => to,
            _ => Vector4.Lerp(from, to, weight),
        };

        public void Write(Vector4 value)
        {
            if (Part.IsDestroyed || Component is { IsDestroyed: true })
            {
                return;
            }

            switch (Channel)
            {
                case ClipChannel.Position: Part.LocalPosition = value.AsVector3(); break;
                case ClipChannel.Rotation: Part.LocalRotation = value.AsQuaternion(); break;
                case ClipChannel.Scale: Part.LocalScale = value.AsVector3(); break;
                case ClipChannel.Active: Part.Active = value.X >= 0.5f; break;
                case ClipChannel.Member: access!.Write(Component!, value); break;
                case ClipChannel.Parameter: ((Animator)Component!).SetFloat(Member, value.X); break;
            }
        }
    }
}
