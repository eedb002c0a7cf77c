namespace Quellfire.Engine;

/// <summary>What a track changes on its part.</summary>
public enum ClipChannel
{
    Position,
    Rotation,
    Scale,
    Active,
    Member,
    Parameter,
}

/// <summary>The thing a track drives: a part by name ("" is the animated object itself) and a channel of it.</summary>
public readonly record struct ClipTarget(string Part, ClipChannel Channel, string Component = "", string Member = "");

/// <summary>The keys of one value of one part; rotations are keyed as Euler angles, so that they can make whole turns.</summary>
[Authored]
public sealed class ClipTrack
{
    private Vector4[]? slopes;

    public required ClipTarget Target { get; init; }

    public required ClipKey[] Keys { get; init; }

    /// <summary>Whether the keys are offsets from the part's rest pose.</summary>
    public bool IsRelative { get; init; }

    public Vector4 Evaluate(float time, bool loops)
    {
        var keys = Keys;
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        if (time >= keys[^1].Time)
        {
            return keys[^1].Value;
        }

        int next = 1;
        while (keys[next].Time <= time)
        {
            next++;
        }

        ref readonly ClipKey from = ref keys[next - 1], to = ref keys[next];
        float span = to.Time - from.Time, t = (time - from.Time) / span;
        if (to.Ease is { } ease)
        {
            return Vector4.Lerp(from.Value, to.Value, ease.Apply(t));
        }

        slopes ??= FindSlopes(loops);
        var bend = (slopes[next - 1] * (1 - t) - slopes[next] * t) * (span * t * (1 - t));
        return Vector4.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + bend;
    }

    private Vector4[] FindSlopes(bool loops)
    {
        var found = new Vector4[Keys.Length];
        for (int i = 1; i < Keys.Length - 1; i++)
        {
            found[i] = Through(Chord(i - 1), Chord(i));
        }

        if (loops)
        {
            found[0] = found[^1] = Through(Chord(Keys.Length - 2), Chord(0));
        }

        return found;

        Vector4 Chord(int i) => (Keys[i + 1].Value - Keys[i].Value) / MathF.Max(Keys[i + 1].Time - Keys[i].Time, 1e-6f);
    }

    /// <summary>The harmonic mean of two slopes, and flat at a turning point, keeps the curve between its keys.</summary>
    private static Vector4 Through(Vector4 before, Vector4 after) =>
        2 * Vector4.Max(before * after, Vector4.Zero) / Vector4.CopySign(Vector4.Abs(before + after) + new Vector4(1e-12f), before);
}
