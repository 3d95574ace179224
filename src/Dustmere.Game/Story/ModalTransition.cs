namespace Dustmere.Game.Story;

/// <summary>An authored transition: the fade that covers the screen, the pause while it stays covered, and the
/// fade that uncovers it.</summary>
[SharedAsset]
public sealed class ModalTransition(string assetName)
{
    public required FadeOptions fadeIn { get; init; }
    public required FadeOptions fadeOut { get; init; }
    public required float delay { get; init; }

    /// <summary>The transition's name, by which nodes refer to it.</summary>
    public string AssetName { get; } = assetName;

    /// <summary>The fade that covers the screen.</summary>
    public FadeOptions FadeIn => fadeIn;

    /// <summary>The fade that uncovers the screen.</summary>
    public FadeOptions FadeOut => fadeOut;

    /// <summary>Seconds the screen stays covered between the two fades.</summary>
    public float Delay => delay;

    public override string ToString() => AssetName;
}
