namespace Quillhaven.Kelpmoor.Engine.Web;

/// <summary>Copies a body in pieces on a worker thread, so that the main thread can see how far it has got.</summary>
internal sealed class Transfer
{
    private const int PieceBytes = 16 << 10;

    private volatile float _progress;

    public float Progress => _progress;

    /// <summary>Without a known length, the progress stays at 0 until the end.</summary>
    public async Task Copy(Stream source, Stream destination, long? length, long limit, CancellationToken cancellation)
    {
        var piece = new byte[PieceBytes];
        long copied = 0;
        while (await source.ReadAsync(piece, cancellation) is > 0 and var count)
        {
            if ((copied += count) > limit)
                throw new IOException($"The body is longer than {limit} bytes.");

            await destination.WriteAsync(piece.AsMemory(0, count), cancellation);
            _progress = length is > 0 ? Math.Min(1, copied / (float)length) : 0;
        }

        _progress = 1;
    }
}
