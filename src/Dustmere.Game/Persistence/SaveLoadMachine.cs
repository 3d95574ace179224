using System.Globalization;
using System.Text;

namespace Dustmere.Game.Persistence;

/// <summary>The file layer: writes and reads saves and the settings file in the per-user data folder, makes and
/// caches the saves' preview pictures, and knows where the translation files lie.</summary>
/// <remarks>Static only. The components that use it first point it at the running machine with
/// <see cref="UsePlatform"/>; everything runs on the scene's thread and nothing is locked.</remarks>
public static partial class SaveLoadMachine
{
    /// <summary>The scrambling key. Below 32, so that it only flips the low five bits of a code unit: no character
    /// that JSON text holds (none is a control character) can turn into a line feed or a carriage return.</summary>
    internal const int key = 0x17;

    private static readonly CultureInfo englishCulture = new("en-GB");
    // Each thread runs its own scene on its own machine (the game one, a test each), so each keeps its own state.
    [ThreadStatic] private static Dictionary<string, SaveData>? savesByName;
    [ThreadStatic] private static Dictionary<string, Texture>? previewsByName;
    [ThreadStatic] private static StringBuilder? builder;
    [ThreadStatic] private static GamePlatform? platform;
    [ThreadStatic] private static string? translationFolder;

    /// <summary>The folder of the translation files: the game data folder joined with "Translations".</summary>
    public static string TRANSLATION_FILEPATH => translationFolder ?? "";

    /// <summary>The current local date and time in the en-GB general pattern (day/month/year, 24-hour time with
    /// seconds), whatever the machine's own regional settings.</summary>
    public static string DateTimeString => DateTime.Now.ToString("G", englishCulture);

    /// <summary>Points the file layer at a machine's folders, graphics and version.</summary>
    /// <remarks>Calling it again with the same machine changes nothing; another machine (a new test scene) starts
    /// from empty caches and no screen grab.</remarks>
    public static void UsePlatform(GamePlatform newPlatform)
    {
        if (ReferenceEquals(platform, newPlatform))
            return;
        if (platform is not null)
            ClearSaveCache();
        currentScreenGrab = null;
        platform = newPlatform;
        translationFolder = Path.Combine(newPlatform.Folders.GameData, "Translations");
    }

    /// <summary>Exclusive-or of every code unit with the key; applying it twice gives the text back.</summary>
    /// <remarks>Refills one shared builder, so it is not reentrant.</remarks>
    public static string UseKeyOnString(string newString)
    {
        var buffer = Builder;
        buffer.Clear();
        foreach (var unit in newString)
            buffer.Append((char)(unit ^ key));
        return buffer.ToString();
    }

    /// <summary>The settings file: the per-user data folder joined with "settings.dat".</summary>
    private static string SETTINGS_FILEPATH => UserDataPath("settings.dat");

    private static StringBuilder Builder => builder ??= new StringBuilder(100);

    private static Dictionary<string, SaveData> CachedSaves => savesByName ??= new(StringComparer.Ordinal);

    private static Dictionary<string, Texture> CachedPreviewTextures => previewsByName ??= new(StringComparer.Ordinal);

    private static GamePlatform Platform =>
        platform ?? throw new InvalidOperationException("SaveLoadMachine.UsePlatform has not been called.");

    private static string UserDataPath(string fileName) => Path.Combine(Platform.Folders.UserData, fileName);
}
