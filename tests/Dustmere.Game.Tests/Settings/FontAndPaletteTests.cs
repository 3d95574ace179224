/*
 * Checks how the chosen font, palette and language reach labels and boxes, without the real
 * settings screen. BuildScene wires a font changer, a translation manager, an example box and a
 * settings store together in a bare scene, and Label adds text that registers itself with the font
 * changer. The tests then change a setting through the store, or a language through the
 * translation manager, and read the labels and the box. A stored settings file has to be handed to
 * BuildScene, since it must be on disk before the store is created.
 */
using Dustmere.Engine;
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Testing;
using Dustmere.Engine.Text;
using Dustmere.Engine.Ui;
using Dustmere.Game.Content;
using Dustmere.Game.Localisation;
using Dustmere.Game.Persistence;
using Dustmere.Game.Settings;
using Dustmere.Game.Tests.Support;
using SettingsStore = Dustmere.Game.Settings.Settings;

namespace Dustmere.Game.Tests.Settings;

/// <summary>A scene with the shipped settings content and translations: a font changer, a settings store with an
/// example box, a translation manager and labels that follow the font.</summary>
public class FontAndPaletteTests : IDisposable
{
    private readonly SceneRunner runner = new();
    private readonly SettingsContent content = SettingsContent.Load(RepositoryFolders.GameData());
    /// <summary>
    /// Labels are made with this font, which the settings do not offer, so Assert.Same can tell a
    /// label left alone from one given a chosen font.
    /// </summary>
    private readonly FontAsset authoredFont;
    private readonly Material textboxMaterial = new("TextBox");
    private FontChanger changer = null!;
    private SettingsStore settings = null!;
    private TranslationManager translations = null!;
    private BoxUI box = null!;

    public FontAndPaletteTests() => authoredFont = runner.Headless.Fonts.Load("Authored Serif");

    public void Dispose()
    {
        // ToList takes a copy, because destroying a root changes the collection being walked. The
        // frame after it lets the destruction run while the scene still exists.
        foreach (var root in runner.Scene.RootObjects.ToList())
            root.Destroy();
        runner.Frames();
        // The save cache is static and would otherwise carry one test's settings into the next.
        SaveLoadMachine.ClearSaveCache();
        runner.Dispose();
    }

    private FontAsset Font(int index) => settings.AvailableFonts[index];

    private void BuildScene(string? settingsFile = null)
    {
        // Written before the store exists, so the store finds it on starting. With null there is
        // no file and the defaults apply.
        if (settingsFile is not null)
            OneLineFile.Write(Path.Combine(runner.UserData, "settings.dat"), settingsFile);
        changer = runner.Scene.CreateObject("Font changer").AddComponent<FontChanger>();
        translations = runner.Scene.CreateObject("Translations").AddComponent<TranslationManager>();
        var boxObject = runner.Scene.CreateObject("Example box");
        box = boxObject.AddComponent(new BoxUI
        {
            BoxImages = [boxObject.CreateChild("Frame").AddComponent<Image>(), boxObject.CreateChild("Plate").AddComponent<Image>()],
            BoxTexts = [Label("Line", "")],
        });
        // Created last, because it takes the changer and the box as its own references.
        settings = runner.Scene.CreateObject("Settings screen").AddComponent(new SettingsStore
        {
            TextSpeedOptions = content.TextSpeedOptions,
            TextSpeedNames = content.TextSpeedNames,
            FontDropdownNames = content.FontDropdownNames,
            AvailableFonts = content.LoadFonts(runner.Headless.Fonts),
            TextboxPalettes = content.TextboxPalettes,
            TextboxMaterial = textboxMaterial,
            FontChanger = changer,
            FakeBox = box,
        });
    }

    /// <summary>
    /// Puts the text on a child and the FontRegister on its parent, so the register has to find the
    /// label below itself. keepFont opts out of font changes, textIsDynamic out of translation.
    /// </summary>
    private TextLabel Label(string name, string text, bool keepFont = false, bool textIsDynamic = false)
    {
        var holder = runner.Scene.CreateObject(name);
        var label = holder.CreateChild("Text").AddComponent(new TextLabel { Text = text, Font = authoredFont });
        holder.AddComponent(new FontRegister { KeepFont = keepFont, TextIsDynamic = textIsDynamic });
        return label;
    }

    private void ChooseLanguage(string language)
    {
        translations.ChangeLanguage(language);
        // The language arrives some frames after the request, so texts read before this wait could
        // still be the old ones.
        runner.Until(() => translations.IsLanguageLoaded(language), 2f, language);
    }

    [Fact]
    public void Registered_labels_take_the_stored_font_at_once_and_follow_every_change()
    {
        BuildScene("""{"font":"DejaVu Serif","palette":"Black, Brown"}""");
        var follower = Label("Follower", "Save");
        var keeper = Label("Keeper", "Save", keepFont: true);
        runner.Frames();

        // "DejaVu Serif" from the stored file is entry 1 of the available fonts.
        Assert.Same(Font(1), follower.Font);
        settings.FontChanged(3);

        Assert.Same(Font(3), follower.Font);
        Assert.Same(authoredFont, keeper.Font);
        Assert.Contains(follower, changer.TextMeshes);
        Assert.DoesNotContain(keeper, changer.TextMeshes);
    }

    [Fact]
    public void A_stored_font_that_matches_none_leaves_the_labels_their_own_font()
    {
        BuildScene("""{"font":"Comic Sans of an older version","palette":"No such palette"}""");
        var follower = Label("Follower", "Save");
        runner.Frames();

        Assert.Same(authoredFont, follower.Font);
        // An unknown font name yields no current font at all, while an unknown palette name falls
        // back to the first palette.
        Assert.Null(changer.CurrentFont);
        Assert.Equal(content.TextboxPalettes[0].BoxColour, box.BoxImages[0].Color);
    }

    [Fact]
    public void Labels_are_translated_unless_dynamic_and_show_line_breaks()
    {
        BuildScene();
        var kept = Label("Kept font", "Save", keepFont: true);
        var dynamic = Label("Dynamic", "Save", textIsDynamic: true);
        // The doubled backslash gives the label a backslash and an n as two characters, which it
        // must turn into a real line break.
        var multiLine = Label("Two lines", "Save\\nLoad");
        runner.Frames();
        Assert.Equal("Save\nLoad", multiLine.Text);

        ChooseLanguage("German");

        // The two options are independent: a label that keeps its font is still translated, and a
        // dynamic one still takes the chosen font.
        Assert.Equal("Speichern", kept.Text);
        Assert.Equal("Save", dynamic.Text);
        Assert.Same(Font(0), dynamic.Font);
        Assert.Equal("Save\nLoad", multiLine.Text);
        // Going from German straight to Arabic shows that the lookup starts from the English
        // "Save" and not from the "Speichern" on display.
        ChooseLanguage("Arabic");
        Assert.Equal("حفظ", kept.Text);
    }

    [Fact]
    public void The_example_box_colours_images_and_labels_and_an_inverted_palette_switches_the_material()
    {
        BuildScene();
        runner.Frames();
        var highContrast = content.TextboxPalettes.First(palette => palette.Inverted);

        settings.PaletteChanged(content.TextboxPalettes.ToList().IndexOf(highContrast));

        Assert.All(box.BoxImages, image => Assert.Equal(highContrast.BoxColour, image.Color));
        Assert.Equal(highContrast.TextColour, box.BoxTexts[0].Color);
        // Inversion is a property of the shared text box material, so it is checked there and not
        // on the box.
        Assert.Equal(1, textboxMaterial.GetInt("_Invert"));
        // A null palette is ignored and leaves the last colours in place.
        box.SetPalette(null);
        Assert.Equal(highContrast.TextColour, box.BoxTexts[0].Color);
    }

    /// <summary>
    /// An index of -1 stands for no match, where the lookup must return null. The failing names
    /// differ from a real one by case, by a trailing space or by missing spaces.
    /// </summary>
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("DejaVu Sans Mono", 3)]
    [InlineData("default", -1)]
    [InlineData("Default ", -1)]
    [InlineData("DejaVuSerif", -1)]
    public void Font_lookups_are_exact(string name, int index)
    {
        BuildScene();
        Assert.Same(index < 0 ? null : Font(index), settings.ConvertFontDropdownToAsset(name));
    }

    /// <summary>
    /// A miss gives null, not the first palette; the fallback for stored settings happens
    /// elsewhere.
    /// </summary>
    [Theory]
    [InlineData("Black, Brown", true)]
    [InlineData("black, brown", false)]
    [InlineData("Black,Brown", false)]
    [InlineData("High contrast", true)]
    public void Palette_lookups_are_exact(string name, bool found)
    {
        BuildScene();
        Assert.Equal(found ? name : null, settings.ConvertNameToPalette(name)?.Name);
    }

    [Fact]
    public void A_font_option_is_drawn_in_its_own_font_unless_a_translation_renamed_it()
    {
        BuildScene();
        var serif = runner.Scene.CreateObject("Option").AddComponent(new TextLabel { Text = "DejaVu Serif", Font = authoredFont });
        serif.Owner.AddComponent(new DropdownFontLabel { Settings = settings });
        // This text equals no font name, so there is no font to draw it in and it keeps the one it
        // was made with.
        var renamed = runner.Scene.CreateObject("Option").AddComponent(new TextLabel { Text = "Predeterminada", Font = authoredFont });
        renamed.Owner.AddComponent(new DropdownFontLabel { Settings = settings });
        runner.Frames();

        Assert.Same(Font(1), serif.Font);
        Assert.Same(authoredFont, renamed.Font);
    }

    [Theory]
    [InlineData("English", false)]
    [InlineData("Spanish", false)]
    [InlineData("Arabic", true)]
    public void Right_to_left_is_told_by_the_language_own_name(string language, bool rightToLeft)
    {
        BuildScene();
        runner.Frames(3);
        // English is current from the start, so there is nothing to choose or to wait for.
        if (language != "English")
            ChooseLanguage(language);

        Assert.Equal(rightToLeft, translations.IsCurrentLanguageRTL());
    }
}
