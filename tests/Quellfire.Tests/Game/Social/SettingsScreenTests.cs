/*
 * Loads the settings layer from a template built for the test and works its controls in code, as a
 * player's clicks and toggles would. The constructor builds the template into a pack, reopens the
 * pack as a bundle and resets the stored settings and shared configuration. The tests then
 * instantiate the layer, register the server's answers on SocketI and listen on SocketO, and let
 * frames pass with Step or, where requests are involved, with Settle. What they check is the
 * controls, the values in Config and the calls the listeners recorded. Config and Localization are
 * static, so a test sets the values it relies on first.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The settings on their real template, with the stored settings in memory.</summary>
public sealed class SettingsScreenTests : EngineTest
{
    public SettingsScreenTests()
    {
        // The pack has to be filled by Build before its bytes are taken, and the bundle has to be
        // in use before a test loads the layer by its path.
        var pack = new Pack();
        new SettingsScreen().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        TextTables.Use();
        StoredSettings.Open(null);
        ConfigDataHelper.SetSharedData(new() { ConnectionConfig = new(), VersionData = new() });
    }

    [Fact]
    public void DefaultsOfTheSoundAreStoredAlsoForTheBattleMusicThatNoControlShows()
    {
        // Without battle music in the configuration the battle music has no live controls.
        Config.SetBattleMusic(0.2f);
        // The three values set here differ from the defaults expected below, so a button that did
        // nothing would fail the test.
        Config.SetBattleMusicMute(true);
        Config.SetSoundFX(0.3f);
        var settings = Resources.Load<SceneObject>($"Layers/{nameof(E_LSetting)}")!.Instantiate().Get<C_LSetting>();
        Step();

        (settings.controlPanel.Active, settings.soundPanel.Active) = (false, true);
        settings.defaultButton.Clicked.Invoke();
        // Each getter is passed an argument other than the result expected, 0 against 1 and 0.5,
        // true against false, so an argument handed straight back would not pass.
        Assert.Equal((1f, 0.5f, false), (Config.GetSound(0), Config.GetBattleMusic(0), Config.GetBattleMusicMute(true)));
        Assert.Equal(1f, settings.soundFX.Value);
    }

    [Fact]
    public void AnAccountChoiceWithoutAReplyDoesNothingAndOneThatFailsTellsOfANetworkError()
    {
        Scenes.Open(new SceneObject(SceneNames.Feature));
        Config.PlayerData = new ExtendedPlayerData { AccountName = "Ann" };
        var settings = Resources.Load<SceneObject>($"Layers/{nameof(E_LSetting)}")!.Instantiate().Get<C_LSetting>();
        var (told, asked) = (new List<string>(), 0);
        settings.SocketI.GetAccount.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { AccountInfo = new() } });
        // Ann has the name of the current player, which makes Bea, at index 1, the account to
        // switch to.
        settings.SocketI.GetAccounts.Register(_ => new()
        {
            ReturnCode = ReturnCode.OK,
            Data = new() { UserInfos = [new() { Name = "Ann", AccountID = "a" }, new() { Name = "Bea", AccountID = "b" }] },
        });
        // The counter rises before the answer is picked: the first press gets no reply, the second
        // an exception.
        settings.SocketI.SelectAccount.Register(_ => ++asked == 1 ? null : throw new IOException("the line is down"));
        // The listeners cover the popups and the clearing of account data, so an unexpected
        // reaction to the missing reply lands in the same list and breaks the check that it is
        // empty.
        settings.SocketO.ShowPopupOk.AddListener(told.Add);
        settings.SocketO.ShowPopupConfirm.AddListener(popup => told.Add($"confirm {popup}"));
        settings.SocketO.ShowPopupConfirmWithAction.AddListener((popup, _) => told.Add($"confirm {popup}"));
        settings.SocketO.ShowPopupSwitch.AddListener(popup => told.Add($"switch {popup}"));
        settings.SocketO.ClearAccountData.AddListener(() => told.Add("cleared"));
        Settle();

        settings.selectBtn[1].Clicked.Invoke();
        Settle();
        Assert.Equal(1, asked);
        Assert.Empty(told);
        // The second press reaches the server only if the missing reply left the button usable.
        settings.selectBtn[1].Clicked.Invoke();
        Settle();
        // The logged errors are taken and dropped; the failure is judged by the popup alone.
        _ = TakeErrors();

        Assert.Equal([PopupContent.NetworkError], told);
    }

    [Fact]
    public void MutingMovesTheSliderToNothingAndStoresItAndUnmutingLeavesItThere()
    {
        // A value above zero gives the slider somewhere to fall from.
        Config.SetMusic(0.7f);
        var settings = Resources.Load<SceneObject>($"Layers/{nameof(E_LSetting)}")!.Instantiate().Get<C_LSetting>();
        Step();

        settings.musicTgl.IsOn = true;
        // Read while still muted, because the next line changes the state that the first assertion
        // is about.
        var muted = (settings.music.Value, Config.GetMusic(1), Config.GetMusicMute(false));
        settings.musicTgl.IsOn = false;

        Assert.Equal((0f, 0f, true), muted);
        // The slider stays at 0 and does not go back to 0.7; only the mute flag is cleared.
        Assert.Equal((0f, false), (settings.music.Value, Config.GetMusicMute(true)));
    }

    /// <summary>Five accounts fill the four slots; a social link refills them, and a press still sends one choice.</summary>
    [Fact]
    public void TheFirstFourAccountsAreListedAndARefillKeepsOneChoicePerPress()
    {
        Scenes.Open(new SceneObject(SceneNames.Feature));
        Config.PlayerData = new ExtendedPlayerData { AccountName = "Ann" };
        var settings = Resources.Load<SceneObject>($"Layers/{nameof(E_LSetting)}")!.Instantiate().Get<C_LSetting>();
        // The same five accounts serve the first listing and the refill, so a difference after the
        // refill cannot come from the data.
        HttpResponse<GetAccountsResponseData> accounts = new()
        {
            ReturnCode = ReturnCode.OK,
            Data = new()
            {
                UserInfos =
                [
                    new() { Name = "Ann", Level = 7, AccountID = "a", FacebookID = "f", GoogleID = "g" },
                    new() { Name = "Bea", AccountID = "b", GameCenterID = "c" },
                    new() { Name = "Cid", AccountID = "c" },
                    new() { Name = "Dot", AccountID = "d" },
                    new() { Name = "Eve", AccountID = "e" },
                ],
            },
        };
        settings.SocketI.GetAccounts.Register(_ => accounts);
        var chosen = new List<string?>();
        settings.SocketI.SelectAccount.Register(request =>
        {
            // The lock lets the handler run on another thread than the test.
            lock (chosen)
            {
                chosen.Add(request.AccountId);
            }

            return new() { ReturnCode = ReturnCode.BadRequest };
        });
        Settle();

        // Fills the slots a second time. Had the refill added another click handler to the
        // buttons, one press would send the choice twice and the list would read b, b.
        settings.SocketO.OnAccountsDataChange.Call(accounts);
        Settle();
        settings.selectBtn[1].Clicked.Invoke();
        Settle();

        // Eve, the fifth account, has no slot and is left out.
        Assert.Equal(["Ann", "Bea", "Cid", "Dot"], settings.nameTxt.Select(name => name.Text));
        Assert.Equal(
            ("7", "Facebook, Google", "GameCenter"),
            (settings.levelTxts[0].Text, settings.socialTxt[0].Text, settings.socialTxt[1].Text));
        // The disabled button is Ann's, the account already in use.
        Assert.Equal([false, true, true, true], settings.selectBtn.Select(button => button.Interactable));
        Assert.Equal(["b"], chosen);
    }

    [Fact]
    public void TheSaveButtonStaysAfterTheLanguageIsChanged()
    {
        Scenes.Open(new SceneObject(SceneNames.Feature));
        var settings = Resources.Load<SceneObject>($"Layers/{nameof(E_LSetting)}")!.Instantiate().Get<C_LSetting>();
        Action? change = null;
        // Another popup reason sets the action back to null, so the call below would then fail.
        settings.SocketO.ShowPopupConfirmWithAction.AddListener((reason, action) => change = reason == PopupConfirmEnum.ChangeLanguage ? action : null);
        Step();
        var before = Localization.Language;
        // Works from whichever language is current: if that is index 0 the choice is 1, otherwise
        // it is 0.
        var other = Language.All.Index().First(language => language.Item != before).Index;

        settings.languagePanel.Active = true;
        settings.languageToggles[other].IsOn = true;
        settings.saveButton.Clicked.Invoke();
        change!();

        // Language is shared by the whole process, so the result is read and the old language
        // restored before the assertions, where a failure would skip the restoring.
        var after = Localization.Language;
        Localization.SetLanguage(before.Name);

        Assert.Equal(Language.All[other], after);
        Assert.True(settings.saveButton.Object.Active);
    }

    /// <summary>
    /// Each round waits for the requests under way and then runs a frame to handle their replies. A
    /// reply may start another request, which the next round waits for, hence the loop.
    /// </summary>
    private void Settle()
    {
        for (var frame = 0; frame < 10; frame++)
        {
            InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
            Step();
        }
    }
}
