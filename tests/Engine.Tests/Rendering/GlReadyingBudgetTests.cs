/*
 * Plays whole frames against GlReadyingBudget without OpenGL, with strings for draw calls and
 * made-up costs. Frame asks, for each call not yet drawn, whether its first draw may be taken,
 * reports the cost once it is drawn, and then ends the frame. IsOwed is read after EndFrame and
 * tells whether that frame left something out.
 */
using Quillhaven.Kelpmoor.Platform.Drawing;

namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public sealed class GlReadyingBudgetTests
{
    private const double Most = GlReadyingBudget<string>.MostMilliseconds;

    [Fact]
    public void CoveredFramesSpreadFirstDrawsAndOweWhatTheyLeaveOutUntilAllAreDrawn()
    {
        var budget = new GlReadyingBudget<string>();
        string[] calls = ["sea", "boat", "palm", "hut"];

        // Two first draws at half of Most each use up the budget, so palm and hut are left out.
        var drawn = Frame(budget, calls, milliseconds: Most / 2);
        Assert.Equal(["sea", "boat"], drawn);
        Assert.True(budget.IsOwed);

        // What was drawn before costs nothing more and is drawn again, past the budget too.
        drawn = Frame(budget, ["palm", "sea", "boat", "hut"], milliseconds: Most);
        // Palm alone uses up the budget, so hut, the only other new call, waits.
        Assert.Equal(["palm", "sea", "boat"], drawn);
        Assert.True(budget.IsOwed);

        Assert.Equal(calls, Frame(budget, calls, milliseconds: Most));
        Assert.False(budget.IsOwed);
    }

    [Fact]
    public void AFrameThatShowsDrawsEveryCallAndOwesNothing()
    {
        var budget = new GlReadyingBudget<string>();
        string[] calls = ["sea", "boat", "palm"];

        // Three first draws cost six times Most together, yet an uncovered frame takes them all.
        Assert.Equal(calls, Frame(budget, calls, milliseconds: 2 * Most, isCovered: false));
        Assert.False(budget.IsOwed);
    }

    [Fact]
    public void ACallLeftOutForItsOwnReasonIsOwedForTheFrameThatLeftItOut()
    {
        var budget = new GlReadyingBudget<string>();

        budget.LeftOut();
        budget.EndFrame();
        Assert.True(budget.IsOwed);

        // Nothing was left out since the last EndFrame, so this one clears the debt.
        budget.EndFrame();
        Assert.False(budget.IsOwed);
    }

    /// <returns>The calls drawn, each of them costing so many milliseconds the first time.</returns>
    private static List<string> Frame(GlReadyingBudget<string> budget, string[] calls, double milliseconds, bool isCovered = true)
    {
        List<string> drawn = [];
        foreach (var call in calls)
        {
            var isFirst = !budget.HasDrawn(call);
            if (isFirst && !budget.TakesFirstDraw(call, isCovered))
                continue;
            drawn.Add(call);
            if (isFirst)
                budget.Drew(call, milliseconds);
        }

        budget.EndFrame();
        return drawn;
    }
}
