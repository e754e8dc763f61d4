namespace Quillhaven.Kelpmoor.Engine.Rendering;

/// <summary>An asset of which the graphics device keeps a copy, refreshed whenever <see cref="Version"/> changes.</summary>
public abstract class GraphicsAsset : Asset
{
    private static int lastId;

    public int Version { get; private set; }

    /// <summary>Tells assets apart when draws are sorted into batches.</summary>
    internal int Id { get; } = Interlocked.Increment(ref lastId);

    protected void MarkChanged() => Version++;
}
