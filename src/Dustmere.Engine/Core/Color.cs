using System.Globalization;

namespace Dustmere.Engine;

/// <summary>A colour of four floats (red, green, blue, alpha), each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>The same colour with another alpha.</summary>
    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Linear interpolation of every channel; <paramref name="t"/> is not clamped.</summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        from.R + (to.R - from.R) * t,
        from.G + (to.G - from.G) * t,
        from.B + (to.B - from.B) * t,
        from.A + (to.A - from.A) * t);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; false for anything else.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#')
            return false;
        if (!uint.TryParse(text[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            return false;
        if (text.Length == 7)
            value = (value << 8) | 0xFF;
        color = FromRgba32(value);
        return true;
    }

    /// <summary>A colour from 0xRRGGBBAA.</summary>
    public static Color FromRgba32(uint rgba) => new(
        ((rgba >> 24) & 0xFF) / 255f,
        ((rgba >> 16) & 0xFF) / 255f,
        ((rgba >> 8) & 0xFF) / 255f,
        (rgba & 0xFF) / 255f);

    /// <summary>The colour as 0xRRGGBBAA, each channel clamped and rounded.</summary>
    public uint ToRgba32() => (Byte(R) << 24) | (Byte(G) << 16) | (Byte(B) << 8) | Byte(A);

    /// <summary>RGBA bytes of a picture of this colour alone, rows from the top.</summary>
    public byte[] FillRgba32(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        var rgba = ToRgba32();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = (byte)(rgba >> 24);
            pixels[i + 1] = (byte)(rgba >> 16);
            pixels[i + 2] = (byte)(rgba >> 8);
            pixels[i + 3] = (byte)rgba;
        }
        return pixels;
    }

    private static uint Byte(float channel) => (uint)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
