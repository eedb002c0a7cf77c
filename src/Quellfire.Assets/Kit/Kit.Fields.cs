/*
 * Builds the rows and input controls of a form: a labelled row, a slider, a text input and a
 * dropdown. Each control method assembles its visual pieces under the given parent first, then
 * adds the control component to the outer piece's object, wires the pieces into it and returns the
 * component. The text input and the dropdown pass through Framed, which joins control and field
 * and adds an outline that shows the state. Pieces made later lie over earlier siblings, so the
 * order of creation matters.
 */
using Quellfire.Game;

namespace Quellfire.Assets;

public static partial class Kit
{
    /// <summary>
    /// The length of a slider along its direction of travel, and the width of the text input and
    /// the dropdown.
    /// </summary>
    private const float FieldWidth = 240;
    private const int DropdownOrder = 30000;

    /// <summary>A line of a settings page: the name on the left; add its controls to the row that is returned.</summary>
    public static Image Setting(this Component parent, [Term] string? term, Sprite? icon = null)
    {
        var row = parent.ListRow().Named(term ?? "Setting");
        if (icon is not null)
        {
            row.Icon(icon, color: Palette.Muted);
        }

        // Growing takes the row's spare width, so controls added afterwards end up at the right.
        row.Label(term).Grow();
        return row;
    }

    public static Slider Slider(this Component parent, float min = 0, float max = 1, float value = 0, bool vertical = false)
    {
        const float groove = 6;
        // Keeps the track's ends clear of the area's edge: a handle 14 long, centred on an end,
        // sticks out 7 and still fits within these 8.
        const float reach = 8;
        var area = parent.Slab("Slider", vertical ? FieldWidth : Space.Control, vertical ? Space.Control : FieldWidth);
        // The clear image catches the pointer over the whole area, not only on the thin groove.
        area.Object.Add(new Image { Color = Color.Clear }).Blocking();
        var track = area.Picture(null, Palette.Line).Stretch(reach);
        // Must follow Stretch, which sets both axes. Fixing one axis collapses its anchors to the
        // middle, so a horizontal track is 240 - 2 * 8 = 224 long and 6 high.
        _ = vertical ? track.Width(groove) : track.Height(groove);
        var fill = track.Picture(null);
        var handle = track.Picture(Shapes.SmallCut).Named("Handle").Sized(vertical ? 26 : 14, vertical ? 14 : 26);
        var slider = area.Object.Add(new Slider
        {
            Fill = fill.Layout(),
            Handle = handle.Layout(),
            From = vertical ? Edge.Bottom : Edge.Left,
            Min = min,
            Max = max,
            Value = value,
        });
        slider.Tint(new() { Graphic = fill, Normal = Palette.Accent, Disabled = Palette.Faint });
        slider.Tint(new()
        {
            Graphic = handle,
            Normal = Palette.Silver,
            Hovered = Color.White,
            Pressed = Palette.Accent,
            Disabled = Palette.Faint,
        });
        area.Object.Add(new SoundUISlider { Sound = new() { soundType = SoundType.Slider, Clip = Sounds.Tick } });
        return slider;
    }

    public static TextInput TextInput(this Component parent, [Term] string? placeholder = null, int limit = 0, Sprite? icon = null)
    {
        var field = parent.Slab("Input", Space.Control, FieldWidth).AsSurface(Palette.Well);
        if (icon is not null)
        {
            field.Icon(icon, 20, Palette.Muted).At(Align.Left, 12);
        }

        // With an icon, text starts at 40: the icon spans 12 to 32, which leaves a gap of 8.
        var window = field.Box("Window").Stretch(new(icon is null ? Space.Medium : 40, 0, Space.Medium, 0)).Clipped();
        // Made before the label so that the highlight lies behind the text; it starts with no
        // width.
        var selection = window.Picture(null, Palette.Accent.WithAlpha(0.35f)).Named("Selection").Sized(0, 24).At(Align.Left);
        var label = window.Label().WithoutMarkup().Named("Text");
        (label.Ellipsis, label.MinFontSize) = (false, 0);
        return field.Framed(new TextInput
        {
            Label = label,
            Placeholder = window.Label(placeholder).Colored(Palette.Faint),
            Caret = label.Picture(null, Palette.Accent).Named("Caret").Sized(2, 22).At(Align.Left),
            Selection = selection,
            CharacterLimit = limit,
        });
    }

    /// <summary>With terms, its options are those; without, code supplies the texts.</summary>
    public static Dropdown Dropdown(this Component parent, [Term] params string[] terms)
    {
        var field = parent.Slab("Dropdown", Space.Control, FieldWidth).AsSurface(Palette.Raised.Shade(1.2f));
        var caption = field.Label().Stretch(new(Space.Medium, 0, 40, 0));
        field.Icon(Icons.ChevronDown, 16, Palette.Muted).At(Align.Right, Space.Medium);

        // Height comes after Stretch, so the list keeps the field's width but has no height of its
        // own yet.
        var list = field.Box("List").Stretch().Height(0).Hidden();
        list.Object.Add(new Canvas { OverrideSorting = true, SortingOrder = DropdownOrder });
        // Negative insets carry this clear button 10000 units past the list on each side, to catch
        // clicks elsewhere. It is made before the panel and rows, so they stay above it.
        var outside = list.Picture(null, Color.Clear).Named("Outside").Stretch(-10000).Blocking().Object.Add<Button>();
        list.Overlay(Shapes.Cut, Palette.Panel.WithAlpha(1)).Outlined(Palette.Faint);
        var rows = list.ScrollList(gap: 0).Stretch(Space.Tiny).Content;
        // The holder is the viewport; stretching it again drops the inset kept for the scrollbar,
        // so rows use the full width.
        rows.Holder().Stretch();

        // The inactive row serves as the template for options.
        var row = rows.Picture(null, Color.Clear).Named("Option").Height(40).AsRow(padding: new(12, 0)).Hidden();
        var option = row.Reacting(new Toggle(), shine: 0.1f).WithSound(Sounds.Click);
        option.Tint(new() { Graphic = row.Label().Grow(), Chosen = Palette.Accent });
        var dropdown = new Dropdown { Caption = caption, List = list, Outside = outside, RowTemplate = option };
        (dropdown.Options, dropdown.OptionsAreTerms) = ([.. terms], terms.Length > 0);
        dropdown = field.Framed(dropdown).WithSound(Sounds.Click);
        dropdown.Tint(new() { Graphic = caption, Disabled = Palette.Faint });
        return dropdown;
    }

    /// <summary>
    /// Puts the control on the field's own object and returns it. Callers build the field's
    /// contents first, so the outline is added last and lies over them.
    /// </summary>
    private static T Framed<T>(this Image field, T control) where T : Control
    {
        field.Object.Add(control).Image = field;
        control.Tint(new()
        {
            Graphic = field.Overlay(Shapes.Outline, Color.White),
            Normal = Palette.Line.Shade(1.2f),
            Hovered = Palette.Muted,
            Chosen = Palette.Accent,
            Disabled = Palette.Raised,
        });
        return control;
    }
}
