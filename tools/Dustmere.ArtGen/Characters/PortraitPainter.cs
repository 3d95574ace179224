using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Characters;

/// <summary>
/// Paints a character's bust, facing right, from its look and one expression: back hair, body, neck, head,
/// face, front hair and hat, each lit by the portrait light; then a dark outline and the paper grain.
/// </summary>
public sealed partial class PortraitPainter
{
    private readonly CharacterLook look;
    private readonly HeadFrame f;
    private readonly Light light = Light.Portrait;

    private PortraitPainter(CharacterLook look)
    {
        this.look = look;
        f = new HeadFrame(look);
    }

    /// <summary>The finished portrait of a look with one expression.</summary>
    public static SKBitmap Paint(CharacterLook look, Expression expression)
    {
        var painter = new PortraitPainter(look);
        using var raw = Picture.Paint(HeadFrame.Width, HeadFrame.Height, c => painter.Bust(c, expression), 0f);
        return Picture.Paint(HeadFrame.Width, HeadFrame.Height, c => Outlined(c, raw), Picture.SpriteGrain);
    }

    /// <summary>The frame of a look, for placing decals on its portrait.</summary>
    public static HeadFrame FrameOf(CharacterLook look) => new(look);

    /// <summary>The outline of a look's head in portrait pixels, for masks.</summary>
    public static SKPath HeadOutlineOf(CharacterLook look) => new PortraitPainter(look).HeadOutline();

    /// <summary>Paints only the hat of a look, where it sits on the portrait, for hat decals.</summary>
    public static void PaintHat(SKCanvas c, CharacterLook look) => new PortraitPainter(look).Hat(c);

    private void Bust(SKCanvas c, Expression e)
    {
        BackHair(c);
        Body(c);
        Neck(c);
        Neckwear(c);
        Head(c);
        Face(c, e);
        FrontHair(c);
        Hat(c);
        Spectacles(c);
    }

    private static void Outlined(SKCanvas c, SKBitmap raw)
    {
        using var image = SKImage.FromBitmap(raw);
        using var outline = new SKPaint
        {
            ImageFilter = SKImageFilter.CreateColorFilter(SKColorFilter.CreateBlendMode(Palette.Alpha(Palette.Ink, 0.9f), SKBlendMode.SrcIn),
                SKImageFilter.CreateDilate(3, 3)),
        };
        c.DrawImage(image, 0, 0, SKSamplingOptions.Default, outline);
        c.DrawImage(image, 0, 0, SKSamplingOptions.Default, null);
    }

    private SKColor Skin => look.Colours.Skin;

    private SKColor Hair => look.Colours.Hair;
}
