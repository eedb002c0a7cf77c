/*
 * Runs iterator methods piece by piece. Start runs a body at once up to its first wait and lists
 * the routine in Running only if it is unfinished. The frame loop then calls ResumeAll once per
 * pass, which goes on with the routines whose pass, frame and wait allow it. RunToNextWait steps
 * the innermost enumerator, and BeginWait turns what it yields into the pass, firstFrame, wait and
 * dueAt that the next check reads.
 */
using System.Collections;

namespace Quellfire.Engine;

/// <summary>A resumable method that belongs to a component; yield it from another routine to wait for its end.</summary>
public sealed class Routine : PolledWait
{
    private static readonly List<Routine> Running = [];

    private readonly Component owner;
    private readonly int ownerGeneration;
    private readonly Action<Exception>? onError;
    private IEnumerator? body;
    private Stack<IEnumerator>? callers;
    private RoutinePass pass;
    private int firstFrame;
    private Wait? wait;
    private double dueAt;

    private Routine(Component owner, IEnumerator? body, Action<Exception>? onError)
    {
        this.owner = owner;
        this.body = body;
        this.onError = onError;
        ownerGeneration = owner.RoutineGeneration;
    }

    /// <summary>
    /// A raised generation on the owner ends all its routines at once, with no search through the
    /// list.
    /// </summary>
    public override bool IsDone => body is null || ownerGeneration != owner.RoutineGeneration;

    internal static int Count => Running.Count;

    public void Stop() => body = null;

    internal static Routine Start(Component owner, IEnumerator body, Action<Exception>? onError)
    {
        if (!owner.Exists() || !owner.Object.ActiveInHierarchy)
        {
            Log.Warning($"{owner} is switched off and cannot run {body.GetType().Name}.");
            return new Routine(owner, null, null);
        }

        var routine = new Routine(owner, body, onError);
        routine.Resume();
        if (!routine.IsDone)
        {
            Running.Add(routine);
        }

        return routine;
    }

    internal static void ResumeAll(RoutinePass pass)
    {
        // Routines started during the pass have just run, and wait for the next one.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var routine = Running[i];
            if (routine.pass == pass && routine.firstFrame <= GameTime.FrameCount && !routine.IsDone)
            {
                routine.Resume();
            }
        }

        if (pass == RoutinePass.EndOfFrame)
        {
            Running.RemoveAll(routine => routine.IsDone);
        }
    }

    internal static void Reset() => Running.Clear();

    private bool IsWaitOver() => wait switch
    {
        null => true,
        TimedWait timed => (timed.IsScaled ? GameTime.Precise : GameTime.PreciseUnscaled) >= dueAt,
        _ => ((PolledWait)wait).IsDone,
    };

    private void Resume()
    {
        try
        {
            if (IsWaitOver())
            {
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            // An exception from a nested enumerator or a wait's condition ends the whole routine,
            // and the enumerators in callers are not resumed. Clearing the body first lets onError
            // see IsDone as true.
            body = null;
            Report(exception);
        }
    }

    private void RunToNextWait()
    {
        while (!IsDone)
        {
            var current = body!;
            var yielded = current.MoveNext();
            // The step may have stopped this very routine; popping a caller below would bring it
            // back to life.
            if (IsDone)
            {
                return;
            }

            if (!yielded)
            {
                body = callers is { Count: > 0 } ? callers.Pop() : null;
            }
            else if (current.Current is IEnumerator nested)
            {
                (callers ??= []).Push(current);
                body = nested;
            }
            else
            {
                BeginWait(current.Current as Wait);
                return;
            }
        }
    }

    private void BeginWait(Wait? next)
    {
        // Null, or a value that is no Wait, counts as a wait for the next frame's Update pass.
        pass = (next as PhaseWait)?.Pass ?? RoutinePass.Update;
        wait = next is PhaseWait ? null : next;
        // The Update pass may still lie ahead in this frame, so it needs the extra one: in frame
        // 10, yielding Frame gives 11, while EndOfFrame gives 10 and resumes the same frame.
        firstFrame = GameTime.FrameCount + (pass == RoutinePass.Update ? 1 : 0);
        if (next is TimedWait timed)
        {
            dueAt = (timed.IsScaled ? GameTime.Precise : GameTime.PreciseUnscaled) + timed.Length;
        }
    }

    private void Report(Exception exception)
    {
        if (onError is null)
        {
            Log.Error(exception, owner);
        }
        else
        {
            Log.GuardEach(onError, exception);
        }
    }
}
