/*
 * Checks the rules held by the story records: when match keys hold, where a node leads, which
 * choices it offers and what a fade's colour becomes. Match keys are weighed against the choice
 * keys kept by the driver, so those tests start a session and add keys first. The linking and fade
 * tests need no session, as they read only what the records were given.
 */
using Dustmere.Engine;
using Dustmere.Engine.Tweens;
using Dustmere.Game.Story;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.StoryEngine;

public sealed class DialogueRecordTests
{
    /// <summary>
    /// The two marks in "!!met" do not cancel out: it behaves like "!met". Keys differ by case, and
    /// an empty list does not match, so an alternative without keys is not taken by default.
    /// </summary>
    [Theory]
    [InlineData(new[] { "met", "!angry" }, new[] { "met" }, true)]
    [InlineData(new[] { "met", "!angry" }, new[] { "met", "angry" }, false)]
    [InlineData(new[] { "!!met" }, new string[0], true)]
    [InlineData(new[] { "!!met" }, new[] { "met" }, false)]
    [InlineData(new[] { "Met" }, new[] { "met" }, false)]
    [InlineData(new string[0], new[] { "met" }, false)]
    public void Match_keys_hold_when_every_plain_key_is_present_and_every_negated_one_absent(
        string[] matchKeys, string[] storyKeys, bool expected)
    {
        using var session = new StorySession(new StoryFolder());
        foreach (var key in storyKeys)
            session.Layout.Driver.AddChoiceKey(key);

        Assert.Equal(expected, new AltDialogue { matchChoiceKeys = matchKeys }.DoChoicesMatch());
    }

    [Fact]
    public void The_earlier_of_two_matching_alternatives_wins_and_a_node_whose_choices_are_all_hidden_offers_none()
    {
        using var session = new StorySession(new StoryFolder());
        session.Layout.Driver.AddChoiceKey("met");
        var first = new DialogueObject("Rest 8");
        var node = new DialogueObject("Rest 9");
        // Matching works in opposite ways here: it selects an alternative but hides a choice. With
        // "met" held and "angry" absent, both choices match and so both are hidden.
        node.Link(
            alternateDialogues: [new AltDialogue { matchChoiceKeys = ["met"], nextDialogue = first },
                new AltDialogue { matchChoiceKeys = ["met"], nextDialogue = new DialogueObject("Rest 7") }],
            choiceList: [new ChoiceData { matchChoiceKeys = ["met"] }, new ChoiceData { matchChoiceKeys = ["!angry"] }]);

        Assert.Same(first, node.NextDialogue);
        Assert.False(node.ChoiceAvailable);
    }

    [Fact]
    public void A_node_is_linked_once_and_keeps_where_it_leads()
    {
        var next = new DialogueObject("Rest 2");
        var node = new DialogueObject("Rest 1");
        node.Link(nextDialogue: next);

        var again = Assert.Throws<InvalidOperationException>(() => node.Link(nextDialogue: node));

        Assert.Contains("Rest 1", again.Message);
        // The refused call must leave the first link in place, so the check has to come before
        // anything is assigned.
        Assert.Same(next, node.NextDialogue);
    }

    [Fact]
    public void Empty_words_stay_empty_and_a_fade_takes_its_own_alpha()
    {
        Assert.Equal("", new DialogueObject("Rest 1").Words);
        // The separate alpha of 0.8 replaces the colour's own 0.2, while red, green and blue are
        // kept.
        var fade = FadeOptions.CreateFade(new Color(1, 0, 0, 0.2f), 0.8f, 1f, Ease.Linear);
        Assert.Equal(new Color(1, 0, 0, 0.8f), fade.FadeColour);
    }
}
