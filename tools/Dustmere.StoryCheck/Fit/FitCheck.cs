using Dustmere.Engine.Platform;
using Dustmere.Engine.Testing;
using Dustmere.Engine.Ui;
using Dustmere.Game.Content;
using Dustmere.Game.Story;
using Dustmere.StoryCheck.Translations;

namespace Dustmere.StoryCheck.Fit;

/// <summary>Measures every story line and choice, in English and in each translation, in the story's own text box
/// and choice button laid out with the given fonts: a line that overflows the box, or a choice that needs more than
/// two lines of its button or has a word wider than it, is named with its file, node and language; so is the label
/// of an interface button that overflows its button.</summary>
/// <remarks>The player's name is measured as the language's default name; a longer name the player types is theirs
/// to fit.</remarks>
public static class FitCheck
{
    /// <summary>The lines a choice button may grow to before it crowds the picture.</summary>
    public const int ChoiceLines = 2;

    /// <summary>Every line and choice that does not fit, English first, then the translations in the order given.</summary>
    public static List<string> Run(string gameDataFolder, IFontLibrary fonts, IReadOnlyList<TranslationFile> translations)
    {
        using var runner = new SceneRunner(gameData: gameDataFolder, fonts: fonts);
        var layout = StoryGame.Start(runner.Scene);
        // The story's first line empties the choice panel; the button to measure in comes after it.
        runner.Frames(2);
        var choice = runner.Scene.Instantiate(layout.ChoiceButtonTemplate, layout.ChoicePanel);
        layout.ChoicePanel.SetActive(true);
        runner.Frames();
        var choiceLabel = choice.GetComponentInChildren<RtlTextLabel>()!;
        var texts = GameTexts.Of(gameDataFolder).Where(t => t.ByKey && !t.Elsewhere).ToList();

        var buttons = InterfaceFit.Labels(runner, layout);

        var problems = new List<string>();
        Measure("English", new Dictionary<string, string>());
        foreach (var file in translations)
            Measure(file.Names.English, file.Table());
        return problems;

        void Measure(string language, Dictionary<string, string> table)
        {
            var playerName = table.GetValueOrDefault("You") ?? "You";
            foreach (var text in texts)
            {
                var shown = (text.In(table) ?? text.Source).Replace(VisualNovelManager.PLAYER_TOKEN, playerName);
                var isChoice = text.Key.Contains(" Choice ", StringComparison.Ordinal);
                var label = isChoice ? choiceLabel : layout.Words;
                label.Text = shown;
                label.ForceMeshUpdate();
                if (Fault(label, isChoice) is { } fault)
                    problems.Add($"{text.Note.Replace("A choice; ", "")}: '{text.Key}' in {language}: {fault}");
            }
            problems.AddRange(InterfaceFit.Faults(buttons, language, table));
        }
    }

    private static string? Fault(TextLabel label, bool isChoice)
    {
        var lines = label.Layout.Lines.Count;
        var box = label.RectTransform.Size;
        if (label.Layout.ContentWidth > box.X + 0.5f)
            return $"a word is wider than the {(isChoice ? "button" : "text box")}";
        if (isChoice)
            return lines > ChoiceLines ? $"the choice takes {lines} lines; a button holds {ChoiceLines}" : null;
        return label.Layout.ContentHeight > box.Y + 0.5f ? $"the line takes {lines} lines and overflows the text box" : null;
    }
}
