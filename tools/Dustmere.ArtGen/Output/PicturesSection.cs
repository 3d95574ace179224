using System.Text;

namespace Dustmere.ArtGen.Output;

/// <summary>Writes the Markdown that lists every picture: per group, its file, purpose, recipe and placement.</summary>
public static class PicturesSection
{
    /// <summary>The Markdown text of the Pictures section.</summary>
    public static string Write(IReadOnlyList<SpriteAsset> assets)
    {
        var text = new StringBuilder();
        text.Append("## Pictures\n\n");
        text.Append(GroupNotes.Introduction);
        foreach (var group in assets.GroupBy(a => a.Group))
        {
            text.Append($"\n### {group.Key}/\n\n");
            text.Append(GroupNotes.For(group.Key));
            bool placed = group.Any(a => a.Placement != null);
            text.Append(placed ? "| file | for | recipe | placement |\n| --- | --- | --- | --- |\n" : "| file | for | recipe |\n| --- | --- | --- |\n");
            foreach (var asset in group)
            {
                text.Append($"| `{asset.FileName}` | {asset.Purpose} | `{asset.Recipe}` |");
                text.Append(placed ? $" {asset.Placement ?? ""} |\n" : "\n");
            }
        }
        text.Append('\n');
        return text.ToString();
    }
}
