/*
 * Builds the settings layer: a column of tabs, a panel with one page for each tab, and a
 * C_LSetting that holds the controls. Build first makes the tabs and pages through its local
 * function Page, then fills the pages, partly in statements and partly inside the initialiser of
 * C_LSetting. The small helpers each add a row, tile or pair of columns and return the pieces the
 * controller needs. Because creating a part also places it, the order of the calls is the order on
 * the page. The language tab is bound last, since it needs the finished controller.
 */
namespace Quellfire.Assets;

/// <summary>The settings, which the menu and the battles share.</summary>
public sealed class SettingsScreen : AssetModule
{
    private const float SliderWidth = 260;

    public override void Build(Pack pack)
    {
        var screen = Kit.Screen(nameof(E_LSetting), "settings_title");
        screen.Header.Spacer();
        // Quit and Resume both start hidden, and the controller gets them as quitButton and
        // closeButton. The names on the controller differ from the captions.
        var quit = screen.Header.Button("settings_quit", Icons.Exit, Tone.Danger).Named("Quit").Width(220).Hidden();
        var resume = screen.Header.MainButton("settings_resume", Icons.Play).OnKey(Key.Escape).Named("Resume").Width(220).Hidden();
        var columns = screen.Body.Row(Space.Medium);
        var side = columns.Column().Width(240);
        var tabs = side.Tabs(vertical: true);
        // The spacer takes up the slack in the column, which keeps the defaults button at the
        // foot, away from the tabs.
        side.Spacer();
        var defaults = side.Button("settings_defaults", Icons.Undo).Named("Defaults");
        var pages = columns.Panel().Box().Grow();

        // The calls to Page set the order of the tabs. This is the one call with first set, so a
        // single page is active at the start; a second one would leave two pages showing together.
        var controls = Page("settings_controls", Icons.Mouse, first: true).Page;
        var sound = Page("settings_sound", Icons.Sound).Page;
        // These three keep their tab as well as their page, because the controller takes the tab's
        // object for GRAPHICSObject, LANGUAGEObject and ACCOUNTObject, next to the page's object
        // for the matching panel.
        var (graphicsTab, graphics) = Page("settings_graphics", Icons.Display);
        var (languageTab, languages) = Page("settings_language", Icons.Globe);
        var (accountTab, account) = Page("settings_account", Icons.Person);
        var about = Page("settings_about", Icons.Info).Page.Grid(0, Space.Row, columns: 2);

        var (mouse, touch) = TwoColumns(controls, "settings_aiming", "settings_touch");
        // The row is grouped before it has any chips. They are added in the initialiser below,
        // where the medium one starts switched on.
        var quality = graphics.Setting("settings_quality", Icons.Display).Row(Space.Small, Align.Right).Grouped();
        var choices = languages.Grid(0, 88, columns: 4).Grouped();
        // The tiles are matched to the Toggle fields by position alone: flags[0] becomes
        // Toggle_China and flags[15] Toggle_Malaysia. Language.All must keep that order and hold
        // at least 16 entries, or a tile picks the wrong language or the indexing throws. A
        // further language would get a tile but no field until one is assigned below.
        var flags = Language.All.Select(language => Choice(choices, language)).ToArray();
        // The reset row is made here, ahead of the server row and the account rows, to stand first
        // on the account page. Its button is added to it later, in the initialiser.
        var reset = account.Setting("settings_reset_campaign", Icons.Undo);
        // Effects, music and battle music are added in this order, and the switch for music in
        // battle follows below them, as it is created in the initialiser.
        var (effects, tunes) = (Volume(sound, "settings_effects", Icons.Sound), Volume(sound, "settings_music", Icons.Music));
        var battleTunes = Volume(sound, "settings_battle_music", Icons.Crosshair);
        var servers = Kept(account.Setting("settings_server", Icons.Server), out var server).Dropdown().Width(180);
        // ToArray creates the four rows once. The sequence is read five times below, and without
        // it each reading would run AccountRow again and leave 20 rows on the page, with names,
        // levels and buttons belonging to different ones.
        var slots = Enumerable.Range(0, 4).Select(_ => AccountRow(account)).ToArray();
        // The initialisers run from top to bottom and create most of the rows, so moving a line
        // can move a row. A variable declared by Kept, such as gyroscope or tilt, can be used only
        // after the line that declares it.
        var settings = screen.Root.Add(new C_LSetting
        {
            controlPanel = controls.Object,
            soundPanel = sound.Object,
            languagePanel = languages.Object,
            GRAPHICSObject = graphicsTab.Object,
            LANGUAGEObject = languageTab.Object,
            ACCOUNTObject = accountTab.Object,
            RESETPVEObject = reset.Object,
            defaultButton = defaults,
            quitButton = quit,
            quitGameTxt = quit.Caption(),
            closeButton = resume,

            sensitivity = Slider(mouse, "settings_sensitivity", 2, 60),
            sensitivityScope = Slider(mouse, "settings_scope_sensitivity", 1, 30),
            aimAssist = mouse.Setting("settings_aim_assist").Switch().Named("AimAssist"),
            bulletTrailSetting = mouse.Setting("settings_bullet_camera").Switch().Named("BulletCamera"),
            gyroscopeSetting = Kept(mouse.Setting("settings_gyroscope"), out var gyroscope).Switch(),
            sensitivityGyroscope = Kept(mouse.Setting("settings_gyroscope_sensitivity"), out var tilt)
                .Slider(0.02f, 0.4f).Width(SliderWidth),
            gyroscopeObject = gyroscope,
            sensitiveGyroscopeObject = tilt,
            customButton = touch.Setting("settings_layout").Button("settings_edit", Icons.Move).Named("EditLayout"),
            moveableJoystick = Kept(touch.Setting("settings_movable_stick"), out var stick).Switch(),
            moveableJoystickObject = stick,
            accelerationMin = Kept(touch.Setting("settings_drag_slow"), out var slow)
                .Slider(0.01f, 0.2f, 0.01f).Named("settings_drag_slow").Width(SliderWidth),
            accelerationMinObject = slow,
            advanceSetting = touch.Setting("settings_advanced").Switch().Named("Advanced"),
            accelerationMax = Kept(touch.Setting("settings_drag_fast"), out var fast).Slider(0.1f, 1).Width(SliderWidth),
            friction = Kept(touch.Setting("settings_friction"), out var friction).Slider(1, 30).Width(SliderWidth),
            accelerationMaxObject = fast,
            frictionObject = friction,

            soundFX = effects.Volume,
            soundFXTgl = effects.Mute,
            music = tunes.Volume,
            musicTgl = tunes.Mute,
            battleMusic = battleTunes.Volume,
            battleMusicTgl = battleTunes.Mute,
            battleMusicSetting = sound.Setting("settings_music_in_battle", Icons.Radio).Switch().Named("MusicInBattle"),

            qualityDrpLow = quality.Chip("settings_low"),
            qualityDrpNornal = quality.Chip("settings_medium", on: true),
            qualityDrpHigh = quality.Chip("settings_high"),
            qualityPanel = graphics.Object,
            antiAliasing = graphics.Setting("settings_smooth_edges", Icons.Diamond).Switch().Named("AntiAliasing"),

            Toggle_China = flags[0],
            Toggle_English = flags[1],
            Toggle_France = flags[2],
            Toggle_German = flags[3],
            Toggle_Korean = flags[4],
            Toggle_India = flags[5],
            Toggle_Indonesian = flags[6],
            Toggle_Japan = flags[7],
            Toggle_Portugues = flags[8],
            Toggle_Russian = flags[9],
            Toggle_Spanish = flags[10],
            Toggle_Thai = flags[11],
            Toggle_Turkish = flags[12],
            Toggle_Vietnamese = flags[13],
            Toggle_Arabic = flags[14],
            Toggle_Malaysia = flags[15],
            saveButton = languages.Row(0, Align.Right).Height(Space.BigButton)
                .MainButton("settings_save", Icons.Save).Named("SaveLanguage").Width(220).Hidden(),

            resetPveBtn = reset.Button("settings_reset", tone: Tone.Danger).Named("ResetCampaign").Width(180),
            accountPanel = account.Object,
            listServerDrp = servers,
            serverPanel = server,
            users = [.. slots.Select(slot => slot.Row)],
            nameTxt = [.. slots.Select(slot => slot.Name)],
            levelTxts = [.. slots.Select(slot => slot.Level)],
            socialTxt = [.. slots.Select(slot => slot.Social)],
            selectBtn = [.. slots.Select(slot => slot.Select)],

            displayNameTxt = Fact(about, "settings_name"),
            levelTxt = Fact(about, "settings_level"),
            gameVersionTxt = Fact(about, "settings_version"),
            bundleVersionTxt = Fact(about, "settings_build"),
            dataVersionTxt = Fact(about, "settings_data_version"),
            metaVersionTxt = Fact(about, "settings_content_version"),
            modelTxt = Fact(about, "settings_computer"),
            osTxt = Fact(about, "settings_system"),
            apiTxt = Fact(about, "settings_renderer"),
            ramTxt = Fact(about, "settings_memory"),
            memTotalTxt = Fact(about, "settings_memory_reserved"),
            memAllocTxt = Fact(about, "settings_memory_used"),
        });
        // The binding needs the controller, which exists only once Add has returned it, so it
        // cannot move up to where the tab is made.
        languageTab.Changed.BindValue(settings.LoadLanguageSetting);
        pack.AddLayer(new E_LSetting { Canvas = screen.Canvas, ShowTopBar = true }, inBattle: true);

        (Toggle Tab, RectLayout Page) Page([Term] string term, Sprite icon, bool first = false)
        {
            // The page is a sibling of the other pages in the same panel, so they share one place
            // and the tabs decide which is seen. Linking the tab to the page's object covers later
            // switching, and setting Active covers the state before any tab is pressed.
            var (tab, page) = (tabs.Tab(term, icon, first), pages.Column().Named(term));
            (tab.ShownWhenOn, page.Object.Active) = (page.Object, first);
            return (tab, page);
        }
    }

    /// <summary>
    /// Both columns are created before either gets its heading, which puts the left one first in
    /// the row. The caller adds its settings beneath the headings.
    /// </summary>
    private static (RectLayout Left, RectLayout Right) TwoColumns(Component page, [Term] string left, [Term] string right)
    {
        var both = page.Row(Space.Medium).Grow();
        var columns = (Left: both.Column(), Right: both.Column());
        columns.Left.Kicker(left);
        columns.Right.Kicker(right);
        return columns;
    }

    /// <summary>Hands out a row's object while the row is being filled.</summary>
    private static Image Kept(Image row, out SceneObject kept)
    {
        // The object is stored before the row is returned, so one expression can keep the row and
        // go on to add a switch or slider to it. The controller then gets both the control and the
        // whole row.
        kept = row.Object;
        return row;
    }

    /// <summary>
    /// The minimum goes in twice, as the lower end and as the third argument: the sensitivity from
    /// 2 to 60 calls Slider(2, 60, 2). Changing a minimum therefore changes both.
    /// </summary>
    private static Slider Slider(Component page, [Term] string term, float min, float max) =>
        page.Setting(term).Slider(min, max, min).Named(term).Width(SliderWidth);

    private static (Slider Volume, Toggle Mute) Volume(Component page, [Term] string term, Sprite icon)
    {
        var row = page.Setting(term, icon);
        // These sliders are wider than the others, 260 * 1.5 = 390, and the mute chip follows in
        // the same row.
        var slider = row.Slider().Named(term).Width(SliderWidth * 1.5f);
        return (slider, row.Chip("settings_mute", Icons.Mute));
    }

    /// <summary>
    /// The language's own name is written as plain text and not looked up as a term, so that
    /// readers can find their language whatever the current one is. The tile itself is the toggle.
    /// </summary>
    private static Toggle Choice(Component grid, Language language)
    {
        var tile = grid.Surface(Palette.Raised).Named(language.Code);
        tile.Heading().Says(language.OwnName).Centered().Stretch(Space.Small);
        return tile.Selectable();
    }

    /// <summary>
    /// The row starts hidden, so a slot without an account takes no part in the page until its
    /// object is switched on. The button is created in the return statement and so comes last in
    /// the row.
    /// </summary>
    private static (SceneObject Row, Label Name, Label Social, Label Level, Button Select) AccountRow(Component page)
    {
        var row = page.ListRow().Hidden();
        row.Icon(Icons.Person, Space.Icon, Palette.Muted);
        var name = row.Strong().WithoutMarkup().Grow();
        var social = row.Note();
        var level = row.IconLabel(Icons.Experience, Palette.Friend).Width(80);
        return (row.Object, name, social, level, row.Button("settings_play_as").Width(180));
    }

    /// <summary>
    /// Each call fills one cell of the two-column grid. The caption has a fixed width of 150, which
    /// lines up the values, and the value's label is what the caller keeps.
    /// </summary>
    private static Label Fact(Component grid, [Term] string term)
    {
        var row = grid.ListRow();
        row.Label(term).Colored(Palette.Muted).Width(150);
        return row.Strong().WithoutMarkup().Grow();
    }
}
