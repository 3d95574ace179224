using Dustmere.Engine.Text;

namespace Dustmere.Engine.Tests.TextLayout;

/// <summary>Lays texts out with the fixed-metrics font at size 20: every glyph 10 units wide, lines 24 apart.</summary>
internal static class LayoutFixture
{
    public const float Size = 20f;
    public const float Glyph = 10f;
    public const float Line = 24f;

    public static readonly FontAsset Font = new("Test", new FixedMetricsFontFace());

    public static RichTextLayout Lay(string text, float width = 1000f, TextAlignment alignment = TextAlignment.TopLeft,
        float height = 0f, bool rightToLeft = false)
    {
        var layout = new RichTextLayout();
        layout.Update(TextLayoutSettings.For(text, Font, Size, width, height) with { Alignment = alignment, RightToLeft = rightToLeft });
        return layout;
    }

    /// <summary>Each line's drawn characters in drawing order (left to right), spaces included.</summary>
    public static string[] LineTexts(RichTextLayout layout)
    {
        var glyphs = layout.Glyphs;
        var result = new string[layout.Lines.Count];
        for (var i = 0; i < result.Length; i++)
        {
            var line = layout.Lines[i];
            var text = new System.Text.StringBuilder();
            for (var g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
                text.Append(char.ConvertFromUtf32(glyphs[g].CodePoint));
            result[i] = text.ToString();
        }
        return result;
    }
}
