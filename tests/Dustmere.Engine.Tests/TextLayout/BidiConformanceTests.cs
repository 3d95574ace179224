/*
 * Runs the cases of two Unicode data files through the bidirectional text code and compares levels
 * and order with the expected ones. Each test parses its file line by line into character classes
 * and expectations, then hands them to Check, which resolves, resets separators and reorders.
 * Faults are gathered and asserted at the end, so one run shows up to 20 of them. UnicodeFileFact
 * marks a test as skipped when its file is absent.
 */
using System.Globalization;
using Dustmere.Engine.Text;

namespace Dustmere.Engine.Tests.TextLayout;

/// <summary>The direction rules against the Unicode conformance files BidiTest.txt and BidiCharacterTest.txt
/// (Debian: unicode-data, which .ci/run installs); skipped where they are not installed.</summary>
public sealed class BidiConformanceTests
{
    /// <summary>
    /// UnicodeFileFactAttribute spells out the same path, so a change here has to be made there
    /// too.
    /// </summary>
    private const string Folder = "/usr/share/unicode";

    [UnicodeFileFact("BidiTest.txt")]
    public void Every_case_of_BidiTest_resolves_and_orders_as_the_standard_says()
    {
        var failures = new List<string>();
        var cases = 0;
        string[] levels = [], order = [];
        foreach (var line in File.ReadLines(Path.Combine(Folder, "BidiTest.txt")))
        {
            if (line.StartsWith("@Levels:", StringComparison.Ordinal))
                levels = Fields(line["@Levels:".Length..]);
            else if (line.StartsWith("@Reorder:", StringComparison.Ordinal))
                order = Fields(line["@Reorder:".Length..]);
            else if (line.Length > 0 && line[0] is not ('#' or '@') && line.Split(';') is [var input, var bits])
            {
                // Enum.Parse matches by name, so the members of BidiClass must be spelled as the
                // file spells its classes.
                var classes = Fields(input).Select(Enum.Parse<BidiClass>).ToArray();
                var set = int.Parse(bits.Trim(), NumberStyles.HexNumber);
                // Each bit asks for one run: 1 finds the paragraph level from the text (-1), 2
                // sets level 0 and 4 sets level 1. A field of 3 therefore makes two cases, -1 and
                // 0.
                foreach (var (bit, paragraph) in new[] { (1, -1), (2, 0), (4, 1) })
                {
                    if ((set & bit) == 0)
                        continue;
                    cases++;
                    // This file gives classes only, so there are no code points to pass and no
                    // paragraph level to expect.
                    if (Check(classes, [], paragraph, null, levels, order) is { } fault && failures.Count < 20)
                        failures.Add($"{input.Trim()} (paragraph {paragraph}): {fault}");
                }
            }
        }

        Assert.True(failures.Count == 0, $"{failures.Count}+ of {cases} cases fail:\n" + string.Join("\n", failures));
        // Without this, a file whose lines no longer parse would pass with no cases checked.
        Assert.True(cases > 400_000, $"only {cases} cases were read");
    }

    [UnicodeFileFact("BidiCharacterTest.txt")]
    public void Every_case_of_BidiCharacterTest_resolves_and_orders_as_the_standard_says()
    {
        var failures = new List<string>();
        var cases = 0;
        foreach (var line in File.ReadLines(Path.Combine(Folder, "BidiCharacterTest.txt")))
        {
            if (line.Length == 0 || line[0] == '#' || line.Split(';') is not [var text, var direction, var paragraphLevel, var levels, var order])
                continue;
            cases++;
            var codePoints = Fields(text).Select(hex => int.Parse(hex, NumberStyles.HexNumber)).ToArray();
            var classes = codePoints.Select(BidiData.ClassOf).ToArray();
            // The file writes 2 for a direction taken from the text, which Resolve knows as -1; 0
            // and 1 are levels already.
            var paragraph = direction.Trim() == "2" ? -1 : int.Parse(direction);
            if (Check(classes, codePoints, paragraph, int.Parse(paragraphLevel), Fields(levels), Fields(order)) is { } fault && failures.Count < 20)
                failures.Add($"{text} (direction {direction}): {fault}");
        }

        Assert.True(failures.Count == 0, $"{failures.Count}+ of {cases} cases fail:\n" + string.Join("\n", failures));
        Assert.True(cases > 90_000, $"only {cases} cases were read");
    }

    /// <summary>Resolves one paragraph as one line; the fault found, or none.</summary>
    private static string? Check(BidiClass[] classes, int[] codePoints, int paragraph, int? expectedParagraph, string[] expectedLevels, string[] expectedOrder)
    {
        var levels = new byte[classes.Length];
        var paragraphLevel = Bidi.Resolve(classes, codePoints, paragraph, levels);
        if (expectedParagraph is { } wanted && wanted != paragraphLevel)
            return $"paragraph level {paragraphLevel}, not {wanted}";
        // Characters marked Removed have no place on the line, so only the remaining indexes go
        // into the reordering.
        var kept = Enumerable.Range(0, classes.Length).Where(i => levels[i] != Bidi.Removed).ToArray();
        // A copy, so that resetting separators leaves the Removed marks in levels readable below.
        var lineLevels = (byte[])levels.Clone();
        Bidi.ResetSeparators(classes, lineLevels, paragraphLevel);
        var shown = Enumerable.Range(0, classes.Length).Select(i => levels[i] == Bidi.Removed ? "x" : lineLevels[i].ToString()).ToArray();
        if (!shown.SequenceEqual(expectedLevels))
            return $"levels {string.Join(' ', shown)}, not {string.Join(' ', expectedLevels)}";
        // Reorders kept in place, and must follow ResetSeparators because the order depends on the
        // levels it sets.
        Bidi.Reorder(lineLevels, kept);
        var visual = kept.Select(i => i.ToString()).ToArray();
        return visual.SequenceEqual(expectedOrder) ? null : $"order {string.Join(' ', visual)}, not {string.Join(' ', expectedOrder)}";
    }

    private static string[] Fields(string text) => text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
}

/// <summary>A test that reads a file of the Unicode Character Database.</summary>
public sealed class UnicodeFileFactAttribute : FactAttribute
{
    public UnicodeFileFactAttribute(string file)
    {
        // Setting Skip in the constructor makes xUnit report the test as skipped instead of
        // failing on a missing file.
        if (!File.Exists(Path.Combine("/usr/share/unicode", file)))
            Skip = $"/usr/share/unicode/{file} is not installed (Debian: unicode-data).";
    }
}
