namespace Quellfire.Engine;

/// <summary>A component that poses hands right after the animator on its own object has posed the body.</summary>
public interface IHandPoser
{
    void OnAnimatorIK();
}

/// <summary>
/// Runs a controller's state machines on its object. Disabling it pauses it; switching its object off resets states and parameters.
/// Unknown parameters read as zero and ignore writes.
/// </summary>
public sealed class Animator : ClipDriver
{
    private LayerPlayer[] layers = [];
    private AnimatorController? loaded;
    private int[] parameters = [];
    private float[] values = [];

    /// <summary>A swap keeps the parameters and states that both controllers name, and fades to the new pose.</summary>
    public AnimatorController? Controller { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Whether the clips carry the animated object itself about; when off, it stays where the game puts it.</summary>
    public bool ApplyRootMotion { get; set; } = true;

    public Arm? LeftArm { get; set; }

    public Arm? RightArm { get; set; }

    /// <summary>The first layer's state; during a cross-fade, the one being entered.</summary>
    public string StateName => First?.State.Name ?? "";

    /// <summary>Passes through the first layer's state; it runs on past 1.</summary>
    public float NormalizedTime => First?.Playhead.Progress ?? 0;

    /// <summary>The seconds of one pass through the first layer's state.</summary>
    public float StateLength => First?.Length ?? 0;

    private LayerPlayer? First => Load() is [var first, ..] ? first : null;

    private protected override IEnumerable<AnimationClip> PlayableClips => Controller?.Clips ?? [];

    /// <summary>A number that stands for a state's or parameter's name, the same in every run; 0 for the empty name.</summary>
    public static int Hash(string name)
    {
        int hash = 0;
        foreach (char letter in name)
        {
            hash = unchecked((hash ^ letter) * 16777619);
        }

        return hash;
    }

    public bool HasParameter(AnimatorId parameter) => IndexOf(parameter) >= 0;

    public bool IsDrivenByClip(AnimatorId parameter) => Controller?.Clips.SelectMany(clip => clip.Tracks)
        .Any(track => track.Target.Channel == ClipChannel.Parameter && parameter == track.Target.Member) ?? false;

    public float GetFloat(AnimatorId parameter) => IndexOf(parameter) is var index and >= 0 ? values[index] : 0;

    public int GetInt(AnimatorId parameter) => (int)GetFloat(parameter);

    public bool GetBool(AnimatorId parameter) => GetFloat(parameter) != 0;

    public void SetFloat(AnimatorId parameter, float value)
    {
        if (IndexOf(parameter) is var index and >= 0 && float.IsFinite(value))
        {
            values[index] = value;
        }
    }

    public void SetInt(AnimatorId parameter, int value) => SetFloat(parameter, value);

    public void SetBool(AnimatorId parameter, bool value) => SetFloat(parameter, value ? 1 : 0);

    public void SetTrigger(AnimatorId parameter) => SetBool(parameter, true);

    public void ResetTrigger(AnimatorId parameter) => SetBool(parameter, false);

    /// <summary>Jumps to a state on the first layer that has it, and shows that pose at once; false when none has.</summary>
    public bool Play(AnimatorId state, float normalizedTime = 0, float fade = 0)
    {
        foreach (var layer in Load())
        {
            if (layer.Play(state, normalizedTime, fade))
            {
                if (IsRunning)
                {
                    Pose();
                }

                return true;
            }
        }

        return false;
    }

    /// <summary>Starts over from the first states with all parameters cleared, and looks for the clips' parts anew.</summary>
    public void Restart()
    {
        ResetStates();
        Rig.Unbind();
        if (IsRunning)
        {
            Pose();
        }
    }

    public override void Advance(float seconds)
    {
        var running = Load();
        foreach (var layer in running)
        {
            layer.Advance(seconds);
        }

        Pose();
        PoseHands();
        foreach (var layer in running)
        {
            if (IsRunning)
            {
                layer.SendEvents();
            }
        }
    }

    protected override void OnDisable()
    {
        if (!Object.ActiveInHierarchy)
        {
            ResetStates();
        }
    }

    private void ResetStates()
    {
        foreach (var layer in Load())
        {
            layer.Restart();
        }

        Array.Clear(values);
    }

    private void Pose()
    {
        LeftArm?.Release();
        RightArm?.Release();
        Rig.BeginPose();
        foreach (var layer in layers)
        {
            layer.Sample(Rig);
        }

        Rig.Apply(ApplyRootMotion);
    }

    private void PoseHands()
    {
        RightArm?.ReachForTarget();
        LeftArm?.ReachForTarget();
        foreach (var component in Object.ComponentSpan)
        {
            if (component is IHandPoser poser && component.IsRunning)
            {
                poser.OnAnimatorIK();
            }
        }
    }

    private int IndexOf(AnimatorId parameter)
    {
        Load();
        return parameters.AsSpan().IndexOf(parameter.Hash);
    }

    private LayerPlayer[] Load()
    {
        if (loaded != Controller)
        {
            SwitchController();
        }

        return layers;
    }

    private void SwitchController()
    {
        loaded = Controller;
        int[] named = [.. (loaded?.Parameters ?? []).Select(Hash)];
        (parameters, values) = (named, Array.ConvertAll(named, hash => GetFloat(hash)));
        layers = [.. (loaded?.Layers ?? []).Where(layer => layer.States.Count > 0).Select(Continue)];

        LayerPlayer Continue(AnimatorLayer layer, int index)
        {
            var player = layers.ElementAtOrDefault(index);
            if (player is null)
            {
                (player = new LayerPlayer(this, layer)).Restart();
            }
            else
            {
                player.SwitchTo(layer);
            }

            return player;
        }
    }
}
