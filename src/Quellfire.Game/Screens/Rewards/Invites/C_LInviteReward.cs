namespace Quellfire.Game;

/// <summary>The layer of the invitation rewards.</summary>
public sealed class E_LInviteReward : E_MVF_UI_Layer
{
    public C_LInviteReward C_LInviteReward => Object.Get<C_LInviteReward>();
}

/// <summary>What the invitation screen asks for.</summary>
public sealed class SocketI_LInviteReward : SocketTable
{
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
    public required Button CloseButton, CrateBtn;
    public required SceneObject CrateLoading;

    private GetAccountResponseData? Data;

    public List<InviteCycle> InviteCycleList =>
        field ??= [.. (ConfigDataHelper.GetAllInviteCycle() ?? []).Take(ConfigDataHelper.QuestInviteShowPerRow())];

    public bool AccountDataNull => Data?.AccountInfo is null;

    private ScreenRequest Request => new(this, SocketO.ShowLoading, SocketO.HideLoading);

    public override void OnComponentCreate()
    {
        this.FollowVideos(Links, state => CrateLoading.Active = state == VideoState.Loading && CrateBtn.Object.Active);
        CloseButton.AddListener(HandleCloseButtonClick);
        CrateBtn.AddListener(CrateClicked);
        ShowQuestInvite();
    }

    public override void OnComponentDestroy()
    {
        CloseButton.Clicked.RemoveListener(HandleCloseButtonClick);
        CrateBtn.Clicked.RemoveListener(CrateClicked);
    }

    public void OnAccountDataChange() => ShowQuestInvite();

    public void HandleClaimInvite(int cycleId) => Request.Send(() => SocketI.ClaimInviteCycle.Call(new(cycleId)), granted =>
    {
        var configured = ConfigDataHelper.GetInviteCycleById(cycleId)?.Rewards;
        if (granted?.QuantityReward.Overflows(configured) != true)
        {
            ShowReward(configured, granted?.QuantityReward);
            ShowQuestInvite();
        }
    });

    public void FreeGoldBackgroundProcessReward() =>
        Request.Send(() => SocketI.AdRewardFreeGold.Call(ConfigDataHelper.GetAdUnitFreeCrate()), granted =>
        {
            ShowReward(ConfigDataHelper.GetListRewardFreeGold(), granted?.QuantityReward);
            ShowAdmob(ReadAccount()?.FreeAdGoldRemain ?? 0);
        });

    public void FreeCrateBackgroundProcessReward() =>
        Request.Send(() => SocketI.AdRewardFreeCrate.Call(ConfigDataHelper.GetAdUnitFreeCrate()), granted =>
        {
            ShowReward(ConfigDataHelper.GetListRewardFreeCrate(0), granted?.QuantityReward);
            ShowAdmob(ReadAccount()?.FreeAdCrateRemain ?? 0);
        });

    private void HandleCloseButtonClick() => SocketO.HideThis.Publish();

    private void CrateClicked() =>
        this.WatchVideo(FreeGoldBackgroundProcessReward, SocketO.ShowPopupOk, QuellfireAnalytics.EventName.MainFreeGold, logsOnlyShown: true);

    private AccountInfo? ReadAccount() => (Data = SocketI.GetAccount.Call()?.Data ?? Data)?.AccountInfo;

    private void ShowQuestInvite()
    {
        if (ReadAccount() is not null)
        {
            foreach (var row in InviteScrollViewCells.Skip(InviteCycleList.Count))
            {
                row.Enable(false);
            }
        }
    }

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
        if (AdmobManager.Instance is null)
        {
            return;
        }

        if (adCount < 1)
        {
            CrateBtn.SetActive(false);
        }
        else
        {
            C_LMainMenu.ShowAdmob(adCount);
        }
    }
}
