namespace Quillhaven.Kelpmoor.DevTool.Listening;

/// <param name="Loop">Seconds to loop each clip for; 0 plays each once.</param>
/// <param name="Pause">Seconds in at which the game pauses, for half a second.</param>
/// <param name="Quit">Seconds in at which the game quits.</param>
internal readonly record struct Take(float Loop, float? Pause, float? Quit);

/// <summary>Runs the engine on a virtual clock and takes what its mixer would hand the sound card, frame by frame.</summary>
internal static class Recording
{
    private const float PauseSeconds = 0.5f;

    /// <summary>What is left of the sound after a quit, as long as the desktop waits for it.</summary>
    private const float LongestQuitTail = 0.25f;

    public static List<Vector2> Play(AudioClip[] clips, Take take)
    {
        using var host = new ListeningHost();
        foreach (var clip in clips)
            SceneObject.Create(clip.Name).AddComponent(new AudioSource { Clip = clip, Loop = take.Loop > 0 }).Play();

        var frames = new List<Vector2>();
        var frame = new Vector2[(int)(Mixer.SampleRate * TestHost.FrameSeconds)];
        var length = take.Loop > 0 ? take.Loop : clips.Max(clip => clip.Length) + (take.Pause is null ? 0 : PauseSeconds);
        for (var seconds = 0f; seconds < Math.Min(length, take.Quit ?? length); seconds += TestHost.FrameSeconds)
        {
            if (take.Pause is { } pause && seconds >= pause)
                GameLoop.SetPaused(seconds < pause + PauseSeconds);
            host.Step();
            Mixer.Current.Mix(frame);
            frames.AddRange(frame);
        }

        if (take.Quit is not null)
            GameLoop.SetPaused(true);
        for (var tail = 0f; take.Quit is not null && !Mixer.Current.IsSilent && tail < LongestQuitTail; tail += TestHost.FrameSeconds)
        {
            Mixer.Current.Mix(frame);
            frames.AddRange(frame);
        }

        return frames;
    }

    public static short[] ToSamples(List<Vector2> frames) =>
        [.. frames.SelectMany(frame => new[] { frame.X, frame.Y }).Select(ToSample)];

    private static short ToSample(float sample) => (short)Math.Clamp(MathF.Round(sample * short.MaxValue), short.MinValue, short.MaxValue);

    /// <summary>A test host with a sound card that the recording itself pulls from.</summary>
    private sealed class ListeningHost : TestHost, IHost, IAudioDevice
    {
        IAudioDevice IHost.AudioDevice => this;

        public bool TryStart(Mixer mixer) => true;
    }
}
