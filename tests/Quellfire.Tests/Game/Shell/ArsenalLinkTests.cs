/*
 * Drives the hub's own opening commands against real screens and checks what the arsenal and its
 * neighbours are told as a result. The constructor puts itself in the hub's path for showing a
 * layer, so Spy can attach recorders to a screen before the command that asked for it goes on.
 * Those recorders fill two lists: one for the tab, item and ammunition weapon a screen is given,
 * one for which screen heard another open. Tests open a screen through Open or a hub command, then
 * compare the lists, or publish a screen's own event and count what comes out at the other end.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>How the hub opens the arsenal and the screens reached from it, and what it links them to.</summary>
public sealed class ArsenalLinkTests : MenuScreenTest
{
    /// <summary>
    /// Filled only by Spy, in the order the hub sets things, as texts such as "tab Sniper" and
    /// "weapon 7". The tests compare the whole list, so an extra or reordered setting fails them
    /// too.
    /// </summary>
    private readonly List<string> heard = [];
    /// <summary>
    /// Holds lines of the form "listener heard opened", both being class names, so an expectation
    /// can be built from nameof alone.
    /// </summary>
    private readonly List<string> layerEvents = [];

    public ArsenalLinkTests()
    {
        // Each screen's own setters and handlers are in place before the hub links it; the spies take their places at that moment.
        Hub.SocketI.ShowLayer.Register(name =>
        {
            // The real layer manager still does the showing; the layer is handed back unchanged,
            // so the hub carries on with the same object that was spied on.
            var layer = Root.LayerManager.ShowLayer(name);
            Spy(layer);
            return layer;
        });
    }

    private C_UIManager Hub => Root.UIManager;

    /// <summary>
    /// The first configured weapon will do, since these tests depend on a weapon existing and not
    /// on which one it is. An empty weapon table makes the indexer throw.
    /// </summary>
    private static Weapon AnyWeapon => ConfigDataHelper.GetAllWeapon()![0];

    [Theory]
    [InlineData(ArsenalTab.Sniper, 7, "weapon 7")]
    [InlineData(ArsenalTab.Machine, 7, "weapon 7")]
    [InlineData(ArsenalTab.Armor, 4, "armor 4")]
    [InlineData(ArsenalTab.Turret, 3, "turret 3")]
    [InlineData(ArsenalTab.Shotgun, 3, "")]
    [InlineData(ArsenalTab.Bow, 3, "")]
    [InlineData(ArsenalTab.Booster, 3, "")]
    public void AFreshArsenalIsGivenTheIdOnlyOnTheTabsThatTakeOne(ArsenalTab tab, int itemId, string preset)
    {
        Hub.ShowArsenalWithTab(itemId, tab);
        // The empty preset is filtered out before joining, otherwise the expected text would end
        // in a space. Sniper with 7 expects "tab Sniper weapon 7", which also fixes that the tab
        // is set before the id; Shotgun with 3 expects just "tab Shotgun".
        Assert.Equal(string.Join(' ', new[] { $"tab {tab}", preset }.Where(text => text != "")), string.Join(' ', heard));
    }

    [Fact]
    public void AnArsenalShownAgainKeepsItsTabAndItem()
    {
        Hub.ShowArsenal(7);
        // The first opening records its own presets; they are dropped here so that anything found
        // later can only come from the second call.
        heard.Clear();
        Hub.ShowArsenalWithTab(3, ArsenalTab.Turret);
        Assert.Empty(heard);
    }

    [Theory]
    [InlineData(false, "ammunition for the weapon")]
    [InlineData(true, "ammunition for nothing")]
    public void TheAmmunitionPanelIsGivenTheWeaponOnlyWhenItIsThePlayersOwn(bool othersView, string given)
    {
        // The same weapon is shown in both cases. Only the presence of a WeaponInfo marks the view
        // as another player's, and that alone decides whether the panel gets the weapon or null.
        Hub.ShowArsenalAccessory(AnyWeapon, othersView ? new WeaponInfo { WeaponID = AnyWeapon.Id } : null);
        Assert.Equal([given], heard);
    }

    /// <summary>The arsenal hears of its own opening; the upgrade screens only of the screens that open after them.</summary>
    [Theory]
    [InlineData(nameof(E_LArsenal), true)]
    [InlineData(nameof(E_LArsenalAccessory), false)]
    [InlineData(nameof(E_LArsenalShield), false)]
    [InlineData(nameof(E_LArsenalTurret), false)]
    [InlineData(nameof(E_LArsenalSupporter), false)]
    public void AScreenOfTheArsenalHearsOfItsOwnOpeningOnlyWhenItIsTheArsenal(string screen, bool hearsItself)
    {
        Open(screen);
        Assert.Equal(hearsItself, layerEvents.Contains($"{screen} heard {screen}"));

        // Opening one more screen on top proves that the recorder is attached, so a missing entry
        // in the check above means the screen was not told, not that nobody was listening.
        Hub.ShowShopCash(ShopTab.Tabs.Gold, 0);
        Assert.Contains($"{screen} heard {nameof(E_LShopCash)}", layerEvents);
    }

    /// <summary>
    /// A screen of the arsenal closes through the hub when it asks to; the arsenal and the accessories are reported gone once they
    /// have left the stack, the armor, turret and supporter screens while they are still on it.
    /// </summary>
    [Theory]
    [InlineData(nameof(E_LArsenal), false)]
    [InlineData(nameof(E_LArsenalAccessory), false)]
    [InlineData(nameof(E_LArsenalShield), true)]
    [InlineData(nameof(E_LArsenalTurret), true)]
    [InlineData(nameof(E_LArsenalSupporter), true)]
    public void AScreenOfTheArsenalThatAsksToCloseIsReportedGoneInItsOrder(string screen, bool stillOnStack)
    {
        Open(screen);
        // Fetched before closing, because afterwards the hub no longer finds it and there would be
        // nothing to compare the report with.
        var layer = Hub.SocketI.GetLayer.Call(ScreenClass(screen))!;
        List<bool> reports = [];
        // The lookup runs inside the listener, at the moment of the report, since the stack has
        // changed by the time the test resumes. It yields true only if the reported layer is this
        // one and the manager still returns it for its type.
        Hub.SocketO.LayerDestroy.AddListener(gone => reports.Add(gone == layer && Root.LayerManager.GetLayer(gone.GetType()) == gone));

        (layer is E_LArsenal arsenal ? arsenal.C_LArsenal.SocketO : Gear(layer)).HideThis.Publish();

        Assert.Null(Hub.SocketI.GetLayer.Call(ScreenClass(screen)));
        // Comparing with a one-element list also requires that closing is reported exactly once.
        Assert.Equal([stillOnStack], reports);
    }

    /// <summary>An event of a screen reaches the hub's command of that name only where the screen's links name it.</summary>
    [Theory]
    [InlineData(nameof(E_LArsenal), nameof(SocketO_Layer.ShowLoading), true)]
    [InlineData(nameof(E_LArsenalTurret), nameof(SocketO_Layer.ShowLoading), true)]
    [InlineData(nameof(E_LPopupRecommended), nameof(SocketO_Layer.ShowLoading), false)]
    [InlineData(nameof(E_LPopupRecommended), nameof(SocketO_LPopupRecommended.ShowPopupOk), true)]
    [InlineData(nameof(E_LTutorial), nameof(SocketO_Layer.ShowLoading), false)]
    [InlineData(nameof(E_LCampaign), nameof(SocketO_Layer.ShowLoading), false)]
    [InlineData(nameof(E_LArsenalTurret), nameof(SocketO_LArsenalTurret.ShowDownloadAssetBundleStatus), true)]
    [InlineData(nameof(E_LArsenalSupporter), nameof(SocketO_LArsenalSupporter.ShowDownloadAssetBundleStatus), true)]
    [InlineData(nameof(E_LPopupChest), nameof(SocketO_LPopupReward.ShowPopupReward), false)]
    public void AScreenReachesOnlyTheCommandsItsLinksName(string screen, string name, bool reaches)
    {
        // One counter serves all four hub commands, so an event that arrived twice, or at two
        // commands, would give 2 and fail.
        var reached = 0;
        Hub.SocketO.ShowLoadingListener.Register(() => reached++);
        Hub.SocketO.ShowDownloadAssetBundleStatus.Register((_, _, _) => reached++);
        Hub.SocketO.ShowPopupReward.Register(_ => reached++);
        Hub.SocketO.ShowPopupOk.Register(_ => reached++);
        Open(screen);

        // The order of the cases matters. The arsenal, tutorial, campaign and recommended screens
        // must be matched before the general ShowLoading case, whose Gear call would throw on
        // them. That case in turn precedes the turret and supporter ones, so a turret with
        // ShowLoading publishes through Gear, and only its download event falls through to the
        // turret's own case.
        switch (Hub.SocketI.GetLayer.Call(ScreenClass(screen)), name)
        {
            case (E_LArsenal layer, _):
                layer.C_LArsenal.SocketO.ShowLoading.Publish();
                break;
            case (E_LPopupRecommended layer, nameof(SocketO_Layer.ShowLoading)):
                layer.C_LPopupRecommended.SocketO.ShowLoading.Publish();
                break;
            case (E_LPopupRecommended layer, _):
                layer.C_LPopupRecommended.SocketO.ShowPopupOk.Publish("message");
                break;
            case (E_LTutorial layer, _):
                layer.C_LTutorial.SocketO.ShowLoading.Publish();
                break;
            // This screen carries two parts with a ShowLoading of their own. Both are published,
            // so a link from either one would raise the count above the expected 0.
            case (E_LCampaign layer, _):
                layer.C_LCampaign_RightPanel.SocketO.ShowLoading.Publish();
                layer.C_LPopupRecommended.SocketO.ShowLoading.Publish();
                break;
            case (E_LPopupChest layer, _):
                layer.C_LPopupChest.SocketO.ShowPopupReward.Publish([]);
                break;
            case (var layer, nameof(SocketO_Layer.ShowLoading)):
                Gear(layer!).ShowLoading.Publish();
                break;
            case (E_LArsenalTurret layer, _):
                layer.C_LArsenalTurret.SocketO.ShowDownloadAssetBundleStatus.Publish("bundle", false, null);
                break;
            case (E_LArsenalSupporter layer, _):
                layer.C_LArsenalSupporter.SocketO.ShowDownloadAssetBundleStatus.Publish("bundle", false, null);
                break;
        }

        Assert.Equal(reaches ? 1 : 0, reached);
    }

    /// <summary>A purchase in the ammunition popup reaches the accessories only when they were open beneath it, and only while it is open.</summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheAmmunitionPopupTellsOfAPurchaseOnlyTheAccessoriesOpenBeneathIt(bool isOpenBeneath, int told)
    {
        if (isOpenBeneath)
        {
            Hub.ShowArsenalAccessory(AnyWeapon);
        }

        Hub.ShowPopupBuyAmmo(AnyWeapon);
        // Opening the accessories after the popup gives the opposite stacking: both screens are
        // open in either case, and only their order differs.
        if (!isOpenBeneath)
        {
            Hub.ShowArsenalAccessory(AnyWeapon);
        }

        var changes = 0;
        Hub.Find<E_LArsenalAccessory>()!.C_LArsenalAccessory.SocketO.OnWeaponChange.Register(_ => changes++);
        // The socket is kept in a variable so that the same popup can still publish after it has
        // been hidden.
        var popup = Hub.Find<E_LPopupBuyAmmo>()!.C_LPopupBuyAmmo.SocketO;
        popup.OnWeaponChange.Publish(null);
        Hub.HidePopupBuyAmmo();
        // Published again after hiding: if the link outlived the popup, the first case would count
        // 2 instead of 1.
        popup.OnWeaponChange.Publish(null);

        Assert.Equal(told, changes);
    }

    /// <summary>The recommended items hear of each kind of gear put on, the rifles under the name that they give it.</summary>
    [Fact]
    public void TheRecommendedItemsHearOfRiflesArmorAndTurretsPutOn()
    {
        Open(nameof(E_LPopupRecommended));
        var popup = Hub.Find<E_LPopupRecommended>()!.C_LPopupRecommended.SocketO;
        var changes = new List<string>();
        popup.OnWeaponChanged.Register(_ => changes.Add("rifles"));
        popup.OnArmorChanged.Register(_ => changes.Add("armor"));
        popup.OnTurretChanged.Register(_ => changes.Add("turrets"));

        // Each hub event is published once, in the order of the expected list, so a crossed link
        // would show up as a wrong or repeated word.
        Hub.SocketO.OnWeaponChange.Publish([]);
        Hub.SocketO.OnArmorChanged.Publish([]);
        Hub.SocketO.OnTurretChanged.Publish([]);

        Assert.Equal(["rifles", "armor", "turrets"], changes);
    }

    /// <summary>
    /// Finds the class by its full name, so a screen must live in the Quellfire.Game namespace and
    /// in the same assembly as C_UIManager; otherwise the result is null.
    /// </summary>
    private static Type ScreenClass(string screen) => typeof(C_UIManager).Assembly.GetType($"Quellfire.Game.{screen}")!;

    /// <summary>
    /// Gives the upgrade screens' sockets as their common base, enough for HideThis and
    /// ShowLoading. Anything not listed is cast to the accessories, so passing another screen, the
    /// arsenal included, throws InvalidCastException.
    /// </summary>
    private static SocketO_Layer Gear(E_MVF_UI_Layer layer) => layer switch
    {
        E_LArsenalShield shield => shield.C_LArsenalShield.SocketO,
        E_LArsenalTurret turret => turret.C_LArsenalTurret.SocketO,
        E_LArsenalSupporter supporter => supporter.C_LArsenalSupporter.SocketO,
        _ => ((E_LArsenalAccessory)layer).C_LArsenalAccessory.SocketO,
    };

    /// <summary>What an upgrade screen is told of a screen that opens above it.</summary>
    private static TED_CallMessage<E_MVF_UI_Layer> LayerCreate(E_MVF_UI_Layer layer) => layer switch
    {
        E_LArsenalShield shield => shield.C_LArsenalShield.SocketO.LayerCreate,
        E_LArsenalTurret turret => turret.C_LArsenalTurret.SocketO.LayerCreate,
        E_LArsenalSupporter supporter => supporter.C_LArsenalSupporter.SocketO.LayerCreate,
        _ => ((E_LArsenalAccessory)layer).C_LArsenalAccessory.SocketO.LayerCreate,
    };

    /// <summary>
    /// Opens a screen by class name through the hub's command for it, using the first entry of the
    /// matching config table where one is needed. A new screen needs its own case, because unknown
    /// names fall to the default and open the chest popup.
    /// </summary>
    private void Open(string screen)
    {
        switch (screen)
        {
            case nameof(E_LArsenal):
                Hub.ShowArsenal(AnyWeapon.Id);
                break;
            case nameof(E_LArsenalAccessory):
                Hub.ShowArsenalAccessory(AnyWeapon);
                break;
            case nameof(E_LArsenalShield):
                Hub.ShowArsenalShield(ConfigDataHelper.GetAllArmor()![0]);
                break;
            case nameof(E_LArsenalTurret):
                Hub.ShowArsenalTurret(ConfigDataHelper.GetAllTurret()![0]);
                break;
            case nameof(E_LArsenalSupporter):
                Hub.ShowArsenalSupporter(ConfigDataHelper.GetAllSupporter()![0]);
                break;
            case nameof(E_LPopupRecommended):
                Hub.ShowPopupRecommended(ConfigDataHelper.GetCampaignConfig()![0], false);
                break;
            case nameof(E_LTutorial):
                Hub.ShowTutorial();
                break;
            case nameof(E_LCampaign):
                Hub.ShowCampaign();
                break;
            default:
                Hub.ShowPopupChest([], "", ChestType.None);
                break;
        }

        // Stops a test at once if the screen did not open, so that a later "not told" result
        // cannot come from a screen that was never there.
        Assert.NotNull(Hub.SocketI.GetLayer.Call(ScreenClass(screen)));
    }

    /// <summary>
    /// Runs on each layer the hub shows, including ones opened on top later. Null and screens
    /// without a case pass through with nothing attached.
    /// </summary>
    private void Spy(E_MVF_UI_Layer? layer)
    {
        var name = layer?.GetType().Name;
        switch (layer)
        {
            case E_LArsenal arsenal:
                var presets = arsenal.C_LArsenal.SocketO;
                presets.SetTab.Register(null, tab => heard.Add($"tab {tab}"));
                presets.SetWeaponId.Register(null, id => heard.Add($"weapon {id}"));
                presets.SetArmorId.Register(null, id => heard.Add($"armor {id}"));
                presets.SetTurretId.Register(null, id => heard.Add($"turret {id}"));
                presets.LayerCreate.Register(other => layerEvents.Add($"{name} heard {other.GetType().Name}"));
                break;
            case E_LArsenalAccessory accessory:
                // The weapon is recorded on the ammunition panel inside the accessories screen,
                // not on the screen itself, and null is written as "nothing" to keep the two views
                // apart.
                accessory.C_LArsenalAccessoryAmmo.SocketO.SetWeapon.Register(
                    null, weapon => heard.Add($"ammunition for {(weapon is null ? "nothing" : "the weapon")}"));
                LayerCreate(layer).Register(other => layerEvents.Add($"{name} heard {other.GetType().Name}"));
                break;
            case E_LArsenalShield or E_LArsenalTurret or E_LArsenalSupporter:
                LayerCreate(layer).Register(other => layerEvents.Add($"{name} heard {other.GetType().Name}"));
                break;
        }
    }
}
