namespace Tidyvale.Engine.Application.Internal;

/// <summary>Decides which strings may be opened as web addresses: absolute http or https with a host, nothing else.</summary>
internal static class WebAddress
{
    public static bool TryParse(string? text, out Uri url, out string reason)
    {
        url = null!;
        var trimmed = text?.Trim();
        if (string.IsNullOrEmpty(trimmed)) { reason = "the address is empty"; return false; }
        if (trimmed.Any(char.IsControl)) { reason = "the address contains control characters"; return false; }
        if (!Uri.TryCreate(trimmed, UriKind.Absolute, out var parsed)) { reason = "it is not an absolute address"; return false; }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"only http and https are opened, not '{parsed.Scheme}'";
            return false;
        }
        if (string.IsNullOrEmpty(parsed.Host)) { reason = "the address has no host"; return false; }

        url = parsed;
        reason = "";
        return true;
    }

    /// <summary>The text made safe for one log line.</summary>
    public static string ForLog(string? text)
    {
        if (text is null) return "null";
        var shown = text.Length > 200 ? text[..200] + "..." : text;
        return string.Concat(shown.Select(c => char.IsControl(c) ? '?' : c));
    }
}
