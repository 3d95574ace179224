namespace Dustmere.Desktop.Rendering;

/// <summary>A see-through black quad over the whole picture, the <paramref name="Index"/>th quad of its frame, which
/// lets <paramref name="Shows"/> of the picture under it show through.</summary>
/// <remarks>Under ordinary blending a picture's colours are a sum of the colours drawn into it, so darkening every quad
/// drawn before the cover (and the colour the frame is cleared to) by that share, and not drawing the cover, gives the
/// same picture: a fade to or from black then costs no full-screen pass of its own. Alpha is left as it is, and so is
/// everything drawn after the cover. The cover is known by its place among the quads, which holds because the drawing
/// pass makes the very calls to <see cref="QuadPainter.Draw"/> that the recording made: every quad goes through
/// it.</remarks>
internal readonly record struct BlackCover(int Index, float Shows)
{
    private static BlackCover? current;
    private static int next;

    /// <summary>Folds <paramref name="cover"/> into the quads of the frame drawn next; none draws every quad as it is.</summary>
    public static void Start(BlackCover? cover)
    {
        current = cover;
        next = 0;
    }

    /// <summary>Stops folding.</summary>
    public static void Stop() => current = null;

    /// <summary>Darkens the colour of the next quad if it lies under the cover; false for the cover itself, which is not
    /// drawn.</summary>
    public static bool Fold(ref uint rgba)
    {
        if (current is not { } cover)
            return true;
        var index = next++;
        if (index == cover.Index)
            return false;
        if (index < cover.Index)
            rgba = Darker(rgba, cover.Shows);
        return true;
    }

    /// <summary>The clear colour, darkened while a cover is folded.</summary>
    public static uint FoldClear(uint rgba) => current is { } cover ? Darker(rgba, cover.Shows) : rgba;

    private static uint Darker(uint rgba, float shows)
    {
        uint Channel(int shift) => (uint)MathF.Round(((rgba >> shift) & 0xFF) * shows) << shift;
        return Channel(24) | Channel(16) | Channel(8) | (rgba & 0xFF);
    }
}
