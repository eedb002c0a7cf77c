namespace Quellfire.Engine;

/// <summary>A clip of a <see cref="ClipPlayer"/> with the speed that it plays at there.</summary>
public sealed class ClipState(AnimationClip clip)
{
    public AnimationClip Clip { get; } = clip;

    /// <summary>0 pauses the clip, which then still counts as playing.</summary>
    public float Speed { get; set; } = 1;
}

/// <summary>Plays one named clip at a time, on request. A clip that has ended leaves its last pose.</summary>
public sealed class ClipPlayer : ClipDriver
{
    private readonly Playhead playhead = new();
    private List<ClipState>? states;
    private ClipState? current;

    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>Whether the first clip starts whenever the player is switched on.</summary>
    public bool PlaysOnEnable { get; set; }

    /// <summary>Seconds over which a clip takes over from the pose before it.</summary>
    public float FadeTime { get; set; }

    public IReadOnlyList<ClipState> States => StateList;

    public bool IsPlaying => current is not null;

    /// <summary>The clip that is playing, if any.</summary>
    public AnimationClip? Current => current?.Clip;

    private protected override IEnumerable<AnimationClip> PlayableClips => Clips;

    private List<ClipState> StateList => states ??= Clips.ConvertAll(clip => new ClipState(clip));

    public ClipState? this[string name]
    {
        get
        {
            foreach (var state in StateList)
            {
                if (state.Clip.Name == name)
                {
                    return state;
                }
            }

            return null;
        }
    }

    /// <summary>Plays the first clip.</summary>
    public bool Play() => Clips.Count > 0 && Play(Clips[0].Name);

    /// <summary>Starts a clip from its beginning, unless it is a loop that is playing already; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (this[name] is not { } state)
        {
            return false;
        }

        if (state != current || !state.Clip.Loops)
        {
            playhead.Start(0, FadeTime);
        }

        current = state;
        return true;
    }

    public void Stop()
    {
        current = null;
        playhead.Interrupt();
    }

    public override void Advance(float seconds)
    {
        if (current is not { Clip: var clip })
        {
            return;
        }

        playhead.Advance(seconds, current.Speed, clip.Length);
        bool ended = !clip.Loops && playhead.Progress is >= 1 or < 0;
        Rig.BeginPose();
        Rig.Sample(clip, playhead.Progress, additive: false);
        playhead.Fade(Rig);
        if (ended && !playhead.IsFading)
        {
            current = null;
        }

        Rig.Apply();
        playhead.SendEvents(clip, Object);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        if (!Object.ActiveInHierarchy)
        {
            Stop();
        }
    }
}
