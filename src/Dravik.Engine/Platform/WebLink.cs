namespace Dravik.Engine.Platform;

/// <summary>Decides which link texts may reach the system's opener.</summary>
public static class WebLink
{
    /// <summary>
    /// True for an absolute http or https link with a host; <paramref name="normalized"/> is then
    /// the escaped form to hand over. Other schemes (file:, javascript:, custom handlers),
    /// relative paths and texts with spaces or control characters are refused with a reason.
    /// </summary>
    public static bool TryNormalize(string? url, out string normalized, out string reason)
    {
        normalized = "";
        if (string.IsNullOrEmpty(url))
        {
            reason = "the link is empty";
            return false;
        }

        foreach (var c in url)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c))
            {
                reason = "the link contains spaces or control characters";
                return false;
            }
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.IsUnc || uri.IsFile)
        {
            reason = "the link is not an absolute web address";
            return false;
        }

        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"only http and https links are opened, not {uri.Scheme}:";
            return false;
        }

        if (string.IsNullOrEmpty(uri.Host))
        {
            reason = "the link has no host";
            return false;
        }

        normalized = uri.AbsoluteUri;
        reason = "";
        return true;
    }
}
