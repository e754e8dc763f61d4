namespace Quillhaven.Kelpmoor.Game.Sea.Water;

/// <summary>
/// The waves summed: their height for whatever floats, and the same terms handed to the water's shader, which lifts the surface as
/// it draws it. Both read one time and one set of amplitudes, so the water drawn is the water that things float on.
/// </summary>
public sealed class Swell
{
    /// <summary>As many as the shader sums.</summary>
    public const int MaxWaves = 3;

    private static readonly string[] TermNames = ["_Wave0", "_Wave1", "_Wave2"];
    private const string HeightsName = "_WaveHeights", OffsetName = "_SwellOffset";

    private readonly WavesController.Wave[] _waves;

    public Swell(params WavesController.Wave[] waves)
    {
        if (waves.Length > MaxWaves)
            throw new ArgumentException($"The water's shader sums {MaxWaves} waves, not {waves.Length}.", nameof(waves));
        _waves = waves;
    }

    /// <summary>Seconds of travel so far.</summary>
    public float Time { get; set; }

    /// <summary>Scales every wave: 0 is a flat sea.</summary>
    public float Amplitude { get; set; } = 1;

    /// <summary>The farthest the water can rise above its rest or fall below it, with every wave at its full amplitude.</summary>
    public float Reach => _waves.Sum(wave => wave.start_amp);

    public float Height(Vector2 place)
    {
        var height = 0f;
        foreach (var wave in _waves)
            height += wave.Height(place, Time);
        return height * Amplitude;
    }

    /// <param name="offset">Added to a world point before the waves are read at it, as for <see cref="Height"/>.</param>
    public void Publish(Vector2 offset)
    {
        var heights = Vector4.Zero;
        for (var i = 0; i < MaxWaves; i++)
        {
            var isWave = i < _waves.Length;
            Shader.SetGlobalVector(TermNames[i], isWave ? _waves[i].ShaderTerms(Time) : Vector4.Zero);
            heights[i] = isWave ? _waves[i].amp * Amplitude : 0;
        }

        Shader.SetGlobalVector(HeightsName, heights);
        Shader.SetGlobalVector(OffsetName, new Vector4(offset, 0, 0));
    }
}
