using Dustmere.Game.Localisation;

namespace Dustmere.StoryCheck.Translations;

/// <summary>What the game asks a translation table for when it shows a text: a sentence written with "+" (the card
/// table's narration) is looked up piece by piece, each "+" a blank at the end of its piece, so a translation of
/// the whole sentence alone is never shown.</summary>
public static class RunTimeLookup
{
    /// <summary>The pieces the game looks the text up in; none for a text it looks up whole.</summary>
    public static IEnumerable<string> Pieces(GameText text) =>
        !text.ByKey && text.Source.Contains('+')
            ? DialogueParser.SplitOnPlus(text.Source).Select(piece => piece.Replace('+', ' '))
            : [];

    /// <summary>The pieces of a translated text that the table has no entry for: the game shows them in English.</summary>
    public static IEnumerable<string> FallingBack(GameText text, IReadOnlyDictionary<string, string> table) =>
        Pieces(text).Where(piece => !table.ContainsKey(piece));
}
