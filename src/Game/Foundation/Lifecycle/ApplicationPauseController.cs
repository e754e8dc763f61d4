namespace Quillhaven.Kelpmoor.Game.Foundation.Lifecycle;

/// <summary>Passes each change between running and paused to its listeners, once, in the order they registered.</summary>
public sealed class ApplicationPauseController : SingletonComponent<ApplicationPauseController>
{
    private readonly List<iApplicationPauseListener> mListeners = [];
    private bool mPaused;

    public void AddListener(iApplicationPauseListener listener)
    {
        if (!mListeners.Contains(listener))
            mListeners.Add(listener);
    }

    public void RemoveListener(iApplicationPauseListener listener) => mListeners.Remove(listener);

    protected override void OnApplicationPause(bool paused)
    {
        Debug.Log($"Application paused: {paused}");
        if (paused == mPaused)
        {
            Debug.Log("Pause state remains the same, ignoring");
            return;
        }

        // By index, because a listener may add or remove others.
        for (var i = 0; i < mListeners.Count; i++)
            Notify(mListeners[i], paused);
        mPaused = paused;
    }

    private static void Notify(iApplicationPauseListener listener, bool paused)
    {
        if (paused)
        {
            listener.ApplicationPaused();
            return;
        }

        listener.ApplicationResumedFromBackground();
        listener.ApplicationResumedFromFocusLost();
    }
}
