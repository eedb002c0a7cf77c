/*
 * Supplies four fixed tip strings, "1" to "4", as read-only properties.
 */
namespace Quellfire.Game;

// PENDING
public static class BeachheadTip
{
    public static string Tip1 => "1";
    public static string Tip2 => "2";
    public static string Tip3 => "3";
    public static string Tip4 => "4";
}
