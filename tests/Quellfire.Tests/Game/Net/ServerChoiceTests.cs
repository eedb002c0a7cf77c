/*
 * Checks how C_SelectServer turns the configured server list into dropdown options, and which name
 * and address it hands on when the button is clicked. Each test stores the list in the shared
 * config, calls OnComponentCreate to fill the dropdown, and then clicks. The outcome is read from
 * Config.ServerSelected and the SwitchServer message. Both config values are static, so Dispose
 * clears them before the next test.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class ServerChoiceTests : UiTest
{
    public override void Dispose()
    {
        ConfigDataHelper.SetSharedData(null);
        Config.ServerSelected = null;
        base.Dispose();
    }

    [Fact]
    public void TheListOpensOnTheUsServerAndALaterShowingLeavesThePlayersChoice()
    {
        ConfigDataHelper.SetSharedData(new()
        {
            ConnectionConfig = new() { ListServer = [new() { Name = "EU", Url = "eu" }, new() { Name = "us", Url = "us" }, new() { Name = "ASIA", Url = "asia" }] },
        });
        Page.Object.Add(new C_SelectServer { listServerDrp = Page.Dropdown(), SelectButton = Page.MainButton("start_select") });
        var servers = ShowPage().FindInChildren<C_SelectServer>()!;
        List<string> switched = [];
        var loadingHidden = 0;
        servers.SocketO.SwitchServer.AddListener(switched.Add);
        servers.SocketO.HideLoading.AddListener(() => loadingHidden++);

        servers.OnComponentCreate();
        // Read before the pick: the us entry is preselected at index 1 although EU comes first,
        // and no switch is sent yet.
        var opened = (string.Join(",", servers.listServerDrp.Options), servers.listServerDrp.Value, Config.ServerSelected, switched.Count);
        servers.listServerDrp.Value = 2;
        // Time passes between pick and click, so a default applied again would turn index 2 back
        // into 1.
        Run(6);
        servers.SelectButton.Clicked.Invoke();

        Assert.Equal(("EU,us,ASIA", 1, "us", 0), opened);
        Assert.Equal((true, 1, "ASIA", "asia"), (servers.SelectButton.Object.Active, loadingHidden, Config.ServerSelected, Assert.Single(switched)));
    }

    [Fact]
    public void ANameListedTwiceIsOfferedOnceWithItsLaterAddress()
    {
        ConfigDataHelper.SetSharedData(new()
        {
            ConnectionConfig = new() { ListServer = [new() { Name = "EU", Url = "eu-old" }, new() { Name = "ASIA", Url = "asia" }, new() { Name = "EU", Url = "eu" }] },
        });
        Page.Object.Add(new C_SelectServer { listServerDrp = Page.Dropdown(), SelectButton = Page.MainButton("start_select") });
        var servers = ShowPage().FindInChildren<C_SelectServer>()!;
        List<string> switched = [];
        servers.SocketO.SwitchServer.AddListener(switched.Add);

        servers.OnComponentCreate();
        servers.SelectButton.Clicked.Invoke();

        // EU keeps its first position but carries the third entry's address. With no us entry, the
        // untouched dropdown yields its first option.
        Assert.Equal("EU,ASIA", string.Join(",", servers.listServerDrp.Options));
        Assert.Equal(("EU", "eu"), (Config.ServerSelected, Assert.Single(switched)));
    }
}
