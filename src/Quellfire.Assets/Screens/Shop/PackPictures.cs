namespace Quellfire.Assets;

/// <summary>The pictures of the shop's packs: heaps of notes or bars that grow with the pack, and the free crate.</summary>
public sealed class PackPictures : AssetModule
{
    private const int Side = 160;
    private const int CashPacks = 6;
    private const int GoldPacks = 7;
    private const string Shadow = """<ellipse cx="80" cy="128" rx="74" ry="17" fill="#000" opacity=".28"/>""";

    private const string Notes = """
        <path d="M-30 0 10 16V28L-30 12Z" fill="#2f9450"/><path d="M10 16 32 5V17L10 28Z" fill="#217340"/>
        <path d="M-30 4 10 20 32 9M-30 8 10 24 32 13" fill="none" stroke="#c9f5d5" stroke-width=".8" opacity=".6"/>
        <path d="M-30 0-8-11 32 5 10 16Z" fill="#5bd07a"/><path d="M-23 0-8-7.5 25 5.5 10 13Z" fill="#86e49e"/>
        <path d="M-15 6 7-5 17-1-5 10Z" fill="#f3e6c0"/><path d="M-15 6-5 10V22L-15 18Z" fill="#cdbd90"/>
        """;

    private const string Bar = """
        <path d="M-25 0 9 13.5 10 28-30 12Z" fill="#e9a820"/><path d="M9 13.5 25 5 32 17 10 28Z" fill="#bd7d10"/>
        <path d="M-25 0-9-8.5 25 5 9 13.5Z" fill="#ffd45a"/><path d="M-16 0-9-3.7 16 5.5 9 9Z" fill="#ffe9a3"/>
        """;

    private const string Crate = """
        <path d="M22 58 84 82V142L22 116Z" fill="#64784a"/><path d="M84 82 138 56V114L84 142Z" fill="#4a5a37"/>
        <path d="M22 58 76 34 138 56 84 82Z" fill="#84995f"/>
        <path d="M22 70 84 94 138 68" fill="none" stroke="#2d3822" stroke-width="2.5"/>
        <path d="M26 62V116M80 83V138M89 82V137M134 60V114" stroke="#36422a" stroke-width="7"/>
        <path d="M47 68 102 43 114 47.5 59 72.5Z" fill="#ffc247"/><path d="M47 68 59 72.5V131.5L47 126.5Z" fill="#ffb020"/>
        <path d="M104 98 122 100 104 121Z" fill="#eef2f5"/>
        """;

    /// <summary>Where the piles of a heap stand, from the back to the front.</summary>
    private static readonly (int X, int Y)[] Piles = [(72, 86), (114, 103), (48, 98), (90, 115)];

    /// <summary>The height of each pile, for each size of heap.</summary>
    private static readonly int[][] Heaps = [[1], [3], [0, 2, 0, 1], [3, 1, 2, 1], [4, 3, 3, 1], [5, 4, 4, 2], [6, 5, 5, 4]];

    public override void Build(Pack pack)
    {
        Add("FREE", Crate);
        for (var id = 1; id <= GoldPacks; id++)
        {
            Add($"Gold{id}", Heap(Bar, Heaps[id - 1]));
        }

        for (var id = 1; id <= CashPacks; id++)
        {
            // The first offer of cash is the free one, so the heaps begin with the second.
            Add($"Cash{id}", Heap(Notes, Heaps[id < 4 ? Math.Max(id - 2, 0) : id]));
        }

        void Add(string name, string shapes) =>
            pack.Resources.Add($"Sprite/Item/{name}", Sprite.FromSvg(name, Side, Side, Shadow + shapes));
    }

    private static string Heap(string piece, int[] heights) => string.Concat(
        from pile in heights.Index()
        let foot = heights.Length == 1
            ? (X: 79, Y: 96, Scale: "1.5", Step: 19)
            : (Piles[pile.Index].X, Piles[pile.Index].Y, Scale: "1", Step: 13)
        from level in Enumerable.Range(0, pile.Item)
        select $"""<g transform="translate({foot.X} {foot.Y - level * foot.Step}) scale({foot.Scale})">{piece}</g>""");
}
