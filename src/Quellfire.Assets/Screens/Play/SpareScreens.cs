/*
 * Builds three canvases, each with its own component, and hands them to the pack as layers. Build
 * calls one private method per screen, and these methods share no state, so each can be changed on
 * its own. The regions map borrows its chart and its pins from WorldMapScreen and the battles
 * screen takes its panel from PlayPanel, so a change to those helpers shows here too.
 */
namespace Quellfire.Assets;

/// <summary>Screens that no menu leads to at present: the play panel on its own, the map of the regions and the plain result.</summary>
public sealed class SpareScreens : AssetModule
{
    private const float PanelWidth = 400;

    public override void Build(Pack pack)
    {
        pack.AddLayer(new E_LBattle { Canvas = Battles(), ShowTopBar = true });
        pack.AddLayer(new E_LPVE { Canvas = Regions(), ShowTopBar = true });
        pack.AddLayer(new E_LBattleResult { Canvas = Result() });
    }

    private static Canvas Battles()
    {
        var screen = Kit.Screen(nameof(E_LBattle), "BATTLES", seeThrough: true);
        // The start button is set after the call, since it has to sit in the actions area that the
        // same call returns.
        var (panel, _, actions) = PlayPanel.Missions(screen.Canvas, screen.Body.Column().Dock(Edge.Right, PanelWidth));
        panel.startButton = actions.BigButton("start", Icons.Play).Named("StartBattle");
        return screen.Canvas;
    }

    private static Canvas Regions()
    {
        var screen = Kit.Screen(nameof(E_LPVE), "ui_pve");
        // With no size of its own this box is an origin for the houses, not an area: they are
        // placed around one point, 190 units off the chart's centre.
        var houses = WorldMapScreen.Chart(screen).Content.Box("Houses").Sized(0).At(Align.Center, x: -190).Grouped();
        // The picture, the toggle and the PVEMapItem all go on this one object, so the item's
        // iconImage is the picture of the toggle itself.
        var building = Kit.Cell("Building", Space.BigButton, Space.BigButton).Object.Add(new Image()).Blocking();
        building.Object.Add<Toggle>();
        var panel = screen.Body.Panel().Width(PanelWidth).At(Align.BottomRight).Hidden();
        screen.Root.Add(new C_LPVE
        {
            houseParent = houses.Object,
            PVEMapItems =
            [
                building.Object.Add(new PVEMapItem
                {
                    iconImage = building,
                    sources = [House(Palette.Good), House(Palette.Accent)],
                    noneMaterial = Palette.Faint,
                    nameTxt = building.Strong().Shadowed().Centered().Blocking().Sized(160, 28).At(Align.Bottom, y: -28),
                }),
            ],
            regions = [screen.Header.Tag("play_region_locked", Palette.Muted).Holder().Hidden().Object],
            rightPanel = panel.Object,
            playButton = panel.BigButton("start", Icons.Play).Named("StartStage"),
        });
        return screen.Canvas;
    }

    /// <summary>
    /// The two sources of a map item differ only in the colour of this pin.
    /// </summary>
    private static Sprite House(Color color) => WorldMapScreen.Pin(Icons.Home, color, Palette.Ground);

    private static Canvas Result()
    {
        var popup = Kit.Popup(nameof(E_LBattleResult), "play_battle_over");
        // With the corner button hidden, the three buttons in the footer are the visible controls.
        popup.Close.Hidden();
        var rankValue = popup.Body.Setting("play_rank", Icons.Podium).Number();
        var killedValue = popup.Body.Setting("play_kills", Icons.Crosshair).Number();
        // Markup is off for this label, so tags within a name show as plain characters.
        var killedByPlayer = popup.Body.Setting("play_killed_by", Icons.Skull).Strong().WithoutMarkup();
        // A slot for each weapon that the battle's own bar shows; whoever opens the screen fills them.
        var guns = popup.Body.Row(Space.Small, Align.Center).Named("Weapons").Hug();
        popup.Root.Add(new C_LBattleResult
        {
            rankValue = rankValue,
            killedValue = killedValue,
            killedByPlayer = killedByPlayer,
            doubleRewardBtn = popup.Footer.Button("code_ButtonContent_DoubleReward"),
            mainmenuBtn = popup.Footer.Button("play_main_menu"),
            rematchBtn = popup.Footer.MainButton("play_rematch"),
            gunItem = [.. Enumerable.Range(0, UIBattle.UIManagerWeapon.SlotCount).Select(_ => guns.Slot(Space.Button).Object)],
        });
        return popup.Canvas;
    }
}
