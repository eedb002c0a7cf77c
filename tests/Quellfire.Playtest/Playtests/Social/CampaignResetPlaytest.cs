/*
 * Seeds an account with won missions, declines the reset once and accepts it once, and reads the
 * score from the server after each answer.
 */
namespace Quellfire.Playtest;

/// <summary>Wipes the campaign's progress from the settings.</summary>
public sealed class CampaignResetPlaytest : Playtest
{
    private const int MissionsWon = 2;

    public override string Summary => "The campaign is reset on the server and in the game, and only when the player says so";

    protected override void Play()
    {
        Step("the question is closed");
        StartAtHub((_, account) => account.Info.PveScore = MissionsWon);
        Click("Settings");
        Click("Account");
        Click("ResetCampaign");
        Click(Find<C_LPopupConfirm>().btn_Close);
        // A reset sent in spite of the refusal gets a second to reach the server; without the wait
        // the next check could pass too early.
        Seconds(1);
        CheckEqual(MissionsWon, ServerAccount().PveScore);

        Step("the reset");
        Click("ResetCampaign");
        Click(Find<C_LPopupConfirm>().btn_Ok);
        UntilSeen(PopupContent.ResetPveSS);
        Check(ServerAccount().PveScore == 0 && Config.PlayerData.PveScore == 0);
        Check(!Find<C_LSetting>().resetPveBtn.Interactable, "there is nothing left to reset");
    }
}
