/*
 * Joins the top bar's two socket tables with a remembered level. The inbound table is a plain
 * SocketI_Layer, while the outbound one extends the common layer messages.
 */
namespace Quellfire.Game;

// PENDING
public sealed class C_Topbar : MVF_UIComponent
{
    public readonly SocketI_Layer SocketI = new();
    public readonly SocketO_Topbar SocketO = new();

    /// <summary>
    /// Static, so all top bars share one value, which starts at 0.
    /// </summary>
    public static int OldLevel { get; set; }
}

public sealed class SocketO_Topbar : SocketO_Layer
{
    public readonly TED_StackMessage<string> HideLayerName = new();
    public readonly TED_CallMessage HideCurrentLayer = new();
    public readonly TED_VoidMessage RequestShow_CreateNameRegion = new();
    public readonly TED_VoidMessage ShowUpdateNameAndRegion = new();
    public readonly TED_VoidMessage<string, Action?, Action?> ShowPopupOkWithAction = new();
}
