namespace Quellfire.Game;

// Items are collected by shooting them.
public sealed partial class PlayerShooter
{
    private static readonly RangeConfig SmallHealthDrop = new(20, 30);
    private static readonly RangeConfig BigHealthDrop = new(50, 60);
    private static readonly RangeConfig ThermalDrop = new(5, 8);

    /// <summary>Collects the struck object if it is an item. A dropped weapon is taken too, but answers false.</summary>
    public bool CheckPickup(out int pickupUserId, RayHit hit)
    {
        pickupUserId = 0;
        if (hit.Object is not { } struck)
        {
            return false;
        }

        if (struck.Tag == Tags.DroppedWeapon && struck.Find<RemoteWeapon>() is { } dropped)
        {
            pickupUserId = dropped.userId;
            SocketO_PickupWeapon.Publish(pickupUserId);
            Config.PlayerStats?.AddShotTarget(true);
            Config.PlayerStats?.NumberOfPickup += 1;
        }

        var isPicked = OnAutoPickup(struck.Tag, struck.Root, 0, isBoss: false);
        if (isPicked)
        {
            SoundManager.PlayOneOf(SoundHitPickup);
        }

        return isPicked;
    }

    /// <summary>Gives the player what the tag stands for; a value of 0 means the item's own. False when the tag is no pickup's.</summary>
    public bool OnAutoPickup(string? objTag, SceneObject? pickupObject, int value, bool isBoss)
    {
        switch (objTag)
        {
            case Tags.BonusHealth or Tags.BonusBigHealth:
                HandlePickupHP(pickupObject, big: objTag == Tags.BonusBigHealth);
                return true;
            case Tags.BonusSpotter:
                HandlePickupPointer(pickupObject);
                return true;
            case Tags.BonusThermal:
                HandlePickupThermal(pickupObject);
                return true;
            case Tags.BonusCash:
                HandlePickupCash(pickupObject, value);
                return true;
        }

        if (CountedPickup(objTag, isBoss) is not var (medal, give))
        {
            return false;
        }

        if (HandlePickupTemp(pickupObject, value) is var amount and not 0)
        {
            AwardPickup(medal, amount);
            give(amount);
        }

        return true;
    }

    private static int AmountOf(SceneObject item, int amount) => amount != 0 ? amount : item.Find<ObjectPool_Pickup>()?.CustomValue ?? 0;

    /// <summary>Puts the item away and tells how much it held.</summary>
    private static int HandlePickupTemp(SceneObject? item, int amount)
    {
        if (item.Exists())
        {
            amount = AmountOf(item, amount);
            ObjectPool.Instance.PushToPool(item);
        }

        return amount;
    }

    private static void AwardPickup(MedalType medal, int score = 0, int cash = 0)
    {
        UIBattleMedalManager.Instance?.ShowMedal(medal, true, 0, score, cash, 0, "");
        Config.PlayerStats?.AddShotTarget(true);
    }

    private static void HandlePickupHP(SceneObject? item, bool big)
    {
        ObjectPool.Instance.PushToPool(item);
        var configured = PlayerData.IsDeathMatchPVE ? ConfigDataHelper.GetPVEConfig()?.HPDrop
            : PlayerData.IsBeachHeadMode ? ConfigDataHelper.GetPVEConfig()?.BeachHeadHPDrop
            : ConfigDataHelper.GetPVPConfig()?.HPDrop;
        var drop = configured ?? (big ? BigHealthDrop : SmallHealthDrop);
        var amount = Rng.Range(drop.Min, drop.Max);
        if (PlayerData.IsBeachHeadMode && configured is not null)
        {
            amount = Percent(amount, HealthExtensions.maxHealth);
        }

        // A supply crate holds what the player's air drop has been upgraded to.
        amount = item?.Find<EnemyAirDrop>() is null ? amount : AmountOf(item, 0);
        AwardPickup(MedalType.PickHealthKit, amount);
        InfoExtensions.GetLocalPlayer().HealthRegen(amount);
    }

    private (MedalType Medal, Action<int> Give)? CountedPickup(string? tag, bool isBoss) => tag switch
    {
        Tags.BonusHealthKit => (MedalType.PickHealthKit, amount => SocketO_PickupHealthKits.Publish(amount, isBoss)),
        Tags.BonusFinder => (MedalType.PickupFinder, amount => SocketO_PickupFinders.Publish(amount, isBoss)),
        Tags.BonusBandage => (MedalType.PickupBandage, amount => SocketO_PickupBandages.Publish(amount, isBoss)),
        Tags.BonusGrenade => (MedalType.PickupGrenade, SocketO_PickupGrenades.Publish),
        Tags.BonusRocket => (MedalType.PickupRocket, SocketO_PickupRockets.Publish),
        Tags.Bonus5Damage => (MedalType.Pickup5Damage, SocketO_Pickup5Damage.Publish),
        Tags.Bonus10Damage => (MedalType.Pickup10Damage, SocketO_Pickup10Damage.Publish),
        Tags.BonusHeadArmor => (MedalType.PickupBasicHeadArmor, SocketO_PickupHeadArmor.Publish),
        Tags.BonusHeadArmor1 => (MedalType.PickupHeadArmorLevel1, SocketO_PickupHeadArmor.Publish),
        Tags.BonusHeadArmor2 => (MedalType.PickupHeadArmorLevel2, SocketO_PickupHeadArmor.Publish),
        Tags.BonusHeadArmor3 => (MedalType.PickupHeadArmorLevel3, SocketO_PickupHeadArmor.Publish),
        Tags.BonusBodyArmor => (MedalType.PickupBasicVestArmor, SocketO_PickupBodyArmor.Publish),
        Tags.BonusBodyArmor1 => (MedalType.PickupVestArmorLevel1, SocketO_PickupBodyArmor.Publish),
        Tags.BonusBodyArmor2 => (MedalType.PickupVestArmorLevel2, SocketO_PickupBodyArmor.Publish),
        Tags.BonusBodyArmor3 => (MedalType.PickupVestArmorLevel3, SocketO_PickupBodyArmor.Publish),
        Tags.BonusHeadRepair => (MedalType.PickupRHArmor, SocketO_PickupRHArmor.Publish),
        Tags.BonusBodyRepair => (MedalType.PickupRBArmor, SocketO_PickupRBArmor.Publish),
        Tags.BonusWallPiercing => (MedalType.PickupWallPiercing, SocketO_PickupWallPiercing.Publish),
        Tags.BonusArmorPiercing => (MedalType.PickupArmorPiercing, SocketO_PickupArmorPiercing.Publish),
        _ => null,
    };

    private void HandlePickupPointer(SceneObject? item)
    {
        ObjectPool.Instance.PushToPool(item);
        SocketO_PickPointer.Publish();
        AwardPickup(MedalType.PickPointer);
    }

    private void HandlePickupThermal(SceneObject? item)
    {
        ObjectPool.Instance.PushToPool(item);
        var seconds = Rng.Range(ThermalDrop.Min, ThermalDrop.Max);
        AwardPickup(MedalType.PickThermal, seconds);
        OnPickupThermal(seconds);
    }

    private void HandlePickupCash(SceneObject? item, int amount)
    {
        if (item.Exists())
        {
            amount = AmountOf(item, amount);
            SocketO_PickupCash.Publish(item.Position, amount);
            ObjectPool.Instance.PushToPool(item);
        }

        Log.Info($"HandlePickupCash {amount}");
        AwardPickup(MedalType.PickFarmCash, cash: amount);
        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.PickupCash);
    }

    private void OnPickupAmmo(int weaponId, int amount)
    {
        var isRocket = weaponId is WeaponIds.FallbackLauncher or WeaponIds.TutorialLauncher or WeaponIds.BeachHeadLauncher;
        (isRocket ? SocketO_PickupRockets : SocketO_PickupGrenades).Publish(amount);
    }

    private void OnPickupBooster(int boosterType, int amount)
    {
        var pickup = (BoosterType)boosterType switch
        {
            BoosterType.HealthKit => SocketO_PickupHealthKits,
            BoosterType.Finder => SocketO_PickupFinders,
            BoosterType.Bandage => SocketO_PickupBandages,
            _ => null,
        };
        pickup?.Publish(amount, true);
    }
}
