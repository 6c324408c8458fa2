namespace Lanesplit.Platform.Web;

/// <summary>
/// The outcome of a web request: the HTTP status (0 when no answer came), the start of the answer's
/// text, and what went wrong when there was no answer (null when one came, whatever its status).
/// </summary>
public readonly record struct WebResponse(int status, string text, string? failure)
{
    public bool isSuccess => failure == null && status is >= 200 and < 300;

    public static WebResponse Failed(string failure) => new(0, "", failure);
}
