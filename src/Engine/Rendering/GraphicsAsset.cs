namespace Quillhaven.Kelpmoor.Engine.Rendering;

/// <summary>An asset of which the graphics device keeps a copy, refreshed whenever <see cref="Version"/> changes.</summary>
public abstract class GraphicsAsset : ISharedAsset
{
    private static int _lastId;

    public string Name { get; set; } = "";

    public int Version { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Tells assets apart, as when draws are sorted into batches.</summary>
    public int Id { get; } = Interlocked.Increment(ref _lastId);

    /// <summary>Frees the device's copy without delay. Only a render texture needs it; the rest go once they are no longer drawn.</summary>
    public void Destroy() => IsDestroyed = true;

    public override string ToString() => Name;

    protected void MarkChanged() => Version++;
}
