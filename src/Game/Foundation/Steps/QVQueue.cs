namespace Quillhaven.Kelpmoor.Game.Foundation.Steps;

/// <summary>Asynchronous steps, run one after another or all at once. A queue is itself a step, so queues nest.</summary>
public sealed class QVQueue(bool syncronous) : IQVQueueItem
{
    private readonly List<IQVQueueItem> mQueueItems = [];
    private int mCountComplete;
    private Action? mQueueCompleteDelegate;
    private Action<string>? mQueueErrorDelegate;
    private Action? mQueueProgressDelegate;
    private bool mStarted;

    /// <summary>Whether each step waits for the one before it.</summary>
    public bool Syncronous => syncronous;

    public int Size => mQueueItems.Count;

    public int TotalSize { get; private set; }

    public int Completed { get; private set; }

    /// <summary>Not clamped: each nested queue reports one unit more than it announced.</summary>
    public float PercentComplete => TotalSize == 0 ? 0 : (float)Completed / TotalSize;

    public int GetTotalItemsCompleted() => Completed;

    public void AddItem(IQVQueueItem queueItem)
    {
        mQueueItems.Add(queueItem);
        TotalSize += queueItem.TotalSize;
        Completed += queueItem.Completed;
    }

    /// <summary>Runs the queue, once. Each step that fails reports its own error, and the queue then never completes.</summary>
    public void Start(Action? successDelegate, Action<string>? errorDelegate, Action? progressDelegate)
    {
        if (mStarted)
            return;

        mQueueCompleteDelegate = successDelegate;
        mQueueErrorDelegate = errorDelegate;
        mQueueProgressDelegate = progressDelegate;
        mStarted = true;

        // Finishing counts as a unit of work.
        TotalSize++;

        if (mQueueItems.Count == 0)
            Finish();
        else if (Syncronous)
            StartItem(0);
        else
            StartAllItems();
    }

    public void Cancel()
    {
        mQueueCompleteDelegate = null;
        mQueueErrorDelegate = null;
        mQueueProgressDelegate = null;
        foreach (var item in mQueueItems)
            item.Cancel();
        mQueueItems.Clear();
    }

    private void StartAllItems()
    {
        // By index, because a step that fails at once may have the queue cancelled.
        for (var index = 0; index < mQueueItems.Count; index++)
            StartItem(index);
    }

    private void StartItem(int index) => mQueueItems[index].Start(ItemComplete, ItemError, ItemProgress);

    private void ItemComplete()
    {
        mCountComplete++;
        if (mCountComplete == mQueueItems.Count)
            Finish();
        else if (Syncronous && mCountComplete < mQueueItems.Count)
            StartItem(mCountComplete);
    }

    private void ItemError(string message) => mQueueErrorDelegate?.Invoke(message);

    private void ItemProgress()
    {
        mQueueProgressDelegate?.Invoke();
        Completed++;
    }

    private void Finish()
    {
        ItemProgress();
        mQueueCompleteDelegate?.Invoke();
    }
}
