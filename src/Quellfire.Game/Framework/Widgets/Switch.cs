using System.Collections;

namespace Quellfire.Game;

/// <summary>A two-state control with a sliding knob. Its arrays hold the entry for on first, then the one for off.</summary>
public sealed class Switch : Control, IClickHandler
{
    public const string OnKey = "ON";
    public const string OffKey = "OFF";

    public readonly UiEvent<bool> onValueChanged = new();

    public float TransitionDuration = 0.2f;
    public Ease toggleTransition = Ease.None;
    public Color[] m_textColor = [new(0.863f, 0.863f, 0.863f), new(0.392f, 0.392f, 0.392f)];
    public Font?[] m_textFont = [null, null];
    public Color[] PanelColor = [new(0.188f, 0.729f, 0.172f), new(0.78f, 0.38f, 0.333f)];
    public Image? graphic;
    public bool m_IsOn;

    private Routine? transition;

    public Dictionary<string, Label?> OnOffText { get; } = new() { [OnKey] = null, [OffKey] = null };

    /// <summary>The knob.</summary>
    public RectLayout? selectedPanel { get; set; }

    public bool isTweening => transition is { IsDone: false };

    public bool isOn { get => m_IsOn; set => Set(value); }

    public void Set(bool value, bool sendCallback = true)
    {
        if (m_IsOn == value)
        {
            return;
        }

        m_IsOn = value;
        transition?.Stop();
        if (toggleTransition == Ease.None || !IsRunning)
        {
            Draw(1);
        }
        else
        {
            transition = StartRoutine(Slide());
        }

        if (sendCallback)
        {
            onValueChanged.Invoke(value);
        }
    }

    public void OnClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            isOn = !isOn;
        }
    }

    protected override void OnEnable() => Draw(1);

    protected override void OnStart() => Draw(1);

    // On unscaled time, because the settings are also opened over a paused battle.
    private IEnumerator Slide()
    {
        for (var elapsed = 0f; elapsed < TransitionDuration; elapsed += GameTime.UnscaledDelta)
        {
            Draw(elapsed / TransitionDuration);
            yield return Wait.Frame;
        }

        Draw(1);
    }

    private void Draw(float ratio)
    {
        if (graphic is null || !Interactable)
        {
            return;
        }

        var eased = toggleTransition.Apply(ratio);
        var state = m_IsOn ? 0 : 1;
        selectedPanel?.SetInsetAndSize(m_IsOn ? Edge.Left : Edge.Right, (1 - eased) * selectedPanel.Size.X, selectedPanel.Size.X);
        graphic.Color = Color.Lerp(PanelColor[1 - state], PanelColor[state], eased);
        Dress(OnOffText[OnKey], state);
        Dress(OnOffText[OffKey], 1 - state);
    }

    private void Dress(Label? label, int entry)
    {
        label?.Color = m_textColor[entry];
        label?.Font = m_textFont[entry];
    }
}
