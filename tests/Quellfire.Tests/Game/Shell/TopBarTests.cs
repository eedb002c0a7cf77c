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
}
