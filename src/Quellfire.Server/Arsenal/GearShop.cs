/*
 * Registers the routes through which the game buys, wears and upgrades its gear. Each handler
 * builds a Gear for the id in the request, calls one method on it and converts the result to the
 * record that the reply expects. The rules, prices and refusals all sit in Gear, so a handler only
 * picks the kind and the fields. All are commands, because each of them changes the account and
 * has to run in the writer's transaction.
 */
namespace Quellfire.Server;

/// <summary>The armor, turret and supporter endpoints, which differ only in the names of their records.</summary>
internal static class GearShop
{
    public static void Map(ApiRoutes api)
    {
        MapArmor(api);
        MapTurrets(api);
        MapSupporters(api);
    }

    private static void MapArmor(ApiRoutes api)
    {
        api.Command(Endpoints.BuyArmor, (call, request) =>
            new() { ArmorInfos = Gear.Armor(call, request.ArmorID).Buy(request.CashBy).ConvertAll(gear => gear.ToArmor()) });
        // Taking an armor off gives null, which has to reach the reply as null; an empty list
        // would not be the same answer.
        api.Command(Endpoints.EquipArmor, (call, request) =>
            new() { ArmorInfos = Gear.Armor(call, request.ArmorID).ToggleEquipped()?.ConvertAll(gear => gear.ToArmor()) });
        // A null ArmorInfo comes from a failed step, yet the reply is still a success and whatever
        // the attempt cost is kept.
        api.Command(Endpoints.UpgradeArmor, (call, request) =>
            new() { ArmorInfo = Gear.Armor(call, request.ArmorID).Upgrade(request.CashBy)?.ToArmor() });
        api.Command(Endpoints.AdUpgradeRateArmor, (call, request) =>
            new() { ArmorInfo = Gear.Armor(call, request.ArmorID).WatchVideo().ToArmor() });
        // UnlockAmount carries the number of levels gained, so going from level 1 to level 4
        // answers 3, and Gold the price of them all.
        api.Command(Endpoints.UpgradeAllArmor, (call, request) =>
        {
            var (gear, gold, steps) = Gear.Armor(call, request.ArmorID).UpgradeAll();
            return new() { ArmorInfo = gear.ToArmor(), Gold = gold, UnlockAmount = steps };
        });
        api.Command(Endpoints.UnlockUpgradeArmor, (call, request) =>
        {
            var (gear, gold) = Gear.Armor(call, request.ItemID).SkipWait(request.AdmobBy);
            return new() { ItemInfo = gear.ToArmor(), Gold = gold };
        });
    }

    private static void MapTurrets(ApiRoutes api)
    {
        api.Command(Endpoints.BuyTurret, (call, request) =>
            new() { TurretInfos = Gear.Turret(call, request.ItemID).Buy(request.CashBy).ConvertAll(gear => gear.ToTurret()) });
        api.Command(Endpoints.EquipTurret, (call, request) =>
            new() { TurretInfos = Gear.Turret(call, request.ItemID).ToggleEquipped()?.ConvertAll(gear => gear.ToTurret()) });
        api.Command(Endpoints.UpgradeTurret, (call, request) =>
            new() { TurretInfo = Gear.Turret(call, request.ItemID).Upgrade(request.CashBy)?.ToTurret() });
        api.Command(Endpoints.AdUpgradeRateTurret, (call, request) =>
            new() { TurretInfo = Gear.Turret(call, request.ItemID).WatchVideo().ToTurret() });
        api.Command(Endpoints.UpgradeAllTurret, (call, request) =>
        {
            var (gear, gold, steps) = Gear.Turret(call, request.ItemID).UpgradeAll();
            return new() { TurretInfo = gear.ToTurret(), Gold = gold, UnlockAmount = steps };
        });
        api.Command(Endpoints.UnlockUpgradeTurret, (call, request) =>
        {
            var (gear, gold) = Gear.Turret(call, request.ItemID).SkipWait(request.AdmobBy);
            return new() { ItemInfo = gear.ToTurret(), Gold = gold };
        });
    }

    /// <summary>
    /// Supporters have no routes for buying, wearing or skipping a wait: Gear adds a missing one at
    /// its first use, and gives its lock no terms.
    /// </summary>
    private static void MapSupporters(ApiRoutes api)
    {
        api.Command(Endpoints.UpgradeSupporter, (call, request) =>
            new() { SupporterInfo = Gear.Supporter(call, request.ItemID).Upgrade(request.CashBy)?.ToSupporter() });
        api.Command(Endpoints.AdUpgradeRateSupporter, (call, request) =>
            new() { SupporterInfo = Gear.Supporter(call, request.ItemID).WatchVideo().ToSupporter() });
        api.Command(Endpoints.UpgradeAllSupporter, (call, request) =>
        {
            var (gear, gold, steps) = Gear.Supporter(call, request.ItemID).UpgradeAll();
            return new() { SupporterInfo = gear.ToSupporter(), Gold = gold, UnlockAmount = steps };
        });
    }
}
