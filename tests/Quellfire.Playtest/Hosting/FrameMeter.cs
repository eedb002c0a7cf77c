using System.Diagnostics;
using Quellfire.Desktop;

namespace Quellfire.Playtest;

/// <summary>Runs frames and keeps what each has cost, leaving out what the playtest itself does between them.</summary>
public sealed class FrameMeter(GameWindow? window)
{
    private readonly Action? draw = window is null ? null : window.Draw;
    private readonly List<double> milliseconds = [];
    private readonly List<long> bytes = [];
    private readonly int collectionsBefore = GC.CollectionCount(GC.MaxGeneration);

    public double Median => Percentile(50);

    public double Longest => milliseconds.Max();

    public double BytesPerFrame => bytes.Average();

    public int FullCollections { get; private set; }

    public double Percentile(int percent) => milliseconds.Order().ElementAt(milliseconds.Count * percent / 100);

    internal void Step()
    {
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        Loop.Step(draw);
        var (time, growth) = (Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - allocated);
        milliseconds.Add(time.TotalMilliseconds);
        bytes.Add(growth);
        FullCollections = GC.CollectionCount(GC.MaxGeneration) - collectionsBefore;
    }
}
