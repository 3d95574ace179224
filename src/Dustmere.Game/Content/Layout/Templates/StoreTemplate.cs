/*
 * Supplies the store's picture name and its table of things to PointNClickTemplate, which builds
 * the scene and derives the required dialogue fields from the same table.
 */
using Dustmere.Game.Localisation;
using Dustmere.Game.Scenes;

namespace Dustmere.Game.Content.Layout.Templates;

/// <summary>The general store to explore: five things to look at.</summary>
public sealed class StoreTemplate : PointNClickTemplate
{
    private const string NameNote = "The screen reader's name for a thing in the general store";
    /// <summary>
    /// The table below reads these labels during static initialisation, so they must come before
    /// it.
    /// </summary>
    private static readonly InterfaceText lamp = new("Store lamp", "Oil lamp", NameNote);
    private static readonly InterfaceText rifleRack = new("Store rifle rack", "Rifle rack", NameNote);
    private static readonly InterfaceText bell = new("Store bell", "Counter bell", NameNote);
    private static readonly InterfaceText barrel = new("Store barrel", "Cracker barrel", NameNote);
    private static readonly InterfaceText flour = new("Store flour", "Flour sack", NameNote);

    /// <summary>
    /// Picture pixels from the top left, in Tab order. The bell's centre (1130, 610) is (170, -70)
    /// from the middle, and scaled by 1.08 it lands at (1143.6, 464.4) from the canvas's bottom
    /// left.
    /// </summary>
    private static readonly Thing[] things =
    [
        new("store_lamp", 380f, 40f, 180f, 380f, "lampDialogue", lamp),
        new("store_rifle_rack", 1450f, 180f, 290f, 360f, "rifleRackDialogue", rifleRack),
        new("store_bell", 1070f, 560f, 120f, 100f, "bellDialogue", bell),
        new("store_barrel", 120f, 700f, 300f, 360f, "barrelDialogue", barrel),
        new("store_flour", 1480f, 780f, 320f, 280f, "flourDialogue", flour),
    ];

    public override string Component => nameof(PointNClickManager);

    protected override string Picture => "store";

    protected override IReadOnlyList<Thing> Things => things;
}
