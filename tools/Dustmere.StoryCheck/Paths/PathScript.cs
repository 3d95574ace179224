using System.Text;
using System.Text.RegularExpressions;
using Dustmere.Game.Content.Files;
using Dustmere.Game.Story;

namespace Dustmere.StoryCheck.Paths;

/// <summary>A way through the story as a script to read from its first line to its last: each line with its
/// speaker, in a language's translation where it has one (else in English, as the game shows it), the player's
/// name filled in as the game fills it, every choice offered with the one taken marked, and what happens between
/// lines in parentheses.</summary>
public static partial class PathScript
{
    /// <summary>The name the player gives in the scripts.</summary>
    public const string SampleName = "Sam";

    /// <summary>The script of one way.</summary>
    /// <param name="table">The language's translations, by key and by English text; empty for English.</param>
    public static string Write(IReadOnlyList<PathStep> way, string heading, IReadOnlyDictionary<string, string> table)
    {
        var defaultName = table.GetValueOrDefault("You") ?? "You";
        var output = new StringBuilder(heading).Append("\n\n");
        var taken = way.OfType<ChoiceStep>().Select(c => Choice(c.Node, c.Taken, table)).ToList();
        if (taken.Count > 0)
            output.Append("Choices: ").AppendJoin(" | ", taken).Append("\n\n");
        foreach (var step in way)
        {
            switch (step)
            {
                case LineStep line:
                    var name = line.NameGiven ? SampleName : defaultName;
                    if (line.Node.SpeakerName.Length > 0)
                        output.Append(Speaker(line.Node.SpeakerName, name, table)).Append(": ");
                    output.Append(Plain(Words(line.Node, table).Replace(VisualNovelManager.PLAYER_TOKEN, name))).Append("\n\n");
                    break;
                case ChoiceStep choice:
                    foreach (var place in choice.Offered)
                        output.Append(place == choice.Taken ? "  > " : "    ").Append(Choice(choice.Node, place, table)).Append('\n');
                    output.Append('\n');
                    break;
                case NoteStep note:
                    output.Append('(').Append(note.Text).Append(")\n\n");
                    break;
            }
        }
        return output.ToString();
    }

    private static string Words(NodeEntry node, IReadOnlyDictionary<string, string> table)
    {
        var words = node.Words.TrimEnd('\n');
        return table.GetValueOrDefault(node.Title ?? node.Asset ?? "") ?? table.GetValueOrDefault(words) ?? words;
    }

    private static string Speaker(string speaker, string playerName, IReadOnlyDictionary<string, string> table)
    {
        var name = speaker.Replace(VisualNovelManager.PLAYER_TOKEN, playerName);
        return table.GetValueOrDefault(name) ?? name;
    }

    private static string Choice(NodeEntry node, int place, IReadOnlyDictionary<string, string> table)
    {
        var label = node.ChoiceList[place].Name;
        return Plain(table.GetValueOrDefault($"{node.Title ?? node.Asset} Choice {place + 1}") ?? table.GetValueOrDefault(label) ?? label);
    }

    /// <summary>The text without its rich-text tags, as it reads on screen.</summary>
    private static string Plain(string text) => Tag().Replace(text, "");

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Tag();
}
