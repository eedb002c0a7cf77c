namespace Quellfire.Engine;

/// <summary>A point of a <see cref="Curve"/> with the slopes on either side of it.</summary>
public record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>A smooth function through keys in rising time order, flat before the first and after the last.</summary>
[Authored]
public sealed class Curve(params CurveKey[] keys)
{
    public CurveKey[] Keys = keys;

    public float Duration => Keys.Length == 0 ? 0f : Keys[^1].Time;

    /// <summary>Straight lines through the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        return new Curve([.. points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(i - 1), Slope(i)))]);

        float Slope(int i) => i < 0 || i + 1 >= points.Length || points[i + 1].Time == points[i].Time
            ? 0f
            : (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time);
    }

    /// <summary>Eases in and out of every point.</summary>
    public static Curve Eased(params (float Time, float Value)[] points) =>
        new([.. points.Select(point => new CurveKey(point.Time, point.Value))]);

    public float Evaluate(float time)
    {
        if (Keys.Length == 0)
        {
            return 0f;
        }

        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == Keys.Length)
        {
            return Keys[Math.Max(next - 1, 0)].Value;
        }

        var (from, to) = (Keys[next - 1], Keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        return Maths.SmoothStep(from.Value, to.Value, t) + span * t * (1f - t) * ((1f - t) * from.OutTangent - t * to.InTangent);
    }
}
