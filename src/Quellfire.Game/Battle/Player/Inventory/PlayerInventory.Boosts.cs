namespace Quellfire.Game;

// What pickups and skills add to the player's shots.
public sealed partial class PlayerInventory
{
    public readonly TED_ReturnMessage<int> SocketO_GetMoreDamage = new();
    public readonly TED_ReturnMessage<int> SocketO_GetWallPiercing = new();
    public readonly TED_ReturnMessage<int> SocketO_GetArmorPiercing = new();
    public readonly TED_ReturnMessage<float> SocketO_GetInaccuracy = new();
    public readonly TED_CallMessage<int> SocketO_Pickup5Damage = new();
    public readonly TED_CallMessage<int> SocketO_Pickup10Damage = new();
    public readonly TED_CallMessage<int> SocketO_PickupWallPiercing = new();
    public readonly TED_CallMessage<int, int> SocketO_PickupWallPiercingWithTime = new();
    public readonly TED_CallMessage<int> SocketO_PickupArmorPiercing = new();
    public readonly TED_CallMessage<int, int> SocketO_PickupArmorPiercingWithTime = new();
    public readonly TED_CallMessage<float, int> SocketO_PickupInaccuracyWithTime = new();
    public readonly TED_CallMessage<float, int> SocketO_PickupReloadTimeWithTime = new();
    public readonly TED_CallMessage<float, int> SocketO_PickupFiringRateWithTime = new();
    public readonly TED_CallMessage<int, int> SocketO_PickupZoomXWithTime = new();

    /// <summary>The charges left, and whether they were just picked up.</summary>
    public readonly TED_VoidMessage<int, bool> SocketO_UpdateDamage5 = new();

    public readonly TED_VoidMessage<int, bool> SocketO_UpdateDamage10 = new();
    public readonly TED_VoidMessage<int> SocketO_UpdateWallPiercing = new();
    public readonly TED_VoidMessage<int> SocketO_UpdateArmorPiercing = new();
    public readonly TED_VoidMessage SocketO_ZoomXClose = new();

    private readonly Boost<int> wallPiercing = new(0);
    private readonly Boost<int> armorPiercing = new(0);
    private readonly Boost<float> inaccuracy = new(1);
    private readonly Boost<float> reloadTime = new(1);
    private readonly Boost<float> firingRate = new(1);
    private readonly BoostTimer wallPiercingEnd = new();
    private readonly BoostTimer armorPiercingEnd = new();
    private readonly BoostTimer zoomEnd = new();

    /// <summary>Whether the next change of a charge count is a pickup, for the badge to flash.</summary>
    private bool newPickup;

    public int Damage5Amount
    {
        get;
        private set
        {
            SocketO_UpdateDamage5.Publish(field = value, newPickup);
            newPickup = false;
        }
    }

    public int Damage10Amount
    {
        get;
        private set
        {
            SocketO_UpdateDamage10.Publish(field = value, newPickup);
            newPickup = false;
        }
    }

    public int GetWallPiercing() => wallPiercing.Value;

    public int GetArmorPiercing() => armorPiercing.Value;

    public float GetInaccuracy() => inaccuracy.Value;

    public float GetReloadTime() => reloadTime.Value;

    public float GetFiringRate() => firingRate.Value;

    private void AnswerBoosts()
    {
        WhileOn.Answer(SocketO_GetMoreDamage, from: GetMoreDamage);
        WhileOn.Answer(SocketO_GetWallPiercing, from: GetWallPiercing);
        WhileOn.Answer(SocketO_GetArmorPiercing, from: GetArmorPiercing);
        WhileOn.Answer(SocketO_GetInaccuracy, from: GetInaccuracy);
        WhileOn.Answer(SocketO_Pickup5Damage, from: HandlePickup5Damage);
        WhileOn.Answer(SocketO_Pickup10Damage, from: HandlePickup10Damage);
        WhileOn.Answer(SocketO_PickupWallPiercing, from: HandlePickupWallPiercing);
        WhileOn.Answer(SocketO_PickupWallPiercingWithTime, from: HandlePickupWallPiercingWithTime);
        WhileOn.Answer(SocketO_PickupArmorPiercing, from: HandlePickupArmorPiercing);
        WhileOn.Answer(SocketO_PickupArmorPiercingWithTime, from: HandlePickupArmorPiercingWithTime);
        WhileOn.Answer(SocketO_PickupInaccuracyWithTime, from: inaccuracy.Set);
        WhileOn.Answer(SocketO_PickupReloadTimeWithTime, from: reloadTime.Set);
        WhileOn.Answer(SocketO_PickupFiringRateWithTime, from: firingRate.Set);
        WhileOn.Answer(SocketO_PickupZoomXWithTime, from: HandlePickupZoomXWithTime);
    }

    /// <summary>Spends one damage charge on a bullet, and tells what it adds.</summary>
    private int GetMoreDamage()
    {
        if (Damage10Amount > 0)
        {
            Damage10Amount--;
            return 10;
        }

        if (Damage5Amount > 0)
        {
            Damage5Amount--;
            return 5;
        }

        return 0;
    }

    private void HandlePickup5Damage(int amount)
    {
        if (Damage10Amount <= 0)
        {
            newPickup = true;
            Damage5Amount += amount;
        }
    }

    private void HandlePickup10Damage(int amount)
    {
        if (Damage5Amount > 0)
        {
            Damage5Amount = 0;
        }

        newPickup = true;
        Damage10Amount += amount;
    }

    private void HandlePickupWallPiercing(int power) => HandlePickupWallPiercingWithTime(power, 0);

    private void HandlePickupWallPiercingWithTime(int power, int seconds) =>
        Raise(wallPiercing, wallPiercingEnd, SocketO_UpdateWallPiercing, power, seconds);

    private void HandlePickupArmorPiercing(int power) => HandlePickupArmorPiercingWithTime(power, 0);

    private void HandlePickupArmorPiercingWithTime(int power, int seconds) =>
        Raise(armorPiercing, armorPiercingEnd, SocketO_UpdateArmorPiercing, power, seconds);

    private void Raise(Boost<int> piercing, BoostTimer end, TED_VoidMessage<int> update, int power, int seconds)
    {
        if (power <= piercing.Lasting)
        {
            return;
        }

        piercing.Set(power, seconds);
        update.Publish(power);
        if (seconds >= 1)
        {
            end.Restart(this, seconds, () => update.Publish(piercing.Lasting));
        }
    }

    private void HandlePickupInaccuracy(int factor) => inaccuracy.Set(factor, 0);

    private void HandlePickupZoomXWithTime(int zoom, int seconds)
    {
        if (currentWeapon is null)
        {
            return;
        }

        currentWeapon.HandlePickupZoomWithTime(zoom);
        zoomEnd.Restart(this, seconds, () =>
        {
            SocketO_ZoomXClose.Publish();
            currentWeapon?.HandlePickupZoomWithTime(0);
        });
    }
}
