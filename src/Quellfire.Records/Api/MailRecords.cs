namespace Quellfire.Records;

/// <summary>The request of ClaimMailReward and ClaimMailPurchase.</summary>
public sealed record ClaimMailRewardRequestData(string? MailObjectID = null);

/// <summary>The request of ReadMailNews, ReadMailReward and ReadMailPurchase.</summary>
public sealed record ReadMailNewsRequestData(string? MailObjectID = null);
