namespace Quellfire.Game;

// Quests. The server keeps the real count; main quests are counted along here, so that progress shows before the next fetch.
public sealed partial class C_DataManager
{
    /// <summary>Stands for an argument of a progress report that does not apply.</summary>
    private const int Unused = -1;

    private const float SecondsBetweenQuestReads = 1;

    /// <summary>Null within a second of the previous read, and within the first second of the game.</summary>
    public HttpResponse<GetQuestsResponseData>? GetMainQuest() => CheckTimeCall(ref TimeGetMainQuest, SecondsBetweenQuestReads)
        ? null
        : Cached(ref GetMainQuestsResponseData, () => SocketI.GetMainQuest.Call(Account?.Level ?? 1), _ => UpdateMainQuestInGame());

    /// <summary>Null within a second of the previous read.</summary>
    public HttpResponse<GetQuestsResponseData>? GetDailyQuest() =>
        CheckTimeCall(ref TimeGetDailyQuest, SecondsBetweenQuestReads) ? null
            : Cached(ref GetDailyQuestsResponseData, SocketI.GetDailyQuest.Call);

    public HttpResponse<ClaimQuestResponseData>? ClaimMainQuest(ClaimQuestRequestData reqData) =>
        SocketI.ClaimMainQuest.Call(reqData).WhenOk(() => UpdateClaimMainQuest(reqData));

    public HttpResponse<ClaimQuestResponseData>? ClaimDailyQuest(ClaimQuestRequestData reqData) =>
        SocketI.ClaimDailyQuest.Call(reqData).WhenOk(() => UpdateClaimDailyQuest(reqData));

    public HttpResponse<ClaimQuestResponseData>? ClaimBigQuest(ClaimQuestRequestData reqData) =>
        SocketI.ClaimBigQuest.Call(reqData).WhenOk(UpdateGetBigQuest);

    /// <summary>The quest screen, which holds the same list, swaps the quest itself.</summary>
    public HttpResponse<ChangeDailyQuestResponseData>? ChangeDailyQuest(ChangeDailyQuestRequestData reqData) =>
        SocketI.ChangeDailyQuest.Call(reqData).WhenOk(UpdateNumberOfTimesChangedQuest);

    private bool CheckTimeCall(ref float time, float minTime)
    {
        var now = RequestResponeHandler.CurrentTime;
        var isTooSoon = now - time < minTime;
        time = now;
        return isTooSoon;
    }

    private static bool IsClaimed(QuestPlayer quest, ClaimQuestRequestData claim) =>
        (claim.ID, claim.InfoID, claim.AttributeID) == (quest.ID, quest.QuestInfoID, quest.QuestAttributeID);

    /// <summary>Finished quests first; among the others, by attribute.</summary>
    private int SortMainQuest(QuestPlayer a, QuestPlayer b) =>
        a.Done && !b.Done ? -1 : b.Done ? (a.Done ? 1 : 0) : a.QuestAttributeID.CompareTo(b.QuestAttributeID);

    private bool GetRewardScale(RewardItem rewardItem) => rewardItem.RewardType == RewardType.Scale;

    private bool GetQuestPurchase(QuestType questType, int qIType) =>
        questType == QuestType.SpentMoney && qIType == (int)CurrencyId.Money;

    private bool InBounds(int index, int length) => index >= 0 && index < length;

    /// <summary>The weapon's own damage in the campaign, or 0 for a weapon the configuration lacks.</summary>
    private int GetWeaponDamage(int weaponId) => (int)(ConfigDataHelper.GetWeaponById(weaponId)?.GunAttribute!.PVEDamage ?? 0);

    /// <summary>What the weapon's upgraded accessories add, and how many upgrade steps they hold.</summary>
    private void GetCurrentAttribute(
        out float damage, out float stability, out float accuracy, out float zoomX, out float cipSize, out float reloadTime,
        out float thermalTime, out int currentUpgrade, out float maxVelocity, out float gravity, out float throwAngleOffset,
        Weapon weapon, WeaponInfo currentItemData)
    {
        (damage, stability, accuracy, zoomX, cipSize, reloadTime, thermalTime) = (0, 0, 0, 0, 0, 0, 0);
        (currentUpgrade, maxVelocity, gravity, throwAngleOffset) = (0, 0, 0, 0);
        const int AccessoryKinds = (int)AccessoryType.Silencer;
        for (var i = 0; i < AccessoryKinds; i++)
        {
            // A list that holds any level holds one for each of the eight accessories.
            if (currentItemData.AccessoryLevel is not { Count: > 0 } levels || levels[i] == 0
                || weapon.AccessoryInfos!.Find(accessory => (int)accessory.AccessoryType - 1 == i) is not { } accessory)
            {
                continue;
            }

            var k = levels[i] - 1;
            var steps = accessory.AccessoryUpgradeInfos!;
            k = Math.Min(k, steps.Count - 1);
            if (InBounds(k, steps.Count) && steps[k] is { } step)
            {
                currentUpgrade += k;
                var added = step.GunAttribute!;
                damage += added.PVEDamage;
                stability += added.Stability;
                accuracy += added.Accuracy;
                zoomX += added.ZoomX;
                cipSize += added.MagazineSize;
                reloadTime += added.ReloadTime;
                thermalTime += added.ThermalTime;
                maxVelocity += added.MaxVelocity;
                gravity += added.Gravity;
                throwAngleOffset += added.ThrowAngleOffset;
            }
        }
    }

    private void Advance(QuestPlayer quest, QuestAttribute attribute, int step, bool isPurchase)
    {
        // A quest to pay real money counts purchases, and then holds its reward: a percentage of the last one.
        var first = attribute.Rewards![0];
        var isPaidPurchase = GetRewardScale(first) && isPurchase;
        quest.Progress += isPaidPurchase ? 1 : step;
        if (quest.Progress >= attribute.Parameters![0])
        {
            quest.Done = true;
            if (isPaidPurchase)
            {
                quest.Progress = first.QuantityMin * step / 100;
            }
        }
    }

    private IEnumerable<(QuestPlayer Quest, QuestType Type, int ItemType, QuestAttribute Attribute)> ConfiguredMainQuests()
    {
        foreach (var held in GetMainQuestsResponseData?.Data?.Quests?.ToArray() ?? [])
        {
            if (held is not null && ConfigDataHelper.GetMainQuestById(held.ID) is { } quest
                && ConfigDataHelper.GetQuestInfoById(held.QuestInfoID) is { } info
                && ConfigDataHelper.GetMainQuestAttributeById(held.QuestAttributeID) is { } attribute)
            {
                yield return (held, quest.Type, info.Type, attribute);
            }
        }
    }

    /// <summary>Advances the main quests of a type that are about any of the three item types.</summary>
    /// <param name="itemID">Quests of the second and third item type that name items count only this one.</param>
    /// <param name="collectPoint">The figure that such a quest of the third item type has now reached.</param>
    private void UpdateMainQuest(int qIType, QuestType questType, int value, int qIType2, int qIType3, int itemID, int collectPoint)
    {
        var changed = false;
        foreach (var (quest, type, itemType, attribute) in ConfiguredMainQuests())
        {
            if (type != questType || (itemType != qIType3 && itemType != qIType && itemType != qIType2))
            {
                continue;
            }

            var step = value;
            if (itemID != Unused && attribute.Parameters!.Count > 1)
            {
                var isListed = attribute.Parameters.Skip(1).Contains(itemID);
                if (collectPoint == Unused && (itemType == qIType2 || itemType == qIType3))
                {
                    step = isListed ? 1 : Unused;
                }
                else if (collectPoint != Unused && itemType == qIType3)
                {
                    step = isListed ? collectPoint - quest.Progress : Unused;
                }
            }

            if (step != Unused)
            {
                Advance(quest, attribute, step, GetQuestPurchase(questType, qIType));
                changed = true;
            }
        }

        if (changed && GetMainQuestsResponseData is { } quests)
        {
            SocketO.OnMainQuestChange.Publish(quests);
            UpdateMainQuestInGame();
        }
    }

    // A balance that the server's figure raises is no spending: counted as such it would take progress away.
    private void UpdateQuest_SpentCurrency(CurrencyId currency, int amount) =>
        UpdateMainQuest((int)currency, QuestType.SpentMoney, Math.Max(0, amount), Unused, Unused, Unused, Unused);

    private void UpdateQuest_ConnectSocial(ConnectSocialType type) =>
        UpdateMainQuest((int)type, QuestType.ConnectSocial, 1, Unused, Unused, Unused, Unused);

    private void UpdateQuest_ReachLevel(ReachPointType itemType, int value) =>
        UpdateMainQuest((int)itemType, QuestType.ReachPoint, value, Unused, Unused, Unused, Unused);

    private void UpdateQuest_CollectItem(CollectItemType collectItemType, int itemID)
    {
        const QuestType Collect = QuestType.CollectItem;
        if (collectItemType == CollectItemType.Armor)
        {
            UpdateMainQuest((int)CollectItemType.Armor, Collect, 1, (int)CollectItemType.ArmorX, Unused, itemID, Unused);
        }
        else if (collectItemType == CollectItemType.Weapon)
        {
            // A new weapon is no upgrade, but its own damage is where a quest for damage starts.
            UpdateQuest_UpgradeItem(UpgradeType.Weapon, itemID, GetWeaponDamage(itemID), value: Unused);
            UpdateMainQuest(
                (int)CollectItemType.Weapon, Collect, 1, (int)CollectItemType.WeaponX, (int)CollectItemType.WeaponXorY, itemID, Unused);
            ValidateQuestRewardWeapon(itemID);
        }
    }

    private void UpdateQuest_UpgradeItem(UpgradeType upgradeType, int itemID, int point, int value)
    {
        const int Any = (int)UpgradeType.All;
        if (upgradeType == UpgradeType.Weapon)
        {
            UpdateMainQuest((int)UpgradeType.Weapon, QuestType.Upgrade, value, Any, (int)UpgradeType.WeaponXMaxDamage, itemID, point);
        }
        else if (upgradeType == UpgradeType.Armor)
        {
            UpdateMainQuest((int)UpgradeType.Armor, QuestType.Upgrade, value, Any, Unused, Unused, Unused);
        }
    }

    private void UpdateQuest_UpgradeWeapon(int WeaponID, WeaponInfo? currentItemData)
    {
        if (currentItemData is not null && ConfigDataHelper.GetWeaponById(WeaponID) is { } weapon)
        {
            GetCurrentAttribute(out var added, out _, out _, out _, out _, out _, out _, out _, out _, out _, out _, weapon, currentItemData);
            var damage = (int)MathF.Ceiling(weapon.GunAttribute!.PVEDamage + added);
            UpdateQuest_UpgradeItem(UpgradeType.Weapon, weapon.Id, damage, 1);
        }
    }

    /// <summary>Drops the quests that would reward a weapon which the player now owns.</summary>
    private void ValidateQuestRewardWeapon(int weaponId) => GetMainQuestsResponseData?.Data?.Quests?.RemoveAll(quest =>
        ConfigDataHelper.GetMainQuestAttributeById(quest.QuestAttributeID)?.Rewards!
            .Exists(reward => reward.RewardType == RewardType.Weapon && reward.ItemId == weaponId) == true);

    /// <summary>Lists the unfinished quests that a battle can advance.</summary>
    private void UpdateMainQuestInGame()
    {
        if (GetMainQuestsResponseData?.Data?.Quests is null)
        {
            return;
        }

        var shown = Config.PlayerData.MainQuestInGame;
        shown.Clear();
        shown.AddRange(ConfiguredMainQuests()
            .Where(held => held is { Quest.Done: false, Type: not (QuestType.CollectItem or QuestType.Upgrade), Attribute.Difficulty: > 0 })
            .Select(held => held.Quest));
        shown.Sort(SortMainQuest);
    }

    private void UpdateClaimMainQuest(ClaimQuestRequestData reqData)
    {
        if (GetMainQuestsResponseData is { Data.Quests: { Count: > 0 } quests })
        {
            quests.RemoveAll(quest => IsClaimed(quest, reqData));
            SocketO.OnMainQuestChange.Publish(GetMainQuestsResponseData);
        }
    }

    private void UpdateClaimDailyQuest(ClaimQuestRequestData reqData)
    {
        if (GetDailyQuestsResponseData is { Data.Quests: { Count: > 0 } quests })
        {
            quests.ForEach(quest => quest.AlreadyClaimRewards |= IsClaimed(quest, reqData));
            SocketO.OnDailyQuestChange.Publish(GetDailyQuestsResponseData);
        }
    }

    private void UpdateGetBigQuest()
    {
        if (Account is { } account)
        {
            account.BigQuestCycleIndex++;
            account.GetBigQuest = true;
            SocketO.OnBigQuestChange.Publish();
        }
    }
}
