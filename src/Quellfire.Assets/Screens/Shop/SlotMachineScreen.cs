/*
 * Builds the slot machine's layer: payouts on one side, winners on the other, and between them the
 * jackpot, the reels, a message line and the bet and spin buttons. Symbols is shared by the payout
 * table, the reels and the game component, and its index ties them together, so its order is part
 * of the rules of the screen. The still faces, turning strips and lights made by Reel go to
 * C_LSlotMachine, which also gets the animator that runs the two rows of lamps. Animation clips
 * find their targets by object name, so those names must match between the code that builds and
 * the code that animates.
 */
namespace Quellfire.Assets;

/// <summary>The slot machine, between its payouts and its winners.</summary>
public sealed class SlotMachineScreen : AssetModule
{
    private const float SideWidth = 288;
    private const float ReelSide = 168;
    private const float SymbolSide = 104;
    private const int RecentWinners = 4;
    private const int Lamps = 15;

    /// <summary>
    /// A symbol's index is also its row in the payouts, where a higher index stands higher: the
    /// bullet is 0 at the bottom, the seven is 8 at the top. C_LSlotMachine.JackpotRow indexes this
    /// array too, so adding or moving a symbol means checking that constant.
    /// </summary>
    private static readonly Sprite[] Symbols =
    [
        .. new (Sprite Icon, Color Color)[]
        {
            (Icons.Bullet, Palette.Bronze), (Icons.Grenade, Palette.Good), (Icons.Helmet, Palette.Silver),
            (Icons.Crosshair, Palette.Friend), (Icons.Skull, Palette.Text), (Icons.Star, Palette.Accent),
            (Icons.Gem, Palette.Rare), (Icons.Crown, Palette.Gold), (Icons.Seven, Palette.Danger),
        }.Select((symbol, row) => symbol.Icon.Tinted(symbol.Color, $"Symbol{row}")),
    ];

    public override void Build(Pack pack)
    {
        var screen = Kit.Screen(nameof(E_LSlotMachine), "ui_slot");
        screen.Root.Add(new C_SpinHelper { gameNewFeed = screen.Header.Note().WithoutMarkup().Aligned(Align.Right).Grow(), delay = 6 });
        var columns = screen.Body.Row(Space.Medium);
        var payouts = Payouts(columns.Panel().Width(SideWidth));
        var cabinet = columns.Panel(Space.Large, Space.Small).Outlined(Palette.Accent.WithAlpha(0.5f));
        var winners = Winners(columns.Panel().Width(SideWidth));

        cabinet.Kicker("slot_jackpot").Centered();
        var jackpot = cabinet.Row(align: Align.Center).Price(Funds.Gold, TextSize.Display);
        var machine = cabinet.Column(Space.Medium, Align.Center).Grow();
        // The names "Top" and "Bottom" are the targets of the clips in LampMotion, whose animator
        // sits on this machine column.
        AddLamps(machine, "Top");
        var windows = machine.Row(Space.Medium, Align.Center).Height(ReelSide);
        // Reel adds a window to the row whenever it runs, and ToArray makes it run once per reel.
        // Left lazy, each later pass over the sequence would build more windows. The indexes used
        // below need at least three reels.
        var reels = Enumerable.Range(0, C_LSlotMachine.Reels).Select(_ => Reel(windows)).ToArray();
        AddLamps(machine, "Bottom");
        // The label is hidden but its box is not, so the box keeps its height and the cabinet does
        // not shift when a message appears.
        var message = cabinet.Box("Message").Height(Space.Huge).Strong().Colored(Palette.Accent).Centered().Hidden();

        var controls = cabinet.Row(Space.Small, Align.Center).Height(Space.BigButton);
        var less = controls.IconButton(Icons.Minus).Named("BetDown");
        var stake = controls.Column(0, Align.Center).Width(72);
        stake.Kicker("slot_bet").Centered();
        var price = stake.Row(align: Align.Center).Price(Funds.Gold);
        var more = controls.IconButton(Icons.Plus).Named("BetUp");
        // The spin and free-spin buttons are created in the initialiser below, which places them
        // after this gap and the bet controls.
        controls.Gap(Space.Small);
        var slots = screen.Root.Add(new C_LSlotMachine
        {
            myAnimator = machine.Object.Add(new Animator { Controller = LampMotion() }),
            image = reels[0].Face,
            image2 = reels[1].Face,
            image3 = reels[2].Face,
            animSlots = [.. reels.Select(reel => reel.Blur)],
            choises = [.. reels.Select(reel => reel.Light)],
            sprites = Symbols,
            Rewards = payouts,
            NameTexts = [.. winners.Select(row => row.Name)],
            GoldTexts = [.. winners.Select(row => row.Gold)],
            TimeTexts = [.. winners.Select(row => row.Time)],
            betDownButton = less,
            betUpButton = more,
            spinButton = controls.BigButton("slot_spin").Named("Spin").Grow().OnKey(Key.Space),
            admobButton = controls.Button("slot_free_spin", Icons.Video).Named("FreeSpin").Sized(176, Space.BigButton),
            totalBetText = price,
            spinResultText = message,
            barText = jackpot,
            spinSound = Sounds.SlotSpin,
            stopSound = Sounds.SlotStop,
            cashSound = Sounds.SlotWin,
        });
        // The bet buttons are bound here because their handlers belong to the component, which has
        // to exist first.
        less.Clicked.Bind(slots.BetDownButtonClicked);
        more.Clicked.Bind(slots.BetUpButtonClicked);
        pack.AddLayer(new E_LSlotMachine { Canvas = screen.Canvas, ShowTopBar = true });
    }

    /// <summary>The best row stands at the top.</summary>
    private static Label[] Payouts(Component panel)
    {
        panel.Kicker("slot_payouts");
        var prizes = new Label[Symbols.Length];
        // Lines are added from the last symbol to the first, yet each label is stored under its
        // symbol's index. So prizes[8] is the line at the top, and the array still runs parallel
        // to Symbols.
        for (var row = Symbols.Length - 1; row >= 0; row--)
        {
            var line = panel.ListRow(Space.Control).AsRow(Space.Tiny, padding: new(Space.Small, 0));
            for (var reel = 0; reel < C_LSlotMachine.Reels; reel++)
            {
                // The sprites were already tinted when Symbols was made, so white is used here to
                // leave their colours as they are.
                line.Icon(Symbols[row], 28, Color.White);
            }

            line.Spacer();
            prizes[row] = line.Price(Funds.Gold);
        }

        panel.Note("slot_wild");
        return prizes;
    }

    private static List<(Label Name, Label Gold, Label Time)> Winners(Component panel)
    {
        panel.Kicker("slot_last_jackpot");
        // Index 0 is the last jackpot and the recent winners follow from 1 to 4. The arrays of
        // names, gold and times given to the component keep this order, so its code must count the
        // same way.
        List<(Label, Label, Label)> rows = [Row()];
        panel.Gap(Space.Small);
        panel.Kicker("slot_winners");
        rows.AddRange(Enumerable.Range(0, RecentWinners).Select(_ => Row()));
        return rows;

        (Label, Label, Label) Row()
        {
            var row = panel.ListRow(80);
            var who = row.Column(0, Align.Left).Grow();
            return (who.Strong().WithoutMarkup().Says("–"), row.Number(TextSize.Button).Colored(Palette.Gold), who.Note());
        }
    }

    private static (Image Face, SceneObject Blur, SceneObject Light) Reel(Component row)
    {
        // The distance between the centres of neighbouring symbols on the strip, used both to
        // place them and to work out how far the strip slides.
        const float stride = SymbolSide + Space.Medium;
        var window = row.Slot(ReelSide).Clipped();
        var light = window.Overlay(Shapes.Glow, Palette.Gold.WithAlpha(0.6f)).Hidden();
        var face = window.Icon(Symbols[C_LSlotMachine.JackpotRow], SymbolSide, Color.White);
        var blur = window.Box("Turning").Hidden();
        var strip = blur.Box("Strip").Sized(SymbolSide).At(Align.Center);
        // The strip carries one symbol before the set and two after it. With nine symbols, place
        // -1 shows symbol 8, place 9 shows symbol 0 and place 10 shows symbol 1; adding the length
        // before the remainder keeps the index from going negative. After a slide of nine strides,
        // place 9 stands where place 0 began, with matching neighbours, so the loop restarts
        // without a jump.
        for (var place = -1; place <= Symbols.Length + 1; place++)
        {
            strip.Icon(Symbols[(place + Symbols.Length) % Symbols.Length], SymbolSide, Color.White.WithAlpha(0.7f))
                .At(Align.Center).Layout().AnchoredPosition = new(0, place * stride);
        }

        // Each reel has a pace of its own, or they would turn as one.
        var seconds = 0.6f + 0.07f * row.Object.Children.Count;
        // This window is already among the row's children when they are counted, so at one child
        // per reel the turns last 0.67, 0.74 and 0.81 seconds. The slide is linear, as easing
        // would make the loop pulse.
        var turn = AnimationClip.Looping("turn", seconds)
            .Slide("Strip", (0, 0, 0, Ease.Linear), (seconds, 0, -Symbols.Length * stride, Ease.Linear));
        blur.Object.Add(new Animator { Controller = new AnimatorController("reel").States(turn) });
        // The fades are added after the face and the strip so that they lie over both and soften
        // the symbols at the window's edges.
        window.Picture(Shapes.FadeFromTop, Palette.Ground).Dock(Edge.Top, Space.Huge);
        window.Picture(Shapes.FadeFromBottom, Palette.Ground).Dock(Edge.Bottom, Space.Huge);
        window.Outlined(Palette.Line);
        return (face, blur.Object, light.Object);
    }

    private static void AddLamps(Component machine, string name)
    {
        var row = machine.Row(Space.Large, Align.Center).Named(name);
        // The fader gives the row one alpha for the clips to drive, so its lamps dim together.
        row.Fader();
        for (var lamp = 0; lamp < Lamps; lamp++)
        {
            row.Icon(Shapes.Disc, 12, Palette.Gold);
        }
    }

    private static AnimatorController LampMotion()
    {
        // The two rows swing in opposite phase. In "Gold", with a loop of 0.4 seconds, the top row
        // is at 0.25 and the bottom row at 1 after 0.2 seconds, and both are back at their first
        // values at 0.4, so the loop has no visible seam.
        var controller = new AnimatorController("lamps");
        (string, float)[] paces = [("Default", 2.4f), ("Gold", 0.4f), ("Ad", 0.6f)];
        foreach (var (state, seconds) in paces)
        {
            controller.States(AnimationClip.Looping(state, seconds)
                .Alpha("Top", (0, 1), (seconds / 2, 0.25f), (seconds, 1))
                .Alpha("Bottom", (0, 0.25f), (seconds / 2, 1), (seconds, 0.25f)));
            // The trigger has the state's own name and works from any state, so code that sets it
            // depends on these exact strings.
            controller.Any(state, When.Trigger(state));
        }

        return controller;
    }
}
