/*
 * Checks the desktop host's answers without opening a browser or a window: which addresses it
 * turns down, the version text it reports, and that quitting only raises a flag.
 */
using Dustmere.Desktop.Application;

namespace Dustmere.Desktop.Tests.Application;

public sealed class DesktopApplicationHostTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not an address")]
    [InlineData("ftp://example.com/file")]
    public void AddressesOtherThanWebAndMailAreRefusedWithALogLine(string url)
    {
        var lines = new List<string>();
        // The log event is static and outlives the test, so the finally block takes the handler
        // off even when an assertion fails.
        Engine.Log.LineLogged += lines.Add;
        try
        {
            Assert.False(new DesktopApplicationHost().OpenUrl(url));
            Assert.Contains(lines, line => line.Contains("Refused to open the address " + url));
        }
        finally
        {
            Engine.Log.LineLogged -= lines.Add;
        }
    }

    [Fact]
    public void TheVersionIsTheAssemblysWithoutTheSourceRevision()
    {
        var version = new DesktopApplicationHost().Version;

        // An exact match: a trailing revision fails it, and so does raising the assembly's version
        // without changing this text.
        Assert.Equal("0.1.0", version);
    }

    [Fact]
    public void QuittingIsAskedForNotDoneAtOnce()
    {
        var host = new DesktopApplicationHost();
        host.Quit();
        Assert.True(host.QuitRequested);
    }
}
