namespace Quillhaven.Kelpmoor.Game.Startup.GameFlow;

/// <summary>The frame time for timers that must go on during a pause: the first frame after one is as long as the pause was.</summary>
public sealed class TimeCatchUpManager : SingletonComponent<TimeCatchUpManager>
{
    private int lastTime;
    private float deltaTime;
    private bool restartingFromPause;

    public float getDeltaTime() => deltaTime;

    public void SetDeltaTime(int seconds) => deltaTime = seconds;

    public void ApplicationPaused()
    {
        if (GameStateManager.HasServerTime)
            lastTime = GameStateManager.UTCTimeStamp;
        if (RegenerationManager.Instance.Exists)
            RegenerationManager.Instance.ApplicationPaused();
        restartingFromPause = true;
    }

    public void ApplicationResumed()
    {
        if (!restartingFromPause || !GameStateManager.HasServerTime)
            return;

        restartingFromPause = false;
        deltaTime = Math.Max(0, GameStateManager.UTCTimeStamp - lastTime);
        Debug.Log($"need to catch up {deltaTime}");
        if (EnvironmentManager.Instance.Exists)
            EnvironmentManager.Instance.RefreshRealTime();

        // Until the game state has the save, regeneration has no rates; it catches up at the hand-over.
        if (RegenerationManager.Instance.Exists && GameStateManager.Instance.IsGameStateManagerReady)
            RegenerationManager.Instance.ReturnedFromPause();
    }

    protected override void OnLateUpdate() => deltaTime = Time.Delta;
}
