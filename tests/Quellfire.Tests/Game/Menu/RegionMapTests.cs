/*
 * Tests how the region map marks the next region and builds the stages of the player's own region.
 * The constructor packs the screen into a bundle and sets the player; each test then supplies its
 * regions, opens the layer and changes or listens to it before Step, in which the map does its
 * work. Player and shared data are static, so Dispose resets them.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The map of the regions, on its real template.</summary>
public sealed class RegionMapTests : EngineTest
{
    public RegionMapTests()
    {
        var pack = new Pack();
        new SpareScreens().Build(pack);
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        TextTables.Use();
        // The tests depend on these values: level 12 lies between the second and third regions'
        // unlock levels, and region 2 with stage 5 makes "Homestead" the current stage.
        Config.PlayerData = new() { AccountLevel = 12, RegionId = 2, PvMId = 5, MapName = "Scene_Homestead" };
    }

    public override void Dispose()
    {
        Config.PlayerData = new();
        ConfigDataHelper.SetSharedData(null);
        base.Dispose();
    }

    [Fact]
    public void OnlyTheFirstRegionAboveThePlayersLevelIsMarked()
    {
        ConfigDataHelper.SetSharedData(new()
        {
            RegionConfigs =
            [
                new() { ID = 1, LevelUnlock = 1 }, new() { ID = 2, LevelUnlock = 10 }, new() { ID = 3, LevelUnlock = 20 },
                new() { ID = 4, LevelUnlock = 30 },
            ],
        });
        var map = Open();
        // Plain objects stand for the markers, one for each region and in the same order as the
        // settings.
        map.regions = [.. Enumerable.Range(0, 4).Select(i => SceneObject.Create($"Region {i}"))];
        // They start switched off, so an active one afterwards was switched on by the map.
        Array.ForEach(map.regions, region => region.Active = false);

        Step();

        // The unlock levels 20 and 30 both lie above 12, but only the first of them, at index 2,
        // is marked.
        Assert.Equal([false, false, true, false], map.regions.Select(region => region.Active));
    }

    /// <summary>
    /// The player's own stage opens the side panel and asks for its map while the map is built; a stage that is switched off is
    /// greyed and cannot be chosen.
    /// </summary>
    [Fact]
    public void TheCurrentStageOpensThePanelAndADisabledOneIsGreyedOut()
    {
        ConfigDataHelper.SetSharedData(new()
        {
            RegionConfigs =
            [
                new()
                {
                    // The ID matches the player's RegionId. Both stages unlock at level 1, so
                    // Enable is what sets "Dunes" apart, not the player's level.
                    ID = 2,
                    LevelUnlock = 1,
                    BeachHeads =
                    [
                        new() { ID = 5, LevelUnlock = 1, Enable = true, MapName = "Scene_Homestead", Name = "Homestead", Position = new() },
                        new() { ID = 6, LevelUnlock = 1, Enable = false, MapName = "scene_dunes", Name = "Dunes", Position = new() },
                    ],
                },
            ],
        });
        var map = Open();
        // An empty list means that no bundle has been downloaded, which makes the map ask for the
        // one it needs.
        map.SocketI.GetFileInfos.Register(() => []);
        var fetched = new List<string>();
        map.SocketO.ShowDownloadAssetBundle.AddListener((name, _) => fetched.Add(name));

        Step();

        var (current, disabled) = (Building("Homestead"), Building("Dunes"));
        Assert.True(map.rightPanel.Active);
        // The request uses the map name in lower case: "Scene_Homestead" is asked for as
        // "scene_homestead". The disabled stage's map is not requested.
        Assert.Equal(["scene_homestead"], fetched);
        Assert.Equal((true, true, Color.White), (current.myToggle.IsOn, current.myToggle.Interactable, current.iconImage.Color));
        Assert.Equal((false, false, disabled.noneMaterial), (disabled.myToggle.IsOn, disabled.myToggle.Interactable, disabled.iconImage.Color));

        // Finds a stage by the name it shows. Single fails if the stage was not built or was built
        // twice.
        PVEMapItem Building(string name) => map.houseParent.FindAllInChildren<PVEMapItem>(includeInactive: true).Single(item => item.nameTxt.Text == name);
    }

    private static C_LPVE Open() => Resources.Load<SceneObject>($"Layers/{nameof(E_LPVE)}")!.Instantiate().Get<C_LPVE>();
}
