/*
 * Checks the rules of the layer stack: what it refuses to open, which canvases draw and in what
 * order, and what closing or unlinking leaves behind. Tests use the stack directly for plain
 * layers and the hub for screens that it wires; both act on the same layers. The base fixture also
 * receives an asset module whose misplaced template one test opens by name.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class LayerStackTests() : ShellTest(new AskewScreen())
{
    private const string Askew = "E_LAskew";

    [Fact]
    public void RefusesTheTopLayerAnUnknownOneAndASeventeenth()
    {
        Assert.NotNull(Stack.ShowLayer(Arsenal));
        Assert.Null(Stack.ShowLayer(Arsenal));
        Assert.Null(Stack.ShowLayer("E_LNothing"));
        // The backdrop and the arsenal are open already, so 2 to 15 adds fourteen layers and makes
        // sixteen. Shop and arsenal alternate because the layer on top is refused. At two sorting
        // orders a layer, the sixteenth stands at 32.
        for (var open = 2; open < 16; open++)
        {
            Assert.NotNull(Stack.ShowLayer(open % 2 == 0 ? Shop : Arsenal));
        }

        Assert.Equal(32, Stack.GetCurrentLayer()!.Canvas.SortingOrder);
        Assert.Null(Stack.ShowLayer(Shop));
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void OnlyFullScreensStopThoseBelowFromDrawing()
    {
        var arsenal = Stack.ShowLayer(Arsenal)!;
        Hub.ShowPopupOk("Hello");
        Hub.ShowPopupConfirm(PopupConfirmEnum.MoreGold);
        Assert.True(arsenal.Canvas.Enabled);

        // A full screen switches off the arsenal's canvas but not the backdrop's, and closing it
        // gives the arsenal its drawing back without a step.
        var shop = Stack.ShowLayer(Shop)!;
        Assert.False(arsenal.Canvas.Enabled);
        Assert.True(Hub.Find<E_LBgCenter>()!.Canvas.Enabled);

        Stack.HideLayerT(shop, false);
        Assert.True(arsenal.Canvas.Enabled);
    }

    [Fact]
    public void TheTopBarStandsAboveItsScreenBelowPopupsAndLeavesForABattle()
    {
        var bar = Stack.GetTopBar("Bar")!;
        var arsenal = Stack.ShowLayer(Arsenal)!;
        var shop = Stack.ShowLayer(Shop)!;
        Stack.SetAsLastSibling(arsenal);
        Hub.ShowPopupOk("Hello");
        // The backdrop holds order 2, the shop 4, the arsenal 6 once moved to the front, and the
        // popup 8. Steps of two leave 7 free for the bar, just above its screen.
        Assert.Equal([4, 6, 7, 8], new[] { shop.Canvas, arsenal.Canvas, bar.Canvas, Stack.GetCurrentLayer()!.Canvas }.Select(Order));
        Assert.True(bar.Object.Active);

        Stack.ShowLayer(BattleLoader);
        // The popup closes from beneath the battle loader, which must not bring the bar back.
        Hub.HidePopupOk();
        Assert.False(bar.Object.Active);

        static int Order(Canvas canvas) => canvas.SortingOrder;
    }

    [Fact]
    public void AScreenOpensAtTheStacksOriginAtItsOwnSizeWhereverItsTemplateStood()
    {
        var layer = Stack.ShowLayer(Askew)!;
        Assert.Equal((Vector3.Zero, Vector3.One), (layer.Object.LocalPosition, layer.Object.LocalScale));
        Assert.Equal(Vector2.Zero, layer.Object.Get<RectLayout>().SizeDelta);
    }

    [Fact]
    public void AnUnlinkedStackOpensNothingForTheHub()
    {
        Stack.SocketUnlink();
        Assert.Null(Hub.SocketI.ShowLayer.Call(Arsenal));
        Assert.NotEqual(Arsenal, Top);
    }

    [Fact]
    public void AClosedScreenLeavesNoListenerOnTheHub()
    {
        var whileOpen = Hub.SocketO.LayerCreate.Count();
        // Counted without a step, so the hide call itself must remove the backdrop's listener, the
        // only one there.
        Hub.HideBgCenter();
        Assert.Equal((1, 0), (whileOpen, Hub.SocketO.LayerCreate.Count()));

        Hub.ShowBgCenter();
        Stack.HideAllLayer();
        Step();
        Assert.Equal(0, Hub.SocketO.LayerCreate.Count());
    }

    [Fact]
    public void AnUnlinkedHubOpensNothingWhateverAsksIt()
    {
        Hub.SocketUnlink();

        Hub.SocketO.ShowPopupOk.Call("Hello");
        Hub.SocketO.ShowPopupConfirm.Call(PopupConfirmEnum.MoreGold);
        Step();

        Assert.Equal((null, null), (Hub.Find<E_LPopupOk>(), Hub.Find<E_LPopupConfirm>()));
    }

    [Theory]
    [InlineData(nameof(E_LCreateNameRegion))]
    [InlineData(nameof(E_LTutorial))]
    public void AScreenIsStillThereWhenTheOthersHearThatItCloses(string screen)
    {
        // The fresh feature configuration leaves NotUseTutorial unset; switched on, it would keep
        // the guide from opening.
        ConfigDataHelper.SetSharedData(new() { ConnectionConfig = new() { ListRegion = [] }, FeatureConfig = new() });
        Action show = screen == nameof(E_LTutorial) ? Hub.ShowTutorial : Hub.ShowCreateNameRegion;
        Action hide = screen == nameof(E_LTutorial) ? Hub.HideTutorial : Hub.HideCreateNameRegion;
        show();
        Step();
        var heard = new List<(string, bool)>();
        Hub.SocketO.LayerDestroy.AddListener(layer => heard.Add((layer.Object.Name, Stack.GetLayer(layer.GetType()) is not null)));

        // No step follows, so the report must come from within the hide call, with the layer still
        // found then but no longer on top once the call returns.
        hide();

        Assert.Equal([(screen, true)], heard);
        Assert.NotEqual(screen, Top);
    }

    [Fact]
    public void EveryRequestOfTheHubReachesItsService()
    {
        // For the hub only the names with ".SocketI." are kept, while the data manager's are all
        // checked. An empty result means that each is linked or accounted for in Unlinked.
        var requests = Sockets.Unconnected(Hub).Where(socket => socket.Contains(".SocketI.", StringComparison.Ordinal));
        Assert.Equal([], Unlinked.Unaccounted(requests));
        Assert.Equal([], Unlinked.Unaccounted(Sockets.Unconnected(Root.DataManager)));
    }

    /// <summary>A screen whose template was left out of place, scaled up and shrunk inside its parent.</summary>
    private sealed class AskewScreen : AssetModule
    {
        public override void Build(Pack pack)
        {
            var canvas = Kit.Layer(Askew);
            canvas.Object.LocalPosition = new(30, 40, 0);
            canvas.Object.LocalScale = new(2);
            canvas.Object.Get<RectLayout>().SizeDelta = new(-100, -60);
            pack.AddLayer(new() { Canvas = canvas }, Askew);
        }
    }
}
