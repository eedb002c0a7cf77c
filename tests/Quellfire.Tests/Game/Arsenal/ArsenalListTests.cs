/*
 * Checks that a first press selects a cell and a second one opens its item, on the weapon, armor,
 * turret and supporter lists. Strip builds a small weapon list and Gear does the same for the
 * other kinds, each with three items whose ids equal their positions. The tests call the context's
 * OnPressedCell with a drawn cell and read which ids reached the view callback. The nested cell
 * classes draw nothing; they only give the generic cell a concrete type for each kind.
 */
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
        // Finds the drawn cell of an item by its DataIndex; Single throws when the item is not
        // drawn or is drawn twice.
        CarouselCell<WeaponCellDto, WeaponScrollViewContext> At(int index) => list.Cells.Single(drawn => drawn.DataIndex == index);

        // The first press selects 1 and opens nothing although its flag is true, as 1 was not
        // selected yet. The second finds 1 selected, but its flag forbids opening.
        context.OnPressedCell!(At(1), true);
        context.OnPressedCell!(At(1), false);
        Assert.Equal(1, context.SelectedIndex);
        Assert.Empty(opened);
        // Now 1 is selected and the flag allows it, so item 1 opens; the press on 2 only moves the
        // selection.
        context.OnPressedCell!(At(1), true);
        context.OnPressedCell!(At(2), true);

        Assert.Equal([1], opened);
        // Two entries for four presses: pressing the cell that is already selected reports no
        // change.
        Assert.Equal([1, 2], changes);
    }

    /// <summary>An armor, turret or supporter cell has no say: a press on the selected one opens its item by its own kind's callback.</summary>
    [Theory]
    [InlineData("armor")]
    [InlineData("turret")]
    [InlineData("supporter")]
    public void ASecondPressOnAGearCellOpensItsItem(string kind)
    {
        var opened = new List<int>();
        // Each arm supplies what differs by kind: the context with its view callback, the cell,
        // the list and how to fill it. Gear turns these into one press by position.
        Action<int> press = kind switch
        {
            "armor" => Gear<ArmorScrollView, ArmorCellDto, ArmorScrollViewContext>(
                new ArmorScrollViewContext { OnViewArmor = opened.Add },
                new ArmorCell(),
                (strip, cell) => new ArmorScrollView { Scroller = strip, scrollPositionController = strip, CellTemplate = cell },
                (list, context) => list.UpdateData([new(0), new(1), new(2)], context),
                context => context.OnPressedCell),
            "turret" => Gear<TurretScrollView, TurretCellDto, TurretScrollViewContext>(
                new TurretScrollViewContext { OnView = opened.Add },
                new TurretCell(),
                (strip, cell) => new TurretScrollView { Scroller = strip, scrollPositionController = strip, CellTemplate = cell },
                (list, context) => list.UpdateData([new(0), new(1), new(2)], context),
                context => context.OnPressedCell),
            _ => Gear<SupporterScrollView, SupporterCellDto, SupporterScrollViewContext>(
                new SupporterScrollViewContext { OnView = opened.Add },
                new SupporterCell(),
                (strip, cell) => new SupporterScrollView { Scroller = strip, scrollPositionController = strip, CellTemplate = cell },
                (list, context) => list.UpdateData([new(0), new(1), new(2)], context),
                context => context.OnPressedCell),
        };

        // The same cell is pressed twice: the first press moves the selection to 2, the second
        // opens item 2.
        press(2);
        Assert.Empty(opened);
        press(2);

        Assert.Equal([2], opened);
    }

    /// <returns>Presses the cell at a position, as the cell hands its press to the context.</returns>
    private Action<int> Gear<TList, TData, TContext>(
        TContext context,
        CarouselCell<TData, TContext> cell,
        Func<CarouselScroller, SceneObject, TList> make,
        Action<TList, TContext> fill,
        Func<TContext, Action<Component>?> pressOf)
        where TList : Carousel<TData, TContext>
        where TContext : class
    {
        var template = Kit.Cell("Cell", 60, 80);
        template.Object.Add(cell);
        // Cells of 60 with no gap in a view 300 wide leave room for five, so the three items are
        // drawn together and each can be pressed.
        var scroller = Page.Box("View").Sized(300, 80).Carousel(60, gap: 0);
        scroller.Object.Add(make(scroller, template.Object));
        // The list is taken from the shown page and filled only then, since there are no cells to
        // press until it has data and the engine has stepped.
        var list = ShowPage().FindInChildren<TList>()!;
        fill(list, context);
        Step(2);
        // The callback and the cell are looked up at each press, not when Gear runs, so both
        // belong to the filled list as it then stands.
        return index => pressOf(context)!(list.Cells.Single(drawn => drawn.DataIndex == index));
    }

    public sealed class ArmorCell : CarouselCell<ArmorCellDto, ArmorScrollViewContext>
    {
        public override void UpdateContent(ArmorCellDto data)
        {
        }
    }

    public sealed class TurretCell : CarouselCell<TurretCellDto, TurretScrollViewContext>
    {
        public override void UpdateContent(TurretCellDto data)
        {
        }
    }

    public sealed class SupporterCell : CarouselCell<SupporterCellDto, SupporterScrollViewContext>
    {
        public override void UpdateContent(SupporterCellDto data)
        {
        }
    }

    /// <summary>
    /// The weapon context's OnPressedCell takes a flag besides the cell, so it does not fit the
    /// one-argument callback that Gear expects.
    /// </summary>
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
