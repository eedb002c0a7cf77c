using System.Diagnostics;
using System.Runtime;
using Quellfire.Desktop;

namespace Quellfire.Playtest;

/// <summary>Runs frames and keeps what each has cost, leaving out what the playtest itself does between them.</summary>
public sealed class FrameMeter(GameWindow? window)
{
    private readonly Action? draw = window is null ? null : window.Draw;
    private readonly List<double> milliseconds = [];
    private readonly List<long> bytes = [];
    private readonly List<int> compiled = [];
    private readonly int collectionsBefore = GC.CollectionCount(GC.MaxGeneration);

    public double Median => Percentile(50);

    public double Longest => milliseconds.Max();

    public double BytesPerFrame => bytes.Average();

    public int FullCollections { get; private set; }

    /// <summary>The methods compiled on any thread while these frames ran, which a warmed path keeps at none.</summary>
    public int MethodsCompiled => compiled.Sum();

    /// <summary>The methods compiled during the longest frame.</summary>
    public int MethodsCompiledInLongest => compiled[milliseconds.IndexOf(Longest)];

    public double Percentile(int percent) => milliseconds.Order().ElementAt(milliseconds.Count * percent / 100);

    internal void Step()
    {
        var (start, allocated, methods) =
            (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread(), JitInfo.GetCompiledMethodCount(currentThread: false));
        Loop.Step(draw);
        var (time, growth) = (Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - allocated);
        milliseconds.Add(time.TotalMilliseconds);
        bytes.Add(growth);
        compiled.Add((int)(JitInfo.GetCompiledMethodCount(currentThread: false) - methods));
        FullCollections = GC.CollectionCount(GC.MaxGeneration) - collectionsBefore;
    }
}
