namespace Dustmere.Engine.Platform;

/// <summary>Which addresses the game may hand to the system browser.</summary>
public static class UrlPolicy
{
    private static readonly string[] allowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    /// <summary>True for a well-formed absolute http, https or mailto address.</summary>
    public static bool IsAllowed(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && allowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase);
}
