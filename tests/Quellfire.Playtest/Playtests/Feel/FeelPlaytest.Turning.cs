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

    /// <summary>The view without the scope, beside the scope's steps 0 (the full zoom) to <see cref="ZoomSteps"/>.</summary>
    private const int Unscoped = -1;

    /// <summary>How often one view is measured before the battle is blamed: the enemies shoot back, and a death spoils a figure.</summary>
    private const int Attempts = 6;

    /// <summary>A moment without a hit, after one, before the next figure is taken.</summary>
    private const float QuietSeconds = 1;

    /// <summary>The scope's step the wheel has left it at; null when nobody knows, as after the scope was raised anew.</summary>
    private int? zoomStep;

    /// <summary>The zoom each step of the scope showed when it was first reached.</summary>
    private readonly Dictionary<int, string> zoomByStep = [];

    private void TurnAlike()
    {
        FocusTheWindow();
        for (var frame = 0; frame < 30 && !Input.CursorCaptured; frame++)
        {
            DrawnFrame();
        }

        Check(Input.CursorCaptured, "the battle captures the mouse");
        Check(Config.ToggleAimAssist, "aim assist is on, as a new player finds it, while the turns are measured");

        // The window ignores the jump of the cursor that capturing it makes.
        Enumerable.Range(0, 3).ToList().ForEach(_ => DrawnFrame());
        var heading = string.Concat(Moves.Select(counts => $"{counts + " counts",12}"));
        Console.WriteLine($"         {"frames a second",-16}{"view",-12}{heading}");
        var failures = new List<string>();
        var byView = new Dictionary<string, List<double>>();
        foreach (var rate in FrameRates)
        {
            FrameRate = rate;
            double? unscoped = null;
            for (var step = Unscoped; step <= ZoomSteps; step++)
            {
                var (view, degrees, field) = Measured(step);
                Note(rate, view, degrees);

                // The turn for a count follows the field of view, and the scope's own sensitivity, so that a count carries the
                // picture about as far at every zoom: a scope that slowed the mouse by more, or by less, would show here.
                var perField = degrees.Average() / (field * Sensitivity(step));
                unscoped ??= perField;
                if (Math.Max(perField, unscoped.Value) > Math.Min(perField, unscoped.Value) * GreatestSpread)
                {
                    var expected = unscoped.Value * field * Sensitivity(step);
                    failures.Add($"\n  at {rate} frames a second, {view} with a field of view of {field:0.0}°: {degrees.Average():0.00000}"
                        + " degrees a count, where the unscoped figure scaled by the field of view and the scope's sensitivity"
                        + $" makes {expected:0.00000}");
                }
            }

            EnterView(Unscoped);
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

        // The player's stored sensitivities, as the settings screen shows them.
        static float Sensitivity(int step) => step == Unscoped
            ? Config.GetSensitive(DefaultSetting.sensitivity)
            : Config.GetSensitiveScope(DefaultSetting.sensitivityScope);
    }

    /// <summary>
    /// The degrees a count for each move in one view, taken while nothing but the mouse moved it. A hit, a death, a respawn, a camera
    /// that takes over or a scope that comes down spoils the figure; then the player gets back on his feet and measures again.
    /// </summary>
    private (string View, double[] Degrees, float FieldOfView) Measured(int step)
    {
        var spoilers = new List<string>();
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var player = BackOnHisFeet(quiet: attempt == 0 ? 0 : QuietSeconds);
            if (!EnterView(step))
            {
                spoilers.Add(Spoiler(player, player.PlayerHealth.currentHealth, step) ?? "the scope did not reach its step");
                continue;
            }

            var zoom = Find<UIControl>().aimText.Text;
            if (step != Unscoped && !zoomByStep.TryAdd(step, zoom))
            {
                CheckEqual(zoomByStep[step], zoom);
            }

            var view = step == Unscoped ? "unscoped" : $"scope {zoom}";
            FaceAnEnemy();
            var health = player.PlayerHealth.currentHealth;
            var field = Camera.Main!.FieldOfView;
            string? spoiled = null;
            if (DegreesPerCount(player, () => spoiled ??= Spoiler(player, health, step)) is { } degrees)
            {
                return (view, degrees, field);
            }

            spoilers.Add(spoiled!);
            Console.WriteLine($"         {view}: {spoiled} during the measurement, which is taken again");
        }

        var which = step == Unscoped ? "the view without the scope" : $"the scope's step {step}";
        throw new PlaytestFailure($"No measurement of {which} went undisturbed: {string.Join("; ", spoilers)}.");
    }

    /// <summary>What, other than the mouse, has moved the view or may have since the health was read; null when nothing.</summary>
    private string? Spoiler(LocalPlayer player, int health, int step)
    {
        if (Scenes.Find<LocalPlayer>() != player || player.PlayerHealth.isDead || player.PlayerHealth.isDBNO || HealthExtensions.IsDead())
        {
            return "the player was killed";
        }

        if (player.PlayerHealth.currentHealth < health)
        {
            return "the player was shot";
        }

        if (!Input.CursorCaptured || (CameraManager.Instance is { Enabled: true }))
        {
            return "the battle took the view from the mouse";
        }

        var control = Scenes.Find<UIControl>();
        if (control?.GetAim() != (step != Unscoped))
        {
            return step == Unscoped ? "the scope came up" : "the scope came down";
        }

        return step != Unscoped && control.aimText.Text != zoomByStep.GetValueOrDefault(step, control.aimText.Text)
            ? "the zoom changed"
            : null;
    }

    /// <summary>
    /// Waits for the player to be alive, in control and unhurt for so many seconds; when he is down, he takes the offer to respawn.
    /// </summary>
    private LocalPlayer BackOnHisFeet(float quiet)
    {
        var quietSince = GameTime.Real;
        var health = int.MaxValue;
        for (var deadline = GameTime.Real + 60; GameTime.Real < deadline;)
        {
            if (Scenes.Find<LocalPlayer>() is { PlayerHealth: { isDead: false, isDBNO: false } life } player && !HealthExtensions.IsDead()
                && Input.CursorCaptured && !(CameraManager.Instance is { Enabled: true }) && Scenes.Find<UILoading>() is null)
            {
                if (life.currentHealth < health)
                {
                    (health, quietSince) = (life.currentHealth, GameTime.Real);
                }

                if (GameTime.Real - quietSince >= quiet)
                {
                    return player;
                }
            }
            else
            {
                (health, quietSince) = (int.MaxValue, GameTime.Real);
                zoomStep = null;
                if (CanClick("WatchVideo") || CanClick("PayGold"))
                {
                    Click(CanClick("WatchVideo") ? "WatchVideo" : "PayGold");
                }
            }

            DrawnFrame();
        }

        throw new PlaytestFailure("The player did not get back on his feet within a minute.");
    }

    /// <summary>Raises or lowers the scope and turns the wheel to the step, and says whether the view got there.</summary>
    private bool EnterView(int step)
    {
        var control = Find<UIControl>();
        if (control.GetAim() != (step != Unscoped))
        {
            Click(RightButton);
            zoomStep = null;
            if (!Within(2, () => control.GetAim() == (step != Unscoped)))
            {
                return false;
            }
        }

        if (step != Unscoped && zoomStep != step)
        {
            var slider = control.aimSetting;
            if (zoomStep is null || zoomStep > step)
            {
                // The wheel stops at the full zoom, whatever step the scope was at.
                for (var notch = 0; notch < ZoomSteps; notch++)
                {
                    Click(WheelAway);
                }

                zoomStep = 0;
            }

            for (; zoomStep < step; zoomStep++)
            {
                UntilFieldSettles();
                var zoom = slider.Value;
                Click(WheelTowards);
                if (!Within(1, () => slider.Value != zoom))
                {
                    zoomStep = null;
                    return false;
                }
            }
        }

        UntilFieldSettles();
        return control.GetAim() == (step != Unscoped);
    }

    /// <summary>
    /// For each move, the degrees by which the body turned, settled, for each count; each move is taken back after.
    /// Null as soon as something other than the mouse may have moved the view.
    /// </summary>
    private double[]? DegreesPerCount(LocalPlayer player, Func<string?> spoiler)
    {
        var degrees = new double[Moves.Length];
        for (var move = 0; move < Moves.Length; move++)
        {
            if (Turn(Moves[move]) is not { } turned)
            {
                return null;
            }

            degrees[move] = turned / Moves[move];
        }

        return degrees;

        float? Turn(int counts)
        {
            var before = Yaw();
            RealInput.MoveMouseBy(counts, 0);
            for (var frame = 0; frame < 10 && MathF.Abs(Maths.DeltaAngle(before, Yaw())) < SettledDegrees; frame++)
            {
                DrawnFrame();
            }

            var settled = Settled();
            RealInput.MoveMouseBy(-counts, 0);
            DrawnFrame();
            var back = Settled();
            return settled is { } after && back is not null && spoiler() is null ? Maths.DeltaAngle(before, after) : null;
        }

        float? Settled()
        {
            var last = Yaw();
            for (var frame = 0; frame < FrameRate * 4; frame++)
            {
                DrawnFrame();
                if (spoiler() is not null)
                {
                    return null;
                }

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
