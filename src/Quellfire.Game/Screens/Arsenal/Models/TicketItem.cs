/*
 * Picks one figure out of a ticket's effects and writes it on the label, as a percentage or as
 * seconds.
 */
namespace Quellfire.Game;

/// <summary>Prints a ticket's main effect on its model.</summary>
public sealed class TicketItem : Component
{
    public required Label myText;

    public void SetInfo(Ticket? ticket)
    {
        // A ticket that is null, has no attributes or has only zero effects leaves the label's
        // text as it was.
        if (ticket?.TicketAttribute is { } effects && Figure(effects) is { } figure)
        {
            myText.Text = figure;
        }
    }

    /// <summary>
    /// The order decides: spawn rates, then time, then the rest. With AllSpawnRate 0.3 and Time 60
    /// it gives "30%"; without the rate, "60s".
    /// </summary>
    private static string? Figure(TicketAttribute of) =>
        FirstPercentage(
            of.SpecialSpawnRate, of.AssassinSpawnRate, of.UncannySpawnRate, of.SubSpawnRate, of.BigSpawnRate, of.OccultSpawnRate,
            of.AllSpawnRate)
        ?? (of.Time != 0 ? $"{of.Time}s" : null)
        ?? FirstPercentage(
            of.SpecialRewardScale, of.AssassinRewardScale, of.UncannyRewardScale, of.SubRewardScale, of.AllRewardScale, of.BigRewardScale,
            of.OccultRewardScale, of.MainRewardScale, of.MissileSpawnRate, of.HealSpawnRate, of.MachineGunPowerup, of.SupportGunPowerup,
            of.DurabilityBonus, of.ArmorBonus);

    // Seven digits are all that a float has; with more, 0.3 would read 30.000002%.
    private static string? FirstPercentage(params float[] shares) =>
        Array.Find(shares, share => share != 0) is not 0 and var first ? $"{first * 100:G7}%" : null;
}
