using System.Text;

namespace Dustmere.Engine.Text;

/// <summary>Gives Arabic letters their joined forms (isolated, initial, medial, final) and the lam-alef ligatures,
/// as presentation-form code points that any font with those forms draws without a shaping engine.</summary>
/// <remarks>Tags are left as they stand and do not break the joining of the letters on either side of them. Vowel
/// marks are transparent: letters join across them. Text already shaped is left unchanged, and so is every
/// character that is not an Arabic letter (Hebrew needs no shaping).</remarks>
public static class ArabicShaper
{
    /// <summary>The text with its Arabic letters in their presentation forms; the tags of a rich text are kept.</summary>
    public static string Shape(string text, bool richText = true)
    {
        if (!HasArabicLetter(text))
            return text;
        var parser = new RichTextParser();
        parser.Parse(text, richText, 1f);
        var drawn = parser.Drawn.ToString();
        var shaped = ShapeDrawn(drawn);
        // Put each shaped character back where its drawn character came from; removed characters leave a gap.
        var replacement = new int[text.Length];
        Array.Fill(replacement, -1);
        for (var k = 0; k < parser.SourceIndexes.Count; k++)
            if (parser.SourceIndexes[k] >= 0)
                replacement[parser.SourceIndexes[k]] = k;
        var result = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (replacement[i] < 0)
                result.Append(text[i]);
            else if (shaped[replacement[i]] != '\0')
                result.Append(shaped[replacement[i]]);
        }
        return result.ToString();
    }

    /// <summary>One shaped character per drawn character; '\0' where a ligature swallowed the character.</summary>
    private static char[] ShapeDrawn(string drawn)
    {
        var shaped = drawn.ToCharArray();
        for (var i = 0; i < drawn.Length; i++)
        {
            if (ArabicJoining.Of(drawn[i]) is not { } forms)
                continue;
            var before = Neighbour(drawn, i, -1);
            var after = Neighbour(drawn, i, +1);
            var joinsBefore = forms.Type != JoiningType.NonJoining && before >= 0
                && ArabicJoining.TypeOf(drawn[before]) is JoiningType.Dual or JoiningType.Causing;
            if (drawn[i] == '\u0644' && after == i + 1 && ArabicJoining.LamAlef(drawn[after]) is { } ligature)
            {
                shaped[i] = joinsBefore ? ligature.Final : ligature.Isolated;
                shaped[after] = '\0';
                i = after;
                continue;
            }
            var joinsAfter = forms.Type == JoiningType.Dual && after >= 0
                && ArabicJoining.TypeOf(drawn[after]) is JoiningType.Right or JoiningType.Dual or JoiningType.Causing;
            shaped[i] = (joinsBefore, joinsAfter) switch
            {
                (true, true) => forms.Medial,
                (true, false) => forms.Final,
                (false, true) => forms.Initial,
                _ => forms.Isolated,
            };
        }
        return shaped;
    }

    /// <summary>The index of the nearest character before (step -1) or after (step +1) that is not a vowel mark, or -1.</summary>
    private static int Neighbour(string drawn, int index, int step)
    {
        for (var i = index + step; i >= 0 && i < drawn.Length; i += step)
            if (ArabicJoining.TypeOf(drawn[i]) != JoiningType.Transparent)
                return i;
        return -1;
    }

    private static bool HasArabicLetter(string text)
    {
        foreach (var character in text)
            if (ArabicJoining.Of(character) is not null)
                return true;
        return false;
    }
}
