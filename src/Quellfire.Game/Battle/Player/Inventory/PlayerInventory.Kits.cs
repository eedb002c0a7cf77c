/*
 * Keeps the counts of health, bandage and repair kits, publishes each change, and turns a used kit
 * into healing for the owner. InitKits fills the counts, with repair kits alone in beach head
 * mode, and AnswerKits ties the use and pickup messages to their handlers. Uses and pickups change
 * the count here and are also booked in PlayerData, so the two must be changed together. A bandage
 * takes two messages: one spends the kit, the other starts the healing.
 */
using System.Collections;

namespace Quellfire.Game;

// Health kits heal at once, bandages over time; at the beach head, repair kits stand in for both.
public sealed partial class PlayerInventory
{
    public readonly TED_CallMessage SocketO_UseHealthKit = new();
    public readonly TED_CallMessage SocketO_UseBandageKit = new();
    public readonly TED_CallMessage SocketO_BandageKitStart = new();
    public readonly TED_CallMessage SocketO_UseRepairKit = new();
    public readonly TED_CallMessage<int, bool> SocketO_PickupHealthKits = new();
    public readonly TED_CallMessage<int, bool> SocketO_PickupBandages = new();
    public readonly TED_VoidMessage<int> SocketO_UpdateHealthKit = new();
    public readonly TED_VoidMessage<int> SocketO_UpdateBandageKit = new();
    public readonly TED_VoidMessage<int> SocketO_UpdateRepairKit = new();
    public readonly TED_ValueMessage<int> SocketI_HealthValue = new();
    public readonly TED_ReturnMessage<int> SocketI_GetMaxHealth = new();

    private int healthKitAmount;
    private int bandagehKitAmount;
    private int repairKitAmount;

    // -1 until first read.
    private int maxRepairKit = -1;

    public int HealthKitAmount
    {
        get => healthKitAmount;
        private set => SocketO_UpdateHealthKit.Publish(healthKitAmount = value);
    }

    public int BandageKitAmount
    {
        get => bandagehKitAmount;
        private set => SocketO_UpdateBandageKit.Publish(bandagehKitAmount = value);
    }

    public int RepairKitAmount
    {
        get => repairKitAmount;
        private set => SocketO_UpdateRepairKit.Publish(repairKitAmount = value);
    }

    /// <summary>The supporter's repair kits and the tickets', counted once a battle.</summary>
    public int MaxRepairKit
    {
        get
        {
            // Read once and kept, so the starting count and its cap in InitRepairKit are the same
            // number.
            if (maxRepairKit == -1)
            {
                maxRepairKit = PlayerData.GetMaxRepairKit() + PlayerData.RepairKitAmount();
            }

            return maxRepairKit;
        }
    }

    /// <summary>
    /// Null outside PvP modes, which turns the health kit and bandage caps into 0, meaning no cap.
    /// </summary>
    private static ModeConfig? KitLimits => PlayerData.IsPVPMode() ? ConfigDataHelper.GetModeConfigWithType(PlayerData.ModeType) : null;

    private bool IsWounded => SocketI_HealthValue.Get() < SocketI_GetMaxHealth.Call();

    private static int GetMaxHealthKit() => KitLimits?.MaxHealthKit ?? 0;

    private static int GetMaxBandage() => KitLimits?.MaxBandage ?? 0;

    private int GetMaxRepairKit() => MaxRepairKit;

    /// <summary>Sets a count, then reads its cap and cuts the count to it; a cap of 0 is none.</summary>
    private static void Stock(Action<int> set, int amount, Func<int> readCap)
    {
        set(amount);
        // With an amount of 5 and a cap of 3, listeners hear 5 and then 3; with a cap of 0 they
        // hear only 5.
        var cap = readCap();
        if (cap != 0 && amount > cap)
        {
            set(cap);
        }
    }

    private void AnswerKits()
    {
        WhileOn.Answer(SocketO_UseHealthKit, from: UseHealthKit);
        WhileOn.Answer(SocketO_UseBandageKit, from: UseBandageKit);
        WhileOn.Answer(SocketO_BandageKitStart, from: BandageKitStart);
        WhileOn.Answer(SocketO_UseRepairKit, from: UseRepairKit);
        WhileOn.Answer(SocketO_PickupHealthKits, from: HandlePickupHealthKit);
        WhileOn.Answer(SocketO_PickupBandages, from: HandlePickupBandage);
    }

    private void InitKits()
    {
        // Returning here leaves the health kit and bandage counts as they are, without a starting
        // stock.
        if (PlayerData.IsBeachHeadMode())
        {
            InitRepairKit(MaxRepairKit);
            return;
        }

        InitHealthKit(PlayerData.HealthKitCount);
        InitBandageKit(PlayerData.BandageKitCount);
    }

    private void InitHealthKit(int amount) => Stock(count => HealthKitAmount = count, amount, GetMaxHealthKit);

    private void InitBandageKit(int amount) => Stock(count => BandageKitAmount = count, amount, GetMaxBandage);

    private void InitRepairKit(int amount) => Stock(count => RepairKitAmount = count, amount, () => MaxRepairKit);

    private void UseHealthKit()
    {
        // PlayerData.UseHealthKit comes last because it books the kit as used: the checks before
        // it must all hold first. If it returns false, the count stays and nothing is healed.
        if (IsWounded && HealthKitAmount >= 1 && ConfigDataHelper.GetBoosterByType(BoosterType.HealthKit)?.BoosterAttribute is { } kit
            && Owner is { } owner && PlayerData.UseHealthKit(1))
        {
            HealthKitAmount--;
            owner.HealthRegen(kit.HealthRegen);
        }
    }

    private void UseBandageKit()
    {
        // Only spends the kit. The healing comes from BandageKitStart, which has its own message.
        if (IsWounded && BandageKitAmount >= 1)
        {
            BandageKitAmount--;
            PlayerData.UseBandageKit(1);
        }
    }

    private void BandageKitStart() => StartRoutine(BandageRegen());

    private IEnumerator BandageRegen()
    {
        // With no bandage configured the routine ends at once and heals nothing.
        if (ConfigDataHelper.GetBoosterByType(BoosterType.Bandage)?.BoosterAttribute is not { } bandage)
        {
            yield break;
        }

        // A step that takes no time would never use the duration up.
        var step = bandage.Time > 0 ? bandage.Time : bandage.Duration;
        // Each step waits first and heals after. A duration of 10 with a time of 2 heals five
        // times; a duration of 5 with a time of 2 heals three times, the last after 6 seconds. A
        // time of 0 heals once, and a duration of 0 not at all.
        for (var elapsed = 0f; elapsed < bandage.Duration; elapsed += step)
        {
            yield return Wait.Seconds(bandage.Time);
            Owner.HealthRegen(bandage.HealthRegen);
        }
    }

    private void UseRepairKit()
    {
        // Read once, for both the wound check and the share healed below.
        var maxHealth = SocketI_GetMaxHealth.Call();
        if (SocketI_HealthValue.Get() >= maxHealth || RepairKitAmount < 1)
        {
            return;
        }

        RepairKitAmount--;
        PlayerData.UseRepairKit(1);
        if (PlayerData.GetRepairKit() is { } kit)
        {
            // A repair kit heals a percentage of the maximum, where a health kit heals a fixed
            // amount: a HealthRegen of 30 with a maximum of 250 gives 75.
            Owner.HealthRegen(kit.HealthRegen * maxHealth / 100);
        }
    }

    /// <summary>
    /// Serves the pickup message and the support packages, which pass false for isBoss. The flag
    /// does not affect the count here and is only handed on to PlayerData.
    /// </summary>
    private void HandlePickupHealthKit(int amount, bool isBoss)
    {
        HealthKitAmount += amount;
        PlayerData.AddHealthKit(amount, isBoss);
    }

    private void HandlePickupBandage(int amount, bool isBoss)
    {
        BandageKitAmount += amount;
        PlayerData.AddBandageKit(amount, isBoss);
    }
}
