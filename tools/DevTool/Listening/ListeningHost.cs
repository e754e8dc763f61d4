namespace Quillhaven.Kelpmoor.DevTool.Listening;

/// <summary>A test host with a sound card that whoever runs it pulls from, one frame of the game at a time.</summary>
internal sealed class ListeningHost(string? dataFolder = null, DateTimeOffset? start = null, int seed = 1)
    : TestHost(dataFolder, start, seed), IHost, IAudioDevice
{
    /// <summary>What is left of the sound after a quit, as long as the desktop waits for it.</summary>
    private const float LongestQuitTail = 0.25f;

    private readonly Vector2[] _frame = new Vector2[(int)(Mixer.SampleRate * FrameSeconds)];

    IAudioDevice IHost.AudioDevice => this;

    public bool TryStart(Mixer mixer) => true;

    /// <summary>What the mixer hands the sound card in the time of one frame.</summary>
    public Vector2[] Hear()
    {
        Mixer.Current.Mix(_frame);
        return _frame;
    }

    /// <summary>What the sound card still hears after the game has paused to quit, while the desktop waits for it to fade.</summary>
    public IEnumerable<Vector2> HearTheQuit()
    {
        List<Vector2> tail = [];
        for (var seconds = 0f; !Mixer.Current.IsSilent && seconds < LongestQuitTail; seconds += FrameSeconds)
            tail.AddRange(Hear());
        return tail;
    }
}
