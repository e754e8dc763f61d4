using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>Finds what a camera sees and what throws a shadow into its view.</summary>
internal sealed class Culler
{
    /// <summary>How much bigger than at rest a puppet is taken to be, for limbs and leaps.</summary>
    private const float PoseAllowance = 2;

    /// <summary>How many frames a caster must have stood still to be drawn into the map of what doesn't move.</summary>
    private const int SettlingFrames = 30;

    /// <summary>
    /// Where only what stands still throws a shadow into a map: in how many frames after it came a caster may move, as one growing in or
    /// falling into place does, and still throw its shadow, over those of what stands still, until it settles.
    /// </summary>
    private const int ArrivalFrames = 90;

    /// <summary>
    /// Where only what stands still throws a shadow into a map: how far, in metres, a caster that has settled may stray from where it
    /// settled, its box's middle or its size each way, and still be taken to stand there, as a find shaken by someone brushing past it
    /// does, so that its shadow stays in that map rather than leaving it and coming back.
    /// </summary>
    private const float ShakeReach = 0.15f;

    /// <summary>How many parts of a look a mask of casting parts tells apart.</summary>
    private const int MostParts = 64;

    /// <summary>
    /// Under a cover, how many times as wide and as high as the view the frame readies what it holds: as the cover lifts, a landing's
    /// camera moves on from where it stood, and what it then comes to, such as a find lying just off the screen, would otherwise have
    /// its program compiled in a frame the player sees.
    /// </summary>
    private const float CoveredReach = 2;

    private static readonly Matrix4x4 AroundTheView = Matrix4x4.CreateScale(1 / CoveredReach, 1 / CoveredReach, 1);

    private static int _moment;

    private readonly Material _shadowMaterial = new(Shader.Find("ShadowCaster")) { Cull = CullMode.Off, ColorWrite = false };

    private readonly List<StillCaster> _stillCasters = [];
    private readonly List<DynamicRenderer> _dynamicInView = [];
    private bool _stillCastersQueued;

    /// <summary>Whether only what stands still throws a shadow into a map, in this view, as with blob shadows for what moves.</summary>
    private bool _stillOnly;

    /// <summary>For a view drawn once, out of the frame's round, such as a picture taken: nothing of it is kept.</summary>
    private readonly ViewQueues _once = new();

    /// <summary>The queues of the camera culled last.</summary>
    private ViewQueues _queues;

    public Culler() => _queues = _once;

    public DrawQueue Visible => _queues.Visible;

    /// <summary>What throws a shadow and moves, sways or has just stopped.</summary>
    public DrawQueue Casters => _queues.Casters;

    /// <summary>
    /// What throws a shadow and has stood still for a while, which the map of what doesn't move holds. Queued only when asked for,
    /// since that map seldom needs drawing again: see <see cref="QueueStillCasters"/>.
    /// </summary>
    public DrawQueue StillCasters => _queues.StillCasters;

    /// <summary>In the order in which they would be queued, what <see cref="StillCasters"/> is made from.</summary>
    public ReadOnlySpan<StillCaster> StillCastersFound => CollectionsMarshal.AsSpan(_stillCasters);

    /// <summary>
    /// Whether <see cref="StillCastersFound"/> says all that the still casters would draw, as it does when each is a plain mesh's kept
    /// look; another renderer's materials may have changed unseen.
    /// </summary>
    public bool StillCastersAreKnown { get; private set; }

    public bool HasStillCasters => _stillCasters.Count > 0;

    public bool HasCasters => !Casters.IsEmpty || HasStillCasters;

    /// <summary>
    /// Where only what stands still throws a shadow into a map, and <see cref="Casters"/> holds what has just come and not yet settled:
    /// the last frame in which any of them moved.
    /// </summary>
    public int LastArrivalMove { get; private set; }

    /// <summary>Where on the shadow map the casters found lie: no shadow falls outside them.</summary>
    public CasterAreas CasterAreas { get; } = new();

    /// <summary>
    /// Where what moves throws a blob, and the view is covered: the meshes drawn of each puppet that throws one, the object of the blob
    /// holding a jointed body, which a view with no shadows at all may draw, as a fight's draws its fighters. Empty in any other view.
    /// </summary>
    public HashSet<Mesh> PuppetsUnderBlobs { get; } = [];

    /// <summary>While a covered view is culled: the meshes drawn under a blob and where each is drawn, and the objects of the blobs over a jointed body.</summary>
    private readonly List<(Mesh Mesh, Transform Place)> _underBlobs = [];
    private readonly HashSet<Transform> _puppetBlobs = [];

    /// <summary>
    /// Starts a moment of drawing, in which nothing moves: the views drawn in it share the boxes of what moves, worked out once.
    /// </summary>
    public static void BeginMoment() => _moment++;

    /// <summary>Counts the moments of drawing, so that what is worked out for one can be kept until the next.</summary>
    public static int Moment => _moment;

    /// <param name="isOnce">The view is drawn out of the frame's round of views: see <see cref="LetGoOfOnce"/>.</param>
    /// <param name="isReadyingAround">
    /// Something opaque hides the view, so what is drawn only readies its programs and states, and the device compiles them as it
    /// draws: what lies round the view is drawn too (see <see cref="CoveredReach"/>), though it counts as out of view, and its shadows
    /// as the view's are.
    /// </param>
    /// <param name="isCovered">Something opaque hides the view, so what is drawn only readies its programs and states.</param>
    public void Cull(
        Camera camera, in ShadowView shadows, bool withShadows, bool isOnce = false, bool isReadyingAround = false, bool isCovered = false)
    {
        // Each camera keeps its own, so that what it queued in the last frame is there for it to queue again.
        _queues = isOnce ? _once : camera.Queues ??= new ViewQueues();
        var materials = DrawQueue.MaterialChanges.Now;
        Visible.Restart();
        Casters.Restart();
        StillCasters.Restart();
        _stillCasters.Clear();
        (_stillCastersQueued, StillCastersAreKnown, _stillOnly, LastArrivalMove) = (false, true, QualitySettings.BlobShadows, int.MinValue);
        CasterAreas.Clear();
        PuppetsUnderBlobs.Clear();
        var notesBlobs = isCovered && _stillOnly;
        var frustum = new Frustum(camera.ViewProjection);
        var around = isReadyingAround ? new Frustum(camera.ViewProjection * AroundTheView) : frustum;
        var (eye, mask) = (camera.Transform.Position, camera.CullingMask);
        if (AnimatedComponent.Holding.Count > 0)
            ShowPosesInView(frustum, around, isReadyingAround, mask);
        var forward = camera.Orthographic ? camera.Transform.Forward : (Vector3?)null;
        var smallestCaster = QualitySettings.SmallestShadowCaster / 2;
        var looks = Renderer.Drawn;
        var frame = Graphics.FramesDrawn;
        var enlistments = Renderer.Active;
        for (var slot = 0; slot < enlistments.Length; slot++)
        {
            ref var enlisted = ref enlistments[slot];

            // The layer and the kept box rule out most of an island without a look at the renderer itself.
            if (!mask.Contains(enlisted.Layer) || enlisted.ShowsNothing)
                continue;

            ref readonly var bounds = ref BoundsNow(ref enlisted, ref looks[slot], frame);
            var isInView = frustum.Touches(bounds);
            var isDrawn = isInView || (isReadyingAround && around.Touches(bounds));

            // A plain mesh scaled to nothing, as one is while it pops in or out, covers no pixel of a view or a shadow map, however its
            // program moves its corners: they all start from one point. It still counts as in view, for whatever waits on that to grow it.
            // A renderer that has lost its mesh goes on, so that its look lets go of the mesh.
            if (enlisted is { Kind: Renderer.RendererKind.Mesh, Mesh: not null } && bounds.Extents == Vector3.Zero)
            {
                if (isInView)
                    enlisted.LastSeenFrame = frame;
                continue;
            }

            var mayCast = withShadows && enlisted.Kind <= Renderer.RendererKind.OtherMesh && IsBigEnough(bounds, smallestCaster)
                && shadows.MayShadowTheView(bounds, isInView);
            if (!isDrawn && !mayCast)
                continue;

            var distance = isDrawn ? (forward is { } axis ? Vector3.Dot(bounds.Center - eye, axis) : Vector3.Distance(bounds.Center, eye)) : 0;
            if (isInView)
                enlisted.LastSeenFrame = frame;

            var renderer = enlisted.Renderer;
            if (notesBlobs && isDrawn)
                NoteUnderBlob(ref enlisted);
            if (enlisted.Kind == Renderer.RendererKind.Mesh)
            {
                ref var look = ref looks[slot];
                Renderer.CurrentLook(ref look, renderer);
                if (look.Mesh is { } mesh)
                {
                    if (AddLook(ref look, mesh, ref enlisted, slot, isDrawn, mayCast, distance))
                        CasterAreas.Add(shadows.AreaOf(bounds));
                    continue;
                }
            }

            if (isDrawn)
                AddVisible(renderer, enlisted.Kind, distance);

            // The kinds that may cast draw a mesh, so no type test is needed.
            if (mayCast && Unsafe.As<MeshRenderer>(renderer) is { CastsShadows: true, Mesh: { } castMesh } caster
                && (!_stillOnly || caster.CastsStillShadows))
            {
                var isJointed = enlisted.Kind == Renderer.RendererKind.Jointed;
                var isStill = !isJointed && IsStill(ref enlisted, castMesh);
                if (_stillOnly && ((!isStill && (isJointed || !IsArriving(enlisted))) || IsUnderBlob(ref enlisted)))
                    continue;
                var isCasting = HasCastingMaterial(caster);
                if (isCasting)
                    CasterAreas.Add(shadows.AreaOf(bounds));
                if (!isStill)
                {
                    AddCaster(caster, castMesh, isJointed, Casters);
                    if (isCasting)
                        NoteArrival(enlisted);
                    continue;
                }

                _stillCasters.Add(new StillCaster(caster, slot));
                StillCastersAreKnown = false;
            }
        }

        if (notesBlobs)
            FindPuppetsUnderBlobs();

        // What the last frame queued beyond this one's goes now, so that a queue left undrawn holds no mesh of the last; the still
        // casters, seldom drawn, are queued afresh when asked for.
        Visible.Settle(materials);
        Casters.Settle(materials);
        StillCasters.Settle();
    }

    /// <summary>
    /// Poses each model whose nodes wait for their pose that the view may draw, before anything of it is culled, so that it is culled,
    /// queued and drawn as it stands now: nobody saw it in the last frame, but it may have come into view since, or the camera may
    /// have turned to it.
    /// </summary>
    private static void ShowPosesInView(in Frustum frustum, in Frustum around, bool isReadyingAround, LayerMask mask)
    {
        var enlistments = Renderer.Active;
        var looks = Renderer.Drawn;
        var (frame, holding) = (Graphics.FramesDrawn, AnimatedComponent.Holding);
        for (var i = holding.Count - 1; i >= 0; i--)
        {
            var model = holding[i];
            if ((model.DrawnLayers & mask) == LayerMask.None)
                continue;
            foreach (var renderer in model.Drawn)
            {
                var slot = renderer.Slot;
                if (slot < 0 || !mask.Contains(enlistments[slot].Layer))
                    continue;
                ref readonly var bounds = ref BoundsNow(ref enlistments[slot], ref looks[slot], frame);
                if (!frustum.Touches(bounds) && !(isReadyingAround && around.Touches(bounds)))
                    continue;

                model.ShowHeldPose();

                // A puppet's box follows its joints, which it does not hear move: it is worked out again from the pose.
                foreach (var drawn in model.Drawn)
                {
                    if (drawn.Slot >= 0)
                        enlistments[drawn.Slot].IsCurrent = false;
                }

                break;
            }
        }
    }

    /// <summary>
    /// For a frame that nobody sees: marks what the camera has in view, as <see cref="Cull"/> would, and queues nothing.
    /// </summary>
    /// <returns>The renderers in view that make their own triangles, which drawing the view would have them make.</returns>
    public List<DynamicRenderer> MarkInView(Camera camera)
    {
        _dynamicInView.Clear();
        var frustum = new Frustum(camera.ViewProjection);
        var mask = camera.CullingMask;
        var looks = Renderer.Drawn;
        var frame = Graphics.FramesDrawn;
        var enlistments = Renderer.Active;
        for (var slot = 0; slot < enlistments.Length; slot++)
        {
            ref var enlisted = ref enlistments[slot];
            if (!mask.Contains(enlisted.Layer) || enlisted.ShowsNothing || !frustum.Touches(BoundsNow(ref enlisted, ref looks[slot], frame)))
                continue;

            enlisted.LastSeenFrame = frame;
            if (enlisted.Kind > Renderer.RendererKind.OtherMesh && enlisted.Renderer is DynamicRenderer { Material: not null } dynamic)
                _dynamicInView.Add(dynamic);
        }

        return _dynamicInView;
    }

    /// <summary>
    /// Lets go of what a view drawn once queued, meshes and materials with it, since it may not be drawn again for long, as a camera
    /// that takes a portrait now and then.
    /// </summary>
    public void LetGoOfOnce()
    {
        _once.Visible.Forget();
        _once.Casters.Forget();
        _once.StillCasters.Forget();
    }

    /// <summary>Queues a plain mesh's draws and shadows from what culling keeps of it, reading neither the renderer nor its transform.</summary>
    /// <returns>Whether it throws a shadow.</returns>
    private bool AddLook(
        ref Renderer.Look look, Mesh mesh, ref Renderer.Enlistment enlisted, int slot, bool isInView, bool mayCast, float distance)
    {
        if (isInView)
            Visible.Add(look, mesh, distance);

        if (!mayCast || !look.CastsShadows || (_stillOnly && !look.CastsStillShadows))
            return false;

        // The depth that a caster leaves in either map is the same, so one of more parts than a mask holds goes with what moves, unless
        // nothing does: then it goes with what stands still as another renderer would, by its materials.
        var hasSettled = HasSettled(ref enlisted) && (!look.Sways || _stillOnly);
        if (_stillOnly && ((!hasSettled && !IsArriving(enlisted)) || IsUnderBlob(ref enlisted)))
            return false;
        var parts = CastingParts(ref look);
        if (hasSettled && look.PartCount > MostParts && _stillOnly)
        {
            _stillCasters.Add(new StillCaster(enlisted.Renderer, slot));
            StillCastersAreKnown = false;
        }
        else if (!hasSettled || look.PartCount > MostParts)
        {
            AddShadows(look, mesh, Casters, parts);
            if (parts != 0 || look.PartCount > MostParts)
                NoteArrival(enlisted);
        }
        else if (parts != 0)
            _stillCasters.Add(new StillCaster(enlisted.Renderer, look, parts, enlisted.Resettlings, slot));
        return parts != 0 || look.PartCount > MostParts;
    }

    /// <summary>Queues what <see cref="StillCastersFound"/> holds, once a frame, in the order that culling found it.</summary>
    public void QueueStillCasters()
    {
        if (_stillCastersQueued)
            return;
        _stillCastersQueued = true;
        var looks = Renderer.Drawn;
        foreach (ref readonly var still in StillCastersFound)
        {
            if (still.Parts == 0)
            {
                var caster = Unsafe.As<MeshRenderer>(still.Renderer);
                AddCaster(caster, caster.Mesh!, isJointed: false, StillCasters);
                continue;
            }

            ref readonly var look = ref looks[still.Slot];
            AddShadows(look, look.Mesh!, StillCasters, still.Parts);
        }
    }

    /// <summary>
    /// Of the first <see cref="MostParts"/> parts, the first whose material casts shadows for each sub-mesh, one bit each, with those
    /// sub-meshes; kept with the look until a material is set to cast or not, so that its materials are not read each frame. Every
    /// part's shadow is drawn with one material, so a second part of a sub-mesh, as a pass drawn before a fading object's own, would
    /// only leave the same depths again.
    /// </summary>
    private static ulong CastingParts(ref Renderer.Look look)
    {
        if (look.CastersSeen == Material.ShadowChanges)
            return look.CastingParts;

        // The last bit stands for that sub-mesh and any after it, which are never taken for one another.
        const int LastSubMesh = MostParts - 1;
        var (parts, subMeshes) = (0UL, 0UL);
        for (var i = 0; i < Math.Min(look.PartCount, MostParts); i++)
        {
            ref readonly var part = ref look.Parts[i];
            var subMesh = 1UL << Math.Min(part.SubMesh, LastSubMesh);
            if (!part.Material.CastsShadows || (part.SubMesh < LastSubMesh && (subMeshes & subMesh) != 0))
                continue;
            parts |= 1UL << i;
            subMeshes |= subMesh;
        }

        (look.CastingParts, look.CastingSubMeshes, look.CastersSeen) = (parts, subMeshes, Material.ShadowChanges);
        return parts;
    }

    private void AddShadows(in Renderer.Look look, Mesh mesh, DrawQueue casters, ulong parts)
    {
        if (look.PartCount <= MostParts)
        {
            casters.Add(look, mesh, _shadowMaterial, parts);
            return;
        }

        for (var i = 0; i < look.PartCount; i++)
        {
            ref readonly var part = ref look.Parts[i];
            if (i < MostParts ? (parts & 1UL << i) != 0 : part.Material.CastsShadows)
                casters.Add(look, mesh, _shadowMaterial, part, distance: 0);
        }
    }

    /// <summary>The renderer's box as it stands, with a plain mesh's kept placement moved along with the anchor it follows.</summary>
    private static ref readonly Bounds BoundsNow(ref Renderer.Enlistment enlisted, ref Renderer.Look look, int frame)
    {
        if (enlisted.Anchor is { } anchor)
            FollowAnchor(ref enlisted, ref look, anchor.AnchorPosition, frame);
        return ref CullingBounds(ref enlisted);
    }

    private static ref readonly Bounds CullingBounds(ref Renderer.Enlistment enlisted)
    {
        var isSteady = enlisted.Kind == Renderer.RendererKind.Mesh;
        if (enlisted.IsCurrent && (isSteady ? KeepsShape(ref enlisted) : enlisted.Moment == _moment))
            return ref enlisted.Bounds;

        var renderer = enlisted.Renderer;
        var bounds = renderer.Bounds;
        enlisted.Bounds = enlisted.Kind == Renderer.RendererKind.Jointed
            ? new Bounds(bounds.Center, new Vector3(bounds.Extents.Length() * PoseAllowance * 2))
            : bounds;
        (enlisted.IsCurrent, enlisted.Moment) = (true, _moment);
        if (isSteady)
        {
            var mesh = Unsafe.As<MeshRenderer>(renderer).Mesh;
            (enlisted.Mesh, enlisted.MeshId, enlisted.MeshShape, enlisted.ShapeChanges) = (mesh, mesh?.Id ?? 0, mesh?.Shape ?? 0, Mesh.Reshapes.Count);
            var anchor = renderer.Transform.Anchor;
            (enlisted.Anchor, enlisted.AnchorSeen) = (anchor, anchor?.AnchorPosition ?? default);
        }

        return ref enlisted.Bounds;
    }

    /// <summary>
    /// Moves a plain mesh's kept box and placement by as much as the anchor it follows has moved since they were worked out, as its
    /// transform will when next read, so that a whole map sliding under a boat is not worked out again renderer by renderer.
    /// </summary>
    private static void FollowAnchor(ref Renderer.Enlistment enlisted, ref Renderer.Look look, Vector3 anchorPosition, int frame)
    {
        if (anchorPosition == enlisted.AnchorSeen)
            return;

        var offset = anchorPosition - enlisted.AnchorSeen;
        (enlisted.AnchorSeen, enlisted.LastMovedFrame) = (anchorPosition, frame);
        if (enlisted.IsCurrent)
            enlisted.Bounds.Center += offset;
        if (look.IsPlaced)
            look.ToWorld = look.ToWorld.Shifted(offset);
    }

    /// <summary>
    /// Whether a plain mesh's box still holds for its mesh's shape. A mesh that changes every frame, such as a boat's wake, leaves
    /// the others' boxes as they are; only a mesh that may be the one changed is looked at.
    /// </summary>
    private static bool KeepsShape(ref Renderer.Enlistment enlisted)
    {
        var reshapes = Mesh.Reshapes;
        if (enlisted.ShapeChanges == reshapes.Count)
            return true;
        if (enlisted.Mesh is { } mesh && reshapes.MayHaveChanged(enlisted.MeshId, enlisted.ShapeChanges) && mesh.Shape != enlisted.MeshShape)
            return false;
        enlisted.ShapeChanges = reshapes.Count;
        return true;
    }

    private static bool IsBigEnough(in Bounds bounds, float smallestExtent) =>
        MathF.Max(bounds.Extents.X, MathF.Max(bounds.Extents.Y, bounds.Extents.Z)) >= smallestExtent;

    private void AddVisible(Renderer renderer, Renderer.RendererKind kind, float distance)
    {
        if (kind > Renderer.RendererKind.OtherMesh)
        {
            if (renderer is DynamicRenderer { Material: { } material } dynamic)
                Visible.Add(dynamic, material, distance);
            return;
        }

        var solid = Unsafe.As<MeshRenderer>(renderer);
        if (solid.Mesh is not { } mesh)
            return;
        var (materials, lastSubMesh, isJointed) = (renderer.Materials, mesh.SubMeshCount - 1, kind == Renderer.RendererKind.Jointed);
        for (var i = 0; i < materials.Length; i++)
        {
            if (materials[i] is { } material)
                Visible.Add(solid, isJointed, mesh, Math.Min(i, lastSubMesh), material, distance);
        }
    }

    /// <summary>
    /// A renderer that throws a shadow and stands still, as culling found it: with a plain mesh's look's mesh and the parts of it that
    /// cast, it stands for what queueing it would draw into the map, but for its placement, which stays while it stands still. Another
    /// renderer has no parts.
    /// </summary>
    internal readonly struct StillCaster
    {
        public StillCaster(Renderer renderer, int slot) => (Renderer, Slot) = (renderer, slot);

        public StillCaster(Renderer renderer, in Renderer.Look look, ulong parts, int resettlings, int slot) =>
            (Renderer, MeshId, MeshVersion, SubMeshes, Parts, Resettlings, Slot) =
            (renderer, look.MeshId, look.MeshVersion, look.CastingSubMeshes, parts, resettlings, slot);

        public Renderer Renderer { get; }

        public int MeshId { get; }

        public int MeshVersion { get; }

        /// <summary>Those that the casting parts draw, one bit each: every part's shadow is drawn with one material, so these make it.</summary>
        public ulong SubMeshes { get; }

        public ulong Parts { get; }

        /// <summary>Of its enlistment: see <see cref="Renderer.Enlistment.Resettlings"/>.</summary>
        public int Resettlings { get; }

        public int Slot { get; }

        /// <summary>
        /// Whether the two leave the same depths in the map: the same renderer, settled in the same place, drawing the same sub-meshes
        /// of the same mesh, whatever materials, tint or order it draws them with, as a tree that fades behind the crew; where each is
        /// found in the lists of renderers does not matter.
        /// </summary>
        public bool DrawsAs(in StillCaster other) =>
            ReferenceEquals(Renderer, other.Renderer) && (MeshId, MeshVersion, SubMeshes, Resettlings, Parts == 0)
            == (other.MeshId, other.MeshVersion, other.SubMeshes, other.Resettlings, other.Parts == 0);
    }

    /// <summary>
    /// Whether a mesh that is not a puppet has stood still long enough for the map of what doesn't move; one that sways goes there only
    /// when that map is drawn out of the wind.
    /// </summary>
    private bool IsStill(ref Renderer.Enlistment enlisted, Mesh mesh) => HasSettled(ref enlisted) && (!mesh.Sways || _stillOnly);

    /// <summary>
    /// Whether a renderer has stood still long enough for the map of what doesn't move. Where only what stands still throws a shadow into
    /// a map, one that has not moved since the frame that set it up, as an island just built, has at once, rather than going without;
    /// and one that has settled stays so while it strays no further than <see cref="ShakeReach"/> from where it did.
    /// </summary>
    private bool HasSettled(ref Renderer.Enlistment enlisted)
    {
        var hasSettled = enlisted.LastMovedFrame < Graphics.FramesDrawn - SettlingFrames;
        if (!_stillOnly)
            return hasSettled;

        if (hasSettled || enlisted.LastMovedFrame == enlisted.EnabledFrame)
        {
            // One that comes to rest where it was shaken to, not where it settled, is drawn into the map again where it now stands.
            if (!enlisted.IsNearSettled)
                (enlisted.SettledBounds, enlisted.IsNearSettled) = (enlisted.Bounds, true);
            else if (enlisted.Bounds != enlisted.SettledBounds)
                (enlisted.SettledBounds, enlisted.Resettlings) = (enlisted.Bounds, enlisted.Resettlings + 1);
            return true;
        }

        return enlisted.IsNearSettled = enlisted.IsNearSettled && IsShake(enlisted.Bounds, enlisted.SettledBounds);
    }

    private static bool IsShake(in Bounds now, in Bounds settled)
    {
        var (moved, grown) = (Vector3.Abs(now.Center - settled.Center), Vector3.Abs(now.Extents - settled.Extents));
        return MathF.Max(moved.X, MathF.Max(moved.Y, moved.Z)) <= ShakeReach && MathF.Max(grown.X, MathF.Max(grown.Y, grown.Z)) <= ShakeReach;
    }

    /// <summary>
    /// Whether a caster that has not settled has moved only in the first frames after it came, as one growing in or falling into place
    /// does: see <see cref="ArrivalFrames"/>. One that keeps moving is no longer arriving once they are past.
    /// </summary>
    private static bool IsArriving(in Renderer.Enlistment enlisted) => enlisted.LastMovedFrame - enlisted.EnabledFrame <= ArrivalFrames;

    private void NoteArrival(in Renderer.Enlistment enlisted)
    {
        if (_stillOnly)
            LastArrivalMove = Math.Max(LastArrivalMove, enlisted.LastMovedFrame);
    }

    /// <summary>
    /// Whether the renderer is part of what throws a <see cref="BlobShadow"/>, which is then its only shadow, as found again only once a
    /// blob has come or gone, or the tree has changed: moving does not take it out from under its blob.
    /// </summary>
    private static bool IsUnderBlob(ref Renderer.Enlistment enlisted)
    {
        var (blobs, tree) = (BlobShadow.Changes, SceneObject.TreeChanges);
        if (enlisted.BlobsSeen != blobs || enlisted.TreeSeen != tree)
            (enlisted.IsUnderBlob, enlisted.BlobsSeen, enlisted.TreeSeen) = (BlobShadow.IsUnder(enlisted.Renderer.Transform), blobs, tree);
        return enlisted.IsUnderBlob;
    }

    private void NoteUnderBlob(ref Renderer.Enlistment enlisted)
    {
        if (enlisted.Kind > Renderer.RendererKind.OtherMesh || !IsUnderBlob(ref enlisted))
            return;
        var renderer = Unsafe.As<MeshRenderer>(enlisted.Renderer);
        if (renderer.Mesh is { } mesh)
            _underBlobs.Add((mesh, renderer.Transform));
        if (enlisted.Kind == Renderer.RendererKind.Jointed && BlobShadow.Over(renderer.Transform) is { } blob)
            _puppetBlobs.Add(blob);
    }

    private void FindPuppetsUnderBlobs()
    {
        foreach (var (mesh, place) in _underBlobs)
        {
            if (BlobShadow.Over(place) is { } blob && _puppetBlobs.Contains(blob))
                PuppetsUnderBlobs.Add(mesh);
        }

        _underBlobs.Clear();
        _puppetBlobs.Clear();
    }

    private static bool HasCastingMaterial(MeshRenderer renderer)
    {
        foreach (var material in renderer.Materials)
        {
            if (material is { CastsShadows: true })
                return true;
        }

        return false;
    }

    private void AddCaster(MeshRenderer renderer, Mesh mesh, bool isJointed, DrawQueue casters)
    {
        var (materials, lastSubMesh) = (renderer.Materials, mesh.SubMeshCount - 1);
        for (var i = 0; i < materials.Length; i++)
        {
            if (materials[i] is { CastsShadows: true })
                casters.Add(renderer, isJointed, mesh, Math.Min(i, lastSubMesh), _shadowMaterial, distance: 0);
        }
    }
}
