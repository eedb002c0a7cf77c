/*
 * Sends calls and events between the hub and the root's other managers to check which ones are
 * joined. Each test registers its own handlers first, triggers one end and reads the result at the
 * other; unlinking the root must break the joins in both directions.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>What the menu's root joins between the hub and the managers, and what it leaves once it unlinks.</summary>
public sealed class RootLinkTests : ShellTest
{
    [Fact]
    public void UnlinkingTheRootCutsTheHubOffTheStoreAndItsEvents()
    {
        var account = new HttpResponse<GetAccountResponseData>();
        Root.DataManager.SocketO.GetAccount.Register(() => account);
        var (weapons, heard) = (new List<WeaponInfo>(), new List<List<WeaponInfo>>());
        Hub.SocketO.OnWeaponChange.AddListener(heard.Add);

        Assert.Same(account, Hub.SocketI.GetAccount.Call());
        Root.DataManager.SocketO.OnWeaponChanged.Publish(weapons);
        Assert.Same(weapons, Assert.Single(heard));

        Root.SocketUnlink();
        // The handler is still registered on the data manager, so a null here comes from the cut
        // join and not from a missing answer.
        Assert.Null(Hub.SocketI.GetAccount.Call());
        Root.DataManager.SocketO.OnWeaponChanged.Publish(weapons);
        // Still one entry, the one heard before the unlink.
        Assert.Single(heard);
    }

    [Fact]
    public void TheBackendsChoiceOfPopupRunsTheHubsConfirmNotItsOldAccountLoad()
    {
        var (confirmed, loaded) = (new List<PopupConfirmEnum>(), 0);
        Hub.SocketO.LoadOldAccount.Register(confirmed.Add);
        Hub.SocketO.LoadOldAccountFB.Register(() => loaded++);

        Root.ApiManager.SocketO.ShowPopupEnum.Publish(PopupConfirmEnum.QuitGame);
        Assert.Equal([PopupConfirmEnum.QuitGame], confirmed);
        Assert.Equal(0, loaded);
        Assert.Null(Hub.SocketI.UpdateCharacterType.Call("any"));
        Assert.Null(Hub.SocketI.WinComboReward.Call());
    }
}
