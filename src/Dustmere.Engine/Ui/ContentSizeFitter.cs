namespace Dustmere.Engine.Ui;

/// <summary>Gives its rectangle the size that the content on the same object wants (a label's text, a layout's
/// stack), after the updates of every frame or at once by <see cref="FitNow"/>.</summary>
public sealed class ContentSizeFitter : Component
{
    /// <summary>Whether the width follows the content.</summary>
    public bool FitWidth { get; set; }

    /// <summary>Whether the height follows the content.</summary>
    public bool FitHeight { get; set; } = true;

    /// <summary>Sizes the rectangle now.</summary>
    public void FitNow()
    {
        if (GetComponent<RectTransform>() is not { } rect || GetComponent<ILayoutElement>() is not { } content)
            return;
        if (FitWidth)
            rect.Width = content.PreferredWidth;
        if (FitHeight)
            rect.Height = content.PreferredHeight;
    }

    protected internal override void LateUpdate() => FitNow();
}
