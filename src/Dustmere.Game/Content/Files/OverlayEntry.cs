namespace Dustmere.Game.Content.Files;

/// <summary>An overlay over the background: its picture and, when it pulses, its two colours, their time and curve;
/// a value not given keeps the component's own.</summary>
public sealed class OverlayEntry : TemplateEntry
{
    public string? OverlaySprite { get; set; }
    public bool AnimateOverlay { get; set; }
    public List<float>? OverlayStartColour { get; set; }
    public List<float>? OverlayEndColour { get; set; }
    public float? AnimateTime { get; set; }
    public string? EaseType { get; set; }
}
