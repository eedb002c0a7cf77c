using UIBattle;

namespace Quellfire.Assets;

/// <summary>The weapon bars of the soldier and of the turret.</summary>
internal static class WeaponBars
{
    public const float Width = 232;
    public const float Height = 60;
    public const float SlotHeight = 32;

    /// <summary>A slot of the list, tall enough for its weapon's rounds under its picture.</summary>
    private const float ListSlotHeight = 40;

    private static readonly Color[] AmmoColors = [Palette.Text, Palette.Danger];

    /// <summary>The weapon in hand, over which a long press on it opens the list of its three slots.</summary>
    public static UIManagerWeapon Full(RectLayout area)
    {
        // The list stands out over the top of the bar's place, clear of the weapon in hand.
        var rise = ListSlotHeight - SlotHeight;
        var list = area.Picture(Shapes.Cut, Palette.Accent.WithAlpha(0.35f)).Named("List")
            .Dock(Edge.Top, ListSlotHeight + Space.Tiny, new Insets(-2, -2 - rise, -2, -2)).Hidden();
        var slots = list.Row(Space.Tiny).Named("Slots").Dock(Edge.Top, ListSlotHeight, 2);
        var current = area.Plate("InHand", Width, Height).At(Align.Bottom).Blocking().OnKey(Key.Q);
        current.KeyHint(Key.Q).At(Align.Left, Space.Small);
        var ammo = current.Number(TextSize.Heading).Aligned(Align.Right).Sized(92, Height).At(Align.Right, 12);
        return area.Object.Add(new UIManagerWeapon
        {
            UICurrentWeapon = Item(current, current.Icon().Sized(92, 40).At(Align.Left, 34), ammo),
            contentObj = list.Object,
            UIWeapons = [.. Enumerable.Range(0, UIManagerWeapon.SlotCount).Select(slot => Slot(slots, Key.Digit1 + slot))],
        });
    }

    /// <summary>One line for the turret's rockets.</summary>
    public static UIManagerWeapon Rockets(Component parent)
    {
        var area = parent.Box("Rockets").Sized(Width, SlotHeight).At(Align.BottomRight, Space.Margin, Space.Margin + Height + Space.Tiny);
        var plate = area.Plate("Rocket", Width, SlotHeight);
        var ammo = plate.Number(TextSize.Body).Aligned(Align.Right).Sized(120, SlotHeight).At(Align.Right, 12);
        return area.Object.Add(new UIManagerWeapon { UICurrentWeapon = Item(plate, plate.Icon().Sized(64, 24).At(Align.Left, 12), ammo) });
    }

    private static UIWeaponItem Slot(Component row, Key key)
    {
        var plate = row.Plate($"Slot {key}", (Width - 2 * Space.Tiny) / UIManagerWeapon.SlotCount, ListSlotHeight).Blocking().OnKey(key);
        plate.KeyHint(key).At(Align.TopLeft, 5, 5);
        var icon = plate.Icon().Sized(42, 20).At(Align.TopRight, Space.Tiny, 3);
        var rounds = plate.Number(TextSize.Smallest).Aligned(Align.Right).Sized(64, 16).At(Align.BottomRight, 6, 3);
        var item = Item(plate, icon, rounds);
        item.highlightObj = plate.Overlay(Shapes.Outline, Palette.Accent).Hidden().Object;
        return item;
    }

    private static UIWeaponItem Item(Component plate, Image icon, Label ammo) => plate.Object.Add(
        new UIWeaponItem { iconImg = icon, ammoTxt = ammo, colors = AmmoColors, myEventTrigger = plate.Object.Add<PointerTrigger>() });
}
