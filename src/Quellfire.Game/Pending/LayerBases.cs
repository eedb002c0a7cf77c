/*
 * Defines the base of the UI layers and the socket tables that their components extend. A derived
 * outbound table, such as SocketO_Topbar, inherits the hide and loading messages.
 */
namespace Quellfire.Game;

// PENDING
public abstract class E_MVF_UI_Layer : MVF_UIExtendEntity
{
    /// <summary>
    /// Must be set by whoever constructs a layer.
    /// </summary>
    public required Canvas Canvas;
    public bool ShowTopBar;
    public int IndexTopBar;
    public bool IsBackground;
}

// PENDING
public class SocketO_Layer : SocketTable
{
    public readonly TED_VoidMessage HideThis = new();
    public readonly TED_VoidMessage ShowLoading = new();
    public readonly TED_VoidMessage HideLoading = new();
}

// PENDING
public class SocketI_Layer : SocketTable;
