using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lanesplit.Game.Tests.Support;

/// <summary>
/// An HTTP listener on 127.0.0.1 at a free port that records each request's method, path and raw
/// query and answers with a set status and text, or not at all when <see cref="isSilent"/>.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    public sealed record Received(string method, string path, string rawQuery);

    readonly HttpListener listener = new();
    readonly Task loop;
    public readonly ConcurrentQueue<Received> requests = new();
    public int status = 200;
    public string answer = "ok";
    public bool isSilent;

    public string root { get; }

    public LoopbackServer()
    {
        root = $"http://127.0.0.1:{FreePort()}/";
        listener.Prefixes.Add(root);
        listener.Start();
        loop = Task.Run(Serve);
    }

    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            var url = context.Request.Url!;
            requests.Enqueue(new Received(context.Request.HttpMethod, url.AbsolutePath, url.Query.TrimStart('?')));
            if (isSilent) continue; // left hanging until the client gives up
            var bytes = Encoding.UTF8.GetBytes(answer);
            context.Response.StatusCode = status;
            context.Response.ContentType = "text/plain; charset=utf-8";
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    /// <summary>Stops listening, so later requests are refused; may be called again.</summary>
    public void Dispose()
    {
        if (!listener.IsListening) return;
        listener.Stop();
        listener.Close();
        loop.Wait(TimeSpan.FromSeconds(5));
    }
}
