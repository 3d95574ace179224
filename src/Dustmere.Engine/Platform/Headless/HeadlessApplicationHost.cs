namespace Dustmere.Engine.Platform.Headless;

/// <summary>An application that records quitting and the addresses it was asked to open.</summary>
public sealed class HeadlessApplicationHost : IApplicationHost
{
    public string Version { get; set; } = "0.1.0";

    /// <summary>Whether quitting was asked for.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The addresses opened, in order; refused ones are not listed.</summary>
    public List<string> OpenedUrls { get; } = new();

    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            Log.Warning($"Refused to open the address {url}: only http, https and mailto addresses are opened.");
            return false;
        }
        OpenedUrls.Add(url);
        return true;
    }
}
