namespace Quellfire.Playtest;

// A new player who skips the tutorial while the server is away is told that it is not saved yet, and is not sent back into the
// tutorial once the server returns.
public sealed partial class OfflinePlaytest
{
    private const string VeteranDone = "the first player is done";

    /// <summary>Longer than all of the first player's outages and restarts take.</summary>
    private const float VeteranTakesAtMost = 3600;

    protected override Action[] Players => [Play, Newcomer];

    private void Newcomer()
    {
        // The first player's outages would fall on this one's start; he comes once they are over.
        Until(() => IsShared(VeteranDone), VeteranTakesAtMost, "the first player to be done");
        StartGame();

        Step("A new player skips the tutorial while the server is away");
        Find<TutorialManager>(seconds: 90);
        UntilInControl();
        StopServer();
        Press(Key.Space);
        var question = Find<C_LPopupConfirm>();
        Seconds(0.5f);
        Click(question.btn_Ok);
        UntilScene(SceneNames.Feature);
        UntilSeen(PopupContent.TutorialSkipUnsaved, seconds: 30);
        Seconds(0.5f);
        Shot("told the skip is not saved");
        Click(Sight.Labels().First(label => label.PlainText.Contains(PopupContent.TutorialSkipUnsaved, StringComparison.Ordinal))
            .Object.FindInParents<C_LPopupOk>()!.btn_Ok);
        Until(() => !Sees(PopupContent.TutorialSkipUnsaved), seconds: 2);
        Restart(then: NewcomerBack);
    }

    private void NewcomerBack()
    {
        StartGame();
        Step("Started again while the server is still away");
        UntilSeen(PopupContent.DownloadMetaDataError, seconds: 60);

        Step("The server is back: the skip is saved, and the tutorial is not played again");
        StartServer();
        Click(ButtonContent.Retry);
        var screen = Find<C_CreateNameRegion>(seconds: 120);
        Check(Scenes.Find<TutorialManager>() is null && Scenes.Active.Name == SceneNames.Feature, "the player is in the menus, not the tutorial");
        Check(ServerAccount().TutStep != 0, "the server has the skip");
        Until(() => CanClick(screen.CreateButton), what: "the call-sign prompt in front");
        Seconds(1);
        Shot("past the tutorial");
    }
}
