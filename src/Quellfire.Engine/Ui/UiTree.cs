/*
 * Rebuilds the interface's layout and its drawing lists in each refresh. Refresh handles one root
 * canvas at a time: its rectangle is refreshed first, then Collect walks the same objects and adds
 * their graphics to the Placed list of the canvas they belong to. LayOut and LayOutChildren call
 * each other down the tree, parents before children, since a child is placed in its parent's area.
 * The sorted list is shared state that Refresh empties and Open refills in drawing order.
 */
namespace Quellfire.Engine;

/// <summary>A graphic with all that its ancestors decide about it. The clip is in world space.</summary>
public readonly record struct PlacedGraphic(Graphic Graphic, Rect Rect, Matrix4x4 ToWorld, Rect? Clip, float Alpha, bool CatchesPointer);

/// <summary>Walks the canvases once a frame: lays out their rectangles and notes what there is to draw and to point at.</summary>
public static class UiTree
{
    private static readonly List<Canvas> sorted = [];

    /// <summary>The canvases that show something of their own, from back to front.</summary>
    public static IReadOnlyList<Canvas> Canvases => sorted;

    /// <summary>Brings layout and <see cref="Canvases"/> up to date; the loop does so after the late updates.</summary>
    public static void Refresh()
    {
        sorted.Clear();
        for (var i = 0; i < Canvas.Active.Count; i++)
        {
            var canvas = Canvas.Active[i];
            if (canvas.IsRoot && canvas.Object.Find<RectLayout>() is { } rect)
            {
                rect.Refresh();
                // Collect reads sizes and world transforms, so it has to follow the layout. The
                // state starts with no canvas, no clip and full alpha.
                Collect(canvas.Object, default, new(null, null, 1, true));
            }
        }
    }

    internal static void Reset()
    {
        sorted.Clear();
        Canvas.Active.Clear();
    }

    internal static void LayOut(RectLayout rect, Rect parent)
    {
        var canvas = rect.Object.Find<Canvas>();
        var fillsScreen = canvas is { FillsScreen: true };
        canvas?.FitScreen(rect, fillsScreen);
        if (fillsScreen)
        {
            // The children get the screen's extent in canvas units as their area; Collect makes
            // the same choice through fillsScreen, and the two must agree.
            LayOutChildren(rect.Object, rect.Around(canvas!.ScreenUnits));
            return;
        }

        // An item sizes itself only if it floats or its parent has no enabled group. This comes
        // before Place.
        if (rect.Object.Find<LayoutItem>() is { } item && (item.Floats || rect.Object.Parent?.Find<LayoutGroup>() is not { Enabled: true }))
        {
            item.Fit(rect, parent.Size);
        }

        rect.Place(parent);
        LayOutChildren(rect.Object, rect.Around(rect.SizeIn(parent.Size)));
    }

    private static void LayOutChildren(SceneObject owner, Rect area)
    {
        if (owner.ChildSpan.Length > 0 && owner.Find<LayoutGroup>() is { Enabled: true } group)
        {
            group.Arrange(area.Size);
        }

        foreach (var child in owner.ChildSpan)
        {
            // Collect leaves out the same branches, so nothing is drawn from a rectangle that was
            // skipped here.
            if (!child.Active || child.Find<Canvas>() is { Enabled: false })
            {
                continue;
            }

            if (child.Find<RectLayout>() is { } rect)
            {
                LayOut(rect, area);
            }
            else
            {
                // An object without a rectangle passes an empty area on to its children, as
                // Collect does with a parent size of zero.
                LayOutChildren(child, default);
            }
        }
    }

    /// <summary>
    /// The state is a struct passed by value, so changes reach the descendants but not the
    /// siblings.
    /// </summary>
    private static void Collect(SceneObject owner, Vector2 parentSize, Inherited state)
    {
        RectLayout? rect = null;
        Graphic? graphic = null;
        var (clips, fillsScreen) = (false, false);
        foreach (var component in owner.ComponentSpan)
        {
            switch (component)
            {
                case RectLayout layout:
                    rect = layout;
                    break;
                case Canvas { Enabled: false }:
                    return;
                // A nested canvas without OverrideSorting matches no case, and its graphics join
                // the canvas above. One with it gets its own list and drops the clip inherited
                // from outside.
                case Canvas canvas when state.Canvas is null || canvas.OverrideSorting:
                    fillsScreen = state.Canvas is null && !canvas.InWorld;
                    Open(canvas, state.Canvas?.Root ?? canvas);
                    state = state with { Canvas = canvas, Clip = null };
                    break;
                case FadeGroup { Enabled: true } fade:
                    // Alphas multiply, so 0.5 inside 0.5 gives 0.25, and one group that refuses
                    // the pointer refuses it for its whole branch.
                    state = state with { Alpha = state.Alpha * fade.Alpha, CatchesPointer = state.CatchesPointer && fade.CatchesPointer };
                    break;
                case Graphic { Enabled: true } shown:
                    graphic = shown;
                    break;
                case ClipMask { Enabled: true }:
                    clips = true;
                    break;
            }
        }

        // Worked out after the loop, so that the order of the components on the object does not
        // matter to its graphic.
        var area = rect?.Around(fillsScreen ? state.Canvas!.ScreenUnits : rect.SizeIn(parentSize)) ?? default;
        if (graphic is not null && rect is not null)
        {
            state.Canvas!.Placed.Add(new(graphic, area, owner.LocalToWorld, state.Clip, state.Alpha, state.CatchesPointer));
        }

        // Comes after the object's own graphic was added, so a mask cuts its descendants but not
        // itself. Nested masks leave only their overlap.
        if (clips && !state.Canvas!.Root!.InWorld)
        {
            var bounds = RectLayout.Transform(area, owner.LocalToWorld);
            state.Clip = state.Clip?.Intersect(bounds) ?? bounds;
        }

        foreach (var child in owner.ChildSpan)
        {
            if (child.Active)
            {
                Collect(child, area.Size, state);
            }
        }
    }

    private static void Open(Canvas canvas, Canvas root)
    {
        canvas.Placed.Clear();
        canvas.Root = root;
        var index = sorted.Count;
        // Equal orders keep the order in which they were found: a second 0 added to 0, 5 passes
        // the 5 and goes in at index 1, in front of the first 0.
        while (index > 0 && sorted[index - 1].SortingOrder > canvas.SortingOrder)
        {
            index--;
        }

        sorted.Insert(index, canvas);
    }

    private record struct Inherited(Canvas? Canvas, Rect? Clip, float Alpha, bool CatchesPointer);
}
