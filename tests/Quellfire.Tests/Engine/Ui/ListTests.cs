/*
 * Checks the views that show many records or pages through a scroller: the recycling list, the
 * carousel and the pager. Each test builds a view on Page, works with the copy that ShowPage
 * returns, and steps frames so that scrolling and cell reuse can settle before it looks. The
 * nested cells record what their view tells them, and NumberCarousel fills itself with numbers
 * that equal their own index, so a cell's content reveals which record it holds.
 */
using Quellfire.Assets;

namespace Quellfire.Tests;

public sealed class ListTests : UiTest
{
    [Fact]
    public void ARecyclingListShowsItsLastRowWithOnlyAFewCells()
    {
        var cell = Kit.Cell("Line").AsColumn();
        cell.Paragraph().Holder().Object.Add<LineCell>();
        Page.Box("frame").Sized(300, 200).RecyclingList(cell);
        var page = ShowPage();

        // Odd items have two lines, so row heights differ and the end cannot be found by
        // multiplying one height. Item 499 is odd, hence the two-line text expected below.
        page.FindInChildren<RecyclingList>()!.ShowFromEnd(Enumerable.Range(0, 500).Select(i => i % 2 == 0 ? $"{i}" : $"{i}\nlong"));
        Step();

        var lowest = page.FindAllInChildren<Label>().MinBy(label => label.Layout.WorldBounds.Y)!;
        Assert.Equal("499\nlong", lowest.Text);
        Assert.Equal(BoundsOf(page, "frame").Y, lowest.Layout.WorldBounds.Y, tolerance: 1f);
        Assert.InRange(page.FindAllInChildren<LineCell>(includeInactive: true).Length, 4, 10);
    }

    [Fact]
    public void ACarouselSnapsAfterADragReusesItsCellsAndSurvivesLosingRecords()
    {
        var view = Page.Box().Sized(300, 100).Carousel(100, centered: true, gap: 0);
        view.Object.Add(new NumberCarousel { Scroller = view, CellTemplate = Kit.Cell("Number", 100).Object.Add<NumberCell>().Object });
        var carousel = ShowPage().FindInChildren<NumberCarousel>()!;
        var rests = new List<int>();
        carousel.Scroller.Rested.AddListener(rests.Add);
        carousel.Count(50);

        carousel.Scroller.ScrollTo(20, 0.4f);
        Run(1);
        // Cells are 100 wide, so dragging 170 to the left from record 20 reaches 21.7, which snaps
        // to 22. The pointer stands still for 52 frames before the release, so it has no speed
        // left to carry the list further.
        Drag(new(700, 360), new(-170, 0), framesHeld: 50);
        Run(1);

        // The scroll to 20 made by code is not reported; only the rest after the drag is.
        Assert.Equal([22], rests);
        Assert.Equal(22, carousel.Cells.OfType<NumberCell>().Single(cell => cell.IsRunning && cell.Object.Position.X == 640).Number);
        Assert.InRange(carousel.Cells.Count, 3, 4);

        // The view stands at record 22, which no longer exists, and must come back to the only one
        // left.
        carousel.Count(1);
        Step(2);
        Assert.Equal(0, Assert.Single(carousel.Object.FindAllInChildren<NumberCell>()).Number);
    }

    /// <summary>A cell that has a way of its own to hide is hidden that way when it goes out of use, and is not switched off.</summary>
    [Fact]
    public void ACarouselHidesASpareCellByTheCellsOwnWay()
    {
        var view = Page.Box().Sized(300, 100).Carousel(100, centered: true, gap: 0);
        view.Object.Add(new NumberCarousel { Scroller = view, CellTemplate = Kit.Cell("Fading", 100).Object.Add<FadingCell>().Object });
        var carousel = ShowPage().FindInChildren<NumberCarousel>()!;
        carousel.Count(50);
        Step(2);

        carousel.Count(1);
        Step(2);

        var cells = carousel.Cells.Cast<FadingCell>().ToList();
        // Without a spare cell the next check would pass without testing any hiding.
        Assert.True(cells.Count > 1);
        Assert.All(cells, cell => Assert.Equal((true, cell.DataIndex == 0), (cell.Object.Active, cell.Shown)));
    }

    [Fact]
    public void ADotTurnsToItsPageAfterAnEarlierPageIsRemoved()
    {
        var pager = Page.Box().Sized(400).Pager();
        Array.ForEach(["a", "b", "c"], name => pager.Card().Named(name));
        Page.Dots(pager, 3);
        var page = ShowPage();
        // The earlier variable refers to the template; the dots and pages on screen belong to the
        // shown copy.
        pager = page.FindInChildren<Pager>()!;

        pager.RemovePage(page.FindDescendant("b")!);
        Step();
        // The third dot still belongs to "c", although that page has moved from index 2 to 1. The
        // page is centred: (1280 - 400) / 2 = 440 and (720 - 400) / 2 = 160.
        pager.Dots[2].IsOn = true;
        Run(1);

        Assert.Equal((1, new Rect(440, 160, 400, 400)), (pager.Page, BoundsOf(page, "c")));
    }

    public sealed class LineCell : Component, IListCell
    {
        /// <summary>
        /// Items must be strings; the cast throws on anything else.
        /// </summary>
        public void Show(object item) => Object.FindInChildren<Label>()!.Text = (string)item;
    }

    public sealed class NumberCarousel : Carousel<int, string>
    {
        public void Count(int count) => Show([.. Enumerable.Range(0, count)], "");
    }

    public sealed class FadingCell : CarouselCell<int, string>
    {
        public bool Shown { get; private set; }

        public override void UpdateContent(int data)
        {
        }

        /// <summary>
        /// Only records the request and leaves the object active, so a cell found inactive was
        /// switched off by the carousel itself.
        /// </summary>
        public override void SetVisible(bool visible) => Shown = visible;
    }

    public sealed class NumberCell : CarouselCell<int, string>
    {
        public int Number { get; private set; }

        public override void UpdateContent(int data) => Number = data;
    }
}
