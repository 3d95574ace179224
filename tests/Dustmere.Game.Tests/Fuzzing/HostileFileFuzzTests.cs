/*
 * Feeds seeded damage to the readers of saves, settings, translation texts and manifests. Each
 * test starts from good content, lets a Mutator damage it again for every round, and runs the
 * reader on the result. Saves, settings and translation texts are read through Survives, which
 * turns a throw into a failure naming the input. The save, settings and manifest tests also check
 * that good content still reads correctly in spite of the damage.
 */
using System.Text;
using Dustmere.Engine;
using Dustmere.Game.Localisation;
using Dustmere.Game.Persistence;
using Dustmere.Game.Tests.Localisation;
using Dustmere.Game.Tests.Persistence;
using Dustmere.Game.Tests.Support;
using SettingsStore = Dustmere.Game.Settings.Settings;

namespace Dustmere.Game.Tests.Fuzzing;

/// <summary>Damaged saves, settings files, manifests and translation texts, made from good ones by a seeded
/// <see cref="Mutator"/>, fed to the real readers: none may throw, what they give must be sound, and a good file
/// written before must read back as it was.</summary>
public class HostileFileFuzzTests
{
    /// <summary>
    /// Each test adds its own offset, 0 to 3, so that the four mutators draw different sequences.
    /// The mutator draws afresh from one sequence in every round, so input 40 can be made again
    /// only by running the rounds before it.
    /// </summary>
    private const int Seed = 20261223;

    [Fact]
    public void Damaged_saves_never_throw_and_leave_a_good_save_intact()
    {
        using var session = new FileLayerSession();
        using var log = new LogRecorder();
        var good = SaveRecords.Full();
        SaveLoadMachine.WriteSave("save_1.sav", good);
        var goodBytes = File.ReadAllBytes(session.UserFile("save_1.sav"));
        // UseKeyOnString both encodes and decodes: here it turns the stored line back into JSON,
        // and in the loop it turns damaged JSON into a line the reader can decode.
        var goodJson = SaveLoadMachine.UseKeyOnString(OneLineFile.ReadFirstLine(session.UserFile("save_1.sav")));
        var mutator = new Mutator(Seed);

        for (var i = 0; i < 600; i++)
        {
            var path = session.UserFile("save_2.sav");
            // Every third input damages the stored bytes. The other two damage the JSON and encode
            // it afterwards, so that the damage gets past the decoding and reaches the record
            // reader.
            if (i % 3 == 0)
                File.WriteAllBytes(path, mutator.Bytes(goodBytes));
            else
                OneLineFile.Write(path, SaveLoadMachine.UseKeyOnString(mutator.Text(goodJson)));
            // Every round reuses the name save_2.sav, so the cache is emptied to make the read go
            // to the file just written.
            SaveLoadMachine.ClearSaveCache();
            var read = new SaveData();
            // The result is ignored on purpose: a damaged save may be accepted or refused, but in
            // both cases the record must be left without nulls.
            Survives(i, () => SaveLoadMachine.ReadSave("save_2.sav", read));
            AssertNothingAbsent(i, read);
        }

        // save_1.sav was written before the loop and not touched since. Emptying the cache makes
        // this read prove the file itself, not a remembered copy.
        SaveLoadMachine.ClearSaveCache();
        var back = new SaveData();
        Assert.True(SaveLoadMachine.ReadSave("save_1.sav", back));
        Assert.Equal(good.choices, back.choices);
        Assert.Equal((good.dialogueName, good.playerName, good.backgroundName), (back.dialogueName, back.playerName, back.backgroundName));
        Assert.Equal(good.speakers.Select(s => s.SpriteName), back.speakers.Select(s => s.SpriteName));
        Assert.NotNull(SaveLoadMachine.GetSavePreview("save_1.sav"));
    }

    [Fact]
    public void Damaged_settings_files_never_throw_and_give_only_values_in_range()
    {
        using var session = new FileLayerSession();
        using var log = new LogRecorder();
        var chosen = new SettingsData { musicVolume = 0.25f, resolution = "1280 x 720", palette = "High contrast", autoForwardTime = 7.5f };
        var goodJson = JsonRecord.ToJson(chosen, RecordJson.Records.SettingsData);
        var mutator = new Mutator(Seed + 1);

        for (var i = 0; i < 300; i++)
        {
            var path = session.UserFile("settings.dat");
            if (i % 3 == 0)
            {
                // The rounds between overwrite the same file with damaged text, so a good one is
                // written first to give the byte damage a sound start.
                SaveLoadMachine.WriteSettings(chosen);
                File.WriteAllBytes(path, mutator.Bytes(File.ReadAllBytes(path)));
            }
            else
                OneLineFile.Write(path, mutator.Text(goodJson));
            Survives(i, () => SaveLoadMachine.ReadSettings(new SettingsData()));
            // The ranges are checked on the component, whose values the game uses, and not on the
            // raw record read above.
            var settings = session.Runner.Scene.CreateObject("Settings " + i).AddComponent<SettingsStore>();
            Assert.InRange(settings.MusicVolume, 0f, 1f);
            Assert.InRange(settings.SoundVolume, 0f, 1f);
            Assert.InRange(settings.AutoForwardTime, 0f, SettingsStore.MaxAutoForwardTime);
            // The multiplier has no fixed range here; it only has to be a real number, so NaN and
            // the infinities fail.
            Assert.True(float.IsFinite(settings.TextSpeedMultiplier), $"Input {i} gave the text speed {settings.TextSpeedMultiplier}.");
            // The object goes before the next round, so that no more than one settings component
            // exists at a time.
            settings.Owner.Destroy();
        }

        // The file still holds the last damaged input, so the good settings are written anew
        // before they are read back.
        SaveLoadMachine.WriteSettings(chosen);
        var back = new SettingsData();
        Assert.True(SaveLoadMachine.ReadSettings(back));
        Assert.Equivalent(chosen, back);
    }

    [Fact]
    public void Damaged_translation_texts_never_throw_and_pair_every_source_with_a_translation()
    {
        var shipped = Directory.EnumerateFiles(Path.Combine(Engine.Testing.RepositoryFolders.GameData(), "Translations"))
            .Where(file => !file.EndsWith(".md", StringComparison.Ordinal)).Select(File.ReadAllText);
        // The two test texts come first and the shipped ones after them; the loop takes them in
        // turn, so each gets an almost equal share of the 3000 inputs.
        string[] goods = [TranslationTexts.Spanish, TranslationTexts.Hebrew, .. shipped];
        var mutator = new Mutator(Seed + 2);

        for (var i = 0; i < 3000; i++)
        {
            var text = mutator.Text(goods[i % goods.Length]);
            List<string> sources = [], translations = [];
            Survives(i, () => DialogueParser.LoadTranslation(text, out sources, out translations));
            // Sources and translations are matched by index, so lists of unequal length would
            // leave a source without its partner.
            Assert.Equal(sources.Count, translations.Count);
        }
    }

    [Fact]
    public void Damaged_manifests_never_break_the_load_and_the_good_line_after_them_is_still_read()
    {
        var mutator = new Mutator(Seed + 3);
        for (var i = 0; i < 20; i++)
        {
            var good = Encoding.UTF8.GetBytes(TranslationTexts.Manifest);
            var damaged = i % 2 == 0 ? Encoding.UTF8.GetBytes(mutator.Text(TranslationTexts.Manifest)) : mutator.Bytes(good);
            using var session = new TranslationSession(null,
                ("spanish.txt", TranslationTexts.Spanish), ("hebrew.txt", TranslationTexts.Hebrew));
            // The added text begins with a line break, so the good Spanish line stands alone even
            // where the damage cut the manifest off in the middle of a line. It has to be in place
            // before Start.
            File.WriteAllBytes(session.TranslationPath("../manifest.txt"), [.. damaged, .. "\nspanish.txt|Spanish|Español\n"u8]);
            var manager = session.Start();

            // Only errors are forbidden; a damaged line may still be reported as a warning.
            Assert.DoesNotContain(session.Log.Lines, line => line.StartsWith("Error:"));
            Assert.Contains("Spanish", manager.LanguageList);
            manager.ChangeLanguage("Spanish");
            // The language is not ready at once after the change, so frames are run until it is,
            // for at most 2 seconds.
            session.Runner.Until(() => manager.IsLanguageLoaded("Spanish"), 2f, $"Spanish after manifest {i}");
            Assert.Equal("Buenas.", manager.TranslateText("Howdy.", ""));
        }
    }

    /// <summary>Runs one read; an exception fails the test with the number of the input that caused it, so that the
    /// input can be made again from the seed.</summary>
    private static void Survives(int input, Action read)
    {
        try
        {
            read();
        }
        catch (Exception exception)
        {
            Assert.Fail($"Input {input} of seed {Seed} threw: {exception}");
        }
    }

    /// <summary>
    /// Runs after refused reads as well, so it also covers what a failed read leaves in the record.
    /// The speakers are searched for null entries too, because the mutator can put "[null]" into
    /// the JSON.
    /// </summary>
    private static void AssertNothingAbsent(int input, SaveData read)
    {
        string?[] texts = [read.versionNumber, read.saveTime, read.dialogueName, read.playerName, read.backgroundName, read.imagePreviewBase64];
        Assert.True(texts.All(text => text is not null), $"Input {input} left a text absent.");
        Assert.True(read.choices is not null && read.speakers is not null && read.decalNames is not null
            && read.decalSpeakers is not null && read.prefabs is not null, $"Input {input} left an array absent.");
        Assert.DoesNotContain(null, read.speakers);
    }
}
