/*
 * Checks how command-line arguments become author options: none give the defaults, a good set
 * fills every value, and a bad one gives null instead of an exception.
 */
namespace Dustmere.Desktop.Tests.Application;

public sealed class AuthorOptionsTests
{
    [Fact]
    public void A_player_passes_nothing_and_an_author_names_a_node_the_reload_key_and_a_folder()
    {
        Assert.Equal(new AuthorOptions(null, false, null), AuthorOptions.Parse([]));
        // A folder that exists on the machine, since --game with a missing one is refused.
        var folder = Path.GetTempPath();
        Assert.Equal(new AuthorOptions("Meeting 3", true, Path.GetFullPath(folder)),
            AuthorOptions.Parse(["--author", "--start", "Meeting 3", "--game", folder]));
    }

    [Theory]
    [InlineData("--start")]
    [InlineData("--frobnicate")]
    [InlineData("--game", "/no/such/folder")]
    public void Anything_else_is_refused(params string[] args) => Assert.Null(AuthorOptions.Parse(args));
}
