/*
 * Checks how SaveLoadMachine and OneLineFile store saves: the bytes on disk, the tolerance for
 * missing or odd content, and the cache kept in front of the files. A save is one line of JSON,
 * passed through UseKeyOnString and written as UTF-16 text. ReadSave fills a record given by the
 * caller and returns whether it could. Because WriteSave fills the cache too, a test that is about
 * the file calls ClearSaveCache between writing and reading. Tests about content the game would
 * not write itself put it in place with WriteRaw or OneLineFile.
 */
using System.Text;
using System.Text.Json;
using Dustmere.Game.Persistence;
using Dustmere.Game.Stage;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Persistence;

public class SaveFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it afterwards, so each
    /// test gets its own session.
    /// </summary>
    private readonly FileLayerSession session = new();

    public void Dispose() => session.Dispose();

    [Fact]
    public void Scrambled_braces_are_written_as_mark_scrambled_units_and_line_feed()
    {
        var path = session.UserFile("braces.sav");

        OneLineFile.Write(path, SaveLoadMachine.UseKeyOnString("{}"));

        // FF FE is the little-endian UTF-16 mark. Each character then takes two bytes, low byte
        // first, with the key applied by XOR, while the closing line feed 0A 00 is left
        // unscrambled.
        byte[] expected = [0xFF, 0xFE, '{' ^ SaveLoadMachine.key, 0x00, '}' ^ SaveLoadMachine.key, 0x00, 0x0A, 0x00];
        Assert.Equal(expected, File.ReadAllBytes(path));
        // With a key of zero the comparison above would still pass on plain text, so the first
        // character is checked to differ from the brace.
        Assert.NotEqual((byte)'{', expected[2]);
    }

    /// <summary>
    /// Follows what reaches the log: writing logs the record with the picture replaced by its
    /// length, and reading logs no content at all.
    /// </summary>
    [Fact]
    public void A_save_is_logged_with_its_preview_as_a_length_and_a_read_logs_none_of_what_it_read()
    {
        using var log = new LogRecorder();
        SaveLoadMachine.WriteSave("save_1.sav", SaveRecords.Full());
        // The same call scrambles and unscrambles, since applying an XOR key twice gives the text
        // back. The preview is taken from the file because Full() sets none.
        var preview = JsonDocument.Parse(SaveLoadMachine.UseKeyOnString(OneLineFile.ReadFirstLine(session.UserFile("save_1.sav"))))
            .RootElement.GetProperty("imagePreviewBase64").GetString()!;
        // A save that links to a file not the game's: what it holds must not reach the log.
        var secret = session.UserFile("elsewhere.txt");
        File.WriteAllText(secret, "{\"versionNumber\":\"someone's secret\"}");
        File.CreateSymbolicLink(session.UserFile("save_2.sav"), secret);
        // Without this the read of save_1.sav could be answered from the cache and would not touch
        // the file.
        SaveLoadMachine.ClearSaveCache();

        SaveLoadMachine.ReadSave("save_1.sav", new SaveData());
        SaveLoadMachine.ReadSave("save_2.sav", new SaveData());

        // The first 40 characters are enough to recognise the picture; a shorter preview would
        // make the slice throw.
        Assert.DoesNotContain(log.Lines, line => line.Contains(preview[..40], StringComparison.Ordinal));
        Assert.Contains(log.Lines, line => line.Contains($"\"imagePreviewBase64\":\"({preview.Length} characters)\"", StringComparison.Ordinal));
        // Exactly one line holds the record: the one from the write. A read that logged its record
        // would add a second.
        Assert.Single(log.Lines, line => line.Contains("\"dialogueName\":\"Town 12\"", StringComparison.Ordinal));
        // Looks for the word as it stands and as UseKeyOnString would turn it, since a log of the
        // unscrambled line would hold the second form.
        Assert.DoesNotContain(log.Lines, line => line.Contains("secret", StringComparison.Ordinal)
            || line.Contains(SaveLoadMachine.UseKeyOnString("secret"), StringComparison.Ordinal));
    }

    [Fact]
    public void A_full_record_comes_back_from_the_file_field_for_field()
    {
        var written = SaveRecords.Full();
        SaveLoadMachine.WriteSave("save_1.sav", written);
        SaveLoadMachine.ClearSaveCache();

        var read = new SaveData();
        Assert.True(SaveLoadMachine.ReadSave("save_1.sav", read));

        // Full() sets neither the version nor the preview checked further down, so these two
        // values do not come from the test's own record.
        Assert.Equal("0.1.0", read.versionNumber);
        Assert.Equal(written.choices, read.choices);
        Assert.Equal(3, read.dialogueSectionNumber);
        Assert.Equal("Town 12", read.dialogueName);
        Assert.Equal("Ann", read.playerName);
        Assert.Equal("street_dusk", read.backgroundName);
        Assert.Equal(["hat"], read.decalNames);
        Assert.Equal(["Robin"], read.decalSpeakers);
        Assert.Equal(["PauseForClick"], read.prefabs);
        Assert.NotEmpty(read.imagePreviewBase64);
        Assert.Equal(2, read.speakers.Length);
        var robin = read.speakers[0];
        Assert.Equal(("Robin", "robin_happy"), (robin.Name, robin.SpriteName));
        Assert.Equal((SPEAKER_SIDE.LEFT, SPEAKER_SIDE.RIGHT), (robin.ShowFacing, robin.ShowSide));
        Assert.Equal((-0.25f, 0.1f, 1.5f), (robin.OnscreenModifier, robin.HeightModifier, robin.AnimationTimeModifier));
        // Assets are written by name and come back as null, although Full() gave Robin a sprite
        // and a decal library. SpriteName is what survives to find the sprite again.
        Assert.Null(robin.Sprite);
        Assert.Null(robin.ApplyDecalLibrary);
        Assert.Equal("sheriff_neutral", read.speakers[1].SpriteName);
    }

    [Fact]
    public void The_file_holds_one_line_of_json_members_in_declaration_order()
    {
        SaveLoadMachine.WriteSave("save_1.sav", SaveRecords.Full());

        var bytes = File.ReadAllBytes(session.UserFile("save_1.sav"));
        // Skips the two bytes of the mark and leaves off the two of the line feed, hence the
        // length less 4.
        var text = Encoding.Unicode.GetString(bytes, 2, bytes.Length - 4);
        Assert.Equal([0x0A, 0x00], bytes[^2..]);
        // A line feed within the text would end the first line early, and ReadFirstLine would
        // return a cut record.
        Assert.DoesNotContain('\n', text);
        Assert.NotEqual('{', text[0]);

        using var json = JsonDocument.Parse(SaveLoadMachine.UseKeyOnString(text));
        // The order is part of the format: moving a field in SaveData changes the file and fails
        // here.
        Assert.Equal(
            ["versionNumber", "saveTime", "choices", "dialogueSectionNumber", "dialogueName", "playerName", "speakers",
             "backgroundName", "decalNames", "decalSpeakers", "prefabs", "imagePreviewBase64", "recordFormat", "musicName",
             "overlayName", "historyNodes", "sceneStates"],
            json.RootElement.EnumerateObject().Select(member => member.Name));
        var speaker = json.RootElement.GetProperty("speakers")[0];
        Assert.Equal(
            ["name", "speakerSprite", "speakerFacing", "speakerSide", "onscreenPositionModifier", "heightModifier",
             "moveTimeModifier", "applyDecalLibrary", "undoDecalLibrary", "SpriteName"],
            speaker.EnumerateObject().Select(member => member.Name));
        // Enum values are stored as numbers, and RIGHT is 1. Reordering SPEAKER_SIDE would turn
        // the speakers of existing saves around.
        Assert.Equal(1, speaker.GetProperty("speakerSide").GetInt32());
    }

    [Fact]
    public void Absent_arrays_and_strings_are_written_empty_and_read_back_empty()
    {
        var sparse = new SaveData
        {
            choices = null!, speakers = null!, decalNames = null!, decalSpeakers = null!, prefabs = null!,
            dialogueName = null!, playerName = null!, backgroundName = null!,
        };
        SaveLoadMachine.WriteSave("save_2.sav", sparse);
        SaveLoadMachine.ClearSaveCache();

        // Starts with an entry in choices, so that an empty result shows the array was replaced
        // and not merely left alone.
        var read = new SaveData { choices = ["left over"] };
        Assert.True(SaveLoadMachine.ReadSave("save_2.sav", read));

        Assert.Empty(read.choices);
        Assert.Empty(read.speakers);
        Assert.Empty(read.decalNames);
        Assert.Empty(read.decalSpeakers);
        Assert.Empty(read.prefabs);
        Assert.Equal("", read.dialogueName);
        var json = SaveLoadMachine.UseKeyOnString(OneLineFile.ReadFirstLine(session.UserFile("save_2.sav")));
        // The nulls are already turned into [] and "" when writing, so the file itself holds no
        // null for these members.
        Assert.Contains("\"choices\":[],", json);
        Assert.Contains("\"playerName\":\"\",", json);
    }

    [Fact]
    public void A_save_written_by_an_earlier_version_is_read_with_the_fields_it_lacks_at_their_defaults()
    {
        // This text stops at imagePreviewBase64 and so lacks the last five members, from
        // recordFormat to sceneStates.
        WriteRaw("save_1.sav", "{\"versionNumber\":\"0.0.9\",\"saveTime\":\"01/01/2026 10:00:00\",\"choices\":[\"run\"],"
            + "\"dialogueSectionNumber\":3,\"dialogueName\":\"Town 12\",\"playerName\":\"Ann\",\"speakers\":[],"
            + "\"backgroundName\":\"street_dusk\",\"decalNames\":[],\"decalSpeakers\":[],\"prefabs\":[],\"imagePreviewBase64\":\"\"}");

        var read = new SaveData();
        Assert.True(SaveLoadMachine.ReadSave("save_1.sav", read));

        Assert.Equal(("0.0.9", "Town 12", "Ann"), (read.versionNumber, read.dialogueName, read.playerName));
        // The 0 tells such a save from one that carries SaveData.NamesWhatIsShown, which is
        // written as 1.
        Assert.Equal(0, read.recordFormat);
        Assert.Equal("", read.musicName);
        Assert.Empty(read.historyNodes);
        Assert.Empty(read.sceneStates);
    }

    /// <summary>
    /// The first read after clearing fills the cache from the file. With the file gone the second
    /// read still succeeds, and after another clearing it returns false.
    /// </summary>
    [Fact]
    public void The_cache_answers_after_the_file_is_deleted_until_it_is_cleared()
    {
        SaveLoadMachine.WriteSave("save_1.sav", SaveRecords.Full());
        SaveLoadMachine.ClearSaveCache();
        Assert.True(SaveLoadMachine.ReadSave("save_1.sav", new SaveData()));
        File.Delete(session.UserFile("save_1.sav"));

        var read = new SaveData();
        Assert.True(SaveLoadMachine.ReadSave("save_1.sav", read));
        Assert.Equal("Town 12", read.dialogueName);

        SaveLoadMachine.ClearSaveCache();
        Assert.False(SaveLoadMachine.ReadSave("save_1.sav", new SaveData()));
    }

    /// <summary>
    /// Needs a copy in both directions. Changing choices[0] after the write tests the copy going
    /// in, and changing choices[1] after a read tests the one coming out.
    /// </summary>
    [Fact]
    public void Changing_a_record_after_saving_or_reading_does_not_change_the_cached_one()
    {
        var written = SaveRecords.Full();
        SaveLoadMachine.WriteSave("save_1.sav", written);
        written.choices[0] = "changed";
        var first = new SaveData();
        SaveLoadMachine.ReadSave("save_1.sav", first);
        first.choices[1] = "changed too";

        var second = new SaveData();
        SaveLoadMachine.ReadSave("save_1.sav", second);
        Assert.Equal(["met", "angry"], second.choices[..2]);
    }

    /// <summary>
    /// The record is filled beforehand, so a ReadSave that cleared its target before finding no
    /// file would be noticed.
    /// </summary>
    [Fact]
    public void No_file_leaves_the_record_as_it_was()
    {
        var read = SaveRecords.Full();
        Assert.False(SaveLoadMachine.ReadSave("save_9.sav", read));
        Assert.Equal("Town 12", read.dialogueName);
    }

    /// <summary>
    /// Four ways to miss the record: an empty line, text that is no JSON, JSON with an array at its
    /// root, and an object whose member has the wrong type. Each must return false without an
    /// exception and leave the given record untouched.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"choices\": \"not an array\"}")]
    public void A_save_whose_first_line_is_not_the_record_reads_as_absent_and_is_logged(string firstLine)
    {
        OneLineFile.Write(session.UserFile("save_3.sav"), SaveLoadMachine.UseKeyOnString(firstLine));
        using var log = new LogRecorder();

        var read = SaveRecords.Full();
        Assert.False(SaveLoadMachine.ReadSave("save_3.sav", read));

        Assert.Equal("Town 12", read.dialogueName);
        Assert.Contains(log.Lines, line => line.Contains(session.UserFile("save_3.sav")) && line.Contains("Could not read"));
    }

    [Fact]
    public void A_failed_write_throws_and_leaves_cache_and_folder_as_they_were()
    {
        SaveLoadMachine.WriteSave("save_1.sav", SaveRecords.Full());
        // A folder where the file should go makes the rename fail after the temporary file was written.
        Directory.CreateDirectory(session.UserFile("save_2.sav"));
        // Taken before the failure, to compare the instance afterwards: Assert.Same fails if the
        // failed write dropped or rebuilt the other save's preview.
        var preview = SaveLoadMachine.GetSavePreview("save_1.sav");

        Assert.ThrowsAny<IOException>(() => SaveLoadMachine.WriteSave("save_2.sav", SaveRecords.Full()));

        Assert.False(SaveLoadMachine.ReadSave("save_2.sav", new SaveData()));
        Assert.Null(SaveLoadMachine.GetSavePreview("save_2.sav"));
        Assert.Same(preview, SaveLoadMachine.GetSavePreview("save_1.sav"));
        // Just the save and the blocking folder may be left, so the temporary file has to be gone
        // after the failed rename.
        Assert.Equal(["save_1.sav", "save_2.sav"], Directory.EnumerateFileSystemEntries(session.Runner.UserData)
            .Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Reads twice, first from the cache and then from the file, since either could keep the old
    /// "Town 12" by itself.
    /// </summary>
    [Fact]
    public void Writing_a_save_again_replaces_file_and_cached_record()
    {
        SaveLoadMachine.WriteSave("save_1.sav", SaveRecords.Full());
        var replacement = SaveRecords.Full();
        replacement.dialogueName = "Saloon 3";
        SaveLoadMachine.WriteSave("save_1.sav", replacement);

        var cached = new SaveData();
        SaveLoadMachine.ReadSave("save_1.sav", cached);
        SaveLoadMachine.ClearSaveCache();
        var fromFile = new SaveData();
        SaveLoadMachine.ReadSave("save_1.sav", fromFile);
        Assert.Equal(("Saloon 3", "Saloon 3"), (cached.dialogueName, fromFile.dialogueName));
    }

    /// <summary>A save of this version whose record is the JSON text given, written as the game writes saves.</summary>
    private void WriteRaw(string name, string json) =>
        OneLineFile.Write(session.UserFile(name), SaveLoadMachine.UseKeyOnString(json));

    /// <summary>
    /// Nulls are treated by kind: a null array becomes empty, a null speaker is dropped from its
    /// array, and a null decal name stays in place as "". A null preview becomes "" and yields no
    /// picture.
    /// </summary>
    [Fact]
    public void A_save_whose_preview_and_arrays_are_null_reads_as_a_save_without_a_picture_with_empty_arrays()
    {
        WriteRaw("save_1.sav", "{\"versionNumber\":\"0.1.0\",\"choices\":null,\"speakers\":[null],\"decalNames\":[null],\"imagePreviewBase64\":null}");

        var read = new SaveData();
        Assert.True(SaveLoadMachine.ReadSave("save_1.sav", read));

        Assert.Equal("", read.imagePreviewBase64);
        Assert.Null(SaveLoadMachine.GetSavePreview("save_1.sav"));
        Assert.Empty(read.choices);
        Assert.Empty(read.speakers);
        Assert.Equal([""], read.decalNames);
    }

    /// <summary>
    /// Copying the speakers array alone would still share the SpeakerData objects in it, so a
    /// change to one would reach the cache. The records have to be copied as well.
    /// </summary>
    [Fact]
    public void The_cache_keeps_its_own_copy_of_every_speaker_record()
    {
        SaveLoadMachine.WriteSave("save_1.sav", SaveRecords.Full());
        SaveLoadMachine.ClearSaveCache();
        var first = new SaveData();
        SaveLoadMachine.ReadSave("save_1.sav", first);

        first.speakers[0].SpriteName = "changed";
        var second = new SaveData();
        SaveLoadMachine.ReadSave("save_1.sav", second);

        Assert.Equal("robin_happy", second.speakers[0].SpriteName);
    }

    [Fact]
    public void A_preview_larger_than_any_offered_screen_is_refused_and_the_save_still_reads()
    {
        var codec = session.Runner.Headless.Platform.ImageCodec;
        // A valid picture that is merely too wide: 2561 by 8 pixels at 4 bytes each, 81,952 bytes
        // before encoding. The few rows keep it small.
        var wide = Convert.ToBase64String(codec.EncodeJpeg(2561, 8, new byte[2561 * 8 * 4], 90));
        WriteRaw("save_1.sav", "{\"versionNumber\":\"0.1.0\",\"imagePreviewBase64\":\"" + wide + "\"}");
        using var log = new LogRecorder();

        Assert.True(SaveLoadMachine.ReadSave("save_1.sav", new SaveData()));

        Assert.Null(SaveLoadMachine.GetSavePreview("save_1.sav"));
        // One warning is expected for the read and the preview request together, and it names the
        // size that was refused.
        Assert.Contains("2561 x 8", Assert.Single(log.Lines, line => line.StartsWith("Warning:")));
    }
}
