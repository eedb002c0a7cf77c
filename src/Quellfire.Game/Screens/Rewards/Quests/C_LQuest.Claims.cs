namespace Quellfire.Game;

// Claiming rewards, and swapping a daily quest for another.
public sealed partial class C_LQuest
{
    public void HandleClaimMainQuest(int id, int infoId, int attributeId)
    {
        SocketO.ShowLoading.Publish();
        ClaimMainQuestRQ = new(id, infoId, attributeId);
        Future.Run(() => SocketI.ClaimMainQuest.Call(ClaimMainQuestRQ), OnClaimMainQuestSuccess, OnClaimError);
    }

    public void HandleClaimDailyQuest(int id, int infoId, int attributeId)
    {
        SocketO.ShowLoading.Publish();
        ClaimDailyQuestRQ = new(id, infoId, attributeId);
        Future.Run(() => SocketI.ClaimDailyQuest.Call(ClaimDailyQuestRQ), OnClaimDailyQuestSuccess, OnClaimError);
    }

    public void HandleClaimBigQuest(int index)
    {
        SocketO.ShowLoading.Publish();
        ClaimBigQuestRQ = new(index, 0, 0);
        Future.Run(() => SocketI.ClaimBigQuest.Call(ClaimBigQuestRQ), OnClaimBigQuestSuccess, OnClaimError);
    }

    public void HandlChangeDailyQuest(int id, int infoId, int attributeId)
    {
        ChangeDailyQuestRQ = new(id, infoId, attributeId, ConfigDataHelper.GetAdUnitChangeQuest());
        SocketO.ShowPopupChangeQuest.Publish();
    }

    public void HandleShowPopupConfirm(PopupConfirmEnum reason, Action? action) =>
        SocketO.ShowPopupConfirmWithAction.Publish(reason, action);

    /// <summary>The data store has moved the cycle on already.</summary>
    public void UpdateBigQuestCycleIndexAndBigQuest() => Data!.AccountInfo!.GetBigQuest = true;

    /// <summary>A watched video, or a free swap, swaps the daily quest held, unless the video was for another screen.</summary>
    public void OnVideoRewarded() => TimeManager.ExecuteOnMainThread(() =>
    {
        if (!this.Exists() || ChangeDailyQuestRQ is not { } change || IsVideoOfOtherLayer())
        {
            return;
        }

        Future.Run(() => SocketI.ChangeDailyQuest.Call(change), reply => OnChangeDailyQuestSuccess(change, reply), OnClaimError);
    });

    private bool IsVideoOfOtherLayer() => new[]
    {
        typeof(E_LArsenal), typeof(E_LArsenalAccessory), typeof(E_LArsenalShield), typeof(E_LArsenalTurret), typeof(E_LArsenalSupporter),
        typeof(E_LShopCash), typeof(E_LSlotMachine), typeof(E_LPopupEnergy),
    }.Any(layer => SocketI.GetLayer.Call(layer) is not null);

    private void OnClaimMainQuestSuccess(HttpResponse<ClaimQuestResponseData>? reply)
    {
        if (OnClaimAnswered(reply) is { } granted)
        {
            ShowReward(ConfigDataHelper.GetMainQuestAttributeById(ClaimMainQuestRQ!.AttributeID)?.Rewards, granted.Data);
        }
    }

    private void OnClaimDailyQuestSuccess(HttpResponse<ClaimQuestResponseData>? reply)
    {
        if (OnClaimAnswered(reply) is { } granted
            && ShowReward(ConfigDataHelper.GetDailyQuestAttributeById(ClaimDailyQuestRQ!.AttributeID)?.Rewards, granted.Data))
        {
            FetchDailyQuests();
        }
    }

    /// <summary>
    /// The chest is shown as taken even when its rewards cannot be shown: the data store has moved the cycle on, and a chest left
    /// claimable would offer what the server has already given.
    /// </summary>
    private void OnClaimBigQuestSuccess(HttpResponse<ClaimQuestResponseData>? reply)
    {
        if (OnClaimAnswered(reply) is not { } granted)
        {
            return;
        }

        ShowReward(ConfigDataHelper.GetBigQuestRewardByIndex(ClaimBigQuestRQ!.ID)?.Rewards, granted.Data);
        Data!.AccountInfo!.GetBigQuest = true;
        ShowQuestNtf();
        ShowBigQuest();
    }

    private void OnChangeDailyQuestSuccess(ChangeDailyQuestRequestData old, HttpResponse<ChangeDailyQuestResponseData>? reply)
    {
        if (OnClaimAnswered(reply) is { } granted)
        {
            // A change is asked for from a row of the daily list, so the list is there; a granted change names the new quest.
            var (fresh, quests) = (granted.Data!, DailyQuest!.Quests!);
            quests.RemoveAll(quest => (quest.ID, quest.QuestInfoID, quest.QuestAttributeID) == (old.ID, old.InfoID, old.AttributeID));
            quests.Add(new(fresh.ID, fresh.InfoID, fresh.AttributeID, 0, false, false));
            DrawDailyQuests();
            SocketO.HidePopupChangeQuest.Publish();
        }
    }

    /// <summary>Lifts the overlay, and gives the reply when the request was granted.</summary>
    private HttpResponse<T>? OnClaimAnswered<T>(HttpResponse<T>? reply)
    {
        if (!this.Exists())
        {
            return null;
        }

        SocketO.HideLoading.Publish();
        return reply.IsOk() ? reply : null;
    }

    private void OnClaimError(Exception error)
    {
        if (this.Exists())
        {
            SocketO.HideLoading.Publish();
        }
    }

    /// <summary>Whether the reward popup was shown.</summary>
    private bool ShowReward(List<RewardItem>? configured, ClaimQuestResponseData? granted)
    {
        // Quantities for rewards that the quest does not have make the reply one for another claim: nothing is shown of it.
        if (granted?.QuantityReward.Overflows(configured) != false
            || configured.WithQuantities(granted.QuantityReward) is not { } rewards)
        {
            return false;
        }

        try
        {
            SocketO.ShowPopupReward.Publish(rewards);
            return true;
        }
        catch (Exception)
        {
            // A reward popup that fails to open leaves the screen as it was; the data store has the claim already.
            return false;
        }
    }
}
