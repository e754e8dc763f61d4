namespace Quillhaven.Kelpmoor.Engine.Rendering.Geometry;

/// <summary>
/// Counts the changes of one kind to any mesh and remembers which meshes made the latest of them, so that what was worked out from a
/// mesh can be known to hold without a look at that mesh while only others change, as a wake or a strip on the water does each frame.
/// </summary>
internal sealed class MeshChangeLog
{
    /// <summary>How many of the latest changes are remembered; a frame makes a few.</summary>
    private const int Remembered = 64;

    private readonly int[] _meshes = new int[Remembered];
    private int _count;

    public int Count => Volatile.Read(ref _count);

    /// <remarks>Counted across threads, since meshes may be made on a spare core as content loads: each change has a place of its own.</remarks>
    public void Add(int meshId) => Volatile.Write(ref _meshes[Interlocked.Increment(ref _count) % Remembered], meshId);

    /// <summary>
    /// Whether the mesh of this id may have changed since the count stood at <paramref name="since"/>: false only where every change
    /// since is remembered and none was its own.
    /// </summary>
    public bool MayHaveChanged(int meshId, int since)
    {
        if ((uint)(Count - since) > Remembered)
            return true;
        for (var change = since + 1; change <= Count; change++)
        {
            if (_meshes[change % Remembered] == meshId)
                return true;
        }

        return false;
    }
}
