namespace Dustmere.Game.Content;

/// <summary>One fault of the story files: where it is (file, line, node, field) and what is wrong.</summary>
/// <param name="File">The file, relative to the story folder.</param>
/// <param name="Line">The line (from 1) of the record at fault; 0 for the file as a whole.</param>
/// <param name="Node">The asset name of the node or record at fault, when there is one.</param>
/// <param name="Field">The field at fault, when there is one.</param>
/// <param name="Message">What is wrong.</param>
public sealed record StoryProblem(string File, int Line, string? Node, string? Field, string Message)
{
    public override string ToString()
    {
        var place = Line > 0 ? $"{File}:{Line}" : File;
        var node = Node is null ? "" : $" '{Node}'";
        var field = Field is null ? "" : $", field '{Field}'";
        return $"{place}:{node}{field}: {Message}".Replace(":: ", ": ", StringComparison.Ordinal);
    }
}
