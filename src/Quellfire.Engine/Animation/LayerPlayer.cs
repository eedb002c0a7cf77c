/*
 * Plays one layer's state machine: Advance takes at most one transition and then moves the
 * playhead, Sample puts the current state's pose into the rig, and SendEvents reports the events
 * passed. The index of the current state and the playhead are what these steps share. Weigh turns
 * the state into one clip, a weighted pair or nothing, and so decides the length, the pose and the
 * events alike.
 */
using System.Runtime.InteropServices;

namespace Quellfire.Engine;

/// <summary>Runs one layer of a controller for one animator.</summary>
internal sealed class LayerPlayer(Animator animator, AnimatorLayer layer)
{
    // A state without a clip still counts time, so that a transition can wait on it.
    private const float EmptyLength = 1;

    private int index;

    public Playhead Playhead { get; } = new();

    public AnimatorState State => layer.States[index];

    /// <summary>The seconds of one pass through the state.</summary>
    public float Length => Weigh() is ({ } first, { } second, var weight)
        ? float.Lerp(first.Length, second.Length, weight) / MathF.Abs(State.Speed)
        : EmptyLength;

    public bool Play(AnimatorId state, float progress, float fade)
    {
        // An unknown state gives -1, which leaves the current state playing untouched.
        int found = IndexOf(state);
        if (found >= 0)
        {
            Enter(found, progress, fade);
        }

        return found >= 0;
    }

    public void Restart() => Enter(0, 0, 0);

    /// <summary>Goes on in the state of the same name, or else starts over.</summary>
    public void SwitchTo(AnimatorLayer other)
    {
        var state = State;
        layer = other;
        // IndexOf searches the layer field, so the new layer must be in place first. A name it
        // lacks gives -1, which becomes the first state.
        index = Math.Max(0, IndexOf(state.Id));
        // With the same name and equal clips the playhead keeps its progress; otherwise the old
        // time would mean nothing in the new clips, so the state starts over with a fade.
        if (State.Id != state.Id || !State.Clips.AsSpan().SequenceEqual(state.Clips))
        {
            Enter(index, 0, AnimatorController.DefaultFade);
        }
    }

    public void Advance(float seconds)
    {
        // List order is priority, and stopping at the first transition taken keeps a frame from
        // running through several states.
        foreach (ref readonly var transition in CollectionsMarshal.AsSpan(layer.Transitions))
        {
            if (TryTake(transition))
            {
                break;
            }
        }

        // Length is now that of a state just entered, so this frame's seconds already count
        // towards it.
        Playhead.Advance(seconds, animator.Speed, Length);
    }

    public void Sample(Rig rig)
    {
        var (first, second, weight) = Weigh();
        // Weigh gives the same clip twice when no blend is needed, which saves a second sampling.
        // With no clip nothing is sampled, yet the fade below still runs.
        if (first != second)
        {
            rig.SampleBetween(first!, second!, weight, Playhead.Progress, layer.IsAdditive);
        }
        else if (first is not null)
        {
            rig.Sample(first, Playhead.Progress, layer.IsAdditive);
        }

        Playhead.Fade(rig);
    }

    public void SendEvents()
    {
        if (Weigh() is ({ } first, { } second, var weight))
        {
            // Only the heavier clip of a blend sends events, or two walking clips in step would
            // both report a footstep.
            Playhead.SendEvents(weight < 0.5f ? first : second, animator.Object);
        }
    }

    private bool TryTake(in AnimatorTransition transition)
    {
        if (transition.From != index && transition.From != AnimatorTransition.AnyState)
        {
            return false;
        }

        // A transition from any state into the current one would restart it in each frame while
        // its conditions hold. It is let through only with a trigger, which is used up on entry.
        bool mayEnter = transition.From == index || transition.To != index;
        foreach (var condition in transition.Conditions)
        {
            if (!condition.Holds(animator, Playhead.Progress))
            {
                return false;
            }

            mayEnter |= condition.Kind == ConditionKind.Trigger;
        }

        if (!mayEnter)
        {
            return false;
        }

        // Triggers are reset only once the whole transition is accepted, so one that fails on
        // another condition leaves them set for later transitions.
        foreach (var condition in transition.Conditions)
        {
            if (condition.Kind == ConditionKind.Trigger)
            {
                animator.ResetTrigger(condition.Id);
            }
        }

        Enter(transition.To, 0, transition.Fade);
        return true;
    }

    private void Enter(int state, float progress, float fade)
    {
        index = state;
        Playhead.Start(progress, fade);
    }

    private int IndexOf(AnimatorId state)
    {
        // Searching from the end makes the last of several states with equal ids win, and yields
        // -1 when none matches.
        int found = layer.States.Count - 1;
        while (found >= 0 && layer.States[found].Id != state)
        {
            found--;
        }

        return found;
    }

    private (AnimationClip? First, AnimationClip? Second, float Weight) Weigh()
    {
        var clips = State.Clips;
        if (clips.Length < 2)
        {
            return clips is [var only] ? (only.Clip, only.Clip, 0) : default;
        }

        float value = animator.GetFloat(State.BlendId);
        int next = 1;
        // Needs thresholds in rising order. With thresholds 0, 2 and 6 and a value of 3, next
        // stops at 2 and the weight is (3 - 2) / (6 - 2) = 0.25.
        while (next < clips.Length - 1 && clips[next].At <= value)
        {
            next++;
        }

        float weight = Maths.InverseLerp(clips[next - 1].At, clips[next].At, value);
        // At or beyond either end of the pair both places hold the same clip, so a value outside
        // the thresholds plays the end clip alone.
        return (clips[weight < 1 ? next - 1 : next].Clip, clips[weight > 0 ? next : next - 1].Clip, weight);
    }
}
