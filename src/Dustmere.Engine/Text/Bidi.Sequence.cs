using static Dustmere.Engine.Text.BidiClass;

namespace Dustmere.Engine.Text;

internal static partial class Bidi
{
    private const int MaxBracketDepth = 63;

    /// <summary>W1 to I2 over one isolating run sequence.</summary>
    private static void ResolveSequence(RunSequence sequence, BidiClass[] classes, ReadOnlySpan<BidiClass> initialClasses, ReadOnlySpan<int> codePoints, Span<byte> levels)
    {
        var indexes = sequence.Indexes;
        var types = new BidiClass[indexes.Length];
        for (var k = 0; k < types.Length; k++)
            types[k] = classes[indexes[k]];
        ResolveWeak(types, sequence.Sos);
        if (!codePoints.IsEmpty)
            ResolveBrackets(types, sequence, initialClasses, codePoints);
        ResolveNeutral(types, sequence);
        for (var k = 0; k < types.Length; k++)
        {
            var level = levels[indexes[k]];
            // I1, I2.
            levels[indexes[k]] = (level % 2, types[k]) switch
            {
                (0, R) => (byte)(level + 1),
                (0, AN or EN) => (byte)(level + 2),
                (1, L or EN or AN) => (byte)(level + 1),
                _ => level,
            };
        }
    }

    /// <summary>W1 to W7.</summary>
    private static void ResolveWeak(BidiClass[] types, BidiClass sos)
    {
        var count = types.Length;
        // W1: a mark takes the type before it; after an isolate initiator or PDI, or at the start, it is neutral or sos.
        for (var k = 0; k < count; k++)
            if (types[k] == NSM)
                types[k] = k == 0 ? sos : types[k - 1] is LRI or RLI or FSI or PDI ? ON : types[k - 1];
        // W2, W3: European digits after Arabic letters are Arabic digits; Arabic letters are right to left.
        var lastStrong = sos;
        for (var k = 0; k < count; k++)
        {
            if (types[k] is L or R or AL)
                lastStrong = types[k];
            else if (types[k] == EN && lastStrong == AL)
                types[k] = AN;
        }
        for (var k = 0; k < count; k++)
            if (types[k] == AL)
                types[k] = R;
        // W4: one separator between two numbers of a kind joins them.
        for (var k = 1; k < count - 1; k++)
        {
            if (types[k] == ES && types[k - 1] == EN && types[k + 1] == EN)
                types[k] = EN;
            else if (types[k] == CS && types[k - 1] == types[k + 1] && types[k - 1] is EN or AN)
                types[k] = types[k - 1];
        }
        // W5: terminators next to a European number belong to it.
        for (var k = 0; k < count; k++)
        {
            if (types[k] != ET)
                continue;
            var end = k;
            while (end < count && types[end] == ET)
                end++;
            if (k > 0 && types[k - 1] == EN || end < count && types[end] == EN)
                types.AsSpan(k, end - k).Fill(EN);
            k = end - 1;
        }
        // W6: the remaining separators and terminators are neutral.
        for (var k = 0; k < count; k++)
            if (types[k] is ES or ET or CS)
                types[k] = ON;
        // W7: European digits in left-to-right context are left to right.
        lastStrong = sos;
        for (var k = 0; k < count; k++)
        {
            if (types[k] is L or R)
                lastStrong = types[k];
            else if (types[k] == EN && lastStrong == L)
                types[k] = L;
        }
    }

    /// <summary>N0: paired brackets (BD16) take the direction of what they enclose, or of what precedes them when they
    /// enclose only the other direction.</summary>
    private static void ResolveBrackets(BidiClass[] types, RunSequence sequence, ReadOnlySpan<BidiClass> initialClasses, ReadOnlySpan<int> codePoints)
    {
        var indexes = sequence.Indexes;
        var pairs = new List<(int Open, int Close)>();
        var open = new List<(int Closing, int Position)>();
        for (var k = 0; k < indexes.Length; k++)
        {
            if (types[k] != ON)
                continue;
            var codePoint = codePoints[indexes[k]];
            if (BidiData.ClosingBracket(codePoint) is { } closing)
            {
                if (open.Count == MaxBracketDepth)
                    break;
                open.Add((BidiData.CanonicalBracket(closing), k));
            }
            else if (BidiData.IsClosingBracket(codePoint))
            {
                var canonical = BidiData.CanonicalBracket(codePoint);
                for (var j = open.Count - 1; j >= 0; j--)
                {
                    if (open[j].Closing != canonical)
                        continue;
                    pairs.Add((open[j].Position, k));
                    open.RemoveRange(j, open.Count - j);
                    break;
                }
            }
        }
        pairs.Sort((a, b) => a.Open.CompareTo(b.Open));

        var embedding = StrongOf(sequence.Level);
        foreach (var (openAt, closeAt) in pairs)
        {
            BidiClass? opposite = null;
            BidiClass? chosen = null;
            for (var k = openAt + 1; k < closeAt; k++)
            {
                var strong = StrongForBrackets(types[k]);
                if (strong == embedding)
                {
                    chosen = embedding;
                    break;
                }
                if (strong is not null)
                    opposite = strong;
            }
            if (chosen is null && opposite is { } other)
            {
                var before = sequence.Sos;
                for (var k = openAt - 1; k >= 0; k--)
                    if (StrongForBrackets(types[k]) is { } strong)
                    {
                        before = strong;
                        break;
                    }
                chosen = before == other ? other : embedding;
            }
            if (chosen is not { } direction)
                continue;
            SetBracket(types, indexes, initialClasses, openAt, direction);
            SetBracket(types, indexes, initialClasses, closeAt, direction);
        }
    }

    /// <summary>Gives a bracket its direction, and the marks right after it too.</summary>
    private static void SetBracket(BidiClass[] types, int[] indexes, ReadOnlySpan<BidiClass> initialClasses, int at, BidiClass direction)
    {
        types[at] = direction;
        for (var k = at + 1; k < indexes.Length && initialClasses[indexes[k]] == NSM; k++)
            types[k] = direction;
    }

    private static BidiClass? StrongForBrackets(BidiClass type) => type switch
    {
        L => L,
        R or EN or AN => R,
        _ => null,
    };

    /// <summary>N1, N2: a run of neutrals between two strong types of one direction takes it (numbers count as right
    /// to left); any other takes the embedding direction.</summary>
    private static void ResolveNeutral(BidiClass[] types, RunSequence sequence)
    {
        var count = types.Length;
        var embedding = StrongOf(sequence.Level);
        for (var k = 0; k < count; k++)
        {
            if (!IsNeutralOrIsolate(types[k]))
                continue;
            var end = k;
            while (end < count && IsNeutralOrIsolate(types[end]))
                end++;
            var before = k == 0 ? sequence.Sos : DirectionForNeutrals(types[k - 1]);
            var after = end == count ? sequence.Eos : DirectionForNeutrals(types[end]);
            types.AsSpan(k, end - k).Fill(before == after ? before : embedding);
            k = end - 1;
        }
    }

    private static bool IsNeutralOrIsolate(BidiClass type) => type is B or S or WS or ON or LRI or RLI or FSI or PDI;

    private static BidiClass DirectionForNeutrals(BidiClass type) => type is R or EN or AN ? R : L;
}
