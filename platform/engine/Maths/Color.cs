/*
 * Holds a colour as four floats and borrows its mathematics: blending and both kinds of equality
 * go through Vector4, and parsed text goes through Color32. Channels may leave 0..1 in blending or
 * multiplying; they are limited on conversion to Color32. GetHashCode agrees with the exact
 * Equals, so colours that == calls equal may still be separate dictionary keys.
 */
using System.Globalization;

namespace Tresk.Engine;

/// <summary>Red, green, blue and alpha, nominally 0 to 1.</summary>
public struct Color(float r, float g, float b, float a = 1) : IEquatable<Color>
{
    public float R = r, G = g, B = b, A = a;

    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Yellow => new(1, 0.92156863f, 0.015686275f);
    /// <summary>
    /// The default value skips the constructor, so alpha is 0 here and not the constructor's 1.
    /// </summary>
    public static Color Clear => default;

    public static Color Lerp(Color from, Color to, float t) => (Color)Vector4.Lerp((Vector4)from, (Vector4)to, t);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // White is what the caller gets whenever the result is false, even if a later digit fails.
        color = White;
        if (text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits])
            return false;

        int width = digits.Length <= 4 ? 1 : 2;
        // Alpha stays 255 when the text has three channels, so "#F00" is opaque red.
        Span<byte> channels = [255, 255, 255, 255];
        for (int i = 0; i < digits.Length / width; i++)
        {
            if (!byte.TryParse(digits.Slice(i * width, width), NumberStyles.AllowHexSpecifier, null, out byte value))
                return false;
            // A single digit stands for itself doubled: "8" gives 8 * 17 = 136, which is 0x88, and
            // "F" gives 255.
            channels[i] = width == 1 ? (byte)(value * 17) : value;
        }

        color = new Color32(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static bool operator ==(Color a, Color b) => (Vector4)a == (Vector4)b;

    public static bool operator !=(Color a, Color b) => !(a == b);

    public static explicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);

    public static explicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public readonly bool Equals(Color other) => ((Vector4)this).Equals((Vector4)other);

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override readonly string ToString() => FormattableString.Invariant($"RGBA({R:F3}, {G:F3}, {B:F3}, {A:F3})");
}
