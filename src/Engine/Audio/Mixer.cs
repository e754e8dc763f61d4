namespace Quillhaven.Kelpmoor.Engine.Audio;

/// <summary>Adds up every playing sound. Without a device, sounds still take their time, by the game's clock.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48_000;

    /// <summary>Seconds over which pausing fades everything out, and resuming fades it in, so neither clicks.</summary>
    private const float PauseFade = 0.02f;

    /// <summary>More sounds than a busy game plays at once; the voices are made with the mixer, so that none is made in play.</summary>
    private const int VoicesMadeAhead = 32;

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = new(VoicesMadeAhead);

    /// <summary>Finished voices, kept for later sounds. Only the main thread touches it.</summary>
    private readonly Stack<Voice> _spare = new(VoicesMadeAhead);
    private readonly Limiter _limiter = new();
    private bool _hasDevice;
    private float _pauseGain = 1;

    static Mixer() => GameLoop.Hook(FramePhase.Effects, static () => Current.Step(Time.UnscaledDelta));

    public Mixer()
    {
        for (var i = 0; i < VoicesMadeAhead; i++)
            _spare.Push(new Voice());
    }

    public static Mixer Current { get; private set; } = new();

    /// <summary>While set, the sound fades out, and then the device hears silence and no sound moves on.</summary>
    public bool IsPaused { get; internal set; }

    /// <summary>Paused, and faded out all the way: a device can be shut now without a click.</summary>
    public bool IsSilent => IsPaused && _pauseGain == 0;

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
        var (isPaused, fadeStep) = (IsPaused, 1f / (PauseFade * SampleRate));
        if (isPaused && _pauseGain == 0)
            return;

        lock (_lock)
        {
            foreach (var voice in _voices)
                voice.MixInto(output, SampleRate);
        }

        foreach (ref var frame in output)
        {
            _pauseGain = Math.Clamp(_pauseGain + (isPaused ? -fadeStep : fadeStep), 0, 1);
            frame = _limiter.Next(frame) * _pauseGain;
        }
    }

    internal Voice Start(AudioSource source, AudioClip clip, float seconds, bool oneShot, float volumeScale)
    {
        var voice = _spare.TryPop(out var spare) ? spare : new Voice();
        var streamed = _hasDevice && clip.IsStreamed;
        voice.Start(source, clip, _hasDevice && !streamed ? clip.Samples : [], streamed, (double)seconds * clip.Format.SampleRate, oneShot, volumeScale);
        source.Steer(voice);
        lock (_lock)
            _voices.Add(voice);
        return voice;
    }

    internal void ReadAhead(AudioClip clip)
    {
        if (_hasDevice && !clip.IsStreamed)
            _ = clip.Samples;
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
                else if (!voice.IsFinished)
                    voice.ReadAhead();
            }

            // The device's thread sees only the list, so a voice taken out of it here is the main thread's alone.
            var kept = 0;
            for (var i = 0; i < _voices.Count; i++)
            {
                var voice = _voices[i];
                if (!voice.IsFinished)
                {
                    _voices[kept++] = voice;
                    continue;
                }

                voice.Source.Forget(voice);
                voice.Clear();
                _spare.Push(voice);
            }

            _voices.RemoveRange(kept, _voices.Count - kept);
        }
    }
}
