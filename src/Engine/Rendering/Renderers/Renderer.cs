using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Renderers;

/// <summary>Something that cameras draw. Materials are shared: assign a <see cref="Material.Copy"/> to change one object alone.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Enlisted = [];

    private int _slot = -1;
    private int _lastSeenFrame = -2;

    /// <summary>One for each sub-mesh. Any more draw the last sub-mesh again; an empty place draws nothing.</summary>
    public Material?[] Materials { get; set; } = [];

    /// <summary>The first of <see cref="Materials"/>.</summary>
    [Cloned(false)]
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set
        {
            if (Materials.Length == 0)
                Materials = [value];
            else
                Materials[0] = value;
        }
    }

    /// <summary>Orders draws within a render queue, before distance does; lower draws first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The box round what is drawn, in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether any camera had it in view in the last frame.</summary>
    public bool IsVisible => _slot >= 0 && _lastSeenFrame >= Graphics.FramesDrawn - 1;

    internal static ReadOnlySpan<Renderer> Active => CollectionsMarshal.AsSpan(Enlisted);

    internal void MarkSeen() => _lastSeenFrame = Graphics.FramesDrawn;

    protected override void OnEnabled()
    {
        _slot = Enlisted.Count;
        Enlisted.Add(this);
    }

    protected override void OnDisabled()
    {
        if (_slot < 0)
            return;
        var last = Enlisted[^1];
        Enlisted[_slot] = last;
        last._slot = _slot;
        Enlisted.RemoveAt(Enlisted.Count - 1);
        _slot = -1;
    }
}
