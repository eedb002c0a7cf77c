/*
 * Calls the pointer handlers of one DragElement directly to play two drags in turn. The first
 * targets a child image and must change nothing; the second targets the control and must move it.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class DragElementTests : EngineTest
{
    [Fact]
    public void ADragMovesTheControlOnlyWhenItBeginsOnTheControlItself()
    {
        var control = SceneObject.Create("fireControls");
        control.Add<RectLayout>();
        var element = control.Add<DragElement>();
        var icon = SceneObject.Create("fireIcon");
        icon.SetParent(control);
        var start = control.Position;

        // A drag that begins on one of the control's own images leaves the control where it is.
        element.OnBeginDrag(new PointerEvent { Target = icon });
        element.OnDrag(new PointerEvent { Position = new(30, 40), Target = icon });
        Assert.Equal(start, control.Position);
        element.OnEndDrag(new PointerEvent());

        element.OnBeginDrag(new PointerEvent { Target = control });
        element.OnDrag(new PointerEvent { Position = new(30, 40), Target = control });
        // The pointer's x and y become the control's x and y outright, while z keeps its starting
        // value.
        Assert.Equal(new Vector3(30, 40, start.Z), control.Position);
    }
}
