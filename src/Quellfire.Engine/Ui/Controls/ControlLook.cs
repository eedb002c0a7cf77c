namespace Quellfire.Engine;

/// <summary>What one graphic's colour is multiplied by in each state of its control; a state without a tint takes the normal one.</summary>
[Authored]
public sealed record StateTint
{
    public required Graphic Graphic { get; init; }

    public Color Normal { get; init; } = Color.White;

    public Color? Hovered { get; init; }

    public Color? Pressed { get; init; }

    /// <summary>Holds over all other states.</summary>
    public Color? Chosen { get; init; }

    public Color? Disabled { get; init; }
}

/// <summary>Shows the state of the control on its object, by blending tints and by a slight dip while it is pressed.</summary>
public sealed class ControlLook : Component
{
    private const float BlendSeconds = 0.1f;

    private Control? control;
    private (bool Chosen, bool Disabled, bool Pressed, bool Hovered) shown;
    private float remaining;
    private float dip = 1;

    public List<StateTint> Tints { get; } = [];

    public float PressedScale { get; set; } = 1;

    protected override void OnEnable()
    {
        control = Object.Find<Control>();
        Snap();
    }

    // Screens set their controls up after creating them, and that should not be seen to fade in.
    protected override void OnStart() => Snap();

    protected override void OnLateUpdate()
    {
        remaining = ReadState() ? BlendSeconds : remaining;
        if (remaining > 0)
        {
            Blend(Math.Min(GameTime.UnscaledDelta / remaining, 1));
            remaining -= GameTime.UnscaledDelta;
        }
    }

    private void Snap()
    {
        ReadState();
        Blend(1);
    }

    private bool ReadState()
    {
        var before = shown;
        if (control is not null)
        {
            var live = control.IsInteractable;
            shown = (control.IsChosen, !live, live && control.IsPressed, live && control.IsHovered);
        }

        return shown != before;
    }

    private void Blend(float share)
    {
        foreach (var tint in Tints)
        {
            var wanted = (shown.Chosen ? tint.Chosen : null)
                ?? (shown.Disabled ? tint.Disabled : null)
                ?? (shown.Pressed ? tint.Pressed : null)
                ?? (shown.Hovered ? tint.Hovered : null)
                ?? tint.Normal;
            tint.Graphic.Tint = Color.Lerp(tint.Graphic.Tint, wanted, share);
        }

        // Relative to whatever scale the object has, because the player can resize the battle controls.
        var next = Maths.Lerp(dip, shown.Pressed ? PressedScale : 1, share);
        if (next != dip)
        {
            var scale = Object.LocalScale / dip * next;
            Object.LocalScale = next == 1 ? Vector3.Round(scale * 10000) / 10000 : scale;
            dip = next;
        }
    }
}
