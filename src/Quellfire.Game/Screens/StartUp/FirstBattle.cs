namespace Quellfire.Game;

/// <summary>A player who has not fought yet goes from the start-up straight into a battle on the tutorial's map.</summary>
public static class FirstBattle
{
    public const string DefaultMap = "scene_Map6";

    private const int StepAfterTutorial = 3;

    public static bool IsAtTutorial(AccountInfo account) => account is { TutStep: 0, Exp: 0, Level: 1 };

    public static bool IsAfterTutorial(AccountInfo account) => account is { TutStep: StepAfterTutorial, Exp: 0, Level: 1 };

    /// <summary>Makes the player's record ready for the battle loader; false without a tutorial configuration or an account.</summary>
    public static bool Prepare(ModeType mode, int modeIndex, TED_ReturnMessage<HttpResponse<GetAccountResponseData>> getAccount)
    {
        if (ConfigDataHelper.GetTutorialConfig() is not { } tutorial)
        {
            return false;
        }

        try
        {
            Config.PlayerData.ChooseModeAndMap(mode, modeIndex, string.IsNullOrEmpty(tutorial.MapName) ? DefaultMap : tutorial.MapName);
            var account = getAccount.Call()?.Data;
            Config.PlayerData.Convert(account);

            // A reply without its account fills nothing, and the battle would load with whatever loadout the record held before.
            return account is not null;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
