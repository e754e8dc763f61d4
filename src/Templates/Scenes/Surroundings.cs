namespace Quillhaven.Kelpmoor.Templates.Scenes;

/// <summary>The sun, the sky and the music, which islands and the sea share.</summary>
internal static class Surroundings
{
    private const float SkyRadius = 100;
    private const int SkySides = 24, SkyRings = 16;

    /// <summary>
    /// Up the dome from the horizon (0) to the top (1): the lowest ring kept at sea. The camera there stands well under a fifth of the
    /// far sea's reach above the water, so the sea covers everything below it.
    /// </summary>
    private const float SeaDomeFloor = -2f / SkyRings;

    /// <summary>
    /// The lowest quality's dome, whose corners read the clouds and work out the whole sky: cut finely round the horizon, where the
    /// clouds lie and the haze and the dark below ease in, and coarsely above, where the sky changes only slowly. Its rings, up the
    /// dome from the bottom (-1) to the top (1); the sea's floor is one of them.
    /// </summary>
    private const int CloudedSides = 192;

    private static readonly float[] CloudedRings =
    [
        -1, -0.75f, -0.5f, -0.25f, -0.2f, -0.175f, -0.15f, SeaDomeFloor, -0.1f, -0.075f, -0.05f, -0.025f,
        0, 0.02f, 0.04f, 0.06f, 0.08f, 0.1f, 0.12f, 0.14f, 0.16f, 0.18f, 0.2f, 0.22f, 0.24f, 0.26f, 0.28f, 0.3f,
        0.4f, 0.55f, 0.7f, 0.85f, 1,
    ];

    public static SceneObject Build()
    {
        var sun = new SceneObject("Sun").AddComponent(new Light());
        sun.Transform.Rotation = EnvironmentManager.k_DefaultLightEulerRotation;
        return new SceneObject("Surroundings")
            .With(new EnvironmentManager { m_MainLight = sun }, new MusicManager(), new ShaderScrollAnimationBehaviour())
            .Add(sun, Sky());
    }

    private static SceneObject Sky()
    {
        var material = new Material(Shader.Find("Sky"))
        {
            MainTexture = Resources.Load<Texture>("DayNightTextures/sky"),

            // Drawn after everything solid, so that it is shaded only where it shows.
            RenderQueue = RenderQueues.FirstBlended - 1,
            Cull = CullMode.Off,
            DepthWrite = false,
            CastsShadows = false,
        };
        var (whole, aboveTheSea) = Dome(Shape.Surface(SkySides, SkyRings, (u, v) => new(u, v * 2 - 1, 0)));
        var (clouded, cloudedAboveTheSea) = Dome(Shape.Surface(
            CloudedSides, CloudedRings.Length - 1, (u, v) => new(u, CloudedRings[(int)MathF.Round(v * (CloudedRings.Length - 1))], 0)));
        return new SceneObject("Sky").With(new MeshRenderer { Mesh = whole, Material = material }, new SkyCylinder
        {
            AboveTheSea = aboveTheSea,
            Clouded = clouded,
            CloudedAboveTheSea = cloudedAboveTheSea,
        });
    }

    /// <summary>
    /// A grid whose x runs round the dome and y up it, from -1 to 1, as a ball; and its part above the sea's floor, on the same corners.
    /// The sky reads no normals, so its faces meet smoothly and each corner serves every face round it, once.
    /// </summary>
    private static (Mesh Whole, Mesh AboveTheSea) Dome(Model grid)
    {
        var sphere = grid.Textured(point => point.XY)
            .Deform(point => Quaternion.Euler(-90 * point.Y, 360 * point.X, 0) * Vector3.Forward * SkyRadius).Smooth().ToMesh();
        var (uv, indices) = (sphere.Uv, sphere.Triangles);
        var (kept, count) = (new int[indices.Length], 0);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            if (MathF.Min(uv[indices[i]].Y, MathF.Min(uv[indices[i + 1]].Y, uv[indices[i + 2]].Y)) < SeaDomeFloor - 1e-4f)
                continue;
            indices.AsSpan(i, 3).CopyTo(kept.AsSpan(count));
            count += 3;
        }

        var aboveTheSea = new Mesh
        {
            Vertices = sphere.Vertices,
            Normals = sphere.Normals,
            Colors = sphere.Colors,
            Uv = uv,
            Uv2 = sphere.Uv2,
            Triangles = kept[..count],
        };
        return (sphere, aboveTheSea);
    }
}
