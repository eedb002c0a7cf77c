using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The top bar on its real template, told by the test which screens open and close.</summary>
public sealed class TopBarTests : EngineTest
{
    public TopBarTests()
    {
        var pack = new Pack();
        new TopBarTemplate().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        TextTables.Use();
        StoredSettings.Open(null);
        ConfigDataHelper.SetSharedData(GameData.Build());
        SceneObject.Create("Dispatch").Add(new TimeManager());
    }

    public override void Dispose()
    {
        (Config.PlayerData.IsUnlimitEnery, Config.PlayerData.MoreEnery, Config.PlayerData.LevelNtf) = (false, 0, false);
        Reachability.IsCut = false;
        ConfigDataHelper.SetSharedData(null);
        base.Dispose();
    }

    [Fact]
    public void AClosingScreenTakesTheNewestTitleWhicheverItWas()
    {
        var shell = Resources.Load<SceneObject>($"{C_LayerManager.Folder}/{C_UIManager.TopBarName}")!.Instantiate();
        shell.Active = true;
        Step();
        var bar = shell.FindInChildren<C_Topbar>()!;
        E_MVF_UI_Layer arsenal = new E_LArsenal { Canvas = new() }, accessory = new E_LArsenalAccessory { Canvas = new() };
        bar.SocketO.LayerCreate.Call(arsenal);
        bar.SocketO.LayerCreate.Call(accessory);
        Assert.Equal(LayerName.ArsenalAccessory, bar.LayerNameTxt.Text);

        bar.SocketO.LayerDestroy.Call(arsenal);
        Assert.Equal((LayerName.Arsenal, true, false), (bar.LayerNameTxt.Text, bar.CloseBtn.Object.Active, bar.ProfileObj.Active));

        bar.SocketO.LayerDestroy.Call(accessory);
        Assert.Equal(("", false, true), (bar.LayerNameTxt.Text, bar.CloseBtn.Object.Active, bar.ProfileObj.Active));
    }

    [Theory]
    [InlineData(true, false, 5, 0, 7, "5/5", 5, "00:00")]
    [InlineData(true, true, 20, 5, 3, "25/25", 3, null)]
    [InlineData(false, false, 5, 0, 7, "5/5", 5, null)]
    public void EnergyStandsAgainstItsCapAndCountsDownOnlyWhereItRegenerates(
        bool hasEnergy, bool isUnlimited, int max, int more, int amount, string shown, int kept, string? countDown)
    {
        ConfigDataHelper.SetSharedData(new()
        {
            FeatureConfig = new() { E_LPopupEnergy = hasEnergy },
            EnergyConfig = new() { Max = max, Time = 60 },
        });
        (Config.PlayerData.IsUnlimitEnery, Config.PlayerData.MoreEnery) = (isUnlimited, more);
        var bar = OpenBar();
        bar.energyCountDown.Text = "untouched";
        var energy = new GetEnergyResponseData { Amount = amount };
        bar.SocketO.OnEnergyChanged.Call(energy);
        Step();

        Assert.Equal((shown, kept, countDown ?? "untouched"), (bar.energyHave.Text, energy.Amount, bar.energyCountDown.Text));
    }

    /// <summary>Offline, the claim waits for the player's retry without spending its two automatic retries.</summary>
    [Fact]
    public void AFailedLevelClaimIsRetriedTwiceAndOfflineOnlyWhenThePlayerAsks()
    {
        (Config.PlayerData.LevelNtf, Reachability.IsCut) = (true, true);
        var (claims, popups) = (0, new List<(string Text, Action? Retry)>());
        OpenBar(bar =>
        {
            bar.SocketI.LevelUpReward.Register(() =>
            {
                claims++;
                return null;
            });
            bar.SocketO.ShowPopupOkWithAction.AddListener((text, retry, _) => popups.Add((text, retry)));
        });
        Assert.Equal((1, InGameContent.Reconnect), (claims, Assert.Single(popups).Text));

        Reachability.IsCut = false;
        popups[0].Retry!();
        Settle();
        Assert.Equal((4, 1), (claims, popups.Count));
    }

    private C_Topbar OpenBar(Action<C_Topbar>? answer = null)
    {
        var shell = Resources.Load<SceneObject>($"{C_LayerManager.Folder}/{C_UIManager.TopBarName}")!.Instantiate();
        var bar = shell.FindInChildren<C_Topbar>(includeInactive: true)!;
        answer?.Invoke(bar);
        shell.Active = true;
        Settle();
        return bar;
    }

    private void Settle()
    {
        for (var frame = 0; frame < 20; frame++)
        {
            InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
            Step();
        }
    }
}
