/*
 * Builds five layers: version check, data download, automatic login, and the choice of server and
 * account. The first three put their spinner and text in the strip that Status lays out, and the
 * download and login add bars beneath it. The last two are popups without a close button. Each
 * method creates its canvas, adds the controller with the parts it needs and returns the layer,
 * which Build registers.
 */
namespace Quellfire.Assets;

/// <summary>The screens between the splash and the menus. They are see-through, and keep to the foot of the title picture.</summary>
public sealed class StartUpScreens : AssetModule
{
    private const float StripWidth = 720;
    private const int AccountSlots = 4;

    public override void Build(Pack pack)
    {
        pack.AddLayer(VersionCheck());
        pack.AddLayer(DownloadData());
        pack.AddLayer(AutoLogin());
        pack.AddLayer(SelectServer());
        pack.AddLayer(SelectAccount());
    }

    private static E_LVersionCheck VersionCheck()
    {
        var canvas = Kit.Layer(nameof(E_LVersionCheck));
        Status(canvas, "loading_1");
        canvas.Object.Add<C_CheckVersion>();
        return new() { Canvas = canvas };
    }

    /// <summary>
    /// Uses the same term as the version check, so the text stays the same when this screen takes
    /// over.
    /// </summary>
    private static E_LDownloadData DownloadData()
    {
        var canvas = Kit.Layer(nameof(E_LDownloadData));
        var (strip, line, spinner, status) = Status(canvas, "loading_1");
        // The strip is a column, so the overall bar lies under the status line and the file's
        // thinner bar under that. Both are set to 0 below, to start out empty.
        var overall = strip.SliderBar();
        var file = strip.SliderBar(Palette.Muted, Space.Tiny);
        (overall.Value, file.Value) = (0, 0);
        // The image on the bar's own object is the track, and the same object goes to the
        // controller as ProgressBarMainBg.
        overall.Object.Get<Image>().Colored(Palette.Raised);

        // The file's lines hang on its bar, so that they come and go with it.
        var details = file.Row().Dock(Edge.Top, Space.Large, new(0, -(Space.Large + (3 * Space.Small) + 2), 0, 0));
        // The row is filled in the order spacer, file line, gap, file size. The spacer pushes the
        // texts to the right, and the size label is added last, in the initialiser below.
        details.Spacer();
        var fileLine = details.Note();
        details.Gap(Space.Small);
        // Status has already added the spinner and the text, so this spacer takes the room to
        // their right.
        line.Spacer();
        canvas.Object.Add(new C_DownloadData
        {
            ButtonDebugDownloadUrl = canvas.IconButton(Icons.Pause, Tone.Ghost).At(Align.TopRight, Space.Margin, Space.Margin).Hidden(),
            TextProgressMain = status,
            TextProgressSub = fileLine,
            TextFileSizeSub = details.Note(),
            ProgressBarMain = overall,
            ProgressBarSub = file.Hidden(),
            ProgressBarMainBg = overall.Object,
            Version = canvas.Note().Aligned(Align.Right).Sized(200, Space.Large).At(Align.BottomRight, Space.Margin, Space.Margin),
            loadingAnim = spinner.Object,
            ABDownloader = canvas.Object.Add<MVF_AssetBundlesDownloader>(),
        });

        // A bar that is switched off would leave the column, and everything above it would jump.
        file.Dock(Edge.Top, Space.Tiny, new(0, Space.Large + (3 * Space.Small), 0, 0));
        return new() { Canvas = canvas };
    }

    private static E_LAutoLogin AutoLogin()
    {
        var canvas = Kit.Layer(nameof(E_LAutoLogin));
        // The bar is full from the start and no reference to it is kept, as the login reports no
        // progress to show on it.
        Status(canvas, "start_signing_in").Strip.Bar(fill: 1);
        canvas.Object.Add<C_AutoLogin>();
        return new() { Canvas = canvas };
    }

    /// <summary>
    /// The button to confirm starts hidden and the close button is taken away, so at first the list
    /// of servers is all there is to use.
    /// </summary>
    private static E_LSelectServer SelectServer()
    {
        var popup = Kit.Popup(nameof(E_LSelectServer), "start_choose_server", width: 480);
        popup.Close.Hidden();
        popup.Root.Add(new C_SelectServer
        {
            listServerDrp = popup.Body.Dropdown().Width(400),
            SelectButton = popup.Footer.MainButton("start_select").Hidden(),
        });
        return new() { Canvas = popup.Canvas };
    }

    private static E_LSelectAccount SelectAccount()
    {
        var popup = Kit.Popup(nameof(E_LSelectAccount), "start_choose_account", width: 680);
        popup.Close.Hidden();
        popup.Footer.Hidden();
        // ToList creates the four rows once, named Account1 to Account4. The five arrays below
        // each read the sequence, and a lazy one would build new rows on each reading, 20 in all.
        var slots = Enumerable.Range(1, AccountSlots).Select(number =>
        {
            var row = popup.Body.ListRow(72).Named($"Account{number}").Hidden();
            row.Icon(Icons.Person, Space.Huge, Palette.Muted);
            // The networks' note takes the spare width and so keeps the level and the button at
            // the right end of the row.
            var (name, networks) = (row.Strong().WithoutMarkup(), row.Note().Grow());
            row.Kicker("start_account_level");
            var level = row.Number().Width(Space.Button);
            return (Row: row.Object, Name: name, Networks: networks, Level: level, Select: row.Button("start_select"));
        }).ToList();
        // The arrays run in parallel: the same index in each of them belongs to the same row.
        popup.Root.Add(new C_LSelectAccount
        {
            users = [.. slots.Select(slot => slot.Row)],
            nameTxt = [.. slots.Select(slot => slot.Name)],
            levelTxt = [.. slots.Select(slot => slot.Level)],
            socialTxt = [.. slots.Select(slot => slot.Networks)],
            selectBtn = [.. slots.Select(slot => slot.Select)],
        });
        return new() { Canvas = popup.Canvas };
    }

    /// <summary>A spinner and a line of text, in the same place on each screen so that one follows the other unnoticed.</summary>
    private static (RectLayout Strip, RectLayout Line, Image Spinner, Label Text) Status(Canvas canvas, [Term] string term)
    {
        // Three screens rely on this one position, so a change to the strip's size or place moves
        // them together. A size set in just one of them would make the text jump between screens.
        var strip = canvas.Column().Sized(StripWidth, Space.Row).At(Align.Bottom, y: Space.Row);
        var line = strip.Row().Height(Space.Large);
        // The tuple is evaluated from left to right, which puts the spinner before the text.
        // Callers that add to the line afterwards add behind both.
        return (strip, line, line.Spinner(Space.Icon), line.Label(term));
    }
}
