/*
 * Plays through the mission panel's way from a selected mission to the battle loader. Each test
 * loads the layer from a bundle built in memory, answers the panel's questions through SocketI,
 * listens to its requests on SocketO, then selects a mission and presses play. What was heard, in
 * order, is the result. The constructor fills static state that the panel reads, and Dispose
 * clears it for the tests that follow.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The world map's mission panel, on its real template.</summary>
public sealed class MissionPanelTests : EngineTest
{
    public MissionPanelTests()
    {
        // The screen is packed, turned into bytes and opened again as a bundle, so the tests load
        // the layer by its path instead of building it by hand. The component types are registered
        // before the bundle is opened.
        var pack = new Pack();
        new WorldMapScreen().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        TextTables.Use();
        ConfigDataHelper.SetSharedData(GameData.Build());
        Config.PlayerData = new() { AccountLevel = 99 };
        // A folder of its own for each test, so that bundle files written here meet no others;
        // Dispose deletes it with its contents.
        Folders.Persistent = Directory.CreateTempSubdirectory("quellfire-mission-panel-").FullName;
    }

    public override void Dispose()
    {
        Directory.Delete(Folders.Persistent, recursive: true);
        ConfigDataHelper.metaData = null;
        Config.PlayerData = new();
        ConfigDataHelper.SetSharedData(null);
        base.Dispose();
    }

    /// <summary>
    /// An equipped weapon's or turret's bundle lies on the device and is fetched on demand, and the list of downloaded files cannot
    /// be read: the check passes, and the mission starts.
    /// </summary>
    [Theory]
    [InlineData("weapon")]
    [InlineData("turret")]
    public void AMissionStartsWhenAnEquippedItemsBundleCannotBeChecked(string item)
    {
        // In the turret case this machine gun fills the weapon slot. Its bundle is not in the
        // metadata below, which leaves the turret's as the only one listed.
        var gun = ConfigDataHelper.GetMachineGuns()![0];
        // The number at the end of the bundle name has to match the equipped ID below: 12 for the
        // weapon, 1 for the turret.
        var bundle = item == "weapon" ? AssetBundleName.FPWeapon + 12 : AssetBundleName.FPTurret + 1;
        // One byte is enough, as the file only has to be there.
        File.WriteAllBytes(Path.Combine(Folders.Persistent, bundle), [1]);
        ConfigDataHelper.metaData = new() { MetaFiles = [new() { Name = bundle, Version = 1, UnlockDownload = true }] };
        var account = new GetAccountResponseData
        {
            WeaponInfos = [new() { WeaponID = item == "weapon" ? 12 : gun, WeaponState = WeaponState.Equipped }],
            TurretInfos = [new() { TurretID = 1, TurretState = TurretState.Equipped }],
        };
        var panel = Resources.Load<SceneObject>($"Layers/{nameof(E_LCampaign)}")!.Instantiate().Get<C_LCampaign_RightPanel>();
        panel.SocketI.GetAccount.Register(() => new() { Data = account });
        // This failure is what the test is about: the panel has to get past it without a popup.
        panel.SocketI.GetFileInfos.Register(() => throw new IOException("lost"));
        // Three outcomes share one list: a download, a popup and the start. A single "battle
        // loader" at the end therefore proves that the mission started once and that neither of
        // the others came up.
        var heard = new List<string>();
        panel.SocketO.ShowDownloadAssetBundleStatus.AddListener((name, _, _) => heard.Add(name));
        panel.SocketO.ShowPopupOk.AddListener(heard.Add);
        panel.SocketO.ShowMatchMaking.AddListener(() => heard.Add("battle loader"));
        // The handlers are registered before this step, so anything the panel asks while it comes
        // up already finds them.
        Step();

        // The weapon is tried on the campaign's way to battle and the turret on the beach head's,
        // so both selections are covered. The true marks the mission as open.
        if (item == "weapon")
        {
            panel.SocketO.SelectCampaign.Call(ConfigDataHelper.GetCampaignConfig()![0], true);
        }
        else
        {
            panel.SocketO.SelectBeachHead.Call(ConfigDataHelper.GetBeachHeadConfig()![0], true);
        }

        panel.playButton!.Clicked.Invoke();

        Assert.Equal(["battle loader"], heard);
    }

    /// <summary>Energy that the store cannot tell does not hold the mission up.</summary>
    [Fact]
    public void AMissionStartsWhenTheEnergyCannotBeRead()
    {
        // Switched on so that the energy takes part in the start and the failing read below has
        // something to hold up.
        ConfigDataHelper.GetFeatureConfig()!.E_LPopupEnergy = true;
        var panel = Resources.Load<SceneObject>($"Layers/{nameof(E_LCampaign)}")!.Instantiate().Get<C_LCampaign_RightPanel>();
        panel.SocketI.GetEnergy.Register(_ => throw new IOException("lost"));
        panel.SocketI.GetAccount.Register(() => new() { Data = new() });
        var heard = new List<string>();
        // An offer to buy energy would land in the list as its text and break the comparison
        // below.
        panel.SocketO.ShowPopupConfirmWithContentAction.AddListener((text, _, _) => heard.Add(text));
        panel.SocketO.ShowMatchMaking.AddListener(() => heard.Add("battle loader"));
        Step();
        panel.SocketO.SelectCampaign.Call(ConfigDataHelper.GetCampaignConfig()![0], true);

        panel.playButton!.Clicked.Invoke();

        Assert.Equal(["battle loader"], heard);
    }

    /// <summary>
    /// A mission whose level range or whole settings are missing has an empty name and description, reads level 0 rather than the
    /// level of the mission before it, and its locked tap says it is locked.
    /// </summary>
    [Theory]
    [InlineData("campaign, no range")]
    [InlineData("campaign, no settings")]
    [InlineData("beach head, no settings")]
    public void AMissionWithoutSettingsShowsEmptyTextsAndLevelZero(string missing)
    {
        var panel = Resources.Load<SceneObject>($"Layers/{nameof(E_LCampaign)}")!.Instantiate().Get<C_LCampaign_RightPanel>();
        var heard = new List<string>();
        panel.SocketO.ShowPopupOk.AddListener(heard.Add);
        Step();
        var first = ConfigDataHelper.GetCampaignConfig()![0];
        // A level other than 0 is shown first. Without it, the ": 0" below could not be told from
        // a text that was never touched.
        first.RoomConfig!.Range = new() { Min = 8 };
        panel.SocketO.SelectCampaign.Call(first, false);
        Assert.NotEmpty(panel.nameText.Text);
        Assert.EndsWith(": 8", panel.levelText.Text);

        switch (missing)
        {
            case "campaign, no range":
                // The name is the one just shown, so an empty text here comes from the missing
                // range and not from a missing name.
                panel.SocketO.SelectCampaign.Call(new() { RoomConfig = new() { Name = first.RoomConfig.Name } }, false);
                break;
            case "campaign, no settings":
                panel.SocketO.SelectCampaign.Call(new() { Energy = 3 }, false);
                break;
            default:
                panel.SocketO.SelectBeachHead.Call(new() { Energy = 3 }, false);
                break;
        }

        Assert.Equal(("", ""), (panel.nameText.Text, panel.desTxt.Text));
        Assert.EndsWith(": 0", panel.levelText.Text);
        // The mission was selected with false, as locked, so the press has to end in the popup
        // even without settings to read.
        panel.playButton!.Clicked.Invoke();
        Assert.Equal([PopupContent.MissionLocked], heard);
    }
}
