/*
 * Creates one empty GameConfig, lets each catalog fill its own part in turn, and serializes the
 * result into the pack under the shared data file name.
 */
namespace Quellfire.Assets;

/// <summary>Assembles the whole configuration and packs it.</summary>
public sealed class GameData : AssetModule
{
    public static GameConfig Build()
    {
        var config = new GameConfig();
        SystemSettings.Fill(config);
        WeaponCatalog.Fill(config);
        GearCatalog.Fill(config);
        SupplyCatalog.Fill(config);
        SkillTables.Fill(config);
        EnemyCatalog.Fill(config);
        BattleRules.Fill(config);
        Hunts.Fill(config);
        // Comes after Hunts, which assigns the AIConfigs list and the first region that this step
        // extends; in the reverse order the raider and the homestead could not survive.
        TownDefences.Fill(config);
        DropTables.Fill(config);
        MedalTables.Fill(config);
        Progression.Fill(config);
        QuestBook.Fill(config);
        ShopOffers.Fill(config);
        NewsFeed.Fill(config);
        return config;
    }

    public override void Build(Pack pack) => pack.File(Config.NameFileSharedData, ConfigDataProtobufSerializer.Serialize(Build()));
}
