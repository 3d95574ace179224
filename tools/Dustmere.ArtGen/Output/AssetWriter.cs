namespace Dustmere.ArtGen.Output;

/// <summary>Paints assets in parallel and writes them; each picture depends only on its own recipe and seed.</summary>
public static class AssetWriter
{
    /// <summary>Paints and writes the given assets below the sprites folder; returns how many were written.</summary>
    public static int PaintAll(IReadOnlyList<SpriteAsset> assets, string spritesFolder)
    {
        Parallel.ForEach(assets, asset =>
        {
            using var bitmap = asset.Paint();
            ImageFiles.Write(bitmap, Path.Combine(spritesFolder, asset.FileName), asset.Format);
        });
        return assets.Count;
    }

    /// <summary>Deletes picture files that no recipe makes any more, so renamed sprites leave nothing behind.</summary>
    public static void RemoveStale(string spritesFolder, IReadOnlyList<SpriteAsset> assets)
    {
        var wanted = assets.Select(a => Path.GetFullPath(Path.Combine(spritesFolder, a.FileName))).ToHashSet(StringComparer.Ordinal);
        foreach (string file in Directory.EnumerateFiles(spritesFolder, "*.*", SearchOption.AllDirectories))
        {
            bool picture = file.EndsWith(".png", StringComparison.Ordinal) || file.EndsWith(".jpg", StringComparison.Ordinal);
            if (picture && !wanted.Contains(Path.GetFullPath(file)))
            {
                File.Delete(file);
            }
        }
    }
}
