/*
 * Follows the automatic log-in from the ban check through fetching the account to the next screen.
 * Handlers on SocketI play the server, and listeners on SocketO count menus and collect popups.
 * Each test registers them before OnComponentCreate starts the log-in, then runs 25 frames and
 * compares the counts. The account's tutorial step, experience and level decide the route: step 5
 * leads to the main menu, step 3 without experience at level 1 to the first battle.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>How often the log-in asks for the account before it gives up.</summary>
public sealed class AutoLoginTests : EngineTest
{
    /// <summary>
    /// The temporary folder is set before the settings are opened and initialised, so a test does
    /// not touch the folder of another.
    /// </summary>
    public AutoLoginTests()
    {
        Folders.Persistent = Directory.CreateTempSubdirectory("quellfire-auto-login-").FullName;
        StoredSettings.Open(null);
        Config.InitAllSetting();
    }

    /// <summary>
    /// The settings are reopened before the folder goes, and the folder is deleted while
    /// Folders.Persistent still names it.
    /// </summary>
    public override void Dispose()
    {
        StoredSettings.Open(null);
        Directory.Delete(Folders.Persistent, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// With 10 failures the eleventh request is answered and the menu opens. With 11 the eleventh
    /// fails too, and the popup takes the place of a twelfth request.
    /// </summary>
    [Theory]
    [InlineData(10, 11, false)]
    [InlineData(11, 11, true)]
    public void TheAccountIsAskedForElevenTimesInARowWithoutAPause(int failures, int asked, bool isToldNotConnected)
    {
        var login = SceneObject.Create("Auto-login").Add(new C_AutoLogin());
        var calls = 0;
        // The ban check answers at once, inside the call, so it uses up no frames of its own.
        login.SocketI.CheckBan.Register((onResult, _) => onResult(new() { AccountStatusCode = AccountStatusCode.OK }));
        login.SocketI.GetAccount.Register(() => ++calls <= failures
            ? null
            : new() { ReturnCode = ReturnCode.OK, Data = new() { AccountInfo = new() { NickName = "Vera", Region = "DE", TutStep = 5 } } });
        List<string> popups = [];
        var menus = 0;
        login.SocketO.ShowPopupAction.Register((text, _, _) => popups.Add(text));
        login.SocketO.RequestShow_MainMenu.AddListener(() => menus++);

        login.OnComponentCreate();
        // The frames must hold all eleven requests, which would not fit if the log-in paused for
        // long between them.
        Step(25);

        Assert.Equal((asked, isToldNotConnected ? 0 : 1), (calls, menus));
        Assert.Equal(isToldNotConnected ? [PopupContent.NotConnect] : [], popups);
    }

    /// <summary>A refusal the log-in has no answer for would leave the player on its screen with no way on.</summary>
    [Fact]
    public void AnAccountRefusedWithAnUnknownCodeIsAskedForAgain()
    {
        var login = SceneObject.Create("Auto-login").Add(new C_AutoLogin());
        var calls = 0;
        login.SocketI.CheckBan.Register((onResult, _) => onResult(new() { AccountStatusCode = AccountStatusCode.OK }));
        // The first answer carries a code and no data; the second is a complete account, so two
        // requests and one menu are expected.
        login.SocketI.GetAccount.Register(() => ++calls == 1
            ? new() { ReturnCode = ReturnCode.NotFound }
            : new() { ReturnCode = ReturnCode.OK, Data = new() { AccountInfo = new() { NickName = "Vera", Region = "DE", TutStep = 5 } } });
        var menus = 0;
        login.SocketO.RequestShow_MainMenu.AddListener(() => menus++);

        login.OnComponentCreate();
        Step(25);

        Assert.Equal((2, 1), (calls, menus));
    }

    /// <summary>
    /// The account itself arrives in good order, but opening the menu throws. The log-in must then
    /// fetch the account again and route it again, which makes two requests and two menus.
    /// </summary>
    [Fact]
    public void AnAccountThatCannotBeRoutedIsAskedForAgain()
    {
        var login = SceneObject.Create("Auto-login").Add(new C_AutoLogin());
        var calls = 0;
        login.SocketI.CheckBan.Register((onResult, _) => onResult(new() { AccountStatusCode = AccountStatusCode.OK }));
        login.SocketI.GetAccount.Register(() =>
        {
            calls++;
            return new() { ReturnCode = ReturnCode.OK, Data = new() { AccountInfo = new() { NickName = "Vera", Region = "DE", TutStep = 5 } } };
        });
        var menus = 0;
        login.SocketO.RequestShow_MainMenu.AddListener(() =>
        {
            // Counted before the throw, so the failed opening is one of the two.
            if (++menus == 1)
            {
                throw new InvalidOperationException("the menu could not be opened");
            }
        });

        login.OnComponentCreate();
        Step(25);

        Assert.Equal((2, 2), (calls, menus));
    }

    [Fact]
    public void AFirstBattleWhoseLoadingFailsLeadsToTheMainMenu()
    {
        // The shared data is static; the finally block below clears it even when a step throws.
        ConfigDataHelper.SetSharedData(new() { BattleConfig = new() { TutorialConfig = new() { MapName = "scene_Map2" } } });
        var login = SceneObject.Create("Auto-login").Add(new C_AutoLogin());
        login.SocketI.CheckBan.Register((onResult, _) => onResult(new() { AccountStatusCode = AccountStatusCode.OK }));
        login.SocketI.GetAccount.Register(() => new()
        {
            ReturnCode = ReturnCode.OK,
            Data = new() { AccountInfo = new() { NickName = "Vera", Region = "DE", TutStep = 3, Exp = 0, Level = 1 } },
        });
        List<string> shown = [];
        login.SocketO.RequestShow_ShowLoadingMap.AddListener(() => throw new InvalidOperationException("the loader could not be opened"));
        // The mode is noted at the moment the menu is requested, so the check covers the mode set
        // by then as well as the screen reached.
        login.SocketO.RequestShow_MainMenu.AddListener(() => shown.Add($"main menu after {Config.PlayerData.ModeType}"));

        try
        {
            login.OnComponentCreate();
            Step(25);
        }
        finally
        {
            ConfigDataHelper.SetSharedData(null);
        }

        Assert.Equal([$"main menu after {ModeType.DeathMatchPVE}"], shown);
    }

    /// <summary>
    /// Status 0 fetches the account once without a popup. Statuses 1 and 2 stop with the ban text
    /// and 3 with the text for a check that could not be made, all without a fetch.
    /// </summary>
    [Theory]
    [InlineData(0, 1, null)]
    [InlineData(1, 0, "Banned")]
    [InlineData(2, 0, "Banned")]
    [InlineData(3, 0, "Unchecked")]
    public void OnlyAClearBanCheckFetchesTheAccount(byte status, int fetches, string? popup)
    {
        // The table holds the texts in lower case while the popups are expected as "Banned" and
        // "Unchecked", so the test also covers the capital they gain on the way. The function
        // ignores its argument and gives the same table for any language.
        Localization.Open(_ => new Dictionary<string, string>
        {
            ["code_PopupContent_AccountIsBanned"] = "banned",
            ["code_PopupContent_CannotCheckBan"] = "unchecked",
        });
        Localization.SetLanguage("en");
        var login = SceneObject.Create("Auto-login").Add(new C_AutoLogin());
        var calls = 0;
        login.SocketI.CheckBan.Register((onResult, _) => onResult(new() { AccountStatusCode = (AccountStatusCode)status }));
        login.SocketI.GetAccount.Register(() =>
        {
            calls++;
            return new() { ReturnCode = ReturnCode.OK, Data = new() { AccountInfo = new() { NickName = "Vera", Region = "DE", TutStep = 5 } } };
        });
        List<string> popups = [];
        login.SocketO.ShowPopupAction.Register((text, _, _) => popups.Add(text));

        login.OnComponentCreate();
        Step(25);

        Assert.Equal(fetches, calls);
        Assert.Equal(popup is null ? [] : [popup], popups);
    }
}
