namespace Quellfire.Server;

/// <summary>A new player's way through the tutorial battle, the menu's reward and the first rifle's upgrade.</summary>
internal static class Tutorial
{
    public const int BattleDue = 0;
    public const int RewardDue = 1;
    public const int UpgradeDue = 2;
    public const int Done = 3;

    private const int FirstSkipStep = 100;
    private const int LastSkipStep = 1999;

    public static void Map(ApiRoutes api)
    {
        api.Command(Endpoints.RewardTutorial, (call, _) =>
        {
            Refusal.Unless(call.Info.TutStep != BattleDue, ReturnCode.CannotGetReward);
            Refusal.Unless(call.Info.TutStep == RewardDue, ReturnCode.AlreadyClaimRewards);
            call.Info.TutStep = UpgradeDue;
            return new() { QuantityReward = Grants.Quantities(call, call.Config.BattleConfig?.TutorialConfig?.MenuRewards) };
        });
        api.Command(Endpoints.SkipTutorial, Skip);
    }

    /// <summary>The game never reports the last step, so it is taken from the upgrade itself.</summary>
    public static void NoteFullUpgrade(Call call, int weaponId)
    {
        if (weaponId == WeaponIds.TutorialRifle && call.Info.TutStep == UpgradeDue)
        {
            call.Info.TutStep = Done;
        }
    }

    // Whoever skips gets the rifle that finishing would have given.
    private static SkipTutorialResponseData Skip(Call call, SkipTutorialRequestData request)
    {
        Refusal.UnlessWithin(request.Step, FirstSkipStep, LastSkipStep);
        var rifle = OwnedWeapon.Find(call, WeaponIds.TutorialRifle);
        if (call.Info.TutStep < Done)
        {
            call.Info.TutStep = request.Step;
            rifle.RaiseEverything();
        }

        return new() { WeaponInfo = rifle.Info };
    }
}
