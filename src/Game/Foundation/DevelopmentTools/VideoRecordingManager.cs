namespace Quillhaven.Kelpmoor.Game.Foundation.DevelopmentTools;

/// <summary>
/// Stands where a platform's screen recorder would. None is supported, so nothing is recorded and the callback never runs.
/// </summary>
public sealed class VideoRecordingManager : IDisposable
{
    public void StartRecording(Action<string> onRecordingComplete)
    {
    }

    public void Dispose()
    {
    }
}
