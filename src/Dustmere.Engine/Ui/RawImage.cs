using Dustmere.Engine.Rendering;

namespace Dustmere.Engine.Ui;

/// <summary>A texture drawn stretched over the widget's rectangle (a save preview, a render target).</summary>
public sealed class RawImage : Graphic
{
    private Texture? texture;

    /// <summary>The texture to draw; none draws nothing.</summary>
    public Texture? Texture
    {
        get => texture;
        set
        {
            texture = value;
            Scene?.MarkChanged();
        }
    }
}
