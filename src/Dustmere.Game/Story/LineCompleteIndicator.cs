namespace Dustmere.Game.Story;

/// <summary>Shows a small prompt in the text box once the line is fully revealed and waits for the player,
/// and hides it while the line reveals or choices are offered.</summary>
public sealed class LineCompleteIndicator : Component
{
    public required TypewriterEffect typewriter { get; init; }
    public required SceneObject indicator { get; init; }

    protected override void LateUpdate() =>
        indicator.SetActive(typewriter is { IsUpdatingText: false } && VisualNovelManager.Instance is { ChoicesExist: false });
}
