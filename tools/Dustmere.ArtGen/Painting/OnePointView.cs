using SkiaSharp;

namespace Dustmere.ArtGen.Painting;

/// <summary>
/// A one-point perspective, as in the interiors and the street: the eye looks straight down the depth axis.
/// World units are centimetres: x to the right of the eye, height above the floor, z the depth from the eye.
/// </summary>
/// <param name="VanishX">Where the depth lines meet, in picture pixels.</param>
/// <param name="HorizonY">The height of the eye in the picture, where the floor's lines meet.</param>
/// <param name="Focal">Pixels per centimetre at a depth of one centimetre.</param>
/// <param name="EyeHeight">How high the eye is above the floor.</param>
public sealed record OnePointView(float VanishX, float HorizonY, float Focal, float EyeHeight)
{
    /// <summary>A room whose back wall meets the floor at <paramref name="floorTop"/>, 300 pixels below the horizon, as <c>Room</c> paints it.</summary>
    public static OnePointView Room(float floorTop, float eyeHeight) => new(960, floorTop - 300, 300 * 500 / eyeHeight, eyeHeight);

    /// <summary>Where a point of the world falls in the picture.</summary>
    public SKPoint Project(float x, float height, float z) => new(VanishX + Focal * x / z, HorizonY + Focal * (EyeHeight - height) / z);

    /// <summary>Pixels per centimetre at a depth.</summary>
    public float Scale(float z) => Focal / z;
}
