namespace Quellfire.Game;

// Leads a new player from the tutorial's reward through the first upgrade to a name.
public sealed partial class C_Topbar
{
    /// <summary>The tutorial's steps: before its battle, with its reward still to claim, and with the rifle still to upgrade.</summary>
    private const int BattleStep = 0, RewardStep = 1, UpgradeStep = 2;
    private const int CompleteLevel = 5;

    private static int PricePaid(Weapon weapon, AccessoryType part, int level)
    {
        var (steps, accessories) = (WeaponUpgrades.RowCount(weapon, part), weapon.AccessoryInfos?.Count ?? 0);
        return Enumerable.Range(WeaponUpgrades.IsAmmo(part) ? 1 : 0, Math.Max(level, 0)).Where(step => step < steps)
            .Sum(step => ConfigDataHelper.GetWeaponGoldUpgrade(weapon, step, steps, accessories));
    }

    private void FollowUpTutorial()
    {
        if (ConfigDataHelper.GetFeatureConfig()!.NotUseTutorial)
        {
            return;
        }

        switch (Config.PlayerData.TutStep)
        {
            case BattleStep or UpgradeStep when CanAffordFullUpgrade():
                SocketO.ShowTutorial.Publish();
                break;
            case RewardStep:
                Future.Run(SocketI.TutorialReward.Call, reply => ShowTutorialReward(reply?.Data), _ => { });
                break;
            default:
                CheckName();
                break;
        }
    }

    /// <summary>A record that cannot be read makes the upgrade unaffordable, which only leaves the tutorial out.</summary>
    private bool CanAffordFullUpgrade()
    {
        try
        {
            return IsFullUpgradeAffordable();
        }
        catch (Exception)
        {
            return false;
        }
    }

    private bool IsFullUpgradeAffordable()
    {
        weaponInSD = ConfigDataHelper.GetWeaponById(WeaponIds.TutorialRifle);
        weaponInfo = AccountInfo?.WeaponInfos?.Find(owned => owned.WeaponID == WeaponIds.TutorialRifle);
        if (weaponInSD is not { UpgradeGoldPrice: not 0 } weapon
            || weaponInfo?.AccessoryLevel is not { } levels || levels.TrueForAll(level => level == CompleteLevel))
        {
            return false;
        }

        var paid = levels.Select((level, slot) => PricePaid(weapon, (AccessoryType)(slot + 1), level)).Sum();
        var price = (int)(weapon.UnlockFullUpgradeScale * (weapon.UpgradeGoldPrice - paid));
        return price > 0 && AccountInfo?.AccountInfo?.Gold >= price;
    }

    /// <summary>A claim that fails shows nothing; the next reward popup to close asks again.</summary>
    private void ShowTutorialReward(ClaimRewardsResponseData? claim)
    {
        // A reply without quantities has none to write, and the configured rewards are shown as they stand.
        if (claim is not null && ConfigDataHelper.GetTutorialMenuReward().WithQuantities(claim.QuantityReward ?? []) is { } rewards)
        {
            SocketO.ShowPopupRewardWithContent.Publish(rewards, Tutorial.Tut15);
        }
    }

    /// <summary>A failure here only leaves the name to be asked for later.</summary>
    private void CheckName()
    {
        try
        {
            AskForName();
        }
        catch (Exception)
        {
        }
    }

    private void AskForName()
    {
        if (SocketI.GetAccount.Call()?.Data is not { } data)
        {
            return;
        }

        AccountInfo = data;
        var account = data.AccountInfo!;
        if (string.IsNullOrEmpty(account.NickName))
        {
            SocketO.RequestShow_CreateNameRegion.Publish();
        }
        else
        {
            ShowFreeRename(account);
        }
    }
}
