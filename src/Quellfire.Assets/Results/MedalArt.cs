/*
 * Draws winged-shield badges as SVG text and hands them out as sprites. Build registers one for
 * each medal type, taking the emblem and colour from LookOf and the number of stars from StarsOf,
 * both of which read the medal's enum name. Bosses is filled on first use and the same array is
 * returned from then on. Renaming a medal type can therefore change its look as well as its
 * resource path.
 */
namespace Quellfire.Assets;

/// <summary>The badges of the medals and of the kinds of boss.</summary>
public sealed class MedalArt : AssetModule
{
    /// <summary>
    /// The path coordinates in Badge assume this square: 64 is its middle and 128 the mirror offset
    /// for the right wing.
    /// </summary>
    private const float Size = 128;
    /// <summary>
    /// Centred on the origin and 14 wide, so a translate places its middle, and stars set 14 apart
    /// just touch.
    /// </summary>
    private const string Star = "M0-7 2-2 7-2 3 1.5 4.5 7 0 3.5-4.5 7-3 1.5-7-2-2-2Z";

    /// <summary>By <see cref="BossType"/>; the first is for no kind at all.</summary>
    public static Sprite[] Bosses => field ??=
    [
        Badge("Boss", Icons.Boss, Palette.Silver), Badge("Main boss", Icons.Crown, Palette.Danger),
        Badge("Sub boss", Icons.Boss, Palette.Accent),
        Badge("Big boss", Icons.Tank, Palette.Bronze), Badge("Occult boss", Icons.Eye, Palette.Rare),
        Badge("Assassin boss", Icons.Knife, Palette.Silver),
        Badge("Special boss", Icons.Star, Palette.Gold), Badge("Uncanny boss", Icons.Skull, Palette.Friend),
    ];

    public override void Build(Pack pack)
    {
        foreach (var type in Enum.GetValues<MedalType>())
        {
            var (icon, color) = LookOf(type.ToString());
            pack.Resources.Add($"Sprite/Medal/{type}", Badge(type.ToString(), icon, color, StarsOf(type.ToString())));
        }

        // Not a medal: the rank icon is only recoloured, with no shield around it.
        pack.Resources.Add("Sprite/Item/RankPoint", Icons.Rank.Tinted(Palette.Friend, "RankPoint"));
    }

    /// <summary>A winged shield with an emblem, and a star under it for each step of a run.</summary>
    public static Sprite Badge(string name, Sprite emblem, Color color, int stars = 0)
    {
        var (bright, dark) = (color.ToHex(), color.Shade(0.55f).ToHex());
        // The emblem must carry SVG text, since its outer element is cut off below and only the
        // shapes inside are embedded.
        var drawing = emblem.Tinted(Palette.Text).Svg!;
        var wing = $"""<path d="M30 36 2 28 8 44 30 50ZM30 54 10 50 16 63 30 67ZM30 71 19 68 24 79 30 81Z" fill="{dark}"/>""";
        // The row is centred on 64: three stars stand at 50, 64 and 78, two at 57 and 71, and zero
        // stars give an empty string.
        var row = string.Concat(Enumerable.Range(0, stars).Select(i =>
            $"""<path transform="translate({64 + (i - (stars - 1) / 2f) * 14} 120)" d="{Star}" fill="{bright}"/>"""));
        // Later shapes paint over earlier ones, so the wings come first and the shield covers
        // their inner edges. The emblem is scaled by its width to 48, so one 24 wide is doubled
        // and spans 40 to 88.
        return Sprite.FromSvg(name, Size, Size, $"""
            {wing}<g transform="translate(128 0) scale(-1 1)">{wing}</g>
            <path d="M64 8 101 26V80L64 110 27 80V26Z" fill="{bright}"/>
            <path d="M64 8 101 26V80L64 110Z" fill="{dark}" opacity="0.45"/>
            <path d="M64 15 95 30V77L64 102 33 77V30Z" fill="{Palette.Ground.ToHex()}"/>
            <path d="M64 15 95 30V50L33 66V30Z" fill="{bright}" opacity="0.16"/>
            <g transform="translate(40 33) scale({48 / emblem.Size.X})">{drawing[(drawing.IndexOf('>') + 1)..drawing.LastIndexOf('<')]}</g>
            {row}
            """);
    }

    /// <summary>
    /// The first matching arm wins, so the exact names KillTop2, KillTop3 and KillOne must stay
    /// above the general Kill prefix, or they would get its plain skull.
    /// </summary>
    private static (Sprite Icon, Color Color) LookOf(string medal) => medal switch
    {
        _ when medal.StartsWith("Wallbuster") => (Icons.Wall, Palette.Bronze),
        _ when medal.StartsWith("Headshot") => (Icons.Headshot, Palette.Gold),
        _ when medal.StartsWith("Eyeshot") => (Icons.Eye, Palette.Rare),
        _ when medal.StartsWith("Heartshot") => (Icons.Heart, Palette.Danger),
        _ when medal.StartsWith("Birdshot") => (Icons.Bird, Palette.Friend),
        _ when medal.StartsWith("Hit") => (Icons.Crosshair, Palette.Silver),
        _ when medal.StartsWith("Quest") => (Icons.Quest, Palette.Good),
        _ when medal.StartsWith("Pick") => (Icons.Crate, Palette.Good),
        "Kingslayer" or "KillTop2" or "KillTop3" => (Icons.Crown, Palette.Gold),
        "Bloodthirsty" or "Ultimate" => (Icons.Fire, Palette.Danger),
        "Revenger" => (Icons.Versus, Palette.Danger),
        "PoisonKill" => (Icons.Poison, Palette.Good),
        "Longshot" => (Icons.Range, Palette.Friend),
        "KillOne" => (Icons.Skull, Palette.Silver),
        _ when medal.StartsWith("Kill") => (Icons.Skull, Palette.Accent),
        _ => (Icons.Target, Palette.Silver),
    };

    /// <summary>
    /// The position in the list plus two is the count: a name ending in Three is found at 1 and
    /// gives 3 stars. With no match the index is -1 and the result is 0.
    /// </summary>
    private static int StarsOf(string medal) =>
        Array.FindIndex(["Two", "Three", "Four", "Five", "Six", "Seven", "Eight"], medal.EndsWith) is var index and >= 0 ? index + 2 : 0;
}
