/*
 * Opens a window that takes no input and prints frame times, draw counts and allocations, first
 * for a bare ground scene and then for a town at each level from Low to High. The town is timed
 * twice a level through the same camera: in a wide view, then through a 2 degree one trained on a
 * distant fire. Measure draws whatever is set at that moment, so scene, quality and camera must be
 * in place before each call.
 */
using System.Diagnostics;
using Quellfire.Desktop;

namespace Quellfire.Playtest;

/// <summary>Times the renderer alone on the proving ground, against a floor of one lit ground plane.</summary>
public sealed class BenchDrawing : Benchmark
{
    private const int WarmUpFrames = 60;
    private const int TimedFrames = 200;

    public override string Summary => "Frame times of the renderer at each quality level (needs a display)";

    protected override Task RunAsync()
    {
        using var window = GameWindow.Open(new WindowOptions { TakesInput = false });
        Scenes.Open(ProvingGround.Empty(Skies.DesertAfternoon()));
        (Quality.Level, Camera.Main!.Backdrop) = (Quality.Low, Backdrop.Color);
        Measure(window, "ground only");

        Scenes.Open(ProvingGround.Town(Skies.DesertAfternoon()));
        for (var level = Quality.Low; level <= Quality.High; level++)
        {
            (Quality.Level, Quality.AntiAliasing) = (level, level == Quality.High ? 2 : 0);
            // The scoped run below leaves the camera at 2 degrees, so every level has to widen it
            // again.
            Camera.Main!.FieldOfView = 65;
            Camera.Main.Object.LookAt(Vector3.Zero);
            Measure(window, $"town at quality {level}");
            Camera.Main.FieldOfView = 2;
            Camera.Main.Object.LookAt(ProvingGround.FarDummy);
            var fire = Effects.Fire().Instantiate(ProvingGround.FarDummy, Quaternion.Identity);
            Measure(window, "  scoped on a fire");
            // A fire left burning would be counted in the next level's town.
            fire.DestroyNow();
        }

        return Task.CompletedTask;
    }

    private static void Measure(GameWindow window, string name)
    {
        var draw = window.Draw;
        var times = new double[WarmUpFrames + TimedFrames];
        long allocated = 0;
        for (var frame = 0; frame < times.Length; frame++)
        {
            // The baseline is taken just before frame 60, so the difference after the loop covers
            // the 200 timed frames and no warm-up.
            allocated = frame == WarmUpFrames ? GC.GetAllocatedBytesForCurrentThread() : allocated;
            var start = Stopwatch.GetTimestamp();
            Loop.Step(draw);
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        allocated = (GC.GetAllocatedBytesForCurrentThread() - allocated) / TimedFrames;
        var sorted = times[WarmUpFrames..].Order().ToArray();
        // With 200 sorted times the median is entry 100 and the 99th percentile entry 198, the
        // second slowest.
        Console.WriteLine(
            $"{name,-22} best {sorted[0],5:F1} ms, median {sorted[TimedFrames / 2],5:F1}, 99th {sorted[TimedFrames * 99 / 100],5:F1}; "
            + $"{window.Statistics.DrawCalls} calls, {window.Statistics.Triangles} triangles, {allocated} B a frame");
    }
}
