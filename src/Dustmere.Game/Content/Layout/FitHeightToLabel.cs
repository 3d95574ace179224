namespace Dustmere.Game.Content.Layout;

/// <summary>Lets a widget grow to hold its wrapped label, never below its authored height: a long choice, in any
/// language, stays inside its button and pushes the next one down.</summary>
public sealed class FitHeightToLabel : Component, ILayoutElement
{
    /// <summary>The label whose lines the widget must hold.</summary>
    public TextLabel? label;

    /// <summary>The height the widget keeps when its label is short.</summary>
    public float minHeight;

    /// <summary>Space above and below the label's lines, together.</summary>
    public float verticalPadding;

    /// <summary>The widget's own width: only the height follows the label.</summary>
    public float PreferredWidth => GetComponent<RectTransform>()?.Width ?? 0f;

    /// <summary>The label's lines with the padding, or the authored height when that is more.</summary>
    public float PreferredHeight => MathF.Max(minHeight, (label?.PreferredHeight ?? 0f) + verticalPadding);
}
