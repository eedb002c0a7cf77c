/*
 * Works out from the clock and the configuration which offer of each active group is on, so no
 * state is stored and no offer has to be started or stopped. Running does the calculation; Map
 * lists its results for the client, and DiscountOn searches the weapon offers for a price cut.
 */
namespace Quellfire.Server;

/// <summary>Each active group of offers runs its offers in turn, by the calendar, the same for every player.</summary>
internal static class TimedOffers
{
    public static void Map(ApiRoutes api) => api.Query(Endpoints.GetEvents, (call, _) => new()
    {
        DailyEvent = Details(call, call.Config.EventConfig?.DailyEvent),
        GoldEvent = Details(call, call.Config.EventConfig?.GoldEvent),
        WeaponEvent = Details(call, call.Config.EventConfig?.WeaponEvent),
    });

    /// <returns>The share that a running offer takes off a weapon's gold price; 0 without one.</returns>
    public static float DiscountOn(Call call, int weaponId) =>
        Running(call, call.Config.EventConfig?.WeaponEvent)
            .Select(running => running.Offer)
            .FirstOrDefault(offer => offer is { EventType: EventType.NotByWeapons, Parameters: [_, var id, ..] } && id == weaponId)
            ?.ItemEffects?.FirstOrDefault()?.QuantityMin / 100f ?? 0;

    private static List<EventDetail> Details(Call call, List<EventContent>? groups) =>
        [.. Running(call, groups).Select(running => running.Detail)];

    private static IEnumerable<(EventDetail Detail, EventData Offer)> Running(Call call, List<EventContent>? groups)
    {
        foreach (var group in groups ?? [])
        {
            if (group is not { Active: true, Events: [_, ..] offers })
            {
                continue;
            }

            // A turn lasts the whole days that the longest offer needs: lifetimes of 24 and 30
            // hours give 2. The minimum of 1 prevents a division by zero below.
            int daysPerTurn = Math.Max(1, (int)MathF.Ceiling(offers.Max(offer => offer.LifeTimeHour) / TimeSpan.HoursPerDay));
            // On day 20001 with two-day turns this is turn 10000, begun on day 20000; of three
            // offers, index 1 runs.
            int turn = (call.Now - DateTime.UnixEpoch).Days / daysPerTurn;
            int index = turn % offers.Count;
            var start = DateTime.UnixEpoch.AddDays(turn * daysPerTurn);
            // An offer shorter than its turn leaves a gap until the next turn starts.
            if (!Offers.IsExpired(start, offers[index].LifeTimeHour, call.Now))
            {
                yield return (new EventDetail { ID = group.Id, SubID = index + 1, TimeStart = start }, offers[index]);
            }
        }
    }
}
