namespace Rerodazuvev.Engine.Services;

/// <summary>Which addresses the game may hand to a browser: absolute http or https only.</summary>
public static class WebAddress
{
    public const int MaxLength = 2048;

    /// <summary>True for an absolute http(s) address; <paramref name="address"/> is its normalised form.</summary>
    public static bool TryNormalize(string? url, out string address)
    {
        address = string.Empty;
        if (string.IsNullOrWhiteSpace(url) || url.Length > MaxLength) return false;
        foreach (char c in url) if (char.IsControl(c) || char.IsWhiteSpace(c)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(uri.Host)) return false;
        address = uri.AbsoluteUri;
        return true;
    }
}
