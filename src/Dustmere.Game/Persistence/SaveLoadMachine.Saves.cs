using System.Text.Json.Serialization.Metadata;

namespace Dustmere.Game.Persistence;

public static partial class SaveLoadMachine
{
    /// <summary>Completes a copy of the record with its preview, time and version and writes it scrambled to
    /// <paramref name="saveFilename"/> in the per-user data folder; on success caches the record and the preview.</summary>
    /// <remarks>A failure to write is thrown to the caller; the old file and both caches are then left as they were.</remarks>
    public static void WriteSave(string saveFilename, SaveData data)
    {
        var record = data.Clone();
        var grab = ScreenGrab;
        var pixels = Platform.Graphics.ReadPixels(grab);
        record.imagePreviewBase64 = Convert.ToBase64String(
            Platform.ImageCodec.EncodeJpeg(grab.Width, grab.Height, pixels, PreviewQuality));
        record.saveTime = DateTimeString;
        record.versionNumber = Platform.Application.Version;
        Log.Info(record.versionNumber);

        var path = UserDataPath(saveFilename);
        var json = JsonRecord.ToJson(record, RecordJson.Records.SaveData);
        Log.Info(WithoutPreview(record));
        OneLineFile.Write(path, UseKeyOnString(json));

        CreateSavePreview(saveFilename);
        CachedSaves[saveFilename] = record;
        Log.Info("Saved to " + Path.GetFullPath(path));
    }

    /// <summary>Fills <paramref name="saveData"/> from the cache or from the save file; true when a save was found.</summary>
    /// <remarks>A save written by another version of the game is read like any other: the fields it lacks keep their
    /// defaults, and whether it can be restored is the story's to say. No file, or a file that cannot be read as a
    /// save, leaves <paramref name="saveData"/> as it was and is not cached, so the slot counts as free.</remarks>
    public static bool ReadSave(string saveFilename, SaveData saveData)
    {
        if (CachedSaves.TryGetValue(saveFilename, out var cached))
        {
            saveData.CopyFrom(cached);
            return true;
        }
        var path = UserDataPath(saveFilename);
        if (!File.Exists(path))
            return false;
        if (ReadRecord(path, RecordJson.Records.SaveData, scrambled: true) is not { } read)
            return false;
        // The cache and the caller each get their own copy, with every absent field made empty.
        var record = read.Clone();
        LoadPreviewOf(saveFilename, record.imagePreviewBase64);
        CachedSaves[saveFilename] = record;
        saveData.CopyFrom(record);
        return true;
    }

    /// <summary>The record as JSON with its preview replaced by the preview's length: the picture is most of a save
    /// and says nothing in a log.</summary>
    private static string WithoutPreview(SaveData record)
    {
        var logged = record.Clone();
        logged.imagePreviewBase64 = $"({record.imagePreviewBase64.Length} characters)";
        return JsonRecord.ToJson(logged, RecordJson.Records.SaveData);
    }

    /// <summary>Whether a file's own name is one saves are written under: "save_" before it and ".sav" after it.</summary>
    public static bool IsSaveFileName(string fileName) =>
        fileName.EndsWith(".sav", StringComparison.Ordinal) && fileName.StartsWith("save_", StringComparison.Ordinal);

    /// <summary>The file name of the most recently written save in the per-user data folder that can be read (a slot
    /// or the automatic save), with <paramref name="saveData"/> filled from it; none when there is no such save.</summary>
    public static string? NewestSave(SaveData saveData)
    {
        string[] paths;
        try
        {
            paths = Directory.GetFiles(Platform.Folders.UserData, "save_*.sav");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The saves could not be listed: {exception.Message}");
            return null;
        }
        foreach (var path in paths.Where(path => IsSaveFileName(Path.GetFileName(path))).OrderByDescending(File.GetLastWriteTimeUtc))
            if (ReadSave(Path.GetFileName(path), saveData))
                return Path.GetFileName(path);
        return null;
    }

    private static void LoadPreviewOf(string saveFilename, string base64)
    {
        if (base64.Length == 0)
            return;
        byte[] imageData;
        try
        {
            imageData = Convert.FromBase64String(base64);
        }
        catch (FormatException)
        {
            Log.Warning($"The preview of {saveFilename} is not Base64; the save is shown without a picture.");
            return;
        }
        if (Platform.ImageCodec.ReadSize(imageData) is not { } size)
            Log.Warning($"The preview of {saveFilename} is not a picture; the save is shown without a picture.");
        else if (size.Width > LargestScreen.Width || size.Height > LargestScreen.Height)
            Log.Warning($"The preview of {saveFilename} is {size.Width} x {size.Height} pixels, larger than any screen "
                + $"offered ({LargestScreen}); the save is shown without a picture.");
        else if (LoadSavePreview(saveFilename, imageData) is null)
            Log.Warning($"The preview of {saveFilename} is not a picture; the save is shown without a picture.");
    }

    /// <summary>The width and height of the largest resolution the display offers (its current one when it offers
    /// none): no preview, which is cut from the screen, can be larger.</summary>
    private static Resolution LargestScreen
    {
        get
        {
            var display = Platform.Display;
            var largest = display.CurrentResolution;
            foreach (var offered in display.Resolutions)
                largest = new Resolution(Math.Max(largest.Width, offered.Width), Math.Max(largest.Height, offered.Height));
            return largest;
        }
    }

    /// <summary>The record in the file's first line, or none (logged with the file and the reason) when that line is
    /// empty or not JSON of the record.</summary>
    private static T? ReadRecord<T>(string path, JsonTypeInfo<T> type, bool scrambled) where T : class
    {
        string line;
        try
        {
            line = OneLineFile.ReadFirstLine(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Reject<T>(path, exception.Message);
        }
        // Nothing read is logged: a save may be a link to a file that is not the game's.
        var json = scrambled ? UseKeyOnString(line) : line;
        if (json.Length == 0)
            return Reject<T>(path, "its first line is empty");
        try
        {
            return JsonRecord.FromJson(json, type);
        }
        // Whatever a hostile text makes the conversion throw, the file is only not a record.
        catch (Exception exception)
        {
            return Reject<T>(path, exception.Message);
        }
    }

    private static T? Reject<T>(string path, string reason) where T : class
    {
        Log.Warning($"Could not read {path}: {reason}");
        return null;
    }
}
