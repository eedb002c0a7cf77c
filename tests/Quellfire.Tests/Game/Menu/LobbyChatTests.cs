using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The lobby's chat on its real template, fed lines by a hub client that is not connected.</summary>
public sealed class LobbyChatTests : EngineTest
{
    private readonly SignalRManager hub;

    public LobbyChatTests()
    {
        var pack = new Pack();
        new LobbyScreens().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        TextTables.Use();
        Config.PlayerData = new() { AccountID = "ann", AccountName = "Ann" };
        hub = SceneObject.Create("Hub").Add<SignalRManager>();
    }

    private static ChatReceiveInfo Line(int number) => new(true, "Bob", $"line {number}", "bob", 0, DateTime.UnixEpoch);

    /// <summary>
    /// The lines that came while no screen listened are taken. A long chat scrolled into its lower half keeps its place for a new
    /// line; scrolled into its upper half, it is brought to its end.
    /// </summary>
    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.9f, true)]
    public void ANewLineLeavesALongChatWhereItStandsOnlyInItsLowerHalf(float scrolledTo, bool toEnd)
    {
        hub.GetLobbyChatList().AddRange(Enumerable.Range(1, 30).Select(Line));
        var lobby = Resources.Load<SceneObject>($"Layers/{nameof(E_LLobby)}")!.Instantiate().Get<C_LLobby>();
        Step(2);
        Assert.Empty(hub.GetLobbyChatList());

        lobby.m_scrollbar.Value = scrolledTo;
        Step();
        hub.ChatLobbyReceiveInfo.Publish(Line(31));
        Step();

        Assert.Equal(toEnd, lobby.m_scrollbar.Value < 0.01f);
    }
}
