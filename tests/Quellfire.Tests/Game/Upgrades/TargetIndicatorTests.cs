using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class TargetIndicatorTests : EngineTest
{
    /// <summary>A marker set up for the first time has no camera yet to place it by: it is placed from its next update on.</summary>
    [Fact]
    public void AMarkerGivenItsFirstCameraIsPlacedByItsNextUpdate()
    {
        var panel = SceneObject.Create("Panel").Add<RectLayout>();
        var marker = panel.Object.AddChild("Marker").Add<RectLayout>();
        marker.AnchoredPosition = new(123, 40);
        var indicator = marker.Object.Add(new TargetIndicator { targetCanvas = panel });
        var camera = SceneObject.Create("Eye").Add<Camera>();
        var anchor = SceneObject.Create("Anchor");
        anchor.Position = new(0, 0, 5);

        indicator.SetTargetIndicatorData(anchor, panel, camera);
        var placedAtSetUp = marker.AnchoredPosition;
        indicator.RepositionTargetIndicator();

        // Straight ahead of the camera is the middle of the panel, which the correction moves only upwards.
        Assert.Equal((new Vector2(123, 40), new Vector2(0, 40)), (placedAtSetUp, marker.AnchoredPosition));
    }
}
