/*
 * Plays the story once per route, feeding the listed picks to the choices in order and noting each
 * node and overlay it meets. The loop stops when Town Store 1 has finished revealing. The asserts
 * then check the route taken, and one further advance must put away the text box and the overlay
 * and leave the click objects active.
 */
using Dustmere.Engine.Platform;
using Dustmere.Game.Scenes;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.StoryEngine;

/// <summary>Plays the story under game/story from its first line to the general store, where the player takes
/// over to look around, as a player would.</summary>
public sealed class ShippedStoryTests
{
    [Theory]
    [InlineData(new[] { "Ride straight for the smoke." }, "Meeting Road")]
    [InlineData(new[] { "Circle round by the creek bed." }, "Meeting Creek")]
    [InlineData(new[] { "Ask about the letter in his coat.", "\"Whoever wrote that letter is waiting for us.\"" }, "Meeting Road")]
    public void The_story_plays_from_its_first_line_to_its_end(string[] picks, string sheriffLine)
    {
        using var session = new StorySession();
        var visited = new List<string>();
        var choices = new Queue<string>(picks);
        var overlays = new List<string>();

        // The bound turns a story that gets stuck into a failed assert on the last node instead of
        // an endless loop.
        for (var step = 0; step < 300; step++)
        {
            if (visited.Count == 0 || visited[^1] != session.Current)
                visited.Add(session.Current!);
            if (session.Layout.Overlay.Enabled)
                overlays.Add(session.Layout.Overlay.Sprite!.Name);
            if (session.Current == "Town Store 1" && !session.Revealing)
                break;
            // A choice beyond the listed picks fails at Dequeue, and a pick left over fails at
            // Assert.Empty. Plain lines alternate between Space and a click, so both ways of
            // advancing are used on each route.
            if (session.NameAsked)
                session.GiveName("Ann");
            else if (session.Choices.Length > 0)
                session.Choose(choices.Dequeue());
            else if (step % 2 == 0)
                session.Runner.Press(Key.Space);
            else
                session.Click();
            session.Runner.Until(() => !session.Layout.Driver.IsTransitioning, maxSeconds: 10f, what: "the transition");
        }

        Assert.Empty(choices);
        Assert.Equal("Intro 1", visited[0]);
        Assert.Contains(sheriffLine, visited);
        Assert.Equal("Town Store 1", visited[^1]);
        Assert.Contains("dust", overlays);
        Assert.Contains("lamplight", overlays);
        session.Next();
        session.Runner.Frames();
        Assert.False(session.TextBoxShown);
        Assert.False(session.Layout.Overlay.Enabled);
        Assert.All(PointNClickManager.Instance!.ClickObjects, thing => Assert.True(thing.Owner.ActiveInHierarchy));
    }
}
