namespace Dustmere.ArtGen.Output;

/// <summary>Keeps the "Pictures" section of game/ASSETS.md in step with the catalog; other sections are left alone.</summary>
public static class AssetsDocument
{
    private const string Begin = "<!-- pictures: written by tools/Dustmere.ArtGen, do not edit by hand -->";
    private const string End = "<!-- end of pictures -->";

    /// <summary>Replaces the generated part of the document, or writes a new document with an empty Sound section.</summary>
    public static void Update(string file, IReadOnlyList<SpriteAsset> assets)
    {
        string existing = File.Exists(file) ? File.ReadAllText(file) : "# Assets\n\n" + Begin + "\n" + End + "\n\n## Sound\n\n";
        int start = existing.IndexOf(Begin, StringComparison.Ordinal);
        int stop = existing.IndexOf(End, StringComparison.Ordinal);
        if (start < 0 || stop < start)
        {
            throw new InvalidOperationException($"{file} has lost its pictures markers; put them back around the Pictures section.");
        }
        string body = PicturesSection.Write(assets);
        File.WriteAllText(file, existing[..(start + Begin.Length)] + "\n" + body + existing[stop..]);
    }
}
