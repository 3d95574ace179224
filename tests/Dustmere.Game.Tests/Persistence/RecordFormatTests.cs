/*
 * Pins the JSON text of the persisted records by comparing fixed strings with what the RecordJson
 * converters write and with what JsonSerializer writes by reflection under
 * JsonRecord.NewOptions(). Save(), Settings() and Speech() build the records behind those strings,
 * and Records() turns them, with the list of lines read, into theory rows. The second test goes
 * the other way: it reads the same strings along both paths and compares the results as JSON. A
 * changed member name, order, default value or number format therefore fails here until the
 * constants change with it.
 */
using System.Text.Json;
using Dustmere.Engine;
using Dustmere.Game.Persistence;
using Dustmere.Game.Stage;

namespace Dustmere.Game.Tests.Persistence;

/// <summary>The build-time conversion code writes saves, settings and speech files byte for byte as the reflection
/// over the records' fields did, so that files of either build load in the other.</summary>
public class RecordFormatTests
{
    // Written by the reflection path from the records below; a file of an older build holds exactly this.
    private const string SaveJson = """{"versionNumber":"0.1.0","saveTime":"2027-01-04 20:15","choices":["met","angry","Ünïcödé \"quoted\""],"dialogueSectionNumber":3,"dialogueName":"Town 12","playerName":"Ann","speakers":[{"name":"Robin","speakerSprite":"robin_happy","speakerFacing":0,"speakerSide":1,"onscreenPositionModifier":-0.25,"heightModifier":0.1,"moveTimeModifier":1.5,"applyDecalLibrary":"Robin hat","undoDecalLibrary":null,"SpriteName":"robin_happy"},{"name":"Sheriff","speakerSprite":null,"speakerFacing":0,"speakerSide":0,"onscreenPositionModifier":"Infinity","heightModifier":"NaN","moveTimeModifier":1,"applyDecalLibrary":null,"undoDecalLibrary":null,"SpriteName":"sheriff_neutral"}],"backgroundName":"street_dusk","decalNames":["hat"],"decalSpeakers":["Robin"],"prefabs":["PauseForClick"],"imagePreviewBase64":"/9j/4AAQ","recordFormat":1,"musicName":"trail","overlayName":"rain","historyNodes":["Town 11","Town 12"],"sceneStates":[{"template":"CardTable","values":["3","x"]}]}""";
    /// <summary>
    /// Settings() sets three of these ten members. The other seven, such as musicVolume 0.7, are
    /// SettingsData's own initial values, so a changed default fails the comparison too.
    /// </summary>
    private const string SettingsJson = """{"musicVolume":0.7,"soundVolume":0.6,"fullscreen":false,"resolution":"1280 x 720","font":"Default","palette":"Black, Brown","textSpeed":0.1,"autoForward":true,"autoForwardTime":5,"skipUnseen":false}""";
    private const string SpeechJson = """{"speech":false,"speechRate":-0.35}""";
    private const string ReadLinesJson = """["Caf\u00E9 \u0022Ost\u0022","Intro 1"]""";
    private static readonly string[] readLines = ["Café \"Ost\"", "Intro 1"];

    /// <summary>
    /// Fills what SaveRecords.Full() leaves unset, with a fixed time and preview so that the text
    /// can equal a constant.
    /// </summary>
    private static SaveData Save()
    {
        var save = SaveRecords.Full();
        save.versionNumber = "0.1.0";
        save.saveTime = "2027-01-04 20:15";
        save.imagePreviewBase64 = "/9j/4AAQ";
        save.recordFormat = SaveData.NamesWhatIsShown;
        save.musicName = "trail";
        save.overlayName = "rain";
        save.historyNodes = ["Town 11", "Town 12"];
        save.sceneStates = [new SceneObjectState { template = "CardTable", values = ["3", "x"] }];
        // JSON has no number for NaN or infinity, so both are expected as strings: "NaN" and
        // "Infinity" in SaveJson.
        save.speakers[1].heightModifier = float.NaN;
        save.speakers[1].onscreenPositionModifier = float.PositiveInfinity;
        return save;
    }

    /// <summary>
    /// The single-precision 0.1f must come out as 0.1; widened to double first, it would be written
    /// as 0.10000000149011612.
    /// </summary>
    private static SettingsData Settings() => new() { resolution = "1280 x 720", textSpeed = 0.1f, autoForward = true };

    private static SpeechData Speech() => new() { speech = false, speechRate = -0.35f };

    public static TheoryData<string, string, string, string> Records()
    {
        // Each row holds a label, the constant, the converters' text and the reflection text. The
        // conversions run while the rows are built, so an exception in one comes before the test
        // body.
        var records = RecordJson.Records;
        return new()
        {
            { "save", SaveJson, JsonRecord.ToJson(Save(), records.SaveData), Reflected(Save()) },
            { "settings", SettingsJson, JsonRecord.ToJson(Settings(), records.SettingsData), Reflected(Settings()) },
            { "speech", SpeechJson, JsonRecord.ToJson(Speech(), records.SpeechData), Reflected(Speech()) },
            { "list of lines read", ReadLinesJson, JsonSerializer.Serialize(readLines, RecordJson.Default.StringArray), JsonSerializer.Serialize(readLines) },
        };
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_is_written_as_the_reflection_path_writes_it(string record, string older, string written, string reflected)
    {
        Assert.True(older == written, $"The {record} is written as {written}, not as before: {older}");
        // Reflection over today's fields: a field added since still takes the form every other one has.
        Assert.True(reflected == written, $"The {record} is written as {written}, reflection writes {reflected}");
    }

    /// <summary>
    /// Both sides end as JSON text, which compares the members at once without needing equality on
    /// the record types.
    /// </summary>
    [Fact]
    public void Records_written_by_the_reflection_path_read_as_the_reflection_path_reads_them()
    {
        var records = RecordJson.Records;

        // Asset references come back as none either way; a restore finds them by name.
        Assert.Equal(ReadReflected<SaveData>(SaveJson), JsonRecord.ToJson(JsonRecord.FromJson(SaveJson, records.SaveData), records.SaveData));
        Assert.Equal(ReadReflected<SettingsData>(SettingsJson), JsonRecord.ToJson(JsonRecord.FromJson(SettingsJson, records.SettingsData), records.SettingsData));
        Assert.Equal(ReadReflected<SpeechData>(SpeechJson), JsonRecord.ToJson(JsonRecord.FromJson(SpeechJson, records.SpeechData), records.SpeechData));
        // A file written before a field was added reads it as its initial value.
        const string olderSettings = """{"musicVolume":0.25,"autoForward":true}""";
        // Two of the ten settings are given. The 0.25 differs from the initial 0.7, so a value
        // that was not read would show, and the eight missing ones must come out alike on both
        // paths.
        Assert.Equal(ReadReflected<SettingsData>(olderSettings), JsonRecord.ToJson(JsonRecord.FromJson(olderSettings, records.SettingsData), records.SettingsData));
    }

    private static string ReadReflected<T>(string json) => Reflected(JsonSerializer.Deserialize<T>(json, JsonRecord.NewOptions()));

    private static string Reflected<T>(T record) => JsonSerializer.Serialize(record, JsonRecord.NewOptions());
}
