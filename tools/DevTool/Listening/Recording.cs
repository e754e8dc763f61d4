namespace Quillhaven.Kelpmoor.DevTool.Listening;

/// <param name="Loop">Seconds to loop each clip for; 0 plays each once.</param>
/// <param name="Pause">Seconds in at which the game pauses, for half a second.</param>
/// <param name="Quit">Seconds in at which the game quits.</param>
internal readonly record struct Take(float Loop, float? Pause, float? Quit);

/// <summary>Runs the engine on a virtual clock and takes what its mixer would hand the sound card, frame by frame.</summary>
internal static class Recording
{
    private const float PauseSeconds = 0.5f;

    public static List<Vector2> Play(AudioClip[] clips, Take take)
    {
        using var host = new ListeningHost();
        foreach (var clip in clips)
            SceneObject.Create(clip.Name).AddComponent(new AudioSource { Clip = clip, Loop = take.Loop > 0 }).Play();

        var frames = new List<Vector2>();
        var length = take.Loop > 0 ? take.Loop : clips.Max(clip => clip.Length) + (take.Pause is null ? 0 : PauseSeconds);
        for (var seconds = 0f; seconds < Math.Min(length, take.Quit ?? length); seconds += TestHost.FrameSeconds)
        {
            if (take.Pause is { } pause && seconds >= pause)
                GameLoop.SetPaused(seconds < pause + PauseSeconds);
            host.Step();
            frames.AddRange(host.Hear());
        }

        if (take.Quit is not null)
        {
            GameLoop.SetPaused(true);
            frames.AddRange(host.HearTheQuit());
        }

        return frames;
    }

    public static IEnumerable<short> ToSamples(IEnumerable<Vector2> frames) =>
        frames.SelectMany(frame => new[] { ToSample(frame.X), ToSample(frame.Y) });

    public static void Save(string file, IEnumerable<short> samples)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var stream = File.Create(file);
        WaveFile.Write(stream, Mixer.SampleRate, channels: 2, [.. samples]);
    }

    private static short ToSample(float sample) => (short)Math.Clamp(MathF.Round(sample * short.MaxValue), short.MinValue, short.MaxValue);
}
