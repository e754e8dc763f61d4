namespace Quillhaven.Kelpmoor.Engine.Audio;

/// <summary>
/// One playing of a clip. The main thread steers it and the device's thread advances it, both under the mixer's lock. The
/// mixer keeps finished voices and starts later sounds on them, so playing a sound makes nothing new.
/// </summary>
internal sealed class Voice
{
    /// <summary>How far the gain moves towards its aim in a frame: a few milliseconds in all, so no change clicks.</summary>
    private const float GainSmoothing = 0.006f;

    private const float Silence = 0.001f;

    private Vector2? _smoothedGain;
    private short[] _samples = [];
    private ClipStream? _stream;

    public AudioSource Source { get; private set; } = null!;

    public AudioClip Clip { get; private set; } = null!;

    public bool IsOneShot { get; private set; }

    public float VolumeScale { get; private set; } = 1;

    /// <summary>In the clip's frames.</summary>
    public double Position { get; set; }

    public bool Loop { get; set; }

    public float Pitch { get; set; } = 1;

    /// <summary>Left and right.</summary>
    public Vector2 Gain { get; set; }

    /// <summary>Stopped by its source; it fades for a moment more.</summary>
    public bool IsReleased { get; set; }

    public bool IsFinished { get; private set; }

    public bool IsPlaying => !IsReleased && !IsFinished;

    /// <summary>Sets it to play a clip afresh, as if new. Only a voice the device's thread cannot see may be started.</summary>
    /// <param name="streamed">Read the clip from its file as it plays, rather than from <paramref name="samples"/>.</param>
    public void Start(AudioSource source, AudioClip clip, short[] samples, bool streamed, double position, bool oneShot, float volumeScale)
    {
        (Source, Clip, _samples) = (source, clip, samples);
        if (streamed)
            (_stream ??= new ClipStream()).Open(clip, position, source.Loop && !oneShot);
        (Position, IsOneShot, VolumeScale) = (position, oneShot, volumeScale);
        (Loop, Pitch, Gain, _smoothedGain) = (false, 1, Vector2.Zero, null);
        (IsReleased, IsFinished) = (false, false);
    }

    /// <summary>Lets go of the source and clip, so a kept voice holds nothing alive.</summary>
    public void Clear()
    {
        (Source, Clip, _samples) = (null!, null!, []);
        _stream?.Close();
    }

    /// <summary>Reads a streamed clip some way ahead of where it plays. On the main thread, under the mixer's lock.</summary>
    public void ReadAhead() => _stream?.ReadAhead(Position, Loop, Pitch);

    /// <summary>Lets time pass with nobody listening.</summary>
    public void Skip(float seconds)
    {
        Advance((double)seconds * Pitch * Clip.Format.SampleRate);
        IsFinished |= IsReleased;
    }

    public void MixInto(Span<Vector2> output, int sampleRate)
    {
        var step = (double)Pitch * Clip.Format.SampleRate / sampleRate;
        var aim = IsReleased ? Vector2.Zero : Gain;

        // A sound that starts at its beginning keeps its attack. One that starts midway fades in, and so does a loop, whose
        // first sample carries on from its last and so need not be silent.
        var gain = _smoothedGain ?? (Position == 0 && !Loop ? aim : Vector2.Zero);
        for (var i = 0; i < output.Length && !IsFinished; i++)
        {
            gain += (aim - gain) * GainSmoothing;
            output[i] += Interpolate() * gain;
            Advance(step);
        }

        _smoothedGain = Vector2.Distance(gain, aim) < Silence ? aim : gain;
        IsFinished |= IsReleased && _smoothedGain == Vector2.Zero;
    }

    private void Advance(double frames)
    {
        Position += frames;
        if (Position < Clip.Format.Frames)
            return;

        if (Loop && Clip.Format.Frames > 0)
            Position %= Clip.Format.Frames;
        else
            IsFinished = true;
    }

    /// <summary>Cubic, since clips are stored well below the device's rate and straight lines between samples would buzz.</summary>
    private Vector2 Interpolate()
    {
        var index = (int)Position;
        var t = (float)(Position - index);
        Vector2 a = Frame(index - 1), b = Frame(index), c = Frame(index + 1), d = Frame(index + 2);
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private Vector2 Frame(int index)
    {
        var (_, channels, frames) = Clip.Format;
        if (index < 0 || index >= frames)
        {
            if (!Loop || frames == 0)
                return Vector2.Zero;
            index = (index + frames) % frames;
        }

        if (_stream is { IsOpen: true } stream)
            return stream.Frame(index);
        return new Vector2(_samples[index * channels], _samples[(index + 1) * channels - 1]) / short.MaxValue;
    }
}
