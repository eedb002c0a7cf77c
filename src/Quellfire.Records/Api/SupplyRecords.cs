/*
 * Holds the bodies for buying, equipping, using and adding boosters and tickets. The two families
 * run in parallel but are separate types: boosters are mostly addressed by BoosterType, tickets by
 * a numeric TicketID. Constructors only copy their arguments, neither checking nor converting
 * them, so a zero or negative amount is kept as given. The equip replies are empty records, which
 * leaves the envelope's ReturnCode to tell whether the call succeeded.
 */
namespace Quellfire.Records;

/// <summary>The request of BuyBooster.</summary>
public sealed class BuyBoosterRequestData
{
    /// <summary>
    /// Buying names the booster by number, whereas equipping, using and adding name it by
    /// BoosterType, so a caller needs both forms.
    /// </summary>
    public int BoosterID;
    public bool CashBy;
    public int Amount;

    public BuyBoosterRequestData()
    {
    }

    public BuyBoosterRequestData(int boosterID, bool cashBy, int amount)
    {
        BoosterID = boosterID;
        CashBy = cashBy;
        Amount = amount;
    }
}

/// <summary>The reply of BuyBooster.</summary>
public sealed class BuyBoosterResponseData
{
    /// <summary>
    /// The field has the same name as its type; C# allows this and works out from the context which
    /// one is meant. Null is possible, so check before reading.
    /// </summary>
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
public sealed class EquipBoosterRequestData
{
    /// <summary>
    /// The only content of the request; with the empty constructor it stays at the type's default
    /// value, so set it before sending.
    /// </summary>
    public BoosterType BoosterType;

    public EquipBoosterRequestData()
    {
    }

    public EquipBoosterRequestData(BoosterType boosterType)
    {
        BoosterType = boosterType;
    }
}

/// <summary>The reply of EquipBooster.</summary>
public sealed class EquipBoosterResponseData;

/// <summary>The request of UseBooster.</summary>
public sealed class UseBoosterRequestData
{
    /// <summary>
    /// Carries no amount, unlike AddBoosterRequestData, so the caller cannot ask for several in one
    /// request.
    /// </summary>
    public BoosterType BoosterType;

    public UseBoosterRequestData()
    {
    }

    public UseBoosterRequestData(BoosterType boosterType)
    {
        BoosterType = boosterType;
    }
}

/// <summary>The reply of UseBooster.</summary>
public sealed class UseBoosterResponseData
{
    public int Amount;
    /// <summary>
    /// A bool carries no quest id, so it can signal only yes or no; details of a quest have to come
    /// from another call.
    /// </summary>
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
public sealed class AddBoosterRequestData
{
    public BoosterType BoosterType;
    public int Amount;
    public bool IsPVE;
    public bool IsBoss;

    public AddBoosterRequestData()
    {
    }

    /// <summary>
    /// The last two arguments are both bool, so swapping them compiles; named arguments make such
    /// calls easier to check.
    /// </summary>
    public AddBoosterRequestData(BoosterType boosterType, int amount, bool isPVE, bool isBoss)
    {
        BoosterType = boosterType;
        Amount = amount;
        IsPVE = isPVE;
        IsBoss = isBoss;
    }
}

/// <summary>The reply of AddBooster.</summary>
public sealed class AddBoosterResponseData
{
    /// <summary>
    /// A bare number without the booster's type, so the caller has to remember which request the
    /// reply belongs to.
    /// </summary>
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
    /// <summary>
    /// Null when never set, as opposed to an empty list, so test for null before looping.
    /// </summary>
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
public sealed class BuyTicketRequestData
{
    public int TicketID;
    public bool CashBy;
    public int Amount;

    public BuyTicketRequestData()
    {
    }

    /// <summary>
    /// The bool between the two numbers does not guard against swapping them: ticketID and amount
    /// are both int, and (2, true, 5) means ticket 2, amount 5.
    /// </summary>
    public BuyTicketRequestData(int ticketID, bool cashBy, int amount)
    {
        TicketID = ticketID;
        CashBy = cashBy;
        Amount = amount;
    }
}

/// <summary>The reply of BuyTicket.</summary>
public sealed class BuyTicketResponseData
{
    /// <summary>
    /// A single TicketInfo, of the type that GetTicket lists, so the caller can update one entry
    /// without fetching the list again.
    /// </summary>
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
public sealed class EquipTicketRequestData
{
    public int TicketID;

    public EquipTicketRequestData()
    {
    }

    public EquipTicketRequestData(int ticketID)
    {
        TicketID = ticketID;
    }
}

/// <summary>The reply of EquipTicket.</summary>
public sealed class EquipTicketResponseData;

/// <summary>The request of AddTicket.</summary>
public sealed class AddTicketRequestData
{
    public int TicketID;
    public int Amount;
    public bool IsPVE;

    public AddTicketRequestData()
    {
    }

    /// <summary>
    /// Takes no boss flag, in contrast to AddBoosterRequestData, so the two constructors are not
    /// interchangeable in shape.
    /// </summary>
    public AddTicketRequestData(int ticketID, int amount, bool isPVE)
    {
        TicketID = ticketID;
        Amount = amount;
        IsPVE = isPVE;
    }
}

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
    /// <summary>
    /// Has the same two fields as UseBoosterResponseData but no shared base type, so code that
    /// handles one does not accept the other.
    /// </summary>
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
