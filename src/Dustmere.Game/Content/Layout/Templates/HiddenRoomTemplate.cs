/*
 * Supplies the data for one explorable picture and leaves all building to PointNClickTemplate.
 * Each row of the table joins a sprite, a rectangle, the field that names a dialogue and a label.
 * The base class's Build turns each row into a clickable image, and its Dialogues list is derived
 * from the same rows, so a new row also demands a node in the templates file. The labels are
 * static fields that the table reads while the type initialises, so they have to stay declared
 * above it.
 */
using Dustmere.Game.Localisation;

namespace Dustmere.Game.Content.Layout.Templates;

/// <summary>The secret room behind the knocking door: fifteen curiosities to look at, each with its own dialogue.</summary>
public sealed class HiddenRoomTemplate : PointNClickTemplate
{
    private const string NameNote = "The screen reader's name for a curiosity in the secret room behind the door";
    /// <summary>
    /// Static fields initialise from top to bottom, so a label moved below the table would still be
    /// unset when its row is made.
    /// </summary>
    private static readonly InterfaceText jug = new("Room jug", "Clay jug with a face", NameNote);
    private static readonly InterfaceText telescope = new("Room telescope", "Brass telescope", NameNote);
    private static readonly InterfaceText fish = new("Room fish", "Carved wooden fish", NameNote);
    private static readonly InterfaceText addingMachine = new("Room adding machine", "Adding machine", NameNote);
    private static readonly InterfaceText cream = new("Room cream", "Crock of cold cream", NameNote);
    private static readonly InterfaceText poster = new("Room poster", "Circus poster", NameNote);
    private static readonly InterfaceText painting = new("Room painting", "Painting of a hound", NameNote);
    private static readonly InterfaceText visor = new("Room visor", "Green card dealer's visor", NameNote);
    private static readonly InterfaceText bigCat = new("Room big cat", "Sleeping ginger cat", NameNote);
    private static readonly InterfaceText kittens = new("Room kittens", "Basket of kittens", NameNote);
    private static readonly InterfaceText tonic = new("Room tonic", "Bottle of orange tonic", NameNote);
    private static readonly InterfaceText spurs = new("Room spurs", "Silver spurs", NameNote);
    private static readonly InterfaceText chair = new("Room chair", "Rocking chair", NameNote);
    private static readonly InterfaceText atomiser = new("Room atomiser", "Perfume atomiser", NameNote);
    private static readonly InterfaceText wire = new("Room wire", "Coil of telegraph wire", NameNote);

    /// <summary>
    /// Rectangles are x, y, width and height in picture pixels from the top left; the base class
    /// scales them by 1.08 and flips y. The jug's centre lies at (290, 260), which is (-670, 280)
    /// from the middle, so it lands at (236.4, 842.4) from the canvas's bottom left, sized 151.2 by
    /// 172.8.
    /// </summary>
    private static readonly Thing[] things =
    [
        new("room_jug", 220f, 180f, 140f, 160f, "jugDialogue", jug),
        new("room_telescope", 1700f, 420f, 200f, 480f, "telescopeDialogue", telescope),
        new("room_fish", 580f, 620f, 260f, 80f, "fishDialogue", fish),
        new("room_adding_machine", 900f, 550f, 200f, 150f, "addingMachineDialogue", addingMachine),
        new("room_cream", 1030f, 230f, 130f, 110f, "creamDialogue", cream),
        new("room_poster", 1420f, 140f, 240f, 330f, "posterDialogue", poster),
        new("room_painting", 560f, 380f, 300f, 230f, "paintingDialogue", painting),
        new("room_visor", 940f, 400f, 200f, 110f, "visorDialogue", visor),
        new("room_big_cat", 420f, 240f, 260f, 100f, "bigCatDialogue", bigCat),
        new("room_kittens", 1380f, 800f, 300f, 200f, "kittensDialogue", kittens),
        new("room_tonic", 740f, 160f, 80f, 180f, "tonicDialogue", tonic),
        new("room_spurs", 1150f, 650f, 180f, 50f, "spursDialogue", spurs),
        new("room_rocking_chair", 60f, 520f, 340f, 480f, "chairDialogue", chair),
        new("room_atomiser", 880f, 230f, 90f, 110f, "atomiserDialogue", atomiser),
        new("room_wire", 1200f, 400f, 180f, 200f, "wireDialogue", wire),
    ];

    /// <summary>Its own name in the templates file, since the store's builder answers to the component's name.</summary>
    public override string Component => "HiddenRoom";

    /// <summary>
    /// The base class appends "_full" and "_empty", so both room_full and room_empty must exist as
    /// sprites.
    /// </summary>
    protected override string Picture => "room";

    /// <summary>
    /// Row order matters, since Tab follows it and the objects are created in it.
    /// </summary>
    protected override IReadOnlyList<Thing> Things => things;
}
