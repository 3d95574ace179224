namespace Dustmere.Engine.Rendering;

/// <summary>A shape that hides or reveals the sprites of its sorting group that ask to interact with masks.</summary>
/// <remarks>The mask covers the pixels of its sprite whose alpha is above <see cref="AlphaCutoff"/>.</remarks>
public sealed class SpriteMask : Component
{
    private Sprite? sprite;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            Scene?.MarkChanged();
        }
    }

    /// <summary>Pixels with more alpha than this belong to the mask.</summary>
    public float AlphaCutoff { get; set; } = 0.2f;
}
