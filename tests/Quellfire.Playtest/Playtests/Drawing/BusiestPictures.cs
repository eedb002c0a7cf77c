using Quellfire.Desktop;

namespace Quellfire.Playtest;

/// <summary>
/// The pictures of the hub and of the busiest battle by which a change to the renderer is judged, each with what it cost to draw:
/// the battle as it opens, its farthest enemy, and the scope on him at each step of its zoom, each at low and at medium quality. The
/// clock is stepped by hand, so two builds that draw the same picture give files equal byte for byte.
/// </summary>
public sealed class BusiestPictures : Playtest
{
    private const int LastMission = 11;
    private const int ZoomSteps = 5;
    private const int FramesTimed = 120;

    private static readonly (int Level, string Name)[] Qualities = [(Quality.Low, "low"), (Quality.Medium, "medium")];

    public override string Summary => "The hub, the busiest battle, its farthest enemy and the scope at each zoom, with their draw counts";

    public override bool WantsWindow => true;

    public override bool IsLong => true;

    protected override void Play()
    {
        StartLoggedIn((_, account) => (account.Info.Level, account.Info.PveScore) = (Balance.TopLevel, LastMission));
        SettleInMenu();
        Picture("the hub");

        EnterBattle(ModeType.DeathMatchPVE, stage: LastMission);
        UntilInControl();
        InfoExtensions.GetLocalPlayer().SetHealth(1_000_000);
        Picture("the busiest battle");
        Timed("the busiest battle");

        // The clock is stepped by hand, so the same one is the farthest in every build.
        var eye = Camera.Main!.Object;
        var farthest = BotManager.Instance!.Bots.Where(bot => bot is { IsRunning: true, Dead: false })
            .MaxBy(bot => Vector3.Distance(bot.Object.Position, eye.Position))!;
        Aim(() => farthest.Object.Position + Vector3.Up, tolerance: 0.2f);
        Picture("the farthest enemy");
        Press(Key.MouseRight);

        // The scope opens at its strongest zoom; the wheel takes it down, and back up a notch at a time.
        Wheel(-ZoomSteps);
        Seconds(1);
        for (var step = 0; step <= ZoomSteps; step++)
        {
            Aim(() => farthest.Object.Position + Vector3.Up, tolerance: 0.05f);
            Picture($"the scope at zoom step {step}, {Camera.Main.FieldOfView:F1} degrees across");
            Timed($"the scope at zoom step {step}");
            Wheel(1);
            Seconds(1);
        }
    }

    /// <summary>
    /// Takes the picture at each quality, with the figures of the frame that drew it whole. Drawing alone moves nothing in the game, and
    /// the shadows, which a change of quality draws anew and the near ones a part in each frame, are in before each.
    /// </summary>
    private void Picture(string name)
    {
        Frames(2);
        foreach (var (level, quality) in Qualities)
        {
            Quality.Level = level;
            if (Window is null)
            {
                Shot($"{name}, {quality}");
                continue;
            }

            var drawn = Window.Game.Statistics;
            for (var frame = 0; frame < 30 && (frame < 2 || drawn.StillShadowTriangles > 0); frame++)
            {
                Window.Draw();
            }

            // A view that stands still puts back its kept picture and draws anew only what moves; one that has just moved is drawn whole.
            var eye = Camera.Main!.Object;
            var place = eye.Position;
            eye.Position = place + eye.Up * 0.001f;
            drawn.CountsSamples = true;
            Window.Draw();
            drawn.CountsSamples = false;
            eye.Position = place;
            Shot($"{name}, {quality}");

            // Still scenery is drawn into the shadows ahead of need, whatever stands in the view.
            Console.WriteLine(
                $"{"",12}{name}, {quality,-6}: {drawn.Triangles - drawn.StillShadowTriangles} triangles in {drawn.DrawCalls} calls; "
                + Shaded(drawn));
        }
    }

    /// <summary>
    /// The pixels that each pass shaded, as a share of the screen's: the shadows' are in a map of their own, and a camera after the
    /// first (the rifle's) is numbered.
    /// </summary>
    private static string Shaded(FrameStatistics drawn)
    {
        double pixels = Screen.Width * Screen.Height;
        var inView = drawn.Samples.Where(pass => pass.Pass != "shadows").Sum(pass => pass.Samples) / pixels;
        var passes = drawn.Samples.Where(pass => pass.Samples > 0)
            .Select(pass => $"{(pass.Camera > 0 ? $"camera {pass.Camera} " : "")}{pass.Pass} {pass.Samples / pixels:F3}");
        return $"pixels shaded {inView:F2}× the screen ({string.Join(", ", passes)})";
    }

    /// <summary>Times some frames at each quality where the picture was taken, with the longest of them.</summary>
    private void Timed(string name)
    {
        if (Window is null)
        {
            return;
        }

        foreach (var (level, quality) in Qualities)
        {
            Quality.Level = level;
            Frames(10);
            var frames = Measure(() => Frames(FramesTimed));
            Console.WriteLine(
                $"{"",12}{name}, {quality,-6}: median frame {frames.Median:F2} ms; longest {string.Join("; ", frames.LongestFrames(2))}");
        }
    }
}
