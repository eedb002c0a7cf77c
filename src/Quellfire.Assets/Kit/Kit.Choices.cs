/*
 * Builds the controls that hold an on or off state: tabs, chips, selectable surfaces, check boxes
 * and switches. Most put a Toggle on a surface through Reacting, which adds the light under the
 * pointer, and then add tints that show the state. Marks such as a tab's line or a tick exist from
 * the start and are faded in and out by their tint, not created on demand. Tab, Chip and
 * Selectable go through Joined, which looks for a group once, so the group must be there before
 * them. CheckBox, OnOff and Switch set no group.
 */
using Quellfire.Game;

namespace Quellfire.Assets;

// Toggles join the nearest toggle group above them.
public static partial class Kit
{
    private const float MarkerThickness = 3;

    /// <summary>A strip of tabs, of which one is on.</summary>
    public static ToggleGroup Tabs(this Component parent, bool vertical = false) =>
        (vertical ? parent.Column(Space.Tiny) : parent.Row(Space.Tiny)).Named("Tabs").Grouped();

    /// <summary>Makes the toggles that are added below a piece exclude each other.</summary>
    public static ToggleGroup Grouped(this Component piece) => piece.Object.Add<ToggleGroup>();

    /// <summary>
    /// Nothing here picks a starting tab, so the caller passes on for the one that should be open.
    /// </summary>
    public static Toggle Tab(this Component tabs, [Term] string? term, Sprite? icon = null, bool on = false)
    {
        var area = tabs.Slab(term ?? icon?.Name ?? "Tab", Space.Button);
        // The strip's direction is read from where the tab has landed, so the area must be added
        // first. In a row the caption is centred with the marker below; in a column both keep to
        // the left.
        var across = area.IsInRow();
        var face = area.Object.Add<Image>().AsRow(Space.Small, across ? Align.Center : Align.Left, new(Space.Medium, 0));
        var toggle = face.Reacting(new Toggle()).Joined(on);
        toggle.Tint(new() { Graphic = face, Normal = Palette.Panel.WithAlpha(0.6f), Chosen = Palette.Raised.Shade(1.15f) });
        var marker = face.Picture(null, Palette.Accent).Dock(across ? Edge.Bottom : Edge.Left, MarkerThickness);
        // The marker has the accent colour itself, so a white tint shows it unchanged and Off
        // makes it transparent.
        toggle.Tint(new() { Graphic = marker, Normal = Off, Chosen = Color.White });
        toggle.AddContent(term, icon, ChoiceInk(face, Palette.Text));
        return toggle;
    }

    /// <summary>A small plate that fills with the accent colour while it is on: one of a few options, or a language.</summary>
    public static Toggle Chip(this Component parent, [Term] string? term = null, Sprite? icon = null, bool on = false)
    {
        // The last argument is the least width, equal to the height, so a very short word still
        // gets a square plate. The surface is white so that the tints below show their own
        // colours.
        var face = parent.Slab(term ?? "Chip", Space.Control, Space.Control).AsSurface(Color.White);
        var toggle = face.AsRow(Space.Small, Align.Center, new(Space.Medium, 0)).Reacting(new Toggle()).Joined(on);
        toggle.Tint(new() { Graphic = face, Normal = Palette.Raised.Shade(1.2f), Chosen = Palette.Accent });
        toggle.AddContent(term, icon, ChoiceInk(face, Palette.OnAccent) with { Normal = Palette.Silver });
        // Has to follow AddContent, which creates the caption at the button's text size.
        toggle.Caption().OfSize(TextSize.Body);
        return toggle;
    }

    /// <summary>Makes any surface, card or row a toggle, framed in the accent colour while it is on.</summary>
    public static Toggle Selectable(this Image surface, bool on = false)
    {
        // The surface must already be below its group, or the toggle stays on its own.
        var toggle = surface.Reacting(new Toggle()).Joined(on);
        toggle.Tint(new() { Graphic = surface.Overlay(Shapes.BoldOutline, Palette.Accent), Normal = Off, Chosen = Color.White });
        return toggle;
    }

    public static Toggle CheckBox(this Component parent, [Term] string? term = null, bool on = false)
    {
        // The clear image makes the whole slab, label included, take the pointer. Reacting is not
        // used, so there is no light under the pointer and the box shows the hover instead.
        var area = parent.Slab(term ?? "Check box", Space.Control).Object.Add(new Image { Color = Color.Clear }).Blocking().AsRow();
        var toggle = area.Object.Add(new Toggle { IsOn = on }).WithSound(Sounds.Toggle);
        var box = area.Picture(Shapes.SmallCut).Sized(26);
        toggle.Tint(new()
        {
            Graphic = box,
            Normal = Palette.Line,
            Hovered = Palette.Faint,
            Chosen = Palette.Accent,
            Disabled = Palette.Raised,
        });
        toggle.Tint(new() { Graphic = box.Icon(Icons.Check, 18, Palette.OnAccent), Normal = Off, Chosen = Color.White });
        toggle.Tint(new() { Graphic = area.Label(term), Disabled = Palette.Faint });
        return toggle;
    }

    /// <summary>A toggle that looks like a small sliding switch.</summary>
    public static Toggle OnOff(this Component parent, bool on = false)
    {
        const float knob = 20;
        var track = parent.Picture(Shapes.Pill).Named("On or off").Sized(56, 28);
        var toggle = track.Reacting(new Toggle { IsOn = on }, shine: 0.15f).WithSound(Sounds.Toggle);
        toggle.Tint(new() { Graphic = track, Normal = Palette.Line, Chosen = Palette.Good, Disabled = Palette.Raised });
        // Nothing moves: there is a disc at each end, and turning the switch on fades the left one
        // out and the right one in.
        toggle.Tint(new() { Graphic = track.Icon(Shapes.Disc, knob, Palette.Muted).At(Align.Left, Space.Tiny), Chosen = Off });
        toggle.Tint(new() { Graphic = track.Icon(Shapes.Disc, knob).At(Align.Right, Space.Tiny), Normal = Off, Chosen = Color.White });
        return toggle;
    }

    /// <summary>The wide switch, whose knob slides under the word that holds.</summary>
    public static Switch Switch(this Component parent, bool on = false)
    {
        const float half = 64;
        var track = parent.Surface().Named("Switch").Sized(2 * half, 36);
        // The sliding panel is created while the arguments are evaluated, so it joins the track
        // before the two words and lies under them.
        var control = track.Reacting(new Switch
        {
            graphic = track,
            m_IsOn = on,
            toggleTransition = Ease.OutCubic,
            PanelColor = [Palette.Line, Palette.Ground],
            m_textColor = [Palette.Ground, Palette.Muted],
            m_selectPanel = track.Picture(Shapes.Cut, Palette.Silver).Dock(Edge.Left, half).Layout(),
        });
        // The Engine prefix is needed because a plain Switch in this expression would mean the
        // Switch method of this class.
        control.OnOffText[Engine.Switch.OnKey] = track.Kicker("kit_on").Centered().Dock(Edge.Left, half);
        control.OnOffText[Engine.Switch.OffKey] = track.Kicker("kit_off").Centered().Dock(Edge.Right, half);
        return control.WithSound(Sounds.Toggle);
    }

    /// <summary>
    /// The graphic given here is only a placeholder, since AddContent puts the icon and then the
    /// caption in its place.
    /// </summary>
    private static StateTint ChoiceInk(Graphic graphic, Color chosen) =>
        new() { Graphic = graphic, Normal = Palette.Muted, Hovered = Palette.Text, Chosen = chosen, Disabled = Palette.Faint };

    /// <summary>
    /// Call it only once the toggle is on its object, since the search for a group starts there.
    /// With no group above, Group is null and the toggle excludes no other.
    /// </summary>
    private static Toggle Joined(this Toggle toggle, bool on)
    {
        (toggle.IsOn, toggle.Group) = (on, toggle.Object.FindInParents<ToggleGroup>());
        return toggle.WithSound(Sounds.Toggle);
    }
}
