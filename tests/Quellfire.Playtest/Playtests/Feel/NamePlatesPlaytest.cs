namespace Quellfire.Playtest;

/// <summary>
/// Enemy names through the scope, as the picture shows them, on the first mission's gate street seen from the spawn roof: a name in
/// clear view beyond the pennants is drawn whole, as it is when drawn before everything; a name behind a wall stays hidden.
/// </summary>
public sealed class NamePlatesPlaytest : Playtest
{
    /// <summary>Where the pennants hang across the street, in the depth of the map.</summary>
    private const float Pennants = 114;

    /// <summary>Channels that two pictures may differ by at a pixel and still count as alike, for the rounding of the blend.</summary>
    private const int Alike = 48;

    /// <summary>The share of the name's own pixels that may differ from the name drawn in front of everything.</summary>
    private const float Spoilt = 0.05f;

    /// <summary>Fewest pixels that the name must change in its box for the picture to be read at all.</summary>
    private const int Legible = 60;

    public override string Summary => "A name in the scope is whole across the pennants and hidden behind a wall, read from the picture";

    public override bool WantsWindow => true;

    protected override PictureSize? WindowSize => new(1366, 768);

    protected override void Play()
    {
        Check(Window is not null, "the playtest runs in a window");
        StartLoggedIn();
        EnterBattle(ModeType.DeathMatchPVE);
        var player = UntilInControl();
        Until(() => Input.CursorCaptured, what: "the controls");

        // The names are under test, not survival.
        InfoExtensions.GetLocalPlayer().SetProtect(float.MaxValue);

        Step("a name beyond the pennants");
        var far = Enemy(player, bot => bot.Object.Position.Z > Pennants + 4 && Clear(bot), "an enemy in clear view beyond the pennants");
        var (changed, coverage) = Read(far, "beyond the pennants");
        Check(
            changed <= coverage * Spoilt,
            $"the name beyond the pennants is whole: {changed} of its {coverage} pixels differ from the name drawn before everything");

        Step("a name behind a wall");

        // Crouched, he has the roof's parapet between him and the street.
        if (Find<UIControl>().GetAim())
        {
            Press(Key.MouseRight);
            Seconds(0.5f);
        }

        Press(Key.C);
        Seconds(1);
        var hidden = Enemy(player, bot => !Clear(bot), "an enemy behind a wall");
        var (shown, behind) = Read(hidden, "behind a wall", against: Picture.Hidden);
        Check(shown <= behind * Spoilt, $"the name behind a wall stays hidden: {shown} of its {behind} pixels are drawn");
    }

    private enum Picture
    {
        AsDrawn,
        InFront,
        Hidden,
    }

    private static bool Clear(BotNetwork bot) => !Physics.CastLine(
        Camera.Main!.Object.Position, Plate(bot).Object.Position, out _, Layers.WallMask, triggers: false);

    private static UIRemotePlayerInfo Plate(BotNetwork bot) => bot.Object.FindInChildren<UIRemotePlayerInfo>()!;

    /// <summary>Waits for a living enemy that fits, nearest to the middle of the street's far end.</summary>
    private BotNetwork Enemy(LocalPlayer player, Func<BotNetwork, bool> fits, string what)
    {
        BotNetwork? Found() => BotManager.Instance!.Bots
            .Where(bot => bot is { IsRunning: true, Dead: false, Stats.IsFriend: false } && fits(bot))
            .OrderBy(bot => Vector3.Distance(bot.Object.Position, player.Object.Position + new Vector3(0, 0, 130)))
            .FirstOrDefault();
        Check(Within(60, () => Found() is not null), what);
        return Found()!;
    }

    /// <summary>
    /// Scopes on the enemy and pictures his name three ways: as the game draws it, drawn in front of everything, and not drawn. Gives
    /// how many pixels of the name's box differ between the game's picture and the one named, and how many the name itself covers.
    /// </summary>
    private (int Changed, int Coverage) Read(BotNetwork enemy, string where, Picture against = Picture.InFront)
    {
        if (Find<UIControl>().GetAim())
        {
            Press(Key.MouseRight);
            Seconds(0.5f);
        }

        TryAim(() => enemy.Object.Position + (Vector3.Up * 1.2f), tolerance: 1, seconds: 2);
        Press(Key.MouseRight);
        Seconds(0.6f);
        TryAim(() => enemy.Object.Position + (Vector3.Up * 1.2f), tolerance: 0.05f, seconds: 2);
        Seconds(0.3f);

        var plate = Plate(enemy);
        var eye = Camera.Main!.Object.Position;
        Console.WriteLine($"         \"{plate.playerName.Text}\" at {enemy.Object.Position}, seen from {eye}, {Vector3.Distance(eye, enemy.Object.Position):0} m");
        // Behind a wall the body is not drawn, and the plate may be switched off with it: only the picture says whether it shows.
        var up = Within(1, () => plate.Enabled && plate.infoGroup.Find<FadeGroup>()?.Alpha == 1);
        Check(up || against == Picture.Hidden, $"the plate over the enemy {where} is up in the scope");
        Shot($"the name {where}");

        var box = Box(plate.playerName);
        var pictures = new Dictionary<Picture, (byte R, byte G, byte B)[,]>();
        var canvas = plate.Object.Get<Canvas>();
        var (onTop, enabled) = (canvas.OnTop, plate.Enabled);
        foreach (var picture in Enum.GetValues<Picture>())
        {
            // The two pictures to compare with are drawn by the playtest from the same frame, and the plate put back as it was.
            if (picture == Picture.InFront && !enabled)
            {
                // A plate that the game switched off is laid out again in a frame of its own before it can be drawn.
                plate.SetEnable(true);
                Frames(1);
            }

            canvas.OnTop = picture == Picture.InFront || (picture == Picture.AsDrawn && onTop);
            plate.Object.Active = picture != Picture.Hidden;
            pictures[picture] = Take(box, $"{where} {picture}");
        }

        (canvas.OnTop, plate.Object.Active) = (onTop, true);
        plate.SetEnable(enabled);
        var coverage = Differing(pictures[Picture.InFront], pictures[Picture.Hidden]);
        var changed = Differing(pictures[Picture.AsDrawn], pictures[against]);
        Console.WriteLine($"         the name's box {box}: {coverage} pixels of the name, {changed} differ from it {against}");
        Check(coverage >= Legible, $"the name {where} covers {coverage} pixels of its box {box}, too few to read");
        return (changed, coverage);
    }

    /// <summary>The name's box in the picture's pixels, whose rows count from the top where the camera's count from the bottom.</summary>
    private static (int Left, int Top, int Right, int Bottom) Box(Label name)
    {
        var camera = Camera.Main!;
        var bounds = name.Layout.Rect;
        var corners = new[] { bounds.Min, bounds.Max, new(bounds.Min.X, bounds.Max.Y), new(bounds.Max.X, bounds.Min.Y) }
            .Select(corner => camera.WorldToScreen(name.Object.TransformPoint(new Vector3(corner.X, corner.Y, 0))).XY)
            .Select(point => new Vector2(point.X, Screen.Height - point.Y)).ToArray();
        return (
            (int)corners.Min(corner => corner.X), (int)corners.Min(corner => corner.Y),
            (int)MathF.Ceiling(corners.Max(corner => corner.X)), (int)MathF.Ceiling(corners.Max(corner => corner.Y)));
    }

    /// <summary>Draws the frame as it stands and reads the box out of the picture.</summary>
    private (byte R, byte G, byte B)[,] Take((int Left, int Top, int Right, int Bottom) box, string name)
    {
        Window!.Draw();
        var file = Path.Combine(DataFolder, $"{name.Replace(' ', '-')}.png");
        Window.Game.SaveScreenshot(file);
        Console.WriteLine($"         picture {file}");
        var image = Raylib_cs.Raylib.LoadImage(file);
        try
        {
            var (width, height) = (box.Right - box.Left, box.Bottom - box.Top);
            var pixels = new (byte R, byte G, byte B)[Math.Max(width, 0), Math.Max(height, 0)];
            for (var x = 0; x < width; x++)
            {
                for (var y = 0; y < height; y++)
                {
                    var (column, row) = (Math.Clamp(box.Left + x, 0, image.Width - 1), Math.Clamp(box.Top + y, 0, image.Height - 1));
                    var color = Raylib_cs.Raylib.GetImageColor(image, column, row);
                    pixels[x, y] = (color.R, color.G, color.B);
                }
            }

            return pixels;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    private static int Differing((byte R, byte G, byte B)[,] one, (byte R, byte G, byte B)[,] other)
    {
        var count = 0;
        for (var x = 0; x < one.GetLength(0); x++)
        {
            for (var y = 0; y < one.GetLength(1); y++)
            {
                var (a, b) = (one[x, y], other[x, y]);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > Alike)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
