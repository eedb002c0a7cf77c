namespace Quellfire.Engine;

/// <summary>A picture of four bytes a pixel (red, green, blue, straight alpha), top row first.</summary>
public class Texture : Asset
{
    public const int BytesPerPixel = 4;

    private const int MostChangedRuns = 8;
    private const int RowsWorthASeparateRun = 16;

    [Authored] private int width;
    [Authored] private int height;
    [Authored] private byte[] pixels = [];
    private (int First, int End)[]? changedRuns;
    private int changedRunCount;

    public Texture()
    {
    }

    /// <summary>Makes a transparent picture, or one over the given pixels.</summary>
    public Texture(int width, int height, byte[]? pixels = null)
    {
        this.width = width;
        this.height = height;
        this.pixels = pixels ?? new byte[width * height * BytesPerPixel];
    }

    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255]) { Name = "White" };

    /// <summary>Keeps the picture smooth when it is shown much smaller than it is, at some cost.</summary>
    public bool Mipmaps { get; set; }

    public int Width => width;

    public int Height => height;

    /// <summary>The pixels themselves; call <see cref="MarkChanged"/> after writing to them.</summary>
    public byte[] Pixels => pixels;

    public void MarkChanged(int firstRow, int rowCount)
    {
        var (first, end) = (Math.Max(firstRow, 0), Math.Min(firstRow + rowCount, height));
        if (end <= first)
        {
            return;
        }

        // Runs that overlap or nearly touch become one; past the last slot, the new run joins its nearest neighbour.
        changedRuns ??= new (int, int)[MostChangedRuns];
        for (var i = 0; i < changedRunCount; i++)
        {
            var run = changedRuns[i];
            if (first <= run.End + RowsWorthASeparateRun && run.First <= end + RowsWorthASeparateRun)
            {
                RemoveRun(i);
                MarkChanged(Math.Min(first, run.First), Math.Max(end, run.End) - Math.Min(first, run.First));
                return;
            }
        }

        if (changedRunCount == MostChangedRuns)
        {
            var nearest = 0;
            for (var i = 1; i < changedRunCount; i++)
            {
                nearest = Gap(changedRuns[i], first, end) < Gap(changedRuns[nearest], first, end) ? i : nearest;
            }

            var run = changedRuns[nearest];
            RemoveRun(nearest);
            (first, end) = (Math.Min(first, run.First), Math.Max(end, run.End));
        }

        changedRuns[changedRunCount++] = (first, end);
    }

    /// <summary>Hands the renderer a run of rows that has changed since it last asked, until there is none.</summary>
    public bool TakeChangedRows(out int first, out int count)
    {
        if (changedRunCount == 0)
        {
            (first, count) = (0, 0);
            return false;
        }

        var run = changedRuns![--changedRunCount];
        (first, count) = (run.First, run.End - run.First);
        return true;
    }

    private static int Gap((int First, int End) run, int first, int end) => Math.Max(first - run.End, run.First - end);

    private void RemoveRun(int index) => changedRuns![index] = changedRuns[--changedRunCount];
}
