/*
 * The arrows only write the switch's state, and the graphics are set from its change event rather
 * than by the arrows.
 */
namespace Quellfire.Game;

/// <summary>Lets two arrow buttons flip a switch, and shows one of two graphics by its state.</summary>
public sealed class YSwitchHelper : Component
{
    public required Switch mySwitch;
    public required Button nextBtn;
    public required Button previousBtn;
    public required Graphic onGraphic;
    public required Graphic offGraphic;

    protected override void OnCreate()
    {
        mySwitch.onValueChanged.AddListener(ShowState);
        nextBtn.Clicked.AddListener(Flip);
        previousBtn.Clicked.AddListener(Flip);
    }

    /// <summary>
    /// The listener hears only later changes, so the state the switch begins with is shown once
    /// here.
    /// </summary>
    protected override void OnStart() => ShowState(mySwitch.isOn);

    protected override void OnDestroy()
    {
        mySwitch.onValueChanged.RemoveListener(ShowState);
        nextBtn.Clicked.RemoveListener(Flip);
        previousBtn.Clicked.RemoveListener(Flip);
    }

    /// <summary>
    /// Next and previous do the same, as two states leave only one other to go to.
    /// </summary>
    private void Flip() => mySwitch.isOn = !mySwitch.isOn;

    private void ShowState(bool on) => (onGraphic.Enabled, offGraphic.Enabled) = (on, !on);
}
