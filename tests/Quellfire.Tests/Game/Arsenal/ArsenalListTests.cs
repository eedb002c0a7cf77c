using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>How an arsenal list answers its cells' presses.</summary>
public sealed class ArsenalListTests : UiTest
{
    [Fact]
    public void APressSelectsACellAndOnlyAPressThatMayOpenOnTheSelectedCellOpensItsItem()
    {
        var (opened, changes) = (new List<int>(), new List<int>());
        var context = new WeaponScrollViewContext { OnViewWeapon = opened.Add, OnSelectedIndexChanged = changes.Add };
        var list = Strip(context);
        CarouselCell<WeaponCellDto, WeaponScrollViewContext> At(int index) => list.Cells.Single(cell => cell.DataIndex == index);

        context.OnPressedCell!(At(1), true);
        context.OnPressedCell!(At(1), false);
        Assert.Equal(1, context.SelectedIndex);
        Assert.Empty(opened);
        context.OnPressedCell!(At(1), true);
        context.OnPressedCell!(At(2), true);

        Assert.Equal([1], opened);
        Assert.Equal([1, 2], changes);
    }

    private WeaponScrollView Strip(WeaponScrollViewContext context)
    {
        var scroller = Page.Box("View").Sized(300, 80).Carousel(60, gap: 0);
        var template = Kit.Cell("Cell", 60, 80);
        template.Object.Add<Cell>();
        scroller.Object.Add(new WeaponScrollView
        {
            Scroller = scroller,
            scrollPositionController = scroller,
            CellTemplate = template.Object,
        });
        var list = ShowPage().FindInChildren<WeaponScrollView>()!;
        list.UpdateData([.. Enumerable.Range(0, 3).Select(id => new WeaponCellDto(id))], context);
        Step(2);
        return list;
    }

    public sealed class Cell : CarouselCell<WeaponCellDto, WeaponScrollViewContext>
    {
        public override void UpdateContent(WeaponCellDto data)
        {
        }
    }
}
