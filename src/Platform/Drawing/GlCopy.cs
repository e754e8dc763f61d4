namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>The device's copy of an asset.</summary>
internal abstract class GlCopy : IDisposable
{
    private int _version = -1;

    public int LastUsedFrame { get; set; }

    /// <summary>What this is the copy of, while anything else keeps it.</summary>
    public WeakReference<GraphicsAsset> Asset { get; } = new(null!);

    public abstract void Dispose();

    /// <summary>Makes the copy the copy of nothing, to be taken for another asset.</summary>
    protected void Forget()
    {
        _version = int.MinValue;
        Asset.SetTarget(null!);
    }

    /// <summary>True once for each version of the asset.</summary>
    protected bool TakeChange(GraphicsAsset asset)
    {
        var changed = _version != asset.Version;
        _version = asset.Version;
        return changed;
    }
}
