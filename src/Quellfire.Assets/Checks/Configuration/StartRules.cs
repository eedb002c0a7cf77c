/*
 * Tests the connection and feature settings, the equipment of a new account and the rewards of the
 * tutorial. Check takes these three parts in turn, and none needs a result of another. The
 * tutorial part uses Amount to read a reward, and compares it with the second level record and
 * with the upgrade price of the tutorial rifle. The records must be present before Check is
 * called, since most are read without a null test.
 */
namespace Quellfire.Assets;

/// <summary>A new player can connect, get through the tutorial and start every mode.</summary>
internal sealed class StartRules(GameConfig config, Faults faults) : ConfigurationRules(config, faults)
{
    private const int WeaponSlots = 12;

    public void Check()
    {
        CheckSystem(Data.ConnectionConfig!, Data.FeatureConfig!);
        CheckNewAccount(Data.PlayerDefaultConfig!);
        CheckTutorial(Battle.TutorialConfig!);
    }

    /// <summary>
    /// Gives the smallest quantity of the first reward that matches, or 0 if there is none; further
    /// matches are not added. Without an itemId the reward's id is compared with itself, so any
    /// item of that type will do.
    /// </summary>
    private static int Amount(List<RewardItem> rewards, RewardType type, int? itemId = null) =>
        rewards.Find(reward => reward.RewardType == type && reward.ItemId == (itemId ?? reward.ItemId))?.QuantityMin ?? 0;

    private void CheckSystem(ConnectionConfig connection, FeatureConfig features)
    {
        Require(
            connection.APIAddress!.EndsWith('/') && connection.SharedAPIAddress!.EndsWith('/'),
            nameof(ConnectionConfig),
            "addresses end in /");
        RequireUnique(connection.ListServer!.Select(server => server.Name), nameof(ConnectionConfig.ListServer));
        connection.ListServer!.ForEach(server =>
            Require(server is { RealtimeAddress.Length: > 0, Port: > 0 }, $"Server {server.Name}", "needs its own room address"));
        Require(
            connection.ListRegion!.Exists(region => region.Name == "United States"),
            nameof(ConnectionConfig.ListRegion),
            "lacks the default region");
        // The percentage is a fraction strictly between 0 and 1: 0.5 passes, while 0, 1 and 50
        // fail.
        Require(
            features is { E_LUpdateNameRegion.Count: 2, MessageLimit: > 0, MessageCache: > 0, TimeR: > 0, ReduceTimePercent: > 0 and < 1 },
            nameof(FeatureConfig),
            "needs two renaming prices, chat limits, and videos that shorten a wait");
        Require(!features.E_LPopupMaintain, nameof(FeatureConfig), "maintenance keeps everybody out");
        // An equal code passes; a higher one in the configuration fails.
        Require(Data.VersionData!.AndroidCode <= Config.VCode, nameof(VersionData), "asks this build to update");
        // A null list fails the pattern. Equal neighbours pass, because sorting leaves them in
        // place: 2, 2, 5 is accepted and 5, 2 is not.
        Require(
            Data.QualityConfig!.Android is { Length: <= 3 } bounds && bounds.SequenceEqual(bounds.Order()),
            nameof(QualityConfig),
            "needs up to three rising bounds");
        Require(Data.EnergyConfig is { Max: > 0, Time: > 0 }, nameof(EnergyConfig), "energy never comes back");
    }

    private void CheckNewAccount(PlayerDefaultConfig account)
    {
        const string Name = nameof(PlayerDefaultConfig);
        var slots = Data.WeaponTypeConfig!;
        var equipped = account.WeaponInfos!.Where(weapon => weapon.WeaponState == WeaponState.Equipped).Select(weapon => weapon.WeaponID);
        // Each inner list is one need, and any one of its weapons meets it. One equipped weapon
        // may meet several needs.
        List<int>[] needed = [[WeaponIds.TutorialRifle], [WeaponIds.TutorialLauncher], slots.BeachHeadPrimaries!, slots.SniperHunts!];
        foreach (var choices in needed)
        {
            Require(equipped.Intersect(choices).Any(), Name, $"must have weapon {string.Join(" or ", choices)} equipped");
        }

        Require(account.TurretInfos!.Exists(turret => turret.TurretState == TurretState.Equipped), Name, "must have a turret equipped");
        // These four lists must have the same fixed length of 12 for each weapon of the account,
        // equipped or not.
        account.WeaponInfos!.ForEach(weapon => Require(
            weapon is
            {
                AccessoryLevel.Count: WeaponSlots, UpgradeTime.Count: WeaponSlots, Ads.Count: WeaponSlots,
                UpgradeRate.Count: WeaponSlots
            },
            Name,
            $"the lists of weapon {weapon.WeaponID} need {WeaponSlots} entries"));
    }

    private void CheckTutorial(TutorialConfig tutorial)
    {
        const string Name = nameof(TutorialConfig);
        RequireMap(tutorial.MapName, Name);
        Require(Amount(tutorial.BattleRewards!, RewardType.Currency, RewardIds.Cash) > 0, Name, "its battle must pay cash");
        // Element 1 is the record of level 2, because RewardRules requires levels that count from
        // 1. If there is no second record, the comparison with null is false and the rule fails.
        Require(
            Amount(tutorial.BattleRewards!, RewardType.Exp) >= Data.LevelUpRewards!.ElementAtOrDefault(1)?.Exp,
            Name,
            "its battle must reach level 2, which starts the menu tutorial");
        // An unknown rifle gives a price of 0. The test for a price above 0 turns that into a
        // fault; otherwise any amount of gold, even none, would be enough.
        var price = FindWeapon(WeaponIds.TutorialRifle) is { } rifle ? Prices.UpgradeAll(Data, rifle, levels: null) : 0;
        Require(
            price > 0 && Amount(tutorial.MenuRewards!, RewardType.Currency, RewardIds.Gold) >= price,
            Name,
            $"its gold must pay for the rifle's full upgrade, at {price}");
    }
}
