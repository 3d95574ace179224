/*
 * Pins down how DialogueParser turns translation texts into source and translation pairs. The
 * table runs LoadTranslation over the header format and the plain, name-prefixed, keyed and
 * source/target layouts, comparing the entries and their order. Smaller tests cover the helpers
 * that split sentences at a plus, find a speaker's name and clean lines, and check that each load
 * hands out lists of its own.
 */
using Dustmere.Game.Localisation;

namespace Dustmere.Game.Tests.Localisation;

/// <summary>
/// Two rules cut across the layouts. A sentence with pluses is also given piece by piece if both
/// sides have equally many pieces, each plus becoming a blank: "A+B" with "C+D" adds "A " and "B",
/// while "A+B" with "C+D+E" stays whole. A source "You\n{0}", with the \n as two written
/// characters, adds "You", translated by the first non-empty part of its translation, unless "You"
/// already has an entry.
/// </summary>
public class DialogueParserTests
{
    /// <summary>
    /// Chooses the header format, but not from the fifth line on, where the text is read as a
    /// table. The line after an Original is taken as its translation whatever its label: Original
    /// A, Original B, Translated Be gives A =&gt; B and B =&gt; Be. If that line has no colon or
    /// its value is blank, the entry is dropped. Under a Key line, the pieces of a sentence with
    /// pluses replace the whole sentence.
    /// </summary>
    private const string Header = "# DUSTMERE TRANSLATION FILE\n";
    /// <summary>
    /// With a Key column, a key made of a section name and a number becomes the source, so "Intro
    /// 3" stands for its sentence. Other keys leave the source text in place: "Fine Dog 2" gives
    /// "Good dog.", and so does " Intro 2" with its leading blank. Rows whose key begins with
    /// dashes are skipped, but "#1" is kept.
    /// </summary>
    private const string KeyedColumns = "Key\tCharacter\tSource\tTranslation\tNotes\n";
    /// <summary>
    /// Without a Key column, a cell holding a name loses everything through its first colon and one
    /// character more: "Robin: Howdy." gives "Howdy." and "Robin:x" gives an empty text. "Nota:
    /// quieto" holds no known name and stays whole. Here a row starting with # is skipped and one
    /// starting with dashes is kept, the reverse of the keyed layout.
    /// </summary>
    private const string NamedColumns = "Character\tSource\tTranslation\tNotes\n";
    private const string SourceTargetColumns = "id\tsource\ttarget\tcontext\tstate\tkey\n";

    /// <summary>Translation texts and the entries they must give, written "source => translation".</summary>
    public static TheoryData<string, string, string[]> Cases => new()
    {
        // Header format.
        { "language-name header", Header + "\tOriginal: Language name in English\n\tTranslated: Spanish\n\tOriginal: Language name in language\n\tTranslated: Español\n",
            ["Language name in English => Spanish", "Language name in language => Español"] },
        { "header line fifth is a table", "a\tb\nc\td\ne\tf\ng\th\n# DUSTMERE TRANSLATION FILE\n", ["a => b", "c => d", "e => f", "g => h"] },
        { "line without colon is skipped", Header + "\tOriginal: Hello\nno colon here\n\tOriginal: Bye\n\tTranslated: Adiós\n", ["Bye => Adiós"] },
        { "next line is tried as a start", Header + "\tOriginal: A\n\tOriginal: B\n\tTranslated: Be\n", ["A => B", "B => Be"] },
        { "blank translation drops entry", Header + "\tOriginal: Hi\n\tTranslated:    \n\tOriginal: Yes\n\tTranslated: Sí\n", ["Yes => Sí"] },
        { "trailing blank of source kept", Header + "\tOriginal: Hi \n\tTranslated: Hola\n", ["Hi  => Hola"] },
        { "comments anywhere", Header + "# a note: ignore\n\tOriginal: Hi\n\tTranslated: Hola\n# another: note\n\tOriginal: Yes\n\tTranslated: Sí\n", ["Hi => Hola", "Yes => Sí"] },
        { "keyed header dialogue key and other key", Header + "Key: Ending 4\n\tOriginal: Goodbye.\n\tTranslated: Adiós.\nKey: Card draw 1\n\tOriginal: You draw.\n\tTranslated: Robas.\n",
            ["Ending 4 => Adiós.", "You draw. => Robas."] },
        { "keyed header character name key", Header + "Key: Frankie character name\n\tOriginal: Frankie\n\tTranslated: Paquita\n", ["Frankie => Paquita"] },
        { "keyed header plus pieces", Header + "Key: Player draw hand\n\tOriginal: You draw the {0}.+Total is now {0}.\n\tTranslated: Robas el {0}.+El total es {0}.\n",
            ["You draw the {0}.  => Robas el {0}. ", "Total is now {0}. => El total es {0}."] },
        { "unkeyed header plus pieces beside the sentence", Header + "\tOriginal: You draw the {0}.+Total is now {0}.\n\tTranslated: Robas {0}.+Ahora sumas {0}.\n",
            ["You draw the {0}.+Total is now {0}. => Robas {0}.+Ahora sumas {0}.", "You draw the {0}.  => Robas {0}. ", "Total is now {0}. => Ahora sumas {0}."] },
        { "keyed header plus counts differ", Header + "Key: Player draw hand\n\tOriginal: A+B\n\tTranslated: C+D+E\n", ["A+B => C+D+E"] },
        { "keyed header without third line", Header + "Key: Intro 1\n\tOriginal: Hello\n", [] },
        { "header you derived", Header + "\tOriginal: You\\n{0}\n\tTranslated: Tú\\n{0}\n", ["You\\n{0} => Tú\\n{0}", "You => Tú"] },
        { "header you after a plus piece", Header + "Key: Card greet\n\tOriginal: Well+You\n\tTranslated: Bueno+Usted\nKey: Greeting\n\tOriginal: You\\n{0}\n\tTranslated: Tú\\n{0}\n",
            ["Well  => Bueno ", "You => Usted", "You\\n{0} => Tú\\n{0}"] },
        { "header you already there", Header + "\tOriginal: You\n\tTranslated: Usted\n\tOriginal: You\\n{0}\n\tTranslated: Tú\\n{0}\n", ["You => Usted", "You\\n{0} => Tú\\n{0}"] },

        // Plain layout.
        { "plain rows", "one cell\nsrc\t\nsrc2\t   \na\tb\tignored\n---- a rule\tx\n", ["a => b"] },
        { "crlf and lone carriage return", "a\tb\r\nc\r\td\r\n\r\n", ["a => b", "c\r => d"] },
        { "quotes removed and runs made single", "\"Word\"\t\"Palabra\"\nSay \"\"\"\"hi\tDi \"\"hola\n\"\t\"\n", ["Word => Palabra", "Say \"hi => Di \"hola", "\" => \""] },
        { "plain you derived", "You\\n{0}\t\"Tú\\n{0}\"\nNext\tSiguiente\n", ["You\\n{0} => Tú\\n{0}", "You => Tú", "Next => Siguiente"] },
        { "you from first non-empty part", "You\\n{0}\t\\nTú\n", ["You\\n{0} => \\nTú", "You => Tú"] },
        { "no you when every part is empty", "You\\n{0}\t\\n\\n\n", ["You\\n{0} => \\n\\n"] },
        { "no you beside an existing one", "You\tUsted\nYou\\n{0}\tTú\\n{0}\n", ["You => Usted", "You\\n{0} => Tú\\n{0}"] },

        // Name-prefixed layout.
        { "name-prefixed rows", "a title line\n" + NamedColumns + "#x\tHidden\tOculto\n----\tShown\tMostrado\nRobin\tRobin: Howdy.\tRobin: Buenas.\nRobin\tRobin:\tRobin:x\n",
            ["Shown => Mostrado", "Howdy. => Buenas.", " => "] },
        { "name anywhere strips to the first colon", NamedColumns + "x\tThe note: Sheriff: hold it\tNota: quieto\n", ["Sheriff: hold it => Nota: quieto"] },

        // Keyed layout.
        { "keyed worked example", KeyedColumns + "Intro 3\tRobin\tHello there.\tHola.\nPlayer draw hand\t\tYou draw the {0}.+Total is now {0}.\tRobas el {0}.+El total es {0}.\nFrankie character name\t\tFrankie\tPaquita\n",
            ["Intro 3 => Hola.", "You draw the {0}.+Total is now {0}. => Robas el {0}.+El total es {0}.", "Frankie => Paquita",
             "You draw the {0}.  => Robas el {0}. ", "Total is now {0}. => El total es {0}."] },
        { "keyed rules and comments", KeyedColumns + "----\t\tRule\tRegla\n#1\t\tComment\tComentario\n", ["Comment => Comentario"] },
        { "keyed plus counts differ stays uncleaned", KeyedColumns + "Card x\t\t\"A+B\"\t\"C+D+E\"\n", ["\"A+B\" => \"C+D+E\""] },
        { "keyed first word must be a whole section name", KeyedColumns + "Town Hall 3\t\tIn the hall.\tEn el ayuntamiento.\nFine Dog 2\t\tGood dog.\tBuen perro.\nIntro\t\tAlone.\tSolo.\n Intro 2\t\tLead.\tGuía.\n",
            ["Town Hall 3 => En el ayuntamiento.", "Good dog. => Buen perro.", "Alone. => Solo.", "Lead. => Guía."] },
        { "keyed row without its key cell", "Notes\tKey\n" + "only\tthree\tcells\n", [] },

        // Source/target layout.
        { "source target keys cleaned", SourceTargetColumns + "1\tHello\tHola\t\t\t\"# Intro 2, line 4\"\n2\tBye\tAdiós\n3\tDeal\tRepartir\t\t\t# Card deal\n",
            ["Intro 2 => Hola", "Deal => Repartir"] },
        { "source target plus pieces", SourceTargetColumns + "1\tA+B\tC+D\t\t\tCard x\n", ["A+B => C+D", "A  => C ", "B => D"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_translation_text_gives_these_entries(string name, string text, string[] expected)
    {
        DialogueParser.LoadTranslation(text, out var sources, out var translations);

        // Zip stops at the shorter list, so a surplus source or translation would go unseen
        // without this check.
        Assert.True(sources.Count == translations.Count, name);
        // A blank at the end of a source shows as two spaces before the arrow, as in "Hi  =>
        // Hola".
        Assert.Equal(expected, sources.Zip(translations, (source, translation) => $"{source} => {translation}"));
    }

    /// <summary>
    /// The plus stays at the end of its piece, so joining the pieces gives the sentence back. There
    /// is one piece more than there are pluses, and the last is empty when the sentence ends in a
    /// plus.
    /// </summary>
    [Theory]
    [InlineData("a+b", new[] { "a+", "b" })]
    [InlineData("ends+", new[] { "ends+", "" })]
    [InlineData("none", new[] { "none" })]
    [InlineData("++", new[] { "+", "+", "" })]
    public void SplitOnPlus_cuts_after_every_plus(string sentence, string[] pieces) =>
        Assert.Equal(pieces, DialogueParser.SplitOnPlus(sentence));

    /// <summary>
    /// In spite of the method's name, the speaker may stand later in the line, as in "Then Hawky
    /// &amp; Col: go". The match needs the colon and minds capitals.
    /// </summary>
    [Theory]
    [InlineData("Robin: hi", true)]
    [InlineData("Then Hawky & Col: go", true)]
    [InlineData("$Player: me", true)]
    [InlineData("robin: hi", false)]
    [InlineData("Robin hi", false)]
    public void LineStartsWithName_finds_a_name_anywhere(string line, bool expected) =>
        Assert.Equal(expected, DialogueParser.LineStartsWithName(line));

    /// <summary>
    /// The argument is the text itself, not a path. Lines are trimmed before their quotes are
    /// removed, so blanks inside the quotes survive, as in "   x". Doubled quotes become one, and
    /// empty lines are left out.
    /// </summary>
    [Fact]
    public void LoadFromFile_trims_and_cleans_every_line() =>
        Assert.Equal(["Hi", "a\"b", "   x"], DialogueParser.LoadFromFile("  \"Hi\"  \n\ta\"\"b\t\r\n\n\"   x\"\n"));

    /// <summary>
    /// A caller may add to the lists it gets; if the parser kept and reused them, the "x" added
    /// here would turn up in the second load.
    /// </summary>
    [Fact]
    public void The_lists_handed_out_are_new_each_time()
    {
        DialogueParser.LoadTranslation("a\tb\n", out var first, out _);
        DialogueParser.LoadTranslation("a\tb\n", out var second, out _);
        first.Add("x");
        Assert.Single(second);
    }
}
