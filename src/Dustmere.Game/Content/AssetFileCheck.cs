using System.Collections.Concurrent;

namespace Dustmere.Game.Content;

/// <summary>The authors' check of every picture and sound file of the game data folder, through the same bounded
/// readers the game uses: a file the game would show as a placeholder or keep silent is a problem here.</summary>
/// <remarks>Pictures are decoded whole, so that a file cut short is found too; the game itself decodes a picture
/// only when it first shows it.</remarks>
public static class AssetFileCheck
{
    /// <summary>One problem for each picture or sound of <paramref name="index"/> that cannot be used, in path order.</summary>
    public static List<StoryProblem> Run(string gameDataFolder, AssetIndex index)
    {
        var found = new ConcurrentBag<StoryProblem>();
        var checks = index.Sprites.Values.Select(path => (path, Picture: true))
            .Concat(index.Clips.Values.Select(path => (path, Picture: false)));
        Parallel.ForEach(checks, check =>
        {
            try
            {
                if (check.Picture)
                    PictureDecoder.Decode(check.path, out _).Dispose();
                else
                    SoundFile.ReadLength(check.path);
            }
            catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                var name = Path.GetRelativePath(gameDataFolder, check.path).Replace('\\', '/');
                var reason = exception.Message.Replace(check.path + " ", "", StringComparison.Ordinal);
                found.Add(new StoryProblem(name, 0, null, null, reason));
            }
        });
        return found.OrderBy(problem => problem.File, StringComparer.Ordinal).ToList();
    }
}
