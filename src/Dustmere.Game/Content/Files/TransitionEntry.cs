namespace Dustmere.Game.Content.Files;

/// <summary>A transition as written in the transitions file.</summary>
public sealed class TransitionEntry : YamlEntry
{
    public string? Asset { get; set; }
    public FadeEntry FadeIn { get; set; } = new();
    public FadeEntry FadeOut { get; set; } = new();
    public float Delay { get; set; }
}

/// <summary>One fade of a transition as written.</summary>
public sealed class FadeEntry : YamlEntry
{
    public List<float> FadeColour { get; set; } = [0f, 0f, 0f, 1f];
    public float FadeAlpha { get; set; }
    public float FadeTime { get; set; }
    public string? TweenType { get; set; }
}
