/*
 * Holds a colour as four floats and converts it to and from packed integers, hex numbers and text.
 * The integer routes in end in FromBytes, which divides by 255, and the routes out pass through
 * ToByte, which clamps and rounds, so a byte survives the round trip. Arithmetic in between does
 * not clamp the channels, so they may leave 0..1 until they are packed or printed.
 */
using System.Globalization;

namespace Quellfire.Engine;

/// <summary>A colour as it appears on screen, each channel in 0..1, with straight alpha.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92f, 0.016f);
    public static readonly Color Cyan = new(0f, 1f, 1f);

    /// <summary>Four bytes in memory order red, green, blue, alpha.</summary>
    public readonly uint Packed => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color FromPacked(uint packed) => FromBytes((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb) with { A = alpha };

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = White;
        // The pattern admits "#" followed by exactly 6 or 8 characters, and the hex specifier then
        // refuses signs, spaces and other non-digits. A refused text leaves White in the result.
        if (text is not ['#', .. { Length: 6 or 8 } digits] || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
        {
            return false;
        }

        // With eight digits alpha is the lowest byte: "#FF000080" splits into 0xFF0000 for the
        // colour and 0x80 / 255, about 0.502, for alpha.
        color = digits.Length == 6 ? Hex(value) : Hex(value >> 8, (byte)value / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Darker below 1 and lighter above, at the same alpha.</summary>
    public readonly Color Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"#RRGGBB", as text markup takes it.</summary>
    public readonly string ToHex() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>
    /// Adding a half before the cast rounds to nearest, so 0.5 becomes 128. Clamping first keeps
    /// each channel within eight bits; otherwise it would spill into its neighbour in Packed.
    /// </summary>
    private static uint ToByte(float channel) => (uint)(Maths.Clamp01(channel) * 255f + 0.5f);
}
