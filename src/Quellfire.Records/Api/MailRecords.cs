namespace Quellfire.Records;

/// <summary>The request of ClaimMailReward and ClaimMailPurchase.</summary>
public sealed class ClaimMailRewardRequestData
{
    public string? MailObjectID;

    public ClaimMailRewardRequestData()
    {
    }

    public ClaimMailRewardRequestData(string? mailObjectID)
    {
        MailObjectID = mailObjectID;
    }
}

/// <summary>The request of ReadMailNews, ReadMailReward and ReadMailPurchase.</summary>
public sealed class ReadMailNewsRequestData
{
    public string? MailObjectID;

    public ReadMailNewsRequestData()
    {
    }

    public ReadMailNewsRequestData(string? mailObjectID)
    {
        MailObjectID = mailObjectID;
    }
}
