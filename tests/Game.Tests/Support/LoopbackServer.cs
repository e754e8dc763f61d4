using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Quillhaven.Kelpmoor.Game.Tests.Support;

/// <summary>A web server on this machine that answers by the last segment of the path, and 404 where it has nothing.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener;

    public LoopbackServer()
    {
        // A port free when probed can be taken by another program before the listener binds it, so a few are tried.
        for (var attempt = 1; ; attempt++)
        {
            Address = $"http://127.0.0.1:{FreePort()}/";
            _listener = new HttpListener();
            _listener.Prefixes.Add(Address);
            try
            {
                _listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                _listener.Close();
            }
        }

        _ = Task.Run(Serve);
    }

    public string Address { get; }

    public ConcurrentDictionary<string, byte[]> Files { get; } = [];

    public ConcurrentQueue<Request> Requests { get; } = [];

    /// <summary>Answers in place of <see cref="Files"/> whenever it gives a body.</summary>
    public Func<Request, byte[]?>? Respond { get; set; }

    public int RequestsFor(string fileName) => Requests.Count(request => request.FileName == fileName);

    public void Dispose() => _listener.Close();

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            var context = await _listener.GetContextAsync();
            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body);
            var request = new Request(context.Request.RawUrl ?? "", context.Request.ContentType, body.ToArray());
            Requests.Enqueue(request);

            var reply = Respond?.Invoke(request) ?? Files.GetValueOrDefault(request.FileName);
            context.Response.StatusCode = reply is null ? 404 : 200;
            context.Response.Close(reply ?? [], willBlock: true);
        }
    }

    public sealed record Request(string PathAndQuery, string? ContentType, byte[] Body)
    {
        public string FileName => PathAndQuery.Split('?')[0].Split('/')[^1];
    }
}
