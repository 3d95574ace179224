using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Snapshot;

/// <summary>Along every way through the story under game/story (every node shown, as the path tests play it): at every
/// line a save, loaded into a game started anew, shows what the player saw; and at the end of each way stepping back
/// line by line as far as the player can, then forward again, shows each line as it was.</summary>
public sealed class ShippedStoryRestoreTests
{
    [Fact]
    public void Every_line_of_every_way_comes_back_from_a_save_and_from_stepping_back_as_it_was_shown()
    {
        var checker = EnglishPlays.Checker;

        checker.LoadEverySave();

        var never = EnglishPlays.Nodes.Where(name => !EnglishPlays.Player.Shown.Contains(name)).ToList();
        Assert.True(never.Count == 0, "never shown: " + string.Join(", ", never));
        Assert.True(checker.Problems.Count == 0, string.Join("\n\n", checker.Problems.Take(5)));
        Assert.True(checker.Restored >= EnglishPlays.Nodes.Count, $"only {checker.Restored} lines were saved and loaded");
        Assert.True(checker.SteppedTo > 0, "no line was stepped back to");
    }
}
