/*
 * Builds three layers: one to create a name and region, one to change them for gold, and one to
 * pick a soldier on the stage. The first two share Form, which lays out the name field, the region
 * row and the hint, and opens the region picker on the popup's canvas. Each then adds its own
 * buttons to the form's rows and wires the parts into its own component. The third has no form; it
 * stands three posed models in a group on the menu's stage and gives its component a camera to
 * pick them with.
 */
namespace Quellfire.Assets;

/// <summary>The screens on which a player chooses his soldier, his name and his region.</summary>
public sealed class NameScreens : AssetModule
{
    private const float PriceWidth = 104;

    public override void Build(Pack pack)
    {
        pack.AddLayer(Create());
        pack.AddLayer(Update());
        pack.AddLayer(SelectCharacter());
    }

    /// <summary>
    /// The close button is hidden and goes to no component, so the popup offers the confirm button
    /// as its way on.
    /// </summary>
    private static E_LCreateNameRegion Create()
    {
        var popup = Kit.Popup(nameof(E_LCreateNameRegion), "name_title");
        popup.Close.Hidden();
        popup.Body.Paragraph("name_explanation").Colored(Palette.Muted).Centered();
        // Form.In appends to the popup's body, so what is added before this call stands above the
        // fields.
        var form = Form.In(popup);
        var screen = popup.Root.Add(new C_CreateNameRegion
        {
            Version = popup.Header.Note(),
            Nickname = form.Name,
            Hint = form.Hint,
            OpenRegionListButton = form.Region,
            SelectedRegionImage = form.Flag,
            SelectedRegionText = form.RegionName,
            RegionListPanel = form.Regions.RegionListPanel,
            RandomNameButton = form.NameRow.IconButton(Icons.Dice),
            CreateButton = popup.Footer.MainButton("name_confirm").Width(240),
        });
        // The region list is a component beside the screen's own, so the layer has to name both.
        return new() { Canvas = popup.Canvas, Components = [screen, form.Regions] };
    }

    private static E_LUpdateNameRegion Update()
    {
        var popup = Kit.Popup(nameof(E_LUpdateNameRegion), "name_change_title", width: 640);
        var portrait = popup.Body.Slot();

        // The field keeps only some letters and drops the rest as they are typed, so the rules stand where a new name is typed.
        popup.Body.Paragraph("name_explanation").Colored(Palette.Muted).Centered();
        var form = Form.In(popup);
        // The initializer runs from top to bottom and its calls add controls to the form's rows,
        // so the order matters: each price is added before its change button and comes right after
        // the field. Moving these assignments about would move the controls on screen.
        var screen = popup.Root.Add(new C_UpdateNameRegion
        {
            Nickname = form.Name,
            Hint = form.Hint,
            OpenRegionListButton = form.Region,
            SelectedRegionImage = form.Flag,
            SelectedRegionText = form.RegionName,
            RegionListPanel = form.Regions.RegionListPanel,
            AvatarImg = portrait.Icon(null, 72),
            MyRegion = portrait.Icon(null, Space.Huge).At(Align.BottomRight, -Space.Small, -Space.Small),
            goldChnageName = form.NameRow.Price(Funds.Gold).Width(PriceWidth),
            goldChangeRegion = form.RegionRow.Price(Funds.Gold).Width(PriceWidth),
            ChangeNameButton = form.NameRow.Button("name_change").Named("ChangeName").Height(Space.Control),
            ChangeRegionButton = form.RegionRow.Button("name_change").Named("ChangeRegion").Height(Space.Control),
            BackButton = popup.Footer.Button("ui_cancel").Width(200).WithSound(Sounds.Back),
            CloseButton = popup.Close,
        });
        return new() { Canvas = popup.Canvas, Components = [screen, form.Regions] };
    }

    private static E_LSelectCharacter SelectCharacter()
    {
        var screen = Kit.Screen(nameof(E_LSelectCharacter), "name_choose_soldier", seeThrough: true, underTopBar: false);
        var group = screen.Root.AddChild("Soldiers");
        screen.Root.Add(new StageGuests { Group = group });
        // The hero comes first because soldiers[0] becomes the centre character below. ToList runs
        // the query once, here; as a lazy query it would add another set of models to the group
        // each time it was read.
        var soldiers = new[] { (Uniform.Hero, 0f), (Uniform.Ally, -1.2f), (Uniform.Rival, 1.2f) }.Select(choice =>
        {
            var model = group.AddChild(MenuFigures.Posing(choice.Item1, choice.Item1.Name).Model);
            // The distance to the side is also the distance back: the soldiers at -1.2 and 1.2
            // stand 1.2 further from the camera than the one at 0, which leaves him in front.
            model.LocalPosition = new(choice.Item2, 0, MathF.Abs(choice.Item2));
            // With its centre at 0.9 and a height of 1.8, the capsule reaches from the feet at 0
            // to 1.8, which gives picking a shape to hit.
            model.Add(new CapsuleCollider { Center = Vector3.Up * 0.9f, Radius = 0.35f, Height = 1.8f });
            return model;
        }).ToList();

        // It only serves to pick with; the stage's own camera draws.
        var camera = group.AddChild(MenuStage.Camera()).Get<Camera>();
        // It comes from MenuStage.Camera and so has that camera's place and field of view; a pick
        // through it matches the picture only while the two agree.
        camera.Enabled = false;
        screen.Root.Add(new C_SelectCharacter
        {
            Version = screen.Body.Note().Sized(200, Space.Large).At(Align.BottomLeft),
            SelectCharacterButton = screen.Body.BigButton("start_select").At(Align.BottomRight),
            centerCharacter = soldiers[0],
            ModelCamera = camera,
        });
        return new() { Canvas = screen.Canvas };
    }

    /// <summary>The name field and the choice of region, each in a row to which a screen adds its buttons.</summary>
    private sealed record Form(
        RectLayout NameRow,
        TextInput Name,
        RectLayout RegionRow,
        Button Region,
        Image Flag,
        Label RegionName,
        Label Hint,
        C_RegionList Regions)
    {
        /// <summary>
        /// Both rows are made before their controls, and the caller gets them back to append to:
        /// whatever it adds comes after the name field or the region's button.
        /// </summary>
        public static Form In(PopupFrame popup)
        {
            var fields = popup.Body.Column();
            fields.Kicker("name_field");
            var nameRow = fields.Row().Height(Space.Control);
            fields.Gap(Space.Tiny);
            fields.Kicker("name_region");
            var regionRow = fields.Row().Height(Space.Control);
            // The whole row, with flag, name and arrow, becomes one button. Flag and name start
            // empty and are handed out for the screen's component to fill.
            var region = regionRow.ListRow(Space.Control).Named("Region").Outlined(Palette.Line);
            var (flag, regionName) = (region.Icon(null, Space.Huge), region.Label().Grow());
            region.Icon(Icons.ChevronDown, Space.Medium, Palette.Muted);
            // The height is fixed, so the form keeps its shape whether or not there is a hint to
            // show.
            var hint = fields.Note().Colored(Palette.Danger).Height(Space.Large);
            var name = nameRow.TextInput("name_field").Grow();
            return new(nameRow, name, regionRow, region.Clickable(), flag, regionName, hint, popup.Canvas.RegionPicker());
        }
    }
}
