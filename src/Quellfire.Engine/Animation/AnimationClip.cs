namespace Quellfire.Engine;

/// <summary>A call to a component's method, by name, at a time of a clip; the method takes nothing, or a number or the text.</summary>
public readonly record struct ClipEvent(float Time, string Method, float Number = 0, string Text = "")
{
    internal void Send(SceneObject animated)
    {
        if (NamedCall.FindReceiver(animated, Method) is not { } receiver)
        {
            Log.Warning($"Nothing on {animated} answers the clip event {Method}.");
            return;
        }

        for (int i = 0; i < receiver.Components.Count; i++)
        {
            NamedCall.Call(receiver.Components[i], Method, Number, Text);
        }
    }
}

/// <summary>
/// Keyframed tracks and events, written as a chain of calls. A part is found by name at any depth below the animated object
/// ("Rider/Head" narrows the search, "" is the object itself); a track whose part is missing is skipped.
/// </summary>
public sealed partial class AnimationClip : Asset
{
    public float Length;
    public bool Loops;
    public List<ClipTrack> Tracks = [];
    public List<ClipEvent> Events = [];

    public AnimationClip(string name, float length) => (Name, Length) = (name, length);

    public static AnimationClip Looping(string name, float length) => new(name, length) { Loops = true };

    /// <summary>Shifts a part from where it rests, in its parent's space.</summary>
    public AnimationClip Move(string part, params ClipKey[] keys) => Add(new(part, ClipChannel.Position), keys, relative: true);

    /// <summary>Shifts a part along one axis through values spread evenly over the clip.</summary>
    public AnimationClip Move(string part, Axis axis, params float[] offsets) => Move(part, Spread(axis, offsets));

    /// <summary>Turns a part from its rest pose, by Euler angles about its own axes.</summary>
    public AnimationClip Turn(string part, params ClipKey[] keys) => Add(new(part, ClipChannel.Rotation), keys, relative: true);

    /// <summary>Turns a part about one axis through angles spread evenly over the clip.</summary>
    public AnimationClip Turn(string part, Axis axis, params float[] angles) => Turn(part, Spread(axis, angles));

    /// <summary>Holds a part turned from its rest pose for the whole clip.</summary>
    public AnimationClip Hold(string part, float x, float y = 0, float z = 0) => Turn(part, (0, x, y, z));

    /// <summary>Turns a part at a steady rate, as a wheel or rotor does.</summary>
    public AnimationClip Spin(string part, Axis axis, float turns = 1) =>
        Turn(part, (0, Vector3.Zero), (Length, Along(axis, 360 * turns), Ease.Linear));

    /// <summary>Multiplies a part's rest scale.</summary>
    public AnimationClip Scale(string part, params ClipKey[] keys) => Add(new(part, ClipChannel.Scale), keys, relative: true);

    /// <summary>Sets a part's local position outright.</summary>
    public AnimationClip Position(string part, params ClipKey[] keys) => Add(new(part, ClipChannel.Position), keys);

    /// <summary>Sets a part's local Euler angles outright.</summary>
    public AnimationClip Rotation(string part, params ClipKey[] keys) => Add(new(part, ClipChannel.Rotation), keys);

    public AnimationClip Active(string part, params ClipKey[] keys) => Add(new(part, ClipChannel.Active), keys);

    /// <summary>Drives a public float, bool, vector or colour of a part's component; name it with <c>nameof</c>.</summary>
    public AnimationClip Drive<T>(string part, string member, params ClipKey[] keys) where T : Component
    {
        MemberAccess.Of(typeof(T), member);
        return Add(new(part, ClipChannel.Member, typeof(T).Name, member), keys);
    }

    /// <summary>Drives a parameter of the animator that plays the clip.</summary>
    public AnimationClip Parameter(string name, params ClipKey[] keys) => Add(new("", ClipChannel.Parameter, Member: name), keys);

    /// <summary>Calls a method on the animated object's components or, when none has it, on the nearest object above or below.</summary>
    public AnimationClip Event(float time, string method, float number = 0) => Add(new ClipEvent(time, method, number));

    public AnimationClip Event(float time, string method, string text) => Add(new ClipEvent(time, method, Text: text));

    /// <summary>Takes over another clip's tracks, stretched to this length; later tracks replace those of the same target.</summary>
    public AnimationClip Including(AnimationClip other)
    {
        float stretch = other.Length > 0 ? Length / other.Length : 0;
        foreach (var track in other.Tracks)
        {
            Add(track.Target, [.. track.Keys.Select(key => key with { Time = key.Time * stretch })], track.IsRelative);
        }

        return this;
    }

    private static Vector3 Along(Axis axis, float value) => Vector3.Zero.WithElement((int)axis, value);

    private ClipKey[] Spread(Axis axis, float[] values) =>
        [.. values.Select((value, i) => (ClipKey)(Length * i / Math.Max(1, values.Length - 1), Along(axis, value)))];

    private AnimationClip Add(ClipTarget target, ClipKey[] keys, bool relative = false)
    {
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.Second.Time < pair.First.Time))
        {
            throw new ArgumentException($"{this}: the keys of {target.Channel} on \"{target.Part}\" are missing or out of order.");
        }

        Tracks.RemoveAll(track => track.Target == target);
        Tracks.Add(new ClipTrack { Target = target, Keys = keys, IsRelative = relative });
        return this;
    }

    private AnimationClip Add(ClipEvent added)
    {
        if (added.Time < 0 || added.Time > Length)
        {
            throw new ArgumentException($"{this}: {added.Method} at {added.Time} s lies outside the clip and would never be called.");
        }

        Events.Insert(Events.FindLastIndex(other => other.Time <= added.Time) + 1, added);
        return this;
    }
}
