namespace Quillhaven.Kelpmoor.Engine.Particles;

/// <summary>
/// Particle buffers that systems lend one another: a system takes one as it is enabled and gives it back as it is disabled, so
/// that an effect shown for the first time takes the buffer of one that has gone, and nothing is allocated once enough exist.
/// Sizes are powers of two, so that a buffer fits many systems.
/// </summary>
internal static class ParticleBuffers
{
    /// <summary>Room for as many spare buffers of a size as a scene's effects give back together, so that giving one back allocates nothing.</summary>
    private const int SpareRoom = 16;

    private static readonly Stack<Particle[]>[] Spare = [.. Enumerable.Range(0, 32).Select(_ => new Stack<Particle[]>(SpareRoom))];

    public static Particle[] Rent(int length)
    {
        if (length <= 0)
            return [];

        var size = (int)BitOperations.RoundUpToPowerOf2((uint)length);
        return Spare[BitOperations.Log2((uint)size)].TryPop(out var buffer) ? buffer : new Particle[size];
    }

    public static void Return(Particle[] buffer)
    {
        if (buffer.Length > 0 && BitOperations.IsPow2(buffer.Length))
            Spare[BitOperations.Log2((uint)buffer.Length)].Push(buffer);
    }
}
