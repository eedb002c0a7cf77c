namespace Quellfire.Assets;

/// <summary>The death screen and the offer of more time.</summary>
internal static class OfferPanels
{
    public static UIDeath Death(Component parent)
    {
        var panel = parent.Box(nameof(UIDeath));
        var effect = DeathEffect(panel);
        var band = panel.Picture(Shapes.Band, Palette.Well).Named("Killer").Sized(1100, Space.Row).At(Align.Top, 0, 120).FadesIn().Hidden();
        var killer = band.Strong().InCapitals().WithoutMarkup().Centered().Stretch(new(160, 0));
        panel.Object.Add(new ShownWith { Backing = band.Object, Text = killer });

        var versus = new Card(panel, "hud_respawn_in");
        versus.Details.Note("hud_respawn_now");
        var cash = versus.Buttons.PriceButton(Funds.Cash).Named("RespawnForCash").Grow().Hidden();
        var gold = versus.Buttons.PriceButton(Funds.Gold).Named("RespawnForGold").Grow().Hidden();
        versus.Details.Backs(cash, gold);
        versus.Buttons.Backs(cash, gold);
        versus.Frame.Backs(versus.Ring);

        // Once the player's cash is short of a respawn, this card takes the other's place for the rest of the battle: it offers
        // gold alone, and says why the cash button has gone.
        var shortOfCash = new Card(panel, "hud_respawn_in");
        shortOfCash.Frame.Named("ShortOfCash");
        shortOfCash.Details.Note("hud_respawn_gold_only");
        var goldOnly = shortOfCash.Buttons.PriceButton(Funds.Gold).Named("RespawnForGoldOnly").Grow().Hidden();
        shortOfCash.Details.Backs(goldOnly);
        shortOfCash.Buttons.Backs(goldOnly);
        shortOfCash.Frame.Backs(shortOfCash.Ring);

        var mission = new Offer(panel, "hud_you_are_down", "hud_respawns_left");
        return panel.Object.Add(new UIDeath
        {
            deathAnim = effect,
            killedByTxt = killer,
            skipViewShooterBtn = panel.SkipButton("hud_continue").At(Align.Bottom, 0, Space.Button).Hidden(),
            respawnLoading = versus.Ring,
            respawnWithCashPVPBtn = cash,
            cashRespawnPvPTxt = cash.Caption(),
            respawnWithGoldPVPBtn = gold,
            goldRespawnPvPTxt = gold.Caption(),
            respawnLoading2 = shortOfCash.Ring,
            respawnWithGoldPVPBtn2 = goldOnly,
            goldRespawnPvPTxt2 = goldOnly.Caption(),
            endGameLoading = mission.Ring,
            respawnWithAdPVEBtn = mission.Video,
            adStatusTxt = mission.Video.Caption(),
            respawnWithGoldPVEBtn = mission.Gold,
            goldRespawnPvETxt = mission.Gold.Caption(),
            skipToEndGameBtn = mission.GiveUp,
            respawnRemainTxt = mission.Left,
            respawnByPVE = mission.VideoOnly,
        });
    }

    public static UIMoreTime MoreTime(Component parent)
    {
        var panel = parent.Box(nameof(UIMoreTime));
        var offer = new Offer(panel, "hud_out_of_time", "hud_extensions_left", videoTerm: "hud_continue");
        return panel.Object.Add(new UIMoreTime
        {
            moreTimeTxt = offer.Heading.Number(TextSize.Title).Colored(Palette.Accent),
            endGameLoading = offer.Ring,
            respawnWithAdPVEBtn = offer.Video,

            // The game would word the video's button "Respawn", and nobody has died.
            adStatusTxt = panel.Label().Hidden(),
            respawnWithGoldPVEBtn = offer.Gold,
            goldRespawnPvETxt = offer.Gold.Caption(),
            skipBtn = offer.GiveUp,
            respawnRemainTxt = offer.Left,
            respawnBy = offer.VideoOnly,
        });
    }

    private static Animator DeathEffect(Component panel)
    {
        var overlay = panel.Overlay(Shapes.Vignette, Color.White).Named("Blast").Hidden();
        overlay.Fader();
        return overlay.Object.Add(new Animator
        {
            Controller = new AnimatorController("death").States(Blast("grenade", Palette.Danger), Blast("rocket", Palette.Accent))
                .Go("grenade", "rocket", When.Equal(UIDeath.WeaponTypeParameter, UIDeath.TertiaryWeaponType)).Fade(0),
        });

        static AnimationClip Blast(string name, Color color) =>
            new AnimationClip(name, 2).Tint("", (0, color), (2, Color.Black)).Alpha("", (0, 1), (2, 0));
    }

    /// <summary>A card low on the screen, which leaves the killer in view: a heading, a count-down and a row of buttons.</summary>
    private class Card
    {
        public Card(Component panel, [Term] string title)
        {
            Frame = panel.Panel(Space.Large, Space.Medium).Named(title).Width(560).At(Align.Bottom, 0, Space.Huge).PopsIn();
            var top = Frame.Row(Space.Medium).Height(Space.BigButton);
            // The dots under an Arabic heading hang below its line; the line under it keeps clear of them.
            var words = top.Column(Space.Small, Align.Left);
            Heading = words.Row(Space.Medium);
            Heading.Title(title);
            Details = words.Row();
            Ring = top.CountDownRing();
            Buttons = Frame.Row(Space.Small);
        }

        public Image Frame { get; }
        public RectLayout Heading { get; }
        public RectLayout Details { get; }
        public UIItemLoading Ring { get; }
        public RectLayout Buttons { get; }
    }

    private sealed class Offer : Card
    {
        public Offer(Component panel, [Term] string title, [Term] string leftTerm, [Term] string? videoTerm = null) : base(panel, title)
        {
            Details.Note(leftTerm);
            Left = Details.Number(TextSize.Small);
            Video = Buttons.MainButton(videoTerm, Icons.Video).Named("WatchVideo").Grow().Hidden();
            // The price is short and the video's word may be long, as in German, so the video's button takes the room.
            Gold = Buttons.PriceButton(Funds.Gold).Named("PayGold").Hidden();
            GiveUp = Buttons.SkipButton("hud_give_up").Hidden();
            VideoOnly = Frame.Note("hud_video_only").Colored(Palette.Text).Shadowed().Centered().Disabled();
            VideoOnly.Sized(560, Space.Icon).At(Align.Top, 0, -Space.Huge);
            Frame.Backs(Video);
        }

        public Label Left { get; }
        public Button Video { get; }
        public Button Gold { get; }
        public Button GiveUp { get; }
        public Label VideoOnly { get; }
    }
}
