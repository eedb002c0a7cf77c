/*
 * Applies upgrades, video bonuses and wait skips to one weapon that the account holds. Weapon is
 * the configuration and Info the player's state, whose level, time and rate arrays share one index
 * per part. Callers start with Find; Upgrade then checks the waits, lets UpgradeStep make the
 * attempt and records a success through Raise. RaiseEverything goes to the last levels without
 * payment or checks.
 */
namespace Quellfire.Server;

/// <summary>A weapon of the caller's, with the rules of its parts' upgrades and waits.</summary>
internal sealed class OwnedWeapon(Call call, Weapon weapon, WeaponInfo info)
{
    /// <summary>The slot, after those of the parts, that times the weapon's own wait after its purchase.</summary>
    public const int OwnSlot = 11;

    public Weapon Weapon => weapon;

    public WeaponInfo Info => info;

    /// <summary>
    /// Reads the entry after the parts' own 0 to 10, so UpgradeTime needs at least 12 entries.
    /// </summary>
    public UpgradeLock OwnLock => new(weapon.UnlockInfo, info.UpgradeTime![OwnSlot]);

    public static OwnedWeapon Find(Call call, int id) =>
        new(call, WeaponShop.Configured(call, id), Refusal.IfMissing(call.Account.Weapon(id)));

    /// <returns>Whether the step succeeded.</returns>
    public bool Upgrade(int type, bool inCash)
    {
        var part = Part(type);
        var step = NextStep(part);
        // Three things block a step: the wait after the purchase, the wait left by this part's
        // previous step, and what the new step's terms ask of the accessory levels.
        bool blocked = OwnLock.Holds(call) || LockOf(part).Holds(call) || WeaponUpgrades.Blocker(step.Terms, info.AccessoryLevel).Locked;
        Refusal.Unless(!blocked, ReturnCode.LockedItem);
        if (!step.Attempt(call, inCash, info.UpgradeRate![Slot(part)]))
        {
            return false;
        }

        Raise(part, Level(part) + 1, call.Now);
        // Counts successes only, whereas Gear.Upgrade counts every attempt.
        QuestProgress.Upgraded(call, UpgradeType.Weapon, 1);
        return true;
    }

    public void WatchVideo(int type)
    {
        var part = Part(type);
        info.UpgradeRate![Slot(part)] = NextStep(part).BonusAfterVideo(call, info.UpgradeRate[Slot(part)]);
    }

    /// <returns>What was paid.</returns>
    public int SkipWait(int type, bool inCash, bool byVideo)
    {
        int paid;
        // Undefined stands for the weapon itself, whose skip takes no account of inCash.
        if (type == (int)AccessoryType.Undefined)
        {
            (info.UpgradeTime![OwnSlot], paid) = OwnLock.Skip(call, byVideo);
            return paid;
        }

        var part = Part(type);
        var wait = LockOf(part);
        // A part whose current level came without a wait has nothing to skip.
        var terms = Refusal.IfMissing(wait.Terms, ReturnCode.UnsatisfyCondition);
        Refusal.Unless(byVideo || !inCash || terms.CashPrice > 0, ReturnCode.NotAllowed);

        // In gold a skip costs what the screen shows: the worth of the videos that it saves.
        int cashPrice = Prices.UnlockByTime(call.Config, terms, call.Now - wait.Started, cash: true);
        (info.UpgradeTime![Slot(part)], paid) = wait.Skip(call, byVideo, inCash ? (true, cashPrice) : null);
        return paid;
    }

    /// <summary>Takes every part to its last level, with no wait left.</summary>
    /// <returns>The number of steps that this took.</returns>
    public int RaiseEverything()
    {
        int steps = 0;
        foreach (var part in WeaponUpgrades.Parts(weapon).Where(part => Slot(part) < OwnSlot))
        {
            int top = WeaponUpgrades.MaxLevel(weapon, part);
            // Counted before Raise changes the level: from 2 to a top of 5 adds 3. A part already
            // at its top adds 0, but still loses its wait and rate.
            steps += top - Level(part);
            Raise(part, top, UpgradeLock.LongAgo);
        }

        info.UpgradeTime![OwnSlot] = UpgradeLock.LongAgo;
        return steps;
    }

    public int Level(AccessoryType part) => WeaponUpgrades.LevelOf(info.AccessoryLevel, part);

    private static int Slot(AccessoryType part) => (int)part - 1;

    /// <summary>
    /// The upper bound keeps the slot below OwnSlot: type 11 gives slot 10, while 12 would land on
    /// the weapon's own wait.
    /// </summary>
    private AccessoryType Part(int type)
    {
        Refusal.Unless(type is > 0 and <= OwnSlot && WeaponUpgrades.Parts(weapon).Contains((AccessoryType)type), ReturnCode.NotFound);
        return (AccessoryType)type;
    }

    /// <summary>
    /// Looks one level back, because the wait comes from the step already taken: at level 2, the
    /// one that started from level 1.
    /// </summary>
    private UpgradeLock LockOf(AccessoryType part) =>
        new(WeaponUpgrades.NextStep(weapon, part, Level(part) - 1)?.UnlockInfo, info.UpgradeTime![Slot(part)]);

    private UpgradeStep NextStep(AccessoryType part)
    {
        int level = Level(part);
        return new UpgradeStep(
            Refusal.IfMissing(WeaponUpgrades.NextStep(weapon, part, level), ReturnCode.UnsatisfyCondition),
            WeaponUpgrades.IsAmmo(part) ? level + 1 : level,
            WeaponUpgrades.RowCount(weapon, part),
            Prices.WeaponStep(call.Config, weapon, part, level, cash: false),
            Prices.WeaponStep(call.Config, weapon, part, level, cash: true),
            weapon.Rate);
    }

    private void Raise(AccessoryType part, int level, DateTime waitStart)
    {
        info.AccessoryLevel![Slot(part)] = level;
        info.UpgradeTime![Slot(part)] = waitStart;
        info.UpgradeRate![Slot(part)] = 0;
        // The scope's level is held twice, so both copies have to change together.
        if (part == AccessoryType.Scope)
        {
            info.ScopeLevel = level;
        }
    }
}
