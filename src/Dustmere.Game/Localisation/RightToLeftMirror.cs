namespace Dustmere.Game.Localisation;

/// <summary>Mirrors pieces of a screen left to right while the language is written right to left: each piece moves to
/// the other side of its parent, the labels in it align to the other side, and the sliders in it fill from the right.</summary>
/// <remarks>Otherwise what a piece draws inside (a dropdown's arrow) stays. A piece listed in
/// <see cref="rightToLeftX"/> stands at that anchored x instead of its mirror image, to keep clear of the menu bar.</remarks>
public sealed class RightToLeftMirror : Component
{
    public required List<RectTransform> pieces { get; init; }
    internal Dictionary<RectTransform, float> rightToLeftX { get; init; } = new();

    private readonly Dictionary<RectTransform, float> leftToRightX = new();

    private TranslationManager? translations;
    private bool mirrored;

    /// <summary>Whether the pieces stand mirrored now.</summary>
    public bool Mirrored => mirrored;

    protected override void Start()
    {
        translations = TranslationManager.Instance;
        if (translations is not null)
            translations.LanguageChanged += HandleLanguageChange;
        HandleLanguageChange(true);
    }

    protected override void OnDestroy()
    {
        if (translations is not null)
            translations.LanguageChanged -= HandleLanguageChange;
    }

    private void HandleLanguageChange(bool isEnglish)
    {
        var rightToLeft = translations?.IsCurrentLanguageRTL() == true;
        if (rightToLeft == mirrored)
            return;
        mirrored = rightToLeft;
        foreach (var piece in pieces)
            Place(piece);
        foreach (var label in pieces.SelectMany(piece => piece.Owner.GetComponentsInChildren<TextLabel>(includeInactive: true)).Distinct())
            label.Alignment = Mirror(label.Alignment);
        foreach (var slider in pieces.SelectMany(piece => piece.Owner.GetComponentsInChildren<Slider>(includeInactive: true)).Distinct())
            slider.RightToLeft = mirrored;
    }

    private void Place(RectTransform piece)
    {
        var x = piece.AnchoredPosition.X;
        Mirror(piece);
        if (!rightToLeftX.TryGetValue(piece, out var placed))
            return;
        if (mirrored)
            leftToRightX[piece] = x;
        piece.AnchoredPosition = piece.AnchoredPosition with { X = mirrored ? placed : leftToRightX[piece] };
    }

    private static void Mirror(RectTransform rect)
    {
        var (min, max) = (rect.AnchorMin, rect.AnchorMax);
        rect.AnchorMin = min with { X = 1f - max.X };
        rect.AnchorMax = max with { X = 1f - min.X };
        rect.Pivot = rect.Pivot with { X = 1f - rect.Pivot.X };
        rect.AnchoredPosition = rect.AnchoredPosition with { X = -rect.AnchoredPosition.X };
    }

    private static TextAlignment Mirror(TextAlignment alignment) => alignment.Horizontal() switch
    {
        HorizontalAlignment.Left => alignment + 2,
        HorizontalAlignment.Right => alignment - 2,
        _ => alignment,
    };
}
