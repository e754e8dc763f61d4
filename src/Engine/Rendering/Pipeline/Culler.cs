using System.Runtime.CompilerServices;

namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>Finds what a camera sees and what throws a shadow into its view.</summary>
internal sealed class Culler
{
    /// <summary>How much bigger than at rest a puppet is taken to be, for limbs and leaps.</summary>
    private const float PoseAllowance = 2;

    /// <summary>How many frames a caster must have stood still to be drawn into the map of what doesn't move.</summary>
    private const int SettlingFrames = 30;

    private static int _moment;

    private readonly Material _shadowMaterial = new(Shader.Find("ShadowCaster")) { Cull = CullMode.Off, ColorWrite = false };

    public DrawQueue Visible { get; } = new();

    /// <summary>What throws a shadow and moves, sways or has just stopped.</summary>
    public DrawQueue Casters { get; } = new();

    /// <summary>What throws a shadow and has stood still for a while, which the map of what doesn't move holds.</summary>
    public DrawQueue StillCasters { get; } = new();

    public bool HasCasters => !Casters.IsEmpty || !StillCasters.IsEmpty;

    /// <summary>
    /// Starts a moment of drawing, in which nothing moves: the views drawn in it share the boxes of what moves, worked out once.
    /// </summary>
    public static void BeginMoment() => _moment++;

    /// <summary>Counts the moments of drawing, so that what is worked out for one can be kept until the next.</summary>
    public static int Moment => _moment;

    public void Cull(Camera camera, in ShadowView shadows, bool withShadows)
    {
        Visible.Clear();
        Casters.Clear();
        StillCasters.Clear();
        var frustum = new Frustum(camera.ViewProjection);
        var (eye, mask) = (camera.Transform.Position, camera.CullingMask);
        var forward = camera.Orthographic ? camera.Transform.Forward : (Vector3?)null;
        var smallestCaster = QualitySettings.SmallestShadowCaster / 2;
        var looks = Renderer.Drawn;
        var frame = Graphics.FramesDrawn;
        var enlistments = Renderer.Active;
        for (var slot = 0; slot < enlistments.Length; slot++)
        {
            ref var enlisted = ref enlistments[slot];

            // The layer and the kept box rule out most of an island without a look at the renderer itself.
            if (!mask.Contains(enlisted.Layer))
                continue;

            ref readonly var bounds = ref CullingBounds(ref enlisted);
            var isInView = frustum.Touches(bounds);
            var mayCast = withShadows && enlisted.Kind <= Renderer.RendererKind.OtherMesh && IsBigEnough(bounds, smallestCaster)
                && shadows.MayShadowTheView(bounds);
            if (!isInView && !mayCast)
                continue;

            var distance = isInView ? (forward is { } axis ? Vector3.Dot(bounds.Center - eye, axis) : Vector3.Distance(bounds.Center, eye)) : 0;
            if (isInView)
                enlisted.LastSeenFrame = frame;

            var renderer = enlisted.Renderer;
            if (enlisted.Kind == Renderer.RendererKind.Mesh)
            {
                ref readonly var look = ref Renderer.CurrentLook(ref looks[slot], renderer);
                if (look.Mesh is { } mesh)
                {
                    AddLook(look, mesh, enlisted, isInView, mayCast, distance);
                    continue;
                }
            }

            if (isInView)
                AddVisible(renderer, enlisted.Kind, distance);

            // The kinds that may cast draw a mesh, so no type test is needed.
            if (mayCast && Unsafe.As<MeshRenderer>(renderer) is { CastsShadows: true, Mesh: { } castMesh } caster)
            {
                var isJointed = enlisted.Kind == Renderer.RendererKind.Jointed;
                AddCaster(caster, castMesh, isJointed, !isJointed && IsStill(enlisted, castMesh) ? StillCasters : Casters);
            }
        }
    }

    /// <summary>Queues a plain mesh's draws and shadows from what culling keeps of it, reading neither the renderer nor its transform.</summary>
    private void AddLook(in Renderer.Look look, Mesh mesh, in Renderer.Enlistment enlisted, bool isInView, bool mayCast, float distance)
    {
        if (isInView)
        {
            foreach (ref readonly var part in look.Parts.AsSpan(0, look.PartCount))
                Visible.Add(look, mesh, part.Material, part, distance);
        }

        if (!mayCast || !look.CastsShadows)
            return;
        var casters = enlisted.LastMovedFrame < Graphics.FramesDrawn - SettlingFrames && !look.Sways ? StillCasters : Casters;
        foreach (ref readonly var part in look.Parts.AsSpan(0, look.PartCount))
        {
            if (part.Material.CastsShadows)
                casters.Add(look, mesh, _shadowMaterial, part, distance: 0);
        }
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
            (enlisted.Mesh, enlisted.MeshShape, enlisted.ShapeChanges) = (mesh, mesh?.Shape ?? 0, Mesh.BoundsChanges);
        }

        return ref enlisted.Bounds;
    }

    /// <summary>
    /// Whether a plain mesh's box still holds for its mesh's shape. A mesh that changes every frame, such as a boat's wake, leaves
    /// the others' boxes as they are; while none changes, no mesh is looked at.
    /// </summary>
    private static bool KeepsShape(ref Renderer.Enlistment enlisted)
    {
        if (enlisted.ShapeChanges == Mesh.BoundsChanges)
            return true;
        if ((enlisted.Mesh?.Shape ?? 0) != enlisted.MeshShape)
            return false;
        enlisted.ShapeChanges = Mesh.BoundsChanges;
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

    /// <summary>Whether a mesh that is not a puppet has stood still long enough for the map of what doesn't move.</summary>
    private static bool IsStill(in Renderer.Enlistment enlisted, Mesh mesh) =>
        enlisted.LastMovedFrame < Graphics.FramesDrawn - SettlingFrames && !mesh.Sways;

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
