/*
 * Holds colours as floats for blending and arithmetic, and reads and writes them as hex text by
 * way of Color32. The operators act on all four channels, alpha included, and do not clamp. Values
 * may therefore leave 0 to 1 until a conversion to Color32 brings them back.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Engine.Maths;

/// <summary>An sRGB colour with straight alpha; each channel runs from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 1, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA"; the hash is optional.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Set before any check, so a failed parse leaves white in the result.
        color = White;
        var digits = text.StartsWith('#') ? text[1..] : text;
        // Eight hex digits fill a uint exactly, so a text of accepted length cannot overflow.
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;

        // With eight digits alpha is the lowest byte, and the shift drops it to leave RRGGBB.
        // "#FF000080" gives red with alpha 128 / 255, about 0.502.
        color = digits.Length == 6 ? Hex(bits) : Hex(bits >> 8).WithAlpha((bits & 0xFF) / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Scalar.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Color operator *(Color a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Darker below 1 and brighter above, at the same alpha.</summary>
    public readonly Color Shaded(float brightness) => new(R * brightness, G * brightness, B * brightness, A);

    public readonly Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>"RRGGBB", without the hash.</summary>
    public readonly string ToHex()
    {
        // The conversion clamps and rounds each channel: 0.5 becomes 128, written "80", and
        // anything above 1 becomes "FF". Alpha is not written.
        Color32 bytes = this;
        return string.Create(CultureInfo.InvariantCulture, $"{bytes.R:X2}{bytes.G:X2}{bytes.B:X2}");
    }
}
