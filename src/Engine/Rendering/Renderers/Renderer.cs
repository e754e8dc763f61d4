using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Renderers;

/// <summary>Something that cameras draw. Materials are shared: assign a <see cref="Material.Copy"/> to change one object alone.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Enlistment> Enlisted = [];
    private static int _meshBoundsSeen;

    private int _slot = -1;
    private int _lastSeenFrame = -2;
    /// <summary>Made with the renderer, as its piece is built or cloned, so that a piece coming to life in play allocates nothing for it.</summary>
    private readonly Action _forgetBounds;

    protected Renderer() => _forgetBounds = ForgetBounds;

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

    /// <summary>
    /// The enabled renderers. A plain mesh's box kept there is current until the renderer moves or a mesh changes; any other's, for
    /// one moment of drawing.
    /// </summary>
    internal static Span<Enlistment> Active
    {
        get
        {
            if (Mesh.BoundsChanges != _meshBoundsSeen)
            {
                _meshBoundsSeen = Mesh.BoundsChanges;
                foreach (ref var enlisted in CollectionsMarshal.AsSpan(Enlisted))
                    enlisted.IsCurrent = false;
            }

            return CollectionsMarshal.AsSpan(Enlisted);
        }
    }

    internal void MarkSeen() => _lastSeenFrame = Graphics.FramesDrawn;

    /// <summary>The frame in which it was enabled, or last moved or changed its mesh.</summary>
    internal int LastMovedFrame { get; private set; }

    /// <summary>Keeps the layer that culling reads beside the box, where no renderer need be looked at.</summary>
    internal void RefreshLayer()
    {
        if (_slot >= 0)
            CollectionsMarshal.AsSpan(Enlisted)[_slot].Layer = SceneObject.Layer;
    }

    /// <summary>Takes the box that culling keeps as out of date.</summary>
    private protected void ForgetBounds()
    {
        LastMovedFrame = Graphics.FramesDrawn;
        if (_slot >= 0)
            CollectionsMarshal.AsSpan(Enlisted)[_slot].IsCurrent = false;
    }

    protected override void OnEnabled()
    {
        _slot = Enlisted.Count;
        LastMovedFrame = Graphics.FramesDrawn;
        Enlisted.Add(new Enlistment(this) { Layer = SceneObject.Layer });
        Transform.Moved += _forgetBounds;
    }

    protected override void OnDisabled()
    {
        if (_slot < 0)
            return;
        Transform.Moved -= _forgetBounds;
        var last = Enlisted[^1];
        Enlisted[_slot] = last;
        last.Renderer._slot = _slot;
        Enlisted.RemoveAt(Enlisted.Count - 1);
        _slot = -1;
    }

    /// <summary>An enabled renderer, with the box that culling last worked out for it.</summary>
    internal struct Enlistment(Renderer renderer)
    {
        public readonly Renderer Renderer = renderer;
        public readonly RendererKind Kind = KindOf(renderer);
        public Bounds Bounds;
        public bool IsCurrent;

        /// <summary>When the box was worked out, for a renderer whose box can change without its transform moving.</summary>
        public int Moment;

        public int Layer;

        private static RendererKind KindOf(Renderer renderer) => renderer switch
        {
            JointedMeshRenderer => RendererKind.Jointed,
            MeshRenderer when renderer.GetType() == typeof(MeshRenderer) => RendererKind.Mesh,
            MeshRenderer => RendererKind.OtherMesh,
            DynamicRenderer => RendererKind.Dynamic,
            _ => RendererKind.Other,
        };
    }

    /// <summary>The kinds up to <see cref="OtherMesh"/> draw a mesh.</summary>
    internal enum RendererKind : byte
    {
        /// <summary>A plain mesh renderer, whose box follows from its transform and its mesh alone.</summary>
        Mesh,
        Jointed,
        OtherMesh,
        Dynamic,
        Other,
    }
}
