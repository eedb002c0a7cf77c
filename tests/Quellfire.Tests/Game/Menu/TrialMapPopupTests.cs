using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The offer to play a locked map once, on its real template.</summary>
public sealed class TrialMapPopupTests : EngineTest
{
    private const int CampaignCost = 8, TeamCost = 2, Energy = 5;

    public TrialMapPopupTests()
    {
        TextTables.Use();
        var config = GameData.Build();
        config.FeatureConfig!.E_LPopupEnergy = true;
        config.BattleConfig!.PVEConfig!.CampaignConfigs = [new() { Energy = CampaignCost, RoomConfig = new() { Score = 3 } }];
        config.BattleConfig.PVPConfig!.ModeConfigs = [new() { ModeType = ModeType.TeamDeathMatchPVP, Energy = TeamCost }];
        ConfigDataHelper.SetSharedData(config);
        var pack = new Pack();
        new MapSelection().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
    }

    public override void Dispose()
    {
        ConfigDataHelper.SetSharedData(null);
        base.Dispose();
    }

    /// <summary>
    /// The energy is weighed by the mode the player record holds, not by the mode offered; then the plays left; then the video, of
    /// which there is none here, so the button waits for one.
    /// </summary>
    [Theory]
    [InlineData(ModeType.DeathMatchPVE, 1, "BuyEnergy", "ui_playonce")]
    [InlineData(ModeType.TeamDeathMatchPVP, 0, "OutOfReroll", "ui_playonce")]
    [InlineData(ModeType.TeamDeathMatchPVP, 1, "NoAds", "Loading")]
    public void AVideoIsAskedForOnlyWithTheRecordsModesEnergyAndAPlayLeft(ModeType recorded, int playsLeft, string told, string caption)
    {
        Config.PlayerData = new() { ModeType = recorded, ModeIndex = 3 };
        var popup = Resources.Load<SceneObject>($"Layers/{nameof(E_LPopupTrialMap)}")!.Instantiate().Get<C_LPopupTrialMap>();
        popup.SocketI.GetEnergy.Register(_ => new() { Data = new() { Amount = Energy } });
        popup.SocketI.GetAccount.Register(() => new() { Data = new() { AccountInfo = new() { NewMapAdRemain = playsLeft } } });
        var heard = new List<string>();
        popup.SocketO.ShowPopupOk.AddListener(heard.Add);
        popup.SocketO.ShowPopupConfirmWithContentAction.AddListener((question, _, _) => heard.Add(question));
        Step();
        popup.SocketO.ModeType.Set(ModeType.TeamDeathMatchPVP);
        var before = popup.txt_AdBtn.Text;

        popup.btn_WatchAds.Clicked.Invoke();

        string expected = told switch
        {
            "BuyEnergy" => PopupContent.BuyEnergy,
            "OutOfReroll" => PopupContent.OutOfReroll,
            _ => PopupContent.NoAds,
        };
        Assert.Equal([expected], heard);
        Assert.Equal(caption == "Loading" ? ButtonContent.Loading : before, popup.txt_AdBtn.Text);
    }

    /// <summary>
    /// A video that ends while a screen with video rewards of its own is open was that screen's: nothing is booked or started. An
    /// account that cannot be read again for the weapon check and the copy to the player record does not hold the start back.
    /// </summary>
    [Theory]
    [InlineData(null, 1, false)]
    [InlineData(null, 1, true)]
    [InlineData(typeof(E_LQuest), 0, false)]
    [InlineData(typeof(E_LSlotMachine), 0, false)]
    public void AVideoBooksAndStartsThePlayUnlessItWasForAnotherScreen(Type? open, int played, bool accountFailsLater)
    {
        Config.PlayerData = new() { ModeType = ModeType.TeamDeathMatchPVP };
        SceneObject.Create("Adverts").Add<AdmobManager>();
        SceneObject.Create(nameof(TimeManager)).Add(new TimeManager());
        var popup = Resources.Load<SceneObject>($"Layers/{nameof(E_LPopupTrialMap)}")!.Instantiate().Get<C_LPopupTrialMap>();
        popup.SocketI.GetEnergy.Register(_ => new() { Data = new() { Amount = Energy } });
        var reads = 0;
        popup.SocketI.GetAccount.Register(() => ++reads > 1 && accountFailsLater
            ? throw new InvalidOperationException("account unreadable")
            : new() { Data = new() { AccountInfo = new() { NewMapAdRemain = 1 } } });
        popup.SocketI.GetLayer.Register(type => type == open ? new E_LArsenal { Canvas = new() } : null);
        var booked = 0;
        popup.SocketI.AdRewardNewMap.Register(_ =>
        {
            booked++;
            return null;
        });
        var started = 0;
        popup.SocketO.ShowMatchMaking.AddListener(() => started++);
        Step();
        popup.SocketO.ModeType.Set(ModeType.TeamDeathMatchPVP);
        AdmobManager.Instance!.RequestRewardedVideo();
        Step();

        popup.btn_WatchAds.Clicked.Invoke();
        Run(LocalAdverts.VideoSeconds + 1);

        Assert.Equal((played, played), (booked, started));
    }
}
