namespace Lanesplit.Platform.Web;

/// <summary>
/// The addresses the game may hand to the machine: absolute http and https addresses with a host, and
/// mailto links. Anything else (files, programs, other schemes, relative text) is refused.
/// </summary>
public static class OpenableAddress
{
    /// <summary>The address in its escaped absolute form, or null with the reason it is refused.</summary>
    public static string? Check(string? address, out string refusal)
    {
        refusal = "";
        if (string.IsNullOrWhiteSpace(address))
        {
            refusal = "the address is empty";
            return null;
        }
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri))
        {
            refusal = "the address is not an absolute address";
            return null;
        }
        bool web = (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;
        if (web || uri.Scheme == Uri.UriSchemeMailto) return uri.AbsoluteUri;
        refusal = $"only http, https and mailto addresses are opened, not '{uri.Scheme}'";
        return null;
    }

    /// <summary>
    /// A mail link to one mailbox with a subject and a body, both escaped. A mailbox that is not a plain
    /// address (one '@', nothing that could add recipients or fields) gives an empty text, which is refused.
    /// </summary>
    public static string MailTo(string? mailbox, string subject, string body) =>
        IsPlainMailbox(mailbox)
            ? "mailto:" + mailbox!.Trim() + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body)
            : "";

    static bool IsPlainMailbox(string? mailbox)
    {
        if (string.IsNullOrWhiteSpace(mailbox)) return false;
        var text = mailbox.AsSpan().Trim();
        int at = text.IndexOf('@');
        if (at <= 0 || at == text.Length - 1 || text[(at + 1)..].Contains('@')) return false;
        foreach (char c in text)
            if (char.IsWhiteSpace(c) || char.IsControl(c) || "?&#%/\\:;,<>\"()[]".Contains(c)) return false;
        return true;
    }
}
