using System.Collections;

namespace Quellfire.Game;

// The daily gift, and the chests, crates and gold that a video earns.
public sealed partial class C_LMainMenu
{
    private const int LastTutorialStep = 2;

    /// <summary>Shown while a video loads.</summary>
    public SceneObject? CrateLoading;

    private AdRewardFreeCrateResponseData? FreeCrateReward;
    private ClaimRewardsResponseData? FreeGoldReward;

    public static void ShowAdmob(int adCount)
    {
        if (adCount > 0 && AdmobManager.Instance is { } adverts && !adverts.RewardVideoIsLoaded())
        {
            adverts.RequestRewardedVideo();
        }
    }

    /// <summary>Shows a video that opens a chest.</summary>
    public void ShowAdmobAction() => this.WatchVideo(OpenChest);

    public void AdsAddListener() => this.FollowVideos(Links, state => CrateLoading?.Active = state == VideoState.Loading);

    public void GeAdRewardFreeCrate() =>
        Request.Send(() => SocketI.AdRewardFreeCrate.Call(ConfigDataHelper.GetAdUnitFreeCrate()), OnGeAdRewardFreeCrateSuccess);

    /// <summary>Blocks for the length of its request.</summary>
    public void FreeGoldBackgroundProcessReward()
    {
        FreeGoldReward = this.Exists() ? SocketI.AdRewardFreeGold.Call(ConfigDataHelper.GetAdUnitFreeCrate())?.Data : null;
        ShowReward(ConfigDataHelper.GetListRewardFreeGold().WithQuantities(FreeGoldReward?.QuantityReward));
    }

    private void GetDailyGift() => Request.Run(SocketI.GetDailyGift.Call, OnGetDailyGiftSuccess);

    private void OnGetDailyGiftSuccess(HttpResponse<GetDailyGiftResponseData>? reply)
    {
        isGetDailyGiftDone = true;
        var isTrained = Config.PlayerData.TutStep > LastTutorialStep;
        ZTracking.Record("C_LMainMenu_GetDailyGift", !isTrained || (reply?.Data is { } gift && TryShowGift(gift)));
        if (isTrained)
        {
            LinkSocial();
        }
    }

    private bool TryShowGift(GetDailyGiftResponseData gift)
    {
        isShowOffer = gift.Claim;
        if (gift is { Claim: true, QuantityReward: { } quantities })
        {
            if (ConfigDataHelper.GetListRewardNtf(gift.Index).WithQuantities(quantities) is not { } rewards)
            {
                return false;
            }

            // The data store keeps the reply, and the next menu must not hand the gift out again.
            gift.QuantityReward = null;
            SocketO.ShowPopupReward.Publish(rewards);
        }
        else if (!gift.Claim && ConditionShowPopup())
        {
            ShowDailyGiftInTurn();
        }

        return true;
    }

    /// <summary>
    /// The offer or the news that greeted the player is read first, with what its purchase answers: the gift waits for them to close
    /// rather than lie over them.
    /// </summary>
    private void ShowDailyGiftInTurn()
    {
        Type[] first = [typeof(E_LPopupOffer), typeof(E_LPopupNewFeed), typeof(E_LPopupReward), typeof(E_LPopupOk), typeof(E_LPopupConfirm)];
        if (IsOpen(first))
        {
            StartRoutine(Then(Wait.Until(() => !IsOpen(first)), SocketO.ShowDailyGift.Publish));
        }
        else
        {
            SocketO.ShowDailyGift.Publish();
        }

        static IEnumerator Then(Wait wait, Action show)
        {
            yield return wait;
            show();
        }
    }

    private bool ConditionShowPopup() => !IsOpen(typeof(E_LPopupReward));

    private void LinkSocial()
    {
        var account = AccountInfo?.AccountInfo;
        var hasSignIn = !string.IsNullOrEmpty(account?.GoogleID);
        var isLinked = (hasSignIn && account!.GoogleID!.Contains(AppName.GetSymbolName(C_ApiManager.productName)))
            || !string.IsNullOrEmpty(account?.FacebookID);
        if (!isLinked && string.IsNullOrEmpty(Config.AccountID) && (Config.GetLinkedGG() == 0 || hasSignIn))
        {
            SocketO.LinkGoogle.Publish(true);
        }
    }

    private void OpenChest() => Request.Send(() => SocketI.OpenChest.Call(new()), OnOpenChestSuccess);

    private void OnOpenChestSuccess(OpenChestResponseData? opened)
    {
        if (opened is not null && ConfigDataHelper.GetChestItemById(opened.Id) is { } chest
            && ConfigDataHelper.GetListRewardChest(opened.Id, opened.Index).WithQuantities(opened.QuantityReward) is { } rewards)
        {
            SocketO.ShowPopupChest.Publish(rewards, "", chest.ChestType);
            ChestInfo = SocketI.GetChest.Call()?.Data ?? ChestInfo;
            ShowEvent();
        }
    }

    private void OnGeAdRewardFreeCrateSuccess(AdRewardFreeCrateResponseData? crate)
    {
        FreeCrateReward = crate;
        if (FreeCrateReward is { } won)
        {
            ShowReward(ConfigDataHelper.GetListRewardFreeCrate(won.Index).WithQuantities(won.QuantityReward));
            ShowEvent();
        }
    }

    private void ShowReward(List<RewardItem>? rewards)
    {
        if (rewards is not null)
        {
            SocketO.ShowPopupReward.Publish(rewards);
            AccountInfo = SocketI.GetAccount.Call()?.Data ?? AccountInfo;
        }
    }
}

/// <summary>Shows and hides what lies in a chest, when the chest's clip says so.</summary>
public sealed class OpenChestAnimEvent : Component
{
    public required SceneObject myReward;

    public void Open() => myReward.Active = true;

    public void Close() => myReward.Active = false;
}
