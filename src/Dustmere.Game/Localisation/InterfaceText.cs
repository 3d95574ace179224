using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Dustmere.Game.Localisation;

/// <summary>A text of the interface that the game shows translated: the key translators know it by, the English
/// text it is looked up under, and a note for them.</summary>
/// <remarks>Each is declared as a static read-only field (or an array of them) of the component that shows it, beside the text itself;
/// <see cref="All"/> finds every one, for the translation template and the coverage report, so a new text needs no
/// list kept anywhere else.</remarks>
/// <param name="Key">What translators call the text; never a section name, so entries are filed under the English text.</param>
/// <param name="Source">The English text, looked up with an empty context key.</param>
/// <param name="Note">What a translator should know: placeholders, where it shows, how long it may be.</param>
public sealed record InterfaceText(string Key, string Source, string Note = "")
{
    private static IReadOnlyList<InterfaceText>? all;

    /// <summary>Every interface text declared in the game, once each, in the order of the declaring types' names.</summary>
    public static IReadOnlyList<InterfaceText> All
    {
        [RequiresUnreferencedCode("Looks through every type of the game by reflection: for the authoring tools, which run the game's assembly whole.")]
        get => all ??= typeof(InterfaceText).Assembly.GetTypes()
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(declared => declared.IsInitOnly && (declared.FieldType == typeof(InterfaceText) || declared.FieldType == typeof(InterfaceText[])))
            .SelectMany(declared => declared.GetValue(null) switch
            {
                InterfaceText text => [text],
                InterfaceText[] texts => texts,
                _ => Array.Empty<InterfaceText>(),
            })
            .DistinctBy(text => text.Source)
            .ToList();
    }
}
