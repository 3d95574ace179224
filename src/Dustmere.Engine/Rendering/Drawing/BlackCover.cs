namespace Dustmere.Engine.Rendering.Drawing;

/// <summary>A see-through black quad over the whole picture, the <paramref name="Index"/>th entry of its draw list,
/// which lets <paramref name="Shows"/> of the picture under it show through.</summary>
/// <remarks>Under ordinary blending a picture's colours are a sum of the colours drawn into it, so darkening every
/// entry drawn before the cover (and the colour the picture is cleared to) by that share, and not drawing the cover,
/// gives the same picture: a fade to or from black then costs no full-screen pass of its own. Alpha is left as it
/// is, and so is everything drawn after the cover.</remarks>
public readonly record struct BlackCover(int Index, float Shows)
{
    /// <summary>The last entry of <paramref name="list"/> that covers all of the picture in see-through black with the
    /// plain look; none when there is none, or when an entry under it glows (a glow adds light that darkening would
    /// not scale).</summary>
    public static BlackCover? Find(DrawList list)
    {
        var items = list.Items;
        for (var index = items.Length - 1; index >= 0; index--)
        {
            if (!CoversInBlack(items[index], list))
                continue;
            foreach (ref readonly var under in items[..index])
            {
                if (under.Look.Glow != 0f)
                    return null;
            }
            return new BlackCover(index, 1f - (items[index].Rgba & 0xFF) / 255f);
        }
        return null;
    }

    /// <summary>The colour to draw the entry at <paramref name="index"/> with; false for the cover itself, which is not
    /// drawn.</summary>
    public bool Fold(int index, ref uint rgba)
    {
        if (index == Index)
            return false;
        if (index < Index)
            rgba = Darker(rgba);
        return true;
    }

    /// <summary>A colour darkened by the share that shows through; alpha unchanged.</summary>
    public uint Darker(uint rgba)
    {
        var shows = Shows;
        uint Channel(int shift) => (uint)MathF.Round(((rgba >> shift) & 0xFF) * shows) << shift;
        return Channel(24) | Channel(16) | Channel(8) | (rgba & 0xFF);
    }

    private static bool CoversInBlack(in DrawItem item, DrawList list)
    {
        var corners = item.Corners;
        return item.Kind == DrawKind.Quad && item.Texture is null && (item.Rgba & 0xFFFFFF00) == 0 && item.Look == Look.Plain
            && item.Clip == list.Picture
            // An upright rectangle over the whole picture.
            && corners.TopLeft.X == corners.BottomLeft.X && corners.TopRight.X == corners.BottomRight.X
            && corners.TopLeft.Y == corners.TopRight.Y && corners.BottomLeft.Y == corners.BottomRight.Y
            && MathF.Min(corners.TopLeft.X, corners.TopRight.X) <= 0 && MathF.Max(corners.TopLeft.X, corners.TopRight.X) >= list.Width
            && MathF.Min(corners.TopLeft.Y, corners.BottomLeft.Y) <= 0 && MathF.Max(corners.TopLeft.Y, corners.BottomLeft.Y) >= list.Height;
    }
}
