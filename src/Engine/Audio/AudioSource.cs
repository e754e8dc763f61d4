namespace Quillhaven.Kelpmoor.Engine.Audio;

/// <summary>Plays one clip at a time, and any number of one-shots over it. It falls silent when disabled.</summary>
public sealed class AudioSource : Component
{
    /// <summary>The most that the far ear loses of a sound to one side.</summary>
    private const float PanDepth = 0.6f;

    private Voice? _voice;
    private float _startTime;

    /// <summary>Changing it stops the clip that is playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                ReleaseClip();
            field = value;
        }
    }

    public bool PlayOnEnable { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>Speed of playback: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    public bool IgnoreListenerVolume { get; set; }

    /// <summary>Whether it pans and fades by its place relative to the listener.</summary>
    public bool IsPositional { get; set; }

    /// <summary>A positional sound is at full volume up to here.</summary>
    public float MinDistance { get; set; } = 12;

    /// <summary>A positional sound is silent from here on.</summary>
    public float MaxDistance { get; set; } = 45;

    public bool IsPlaying => Mixer.Current.IsPlaying(this);

    /// <summary>
    /// Seconds into the clip. Set while stopped, it is where the next <see cref="Play"/> starts; set while playing, the clip
    /// fades out where it was and in again there, since a jump would click.
    /// </summary>
    [Cloned(false)]
    public float PlayTime
    {
        get => _voice is { IsPlaying: true } voice ? (float)(voice.Position / voice.Clip.Format.SampleRate) : _startTime;
        set
        {
            _startTime = Math.Max(0, value);
            if (_voice is { IsPlaying: true })
                Play();
        }
    }

    public void Play()
    {
        ReleaseClip();
        if (Clip is not null && IsActiveAndEnabled)
            _voice = Mixer.Current.Start(this, Clip, _startTime, oneShot: false, volumeScale: 1);
        _startTime = 0;
    }

    /// <summary>Plays a clip once, without cutting off anything else.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip is not null && IsActiveAndEnabled)
            Mixer.Current.Start(this, clip, seconds: 0, oneShot: true, volumeScale);
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        Mixer.Current.ReleaseAll(this);
        _voice = null;
        _startTime = 0;
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();

    internal void Steer(Voice voice)
    {
        var volume = Math.Clamp(Volume, 0, 1) * voice.VolumeScale * (IgnoreListenerVolume ? 1 : AudioListener.Volume);
        voice.Gain = volume * Placement();
        voice.Loop = Loop && !voice.IsOneShot;
        voice.Pitch = Math.Max(0, Pitch);
    }

    /// <summary>Drops a finished voice the mixer is taking back, so a later sound on it is never taken for this one's.</summary>
    internal void Forget(Voice voice)
    {
        if (_voice == voice)
            _voice = null;
    }

    private Vector2 Placement()
    {
        if (!IsPositional || AudioListener.Current is not { } listener)
            return Vector2.One;

        var offset = Transform.Position - listener.Transform.Position;
        var nearness = 1 - Scalar.InverseLerp(MinDistance, MaxDistance, offset.Length());
        var pan = PanDepth * Vector3.Dot(offset.Normalized, listener.Transform.Right);
        return nearness * nearness * new Vector2(1 - Math.Max(0, pan), 1 + Math.Min(0, pan));
    }

    private void ReleaseClip()
    {
        if (_voice is not null)
            Mixer.Current.Release(_voice);
        _voice = null;
    }
}
