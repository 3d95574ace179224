namespace Dustmere.Engine.Rendering.Drawing;

/// <summary>Where a frame differs from the one before: nothing, a few rectangles of the picture, or all of it.</summary>
/// <remarks>The two lists are matched in order; an entry only one of them holds (one that is new, gone or changed)
/// marks every pixel it can reach. Outside those rectangles the same entries touch each pixel in the same order, so
/// drawing the new list there gives the pixels the last frame left. Rectangles that meet are joined; when they
/// would be many, or would cover much of the picture, the whole picture is drawn again.</remarks>
public sealed class FrameDamage
{
    /// <summary>The most rectangles a frame is drawn again in; each is one more pass over the list.</summary>
    public const int MostBoxes = 4;

    /// <summary>The share of the picture past which drawing all of it costs hardly more than drawing the parts.</summary>
    public const double MostShare = 0.5;

    /// <summary>How far ahead the lists are searched for a run of entries added or taken out.</summary>
    private const int LookAhead = 48;

    private readonly List<PixelBox> boxes = new();

    /// <summary>Whether the whole picture must be drawn.</summary>
    public bool Full { get; private set; }

    /// <summary>Whether nothing changed.</summary>
    public bool None => !Full && boxes.Count == 0;

    /// <summary>The rectangles to draw again, when not <see cref="Full"/>.</summary>
    public IReadOnlyList<PixelBox> Boxes => boxes;

    /// <summary>Finds what differs between the frame last drawn (none: unknown) and the next.</summary>
    public void Compare(DrawList? last, DrawList next)
    {
        boxes.Clear();
        Full = last is null || last.Width != next.Width || last.Height != next.Height || last.ClearRgba != next.ClearRgba;
        if (Full)
            return;
        var was = last!.Items;
        var now = next.Items;
        var (i, j) = (0, 0);
        while (i < was.Length && j < now.Length && !Full)
        {
            if (was[i] == now[j])
            {
                (i, j) = (i + 1, j + 1);
                continue;
            }
            var added = Find(now, j, was[i]);
            var removed = Find(was, i, now[j]);
            if (added > 0 && (removed < 0 || added <= removed))
            {
                MarkAll(now.Slice(j, added), next);
                j += added;
            }
            else if (removed > 0)
            {
                MarkAll(was.Slice(i, removed), next);
                i += removed;
            }
            else
            {
                Mark(was[i].Reach, next);
                Mark(now[j].Reach, next);
                (i, j) = (i + 1, j + 1);
            }
        }
        if (!Full)
            MarkAll(was[i..], next);
        if (!Full)
            MarkAll(now[j..], next);
        if (Full)
            boxes.Clear();
    }

    /// <summary>How many entries from <paramref name="start"/> come before one equal to <paramref name="wanted"/>
    /// (within the look-ahead); -1 when none does.</summary>
    private static int Find(ReadOnlySpan<DrawItem> items, int start, in DrawItem wanted)
    {
        var end = Math.Min(items.Length, start + LookAhead);
        for (var index = start + 1; index < end; index++)
        {
            if (items[index] == wanted)
                return index - start;
        }
        return -1;
    }

    private void MarkAll(ReadOnlySpan<DrawItem> items, DrawList next)
    {
        foreach (ref readonly var item in items)
        {
            Mark(item.Reach, next);
            if (Full)
                return;
        }
    }

    private void Mark(PixelBox reach, DrawList next)
    {
        var box = reach.Intersect(next.Picture);
        if (box.IsEmpty)
            return;
        // Join every rectangle the new one meets, until it meets none.
        for (var index = boxes.Count - 1; index >= 0; index--)
        {
            if (box.Intersect(boxes[index]).IsEmpty)
                continue;
            box = box.Union(boxes[index]);
            boxes.RemoveAt(index);
            index = boxes.Count;
        }
        boxes.Add(box);
        if (boxes.Count > MostBoxes)
        {
            var all = default(PixelBox);
            foreach (var each in boxes)
                all = all.Union(each);
            boxes.Clear();
            boxes.Add(all);
        }
        long area = 0;
        foreach (var each in boxes)
            area += each.Area;
        Full = area > MostShare * next.Picture.Area;
    }
}
