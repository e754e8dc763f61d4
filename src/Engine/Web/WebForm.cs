/*
 * Gathers fields and files through chained calls, and ToContent turns them into the HTTP body that
 * WebRequest.Post sends.
 */
using System.Net.Http.Headers;

namespace Quillhaven.Kelpmoor.Engine.Web;

/// <summary>The body of a POST: URL-encoded, or multipart once it holds a file.</summary>
public sealed class WebForm
{
    private readonly List<KeyValuePair<string, string>> _fields = [];
    private readonly List<(string Name, byte[] Contents, string FileName, string MediaType)> _files = [];

    public WebForm AddField(string name, string value)
    {
        _fields.Add(new(name, value));
        return this;
    }

    public WebForm AddFile(string name, byte[] contents, string? fileName = null, string mediaType = "application/octet-stream")
    {
        // Without a file name the field's own name is used, so "photo" is sent as "photo.dat".
        _files.Add((name, contents, fileName ?? name + ".dat", mediaType));
        return this;
    }

    internal HttpContent ToContent()
    {
        // A single file is enough to move the plain fields into multipart parts too, ahead of the
        // files.
        if (_files.Count == 0)
            return new FormUrlEncodedContent(_fields);

        var parts = new MultipartFormDataContent();
        foreach (var (name, value) in _fields)
            parts.Add(new StringContent(value), name);
        // A malformed media type throws here, in the caller of Post, before there is a request
        // whose Error could hold it.
        foreach (var (name, contents, fileName, mediaType) in _files)
            parts.Add(new ByteArrayContent(contents) { Headers = { ContentType = new MediaTypeHeaderValue(mediaType) } }, name, fileName);
        return parts;
    }
}
