using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The map selection, on its real template.</summary>
public sealed class MapSelectionTests : EngineTest
{
    public MapSelectionTests()
    {
        var pack = new Pack();
        new MapSelection().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        TextTables.Use();
        ConfigDataHelper.SetSharedData(GameData.Build());
        ConfigDataHelper.GetFeatureConfig()!.E_LPopupEnergy = true;
        Config.PlayerData = new() { AccountLevel = 99 };
        AddContentServices();
    }

    public override void Dispose()
    {
        Config.PlayerData = new();
        ConfigDataHelper.SetSharedData(null);
        base.Dispose();
    }

    /// <summary>
    /// Energy, an account or its weapons that the server cannot tell do not hold the battle up: the start goes on to the battle
    /// loader.
    /// </summary>
    [Theory]
    [InlineData("energy")]
    [InlineData("account")]
    [InlineData("weapons")]
    public void AStartGoesOnWhenWhatItChecksCannotBeRead(string lost)
    {
        var screen = Resources.Load<SceneObject>($"Layers/{nameof(E_LSelectMap)}")!.Instantiate().Get<C_LSelectMap>();
        screen.SocketI.GetEnergy.Register(_ => lost == "energy" ? throw new IOException("lost") : new() { Data = new() { Amount = 1000 } });
        screen.SocketI.GetAccount.Register(() => lost switch
        {
            "account" => throw new IOException("lost"),
            "weapons" => new() { Data = new() { WeaponInfos = [null!] } },
            _ => null,
        });
        var heard = new List<string>();
        screen.SocketO.ShowPopupConfirmWithContentAction.AddListener((text, _, _) => heard.Add(text));
        screen.SocketO.ShowMatchMaking.AddListener(() => heard.Add("battle loader"));
        Step();

        screen.startButton.Clicked.Invoke();

        Assert.Equal(["battle loader"], heard);
    }

    /// <summary>A mode that cannot be read ends the fill of the modes; the screen still chooses its mode and fills the maps.</summary>
    [Fact]
    public void AModeThatCannotBeReadLeavesTheLaterModeCellsAsLaidOutAndTheMapsAreFilled()
    {
        ConfigDataHelper.GetPVPConfig()!.ModeConfigs!.Insert(1, null!);
        Config.PlayerData.IsRandomMap = false;

        var screen = Resources.Load<SceneObject>($"Layers/{nameof(E_LSelectMap)}")!.Instantiate().Get<C_LSelectMap>();
        Step();

        Assert.Equal(("mode_free_for_all".GetTerm(), ""), (screen.listModeItem[0].nameTxt.Text, screen.listModeItem[2].nameTxt.Text));
        Assert.True(Config.PlayerData.IsRandomMap);
        Assert.True(screen.MapItems[0].Object.Active);
    }
}
