namespace Quellfire.Game;

/// <summary>The menu's slot for realtime work. The session outlives the menu and does all of it, so nothing is left to do here.</summary>
public sealed class C_RealtimeManager : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void SocketLink() { }

    public override void OnComponentCreate() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }
}
