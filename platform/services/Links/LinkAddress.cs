namespace Dorsk.Services;

/// <summary>
/// Decides which texts may be opened as links: absolute http or https addresses with a host, nothing else.
/// Relative paths, files, other schemes and texts with blanks or control characters are refused, so outside
/// text (a remote more-games link) can only ever name a web page.
/// </summary>
public static class LinkAddress
{
    public const int MaxLength = 4096;

    public static bool TryParse(string? text, out Uri? address, out string reason)
    {
        address = null;
        if (string.IsNullOrEmpty(text))
        {
            reason = "the address is empty";
            return false;
        }
        if (text.Length > MaxLength)
        {
            reason = $"the address is longer than {MaxLength} characters";
            return false;
        }
        foreach (char c in text)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c))
            {
                reason = "the address holds blanks or control characters";
                return false;
            }
        }
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri))
        {
            reason = "it is not an absolute address";
            return false;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            reason = $"only http and https addresses open, not {uri.Scheme}";
            return false;
        }
        if (string.IsNullOrEmpty(uri.Host))
        {
            reason = "the address names no host";
            return false;
        }
        address = uri;
        reason = "";
        return true;
    }

    /// <summary>Text safe to put in one log line: control characters shown as '?', cut to a sane length.</summary>
    internal static string Printable(string? text)
    {
        if (text is null) return "(none)";
        var chars = text.Length > 200 ? text[..200].ToCharArray() : text.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            if (char.IsControl(chars[i])) chars[i] = '?';
        }
        return new string(chars) + (text.Length > 200 ? "…" : "");
    }
}
