using System.Collections;
using Dustmere.Engine.Routines;
using Dustmere.Game.Persistence;

namespace Dustmere.Game.Localisation;

public sealed partial class TranslationManager
{
    private const string ManifestFile = "manifest.txt";

    /// <summary>Sets up the empty tables with English current and starts reading the manifest; once only.</summary>
    private void LoadTranslations()
    {
        if (translationsInit)
            return;
        currentLanguage = English;
        languageList.Add(English);
        listedLanguages.Add(English);
        fullyLoadedTranslations[English] = true;
        translationsInit = true;
        StartRoutine(GetTranslationHeadersAsync());
    }

    /// <summary>Reads the manifest, lists its languages by their header texts, and notes where each language's
    /// file lies and that it is not loaded yet.</summary>
    private IEnumerator GetTranslationHeadersAsync()
    {
        var manifest = new List<ManifestLine>();
        // Stepped inline rather than as a routine of its own, so that the languages are mapped in the very step
        // in which the load run ends and no language change can fall between the two. A manifest that breaks the run
        // is not read again: it is broken, not missing, and would only fail again.
        var run = Guarded(GetTranslationDataAsync([], manifest), onFailure: () => translationsLoaded = true);
        while (run.MoveNext())
            yield return run.Current;
        foreach (var line in manifest)
        {
            translationNameToFileMap[line.EnglishName] = line.Path;
            fullyLoadedTranslations[line.EnglishName] = false;
        }
    }

    /// <summary>One load run: the built-in texts, then either the manifest's header texts (no languages given) or
    /// the translation files of the given languages.</summary>
    private IEnumerator GetTranslationDataAsync(IReadOnlyList<string> languagesToLoad, List<ManifestLine>? manifest = null)
    {
        translationsLoading = true;
        foreach (var text in TranslationFiles)
            CreateTranslation(text);
        var texts = new List<string>();

        if (languagesToLoad.Count == 0)
        {
            var request = FetchGameFile(ManifestFile);
            yield return request;
            if (request.Error is { } error)
            {
                Log.Info("Could not load translation manifest file: " + error);
                yield return WaitForEndOfFrame.Instance;
                translationsLoading = false;
                yield break;
            }
            var lines = TextLines.Cut(request.Text!);
            if (lines.Count == 0)
            {
                yield return WaitForEndOfFrame.Instance;
                translationsLoading = false;
                yield break;
            }
            foreach (var line in lines)
            {
                if (texts.Count >= ManifestLine.MaxLanguages)
                {
                    Log.Warning($"The manifest lists more than {ManifestLine.MaxLanguages} languages; the lines after the "
                        + $"{ManifestLine.MaxLanguages}th are skipped.");
                    break;
                }
                Log.Info(line);
                if (ManifestLine.Parse(line, SaveLoadMachine.TRANSLATION_FILEPATH) is not { } entry)
                    continue;
                texts.Add(entry.HeaderText);
                translationPaths.Add(entry.Path);
                manifest?.Add(entry);
            }
            // A manifest read whole without one usable line is not read again either: its lines were logged once.
            if (texts.Count == 0)
                translationsLoaded = true;
        }
        else
            foreach (var language in languagesToLoad)
            {
                if (!translationNameToFileMap.TryGetValue(language, out var path))
                    continue;
                var request = FetchGameFile(path);
                yield return request;
                // A pipe or a device reads as nothing, without being opened; an empty file has no language either.
                if ((request.Error ?? (request.Text!.Length == 0 ? "it is empty or not a regular file" : null)) is { } error)
                {
                    Log.Info("Could not load translation file " + path + ": " + error);
                    failedLanguages.Add(language);
                }
                else
                    texts.Add(request.Text!);
            }

        if (texts.Count == 0)
        {
            Log.Info("No translation files loaded");
            yield return WaitForEndOfFrame.Instance;
            translationsLoading = false;
            yield break;
        }
        foreach (var text in texts)
            CreateTranslation(text);
        translationsLoading = false;
        translationsLoaded = true;
    }

    /// <summary>Steps a load run so that whatever fails inside it is logged and ends that run cleanly, leaving the
    /// manager free for the next run.</summary>
    private IEnumerator Guarded(IEnumerator run, Action? onFailure = null)
    {
        while (true)
        {
            object? step;
            try
            {
                if (!run.MoveNext())
                    yield break;
                step = run.Current;
            }
            catch (Exception exception)
            {
                Log.Error("Loading the translations failed; the load is ended", exception);
                translationsLoading = false;
                onFailure?.Invoke();
                yield break;
            }
            yield return step;
        }
    }

    /// <summary>Files a translation text's entries into its language's table; the first two entries name the
    /// language in English and in itself. A text of fewer than two entries adds nothing.</summary>
    private void CreateTranslation(string translationText)
    {
        DialogueParser.LoadTranslation(translationText, out var sources, out var translations);
        if (sources.Count < 2)
            return;
        var englishName = translations[0];
        var ownName = translations[1];
        if (!translationMap.TryGetValue(englishName, out var table))
        {
            table = new Dictionary<string, string>(sources.Count, StringComparer.Ordinal);
            translationMap[englishName] = table;
        }
        if (listedLanguages.Add(englishName))
            languageList.Add(englishName);
        for (var i = 2; i < sources.Count; i++)
            table[sources[i]] = translations[i];
        table[englishName] = ownName;
        Log.Info("Added " + englishName + "/" + ownName + " translation");
    }
}
