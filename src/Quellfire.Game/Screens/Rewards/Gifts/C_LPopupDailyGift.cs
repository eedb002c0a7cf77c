namespace Quellfire.Game;

/// <summary>The layer of the daily gift.</summary>
public sealed class E_LPopupDailyGift : E_MVF_UI_Layer
{
    public C_LPopupDailyGift C_LPopupDailyGift => Object.Get<C_LPopupDailyGift>();
}

/// <summary>What the daily gift popup asks for.</summary>
public sealed class SocketI_LPopupDailyGift : SocketTable
{
    public readonly TED_ReturnMessage<Type, E_MVF_UI_Layer> GetLayer = new();
    public readonly TED_ReturnMessage<HttpResponse<GetDailyGiftResponseData>> GetDailyGift = new();
    public readonly TED_ReturnMessage<HttpResponse<ClaimDailyGiftResponseData>> ClaimDailyGift = new();
}

/// <summary>What the daily gift popup publishes and answers.</summary>
public sealed class SocketO_LPopupDailyGift : SocketO_Layer
{
    public readonly TED_VoidMessage<List<RewardItem>?> ShowPopupReward = new();
    public readonly TED_CallMessage<GetDailyGiftResponseData> OnDailyGiftChanged = new();
}

/// <summary>A week of gifts, of which today's can be claimed.</summary>
public sealed class C_LPopupDailyGift : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    /// <summary>By day, how far the strip is moved to bring it into view.</summary>
    private static readonly Dictionary<int, float> StripOffsets = new() { [3] = -395, [4] = -788, [5] = -1146 };

    public readonly SocketI_LPopupDailyGift SocketI = new();
    public readonly SocketO_LPopupDailyGift SocketO = new();

    public required List<BigQuestScrollViewCell> bigQuestScrollViews;
    public required Button hideBtn;

    /// <summary>The strip of days, in a layout that is too narrow for the whole week.</summary>
    public RectLayout? gridRectTransform;

    /// <summary>The day being claimed.</summary>
    private ClaimQuestRequestData? ClaimBigQuestRQ;

    /// <summary>The data store's own record.</summary>
    private GetDailyGiftResponseData? GetDailyGiftResponseData;

    public override void SocketLink() => SocketO.OnDailyGiftChanged.Register(OnDailyGiftChanged);

    public override void SocketUnlink() => SocketO.OnDailyGiftChanged.UnRegister();

    public override void OnComponentCreate()
    {
        hideBtn.AddListener(HideBtnClicked);
        GetDailyGift();
    }

    /// <summary>A fetch that fails leaves the week empty and the popup open; only an empty answer closes it.</summary>
    public void GetDailyGift() => Future.Run(SocketI.GetDailyGift.Call, OnGetDailyGiftSuccess, error => { });

    public override void OnComponentDestroy() => hideBtn.Clicked.RemoveListener(HideBtnClicked);

    public void HandleClaimDailyGiftQuest(int day, int max)
    {
        // The data store answers a second claim with the first one's reply, which would be credited again.
        if (GetDailyGiftResponseData is not { Claim: false })
        {
            return;
        }

        SocketO.ShowLoading.Publish();
        ClaimBigQuestRQ = new(day, max, 0);
        Future.Run(SocketI.ClaimDailyGift.Call, OnClaimDailyGiftSuccess, OnClaimDailyGiftError);
    }

    private void OnClaimDailyGiftSuccess(HttpResponse<ClaimDailyGiftResponseData>? reply)
    {
        if (!this.Exists())
        {
            return;
        }

        SocketO.HideLoading.Publish();
        switch (reply?.ReturnCode)
        {
            case ReturnCode.AlreadyClaimRewards:
                SocketO.HideThis.Publish();
                break;
            case ReturnCode.OK when ClaimBigQuestRQ is { } claim:
                var configured = ConfigDataHelper.GetDailyGiftRewardByIndex(claim.ID, claim.InfoID);
                if (reply.Data?.QuantityReward.Overflows(configured) != true)
                {
                    ShowReward(configured.WithQuantities(reply.Data?.QuantityReward));
                }

                break;
        }
    }

    private void OnClaimDailyGiftError(Exception error)
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
        }
    }

    public void HideBtnClicked()
    {
        if (GetDailyGiftResponseData is { } gift && Config.PlayerData.AccountLevel > 1
            && ConfigDataHelper.GetListRewardNtf(gift.Index).WithQuantities(gift.QuantityReward) is { } extra)
        {
            gift.QuantityReward = null;
            SocketO.ShowPopupReward.Publish(extra);
        }

        SocketO.HideThis.Publish();
    }

    /// <summary>The change can come on a worker: the record is kept at once, so that closing meanwhile reads the new one.</summary>
    private void OnDailyGiftChanged(GetDailyGiftResponseData gift)
    {
        GetDailyGiftResponseData = gift;
        this.OnMainThread(ShowDailyGift);
    }

    private void OnGetDailyGiftSuccess(HttpResponse<GetDailyGiftResponseData>? reply)
    {
        if (!this.Exists())
        {
            return;
        }

        if (reply?.Data is { } gift)
        {
            GetDailyGiftResponseData = gift;
            ShowDailyGift();
        }
        else
        {
            SocketO.HideThis.Publish();
        }
    }

    private void ShowDailyGift()
    {
        if (GetDailyGiftResponseData is not { } gift)
        {
            return;
        }

        foreach (var (day, cell) in bigQuestScrollViews.Index())
        {
            cell.SetDataDailyGift(new()
            {
                ID = day,
                QuestInfoID = gift.Max,
                QuestAttributeID = 1,
                Done = day == gift.Current && !gift.Claim,
                AlreadyClaimRewards = day < gift.Current || (day == gift.Current && gift.Claim),
            });
        }

        if (!gift.Claim)
        {
            bigQuestScrollViews.ElementAtOrDefault(gift.Current + 1)?.ShowComeTomorrow();
            if (StripOffsets.TryGetValue(gift.Current, out var offset))
            {
                gridRectTransform?.AnchoredPosition = new(offset, 0);
            }
        }
    }

    private void ShowReward(List<RewardItem>? rewards)
    {
        if (rewards is { Count: > 0 })
        {
            SocketO.ShowPopupReward.Publish(rewards);
        }
    }
}
