using SkiaSharp;

namespace Dustmere.ArtGen.Characters;

/// <summary>One arm or leg: where it leaves the body, the elbow or knee, and the wrist or ankle.</summary>
public readonly record struct Limb(SKPoint Root, SKPoint Joint, SKPoint End);

/// <summary>
/// How a small full figure holds itself, in units of a figure 300 units tall when standing: x points the way it
/// faces (right), y points down, and the origin is on the ground under its hips.
/// </summary>
/// <param name="Name">What the pose is.</param>
/// <param name="Head">Centre of the head.</param>
/// <param name="HeadTilt">Degrees the head is turned; negative looks up.</param>
/// <param name="Neck">Base of the neck, top of the spine.</param>
/// <param name="Hip">Bottom of the spine.</param>
/// <param name="NearArm">The arm on the viewer's side.</param>
/// <param name="FarArm">The arm on the far side, half hidden.</param>
/// <param name="NearLeg">The leg on the viewer's side.</param>
/// <param name="FarLeg">The leg on the far side.</param>
/// <param name="Seated">Sitting on the ground: a long coat spreads behind instead of hanging.</param>
public sealed record FigurePose(string Name, SKPoint Head, float HeadTilt, SKPoint Neck, SKPoint Hip,
    Limb NearArm, Limb FarArm, Limb NearLeg, Limb FarLeg, bool Seated)
{
    /// <summary>Standing easy, weight on the back leg, the near thumb hooked in the belt, looking up a little.</summary>
    public static readonly FigurePose Standing = new("standing", new(4, -276), -10f, new(0, -250), new(0, -146),
        NearArm: new(new(10, -234), new(24, -196), new(14, -160)),
        FarArm: new(new(-10, -234), new(-20, -190), new(-16, -148)),
        NearLeg: new(new(6, -146), new(14, -78), new(12, -10)),
        FarLeg: new(new(-8, -146), new(-12, -78), new(-20, -10)),
        Seated: false);

    /// <summary>Sitting with the knees up and the forearms resting on them, hands hanging loose.</summary>
    public static readonly FigurePose ForearmsOnKnees = new("forearms on knees", new(18, -143), -14f, new(10, -118), new(0, -14),
        NearArm: new(new(14, -110), new(40, -86), new(72, -74)),
        FarArm: new(new(6, -112), new(32, -84), new(64, -68)),
        NearLeg: new(new(4, -16), new(46, -78), new(76, -10)),
        FarLeg: new(new(-4, -18), new(38, -74), new(66, -10)),
        Seated: true);

    /// <summary>Sitting with the knees drawn up and the arms wrapped round them, head raised to the sky.</summary>
    public static readonly FigurePose HuggingKnees = new("hugging knees", new(24, -139), -24f, new(14, -114), new(0, -14),
        NearArm: new(new(18, -106), new(34, -64), new(60, -46)),
        FarArm: new(new(10, -108), new(28, -68), new(54, -50)),
        NearLeg: new(new(4, -16), new(40, -80), new(62, -10)),
        FarLeg: new(new(-4, -18), new(33, -76), new(54, -10)),
        Seated: true);
}
