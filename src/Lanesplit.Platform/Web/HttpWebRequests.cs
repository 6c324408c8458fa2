using System.Net.Http.Headers;
using System.Text;

namespace Lanesplit.Platform.Web;

/// <summary>
/// Web requests through one shared <see cref="HttpClient"/>. An answer is read up to
/// <see cref="MAX_RESPONSE_BYTES"/>; the rest is not fetched, so a huge answer costs nothing.
/// </summary>
public sealed class HttpWebRequests : IWebRequests
{
    public const int MAX_RESPONSE_BYTES = 64 * 1024;

    public static readonly HttpWebRequests Shared = new();

    // The per-request time-out is ours; the client's own would raise a different exception.
    readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public async Task<WebResponse> Get(Uri address, TimeSpan timeout, CancellationToken cancel)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            string text = await ReadCapped(response.Content, limit.Token).ConfigureAwait(false);
            return new WebResponse((int)response.StatusCode, text, null);
        }
        catch (OperationCanceledException)
        {
            return WebResponse.Failed(cancel.IsCancellationRequested ? "cancelled" : $"no answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            // The error kind, not the message: messages may quote the address.
            return WebResponse.Failed($"request failed ({e.HttpRequestError})");
        }
    }

    static async Task<string> ReadCapped(HttpContent content, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = new byte[MAX_RESPONSE_BYTES];
        int filled = 0, read;
        while (filled < buffer.Length && (read = await stream.ReadAsync(buffer.AsMemory(filled), cancel).ConfigureAwait(false)) > 0) filled += read;
        return EncodingOf(content.Headers.ContentType).GetString(buffer, 0, filled);
    }

    static Encoding EncodingOf(MediaTypeHeaderValue? type)
    {
        try { return type?.CharSet is { Length: > 0 } name ? Encoding.GetEncoding(name.Trim('"')) : Encoding.UTF8; }
        catch (ArgumentException) { return Encoding.UTF8; }
    }
}
