namespace Quellfire.Engine;

/// <summary>A state: no clip (the rest pose), one clip, or several that a parameter blends between at rising thresholds.</summary>
public readonly record struct AnimatorState(
    string Name, (float At, AnimationClip Clip)[] Clips, string BlendParameter = "", float Speed = 1)
{
    internal AnimatorId Id { get; } = Name;

    internal AnimatorId BlendId { get; } = BlendParameter;
}

/// <summary>A change between two states, given by their indexes, that is made when all its conditions hold.</summary>
public readonly record struct AnimatorTransition(int From, int To, When[] Conditions, float Fade)
{
    public const int AnyState = -1;
}

/// <summary>A state machine that starts in its first state; its clips replace, or add to, those of the layers before it.</summary>
public readonly record struct AnimatorLayer(List<AnimatorState> States, List<AnimatorTransition> Transitions, bool IsAdditive);

/// <summary>The states and transitions that an <see cref="Animator"/> runs, written as a chain of calls: states first.</summary>
public sealed class AnimatorController : Asset
{
    public const float DefaultFade = 0.15f;

    public List<AnimatorLayer> Layers = [new([], [], false)];
    public List<string> Parameters = [];

    private int lastAdded;

    public AnimatorController(string name) => Name = name;

    public IEnumerable<AnimationClip> Clips =>
        Layers.SelectMany(layer => layer.States).SelectMany(state => state.Clips).Select(entry => entry.Clip).Distinct();

    /// <summary>Adds a state for each clip, named as the clip is.</summary>
    public AnimatorController States(params AnimationClip[] clips) => clips.Aggregate(this, (_, clip) => State(clip.Name, clip));

    public AnimatorController State(string name, AnimationClip? clip = null, float speed = 1)
    {
        Layers[^1].States.Add(new AnimatorState(name, clip is null ? [] : [(0, clip)], Speed: speed));
        return this;
    }

    /// <summary>Adds a state that blends the two clips on either side of a parameter's value, in step with each other.</summary>
    public AnimatorController Blend(string name, string parameter, params (float At, AnimationClip Clip)[] clips)
    {
        Layers[^1].States.Add(new AnimatorState(name, [.. clips.OrderBy(entry => entry.At)], parameter));
        return Declare(parameter);
    }

    /// <summary>Adds a transition from one state, or from each of "a|b|c". Earlier transitions win over later ones.</summary>
    public AnimatorController Go(string from, string to, params When[] conditions) =>
        Connect([.. from.Split('|').Select(IndexOf)], to, conditions);

    /// <summary>Adds a transition from every other state, and with a trigger also from the state itself.</summary>
    public AnimatorController Any(string to, params When[] conditions) => Connect([AnimatorTransition.AnyState], to, conditions);

    /// <summary>Goes to a state while a bool is set, and back when it is cleared.</summary>
    public AnimatorController Toggle(string off, string on, string parameter)
    {
        Go(off, on, When.Is(parameter)).Go(on, off, When.Not(parameter));
        lastAdded = 2;
        return this;
    }

    /// <summary>Adds a clip as a state that a trigger starts from anywhere, and that leads to another state when it ends.</summary>
    public AnimatorController Once(AnimationClip clip, string trigger, string then) =>
        States(clip).Go(clip.Name, then, When.Ended).Any(clip.Name, When.Trigger(trigger));

    /// <summary>Sets the cross-fade of the transitions that the call before this one added.</summary>
    public AnimatorController Fade(float seconds)
    {
        var transitions = Layers[^1].Transitions;
        for (int i = transitions.Count - lastAdded; i < transitions.Count; i++)
        {
            transitions[i] = transitions[i] with { Fade = seconds };
        }

        return this;
    }

    /// <summary>Starts another layer. In an additive one, moves and turns go on top of the pose so far.</summary>
    public AnimatorController Layer(bool additive = false)
    {
        Layers.Add(new AnimatorLayer([], [], additive));
        return this;
    }

    /// <summary>Declares parameters that no condition names.</summary>
    public AnimatorController Declare(params string[] parameters)
    {
        Parameters = [.. Parameters.Union(parameters)];
        return this;
    }

    /// <summary>A copy in which each given clip stands in for the clip of the same name.</summary>
    public AnimatorController Overridden(string name, params AnimationClip[] clips)
    {
        if (clips.Select(clip => clip.Name).Except(Clips.Select(clip => clip.Name)).FirstOrDefault() is { } unknown)
        {
            throw new ArgumentException($"{this} has no clip \"{unknown}\" to override.");
        }

        return new AnimatorController(name)
        {
            Parameters = [.. Parameters],
            Layers = Layers.ConvertAll(layer =>
                layer with { States = layer.States.ConvertAll(Swap), Transitions = [.. layer.Transitions] }),
        };

        AnimatorState Swap(AnimatorState state) => state with
        {
            Clips = [.. state.Clips.Select(entry => (entry.At, Array.Find(clips, clip => clip.Name == entry.Clip.Name) ?? entry.Clip))],
        };
    }

    private AnimatorController Connect(int[] from, string to, When[] conditions)
    {
        Layers[^1].Transitions.AddRange(from.Select(state => new AnimatorTransition(state, IndexOf(to), conditions, DefaultFade)));
        lastAdded = from.Length;
        return Declare([.. conditions.Where(condition => condition.Kind != ConditionKind.Past).Select(condition => condition.Parameter)]);
    }

    private int IndexOf(string name) => Layers[^1].States.FindIndex(state => state.Name == name) is var index and >= 0
        ? index
        : throw new ArgumentException($"{this} has no state \"{name}\" yet.");
}
