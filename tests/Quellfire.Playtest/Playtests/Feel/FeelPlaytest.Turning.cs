namespace Quellfire.Playtest;

// The captured mouse, moved by counts as a real one is, and how far each count turns the view.
public sealed partial class FeelPlaytest
{
    private const uint LeftButton = 1;
    private const uint RightButton = 3;
    private const uint WheelAway = 4;
    private const uint WheelTowards = 5;
    private const int ZoomSteps = 5;
    private const float SettledDegrees = 0.0002f;

    private void TurnAlike(LocalPlayer player)
    {
        FocusTheWindow();
        for (var frame = 0; frame < 30 && !Input.CursorCaptured; frame++)
        {
            DrawnFrame();
        }

        Check(Input.CursorCaptured, "the battle captures the mouse");

        // The window ignores the jump of the cursor that capturing it makes.
        Enumerable.Range(0, 3).ToList().ForEach(_ => DrawnFrame());
        var heading = string.Concat(Moves.Select(counts => $"{counts + " counts",12}"));
        Console.WriteLine($"         {"frames a second",-16}{"view",-12}{heading}");
        var failures = new List<string>();
        var byView = new Dictionary<string, List<double>>();
        foreach (var rate in FrameRates)
        {
            FrameRate = rate;
            FaceAnEnemy();
            Note(rate, "unscoped", DegreesPerCount(player));
            Click(RightButton);
            Until(() => Find<UIControl>().GetAim(), seconds: 2, what: "the scope");
            var slider = Find<UIControl>().aimSetting;
            for (var notch = 0; notch < ZoomSteps; notch++)
            {
                Click(WheelAway);
            }

            UntilFieldSettles();
            for (var step = 0; step <= ZoomSteps; step++)
            {
                FaceAnEnemy();
                Note(rate, $"scope {Find<UIControl>().aimText.Text}", DegreesPerCount(player));
                if (step < ZoomSteps)
                {
                    var zoom = slider.Value;
                    Click(WheelTowards);
                    Until(() => slider.Value != zoom, seconds: 1, what: "the wheel to zoom out");
                    UntilFieldSettles();
                }
            }

            Click(RightButton);
            Until(() => !Find<UIControl>().GetAim(), seconds: 2, what: "the scope to come down");
            UntilFieldSettles();
        }

        foreach (var (view, degrees) in byView.Where(pair => pair.Value.Max() > pair.Value.Min() * GreatestSpread))
        {
            failures.Add($"\n  {view} differs between frame rates: {Listed(degrees)} degrees a count");
        }

        Check(failures.Count == 0, $"a count turns the view alike for every move:{string.Concat(failures)}");

        void Note(int rate, string view, double[] degrees)
        {
            Console.WriteLine($"         {rate,-16}{view,-12}{string.Concat(degrees.Select(each => $"{each,12:0.00000}"))}");
            if (degrees.Max() > degrees.Min() * GreatestSpread || degrees.Min() <= 0)
            {
                failures.Add($"\n  at {rate} frames a second, {view}: {Listed(degrees)} degrees a count");
            }

            (byView.TryGetValue(view, out var rates) ? rates : byView[view] = []).Add(degrees.Average());
        }

        static string Listed(IEnumerable<double> degrees) => string.Join(", ", degrees.Select(each => $"{each:0.00000}"));
    }

    /// <summary>For each move, the degrees by which the body turned, settled, for each count; each move is taken back after.</summary>
    private double[] DegreesPerCount(LocalPlayer player)
    {
        return [.. Moves.Select(counts => Turn(counts) / counts)];

        double Turn(int counts)
        {
            var before = Yaw();
            RealInput.MoveMouseBy(counts, 0);
            for (var frame = 0; frame < 10 && MathF.Abs(Maths.DeltaAngle(before, Yaw())) < SettledDegrees; frame++)
            {
                DrawnFrame();
            }

            var turned = Maths.DeltaAngle(before, Settled());
            RealInput.MoveMouseBy(-counts, 0);
            DrawnFrame();
            Settled();
            return turned;
        }

        float Settled()
        {
            var last = Yaw();
            for (var frame = 0; frame < FrameRate * 4; frame++)
            {
                DrawnFrame();
                var now = Yaw();
                if (MathF.Abs(Maths.DeltaAngle(last, now)) < SettledDegrees)
                {
                    return now;
                }

                last = now;
            }

            throw new PlaytestFailure("The view did not come to rest after a move of the mouse.");
        }

        float Yaw() => MathF.Atan2(player.PlayerRotate.Object.Forward.X, player.PlayerRotate.Object.Forward.Z) * Maths.ToDegrees;
    }

    /// <summary>Aims at the nearest enemy, whom aim assist, if it were at work, would hold on to.</summary>
    private void FaceAnEnemy()
    {
        var eye = Camera.Main!.Object.Position;
        var enemy = BotManager.Instance!.Bots.Where(bot => bot is { IsRunning: true, Dead: false, Stats.IsFriend: false })
            .MinBy(bot => Vector3.Distance(bot.Object.Position, eye));
        Check(enemy is not null, "an enemy is in the field");
        TryAim(() => enemy.Object.Position + Vector3.Up * 1.4f, tolerance: 0.3f, seconds: 2);
    }

    private void UntilFieldSettles()
    {
        var camera = Camera.Main!;
        var last = camera.FieldOfView;
        for (var frame = 0; frame < FrameRate * 4; frame++)
        {
            DrawnFrame();
            if (MathF.Abs(camera.FieldOfView - last) < 0.001f)
            {
                return;
            }

            last = camera.FieldOfView;
        }
    }

    private void Click(uint button)
    {
        RealInput.Button(button, down: true);
        DrawnFrame();
        RealInput.Button(button, down: false);
        DrawnFrame();
    }
}
