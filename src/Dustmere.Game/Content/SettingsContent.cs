using Dustmere.Game.Content.Files;
using Dustmere.Game.Settings;
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Dustmere.Game.Content;

/// <summary>The authored choices of the settings screen, read from "settings.yaml" in the game data folder: the text
/// speeds with their names, the fonts by family name, and the text-box palettes.</summary>
public sealed class SettingsContent
{
    /// <summary>The content file's name in the game data folder.</summary>
    public const string FileName = "settings.yaml";

    private const string DefaultFont = "Default";

    private static readonly IDeserializer deserializer = new StaticDeserializerBuilder(GameYaml.Records)
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .Build();

    /// <summary>The text-speed multiplier of each slider position.</summary>
    public required IReadOnlyList<float> TextSpeedOptions { get; init; }

    /// <summary>The name shown for each slider position, parallel to <see cref="TextSpeedOptions"/>.</summary>
    public required IReadOnlyList<string> TextSpeedNames { get; init; }

    /// <summary>The font family names, "Default" (the interface's own font) first.</summary>
    public required IReadOnlyList<string> FontDropdownNames { get; init; }

    /// <summary>The text-box palettes, "Black, Brown" first.</summary>
    public required IReadOnlyList<TextboxPalette> TextboxPalettes { get; init; }

    /// <summary>The font of each entry of <see cref="FontDropdownNames"/>: the interface's own font for "Default",
    /// else the installed font of that family.</summary>
    public IReadOnlyList<FontAsset> LoadFonts(IFontLibrary fonts) =>
        FontDropdownNames.Select(name => name == DefaultFont ? fonts.Default : fonts.Load(name)).ToList();

    /// <summary>Reads the content file of a game data folder.</summary>
    /// <exception cref="InvalidDataException">The file is missing, is not valid YAML, or lacks a required choice;
    /// the message names the file and the fault.</exception>
    public static SettingsContent Load(string gameDataFolder)
    {
        var path = Path.Combine(gameDataFolder, FileName);
        SettingsFile file;
        try
        {
            file = deserializer.Deserialize<SettingsFile?>(File.ReadAllText(path)) ?? new SettingsFile();
        }
        catch (Exception exception) when (exception is IOException or YamlException)
        {
            throw new InvalidDataException($"{path}: {exception.Message}", exception);
        }
        return file.ToContent(path);
    }

    /// <summary>The file as authored; keys are the camel-case names of its properties.</summary>
    internal sealed class SettingsFile
    {
        public List<TextSpeedEntry> TextSpeeds { get; set; } = new();
        public List<string> Fonts { get; set; } = new();
        public List<PaletteEntry> Palettes { get; set; } = new();

        public SettingsContent ToContent(string path)
        {
            Require(TextSpeeds.Count >= 2, path, "textSpeeds needs at least two entries: the second is the default speed");
            Require(Fonts.FirstOrDefault() == DefaultFont, path, "fonts must start with Default");
            Require(Palettes.FirstOrDefault()?.Name == "Black, Brown", path, "palettes must start with \"Black, Brown\"");
            return new SettingsContent
            {
                TextSpeedOptions = TextSpeeds.Select(speed => speed.Multiplier).ToList(),
                TextSpeedNames = TextSpeeds.Select(speed => speed.Name).ToList(),
                FontDropdownNames = Fonts,
                TextboxPalettes = Palettes.Select(palette => palette.ToPalette(path)).ToList(),
            };
        }
    }

    internal sealed class TextSpeedEntry
    {
        public string Name { get; set; } = "";
        public float Multiplier { get; set; }
    }

    internal sealed class PaletteEntry
    {
        public string Name { get; set; } = "";
        public string TextColour { get; set; } = "";
        public string BoxColour { get; set; } = "";
        public bool Inverted { get; set; }

        public TextboxPalette ToPalette(string path) =>
            new(Name, ParseColour(TextColour, path), ParseColour(BoxColour, path), Inverted);

        private Color ParseColour(string text, string path)
        {
            Require(Color.TryParseHex(text, out var colour), path, $"palette \"{Name}\" has the colour \"{text}\", not #RRGGBB or #RRGGBBAA");
            return colour;
        }
    }

    private static void Require(bool condition, string path, string fault)
    {
        if (!condition)
            throw new InvalidDataException($"{path}: {fault}");
    }
}
