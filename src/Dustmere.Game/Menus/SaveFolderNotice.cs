using System.Collections;
using Dustmere.Engine.Routines;
using Dustmere.Game.Localisation;
using Dustmere.Game.Persistence;

namespace Dustmere.Game.Menus;

/// <summary>Says once, on screen, that progress cannot be saved, when the per-user data folder cannot be written at
/// start; the game plays on all the same.</summary>
/// <remarks>The notice takes no clicks and goes by itself after <see cref="ShownFor"/> seconds; while it shows it
/// follows the language.</remarks>
public sealed class SaveFolderNotice : Component
{
    /// <summary>How long the notice stays, in seconds of game time.</summary>
    public const float ShownFor = 12f;

    private static readonly InterfaceText cannotSave = new("Cannot save note",
        "Progress cannot be saved: the folder for saves cannot be written.",
        "Shown once at start, at the top of the screen, when saves and settings cannot be written");

    public required RtlTextLabel label { get; init; }

    private TranslationManager? translations;

    protected override void Start()
    {
        if (WritableFolder.Check(LiveScene.Platform.Folders.UserData))
        {
            Owner.SetActive(false);
            return;
        }
        translations = TranslationManager.Instance;
        if (translations is not null)
            translations.LanguageChanged += HandleLanguageChange;
        HandleLanguageChange(true);
        StartRoutine(HideLater());
    }

    protected override void OnDestroy()
    {
        if (translations is not null)
            translations.LanguageChanged -= HandleLanguageChange;
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(ShownFor);
        Owner.SetActive(false);
    }

    private void HandleLanguageChange(bool isEnglish)
    {
        label.Text = StoryText.Translate(cannotSave.Source, "");
    }
}
