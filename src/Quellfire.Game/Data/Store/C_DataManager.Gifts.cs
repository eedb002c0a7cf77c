/*
 * Reads and claims mail, counts advert rewards, takes the daily gift and opens chests, keeping the
 * last reply of each request in a field of the manager. The Get methods fill the cached boxes, and
 * the read, claim and open methods later change those boxes in place instead of fetching them
 * again. Claim replies are stored before their handler runs, because the handler reads the rolled
 * quantities back from the field. The daily gift and the chests must have been read before they
 * are claimed or opened, or the handlers throw.
 */
namespace Quellfire.Game;

// Mail, adverts, the daily gift and chests. These handlers move the counters; the rewards come in through AddItemProcess.
public sealed partial class C_DataManager
{
    /// <summary>
    /// Looks at the cached chests only and asks the server nothing, so it is false until GetChest
    /// has filled them. It can also change after OpenChest, which may give a slot another id.
    /// </summary>
    public static bool HavePlatitumChest() =>
        ConfigDataHelper.GetChestConfig() is { } config
        && GetChestResponseData?.Data?.Chests?.Exists(chest => chest.Id == config.DefaultPlatinumChest) == true;

    public HttpResponse<GetMailNewsResponseData>? GetMailNews() =>
        CachedAfterTutorial(ref GetMailNewsResponseData, SocketI.GetMailNews.Call);

    public HttpResponse<GetMailRewardResponseData>? GetMailRewards() =>
        CachedAfterTutorial(ref GetMailRewardsResponseData, SocketI.GetMailRewards.Call);

    /// <summary>Any answer that lists a purchase mail shows that the player has bought something, whatever its code.</summary>
    public HttpResponse<GetMailPurchaseResponseData>? GetMailPurchases() => CachedAfterTutorial(ref GetMailPurchaseResponseData, () =>
    {
        var reply = SocketI.GetMailPurchases.Call();
        // The flag is only ever raised here: an empty or failed answer leaves an earlier true as
        // it was.
        Config.PlayerData.HavePurchase |= reply?.Data?.Mails is { Count: > 0 };
        return reply;
    });

    /// <summary>
    /// The reply is assigned to its field before WhenOk is called on it, so the field is up to date
    /// inside the handler and is replaced by failed replies too.
    /// </summary>
    public HttpResponse<object>? ReadMailNews(string? MailObjectID) =>
        (ReadMailNewsResponseData = SocketI.ReadMailNews.Call(MailObjectID)).WhenOk(() => UpdateMailNews(MailObjectID));

    public HttpResponse<object>? ReadMailRewards(string? MailObjectID) =>
        (ReadMailRewardsResponseData = SocketI.ReadMailRewards.Call(MailObjectID)).WhenOk(() => UpdateReadMailRewards(MailObjectID));

    public HttpResponse<object>? ReadMailPurchases(string? MailObjectID) =>
        (ReadMailPurchasesResponseData = SocketI.ReadMailPurchases.Call(MailObjectID)).WhenOk(() => UpdateReadMailPurchases(MailObjectID));

    /// <summary>
    /// UpdateMailRewards takes only the id and fetches the quantities from
    /// ClaimMailRewardsResponseData, so the assignment has to stay ahead of WhenOk.
    /// </summary>
    public HttpResponse<ClaimRewardsResponseData>? ClaimMailRewards(string? MailObjectID) =>
        (ClaimMailRewardsResponseData = SocketI.ClaimMailRewards.Call(MailObjectID)).WhenOk(() => UpdateMailRewards(MailObjectID));

    public HttpResponse<ClaimRewardsResponseData>? ClaimMailPurchases(string? MailObjectID) =>
        (ClaimMailPurchasesResponseData = SocketI.ClaimMailPurchases.Call(MailObjectID)).WhenOk(() => UpdateMailPurchases(MailObjectID));

    public void AddNewMailRewardIAP(MailRewardIAP? mail)
    {
        // A null mail is ignored and does not mark the player as a buyer.
        if (mail is not null)
        {
            // Made up here, the box has no answer of the server's to tell of, so it carries no code.
            GetMailPurchaseResponseData ??= new(default, null, null);
            ((GetMailPurchaseResponseData.Data ??= new()).Mails ??= []).Add(mail);
            SocketO.OnMailPurchasesResponseDataChange.Publish(GetMailPurchaseResponseData);
            Config.PlayerData.HavePurchase = true;
        }
    }

    public HttpResponse<object>? AdRewardNewMap(string? AdUnitID) =>
        (AdRewardNewMapResponseData = SocketI.AdRewardNewMap.Call(AdUnitID)).WhenOk(() => Account?.NewMapAdRemain -= 1);

    public HttpResponse<AdRewardFreeCrateResponseData>? AdRewardFreeCrate(string? AdUnitID) =>
        (AdRewardFreeCrateResponseData = SocketI.AdRewardFreeCrate.Call(AdUnitID)).WhenOk(crate =>
        {
            // A reply without quantities gave nothing, so it uses up neither the remaining count
            // nor the waiting time.
            if (crate.QuantityReward is { Count: > 0 } && Account is { } account)
            {
                account.FreeAdCrateRemain--;
                account.LastTimeGetAdFreeCrate = RequestResponeHandler.UtcNow;
            }
        });

    public HttpResponse<ClaimRewardsResponseData>? AdRewardFreeGold(string? AdUnitID) =>
        (AdRewardFreeGoldResponseData = SocketI.AdRewardFreeGold.Call(AdUnitID)).WhenOk(claim =>
        {
            if (claim.QuantityReward is { Count: > 0 } && Account is { } account)
            {
                CountFreeGold(account, GameTime.UtcNow);
            }
        });

    /// <summary>
    /// No counter hangs on this advert; the reply is only kept and returned.
    /// </summary>
    public HttpResponse<ClaimRewardsResponseData>? AdRewardEndGame(string? AdUnitID) =>
        (AdRewardEndGameResponseData = SocketI.AdRewardEndGame.Call(AdUnitID));

    public HttpResponse<GetDailyGiftResponseData>? GetDailyGift() =>
        CachedAfterTutorial(ref GetDailyGiftResponseData, SocketI.GetDailyGift.Call);

    /// <summary>The first answer to a claim stands for the rest of this visit of the menu, whatever it says.</summary>
    public HttpResponse<ClaimDailyGiftResponseData>? ClaimDailyGift()
    {
        // A null reply is not kept, so the next call asks the server again. With a kept reply the
        // steps below still run on each call.
        var reply = ClaimDailyGiftResponseData ??= SocketI.ClaimDailyGift.Call();
        // A gift the server says was already claimed is marked like a fresh one, which brings a
        // cache that still shows it as open back into line.
        if (reply?.ReturnCode is ReturnCode.OK or ReturnCode.AlreadyClaimRewards)
        {
            UpdateDailyQuest();
        }

        ZTracking.Record("C_DataManager_ClaimDailyGift");
        return reply;
    }

    public HttpResponse<GetChestResponseData>? GetChest() => Cached(ref GetChestResponseData, SocketI.GetChest.Call);

    /// <summary>A default chest, once opened, gives its slot to the one that follows it.</summary>
    /// <exception cref="InvalidOperationException">The chests were not read, or hold none of that id.</exception>
    public HttpResponse<OpenChestResponseData>? OpenChest(OpenChestRequestData reqData) =>
        (OpenChestResponseData = SocketI.OpenChest.Call(reqData)).WhenOk(() =>
        {
            // Both checks throw before any slot is touched, but after the server has answered and
            // the reply has been stored.
            var slots = GetChestResponseData?.Data?.Chests ?? throw new InvalidOperationException("A chest was opened before the chests were read.");
            var i = slots.FindIndex(chest => chest.Id == reqData.Id);
            var opened = i >= 0 ? slots[i] : throw new InvalidOperationException($"No chest {reqData.Id} is held.");
            var config = ConfigDataHelper.GetChestConfig()!;
            if (config.DefaultChest!.Contains(reqData.Id))
            {
                // The successor is looked up by the position of the slot, not by the chest's id: a
                // default chest in slot 1 becomes NextChest[1]. The order of the cached slots
                // therefore has to agree with NextChest.
                opened.Id = config.NextChest![i];
            }

            // Time and amount belong to the slot and are set for each opened chest, whether or not
            // its id has just changed.
            opened.DateTime = RequestResponeHandler.UtcNow;
            opened.Amount -= 1;
        });

    /// <returns>Whether there were mails to mark.</returns>
    private static bool MarkMail<TBox, TMail>(
        HttpResponse<TBox>? box,
        Func<TBox, List<TMail>?> mailsOf,
        string? MailObjectID,
        Action<TMail> mark,
        TED_VoidMessage<HttpResponse<TBox>> changed)
        where TMail : MailNews
    {
        // Without a box, data or mails nothing is published and the result is false.
        if (box is { Data: { } data } && mailsOf(data) is { Count: > 0 } mails)
        {
            // Marks each mail with this id, whereas FirstMail picks a single one for the rewards.
            mails.FindAll(mail => mail.MailObjectID == MailObjectID).ForEach(mark);
            changed.Publish(box);
            // True even if no mail had the id, so callers must still expect null from FirstMail.
            return true;
        }

        return false;
    }

    private static TMail? FirstMail<TMail>(List<TMail>? mails, string? MailObjectID)
        where TMail : MailNews => mails?.Find(mail => mail.MailObjectID == MailObjectID);

    private static void CountFreeGold(AccountInfo account, DateTime now)
    {
        var rules = ConfigDataHelper.GetAdMobConfig()!.RewardFreeGold!;
        // Say Amount is 3, the interval 8 hours and the last claim at 00:00. At 08:00 sharp
        // nothing is refilled, as the comparison is strict; a minute later the count becomes 3 and
        // the claim below leaves 2.
        if (now > account.LastTimeGetAdFreeGold.AddHours(rules.IntervalReceiveHour))
        {
            account.FreeAdGoldRemain = rules.Amount;
        }

        // With none left the time stays as it was, so a claim that does not count cannot put off
        // the next refill. Each counted claim, however, starts the interval anew.
        if (account.FreeAdGoldRemain > 0)
        {
            account.FreeAdGoldRemain--;
            account.LastTimeGetAdFreeGold = now;
        }
    }

    /// <summary>Marks today's gift as taken.</summary>
    /// <exception cref="InvalidOperationException">The gift was claimed before it was read.</exception>
    private void UpdateDailyQuest()
    {
        var gift = GetDailyGiftResponseData?.Data ?? throw new InvalidOperationException("The daily gift was claimed before it was read.");
        // Set before publishing, so that subscribers see the gift as taken.
        gift.Claim = true;
        try
        {
            SocketO.OnDailyGiftChanged.Publish(gift);
        }
        catch (Exception)
        {
            // The gift is taken whatever a screen made of the news.
        }
    }

    private void UpdateMailNews(string? MailObjectID) =>
        MarkMail(GetMailNewsResponseData, box => box.Mails, MailObjectID, mail => mail.WasOpened = true, SocketO.OnMailNewsResponseDataChange);

    /// <summary>
    /// Reading sets WasRead only; for rewards and purchases WasOpened is left to the claim.
    /// </summary>
    private void UpdateReadMailRewards(string? MailObjectID) =>
        MarkMail(GetMailRewardsResponseData, box => box.Mails, MailObjectID, mail => mail.WasRead = true, SocketO.OnMailRewardsResponseDataChange);

    private void UpdateReadMailPurchases(string? MailObjectID) =>
        MarkMail(GetMailPurchaseResponseData, box => box.Mails, MailObjectID, mail => mail.WasRead = true, SocketO.OnMailPurchasesResponseDataChange);

    /// <summary>The mail is opened and announced first; its rewards then take the quantities the server rolled.</summary>
    private void UpdateMailRewards(string? MailObjectID)
    {
        if (MarkMail(GetMailRewardsResponseData, box => box.Mails, MailObjectID, mail => mail.WasOpened = true, SocketO.OnMailRewardsResponseDataChange))
        {
            // If no mail has the id, the reward passed on is null.
            TakeQuantities(FirstMail(GetMailRewardsResponseData?.Data?.Mails, MailObjectID)?.Reward, ClaimMailRewardsResponseData?.Data?.QuantityReward);
        }
    }

    private void UpdateMailPurchases(string? MailObjectID)
    {
        if (MarkMail(GetMailPurchaseResponseData, box => box.Mails, MailObjectID, mail => mail.WasOpened = true, SocketO.OnMailPurchasesResponseDataChange))
        {
            TakeQuantities(FirstMail(GetMailPurchaseResponseData?.Data?.Mails, MailObjectID)?.Reward, ClaimMailPurchasesResponseData?.Data?.QuantityReward);
        }
    }
}
