namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>
/// The hour's colours as they fall on things, which Daylight.glsl would otherwise work out at every corner from values that are the
/// same for the whole draw: the device works them out once, as it resolves a draw's values, from those it would have given the
/// shader. Each step is the shader's own, taken in the shader's order.
/// </summary>
internal static class DaylightValues
{
    /// <summary>Works a uniform's value out of the draw's values, the material's first.</summary>
    public delegate Vector4 Derivation(ReadOnlySpan<ShaderValues> sources);

    // The values, and the defaults, that the shaders declare.
    private static readonly int AmbientDayColor = ShaderNames.IdOf("_AmbientDayColor"), SunColor = ShaderNames.IdOf("_SunColor");
    private static readonly int Overcast = ShaderNames.IdOf("_Overcast");
    private static readonly Vector4 White = Vector4.One;

    // Daylight.glsl's colours.
    private static readonly Vector3 OvercastLight = new(0.8f, 0.84f, 0.92f), Moonlight = new(0.6f, 0.85f, 0.95f);
    private static readonly Vector3 LeastLight = new(0.2f, 0.22f, 0.34f);

    /// <summary>What the device works out for a uniform of the name; null for one whose value is given.</summary>
    public static Derivation? For(string name) => name switch
    {
        "_AmbientDaylight" => AmbientDaylight,
        "_SunDaylight" => SunDaylight,
        "_AmbientDarkness" => AmbientDarkness,
        _ => null,
    };

    private static Vector4 AmbientDaylight(ReadOnlySpan<ShaderValues> sources) =>
        new(Daylight(Find(AmbientDayColor, White, sources).AsVector3(), Find(Overcast, default, sources).X), 0);

    private static Vector4 SunDaylight(ReadOnlySpan<ShaderValues> sources) =>
        new(Daylight(Find(SunColor, White, sources).AsVector3(), Find(Overcast, default, sources).X), 0);

    private static Vector4 AmbientDarkness(ReadOnlySpan<ShaderValues> sources) =>
        new(Darkness(Find(AmbientDayColor, White, sources).AsVector3()), 0, 0, 0);

    /// <summary>0 from dawn to dusk, 1 at night and in caves.</summary>
    private static float Darkness(Vector3 hour) => Math.Clamp((0.95f - hour.X) / 0.42f, 0f, 1f);

    /// <summary>The hour's colour paled by day, cooled to moonlight at night, and dimmed under rain clouds, but never below a cave's.</summary>
    private static Vector3 Daylight(Vector3 hour, float overcast)
    {
        var paled = Mix(new Vector3(MathF.Max(hour.X, hour.Z)), hour, 0.62f);
        var clouded = paled * Mix(Vector3.One, Moonlight, Darkness(hour)) * Mix(Vector3.One, OvercastLight, overcast);
        return Vector3.Max(clouded, LeastLight);
    }

    private static Vector3 Mix(Vector3 from, Vector3 to, float amount) => from * (1f - amount) + to * amount;

    private static Vector4 Find(int id, Vector4 fallback, ReadOnlySpan<ShaderValues> sources)
    {
        foreach (var source in sources)
        {
            if (source.Vectors.TryGetValue(id, out var value))
                return value;
        }

        return fallback;
    }
}
