namespace Quellfire.Game;

// Armor, ammunition, tickets and support packages.
public sealed partial class PlayerInventory
{
    public readonly TED_CallMessage<int> SocketO_PickupHeadArmor = new();
    public readonly TED_CallMessage<int, int> SocketO_PickupHeadArmorWithTime = new();
    public readonly TED_CallMessage<int> SocketO_PickupBodyArmor = new();
    public readonly TED_CallMessage<int, int> SocketO_PickupBodyArmorWithTime = new();
    public readonly TED_CallMessage<int> SocketO_PickupRHArmor = new();
    public readonly TED_CallMessage<int> SocketO_PickupRBArmor = new();
    public readonly TED_CallMessage<int> SocketO_PickupGrenades = new();
    public readonly TED_CallMessage<int> SocketO_PickupRockets = new();
    public readonly TED_CallMessage<int> SocketO_PickupAmmo = new();
    public readonly TED_CallMessage<int, int> SocketO_PickupTicket = new();
    public readonly TED_CallMessage<PackageDropConfig> SocketO_AddSupportItem = new();
    public readonly TED_VoidMessage SocketO_ResetArmor = new();

    private void AnswerSupplies()
    {
        WhileOn.Answer(SocketO_PickupHeadArmor, from: HandlePickupHeadArmor);
        WhileOn.Answer(SocketO_PickupHeadArmorWithTime, from: HandlePickupHeadArmorWithTime);
        WhileOn.Answer(SocketO_PickupBodyArmor, from: HandlePickupBodyArmor);
        WhileOn.Answer(SocketO_PickupBodyArmorWithTime, from: HandlePickupBodyArmorWithTime);
        WhileOn.Answer(SocketO_PickupRHArmor, from: HandlePickupRHArmor);
        WhileOn.Answer(SocketO_PickupRBArmor, from: HandlePickupRBArmor);
        WhileOn.Answer(SocketO_PickupGrenades, from: HandlePickupGrenade);
        WhileOn.Answer(SocketO_PickupRockets, from: HandlePickupRocket);
        WhileOn.Answer(SocketO_PickupAmmo, from: amount => currentWeapon?.HandlePickupAmmo(amount));
        WhileOn.Answer(SocketO_PickupTicket, from: HandlePickupTicket);
        WhileOn.Answer(SocketO_AddSupportItem, from: AddSupportItem);
    }

    private static void HandlePickupTicket(int ticketId, int amount) => PlayerData.AddTicket(ticketId, amount);

    private void HandlePickupHeadArmor(int armorId) => HandlePickupHeadArmorWithTime(armorId, 0);

    private void HandlePickupHeadArmorWithTime(int armorId, int seconds) =>
        PickupArmorForTime(armorId, seconds, ConfigDataHelper.GetHeadArmors(), isHead: true, ref headArmorReturn);

    private void HandlePickupBodyArmor(int armorId) => HandlePickupBodyArmorWithTime(armorId, 0);

    private void HandlePickupBodyArmorWithTime(int armorId, int seconds) =>
        PickupArmorForTime(armorId, seconds, ConfigDataHelper.GetBodyArmors(), isHead: false, ref bodyArmorReturn);

    /// <summary>Puts the piece on, and when it is lent for a time, sends it back once the time is up.</summary>
    private void PickupArmorForTime(int armorId, int seconds, List<int>? kindList, bool isHead, ref Routine? armorReturn)
    {
        // Nothing was put on, so a lent piece still goes back when its time is up: stopping its return here would leave it on
        // for good and lose the player's own piece.
        if (!PickupArmor(armorId, kindList, seconds, isHead))
        {
            return;
        }

        armorReturn?.Stop();
        if (seconds >= 1)
        {
            armorReturn = StartRoutine(CoolingDown(seconds, () =>
            {
                ResetArmor(kindList, isHead);
                SocketO_ResetArmor.Publish();
            }));
        }
    }

    private void HandlePickupRHArmor(int amount) => PickupRelibilityArmor(amount, ConfigDataHelper.GetHeadArmors());

    private void HandlePickupRBArmor(int amount) => PickupRelibilityArmor(amount, ConfigDataHelper.GetBodyArmors());

    /// <summary>Puts a new piece on in place of the first worn one of its kind; false when there is no such armor or nobody to wear it.</summary>
    private bool PickupArmor(int armorId, List<int>? kindList, int seconds, bool isHead)
    {
        if (Owner is not { } owner || ConfigDataHelper.GetArmorById(armorId)?.ArmorUpgradeInfos is not [var basic, ..])
        {
            return false;
        }

        var reliability = basic.ArmorAttribute!.Reliability;
        var worn = owner.GetArmorData();
        if (worn is [_, ..] && worn.Find(piece => Fits(piece, kindList)) is { } changed)
        {
            // A loan on top of a running one keeps the piece saved before the first: saving the lent piece instead would
            // lose the player's own for good, and leave a lent piece on for the rest of the battle.
            if (seconds >= 1 && (isHead ? headArmorReturn : bodyArmorReturn) is not { IsDone: false })
            {
                SetArmorData(changed, isHead);
            }

            changed.ArmorId = armorId;
            changed.ArmorLevel = 0;
            changed.Reliability = reliability;
            owner.SetArmor(worn);
            return true;
        }

        ArmorData piece = new() { ArmorId = armorId, ArmorLevel = 0, Reliability = reliability };
        owner.SetArmor(worn is [_, ..] ? [.. worn, piece] : [piece]);
        return true;
    }

    private void SetArmorData(ArmorData armorData, bool isHead)
    {
        ArmorData copy = new() { ArmorId = armorData.ArmorId, ArmorLevel = armorData.ArmorLevel, Reliability = armorData.Reliability };
        if (isHead)
        {
            HeadArmorData = copy;
        }
        else
        {
            BodyArmorData = copy;
        }
    }

    /// <summary>Takes the lent piece off, and puts back what was worn before it.</summary>
    private void ResetArmor(List<int>? kindList, bool isHead)
    {
        if (Owner is not { } owner
            || owner.GetArmorData() is not { } worn
            || worn.FindIndex(piece => kindList?.Contains(piece.ArmorId) == true) is not (var index and >= 0))
        {
            return;
        }

        if ((isHead ? HeadArmorData : BodyArmorData) is { } saved)
        {
            worn[index] = saved;
        }
        else
        {
            worn.RemoveAt(index);
        }

        // An empty list is written too: writing nothing would leave the lent piece on after its time, while the skill button
        // says it has gone.
        owner.ReplaceArmor(worn);
    }

    private void PickupRelibilityArmor(int amount, List<int>? kindList)
    {
        if (Owner is not { } owner || owner.GetArmorData() is not [_, ..] worn || worn.Find(piece => Fits(piece, kindList)) is not { } piece)
        {
            return;
        }

        piece.Reliability += amount;
        owner.SetArmor(worn);
    }

    /// <summary>Whether an armor swap or a reliability pickup would change this worn piece.</summary>
    private static bool Fits(ArmorData piece, List<int>? kindList) =>
        ConfigDataHelper.GetArmorById(piece.ArmorId)?.ArmorUpgradeInfos?.ElementAtOrDefault(piece.ArmorLevel) is not null
        && kindList?.Contains(piece.ArmorId) == true;

    private void HandlePickupGrenade(int amount) => HandlePickupAmmo(amount, ConfigDataHelper.GetSecondaries(), addToLoaded: false);

    private void HandlePickupRocket(int amount) => HandlePickupAmmo(
        amount,
        PlayerData.IsBeachHeadMode() ? ConfigDataHelper.GetRocketLaunchers() : ConfigDataHelper.GetTertiaries(),
        addToLoaded: PlayerData.IsBeachHeadMode());

    private void HandlePickupAmmo(int amount, List<int>? weaponIds, bool addToLoaded)
    {
        // The walk ends at the first weapon of the loadout that did not load. Past it the loadout's records and the loaded
        // weapons no longer line up by index: walking on, a record's rounds would go into the next record's weapon while the
        // server books them for the first.
        foreach (var carried in weapons.Take(ammoPickupReach).Where(carried => weaponIds?.Contains(carried.Data.WeaponId) == true))
        {
            if (addToLoaded)
            {
                carried.Weapon.AddCurrentAmmo(amount);
            }
            else
            {
                carried.Weapon.AddAmmo(amount);
            }

            PlayerData.AddAmmo(carried.Data.WeaponId, (int)AmmoType.Rocket, amount);
        }
    }

    private void AddSupportItem(PackageDropConfig package)
    {
        foreach (var item in package.DropItems!)
        {
            PickupWithDropItem(item.Name)?.Invoke(item.Amount);
        }
    }

    // The configuration spells the names so, and its "RH" serves the body and its "RB" the head.
    private Action<int>? PickupWithDropItem(string? name) => name switch
    {
        "HealthKitMapBonus" => amount => HandlePickupHealthKit(amount, isBoss: false),
        "BandageMapBonus" => amount => HandlePickupBandage(amount, isBoss: false),
        "GrenadeMapBonus" => HandlePickupGrenade,
        "RocketMapBonus" => HandlePickupRocket,
        "5DamageMapBouns" => HandlePickup5Damage,
        "10DamageMapBouns" => HandlePickup10Damage,
        "WallPiercingMapBouns" => HandlePickupWallPiercing,
        "ArmorPiercingMapBouns" => HandlePickupArmorPiercing,
        "InaccuracyMapBouns" => HandlePickupInaccuracy,
        "RHArmorMapBouns" => HandlePickupRBArmor,
        "RBArmorMapBouns" => HandlePickupRHArmor,
        "HeadArmorMapBouns" or "HeadArmor1MapBouns" or "HeadArmor2MapBouns" or "HeadArmor3MapBouns" => HandlePickupHeadArmor,
        "BodyArmorMapBouns" or "BodyArmor1MapBouns" or "BodyArmor2MapBouns" or "BodyArmor3MapBouns" => HandlePickupBodyArmor,
        _ => null,
    };
}
