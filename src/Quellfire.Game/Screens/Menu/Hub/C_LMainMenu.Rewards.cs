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

    public void GeAdRewardFreeCrate() => Request.Run(
        () => SocketI.AdRewardFreeCrate.Call(ConfigDataHelper.GetAdUnitFreeCrate()), reply => OnGeAdRewardFreeCrateSuccess(reply?.Data));

    /// <summary>Blocks for the length of its request.</summary>
    public void FreeGoldBackgroundProcessReward()
    {
        FreeGoldReward = this.Exists() ? SocketI.AdRewardFreeGold.Call(ConfigDataHelper.GetAdUnitFreeCrate())?.Data : null;
        ShowReward(Granted(ConfigDataHelper.GetListRewardFreeGold(), FreeGoldReward?.QuantityReward));
    }

    private void GetDailyGift() => Fetch(SocketI.GetDailyGift.Call, OnGetDailyGiftSuccess);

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
            if (Granted(ConfigDataHelper.GetListRewardNtf(gift.Index), quantities) is not { } rewards)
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

    /// <summary>
    /// The configured rewards with the quantities granted. A reply that grants more than is configured is a fault, and shows nothing.
    /// </summary>
    private static List<RewardItem>? Granted(List<RewardItem>? configured, List<int>? quantities) =>
        quantities?.Count > configured?.Count ? null : configured.WithQuantities(quantities);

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

    /// <summary>A failed opening shows nothing.</summary>
    private void OpenChest() => Request.Run(() => SocketI.OpenChest.Call(new()), reply => OnOpenChestSuccess(reply?.Data));

    private void OnOpenChestSuccess(OpenChestResponseData? opened)
    {
        if (opened is not null && ConfigDataHelper.GetChestItemById(opened.Id) is { } chest
            && Granted(ConfigDataHelper.GetListRewardChest(opened.Id, opened.Index), opened.QuantityReward) is { } rewards)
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
            ShowReward(Granted(ConfigDataHelper.GetListRewardFreeCrate(won.Index), won.QuantityReward));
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
