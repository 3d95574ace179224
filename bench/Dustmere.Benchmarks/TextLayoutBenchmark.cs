using BenchmarkDotNet.Attributes;
using Dustmere.Engine.Text;

namespace Dustmere.Benchmarks;

/// <summary>Laying out a paragraph of 600 drawn characters with bold, italic, colour, size and link tags, wrapped
/// at a text box's width; the same with nothing changed; and an Arabic paragraph of the same length shaped and laid
/// out right to left, as a right-to-left label does when its text is set.</summary>
[MemoryDiagnoser]
public class TextLayoutBenchmark
{
    private const string Sentence = "The <b>stage</b> rolled into <i>Dustmere</i> at dusk, <color=#C8A060>dust</color> "
        + "on every <size=120%>wheel</size>, and the <link=\"sheriff\">sheriff</link> watched it come. ";

    private const string ArabicSentence = "وصلت <b>العربة</b> إلى البلدة عند الغروب، والغبار على كل عجلة، "
        + "وكان <link=\"sheriff\">الشريف</link> يراقبها. ";

    private static readonly FontAsset font = new("Bench", new FixedMetricsFontFace());

    private readonly RichTextLayout layout = new();
    private TextLayoutSettings paragraph;
    private TextLayoutSettings arabic;
    private bool wide;

    [GlobalSetup]
    public void Setup()
    {
        paragraph = TextLayoutSettings.For(Repeat(Sentence), font, 36f, 1500f) with { Alignment = TextAlignment.TopJustified };
        arabic = paragraph with { Text = Repeat(ArabicSentence), RightToLeft = true, Alignment = TextAlignment.TopRight };
        layout.Update(paragraph);
        if (layout.ParsedText.Length < 600 || layout.Lines.Count < 5)
            throw new InvalidOperationException("The paragraph is not the size it should be.");
    }

    [Benchmark]
    public int LayOutParagraph()
    {
        // Two widths taken in turn: every call lays the paragraph out from the start.
        wide = !wide;
        layout.Update(paragraph with { Width = wide ? 1500f : 1499f });
        return layout.Glyphs.Length;
    }

    [Benchmark]
    public bool Unchanged() => layout.Update(paragraph);

    [Benchmark]
    public int ShapeAndLayOutArabic()
    {
        wide = !wide;
        var text = ArabicShaper.Shape(arabic.Text!);
        layout.Update(arabic with { Text = text, Width = wide ? 1500f : 1499f });
        return layout.Glyphs.Length;
    }

    /// <summary>The sentence repeated until its drawn text reaches 600 characters.</summary>
    private static string Repeat(string sentence)
    {
        var text = "";
        while (RichTextLayoutLength(text) < 600)
            text += sentence;
        return text;
    }

    private static int RichTextLayoutLength(string text)
    {
        var probe = new RichTextLayout();
        probe.Update(TextLayoutSettings.For(text, font, 36f, 1500f));
        return probe.ParsedText.Length;
    }
}
