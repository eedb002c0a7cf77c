namespace Quellfire.Records;

/// <summary>The request of BuyBooster.</summary>
public sealed record BuyBoosterRequestData(int BoosterID = 0, bool CashBy = false, int Amount = 0);

/// <summary>The reply of BuyBooster.</summary>
public sealed class BuyBoosterResponseData
{
    public BoosterInfo? BoosterInfo;

    public BuyBoosterResponseData()
    {
    }

    public BuyBoosterResponseData(BoosterInfo? boosterInfo)
    {
        BoosterInfo = boosterInfo;
    }
}

/// <summary>The request of EquipBooster.</summary>
public sealed record EquipBoosterRequestData(BoosterType BoosterType = default);

/// <summary>The reply of EquipBooster.</summary>
public sealed class EquipBoosterResponseData;

/// <summary>The request of UseBooster.</summary>
public sealed record UseBoosterRequestData(BoosterType BoosterType = default);

/// <summary>The reply of UseBooster.</summary>
public sealed class UseBoosterResponseData
{
    public int Amount;
    public bool QuestNtf;

    public UseBoosterResponseData()
    {
    }

    public UseBoosterResponseData(int amount, bool questNtf)
    {
        Amount = amount;
        QuestNtf = questNtf;
    }
}

/// <summary>The request of AddBooster.</summary>
public sealed record AddBoosterRequestData(BoosterType BoosterType = default, int Amount = 0, bool IsPVE = false, bool IsBoss = false);

/// <summary>The reply of AddBooster.</summary>
public sealed class AddBoosterResponseData
{
    public int Amount;

    public AddBoosterResponseData()
    {
    }

    public AddBoosterResponseData(int amount)
    {
        Amount = amount;
    }
}

/// <summary>The reply of GetTicket.</summary>
public sealed class GetTicketResponseData
{
    public List<TicketInfo>? TicketInfos;

    public GetTicketResponseData()
    {
    }

    public GetTicketResponseData(List<TicketInfo>? ticketInfos)
    {
        TicketInfos = ticketInfos;
    }
}

/// <summary>The request of BuyTicket.</summary>
public sealed record BuyTicketRequestData(int TicketID = 0, bool CashBy = false, int Amount = 0);

/// <summary>The reply of BuyTicket.</summary>
public sealed class BuyTicketResponseData
{
    public TicketInfo? TicketInfo;

    public BuyTicketResponseData()
    {
    }

    public BuyTicketResponseData(TicketInfo? ticketInfo)
    {
        TicketInfo = ticketInfo;
    }
}

/// <summary>The request of EquipTicket.</summary>
public sealed record EquipTicketRequestData(int TicketID = 0);

/// <summary>The reply of EquipTicket.</summary>
public sealed class EquipTicketResponseData;

/// <summary>The request of AddTicket.</summary>
public sealed record AddTicketRequestData(int TicketID = 0, int Amount = 0, bool IsPVE = false);

/// <summary>The reply of AddTicket.</summary>
public sealed class AddTicketResponseData
{
    public int Amount;

    public AddTicketResponseData()
    {
    }

    public AddTicketResponseData(int amount)
    {
        Amount = amount;
    }
}

/// <summary>What is left of a ticket after one use.</summary>
public sealed class UseTicketResponseData
{
    public int Amount;
    public bool QuestNtf;

    public UseTicketResponseData()
    {
    }

    public UseTicketResponseData(int amount, bool questNtf)
    {
        Amount = amount;
        QuestNtf = questNtf;
    }
}
