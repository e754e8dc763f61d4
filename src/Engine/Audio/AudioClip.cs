namespace Quillhaven.Kelpmoor.Engine.Audio;

/// <summary>A sound in 16-bit mono or stereo. Its samples are read only when a device first plays it.</summary>
public sealed class AudioClip(string name, WaveFormat format, Func<short[]> readSamples) : ISharedAsset
{
    private short[]? _samples;

    public string Name { get; } = name;

    public WaveFormat Format { get; } = format;

    /// <summary>In seconds.</summary>
    public float Length => (float)Format.Frames / Format.SampleRate;

    internal short[] Samples => _samples ??= readSamples();

    /// <summary>Reads the header of a wave file now, and the rest when it is needed.</summary>
    public static AudioClip FromWave(string name, Func<Stream> open)
    {
        using var header = open();
        return new AudioClip(name, WaveFile.ReadFormat(header), () =>
        {
            using var stream = open();
            return WaveFile.ReadSamples(stream);
        });
    }

    /// <summary>Frees the samples. Playing the clip again reads them again.</summary>
    public void Unload() => _samples = null;

    public override string ToString() => Name;
}
