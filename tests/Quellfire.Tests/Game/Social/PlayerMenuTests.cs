/*
 * Checks the player menu from a bundle packed in memory: which buttons a relation shows, how
 * friend requests end, and when a duel may start. A test instantiates the menu, steps once so it
 * starts, and names the other player through SocketO.Init before clicking. Listeners write what
 * the menu announces into a list, so both the events and their order can be compared. Manifest and
 * shared data are static and are cleared in Dispose.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The menu of what can be done with another player, on its real template.</summary>
public sealed class PlayerMenuTests : EngineTest
{
    /// <summary>
    /// Set only by the duel test; it stays null in the others, and Dispose then has nothing to
    /// delete.
    /// </summary>
    private string? folder;

    public PlayerMenuTests()
    {
        var pack = new Pack();
        new LobbyScreens().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        TextTables.Use();
        StoredSettings.Open(null);
        ConfigDataHelper.SetSharedData(GameData.Build());
    }

    public override void Dispose()
    {
        if (folder is not null)
        {
            Directory.Delete(folder, recursive: true);
        }

        // The duel test fills this static manifest, which would otherwise be seen by tests that
        // run later.
        ConfigDataHelper.metaData = null;
        ConfigDataHelper.SetSharedData(null);
        base.Dispose();
    }

    [Theory]
    [InlineData("ann", "Ann Again")]
    [InlineData("bob", "Ann")]
    public void NewsOfAFriendChangesTheMenuOnlyWhenItIsAboutTheOneShown(string changedId, string named)
    {
        var menu = Resources.Load<SceneObject>($"Layers/{nameof(E_LPopupListButton)}")!.Instantiate().Get<C_LPopupListButton>();
        var shown = new PlayerInfoLeaderboard { AccountId = "ann", DisplayName = "Ann", State = FriendType.Acept };
        Step();
        // Takes both the confirm questions and the plain messages, so an unexpected message fails
        // the comparison as well.
        var questions = new List<string>();
        menu.SocketO.ShowPopupConfirmContentAction.AddListener((question, _, _) => questions.Add(question));
        menu.SocketO.ShowPopupOk.AddListener(questions.Add);
        menu.SocketO.Init.Call(shown, new(0.5f, 0.5f, 0));

        var changed = new PlayerInfoLeaderboard
        {
            AccountId = changedId,
            DisplayName = changedId == "ann" ? "Ann Again" : "Bob",
            State = FriendType.Acept,
        };
        // The list holds both players in either case, so the menu has to compare the changed one's
        // id with the one it shows. The name in the unfriend question reveals whether it took the
        // change.
        menu.SocketO.OnFriendChange.Call([shown, changed], changed);
        menu.UnFriendButton.Clicked.Invoke();

        Assert.Equal([string.Format(UITextContent.UnfriendConfirm, named)], questions);
    }

    /// <summary>
    /// A request raises the overlay; one that ends lifts it and closes the menu without a word, but one for a friend that got no
    /// answer leaves it open to be tried again; a request that fails closes it too.
    /// </summary>
    [Theory]
    [InlineData(FriendType.None, ReturnCode.OK, false, "raised,lifted,closed")]
    [InlineData(FriendType.None, ReturnCode.NotAllowed, false, "raised,lifted,closed")]
    [InlineData(FriendType.None, null, false, "raised,lifted")]
    [InlineData(FriendType.Request, null, false, "raised,lifted,closed")]
    [InlineData(FriendType.None, null, true, "raised,lifted,closed")]
    [InlineData(FriendType.Request, null, true, "raised,lifted,closed")]
    public void AFriendRequestClosesTheMenuWhenItEndsAndSaysNothing(FriendType state, ReturnCode? code, bool fails, string seen)
    {
        var menu = Resources.Load<SceneObject>($"Layers/{nameof(E_LPopupListButton)}")!.Instantiate().Get<C_LPopupListButton>();
        // Three endings are possible: an exception when fails is set, a reply with the given code,
        // or null when there is no code.
        menu.SocketI.AddFriend.Register(_ => fails ? throw new IOException("lost") : code is { } made ? new() { ReturnCode = made } : null);
        menu.SocketI.UnFriend.Register(_ => fails ? throw new IOException("lost") : code is { } gone ? new() { ReturnCode = gone } : null);
        // One list for all events, so their order counts. A plain message would add its text and
        // break the match, which is how silence is checked.
        var heard = new List<string>();
        menu.SocketO.ShowPopupOk.AddListener(heard.Add);
        menu.SocketO.ShowLoading.AddListener(() => heard.Add("raised"));
        menu.SocketO.HideLoading.AddListener(() => heard.Add("lifted"));
        menu.SocketO.HideThis.AddListener(() => heard.Add("closed"));
        Step();
        menu.SocketO.Init.Call(new() { AccountId = "ann", DisplayName = "Ann", State = state }, new(0.5f, 0.5f, 0));

        (state == FriendType.Request ? menu.CancelButton : menu.AddFriendButton).Clicked.Invoke();
        // The request runs apart from the frames; it has to end first, and the next Step then
        // brings its result to the menu.
        InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
        Step();

        Assert.Equal(seen, string.Join(",", heard));
    }

    [Fact]
    public void ARelationTheMenuDoesNotKnowLeavesItsButtonsAsTheyWere()
    {
        var menu = Resources.Load<SceneObject>($"Layers/{nameof(E_LPopupListButton)}")!.Instantiate().Get<C_LPopupListButton>();
        Step();
        // A pending request offers accept and cancel next to the profile, but neither adding nor
        // chatting. This gives a known state to compare with.
        menu.SocketO.Init.Call(new() { AccountId = "ann", DisplayName = "Ann", State = FriendType.Request }, new(0.5f, 0.5f, 0));
        Button[] buttons = [menu.AddFriendButton, menu.ProfileButton, menu.ChatButton, menu.AceptButton, menu.CancelButton];
        Assert.Equal([false, true, false, true, true], buttons.Select(button => button.Object.Active));

        // 9 is a relation the menu has no case for, so the buttons of the earlier player remain,
        // even though another player is now named.
        menu.SocketO.Init.Call(new() { AccountId = "bob", DisplayName = "Bob", State = (FriendType)9 }, new(0.5f, 0.5f, 0));

        Assert.Equal([false, true, false, true, true], buttons.Select(button => button.Object.Active));
    }

    [Fact]
    public void AFriendRequestWithNobodyChosenRaisesTheOverlayAndSendsNothing()
    {
        var menu = Resources.Load<SceneObject>($"Layers/{nameof(E_LPopupListButton)}")!.Instantiate().Get<C_LPopupListButton>();
        var heard = new List<string>();
        menu.SocketI.AddFriend.Register(_ =>
        {
            heard.Add("sent");
            return null;
        });
        menu.SocketO.ShowLoading.AddListener(() => heard.Add("raised"));
        Step();
        // With null the menu has no player, so the click below gets as far as raising the overlay
        // but never reaches AddFriend.
        menu.SocketO.Init.Call(null, new(0.5f, 0.5f, 0));

        menu.AddFriendButton.Clicked.Invoke();
        InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
        Step();

        Assert.Equal(["raised"], heard);
    }

    /// <summary>
    /// The duel's map passes only when the device holds it in the manifest's version; one on the device that the manifest does not
    /// know stops the duel there, and any other case fetches the map and goes on with the duel once it has come.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 2, "closed")]
    [InlineData(true, null, null, "")]
    [InlineData(true, 2, 1, "fetched,closed")]
    [InlineData(true, 2, null, "fetched,closed")]
    [InlineData(false, 2, 2, "fetched,closed")]
    [InlineData(false, null, null, "fetched,closed")]
    public void ADuelGoesOnlyWithItsMapInTheManifestsVersion(bool onDevice, int? listed, int? recorded, string seen)
    {
        // A fresh folder makes the map's presence depend on onDevice alone; it is also kept in the
        // field for Dispose to delete.
        Folders.Persistent = folder = Directory.CreateTempSubdirectory("quellfire-duel-").FullName;
        // File, manifest entry and device record share this lower-case name, since the menu has to
        // find the same map in all three. The fallback serves when there is no solo configuration.
        var map = (ConfigDataHelper.GetSoloConfig()?.MapName ?? "scene_Solo").ToLowerInvariant();
        if (onDevice)
        {
            // One byte is enough, as the version comes from the device's records and not from the
            // content.
            File.WriteAllBytes(Path.Combine(Folders.Persistent, map), [1]);
        }

        // A null listed gives an empty manifest, one that does not know the map.
        ConfigDataHelper.metaData = new() { MetaFiles = listed is { } version ? [new() { Name = map, Version = version }] : [] };
        var menu = Resources.Load<SceneObject>($"Layers/{nameof(E_LPopupListButton)}")!.Instantiate().Get<C_LPopupListButton>();
        // A null recorded means the device has no records at all, which is not the same as an
        // older version.
        menu.SocketI.GetFileInfos.Register(() => recorded is { } version ? [new(map, version)] : null!);
        var heard = new List<string>();
        Action? fetched = null;
        // Keeps the continuation instead of running it, so the test decides when the map has come.
        // A wrong map name would appear in the list in place of "fetched".
        menu.SocketO.ShowDownloadAssetBundle.AddListener((name, then) =>
        {
            heard.Add(name == map ? "fetched" : name);
            fetched = then;
        });
        menu.SocketO.HideThis.AddListener(() => heard.Add("closed"));
        Step();
        menu.SocketO.Init.Call(new() { AccountId = "ann", DisplayName = "Ann", State = FriendType.None }, new(0.5f, 0.5f, 0));

        menu.SoloWithFriendButton.Clicked.Invoke();
        // Plays the arrival of the map; without a download there is no continuation and nothing
        // happens. With manifest version 2 and recorded version 1, the list reads "fetched" from
        // the click and "closed" from here.
        fetched?.Invoke();

        Assert.Equal(seen, string.Join(",", heard));
    }
}
