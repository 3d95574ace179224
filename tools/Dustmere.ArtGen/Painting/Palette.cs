/*
 * Holds the named colours the painting code shares, and derives further tones from them. Shade is
 * built on Mix, blending towards black or white of the same alpha, so translucent colours keep
 * their transparency. Alpha replaces the existing alpha and does not multiply it.
 */
using SkiaSharp;

namespace Dustmere.ArtGen.Painting;

/// <summary>The game's colours: warm earth (ochre, rust, sand, leather) against cool night teals.</summary>
public static class Palette
{
    /// <summary>
    /// The three-channel constructor makes each of these colours fully opaque; translucency is
    /// added at the point of use through Alpha.
    /// </summary>
    public static readonly SKColor Ink = new(0x2A, 0x1B, 0x17);
    public static readonly SKColor Umber = new(0x4A, 0x2E, 0x22);
    public static readonly SKColor Leather = new(0x7A, 0x4A, 0x2C);
    public static readonly SKColor Saddle = new(0x9C, 0x5E, 0x36);
    public static readonly SKColor Rust = new(0xB0, 0x4A, 0x2A);
    public static readonly SKColor Brick = new(0x8C, 0x36, 0x26);
    public static readonly SKColor Ochre = new(0xD0, 0x8C, 0x3A);
    public static readonly SKColor Gold = new(0xE8, 0xB0, 0x50);
    public static readonly SKColor Sand = new(0xE2, 0xC2, 0x8E);
    public static readonly SKColor Bone = new(0xF2, 0xE4, 0xC8);
    public static readonly SKColor Parchment = new(0xE9, 0xD6, 0xAE);
    public static readonly SKColor Sage = new(0x8A, 0x93, 0x6A);
    public static readonly SKColor Rose = new(0xD8, 0x7A, 0x64);
    public static readonly SKColor Plum = new(0x5A, 0x3A, 0x4E);
    public static readonly SKColor Teal = new(0x3E, 0x86, 0x86);
    public static readonly SKColor PaleTeal = new(0x9C, 0xD0, 0xC8);
    public static readonly SKColor DuskTeal = new(0x24, 0x55, 0x5E);
    public static readonly SKColor NightTeal = new(0x14, 0x33, 0x3D);
    public static readonly SKColor DeepNight = new(0x0B, 0x1C, 0x26);
    /// <summary>
    /// Light.Portrait uses this as its key colour, which Light.Form lays along the lit edge at 0.28
    /// strength.
    /// </summary>
    public static readonly SKColor Lamp = new(0xFF, 0xC8, 0x6A);
    public static readonly SKColor Ember = new(0xFF, 0x8A, 0x3A);
    public static readonly SKColor Felt = new(0x2E, 0x5E, 0x52);
    public static readonly SKColor Iron = new(0x3A, 0x3A, 0x3C);
    public static readonly SKColor Brass = new(0xC8, 0x9A, 0x48);
    public static readonly SKColor Black = new(0x17, 0x15, 0x18);

    /// <summary>Linear blend of two colours; t = 0 gives a, 1 gives b.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Keeps each channel between its two end values, so the byte casts below cannot overflow.
        // It also limits Shade: a factor above 2 stays white and one below 0 stays black.
        t = Math.Clamp(t, 0f, 1f);
        // The cast drops the fraction, so adding 0.5 rounds to the nearest level. Shade(Ink,
        // 1.14f) takes red from 42 to 42 + 213 * 0.14 = 71.82, stored as 72 and not 71.
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t + 0.5f),
            (byte)(a.Green + (b.Green - a.Green) * t + 0.5f),
            (byte)(a.Blue + (b.Blue - a.Blue) * t + 0.5f),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t + 0.5f));
    }

    /// <summary>Darkens (f below 1) or lightens towards white (f above 1).</summary>
    public static SKColor Shade(SKColor c, float f) =>
        f <= 1f ? Mix(new SKColor(0, 0, 0, c.Alpha), c, f) : Mix(c, new SKColor(255, 255, 255, c.Alpha), f - 1f);

    /// <summary>The colour with another alpha, 0 to 1.</summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f + 0.5f, 0f, 255f));
}
