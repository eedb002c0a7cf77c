namespace Quellfire.Game;

// Claiming rewards, and swapping a daily quest for another.
public sealed partial class C_LQuest
{
    private ClaimQuestRequestData? ClaimMainQuestRQ, ClaimDailyQuestRQ, ClaimBigQuestRQ;
    private ChangeDailyQuestRequestData? ChangeDailyQuestRQ;

    public void HandleClaimMainQuest(int id, int infoId, int attributeId) => Claim(
        SocketI.ClaimMainQuest.Call,
        ClaimMainQuestRQ = new(id, infoId, attributeId),
        ConfigDataHelper.GetMainQuestAttributeById(attributeId)?.Rewards);

    public void HandleClaimDailyQuest(int id, int infoId, int attributeId) => Claim(
        SocketI.ClaimDailyQuest.Call,
        ClaimDailyQuestRQ = new(id, infoId, attributeId),
        ConfigDataHelper.GetDailyQuestAttributeById(attributeId)?.Rewards,
        afterPopup: FetchDailyQuests);

    /// <summary>
    /// The chest is shown as taken even when its rewards cannot be shown: the data store has moved the cycle on, and a chest left
    /// claimable would offer what the server has already given.
    /// </summary>
    public void HandleClaimBigQuest(int index) => Claim(
        SocketI.ClaimBigQuest.Call, ClaimBigQuestRQ = new(index), ConfigDataHelper.GetBigQuestRewardByIndex(index)?.Rewards, then: () =>
        {
            UpdateBigQuestCycleIndexAndBigQuest();
            ShowQuestNtf();
            ShowBigQuest();
        });

    public void HandlChangeDailyQuest(int id, int infoId, int attributeId)
    {
        ChangeDailyQuestRQ = new(id, infoId, attributeId, ConfigDataHelper.GetAdUnitChangeQuest());
        SocketO.ShowPopupChangeQuest.Publish();
    }

    public void HandleShowPopupConfirm(PopupConfirmEnum reason, Action? action) =>
        SocketO.ShowPopupConfirmWithAction.Publish(reason, action);

    /// <summary>The data store has moved the cycle on already.</summary>
    public void UpdateBigQuestCycleIndexAndBigQuest() => Data?.AccountInfo?.GetBigQuest = true;

    /// <summary>Makes the swap that the popup has just earned. One that fails can be asked for again.</summary>
    public void OnVideoRewarded()
    {
        if (ChangeDailyQuestRQ is { } change)
        {
            ChangeDailyQuestRQ = null;
            Request.Send(() => SocketI.ChangeDailyQuest.Call(change), fresh => Swap(change, fresh), _ => ChangeDailyQuestRQ ??= change);
        }
    }

    private void Claim(
        Func<ClaimQuestRequestData, HttpResponse<ClaimQuestResponseData>?> send,
        ClaimQuestRequestData claim,
        List<RewardItem>? configured,
        Action? afterPopup = null,
        Action? then = null) =>
        Request.Send(() => send(claim), granted =>
        {
            // Quantities for rewards that the quest does not have make the reply one for another claim: nothing is shown of it.
            if (granted?.QuantityReward?.Count > (configured?.Count ?? 0))
            {
                return;
            }

            if (configured.WithQuantities(granted?.QuantityReward) is { } rewards)
            {
                SocketO.ShowPopupReward.Publish(rewards);
                afterPopup?.Invoke();
            }

            then?.Invoke();
        });

    private void Swap(ChangeDailyQuestRequestData old, ChangeDailyQuestResponseData? fresh)
    {
        if (fresh is not null && DailyQuest?.Quests is { } quests)
        {
            quests.RemoveAll(quest => (quest.ID, quest.QuestInfoID, quest.QuestAttributeID) == (old.ID, old.InfoID, old.AttributeID));
            quests.Add(new() { ID = fresh.ID, QuestInfoID = fresh.InfoID, QuestAttributeID = fresh.AttributeID });
            DrawDailyQuests();
        }

        SocketO.HidePopupChangeQuest.Publish();
    }
}
