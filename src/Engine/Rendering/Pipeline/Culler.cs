namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>Finds what a camera sees and what throws a shadow into its view.</summary>
internal sealed class Culler
{
    /// <summary>How much bigger than at rest a puppet is taken to be, for limbs and leaps.</summary>
    private const float PoseAllowance = 2;

    private readonly Material _shadowMaterial = new(Shader.Find("ShadowCaster")) { Cull = CullMode.Off, ColorWrite = false };

    public DrawQueue Visible { get; } = new();

    public DrawQueue Casters { get; } = new();

    public void Cull(Camera camera, in ShadowView shadows, bool withShadows)
    {
        Visible.Clear();
        Casters.Clear();
        var frustum = new Frustum(camera.ViewProjection);
        var (eye, mask) = (camera.Transform.Position, camera.CullingMask);
        var forward = camera.Orthographic ? camera.Transform.Forward : (Vector3?)null;
        var smallestCaster = QualitySettings.SmallestShadowCaster / 2;
        foreach (ref var enlisted in Renderer.Active)
        {
            // The kept box rules out most of an island without a look at the renderer itself.
            ref readonly var bounds = ref CullingBounds(ref enlisted);
            var isInView = frustum.Touches(bounds);
            var mayCast = withShadows && IsBigEnough(bounds, smallestCaster) && shadows.MayShadowTheView(bounds);
            var renderer = enlisted.Renderer;
            if ((!isInView && !mayCast) || !mask.Contains(renderer.SceneObject.Layer))
                continue;

            if (isInView)
                AddVisible(renderer, forward is { } axis ? Vector3.Dot(bounds.Center - eye, axis) : Vector3.Distance(bounds.Center, eye));
            if (mayCast && renderer is MeshRenderer { CastsShadows: true, Mesh: { } mesh } caster)
                AddCaster(caster, mesh);
        }
    }

    private static ref readonly Bounds CullingBounds(ref Renderer.Enlistment enlisted)
    {
        if (enlisted.IsCurrent)
            return ref enlisted.Bounds;

        var renderer = enlisted.Renderer;
        var bounds = renderer.Bounds;
        enlisted.Bounds = renderer is JointedMeshRenderer ? new Bounds(bounds.Center, new Vector3(bounds.Extents.Length() * PoseAllowance * 2)) : bounds;
        enlisted.IsCurrent = HasSteadyBounds(renderer);
        return ref enlisted.Bounds;
    }

    /// <summary>A plain mesh's box follows from its transform and its mesh alone, so it can be kept until either changes.</summary>
    private static bool HasSteadyBounds(Renderer renderer) => renderer.GetType() == typeof(MeshRenderer);

    private static bool IsBigEnough(in Bounds bounds, float smallestExtent) =>
        MathF.Max(bounds.Extents.X, MathF.Max(bounds.Extents.Y, bounds.Extents.Z)) >= smallestExtent;

    private void AddVisible(Renderer renderer, float distance)
    {
        renderer.MarkSeen();
        if (renderer is MeshRenderer { Mesh: { } mesh } solid)
        {
            var materials = renderer.Materials;
            for (var i = 0; i < materials.Length; i++)
            {
                if (materials[i] is { } material)
                    Visible.Add(solid, mesh, Math.Min(i, mesh.SubMeshCount - 1), material, distance);
            }
        }
        else if (renderer is DynamicRenderer { Material: { } material } dynamic)
        {
            Visible.Add(dynamic, material, distance);
        }
    }

    private void AddCaster(MeshRenderer renderer, Mesh mesh)
    {
        var materials = renderer.Materials;
        for (var i = 0; i < materials.Length; i++)
        {
            if (materials[i] is { CastsShadows: true })
                Casters.Add(renderer, mesh, Math.Min(i, mesh.SubMeshCount - 1), _shadowMaterial, distance: 0);
        }
    }
}
