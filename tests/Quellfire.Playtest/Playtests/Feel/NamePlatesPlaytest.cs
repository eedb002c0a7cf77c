namespace Quellfire.Playtest;

/// <summary>
/// Enemy names through the scope, as the picture shows them, on the first mission's gate street: from the spawn roof, a name in clear
/// view that the look meets through a string of pennants is drawn whole, as it is when drawn before everything, where the depth test
/// alone lets the pennants cut through it; from the next roof, crouched, a name that the parapet hides stays hidden when the scope
/// swings onto its enemy and puts his plate up.
/// </summary>
public sealed class NamePlatesPlaytest : Playtest
{
    /// <summary>
    /// The string of pennants across the gate street beyond which the names are read: where it hangs in the depth of the map, how
    /// far it reaches to either side, and the band of height its cord and cloth fill: the cord is tied 6 m up at its poles and sags
    /// a metre in the middle, and the cloth hangs most of a metre below it.
    /// </summary>
    private static readonly (float Z, float Reach, float Low, float High) Pennants = (114, 8, 4, 6.2f);

    /// <summary>How far inside the string's ends a look must cross it, since the string hangs a few degrees askew of the street.</summary>
    private const float Askew = 2;

    /// <summary>
    /// How long the playtest waits for an enemy to stand where the pennants cross his name, or behind a wall: a minute was not
    /// always long enough for one to walk there.
    /// </summary>
    private const float Patience = 150;

    /// <summary>Channels that two pictures may differ by at a pixel and still count as alike, for the rounding of the blend.</summary>
    private const int Alike = 48;

    /// <summary>The share of the name's own pixels that may differ from the name drawn in front of everything.</summary>
    private const float Spoilt = 0.05f;

    /// <summary>Fewest pixels that the name must change in its box for the picture to be read at all.</summary>
    private const int Legible = 60;

    /// <summary>
    /// How far aside of the enemy the scope is raised before it swings onto him, as the tangent of the angle: 30°, more than half
    /// the width of the scope's view at its lowest zoom, so that he is out of it.
    /// </summary>
    private const float SwingTurn = 0.58f;

    /// <summary>
    /// How far above the foot of his plate the look to an enemy must meet a wall for his name to be tried, as the tangent of the
    /// angle: the scope at its lowest zoom shows the top of a name some 40 pixels of the picture's 768 above the foot, about a
    /// degree. It only steers the choice; the picture decides whether the wall hides the name.
    /// </summary>
    private const float NameRise = 0.0175f;

    /// <summary>
    /// How long he backs away from the parapet of the next roof at first, in seconds of walking crouched; and how much further he
    /// may back away, a step at a time, while no enemy's name stands behind a wall from where he is: the further back, the more of
    /// the street and of the far roofs the parapet hides, and an enemy who keeps to a roof may stand where it hides him only from a
    /// few steps further back.
    /// </summary>
    private const float BackOff = 2.5f, FurthestBackOff = 3, BackStep = 0.5f;

    /// <summary>How long he watches from each stand for an enemy to stand behind a wall before he backs off a step.</summary>
    private const float Watch = 3;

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
        NameAcrossThePennants(player);

        Step("a name behind a wall");

        // Out of the scope, he moves to the next roof, crouches, and backs a couple of steps away from its parapet: from there it
        // stands between him and the street below, up to the names of those at its far end.
        Lower();

        Press(Key.T);
        Seconds(3);
        Press(Key.C);
        Seconds(1);
        Hold(Key.S, BackOff);
        NameBehindAWall(player);
    }

    private enum Picture
    {
        AsDrawn,
        InFront,

        /// <summary>Drawn by the depth test alone, as a name behind a wall is: what stands nearer in the scene covers it.</summary>
        DepthTested,

        // Last, since a plate switched off is laid out again in a frame of its own before it can be drawn.
        Hidden,
    }

    /// <summary>
    /// Waits for an enemy in clear view whose name the camera sees through the string of pennants, and reads it. The picture drawn
    /// by the depth test alone shows that the pennants do cover the name there; the game's own picture must show it whole. The
    /// scope is swung onto him as for a name behind a wall: the fight may have had him in view already, and his plate would stay down.
    /// </summary>
    private void NameAcrossThePennants(LocalPlayer player)
    {
        var tried = new List<string>();
        var spent = new List<(BotNetwork Enemy, Vector3 Place)>();
        bool Untried(BotNetwork bot) => !spent.Any(one => one.Enemy == bot && Vector3.Distance(one.Place, bot.Object.Position) < 3);
        var deadline = GameTime.Now + Patience;
        while (GameTime.Now < deadline)
        {
            var enemy = Enemy(
                player,
                bot => Clear(bot) && BeyondThePennants(bot) && Untried(bot),
                deadline - GameTime.Now,
                $"an enemy in clear view seen across the pennants at z = {Pennants.Z}",
                fight: true);
            var who = $"\"{Plate(enemy).playerName.Text}\" at {enemy.Object.Position}";
            if (Read(enemy, "beyond the pennants", out var coverage, swing: true) is not { } pictures)
            {
                tried.Add($"{who}: his plate stayed down");
                spent.Add((enemy, enemy.Object.Position));
                continue;
            }

            var crossing = Crossing(enemy);
            var covered = Differing(pictures[Picture.DepthTested], pictures[Picture.InFront]);
            Console.WriteLine($"         the look meets the pennants at {crossing?.ToString() ?? "no point"}; they cover {covered} pixels");

            // Only a name that the pennants would spoil shows anything: he may have walked on while the scope came up, or the look
            // may pass between two pennants.
            if (crossing is null || covered <= coverage * Spoilt)
            {
                tried.Add($"{who}: {covered} of {coverage} pixels under the pennants");
                spent.Add((enemy, enemy.Object.Position));
                continue;
            }

            var changed = Differing(pictures[Picture.AsDrawn], pictures[Picture.InFront]);
            Check(
                changed <= coverage * Spoilt,
                $"the name {who} beyond the pennants at z = {Pennants.Z} is whole: {changed} of its {coverage} pixels differ from the " +
                $"name drawn before everything, where the pennants crossing the look at {crossing} cover {covered} of them");
            return;
        }

        Check(
            false,
            $"within {Patience} s an enemy's name is seen across the pennants at z = {Pennants.Z}; tried {string.Join("; ", tried)}");
    }

    /// <summary>
    /// Waits for an enemy whose name the camera sees only through a wall, and reads it with his plate up: the plate goes up when his
    /// body comes into view, walls or not, so the scope is raised looking aside and swung onto him. The picture drawn by the depth
    /// test alone shows that the wall does hide the whole name; the game's own picture must not show it either.
    /// </summary>
    private void NameBehindAWall(LocalPlayer player)
    {
        var tried = new List<string>();
        var spent = new List<(BotNetwork Enemy, Vector3 Place)>();
        bool Untried(BotNetwork bot) => !spent.Any(one => one.Enemy == bot && Vector3.Distance(one.Place, bot.Object.Position) < 3);
        bool Fits(BotNetwork bot) => Wall(bot, NameRise) is not null && Untried(bot);
        var (deadline, backed) = (GameTime.Now + Patience, 0f);
        while (GameTime.Now < deadline)
        {
            // Where no enemy's name is behind a wall from here, he backs off a step, and walks up to the first stand again once he
            // has backed off as far as he may.
            if (!Within(Math.Min(Watch, deadline - GameTime.Now), () => Living(player, Fits) is not null))
            {
                Lower();
                var (key, walk) = backed < FurthestBackOff ? (Key.S, BackStep) : (Key.W, backed);
                Hold(key, walk);
                backed = key == Key.S ? backed + walk : 0;
                Console.WriteLine($"         no name behind a wall; he stands {BackOff + backed} s back from the parapet, at {Eye}");
                continue;
            }

            var enemy = Enemy(player, Fits, deadline - GameTime.Now, "an enemy whose name stands behind a wall");
            var who = $"\"{Plate(enemy).playerName.Text}\" at {enemy.Object.Position}";
            if (Read(enemy, "behind a wall", out var coverage, swing: true) is not { } pictures)
            {
                tried.Add($"{who}: his plate stayed down");
                spent.Add((enemy, enemy.Object.Position));
                continue;
            }

            var wall = Wall(enemy);
            var hidden = Differing(pictures[Picture.DepthTested], pictures[Picture.Hidden]);
            Console.WriteLine($"         the look to his plate meets {Named(wall)}; drawn by the depth test, {hidden} of the name's pixels show");

            // He may have stepped out while the scope swung, or his name may rise over the top of the wall; he is tried again once
            // he has moved on.
            if (wall is not { } found || hidden > coverage * Spoilt)
            {
                tried.Add($"{who}: {hidden} of {coverage} pixels show, the look to his plate meets {Named(wall)}");
                spent.Add((enemy, enemy.Object.Position));
                continue;
            }

            var shown = Differing(pictures[Picture.AsDrawn], pictures[Picture.Hidden]);
            Check(
                shown <= coverage * Spoilt,
                $"the name {who} behind {Named(found)} stays hidden: {shown} of its {coverage} pixels are drawn, where the wall leaves " +
                $"{hidden} of them to the depth test");
            return;
        }

        Check(false, $"within {Patience} s an enemy's name is seen wholly behind a wall; tried {string.Join("; ", tried)}");
    }

    /// <summary>
    /// The wall that the look meets on its way to the foot of the enemy's plate, where the game tests it, provided the look to a
    /// point the given tangent higher meets a wall too.
    /// </summary>
    private static RayHit? Wall(BotNetwork bot, float rise = 0)
    {
        var foot = Plate(bot).Object.Position;
        var top = foot + (Vector3.Up * Vector3.Distance(Eye, foot) * rise);
        return Physics.CastLine(Eye, foot, out var wall, Layers.WallMask, triggers: false)
            && Physics.CastLine(Eye, top, out _, Layers.WallMask, triggers: false)
            ? wall
            : null;
    }

    private static string Named(RayHit? wall) =>
        wall is { } hit ? $"the wall \"{hit.Object?.Name}\" at {hit.Point}" : "no wall";

    /// <summary>
    /// Whether the enemy stands in the street a few steps beyond the string and within its reach, where the look from the roof to
    /// his name passes through the pennants. Where exactly his name is seen depends on the size the scope gives the plate, so the
    /// line itself is measured once the scope is up.
    /// </summary>
    private static bool BeyondThePennants(BotNetwork bot) => bot.Object.Position is { Y: < 1 } foot
        && foot.Z > Pennants.Z + 4 && foot.Z < Pennants.Z + 30 && MathF.Abs(foot.X) < Pennants.Reach - Askew;

    /// <summary>Where the line from the eye to the middle of the enemy's name meets the string of pennants, if it does.</summary>
    private static Vector3? Crossing(BotNetwork bot)
    {
        var (eye, plate) = (Eye, Middle(Plate(bot).playerName));
        if ((eye.Z - Pennants.Z) * (plate.Z - Pennants.Z) >= 0)
        {
            return null;
        }

        var point = Vector3.Lerp(eye, plate, (Pennants.Z - eye.Z) / (plate.Z - eye.Z));
        return MathF.Abs(point.X) <= Pennants.Reach - Askew && point.Y >= Pennants.Low && point.Y <= Pennants.High ? point : null;
    }

    /// <summary>The middle of a text in the world, which the plate holds above the enemy's head at a height that its scale sets.</summary>
    private static Vector3 Middle(Label text) =>
        text.Object.TransformPoint(new Vector3(text.Layout.Rect.Center.X, text.Layout.Rect.Center.Y, 0));

    private static bool Clear(BotNetwork bot) =>
        !Physics.CastLine(Eye, Plate(bot).Object.Position, out _, Layers.WallMask, triggers: false);

    /// <summary>Where the player looks from; the bullet's camera that follows a shot is not his eye.</summary>
    private static Vector3 Eye => Scenes.Find<LocalPlayer>()!.PlayerShooter.MainCamera.Object.Position;

    private static UIRemotePlayerInfo Plate(BotNetwork bot) => bot.Object.FindInChildren<UIRemotePlayerInfo>()!;

    /// <summary>Waits for a living enemy that fits, nearest to the middle of the street's far end.</summary>
    private BotNetwork Enemy(LocalPlayer player, Func<BotNetwork, bool> fits, float seconds, string what, bool fight = false)
    {
        BotNetwork? Found() => Living(player, fits);

        // The fight leaves the bosses standing: the captain's fall wins the mission, which could end before anyone stood beyond the
        // pennants. It is timed by the game's clock, as the enemies walk by it: on a busy machine the frames come slower.
        var until = GameTime.Now + seconds;
        var found = fight
            ? FightUntil(() => Found() is not null || GameTime.Now >= until, float.PositiveInfinity, spare: bot => bot.Stats.IsABoss())
                && Found() is not null
            : Within(seconds, () => Found() is not null);
        Check(found, what);
        return Found()!;
    }

    private static BotNetwork? Living(LocalPlayer player, Func<BotNetwork, bool> fits) => BotManager.Instance!.Bots
        .Where(bot => bot is { IsRunning: true, Dead: false, Stats.IsFriend: false } && fits(bot))
        .OrderBy(bot => Vector3.Distance(bot.Object.Position, player.Object.Position + new Vector3(0, 0, 130)))
        .FirstOrDefault();

    /// <summary>Lowers the scope if it is up.</summary>
    private void Lower()
    {
        if (Find<UIControl>().GetAim())
        {
            Press(Key.MouseRight);
            Seconds(0.5f);
        }
    }

    /// <summary>
    /// Scopes on the enemy and pictures his name's box each way there is, all from the same frame; gives the pictures and how many
    /// pixels the name itself covers. With <paramref name="swing"/> the scope is raised looking aside and turned onto him.
    /// </summary>
    private Dictionary<Picture, (byte R, byte G, byte B)[,]>? Read(BotNetwork enemy, string where, out int coverage, bool swing = false)
    {
        coverage = 0;
        Lower();

        Vector3 Chest() => enemy.Object.Position + (Vector3.Up * 1.2f);

        // A lowered scope switches the plates off, and a plate goes up again only as its body comes into view: with him in view
        // already, raising the scope on him would leave his plate off. Aside by more than the scope's half width, he is not.
        Vector3 Aside() => Chest() + (Vector3.Cross(Vector3.Up, Chest() - Eye).Normalized * Vector3.Distance(Eye, Chest()) * SwingTurn);
        TryAim(swing ? Aside : Chest, tolerance: 1, seconds: 2);
        Press(Key.MouseRight);
        Seconds(0.6f);
        TryAim(Chest, tolerance: 0.05f, seconds: 3);
        Seconds(0.3f);

        var plate = Plate(enemy);
        var eye = Camera.Main!.Object.Position;
        Console.WriteLine($"         \"{plate.playerName.Text}\" at {enemy.Object.Position}, seen from {eye}, {Vector3.Distance(eye, enemy.Object.Position):0} m");
        // A round of the fight still in flight when he was chosen may fell him while the scope comes up, and something that is
        // no wall, a door or a stall, may keep his body out of sight, and with it his plate: he is tried again once he has moved.
        if (!Within(1, () => plate.Enabled && plate.infoGroup.Find<FadeGroup>()?.Alpha == 1))
        {
            Console.WriteLine($"         the plate over the enemy {where} stays down in the scope");
            return null;
        }

        var layer = plate.Object.Get<Canvas>().OnTop ? "in front of" : "within";
        Console.WriteLine($"         his plate is up, drawn {layer} the scene");
        Shot($"the name {where}");

        var box = Box(plate.playerName);
        var pictures = new Dictionary<Picture, (byte R, byte G, byte B)[,]>();
        var canvas = plate.Object.Get<Canvas>();
        var onTop = canvas.OnTop;
        foreach (var picture in Enum.GetValues<Picture>())
        {
            // The pictures to compare with are drawn by the playtest from the same frame, and the plate put back as it was.
            canvas.OnTop = picture == Picture.InFront || (picture == Picture.AsDrawn && onTop);
            plate.Object.Active = picture != Picture.Hidden;
            pictures[picture] = Take(box, $"{where} {picture}");
        }

        (canvas.OnTop, plate.Object.Active) = (onTop, true);
        coverage = Differing(pictures[Picture.InFront], pictures[Picture.Hidden]);
        Console.WriteLine($"         the name's box {box}: {coverage} pixels of the name");
        Check(coverage >= Legible, $"the name {where} covers {coverage} pixels of its box {box}, too few to read");
        return pictures;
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
