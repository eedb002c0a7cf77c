/*
 * Checks where the layout puts things and how labels measure, shrink and parse their text. Most
 * tests build on Page, show a copy of it through ShowPage and compare world rectangles, measured
 * in pixels from the lower left corner, with sums worked out by hand. A change made after the page
 * is shown needs a Step before its layout can be read. The allocation tests first do the same work
 * once, so that only the repeated cost is measured.
 */
using Quellfire.Assets;

namespace Quellfire.Tests;

public sealed class LayoutTests : UiTest
{
    [Theory]
    [InlineData(1280, 720, 1156, 646, 100)]
    [InlineData(2560, 1080, 2374, 969, 150)]
    [InlineData(640, 480, 578, 443, 50)]
    public void ACornerPieceKeepsItsCornerOnAnyScreen(int width, int height, float x, float y, float scaledWidth)
    {
        // The scale is the smaller of width / 1280 and height / 720, and it applies to margins as
        // well as sizes. At 2560 x 1080 it is min(2, 1.5) = 1.5, so x = 2560 - 36 - 150 = 2374 and
        // y = 1080 - 36 - 75 = 969.
        Screen.Resize(width, height);
        Page.Box("piece").Sized(100, 50).At(Align.TopRight, 24, 24);

        Assert.Equal(new Rect(x, y, scaledWidth, scaledWidth / 2), BoundsOf(ShowPage(), "piece"));
    }

    [Fact]
    public void MovingTheObjectMovesTheRectangleForGood()
    {
        Page.Box("marker").Sized(10).At(Align.BottomLeft);
        var marker = ShowPage().FindDescendant("marker")!;

        marker.Position = new(300, 200, 0);
        // The frame lays the page out again, which would put the marker back in its corner if the
        // new position had not reached AnchoredPosition.
        Step();

        Assert.Equal(new Vector2(300, 200), marker.Get<RectLayout>().AnchoredPosition);
        Assert.Equal(new Vector3(300, 200, 0), marker.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AScreenMovedIntoAnotherCanvasStillCoversTheWindow(bool keepWorldPose)
    {
        Screen.Resize(1920, 1080);
        var screen = Kit.Layer("Screen").Object.Instantiate();

        // ShowPage runs first and steps two frames, so the screen has already been laid out as a
        // root of its own when it gets a parent.
        screen.SetParent(ShowPage(), keepWorldPose);
        Step();

        Assert.Equal(new Rect(0, 0, 1920, 1080), screen.Get<RectLayout>().WorldBounds);
    }

    [Fact]
    public void ARowSharesSpareRoomAndSkipsInactiveChildren()
    {
        // Padding leaves 420 of the 430, and two gaps between the three visible children leave
        // 400. The fixed box takes 100, and the other 300 is shared 1 to 2, giving 100 and 200.
        // Counting the hidden box would cost its width and a further gap.
        var row = Page.Row(gap: 10, padding: 5).Sized(430, 50).At(Align.BottomLeft);
        row.Box("fixed").Sized(100, 20);
        row.Box("hidden").Sized(100).Hidden();
        row.Box("one");
        row.Box("two").Grow(2);
        var page = ShowPage();

        Assert.Equal(new Rect(5, 15, 100, 20), BoundsOf(page, "fixed"));
        Assert.Equal(new Rect(115, 5, 100, 40), BoundsOf(page, "one"));
        Assert.Equal(new Rect(225, 5, 200, 40), BoundsOf(page, "two"));
    }

    [Fact]
    public void AColumnGrowsWithTheTextThatWrapsInIt()
    {
        Page.Column().Named("column").Width(200).At(Align.Center).Paragraph().Says("one");
        var page = ShowPage();
        var (label, oneLine) = (page.FindInChildren<Label>()!, BoundsOf(page, "column").Height);

        label.Text = string.Join(' ', Enumerable.Repeat("several words", 8));
        Step();

        Assert.InRange(label.LineCount, 3, 8);
        // The column has no height of its own, so it must follow its label; the tolerance allows
        // one pixel of rounding for each line.
        Assert.Equal(oneLine * label.LineCount, BoundsOf(page, "column").Height, tolerance: label.LineCount);
        Assert.False(label.IsCutOff);
    }

    [Fact]
    public void AWordWithoutSpacesShrinksOntoOneLineBeforeItLeavesACharacterAlone()
    {
        // Six full-width characters at size 16 need about 96 pixels, more than the 90 there are,
        // and wrapping would leave the last one alone. At 15 they need 90, hence the upper bound
        // on the drawn size.
        var label = Page.Box("tile").Sized(90, 60).At(Align.Center).Label(null, 16).Wrapping().Says("無料ゴールド");
        label.MinFontSize = 12;
        ShowPage();

        Assert.Equal(1, label.LineCount);
        Assert.InRange(label.DrawnFontSize, 12, 15);
        Assert.False(label.IsCutOff);
    }

    /// <summary>
    /// A null for the printed text means that the text must come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b> <color=#ff0000>b</color> <size=30>c</size>", true, "a b c")]
    [InlineData("<u>a</u> <b>open", true, "<u>a</u> <b>open")]
    [InlineData("<color=nope>a</color></b>", true, "<color=nope>a</color></b>")]
    [InlineData("<b>typed</b>", false, "<b>typed</b>")]
    [InlineData("lone \ud83d half", true, null)]
    public void OnlyKnownAndClosedTagsAreMarkup(string text, bool markup, string? printed) =>
        Assert.Equal(printed ?? text, new Label { Text = text, Markup = markup }.PlainText);

    [Fact]
    public void ALabelShapesANewTextOfItsLengthWithoutMakingSomethingForEachLetter()
    {
        // A score that counts up gets a new text in many frames.
        var label = new Label { Text = "+1,205 BATTLE SCORE FOR A HEADSHOT FROM 240 METRES" };
        // This first reading keeps one-time allocations out of the measurement. Both texts have 50
        // characters, so even 8 bytes for each would come to 400 and break the limit of 256.
        _ = label.PlainText;
        label.Text = "+1,210 BATTLE SCORE FOR A HEADSHOT FROM 245 METRES";

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal("+1,210 BATTLE SCORE FOR A HEADSHOT FROM 245 METRES", label.PlainText);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 256);
    }

    [Fact]
    public void WhatIsDrawnStaysInsideItsMaskAndAStillFrameAllocatesNothing()
    {
        var list = Page.Box().Sized(200, 100).At(Align.TopLeft).ScrollList();
        for (var i = 0; i < 5; i++)
        {
            list.Content.Button(null, Icons.Star).Says("A row");
        }

        ShowPage();
        Assert.NotEmpty(UiRenderer.BuildScreen().Vertices.ToArray());
        Assert.All(UiRenderer.BuildScreen().Vertices.ToArray(), vertex => Assert.InRange(vertex.Position.Y, -0.01f, 100.01f));

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The loop is stepped directly because Step would also wait for background work and
        // advance the clock, and this frame is to be still and measured alone.
        Loop.Step();
        var batches = UiRenderer.BuildScreen().Batches.Length;
        Assert.Equal((0, 1), (GC.GetAllocatedBytesForCurrentThread() - before, batches));
    }
}
