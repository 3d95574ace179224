using Dustmere.Engine.Platform;
using Dustmere.Engine.Text;
using Dustmere.Engine.Ui;
using Dustmere.Game.Story;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Localisation;

/// <summary>Plays the story under game/story from its first line to its end in each shipped language, as a player
/// who switched language before the first line would see it.</summary>
public sealed class ShippedStoryInTranslationTests
{
    private const string PlayerName = "Ann";

    /// <summary>Each language with each way through the opening, given as the places (counted from 1) of the choices
    /// picked: straight for the smoke, round by the creek, and the letter before riding straight.</summary>
    public static TheoryData<string, string, string, int[]> LanguagesAndWays()
    {
        var rows = new TheoryData<string, string, string, int[]>();
        foreach (var language in ShippedTranslations.Languages())
            foreach (var picks in new[] { new[] { 1 }, [2], [3, 4] })
                rows.Add((string)language[0], (string)language[1], (string)language[2], picks);
        return rows;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndWays))]
    public void Every_line_name_and_choice_is_shown_in_the_language_from_the_first_line_to_the_end(string file, string english, string own, int[] picks)
    {
        var table = ShippedTranslations.Table(file);
        var rightToLeft = TextDirection.IsRightToLeftText(own);
        using var log = new LogRecorder();
        using var session = new StorySession();
        session.Layout.Driver.SetPlayerName(PlayerName);
        ShippedTranslations.SwitchTo(session, english);
        var choices = new Queue<int>(picks);
        var shown = new List<string>();

        for (var step = 0; step < 300; step++)
        {
            session.Runner.Until(() => !session.Layout.Driver.IsTransitioning, maxSeconds: 10f, what: "the transition");
            var node = session.Layout.Driver.CurrentDialogue!;
            if (shown.Count == 0 || shown[^1] != node.AssetName)
            {
                shown.Add(node.AssetName);
                AssertShownIn(table, rightToLeft, session, node);
            }
            if (node.AssetName == "Town Store 1" && !session.Revealing)
                break;
            if (session.NameAsked)
                session.GiveName(PlayerName);
            else if (session.Choices.Length > 0)
                Choose(table, session, node, choices.Dequeue());
            else if (step % 2 == 0)
                session.Runner.Press(Key.Space);
            else
                session.Click();
        }

        Assert.Empty(choices);
        Assert.Equal(["Intro 1", "Town Store 1"], [shown[0], shown[^1]]);
        session.Next();
        Assert.False(session.TextBoxShown);
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("Error:") || line.StartsWith("Warning:"));
    }

    /// <summary>The line in the text box, the name on the plate of the language's side and the log's newest entry
    /// are the file's translations, with the player's name in place of its token; the box runs the language's way.</summary>
    private static void AssertShownIn(Dictionary<string, string> table, bool rightToLeft, StorySession session, DialogueObject node)
    {
        var words = table[node.Title].Replace(VisualNovelManager.PLAYER_TOKEN, PlayerName);
        Assert.Equal(words, session.Layout.Words.OriginalText);
        Assert.Equal(rightToLeft, session.Layout.Words.IsRightToLeft);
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
        Assert.EndsWith(entry + "\n\n", session.Layout.History.Text);
    }

    /// <summary>Checks that the open choices are offered under their translated labels, then picks one by its place.</summary>
    private static void Choose(Dictionary<string, string> table, StorySession session, DialogueObject node, int place)
    {
        string Label(int i) => table[$"{node.Title} Choice {i}"];
        var open = Enumerable.Range(1, node.ChoiceList.Length).Where(i => !node.ChoiceList[i - 1].DoChoicesMatch());
        Assert.Equal(open.Select(Label), session.Choices);
        session.Choose(Label(place));
    }
}
