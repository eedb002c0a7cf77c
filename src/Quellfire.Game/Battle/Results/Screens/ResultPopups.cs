namespace Quellfire.Game;

/// <summary>
/// Opens popups over a result screen, where there is no layer stack. Each popup closes itself, however many are open: when only
/// the latest was kept, closing an older one destroyed the newer, and the older then stayed up with nothing left to close it.
/// </summary>
public sealed class ResultPopups(Component screen)
{
    /// <summary>Above the battle screen and the result screens.</summary>
    private const int FirstSortingOrder = 200;

    private int opened;

    /// <summary>The latest popup of each kind.</summary>
    public E_LPopupOk? E_LPopupOk { get; private set; }

    public E_LPopupConfirm? E_LPopupConfirm { get; private set; }

    public E_LPopupReward? E_LPopupReward { get; private set; }

    /// <summary>A switched-on copy of a screen template, or null when the screen or the template is gone.</summary>
    public SceneObject? GetLayer(string name) => Instance(name, switchOn: true);

    /// <summary>A copy of a screen template, switched on or as the template is.</summary>
    private SceneObject? Instance(string name, bool switchOn)
    {
        if (!screen.Exists() || AssetsManager.Instance?.LoadBundlePrefabOfLayer(name) is not { } template)
        {
            return null;
        }

        var layer = template.Instantiate(screen.Object);
        layer.Active |= switchOn;
        if (layer.Find<Canvas>() is { } canvas)
        {
            (canvas.OverrideSorting, canvas.SortingOrder) = (true, FirstSortingOrder + 2 * opened++);
        }

        return layer;
    }

    /// <summary>Opens a popup and gives its controller; the popup is destroyed when it asks to be hidden.</summary>
    public T? Open<T>(string name, Func<T, SocketO_Layer> socketsOf, bool switchOn = true) where T : Component
    {
        if (Instance(name, switchOn) is not { } layer)
        {
            return null;
        }

        var controller = layer.Get<T>();
        socketsOf(controller).HideThis.AddListener(Close);
        layer.Find<C_MVF_UI_Layer>()?.SocketO.HideThis.AddListener(Close);
        return controller;

        void Close() => layer.Destroy();
    }

    public void ShowPopupOk(string text)
    {
        if (Open<C_LPopupOk>("E_LPopupOk", popup => popup.SocketO) is { } popup)
        {
            E_LPopupOk = popup.Object.Find<E_LPopupOk>();
            popup.SocketO.Content.Set(text);
        }
    }

    public void ShowPopupConfirm(string text, Action? ok, Action? cancel)
    {
        if (Open<C_LPopupConfirm>("E_LPopupConfirm", popup => popup.SocketO) is { } popup)
        {
            E_LPopupConfirm = popup.Object.Find<E_LPopupConfirm>();
            popup.SocketO.UpdateContentAction.Call(text, ok, cancel);
        }
    }

    /// <summary>The confirm popup without a cancel action.</summary>
    public void ShowPopupOkWithContentAction(string text, Action? ok) => ShowPopupConfirm(text, ok, null);

    public void ShowPopupRewardWithContent(List<RewardItem> rewards, string text)
    {
        if (Open<C_LPopupReward>("E_LPopupReward", popup => popup.SocketO) is { } popup)
        {
            E_LPopupReward = popup.Object.Find<E_LPopupReward>();
            SetRewardQuantity(rewards, 0);
            popup.SocketO.AddItemProcess.AddListener(C_DataManager.StaticAddItemProcess);
            popup.SocketO.SetReward.Set(rewards);
            popup.SocketO.SetContent.Set(text);
        }
    }

    /// <summary>Closing it leads to the reward popup, which books the items.</summary>
    public E_LPopupLevel? ShowPopupLevelUp(List<RewardItem>? rewards, int level)
    {
        if (Open<C_LPopupReward>("E_LPopupLevel", popup => popup.SocketO) is not { } popup)
        {
            return null;
        }

        popup.SocketO.AddItemProcess.AddListener(C_DataManager.StaticAddItemProcess);
        popup.SocketO.ShowPopupReward.AddListener(items => ShowPopupRewardWithContent(items ?? [], ""));
        popup.SocketO.SetLevel.Set(level);
        popup.SocketO.SetReward.Set(rewards ?? []);
        return popup.Object.Find<E_LPopupLevel>();
    }

    public void ShowRatingApp(C_UserInfo keeper) =>
        Open<C_LPopupRating>("E_LPopupRating", popup => popup.SocketO, switchOn: false)?.SocketO.SaveRate.AddListener(keeper.SaveRate);

    private static void SetRewardQuantity(List<RewardItem> rewards, int amount)
    {
        // A quantity that the server has rolled is what the account was given, so only missing ones are drawn here.
        foreach (var item in rewards.Where(item => item.Quantity == 0))
        {
            item.Quantity = item.QuantityMax != 0 ? Rng.Range(item.QuantityMin, item.QuantityMax) : amount != 0 ? amount : item.QuantityMin;
        }
    }
}
