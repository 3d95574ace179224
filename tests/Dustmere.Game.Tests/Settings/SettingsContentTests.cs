/*
 * Loads the settings content from a game data folder, once as shipped and once from a temporary
 * folder holding a faulty file. The first test pins the entries that must come first, since other
 * code counts on their positions; the second checks that a refusal names the file and the fault.
 */
using Dustmere.Engine;
using Dustmere.Engine.Testing;
using Dustmere.Game.Content;

namespace Dustmere.Game.Tests.Settings;

public class SettingsContentTests
{
    [Fact]
    public void The_shipped_content_starts_with_the_defaults_and_has_a_high_contrast_palette()
    {
        var content = SettingsContent.Load(RepositoryFolders.GameData());

        // Speeds and names are parallel lists joined by index: entry 1 is "Normal" with a
        // multiplier of 1.
        Assert.Equal(content.TextSpeedOptions.Count, content.TextSpeedNames.Count);
        Assert.Equal("Normal", content.TextSpeedNames[1]);
        Assert.Equal(1f, content.TextSpeedOptions[1]);
        Assert.Equal("Default", content.FontDropdownNames[0]);
        Assert.Equal("Black, Brown", content.TextboxPalettes[0].Name);
        Assert.Contains(content.TextboxPalettes, palette => palette.Inverted && palette.BoxColour == Color.Black);
    }

    /// <summary>
    /// The faults are a lone text speed, a font list not opening with Default, a colour that is no
    /// hex code, and YAML with an unclosed bracket, where just the file name is expected.
    /// </summary>
    [Theory]
    [InlineData("textSpeeds: [{name: Only, multiplier: 1}]\nfonts: [Default]\npalettes: [{name: 'Black, Brown', textColour: '#000000', boxColour: '#FFFFFF'}]", "textSpeeds")]
    [InlineData("textSpeeds: [{name: A, multiplier: 1}, {name: B, multiplier: 2}]\nfonts: [Serif, Default]\npalettes: []", "fonts")]
    [InlineData("textSpeeds: [{name: A, multiplier: 1}, {name: B, multiplier: 2}]\nfonts: [Default]\npalettes: [{name: 'Black, Brown', textColour: brown, boxColour: '#FFFFFF'}]", "brown")]
    [InlineData("textSpeeds: [{name: A, multiplier: 1}\n", "settings.yaml")]
    public void A_faulty_content_file_is_refused_naming_file_and_fault(string yaml, string named)
    {
        var folder = Directory.CreateTempSubdirectory("dustmere-content").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, SettingsContent.FileName), yaml);
            var fault = Assert.Throws<InvalidDataException>(() => SettingsContent.Load(folder));
            Assert.Contains(SettingsContent.FileName, fault.Message);
            Assert.Contains(named, fault.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
