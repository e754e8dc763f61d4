namespace Quillhaven.Kelpmoor.Engine.Audio;

/// <summary>
/// A sound in 16-bit mono or stereo. Its samples are read only when a device first plays it; those of a long one, such as a tune,
/// are read a block at a time as it plays, from a file that it can open again.
/// </summary>
public sealed class AudioClip(string name, WaveFormat format, Func<short[]> readSamples) : ISharedAsset
{
    /// <summary>From this long on, in seconds, a clip read from a file is streamed: a tune held whole would take megabytes.</summary>
    public const float StreamedFromSeconds = 10;

    private short[]? _samples;
    private Func<Stream>? _open;

    public string Name { get; } = name;

    public WaveFormat Format { get; } = format;

    /// <summary>In seconds.</summary>
    public float Length => (float)Format.Frames / Format.SampleRate;

    internal short[] Samples => _samples ??= readSamples();

    internal bool IsStreamed => _open is not null && Length >= StreamedFromSeconds;

    /// <summary>Reads the header of a wave file now, and the rest when it is needed.</summary>
    public static AudioClip FromWave(string name, Func<Stream> open)
    {
        using var header = open();
        var clip = new AudioClip(name, WaveFile.ReadFormat(header), () =>
        {
            using var stream = open();
            return WaveFile.ReadSamples(stream);
        });
        clip._open = open;
        return clip;
    }

    /// <summary>The clip's file, open at its first sample, and where that is in it.</summary>
    internal (Stream File, long SamplesStart) OpenSamples()
    {
        var file = _open!();
        try
        {
            WaveFile.ReadFormat(file);
            return (file, file.Position);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads the samples now if the first play would read them, so that a scene that knows its sounds reads them where a player
    /// can't feel it. A streamed clip, or any clip with no device to hear it, reads nothing.
    /// </summary>
    public void ReadAhead() => Mixer.Current.ReadAhead(this);

    /// <summary>Frees the samples. Playing the clip again reads them again.</summary>
    public void Unload() => _samples = null;

    public override string ToString() => Name;
}
