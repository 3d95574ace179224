using static Dustmere.Engine.Text.BidiClass;

namespace Dustmere.Engine.Text;

/// <summary>The direction rules of the layout, the Unicode bidirectional algorithm (UAX #9): the embedding level of
/// each character of a paragraph, and the visual order of a line.</summary>
/// <remarks>The stages read in the order of the algorithm: the paragraph level (P2, P3), explicit embeddings and
/// isolates (X1 to X10, <c>Bidi.Explicit.cs</c>), weak and neutral types and implicit levels in each isolating run
/// sequence (W1 to I2, <c>Bidi.Sequence.cs</c>), then per line the reset of separators and trailing blanks and the
/// reversal of runs (L1, L2, <c>Bidi.Lines.cs</c>). Characters that X9 removes keep the level of the character before
/// them, so that a line of them still orders. The character properties come from <see cref="BidiData"/>.</remarks>
internal static partial class Bidi
{
    /// <summary>The level given to a character that rule X9 removes, where a caller asks for it.</summary>
    public const byte Removed = byte.MaxValue;

    /// <summary>Whether the code point is a letter of a script written right to left.</summary>
    public static bool IsRightToLeft(int codePoint) => BidiData.ClassOf(codePoint) is R or AL;

    /// <summary>Whether the code point can make a left-to-right paragraph need reordering.</summary>
    public static bool AffectsOrder(int codePoint) => BidiData.ClassOf(codePoint) is R or AL or AN or RLE or RLO or RLI or FSI;

    /// <summary>The mirrored form of a character drawn right to left (brackets, comparison signs and the like).</summary>
    public static int Mirror(int codePoint) => BidiData.Mirror(codePoint);

    /// <summary>Fills <paramref name="levels"/> for the characters of one paragraph of the given base direction.</summary>
    public static void ResolveLevels(ReadOnlySpan<int> codePoints, Span<byte> levels, bool rightToLeft)
    {
        var classes = new BidiClass[codePoints.Length];
        for (var i = 0; i < classes.Length; i++)
            classes[i] = BidiData.ClassOf(codePoints[i]);
        var paragraphLevel = Resolve(classes, codePoints, rightToLeft ? 1 : 0, levels);
        for (var i = 0; i < levels.Length; i++)
            if (levels[i] == Removed)
                levels[i] = i > 0 ? levels[i - 1] : paragraphLevel;
    }

    /// <summary>Resolves the levels of one paragraph through rule I2: <paramref name="paragraphLevel"/> 0 or 1, or -1
    /// to take it from the first strong character (P2, P3). Characters removed by X9 get <see cref="Removed"/>.
    /// Without code points no brackets pair.</summary>
    /// <returns>The paragraph level.</returns>
    public static byte Resolve(ReadOnlySpan<BidiClass> initialClasses, ReadOnlySpan<int> codePoints, int paragraphLevel, Span<byte> levels)
    {
        var count = initialClasses.Length;
        var classes = initialClasses.ToArray();
        var matchingPdi = MatchIsolates(classes);
        var baseLevel = paragraphLevel >= 0 ? (byte)paragraphLevel : FirstStrongLevel(classes, 0, count, matchingPdi) ?? (byte)0;
        ResolveExplicit(classes, baseLevel, matchingPdi, levels);
        foreach (var sequence in IsolatingRunSequences(initialClasses, levels, matchingPdi, baseLevel))
            ResolveSequence(sequence, classes, initialClasses, codePoints, levels);
        for (var i = 0; i < count; i++)
            if (IsRemovedByX9(initialClasses[i]))
                levels[i] = Removed;
        return baseLevel;
    }

    /// <summary>BD9: the index of the PDI that closes each isolate initiator, or -1 (also for every other character).</summary>
    private static int[] MatchIsolates(ReadOnlySpan<BidiClass> classes)
    {
        var matching = new int[classes.Length];
        Array.Fill(matching, -1);
        var open = new Stack<int>();
        for (var i = 0; i < classes.Length; i++)
        {
            if (classes[i] is LRI or RLI or FSI)
                open.Push(i);
            else if (classes[i] == PDI && open.Count > 0)
                matching[open.Pop()] = i;
            else if (classes[i] == B)
                open.Clear();
        }
        return matching;
    }

    /// <summary>P2, P3: the level of the first strong character from <paramref name="start"/> to before
    /// <paramref name="end"/>, skipping isolates; none when there is none.</summary>
    private static byte? FirstStrongLevel(ReadOnlySpan<BidiClass> classes, int start, int end, int[] matchingPdi)
    {
        for (var i = start; i < end; i++)
        {
            switch (classes[i])
            {
                case L:
                    return 0;
                case R or AL:
                    return 1;
                case LRI or RLI or FSI:
                    if (matchingPdi[i] < 0)
                        return null;
                    i = matchingPdi[i];
                    break;
                case B:
                    return null;
            }
        }
        return null;
    }

    private static bool IsRemovedByX9(BidiClass type) => type is RLE or LRE or RLO or LRO or PDF or BN;

    private static bool IsIsolateInitiator(BidiClass type) => type is LRI or RLI or FSI;
}
