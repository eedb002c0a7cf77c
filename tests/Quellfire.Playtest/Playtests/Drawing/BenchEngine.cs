/*
 * Measures the engine's own cost per frame with 5,000 components whose update is empty, 500 of
 * which also run an endless routine. Time comes from a clock advanced by hand, 16 ms before each
 * step, so the waits fall due on the same frames however fast the machine is. The same run of
 * frames is stepped twice and only the second is measured.
 */
using System.Collections;
using System.Diagnostics;

namespace Quellfire.Playtest;

/// <summary>What a frame costs when much exists and little happens.</summary>
public sealed class BenchEngine : Benchmark
{
    private const int Components = 5000;
    private const int Routines = 500;
    private const int Frames = 20_000;

    public override string Summary => "Frame cost of 5,000 idle components and 500 waiting routines";

    protected override Task RunAsync()
    {
        var clock = new SteppedClock(DateTimeOffset.UnixEpoch);
        GameTime.Clock = clock;
        Loop.Reset();
        for (var i = 0; i < Components; i++)
        {
            var idler = SceneObject.Create("Idler").Add<Idler>();
            if (i < Routines)
            {
                // Even indexes wait half a second, odd ones a single frame: 250 routines of each
                // kind. At 16 ms a frame, half a second is passed on the 32nd.
                idler.StartRoutine(Idler.WaitForever(i % 2 == 0 ? Wait.Seconds(0.5f) : Wait.Frame));
            }
        }

        // This unmeasured run takes the costs of starting up, such as compiling methods and first
        // growing collections.
        StepFrames();
        var (allocatedBefore, startedAt) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        StepFrames();
        var milliseconds = Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds / Frames;
        // Whole-number division: a total under 20,000 bytes gives 0 and passes the check below.
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / Frames;
        Console.WriteLine($"{milliseconds:0.000} ms a frame (aim: under 0.3), {bytes} bytes a frame (aim: none)");
        Check(bytes == 0);
        return Task.CompletedTask;

        void StepFrames()
        {
            for (var frame = 0; frame < Frames; frame++)
            {
                clock.Advance(TimeSpan.FromMilliseconds(16));
                Loop.Step();
            }
        }
    }

    /// <summary>Gets its update, as most of the game's components do, and finds nothing to do.</summary>
    private sealed class Idler : Component
    {
        public static IEnumerator WaitForever(Wait wait)
        {
            while (true)
            {
                yield return wait;
            }
        }

        protected override void OnUpdate()
        {
        }
    }
}
