/*
 * Builds a new account from the configured kit, saves it and ties it to the device. SignIn.Resolve
 * calls Create for a device without accounts, after asking AccountQuota; AccountStore.Add calls it
 * directly, so Create itself applies no limit.
 */
using System.Security.Cryptography;

namespace Quellfire.Server;

/// <summary>Makes an account from the configuration's starting kit.</summary>
internal static class NewAccounts
{
    /// <summary>
    /// Given once for the name and once for the region, in the order that Names reads them.
    /// </summary>
    private const int FreeRenames = 1;

    public static Caller Create(Backend backend, Connection sql, Device device)
    {
        var config = backend.Packs.Current.Config;
        // The tutorial kit is used unless the tutorial is switched off or that kit is missing;
        // then the default kit serves, and failing that an empty one.
        var kit =
            (config.FeatureConfig?.NotUseTutorial == true ? null : config.UseTutorialPlayerDefaultConfig) ?? config.PlayerDefaultConfig;

        // A copy, so that no account shares a list with the configuration.
        kit = ConfigDataProtobufSerializer.Deserialize<PlayerDefaultConfig>(ConfigDataProtobufSerializer.Serialize(kit ?? new()));
        // Day keeps its default value, so the first Calendar.CatchUp finds a new day and fills the
        // daily allowances.
        var account = new Account
        {
            Created = backend.Now,
            Info = new AccountInfo
            {
                AccountID = RandomNumberGenerator.GetHexString(24, lowercase: true),
                Level = Math.Max(kit.Level, 1),
                TutStep = kit.TutStep,
                Gold = StartingAmount(kit, CurrencyId.Gold),
                Cash = StartingAmount(kit, CurrencyId.Cash),
                UpdateNameRegion = [FreeRenames, FreeRenames],
                LastTimeGetAdFreeCrate = DateTime.UnixEpoch,
                LastTimeGetAdFreeGold = DateTime.UnixEpoch,
            },

            // As if the offer to buy off adverts had been seen: nothing is sold for money.
            Profile = new GetProfileResponseData { ShowAd = true },
            Energy = new GetEnergyResponseData { Amount = config.EnergyConfig?.Max ?? 0, LastTimeGetEnergy = backend.Now },
            Gift = new GetDailyGiftResponseData { Max = DailyGift.FirstWeek },
            Weapons = kit.WeaponInfos ?? [],
            Boosters = kit.BoosterInfos ?? [],
            Armors = kit.ArmorInfos?.ConvertAll(armor => Gear(armor.ArmorID, armor.Level, armor.ArmorState == ArmorState.Equipped)) ?? [],
            Turrets = kit.TurretInfos?.ConvertAll(gun => Gear(gun.TurretID, gun.Level, gun.TurretState == TurretState.Equipped)) ?? [],
            News = [Mail.Welcome(backend.Now)],
        };
        // The kit's weapons are completed from their configuration entry, which is null when the
        // weapon is not listed there.
        foreach (var weapon in account.Weapons)
        {
            WeaponShop.FillSlots(weapon, config.Weapons?.Find(known => known.Id == weapon.WeaponID));
        }

        AccountTable.Save(sql, account);
        // The 0 leaves the account unchosen. SignIn.AccountsOf sorts by chosen and then by age, so
        // a device's first account becomes current at once, while a further one stays behind until
        // selected.
        sql.Run("INSERT INTO device_accounts VALUES ($1, $2, 0)", device.Key, account.Id);
        return new Caller(account.Id, device);
    }

    /// <summary>
    /// A currency that the kit does not name starts at 0.
    /// </summary>
    private static long StartingAmount(PlayerDefaultConfig kit, CurrencyId currency) =>
        kit.Currencies?.Find(amount => amount.CurrencyId == currency)?.Quantity ?? 0;

    private static OwnedGear Gear(int id, int level, bool equipped) => new() { Id = id, Level = level, Equipped = equipped };
}
