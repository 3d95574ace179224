using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.StoryEngine;

public sealed class PauseForClickTests
{
    private static StorySession Start()
    {
        var session = new StorySession(new StoryFolder(
            nodes: """
                - asset: Rest 1
                  words: A shot cracks.
                  createAtEnd: [Pause]
                  nextDialogue: Rest 2
                - asset: Rest 2
                  words: Silence after.
                """,
            templates: """
                - name: Pause
                  component: PauseForClick
                  waitTime: 2
                """));
        session.Runner.Headless.ScreenReader.IsActive = true;
        session.Click();
        session.Runner.Frames();
        return session;
    }

    private static Engine.SceneObject? Prompt(StorySession session) =>
        session.Layout.Templates.Owner.FindChild("Pause(Clone)")?.FindChild("Prompt");

    [Fact]
    public void The_pause_hides_the_text_box_and_shows_its_prompt_after_its_wait()
    {
        using var session = Start();
        Assert.False(session.TextBoxShown);
        Assert.Equal(["Pause"], session.Layout.Templates.CurrentPrefabNames);
        Assert.False(Prompt(session)!.ActiveSelf);

        session.Runner.Seconds(1.9f);
        Assert.False(Prompt(session)!.ActiveSelf);
        session.Runner.Seconds(0.2f);
        Assert.True(Prompt(session)!.ActiveSelf);
        Assert.Equal("Click to continue", session.Runner.Headless.ScreenReader.Spoken[^1].Text);

        session.Click();
        Assert.True(session.TextBoxShown);
        Assert.Equal("Rest 1", session.Current);
        session.Click();
        Assert.Equal("Rest 2", session.Current);
    }

    [Fact]
    public void A_click_during_the_wait_ends_the_pause_without_advancing_the_story()
    {
        using var session = Start();
        session.Runner.Seconds(0.5f);

        session.Click();

        Assert.True(session.TextBoxShown);
        Assert.Empty(session.Layout.Templates.CurrentPrefabNames);
        Assert.Equal("Rest 1", session.Current);
        Assert.Equal(0, session.Layout.Templates.Owner.ChildCount);
    }
}
