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
    private (int First, int End, int Left, int Right)[]? changedRuns;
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

    public void MarkChanged(int firstRow, int rowCount) => MarkChanged(firstRow, rowCount, 0, width);

    /// <summary>Marks a part of some rows, as a glyph painted into an atlas: only that part is sent to the graphics card again.</summary>
    public void MarkChanged(int firstRow, int rowCount, int firstColumn, int columnCount)
    {
        var (first, end) = (Math.Max(firstRow, 0), Math.Min(firstRow + rowCount, height));
        var (left, right) = (Math.Max(firstColumn, 0), Math.Min(firstColumn + columnCount, width));
        if (end <= first || right <= left)
        {
            return;
        }

        // Runs that overlap or nearly touch become one, over the columns of both; past the last slot, the new run joins its nearest
        // neighbour.
        changedRuns ??= new (int, int, int, int)[MostChangedRuns];
        for (var i = 0; i < changedRunCount; i++)
        {
            var run = changedRuns[i];
            if (first <= run.End + RowsWorthASeparateRun && run.First <= end + RowsWorthASeparateRun)
            {
                RemoveRun(i);
                var (top, bottom, leftmost, rightmost) = Join(run, first, end, left, right);
                MarkChanged(top, bottom - top, leftmost, rightmost - leftmost);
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
            (first, end, left, right) = Join(run, first, end, left, right);
        }

        changedRuns[changedRunCount++] = (first, end, left, right);
    }

    /// <summary>
    /// Hands the renderer a part of the picture that has changed since it last asked, until there is none: a run of rows, and the
    /// columns that changed in them.
    /// </summary>
    public bool TakeChanged(out int firstRow, out int rowCount, out int firstColumn, out int columnCount)
    {
        if (changedRunCount == 0)
        {
            (firstRow, rowCount, firstColumn, columnCount) = (0, 0, 0, 0);
            return false;
        }

        var run = changedRuns![--changedRunCount];
        (firstRow, rowCount, firstColumn, columnCount) = (run.First, run.End - run.First, run.Left, run.Right - run.Left);
        return true;
    }

    private static (int First, int End, int Left, int Right) Join(
        (int First, int End, int Left, int Right) run, int first, int end, int left, int right) =>
        (Math.Min(first, run.First), Math.Max(end, run.End), Math.Min(left, run.Left), Math.Max(right, run.Right));

    private static int Gap((int First, int End, int Left, int Right) run, int first, int end) => Math.Max(first - run.End, run.First - end);

    private void RemoveRun(int index) => changedRuns![index] = changedRuns[--changedRunCount];
}
