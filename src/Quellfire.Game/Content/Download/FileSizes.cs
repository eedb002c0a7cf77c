/*
 * Turns a byte count into text with a unit, dividing by 1024 while the value exceeds it: 1536
 * becomes 1.50 KB.
 */
namespace Quellfire.Game;

/// <summary>Writes numbers of bytes for people.</summary>
public static class FileSizes
{
    private const double UnitStep = 1024;

    private static readonly string[] Units = ["bytes", "KB", "MB", "GB", "TB", "PB", "EB", "ZB", "YB"];

    public static string ToFileSize(double value)
    {
        var unit = 0;
        // Exactly 1024 does not exceed the step, so it stays in bytes.
        for (; value > UnitStep && unit < Units.Length - 1; unit++)
        {
            value /= UnitStep;
        }

        return $"{ThreeNonZeroDigits(value)} {Units[unit]}";
    }

    public static string ThreeNonZeroDigits(double value) => value.ToString(value switch { >= 100 => "0,0", >= 10 => "0.0", _ => "0.00" });
}
