using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>A screen canvas to build on, and a mouse to work it with.</summary>
public abstract class UiTest : EngineTest
{
    protected Canvas Page { get; } = Kit.Layer("Page");

    /// <summary>Packs the page, reads it back and shows the copy, as the game would.</summary>
    protected SceneObject ShowPage()
    {
        BundleTypes.Register(typeof(Switch).Assembly);
        BundleTypes.Register(typeof(UiTest).Assembly);
        var shown = Bundle.Open(BundleWriter.Pack([new("Page", Page.Object)]))!.Load<SceneObject>("Page")!.Instantiate();
        Step(2);
        return shown;
    }

    protected static Rect BoundsOf(SceneObject root, string name) => root.FindDescendant(name)!.Get<RectLayout>().WorldBounds;

    protected void Click(Vector2 point, Key button = Key.MouseLeft)
    {
        InputFeed.MoveMouseTo(point);
        Tap(button);
    }

    protected void Tap(Key key)
    {
        InputFeed.Tap(key);
        Step(2);
    }

    protected void Drag(Vector2 from, Vector2 by, int framesHeld = 0)
    {
        InputFeed.MoveMouseTo(from);
        InputFeed.Press(Key.MouseLeft);
        InputFeed.MoveMouseTo(from + by);
        Step(2 + framesHeld);
        InputFeed.Release(Key.MouseLeft);
        Step();
    }
}
