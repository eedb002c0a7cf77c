namespace Quellfire.Game;

/// <summary>The layer of the invitation rewards.</summary>
public sealed class E_LInviteReward : E_MVF_UI_Layer
{
    public C_LInviteReward C_LInviteReward = null!;

    public override void SocketLink() => C_LInviteReward = Object.Get<C_LInviteReward>();
}

/// <summary>What the invitation screen asks for; it never asks for a layer, and the hub leaves that request unanswered.</summary>
public sealed class SocketI_LInviteReward : SocketTable
{
    public readonly TED_ReturnMessage<Type, E_MVF_UI_Layer> GetLayer = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<AdRewardFreeCrateResponseData>> AdRewardFreeCrate = new();
    public readonly TED_ReturnMessage<string?, HttpResponse<ClaimRewardsResponseData>> AdRewardFreeGold = new();
    public readonly TED_ReturnMessage<HttpResponse<GetAccountResponseData>> GetAccount = new();
    public readonly TED_ReturnMessage<ClaimInviteCycleRequestData, HttpResponse<ClaimInviteCycleResponseData>> ClaimInviteCycle = new();
}

/// <summary>What the invitation screen publishes.</summary>
public sealed class SocketO_LInviteReward : SocketO_Layer
{
    public readonly TED_VoidMessage<List<RewardItem>?> ShowPopupReward = new();
    public readonly TED_VoidMessage<string> ShowPopupOk = new();
}

/// <summary>The rewards for inviting friends, and a crate that pays gold for a video.</summary>
public sealed class C_LInviteReward : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void SocketLink() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public readonly SocketI_LInviteReward SocketI = new();
    public readonly SocketO_LInviteReward SocketO = new();

    public List<InviteScrollViewCell> InviteScrollViewCells = [];
    public required Button InviteButton, CloseButton;
    public required Label DescroptionText;
    public required Button CrateBtn;
    public required SceneObject CrateLoading;

    private List<InviteCycle>? inviteCycleList;
    private GetAccountResponseData? Data;
    private AdRewardFreeCrateResponseData? FreeCrateReward;
    private ClaimRewardsResponseData? FreeGoldReward;

    public List<InviteCycle> InviteCycleList =>
        inviteCycleList ??= [.. (ConfigDataHelper.GetAllInviteCycle() ?? []).Take(ConfigDataHelper.QuestInviteShowPerRow())];

    public bool AccountDataNull => Data?.AccountInfo is null;

    public override void OnComponentCreate()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest += OnVideoRequest;
            adverts.OnVideoLoaded += OnVideoLoaded;
            adverts.OnVideoFailedToLoad += OnVideoFailedToLoad;
        }

        InviteButton.AddListener(HandleInviteButtonClick);
        CloseButton.AddListener(HandleCloseButtonClick);
        CrateBtn.AddListener(CrateClicked);
        ShowQuestInvite();
        ShowDescription();
    }

    public override void OnComponentDestroy()
    {
        if (AdmobManager.Instance is { } adverts)
        {
            adverts.OnVideoRequest -= OnVideoRequest;
            adverts.OnVideoLoaded -= OnVideoLoaded;
            adverts.OnVideoFailedToLoad -= OnVideoFailedToLoad;
        }

        InviteButton.Clicked.RemoveListener(HandleInviteButtonClick);
        CloseButton.Clicked.RemoveListener(HandleCloseButtonClick);
        CrateBtn.Clicked.RemoveListener(CrateClicked);
        SocketI.Dispose();
        SocketO.Dispose();
    }

    public void OnAccountDataChange()
    {
        ShowQuestInvite();
        ShowDescription();
    }

    public void HandleInviteButtonClick() { }

    public void HandleClaimInvite(int cycleId) =>
        Future.Run(() => SocketI.ClaimInviteCycle.Call(new(cycleId)), reply => OnClaimInviteSuccess(cycleId, reply), OnClaimInviteError);

    private void OnClaimInviteSuccess(int cycleId, HttpResponse<ClaimInviteCycleResponseData>? reply)
    {
        SocketO.HideLoading.Publish();
        if (!this.Exists())
        {
            return;
        }

        var configured = ConfigDataHelper.GetInviteCycleById(cycleId)!.Rewards;

        // Quantities for rewards that the cycle does not have make the reply one for another claim: nothing is shown of it.
        if (reply.IsOk() && reply.Data?.QuantityReward.Overflows(configured) != true)
        {
            ShowReward(configured, reply.Data?.QuantityReward);
            ShowQuestInvite();
        }
    }

    private void OnClaimInviteError(Exception error) => SocketO.HideLoading.Publish();

    public void FreeGoldBackgroundProcessReward()
    {
        if (!this.Exists())
        {
            return;
        }

        // A request without a reply shows nothing: the last reward shown again would be credited a second time, though the server
        // has granted nothing.
        if (SocketI.AdRewardFreeGold.Call(ConfigDataHelper.GetAdUnitFreeCrate()) is not { } reply)
        {
            return;
        }

        FreeGoldReward = reply.Data;

        if (FreeGoldReward?.QuantityReward is { } quantities)
        {
            ShowReward(ConfigDataHelper.GetListRewardFreeGold(), quantities);
            ShowAdmob(ReadAccount()?.FreeAdGoldRemain ?? 0);
        }
    }

    public void FreeCrateBackgroundProcessReward()
    {
        if (!this.Exists())
        {
            return;
        }

        // A request without a reply shows nothing: the last reward shown again would be credited a second time, though the server
        // has granted nothing.
        if (SocketI.AdRewardFreeCrate.Call(ConfigDataHelper.GetAdUnitFreeCrate()) is not { } reply)
        {
            return;
        }

        FreeCrateReward = reply.Data;

        if (FreeCrateReward?.QuantityReward is { } quantities)
        {
            ShowReward(ConfigDataHelper.GetListRewardFreeCrate(0), quantities);
            ShowAdmob(ReadAccount()?.FreeAdCrateRemain ?? 0);
        }
    }

    /// <summary>The rewards of the last cycle that asks for no more than the given number of invitations.</summary>
    public static List<RewardItem>? GetReward(int invites) =>
        ConfigDataHelper.GetInviteConfig()!.RewardsPerInvite?.LastOrDefault(entry => entry.Key <= invites).Value;

    private void HandleCloseButtonClick() => SocketO.HideThis.Publish();

    // The gold is paid through this video's own claim rather than the wrapper's reward event: that event reaches every screen
    // that listens, so a video watched for another screen would pay this crate's gold as well.
    private void CrateClicked()
    {
        var adverts = AdmobManager.Instance!;
        if (adverts.RewardVideoIsLoaded())
        {
            adverts.ShowRewardVideo(() => this.OnMainThread(OnVideoRewarded));
            QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.MainFreeGold);
        }
        else
        {
            SocketO.ShowPopupOk.Publish(PopupContent.NoAds);
            adverts.RequestRewardedVideo();
        }
    }

    private void OnVideoRequest() => TimeManager.ExecuteOnMainThread(() =>
    {
        if (CrateBtn.Object.Active)
        {
            CrateLoading.Active = true;
        }
    });

    private void OnVideoLoaded() => TimeManager.ExecuteOnMainThread(() => CrateLoading.Active = false);

    private void OnVideoFailedToLoad() => TimeManager.ExecuteOnMainThread(() => CrateLoading.Active = false);

    private void OnVideoRewarded() => TimeManager.ExecuteOnMainThread(FreeGoldBackgroundProcessReward);

    private void InitAccountInfo() => Data ??= SocketI.GetAccount.Call()?.Data;

    /// <summary>
    /// An account that does not come keeps the one read before: read through none, the count of videos left would throw once the
    /// reward is already shown.
    /// </summary>
    private AccountInfo? ReadAccount() => (Data = SocketI.GetAccount.Call()?.Data ?? Data)?.AccountInfo;

    private void ShowQuestInvite()
    {
        InitAccountInfo();
        if (Data?.AccountInfo is null)
        {
            return;
        }

        for (var index = InviteCycleList.Count; index < ConfigDataHelper.QuestInviteShowPerRow(); index++)
        {
            InviteScrollViewCells[index].Enable(false);
        }
    }

    private static void ShowDescription() => _ = GetReward(0);

    private void ShowReward(List<RewardItem>? configured, List<int>? quantities)
    {
        if (configured.WithQuantities(quantities) is { } rewards)
        {
            SocketO.ShowPopupReward.Publish(rewards);
        }
    }

    /// <summary>Hides the crate once no free video is left, and otherwise makes sure that one is loading.</summary>
    private void ShowAdmob(int adCount)
    {
        if (AdmobManager.Instance is not { } adverts)
        {
            return;
        }

        if (adCount < 1)
        {
            CrateBtn.SetActive(false);
        }
        else if (!adverts.RewardVideoIsLoaded())
        {
            adverts.RequestRewardedVideo();
        }
    }
}
