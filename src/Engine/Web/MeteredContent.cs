/*
 * Wraps another body so that sending it runs through Transfer.Copy, which updates the progress
 * that WebRequest shows for its upload.
 */
using System.Net;

namespace Quillhaven.Kelpmoor.Engine.Web;

/// <summary>A request's body, sent through a <see cref="Transfer"/>.</summary>
internal sealed class MeteredContent : HttpContent
{
    private readonly HttpContent _body;
    private readonly Transfer _transfer;

    public MeteredContent(HttpContent body, Transfer transfer)
    {
        (_body, _transfer) = (body, transfer);
        // Carries over the media type with its parameters; a multipart body's boundary travels
        // here, and the receiver needs it to split the parts.
        Headers.ContentType = body.Headers.ContentType;
    }

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        // The inner body is read whole into memory first, so its exact length can serve as both
        // the progress total and the limit.
        using var source = new MemoryStream(await _body.ReadAsByteArrayAsync(cancellationToken));
        await _transfer.Copy(source, stream, source.Length, limit: source.Length, cancellationToken);
    }

    protected override bool TryComputeLength(out long length)
    {
        length = _body.Headers.ContentLength ?? 0;
        return _body.Headers.ContentLength is not null;
    }
}
