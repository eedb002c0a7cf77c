/*
 * Keeps an account's chest slots and pays out what is opened from them. BeginDay lays out the
 * default chests, and Open checks the count and the wait, restarts the wait, may swap the slot's
 * chest for its successor, and then rolls a reward set. A slot's position in the list ties it to
 * the configured default and successor lists, so the order matters.
 */
namespace Quellfire.Server;

/// <summary>The chest slots: each opens after its wait, and a default chest then gives way to its successor until the next day.</summary>
internal static class Chests
{
    private const int OpeningsPerDay = 99;

    public static void Map(ApiRoutes api)
    {
        api.Query(Endpoints.GetChest, (call, _) => new() { Chests = call.Account.Chests });
        api.Command(Endpoints.OpenChest, Open);
    }

    public static void BeginDay(Call call)
    {
        // The old list is kept aside because each slot carries its last opening time over by
        // position. A wait thus runs on across the day change even if a successor held the slot; a
        // slot that is new starts its wait now.
        var before = call.Account.Chests;
        call.Account.Chests =
        [
            .. (call.Config.ChestConfig?.DefaultChest ?? []).Select((id, slot) => new ChestItemResponse
            {
                Id = id,
                Amount = OpeningsPerDay,
                DateTime = before.ElementAtOrDefault(slot)?.DateTime ?? call.Now,
            }),
        ];
    }

    public static bool HoldsPlatinum(Call call) =>
        call.Account.Chests.Exists(chest => chest.Id == call.Config.ChestConfig?.DefaultPlatinumChest);

    private static OpenChestResponseData Open(Call call, OpenChestRequestData request)
    {
        var config = Refusal.IfMissing(call.Config.ChestConfig, ReturnCode.TurnOff);
        var kind = Refusal.IfMissing(config.ChestItems?.Find(item => item.Id == request.Id));
        var chest = Refusal.IfMissing(call.Account.Chests.Find(chest => chest.Id == request.Id));

        // In spite of its name, the wait is configured in seconds.
        Refusal.Unless(chest.Amount-- > 0 && call.Now >= chest.DateTime.AddSeconds(kind.LifeTimeHour), ReturnCode.AdNotReady);
        chest.DateTime = call.Now;
        int slot = call.Account.Chests.IndexOf(chest);
        // Only a default chest is swapped, and a slot beyond the successor list, or a missing
        // list, leaves it as it is. The default in slot 1 becomes NextChest[1], keeping the slot's
        // count and new time.
        if (config.DefaultChest?.Contains(chest.Id) == true && slot < config.NextChest?.Count)
        {
            chest.Id = config.NextChest[slot];
        }

        // The roll uses kind, looked up before the swap, because chest.Id may already name the
        // successor.
        int set = ChooseSet(call, kind);
        return new() { Id = kind.Id, Index = set, QuantityReward = Grants.Quantities(call, kind.Rewards![set]) };
    }

    private static int ChooseSet(Call call, ChestItem kind)
    {
        // Takes the first tier whose range holds the level, both ends included. Without such a
        // tier, or when it has no reward ids, the draw is among all the chest's reward sets.
        int level = call.Info.Level;
        var sets = kind.ChestLevels?.Find(tier => level >= tier.Range?.Min && level <= tier.Range.Max)?.RewardIds
            ?? [.. Refusal.IfMissing(kind.Rewards).Keys];
        return sets[call.Dice.Next(sets.Count)];
    }
}
