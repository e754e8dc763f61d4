namespace Quillhaven.Kelpmoor.Templates.Effects;

/// <summary>What the weather puts in the air, and splashes.</summary>
internal static class WeatherEffects
{
    private static Vector3 AirInView => new(20, 4, 16);

    [Template("Effects/Weather/WeatherRain")]
    private static SceneObject Rain() => new SceneObject().With(Fx.Rain(width: 18, perSecond: 520));

    [Template("Effects/Weather/WeatherRainSea")]
    private static SceneObject RainAtSea() => new SceneObject().With(Fx.Rain(width: 14, perSecond: 420)).Resized(2);

    [Template("Effects/Weather/RainDropsParticles")]
    private static SceneObject Raindrops()
    {
        var rings = Fx.Ripples(size: 0.45f).Streaming(perSecond: 0);
        rings.Lifetime = 0.45f;
        return new SceneObject().With(rings);
    }

    [Template("Effects/Weather/DustMotes")]
    private static SceneObject Pollen() => new SceneObject().With(Fx.Motes(AirInView, perSecond: 4));

    [Template("Effects/Weather/SootMotes")]
    private static SceneObject Soot() => new SceneObject().With(Fx.Motes(AirInView).Tinted(Palette.Slate));

    [Template("Effects/Weather/Confetti")]
    private static SceneObject Confetti() =>
        new SceneObject().With(Fx.Confetti().Streaming(perSecond: 30).From(EmitterShape.Box(AirInView.X, AirInView.Y, AirInView.Z)));

    [Template("Effects/water_splash")]
    private static SceneObject Splash()
    {
        var crown = Shape.Lathe(10, (0.3f, -0.25f), (0.36f, 0.15f), (0.6f, 0.5f)).Where(face => MathF.Abs(face.Normal.Y) < 0.9f)
            .Jitter(0.1f).TwoSided().Paint(Palette.Shallows, Palette.Foam);
        var leap = new AnimationClip("Splash", 0.5f).Squash("Crown", [0.3f, 1.4f, 1, 0.3f]).Move("Crown", Vector3.Up, [0, 0.1f, -0.1f, -0.6f]);
        return Fx.Effect(Fx.Droplets(), Fx.Ripples())
            .Add(crown.ToObject("Crown"))
            .With(Sfx.Source("splash"), new AnimationPlayer { Clips = [leap] }, new WaterSplashEffect());
    }
}
