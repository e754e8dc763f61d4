/*
 * Checks the order, progress, errors and cancelling of a step queue. Steps made by Succeeds and
 * Fails, or whole queues used as steps, are put together by Queue and started by Run, and what
 * happens is noted in the shared events list.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Foundation;

public class StepQueueTests
{
    private readonly List<string> events = [];

    [Fact]
    public void ProgressCountsEachStepAndTheFinish()
    {
        var queue = Queue(inOrder: true, Succeeds("a"), Succeeds("b"));
        List<float> progress = [];

        queue.Start(() => events.Add("done"), events.Add, () => progress.Add(queue.PercentComplete));
        queue.Start(() => events.Add("started twice"), null, null);

        Assert.Equal(["a", "b", "done"], events);
        // The finish counts as one more step, so two steps give thirds: 0, 1/3 and 2/3 are read on
        // the way, and 1 only afterwards.
        Assert.Equal([0, 1 / 3f, 2 / 3f], progress);
        Assert.Equal(1, queue.PercentComplete);
    }

    /// <summary>
    /// In order, the first error stops the inner queue. Otherwise the remaining steps still run and
    /// both errors are passed up. Neither way runs "later" or reports "done".
    /// </summary>
    [Theory]
    [InlineData(true, "a,first")]
    [InlineData(false, "a,first,b,second")]
    public void ErrorsPassUpThroughNestingAndPreventCompletion(bool inOrder, string expected)
    {
        Run(Queue(inOrder: true, Queue(inOrder, Succeeds("a"), Fails("first"), Succeeds("b"), Fails("second")), Succeeds("later")));

        Assert.Equal(expected.Split(','), events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEmptyQueueCompletesAtOnce(bool inOrder)
    {
        Run(Queue(inOrder));

        Assert.Equal(["done"], events);
    }

    [Fact]
    public void ACancelledQueueReportsNothing()
    {
        Action? reportLate = null;
        // The step keeps its two callbacks instead of calling them, joined into one action that
        // reports success and then failure after the queue is cancelled.
        var slow = new QVQueueActionItem((succeed, fail) => reportLate = succeed + (() => fail("late")));
        var queue = Queue(inOrder: true, slow, Succeeds("next"));
        Run(queue);

        queue.Cancel();
        Assert.NotNull(reportLate);
        reportLate();

        Assert.Empty(events);
    }

    private static QVQueue Queue(bool inOrder, params IQVQueueItem[] steps)
    {
        var queue = new QVQueue(inOrder);
        steps.ForEach(queue.AddItem);
        return queue;
    }

    private static QVQueueActionItem Fails(string message) => new((_, fail) => fail(message));

    private QVQueueActionItem Succeeds(string name) => new((succeed, _) =>
    {
        events.Add(name);
        succeed();
    });

    private void Run(QVQueue queue) => queue.Start(() => events.Add("done"), events.Add, null);
}
