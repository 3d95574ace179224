using Dustmere.Engine.Ui;
using Dustmere.Game.Scenes;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Scenes;

/// <summary>A short ending: Ending 1 brings the final picture and the ending in, Joseph stands from Ending 2 and
/// sits from Ending 3, Ending 4 is the last line, and the post-game, a section of its own so that a save in it can
/// be walked to, ends by leaving the final picture.</summary>
internal static class EndingFixture
{
    public const string Nodes = """
        - asset: Rest 1
          words: Before the end.
          nextDialogue: Ending 1
        - asset: Ending 1
          words: The ridge.
          bgSprite: final
          createAtStart: [Ending]
          nextDialogue: Ending 2
        - asset: Ending 2
          words: Joseph stands.
          nextDialogue: Ending 3
        - asset: Ending 3
          words: He sits.
          nextDialogue: Ending 4
        - asset: Ending 4
          words: The end.
        - asset: Postgame 5
          words: Later, by the fire.
          nextDialogue: Postgame 6
        - asset: Postgame 6
          words: Morning.
          bgSprite: camp
        """;

    public const string Templates = """
        - name: Ending
          component: TheEnd
          dialogues:
            josephStandDialogue: Ending 2
            josephSitDialogue: Ending 3
            endDialogue: Ending 4
            postGameDialogue: Postgame 5
          sprites:
            josephStand: joseph_stand
            josephSit: joseph_sit
            robinSit: robin_sit
          texts:
            creditsText: |
              Dustmere
              All our thanks.
            translatorCredits: Translated by us.\n
        """;

    public static StoryFolder Folder(string start = "Rest 1")
    {
        var folder = new StoryFolder(driver: $"startDialogue: {start}\nsectionStarters: [Rest 1, Ending 1, Postgame 5]", nodes: Nodes, templates: Templates);
        folder.CopyShippedAsIs("sprites/backgrounds/final.jpg", "sprites/backgrounds/final_sky_above.jpg",
            "sprites/ending/stars_a.png", "sprites/ending/stars_b.png", "sprites/ending/stars_bloom.png",
            "sprites/ending/joseph_stand.png", "sprites/ending/joseph_sit.png", "sprites/ending/robin_sit.png",
            "audio/music/ending.ogg");
        return folder;
    }

    /// <summary>How opaque the story's text box is.</summary>
    public static float TextboxAlpha(StorySession session) => session.Layout.TextBox.GetComponent<CanvasGroup>()!.Alpha;

    public static TheEnd Ending(StorySession session) => session.Runner.Scene.FindComponent<TheEnd>()!;

    /// <summary>Plays from the start to the last line, complete; the ending holds the story there.</summary>
    public static TheEnd PlayToLastLine(StorySession session)
    {
        session.Next();
        for (var i = 0; i < 4; i++)
        {
            session.Runner.Until(() => session.TextBoxShown, 10f, "the next line");
            if (session.Current == "Ending 4")
                break;
            session.Next();
        }
        session.Click();
        Assert.Equal("Ending 4", session.Current);
        Assert.False(session.Revealing);
        return Ending(session);
    }
}
