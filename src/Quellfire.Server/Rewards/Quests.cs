/*
 * Keeps an account's main and daily quests in line with the configuration and pays their rewards.
 * Review rebuilds the main list from QuestSteps, the count of steps passed for each quest info,
 * while BeginDay and Change fill the daily list by random draws. Both kinds are claimed through
 * Claim; a main claim then advances QuestSteps and reviews again, so that the next step appears.
 * The big quest is a separate chest, open once the held daily quests are claimed.
 */
namespace Quellfire.Server;

/// <summary>Which quests an account holds, and the claiming of their rewards.</summary>
internal static class Quests
{
    private const int DailyCount = 3;

    public static void Map(ApiRoutes api)
    {
        api.Command(Endpoints.GetMainQuests, (call, _) =>
        {
            // Review replaces the stored list and may advance QuestSteps, so merely asking for the
            // main quests changes the account.
            Review(call);
            return new() { Quests = call.Account.MainQuests };
        });
        api.Query(Endpoints.GetDailyQuests, (call, _) =>
        {
            QuestProgress.Measure(call);
            return new() { Quests = call.Account.DailyQuests };
        });
        api.Command(Endpoints.ClaimRewardsMainQuest, (call, request) =>
        {
            var reply = Claim(call, request, daily: false);
            // The count has to rise before Review, which skips that many steps: going from 0 to 1
            // makes the second step the open one.
            call.Account.QuestSteps[request.InfoID] = call.Account.QuestSteps.GetValueOrDefault(request.InfoID) + 1;
            // A repeated step comes back with the same three ids. Were the claimed entry still
            // held, Review would find it and keep it, already claimed, instead of starting a fresh
            // one.
            call.Account.MainQuests.RemoveAll(quest => quest.AlreadyClaimRewards);
            Review(call);
            return reply;
        });
        api.Command(Endpoints.ClaimRewardsDailyQuest, (call, request) => Claim(call, request, daily: true));
        api.Command(Endpoints.ClaimRewardsBigQuest, (call, _) => ClaimBig(call));
        api.Command(Endpoints.ChangeDailyQuest, Change);
    }

    public static void BeginDay(Call call)
    {
        var info = call.Info;
        info.NumberOfTimesChangedQuest = 0;
        info.GetBigQuest = false;
        // Claiming the last chest leaves the index one past the end, and it wraps here: with 7
        // chests, 7 >= 7 gives 0. Without a chest list the comparison is false and the index
        // stays.
        if (info.BigQuestCycleIndex >= call.Config.BigQuestRewards?.Count)
        {
            info.BigQuestCycleIndex = 0;
        }

        // Both names stand for the same new list, so DrawDaily sees what the loop has added and
        // does not draw a quest info twice. The loop ends early when nothing is left to draw.
        var quests = call.Account.DailyQuests = [];
        while (quests.Count < DailyCount && DrawDaily(call) is { } quest)
        {
            quests.Add(quest);
        }

        Review(call);
    }

    /// <summary>Gives the account the next step of every main chain that is open to it, and measures what can be measured.</summary>
    public static void Review(Call call)
    {
        // A step that was already held keeps its entry, progress included; entries whose step is
        // no longer the open one fall away.
        var held = call.Account.MainQuests;
        call.Account.MainQuests = [];
        foreach (var (quest, info) in Goals(call.Config, call.Config.MainQuests))
        {
            if (NextStep(call, info) is { } step)
            {
                call.Account.MainQuests.Add(Find(held, quest.Id, info.Id, step.Id) ?? Start(quest, info, step));
            }
        }

        QuestProgress.Measure(call);
    }

    /// <summary>
    /// The join drops ids that have no quest info.
    /// </summary>
    private static IEnumerable<(Quest Quest, QuestInfo Info)> Goals(GameConfig config, List<Quest>? quests) =>
        from quest in quests ?? []
        from id in quest.ListQuest ?? []
        join info in config.QuestInfos ?? [] on id equals info.Id
        select (quest, info);

    private static IEnumerable<QuestAttribute> Attributes(List<int>? ids, List<QuestAttribute>? all) =>
        (ids ?? []).Select(id => all?.Find(attribute => attribute.Id == id)).OfType<QuestAttribute>();

    private static QuestPlayer Start(Quest quest, QuestInfo info, QuestAttribute attribute) =>
        new() { ID = quest.Id, QuestInfoID = info.Id, QuestAttributeID = attribute.Id };

    private static QuestPlayer? Find(List<QuestPlayer> quests, int id, int infoId, int attributeId) =>
        quests.Find(quest => quest.ID == id && quest.QuestInfoID == infoId && quest.QuestAttributeID == attributeId);

    /// <summary>
    /// Lays the attributes out in order, each as often as it repeats, and skips the steps already
    /// passed. With A three times and B once the row is A A A B, so a count of 3 gives B and a
    /// count of 4 gives null.
    /// </summary>
    private static QuestAttribute? NextStep(Call call, QuestInfo info)
    {
        var account = call.Account;
        // A key in QuestSteps is enough, so another quest counts from its first passed step on,
        // not from the end of its chain. A missing list leaves the quest open.
        if (info.UnlockByOtherQuests?.TrueForAll(account.QuestSteps.ContainsKey) == false)
        {
            return null;
        }

        // Skip takes the count once, here, so raising QuestSteps in the loop does not shift the
        // row being walked.
        var ahead = Attributes(info.MainAttributes, call.Config.MainQuestAttributes)
            .SelectMany(step => Enumerable.Repeat(step, Math.Max(step.NumberOfRepetitions, 1)))
            .Skip(account.QuestSteps.GetValueOrDefault(info.Id));
        foreach (var step in ahead)
        {
            // Like the game, drop a step whose prize is a weapon that the player has bought meanwhile.
            if (step.Rewards?.Exists(item => item.RewardType == RewardType.Weapon && account.Weapon(item.ItemId) is not null) != true)
            {
                // A step above the player's level blocks its chain; later steps are not tried in
                // its place.
                return step.LevelUnlock <= account.Info.Level ? step : null;
            }

            account.QuestSteps[info.Id] = account.QuestSteps.GetValueOrDefault(info.Id) + 1;
        }

        return null;
    }

    /// <summary>
    /// Draws evenly among pairs of quest info and attribute, so an info with three open attributes
    /// is three times as likely as one with a single one.
    /// </summary>
    private static QuestPlayer? DrawDaily(Call call)
    {
        var open = (
            from goal in Goals(call.Config, call.Config.DailyQuests)
            where !call.Account.DailyQuests.Exists(held => held.QuestInfoID == goal.Info.Id)
            from attribute in Attributes(goal.Info.DailyAttributes, call.Config.DailyQuestAttributes)
            where attribute.LevelUnlock <= call.Info.Level
            select Start(goal.Quest, goal.Info, attribute)).ToList();
        return open.Count == 0 ? null : open[call.Dice.Next(open.Count)];
    }

    private static ClaimQuestResponseData Claim(Call call, ClaimQuestRequestData request, bool daily)
    {
        // Progress is measured first, because Done is read below.
        QuestProgress.Measure(call);
        var held = Find(daily ? call.Account.DailyQuests : call.Account.MainQuests, request.ID, request.InfoID, request.AttributeID);
        var quest = Refusal.IfMissing(QuestProgress.All(call).FirstOrDefault(quest => quest.State == held));
        Refusal.Unless(!quest.State.AlreadyClaimRewards, ReturnCode.AlreadyClaimRewards);
        Refusal.Unless(quest.State.Done, ReturnCode.UnfinishedQuest);
        // The main quest handler removes entries by this flag; a daily quest stays listed with it,
        // which is what ClaimBig looks for.
        quest.State.AlreadyClaimRewards = true;
        return new() { QuantityReward = Grants.Quantities(call, quest.Attribute.Rewards) };
    }

    private static ClaimQuestResponseData ClaimBig(Call call)
    {
        Refusal.Unless(!call.Info.GetBigQuest, ReturnCode.AlreadyClaimRewards);
        // Only the quests held count, so a day on which fewer than three could be drawn does not
        // block the chest.
        Refusal.Unless(call.Account.DailyQuests.TrueForAll(quest => quest.AlreadyClaimRewards), ReturnCode.UnfinishedQuest);
        var chest = Refusal.IfMissing(call.Config.BigQuestRewards?.ElementAtOrDefault(call.Info.BigQuestCycleIndex));
        call.Info.BigQuestCycleIndex++;
        call.Info.GetBigQuest = true;
        return new() { QuantityReward = Grants.Quantities(call, chest.Rewards) };
    }

    private static ChangeDailyQuestResponseData Change(Call call, ChangeDailyQuestRequestData request)
    {
        var quests = call.Account.DailyQuests;
        var old = Refusal.IfMissing(Find(quests, request.ID, request.InfoID, request.AttributeID));
        Refusal.Unless(!old.AlreadyClaimRewards, ReturnCode.AlreadyClaimRewards);
        // With two entries in ChangeQuestInfos, counts 0 and 1 pass and 2 is refused. A missing
        // configuration refuses too, since a comparison with null is false.
        Refusal.Unless(
            call.Info.NumberOfTimesChangedQuest++ < call.Config.QuestConfig?.ChangeQuestInfos?.Count, ReturnCode.OutOfTimesChangeQuest);
        // The old quest is still in the list during the draw, so its replacement has a different
        // quest info.
        var fresh = Refusal.IfMissing(DrawDaily(call), ReturnCode.OutOfTimesChangeQuest);
        quests.Remove(old);
        quests.Add(fresh);
        return new() { ID = fresh.ID, InfoID = fresh.QuestInfoID, AttributeID = fresh.QuestAttributeID };
    }
}
