using static Dustmere.Engine.Text.BidiClass;

namespace Dustmere.Engine.Text;

internal static partial class Bidi
{
    /// <summary>L1 for one line of a paragraph: segment and paragraph separators, and the blanks and isolate marks
    /// before them or at the end of the line, go back to the paragraph level.</summary>
    /// <param name="classes">The original direction classes of the line's characters.</param>
    public static void ResetSeparators(ReadOnlySpan<BidiClass> classes, Span<byte> levels, byte paragraphLevel)
    {
        var trailing = true;
        for (var i = classes.Length - 1; i >= 0; i--)
        {
            var type = classes[i];
            if (type is S or B)
            {
                levels[i] = paragraphLevel;
                trailing = true;
            }
            else if (type is WS or LRI or RLI or FSI or PDI || IsRemovedByX9(type))
            {
                if (trailing)
                    levels[i] = paragraphLevel;
            }
            else
            {
                trailing = false;
            }
        }
    }

    /// <summary>L2: puts the indexes of a line's characters into visual order, left to right, reversing every run at
    /// or above each level from the highest down to the lowest odd one.</summary>
    public static void Reorder(ReadOnlySpan<byte> levels, Span<int> order)
    {
        byte highest = 0;
        byte lowest = byte.MaxValue;
        foreach (var index in order)
        {
            highest = Math.Max(highest, levels[index]);
            lowest = Math.Min(lowest, levels[index]);
        }
        for (var level = highest; level >= (lowest | 1); level--)
        {
            for (var i = 0; i < order.Length;)
            {
                if (levels[order[i]] < level)
                {
                    i++;
                    continue;
                }
                var end = i;
                while (end < order.Length && levels[order[end]] >= level)
                    end++;
                order[i..end].Reverse();
                i = end;
            }
        }
    }
}
