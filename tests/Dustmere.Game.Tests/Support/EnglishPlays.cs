using Dustmere.Game.Story;

namespace Dustmere.Game.Tests.Support;

/// <summary>The story under game/story played in English along enough ways through its choices to show every node,
/// once for the whole test run: at each line the words shown are the node's, and the restore checker takes its saves
/// and steps back from the end of each way. The path tests replay the ways in every language; the restore test loads
/// the saves.</summary>
internal static class EnglishPlays
{
    private const int MaxPlays = 200;

    private static readonly Lazy<(ShippedStoryPlayer Player, RestoreChecker Checker, List<string> Nodes)> played = new(Play);

    public static ShippedStoryPlayer Player => played.Value.Player;

    public static RestoreChecker Checker => played.Value.Checker;

    /// <summary>The asset names of every node of the story.</summary>
    public static List<string> Nodes => played.Value.Nodes;

    private static (ShippedStoryPlayer, RestoreChecker, List<string>) Play()
    {
        var player = new ShippedStoryPlayer();
        var checker = new RestoreChecker();
        List<string> names;
        using (var all = new StorySession())
            names = ShippedTranslations.Nodes(all).Select(node => node.AssetName).ToList();
        player.PlayUntilEveryNodeShown(seed => new StorySession(seed: seed), names, MaxPlays, (session, node) =>
        {
            Assert.Equal(session.Layout.Driver.SubstitutePlayerToken(node.words), session.Layout.Words.OriginalText);
            checker.OnLine(session, node);
        });
        return (player, checker, names);
    }
}
