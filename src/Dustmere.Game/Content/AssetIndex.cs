namespace Dustmere.Game.Content;

/// <summary>The pictures and sounds of the game data folder by name: a file's name without folder and extension.</summary>
/// <remarks>Built from file names alone, so that a story can be checked without a window or a sound device.</remarks>
public sealed class AssetIndex
{
    /// <summary>The folder of the pictures, under the game data folder.</summary>
    public const string SpritesFolder = "sprites";

    /// <summary>The folder of the music and sounds, under the game data folder.</summary>
    public const string AudioFolder = "audio";

    private static readonly string[] pictureExtensions = [".png", ".jpg", ".jpeg"];
    private static readonly string[] soundExtensions = [".ogg", ".wav"];

    private AssetIndex(Dictionary<string, string> sprites, Dictionary<string, string> clips)
    {
        Sprites = sprites;
        Clips = clips;
    }

    /// <summary>Sprite names to full file paths.</summary>
    public IReadOnlyDictionary<string, string> Sprites { get; }

    /// <summary>Clip names to full file paths.</summary>
    public IReadOnlyDictionary<string, string> Clips { get; }

    /// <summary>Indexes the pictures and sounds under <paramref name="gameDataFolder"/>.</summary>
    public static AssetIndex Scan(string gameDataFolder) => new(
        ByName(Path.Combine(gameDataFolder, SpritesFolder), pictureExtensions),
        ByName(Path.Combine(gameDataFolder, AudioFolder), soundExtensions));

    /// <summary>Files by name; where two folders hold the same name, the first path in ordinal order wins.</summary>
    private static Dictionary<string, string> ByName(string folder, string[] extensions)
    {
        var byName = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Directory.Exists(folder))
            return byName;
        var files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(path => extensions.Contains(Path.GetExtension(path), StringComparer.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal);
        foreach (var path in files)
            byName.TryAdd(Path.GetFileNameWithoutExtension(path), path);
        return byName;
    }
}
