using System.Runtime.InteropServices;

namespace Dustmere.Engine.Rendering.Drawing;

/// <summary>A frame as data: the picture's size and clear colour, and what is drawn into it, in order.</summary>
/// <remarks>Two lists that are equal draw the same pixels. Built by <see cref="DrawListBuilder"/>; a backend only
/// issues the items.</remarks>
public sealed class DrawList
{
    private readonly List<DrawItem> items = new();

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The colour the picture is cleared to, red in the top byte.</summary>
    public uint ClearRgba { get; private set; }

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    /// <summary>The whole picture.</summary>
    public PixelBox Picture => new(0, 0, Width, Height);

    /// <summary>Empties the list for a picture of the given size and clear colour.</summary>
    public void Begin(int width, int height, uint clearRgba)
    {
        items.Clear();
        (Width, Height, ClearRgba) = (width, height, clearRgba);
    }

    public void Add(in DrawItem item) => items.Add(item);

    /// <summary>Whether both draw the same frame.</summary>
    public bool SameAs(DrawList other) =>
        Width == other.Width && Height == other.Height && ClearRgba == other.ClearRgba && Items.SequenceEqual(other.Items);

    /// <summary>Takes every entry of <paramref name="other"/>.</summary>
    public void CopyFrom(DrawList other)
    {
        Begin(other.Width, other.Height, other.ClearRgba);
        items.AddRange(other.Items);
    }
}
