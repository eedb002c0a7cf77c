namespace Quellfire.Game;

public sealed partial class C_UIManager
{
    private readonly Dictionary<E_MVF_UI_Layer, ScreenLinks> screenLinks = [];

    /// <summary>When the other screens hear, through <c>LayerDestroy</c>, that one is closing.</summary>
    private enum Report
    {
        Never,
        BeforeRemoval,
        AfterRemoval,
    }

    /// <summary>The lowest open screen of this class.</summary>
    public T? Find<T>() where T : E_MVF_UI_Layer => SocketI.GetLayer.Call(typeof(T)) as T;

    /// <summary>Opens a screen and has <paramref name="link"/> connect and fill it. Null when the layer stack refuses.</summary>
    /// <param name="template">Only where it is not named as the class.</param>
    private T? Show<T>(Action<T, ScreenLinks> link, string? template = null) where T : E_MVF_UI_Layer
    {
        // The back stack holds one entry for each kind of screen, so there would be no way out of a copy further down.
        if (Find<T>() is { ShowTopBar: true } buried && buried != SocketI.GetCurrentLayer.Call() && !SpecialLayer(buried))
        {
            Close(buried, Report.BeforeRemoval);
        }

        if (SocketI.ShowLayer.Call(template ?? typeof(T).Name) is not T layer)
        {
            return null;
        }

        var links = screenLinks[layer] = new(this, layer.C_MVF_UI_Layer);
        links.OnUndo(() => screenLinks.Remove(layer));

        // A screen that the layer stack takes down by itself is unlinked as well: a popup among them that holds rewards the server
        // has already granted would otherwise never hand them to the cached account.
        layer.UndoOnDestroy(links);
        link(layer, links);
        return layer;
    }

    /// <summary>Brings an open screen to the top and reports it as shown again. False when there is none.</summary>
    /// <param name="refill">Runs between the two.</param>
    /// <param name="back">What the back key then does.</param>
    private bool Reshow<T>(Action<T>? refill = null, Action? back = null) where T : E_MVF_UI_Layer
    {
        if (Find<T>() is not { } layer)
        {
            return false;
        }

        SocketO.SetAsLastSibling.Publish(layer);
        refill?.Invoke(layer);
        SocketO.LayerReCreate.Publish(layer);
        PushBack(layer, back);
        return true;
    }

    /// <summary>Reports a screen as newly shown.</summary>
    /// <param name="back">What the back key then does.</param>
    private void Announce(E_MVF_UI_Layer layer, Action? back = null)
    {
        if (layer.ShowTopBar)
        {
            // The bar has to be listening by now, or it would miss its first screen.
            _ = E_Topbar;
        }

        SocketO.LayerCreate.Publish(layer);
        PushBack(layer, back);
    }

    private void PushBack(E_MVF_UI_Layer layer, Action? back)
    {
        if (back is not null)
        {
            TopbarHideLayerName(layer.Object.Name, back);
        }
    }

    private void Close<T>(Report report = Report.Never) where T : E_MVF_UI_Layer => Close(Find<T>(), report);

    /// <summary>Unlinks a screen and removes it. Its entry stays on the back stack.</summary>
    private void Close(E_MVF_UI_Layer? layer, Report report = Report.Never)
    {
        if (layer is null)
        {
            return;
        }

        screenLinks.GetValueOrDefault(layer)?.Undo();
        if (report == Report.BeforeRemoval)
        {
            SocketO.LayerDestroy.Publish(layer);
        }

        SocketO.HideLayerT.Publish(layer, false);
        if (report == Report.AfterRemoval)
        {
            SocketO.LayerDestroy.Publish(layer);
        }
    }
}
