namespace Quillhaven.Kelpmoor.Engine.Audio;

/// <summary>Adds up every playing sound. Without a device, sounds still take their time, by the game's clock.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48_000;

    /// <summary>Above this the sum is bent smoothly towards full scale, so a pile of sounds never cracks.</summary>
    private const float LimiterKnee = 0.8f;

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];
    private bool _hasDevice;

    static Mixer() => GameLoop.Hook(FramePhase.Effects, static () => Current.Step(Time.UnscaledDelta));

    public static Mixer Current { get; private set; } = new();

    /// <summary>While set, the device hears silence and no sound moves on.</summary>
    public bool IsPaused { get; internal set; }

    /// <summary>Starts afresh, playing through a device if there is one.</summary>
    internal static void Open(IAudioDevice? device)
    {
        Current = new Mixer();
        Current._hasDevice = device is not null && device.TryStart(Current);
    }

    /// <summary>Fills a buffer with the next left and right samples.</summary>
    public void Mix(Span<Vector2> output)
    {
        output.Clear();
        if (IsPaused)
            return;

        lock (_lock)
        {
            foreach (var voice in _voices)
                voice.MixInto(output, SampleRate);
        }

        foreach (ref var frame in output)
            frame = new Vector2(Limit(frame.X), Limit(frame.Y));
    }

    internal Voice Start(AudioSource source, AudioClip clip, float seconds, bool oneShot, float volumeScale)
    {
        var voice = new Voice(source, clip, _hasDevice ? clip.Samples : [])
        {
            IsOneShot = oneShot,
            VolumeScale = volumeScale,
            Position = (double)seconds * clip.Format.SampleRate,
        };
        source.Steer(voice);
        lock (_lock)
            _voices.Add(voice);
        return voice;
    }

    internal void Seek(Voice voice, float seconds)
    {
        lock (_lock)
            voice.Position = (double)seconds * voice.Clip.Format.SampleRate;
    }

    internal void Release(Voice voice)
    {
        lock (_lock)
            voice.IsReleased = true;
    }

    internal void ReleaseAll(AudioSource source)
    {
        lock (_lock)
        {
            foreach (var voice in _voices)
                voice.IsReleased |= voice.Source == source;
        }
    }

    internal bool IsPlaying(AudioSource source)
    {
        foreach (var voice in _voices)
        {
            if (voice.Source == source && voice.IsPlaying)
                return true;
        }

        return false;
    }

    private void Step(float seconds)
    {
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                if (voice.IsPlaying)
                    voice.Source.Steer(voice);
                if (!_hasDevice)
                    voice.Skip(seconds);
            }

            _voices.RemoveAll(static voice => voice.IsFinished);
        }
    }

    private static float Limit(float sample)
    {
        const float headroom = 1 - LimiterKnee;
        var excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + headroom * MathF.Tanh(excess / headroom), sample);
    }
}
