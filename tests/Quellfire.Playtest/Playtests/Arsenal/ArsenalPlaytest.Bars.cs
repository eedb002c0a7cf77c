using System.Globalization;
using System.Text.RegularExpressions;

namespace Quellfire.Playtest;

public sealed partial class ArsenalPlaytest
{
    /// <summary>How far a bar's drawn share may be from its number's, for the two decimals that the number is shown with.</summary>
    private const float BarSlack = 0.01f;

    /// <summary>A rifle card's rows that every rifle shows, each with its value in a weapon's numbers; less is better for the reload.</summary>
    private static readonly (string Name, Func<ArsenalWeaponInfo, WeaponAbility> Row, Func<WeaponStats, float> Value)[] RifleBars =
    [
        ("damage", card => card.damageInfo, stats => stats.Damage),
        ("PvE damage", card => card.damagePVEInfo, stats => stats.DamagePVE),
        ("stability", card => card.stabilityInfo, stats => stats.Stability),
        ("accuracy", card => card.accuracyInfo, stats => stats.Accuracy),
        ("zoom", card => card.zoomInfo, stats => stats.Zoom),
        ("magazine", card => card.magazineInfo, stats => stats.ClipSize),
        ("reload", card => card.reloadInfo, stats => stats.ReloadTime),
        ("range", card => card.rangeInfo, stats => stats.Range),
    ];

    /// <summary>
    /// The card's rows show the rifle's number over the most it reaches; each bar is full at the best that any rifle reaches with
    /// every part at its last level. Stability and accuracy are shares, full at 100. A reload is better the shorter it is, so its bar
    /// is full at the quickest reload and is the quickest over the time shown. The ends are kept in whole units, rounded up.
    /// </summary>
    private static float SlotEnd(string name, Func<WeaponStats, float> value)
    {
        var rifles = ConfigDataHelper.GetPrimaries()!.ConvertAll(id => FullyUpgraded(ConfigDataHelper.GetWeaponById(id)!));
        return name switch
        {
            "stability" or "accuracy" => 100,
            "reload" => MathF.Ceiling(rifles.Min(value)),
            _ => MathF.Ceiling(rifles.Max(value)),
        };
    }

    private static WeaponStats FullyUpgraded(Weapon weapon) =>
        WeaponStats.Of(weapon) + WeaponStats.Sum(weapon, _ => true, part => WeaponUpgrades.MaxLevel(weapon, part));

    /// <summary>
    /// Turns to each rifle's card and measures its bars as drawn: the fill's width against its track's is the number shown over the
    /// slot's end, and a slower reload draws a shorter reload bar.
    /// </summary>
    private void CheckRifleBars(params int[] rifles)
    {
        Step("A rifle's bars are as long as its numbers are against the best rifle's");
        var reloads = new List<(int Rifle, float Time, float Share)>();
        foreach (var rifle in rifles)
        {
            var card = WeaponCard(rifle);

            // A card glides its bars to their lengths over a second.
            Seconds(1.2f);
            Shot($"bars of rifle {rifle}");
            var most = FullyUpgraded(ConfigDataHelper.GetWeaponById(rifle)!);
            foreach (var (name, row, value) in RifleBars)
            {
                var (shown, outOf, drawn) = Measure(row(card), $"rifle {rifle}'s {name}");
                Check(
                    MathF.Abs(value(most) - outOf) < 0.006f,
                    $"rifle {rifle}'s {name} reads {outOf} after the slash, where fully upgraded it reaches {value(most)}");
                var end = SlotEnd(name, value);
                var share = Math.Min(1, name == "reload" ? end / shown : shown / end);
                Check(
                    MathF.Abs(drawn - share) <= BarSlack,
                    $"rifle {rifle}'s {name} bar is drawn {drawn:P1} full for {shown} against the rifles' end of {end}, where it should be {share:P1}");
                if (name == "reload")
                {
                    reloads.Add((rifle, shown, drawn));
                }
            }
        }

        Check(reloads.Select(reload => reload.Time).Distinct().Count() > 1, "the rifles looked at reload at different speeds");
        foreach (var slower in reloads)
        {
            foreach (var quicker in reloads.Where(quicker => quicker.Time < slower.Time))
            {
                Check(
                    slower.Share < quicker.Share,
                    $"rifle {slower.Rifle}'s slower reload of {slower.Time} s draws a shorter bar ({slower.Share:P1}) than rifle " +
                    $"{quicker.Rifle}'s {quicker.Time} s ({quicker.Share:P1})");
            }
        }
    }

    /// <summary>A row as it is drawn: the number before the slash, the one after, and the share of its track that the fill covers.</summary>
    private (float Shown, float OutOf, float Drawn) Measure(WeaponAbility row, string what)
    {
        var text = row.currentValue!;
        Check(Sight.Labels().Contains(text), $"{what} is on the screen");
        var numbers = Regex.Match(text.PlainText, @"^\s*([0-9.]+)[^/]*/\s*([0-9.]+)");
        Check(numbers.Success, $"{what} reads \"{text.PlainText}\", a number over its most");
        var (shown, outOf) = (Number(numbers.Groups[1].Value), Number(numbers.Groups[2].Value));

        // The fill lies over its whole track and draws the share of it from the left that its fill amount says.
        var bar = row.progressBar!;
        var track = bar.Layout.Parent!.WorldBounds;
        Check(bar.FillMode == FillMode.FromLeft && bar.Object.ActiveInHierarchy && track.Size.X > 0, $"{what} has a bar filling from the left");
        var drawn = bar.Layout.WorldBounds.Size.X * bar.Fill / track.Size.X;
        return (shown, outOf, drawn);
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
