namespace Dustmere.ArtGen.Characters;

/// <summary>
/// A face: how the brows sit, how open the eyes are and what the mouth does. Tilt runs from -1 (inner ends
/// down: anger) to +1 (inner ends up: worry); smile from -1 (frown) to +1 (grin).
/// </summary>
public sealed record Expression(string Name, float BrowTilt = 0f, float BrowLift = 0f, float EyeOpen = 1f, float Smile = 0f, float MouthOpen = 0f, float Look = 0.25f, bool Teeth = false)
{
    /// <summary>At rest.</summary>
    public static readonly Expression Neutral = new("neutral", Smile: 0.1f);

    /// <summary>A warm smile.</summary>
    public static readonly Expression Happy = new("happy", BrowLift: 0.4f, EyeOpen: 0.8f, Smile: 1f, MouthOpen: 0.35f, Teeth: true);

    /// <summary>Brows down, mouth tight.</summary>
    public static readonly Expression Angry = new("angry", BrowTilt: -1f, EyeOpen: 0.8f, Smile: -0.6f, MouthOpen: 0.2f, Teeth: true);

    /// <summary>Brows up in the middle, eyes low.</summary>
    public static readonly Expression Sad = new("sad", BrowTilt: 1f, EyeOpen: 0.7f, Smile: -0.7f, Look: 0.05f);

    /// <summary>Brows high, eyes wide, mouth open.</summary>
    public static readonly Expression Surprised = new("surprised", BrowLift: 1f, EyeOpen: 1.3f, Smile: 0f, MouthOpen: 0.8f);

    /// <summary>One corner up, one brow cocked: a sly look.</summary>
    public static readonly Expression Smirk = new("smirk", BrowTilt: -0.4f, BrowLift: 0.3f, EyeOpen: 0.75f, Smile: 0.55f, Look: 0.4f);
}
