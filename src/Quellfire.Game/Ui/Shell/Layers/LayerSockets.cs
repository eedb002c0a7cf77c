/*
 * Declares the message tables through which screens and the layer stack show, hide and look up
 * layers and top bars without calling one another directly. The tables hold no logic: a message
 * does something once a handler is registered on it or it is joined to another table's message. In
 * a return message the last type argument is the answer and those before it are the question. The
 * screens' hide requests are void messages, which get published, while the stack's matching
 * operations are call messages, which take a handler, so a changed signature has to be followed
 * through the tables on both sides.
 */
namespace Quellfire.Game;

/// <summary>The base of every screen's output table, and of the hub's.</summary>
public class SocketO_Layer : SocketTable
{
    /// <summary>
    /// Asks with a layer instance, whereas the other two GetLayer messages ask with a Type, so the
    /// signatures do not match.
    /// </summary>
    public readonly TED_ReturnMessage<E_MVF_UI_Layer, E_MVF_UI_Layer> GetLayer = new();
    public readonly TED_ReturnMessage<E_MVF_UI_Layer> GetCurrentLayer = new();
    public readonly TED_ReturnMessage<string, E_MVF_UI_Layer> ShowLayer = new();
    public readonly TED_VoidMessage<E_MVF_UI_Layer, bool> HideLayerT = new();
    public readonly TED_VoidMessage<int, bool> HideLayer = new();
    public readonly TED_VoidMessage HideAllLayer = new();
    /// <summary>
    /// Takes a number and answers nothing, so its match in the layer stack's table is
    /// ShowTopBarIndex; the ShowTopBar there takes a string and returns the bar.
    /// </summary>
    public readonly TED_VoidMessage<int> ShowTopBar = new();
    public readonly TED_VoidMessage HideTopBar = new();
    public readonly TED_VoidMessage HideThis = new();
    public readonly TED_VoidMessage ShowLoading = new();
    public readonly TED_VoidMessage HideLoading = new();
    public readonly TED_VoidMessage HideMainMenu = new();
}

/// <summary>The base of the input tables of screens that ask about other layers.</summary>
public class SocketI_Layer : SocketTable
{
    public readonly TED_ReturnMessage<Type, E_MVF_UI_Layer> GetLayer = new();
    public readonly TED_ReturnMessage<E_MVF_UI_Layer> GetPreLayer = new();
    public readonly TED_ReturnMessage<E_MVF_UI_Layer> GetCurrentLayer = new();
    public readonly TED_ReturnMessage<string, E_MVF_UI_Layer> ShowLayer = new();
    public readonly TED_VoidMessage<E_MVF_UI_Layer, bool> HideLayerT = new();
    public readonly TED_VoidMessage<int, bool> HideLayer = new();
    public readonly TED_VoidMessage HideAllLayer = new();
    public readonly TED_ReturnMessage<string, E_MVF_UI_TopBar> ShowTopbar = new();
    public readonly TED_VoidMessage<int> ShowTopBarIndex = new();
    public readonly TED_VoidMessage HideTopBar = new();
    public readonly TED_VoidMessage HideThis = new();
}

/// <summary>The close request that every layer has, whatever its controllers are.</summary>
public sealed class SocketO_MVF_UI_Layer : SocketTable
{
    public readonly TED_VoidMessage HideThis = new();
}

/// <summary>The layer stack needs nothing from anybody.</summary>
public sealed class SocketI_LayerManager : SocketTable;

/// <summary>The layer stack's operations.</summary>
public sealed class SocketO_LayerManager : SocketTable
{
    public readonly TED_ReturnMessage<Type, E_MVF_UI_Layer> GetLayer = new();
    public readonly TED_ReturnMessage<E_MVF_UI_Layer> GetPreLayer = new();
    public readonly TED_ReturnMessage<E_MVF_UI_Layer> GetCurrentLayer = new();
    public readonly TED_ReturnMessage<string, E_MVF_UI_Layer> ShowLayer = new();
    public readonly TED_CallMessage<E_MVF_UI_Layer, bool> HideLayerT = new();
    public readonly TED_CallMessage<int, bool> HideLayer = new();
    public readonly TED_CallMessage HideAllLayer = new();
    public readonly TED_ReturnMessage<string, E_MVF_UI_TopBar> ShowTopBar = new();
    public readonly TED_CallMessage<int> ShowTopBarIndex = new();
    public readonly TED_CallMessage HideTopBar = new();
    /// <summary>
    /// Has no counterpart in the two layer base tables.
    /// </summary>
    public readonly TED_CallMessage<E_MVF_UI_Layer> SetAsLastSibling = new();
}
