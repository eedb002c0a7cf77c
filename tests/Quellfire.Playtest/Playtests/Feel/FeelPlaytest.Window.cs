/*
 * Runs the built game on private displays of two sizes and checks where its window opens and
 * whether it returns there. For each size, CheckWindowsFit starts a VirtualDisplay, opens the game
 * in a fresh data folder, then moves the window, closes the game and opens it again with the same
 * folder. The window is seen and driven only from outside, through xdotool, and its place is
 * polled until it settles. OpenGame and CloseGame must alternate, since the display holds one game
 * process at a time.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quellfire.Playtest;

// The player's own executable on displays of other sizes: where its window opens, and that it opens there again.
public sealed partial class FeelPlaytest
{
    /// <summary>
    /// Bounds both the wait for a steady window and the wait for the game to end.
    /// </summary>
    private static readonly TimeSpan WindowPatience = TimeSpan.FromSeconds(90);

    private static void CheckWindowsFit()
    {
        foreach (var (width, height) in new[] { (1024, 768), (3840, 2160) })
        {
            using var display = VirtualDisplay.Start(width, height);
            // A new folder holds no window.json, so the first opening shows the game's own choice
            // of place; later openings reuse the folder to show what was kept.
            var data = Directory.CreateTempSubdirectory("quellfire-feel-").FullName;
            try
            {
                var opened = display.OpenGame(data);
                Console.WriteLine($"         on {width}×{height} the window opens at {opened}");
                Check(
                    opened is { Width: > 0, X: >= 0, Y: >= 0 } && opened.X + opened.Width <= width && opened.Y + opened.Height <= height,
                    $"the window {opened} fits the display of {width}×{height}");
                // The tolerance allows for sides rounded to whole pixels; the casts keep the
                // division from being done in integers.
                Check(Math.Abs((float)opened.Width / opened.Height - (float)Screen.StandardWidth / Screen.StandardHeight) < 0.01f,
                    $"the window {opened} has the game's shape");
                Check(opened.Width == width || opened.Height == height || opened.Width >= Screen.StandardWidth,
                    $"the window {opened} is as large as the display allows, or the standard size");

                // Three quarters in integer arithmetic, so a width of 1024 becomes 768: a size and
                // place that differ from those the window opened with.
                var moved = new WindowGeometry(10, 20, opened.Width * 3 / 4, opened.Height * 3 / 4);
                display.Xdotool(
                    $"search --onlyvisible --name Quellfire windowsize {moved.Width} {moved.Height} windowmove {moved.X} {moved.Y}");
                display.WaitForGeometry(moved);
                display.CloseGame();
                var kept = File.ReadAllText(Path.Combine(data, "window.json"));
                var reopened = display.OpenGame(data);
                Check(reopened == moved, $"the window reopens where it was put, {moved}, not at {reopened}; the game kept {kept}");

                // No window manager hands out the focus here, so xdotool must give it before the
                // key can reach the game.
                display.Xdotool("search --onlyvisible --name Quellfire windowfocus --sync key F11");
                Thread.Sleep(1000);
                display.CloseGame();
                // After F11 the window is expected to cover the display, and to do so again when
                // the game is next opened.
                CheckEqual(new WindowGeometry(0, 0, width, height), display.OpenGame(data));
                display.CloseGame();
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    private readonly record struct WindowGeometry(int X, int Y, int Width, int Height)
    {
        public override string ToString() => $"{Width}×{Height} at ({X}, {Y})";
    }

    /// <summary>A display server of its own, with no window manager, for the real executable.</summary>
    private sealed partial class VirtualDisplay : IDisposable
    {
        private readonly Process server;
        private readonly string name;
        private Process? game;

        private VirtualDisplay(Process server, string name) => (this.server, this.name) = (server, name);

        public static VirtualDisplay Start(int width, int height)
        {
            // With -displayfd 1 the server picks a free display number itself and writes it to
            // standard output once it is ready.
            var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", $"{width}x{height}x24"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            var server = Process.Start(start)!;
            // The empty handler drains the pipe; left unread, it could fill up and block the
            // server.
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var number = server.StandardOutput.ReadLine() ?? throw new PlaytestFailure("The virtual display did not start.");
            return new VirtualDisplay(server, $":{number.Trim()}");
        }

        /// <summary>Starts the game and waits for its window to stand still.</summary>
        public WindowGeometry OpenGame(string dataFolder)
        {
            var executable = Path.Combine(AppContext.BaseDirectory, "Quellfire.Desktop.dll");
            var start = new ProcessStartInfo("dotnet", [executable, "--data", dataFolder])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            start.Environment["DISPLAY"] = name;
            game = Process.Start(start)!;
            game.OutputDataReceived += (_, _) => { };
            game.ErrorDataReceived += (_, _) => { };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            var watch = Stopwatch.StartNew();
            WindowGeometry? last = null;
            var still = 0;
            while (watch.Elapsed < WindowPatience)
            {
                Thread.Sleep(500);
                var now = Geometry();
                // The first sighting counts 0, so reaching 3 takes four equal readings in a row,
                // half a second apart; a move or a missing window starts the count again.
                still = now is not null && now == last ? still + 1 : 0;
                last = now;

                // The game starts its server after the window, which must stand where it is meanwhile.
                if (still == 3)
                {
                    return now!.Value;
                }

                // A game that dies early fails here at once, not after the whole patience has run
                // out.
                Check(!game.HasExited, "the game keeps running");
            }

            throw new PlaytestFailure($"The game's window did not appear on {name}.");
        }

        /// <summary>Waits until the display shows the window where it was put, so that closing the game tests what it keeps.</summary>
        public void WaitForGeometry(WindowGeometry expected)
        {
            var watch = Stopwatch.StartNew();
            WindowGeometry? now;
            // A missing window reads as null, which differs from any expected place, so the wait
            // goes on.
            while ((now = Geometry()) != expected)
            {
                if (watch.Elapsed > TimeSpan.FromSeconds(10))
                {
                    throw new PlaytestFailure($"The window stands at {now?.ToString() ?? "no place"}, not where it was put: {expected}.");
                }

                Thread.Sleep(100);
            }
        }

        /// <summary>Asks the game to end, as the system does when the player logs out, and waits for it.</summary>
        public void CloseGame()
        {
            // Lets Dispose call this after a normal close, when no game is left.
            if (game is null)
            {
                return;
            }

            // SIGTERM lets the game shut down in its own way, where Process.Kill would end it
            // without a chance to write its window's place.
            using (var terminate = Process.Start("kill", ["-TERM", $"{game.Id}"]))
            {
                terminate.WaitForExit();
            }

            Check(game.WaitForExit(WindowPatience), "the game ends when asked to");
            game.Dispose();
            game = null;
        }

        /// <summary>
        /// Arguments are split at every space, so no single one may contain a space. The output is
        /// read to its end before the wait, lest a full pipe stall the tool.
        /// </summary>
        public string Xdotool(string arguments)
        {
            var start = new ProcessStartInfo("xdotool", arguments.Split(' ')) { RedirectStandardOutput = true };
            start.Environment["DISPLAY"] = name;
            using var tool = Process.Start(start)!;
            var output = tool.StandardOutput.ReadToEnd();
            tool.WaitForExit();
            return output;
        }

        public void Dispose()
        {
            // The game goes first, as it needs the display to end in order.
            CloseGame();
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }

        /// <summary>
        /// Null until all four values are printed, as when the search finds no visible window.
        /// </summary>
        private WindowGeometry? Geometry()
        {
            var shell = Xdotool("search --onlyvisible --name Quellfire getwindowgeometry --shell");
            var values = ShellValue().Matches(shell)
                .ToDictionary(match => match.Groups[1].Value, match => int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
            return values.Count >= 4 ? new(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]) : null;
        }

        /// <summary>
        /// Multiline anchors match whole lines, so "X=10" gives X and 10 while other keys are
        /// passed over; the sign admits a window left of or above the display.
        /// </summary>
        [GeneratedRegex(@"^(X|Y|WIDTH|HEIGHT)=(-?\d+)$", RegexOptions.Multiline)]
        private static partial Regex ShellValue();
    }
}
