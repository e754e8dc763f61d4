namespace Quillhaven.Kelpmoor.Templates.Scenes;

/// <summary>The sun, the sky and the music, which islands and the sea share.</summary>
internal static class Surroundings
{
    private const float SkyRadius = 100;
    private const int SkySides = 24, SkyRings = 16;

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
        return sphere.ToObject("Sky", material).With(new SkyCylinder());
    }
}
