/*
 * Tests how the strip of offers snaps from card to card and how far apart its cards lie. Strip
 * builds a page with a view exactly one card wide, shows it and fills it with offers; the tests
 * then snap and let time run, or read the cell length. A position counts cards, so 1 is the second
 * card.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class OfferCarouselTests : UiTest
{
    private const float Width = 300;

    [Fact]
    public void EachSnapGlidesToTheNextCardAndTheLastStaysInView()
    {
        var strip = Strip(cards: 3);
        List<float> rests = [];
        // One snap more than there are steps to take: from card 0 the strip rests at 1, then 2,
        // and the third snap has to leave it at 2.
        for (var snap = 0; snap < 3; snap++)
        {
            strip.SnapRight(false);
            // The extra tenth of a second lets the glide end before the position is read, as the
            // comparison is exact.
            Run(strip.scrollToDuration + 0.1f);
            rests.Add(strip.scrollPositionController.Position);
        }

        Assert.Equal([1f, 2f, 2f], rests);
        // With no spacing, a resting card fills the view, so only one may be active and its left
        // edge has to meet the view's.
        var last = Assert.Single(strip.Cells, cell => cell.Object.ActiveInHierarchy);
        Assert.Equal(BoundsOf(strip.Object.Root, "View").X, last.Object.Get<RectLayout>().WorldBounds.X, tolerance: 1f);
    }

    [Fact]
    public void ASingleCardStaysInViewWhenTheStripSnaps()
    {
        var strip = Strip(cards: 1);

        strip.SnapRight(false);
        Run(1);

        Assert.Equal(0, strip.scrollPositionController.Position);
        var card = Assert.Single(strip.Cells, cell => cell.Object.ActiveInHierarchy);
        Assert.Equal(BoundsOf(strip.Object.Root, "View").X, card.Object.Get<RectLayout>().WorldBounds.X, tolerance: 1f);
    }

    /// <summary>
    /// Each spacing has a different value, so the result tells which one was used: 1280 by 720
    /// takes 16 and 1024 by 768 takes 43, while the last two shapes take the plain 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 16)]
    [InlineData(1024, 768, 43)]
    [InlineData(2160, 1080, 1)]
    [InlineData(1280, 1024, 1)]
    public void TheRoomBetweenCardsIsTheScreenShapes(int width, int height, float room)
    {
        // The screen gets its shape before the strip is built, so the strip comes up with it.
        Screen.Resize(width, height);
        var strip = Strip(cards: 2, spacing: 1, spacing18_9: 18, spacing16_9: 16, spacing4_3: 43);

        Assert.Equal(Width + room, strip.scrollPositionController.CellLength);
    }

    private OfferScrollView Strip(int cards, float spacing = 0, float spacing18_9 = 0, float spacing16_9 = 0, float spacing4_3 = 0)
    {
        // The carousel's own gap is 0, so any room between cards comes from the spacing fields
        // alone.
        var scroller = Page.Box("View").Sized(Width, 80).Carousel(0, gap: 0);
        var template = Kit.Cell("Card", Width, 80);
        template.Object.Add<Card>();
        scroller.Object.Add(new OfferScrollView
        {
            Scroller = scroller,
            CellTemplate = template.Object,
            spacing = spacing,
            spacing18_9 = spacing18_9,
            spacing16_9 = spacing16_9,
            spacing4_3 = spacing4_3,
        });
        var strip = ShowPage().FindInChildren<OfferScrollView>()!;
        strip.UpdateData([.. Enumerable.Range(0, cards).Select(index => new OfferCellDto(index, new()))], new());
        Step(2);
        return strip;
    }

    public sealed class Card : CarouselCell<OfferCellDto, OfferScrollViewContext>
    {
        /// <summary>
        /// Empty because the tests look only at where the cards are, not at what they show.
        /// </summary>
        public override void UpdateContent(OfferCellDto data)
        {
        }
    }
}
