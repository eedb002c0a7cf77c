using System.Collections;

namespace Quellfire.Engine;

/// <summary>A two-state control with a sliding knob. Its arrays hold the entry for on first, then the one for off.</summary>
public sealed class Switch : Control, IClickHandler
{
    public const string OnKey = "ON";
    public const string OffKey = "OFF";

    public bool isTweening;
    public Dictionary<string, Label?> m_OnOffText = new() { [OnKey] = null, [OffKey] = null };
    public float TransitionDuration = 0.2f;
    public Color[] m_textColor = [new(0.863f, 0.863f, 0.863f), new(0.392f, 0.392f, 0.392f)];
    public Font?[] m_textFont = [null, null];
    public Color[] PanelColor = [new(0.188f, 0.729f, 0.172f), new(0.78f, 0.38f, 0.333f)];
    public Ease toggleTransition;
    public Image? graphic;
    public required RectLayout m_selectPanel;
    public readonly UiEvent<bool> onValueChanged = new();
    public bool m_IsOn;

    private Routine? transition;

    public Dictionary<string, Label?> OnOffText => m_OnOffText;

    /// <summary>The knob.</summary>
    public RectLayout selectedPanel => m_selectPanel;

    public bool isOn { get => m_IsOn; set => Set(value, true); }

    public void Set(bool value) => Set(value, true);

    public void Set(bool value, bool sendCallback)
    {
        if (m_IsOn == value)
        {
            return;
        }

        m_IsOn = value;
        PlayTransition(toggleTransition == Ease.None);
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

    private void PlayTransition(bool instant)
    {
        if (graphic is null)
        {
            return;
        }

        if (instant)
        {
            Draw(1);
        }
        else if (IsRunning)
        {
            transition?.Stop();
            transition = StartRoutine(Slide());
        }
    }

    private IEnumerator Slide()
    {
        isTweening = true;

        // On unscaled time: the settings also open over a paused battle, where scaled time stands still and the knob would stay on
        // the old side, showing the state the player has just left.
        var start = GameTime.Unscaled;
        for (var ratio = 0f; ratio < 1; ratio = (GameTime.Unscaled - start) / TransitionDuration)
        {
            Draw(ratio);
            if (toggleTransition == Ease.None)
            {
                yield break;
            }

            yield return Wait.Frame;
        }

        Draw(1);
        isTweening = false;
    }

    private void Draw(float ratio)
    {
        if (graphic is null || !IsInteractable)
        {
            return;
        }

        var eased = toggleTransition.Apply(ratio);
        var state = m_IsOn ? 0 : 1;
        selectedPanel.SetInsetAndSize(m_IsOn ? Edge.Left : Edge.Right, (1 - eased) * selectedPanel.Size.X, selectedPanel.Size.X);
        graphic.Color = Color.Lerp(PanelColor[1 - state], PanelColor[state], eased);
        Dress(OnOffText[OnKey], state);
        Dress(OnOffText[OffKey], 1 - state);
    }

    // The labels start out empty and are put in after the switch is on its object, which draws it on being enabled: without
    // the check that first drawing would throw.
    private void Dress(Label? label, int entry)
    {
        label?.Color = m_textColor[entry];
        label?.Font = m_textFont[entry];
    }
}
