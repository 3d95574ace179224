/*
 * Turns the parsed segments into parallel arrays with one slot per glyph, then gives each glyph a
 * direction level and a flag for whether a line may start at it. MakeGlyphs has to run first,
 * because the two later stages read the glyphCount and anyRightToLeft it sets. Line breaking then
 * works from the advances, segment indexes and break flags. Slots from glyphCount on may hold
 * values of an earlier build.
 */
namespace Dustmere.Engine.Text;

public sealed partial class RichTextLayout
{
    // One slot per glyph, reused from build to build.
    private int glyphCount;
    private int[] codePoints = new int[64];
    private int[] drawnIndexes = new int[64];
    private int[] segmentOf = new int[64];
    private float[] advances = new float[64];
    private byte[] levels = new byte[64];
    private bool[] breakBefore = new bool[64];
    private bool anyRightToLeft;

    /// <summary>Stage 2: one glyph per drawn character (a surrogate pair is one glyph), with its advance.</summary>
    private void MakeGlyphs()
    {
        var face = last.Font!.Face;
        var text = ParsedText;
        glyphCount = 0;
        // A right-to-left label needs levels even for purely Latin text, whose letters rise from
        // level 1 to 2.
        anyRightToLeft = last.RightToLeft;
        EnsureCapacity(text.Length);
        for (var s = 0; s < parser.Segments.Count; s++)
        {
            var segment = parser.Segments[s];
            var bold = (segment.Style & TextStyle.Bold) != 0;
            var end = segment.Start + segment.Length;
            for (var i = segment.Start; i < end; i++)
            {
                int codePoint = text[i];
                var start = i;
                // The test stops at the segment's end, so a pair split between segments gives two
                // glyphs.
                if (char.IsHighSurrogate(text[i]) && i + 1 < end && char.IsLowSurrogate(text[i + 1]))
                    codePoint = char.ConvertToUtf32(text[i], text[++i]);
                anyRightToLeft |= Bidi.AffectsOrder(codePoint);
                codePoints[glyphCount] = codePoint;
                drawnIndexes[glyphCount] = start;
                segmentOf[glyphCount] = s;
                advances[glyphCount] = codePoint switch
                {
                    '\n' or '\r' => 0f,
                    '\t' => 4f * face.Advance(' ', segment.Size, bold),
                    _ => face.Advance(codePoint, segment.Size, bold),
                };
                glyphCount++;
            }
        }
    }

    /// <summary>Stage 3: the direction level of every glyph, paragraph by paragraph.</summary>
    private void ResolveDirections()
    {
        var levelSpan = levels.AsSpan(0, glyphCount);
        if (!anyRightToLeft)
        {
            // The array is reused, so old levels must be wiped.
            levelSpan.Clear();
            return;
        }
        var start = 0;
        // Runs one step past the last glyph to close the final paragraph: "ab\ncd" resolves 0 to
        // 1, then 3 to 4.
        for (var i = 0; i <= glyphCount; i++)
        {
            if (i < glyphCount && codePoints[i] != '\n')
                continue;
            Bidi.ResolveLevels(codePoints.AsSpan(start, i - start), levels.AsSpan(start, i - start), last.RightToLeft);
            if (i < glyphCount)
                levels[i] = (byte)(last.RightToLeft ? 1 : 0);
            start = i + 1;
        }
    }

    /// <summary>Stage 4: where a line may start: after a run of spaces or a zero-width space.</summary>
    private void FindBreakPoints()
    {
        // In "a  b" only "b" is flagged, so both spaces stay on the line before.
        for (var i = 0; i < glyphCount; i++)
            breakBefore[i] = i > 0 && !IsSpace(codePoints[i]) && (IsSpace(codePoints[i - 1]) || codePoints[i - 1] == '\u200B');
    }

    /// <summary>
    /// A no-break space is not counted, so it never offers a break.
    /// </summary>
    private static bool IsSpace(int codePoint) => codePoint is ' ' or '\t' or '\u3000';

    private void EnsureCapacity(int count)
    {
        if (codePoints.Length >= count)
            return;
        // Only codePoints is measured above, so all six arrays must grow together.
        var size = Math.Max(count, codePoints.Length * 2);
        Array.Resize(ref codePoints, size);
        Array.Resize(ref drawnIndexes, size);
        Array.Resize(ref segmentOf, size);
        Array.Resize(ref advances, size);
        Array.Resize(ref levels, size);
        Array.Resize(ref breakBefore, size);
    }
}
