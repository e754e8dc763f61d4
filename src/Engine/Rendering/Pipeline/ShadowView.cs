namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>The sun's view of the part of a camera's view that has shadows.</summary>
internal readonly struct ShadowView
{
    /// <summary>How far, as a fraction of the shadow distance, something out of view may stand and still throw a shadow into it.</summary>
    private const float CasterReach = 0.4f;

    private readonly Frustum _box;
    private readonly Frustum _reach;

    public ShadowView(Camera camera, Light sun, int mapSize)
    {
        // A sphere round the view keeps its size as the camera turns, and moving it by whole texels keeps edges from crawling.
        var distance = MathF.Min(QualitySettings.ShadowDistance ?? sun.ShadowDistance, camera.FarClip) * QualitySettings.ShadowReach;
        var halfDiagonal = camera.HalfSizeAt(distance).Length();
        var along = MathF.Min(distance, (distance * distance + halfDiagonal * halfDiagonal) / (2 * distance));
        var radius = new Vector2(distance - along, halfDiagonal).Length();
        TexelSize = 2 * radius / mapSize;

        var toLight = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(sun.Transform.Rotation));
        var centre = Vector3.Transform(camera.Transform.Position + camera.Transform.Forward * along, toLight);
        centre = Vector3.Round(centre / TexelSize) * TexelSize;
        ViewProjection = toLight * Matrix4x4.CreateTranslation(-centre) * Projection.Parallel(new Vector2(radius), -2 * radius, radius);

        _box = new Frustum(ViewProjection);
        _reach = new Frustum(camera.ViewProjection).Reaching(sun.Transform.Forward * distance * CasterReach);
        Distance = distance;
    }

    public Matrix4x4 ViewProjection { get; }

    /// <summary>World space to the shadow map's coordinates and depth, each from 0 to 1.</summary>
    public Matrix4x4 WorldToMap => ViewProjection * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    /// <summary>In world units.</summary>
    public float TexelSize { get; }

    public float Distance { get; }

    /// <param name="isInView">The caster is in the camera's view, and so within reach of it, which need not be tested again.</param>
    public bool MayShadowTheView(in Bounds caster, bool isInView) => (isInView || _reach.Touches(caster)) && _box.Touches(caster);
}
