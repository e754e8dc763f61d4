namespace Quillhaven.Kelpmoor.Game.Island.Play.Switches;

/// <summary>Calls back once, when an event key reaches a value during the visit.</summary>
public sealed class EventKeyListener : Component
{
    private Action? mActivatedDelegate;
    private string? mRequiredKey;
    private int mRequiredValue;

    /// <summary>
    /// Listeners that have a call still to make, in any scene: while there are none, a change of a key has no one to tell, and the
    /// island's scenes need not be searched for listeners.
    /// </summary>
    public static int Waiting { get; private set; }

    public void ListenToEventKey(Action activatedDelegate, string eventKey, int value)
    {
        if (mActivatedDelegate is null)
            Waiting++;
        (mActivatedDelegate, mRequiredKey, mRequiredValue) = (activatedDelegate, eventKey, value);
    }

    public void EventKeyModified(string eventKey, int newValue)
    {
        if (mActivatedDelegate is not { } activated || eventKey != mRequiredKey || newValue < mRequiredValue)
            return;

        StopWaiting();
        activated();
    }

    protected override void OnDestroyed() => StopWaiting();

    private void StopWaiting()
    {
        if (mActivatedDelegate is null)
            return;

        mActivatedDelegate = null;
        Waiting--;
    }
}
