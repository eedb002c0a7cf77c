/*
 * Hands out the advice texts by key through Catalog.Plain, asked anew on each read;
 * ModeBeachHeadManager publishes Tip0 as its warning one second into the battle, once the start
 * delay is over.
 */
namespace Quellfire.Game;

/// <summary>The advice given during a beach-head battle.</summary>
public static class BeachheadTip
{
    public static string Tip0 => Catalog.Plain("BH_Tips_0", "Kill all enemies");
    public static string Tip1 => Catalog.Plain("BH_Tips_1", "Your HP is too low, Please use repair kit");
    public static string Tip2 => Catalog.Plain("BH_Tips_2", "Too many enemies,Press army button to call the infantry support");
    public static string Tip3 => Catalog.Plain("BH_Tips_3", "Call the helicopter to kill vehicles");
    public static string Tip4 => Catalog.Plain("BH_Tips_4", "Press plane call button to use napalm boom when there are too many enemies");
}
