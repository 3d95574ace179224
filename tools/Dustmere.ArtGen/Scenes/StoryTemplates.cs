using Dustmere.Game.Content;
using Dustmere.Game.Content.Files;

namespace Dustmere.ArtGen.Scenes;

/// <summary>The templates of the repository's story, read as the game reads them, for what they place on the pictures.</summary>
public static class StoryTemplates
{
    private static readonly Lazy<IReadOnlyList<TemplateEntry>> all = new(Read);

    /// <summary>The picture to explore named <paramref name="name"/>.</summary>
    /// <exception cref="InvalidOperationException">The story files cannot be read, or hold no such template.</exception>
    public static PointNClickEntry Explored(string name) =>
        all.Value.OfType<PointNClickEntry>().FirstOrDefault(t => t.Name == name)
        ?? throw new InvalidOperationException($"{StoryDocument.TemplatesFile} has no picture to explore named '{name}'.");

    private static List<TemplateEntry> Read()
    {
        var problems = new List<StoryProblem>();
        var document = StoryReader.Read(Path.Combine(Program.RepositoryRoot(), "game", StoryCheck.StoryFolder), problems);
        if (problems.Count > 0)
            throw new InvalidOperationException("The story files cannot be read:\n" + string.Join("\n", problems));
        return document.Templates;
    }
}
