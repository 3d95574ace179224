/*
 * Works out the explicit part of the Unicode bidirectional algorithm for one paragraph.
 * ResolveExplicit walks the characters once with a stack of open embeddings and isolates, writing
 * a level for each and replacing overridden classes in place. IsolatingRunSequences then needs
 * those finished levels: it cuts the text into runs of equal level and chains the runs that an
 * isolate separates. MakeSequence gives each chain the strong direction at its two ends. Both
 * passes rely on matchingPdi, which holds a closing index for each isolate initiator, or a
 * negative number.
 */
using static Dustmere.Engine.Text.BidiClass;

namespace Dustmere.Engine.Text;

internal static partial class Bidi
{
    /// <summary>
    /// NextLevel adds at most 2, so a level tried from here is at most 127 and fits the byte.
    /// </summary>
    private const int MaxDepth = 125;

    /// <summary>
    /// A null Override leaves classes alone. Isolate marks an entry that only a PDI may pop.
    /// </summary>
    private readonly record struct Embedding(byte Level, BidiClass? Override, bool Isolate);

    /// <summary>X1 to X8: the embedding level of every character, with the directional overrides applied to the classes.</summary>
    private static void ResolveExplicit(BidiClass[] classes, byte baseLevel, int[] matchingPdi, Span<byte> levels)
    {
        var stack = new Stack<Embedding>();
        stack.Push(new Embedding(baseLevel, null, false));
        // Openers refused for depth are counted, not pushed, so that their closers use up the
        // count instead of popping an entry that belongs to an outer opener.
        int overflowIsolates = 0, overflowEmbeddings = 0, validIsolates = 0;
        for (var i = 0; i < classes.Length; i++)
        {
            var top = stack.Peek();
            var type = classes[i];
            switch (type)
            {
                case RLE or LRE or RLO or LRO:
                {
                    levels[i] = top.Level;
                    var level = NextLevel(top.Level, odd: type is RLE or RLO);
                    if (level <= MaxDepth && overflowIsolates == 0 && overflowEmbeddings == 0)
                        stack.Push(new Embedding(level, type switch { RLO => R, LRO => L, _ => null }, false));
                    else if (overflowIsolates == 0)
                        overflowEmbeddings++;
                    break;
                }
                case RLI or LRI or FSI:
                {
                    levels[i] = top.Level;
                    if (top.Override is { } forced)
                        classes[i] = forced;
                    // FSI takes its direction from the text up to its PDI, or to the end when
                    // unmatched. The walk goes forwards, so that text still has its classes from
                    // before any override.
                    var rightToLeft = type == RLI
                        || type == FSI && FirstStrongLevel(classes, i + 1, matchingPdi[i] < 0 ? classes.Length : matchingPdi[i], matchingPdi) == 1;
                    var level = NextLevel(top.Level, odd: rightToLeft);
                    if (level <= MaxDepth && overflowIsolates == 0 && overflowEmbeddings == 0)
                    {
                        validIsolates++;
                        stack.Push(new Embedding(level, null, true));
                    }
                    else
                    {
                        overflowIsolates++;
                    }
                    break;
                }
                case PDI:
                    if (overflowIsolates > 0)
                    {
                        overflowIsolates--;
                    }
                    else if (validIsolates > 0)
                    {
                        // Closing an isolate also closes every embedding left open inside it,
                        // refused ones included. A positive validIsolates guarantees that the loop
                        // finds an isolate entry to stop at.
                        overflowEmbeddings = 0;
                        while (!stack.Peek().Isolate)
                            stack.Pop();
                        stack.Pop();
                        validIsolates--;
                    }
                    // Read again after the pops, so the PDI gets the level outside the isolate, as
                    // its initiator did.
                    top = stack.Peek();
                    levels[i] = top.Level;
                    if (top.Override is { } closingForced)
                        classes[i] = closingForced;
                    break;
                case PDF:
                    // A PDF inside a refused isolate closes nothing. Otherwise it may not pop an
                    // isolate or the bottom entry, so the stack is never empty.
                    if (overflowIsolates == 0)
                    {
                        if (overflowEmbeddings > 0)
                            overflowEmbeddings--;
                        else if (!top.Isolate && stack.Count >= 2)
                            stack.Pop();
                    }
                    levels[i] = stack.Peek().Level;
                    break;
                case B:
                    levels[i] = baseLevel;
                    break;
                case BN:
                    levels[i] = top.Level;
                    break;
                default:
                    levels[i] = top.Level;
                    if (top.Override is { } overridden)
                        classes[i] = overridden;
                    break;
            }
        }
    }

    /// <summary>
    /// The next higher odd or even level: from 1, odd gives 2 | 1 = 3 and even gives 3 &amp; ~1 =
    /// 2.
    /// </summary>
    private static byte NextLevel(byte level, bool odd) => (byte)(odd ? (level + 1) | 1 : (level + 2) & ~1);

    /// <summary>X10 (BD13): the isolating run sequences, each the indexes of its characters in order (those X9 removes
    /// left out), with its start and end types.</summary>
    private static List<RunSequence> IsolatingRunSequences(ReadOnlySpan<BidiClass> initialClasses, Span<byte> levels, int[] matchingPdi, byte baseLevel)
    {
        // The classes must be those from before ResolveExplicit, since an override hides isolate
        // initiators and PDIs.
        var count = initialClasses.Length;
        // Level runs over the characters that remain.
        var runs = new List<List<int>>();
        var runOf = new int[count];
        List<int>? current = null;
        var currentLevel = -1;
        for (var i = 0; i < count; i++)
        {
            runOf[i] = -1;
            // Skipped characters keep runOf at -1 and do not split the run around them.
            if (IsRemovedByX9(initialClasses[i]))
                continue;
            if (current is null || levels[i] != currentLevel)
            {
                current = new List<int>();
                runs.Add(current);
                currentLevel = levels[i];
            }
            current.Add(i);
            runOf[i] = runs.Count - 1;
        }
        var pdiMatched = new bool[count];
        foreach (var pdi in matchingPdi)
            if (pdi >= 0)
                pdiMatched[pdi] = true;

        var sequences = new List<RunSequence>();
        foreach (var run in runs)
        {
            // This run is appended to the sequence of its initiator below; starting one here would
            // list its characters twice.
            if (initialClasses[run[0]] == PDI && pdiMatched[run[0]])
                continue;
            var indexes = new List<int>(run);
            // The end moves with each append, so several isolates in a row at one level join into
            // one sequence.
            for (var last = indexes[^1]; IsIsolateInitiator(initialClasses[last]) && matchingPdi[last] >= 0 && runOf[matchingPdi[last]] >= 0; last = indexes[^1])
                indexes.AddRange(runs[runOf[matchingPdi[last]]]);
            sequences.Add(MakeSequence(indexes, initialClasses, levels, baseLevel));
        }
        return sequences;
    }

    private static RunSequence MakeSequence(List<int> indexes, ReadOnlySpan<BidiClass> initialClasses, Span<byte> levels, byte baseLevel)
    {
        var first = indexes[0];
        var last = indexes[^1];
        var level = levels[first];
        // The paragraph level stands in when no remaining character precedes the sequence.
        var before = baseLevel;
        for (var i = first - 1; i >= 0; i--)
            if (!IsRemovedByX9(initialClasses[i]))
            {
                before = levels[i];
                break;
            }
        var after = baseLevel;
        // A sequence that ends on an isolate initiator ends where its isolate was never closed: the paragraph level follows.
        if (!IsIsolateInitiator(initialClasses[last]))
            for (var i = last + 1; i < initialClasses.Length; i++)
                if (!IsRemovedByX9(initialClasses[i]))
                {
                    after = levels[i];
                    break;
                }
        // The higher level at each border decides: a level 1 sequence between level 0 neighbours
        // gets R at both ends.
        return new RunSequence(indexes.ToArray(), level, StrongOf(Math.Max(before, level)), StrongOf(Math.Max(after, level)));
    }

    private static BidiClass StrongOf(int level) => level % 2 == 0 ? L : R;

    private sealed record RunSequence(int[] Indexes, byte Level, BidiClass Sos, BidiClass Eos);
}
