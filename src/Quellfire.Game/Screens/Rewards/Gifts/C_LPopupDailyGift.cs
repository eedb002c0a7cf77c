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

/// <summary>
/// What the daily gift popup publishes and answers. It is made on the quest screen's pattern: the confirm, the quest swap and the
/// quest changes are declared, but the popup neither publishes nor answers them, and the hub links none of them.
/// </summary>
public sealed class SocketO_LPopupDailyGift : SocketO_Layer
{
    public readonly TED_VoidMessage<List<RewardItem>?> ShowPopupReward = new();
    public readonly TED_VoidMessage<PopupConfirmEnum> ShowPopupConfirm = new();
    public readonly TED_VoidMessage ShowPopupChangeQuest = new();
    public readonly TED_VoidMessage HidePopupChangeQuest = new();
    public readonly TED_CallMessage<HttpResponse<GetQuestsResponseData>> OnMainQuestChange = new();
    public readonly TED_CallMessage<HttpResponse<GetQuestsResponseData>> OnDailyQuestChange = new();
    public readonly TED_CallMessage<GetDailyGiftResponseData> OnDailyGiftChanged = new();
}

/// <summary>A week of gifts, of which today's can be claimed.</summary>
public sealed class C_LPopupDailyGift : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    /// <summary>By day, how far the strip is moved to bring it into view.</summary>
    private static readonly Dictionary<int, float> StripOffsets = new() { [3] = -395, [4] = -788, [5] = -1146 };

    private const int DaysInWeek = 7;

    public readonly SocketI_LPopupDailyGift SocketI = new();
    public readonly SocketO_LPopupDailyGift SocketO = new();

    public required List<BigQuestScrollViewCell> bigQuestScrollViews;
    public required Button hideBtn;

    /// <summary>
    /// The strip of days, for a layout too narrow for the whole week. Our popup shows all seven days side by side and leaves it
    /// unset: moved by the offsets, which are made for the narrow strip, it would push today's cell out of view.
    /// </summary>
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

    /// <summary>A fetch that fails, or an answer without a gift state, leaves the week empty and the popup open; none closes it.</summary>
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
        SocketO.HideLoading.Publish();
        if (!this.Exists())
        {
            return;
        }

        switch (reply?.ReturnCode)
        {
            case ReturnCode.AlreadyClaimRewards:
                SocketO.HideThis.Publish();
                break;
            case ReturnCode.OK:
                // A reply without its quantities shows no reward: the popup would credit the configured amounts, which the server
                // never rolled.
                var configured = ConfigDataHelper.GetDailyGiftRewardByIndex(ClaimBigQuestRQ!.ID, ClaimBigQuestRQ.InfoID);
                if (reply.Data?.QuantityReward.Overflows(configured) != true)
                {
                    ShowReward(configured.WithQuantities(reply.Data?.QuantityReward));
                }

                break;
        }
    }

    private void OnClaimDailyGiftError(Exception error) => SocketO.HideLoading.Publish();

    public void HideBtnClicked()
    {
        if (GetDailyGiftResponseData is { QuantityReward: { } quantities } gift && Config.PlayerData.AccountLevel > 1)
        {
            // Without a configured notice list there is nothing to show: the reward popup would open on no reward at all.
            if (ConfigDataHelper.GetListRewardNtf(gift.Index).WithQuantities(quantities) is { } extra)
            {
                SocketO.ShowPopupReward.Publish(extra);
            }

            gift.QuantityReward = null;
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

        if (reply is null)
        {
            SocketO.HideThis.Publish();
            return;
        }

        GetDailyGiftResponseData = reply.Data;
        try
        {
            ShowDailyGift();
        }
        catch (Exception)
        {
            // A week that cannot be drawn is not left half drawn.
            SocketO.HideThis.Publish();
        }
    }

    private void ShowDailyGift()
    {
        if (GetDailyGiftResponseData is not { } gift)
        {
            return;
        }

        for (var day = 0; day < DaysInWeek; day++)
        {
            QuestPlayer quest = new() { ID = day, QuestInfoID = gift.Max, QuestAttributeID = 1 };
            if (day < gift.Current)
            {
                quest.AlreadyClaimRewards = true;
            }
            else if (day == gift.Current)
            {
                (quest.Done, quest.AlreadyClaimRewards) = (!gift.Claim, gift.Claim);
                if (!gift.Claim && day < DaysInWeek - 1)
                {
                    ShowTomorrow(day);
                }
            }

            bigQuestScrollViews[day].SetDataDailyGift(quest);
        }
    }

    /// <summary>Marks the next day and brings it into view; a fault here leaves the week drawn without them.</summary>
    private void ShowTomorrow(int today)
    {
        try
        {
            bigQuestScrollViews[today + 1].ShowComeTomorrow();
            if (StripOffsets.TryGetValue(today, out var offset))
            {
                gridRectTransform?.AnchoredPosition = new(offset, 0);
            }
        }
        catch (Exception)
        {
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
