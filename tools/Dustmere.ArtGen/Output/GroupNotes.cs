/*
 * Supplies the fixed prose that PicturesSection.Write places around its tables: the introduction
 * once, then the note for each group directly under that group's heading. The switch matches
 * SpriteAsset.Group, the first folder of a sprite's path, by exact spelling, so a renamed folder
 * silently gets no note until its case is renamed too. Each note ends with a blank line because
 * the table is appended straight after it. Sizes and settings are plain text, such as JPEG quality
 * 90, which repeats the constant in ImageFiles and must be changed with it.
 */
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

    /// <summary>
    /// The indexes are a written description, not computed from the sprite list, so a change of
    /// order has to be made here by hand. In the suit lists a number card sits at its rank minus
    /// one: `7X` is index 6, and 1 ace + 9 numbers + 3 court cards make the 13. In `faceSprites` a
    /// letter sits three places after its face, so `Q_face` is index 1 and `Q_letter` index 4.
    /// </summary>
    private const string CardNotes =
        "240 x 336 PNG with alpha; every piece is the full card size so the face, letter and suit images stack exactly.\n" +
        "Names follow the card ids (rank then suit letter D, H, C, S). The authored lists are:\n\n" +
        "- `diamondSprites`, `heartSprites`, `clubSprites`, `spadeSprites` (13 each, suit letter X): index 0 `AX`, indexes 1 to 9\n" +
        "  `2X` to `10X`, indexes 10, 11, 12 `JX_suit`, `QX_suit`, `KX_suit`.\n" +
        "- `faceSprites` (6): `J_face`, `Q_face`, `K_face`, `J_letter`, `Q_letter`, `K_letter`.\n" +
        "- The back image: `back`.\n\n";

    /// <summary>Notes for one group folder.</summary>
    public static string For(string group) => group switch
    {
        "backgrounds" => "1920 x 1080, opaque, JPEG at quality 90 (PNG would cost several MB each because of the paper grain).\n\n",
        "portraits" => "720 x 900 PNG with alpha, busts facing right (the stage mirrors them for speakers facing left),\n" +
            "painted by `PortraitPainter` from a `CharacterLook` record in `Cast` and an `Expression`. Names are `<character>_<expression>`.\n\n",
        "objects" => "PNG with alpha, each cut to its own rectangle of its empty picture (`backgrounds/store_empty.jpg` for `store_*`,\n" +
            "`backgrounds/room_empty.jpg` for `room_*`): drawn at its placement it covers the empty picture exactly, and the full\n" +
            "picture is the empty one with all of them on it. Transparent pixels are fully\n" +
            "transparent, so an alpha hit threshold of 0.1 clicks only the object.\n\n",
        "ending" => "PNG with alpha. The star layers cover `final` and `final_sky_above` together; the figures and the bloom are cut to\n" +
            "their rectangles of `final`.\n\n",
        "decals" => "PNG with alpha, each cut to what it covers on the portrait it is made for (all expressions of that character share\n" +
            "the head's place). `decalPosition` is the offset of the decal's centre from the portrait's centre in world units.\n\n",
        "cards" => CardNotes,
        "overlays" => "1920 x 1080 PNG with alpha, without grain so that they stay small and clean when pulsed.\n\n",
        "ui" => "PNG with alpha, without grain (crisp at any scale). The 9-slice borders are given per piece.\n\n",
        _ => "",
    };
}
