using System.Collections;
using Dustmere.Engine.Routines;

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
        var previousLanguage = currentLanguage;
        currentLanguage = newLanguage;
        // A language built into the game has no file to wait for.
        if (fullyLoadedTranslations.TryGetValue(newLanguage, out var loaded) && !loaded)
        {
            StartRoutine(WaitToLoadLanguage(newLanguage, previousLanguage));
            return;
        }
        AnnounceLanguage();
    }

    /// <summary>Whether the current language's own name (or "English") starts with a right-to-left letter, so that
    /// its texts are aligned to the right.</summary>
    public bool IsCurrentLanguageRTL() => RtlTextLabel.IsRightToLeftText(TranslateText(currentLanguage, ""));

    /// <summary>Whether the last attempt to load the language's file failed; it is tried again when chosen again.</summary>
    public bool LoadFailed(string languageName) => failedLanguages.Contains(languageName);

    /// <remarks>A file that cannot be read leaves the language unloaded and puts the language from before the choice
    /// back (the change is still announced, so that whatever waits on it hears the outcome); a later choice of the
    /// language tries its file again.</remarks>
    private IEnumerator WaitToLoadLanguage(string newLanguage, string previousLanguage)
    {
        yield return new WaitForSeconds(LoadDelay);
        failedLanguages.Remove(newLanguage);
        yield return StartRoutine(Guarded(GetTranslationDataAsync([newLanguage]), onFailure: () => failedLanguages.Add(newLanguage)));
        if (failedLanguages.Contains(newLanguage))
        {
            if (currentLanguage == newLanguage)
                currentLanguage = previousLanguage;
        }
        else
            fullyLoadedTranslations[newLanguage] = true;
        AnnounceLanguage();
    }

    /// <summary>Tells every listener of the language change, then the screen reader.</summary>
    /// <remarks>A listener that throws is logged and the others are still told.</remarks>
    private void AnnounceLanguage()
    {
        var isEnglish = currentLanguage == English;
        foreach (var listener in LanguageChanged?.GetInvocationList() ?? [])
        {
            try
            {
                ((TranslationChangedDelegate)listener)(isEnglish);
            }
            catch (Exception exception)
            {
                Log.Error("A listener of the language change failed; the others are still told", exception);
            }
        }
        LiveScene.Platform.ScreenReader.SetLanguage(currentLanguage);
    }
}
