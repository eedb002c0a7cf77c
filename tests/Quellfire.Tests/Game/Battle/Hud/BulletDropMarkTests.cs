/*
 * Feeds world positions to the bullet drop marker and checks that only one ahead of the main
 * camera and within the screen moves the icon, sets the trigger and plays the sound.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class BulletDropMarkTests : HudTest
{
    [Theory]
    [InlineData(0f, 0f, 50f, true)]
    [InlineData(0f, 0f, -50f, false)]
    [InlineData(500f, 0f, 50f, false)]
    public void AHitAheadAndOnScreenIsMarkedWhereItLandedWithItsSoundAndNoOtherIs(float x, float y, float z, bool marked)
    {
        Begin();
        var eye = SceneObject.Create("Eye");
        eye.Tag = Camera.MainTag;
        eye.Add<Camera>();
        var mark = Hub.UIBulletDropHit;
        mark.iconRect.AnchoredPosition = new(-1, -1);
        var hit = Animator.Hash(UIBulletDropHit.HitTrigger);

        mark.OnBulletDropHit(new(x, y, z));

        // (0, 0, 50) lies straight ahead of the unmoved camera, hence the middle.
        var centre = mark.rootCanvasRect.Size / 2;
        Assert.Equal(marked ? centre : new(-1, -1), mark.iconRect.AnchoredPosition);
        Assert.Equal((marked, marked), (mark.bulletDropHitAnimator!.GetBool(hit), mark.myAudio.IsPlaying));
    }
}
