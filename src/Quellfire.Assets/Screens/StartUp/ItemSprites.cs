namespace Quellfire.Assets;

/// <summary>The pictures of the rewards that are amounts and not things.</summary>
public sealed class ItemSprites : AssetModule
{
    public override void Build(Pack pack)
    {
        Add("Gold", Icons.Gold, Palette.Gold);
        Add("Cash", Icons.Cash, Palette.Cash);
        Add("Exp", Icons.Experience, Palette.Rare);
        Add("Energy", Icons.Energy, Palette.Energy);
        Add("Level", Icons.Rank, Palette.Accent);

        void Add(string name, Sprite icon, Color color) => pack.Resources.Add($"Sprite/Item/{name}", icon.Tinted(color, name));
    }
}
