namespace Quellfire.Game;

// The daily gift, and the chests, crates and gold that a video earns.
public sealed partial class C_LMainMenu
{
    private const int LastTutorialStep = 2;

    public void ShowAdmob(int adCount)
    {
        if (adCount > 0 && AdmobManager.Instance is { } adverts && !adverts.RewardVideoIsLoaded())
        {
            adverts.RequestRewardedVideo();
        }
    }

    /// <summary>The video events stay followed until <see cref="AdsRemoveListener"/>, even past the menu's end.</summary>
    public void AdsAddListener()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest += OnVideoRequest;
            adverts.OnVideoLoaded += OnVideoLoaded;
            adverts.OnVideoFailedToLoad += OnVideoFailedToLoad;
            adverts.OnVideoRewarded += OnVideoRewarded;
        }
    }

    public void AdsRemoveListener()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest -= OnVideoRequest;
            adverts.OnVideoLoaded -= OnVideoLoaded;
            adverts.OnVideoFailedToLoad -= OnVideoFailedToLoad;
            adverts.OnVideoRewarded -= OnVideoRewarded;
        }
    }

    private void OnVideoRequest()
    {
    }

    private void OnVideoLoaded() => TimeManager.ExecuteOnMainThread(HideCrateLoading);

    private void OnVideoFailedToLoad() => TimeManager.ExecuteOnMainThread(HideCrateLoading);

    private void HideCrateLoading() => CrateLoading?.Active = false;

    private void OnVideoRewarded() => TimeManager.ExecuteOnMainThread(() =>
    {
        if (!OtherLayer())
        {
            OpenChest();
        }
    });

    /// <summary>A video watched for another screen opens no chest.</summary>
    private bool OtherLayer() => !this.Exists() || IsOpen(
        typeof(E_LQuest), typeof(E_LArsenal), typeof(E_LArsenalAccessory), typeof(E_LArsenalShield), typeof(E_LArsenalTurret),
        typeof(E_LArsenalSupporter), typeof(E_LShopCash), typeof(E_LSlotMachine), typeof(E_LPopupEnergy), typeof(E_LSelectMap));

    public void GeAdRewardFreeCrate() => Future.Run(
        () => SocketI.AdRewardFreeCrate.Call(ConfigDataHelper.GetAdUnitFreeCrate()), OnGeAdRewardFreeCrateSuccess, OnGeAdRewardFreeCrateError);

    /// <summary>Blocks for the length of its request.</summary>
    public void FreeGoldBackgroundProcessReward()
    {
        if (!this.Exists())
        {
            return;
        }

        // No reply forgets the last one: kept, the gold of the claim before would be shown again as if granted now.
        FreeGoldReward = SocketI.AdRewardFreeGold.Call(ConfigDataHelper.GetAdUnitFreeCrate())?.Data;
        ShowReward(Granted(ConfigDataHelper.GetListRewardFreeGold(), FreeGoldReward?.QuantityReward));
    }

    private void GetDailyGift() => Fetch(SocketI.GetDailyGift.Call, OnGetDailyGiftSuccess, OnGetDailyGiftError);

    private void OnGetDailyGiftError(Exception error) => isGetDailyGiftDone = true;

    private void OnGetDailyGiftSuccess(HttpResponse<GetDailyGiftResponseData>? reply)
    {
        isGetDailyGiftDone = true;
        var isTrained = Config.PlayerData.TutStep > LastTutorialStep;
        ZTracking.Record("C_LMainMenu_GetDailyGift", !isTrained || (reply?.Data is { } gift && TryShowGift(gift)));
        if (isTrained)
        {
            try
            {
                LinkSocial();
            }
            catch (Exception)
            {
                // The prompt to link the account is a nicety; the menu goes on without it.
            }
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

            SocketO.ShowPopupReward.Publish(rewards);
            // The data store keeps the reply, and the next menu must not hand the gift out again.
            gift.QuantityReward = null;
        }
        else if (!gift.Claim && ConditionShowPopup())
        {
            SocketO.ShowDailyGift.Publish();
        }

        return true;
    }

    /// <summary>
    /// The configured rewards with the quantities granted. A reply that grants more than is configured is a fault, and shows nothing.
    /// </summary>
    private static List<RewardItem>? Granted(List<RewardItem>? configured, List<int>? quantities) =>
        quantities?.Count > configured?.Count ? null : configured.WithQuantities(quantities);

    private bool ConditionShowPopup() => !IsOpen(typeof(E_LPopupReward));

    /// <summary>Whether the account may still be linked; the prompt to link it is asked for only then.</summary>
    private bool LinkSocial()
    {
        var tag = AppName.GetSymbolName(C_ApiManager.productName);
        var account = AccountInfo?.AccountInfo;
        if (account is not null && ((!string.IsNullOrEmpty(account.GoogleID) && account.GoogleID.Contains(tag))
            || !string.IsNullOrEmpty(account.FacebookID)))
        {
            return false;
        }

        if (!string.IsNullOrEmpty(Config.AccountID))
        {
            return false;
        }

        if (Config.GetLinkedGG() == 0 || (account?.GoogleID is { Length: > 0 } googleId && !googleId.Contains(tag)))
        {
            SocketO.LinkGoogle.Publish(true);
        }

        return true;
    }

    /// <summary>Names no chest; the reply says which one was opened.</summary>
    private void OpenChest() => Future.Run(() => SocketI.OpenChest.Call(null!), OnOpenChestSuccess, OnOpenChestError);

    /// <summary>A chest that the configuration does not know has no kind to open as, and shows nothing rather than fail.</summary>
    private void OnOpenChestSuccess(HttpResponse<OpenChestResponseData>? reply)
    {
        if (this.Exists() && reply?.Data is { } opened && ConfigDataHelper.GetChestItemById(opened.Id) is { } chest
            && Granted(ConfigDataHelper.GetListRewardChest(opened.Id, opened.Index), opened.QuantityReward) is { } rewards)
        {
            SocketO.ShowPopupChest.Publish(rewards, "", chest.ChestType);
            if (SocketI.GetChest.Call() is { } chests)
            {
                ChestInfo = chests.Data;
            }

            ShowEvent();
        }
    }

    /// <summary>A failed opening shows nothing.</summary>
    private void OnOpenChestError(Exception exception) { }

    private void OnGeAdRewardFreeCrateSuccess(HttpResponse<AdRewardFreeCrateResponseData>? reply)
    {
        if (this.Exists() && reply?.Data is { } crate)
        {
            FreeCrateReward = crate;
            if (ShowReward(Granted(ConfigDataHelper.GetListRewardFreeCrate(crate.Index), crate.QuantityReward)))
            {
                ShowEvent();
            }
        }
    }

    private void OnGeAdRewardFreeCrateError(Exception exception) { }

    /// <summary>Whether there was anything to show.</summary>
    private bool ShowReward(List<RewardItem>? rewards)
    {
        if (rewards is null)
        {
            return false;
        }

        SocketO.ShowPopupReward.Publish(rewards);
        // The store answers nothing while the server is away; the free gold, read from that, threw on its caller's thread after the
        // popup was already up. The account stays as it was then.
        if (SocketI.GetAccount.Call() is { } account)
        {
            AccountInfo = account.Data;
        }

        return true;
    }
}

/// <summary>Shows and hides what lies in a chest, when the chest's clip says so.</summary>
public sealed class OpenChestAnimEvent : Component
{
    public required SceneObject myReward;

    public void Open() => myReward.Active = true;

    public void Close() => myReward.Active = false;
}
