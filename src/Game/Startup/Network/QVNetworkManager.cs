/*
 * Sends GETs and POSTs and hands each result to a callback, using an on-disk web cache that two
 * public flags control. Online calls start the Await routine, which polls the request, stores a
 * good body when caching is on, then passes on the body or null. Offline calls may answer from the
 * cache before the method returns, so callers must be ready for a callback during the call itself.
 * Cache entries are keyed by the address without the random cache-busting value, so a later
 * offline look-up can find them.
 */
using System.Collections;
using System.Text;

namespace Quillhaven.Kelpmoor.Game.Startup.Network;

/// <summary>General web requests and downloads, which can fall back on the web cache when there is no network.</summary>
public sealed class QVNetworkManager : Singleton<QVNetworkManager>
{
    /// <summary>Keep the body of every successful GET in the web cache.</summary>
    public bool m_WriteToCache;

    public bool m_ReadFromCacheIfOffline;

    private static readonly Dictionary<string, string> Headers = new() { ["request_header"] = "my header details" };

    public enum RequestType
    {
        GET,
        POST,
    }

    public bool NetworkAvailable => Application.IsNetworkAvailable;

    public bool HasAuthToken => false;

    public string AuthToken => "";

    /// <summary>
    /// Needs both tests, as a server can answer with a status such as 404 while Error stays null;
    /// 399 and below pass, down to 0.
    /// </summary>
    public bool WebRequestHadError(WebRequest request) => request.Error is not null || request.StatusCode is > 399 or < 0;

    /// <summary>Calls back exactly once: with true and the body, or with false and what went wrong.</summary>
    public void SendRequest(
        string url,
        RequestType type,
        Action<bool, string> onResponse,
        IReadOnlyDictionary<string, string>? textFields = null,
        IReadOnlyDictionary<string, byte[]>? binaryFields = null,
        Action<float>? onUploadProgress = null,
        bool bypassCache = false)
    {
        var isGet = type == RequestType.GET;
        // Joined before the offline check, so the fields are part of the cache key and each set of
        // values gets its own entry.
        if (isGet && textFields is { Count: > 0 })
            url += "?" + string.Join('&', textFields.Select(field => $"{field.Key}={Uri.EscapeDataString(field.Value)}"));

        if (!NetworkAvailable)
        {
            AnswerOffline(url, isGet, onResponse);
            return;
        }

        var request = isGet
            ? WebRequest.Get(Uncached(url, bypassCache), headers: Headers)
            : WebRequest.Post(url, BuildForm(textFields, binaryFields), headers: Headers);
        // A POST passes null as the cache address, which keeps its response out of the cache.
        StartRoutine(Await(request, isGet ? url : null, Respond, onUploadProgress));

        // Only a null body means failure; an empty one still reports true.
        void Respond(byte[]? body) =>
            onResponse(body is not null, body is not null ? request.Text : (request.Error + request.Text).TrimEnd('\n'));
    }

    public void GetCachedOrDownloadedFile(string url, string localPath, Action<bool> onResult)
    {
        // Presence alone decides: an existing file is neither compared with the server's nor
        // refreshed.
        if (File.Exists(localPath))
            onResult(true);
        else
            DownloadAndWriteToFile(url, localPath, onResult);
    }

    public void DownloadAndWriteToFile(string url, string localPath, Action<bool> onResult, bool bypassCache = false)
    {
        // Offline with no cached copy, the request is still started, and its failure reaches Write
        // as null.
        if (!NetworkAvailable && OfflineCopy(url) is { } cached)
            Write(cached);
        else
            StartRoutine(Await(WebRequest.Get(Uncached(url, bypassCache)), url, Write));

        void Write(byte[]? body)
        {
            // The file is written before the callback, so true means it can be read; on failure an
            // earlier file stays as it was.
            if (body is not null)
                SafeFile.Write(localPath, body);
            onResult(body is not null);
        }
    }

    /// <summary>Calls back with the body, or with null on failure.</summary>
    public void RequestBinaryData(string url, Action<byte[]?> onResult)
    {
        if (NetworkAvailable)
            StartRoutine(Await(WebRequest.Get(url), url, onResult));
        else
            onResult(OfflineCopy(url));
    }

    /// <summary>
    /// With the bypass, "a/b" becomes "a/b?rand=7" and "a/b?x=1" becomes "a/b?x=1&amp;rand=7".
    /// </summary>
    private static string Uncached(string url, bool bypassCache) =>
        bypassCache ? $"{url}{(url.Contains('?') ? '&' : '?')}rand={Rng.Range(0, int.MaxValue)}" : url;

    private static WebForm BuildForm(IReadOnlyDictionary<string, string>? textFields, IReadOnlyDictionary<string, byte[]>? binaryFields)
    {
        var form = new WebForm();
        foreach (var (name, text) in textFields?.AsEnumerable() ?? [])
            form.AddField(name, text);
        foreach (var (name, bytes) in binaryFields?.AsEnumerable() ?? [])
            form.AddFile(name, bytes);
        return form;
    }

    private byte[]? OfflineCopy(string url) => m_ReadFromCacheIfOffline ? QVWebCacheManager.GetCacheData(url) : null;

    private void AnswerOffline(string url, bool isGet, Action<bool, string> onResponse)
    {
        // Tests the flag itself, though OfflineCopy does too, to tell "cache not in use" from "no
        // entry".
        if (!isGet || !m_ReadFromCacheIfOffline)
            onResponse(false, "No reachable network");
        else if (OfflineCopy(url) is { } cached)
            onResponse(true, Encoding.UTF8.GetString(cached));
        else
            onResponse(false, "Using cache, but no cache entry");
    }

    private IEnumerator Await(WebRequest request, string? cacheUrl, Action<byte[]?> onBody, Action<float>? onUploadProgress = null)
    {
        // Progress is reported once per pass while the request runs, so a caller may never see a
        // final, complete value.
        while (!request.IsDone)
        {
            onUploadProgress?.Invoke(request.UploadProgress);
            yield return null;
        }

        var body = WebRequestHadError(request) ? null : request.Bytes;
        if (m_WriteToCache && cacheUrl is not null && body is not null)
            QVWebCacheManager.StoreCacheData(cacheUrl, body);
        onBody(body);
    }
}
