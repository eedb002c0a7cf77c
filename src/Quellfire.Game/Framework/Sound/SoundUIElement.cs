namespace Quellfire.Game;

/// <summary>Plays a sound when its element is clicked, shown or hidden, or music for as long as it is shown.</summary>
public sealed class SoundUIElement : Component, IClickHandler
{
    public SoundDefine Sound;

    /// <summary>The control on the same object, unless another is set.</summary>
    public Control? _button;

    public void OnClick(PointerEvent pointer)
    {
        if (pointer.IsPrimary && Sound.soundType is SoundType.Button or SoundType.Toggle)
        {
            SoundManager.PlaySound(Sound);
        }
    }

    /// <summary>For a control that is confirmed without a pointer; a button that cannot be pressed then stays silent.</summary>
    public void OnSubmit()
    {
        var canBePressed = (_button ?? Object.Find<Control>()) is { IsRunning: true, IsInteractable: true };
        if (Sound.soundType == SoundType.Toggle || (Sound.soundType == SoundType.Button && canBePressed))
        {
            SoundManager.PlaySound(Sound);
        }
    }

    protected override void OnEnable()
    {
        if (Sound.soundType is SoundType.Effect or SoundType.BackgroundMusic)
        {
            SoundManager.PlaySound(Sound);
        }
    }

    protected override void OnDisable()
    {
        if (Sound.soundType == SoundType.Hide)
        {
            SoundManager.PlaySound(Sound);
        }

        SoundManager.StopSound(Sound);
    }
}

/// <summary>Ticks as the slider on its object is moved.</summary>
public sealed class SoundUISlider : Component
{
    public SoundDefine Sound;

    private const float TickDistance = 0.625f;

    private Slider? mySlider;
    private float currentValue;

    protected override void OnCreate() => mySlider = Object.Find<Slider>();

    protected override void OnEnable() => mySlider?.Changed.AddListener(Tick);

    protected override void OnDisable() => mySlider?.Changed.RemoveListener(Tick);

    private void Tick(float value)
    {
        if (MathF.Abs(MathF.Abs(currentValue) - MathF.Abs(value)) > TickDistance)
        {
            currentValue = value;
            SoundManager.PlaySound(Sound);
        }
    }
}
