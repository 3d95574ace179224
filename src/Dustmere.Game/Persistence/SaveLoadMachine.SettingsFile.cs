namespace Dustmere.Game.Persistence;

public static partial class SaveLoadMachine
{
    /// <summary>Writes the settings file as one line of plain JSON; a failure is thrown to the caller and leaves the
    /// old file as it was.</summary>
    public static void WriteSettings(SettingsData newSettings)
    {
        var json = JsonRecord.ToJson(newSettings, RecordJson.Records.SettingsData);
        Log.Info(json);
        OneLineFile.Write(SETTINGS_FILEPATH, json);
    }

    /// <summary>Fills <paramref name="data"/> from the settings file; false, leaving it untouched, when there is no
    /// file or the file does not hold the record (logged).</summary>
    public static bool ReadSettings(SettingsData data)
    {
        var path = SETTINGS_FILEPATH;
        if (!File.Exists(path) || ReadRecord(path, RecordJson.Records.SettingsData, scrambled: false) is not { } record)
            return false;
        data.CopyFrom(record);
        return true;
    }
}
