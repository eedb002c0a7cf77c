namespace Quellfire.Playtest;

// The names over enemies, read through the scope at its full zoom.
public sealed partial class FeelPlaytest
{
    /// <summary>The height of a name that can be read at a glance, in pixels of the window.</summary>
    private const float ReadableName = 14;

    /// <summary>How far from the named range the enemy read may stand, as a part of it.</summary>
    private const float NearRange = 0.2f;

    private void ReadTheNameTags()
    {
        Step("name tags through the scope");
        FocusTheWindow();
        foreach (var range in (float[])[100, 250])
        {
            Again($"the name tag at {range:0} m", player => EnterView(0) && ReadANameTag(player, range));
        }

        // The bolt is worked outside the scope, with the right hand.
        Step("a shot from the scope");
        Again("the shot", player => EnterView(0) && WorkTheBolt(player));
        Click(RightButton);
    }

    /// <summary>Does a thing until the view stays the player's throughout, as it may not when he is killed.</summary>
    private void Again(string what, Func<LocalPlayer, bool> done)
    {
        for (var attempt = 1; ; attempt++)
        {
            var player = BackOnHisFeet(quiet: 0);
            if (done(player))
            {
                return;
            }

            var spoiled = ViewTaken(player) ?? "the scope did not reach its step";
            Check(attempt < Attempts, $"{what} without the view taken away; the last time {spoiled}");
            Console.WriteLine($"         {what}: {spoiled}, and it is done again");
        }
    }

    /// <summary>What took the view from the player: a death, a camera, a scope come down; a hit leaves a name tag where it is.</summary>
    private string? ViewTaken(LocalPlayer player) => Spoiler(player, health: 0, step: 0);

    /// <summary>Reads the name over the enemy nearest to the range, and says whether the view stayed the player's meanwhile.</summary>
    private bool ReadANameTag(LocalPlayer player, float range)
    {
        // A step of its own, so that the picture of the last name tag is taken while it is read and not after the wait.
        Step($"an enemy sought at about {range:0} m");

        // The riflemen keep within about 150 m; farther out come the machines, which fly in a while after the start.
        Check(Within(60, () => NearestTo(range) is not null || ViewTaken(player) is not null), $"an enemy at about {range:0} m");
        if (ViewTaken(player) is not null)
        {
            return false;
        }

        var enemy = NearestTo(range)!;
        var distance = Vector3.Distance(enemy.Object.Position, Camera.Main!.Object.Position);
        Step($"a name tag at {distance:0} m");
        TryAim(() => enemy.Object.Position + (Vector3.Up * 1.2f), tolerance: 0.05f, seconds: 2);
        Seconds(0.5f);
        if (ViewTaken(player) is not null)
        {
            return false;
        }

        var plate = enemy.Object.FindInChildren<UIRemotePlayerInfo>()!;
        Check(plate.Enabled && plate.infoGroup.Find<FadeGroup>()?.Alpha == 1, "the plate over the enemy in the scope is shown");
        var (name, height) = (plate.playerName, NameHeight(plate.playerName));
        Console.WriteLine($"         \"{name.Text}\" at {distance:0} m is {height:0} pixels tall through the scope");
        Check(height >= ReadableName, $"the name over an enemy at {distance:0} m is {height:0} pixels tall, which cannot be read");
        CheckOverHim(enemy, name);
        return true;
    }

    /// <summary>Fires from the scope, pictures the bolt at work, and says whether the view stayed the player's all along.</summary>
    private bool WorkTheBolt(LocalPlayer player)
    {
        Click(LeftButton);
        var moments = new[]
        {
            (0.3f, "the bolt lifted"), (0.2f, "the bolt drawn back"), (0.2f, "the bolt pushed home"), (0.17f, "the scope back"),
        };
        foreach (var (seconds, moment) in moments)
        {
            Seconds(seconds);
            Shot(moment);
        }

        var control = Find<UIControl>();
        var back = Within(3, () => control.GetAim() && player.PlayerInventory.currentWeapon?.aimClick == true);
        Check(back || ViewTaken(player) is not null, "the scope comes back after the bolt is worked");
        return ViewTaken(player) is null;
    }

    private static BotNetwork? NearestTo(float range)
    {
        var eye = Camera.Main!.Object.Position;
        return BotManager.Instance!.Bots.Where(bot => bot is { IsRunning: true, Dead: false, Stats.IsFriend: false })
            .Select(bot => (bot, off: MathF.Abs(Vector3.Distance(bot.Object.Position, eye) - range)))
            .Where(each => each.off < range * NearRange).OrderBy(each => each.off).Select(each => each.bot).FirstOrDefault();
    }

    /// <summary>The name stands over the one it names, not somewhere else in the scope.</summary>
    private static void CheckOverHim(BotNetwork enemy, Label name)
    {
        var camera = Camera.Main!;
        var bounds = name.Layout.Rect;
        var (left, right) = (new Vector3(bounds.Min.X, bounds.Center.Y, 0), new Vector3(bounds.Max.X, bounds.Center.Y, 0));
        var (from, to) = (OnScreen(name.Object.TransformPoint(left)), OnScreen(name.Object.TransformPoint(right)));
        var centre = (from + to) / 2;
        var (feet, aimed) = (OnScreen(enemy.Object.Position), OnScreen(enemy.Object.Position + (Vector3.Up * 1.2f)));

        // Whichever way the window counts its rows: farther from his feet than the point aimed at, on the same side.
        var above = MathF.Sign(centre.Y - feet.Y) == MathF.Sign(aimed.Y - feet.Y)
            && MathF.Abs(centre.Y - feet.Y) > MathF.Abs(aimed.Y - feet.Y);
        Check(
            above && MathF.Abs(centre.X - aimed.X) <= Vector2.Distance(from, to) / 2,
            $"the name \"{name.Text}\" stands at {centre} over the enemy seen at {aimed}");

        Vector2 OnScreen(Vector3 point) => camera.WorldToScreen(point).XY;
    }

    /// <summary>How tall the name's line stands in the window, from its corners as the main camera sees them.</summary>
    private static float NameHeight(Label name)
    {
        var camera = Camera.Main!;
        var bounds = name.Layout.Rect;
        var (bottom, top) = (new Vector3(bounds.Center.X, bounds.Min.Y, 0), new Vector3(bounds.Center.X, bounds.Max.Y, 0));
        var (low, high) = (camera.WorldToScreen(name.Object.TransformPoint(bottom)), camera.WorldToScreen(name.Object.TransformPoint(top)));
        return Vector2.Distance(low.XY, high.XY);
    }
}
