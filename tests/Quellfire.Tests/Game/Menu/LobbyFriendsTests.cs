/*
 * Opens the lobby from its built template and checks which friends its panel lists and when its
 * loading overlay is lifted. A row needs two sources: the friend lists, answered by handlers that
 * Open registers, and the presence held in GameClient.Instance.Friends, which a test sets
 * beforehand or leaves alone. The constructor creates the GameClient and the TimeManager before a
 * lobby exists. Open then runs ten frames, so the replies are in when a test clicks the button.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The lobby's friend panel on its real template, its requests answered here and the room service's last answer set.</summary>
public sealed class LobbyFriendsTests : EngineTest
{
    public LobbyFriendsTests()
    {
        var pack = new Pack();
        new LobbyScreens().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        TextTables.Use();
        Scenes.Open(new SceneObject(SceneNames.Feature));
        SceneObject.Create("Dispatch").Add(new TimeManager());
        SceneObject.Create("Session").Add(new GameClient());
    }

    [Fact]
    public void ThePanelListsTheAcceptedAndSocialFriendsWhoAreOnlineOnceEachFreeOnesFirstAndByName()
    {
        // Each entry gives an id, whether the friend is online and the room he is in: fay and hal
        // are offline, and eve is online but in a room.
        GameClient.Instance!.Friends =
        [
            new("bea", true, ""), new("cid", true, ""), new("dan", true, ""), new("eve", true, "room1"), new("abe", true, ""),
            new("fay", false, ""), new("gil", true, ""), new("hal", false, "room2"),
        ];
        var lobby = Open(
            friends:
            [
                Friend("bea", "Bea", FriendType.Acept), Friend("cid", "Cid", FriendType.Pending), Friend("dan", "Dan", FriendType.Request),
                Friend("eve", "Eve", FriendType.Acept), Friend("abe", "Abe", FriendType.Acept), Friend("fay", "Fay", FriendType.Acept),
            ],
            social: [Friend("bea", "Beatrix", FriendType.None), Friend("gil", "Gil", FriendType.None), Friend("hal", "Hal", FriendType.None)]);

        lobby.openButton.Clicked.Invoke();

        Assert.True(lobby.listFriendObj.Active);
        // Cid and Dan are not accepted, and Fay and Hal are offline. Bea is in both lists and
        // keeps her accepted entry instead of "Beatrix". Eve comes after Gil despite her name
        // because she is in a room.
        Assert.Equal(
            [(1, "Abe", FriendType.Acept), (2, "Bea", FriendType.Acept), (3, "Gil", FriendType.None), (4, "Eve", FriendType.Acept)],
            lobby.scrollView.Items.Select(row => (row.Index, row.Name, row.State)));
        // The rows leave IsOnline false although everyone listed is online, so the flag cannot be
        // used to read presence here.
        Assert.All(lobby.scrollView.Items, row => Assert.False(row.IsOnline));
    }

    [Fact]
    public void BeforeTheRoomServiceHasAnsweredNoFriendIsListed()
    {
        // GameClient.Friends is left unset, so even an accepted friend has no presence to be
        // listed by.
        var lobby = Open(friends: [Friend("abe", "Abe", FriendType.Acept)], social: []);

        lobby.openButton.Clicked.Invoke();

        Assert.Empty(lobby.scrollView.Items);
    }

    /// <summary>
    /// The lobby opens under the overlay; the friend lists' replies leave it up for the friends' presence to lift, unless there is no
    /// friend to ask after, when nothing else would.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheLobbyOpensUnderTheOverlayThatTheFriendListsLiftOnlyWhenTheyAreEmpty(bool hasFriend, bool isLifted)
    {
        var (shown, lifted) = (0, 0);
        Open(friends: hasFriend ? [Friend("abe", "Abe", FriendType.Acept)] : [], social: [], lobby =>
        {
            lobby.SocketO.ShowLoading.AddListener(() => shown++);
            lobby.SocketO.HideLoading.AddListener(() => lifted++);
        });

        // The overlay must go up exactly once, while lifting it may be signalled more than once.
        Assert.Equal((1, isLifted), (shown, lifted > 0));
    }

    /// <summary>
    /// Level and rank are the same for everybody, so they cannot influence the order of the rows.
    /// </summary>
    private static PlayerInfoLeaderboard Friend(string id, string name, FriendType state) =>
        new() { AccountId = id, DisplayName = name, State = state, Level = 5, RankPoint = 1000 };

    private C_LLobby Open(List<PlayerInfoLeaderboard> friends, List<PlayerInfoLeaderboard> social, Action<C_LLobby>? watch = null)
    {
        var lobby = Resources.Load<SceneObject>($"Layers/{nameof(E_LLobby)}")!.Instantiate().Get<C_LLobby>()!;
        // The listeners go on before the first frame; added after Open returned, they would miss
        // the overlay that goes up during the opening.
        watch?.Invoke(lobby);
        lobby.SocketI.GetAccount.Register(() => new() { ReturnCode = ReturnCode.OK, Data = new() { AccountInfo = new() } });
        lobby.SocketI.GetFriend.Register(_ => new() { ReturnCode = ReturnCode.OK, Data = new() { Friends = friends } });
        lobby.SocketI.GetLeaderboardFriend.Register(_ => new() { ReturnCode = ReturnCode.OK, Data = new() { Leaderboards = social } });
        for (var frame = 0; frame < 10; frame++)
        {
            // Waiting for requests before each frame lets a reply be handled in that frame, and
            // ten rounds leave room for requests that follow from earlier replies.
            InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
            Step();
        }

        return lobby;
    }
}
