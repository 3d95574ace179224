using Dustmere.ArtGen.Output;

namespace Dustmere.ArtGen;

/// <summary>
/// Paints every sprite of the game into game/sprites and lists them in game/ASSETS.md, and the program's icon files
/// for Windows and macOS into tools/release.
/// Options: --only PREFIX paints only the sprites whose path starts with it (for quick looks);
/// --contact-sheet FILE renders the existing sprites into one overview picture instead.
/// </summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static int Main(string[] args)
    {
        string root = RepositoryRoot();
        string sprites = Path.Combine(root, "game", "sprites");
        string? only = Option(args, "--only");
        string? sheet = Option(args, "--contact-sheet");
        if (sheet != null)
        {
            ContactSheet.Render(sprites, sheet);
            Console.WriteLine($"Contact sheet written to {sheet}");
            return 0;
        }
        var assets = AssetCatalog.All();
        var painted = AssetWriter.PaintAll(assets.Where(a => only == null || a.Path.StartsWith(only, StringComparison.Ordinal)).ToList(), sprites);
        if (only == null || "ui/app_icon".StartsWith(only, StringComparison.Ordinal))
        {
            IconFiles.Write(Path.Combine(root, "tools", "release"));
        }
        if (only == null)
        {
            AssetWriter.RemoveStale(sprites, assets);
            AssetsDocument.Update(Path.Combine(root, "game", "ASSETS.md"), assets);
        }
        Console.WriteLine($"Painted {painted} sprites into {sprites}");
        return 0;
    }

    private static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>The repository the generator runs in, found upwards from the working folder.</summary>
    public static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Dustmere.slnx")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new InvalidOperationException("Run the generator inside the Dustmere repository.");
    }
}
