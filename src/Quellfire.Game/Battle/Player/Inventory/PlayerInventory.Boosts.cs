/*
 * Holds the player's damage charges and the boosts to piercing, inaccuracy, reload time, firing
 * rate and zoom. AnswerBoosts ties the incoming messages to handlers, which store either a lasting
 * value or a timed one with its end time; the getters choose between the two by the game clock at
 * each read. Damage goes by count instead: GetMoreDamage spends a charge each time it is asked.
 * Damage and piercing changes are published as they happen, while inaccuracy, reload time and
 * firing rate are only read on demand. The saved armor, its return routines and CoolingDown also
 * serve the armor loans of this class.
 */
using System.Collections;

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
    /// <summary>
    /// Published when a timed zoom runs out, but not when a later zoom pickup replaces it, since
    /// that stops the routine that would publish.
    /// </summary>
    public readonly TED_VoidMessage SocketO_ZoomXClose = new();

    /// <summary>Whether the next change of a charge count is a pickup, for the badge to flash.</summary>
    private bool newPickup;

    /// <summary>
    /// HandlePickup10Damage empties this count, and HandlePickup5Damage does nothing while
    /// 10-damage charges are left, so the two handlers keep both counts from being above zero
    /// together.
    /// </summary>
    private int damage5Amount;
    private int damage10Amount;

    // Each boost has a lasting value and one that holds until its game-clock time has passed; the timed one is never
    // cleared, it only stops counting.
    private int wallPiercing;
    /// <summary>
    /// The end of the timed power, not the moment of the pickup: GameTime.Now plus the seconds
    /// granted.
    /// </summary>
    private float timeWallPiercingPickup;
    private int timeWallPiercing;
    /// <summary>
    /// Only announces the return to the lasting power. The power itself changes by the clock in
    /// GetWallPiercing, whether or not this routine runs.
    /// </summary>
    private Routine? wallPiercingEnd;
    private int armorPiercing;
    private float timeArmorPiercingPickup;
    private int timeArmorPiercing;
    private Routine? armorPiercingEnd;
    /// <summary>
    /// The three factors start at 1, where the piercing powers start at 0.
    /// </summary>
    private float inaccuracy = 1;
    private float timeInaccuracyPickup;
    private float timeInaccuracy = 1;
    private float reloadTime = 1;
    private float timeReloadTimePickup;
    private float timeReloadTime = 1;
    private float firingRate = 1;
    private float timeFiringRatePickup;
    private float timeFiringRate = 1;

    /// <summary>The head armor that a lent one took the place of. It is kept after it goes back, for the next loan that finds no piece to save.</summary>
    public ArmorData? HeadArmorData;

    /// <summary>The body armor that a lent one took the place of.</summary>
    public ArmorData? BodyArmorData;

    /// <summary>
    /// Also the sign of a running loan: while this routine is not done, PickupArmor does not save
    /// the worn piece again, because that piece is the lent one.
    /// </summary>
    private Routine? headArmorReturn;
    private Routine? bodyArmorReturn;
    private Routine? zoomEnd;

    public int Damage5Amount
    {
        get => damage5Amount;
        private set
        {
            // The field is assigned before Publish is called, so a listener that reads the count
            // back gets the new one. The flag is cleared only afterwards, which makes one pickup
            // count as new once and the shots after it as plain spending.
            SocketO_UpdateDamage5.Publish(damage5Amount = value, newPickup);
            newPickup = false;
        }
    }

    public int Damage10Amount
    {
        get => damage10Amount;
        private set
        {
            SocketO_UpdateDamage10.Publish(damage10Amount = value, newPickup);
            newPickup = false;
        }
    }

    private int WallPiercing
    {
        get => wallPiercing;
        set => SocketO_UpdateWallPiercing.Publish(wallPiercing = value);
    }

    /// <summary>
    /// Publishes on the same message as the lasting power, so listeners get one number and need not
    /// know which of the two it is.
    /// </summary>
    private int TimeWallPiercing
    {
        get => timeWallPiercing;
        set => SocketO_UpdateWallPiercing.Publish(timeWallPiercing = value);
    }

    private int ArmorPiercing
    {
        get => armorPiercing;
        set => SocketO_UpdateArmorPiercing.Publish(armorPiercing = value);
    }

    private int TimeArmorPiercing
    {
        get => timeArmorPiercing;
        set => SocketO_UpdateArmorPiercing.Publish(timeArmorPiercing = value);
    }

    /// <summary>
    /// From here on the setters publish nothing; a change shows only when a getter is next asked.
    /// </summary>
    private float Inaccuracy { get => inaccuracy; set => inaccuracy = value; }

    private float TimeInaccuracy { get => timeInaccuracy; set => timeInaccuracy = value; }

    private float ReloadTime { get => reloadTime; set => reloadTime = value; }

    private float TimeReloadTime { get => timeReloadTime; set => timeReloadTime = value; }

    private float FiringRate { get => firingRate; set => firingRate = value; }

    private float TimeFiringRate { get => timeFiringRate; set => timeFiringRate = value; }

    /// <summary>
    /// The end is exclusive: a boost of 10 seconds taken at 40 holds while the clock is below 50,
    /// and at 50 the lasting power counts again.
    /// </summary>
    public int GetWallPiercing() => GameTime.Now < timeWallPiercingPickup ? TimeWallPiercing : WallPiercing;

    public int GetArmorPiercing() => GameTime.Now < timeArmorPiercingPickup ? TimeArmorPiercing : ArmorPiercing;

    public float GetInaccuracy() => GameTime.Now < timeInaccuracyPickup ? TimeInaccuracy : Inaccuracy;

    public float GetReloadTime() => GameTime.Now < timeReloadTimePickup ? TimeReloadTime : ReloadTime;

    public float GetFiringRate() => GameTime.Now < timeFiringRatePickup ? TimeFiringRate : FiringRate;

    /// <summary>
    /// A new message that asks for a value or brings a pickup needs its line here to reach its
    /// handler. The Update messages and SocketO_ZoomXClose go the other way and are published by
    /// this class.
    /// </summary>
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
        WhileOn.Answer(SocketO_PickupInaccuracyWithTime, from: HandlePickupInaccuracyWithTime);
        WhileOn.Answer(SocketO_PickupReloadTimeWithTime, from: HandlePickupReloadTimeWithTime);
        WhileOn.Answer(SocketO_PickupFiringRateWithTime, from: HandlePickupFiringRateWithTime);
        WhileOn.Answer(SocketO_PickupZoomXWithTime, from: HandlePickupZoomXWithTime);
    }

    /// <summary>Spends one damage charge on a bullet, and tells what it adds.</summary>
    private int GetMoreDamage()
    {
        // Asking has a cost, so this must be called once per bullet and not to preview the damage.
        // With two 10-damage charges, three calls return 10, 10 and 0.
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
        // While stronger charges are left the weaker pickup is dropped, not stored for later.
        if (Damage10Amount <= 0)
        {
            newPickup = true;
            Damage5Amount += amount;
        }
    }

    private void HandlePickup10Damage(int amount)
    {
        // Emptied before newPickup is set: the setter uses the flag up, so the other order would
        // mark the cleared 5-damage count as a pickup and the new 10-damage count as none.
        if (Damage5Amount > 0)
        {
            Damage5Amount = 0;
        }

        newPickup = true;
        Damage10Amount += amount;
    }

    /// <summary>
    /// Zero seconds takes the lasting branch.
    /// </summary>
    private void HandlePickupWallPiercing(int power) => HandlePickupWallPiercingWithTime(power, 0);

    /// <summary>A lasting power below the new one gives way; a timed one replaces the one running, even a stronger one.</summary>
    private void HandlePickupWallPiercingWithTime(int power, int seconds)
    {
        // Compares with the lasting power only, and refuses an equal one too. With a lasting 2 and
        // a timed 5 running, a timed 3 passes and replaces the 5; with a lasting 3 it would be
        // refused.
        if (WallPiercing >= power)
        {
            return;
        }

        if (seconds < 1)
        {
            WallPiercing = power;
            return;
        }

        timeWallPiercingPickup = GameTime.Now + seconds;
        TimeWallPiercing = power;
        // Without this the earlier end would still announce the lasting power while the new boost
        // holds: for 10 seconds taken at 0 and again at 6, it would do so at 10 instead of 16.
        wallPiercingEnd?.Stop();
        // The lasting power is read when the wait ends, so one picked up in the meantime is the
        // one announced.
        wallPiercingEnd = StartRoutine(CoolingDown(seconds, () => SocketO_UpdateWallPiercing.Publish(WallPiercing)));
    }

    private void HandlePickupArmorPiercing(int power) => HandlePickupArmorPiercingWithTime(power, 0);

    /// <summary>
    /// Follows the same rules as wall piercing, with its own values, end time and routine, so the
    /// two boosts can run side by side.
    /// </summary>
    private void HandlePickupArmorPiercingWithTime(int power, int seconds)
    {
        if (ArmorPiercing >= power)
        {
            return;
        }

        if (seconds < 1)
        {
            ArmorPiercing = power;
            return;
        }

        timeArmorPiercingPickup = GameTime.Now + seconds;
        TimeArmorPiercing = power;
        armorPiercingEnd?.Stop();
        armorPiercingEnd = StartRoutine(CoolingDown(seconds, () => SocketO_UpdateArmorPiercing.Publish(ArmorPiercing)));
    }

    /// <summary>
    /// Takes a whole number because support packages hand every drop's amount over as an int; it
    /// sets the lasting factor directly.
    /// </summary>
    private void HandlePickupInaccuracy(int factor) => Inaccuracy = factor;

    /// <summary>
    /// Unlike piercing, no comparison is made: the new factor replaces the old one, be it higher or
    /// lower. No routine is needed either, as there is no end to announce.
    /// </summary>
    private void HandlePickupInaccuracyWithTime(float factor, int seconds)
    {
        if (seconds < 1)
        {
            Inaccuracy = factor;
            return;
        }

        timeInaccuracyPickup = GameTime.Now + seconds;
        TimeInaccuracy = factor;
    }

    private void HandlePickupReloadTimeWithTime(float factor, int seconds)
    {
        if (seconds < 1)
        {
            ReloadTime = factor;
            return;
        }

        timeReloadTimePickup = GameTime.Now + seconds;
        TimeReloadTime = factor;
    }

    private void HandlePickupFiringRateWithTime(float factor, int seconds)
    {
        if (seconds < 1)
        {
            FiringRate = factor;
            return;
        }

        timeFiringRatePickup = GameTime.Now + seconds;
        TimeFiringRate = factor;
    }

    private void HandlePickupZoomXWithTime(int zoom, int seconds)
    {
        if (currentWeapon is null)
        {
            return;
        }

        // The earlier end must go first, or it would reset the new zoom to 0 when the old time is
        // up. For less than a second no new end is set, and the zoom stays.
        zoomEnd?.Stop();
        currentWeapon.HandlePickupZoomWithTime(zoom);
        if (seconds >= 1)
        {
            zoomEnd = StartRoutine(CoolingDown(seconds, () =>
            {
                SocketO_ZoomXClose.Publish();
                currentWeapon?.HandlePickupZoomWithTime(0);
            }));
        }
    }

    /// <summary>Waits out a timed effect in game time, then ends it; stopped before then, it never ends it.</summary>
    private static IEnumerator CoolingDown(float castTime, Action actionCallback)
    {
        yield return Wait.Seconds(castTime);
        actionCallback();
    }
}
