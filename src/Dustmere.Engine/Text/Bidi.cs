using System.Text;

namespace Dustmere.Engine.Text;

/// <summary>The direction rules of the layout: which characters run right to left, the embedding level of each
/// character of a paragraph, and the visual order of a line.</summary>
/// <remarks>A simplified form of the Unicode bidirectional algorithm that serves one base direction per label:
/// Hebrew and Arabic letters are strong right to left; other letters and all digits are strong left to right;
/// spaces and punctuation between two strong characters of one direction take it, and otherwise the base
/// direction. Levels are 0 (left to right in a left-to-right paragraph), 1 (right to left) and 2 (left to right
/// inside a right-to-left paragraph).</remarks>
internal static class Bidi
{
    /// <summary>Whether the code point belongs to a script written right to left.</summary>
    public static bool IsRightToLeft(int codePoint) => codePoint switch
    {
        >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9 => false,
        >= 0x0590 and < 0x0900 => true,
        >= 0xFB1D and < 0xFE00 => true,
        >= 0xFE70 and < 0xFEFF => true,
        >= 0x10800 and < 0x10FFF => true,
        >= 0x1E800 and < 0x1EFFF => true,
        _ => false,
    };

    private const byte Unresolved = byte.MaxValue;
    private const int MaxBracketDepth = 63;

    /// <summary>Fills <paramref name="levels"/> for the characters of one paragraph.</summary>
    public static void ResolveLevels(ReadOnlySpan<int> codePoints, Span<byte> levels, bool rightToLeft)
    {
        var baseLevel = (byte)(rightToLeft ? 1 : 0);
        var leftLevel = (byte)(rightToLeft ? 2 : 0);
        for (var i = 0; i < codePoints.Length; i++)
            levels[i] = Strong(codePoints[i], leftLevel) ?? Unresolved;
        ResolveBrackets(codePoints, levels, baseLevel);
        var previousStrong = baseLevel;
        for (var i = 0; i < codePoints.Length;)
        {
            if (levels[i] != Unresolved)
            {
                previousStrong = levels[i++];
                continue;
            }
            // A run of neutrals takes the direction of the strong characters on both sides when they agree.
            var end = i;
            while (end < codePoints.Length && levels[end] == Unresolved)
                end++;
            var nextStrong = end < codePoints.Length ? levels[end] : baseLevel;
            levels[i..end].Fill(previousStrong == nextStrong ? nextStrong : baseLevel);
            i = end;
        }
        for (var i = 1; i < codePoints.Length; i++)
            if (IsMark(codePoints[i]))
                levels[i] = levels[i - 1];
    }

    /// <summary>A pair of brackets takes one direction: the paragraph's when it encloses a character of that
    /// direction; otherwise the other one when it encloses such a character and the text before it runs that way.</summary>
    private static void ResolveBrackets(ReadOnlySpan<int> codePoints, Span<byte> levels, byte baseLevel)
    {
        Span<int> openings = stackalloc int[MaxBracketDepth];
        var depth = 0;
        for (var i = 0; i < codePoints.Length; i++)
        {
            var codePoint = codePoints[i];
            if (codePoint is '(' or '[' or '{')
            {
                if (depth < MaxBracketDepth)
                    openings[depth++] = i;
                continue;
            }
            if (codePoint is not (')' or ']' or '}'))
                continue;
            var match = depth - 1;
            while (match >= 0 && Mirror(codePoints[openings[match]]) != codePoint)
                match--;
            if (match < 0)
                continue;
            var open = openings[match];
            depth = match;
            if (PairLevel(levels, open, i, baseLevel) is { } level)
                levels[open] = levels[i] = level;
        }
    }

    private static byte? PairLevel(ReadOnlySpan<byte> levels, int open, int close, byte baseLevel)
    {
        byte? other = null;
        for (var k = open + 1; k < close; k++)
        {
            if (levels[k] == Unresolved)
                continue;
            if (levels[k] % 2 == baseLevel % 2)
                return baseLevel;
            other = levels[k];
        }
        if (other is not { } opposite)
            return null;
        var before = baseLevel;
        for (var k = open - 1; k >= 0; k--)
            if (levels[k] != Unresolved)
            {
                before = levels[k];
                break;
            }
        return before == opposite ? opposite : baseLevel;
    }

    /// <summary>Puts the indexes of a line's characters into visual order, left to right.</summary>
    public static void Reorder(ReadOnlySpan<byte> levels, Span<int> order)
    {
        byte highest = 0;
        foreach (var index in order)
            highest = Math.Max(highest, levels[index]);
        for (var level = highest; level >= 1; level--)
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

    /// <summary>The mirrored form of a bracket drawn right to left.</summary>
    public static int Mirror(int codePoint) => codePoint switch
    {
        '(' => ')', ')' => '(',
        '[' => ']', ']' => '[',
        '{' => '}', '}' => '{',
        '<' => '>', '>' => '<',
        '«' => '»', '»' => '«',
        '‹' => '›', '›' => '‹',
        _ => codePoint,
    };

    private static byte? Strong(int codePoint, byte leftLevel)
    {
        if (IsRightToLeft(codePoint))
            return IsMark(codePoint) ? null : (byte)1;
        return codePoint < 0x10000 && char.IsLetterOrDigit((char)codePoint) || codePoint >= 0x10000 && Rune.IsLetterOrDigit(new Rune(codePoint))
            ? leftLevel
            : null;
    }

    // Combining marks of the right-to-left scripts (vowel points, harakat) follow the letter they sit on.
    private static bool IsMark(int codePoint) =>
        codePoint < 0x10000 && char.GetUnicodeCategory((char)codePoint) == System.Globalization.UnicodeCategory.NonSpacingMark;
}
