namespace Quellfire.Game;

/// <summary>The entity of a screen or popup.</summary>
public class E_MVF_UI_Layer : MVF_UIExtendEntity
{
    public override void SocketLink() { }

    public override void SocketUnlink() { }

    public required Canvas Canvas;
    public bool ShowTopBar;
    public int IndexTopBar;

    /// <summary>Keeps drawing when a full screen opens above it.</summary>
    public bool IsBackground;

    private C_MVF_UI_Layer? _C_MVF_UI_Layer;

    public C_MVF_UI_Layer C_MVF_UI_Layer => _C_MVF_UI_Layer ??= Object.Find<C_MVF_UI_Layer>() ?? Object.Add<C_MVF_UI_Layer>();

    /// <summary>Undoes links that others made to this layer when it is destroyed, however that comes about.</summary>
    internal void UndoOnDestroy(Links links) => Links.OnUndo(links.Undo);
}

/// <summary>The controller that every layer has; the back key closes popups through it.</summary>
public sealed class C_MVF_UI_Layer : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void SocketLink() { }

    public override void OnComponentCreate() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public override void OnComponentDestroy() { }

    public readonly SocketO_MVF_UI_Layer SocketO = new();
}

/// <summary>The entity of a bar that the layer stack draws above the layers that want it.</summary>
public class E_MVF_UI_TopBar : MVF_UIExtendEntity
{
    public override void SocketLink() { }

    public override void SocketUnlink() { }

    public required Canvas Canvas;
}
