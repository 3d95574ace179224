using Dustmere.Engine.Ui;
using Dustmere.Game.Menus;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Menus;

/// <summary>A story of two lines without transitions, and the player's hand on the menu bar.</summary>
internal static class MenuSession
{
    public const string TwoLines = """
        - asset: Rest 1
          words: The fire is out and the coffee has gone cold on the coals of the camp.
          nextDialogue: Rest 2
        - asset: Rest 2
          speakerName: Robin
          words: Let's ride, $Player.
        """;

    public static StorySession Start(string nodes = TwoLines, string templates = StoryFolder.Templates) =>
        new(new StoryFolder(nodes: nodes, templates: templates));

    public static MenuBar Bar(this StorySession session) => session.Layout.MenuBar;

    /// <summary>Clicks a button in its middle, down and up, as the player would.</summary>
    public static void Press(this StorySession session, Selectable button) => session.Runner.ClickOn(button);

    /// <summary>Clicks a button of the bar and steps the frame in which the screenshot for the next save is taken.</summary>
    public static void PressOnBar(this StorySession session, Button button)
    {
        session.Press(button);
        session.Runner.Frames();
    }
}
