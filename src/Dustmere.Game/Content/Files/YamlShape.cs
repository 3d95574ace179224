using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Dustmere.Game.Content.Files;

/// <summary>Looks over a story file's YAML, event by event and without building it, for what the readers after it
/// must never be handed: nesting deeper than any record goes, which would exhaust the stack of a reader that
/// recurses, and aliases, which story files do not use and which can make a small file stand for an endless one.</summary>
internal static class YamlShape
{
    /// <summary>The deepest lists and mappings may be nested: far beyond any record of the story, far short of the stack.</summary>
    public const int MaxDepth = 64;

    /// <summary>The first fault found, as a problem of <paramref name="file"/>; none when the text may be read.</summary>
    /// <exception cref="YamlException">The text is not YAML.</exception>
    public static StoryProblem? Fault(string file, string text)
    {
        var parser = new Parser(new StringReader(text));
        var depth = 0;
        while (parser.MoveNext())
        {
            switch (parser.Current)
            {
                case AnchorAlias alias:
                    return new StoryProblem(file, (int)alias.Start.Line, null, null,
                        $"the alias *{alias.Value} is not read in story files: write the value out where it is used");
                case MappingStart or SequenceStart when ++depth > MaxDepth:
                    return new StoryProblem(file, (int)parser.Current.Start.Line, null, null,
                        $"lists and fields are nested deeper than the {MaxDepth} levels a story file may have");
                case MappingEnd or SequenceEnd:
                    depth--;
                    break;
            }
        }
        return null;
    }
}
