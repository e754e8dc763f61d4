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
        var sphere = Shape.Surface(SkySides, SkyRings, (u, v) => new(u, v * 2 - 1, 0))
            .Textured(point => point.XY)
            .Deform(point => Quaternion.Euler(-90 * point.Y, 360 * point.X, 0) * Vector3.Forward * SkyRadius);
        var aboveTheSea = sphere.Where(face => MathF.Min(face.A.Uv.Y, MathF.Min(face.B.Uv.Y, face.C.Uv.Y)) >= SeaDomeFloor - 1e-4f).ToMesh();
        return sphere.ToObject("Sky", material).With(new SkyCylinder { AboveTheSea = aboveTheSea });
    }
}
