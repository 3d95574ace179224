using System.Collections;
using Dustmere.Engine.Routines;
using Dustmere.Engine.Ui;

namespace Dustmere.Game.Localisation;

public sealed partial class TranslationManager
{
    private const float LoadDelay = 0.1f;

    /// <summary>Makes a listed language current; a language whose file has not been loaded yet is loaded first and
    /// announced when it has arrived. Nothing happens for the current language, an unlisted one, or during a load.</summary>
    public void ChangeLanguage(string newLanguage)
    {
        if (newLanguage == currentLanguage || !listedLanguages.Contains(newLanguage) || translationsLoading)
            return;
        currentLanguage = newLanguage;
        // A language built into the game has no file to wait for.
        if (fullyLoadedTranslations.TryGetValue(newLanguage, out var loaded) && !loaded)
        {
            StartRoutine(WaitToLoadLanguage(newLanguage));
            return;
        }
        AnnounceLanguage();
    }

    /// <summary>Whether the current language's own name (or "English") starts with a right-to-left letter, so that
    /// its texts are aligned to the right.</summary>
    public bool IsCurrentLanguageRTL() => RtlTextLabel.IsRightToLeftText(TranslateText(currentLanguage, ""));

    private IEnumerator WaitToLoadLanguage(string newLanguage)
    {
        yield return new WaitForSeconds(LoadDelay);
        yield return StartRoutine(Guarded(GetTranslationDataAsync([newLanguage])));
        fullyLoadedTranslations[newLanguage] = true;
        AnnounceLanguage();
    }

    private void AnnounceLanguage()
    {
        LanguageChanged?.Invoke(currentLanguage == English);
        LiveScene.Platform.ScreenReader.SetLanguage(currentLanguage);
    }
}
