/*
 * Copies four look settings into the LookPad on the same object, once at start and again at each
 * change event, and hands it the pointer events that arrive through three sockets.
 * UITouchPadHelper links the sockets of each listed TouchSystem to those of the same name here, so
 * a press travels from relay to panel to LookPad. The handlers use the pad without a null check,
 * so they need OnStart to have found it.
 */
namespace Quellfire.Game;

/// <summary>Keeps the aim pad on its object set as the player wishes, and passes it the drags that other controls relay.</summary>
public sealed class UITouchPad : BattlePanel
{
    public readonly TED_CallMessage<PointerEvent> SocketO_Drag = new();
    public readonly TED_CallMessage<PointerEvent> SocketO_PointerDown = new();
    public readonly TED_CallMessage<PointerEvent> SocketO_PointerUp = new();

    public LookPad? touchpad;

    public void OnPointerDown(PointerEvent pointer) => touchpad!.OnPointerDown(pointer);

    public void OnPointerUp(PointerEvent pointer) => touchpad!.OnPointerUp(pointer);

    public void OnDrag(PointerEvent pointer) => touchpad!.OnDrag(pointer);

    public void HandleFrictionChange(float value) => touchpad!.Friction = value;

    public void HandleAccelerationMinChange(float value) => touchpad!.AccelerationMin = value;

    public void HandleAccelerationMaxChange(float value) => touchpad!.AccelerationMax = value;

    /// <summary>
    /// The advance setting reaches the pad as PreserveInertia alone.
    /// </summary>
    public void HandleAdvanceSettingChange(bool on) => touchpad!.PreserveInertia = on;

    protected override void OnEnable()
    {
        WhileEnabled.Forward(Config.OnFrictionChange, to: HandleFrictionChange);
        WhileEnabled.Forward(Config.OnAccelerationMinChange, to: HandleAccelerationMinChange);
        WhileEnabled.Forward(Config.OnAccelerationMaxChange, to: HandleAccelerationMaxChange);
        WhileEnabled.Forward(Config.OnAdvanceSettingChange, to: HandleAdvanceSettingChange);
        WhileEnabled.Answer(SocketO_Drag, from: OnDrag);
        WhileEnabled.Answer(SocketO_PointerDown, from: OnPointerDown);
        WhileEnabled.Answer(SocketO_PointerUp, from: OnPointerUp);
    }

    protected override void OnStart()
    {
        // The pad comes first, because the four calls below write straight into it.
        touchpad = Object.Get<LookPad>();
        // A change event tells only of a change, so the stored values go in here, through the same
        // handlers.
        HandleAdvanceSettingChange(Config.GetToggleAdvanceSetting(DefaultSetting.advanceSetting));
        HandleFrictionChange(Config.GetFriction(DefaultSetting.friction));
        HandleAccelerationMinChange(Config.GetAccelerationMin(DefaultSetting.accelerationMin));
        HandleAccelerationMaxChange(Config.GetAccelerationMax(DefaultSetting.accelerationMax));
    }

    protected override void OnDestroy()
    {
        touchpad = null;
        base.OnDestroy();
    }
}

/// <summary>Lets a drag that began on another control, such as the fire button, steer the aim too.</summary>
public sealed class UITouchPadHelper : LinkedComponent
{
    /// <summary>
    /// Read once, in OnCreate: a relay added to the list later is not linked.
    /// </summary>
    public required List<TouchSystem> touchSystems;
    public required UITouchPad UITouchPad;

    protected override void OnCreate()
    {
        foreach (var relay in touchSystems)
        {
            // The relays share one set of panel sockets, and OnPointerDown gets only the
            // PointerEvent, not which relay sent it.
            Links.Forward(relay.SocketO_PointerDown, to: UITouchPad.SocketO_PointerDown);
            Links.Forward(relay.SocketO_PointerUp, to: UITouchPad.SocketO_PointerUp);
            Links.Forward(relay.SocketO_Drag, to: UITouchPad.SocketO_Drag);
        }
    }
}
