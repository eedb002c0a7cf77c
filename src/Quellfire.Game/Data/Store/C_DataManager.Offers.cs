namespace Quellfire.Game;

// Timed offers: events of the configuration that the server has switched on for this player.
public sealed partial class C_DataManager
{
    public HttpResponse<GetEventsResponseData>? GetPlayerOffer()
    {
        lock (lock_Event)
        {
            try
            {
                return CachedAfterTutorial(ref GetPlayerOfferResponseData, SocketI.GetPlayerOffer.Call, _ => UpdateGameEvent());
            }
            catch (Exception)
            {
                return null;
            }
        }
    }

    public List<EventData>? GetGoldEvents() => Running(ListGoldEvent);

    public List<EventData>? GetWeaponEvents() => Running(ListWeaponEvent);

    /// <summary>Ends the offers on a gold pack that was just bought, and those that were good for any pack.</summary>
    public void UpdateGoldEvent(int goldId)
    {
        ListGoldEvent?.RemoveAll(offer => OfferedItem(offer) is { } pack && (pack == goldId || pack == 0));
        SocketO.OnGoldEventDataChange.Publish(GetGoldEvents());
    }

    private static int? OfferedItem(EventData offer) => offer.Parameters is [_, var id, ..] ? id : null;

    /// <summary>An offer never ends when it has no life time, and one that starts well after the server's time is not yet on.</summary>
    private static bool IsExpired(DateTime timeStart, float lifeTimeHour) =>
        Offers.IsExpired(timeStart, lifeTimeHour, RequestResponeHandler.UtcNow);

    private static List<EventData>? Running(List<EventData>? events)
    {
        events?.RemoveAll(offer => offer is not null && IsExpired(offer.TimeStart, offer.LifeTimeHour));
        return events;
    }

    private List<EventData> Begun(List<EventDetail>? details, Func<int, EventContent?> find)
    {
        var events = new List<EventData>();
        foreach (var detail in details ?? [])
        {
            // A hole in a configured list is passed over: setting its start would throw, and every offer of the fetch would go with it.
            if (find(detail.ID) is { Active: true } content && content.Events is { } kinds
                && InBounds(detail.SubID - 1, kinds.Count) && kinds[detail.SubID - 1] is { } offer)
            {
                offer.TimeStart = detail.TimeStart;
                events.Add(offer);
            }
        }

        return Running(events) ?? events;
    }

    private void UpdateGameEvent()
    {
        if (GetPlayerOfferResponseData?.Data is not { } switchedOn)
        {
            return;
        }

        var daily = Begun(switchedOn.DailyEvent, ConfigDataHelper.GetDailyEventById);
        ListGoldEvent = daily.Count > 0 ? daily : Begun(switchedOn.GoldEvent, ConfigDataHelper.GetGoldEventById);
        // A weapon offer whose parameters hold no weapon is left out: reading the weapon from them would throw, and the offers
        // of this fetch would all be lost with it.
        ListWeaponEvent = Begun(switchedOn.WeaponEvent, ConfigDataHelper.GetWeaponEventById)
            .FindAll(offer =>
                GetAccountData()?.WeaponInfos is not null && OfferedItem(offer) is { } weaponId && !CheckHaveWeapon(weaponId));
    }

    private void UpdateWeaponEvent(int weaponId)
    {
        ListWeaponEvent?.RemoveAll(offer => offer.EventType == EventType.NotByWeapons && OfferedItem(offer) == weaponId);
        SocketO.OnWeaponEventDataChange.Publish(GetWeaponEvents());
    }
}
