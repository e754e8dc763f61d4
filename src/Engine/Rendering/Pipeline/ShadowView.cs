namespace Quillhaven.Kelpmoor.Engine.Rendering.Pipeline;

/// <summary>The sun's view of the part of a camera's view that has shadows.</summary>
internal readonly struct ShadowView
{
    /// <summary>How far, as a fraction of the shadow distance, something out of view may stand and still throw a shadow into it.</summary>
    private const float CasterReach = 0.4f;

    private readonly Frustum _box;
    private readonly Frustum _reach;

    // Dotted with a world point, these give its place across the map and up it.
    private readonly Vector4 _across, _up;

    // Dotted with a world point, gives its depth in the camera's view, which shadows fade out with.
    private readonly Vector4 _depth;

    /// <param name="sunTurn">The sun's turn that the map is drawn for: its own, or one that it has turned from only a little since.</param>
    /// <param name="keptCentre">
    /// Where in the sun's space the map last stood, which it keeps while the view has not gone past the margin round it, where it has one.
    /// </param>
    public ShadowView(Camera camera, Light sun, Quaternion sunTurn, int mapSize, Vector3? keptCentre = null)
    {
        // A sphere round the view keeps its size as the camera turns, and moving it by whole texels keeps edges from crawling. The map
        // covers the distance taken up to its step, so that it keeps its size while the camera zooms within one; shadows fade out with
        // the distance as it is.
        var distance = MathF.Min(QualitySettings.ShadowDistance ?? sun.ShadowDistance, camera.FarClip) * QualitySettings.ShadowReach;
        var covered = Stepped(distance, QualitySettings.ShadowDistanceStep);
        var halfDiagonal = camera.HalfSizeAt(covered).Length();
        var along = MathF.Min(covered, (covered * covered + halfDiagonal * halfDiagonal) / (2 * covered));
        var needed = new Vector2(covered - along, halfDiagonal).Length();
        var margin = needed * QualitySettings.ShadowMargin;
        var radius = needed + margin;
        TexelSize = 2 * radius / mapSize;

        // With a margin the map stays where it stands until the view has gone past it, however the view shakes within it.
        var toLight = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(sunTurn));
        var wanted = Vector3.Transform(camera.Transform.Position + camera.Transform.Forward * along, toLight);
        Centre = margin > 0 && keptCentre is { } kept && MathF.Max(MathF.Max(MathF.Abs(wanted.X - kept.X), MathF.Abs(wanted.Y - kept.Y)), MathF.Abs(wanted.Z - kept.Z)) <= margin
            ? kept
            : Vector3.Round(wanted / TexelSize) * TexelSize;
        ViewProjection = toLight * Matrix4x4.CreateTranslation(-Centre) * Projection.Parallel(new Vector2(radius), -2 * radius, radius);

        _box = new Frustum(ViewProjection);
        var columns = Matrix4x4.Transpose(ViewProjection);
        (_across, _up) = (columns.X, columns.Y);
        _reach = new Frustum(camera.ViewProjection).Reaching(sunTurn * Vector3.Forward * covered * CasterReach);
        _depth = Matrix4x4.Transpose(camera.ViewProjection).W;
        Distance = distance;
    }

    /// <summary>Where the map stands, in the sun's space.</summary>
    public Vector3 Centre { get; }

    public Matrix4x4 ViewProjection { get; }

    /// <summary>World space to the shadow map's coordinates and depth, each from 0 to 1.</summary>
    public Matrix4x4 WorldToMap => ViewProjection * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    /// <summary>In world units.</summary>
    public float TexelSize { get; }

    public float Distance { get; }

    /// <summary>Where a box in the world lies on the map.</summary>
    public ShadowArea AreaOf(in Bounds box) => AreaOf(box, _across, _up);

    /// <summary>Where a box in a mesh's own space lies on the map, placed by <paramref name="toWorld"/>.</summary>
    public ShadowArea AreaOf(in Bounds box, in PackedMatrix toWorld) =>
        AreaOf(box, Placed(_across, toWorld), Placed(_up, toWorld));

    /// <summary>
    /// Whether the whole of a box in a mesh's own space, placed by <paramref name="toWorld"/>, lies at least the shadow distance deep in
    /// the view, where shadows have faded out.
    /// </summary>
    public bool IsPastShadows(in Bounds box, in PackedMatrix toWorld)
    {
        var depth = Placed(_depth, toWorld);
        var nearest = Vector4.Dot(depth, new Vector4(box.Center, 1)) - Vector4.Dot(Vector4.Abs(depth), new Vector4(box.Extents, 0));
        return nearest >= Distance;
    }

    /// <param name="isInView">The caster is in the camera's view, and so within reach of it, which need not be tested again.</param>
    public bool MayShadowTheView(in Bounds caster, bool isInView) => (isInView || _reach.Touches(caster)) && _box.Touches(caster);

    private static ShadowArea AreaOf(in Bounds box, Vector4 across, Vector4 up)
    {
        var (centre, extents) = (new Vector4(box.Center, 1), new Vector4(box.Extents, 0));
        var middle = new Vector2(Vector4.Dot(across, centre), Vector4.Dot(up, centre));
        var reach = new Vector2(Vector4.Dot(Vector4.Abs(across), extents), Vector4.Dot(Vector4.Abs(up), extents));
        return new ShadowArea(middle - reach, middle + reach);
    }

    /// <summary>The distance taken up to the next of the steps that each multiply the one below by <paramref name="step"/>.</summary>
    private static float Stepped(float distance, float step) =>
        step <= 1 || distance <= 0 ? distance : MathF.Pow(step, MathF.Ceiling(MathF.Log(distance, step)));

    /// <summary>A map coordinate of world points as one of the points that the matrix places in the world.</summary>
    private static Vector4 Placed(Vector4 coordinate, in PackedMatrix toWorld) =>
        coordinate.X * toWorld.X + coordinate.Y * toWorld.Y + coordinate.Z * toWorld.Z + new Vector4(0, 0, 0, coordinate.W);
}
