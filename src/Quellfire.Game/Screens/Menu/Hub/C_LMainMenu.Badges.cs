/*
 * Decides which of the menu's buttons carry a mark, from the replies and lists that the menu
 * holds. The response handlers store what came in and then have the mark worked out again on the
 * main thread. For quests, mails, friends and tickets, missing data leaves the mark as it was, so
 * a failed request does not put it out. The arsenal's mark comes instead from the weapon offers
 * and from the configured prices, checked against what the account owns and may buy.
 */
namespace Quellfire.Game;

// The marks on the buttons behind which something waits.
public sealed partial class C_LMainMenu
{
    /// <summary>
    /// The bonus for a finished day is considered only for a list of exactly this length.
    /// </summary>
    private const int DailyQuestCount = 3;
    /// <summary>
    /// Cycle days count from 0, so 0 to 6 make seven days with a bonus.
    /// </summary>
    private const int LastBigQuestDay = 6;

    /// <summary>
    /// After a battle has been played the friends already held are enough to redraw the mark;
    /// before that they are requested. Without friends neither happens.
    /// </summary>
    public void GetFriendNtf()
    {
        if (HasFriends && Config.IsPlayed)
        {
            ShowFriendNtf();
        }
        else if (HasFriends)
        {
            GetFriend();
        }
    }

    private void GetQuest()
    {
        if (Config.IsPlayed)
        {
            // Called with no lists, this keeps a lit mark and otherwise lights it if the player
            // data says that a quest was done.
            ShowQuestNtf();
            return;
        }

        GetMainQuest();
        GetDailyQuest();
    }

    private void OnMainQuestsResponseDataChange(HttpResponse<GetQuestsResponseData>? reply) => this.OnMainThread(() =>
    {
        // No reply keeps the quests held so far, while a reply without data clears them.
        if (reply is not null)
        {
            MainQuest = reply.Data;
        }

        ShowQuestNtf(MainQuest, DailyQuest);
    });

    private void OnDailyQuestsResponseDataChange(HttpResponse<GetQuestsResponseData>? reply) => this.OnMainThread(() =>
    {
        if (reply is not null)
        {
            DailyQuest = reply.Data;
        }

        ShowQuestNtf(DailyQuest, MainQuest);
    });

    private void OnBigQuestResponseDataChange() => this.OnMainThread(() =>
    {
        // Noted locally so that HoldsReward stops counting the bonus at once, without fetching the
        // account again.
        AccountInfo?.AccountInfo?.GetBigQuest = true;
        ShowQuestNtf(DailyQuest, MainQuest);
    });

    private void ShowQuestNtf(params GetQuestsResponseData?[] replies)
    {
        // Empty and missing lists are dropped first, because they say nothing about rewards. If
        // the main quests are missing and three daily ones hold no reward, the mark goes out; if
        // both are missing, it stays as it was or follows QuestDone.
        var lists = replies.Select(reply => reply?.Quests ?? []).Where(quests => quests.Count > 0).ToList();
        questNtf = lists.Count > 0 ? lists.Exists(HoldsReward) : questNtf || Config.PlayerData.QuestDone;
        QuestNtfImg.Active = questNtf;
    }

    /// <summary>
    /// A list holds a reward if a finished quest is unclaimed, or if all three daily ones are
    /// claimed and the day's bonus is not. With all three claimed and the bonus open, day 6 lights
    /// the mark, while days -1 and 7 do not.
    /// </summary>
    private bool HoldsReward(List<QuestPlayer> quests) =>
        quests.Exists(quest => quest.Done && !quest.AlreadyClaimRewards)
        || (quests.Count == DailyQuestCount && quests.TrueForAll(quest => quest.AlreadyClaimRewards)
            && AccountInfo?.AccountInfo is { GetBigQuest: false, BigQuestCycleIndex: >= 0 and <= LastBigQuestDay });

    private void OnMailNewsResponseDataChange(HttpResponse<GetMailNewsResponseData>? reply)
    {
        if (reply is not null)
        {
            MailNews = reply.Data;
            this.OnMainThread(() => ShowMailNtf(MailNews?.Mails, MailRewards?.Mails, MailPurchases?.Mails));
        }
    }

    private void OnMailRewardsResponseDataChange(HttpResponse<GetMailRewardResponseData>? reply)
    {
        if (reply is not null)
        {
            MailRewards = reply.Data;
            this.OnMainThread(() => ShowMailNtf(MailRewards?.Mails, MailNews?.Mails, MailPurchases?.Mails));
        }
    }

    private void OnMailPurchaseResponseDataChange(HttpResponse<GetMailPurchaseResponseData>? reply)
    {
        if (reply is not null)
        {
            MailPurchases = reply.Data;
            this.OnMainThread(() => ShowMailNtf(MailPurchases?.Mails, MailNews?.Mails, MailRewards?.Mails));
        }
    }

    /// <summary>
    /// One unopened mail in any list lights the mark. With no mails at all, as when the mailbox
    /// closes and no lists are passed, the last state is written again.
    /// </summary>
    private void ShowMailNtf(params IEnumerable<MailNews>?[] lists)
    {
        var mails = lists.SelectMany(list => list ?? []).ToList();
        MailNtfImg.Active = mailNtf = mails.Count > 0 ? mails.Exists(mail => !mail.WasOpened) : mailNtf;
    }

    /// <summary>The friend that changed is not looked at: the whole list is.</summary>
    private void OnFriendResponseDataChange(List<PlayerInfoLeaderboard>? friends, PlayerInfoLeaderboard? friend) => this.OnMainThread(() =>
    {
        // Without a list the old one stays, and the mark is still drawn from it.
        if (friends is not null)
        {
            (GetFriendResponseData ??= new()).Friends = friends;
        }

        ShowFriendNtf();
    });

    // A list that came back empty turns the mark off, like any list without a request in it: kept as it was, the mark stayed lit
    // after the player had answered his last request, calling him to a friends page where nobody was waiting.
    private void ShowFriendNtf() =>
        FriendNtfImg.Active = friendNtf = GetFriendResponseData?.Friends?.Exists(friend => friend.State == FriendType.Request) ?? friendNtf;

    private void ShowArsenalNtf()
    {
        // Takes the expired offers out of the held list itself, so later readers of WeaponEvents
        // do not see them either.
        WeaponEvents?.RemoveAll(IsExpired);
        var isDue = WeaponEvents is { Count: > 0 };
        // Without configured weapons the mark is left untouched, even if an offer is running.
        if (ConfigDataHelper.GetAllWeapon() is not { Count: > 0 })
        {
            return;
        }

        // The flag is handed from kind to kind: once it is true, the remaining kinds and the
        // armour are not searched.
        isDue = UpdateListUnlock(ConfigDataHelper.GetPrimaries(), isDue);
        isDue = UpdateListUnlock(ConfigDataHelper.GetSecondaries(), isDue);
        isDue = UpdateListUnlock(ConfigDataHelper.GetTertiaries(), isDue);
        ArsenalNtfImg.Active = isDue || ConfigDataHelper.GetAllArmor()?.Exists(IsSaleOff) == true;
    }

    /// <summary>Whether the mark is due once the weapons of one kind are looked at: already due, or an active one of them on sale.</summary>
    private bool UpdateListUnlock(List<int>? weapons, bool flag) =>
        flag || (weapons is { Count: > 0 }
            && ConfigDataHelper.GetAllWeapon()!.Exists(weapon => weapon.Active && weapons.Contains(weapon.Id) && IsSaleOff(weapon)));

    /// <summary>
    /// An old price other than 0, in gold or cash, is what marks a sale. A weapon with an old gold
    /// price of 500 counts only if the player lacks it and meets its conditions.
    /// </summary>
    private bool IsSaleOff(Weapon weapon) =>
        !Owns(weapon) && !HandleWeaponError(weapon) && (weapon.OldGoldPrice != 0 || weapon.OldCashPrice != 0);

    /// <summary>
    /// Armour carries its prices on its upgrades, and only the first one is looked at; without any,
    /// there is no sale.
    /// </summary>
    private bool IsSaleOff(Armor armor) =>
        !Owns(armor) && !HandleArmorError(armor)
        && armor.ArmorUpgradeInfos is [{ UpgradeInfo: { } price }, ..] && (price.OldCashPrice != 0 || price.OldGoldPrice != 0);

    /// <summary>Whether the weapon is kept from the player: he owns it, or its conditions are not met. Without his weapons, it is not.</summary>
    private bool HandleWeaponError(Weapon? weapon) =>
        weapon is not null && AccountInfo?.WeaponInfos is not null && (Owns(weapon) || !IsOffered(weapon.OfferRequire));

    /// <summary>
    /// Works as for weapons, with the conditions taken from the first upgrade. While the owned
    /// armour is unknown, nothing is held back.
    /// </summary>
    private bool HandleArmorError(Armor? armor) =>
        armor is not null && AccountInfo?.ArmorInfos is not null
        && (Owns(armor) || !IsOffered(armor.ArmorUpgradeInfos?.FirstOrDefault()?.UpgradeInfo?.OfferRequire));

    /// <summary>
    /// An unknown list of weapons counts as owning none.
    /// </summary>
    private bool Owns(Weapon weapon) => AccountInfo?.WeaponInfos?.Exists(owned => owned.WeaponID == weapon.Id) == true;

    private bool Owns(Armor armor) => AccountInfo?.ArmorInfos?.Exists(owned => owned.ArmorID == armor.Id) == true;

    /// <summary>While the profile is unknown, no condition on the time played holds.</summary>
    private bool IsOffered(int[]? require) => Offers.SaleStands(
        require, ProfileInfo?.TimePlayed ?? double.NegativeInfinity, AccountInfo?.AccountInfo?.Level ?? 0, AccountInfo?.AccountInfo?.TotalDayPlay ?? 0);

    /// <summary>
    /// An empty list puts the mark out, while a missing one leaves it alone.
    /// </summary>
    private void ShowTicketNtf(List<TicketInfo>? tickets) =>
        BackpackNtfImg.Active = tickets?.Exists(ticket => ticket.IsNew) ?? BackpackNtfImg.Active;

    private void OnTicketChange(List<TicketInfo>? tickets) => this.OnMainThread(() => ShowTicketNtf(tickets));

    private void OnInviteClaimedChange() => this.OnMainThread(GetInvite);

    private void GetInvite() => InviteNtfImg.Active = false;

    private void ShowChatNtf() => SocketO.InitValueRequire.Set("", GlobalChat);

    private void ShowChatMessage() => SocketO.ShowAllChat.Publish(true);
}
