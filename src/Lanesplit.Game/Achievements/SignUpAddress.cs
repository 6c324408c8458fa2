using System.Text;

namespace Lanesplit.Game.Achievements;

/// <summary>
/// The sign-up request's address: the endpoint (up to and including "/api/") and the query keys
/// key, user, email and list in that order, each value percent-encoded so none can add a key.
/// </summary>
public static class SignUpAddress
{
    /// <summary>
    /// Whether an endpoint may carry the key: an absolute https address, or plain http to this machine
    /// (where nothing leaves it), without a query or fragment of its own.
    /// </summary>
    public static bool IsAcceptable(string endpoint, out Uri uri)
    {
        if (!Uri.TryCreate(endpoint, UriKind.Absolute, out uri!)) return false;
        bool safeScheme = uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);
        return safeScheme && uri.Query.Length == 0 && uri.Fragment.Length == 0 && uri.UserInfo.Length == 0;
    }

    public static Uri Build(Uri endpoint, string key, string user, string email, string list) =>
        new(Text(endpoint, Uri.EscapeDataString(key), user, email, list));

    static string Text(Uri endpoint, string keyValue, string user, string email, string list) => new StringBuilder(endpoint.AbsoluteUri)
        .Append("?key=").Append(keyValue)
        .Append("&user=").Append(Uri.EscapeDataString(user))
        .Append("&email=").Append(Uri.EscapeDataString(email))
        .Append("&list=").Append(Uri.EscapeDataString(list))
        .ToString();
}
