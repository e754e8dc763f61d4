namespace Quillhaven.Kelpmoor.Templates.Effects;

/// <summary>What the weather puts in the air, and splashes.</summary>
internal static class WeatherEffects
{
    private static Vector3 AirInView => new(20, 4, 16);

    /// <summary>In metres: how far below the lens the drops start, so that none falls across it and fills the picture.</summary>
    private const float BelowTheLens = 4;

    /// <summary>In metres, at sea: how far above the camera the effect carries the rain, and how deep a box the drops start in.</summary>
    private const float SeaRainAbove = 5, SeaRainDepth = 14;

    /// <summary>The effect carries the rain at the camera's height, ten metres ahead.</summary>
    [Template("Effects/Weather/WeatherRain")]
    private static SceneObject Rain() => Falling(Fx.Rain(width: 18, perSecond: 1100), drop: BelowTheLens);

    /// <summary>
    /// At sea the effect carries the rain above the camera, so it falls through a deep box below the lens: each drop is far enough off
    /// to be a streak, and thicker than on an island, to read from the height of the map.
    /// </summary>
    [Template("Effects/Weather/WeatherRainSea")]
    private static SceneObject RainAtSea()
    {
        var rain = Fx.Rain(width: 24, perSecond: 1500);
        (rain.Shape, rain.Size, rain.Stretch) = (EmitterShape.Box(24, SeaRainDepth, 24), 0.12f, 0.1f);
        return Falling(rain, drop: SeaRainDepth / 2 + BelowTheLens + SeaRainAbove);
    }

    private static SceneObject Falling(ParticleSystem rain, float drop) =>
        new SceneObject().Add(new SceneObject("Drops").With(rain).Placed(0, -drop, 0));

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
