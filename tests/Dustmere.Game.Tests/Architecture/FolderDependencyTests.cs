/*
 * Holds the game's folders to the table in its README, which FolderTable.Read turns into a map
 * from folder to permitted folders. The first test compares that map with the references
 * FolderReferences finds by binding the sources; the next two check the map itself, against the
 * directories on disk and for cycles. The theory tries the finder on small sources, so that a form
 * of use it misses shows up there instead of passing unnoticed in the first test.
 */
using Dustmere.Engine.Testing;

namespace Dustmere.Game.Tests.Architecture;

public sealed class FolderDependencyTests
{
    private static readonly string gameProject = Path.Combine(RepositoryFolders.Root(), "src", "Dustmere.Game");

    [Fact]
    public void Each_folder_uses_only_the_folders_the_readme_allows_it()
    {
        var table = FolderTable.Read(Path.Combine(gameProject, "README.md"));

        // A folder without a row is refused as much as one whose row lacks the target. Types
        // directly in the Dustmere.Game namespace count as a folder of that name, so their uses
        // need a row too.
        var refused = FolderReferences.InGame()
            .Where(reference => !table.TryGetValue(reference.From, out var allowed) || !allowed.Contains(reference.To))
            .Select(reference => reference.ToString()).ToList();

        Assert.True(refused.Count == 0, "Uses that the table in src/Dustmere.Game/README.md does not allow:\n" + string.Join("\n", refused));
    }

    [Fact]
    public void The_table_has_one_row_for_each_folder_of_the_game_and_names_no_other()
    {
        var table = FolderTable.Read(Path.Combine(gameProject, "README.md"));
        var folders = Directory.EnumerateDirectories(gameProject).Select(Path.GetFileName).OfType<string>()
            .Where(name => name is not ("bin" or "obj")).Order(StringComparer.Ordinal);

        Assert.Equal(folders, table.Keys.Order(StringComparer.Ordinal));
        // A misspelt name among the permitted folders would permit nothing real, so each permitted
        // name must itself have a row.
        Assert.All(table, row => Assert.Empty(row.Value.Except(table.Keys)));
    }

    [Fact]
    public void The_table_is_a_layered_order_with_no_folder_reaching_itself()
    {
        var table = FolderTable.Read(Path.Combine(gameProject, "README.md"));

        var cycles = table.Keys.Where(folder => Reaches(table, folder, folder, [])).ToList();

        Assert.True(cycles.Count == 0, "Folders that reach themselves through the table: " + string.Join(", ", cycles));
    }

    private const string SceneTypes = """
        namespace Dustmere.Game.Scenes;
        public sealed class DoorEgg { public const int Knocks = 3; public sealed class Knock; }
        public static class DoorKnocks { public static int Knocked(this string text) => text.Length; }
        [System.AttributeUsage(System.AttributeTargets.Class)] public sealed class DoorAttribute(System.Type door) : System.Attribute;
        """;

    public static TheoryData<string, string?> Uses => new()
    {
        // a type of Story's folder, the type of Scenes' folder it is expected to be seen using (none: no use)
        { "namespace Dustmere.Game.Story; class User { int Knocks() => Scenes.DoorEgg.Knocks; }", "DoorEgg" },
        { "using Door = Dustmere.Game.Scenes.DoorEgg; namespace Dustmere.Game.Story; class User { Door? door; }", "DoorEgg" },
        { "using Knock = Dustmere.Game.Scenes.DoorEgg.Knock; namespace Dustmere.Game.Story; class User { object Knock() => new Knock(); }", "DoorEgg.Knock" },
        { "using Dustmere.Game.Scenes; namespace Dustmere.Game.Story; class User { int Knocks() => \"knock\".Knocked(); }", "DoorKnocks" },
        { "namespace Dustmere.Game.Story; [Scenes.Door(typeof(int))] class User;", "DoorAttribute" },
        { "namespace Dustmere.Game.Story; class Maker { public static Scenes.DoorEgg Make() => new(); } class User { void Use() { var door = Maker.Make(); } }", "DoorEgg" },
        { "using Dustmere.Game.Scenes; namespace Dustmere.Game.Story; class User { int Knocks => Story.User.Count; static int Count = 3; }", null },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void A_use_is_seen_however_the_type_is_named(string user, string? used)
    {
        var references = FolderReferences.InSources([("Scenes.cs", SceneTypes), ("User.cs", user)]);

        // The Maker row yields two references, Maker uses DoorEgg and User uses DoorEgg; the
        // filter keeps the one under test.
        var seen = references.Where(reference => reference.User == "User").Select(reference => reference.ToString());
        Assert.Equal(used is null ? [] : [$"Story -> Scenes: User uses {used}"], seen);
    }

    /// <summary>
    /// Depth-first search from one folder to the target. The target is compared before seen is
    /// consulted, so with A using B and B using A, A finds itself through B; seen stops the walk
    /// from circling in a loop that misses the target.
    /// </summary>
    private static bool Reaches(IReadOnlyDictionary<string, IReadOnlySet<string>> table, string from, string target, HashSet<string> seen) =>
        table.GetValueOrDefault(from, new HashSet<string>()).Any(next =>
            next == target || seen.Add(next) && Reaches(table, next, target, seen));
}
