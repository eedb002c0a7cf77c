namespace Quellfire.Engine;

/// <summary>The progress through one clip, with the fade from whatever pose came before it.</summary>
internal sealed class Playhead
{
    // Keeps a clip without length from dividing by zero, and from looping thousands of times in a frame.
    private const float ShortestClip = 0.01f;

    private PoseValue[] shown = [];
    private PoseValue[] fadingFrom = [];
    private float fadeLength;
    private float fadeTime;
    private float announced;
    private int run;

    /// <summary>1 at the clip's end; it counts on past that, whether or not the clip loops.</summary>
    public float Progress { get; private set; }

    public bool IsFading => fadeTime < fadeLength;

    public void Start(float progress, float fade)
    {
        (Progress, announced, fadeLength, fadeTime) = (progress, float.BitDecrement(progress), fade, 0);
        run++;
        if (fade > 0)
        {
            Copy(shown, ref fadingFrom);
        }
    }

    /// <summary>Drops the events that are still due.</summary>
    public void Interrupt() => run++;

    public void Advance(float delta, float speed, float length)
    {
        fadeTime += delta;
        Progress += delta * speed / MathF.Max(length, ShortestClip);
    }

    /// <summary>Blends the pose just sampled with the one being left, and remembers the result for the next fade.</summary>
    public void Fade(Rig rig)
    {
        if (IsFading)
        {
            rig.BlendFrom(fadingFrom, Maths.SmoothStep(0, 1, fadeTime / fadeLength));
        }

        Copy(rig.Pose, ref shown);
    }

    /// <summary>Sends every event passed since the last call, once and in order, until one of them ends this run.</summary>
    public void SendEvents(AnimationClip clip, SceneObject animated)
    {
        var (from, to, current) = (announced, Progress, run);
        announced = to;
        if (clip.Events.Count == 0 || to <= from)
        {
            return;
        }

        var (firstLap, lastLap) = clip.Loops ? (Math.Max(0, (int)from), (int)to) : (0, 0);
        for (int lap = firstLap; lap <= lastLap; lap++)
        {
            foreach (var due in clip.Events)
            {
                float at = lap + due.Time / MathF.Max(clip.Length, ShortestClip);
                if (at > from && at <= to && run == current)
                {
                    due.Send(animated);
                }
            }
        }
    }

    private static void Copy(ReadOnlySpan<PoseValue> from, ref PoseValue[] to)
    {
        Array.Resize(ref to, from.Length);
        from.CopyTo(to);
    }
}
