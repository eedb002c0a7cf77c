namespace Quellfire.Game;

/// <summary>The links between the hub and one screen, which are undone when that screen closes.</summary>
public sealed class ScreenLinks(C_UIManager hub, C_MVF_UI_Layer? layer = null) : Links
{
    /// <summary>On the hub these address the layer stack, and on a screen they mean something else.</summary>
    private static readonly HashSet<string> LayerMessages = [.. Sockets.MessagesOf(new SocketO_Layer()).Select(entry => entry.Key)];

    /// <summary>The events of the hub's requests that nobody serves, so a screen's namesakes would lead nowhere.</summary>
    private static readonly string[] UnservedLayerRequests =
    [
        nameof(SocketI_Layer.HideLayerT), nameof(SocketI_Layer.HideLayer), nameof(SocketI_Layer.HideAllLayer),
        nameof(SocketI_Layer.HideTopBar), nameof(SocketI_Layer.HideThis),
    ];

    /// <summary>Links both tables of a controller by name: its requests, and all that the other overload links.</summary>
    public void Namesakes(SocketTable requests, SocketTable outputs, params string[] except)
    {
        LinkByName(requests, hub.SocketI, [.. except, .. UnservedLayerRequests]);
        Namesakes(outputs, except);
    }

    /// <summary>
    /// Links a controller's outputs to those of the same name on the hub: its events go to the hub, the hub's events reach its commands,
    /// and the hub serves the commands that it does not serve itself. It also gets the loading overlay.
    /// </summary>
    /// <exception cref="InvalidOperationException">Two namesakes differ in signature.</exception>
    public void Namesakes(SocketTable outputs, params string[] except)
    {
        LinkByName(outputs, hub.SocketO, [.. except, .. LayerMessages]);
        if (outputs is SocketO_Layer screen && !except.Contains(nameof(screen.ShowLoading)))
        {
            Forward(screen.ShowLoading, to: hub.SocketO.ShowLoadingListener);
            Forward(screen.HideLoading, to: hub.SocketO.HideLoadingListener);
        }
    }

    /// <summary>Calls the hub's hide command when the controller, or the back key through the layer, asks to be closed.</summary>
    public void CloseWith(SocketO_Layer outputs, TED_CallMessage hide)
    {
        Forward(outputs.HideThis, to: hide);
        if (layer is not null)
        {
            Forward(layer.SocketO.HideThis, to: hide);
        }
    }

    /// <summary>Runs <paramref name="hide"/> when the controller, or the back key through the layer, asks to be closed.</summary>
    public void CloseWith(SocketO_Layer outputs, Action hide)
    {
        Forward(outputs.HideThis, to: hide);
        if (layer is not null)
        {
            Forward(layer.SocketO.HideThis, to: hide);
        }
    }

    private void LinkByName(SocketTable screen, SocketTable hubTable, string[] except)
    {
        var offered = Sockets.MessagesOf(hubTable).ToDictionary();
        foreach (var (name, message) in Sockets.MessagesOf(screen))
        {
            if (!except.Contains(name) && offered.TryGetValue(name, out var namesake) && !TryLink(message, namesake))
            {
                throw new InvalidOperationException($"{screen.GetType().Name}.{name} does not fit {hubTable.GetType().Name}.{name}.");
            }
        }
    }

    private bool TryLink(Message own, Message namesake) => (own, namesake) switch
    {
        (IListenedMessage screenEvent, _) => screenEvent.TryForward(namesake, this),
        (IHandledMessage, IListenedMessage hubEvent) => hubEvent.TryForward(own, this),
        (IHandledMessage { Handler: null } request, _) => request.TryAnswer(namesake, this),
        _ => true,
    };
}
