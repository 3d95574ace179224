using Dustmere.Engine;
using Dustmere.Engine.Text;
using Dustmere.Engine.Ui;

namespace Dustmere.Game.Localisation;

/// <summary>Mirrors pieces of a screen left to right while the language is written right to left: each piece moves to
/// the other side of its parent, and the labels in it align to the other side.</summary>
/// <remarks>Only the placement is mirrored; what a piece draws inside (a slider's track, a dropdown's arrow) stays.</remarks>
public sealed class RightToLeftMirror : Component
{
    internal List<RectTransform> pieces = new();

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
            Mirror(piece);
        foreach (var label in pieces.SelectMany(piece => piece.Owner.GetComponentsInChildren<TextLabel>(includeInactive: true)).Distinct())
            label.Alignment = Mirror(label.Alignment);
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
