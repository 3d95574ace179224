namespace Dustmere.ArtGen.Characters;

/// <summary>
/// A face: how the brows sit, how open the eyes are and what the lids and mouth do. Tilt runs from -1 (inner ends
/// down: anger) to +1 (inner ends up: worry); smile from -1 (frown) to +1 (grin).
/// </summary>
/// <param name="Name">The expression's name, used in file names.</param>
/// <param name="BrowTilt">Inner ends of the brows down (negative) or up (positive).</param>
/// <param name="BrowLift">The brows raised (positive) or drawn down (negative).</param>
/// <param name="EyeOpen">How open the eyes are; 1 is at rest.</param>
/// <param name="Smile">Mouth corners up (positive) or down (negative).</param>
/// <param name="MouthOpen">How far the lips part.</param>
/// <param name="Look">Where the irises sit across the eye, 0 in the middle, 1 at the far corner.</param>
/// <param name="Teeth">Whether the teeth show when the mouth is open.</param>
/// <param name="UpperLid">How far the upper lids come down over the eyes, 0 to 1.</param>
/// <param name="LowerLid">How far the cheeks push the lower lids up, 0 to 1: smiling eyes.</param>
/// <param name="LidSlant">The upper lids lower at the inner corners (positive: a glare) or the outer ones (negative: sorrow).</param>
/// <param name="MouthWidth">The mouth's width against its width at rest: narrow for an "O".</param>
/// <param name="Lopsided">How much more the far side rises than the near one: the far corner of the mouth and the far brow.</param>
/// <param name="Furrow">Creases between the brows.</param>
public sealed record Expression(string Name, float BrowTilt = 0f, float BrowLift = 0f, float EyeOpen = 1f, float Smile = 0f, float MouthOpen = 0f,
    float Look = 0.25f, bool Teeth = false, float UpperLid = 0f, float LowerLid = 0f, float LidSlant = 0f, float MouthWidth = 1f, float Lopsided = 0f,
    bool Furrow = false)
{
    /// <summary>At rest.</summary>
    public static readonly Expression Neutral = new("neutral", Smile: 0.1f, UpperLid: 0.12f);

    /// <summary>A broad open smile, the cheeks lifting the lower lids.</summary>
    public static readonly Expression Happy = new("happy", BrowLift: 0.45f, EyeOpen: 0.95f, Smile: 1f, MouthOpen: 0.55f, Teeth: true, LowerLid: 0.55f);

    /// <summary>Brows drawn down hard, a glare under low lids, the teeth clenched.</summary>
    public static readonly Expression Angry = new("angry", BrowTilt: -1.3f, BrowLift: -0.35f, EyeOpen: 1f, Smile: -0.6f, MouthOpen: 0.55f, Teeth: true,
        UpperLid: 0.2f, LidSlant: 0.8f, MouthWidth: 0.9f, Furrow: true);

    /// <summary>Brows up in the middle, lids drooping at the outer corners, eyes cast down, mouth turned down.</summary>
    public static readonly Expression Sad = new("sad", BrowTilt: 1.3f, BrowLift: 0.1f, EyeOpen: 0.9f, Smile: -0.95f, Look: 0.05f, UpperLid: 0.3f, LidSlant: -0.5f, MouthWidth: 0.85f);

    /// <summary>Brows high, eyes wide open all round the iris, the mouth dropped open in an "O".</summary>
    public static readonly Expression Surprised = new("surprised", BrowLift: 1.3f, EyeOpen: 1.45f, Smile: 0f, MouthOpen: 1f, MouthWidth: 0.55f);

    /// <summary>One corner up, one brow cocked, half-lidded: a sly look.</summary>
    public static readonly Expression Smirk = new("smirk", BrowTilt: -0.5f, BrowLift: 0.25f, EyeOpen: 0.95f, Smile: 0.35f, Look: 0.45f, UpperLid: 0.42f, Lopsided: 1.4f);
}
