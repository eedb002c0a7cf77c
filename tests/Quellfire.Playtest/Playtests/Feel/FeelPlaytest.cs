using Raylib_cs;

namespace Quellfire.Playtest;

/// <summary>How the desktop game feels: the mouse turns alike at any zoom and frame rate, keys answer at once, the window fits.</summary>
public sealed partial class FeelPlaytest : Playtest
{
    /// <summary>Two frames: the one in which the window hears the key, and the one that shows it.</summary>
    private const int MostFramesToShow = 2;

    private const float GreatestSpread = 1.05f;

    /// <summary>A campaign mission whose transport helicopters fly in from about 250 m, farther than any rifleman stands.</summary>
    private const int FarMission = 8;

    private static readonly int[] Moves = [5, 50, 500];
    private static readonly int[] FrameRates = [30, 60, 144];

    public override string Summary =>
        "Degrees a mouse count at every zoom and frame rate, keys shown within two frames, the window on small and large displays";

    public override bool WantsWindow => true;

    public override bool TakesRealInput => true;

    protected override void Play()
    {
        Check(Window is not null, "the playtest runs in a window");
        Step("the window on a small and on a large display");
        CheckWindowsFit();

        Step("a name typed on the keyboard");
        // A later mission, for enemies at the far range that the first lacks; playing through the campaign is not what is tested.
        StartLoggedIn((_, account) => (account.Info.NickName, account.Info.Level, account.Info.PveScore) = (null, Balance.TopLevel, FarMission));
        TypeTheName(Find<C_CreateNameRegion>());

        Click(Find<C_CreateNameRegion>().CreateButton);
        SettleInMenu();

        Step("a battle");
        EnterBattle(ModeType.DeathMatchPVE, stage: FarMission);
        UntilInControl();
        ReadTheNameTags();

        Step("turning by the mouse");
        TurnAlike();
    }

    /// <summary>Draws the frame, which also hears the window's input, and plays the next.</summary>
    private void DrawnFrame()
    {
        Window!.Draw();
        Frames(1);
    }

    private void FocusTheWindow()
    {
        Raylib.SetWindowFocused();
        for (var frame = 0; frame < 10 && !Raylib.IsWindowFocused(); frame++)
        {
            DrawnFrame();
        }

        Check(Raylib.IsWindowFocused(), "the window has the keyboard");
    }
}
