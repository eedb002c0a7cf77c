namespace Quellfire.Playtest;

// The names over enemies, read through the scope at its full zoom.
public sealed partial class FeelPlaytest
{
    /// <summary>The height of a name that can be read at a glance, in pixels of the window.</summary>
    private const float ReadableName = 14;

    private void ReadTheNameTags()
    {
        Step("name tags through the scope");
        FocusTheWindow();
        Click(RightButton);
        Until(() => Find<UIControl>().GetAim(), seconds: 2, what: "the scope");
        for (var notch = 0; notch < ZoomSteps; notch++)
        {
            Click(WheelAway);
        }

        UntilFieldSettles();
        foreach (var range in (float[])[100, 250])
        {
            var eye = Camera.Main!.Object.Position;
            var enemy = BotManager.Instance!.Bots.Where(bot => bot is { IsRunning: true, Dead: false, Stats.IsFriend: false })
                .MinBy(bot => MathF.Abs(Vector3.Distance(bot.Object.Position, eye) - range));
            Check(enemy is not null, "an enemy is in the field");
            var distance = Vector3.Distance(enemy.Object.Position, eye);
            Step($"a name tag at {distance:0} m");
            TryAim(() => enemy.Object.Position + (Vector3.Up * 1.2f), tolerance: 0.05f, seconds: 2);
            Seconds(0.5f);
            var plate = enemy.Object.FindInChildren<UIRemotePlayerInfo>()!;
            Check(plate.Enabled && plate.infoGroup.Find<FadeGroup>()?.Alpha == 1, "the plate over the enemy in the scope is shown");
            var (name, height) = (plate.playerName, NameHeight(plate.playerName));
            Console.WriteLine($"         \"{name.Text}\" at {distance:0} m is {height:0} pixels tall through the scope");
            Check(height >= ReadableName, $"the name over an enemy at {distance:0} m is {height:0} pixels tall, which cannot be read");
        }

        // The bolt is worked outside the scope, with the right hand.
        Step("a shot from the scope");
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

        Until(() => Find<UIControl>().GetAim() && Find<LocalPlayer>().PlayerInventory.currentWeapon?.aimClick == true, seconds: 3);
        Click(RightButton);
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
