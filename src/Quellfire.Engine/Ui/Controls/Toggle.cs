namespace Quellfire.Engine;

/// <summary>A control that is on or off.</summary>
public class Toggle : Control, IClickHandler
{
    [Authored] private bool isOn;
    [Authored] private ToggleGroup? group;

    public UiEvent<bool> Changed { get; } = new();

    /// <summary>Setting it raises <see cref="Changed"/>, if it does change.</summary>
    public bool IsOn { get => isOn; set => Set(value, true); }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Members.Remove(this);
            group = value;
            JoinGroup();
        }
    }

    /// <summary>An object that is active exactly while the toggle is on.</summary>
    public SceneObject? ShownWhenOn { get; set; }

    public override bool IsChosen => isOn;

    public void SetWithoutNotify(bool on) => Set(on, false);

    public virtual void OnClick(PointerEvent pointer)
    {
        if (Accepts(pointer) && !(isOn && group is { IsRunning: true, AllowAllOff: false }))
        {
            IsOn = !isOn;
        }
    }

    protected override void OnEnable()
    {
        JoinGroup();
        ShownWhenOn?.Active = isOn;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        group?.Members.Remove(this);
    }

    private void JoinGroup()
    {
        if (IsRunning && group is not null)
        {
            group.Members.Add(this);
            if (isOn)
            {
                group.SwitchOffOthers(this, true);
            }
        }
    }

    private void Set(bool on, bool notify)
    {
        if (on == isOn)
        {
            return;
        }

        isOn = on;
        ShownWhenOn?.Active = on;
        if (on && IsRunning)
        {
            group?.SwitchOffOthers(this, notify);
        }

        if (notify && Object?.Scene is not null)
        {
            Changed.Invoke(isOn);
        }
    }
}

/// <summary>Keeps at most one of its active toggles on. The old one goes off, and says so, before the new one does.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Lets the player click the one that is on to switch it off; code always may.</summary>
    public bool AllowAllOff { get; set; }

    public Toggle? Chosen => Members.Find(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];

    internal void SwitchOffOthers(Toggle kept, bool notify)
    {
        foreach (var other in Members.FindAll(toggle => toggle != kept))
        {
            if (notify)
            {
                other.IsOn = false;
            }
            else
            {
                other.SetWithoutNotify(false);
            }
        }
    }
}
