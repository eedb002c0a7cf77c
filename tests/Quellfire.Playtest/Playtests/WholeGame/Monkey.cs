namespace Quellfire.Playtest;

/// <summary>Presses whatever can be pressed. Any logged error fails it, and so does a screen that offers no way on.</summary>
public sealed class Monkey : Playtest
{
    private const float Minutes = 30;

    /// <summary>Longer than any loading screen, advert or bullet camera lasts.</summary>
    private const float LongestWait = 90;

    /// <summary>How long he may stay in the menus before he is sent to a battle, which he seldom finds by himself.</summary>
    private const float LongestInMenus = 150;

    private static readonly ModeType[] Modes =
        [ModeType.DeathMatchPVE, ModeType.BeachHead, ModeType.Hunting, ModeType.DeathMatchPVP, ModeType.DeathMatchPVE];

    private static readonly Key[] Keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.R, Key.Q, Key.H, Key.B, Key.F, Key.T, Key.Space, Key.Enter, Key.Escape, Key.Digit1, Key.Digit2,
        Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.MouseMiddle, Key.MouseRight, Key.MouseRight,
        Key.MouseLeft, Key.MouseLeft, Key.MouseLeft, Key.MouseLeft, Key.MouseLeft,
    ];

    private readonly Dictionary<string, int> clicks = [];

    public override string Summary => "Seeded random clicks and keys through menus and battles for 30 minutes: no error, no dead end";

    public override bool IsLong => true;

    private static bool IsInMenus => Scenes.Active.Name == SceneNames.Feature;

    protected override void Play()
    {
        var dice = new Random(Options.Seed);
        StartAtHub((_, account) =>
            (account.Info.Level, account.Info.PveScore, account.Info.Cash, account.Info.Gold) = (12, 5, 200_000, 3000));
        var (lastChoice, lastBattle, minute) = (GameTime.Real, GameTime.Real, 0);
        while (GameTime.Real < Minutes * 60)
        {
            // A picture a minute shows where he spends his time.
            if (GameTime.Real >= (minute + 1) * 60)
            {
                Shot($"minute {++minute}");
            }

            if (Input.CursorCaptured ? Fight(dice) : Browse(dice))
            {
                lastChoice = GameTime.Real;
            }

            Check(GameTime.Real - lastChoice < LongestWait, "there is something to press");
            if (!IsInMenus)
            {
                lastBattle = GameTime.Real;
            }
            else if (GameTime.Real - lastBattle > LongestInMenus)
            {
                GoToBattle(dice);
            }

            Frames(dice.Next(1, 12));
        }

        Console.WriteLine($"{clicks.Values.Sum()} clicks on {clicks.Count} different controls");
    }

    private bool Fight(Random dice)
    {
        MoveMouse(new(dice.Next(-200, 201), dice.Next(-40, 41)));
        Hold(Keys[dice.Next(Keys.Length)], dice.NextSingle() / 3);
        return true;
    }

    /// <summary>Controls that he has pressed least draw him most, so that he gets everywhere.</summary>
    private bool Browse(Random dice)
    {
        var control = Sight.Clickables().MinBy(target => (clicks.GetValueOrDefault($"{target}") + 1) * dice.NextDouble());
        if (dice.Next(12) == 0)
        {
            Press(dice.Next(3) == 0 ? Key.Enter : Key.Escape);
        }
        else if (TextInput.Focused is not null && dice.Next(2) == 0)
        {
            Type(new string(dice.GetItems<char>("Ab1 <>/{}é_", dice.Next(1, 9))));
        }
        else if (control is not null && Pointers.Reachable(control, out var point))
        {
            Log.Info($"The monkey presses {control}");
            clicks[$"{control}"] = clicks.GetValueOrDefault($"{control}") + 1;
            Wheel(dice.Next(-1, 2));
            ClickAt(point);
        }

        return control is not null;
    }

    private void GoToBattle(Random dice)
    {
        // The way back to the main menu must be open from wherever he has got to.
        Until(() => !IsInMenus || CanClick("Arsenal") || BackOut(), LongestWait);
        if (IsInMenus)
        {
            var mode = Modes[dice.Next(Modes.Length)];
            Step($"{mode}");
            try
            {
                EnterBattle(mode);
            }
            catch (PlaytestFailure) when (mode == ModeType.BeachHead && Sees(PopupContent.BeachHeadLocked))
            {
                // His clicks in the arsenal may have taken off the turret or the gun that the stage asks for; its briefing puts them back on.
                PutOnWhatIsRecommended();
                Click("StartMission");
                UntilBattleLoaded(mode);
            }
        }

        void PutOnWhatIsRecommended()
        {
            Click(Find<C_LPopupOk>().btn_Ok);
            var panel = Find<E_LCampaign>().C_LPopupRecommended;
            var equip = new Target(
                "the equip button of a recommended item",
                () => panel.ItemScrollView.Object.Descendants().Where(button => button.Name == "card_equip"));
            Until(() => !panel.GetRecommendedEnable() || (CanClick(equip) && Pressed(equip)), what: "the recommended gear on");
        }

        bool Pressed(Target target)
        {
            Click(target);
            Seconds(1);
            return false;
        }

        bool BackOut()
        {
            Press(Key.Escape);
            Press(Key.Enter);
            return false;
        }
    }
}
