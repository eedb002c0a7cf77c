namespace Quellfire.Engine;

/// <summary>A picture of four bytes a pixel (red, green, blue, straight alpha), top row first.</summary>
public class Texture : Asset
{
    public const int BytesPerPixel = 4;

    [Authored] private int width;
    [Authored] private int height;
    [Authored] private byte[] pixels = [];
    private int firstChangedRow = int.MaxValue;
    private int changedRowsEnd;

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
        firstChangedRow = Math.Min(firstChangedRow, Math.Max(firstRow, 0));
        changedRowsEnd = Math.Max(changedRowsEnd, Math.Min(firstRow + rowCount, height));
    }

    /// <summary>Hands the renderer the rows that have changed since it last asked.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var rows = changedRowsEnd > firstChangedRow ? (firstChangedRow, changedRowsEnd - firstChangedRow) : (0, 0);
        (firstChangedRow, changedRowsEnd) = (int.MaxValue, 0);
        return rows;
    }
}
