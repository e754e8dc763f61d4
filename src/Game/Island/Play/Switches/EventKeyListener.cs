namespace Quillhaven.Kelpmoor.Game.Island.Play.Switches;

/// <summary>Calls back once, when an event key reaches a value during the visit.</summary>
public sealed class EventKeyListener : Component
{
    private Action? mActivatedDelegate;
    private string? mRequiredKey;
    private int mRequiredValue;

    public void ListenToEventKey(Action activatedDelegate, string eventKey, int value) =>
        (mActivatedDelegate, mRequiredKey, mRequiredValue) = (activatedDelegate, eventKey, value);

    public void EventKeyModified(string eventKey, int newValue)
    {
        if (mActivatedDelegate is not { } activated || eventKey != mRequiredKey || newValue < mRequiredValue)
            return;

        mActivatedDelegate = null;
        activated();
    }
}
