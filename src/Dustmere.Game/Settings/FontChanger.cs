namespace Dustmere.Game.Settings;

/// <summary>Keeps the labels that follow the player's chosen font, and gives them that font.</summary>
/// <remarks>One in the scene; the last one created is the one that labels register with.</remarks>
public sealed class FontChanger : Component
{
    private readonly List<TextLabel> textMeshes = new(10);
    private FontAsset? currentFont;

    /// <summary>The font chosen last; none before the first choice or when the chosen name matched no font.</summary>
    public FontAsset? CurrentFont => currentFont;

    /// <summary>The labels that follow the chosen font, in registration order.</summary>
    public IReadOnlyList<TextLabel> TextMeshes => textMeshes;

    /// <summary>Records the font and gives it to every registered label, in registration order.</summary>
    /// <remarks>No font (a stored name that matches none) leaves every label with the font it has, rather than
    /// with none, which would draw nothing. Labels whose objects have been destroyed are dropped.</remarks>
    public void SetFont(FontAsset? newFont)
    {
        currentFont = newFont;
        textMeshes.RemoveAll(static label => label.IsDestroyed);
        if (newFont is null)
            return;
        foreach (var label in textMeshes)
            label.Font = newFont;
    }

    /// <summary>Adds a label to the list of the recorded changer and gives it the chosen font.</summary>
    public static void RegisterTextMesh(TextLabel textMesh)
    {
        if (Singleton<FontChanger>.Instance is not { } instance)
            return;
        instance.textMeshes.Add(textMesh);
        if (instance.currentFont is { } font)
            textMesh.Font = font;
    }

    protected override void Awake() => Singleton<FontChanger>.Take(this);
}
