using GL = Silk.NET.OpenGL.GL;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>
/// The meshes and textures that the device holds. Whatever goes undrawn for a while is let go and sent again if it is ever
/// needed, so nobody has to destroy them. Only a render texture, whose picture exists nowhere else, stays until it is destroyed.
/// The assets themselves are held weakly: one that the game has dropped, such as a mesh of an island left behind, goes with its
/// copy as soon as the collector finds it, rather than a while later, and the device no longer keeps its own memory alive.
/// </summary>
/// <param name="windowSize">
/// The size in pixels of the window's own buffers, into which the screen may be drawn straight; null where there is no window to look at.
/// </param>
/// <param name="startsAtInstance">The driver can start a draw at a given instance.</param>
internal sealed class GlCopies(GL gl, uint instanceBuffer, Func<(int Width, int Height)>? windowSize, bool startsAtInstance)
{
    private const int IdleFrames = 600;

    /// <summary>
    /// A large picture that can be read again from its file goes after a second undrawn. Such a picture is a title, a backdrop or
    /// a loading card, shown for a moment, and holds megabytes while it waits. One that a mesh is drawn with waits as long as a
    /// mesh does: a screen or a panel that hides the world for a second would otherwise have the ground's atlas read and sent again,
    /// tens of milliseconds, in the frame that shows the world once more.
    /// </summary>
    private const int LargePictureIdleFrames = 60;

    private const int LargePictureTexels = 512 * 512;

    /// <summary>
    /// How many meshes' places on the device are kept ready: made while something covers the screen, and taken back from copies let
    /// go, so that a mesh first drawn in play, as a minigame's camera swings round, makes nothing on the managed heap.
    /// </summary>
    private const int SpareGeometries = 64;

    /// <summary>The same for pictures, which come back when drawn again after the device let them go.</summary>
    private const int SpareTextures = 64;

    private readonly Stack<GlGeometry> _spareGeometries = new(SpareGeometries);
    private readonly Stack<GlTexture> _spareTextures = new(SpareTextures);

    /// <summary>By each asset's <see cref="GraphicsAsset.Id"/>.</summary>
    private readonly Dictionary<int, GlCopy> _copies = [];
    private int _frame;

    public GlGeometry Get(Mesh mesh)
    {
        var geometry = Find<GlGeometry>(mesh)
            ?? Keep(mesh, _spareGeometries.TryPop(out var spare) ? spare : new GlGeometry(gl, instanceBuffer, startsAtInstance));
        geometry.Refresh(mesh);
        return geometry;
    }

    public GlDrawTarget Get(RenderTexture target) => Find<GlDrawTarget>(target) ?? Keep(target, NewTarget(target));

    /// <summary>Makes a texture ready to be read, and binds it to the active unit.</summary>
    /// <param name="isOnMesh">A mesh is drawn with it, as the ground is with its atlas, rather than a screen's interface.</param>
    public void Bind(Texture texture, bool isOnMesh = false)
    {
        if (texture is RenderTexture target)
        {
            Get(target).BindAsTexture();
            return;
        }

        var copy = Find<GlTexture>(texture) ?? Keep(texture, _spareTextures.TryPop(out var spare) ? spare : new GlTexture(gl));
        copy.IsOnMesh |= isOnMesh;
        copy.Bind(texture);
    }

    /// <summary>Whether the device holds a copy of the asset of this <see cref="GraphicsAsset.Id"/>.</summary>
    internal bool Holds(int assetId) => _copies.ContainsKey(assetId);

    internal int SpareGeometryCount => _spareGeometries.Count;

    internal int SpareTextureCount => _spareTextures.Count;

    /// <param name="isCovered">Something hid the whole screen in this frame, so that the time taken to make spares is not seen.</param>
    public void EndFrame(bool isCovered = false)
    {
        _frame++;
        var returnsMemory = false;
        foreach (var (id, copy) in _copies)
        {
            var isDropped = !copy.Asset.TryGetTarget(out var asset);
            if (asset is { IsDestroyed: false } && (asset is RenderTexture || _frame - copy.LastUsedFrame < IdleFramesOf(asset, copy)))
                continue;
            _copies.Remove(id);
            returnsMemory |= isDropped || IsLargePicture(asset!);
            if (copy is GlGeometry geometry && _spareGeometries.Count < SpareGeometries)
                _spareGeometries.Push(geometry.Emptied());
            else if (copy is GlTexture texture && _spareTextures.Count < SpareTextures)
                _spareTextures.Push(texture.Emptied());
            else
                copy.Dispose();
        }

        while (isCovered && _spareGeometries.Count < SpareGeometries)
            _spareGeometries.Push(new GlGeometry(gl, instanceBuffer, startsAtInstance));
        while (isCovered && _spareTextures.Count < SpareTextures)
            _spareTextures.Push(new GlTexture(gl));

        // The driver frees a picture or what a dropped level held into the native heap, which would keep its pages for later.
        if (returnsMemory)
            Memory.ReturnFreedNativeMemory();
    }

    /// <summary>
    /// The window has a single sample, so a screen of more is drawn apart and resolved into it. So is a screen of another size than
    /// the window's buffers, as one that a tool sizes for itself, or one asked for before the window has taken its new size: those
    /// buffers would hold, and give back, only the part of it that they cover.
    /// </summary>
    private GlDrawTarget NewTarget(RenderTexture target) =>
        target is { IsScreen: true, Samples: <= 1 } && windowSize?.Invoke() == (target.Width, target.Height)
            ? new GlWindowTarget(gl, target)
            : new GlTarget(gl, target);

    private static int IdleFramesOf(GraphicsAsset asset, GlCopy copy) =>
        IsLargePicture(asset) && copy is not GlTexture { IsOnMesh: true } ? LargePictureIdleFrames : IdleFrames;

    private static bool IsLargePicture(GraphicsAsset asset) =>
        asset is Texture { CanReleasePixels: true } picture && picture.Width * picture.Height > LargePictureTexels;

    private T? Find<T>(GraphicsAsset asset) where T : GlCopy
    {
        var copy = (T?)_copies.GetValueOrDefault(asset.Id);
        copy?.LastUsedFrame = _frame;
        return copy;
    }

    private T Keep<T>(GraphicsAsset asset, T copy) where T : GlCopy
    {
        copy.LastUsedFrame = _frame;
        copy.Asset.SetTarget(asset);
        _copies[asset.Id] = copy;
        return copy;
    }
}
