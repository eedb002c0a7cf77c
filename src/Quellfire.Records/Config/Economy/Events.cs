namespace Quellfire.Records;

/// <summary>The timed offers.</summary>
[Carried(186)]
public sealed class EventConfig
{
    [Field(1)] public List<EventContent>? DailyEvent;
    [Field(2)] public List<EventContent>? GoldEvent;
    [Field(3)] public List<EventContent>? WeaponEvent; // Weapon discount offers.
}

/// <summary>A group of offers under one id.</summary>
[Carried(188, ListKey = 187)]
public sealed class EventContent
{
    [Field(1)] public int Id; // Matched with the id of a running event the server sends.
    [Field(2)] public List<EventData>? Events;
    [Field(3)] public bool Active; // A group that is not active is ignored.
}

/// <summary>One timed offer.</summary>
[Carried(190, ListKey = 189)]
public sealed class EventData
{
    [Field(1)] public int Id;
    [Field(2)] public EventType EventType;
    [Field(3)] public string? Title; // The caption the offer popup shows, without translation.
    [Field(4)] public string? Content;
    [Field(5)] public DateTime TimeStart;

    // Duration in hours; 0 means the offer never ends.
    [Field(6)] public float LifeTimeHour;

    [Field(7)] public List<int>? Parameters; // Numbers whose meaning depends on the kind.
    [Field(8)] public List<RewardItem>? ItemEffects; // What the offer gives or changes.

    public EventData()
    {
    }

    // An offer built here lasts whole hours; only a downloaded one may last a fraction of an hour.
    public EventData(
        int id,
        EventType eventType,
        string? title,
        string? content,
        DateTime timeStart,
        int lifeTimeHour,
        List<int>? parameters,
        List<RewardItem>? itemEffects)
    {
        Id = id;
        EventType = eventType;
        Title = title;
        Content = content;
        TimeStart = timeStart;
        LifeTimeHour = lifeTimeHour;
        Parameters = parameters;
        ItemEffects = itemEffects;
    }
}

/// <summary>The kinds of timed offer.</summary>
[Carried(346)]
public enum EventType : byte
{
    ByMoney = 1,
    ByMoneyX = 2,
    NotPurchase = 3,
    HavePurchase = 4,
    NotByWeapons = 5,
}
