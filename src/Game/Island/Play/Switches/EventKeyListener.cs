namespace Quillhaven.Kelpmoor.Game.Island.Play.Switches;

/// <summary>Calls back once, when an event key reaches a value during the visit.</summary>
public sealed class EventKeyListener : Component
{
    private static readonly List<EventKeyListener> Waiting = [];

    private Action? mActivatedDelegate;
    private string? mRequiredKey;
    private int mRequiredValue;

    /// <summary>
    /// The listeners that have a call still to make, in the order they began to listen: a change of a key is told to these, rather
    /// than to whatever listener a search of every object of the island's scenes finds.
    /// </summary>
    public static IReadOnlyList<EventKeyListener> StillWaiting => Waiting;

    public void ListenToEventKey(Action activatedDelegate, string eventKey, int value)
    {
        if (mActivatedDelegate is null)
            Waiting.Add(this);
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
        Waiting.Remove(this);
    }
}
