namespace Dustmere.ArtGen.Output;

/// <summary>The prose of ASSETS.md's Pictures section: how the pictures are made, and what each group needs to know.</summary>
public static class GroupNotes
{
    /// <summary>The opening paragraphs.</summary>
    public const string Introduction =
        "Every picture below is painted by `tools/Dustmere.ArtGen` (C#, SkiaSharp) from seeded recipes; nothing is copied in.\n" +
        "Make them all again with `bash tools/make-assets.sh`; the same sources give byte-identical files.\n" +
        "A sprite's name is its file name without folder and extension. Pixel positions count from the top-left corner\n" +
        "of the picture named; world offsets are at 100 pixels per unit with y pointing up, measured between sprite centres.\n";

    /// <summary>Notes for one group folder.</summary>
    public static string For(string group) => group switch
    {
        "backgrounds" => "1920 x 1080, opaque, JPEG at quality 90 (PNG would cost several MB each because of the paper grain).\n\n",
        "portraits" => "720 x 900 PNG with alpha, busts facing right (the stage mirrors them for speakers facing left),\n" +
            "painted by `PortraitPainter` from a `CharacterLook` record in `Cast` and an `Expression`. Names are `<character>_<expression>`.\n\n",
        _ => "",
    };
}
