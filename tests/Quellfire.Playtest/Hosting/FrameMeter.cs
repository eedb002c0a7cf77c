using System.Diagnostics;
using System.Runtime;
using Quellfire.Desktop;

namespace Quellfire.Playtest;

/// <summary>Runs frames and keeps what each has cost, leaving out what the playtest itself does between them.</summary>
public sealed class FrameMeter(GameWindow? window)
{
    private readonly Action? draw = window is null ? null : window.Draw;
    private readonly List<Frame> frames = [];
    private readonly int collectionsBefore = GC.CollectionCount(GC.MaxGeneration);

    public double Median => Percentile(50);

    /// <summary>The frames of several meters, as if one had measured them all.</summary>
    public static FrameMeter Joined(IEnumerable<FrameMeter> meters)
    {
        var joined = new FrameMeter(null);
        foreach (var meter in meters)
        {
            joined.frames.AddRange(meter.frames);
            joined.FullCollections += meter.FullCollections;
        }

        return joined;
    }

    public double Longest => frames.Max(frame => frame.Milliseconds);

    public double BytesPerFrame => frames.Average(frame => (double)frame.Bytes);

    public int FullCollections { get; private set; }

    /// <summary>The methods compiled on any thread while these frames ran, which a warmed path keeps at none.</summary>
    public int MethodsCompiled => frames.Sum(frame => frame.Compiled);

    /// <summary>The frames in which still scenery was drawn into the shadows, with their triangles.</summary>
    public IEnumerable<(double Milliseconds, int Triangles)> StillShadowFrames =>
        frames.Where(frame => frame.StillShadowTriangles > 0).Select(frame => (frame.Milliseconds, frame.StillShadowTriangles));

    /// <summary>The median of the triangles and of the draw calls, each taken over the frames on its own.</summary>
    public (int Triangles, int DrawCalls) MedianDrawn =>
        frames.Count == 0 ? default
        : (frames.Select(frame => frame.Triangles).Order().ElementAt(frames.Count / 2),
            frames.Select(frame => frame.DrawCalls).Order().ElementAt(frames.Count / 2));

    public double Percentile(int percent) =>
        frames.Select(frame => frame.Milliseconds).Order().ElementAt(frames.Count * percent / 100);

    /// <summary>What else the longest frame did than an ordinary one.</summary>
    public string InLongest() => Doings(frames.MaxBy(frame => frame.Milliseconds));

    /// <summary>The longest frames, longest first, each with its time and what else it did.</summary>
    public IEnumerable<string> LongestFrames(int count) =>
        frames.OrderByDescending(frame => frame.Milliseconds).Take(count)
            .Select(frame =>
                $"{frame.Milliseconds:F1} ms with {frame.Triangles} triangles in a view {frame.Sight:F0}° across, {Doings(frame)}");

    private static string Doings(in Frame frame) =>
        $"{frame.Compiled} methods compiled, {frame.Uploads} uploads, {frame.StillShadowTriangles} triangles of still shadows, "
        + $"{frame.Collections} collections{(frame.KeptScenery ? ", the scenery's picture kept" : "")}";

    internal void Step()
    {
        var statistics = window?.Statistics;
        var (start, allocated, methods, collections) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread(),
            JitInfo.GetCompiledMethodCount(currentThread: false), GC.CollectionCount(0));
        Loop.Step(draw);
        var time = Stopwatch.GetElapsedTime(start);
        frames.Add(new(
            time.TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - allocated,
            (int)(JitInfo.GetCompiledMethodCount(currentThread: false) - methods),
            GC.CollectionCount(0) - collections,
            draw is null ? 0 : statistics!.StillShadowTriangles,
            draw is null ? 0 : statistics!.Uploads,
            draw is null ? 0 : statistics!.Triangles,
            draw is null ? 0 : statistics!.DrawCalls,
            Camera.Main?.FieldOfView ?? 0,
            draw is not null && statistics!.KeptScenery));
        FullCollections = GC.CollectionCount(GC.MaxGeneration) - collectionsBefore;
    }

    private readonly record struct Frame(
        double Milliseconds, long Bytes, int Compiled, int Collections, int StillShadowTriangles, int Uploads, int Triangles, int DrawCalls,
        float Sight, bool KeptScenery);
}
