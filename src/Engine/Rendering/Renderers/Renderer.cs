using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Renderers;

/// <summary>Something that cameras draw. Materials are shared: assign a <see cref="Material.Copy"/> to change one object alone.</summary>
public abstract class Renderer : Component
{
    /// <summary>A part of one material that fades draws a pass that hides its far side before it, so it may come to draw two.</summary>
    private const int LookPartsAtLeast = 2;

    private static readonly List<Enlistment> Enlisted = [];

    // What each plain mesh draws, in the same places as Enlisted, so that culling finds it without reading the renderer.
    private static readonly List<Look> Looks = [];

    /// <summary>Counts the looks described, so that each description has a mark of its own.</summary>
    private static int _descriptions;

    private int _slot = -1;
    /// <summary>One for each sub-mesh. Any more draw the last sub-mesh again; an empty place draws nothing.</summary>
    /// <remarks>Assign the array again, or set <see cref="Material"/>, after changing a place in it.</remarks>
    public Material?[] Materials
    {
        get;
        set
        {
            field = value;
            if (KeepsLook && LookParts.Length < value.Length)
                LookParts = new Part[Math.Max(value.Length, LookPartsAtLeast)];
            ForgetLook();
        }
    } = [];

    /// <summary>Room for a kept look's parts, one for each material, made as the materials are given, so that drawing allocates nothing.</summary>
    private protected Part[] LookParts { get; private set; } = [];

    /// <summary>Whether culling keeps what this renderer draws, as <see cref="Look"/>.</summary>
    private protected virtual bool KeepsLook => false;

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
            {
                Materials[0] = value;
                ForgetLook();
            }
        }
    }

    /// <summary>Orders draws within a render queue, before distance does; lower draws first.</summary>
    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            ForgetLook();
        }
    }

    /// <summary>The box round what is drawn, in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>
    /// Tells culling that it has nothing to draw for now, as a particle system with no particle, until told otherwise:
    /// it is then passed by, its box not worked out, and is in no view.
    /// </summary>
    private protected bool ShowsNothing
    {
        set
        {
            if (_slot >= 0)
                CollectionsMarshal.AsSpan(Enlisted)[_slot].ShowsNothing = value;
        }
    }

    /// <summary>Its place among <see cref="Active"/> while it is enabled, or -1.</summary>
    internal int Slot => _slot;

    /// <summary>Whether any camera had it in view in the last frame. A particle system with nothing to draw is in no view.</summary>
    /// <remarks>Read in place: the list's indexer would copy the whole enlistment, for many callers in every frame.</remarks>
    public bool IsVisible => _slot >= 0 && CollectionsMarshal.AsSpan(Enlisted)[_slot].LastSeenFrame >= Graphics.FramesDrawn - 1;

    /// <summary>
    /// The enabled renderers. A plain mesh's box kept there is current until the renderer moves or its mesh changes shape; any
    /// other's, for one moment of drawing.
    /// </summary>
    internal static Span<Enlistment> Active => CollectionsMarshal.AsSpan(Enlisted);

    /// <summary>What the enabled plain meshes draw, in the places of <see cref="Active"/>.</summary>
    internal static Span<Look> Drawn => CollectionsMarshal.AsSpan(Looks);

    /// <summary>Counts the changes of any renderer's layer, so that what is kept of the layers of many need not read each.</summary>
    internal static int LayerChanges { get; private set; }

    /// <summary>Keeps the layer that culling reads beside the box, where no renderer need be looked at.</summary>
    internal void RefreshLayer()
    {
        LayerChanges++;
        if (_slot >= 0)
            CollectionsMarshal.AsSpan(Enlisted)[_slot].Layer = SceneObject.Layer;
    }

    internal override void OnWorldPlacementStale() => ForgetBounds();

    // Under another parent its world placement may be another.
    protected override void OnParentChanged() => ForgetBounds();

    /// <summary>Takes the box and the placement that culling keeps as out of date.</summary>
    private protected void ForgetBounds()
    {
        if (_slot < 0)
            return;
        ref var enlisted = ref CollectionsMarshal.AsSpan(Enlisted)[_slot];
        (enlisted.IsCurrent, enlisted.LastMovedFrame) = (false, Graphics.FramesDrawn);
        CollectionsMarshal.AsSpan(Looks)[_slot].IsPlaced = false;
    }

    /// <summary>Takes what culling keeps of the draw, its materials, mesh, tint and order, as out of date.</summary>
    private protected void ForgetLook()
    {
        if (_slot >= 0)
            CollectionsMarshal.AsSpan(Looks)[_slot].IsCurrent = false;
    }

    /// <summary>Fills in what a plain mesh draws, for culling to keep until something in it changes.</summary>
    private protected virtual void DescribeLook(ref Look look) { }

    /// <summary>Brings the placement of a kept look up to date, after the renderer has moved.</summary>
    private protected virtual void PlaceLook(ref Look look) { }

    /// <summary>What the renderer in this place draws, brought up to date; only a plain mesh describes one.</summary>
    /// <remarks>Static, so that a look that holds reads nothing of the renderer.</remarks>
    internal static ref readonly Look CurrentLook(ref Look look, Renderer renderer)
    {
        var edits = Mesh.Edits;
        if (look.IsCurrent && (look.MeshChanges == edits.Count || look.Mesh is not { } mesh
            || !edits.MayHaveChanged(look.MeshId, look.MeshChanges) || mesh.Version == look.MeshVersion))
        {
            look.MeshChanges = edits.Count;
            if (!look.IsPlaced)
            {
                renderer.PlaceLook(ref look);
                look.IsPlaced = true;
            }

            return ref look;
        }

        look = default;
        renderer.DescribeLook(ref look);
        (look.IsCurrent, look.IsPlaced, look.MeshChanges, look.Description) = (true, true, edits.Count, ++_descriptions);
        look.CastersSeen = -1;
        return ref look;
    }

    protected override void OnEnabled()
    {
        _slot = Enlisted.Count;
        Enlisted.Add(new Enlistment(this) { Layer = SceneObject.Layer, LastMovedFrame = Graphics.FramesDrawn, EnabledFrame = Graphics.FramesDrawn, LastSeenFrame = -2, BlobsSeen = -1 });
        Looks.Add(default);
        Transform.AddPlacementListener(this);
    }

    protected override void OnDisabled()
    {
        if (_slot < 0)
            return;
        Transform.RemovePlacementListener();
        var last = Enlisted.Count - 1;
        Enlisted[_slot] = Enlisted[last];
        Looks[_slot] = Looks[last];
        Enlisted[_slot].Renderer._slot = _slot;
        Enlisted.RemoveAt(last);
        Looks.RemoveAt(last);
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

        /// <summary>It draws nothing for now, so culling passes it by: see <see cref="Renderer.ShowsNothing"/>.</summary>
        public bool ShowsNothing;

        /// <summary>For a plain mesh, the mesh its box was worked out from, with its id and its shape then.</summary>
        public Mesh? Mesh;

        public int MeshId;

        public int MeshShape;

        /// <summary>The count of all meshes' changes of shape when the box was last known to hold.</summary>
        public int ShapeChanges;

        /// <summary>The frame in which it was enabled, or last moved or changed its mesh.</summary>
        public int LastMovedFrame;

        /// <summary>The frame in which it was enabled: what it did then was its setting up, not a move.</summary>
        public int EnabledFrame;

        /// <summary>The last frame in which a camera had it in view.</summary>
        public int LastSeenFrame;

        /// <summary>
        /// Whether its object or one above it throws a <see cref="BlobShadow"/>, as last found: that holds while no blob has come or gone
        /// since (<see cref="BlobsSeen"/>) and no object has changed its parent or its components, or been switched on or off
        /// (<see cref="TreeSeen"/>). A hat on a posed head moves in every frame, but stays under the same blob.
        /// </summary>
        public bool IsUnderBlob;

        public int BlobsSeen;

        public int TreeSeen;

        /// <summary>For a plain mesh, the transform's anchor when its box was worked out, and where the box and the look were placed for it.</summary>
        public Transform? Anchor;

        public Vector3 AnchorSeen;

        /// <summary>
        /// Where only what stands still throws a shadow into a map: the box it had when it last settled and joined that map, while it has
        /// strayed no further than a shake from there since (<see cref="IsNearSettled"/>).
        /// </summary>
        public Bounds SettledBounds;

        public bool IsNearSettled;

        /// <summary>Counts the times it has settled again elsewhere than the map has it, after straying no further than a shake.</summary>
        public int Resettlings;

        private static RendererKind KindOf(Renderer renderer) => renderer switch
        {
            JointedMeshRenderer => RendererKind.Jointed,
            MeshRenderer when renderer.GetType() == typeof(MeshRenderer) => RendererKind.Mesh,
            MeshRenderer => RendererKind.OtherMesh,
            DynamicRenderer => RendererKind.Dynamic,
            _ => RendererKind.Other,
        };
    }

    /// <summary>
    /// What a plain mesh draws: enough to queue its draws and shadows without reading the renderer, its transform, its materials or
    /// its mesh's indices. It holds until the renderer moves or changes any of them, or the mesh changes.
    /// </summary>
    internal struct Look
    {
        /// <summary>Null where the renderer draws nothing.</summary>
        public Mesh? Mesh;

        /// <summary>From the first, <see cref="PartCount"/> of them: one for each material that draws something, in their order.</summary>
        public Part[] Parts;

        public int PartCount;

        public PackedMatrix ToWorld;
        public Color Tint;
        public int SortingOrder;
        public int MeshId;
        public int MeshVersion;

        /// <summary>The count of all meshes' changes when the mesh was last seen unchanged.</summary>
        public int MeshChanges;

        /// <summary>
        /// Differs for each description, so that a look with the same mark draws what it drew then; only its placement may have
        /// changed since, and moving makes a renderer's enlistment say so.
        /// </summary>
        public int Description;

        /// <summary>Which parts' materials cast shadows, one bit each, as culling last found them.</summary>
        public ulong CastingParts;

        /// <summary>The sub-meshes that the parts in <see cref="CastingParts"/> draw, one bit each.</summary>
        public ulong CastingSubMeshes;

        /// <summary>The count of materials' changes of shadow casting when <see cref="CastingParts"/> was found; -1 before.</summary>
        public int CastersSeen;

        public bool IsMirrored;
        public bool CastsShadows;
        public bool CastsStillShadows;
        public bool Sways;
        public bool IsCurrent;

        /// <summary>False once the renderer has moved: only its placement is then out of date.</summary>
        public bool IsPlaced;
    }

    /// <summary>A material and the sub-mesh that it draws.</summary>
    internal readonly record struct Part(Material Material, int SubMesh, int IndexCount);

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
