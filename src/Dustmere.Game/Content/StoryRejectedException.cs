namespace Dustmere.Game.Content;

/// <summary>Thrown when the story files hold faults: the game does not start on a broken story.</summary>
public sealed class StoryRejectedException(IReadOnlyList<StoryProblem> problems)
    : Exception($"The story has {problems.Count} problem(s):{Environment.NewLine}{string.Join(Environment.NewLine, problems)}")
{
    /// <summary>What is wrong, file by file.</summary>
    public IReadOnlyList<StoryProblem> Problems { get; } = problems;
}
