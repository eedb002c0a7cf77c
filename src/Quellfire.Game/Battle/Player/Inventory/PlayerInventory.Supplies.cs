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

    private readonly ArmorSlot head = new(ConfigDataHelper.GetHeadArmors);
    private readonly ArmorSlot body = new(ConfigDataHelper.GetBodyArmors);

    /// <summary>The head armor that a lent one took the place of.</summary>
    public ArmorData? HeadArmorData => head.ArmorDataSaved;

    /// <summary>The body armor that a lent one took the place of.</summary>
    public ArmorData? BodyArmorData => body.ArmorDataSaved;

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

    private void HandlePickupHeadArmorWithTime(int armorId, int seconds) => Wear(head, armorId, seconds);

    private void HandlePickupBodyArmor(int armorId) => HandlePickupBodyArmorWithTime(armorId, 0);

    private void HandlePickupBodyArmorWithTime(int armorId, int seconds) => Wear(body, armorId, seconds);

    private void HandlePickupRHArmor(int amount) => head.PickupRelibilityArmor(Owner, amount);

    private void HandlePickupRBArmor(int amount) => body.PickupRelibilityArmor(Owner, amount);

    private void Wear(ArmorSlot slot, int armorId, int seconds)
    {
        if (!slot.PickupArmor(Owner, armorId, seconds))
        {
            // Nothing was put on, so a lent piece still goes back when its time is up: stopping its return here would leave
            // it on for good and lose the player's own piece.
            return;
        }

        slot.Loan.Restart(this, seconds, () =>
        {
            slot.ResetArmor(Owner);
            SocketO_ResetArmor.Publish();
        });
    }

    private void HandlePickupGrenade(int amount) => HandlePickupAmmo(amount, ConfigDataHelper.GetSecondaries(), addToLoaded: false);

    private void HandlePickupRocket(int amount) => HandlePickupAmmo(
        amount,
        PlayerData.IsBeachHeadMode ? ConfigDataHelper.GetRocketLaunchers() : ConfigDataHelper.GetTertiaries(),
        addToLoaded: PlayerData.IsBeachHeadMode);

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
        foreach (var item in package.DropItems ?? [])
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
