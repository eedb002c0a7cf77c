namespace Quellfire.Records;

/// <summary>The backend's verdict on a request, carried in the envelope beside an HTTP status of 200.</summary>
public enum ReturnCode : short
{
    OK = 200,
    Created = 201,
    BadRequest = 400,
    TokenExpired = 401,
    NotAllowed = 403,
    NotFound = 404,

    /// <summary>
    /// The request's id was already used for a request with another body. It goes with the id that a retried request carries: without
    /// it, a second request under a used id would be answered with the first one's reply for a deed it did not ask for.
    /// </summary>
    Conflict = 409,
    TooManyRequests = 429,
    InternalServerError = 500,
    NotEnoughMoney = 600,
    AlreadyLinked = 601,
    LockedItem = 602,
    AmountOutOfBounds = 603,
    MailRewardInvalid = 604,
    MailRewardExpired = 605,
    MailRewardWasClaimed = 606,
    AdUnitIDInvalid = 607,
    RecentGameNotFound = 608,
    CannotGetReward = 609,
    RecentGameWasRewarded = 610,
    AdNotReady = 611,
    AlreadyExisted = 612,
    InvalidArguments = 613,
    AccountIsInvalid = 614,
    UnfinishedQuest = 617,
    AlreadyClaimRewards = 618,
    ExceedAllowedSlots = 619,
    NotEquip = 620,
    TurnOff = 621,
    OutOfTimesChangeQuest = 622,
    UnsatisfyCondition = 623,
    InvalidNickname = 624,
    TransactionWasCompleted = 625,
    NotLinked = 626,
    NotEnoughCash = 627,
    NotEnoughGold = 628,
    AlreadyAccept = 629,
    LimitInvitePerDay = 630,
    OutOfSession = 631,
    AlreadyAddFriend = 632,
    AlreadyAceptFriend = 633,
    FullEnergy = 635,
    OldAccount = 636,
    ReNewSocial = 637,
}
