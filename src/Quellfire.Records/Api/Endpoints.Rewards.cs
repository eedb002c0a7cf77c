/*
 * Describes the calls for mail, advert rewards, quests, events, gifts, chests and the slot
 * machine, as further static members of the partial class Endpoints. Each field fixes a path, the
 * types of both bodies and the flags that apply to the call. Several calls share one request or
 * reply record, and then only the path tells them apart. The endpoints flagged Get here all have
 * object as their request type, as they have no request record to fill.
 */
using static Quellfire.Records.EndpointTraits;

namespace Quellfire.Records;

// Mail, adverts, quests, offers, gifts, chests and the slot machine.
public static partial class Endpoints
{
    public static readonly ApiEndpoint<object, GetMailNewsResponseData> GetMailNews = new("api/mailbox/GetMailNews/", Get | EncodedReply);

    public static readonly ApiEndpoint<object, GetMailRewardResponseData> GetMailReward =
        new("api/mailbox/GetMailReward/", Get | EncodedReply);

    public static readonly ApiEndpoint<object, GetMailPurchaseResponseData> GetMailPurchase =
        new("api/mailbox/GetMailPurchase/", Get | EncodedReply);

    /// <summary>
    /// The three read calls send the same record, a single MailObjectID, so the path alone says
    /// which kind of mail is meant; an id paired with the wrong endpoint still compiles.
    /// </summary>
    public static readonly ApiEndpoint<ReadMailNewsRequestData, object> ReadMailNews = new("api/mailbox/ReadMailNews/");

    public static readonly ApiEndpoint<ReadMailNewsRequestData, object> ReadMailReward = new("api/mailbox/ReadMailReward/");

    public static readonly ApiEndpoint<ReadMailNewsRequestData, object> ReadMailPurchase = new("api/mailbox/ReadMailPurchase/");

    /// <summary>
    /// Claiming a reward and claiming a purchase share both record types. The reply holds only
    /// quantities, so the caller must still have the mail's reward list at hand to know what they
    /// count.
    /// </summary>
    public static readonly ApiEndpoint<ClaimMailRewardRequestData, ClaimRewardsResponseData> ClaimMailReward =
        new("api/mailbox/ClaimMailReward/");

    public static readonly ApiEndpoint<ClaimMailRewardRequestData, ClaimRewardsResponseData> ClaimMailPurchase =
        new("api/mailbox/ClaimMailPurchase/");

    public static readonly ApiEndpoint<object, object> AdRewardNewMap = new("api/reward/AdRewardNewMap/", Get);

    public static readonly ApiEndpoint<AdRewardFreeCrateRequestData, AdRewardFreeCrateResponseData> AdRewardFreeCrate =
        new("api/reward/AdRewardFreeCrate/");

    public static readonly ApiEndpoint<AdRewardFreeCrateRequestData, ClaimRewardsResponseData> AdRewardFreeGold =
        new("api/reward/AdRewardFreeGold/", Retried);

    /// <summary>
    /// The request type is CheckNicknameRequestData, so changing the fields of that record changes
    /// the body of this call as well.
    /// </summary>
    public static readonly ApiEndpoint<CheckNicknameRequestData, AdRewardFreeEnergyResponseData> AdRewardFreeEnergy =
        new("api/reward/AdRewardFreeEnergy/", Retried);

    /// <summary>
    /// Has no request record and yet no Get flag, so an object request type does not by itself
    /// imply Get.
    /// </summary>
    public static readonly ApiEndpoint<object, ClaimRewardsResponseData> WinComboReward = new("api/reward/WinComboReward/");

    /// <summary>
    /// The three end-of-game calls take the same request but differ in flags: this one has Shared,
    /// the gold one has not, and the booster one encodes only its request and has no reply record.
    /// Do not copy the flags from one to another.
    /// </summary>
    public static readonly ApiEndpoint<AdRewardEndGameRequestData, AdRewardEndGameResponseData> AdRewardEndGame =
        new("api/reward/AdRewardEndGame/", Shared | EncodedRequest | EncodedReply | Retried);

    public static readonly ApiEndpoint<AdRewardEndGameRequestData, AdRewardEndGameResponseData> GoldRewardEndGame =
        new("api/reward/GoldRewardEndGame/", EncodedRequest | EncodedReply | Retried);

    public static readonly ApiEndpoint<AdRewardEndGameRequestData, object> BoosterRewardEndGame =
        new("api/reward/BoosterRewardEndGame/", EncodedRequest);

    public static readonly ApiEndpoint<GetQuestRequestData, GetQuestsResponseData> GetMainQuests =
        new("api/quest/GetMainQuests/", EncodedReply | Retried);

    public static readonly ApiEndpoint<object, GetQuestsResponseData> GetDailyQuests =
        new("api/quest/GetDailyQuests/", Get | EncodedReply | Retried);

    public static readonly ApiEndpoint<ChangeDailyQuestRequestData, ChangeDailyQuestResponseData> ChangeDailyQuest =
        new("api/quest/ChangeDailyQuest/", Retried);

    /// <summary>
    /// A retried request carries an id, and ReturnCode.Conflict is the answer when a used id comes
    /// back with another body. A retry of a claim must therefore repeat the first body unchanged.
    /// </summary>
    public static readonly ApiEndpoint<ClaimQuestRequestData, ClaimQuestResponseData> ClaimRewardsMainQuest =
        new("api/quest/ClaimRewardsMainQuest/", Retried);

    public static readonly ApiEndpoint<ClaimQuestRequestData, ClaimQuestResponseData> ClaimRewardsDailyQuest =
        new("api/quest/ClaimRewardsDailyQuest/", Retried);

    /// <summary>
    /// Unlike the main and daily claims this one names no quest, though it replies with the same
    /// ClaimQuestResponseData.
    /// </summary>
    public static readonly ApiEndpoint<object, ClaimQuestResponseData> ClaimRewardsBigQuest =
        new("api/quest/ClaimRewardsBigQuest/", Get | Retried);

    public static readonly ApiEndpoint<object, GetEventsResponseData> GetEvents =
        new("api/event/GetEvents/", Get | EncodedReply | Retried);

    public static readonly ApiEndpoint<ClaimInviteCycleRequestData, ClaimInviteCycleResponseData> ClaimInviteCycle =
        new("api/invite/ClaimInviteCycle/");

    public static readonly ApiEndpoint<object, GetDailyGiftResponseData> GetDailyGift = new("api/gift/GetDailyGift/", Get);

    public static readonly ApiEndpoint<object, ClaimDailyGiftResponseData> ClaimDailyGift = new("api/gift/ClaimDailyGift/", Get);

    public static readonly ApiEndpoint<object, GetChestResponseData> GetChest = new("api/chest/GetChest/", Get);

    public static readonly ApiEndpoint<OpenChestRequestData, OpenChestResponseData> OpenChest = new("api/chest/OpenChest/", Retried);

    public static readonly ApiEndpoint<SpinRequestData, SpinResponseData> Spin = new("api/slot/Spin/", Shared | Retried);

    public static readonly ApiEndpoint<object, SpinLeadearboardResponseData> SpinLeaderBoard = new("api/slot/SpinLeaderBoard/", Get);
}
