namespace Dustmere.Engine.Text;

/// <summary>The character properties the direction rules read: each code point's direction class, the paired
/// brackets and the mirrored forms, from tables written by tools/bidi-tables.sh.</summary>
internal static partial class BidiData
{
    private static readonly Dictionary<int, int> closingOf;
    private static readonly Dictionary<int, int> openingOf;
    private static readonly Dictionary<int, int> mirrorOf;

    // The tables live in another part of the class, whose initialisers need not have run before these would.
    static BidiData()
    {
        closingOf = bracketPairs.ToDictionary(pair => pair.Opening, pair => pair.Closing);
        openingOf = bracketPairs.ToDictionary(pair => pair.Closing, pair => pair.Opening);
        mirrorOf = mirrors.ToDictionary(pair => pair.CodePoint, pair => pair.Mirror);
    }

    /// <summary>The direction class of a code point.</summary>
    public static BidiClass ClassOf(int codePoint)
    {
        if ((uint)codePoint > 0x10FFFF)
            return BidiClass.L;
        var key = ((uint)codePoint << 8) | 0xFF;
        int low = 0, high = classRuns.Length - 1;
        while (low < high)
        {
            var middle = (low + high + 1) >> 1;
            if (classRuns[middle] <= key)
                low = middle;
            else
                high = middle - 1;
        }
        return (BidiClass)(classRuns[low] & 0xFF);
    }

    /// <summary>The closing bracket of an opening one; none for any other code point.</summary>
    public static int? ClosingBracket(int codePoint) => closingOf.TryGetValue(codePoint, out var closing) ? closing : null;

    /// <summary>Whether the code point closes a bracket pair.</summary>
    public static bool IsClosingBracket(int codePoint) => openingOf.ContainsKey(codePoint);

    /// <summary>The mirrored form drawn for the code point in right-to-left text; the code point itself when it has none.</summary>
    public static int Mirror(int codePoint) => mirrorOf.TryGetValue(codePoint, out var mirrored) ? mirrored : codePoint;

    /// <summary>The bracket that a pairing compares: the angle brackets U+2329 and U+232A are canonically the same
    /// as U+3008 and U+3009.</summary>
    public static int CanonicalBracket(int codePoint) => codePoint switch
    {
        0x2329 => 0x3008,
        0x232A => 0x3009,
        _ => codePoint,
    };
}
