using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The energy popup on its real template, fed an energy record as the data store sends it.</summary>
public sealed class EnergyPopupTests : EngineTest
{
    public EnergyPopupTests()
    {
        TextTables.Use();
        var config = GameData.Build();
        config.EnergyConfig = new() { Max = 30, Gold = 20, Energy = 10, AdEnergy = 5 };
        ConfigDataHelper.SetSharedData(config);
        Config.PlayerData.MoreEnery = 5;
    }

    public override void Dispose()
    {
        Config.PlayerData.MoreEnery = 0;
        ConfigDataHelper.SetSharedData(null);
        base.Dispose();
    }

    [Theory]
    [InlineData(37, 2, "35/35", true, true)]
    [InlineData(10, 0, "10/35", false, false)]
    public void TheBarIsCappedAndTheVideoButtonFollowsTheRefillsLeft(int amount, int adRemain, string shown, bool hasVideo, bool isFull)
    {
        SceneObject.Create("Time").Add<TimeManager>();
        var pack = new Pack();
        new ShopScreen().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        var popup = Resources.Load<SceneObject>($"Layers/{nameof(E_LPopupEnergy)}")!.Instantiate().Get<C_LPopupEnergy>();
        var told = new List<string>();
        popup.SocketO.ShowPopupOk.AddListener(told.Add);
        Step();

        var record = new GetEnergyResponseData { Amount = amount, AdRemain = adRemain };
        popup.SocketO.OnEnergyChanged.Call(record);
        Step();
        popup.watchAdButton.Clicked.Invoke();

        Assert.Equal((shown, Math.Min(amount, 35), hasVideo), (popup.energyHave.Text, record.Amount, popup.watchAdButton.Object.Active));
        Assert.Equal([isFull ? PopupContent.FullEnergy : PopupContent.OutOfReroll], told);
    }
}
