namespace Quellfire.Game;

/// <summary>Opens popups over a result screen, where there is no layer stack, and keeps the latest of each kind.</summary>
public sealed class ResultPopups(Component screen)
{
    /// <summary>Above the battle screen and the result screens.</summary>
    private const int FirstSortingOrder = 200;

    private int opened;

    // What the latest popup of each kind was given to ask for its closing, so that its closing takes it back.
    private Action? okAsked, confirmAsked, rewardAsked, levelUpAsked;

    /// <summary>The latest popup of each kind.</summary>
    public E_LPopupOk? E_LPopupOk { get; private set; }

    public E_LPopupConfirm? E_LPopupConfirm { get; private set; }

    public E_LPopupReward? E_LPopupReward { get; private set; }

    public E_LPopupLevel? E_LPopupLevelUp { get; private set; }

    /// <summary>A switched-on copy of a screen template, or null when the screen or the template is gone.</summary>
    public SceneObject? GetLayer(string name) => Instance(name, switchOn: true);

    public void ShowPopupOk(string text)
    {
        if (GetLayer("E_LPopupOk") is not { } layer)
        {
            return;
        }

        var popup = layer.Get<C_LPopupOk>();
        E_LPopupOk = layer.Find<E_LPopupOk>();
        popup.SocketO.Content.Set(text);
        popup.SocketO.HideThis.AddListener(okAsked = AskedToHide(layer, () => E_LPopupOk, HidePopupOk));
    }

    public void HidePopupOk()
    {
        if (E_LPopupOk.Exists())
        {
            E_LPopupOk.C_LPopupOk.SocketO.HideThis.RemoveListener(okAsked);
            E_LPopupOk.Object.Destroy();
        }
    }

    public void ShowPopupConfirm(string text, Action? ok, Action? cancel)
    {
        if (GetLayer("E_LPopupConfirm") is not { } layer)
        {
            return;
        }

        var popup = layer.Get<C_LPopupConfirm>();
        E_LPopupConfirm = layer.Find<E_LPopupConfirm>();
        confirmAsked = AskedToHide(layer, () => E_LPopupConfirm, HidePopupConfirm);
        popup.SocketO.HideThis.AddListener(confirmAsked);
        layer.Find<C_MVF_UI_Layer>()?.SocketO.HideThis.AddListener(confirmAsked);
        popup.SocketO.UpdateContentAction.Call(text, ok, cancel);
    }

    public void HidePopupConfirm()
    {
        if (E_LPopupConfirm.Exists())
        {
            E_LPopupConfirm.C_LPopupConfirm.SocketO.HideThis.RemoveListener(confirmAsked);
            E_LPopupConfirm.Object.Find<C_MVF_UI_Layer>()?.SocketO.HideThis.RemoveListener(confirmAsked);
            E_LPopupConfirm.Object.Destroy();
        }
    }

    /// <summary>The confirm popup without a cancel action.</summary>
    public void ShowPopupOkWithContentAction(string text, Action? ok) => ShowPopupConfirm(text, ok, null);

    /// <summary>The popup is filled before it is switched on.</summary>
    public void ShowPopupRewardWithContent(List<RewardItem> rewards, string text)
    {
        if (Instance("E_LPopupReward", switchOn: false) is not { } layer)
        {
            return;
        }

        var popup = layer.Get<C_LPopupReward>();
        E_LPopupReward = layer.Find<E_LPopupReward>();
        SetRewardQuantity(rewards, 0);
        popup.SocketO.SetReward.Set(rewards);
        popup.SocketO.SetContent.Set(text);
        rewardAsked = AskedToHide(layer, () => E_LPopupReward, HidePopupReward);
        popup.SocketO.HideThis.AddListener(rewardAsked);
        layer.Find<C_MVF_UI_Layer>()?.SocketO.HideThis.AddListener(rewardAsked);
        popup.SocketO.AddItemProcess.AddListener(C_DataManager.StaticAddItemProcess);
        layer.Active = true;
    }

    public void HidePopupReward()
    {
        if (E_LPopupReward.Exists())
        {
            var sockets = E_LPopupReward.C_LPopupReward.SocketO;
            sockets.HideThis.RemoveListener(rewardAsked);
            E_LPopupReward.Object.Find<C_MVF_UI_Layer>()?.SocketO.HideThis.RemoveListener(rewardAsked);
            sockets.AddItemProcess.RemoveListener(C_DataManager.StaticAddItemProcess);
            E_LPopupReward.Object.Destroy();
        }
    }

    /// <summary>Closing it leads to the reward popup, which books the items.</summary>
    public void ShowPopupLevelUp(List<RewardItem>? rewards, int level)
    {
        if (GetLayer("E_LPopupLevel") is not { } layer)
        {
            return;
        }

        var popup = layer.Get<C_LPopupLevelUp>();
        E_LPopupLevelUp = layer.Find<E_LPopupLevel>();
        popup.SocketO.SetLevel.Set(level);
        popup.SocketO.SetReward.Set(rewards ?? []);
        levelUpAsked = AskedToHide(layer, () => E_LPopupLevelUp, HidePopupLevelUp);
        popup.SocketO.HideThis.AddListener(levelUpAsked);
        layer.Find<C_MVF_UI_Layer>()?.SocketO.HideThis.AddListener(levelUpAsked);
        popup.SocketO.AddItemProcess.AddListener(AddItemProcess);
        popup.SocketO.ShowPopupReward.AddListener(ShowPopupReward);
    }

    public void HidePopupLevelUp()
    {
        if (E_LPopupLevelUp.Exists())
        {
            var sockets = E_LPopupLevelUp.C_LPopupLevelUp.SocketO;
            sockets.HideThis.RemoveListener(levelUpAsked);
            E_LPopupLevelUp.Object.Find<C_MVF_UI_Layer>()?.SocketO.HideThis.RemoveListener(levelUpAsked);
            sockets.AddItemProcess.RemoveListener(AddItemProcess);
            sockets.ShowPopupReward.RemoveListener(ShowPopupReward);
            E_LPopupLevelUp.Object.Destroy();
        }
    }

    /// <summary>The rating popup puts itself away; whatever the answer, it is not asked again.</summary>
    public void ShowRatingApp(C_UserInfo keeper) =>
        Instance("E_LPopupRating", switchOn: false)?.Get<C_LPopupRating>().SocketO.SaveRate.AddListener(keeper.SaveRate);

    private static void AddItemProcess(List<RewardItem>? rewards) => C_DataManager.StaticAddItemProcess(rewards);

    private void ShowPopupReward(List<RewardItem>? rewards) => ShowPopupRewardWithContent(rewards ?? [], "");

    /// <summary>A copy of a screen template, switched on or as the template is.</summary>
    private SceneObject? Instance(string name, bool switchOn)
    {
        if (!screen.Exists() || AssetsManager.Instance?.LoadBundlePrefabOfLayer(name, null) is not { } template)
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

    /// <summary>
    /// Closes the latest popup of a kind through its own hiding. An older one that asks closes itself: the hiding takes the latest,
    /// so closing an older popup destroyed the newer one, unread, and the older then stayed up with nothing left to close it.
    /// </summary>
    private static Action AskedToHide(SceneObject layer, Func<E_MVF_UI_Layer?> latest, Action hideLatest) => () =>
    {
        if (latest()?.Object == layer)
        {
            hideLatest();
        }
        else
        {
            layer.Destroy();
        }
    };

    private static void SetRewardQuantity(List<RewardItem> rewards, int amount)
    {
        // A quantity that the server has rolled is what the account was given, so only missing ones are drawn here.
        foreach (var item in rewards.Where(item => item.Quantity == 0))
        {
            item.Quantity = item.QuantityMax != 0 ? Rng.Range(item.QuantityMin, item.QuantityMax) : amount != 0 ? amount : item.QuantityMin;
        }
    }
}
