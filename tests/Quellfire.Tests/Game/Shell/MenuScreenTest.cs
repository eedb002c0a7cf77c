using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The menus' managers with every screen of the menus on its real template, and the game's configuration, on no account.</summary>
public abstract class MenuScreenTest : EngineTest
{
    /// <summary>Modules of pictures, models and battles, which no menu screen's links depend on, and which take long to build.</summary>
    private static readonly string[] NotScreens =
    [
        nameof(BattleScenes), nameof(MapPictures), nameof(EnemyTemplates), nameof(WeaponAssets), nameof(LocalPlayerBody),
        nameof(RemotePlayerTemplate), nameof(BattleMusicBundle), nameof(ItemAssets), nameof(NewsPictures), nameof(PackPictures),
    ];

    private static readonly Lazy<byte[]> Packed = new(() =>
    {
        var pack = new Pack();
        foreach (var module in typeof(Packer).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(AssetModule)) && !NotScreens.Contains(type.Name)))
        {
            ((AssetModule)Activator.CreateInstance(module)!).Build(pack);
        }

        return pack.Resources.ToBytes();
    });

    protected E_FeatureManager Root { get; }

    protected MenuScreenTest()
    {
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(Packed.Value)!);
        TextTables.Use();
        StoredSettings.Open(null);
        ConfigDataHelper.SetSharedData(GameData.Build());
        Config.PlayerData.AccountLevel = 1; // the shop's popups sell nothing below the first level, and hide
        SceneObject.Create("Dispatch").Add(new TimeManager());
        AddObjectPool();
        SceneObject.Create("Services").Add(ContentServices.Facade()); // the content services, which the game makes before any screen
        Root = BootScenes.Managers().Instantiate().Get<E_FeatureManager>();
        Step();

        // The start-up's own first screens, which cases open again.
        Root.LayerManager.HideAllLayer();
        Step();
    }

    public override void Dispose()
    {
        TakeErrors(); // screens opened on no account complain of it
        (Config.PlayerData.AccountLevel, Config.PlayerData.TutStep) = (0, 0);
        ConfigDataHelper.SetSharedData(null);
        base.Dispose();
    }
}
