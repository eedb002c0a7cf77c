/*
 * Builds the menu that the shell tests run on and offers shortcuts to its parts. The constructor
 * packs the screens into a bundle, opens that as the resources, then instantiates the managers and
 * steps once, so a derived test starts with a working hub. Derived classes pass further screens
 * in, drive the hub or the back key, and read the layer stack and the credited rewards.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The menu's managers, with the real popups, a bare top bar and a few empty screens.</summary>
public abstract class ShellTest : EngineTest
{
    protected const string Arsenal = "E_LArsenal";
    protected const string Shop = "E_LShopCash";
    protected const string BattleLoader = "E_LLoadingMap";

    /// <param name="screens">Further screens that a test opens.</param>
    protected ShellTest(params AssetModule[] screens)
    {
        var pack = new Pack();
        foreach (var screen in screens)
        {
            screen.Build(pack);
        }

        new GenericPopups().Build(pack);
        new TitleScreen().Build(pack);
        new NameScreens().Build(pack);
        new GuideScreen().Build(pack);
        foreach (var name in new[] { Arsenal, Shop, BattleLoader })
        {
            // Of the three empty screens, only the battle loader asks for no top bar.
            pack.AddLayer(new() { Canvas = Kit.Layer(name), ShowTopBar = name != BattleLoader }, name);
        }

        pack.Resources.Add("Layers/Bar", Bar());
        Packer.RegisterTypes();
        Resources.Use(Bundle.Open(pack.Resources.ToBytes())!);
        TextTables.Use();
        SceneObject.Create("Services").Add(ContentServices.Facade()); // the content services, which the game makes before any screen

        var managers = BootScenes.Managers();
        // Set on the template before Instantiate, so the copy made next already names the bar
        // packed above as Layers/Bar.
        managers.Get<C_LayerManager>().TopBars = ["Bar"];
        Root = managers.Instantiate().Get<E_FeatureManager>();
        Root.DataManager.SocketO.AddItemProcess.Register(rewards => Credited.AddRange(rewards!));
        Hub.ShowBgCenter();
        Config.IsPlayed = true;
        Step();
    }

    protected E_FeatureManager Root { get; }

    protected C_UIManager Hub => Root.UIManager;

    protected C_LayerManager Stack => Root.LayerManager;

    protected List<RewardItem> Credited { get; } = [];

    protected string? Top => Stack.GetCurrentLayer()?.Object.Name;

    public override void Dispose()
    {
        // IsPlayed is static and would otherwise carry over into the next test.
        Config.IsPlayed = false;
        base.Dispose();
    }

    protected void PressBack()
    {
        InputFeed.Tap(Key.Escape);
        Step(2);
    }

    private static SceneObject Bar()
    {
        var canvas = Kit.Layer("Bar");
        return canvas.Leads(new E_MVF_UI_TopBar { Canvas = canvas }).Hidden().Object;
    }
}
