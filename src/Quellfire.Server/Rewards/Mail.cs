/*
 * Holds an account's news and reward mail and pays out the rewards attached to it. Other code puts
 * mail in through Welcome and SendReward, and the game then lists, reads and claims it by the id
 * given at creation. A claim marks the mail and stores what was actually granted.
 */
namespace Quellfire.Server;

/// <summary>News and reward mail; the purchase box stays empty, because nothing is sold for money.</summary>
internal static class Mail
{
    private const int MostKept = 30;

    public static void Map(ApiRoutes api)
    {
        api.Query(Endpoints.GetMailNews, (call, _) => new() { Mails = call.Account.News });
        api.Query(Endpoints.GetMailReward, (call, _) => new() { Mails = call.Account.RewardMail });
        api.Query(Endpoints.GetMailPurchase, (_, _) => new() { Mails = [] });
        api.Command(Endpoints.ReadMailNews, (call, request) => { Find(call.Account.News, request.MailObjectID).WasOpened = true; });
        // Reward mail needs two flags: WasRead for reading and WasOpened for claiming. News has
        // nothing to claim, so there WasOpened means read.
        api.Command(Endpoints.ReadMailReward, (call, request) => { Find(call.Account.RewardMail, request.MailObjectID).WasRead = true; });
        api.Command(Endpoints.ClaimMailReward, (call, request) =>
        {
            var mail = Find(call.Account.RewardMail, request.MailObjectID);
            Refusal.Unless(!mail.WasOpened, ReturnCode.MailRewardWasClaimed);
            mail.WasOpened = true;
            // Give rolls the ranges and returns copies, so the mail afterwards lists the amounts
            // that were really credited, while the items it was sent with stay unchanged.
            mail.Reward = Grants.Give(call, mail.Reward);
            return new(mail.Reward);
        });
        api.TurnedOff(Endpoints.ReadMailPurchase);
        api.TurnedOff(Endpoints.ClaimMailPurchase);
    }

    public static MailNews Welcome(DateTime now) => new()
    {
        MailObjectID = NewId(),
        Title = "Welcome to Quellfire",
        Message = "Aim for the head, keep to cover and upgrade your rifle between battles. A gift and new quests are waiting every day.",
        TimeReceiveUTC = now,
    };

    public static void SendReward(Account account, DateTime now, string title, string message, List<RewardItem> reward)
    {
        // Room is made only by dropping claimed mail, so an unclaimed reward is not lost and the
        // box may grow past the limit. With 30 mails, 4 of them claimed, 26 stay and the new one
        // makes 27; with none claimed there are 31.
        if (account.RewardMail.Count >= MostKept)
        {
            account.RewardMail.RemoveAll(mail => mail.WasOpened);
        }

        account.RewardMail.Add(new() { MailObjectID = NewId(), Title = title, Message = message, TimeReceiveUTC = now, Reward = reward });
    }

    private static string NewId() => Guid.NewGuid().ToString("N");

    /// <summary>
    /// An id that isn't in the box is refused with the same code for news and for reward mail.
    /// </summary>
    private static T Find<T>(List<T> box, string? id)
        where T : MailNews => Refusal.IfMissing(box.Find(mail => mail.MailObjectID == id), ReturnCode.MailRewardInvalid);
}
