namespace Quellfire.Assets;

/// <summary>The page that every result screen is laid out on: a heading, panels side by side, and a row of buttons.</summary>
internal sealed class ResultFrame
{
    /// <summary>The width of the versus screen, which the tutorial ends on.</summary>
    public const float VersusWidth = 960;

    private const float LineHeight = 32;
    private const float ButtonWidth = 208;
    private const float PageHeight = 640;

    private readonly RectLayout offers;
    private readonly RectLayout exits;

    public ResultFrame(Component parent, string name, float width)
    {
        Root = parent.Box(name).FadesIn().Hidden();
        Root.Picture(null, Palette.Ground.WithAlpha(0.92f)).Stretch().Blocking();
        var page = Root.Column(Space.Medium).Sized(width, PageHeight).At(Align.Center);
        Heading = page.Column(0, Align.Center).Height(128);
        Body = page.Row(Space.Medium).Height(416);
        var footer = page.Row(Space.Medium).Height(Space.BigButton);
        (offers, exits) = (footer.Row(Space.Medium).Hug(), footer.Row(Space.Medium, Align.Right));
    }

    /// <summary>
    /// The room that a note laid over a page of this width may take without covering its panels or its main-menu button: the footer,
    /// left of that one button. As placed by <see cref="Kit.At"/> from the bottom of the screen: the centre's offset and the bottom margin.
    /// </summary>
    public static (float X, float Bottom, float Width, float Height) BesideMainMenu(float width)
    {
        var noteWidth = width - ButtonWidth - Space.Medium;
        return ((noteWidth - width) / 2, (Screen.StandardHeight - PageHeight) / 2, noteWidth, Space.BigButton);
    }

    public RectLayout Root { get; }
    public RectLayout Heading { get; }
    public RectLayout Body { get; }

    /// <summary>What a screen needs to remember that the player has been asked for a rating.</summary>
    public E_UserInfo UserInfo => Root.Object.Add(new E_UserInfo { Components = [Root.Object.Add(new C_UserInfo())] });

    /// <summary>
    /// The player's own name under the verdict and its killer; a name is the player's to choose, so it is never read as markup.
    /// </summary>
    public Label PlayerName() => Heading.Strong().Colored(Palette.Muted).WithoutMarkup().Centered().Height(Space.Large);

    public Label Verdict() => Heading.Title().OfSize(TextSize.Display).Centered().Height(60);

    public Label Subtitle() => Heading.Title().Colored(Palette.Accent).Centered().Height(40);

    public Image Section([Term] string term)
    {
        var panel = Body.Panel(Space.Large, Space.Tiny);
        panel.Kicker(term).Height(Space.Large);
        return panel;
    }

    /// <summary>A line with a figure at its end; returns the figure.</summary>
    public static Label Figure(Component panel, Sprite icon, [Term] string term)
    {
        var row = panel.Row(12).Height(Space.Row - Space.Tiny);
        row.Icon(icon, 28, Palette.Muted);
        row.Label(term).Grow();
        return row.Number().Says("0");
    }

    /// <summary>Adds the rewards panel and the buttons to a screen.</summary>
    public T Complete<T>(T screen, bool offersGold = true) where T : ResultScreen
    {
        var panel = Section("result_rewards");
        screen.textKillCash = Line(panel, "result_kill_cash");
        screen.textLevelCash = Line(panel, "result_level_cash");
        screen.textFarmCash = Line(panel, "result_loot_cash");
        screen.textSubCash = Line(panel, "result_bonus_cash");
        screen.textTotalCash = Total(panel, Icons.Cash, Palette.Cash, "result_cash");
        screen.textTotalCash.Object.Add(new AudioSource { Clip = Sounds.Counting, Looping = true, Volume = 0.5f, PlayOnEnable = false });
        screen.textTotalCash.Object.Add(new HandleAudioSourceOutput { audioSources = [screen.textTotalCash.Object.Get<AudioSource>()] });
        panel.Divider();
        screen.textExp = Line(panel, "result_battle_exp");
        screen.textSubExp = Line(panel, "result_bonus_exp");
        (screen as UIGameOverPVE)?.textFarmExp = Line(panel, "result_boss_exp");
        switch (screen)
        {
            case MissionResultScreen mission:
                mission.textTotalExp = Total(panel, Icons.Experience, Palette.Friend, "result_exp");
                (mission.cashAnim, mission.expAnim) = (Bounce(screen.textTotalCash), Bounce(mission.textTotalExp));
                break;
            case VersusResultScreen versus:
                // Rank points are no sum of the experience lines, and must not be read as their total.
                panel.Divider();
                versus.textRankpoint = Total(panel, Icons.Rank, Palette.Friend, "result_rank_points");
                versus.specButton = exits.Button("result_spectate", Icons.Eye).Width(ButtonWidth).Hidden();
                break;
        }

        AddOffers(screen, offersGold);
        screen.mainmenuButtom = exits.Button("main_menu", Icons.Home).Named("MainMenu").Width(ButtonWidth).OnKey(Key.Escape);
        screen.rematchButton = exits.MainButton("rematch", Icons.Play).Named("Rematch").Width(ButtonWidth).OnKey(Key.Enter);
        (screen.textMainMenu, screen.textReMatch) = (screen.mainmenuButtom.Caption(), screen.rematchButton.Caption());
        return Root.Object.Add(screen);
    }

    public Button Offer(Sprite icon, string name) => offers.Button(null, icon).Named(name).Width(ButtonWidth - Space.Large);

    public static Label CaptionOf(Button offer) => offer.Label().Bold().InCapitals().Inked();

    private static Label Line(Component panel, [Term] string term)
    {
        var row = panel.Row().Height(LineHeight - Space.Tiny);
        row.Label(term).Colored(Palette.Muted).Grow();
        return row.Strong().Says("0");
    }

    private static Label Total(Component panel, Sprite icon, Color color, [Term] string term)
    {
        var row = panel.Row(12).Height(Space.Button);
        row.Icon(icon, Space.Huge, color);
        row.Heading(term).InCapitals().Grow();
        return row.Number(TextSize.Title).Colored(color).Says("0");
    }

    private static Animator Bounce(Label total) => total.Object.Add(new Animator
    {
        Controller = new AnimatorController("Total").State("still")
            .Once(new AnimationClip("bounce", 0.4f).Scale("", (0, 1f), (0.12f, 1.4f), (0.4f, 1f)), "up", then: "still").Fade(0),
    });

    private void AddOffers(ResultScreen screen, bool offersGold)
    {
        screen.admobButton = Offer(Icons.Video, "DoubleByVideo");
        screen.textAdmobDoubleReward = CaptionOf(screen.admobButton);
        screen.loadingObj2 = screen.admobButton.Spinner(Space.Icon).At(Align.Right, Space.Small).Hidden().Object;
        if (offersGold)
        {
            screen.rewardButton = offers.PriceButton(Funds.Gold).Named("DoubleByGold").Width(ButtonWidth + Space.Medium);

            // First in the row, or it would slide under the pointer when a free offer is taken, and a double click would spend gold.
            screen.rewardButton.Object.SiblingIndex = 0;
            screen.textDoubleReward = screen.rewardButton.Caption();
            screen.textDoubleReward.Colored(Palette.Gold);
            screen.rewardButton.Gap(Space.Tiny);
            screen.textGoldScaleReward = CaptionOf(screen.rewardButton);
            screen.loadingObj = screen.rewardButton.Spinner(Space.Icon).At(Align.Right, Space.Small).Hidden().Object;
        }
    }
}
