using Dustmere.Game.Content;
using Dustmere.Game.Content.Files;
using Dustmere.Game.Localisation;
using Dustmere.Game.Scenes;
using Dustmere.Game.Story;

namespace Dustmere.StoryCheck.Translations;

/// <summary>Every text of a game data folder that a translation can cover: the story's lines, choices and speaker
/// names under the keys the story shows them with, the names of the things to look at in a scene, the interface texts,
/// and the names of the settings' choices.</summary>
public static class GameTexts
{
    /// <summary>The texts, each once, story first in file order.</summary>
    public static List<GameText> Of(string gameDataFolder)
    {
        var problems = new List<StoryProblem>();
        var document = StoryReader.Read(Path.Combine(gameDataFolder, Game.Content.StoryCheck.StoryFolder), problems);
        var texts = new List<GameText>();
        foreach (var (file, node) in document.Nodes)
            AddNode(texts, file, node);
        foreach (var name in document.Nodes.Select(n => n.Node.SpeakerName).Where(IsTranslatableName).Distinct(StringComparer.Ordinal))
            texts.Add(new GameText($"{name} character name", name, "", "A speaker's name on the name plate", ByKey: false));
        // The translators' credits stand in English beside the English credits only.
        foreach (var ending in document.Templates.OfType<EndingEntry>())
            if (ending.Texts.CreditsText is { } credits)
                texts.Add(new GameText(TheEnd.CreditsContextKey, credits.TrimEnd('\n'), "", $"Shown by the scene {ending.Name}; write a line break as \\n", ByKey: true, Elsewhere: true));
        foreach (var template in document.Templates.OfType<PointNClickEntry>())
            foreach (var thing in template.ClickObjects)
                if (!string.IsNullOrWhiteSpace(thing.ObjectName))
                    texts.Add(new GameText($"{template.Name} thing: {thing.ObjectName}", thing.ObjectName, "",
                        $"The screen reader's name for a thing to look at in the scene {template.Name}", ByKey: false));
        texts.AddRange(InterfaceText.All.Select(t => new GameText(t.Key, t.Source, "", t.Note, ByKey: false)));
        AddSettingsNames(texts, gameDataFolder);
        return texts.DistinctBy(t => t.ByKey ? "key:" + t.Key : t.Source).ToList();
    }

    private static void AddNode(List<GameText> texts, string file, NodeEntry node)
    {
        var title = node.Title ?? node.Asset;
        if (title is null)
            return;
        var words = node.Words.TrimEnd('\n');
        if (words.Length > 0)
            texts.Add(new GameText(title, words, node.SpeakerName, $"{file}:{node.Line}", ByKey: true));
        for (var i = 0; i < node.ChoiceList.Count; i++)
            texts.Add(new GameText($"{title} Choice {i + 1}", node.ChoiceList[i].Name, "", $"A choice; {file}:{node.ChoiceList[i].Line}", ByKey: true));
    }

    /// <summary>A name to translate: not empty, and not the player's own name, which the player gives.</summary>
    private static bool IsTranslatableName(string name) => name.Length > 0 && !name.Contains(VisualNovelManager.PLAYER_TOKEN);

    private static void AddSettingsNames(List<GameText> texts, string gameDataFolder)
    {
        if (!File.Exists(Path.Combine(gameDataFolder, SettingsContent.FileName)))
            return;
        var content = SettingsContent.Load(gameDataFolder);
        texts.AddRange(content.TextSpeedNames.Select(name => new GameText($"Text speed name: {name}", name, "", "A text speed on the settings screen", ByKey: false)));
        texts.AddRange(content.TextboxPalettes.Select(p => new GameText($"Palette name: {p.Name}", p.Name, "", "A text-box colour palette on the settings screen", ByKey: false)));
        texts.Add(new GameText("Default font name", content.FontDropdownNames[0], "", "The interface's own font in the font list", ByKey: false));
    }
}
