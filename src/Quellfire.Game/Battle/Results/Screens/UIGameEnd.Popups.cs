/*
 * Opens and closes the result screen's popups, claims the level-up reward, and takes the player on
 * to a rematch, the menu or spectating. A Show method gets a layer by name, keeps the popup in the
 * field of its kind, fills its sockets and adds a close listener that leads to the matching Hide
 * method, which takes the listener back and destroys the popup. The level-up reply opens the level
 * popup, and that popup's own message opens the reward popup. Leaving goes through LeaveFor, whose
 * routine waits for the battle's statistics, removes the players and leaves the battle before it
 * loads a scene.
 */
using System.Collections;

namespace Quellfire.Game;

public sealed partial class UIGameEnd
{
    // What the latest popup of each kind was given to ask for its closing, so that its closing takes it back.
    private Action? okAsked, confirmAsked, rewardAsked, levelUpAsked;

    /// <summary>A switched-on copy of a screen template, or null when the screen or the template is gone.</summary>
    public SceneObject? GetLayer(string name) => ResultLayers.Instance(this, name, switchOn: true);

    /// <summary>
    /// Without a layer nothing is shown and the fields keep their old values. Otherwise the field
    /// is overwritten, so HidePopupOk acts on the latest popup only.
    /// </summary>
    public void ShowPopupOk(string text)
    {
        if (GetLayer("E_LPopupOk") is not { } layer)
        {
            return;
        }

        var popup = layer.Get<C_LPopupOk>();
        E_LPopupOk = layer.Find<E_LPopupOk>();
        popup.SocketO.Content.Set(text);
        // The popup is passed as a function, so it is read from the field when that function is
        // called and not fixed at this moment.
        popup.SocketO.HideThis.AddListener(okAsked = ResultLayers.AskedToHide(layer, () => E_LPopupOk, HidePopupOk));
    }

    public void HidePopupOk()
    {
        // The field keeps its reference after Destroy, so ask Exists here and elsewhere rather
        // than comparing with null.
        if (E_LPopupOk.Exists())
        {
            E_LPopupOk.C_LPopupOk.SocketO.HideThis.RemoveListener(okAsked);
            E_LPopupOk.Object.Destroy();
        }
    }

    /// <summary>
    /// Either action may be null as far as this method goes: both are handed on to the popup
    /// unchanged, and the variant below passes null for cancel.
    /// </summary>
    public void ShowPopupConfirm(string text, Action? ok, Action? cancel)
    {
        if (GetLayer("E_LPopupConfirm") is not { } layer)
        {
            return;
        }

        var popup = layer.Get<C_LPopupConfirm>();
        E_LPopupConfirm = layer.Find<E_LPopupConfirm>();
        confirmAsked = ResultLayers.AskedToHide(layer, () => E_LPopupConfirm, HidePopupConfirm);
        popup.SocketO.HideThis.AddListener(confirmAsked);
        // A layer that carries a C_MVF_UI_Layer has a second place from which closing can be
        // asked. Both get the same delegate, so one field is enough to take it back from both.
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
        if (ResultLayers.Instance(this, "E_LPopupReward", switchOn: false) is not { } layer)
        {
            return;
        }

        var popup = layer.Get<C_LPopupReward>();
        E_LPopupReward = layer.Find<E_LPopupReward>();
        // The quantities are settled before the list goes to the popup, so that it is given the
        // final numbers. The amount of 0 means that an item without a maximum falls back to its
        // minimum.
        SetRewardQuantity(rewards, 0);
        popup.SocketO.SetReward.Set(rewards);
        popup.SocketO.SetContent.Set(text);
        rewardAsked = ResultLayers.AskedToHide(layer, () => E_LPopupReward, HidePopupReward);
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
            // No field is needed for this one: two delegates made from the same static method
            // compare equal, so the removal finds what the Show method added.
            sockets.AddItemProcess.RemoveListener(C_DataManager.StaticAddItemProcess);
            E_LPopupReward.Object.Destroy();
        }
    }

    /// <summary>Claims the reward of a level that the battle has brought, and shows it.</summary>
    private void LevelUpReward() => LevelUpRewardCall();

    /// <summary>
    /// Only a reply that holds quantities has an effect. A failed claim leaves the screen and the
    /// player's data as they were.
    /// </summary>
    private void LevelUpRewardCall() => Future.Run(C_ApiManager.StaticLevelUpReward, OnLevelUpRewardSuccess, OnLevelUpRewardError);

    private void OnLevelUpRewardSuccess(HttpResponse<LevelUpRewardResponseData>? reply)
    {
        // The notice of a level outlives its claim, and a second claim comes back empty: it opened a level-up popup with nothing
        // in it for a level that had been celebrated already.
        if (this.Exists() && reply?.Data is { QuantityReward.Count: > 0 } level)
        {
            // The level comes from the reply and not from the player's data, which is updated only
            // on the next line.
            ShowPopupLevelUp(level.QuantityReward, level.NewLevel);
            C_DataManager.StaticUpdateExpAndLevel(level.NewExp, level.NewLevel);
        }
    }

    private void OnLevelUpRewardError(Exception exception)
    {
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
        popup.SocketO.SetReward.Set(rewards);
        levelUpAsked = ResultLayers.AskedToHide(layer, () => E_LPopupLevelUp, HidePopupLevelUp);
        popup.SocketO.HideThis.AddListener(levelUpAsked);
        layer.Find<C_MVF_UI_Layer>()?.SocketO.HideThis.AddListener(levelUpAsked);
        // These two are methods of this class, so HidePopupLevelUp can remove them by name, while
        // the close listener has to be remembered in its field.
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

    private static void AddItemProcess(List<RewardItem>? rewards) => C_DataManager.StaticAddItemProcess(rewards);

    private void ShowPopupReward(List<RewardItem>? rewards) => ShowPopupRewardWithContent(rewards!, "");

    private static void SetRewardQuantity(List<RewardItem> rewards, int amount)
    {
        // A quantity that the server has rolled is what the account was given, so only missing ones are drawn here.
        foreach (var item in rewards.Where(item => item.Quantity == 0))
        {
            // With a maximum set, the quantity is drawn from the item's range. Without one, a
            // nonzero amount is used, else the minimum: minimum 3, maximum 0 and amount 0 give 3.
            // The caller's own items are changed, so one that got a nonzero quantity is not drawn
            // again when the list is shown later.
            item.Quantity = item.QuantityMax != 0 ? Rng.Range(item.QuantityMin, item.QuantityMax) : amount != 0 ? amount : item.QuantityMin;
        }
    }

    private void ShowLoading()
    {
        // One overlay is kept and reused, since HideLoading only switches it off. That lets
        // LeaveFor and its routine both call this without stacking a second copy.
        if (!loadingLayer.Exists())
        {
            loadingLayer = GetLayer("E_LLoading");
        }

        loadingLayer?.Active = true;
    }

    private void HideLoading() => loadingLayer?.Active = false;

    private void MainMenuClick() => LeaveFor(SceneNames.Feature);

    private void RematchClick()
    {
        // A rematch is the active scene loaded again. It goes ahead when the check passes or no
        // energy is needed; otherwise the popup names the amount needed.
        if (Player.CheckEnergy(out var needed) || needed == 0)
        {
            LeaveFor(Scenes.Active.Name);
            return;
        }

        ShowPopupOkWithContentAction($"{PopupContent.NeedEnergy} {needed}", () => Scenes.Load(SceneNames.Feature));
    }

    private void SpecClick()
    {
        // The screen is switched off and not destroyed, so that SetActiveTrue can bring it back.
        Object.Active = false;
        SocketO_ShowSpectate.Publish();
    }

    /// <summary>The versus screen's caption of who ended the battle; this screen shows none.</summary>
    public static string GetKilledBy(out string shooterName, out bool isNormalEnemy)
    {
        (shooterName, isNormalEnemy) = ("", true);
        // With no local player, or one who still has health, the defaults set above stand: no
        // shooter's name, and a normal enemy.
        if (InfoExtensions.GetLocalPlayer() is not { } local || local.GetHealth() > 0)
        {
            return InGameContent.KilledBy;
        }

        // The arms are tried in order. Id -21 gives the win caption outside PvE; in PvE it reaches
        // the second arm, which has text only after a win. The player's own id is tested before
        // the last arm, so a self-kill is not looked up as a shooter, and only that last arm fills
        // in shooterName.
        string caption;
        (caption, isNormalEnemy) = local.GetShooterId() switch
        {
            -21 when !Player.IsPVEMode() => (InGameContent.Win, false),
            -21 => (Player.PvEWin ? string.Format(InGameContent.MissionComplete, KillerNames.StageName(Player.CurrentPveScore)) : "", false),
            -10 => (InGameContent.DiedBy, false),
            var id when id == InfoExtensions.GetLocalPlayerID() => (InGameContent.KillMyself, false),
            -5 or -20 or -30 => ("", true),
            var id => (KillerNames.ShotBy(id, out shooterName, out var isSoldier), isSoldier),
        };
        return caption;
    }

    /// <summary>The verdict of a friend duel, which this screen does not show.</summary>
    public static string GetWin() => MatchManager.GetWin() ? InGameContent.Winner : InGameContent.Loser;

    /// <summary>
    /// The length pattern fails for null as well as for an empty array, and both fall back to
    /// RandomNames.
    /// </summary>
    public static string GetBotNextName() =>
        BotManager.BotNamesFromServer is { Length: > 0 } names ? names[Rng.Range(0, names.Length)] : RandomNames.NextDemon();

    private void LeaveFor(string sceneName)
    {
        ShowLoading();
        QuellfireAnalytics.Instance?.GameEnd(HealthExtensions.IsDead());
        // Both ways out are disabled before the routine starts, so that another press during its
        // waits cannot start a second one.
        mainmenuButtom?.Interactable = false;
        rematchButton?.Interactable = false;
        StartRoutine(DestroyAndLoadScene(sceneName));
    }

    private IEnumerator DestroyAndLoadScene(string sceneName)
    {
        // Waits only while a report is under way: haveSend is set and neither outcome is. Either
        // outcome ends the wait, and so does PlayerStats becoming null, because the negated
        // pattern then holds.
        if (Config.PlayerStats is { haveSend: true, sendSuccess: false, sendError: false })
        {
            ShowLoading();
            yield return Wait.Until(() => Config.PlayerStats is not { sendSuccess: false, sendError: false });
            HideLoading();
        }

        PlayerManager.DestroyLocalAndRemotePlayer();
        // Both waits stand outside the try below, because C# allows no yield return in a try block
        // that has a catch.
        yield return GameClient.LeaveBattle();

        // A scene that cannot be loaded gives way to the menu.
        try
        {
            Scenes.Load(sceneName);
        }
        catch (Exception)
        {
            Scenes.Load(SceneNames.Feature);
        }
    }
}
