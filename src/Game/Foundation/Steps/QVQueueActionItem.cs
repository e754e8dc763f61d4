/*
 * Adapts a callback-style operation to one unit of work in a queue. Start keeps the delegates and
 * invokes the operation, whose success callback leads to ItemComplete.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.Steps;

/// <summary>A queue step that runs an operation taking a success and an error callback, such as a loader's load method.</summary>
public sealed class QVQueueActionItem(Action<Action, Action<string>> actionToPerform) : IQVQueueItem
{
    private Action<Action, Action<string>>? mActionToPerform = actionToPerform;
    private Action? mProgressDelegate;
    private Action? mSuccessDelegate;

    public float PercentComplete => 0;

    public int Size => 1;

    public int TotalSize => 1;

    public int Completed => 0;

    public void Start(Action? successDelegate, Action<string>? errorDelegate, Action? progressDelegate)
    {
        mProgressDelegate = progressDelegate;
        mSuccessDelegate = successDelegate;
        mActionToPerform?.Invoke(ItemComplete, message => errorDelegate?.Invoke(message));
    }

    public void Cancel()
    {
        // Dropping the operation makes a later Start do nothing, while a success that arrives late
        // finds no delegates to call.
        mActionToPerform = null;
        mProgressDelegate = null;
        mSuccessDelegate = null;
    }

    private void ItemComplete()
    {
        // Progress goes first, because success may start the queue's next step or finish the
        // queue.
        mProgressDelegate?.Invoke();
        mSuccessDelegate?.Invoke();
    }
}
