using System.Numerics;
using Dustmere.Engine.Text;

namespace Dustmere.Engine.Ui;

/// <summary>A rich text drawn in the widget's rectangle: tags, wrapping, alignment, a reveal count and links.</summary>
/// <remarks>
/// The layout (<see cref="Layout"/>) is kept and laid out anew only when the text, font, size or width change;
/// reading any result brings it up to date first. The backend draws <see cref="RichTextLayout.Glyphs"/> whose
/// <see cref="LaidOutGlyph.DrawnIndex"/> is below <see cref="MaxVisibleCharacters"/>, in <see cref="GlyphColor"/>,
/// placing layout points with <see cref="LayoutToGlobal"/>. Font sizes are in the label's units (reference pixels on a canvas). A label without
/// a font, or with a rectangle of no width, draws nothing. Labels do not block the pointer unless asked.
/// </remarks>
public class TextLabel : Graphic, ILayoutElement
{
    [FreshInEachCopy] private RichTextLayout? layout;
    [FreshInEachCopy] private RichTextLayout? measure;
    private string text = "";
    private FontAsset? font;
    private float fontSize = 36f;
    private TextAlignment alignment = TextAlignment.TopLeft;
    private bool wordWrap = true;
    private bool richText = true;
    private int maxVisibleCharacters = int.MaxValue;

    public TextLabel() => BlocksPointer = false;

    /// <summary>The text, with its rich-text tags.</summary>
    public virtual string Text
    {
        get => text;
        set => SetField(ref text, value ?? "");
    }

    /// <summary>The font; none draws nothing.</summary>
    public FontAsset? Font { get => font; set => SetField(ref font, value); }

    /// <summary>The size of text outside size tags, in the label's units.</summary>
    public float FontSize { get => fontSize; set => SetField(ref fontSize, value); }

    /// <summary>Where the lines stand in the rectangle.</summary>
    public TextAlignment Alignment { get => alignment; set => SetField(ref alignment, value); }

    /// <summary>Whether lines wrap at the rectangle's width.</summary>
    public bool WordWrap { get => wordWrap; set => SetField(ref wordWrap, value); }

    /// <summary>Whether tags are read as tags; when false the text is drawn as it stands.</summary>
    public bool RichText { get => richText; set => SetField(ref richText, value); }

    /// <summary>How many drawn characters are shown, counted over the text without tags, from its start.</summary>
    public int MaxVisibleCharacters { get => maxVisibleCharacters; set => SetField(ref maxVisibleCharacters, value); }

    /// <summary>The text as drawn, without tags.</summary>
    public string ParsedText => Layout.ParsedText;

    /// <summary>The layout, up to date: the glyphs, lines and links the backend draws.</summary>
    public RichTextLayout Layout
    {
        get
        {
            layout ??= new RichTextLayout();
            layout.Update(Settings(RectTransform.Size));
            return layout;
        }
    }

    /// <summary>The links of the text, in text order.</summary>
    public IReadOnlyList<TextLink> Links => Layout.Links;

    /// <summary>The width the text wants on one line per paragraph.</summary>
    public float PreferredWidth
    {
        get
        {
            measure ??= new RichTextLayout();
            measure.Update(Settings(new Vector2(float.PositiveInfinity, 0f)));
            return measure.ContentWidth;
        }
    }

    /// <summary>The height of the text wrapped at the label's width.</summary>
    public float PreferredHeight => Layout.ContentHeight;

    /// <summary>Whether the lines run right to left.</summary>
    protected virtual bool RightToLeft => false;

    /// <summary>Lays the text out now, so that the drawn text and the glyphs are ready to read.</summary>
    public void ForceMeshUpdate() => _ = Layout;

    /// <summary>The index in <see cref="Links"/> of the shown link under a window pixel, or -1.</summary>
    public int FindLinkAt(Vector2 windowPoint)
    {
        if (Canvas?.RootCanvas is not { } canvas || !canvas.TryWindowToCanvas(windowPoint, out var canvasPoint))
            return -1;
        var place = UiSpace.Place(Owner);
        var local = UiSpace.Unscale(new Vector2(canvasPoint.X - place.Rect.X, place.Rect.Max.Y - canvasPoint.Y), place.Scale);
        return Layout.FindLink(local, maxVisibleCharacters);
    }

    /// <summary>The link at <paramref name="index"/> of <see cref="Links"/>: its id and visible text.</summary>
    public TextLink GetLink(int index) => Links[index];

    /// <summary>The colour to draw a glyph with: its tag's colour or the label's, faded by the canvas groups above.</summary>
    public Color GlyphColor(in LaidOutGlyph glyph) => glyph.Color.WithAlpha(glyph.Color.A * CanvasGroup.AlphaAt(Owner));

    /// <summary>A point of the layout (from the rectangle's top left, y down) in canvas space (or the world's).</summary>
    public Vector2 LayoutToGlobal(Vector2 layoutPoint)
    {
        var place = UiSpace.Place(Owner);
        return new Vector2(place.Rect.X + layoutPoint.X * place.Scale.X, place.Rect.Max.Y - layoutPoint.Y * place.Scale.Y);
    }

    private TextLayoutSettings Settings(Vector2 box) => new()
    {
        Text = text,
        Font = font,
        FontSize = fontSize,
        Width = box.X,
        Height = box.Y,
        WordWrap = wordWrap,
        RichText = richText,
        RightToLeft = RightToLeft,
        Alignment = alignment,
        Color = Color,
    };

    private protected void SetField<T>(ref T field, T value)
    {
        field = value;
        Scene?.MarkChanged();
    }
}
