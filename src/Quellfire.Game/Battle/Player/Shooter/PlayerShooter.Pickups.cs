/*
 * Turns a struck or handed-over item into its reward. CheckPickup starts from a ray hit and the
 * private OnAutoPickup from the drop manager; both end in the public OnAutoPickup, whose switch on
 * the tag chooses one handler. Most handlers let HandlePickupTemp settle the amount, return the
 * item to the pool and show the medal, then publish on a socket whose listeners apply the effect.
 * Health and thermal time are instead drawn from a range and applied directly. Tickets, ammo and
 * boosters from the drop manager skip the switch and only publish.
 */
namespace Quellfire.Game;

// Items are collected by shooting them.
public sealed partial class PlayerShooter
{
    /// <summary>
    /// These two health ranges are fallbacks in health points, used only when the current mode's
    /// configuration gives no drop range.
    /// </summary>
    private static readonly RangeConfig SmallHealthDrop = new() { Min = 20, Max = 30 };
    private static readonly RangeConfig BigHealthDrop = new() { Min = 50, Max = 60 };
    /// <summary>
    /// Seconds of thermal vision. Unlike health, this range has no configured alternative.
    /// </summary>
    private static readonly RangeConfig ThermalDrop = new() { Min = 5, Max = 8 };

    /// <summary>Collects the struck object if it is an item. A dropped weapon is taken too, but answers false.</summary>
    public bool CheckPickup(out int pickupUserId, RayHit hit)
    {
        pickupUserId = 0;
        var struck = hit.Object!;
        if (struck.Tag == Tags.DroppedWeapon)
        {
            pickupUserId = struck.Find<RemoteWeapon>()!.userId;
            SocketO_PickupWeapon.Publish(pickupUserId);
            // The dropped-weapon path never reaches AwardPickup, which counts the shot for other
            // items, so the shot is counted here.
            Config.PlayerStats?.AddShotTarget(true);
            Config.PlayerStats?.NumberOfPickup += 1;
        }

        // The tag comes from the struck object but its root is passed on, so hitting a child still
        // returns the whole item to the pool. The switch has no case for a dropped weapon, which
        // therefore leaves isPicked false and plays no sound.
        OnAutoPickup(struck.Tag, struck.Root, out var isPicked, 0, isBoss: false);
        // SoundHitPickup is empty unless it has been filled, and an empty array has no clip to
        // index.
        if (isPicked && SoundHitPickup.Length > 0)
        {
            SoundManager.PlaySound(SoundHitPickup[Rng.Range(0, SoundHitPickup.Length)], 1);
        }

        return isPicked;
    }

    /// <summary>Gives the player what the tag stands for; a value of 0 means the item's own.</summary>
    public void OnAutoPickup(string? objTag, SceneObject? pickupObject, out bool pickup, int value, bool isBoss)
    {
        // Assumed true and withdrawn only by the default case, so the answer means that the tag
        // was recognised, not that anything was gained: a grenade item holding 0 still answers
        // true.
        pickup = true;
        switch (objTag)
        {
            case Tags.BonusHealth or Tags.BonusBigHealth:
                HandlePickupHP(pickupObject, big: objTag == Tags.BonusBigHealth);
                break;
            case Tags.BonusSpotter:
                HandlePickupPointer(pickupObject);
                break;
            case Tags.BonusHealthKit:
                HandlePickupHealthKit(pickupObject, value, isBoss);
                break;
            case Tags.BonusFinder:
                HandlePickupFinder(pickupObject, value, isBoss);
                break;
            case Tags.BonusBandage:
                HandlePickupBandage(pickupObject, value, isBoss);
                break;
            case Tags.BonusThermal:
                HandlePickupThermal(pickupObject);
                break;
            case Tags.BonusGrenade:
                HandlePickupGrenade(pickupObject, value);
                break;
            case Tags.BonusRocket:
                HandlePickupRocket(pickupObject, value);
                break;
            case Tags.BonusCash:
                HandlePickupCash(pickupObject, value);
                break;
            case Tags.Bonus5Damage:
                HandlePickup5Damage(pickupObject, value);
                break;
            case Tags.Bonus10Damage:
                HandlePickup10Damage(pickupObject, value);
                break;
            case Tags.BonusHeadArmor or Tags.BonusHeadArmor1 or Tags.BonusHeadArmor2 or Tags.BonusHeadArmor3:
                HandlePickupHeadArmor(pickupObject, objTag, value);
                break;
            case Tags.BonusBodyArmor or Tags.BonusBodyArmor1 or Tags.BonusBodyArmor2 or Tags.BonusBodyArmor3:
                HandlePickupBodyArmor(pickupObject, objTag, value);
                break;
            case Tags.BonusHeadRepair:
                HandlePickupRHArmor(pickupObject, value);
                break;
            case Tags.BonusBodyRepair:
                HandlePickupRBArmor(pickupObject, value);
                break;
            case Tags.BonusWallPiercing:
                HandlePickupWallPiercing(pickupObject, value);
                break;
            case Tags.BonusArmorPiercing:
                HandlePickupArmorPiercing(pickupObject, value);
                break;
            default:
                pickup = false;
                break;
        }
    }

    /// <summary>An item that the drop manager hands over, as a boss's.</summary>
    private void OnAutoPickup(string? objTag, SceneObject? pickupObject, int value) =>
        OnAutoPickup(objTag, pickupObject, out _, value, isBoss: true);

    /// <summary>The medal for an armour pickup's tag; the plain body-armour medal for any other.</summary>
    public static MedalType GetMedalByTag(string? tag) => tag switch
    {
        Tags.BonusHeadArmor => MedalType.PickupBasicHeadArmor,
        Tags.BonusHeadArmor1 => MedalType.PickupHeadArmorLevel1,
        Tags.BonusHeadArmor2 => MedalType.PickupHeadArmorLevel2,
        Tags.BonusHeadArmor3 => MedalType.PickupHeadArmorLevel3,
        Tags.BonusBodyArmor => MedalType.PickupBasicVestArmor,
        Tags.BonusBodyArmor1 => MedalType.PickupVestArmorLevel1,
        Tags.BonusBodyArmor2 => MedalType.PickupVestArmorLevel2,
        Tags.BonusBodyArmor3 => MedalType.PickupVestArmorLevel3,
        _ => MedalType.PickupBodyArmor,
    };

    /// <summary>
    /// A non-zero amount from the caller wins; otherwise the item's CustomValue is used, or 0 when
    /// it has no ObjectPool_Pickup. With a CustomValue of 25, an amount of 3 gives 3 and an amount
    /// of 0 gives 25.
    /// </summary>
    private static int AmountOf(SceneObject item, int amount) => amount != 0 ? amount : item.Find<ObjectPool_Pickup>()?.CustomValue ?? 0;

    /// <summary>Puts the item away and, when it held anything, awards its medal.</summary>
    private static void HandlePickupTemp(SceneObject? item, MedalType medal, ref int amount)
    {
        // Without an item the caller's amount stands as it is, so a reward can still be given from
        // the value alone. The settled amount goes back through the ref parameter, and the
        // handlers test it for 0 before they publish.
        if (item.Exists())
        {
            amount = AmountOf(item, amount);
            // PushToPool takes its argument by ref, so it gets a local of its own and the item
            // variable cannot be reassigned by the call.
            SceneObject? returning = item;
            ObjectPool.Instance!.PushToPool(ref returning, true, null);
        }

        if (amount != 0)
        {
            AwardPickup(medal, amount);
        }
    }

    // A battle's statistics can be gone while its items are still collected (a battle ending, a scene without them); asking
    // missing ones would throw and lose the item, so they are skipped when absent.
    private static void AwardPickup(MedalType medal, int score = 0, int cash = 0)
    {
        // Score and cash are separate arguments of the medal: most handlers pass their amount as
        // score, and only the cash handler fills in cash.
        UIBattleMedalManager.Instance!.ShowMedal(medal, true, 0, score, cash, 0, "");
        Config.PlayerStats?.AddShotTarget(true);
    }

    /// <summary>
    /// Health does not go through HandlePickupTemp, because its amount normally comes from a range
    /// for the game mode and not from the item. The value given to OnAutoPickup is not used here.
    /// </summary>
    private static void HandlePickupHP(SceneObject? item, bool big)
    {
        SceneObject? returning = item;
        ObjectPool.Instance!.PushToPool(ref returning, true, null);
        // The mode decides which configuration is asked, and a missing configuration or range
        // gives null. The big flag matters only in that case, so with a configured range both
        // sizes of pack draw from the same numbers.
        var configured = PlayerData.IsDeathMatchPVE() ? ConfigDataHelper.GetPVEConfig()?.HPDrop
            : PlayerData.IsBeachHeadMode() ? ConfigDataHelper.GetPVEConfig()?.BeachHeadHPDrop
            : ConfigDataHelper.GetPVPConfig()?.HPDrop;
        var drop = configured ?? (big ? BigHealthDrop : SmallHealthDrop);
        var amount = Rng.Range(drop.Min, drop.Max);
        // The configured beach-head range is a percentage of maxHealth and has to be converted to
        // health points. The fallback ranges are in points already, so a fallback draw of 25 stays
        // 25.
        if (PlayerData.IsBeachHeadMode() && configured is not null)
        {
            amount = Percent(amount, HealthExtensions.maxHealth);
        }

        // A supply crate holds what the player's air drop has been upgraded to; drawn from the range like a map
        // pack, the upgrade would be lost and the crate would heal no more than any other.
        amount = item?.Find<EnemyAirDrop>() is null ? amount : AmountOf(item, 0);
        AwardPickup(MedalType.PickHealthKit, amount);
        InfoExtensions.GetLocalPlayer().HealthRegen(amount);
    }

    /// <summary>
    /// The pattern of the handlers below: HandlePickupTemp replaces an amount of 0 with the item's
    /// own, and if it is still 0 neither a medal nor a message follows. The boss flag is passed on
    /// to the listeners unchanged.
    /// </summary>
    private void HandlePickupHealthKit(SceneObject? item, int amount, bool isBoss)
    {
        HandlePickupTemp(item, MedalType.PickHealthKit, ref amount);
        if (amount != 0)
        {
            SocketO_PickupHealthKits.Publish(amount, isBoss);
        }
    }

    private void HandlePickupFinder(SceneObject? item, int amount, bool isBoss)
    {
        HandlePickupTemp(item, MedalType.PickupFinder, ref amount);
        if (amount != 0)
        {
            SocketO_PickupFinders.Publish(amount, isBoss);
        }
    }

    private void HandlePickupBandage(SceneObject? item, int amount, bool isBoss)
    {
        HandlePickupTemp(item, MedalType.PickupBandage, ref amount);
        if (amount != 0)
        {
            SocketO_PickupBandages.Publish(amount, isBoss);
        }
    }

    /// <summary>
    /// Grenades, and the kinds after them, publish the amount alone; their sockets carry no boss
    /// flag.
    /// </summary>
    private void HandlePickupGrenade(SceneObject? item, int amount)
    {
        HandlePickupTemp(item, MedalType.PickupGrenade, ref amount);
        if (amount != 0)
        {
            SocketO_PickupGrenades.Publish(amount);
        }
    }

    private void HandlePickupRocket(SceneObject? item, int amount)
    {
        HandlePickupTemp(item, MedalType.PickupRocket, ref amount);
        if (amount != 0)
        {
            SocketO_PickupRockets.Publish(amount);
        }
    }

    private void HandlePickup5Damage(SceneObject? item, int amount)
    {
        HandlePickupTemp(item, MedalType.Pickup5Damage, ref amount);
        if (amount != 0)
        {
            SocketO_Pickup5Damage.Publish(amount);
        }
    }

    private void HandlePickup10Damage(SceneObject? item, int amount)
    {
        HandlePickupTemp(item, MedalType.Pickup10Damage, ref amount);
        if (amount != 0)
        {
            SocketO_Pickup10Damage.Publish(amount);
        }
    }

    /// <summary>
    /// The tag only chooses the medal. The four head-armour tags share one socket, so listeners
    /// learn the amount but not the level: BonusHeadArmor2 shows PickupHeadArmorLevel2 and
    /// publishes just its amount.
    /// </summary>
    private void HandlePickupHeadArmor(SceneObject? item, string? tag, int amount)
    {
        HandlePickupTemp(item, GetMedalByTag(tag), ref amount);
        if (amount != 0)
        {
            SocketO_PickupHeadArmor.Publish(amount);
        }
    }

    private void HandlePickupBodyArmor(SceneObject? item, string? tag, int amount)
    {
        HandlePickupTemp(item, GetMedalByTag(tag), ref amount);
        if (amount != 0)
        {
            SocketO_PickupBodyArmor.Publish(amount);
        }
    }

    /// <summary>
    /// Reached from the BonusHeadRepair tag. It has a socket of its own, so listeners can tell a
    /// repair from new head armour; HandlePickupRBArmor does the same for the body.
    /// </summary>
    private void HandlePickupRHArmor(SceneObject? item, int amount)
    {
        HandlePickupTemp(item, MedalType.PickupRHArmor, ref amount);
        if (amount != 0)
        {
            SocketO_PickupRHArmor.Publish(amount);
        }
    }

    private void HandlePickupRBArmor(SceneObject? item, int amount)
    {
        HandlePickupTemp(item, MedalType.PickupRBArmor, ref amount);
        if (amount != 0)
        {
            SocketO_PickupRBArmor.Publish(amount);
        }
    }

    private void HandlePickupWallPiercing(SceneObject? item, int amount)
    {
        HandlePickupTemp(item, MedalType.PickupWallPiercing, ref amount);
        if (amount != 0)
        {
            SocketO_PickupWallPiercing.Publish(amount);
        }
    }

    private void HandlePickupArmorPiercing(SceneObject? item, int amount)
    {
        HandlePickupTemp(item, MedalType.PickupArmorPiercing, ref amount);
        if (amount != 0)
        {
            SocketO_PickupArmorPiercing.Publish(amount);
        }
    }

    /// <summary>
    /// Reached from the BonusSpotter tag. This item has no amount: the message is empty, the medal
    /// scores 0, and no zero check can hold the reward back.
    /// </summary>
    private void HandlePickupPointer(SceneObject? item)
    {
        SceneObject? returning = item;
        ObjectPool.Instance!.PushToPool(ref returning, true, null);
        SocketO_PickPointer.Publish();
        AwardPickup(MedalType.PickPointer);
    }

    private void HandlePickupThermal(SceneObject? item)
    {
        SceneObject? returning = item;
        ObjectPool.Instance!.PushToPool(ref returning, true, null);
        // One draw serves both as the medal's score and as the seconds added by OnPickupThermal,
        // so what is shown matches what is gained.
        var seconds = Rng.Range(ThermalDrop.Min, ThermalDrop.Max);
        AwardPickup(MedalType.PickThermal, seconds);
        OnPickupThermal(seconds);
    }

    private void HandlePickupCash(SceneObject? item, int amount)
    {
        if (item.Exists())
        {
            amount = AmountOf(item, amount);
            // The message needs the item's position, so it is sent only while the item exists and
            // before it goes back to the pool.
            SocketO_PickupCash.Publish(item.Position, amount);
            SceneObject? returning = item;
            ObjectPool.Instance!.PushToPool(ref returning, true, null);
        }

        Log.Info($"HandlePickupCash {amount}");
        // Passed by name so that the amount lands in the medal's cash and leaves its score at 0.
        AwardPickup(MedalType.PickFarmCash, cash: amount);
        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.PickupCash);
    }

    private void OnPickupTicket(int a, int b) => SocketO_PickupTicket.Publish(a, b);

    private void OnPickupAmmo(int weaponId, int amount)
    {
        // Only these three launchers take rockets; an amount for any other weapon id is published
        // as grenades.
        var isRocket = weaponId is WeaponIds.FallbackLauncher or WeaponIds.TutorialLauncher or WeaponIds.BeachHeadLauncher;
        (isRocket ? SocketO_PickupRockets : SocketO_PickupGrenades).Publish(amount);
    }

    private void OnPickupBooster(int boosterType, int amount)
    {
        // Casting an undefined number to an enum does not throw, so an unknown booster type falls
        // through to null and nothing is published.
        var pickup = (BoosterType)boosterType switch
        {
            BoosterType.HealthKit => SocketO_PickupHealthKits,
            BoosterType.Finder => SocketO_PickupFinders,
            BoosterType.Bandage => SocketO_PickupBandages,
            _ => null,
        };
        // Uses the same sockets as the item handlers, with the boss flag set, but shows no medal
        // and counts no shot.
        pickup?.Publish(amount, true);
    }
}
