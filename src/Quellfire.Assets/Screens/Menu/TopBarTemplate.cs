/*
 * Builds the strip that runs along the top of the menus and stores it as a resource instead of
 * adding it to the pack as a layer. The strip is a row, so the order of calls is the order on
 * screen: AddBar puts in the way back, the player's card, the title and the energy, and then Build
 * adds gold and cash. Purse makes the plate for each of the three funds. Two components on the
 * same canvas receive the parts: C_Currency for gold and cash, C_Topbar for the rest.
 */
namespace Quellfire.Assets;

/// <summary>The strip above the menus: the player or the way back on the left, and what he has to spend on the right.</summary>
public sealed class TopBarTemplate : AssetModule
{
    private const float PurseWidth = 168;
    private const float ExperienceWidth = 140;
    private const float FlourishSeconds = 0.8f;

    public override void Build(Pack pack)
    {
        var canvas = Kit.Layer(C_UIManager.TopBarName);
        var strip = canvas.Picture(null, Palette.Ground.WithAlpha(0.9f)).Named("Strip").Dock(Edge.Top, Space.TopBar).Blocking();
        strip.Picture(null, Palette.Line).Dock(Edge.Bottom, 1);
        strip.AsRow(padding: new(Space.Margin, 0));
        AddBar(canvas, strip);
        var (gold, cash) = (Purse(strip, Funds.Gold), Purse(strip, Funds.Cash));
        canvas.Object.Add(new C_Currency
        {
            GoldTxt = gold.Amount,
            GoldBtn = gold.Button,
            goldNtfObject = gold.Button.Badge().Hidden().Object,
            CashTxt = cash.Amount,
            CashBtn = cash.Button,
            cashNtfObject = cash.Button.Badge().Hidden().Object,
        });
        // The bar starts hidden, so it has to be shown by whoever loads it.
        canvas.Leads(new E_Topbar { Canvas = canvas }).Hidden();
        // The path is put together from the same constants that the canvas name and the layer
        // manager use, so that a rename stays in step.
        pack.Resources.Add($"{C_LayerManager.Folder}/{C_UIManager.TopBarName}", canvas.Object);
    }

    private static void AddBar(Canvas canvas, Image strip)
    {
        // The back button starts hidden and the player's card beside it starts shown; both go to
        // C_Topbar, which can swap them at the left end.
        var back = strip.Button("menu_back", Icons.Back).Named(GuideTarget.Back).Height(Space.Control).WithSound(Sounds.Back).Hidden();
        back.KeyHint(Key.Escape);
        // As tall as the avatar, so that the card keeps its distance from the window's top.
        var player = strip.Row(Space.Medium).Named("Player").Hug().Height(Space.Button);
        var card = player.Surface(Color.Clear).Named("Profile").Hug().Height(Space.Button).AsRow(12, padding: new(0, 0, Space.Small, 0));
        var avatar = card.Slot(Space.Button).Icon(null, Space.Control);
        var lines = card.Column(0, Align.Left).Hug();
        var (identity, progress) = (lines.Row().Hug(), lines.Row().Hug());
        var (name, flag) = (identity.Strong().WithoutMarkup(), identity.Icon());
        progress.Kicker("menu_level");
        var level = progress.Number(TextSize.Body).Colored(Palette.Accent);
        var gain = progress.Bar(Palette.Text, height: 6).Width(ExperienceWidth);
        // Two fills share one track. The accent one is added after the pale one and lies over it,
        // so the pale one shows only where it reaches further, as it can for experience just
        // gained.
        var (fill, experience) = (gain.Holder().Filling(Palette.Accent), progress.Note().OfSize(TextSize.Smallest));
        // The gold text is a child of the experience text and lies over it, so its flash takes no
        // room in the row.
        var shine = experience.Note().OfSize(TextSize.Smallest).Colored(Palette.Gold);
        var rank = player.IconLabel(Icons.Trophy, Palette.Gold, TextSize.Button).Bold();
        var rename = player.IconButton(Icons.Edit, Tone.Ghost).Named("Rename").Hidden();
        strip.Gap(Space.Tiny);
        var title = strip.Kicker().OfSize(TextSize.Small);
        strip.Spacer();
        var (slots, ranking) = (strip.IconButton(Icons.SlotMachine, Tone.Ghost), strip.IconButton(Icons.Podium, Tone.Ghost));
        var energyPlace = strip.Box("Energy place").Sized(PurseWidth + Space.Large, Space.Control);
        // Two holders lie in one place of fixed size, and the energy purse starts in the first.
        // C_Topbar gets both holders and the purse, so the purse can change parent without moving
        // its neighbours; its button is stretched to fit the holder.
        var (inMenus, onMap) = (energyPlace.Box("In menus"), energyPlace.Box("On the map").Hidden());
        var energy = Purse(inMenus, Funds.Energy);
        var countDown = energy.Button.Note();
        // The countdown is added last and would stand after the plus sign; this moves it to just
        // behind the amount.
        countDown.Object.SiblingIndex = energy.Amount.Object.SiblingIndex + 1;
        canvas.Object.Add(new C_Topbar
        {
            CloseBtn = back,
            LayerNameTxt = title,
            ProfileObj = player.Object,
            ProfileBtn = card.Clickable(),
            AvatarImg = avatar,
            DisplayNameTxt = name,
            RegionImg = flag,
            LevelTxt = level,
            ExpImg = fill,
            Exp2Img = gain,
            ExpTxt = experience,
            Exp2Txt = shine,
            levelUpAnimator = Flourish(shine),
            RankPointTxt = rank,
            ChangeNameFreeButton = rename,
            SlotMachineButton = slots,
            LeaderboardButton = ranking,
            EnergyButton = energy.Button.Stretch(),
            energyHave = energy.Amount,
            energyCountDown = countDown,
            myEnergy = energy.Button.Object,
            mainmenuParent = inMenus.Object,
            worldMapParent = onMap.Object,
            canvasGroup = canvas.Fader(),
        });
    }

    /// <summary>
    /// The whole plate is the button, and the plus sign is only a picture on it. The amount grows,
    /// which pushes the plus to the right end.
    /// </summary>
    private static (Button Button, Label Amount) Purse(Component parent, Funds funds)
    {
        var plate = parent.Surface(Palette.Raised).Named($"{funds}").Sized(PurseWidth, Space.Control).Outlined(Palette.Line);
        plate.AsRow(padding: new(12, 0)).Icon(Kit.IconOf(funds), color: Kit.ColorOf(funds));
        var amount = plate.Number(TextSize.Button).Grow();
        plate.Icon(Icons.Plus, Space.Medium, Palette.Muted);
        return (plate.Clickable(), amount);
    }

    /// <summary>Lights a piece up once each time its animator is switched on.</summary>
    private static Animator Flourish(Component piece)
    {
        // The light peaks at 0.15 and is gone by 0.6, while the clip loops at 0.8. The event at
        // 0.7 falls in the dark stretch between, so stopping the animator there cuts off nothing
        // visible and prevents a second flash.
        var clip = AnimationClip.Looping("flourish", FlourishSeconds).Alpha("", (0, 0), (0.15f, 1), (0.6f, 0), (FlourishSeconds, 0))
            .Event(0.7f, nameof(LevelUpAnimationEvent.AnimationAudioEvent));
        // The animator starts disabled and sets no alpha until it is switched on, so the piece has
        // to be made invisible here.
        piece.Fader().Alpha = 0;
        var animator = piece.Object.Add(new Animator { Controller = new AnimatorController(clip.Name).States(clip), Enabled = false });
        // The clip names its event by method, so the component with that method goes on the same
        // object as the animator.
        return piece.Object.Add(new LevelUpAnimationEvent { myAnimator = animator }).myAnimator;
    }
}
