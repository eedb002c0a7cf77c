using Silk.NET.OpenGL;
using static Quellfire.Desktop.Graphics;

namespace Quellfire.Desktop;

/// <summary>
/// Counts, when asked, the pixels that each pass of a frame shades and keeps, by the driver's own count of the samples that pass the
/// depth test: the sum over the passes, against the screen's pixels, says how many times each pixel was shaded. A count waits for the
/// pass to be finished, so it is only taken when a measurement asks for it.
/// </summary>
internal sealed class SampleCounts(FrameStatistics statistics)
{
    private readonly List<uint> queries = [];
    private readonly List<(int Camera, string Pass)> passes = [];
    private int running = -1;

    /// <summary>Ends the pass being counted, if any, and starts counting the next.</summary>
    /// <param name="camera">The camera's place in the frame's order, or -1 for what no camera draws.</param>
    public void Next(int camera, string pass)
    {
        End();
        if (!statistics.CountsSamples)
        {
            return;
        }

        running = passes.Count;
        if (queries.Count <= running)
        {
            queries.Add(Gl.GenQuery());
        }

        passes.Add((camera, pass));
        Gl.BeginQuery(QueryTarget.SamplesPassed, queries[running]);
    }

    public void End()
    {
        if (running >= 0)
        {
            Gl.EndQuery(QueryTarget.SamplesPassed);
            running = -1;
        }
    }

    /// <summary>Ends the frame's counting and hands the counts over, in the order of the passes; a frame not counted keeps the last.</summary>
    public void Finish()
    {
        End();
        if (passes.Count == 0)
        {
            return;
        }

        statistics.Samples.Clear();
        for (var i = 0; i < passes.Count; i++)
        {
            Gl.GetQueryObject(queries[i], QueryObjectParameterName.Result, out ulong samples);
            statistics.Samples.Add((passes[i].Camera, passes[i].Pass, (long)samples));
        }

        passes.Clear();
    }
}
