namespace Dustmere.Game.Stage;

/// <summary>A listener told of the new background sprite, or of none.</summary>
public delegate void SpriteDelegate(Sprite? newSprite);

/// <summary>The sprite behind the whole stage; tells its listeners whenever it is set.</summary>
public sealed class BackgroundImage : Component
{
    public required SpriteRenderer bgSprite { get; init; }
    public required List<Sprite> backgroundSprites { get; init; }
    private readonly List<SpriteDelegate> listeners = new();

    /// <summary>Raised after every change, also to the sprite already shown and to none.</summary>
    /// <remarks>A listener may remove itself while called; the notification still reaches every listener that
    /// was registered when it began.</remarks>
    public event SpriteDelegate BackgroundChanged
    {
        add => listeners.Add(value);
        remove => listeners.Remove(value);
    }

    /// <summary>The sprite shown now.</summary>
    public Sprite? sprite => bgSprite.Sprite;

    /// <summary>The name of the sprite the overlay above this background shows; empty when it shows none.</summary>
    public string OverlayName =>
        Owner.Children.FirstOrDefault(child => child.Tag == BackgroundOverlayControl.OverlayTag)?.GetComponent<SpriteRenderer>()
            is { Enabled: true, Sprite: { } overlay } ? overlay.Name : "";

    /// <summary>The background of the scene: the holder whose child is the overlay renderer.</summary>
    public static BackgroundImage? InScene(Scene scene) =>
        scene.FindWithTag(BackgroundOverlayControl.OverlayTag)?.Parent?.GetComponent<BackgroundImage>();

    /// <summary>Shows <paramref name="newSprite"/> and raises <see cref="BackgroundChanged"/>.</summary>
    public void ChangeBackground(Sprite? newSprite)
    {
        bgSprite.Sprite = newSprite;
        foreach (var listener in listeners.ToArray())
            listener(newSprite);
    }

    /// <summary>Shows the first background sprite with this name, or none when no sprite has it.</summary>
    public void ChangeBackground(string spriteName) =>
        ChangeBackground(backgroundSprites.FirstOrDefault(s => string.Equals(s.Name, spriteName, StringComparison.Ordinal)));
}
