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
        Click(RightButton);
        Until(() => Find<UIControl>().GetAim(), seconds: 2, what: "the scope");
        for (var notch = 0; notch < ZoomSteps; notch++)
        {
            Click(WheelAway);
        }

        UntilFieldSettles();
        foreach (var range in (float[])[100, 250])
        {
            // The riflemen keep within about 150 m; farther out come the machines, which fly in a while after the start.
            Until(() => NearestTo(range) is not null, seconds: 60, what: $"an enemy at about {range:0} m");
            var enemy = NearestTo(range)!;
            var distance = Vector3.Distance(enemy.Object.Position, Camera.Main!.Object.Position);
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

    private static BotNetwork? NearestTo(float range)
    {
        var eye = Camera.Main!.Object.Position;
        return BotManager.Instance!.Bots.Where(bot => bot is { IsRunning: true, Dead: false, Stats.IsFriend: false })
            .Select(bot => (bot, off: MathF.Abs(Vector3.Distance(bot.Object.Position, eye) - range)))
            .Where(each => each.off < range * NearRange).OrderBy(each => each.off).Select(each => each.bot).FirstOrDefault();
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
