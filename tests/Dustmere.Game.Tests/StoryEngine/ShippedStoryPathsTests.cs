using System.Text.RegularExpressions;
using Dustmere.Engine.Text;
using Dustmere.Engine.Ui;
using Dustmere.Game.Story;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.StoryEngine;

/// <summary>Plays the story under game/story from its first line to its end along enough ways through its choices
/// to show every node, first in English, then each way again in every shipped language.</summary>
public sealed class ShippedStoryPathsTests
{
    /// <summary>Each language's replays are shared out over this many tests, so that no one test runs for long.</summary>
    private const int Parts = 3;

    /// <summary>Every shipped language, once for each part of the plays.</summary>
    public static TheoryData<string, string, string, int> LanguageParts()
    {
        var parts = new TheoryData<string, string, string, int>();
        foreach (var row in ShippedTranslations.Languages())
            for (var part = 0; part < Parts; part++)
                parts.Add((string)row[0], (string)row[1], (string)row[2], part);
        return parts;
    }

    [Fact]
    public void Every_node_is_shown_along_some_way_through_the_choices()
    {
        var player = EnglishPlays.Player;

        var never = EnglishPlays.Nodes.Where(name => !player.Shown.Contains(name)).ToList();
        Assert.True(never.Count == 0, "never shown: " + string.Join(", ", never));
    }

    [Theory]
    [MemberData(nameof(LanguageParts))]
    public void Every_line_name_and_choice_on_every_way_is_shown_in_the_language(string file, string englishName, string own, int part)
    {
        var table = ShippedTranslations.Table(file);
        var rightToLeft = TextDirection.IsRightToLeftText(own);
        using var log = new LogRecorder();
        var player = new ShippedStoryPlayer();

        var plays = EnglishPlays.Player.Plays.Where((_, i) => i % Parts == part).ToList();
        foreach (var play in plays)
            player.Replay(seed =>
            {
                var session = new StorySession(seed: seed);
                ShippedTranslations.SwitchTo(session, englishName);
                return session;
            }, play, (session, node) => AssertShownIn(table, rightToLeft, session, node));

        Assert.Equal(plays.SelectMany(play => play.Shown).Distinct().Order(), player.Shown.Order());
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("Error:") || line.StartsWith("Warning:"));
    }

    /// <summary>The line in the text box, the name on the plate of the language's side, the log's newest entry and the
    /// choices on offer are the file's translations, with the player's name in place of its token; the box runs the
    /// language's way; and no line but one made of names alone is left as it reads in English.</summary>
    private static void AssertShownIn(Dictionary<string, string> table, bool rightToLeft, StorySession session, DialogueObject node)
    {
        Assert.True(table.ContainsKey(node.Title), node.Title + " has no translation");
        var words = Shown(session, table[node.Title]);
        Assert.True(words != Shown(session, node.words) || OnlyNames(node.words),
            node.Title + " is left in English");
        Assert.Equal(words, session.Layout.Words.OriginalText);
        Assert.True(rightToLeft == session.Layout.Words.IsRightToLeft, node.Title + " runs the wrong way");
        Assert.Equal(rightToLeft ? TextAlignment.TopRight : TextAlignment.TopJustified, session.Layout.Words.Alignment);
        var entry = words;
        if (node.speakerName.Length > 0)
        {
            var plate = session.Layout.SpeakerNames[rightToLeft ? 1 : 0];
            var name = table.GetValueOrDefault(node.speakerName, node.speakerName);
            Assert.True(plate.Owner.ActiveInHierarchy, node.AssetName + " shows no name plate");
            Assert.Equal(name, plate.OriginalText);
            entry = name + ": " + words;
        }
        // Leaving the ending resets the story, its log with it.
        if (session.Layout.History.Text.Length > 0)
            Assert.EndsWith(entry + "\n\n", session.Layout.History.Text);
        if (node.ChoiceList.Length > 0)
        {
            session.Runner.Until(() => !session.Revealing || session.Choices.Length > 0, 30f, "the line to be shown whole");
            if (session.Revealing)
                session.Click();
            var labels = ShippedStoryPlayer.OpenPlaces(node).Select(place => $"{node.Title} Choice {place}").ToList();
            Assert.All(labels, label => Assert.True(table.ContainsKey(label), label + " has no translation"));
            Assert.Equal(labels.Select(label => table[label]), session.Choices);
        }
    }

    /// <summary>The text with the player's name in place of its token: the default name until the player gives one,
    /// then that name, until the end of the game forgets it.</summary>
    private static string Shown(StorySession session, string text) => session.Layout.Driver.SubstitutePlayerToken(text);

    /// <summary>Whether a line holds no word but the player's token and the names of the cast.</summary>
    private static bool OnlyNames(string words) =>
        !Regex.IsMatch(Regex.Replace(words, @"\$Player|Robin|Joseph|Bartholomew|Jacob|Frankie", ""), @"\p{L}");
}
