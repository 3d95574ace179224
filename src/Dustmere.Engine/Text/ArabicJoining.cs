namespace Dustmere.Engine.Text;

/// <summary>How an Arabic character joins its neighbours (the Unicode joining types).</summary>
internal enum JoiningType
{
    /// <summary>Joins neither side: spaces, Latin, digits, hamza.</summary>
    NonJoining,

    /// <summary>Joins only the letter before it (to its right): alef, dal, ra, waw and their kin.</summary>
    Right,

    /// <summary>Joins both sides.</summary>
    Dual,

    /// <summary>Makes its neighbours join without changing itself: tatweel, zero-width joiner.</summary>
    Causing,

    /// <summary>Sits on a letter without breaking its joining: vowel marks.</summary>
    Transparent,
}

/// <summary>The table of the Arabic letters' joining types and their presentation forms.</summary>
/// <remarks>The basic letters (hamza to yeh) take their forms from the Presentation Forms-B block (FE80 to FEF4), in
/// the block's own order: a non-joining letter has one form (isolated), a right-joining one two (isolated, final) and
/// a dual-joining one four (isolated, final, initial, medial). The Persian letters peh, tcheh, jeh, keheh, gaf and
/// Farsi yeh take theirs from Presentation Forms-A.</remarks>
internal static class ArabicJoining
{
    /// <summary>The forms of one letter; a missing form is 0.</summary>
    public readonly record struct Forms(JoiningType Type, char Isolated, char Final, char Initial, char Medial);

    private const string BasicLetters = "\u0621\u0622\u0623\u0624\u0625\u0626\u0627\u0628\u0629\u062A\u062B\u062C\u062D"
        + "\u062E\u062F\u0630\u0631\u0632\u0633\u0634\u0635\u0636\u0637\u0638\u0639\u063A"
        + "\u0641\u0642\u0643\u0644\u0645\u0646\u0647\u0648\u0649\u064A";

    private const string BasicTypes = "NRRRRDRDRDDDDDRRRRDDDDDDDD" + "DDDDDDDRRD";

    private static readonly Dictionary<char, Forms> table = Build();

    /// <summary>The forms of an Arabic letter, or none for a character without them.</summary>
    public static Forms? Of(char character) => table.TryGetValue(character, out var forms) ? forms : null;

    /// <summary>The joining type of any character.</summary>
    public static JoiningType TypeOf(char character)
    {
        if (table.TryGetValue(character, out var forms))
            return forms.Type;
        return character switch
        {
            '\u0640' or '\u200D' => JoiningType.Causing,
            >= '\u064B' and <= '\u065F' or '\u0670' or >= '\u06D6' and <= '\u06ED' => JoiningType.Transparent,
            _ => JoiningType.NonJoining,
        };
    }

    /// <summary>The lam-alef ligature for an alef after lam: isolated and final forms; none for other letters.</summary>
    public static (char Isolated, char Final)? LamAlef(char alef) => alef switch
    {
        '\u0622' => ('\uFEF5', '\uFEF6'),
        '\u0623' => ('\uFEF7', '\uFEF8'),
        '\u0625' => ('\uFEF9', '\uFEFA'),
        '\u0627' => ('\uFEFB', '\uFEFC'),
        _ => null,
    };

    private static Dictionary<char, Forms> Build()
    {
        var forms = new Dictionary<char, Forms>();
        var next = '\uFE80';
        for (var i = 0; i < BasicLetters.Length; i++)
        {
            var type = BasicTypes[i] switch { 'R' => JoiningType.Right, 'D' => JoiningType.Dual, _ => JoiningType.NonJoining };
            forms[BasicLetters[i]] = Make(type, next);
            next += type switch { JoiningType.Dual => (char)4, JoiningType.Right => (char)2, _ => (char)1 };
        }
        forms['\u067E'] = Make(JoiningType.Dual, '\uFB56');
        forms['\u0686'] = Make(JoiningType.Dual, '\uFB7A');
        forms['\u0698'] = Make(JoiningType.Right, '\uFB8A');
        forms['\u06A9'] = Make(JoiningType.Dual, '\uFB8E');
        forms['\u06AF'] = Make(JoiningType.Dual, '\uFB92');
        forms['\u06CC'] = Make(JoiningType.Dual, '\uFBFC');
        return forms;
    }

    private static Forms Make(JoiningType type, char first) => type switch
    {
        JoiningType.Dual => new Forms(type, first, (char)(first + 1), (char)(first + 2), (char)(first + 3)),
        JoiningType.Right => new Forms(type, first, (char)(first + 1), '\0', '\0'),
        _ => new Forms(type, first, '\0', '\0', '\0'),
    };
}
