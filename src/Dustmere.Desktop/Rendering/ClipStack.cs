using Raylib_cs;

namespace Dustmere.Desktop.Rendering;

/// <summary>The rectangle that drawing is clipped to, as a stack: the letterbox at the bottom, each rectangle mask
/// inside it narrowing it further.</summary>
/// <remarks>Rectangles are whole pixels of the screen picture from its top left; changing the clip draws what was
/// batched under the old one.</remarks>
internal sealed class ClipStack
{
    private readonly Stack<(int X, int Y, int Width, int Height)> clips = new();

    /// <summary>Starts a frame clipped to <paramref name="box"/>.</summary>
    public void Begin(Letterbox box)
    {
        clips.Clear();
        Push(box.X, box.Y, box.Width, box.Height);
    }

    /// <summary>Narrows the clip to its overlap with a rectangle.</summary>
    public void Push(float x, float y, float width, float height)
    {
        var (left, top) = ((int)MathF.Round(x), (int)MathF.Round(y));
        var (right, bottom) = ((int)MathF.Round(x + width), (int)MathF.Round(y + height));
        if (clips.TryPeek(out var outer))
        {
            left = Math.Max(left, outer.X);
            top = Math.Max(top, outer.Y);
            right = Math.Min(right, outer.X + outer.Width);
            bottom = Math.Min(bottom, outer.Y + outer.Height);
        }
        clips.Push((left, top, Math.Max(0, right - left), Math.Max(0, bottom - top)));
        Apply();
    }

    /// <summary>Goes back to the clip before the last <see cref="Push"/>.</summary>
    public void Pop()
    {
        clips.Pop();
        Apply();
    }

    /// <summary>Stops clipping at the end of a frame.</summary>
    public void End()
    {
        clips.Clear();
        if (FrameRecord.Active)
            return;
        FrameCounts.Flush();
        FrameCounts.ClipChange();
        Raylib.EndScissorMode();
    }

    private void Apply()
    {
        var (x, y, width, height) = clips.Peek();
        if (FrameRecord.Active)
        {
            FrameRecord.Clip = (x, y, width, height);
            return;
        }
        FrameCounts.Flush();
        FrameCounts.ClipChange();
        Raylib.BeginScissorMode(x, y, width, height);
    }
}
