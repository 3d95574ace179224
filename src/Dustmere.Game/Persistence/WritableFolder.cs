namespace Dustmere.Game.Persistence;

/// <summary>Whether the per-user data folder can keep the player's progress: made where it is missing, and a file can
/// be made in it.</summary>
internal static class WritableFolder
{
    /// <summary>True when a file can be made in <paramref name="folder"/>; false, with one warning naming the folder
    /// and the reason, when it cannot (it is a file, it is read-only, the disk is full).</summary>
    public static bool Check(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // Named as the file layer names its temporary files, so that one a crash leaves behind is cleared later.
            var probe = Path.Combine(folder, ".probe." + Path.GetRandomFileName() + ".tmp");
            // A byte written through to the disk, so that a full disk, which still makes an empty file, is found too.
            using (var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
                stream.WriteByte(0);
                stream.Flush(flushToDisk: true);
            }
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The folder for saves and settings {folder} cannot be written ({exception.Message}); progress cannot be saved.");
            return false;
        }
    }
}
