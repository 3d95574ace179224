namespace Dustmere.StoryCheck.Translations;

/// <summary>One text of the game that a translation can cover.</summary>
/// <param name="Key">The key a translation is filed under: a story line's title or choice key, else a name that
/// tells translators what the text is.</param>
/// <param name="Source">The English text.</param>
/// <param name="Character">Who says it, for story lines.</param>
/// <param name="Note">For translators: where it stands, what its placeholders hold.</param>
/// <param name="ByKey">Whether the game looks the text up under its key first (story lines and choices); other
/// texts are looked up under their English text alone.</param>
/// <param name="Elsewhere">Whether a text looked up by key is shown outside the text box and the choice buttons (a
/// scene's own text), so that their fit does not apply to it.</param>
public sealed record GameText(string Key, string Source, string Character, string Note, bool ByKey, bool Elsewhere = false)
{
    /// <summary>Whether a translation table answers for this text.</summary>
    public bool IsIn(IReadOnlyDictionary<string, string> table) => (ByKey && table.ContainsKey(Key)) || table.ContainsKey(Source);

    /// <summary>The table's translation of this text, or none.</summary>
    public string? In(IReadOnlyDictionary<string, string> table) =>
        ByKey && table.TryGetValue(Key, out var byKey) ? byKey : table.GetValueOrDefault(Source);
}
