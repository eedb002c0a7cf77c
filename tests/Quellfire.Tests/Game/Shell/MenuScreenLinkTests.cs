using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>What the hub links of the main menu's parts and of the screens on the way to a battle, on their real templates.</summary>
public sealed class MenuScreenLinkTests()
    : ShellTest(new MainMenuScreen(), new SpareScreens(), new SettingsScreen(), new PlayerScreens(), new LobbyScreens())
{
    /// <summary>The overlay that covers a wait goes up and down only for the parts whose links name it.</summary>
    [Theory]
    [InlineData("main menu", 1, 1)]
    [InlineData("play panel", 0, 1)]
    [InlineData("start routine", 0, 0)]
    [InlineData("mission panel", 0, 0)]
    [InlineData("recommended gear", 0, 0)]
    [InlineData("mode screen", 1, 1)]
    [InlineData("player popup", 0, 0)]
    [InlineData("lobby", 1, 1)]
    [InlineData("settings", 0, 0)]
    [InlineData("chat", 1, 1)]
    public void OnlyTheLinkedPartsRaiseAndLowerTheLoadingOverlay(string part, int raised, int lowered)
    {
        var outputs = Outputs(part);
        var (raises, lowers) = (0, 0);
        Hub.SocketO.ShowLoadingListener.Register(() => raises++);
        Hub.SocketO.HideLoadingListener.Register(() => lowers++);

        outputs.ShowLoading.Publish();
        outputs.HideLoading.Publish();
        Assert.Equal((raised, lowered), (raises, lowers));
    }

    /// <summary>The main menu's own table has a question with content and actions, but only its play panels are linked to ask it.</summary>
    [Theory]
    [InlineData("main menu", 0)]
    [InlineData("play panel", 1)]
    [InlineData("start routine", 1)]
    [InlineData("mission panel", 1)]
    public void OnlyThePlayPanelsOfTheMainMenuAskAQuestionWithActions(string part, int asked)
    {
        var ask = Outputs(part) switch
        {
            SocketO_LMainMenu menu => menu.ShowPopupConfirmWithContentAction,
            SocketO_LCampaign_RightPanel mission => mission.ShowPopupConfirmWithContentAction,
            SocketO_LBattle play => play.ShowPopupConfirmWithContentAction,
            var start => ((SocketO_LTeamHelper)start).ShowPopupConfirmWithContentAction,
        };
        var questions = 0;
        Hub.SocketO.ShowPopupConfirmWithContentAction.Register((_, _, _) => questions++);

        ask.Publish("Sure?", null, null);
        Assert.Equal(asked, questions);
    }

    [Fact]
    public void TheSettingsAskTheirQuestionByReasonAndHandTheSignInAndServerToTheHub()
    {
        var settings = Opened<E_LSetting>(Hub.ShowSetting).C_LSetting.SocketO;
        List<string> heard = [];
        Hub.SocketO.PopupConfirm.Register(reason => heard.Add($"asked {reason}"));
        Hub.SocketO.ShowPopupConfirm.Register(reason => heard.Add($"shown {reason}"));
        Hub.SocketO.LinkFacebook.Register(() => heard.Add("linked"));
        Hub.SocketO.SwitchServer.Register(server => heard.Add($"switched to {server}"));

        settings.ShowPopupConfirm.Publish(PopupConfirmEnum.QuitGame);
        settings.LinkFacebook.Call();
        settings.SwitchServer.Call("staging");
        Assert.Equal([$"asked {PopupConfirmEnum.QuitGame}", "linked", "switched to staging"], heard);
    }

    /// <summary>Their table is made on the one of screens that ask about layers, but the hub answers their questions about accounts only.</summary>
    [Fact]
    public void TheSettingsHaveTheirAccountRequestsAnsweredAndNoneOfTheLayerRequests()
    {
        var settings = Opened<E_LSetting>(Hub.ShowSetting).C_LSetting;
        string[] layerRequests =
        [
            nameof(SocketI_Layer.GetLayer), nameof(SocketI_Layer.GetPreLayer), nameof(SocketI_Layer.GetCurrentLayer),
            nameof(SocketI_Layer.ShowLayer), nameof(SocketI_Layer.ShowTopbar),
        ];

        Assert.Equal(
            layerRequests.Select(name => $"{nameof(C_LSetting)}.SocketI.{name}").Order(),
            Sockets.Unconnected(settings).Where(socket => socket.Contains(".SocketI.", StringComparison.Ordinal)).Order());
    }

    /// <summary>
    /// The chat asks for friends and strangers but befriends nobody: adding and removing friends is the player popup's, which a player
    /// pressed in the chat opens and which asks the hub itself.
    /// </summary>
    [Fact]
    public void TheChatHearsOfSearchesAndLeavesFriendshipsToThePlayerPopup()
    {
        var chat = Opened<E_LUIChat>(() => Hub.ShowChat("", 1)).C_LUIChat;
        PlayerInfoLeaderboard found = new() { AccountId = "found" };
        PlayerInfoLeaderboard? heard = null;
        chat.SocketO.OnSearchFriendChange.Register((_, row) => heard = row);

        Hub.SocketO.OnSearchFriendChange.Publish([found], found);
        Assert.Same(found, heard);
        Assert.Equal(
            [
                $"{nameof(C_LUIChat)}.SocketI.{nameof(chat.SocketI.GetFriendID)}",
                $"{nameof(C_LUIChat)}.SocketI.{nameof(chat.SocketI.AddFriend)}",
                $"{nameof(C_LUIChat)}.SocketI.{nameof(chat.SocketI.UnFriend)}",
            ],
            Sockets.Unconnected(chat).Where(socket => socket.Contains("Friend", StringComparison.Ordinal) && socket.Contains(".SocketI.", StringComparison.Ordinal)));

        string? asked = null;
        Hub.SocketI.AddFriend.Register(request =>
        {
            asked = request.FriendID;
            return null;
        });
        chat.SocketO.ShowPopupListButton.Publish(found, default);
        Hub.Find<E_LPopupListButton>()!.C_LPopupListButton.SocketI.AddFriend.Call(new("found", FriendType.Pending));
        Assert.Equal("found", asked);
    }

    private SocketO_Layer Outputs(string part) => part switch
    {
        "main menu" => Opened<E_LMainMenu>(Hub.ShowMainMenu).C_LMainMenu.SocketO,
        "play panel" => Opened<E_LMainMenu>(Hub.ShowMainMenu).C_LBattle!.SocketO,
        "start routine" => Opened<E_LMainMenu>(Hub.ShowMainMenu).C_TeamHelper!.SocketO,
        "mission panel" => Opened<E_LMainMenu>(Hub.ShowMainMenu).C_LCampaign_RightPanel!.SocketO,
        "recommended gear" => Opened<E_LMainMenu>(Hub.ShowMainMenu).C_LPopupRecommended!.SocketO,
        "mode screen" => Opened<E_LBattle>(Hub.ShowSelectMode).C_LBattle.SocketO,
        "player popup" => Opened<E_LPopupListButton>(() => Hub.ShowPopupListButton(new(), default)).C_LPopupListButton.SocketO,
        "lobby" => Opened<E_LLobby>(Hub.ShowLobby).C_LLobby.SocketO,
        "settings" => Opened<E_LSetting>(Hub.ShowSetting).C_LSetting.SocketO,
        _ => Opened<E_LUIChat>(() => Hub.ShowChat("", 1)).C_LUIChat.SocketO,
    };

    private T Opened<T>(Action show) where T : E_MVF_UI_Layer
    {
        show();
        return Hub.Find<T>()!;
    }
}
