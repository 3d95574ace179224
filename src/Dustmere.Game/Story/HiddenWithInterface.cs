namespace Dustmere.Game.Story;

/// <summary>Makes its widgets invisible and out of reach while the player has hidden the interface
/// (<see cref="PlayerInput.InterfaceHidden"/>); they keep their state and come back as they were.</summary>
public sealed class HiddenWithInterface : Component
{
    private CanvasGroup group = null!;

    protected override void Awake() => group = GetComponent<CanvasGroup>() ?? Owner.AddComponent<CanvasGroup>();

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var shown = !PlayerInput.InterfaceHidden;
        if (group.Interactable == shown)
            return;
        group.Alpha = shown ? 1f : 0f;
        group.BlocksPointer = shown;
        group.Interactable = shown;
    }
}
