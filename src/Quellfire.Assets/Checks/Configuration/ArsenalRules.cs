/*
 * Checks weapons, armors, turrets, supporters, boosters, tickets and skills against what the game
 * reads from them. Check is the entry and runs one method for each kind of item; CheckPrices and
 * CheckFirstRow are shared by those that can be upgraded. Faults are collected, not thrown, so one
 * run reports as many as it can. The records are read with null-forgiving operators, so
 * PresenceRules must have held before Check is called.
 */
namespace Quellfire.Assets;

/// <summary>What the arsenal, the weapons and the price formulas assume of items.</summary>
internal sealed class ArsenalRules(GameConfig config, Faults faults) : ConfigurationRules(config, faults)
{
    /// <summary>
    /// Serves both as the number of levels each weapon part must have and as the number of final
    /// rows whose price CheckPrices tries.
    /// </summary>
    private const int MaxLevel = 5;
    private const int SniperBoosterSlots = 3;

    private WeaponTypeConfig Slots => Data.WeaponTypeConfig!;

    /// <summary>
    /// The order of the calls does not affect the result, as each only reads the configuration and
    /// adds faults.
    /// </summary>
    public void Check()
    {
        CheckSlots();
        Data.Weapons!.ForEach(CheckWeapon);
        Data.Armors!.ForEach(CheckArmor);
        CheckTurretsAndSupporters();
        CheckSupplies();
        CheckSkills(Data.PVPWeaponSkillConfig!, nameof(GameConfig.PVPWeaponSkillConfig));
        CheckSkills(Data.PVEWeaponSkillConfig!, nameof(GameConfig.PVEWeaponSkillConfig));
        Require(Data.GunPriceSystem!.DownTimePercent < 1, nameof(GunPriceSystem), "DownTimePercent must be below 1");
    }

    private void CheckSlots()
    {
        // Joins the lists of all slots into one, so that uniqueness and membership can be tested
        // across slots. A new slot must be added here, or its weapons are reported as being in no
        // slot.
        List<int> slotted =
        [
            .. Slots.Primaries!, .. Slots.Secondaries!, .. Slots.Tertiaries!, .. Slots.BeachHeadPrimaries!, .. Slots.BeachHeadSecondaries!,
            .. Slots.SniperHunts!, .. Slots.Shotguns!, .. Slots.Bows!,
        ];
        RequireUnique(Data.Weapons!.Select(weapon => weapon.Id), nameof(GameConfig.Weapons));
        // Run over the joined list, this also catches a weapon in two different slots: id 7 in
        // both Primaries and Bows is reported once as listed twice.
        RequireUnique(slotted, nameof(WeaponTypeConfig));
        // This and the next statement test both directions: a slot may not name a missing weapon,
        // and a weapon may not be left out of every slot.
        slotted.ForEach(id => Require(FindWeapon(id) is not null, nameof(WeaponTypeConfig), $"there is no weapon {id}"));
        Data.Weapons!.ForEach(weapon => Require(slotted.Contains(weapon.Id), $"Weapon {weapon.Id}", "is in no slot"));

        (List<int> Slot, int[] Ids)[] known =
        [
            (Slots.Primaries, [WeaponIds.TutorialRifle, WeaponIds.FallbackRifle, WeaponIds.StandIn]),
            (Slots.Secondaries, [WeaponIds.FallbackGrenade]),
            (Slots.Tertiaries, [WeaponIds.TutorialLauncher, WeaponIds.FallbackLauncher]),
        ];
        // Except leaves just the ids that are missing from their slot, so whatever reaches the
        // body of the loop is already a fault.
        foreach (var id in known.SelectMany(entry => entry.Ids.Except(entry.Slot)))
        {
            Require(false, $"Weapon {id}", "is not in the slot where the code expects it");
        }

        CheckSpeedBars();
    }

    /// <summary>A slot with a speed bar shows it on every card, so a weapon whose shot does not fly would read 0 there.</summary>
    private void CheckSpeedBars()
    {
        var maxima = Data.MaximumStatsConfig!;
        (List<int>? Ids, MaximumStats? Bars)[] slots =
        [
            (Slots.Primaries, maxima.Primaries), (Slots.Secondaries, maxima.Secondaries), (Slots.Tertiaries, maxima.Tertiaries),
            (Slots.BeachHeadPrimaries, maxima.BeachHeadPrimaries), (Slots.BeachHeadSecondaries, maxima.BeachHeadSecondaries),
            (Slots.SniperHunts, maxima.SniperHunts), (Slots.Shotguns, maxima.Shotguns), (Slots.Bows, maxima.Bows),
        ];
        // A slot without bars, or with a maximum of 0, compares as false and is passed over. An id
        // without a weapon yields null, which does not match the pattern either; CheckSlots has
        // already reported it.
        var still = slots.Where(slot => slot.Bars?.MaxVelocity > 0).SelectMany(slot => slot.Ids ?? []).Select(FindWeapon)
            .Where(weapon => weapon?.GunAttribute is { MaxVelocity: <= 0 });
        foreach (var weapon in still)
        {
            Require(false, $"Weapon {weapon!.Id}", "has no velocity, which its card shows against the slot's");
        }
    }

    private void CheckWeapon(Weapon weapon)
    {
        var name = $"Weapon {weapon.Id} ({weapon.Name})";
        Require(
            weapon.GunAttribute is { Damage: > 0, PVEDamage: > 0, FiringRate: > 0, MagazineSize: > 0, Speed: > 0, AimFOV: > 0, Range: > 0 },
            name,
            "needs both damages, a firing rate, a magazine, a speed, a field of view and a range");
        // Parts are told apart by value in the lookups below, so a part listed twice would be
        // checked as one.
        RequireUnique(WeaponUpgrades.Parts(weapon), name);
        foreach (var part in WeaponUpgrades.Parts(weapon))
        {
            Require(WeaponUpgrades.MaxLevel(weapon, part) == MaxLevel, name, $"{part} must have {MaxLevel} levels");
            // Parts with equal row counts produce the same fault text, which Faults records only
            // once.
            CheckPrices(name, WeaponUpgrades.RowCount(weapon, part), weapon.UpgradeGoldPrice, weapon.UpgradeCashPrice);
        }

        // Weapons whose shots fly need ammunition data: those with bullet drop, wherever they are
        // slotted, and everything in these three slots.
        if (weapon.IsBulletDrop() || Slots.Secondaries!.Concat(Slots.Tertiaries!).Concat(Slots.BeachHeadSecondaries!).Contains(weapon.Id))
        {
            var ammo = WeaponUpgrades.FindAmmo(weapon, AccessoryType.Rocket);
            Require(ammo?.BuyInfo?.Amount == 1, name, "needs Rocket ammunition, sold by the round");
            // Without ammunition the line above has recorded the fault, and the null-conditional
            // call then skips the levels.
            ammo?.AmmoUpgradeInfos?.ForEach(row => Require(CanFly(row.AmmoAttribute), name, "its ammunition cannot fly or burst"));
        }

        if (Slots.Primaries!.Contains(weapon.Id))
        {
            // A missing table or entry gives null, which fails the range test just as a 0 or a 4
            // does.
            var trail = Battle.BulletTrailConfig!.WeaponBulletFlys?.GetValueOrDefault(weapon.Id);
            Require(trail is >= 1 and <= 3, name, "needs a bullet trail style from 1 to 3: its design's Trail");
        }
    }

    /// <summary>Rings are listed from the innermost, and the shake's violence is a divisor.</summary>
    internal static bool CanFly(AmmoAttribute? ammo) =>
        ammo is { MaxVelocity: > 0, Step: > 0, RadiusDamageAreas: { } rings }
        && (!ammo.ShakeCamera || ammo.CameraShakeViolence > 0)
        && rings.SequenceEqual(rings.OrderBy(ring => ring.Radius));

    private void CheckArmor(Armor armor)
    {
        var name = $"Armor {armor.Id}";
        var kinds = Data.ArmorTypeConfig!;
        // The inequality of two booleans is an exclusive or: an armor in both lists fails, and so
        // does one in neither.
        Require(kinds.Heads!.Contains(armor.Id) != kinds.Bodys!.Contains(armor.Id), name, "must be for either the head or the body");
        Require(kinds.All!.Contains(armor.Id), name, "is not in the list of all armors");
        Require(armor.Level is >= 1 and <= 4, name, "its Level must be from 1 to 4");
        CheckFirstRow(name, armor.ArmorUpgradeInfos?[0].UpgradeInfo, armor.GoldPrice, armor.CashPrice);
        CheckPrices(name, armor.ArmorUpgradeInfos?.Count ?? 0, armor.UpgradeGoldPrice, armor.UpgradeCashPrice);
    }

    private void CheckTurretsAndSupporters()
    {
        foreach (var turret in Data.Turrets!)
        {
            var name = $"Turret {turret.Id}";
            // A missing list gives null, which is not true, so it fails along with a level that
            // has no parameters or no health.
            Require(turret.UpgradeInfos?.TrueForAll(row => row.TurretParam?.Health > 0) == true, name, "every level needs health");
            CheckFirstRow(name, turret.UpgradeInfos?[0].UpgradeInfo, turret.GoldPrice, turret.CashPrice);
            CheckPrices(name, turret.UpgradeInfos?.Count ?? 0, turret.UpgradeGoldPrice, turret.UpgradeCashPrice);
        }

        // AirDrop is passed as the count, and as the run starts at 1 it is also the last id. A
        // supporter added after it needs a new end here.
        RequireRun(Data.Supporters!.Select(supporter => supporter.Id), 1, SupporterIds.AirDrop, nameof(GameConfig.Supporters));
        foreach (var supporter in Data.Supporters!)
        {
            var name = $"Supporter {supporter.Id}";
            CheckPrices(name, supporter.UpgradeInfos?.Count ?? 0, supporter.UpgradeGoldPrice, supporter.UpgradeCashPrice);
            supporter.UpgradeInfos?.ForEach(row => Require(Works(supporter.Id, row.SupporterAttribute), name, "a level does nothing"));
        }
    }

    /// <summary>
    /// Amount is needed in each case; the id then decides what else counts. Supporters other than
    /// these two bring allies, so each ally must name a known enemy kind and have equal friend and
    /// weight counts. A missing list of allies fails.
    /// </summary>
    private bool Works(int supporterId, SupporterAttribute? level) => level?.Amount > 0 && supporterId switch
    {
        SupporterIds.RepairKit => level.HealthRegen > 0,
        SupporterIds.Napalm => level.Quantity > 0 && CanFly(level.AmmoAttribute),
        _ => level.BotStatConfig?.TrueForAll(ally => FindKind(ally.StatId) is not null && ally.FriendCount == ally.WeightCount) == true,
    };

    /// <summary>
    /// A missing row compares as unequal, which ends the test before CashPrice is read and records
    /// the fault.
    /// </summary>
    private void CheckFirstRow(string name, UpgradeInfo? row, int gold, int cash) =>
        Require(row?.GoldPrice == gold && row.CashPrice == cash, name, "its first row must repeat its prices");

    /// <summary>The screens take a price of 0 for "fully upgraded", and the end of a tree's list likewise.</summary>
    private void CheckPrices(string name, int rows, int goldBudget, int cashBudget)
    {
        var trees = Data.GunPriceSystem!;
        // The trees are keyed by the number of rows. An item with 5 rows needs an entry 5 in each
        // of the four, and each list found there must itself hold 5 numbers; a missing entry gives
        // null and fails.
        int?[] lengths =
        [
            trees.LevelUpradeTree!.GetValueOrDefault(rows)?.Count, trees.CashUpradeTree!.GetValueOrDefault(rows)?.Count,
            trees.CashUpradeBase!.GetValueOrDefault(rows)?.Count, trees.CashUpradeMax!.GetValueOrDefault(rows)?.Count,
        ];
        Require(lengths.All(length => length == rows), name, $"every price tree needs a list of {rows} for it");
        // Tries the last MaxLevel rows: with 8 rows the range starts at 8 - 5 = 3 and covers rows
        // 3 to 7. The smaller budget is used because it is the one more likely to come out at 0.
        Require(
            Enumerable.Range(Math.Max(0, rows - MaxLevel),
                MaxLevel).All(row => Prices.Step(Data, Math.Min(goldBudget, cashBudget), row, rows, 1) > 0),
            name,
            "an upgrade has no price");
    }

    private void CheckSupplies()
    {
        var boosters = Data.Boosters!;
        // A booster that is not listed yields null, which fails the patterns below, so absence and
        // a zero value are reported alike.
        BoosterAttribute? Effect(BoosterType type) => boosters.Find(booster => booster.BoosterType == type)?.BoosterAttribute;

        Require(Effect(BoosterType.HealthKit) is { Cooldown: > 0, HealthRegen: > 0 }, "Booster HealthKit", "needs a cool-down and healing");
        Require(Effect(BoosterType.Finder) is { Cooldown: > 0 }, "Booster Finder", "needs a cool-down");
        Require(Effect(BoosterType.Bandage) is { Cooldown: > 0, CastTime: > 0, Time: > 0 }, "Booster Bandage", "needs its three times");
        Require(
            boosters.Count(booster => booster.BoosterShowType == BoosterShowType.Normal) <= SniperBoosterSlots,
            nameof(GameConfig.Boosters),
            $"the backpack holds only {SniperBoosterSlots} sniper boosters");
        foreach (var booster in boosters)
        {
            // RequireRewards looks a booster up by the number of its type, so an id that differed
            // would name another item.
            Require(booster.Id == (int)booster.BoosterType, $"Booster {booster.Id}", "its id must be the number of its type");
            // Boosters with the default show type are exempt from the table by level; for the
            // others a missing table is a fault.
            if (booster.BoosterShowType != default)
            {
                RequireByLevel(booster.BuyInfoWithLevel?.Keys, $"Booster {booster.Id}");
            }
        }

        foreach (var ticket in Data.Tickets!)
        {
            // The ticket's own mode picks the one list that must hold it; being in the other list
            // does not help.
            var shelf = ticket.IsBeachheadTicket() ? Data.TicketTypeConfig!.Beachhead! : Data.TicketTypeConfig!.Sniper!;
            Require(shelf.Contains(ticket.Id), $"Ticket {ticket.Id}", "is not listed for its mode");
            RequireByLevel(ticket.BuyInfoWithLevel?.Keys, $"Ticket {ticket.Id}");
        }
    }

    private void CheckSkills(WeaponSkillConfig table, string name)
    {
        // Runs over the enum and not the table, so a value added to SkillType fails until both
        // skill tables have it.
        foreach (var skill in Enum.GetValues<SkillType>())
        {
            var tiers = table.SkillConfigs?.GetValueOrDefault(skill);
            // The list pattern rejects a missing or empty list and looks into the first tier only;
            // later tiers are not examined.
            Require(tiers is [{ Requires: not null, SkillEffects: not null }, ..], name, $"{skill} needs a requirement and an effect");
        }
    }
}
