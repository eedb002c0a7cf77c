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

    /// <summary>Adds the rewards panel and the buttons to the versus screen.</summary>
    public UIGameOver_ver2 Complete(UIGameOver_ver2 screen, bool offersGold)
    {
        var parts = Parts(ResultKind.Versus, offersGold);
        (screen.textKillCash, screen.textLevelCash, screen.textFarmCash, screen.textSubCash) = (parts.Kill, parts.Level, parts.Farm, parts.Sub);
        (screen.textTotalCash, screen.textExp, screen.textSubExp) = (parts.Total, parts.Exp, parts.SubExp);
        (screen.textRankpoint, screen.specButton) = (parts.Rankpoint, parts.Spectate);
        (screen.admobButton, screen.textAdmobDoubleReward, screen.loadingObj2) = (parts.Video, parts.VideoCaption, parts.VideoBusy);
        (screen.rewardButton, screen.textDoubleReward, screen.textGoldScaleReward, screen.loadingObj) =
            (parts.Gold, parts.GoldPrice, parts.GoldCaption, parts.GoldBusy);
        (screen.mainmenuButtom, screen.rematchButton, screen.textMainMenu, screen.textReMatch) =
            (parts.MainMenu, parts.Rematch, parts.MainMenuCaption, parts.RematchCaption);
        return Root.Object.Add(screen);
    }

    /// <summary>Adds the rewards panel and the buttons to the solo death match's screen, whose buttons have no captions to set.</summary>
    public UIGameEnd Complete(UIGameEnd screen)
    {
        var parts = Parts(ResultKind.Versus, offersGold: true);
        (screen.textKillCash, screen.textLevelCash, screen.textFarmCash, screen.textSubCash) = (parts.Kill, parts.Level, parts.Farm, parts.Sub);
        (screen.textTotalCash, screen.textExp, screen.textSubExp) = (parts.Total, parts.Exp, parts.SubExp);
        (screen.textRankpoint, screen.specButton) = (parts.Rankpoint, parts.Spectate);
        (screen.admobButton, screen.textAdmobDoubleReward, screen.loadingObj2) = (parts.Video, parts.VideoCaption, parts.VideoBusy);
        (screen.rewardButton, screen.textDoubleReward, screen.textGoldScaleReward, screen.loadingObj) =
            (parts.Gold, parts.GoldPrice, parts.GoldCaption, parts.GoldBusy);
        (screen.mainmenuButtom, screen.rematchButton) = (parts.MainMenu, parts.Rematch);
        return Root.Object.Add(screen);
    }

    /// <summary>Adds the rewards panel and the buttons to the campaign's screen.</summary>
    public UIGameOverPVE Complete(UIGameOverPVE screen)
    {
        var parts = Parts(ResultKind.Campaign, offersGold: true);
        (screen.textKillCash, screen.textLevelCash, screen.textFarmCash, screen.textSubCash) = (parts.Kill, parts.Level, parts.Farm, parts.Sub);
        (screen.textTotalCash, screen.textExp, screen.textSubExp, screen.textFarmExp) = (parts.Total, parts.Exp, parts.SubExp, parts.FarmExp);
        (screen.textTotalExp, screen.cashAnim, screen.expAnim) = (parts.TotalExp, parts.CashAnim, parts.ExpAnim);
        (screen.admobButton, screen.textAdmobDoubleReward, screen.loadingObj2) = (parts.Video, parts.VideoCaption, parts.VideoBusy);
        (screen.rewardButton, screen.textDoubleReward, screen.textGoldScaleReward, screen.loadingObj) =
            (parts.Gold, parts.GoldPrice, parts.GoldCaption, parts.GoldBusy);
        (screen.mainmenuButtom, screen.rematchButton, screen.textMainMenu, screen.textReMatch) =
            (parts.MainMenu, parts.Rematch, parts.MainMenuCaption, parts.RematchCaption);
        return Root.Object.Add(screen);
    }

    /// <summary>Adds the rewards panel and the buttons to the beach head's screen.</summary>
    public UIGameOverBeachHead Complete(UIGameOverBeachHead screen)
    {
        var parts = Parts(ResultKind.Mission, offersGold: true);
        (screen.textKillCash, screen.textLevelCash, screen.textFarmCash, screen.textSubCash) = (parts.Kill, parts.Level, parts.Farm, parts.Sub);
        (screen.textTotalCash, screen.textExp, screen.textSubExp) = (parts.Total, parts.Exp, parts.SubExp);
        (screen.textTotalExp, screen.cashAnim, screen.expAnim) = (parts.TotalExp, parts.CashAnim, parts.ExpAnim);
        (screen.admobButton, screen.textAdmobDoubleReward, screen.loadingObj2) = (parts.Video, parts.VideoCaption, parts.VideoBusy);
        (screen.rewardButton, screen.textDoubleReward, screen.textGoldScaleReward, screen.loadingObj) =
            (parts.Gold, parts.GoldPrice, parts.GoldCaption, parts.GoldBusy);
        (screen.mainmenuButtom, screen.rematchButton, screen.textMainMenu, screen.textReMatch) =
            (parts.MainMenu, parts.Rematch, parts.MainMenuCaption, parts.RematchCaption);
        return Root.Object.Add(screen);
    }

    /// <summary>The rewards panel and the buttons, as a screen of that kind has them.</summary>
    private RewardParts Parts(ResultKind kind, bool offersGold)
    {
        var parts = new RewardParts();
        var panel = Section("result_rewards");
        parts.Kill = Line(panel, "result_kill_cash");
        parts.Level = Line(panel, "result_level_cash");
        parts.Farm = Line(panel, "result_loot_cash");
        parts.Sub = Line(panel, "result_bonus_cash");
        parts.Total = Total(panel, Icons.Cash, Palette.Cash, "result_cash");
        parts.Total.Object.Add(new AudioSource { Clip = Sounds.Counting, Looping = true, Volume = 0.5f, PlayOnEnable = false });
        parts.Total.Object.Add(new HandleAudioSourceOutput { audioSources = [parts.Total.Object.Get<AudioSource>()] });
        panel.Divider();
        parts.Exp = Line(panel, "result_battle_exp");
        parts.SubExp = Line(panel, "result_bonus_exp");
        if (kind == ResultKind.Campaign)
        {
            parts.FarmExp = Line(panel, "result_boss_exp");
        }

        if (kind == ResultKind.Versus)
        {
            // Rank points are no sum of the experience lines, and must not be read as their total.
            panel.Divider();
            parts.Rankpoint = Total(panel, Icons.Rank, Palette.Friend, "result_rank_points");
            parts.Spectate = exits.Button("result_spectate", Icons.Eye).Width(ButtonWidth).Hidden();
        }
        else
        {
            parts.TotalExp = Total(panel, Icons.Experience, Palette.Friend, "result_exp");
            (parts.CashAnim, parts.ExpAnim) = (Bounce(parts.Total), Bounce(parts.TotalExp));
        }

        parts.Video = Offer(Icons.Video, "DoubleByVideo");
        parts.VideoCaption = CaptionOf(parts.Video);
        parts.VideoBusy = parts.Video.Spinner(Space.Icon).At(Align.Right, Space.Small).Hidden().Object;
        if (offersGold)
        {
            var gold = parts.Gold = offers.PriceButton(Funds.Gold).Named("DoubleByGold").Width(ButtonWidth + Space.Medium);

            // First in the row, or it would slide under the pointer when a free offer is taken, and a double click would spend gold.
            gold.Object.SiblingIndex = 0;
            parts.GoldPrice = gold.Caption();
            parts.GoldPrice.Colored(Palette.Gold);
            gold.Gap(Space.Tiny);
            parts.GoldCaption = CaptionOf(gold);
            parts.GoldBusy = gold.Spinner(Space.Icon).At(Align.Right, Space.Small).Hidden().Object;
        }

        parts.MainMenu = exits.Button("main_menu", Icons.Home).Named("MainMenu").Width(ButtonWidth).OnKey(Key.Escape);
        parts.Rematch = exits.MainButton("rematch", Icons.Play).Named("Rematch").Width(ButtonWidth).OnKey(Key.Enter);
        (parts.MainMenuCaption, parts.RematchCaption) = (parts.MainMenu.Caption(), parts.Rematch.Caption());
        return parts;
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

    private enum ResultKind
    {
        Versus,
        Mission,
        Campaign,
    }

    /// <summary>What the rewards panel and the buttons are made of, for the screen to take.</summary>
    private sealed class RewardParts
    {
        public Label Kill = null!, Level = null!, Farm = null!, Sub = null!, Total = null!, Exp = null!, SubExp = null!;
        public Label? FarmExp, TotalExp, Rankpoint;
        public Animator? CashAnim, ExpAnim;
        public Button? Spectate, Gold;
        public Label? GoldPrice, GoldCaption;
        public SceneObject? GoldBusy;
        public Button Video = null!, MainMenu = null!, Rematch = null!;
        public Label VideoCaption = null!, MainMenuCaption = null!, RematchCaption = null!;
        public SceneObject VideoBusy = null!;
    }
}
