namespace Zorpa.Platform.Browser;

/// <summary>The rule for what may be handed to a browser: absolute http or https addresses only.</summary>
public static class WebAddress
{
    /// <summary>True when <paramref name="url"/> is an absolute http or https address with a host.</summary>
    public static bool IsWeb(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;
    }
}
