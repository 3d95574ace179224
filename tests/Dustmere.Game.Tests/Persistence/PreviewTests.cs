/*
 * Checks the small picture that goes with each save, from the screen grab through the JPEG in the
 * record to the texture shown for a slot. GrabScreenOf sets a screen of one known colour, so a
 * pixel tells which grab a picture came from. SaveLoadMachine is static and keeps the grab and the
 * cached previews between calls, so the order of grabbing, writing, clearing and reading is part
 * of what each test does.
 */
using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Game.Persistence;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Persistence;

public class PreviewTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test gets a session of its own and
    /// Dispose ends it.
    /// </summary>
    private readonly FileLayerSession session = new();

    public void Dispose() => session.Dispose();

    private void GrabScreenOf(Color colour)
    {
        session.Runner.Headless.Graphics.ScreenColor = colour;
        var capture = session.Runner.Headless.Graphics.CaptureScreen();
        SaveLoadMachine.SetScreenGrab(capture);
        // The capture is released as soon as it has been handed over, so later saves must not
        // depend on that handle.
        session.Runner.Headless.Graphics.Release(capture);
    }

    [Fact]
    public void A_save_carries_a_450_by_240_jpeg_of_the_grab_that_decodes_from_disk()
    {
        GrabScreenOf(new Color(0.8f, 0.2f, 0.1f));
        SaveLoadMachine.WriteSave("save_1.sav", SaveRecords.Full());
        // Empties the cache, so that the read has to take the picture from the file and not from
        // memory.
        SaveLoadMachine.ClearSaveCache();
        var read = new SaveData();
        SaveLoadMachine.ReadSave("save_1.sav", read);

        var jpegPath = session.UserFile("preview.jpg");
        var jpeg = Convert.FromBase64String(read.imagePreviewBase64);
        File.WriteAllBytes(jpegPath, jpeg);
        Assert.Equal([0xFF, 0xD8], jpeg[..2]);
        var decoded = new SkiaImageCodec().Decode(File.ReadAllBytes(jpegPath))!;
        Assert.Equal((450, 240), (decoded.Width, decoded.Height));
        // Red 0.8 is 204 of 255 and green 0.2 is 51. The ranges allow about ten either way for
        // what JPEG compression loses.
        Assert.InRange(decoded.Rgba[0], 195, 215);
        Assert.InRange(decoded.Rgba[1], 41, 61);

        var texture = SaveLoadMachine.GetSavePreview("save_1.sav")!;
        Assert.Equal(("save_1.sav Texture", 450, 240), (texture.Name, texture.Width, texture.Height));
    }

    [Fact]
    public void Two_saves_of_one_menu_visit_carry_the_same_picture_and_a_rewrite_keeps_the_texture()
    {
        GrabScreenOf(new Color(0.1f, 0.5f, 0.9f));
        SaveLoadMachine.WriteSave("save_1.sav", SaveRecords.Full());
        var texture = SaveLoadMachine.GetSavePreview("save_1.sav");
        SaveLoadMachine.WriteSave("save_2.sav", SaveRecords.Full());
        GrabScreenOf(new Color(0.9f, 0.9f, 0.1f));
        SaveLoadMachine.WriteSave("save_1.sav", SaveRecords.Full());

        var first = new SaveData();
        var second = new SaveData();
        SaveLoadMachine.ReadSave("save_1.sav", first);
        SaveLoadMachine.ReadSave("save_2.sav", second);
        Assert.NotEqual(first.imagePreviewBase64, second.imagePreviewBase64);
        Assert.Same(texture, SaveLoadMachine.GetSavePreview("save_1.sav"));
        // Red 0.9 of 255 rounds to 230. The texture handed out before the rewrite now holds the
        // new picture, so a slot that already shows it needs no new reference.
        Assert.Equal(230, session.Runner.Headless.Graphics.ReadPixels(texture!)[0]);
    }

    /// <summary>
    /// The first value fails as Base64. The second is well formed, so it gets as far as the image
    /// decoder and fails there.
    /// </summary>
    [Theory]
    [InlineData("this is not Base64!")]
    [InlineData("bm90IGEgcGljdHVyZQ==")]
    public void A_preview_that_does_not_decode_leaves_the_slot_without_a_picture(string preview)
    {
        var record = SaveRecords.Full();
        record.versionNumber = "0.1.0";
        record.imagePreviewBase64 = preview;
        // Written without WriteSave, which would put a picture of its own into the record.
        OneLineFile.Write(session.UserFile("save_4.sav"), SaveLoadMachine.UseKeyOnString(JsonRecord.ToJson(record, RecordJson.Records.SaveData)));

        var read = new SaveData();
        Assert.True(SaveLoadMachine.ReadSave("save_4.sav", read));
        Assert.Equal("Town 12", read.dialogueName);
        Assert.Null(SaveLoadMachine.GetSavePreview("save_4.sav"));
    }

    [Fact]
    public void Clearing_the_cache_frees_the_preview_textures()
    {
        SaveLoadMachine.WriteSave("save_1.sav", SaveRecords.Full());
        var texture = SaveLoadMachine.GetSavePreview("save_1.sav")!;

        SaveLoadMachine.ClearSaveCache();

        Assert.Null(texture.Handle);
        // The file is still on disk, yet no preview comes back: GetSavePreview does not read the
        // save again by itself.
        Assert.Null(SaveLoadMachine.GetSavePreview("save_1.sav"));
    }
}
