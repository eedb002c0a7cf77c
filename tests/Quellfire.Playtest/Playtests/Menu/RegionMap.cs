/*
 * Opens the regions' map with a player of level 8 and compares its buildings with the configured
 * stages, by name, order and lock. It then clicks a locked hunt, which must leave the choice
 * alone, and an open one, which must be the battle that loads. The hunts serve both cases: the
 * last must need more than level 8, the second no more than that.
 */
namespace Quellfire.Playtest;

/// <summary>The map of the regions, from the main menu's missions entry into the stage that a building stands for.</summary>
public sealed class RegionMap : Playtest
{
    public override string Summary => "The regions' buildings show which stages are open, and the one chosen is the one played";

    protected override void Play()
    {
        Step("the map of the regions");
        StartAtHub((_, account) => account.Info.Level = 8);
        SettleInMenu();
        Shot("the menu");
        Click("Regions");
        var screen = Find<C_LPVE>();
        Seconds(1);
        var buildings = Scenes.FindAll<PVEMapItem>().Where(building => building.Object.ActiveInHierarchy).ToList();
        // The buildings are expected region by region, the beach heads of each before its hunts; a
        // region without either adds nothing.
        List<PvMConfig> stages =
            [.. ConfigDataHelper.GetRegionConfigs()!.SelectMany(region => (region.BeachHeads ?? []).Concat<PvMConfig>(region.HuntingConfigs ?? []))];
        CheckEqual(string.Join(", ", stages.Select(stage => stage.Name)), string.Join(", ", buildings.Select(building => building.nameTxt.Text)));
        // The 8 is the level given to the account above; change both together.
        CheckEqual(
            string.Join(", ", stages.Select(stage => stage.LevelUnlock <= 8)),
            string.Join(", ", buildings.Select(building => building.myToggle.Interactable)));
        var hunts = stages.OfType<HuntingConfig>().ToList();
        PVEMapItem BuildingOf(PvMConfig stage) => buildings.Single(building => building.nameTxt.Text == stage.Name);
        Shot("buildings");

        Step("a locked building says so");
        // The id is kept to show that the refused click did not change it.
        var chosen = Config.PlayerData.PvMId;
        Click(BuildingOf(hunts[^1]));
        UntilSeen(PlayTexts.RequiresLevel(hunts[^1].Name, hunts[^1].LevelUnlock));
        Click(Find<C_LPopupOk>().btn_Ok!);
        CheckEqual(chosen, Config.PlayerData.PvMId);

        Step("an open one is played");
        Click(BuildingOf(hunts[1]));
        Until(() => screen.rightPanel.ActiveInHierarchy && BuildingOf(hunts[1]).myToggle.IsOn);
        Shot("chosen");
        Click("StartStage");
        UntilBattleLoaded(ModeType.Hunting, hunts[1].MapName);
        CheckEqual(hunts[1].ID, Config.PlayerData.PvMId);
        UntilInControl();

        // The hunt's first animal comes only when its kind's pace has passed.
        Until(() => Scenes.FindAll<CampaignAI>().Any(), seconds: hunts[1].BotSpawn!.Values.Min() + DefaultPatience);
        Shot("the hunt");
    }
}
