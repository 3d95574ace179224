using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.StoryEngine;

public sealed class StoryTemplatesTests
{
    /// <summary>Rest 1 brings the haze in as its line starts and Rest 2 takes it away when its line ends; Rest 3
    /// brings it back, and Rest 4 changes the background, which ends it.</summary>
    private static StorySession Start() => new(new StoryFolder(
        nodes: """
            - asset: Rest 1
              words: The dust rises.
              createAtStart: [Haze]
              nextDialogue: Rest 2
            - asset: Rest 2
              words: It settles.
              destroyAtEnd: [Haze]
              nextDialogue: Rest 3
            - asset: Rest 3
              words: It rises again.
              createAtStart: [Haze]
              nextDialogue: Rest 4
            - asset: Rest 4
              words: Town.
              bgSprite: town
            """,
        templates: """
            - name: Haze
              component: BackgroundOverlayControl
              overlaySprite: haze
              animateOverlay: true
              animateTime: 1
            """));

    [Fact]
    public void A_node_creates_its_templates_when_its_line_starts_and_destroys_them_when_it_ends()
    {
        using var session = Start();
        var templates = session.Layout.Templates;
        Assert.Equal(["Haze"], templates.CurrentPrefabNames);
        Assert.Equal("Haze(Clone)", templates.Owner.GetChild(0).Name);

        session.Click();
        session.Click();
        Assert.Equal(["Haze"], templates.CurrentPrefabNames);

        session.Click();
        Assert.Empty(templates.CurrentPrefabNames);
        session.Runner.Seconds(0.11f);
        Assert.Equal(0, templates.Owner.ChildCount);
    }

    [Fact]
    public void An_overlay_made_by_a_node_lasts_until_the_background_changes()
    {
        using var session = Start();
        // The haze that Rest 2 destroys lingers 0.1 s, and its cleanup would empty the renderer the new one uses.
        session.Next();
        session.Click();
        session.Runner.Seconds(0.2f);
        session.Click();
        session.Runner.Frames();
        Assert.Equal("Rest 3", session.Current);
        Assert.True(session.Layout.Overlay.Enabled);

        session.Next();
        session.Runner.Seconds(1.4f);
        Assert.True(session.Layout.Overlay.Enabled);
        session.Runner.Seconds(0.15f);

        Assert.False(session.Layout.Overlay.Enabled);
        Assert.Empty(session.Layout.Templates.CurrentPrefabNames);
    }
}
