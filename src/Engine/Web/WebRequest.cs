using System.Text;

namespace Quillhaven.Kelpmoor.Engine.Web;

/// <summary>An HTTP request. It finishes in a later frame, on the main thread, and a failure is a result, never an exception.</summary>
public sealed class WebRequest : IWaitable, ISharedAsset
{
    public const float DefaultTimeoutSeconds = 30;

    private const int MaxReplyBytes = 64 << 20;

    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    private static readonly object Answers = new();
    private static int s_unanswered;

    private readonly CancellationTokenSource _cancellation = new();
    private readonly Transfer _upload = new();
    private readonly Transfer _download = new();

    private WebRequest(string url, HttpContent? body, float timeoutSeconds, Dictionary<string, string>? headers)
    {
        Url = url;
        InFlight++;
        StartedCount++;
        lock (Answers)
            s_unanswered++;
        _cancellation.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds > 0 ? timeoutSeconds : DefaultTimeoutSeconds));
        _ = Task.Run(async () =>
        {
            var reply = await Send(body, headers ?? []);
            MainThread.Post(() => Finish(reply));
            Answered();
        });
    }

    public event Action<WebRequest>? Completed;

    public static int InFlight { get; private set; }

    /// <summary>
    /// Whether every request has its reply, or its failure, waiting for the main thread. A harness that waits for this before each
    /// frame has each request take one frame, however long the server takes.
    /// </summary>
    public static bool AllAnswered => Volatile.Read(ref s_unanswered) == 0;

    /// <summary>
    /// Blocks, without spinning, until <see cref="AllAnswered"/> or the time is up, for a harness whose server runs on this machine's
    /// processors: a loop that polls would take them from the server it waits for.
    /// </summary>
    /// <returns>Whether every request has its reply.</returns>
    public static bool WaitUntilAllAnswered(TimeSpan limit)
    {
        var deadline = Environment.TickCount64 + (long)limit.TotalMilliseconds;
        lock (Answers)
        {
            while (s_unanswered > 0)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0)
                    return false;
                Monitor.Wait(Answers, TimeSpan.FromMilliseconds(left));
            }
        }

        return true;
    }

    /// <summary>How many requests this process has made.</summary>
    public static int StartedCount { get; private set; }

    public string Url { get; }
    public bool IsDone { get; private set; }

    /// <summary>The HTTP status, or 0 when no reply came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Null on success; otherwise the status ("404 Not Found") or why no reply came.</summary>
    public string? Error { get; private set; }

    /// <summary>The body of the reply, whatever its status.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>From 0 to 1.</summary>
    public float UploadProgress => _upload.Progress;

    /// <summary>From 0 to 1.</summary>
    public float DownloadProgress => _download.Progress;

    public static WebRequest Get(string url, float timeoutSeconds = DefaultTimeoutSeconds, Dictionary<string, string>? headers = null) =>
        new(url, null, timeoutSeconds, headers);

    public static WebRequest Post(
        string url, WebForm form, float timeoutSeconds = DefaultTimeoutSeconds, Dictionary<string, string>? headers = null) =>
        new(url, form.ToContent(), timeoutSeconds, headers);

    /// <summary>Makes the request finish soon, with an error.</summary>
    public void Abort() => _cancellation.Cancel();

    private async Task<Reply> Send(HttpContent? body, Dictionary<string, string> headers)
    {
        try
        {
            using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, Url);
            request.Content = body is null ? null : new MeteredContent(body, _upload);
            foreach (var (name, value) in headers)
                request.Headers.Add(name, value);

            using var response = await Client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _cancellation.Token);
            var status = (int)response.StatusCode;
            return new(status, await Receive(response.Content), response.IsSuccessStatusCode ? null : $"{status} {response.ReasonPhrase}");
        }
        catch (Exception exception)
        {
            return new(0, [], exception is OperationCanceledException ? "Request timeout" : exception.Message);
        }
    }

    private async Task<byte[]> Receive(HttpContent content)
    {
        using var received = new MemoryStream();
        var source = await content.ReadAsStreamAsync(_cancellation.Token);
        await _download.Copy(source, received, content.Headers.ContentLength, MaxReplyBytes, _cancellation.Token);
        return received.ToArray();
    }

    private static void Answered()
    {
        lock (Answers)
        {
            if (--s_unanswered == 0)
                Monitor.PulseAll(Answers);
        }
    }

    private void Finish(Reply reply)
    {
        (StatusCode, Bytes, Error) = reply;
        IsDone = true;
        InFlight--;
        Completed?.Invoke(this);
    }

    private sealed record Reply(int StatusCode, byte[] Bytes, string? Error);
}
