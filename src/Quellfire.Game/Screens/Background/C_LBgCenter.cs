namespace Quellfire.Game;

/// <summary>The backdrop of the start-up screens.</summary>
public sealed class E_LBgCenter : E_MVF_UI_Layer
{
    public C_LBgCenter C_LBgCenter = null!;

    public override void SocketLink() => C_LBgCenter = Object.Get<C_LBgCenter>();
}

/// <summary>Asks to be closed as soon as the main menu opens.</summary>
public sealed class C_LBgCenter : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentCreate() { }

    public override void OnComponentUpdate() { }

    public override void OnComponentDestroy() { }

    public readonly SocketO_LBgCenter SocketO = new();

    /// <summary>The template's own pieces of the backdrop; the controller leaves them as they are.</summary>
    public SceneObject[] types = [];

    public override void SocketLink() => SocketO.LayerCreate.Register(LayerCreate);

    public override void SocketUnlink() => SocketO.LayerCreate.UnRegister();

    private void LayerCreate(E_MVF_UI_Layer layer)
    {
        if (layer is E_LMainMenu)
        {
            SocketO.HideThis.Publish();
        }
    }
}

/// <summary>Tells the backdrop of each screen that opens.</summary>
public sealed class SocketO_LBgCenter : SocketO_Layer
{
    public readonly TED_CallMessage<E_MVF_UI_Layer> LayerCreate = new();
}
