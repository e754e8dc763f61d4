/*
 * Checks that nested AllocationWatch regions split a frame's time and bytes between them, by
 * sleeping in an inner block while the outer one stays open.
 */
using System.Diagnostics;

namespace Quillhaven.Kelpmoor.Engine.Tests.Hosting;

public sealed class AllocationWatchTests
{
    private const int InnerMilliseconds = 30;

    [Fact]
    public void TimeAndBytesAreChargedToTheInnermostBlockThatTookThem()
    {
        AllocationWatch.IsOn = true;
        try
        {
            AllocationWatch.BeginFrame();
            byte[] kept;
            using (AllocationWatch.Region("outer"))
            {
                kept = new byte[1000];
                using (AllocationWatch.Region("inner"))
                    Thread.Sleep(InnerMilliseconds);
            }

            // Totals are keyed by region name and kind, so each block is looked up separately.
            var ticks = AllocationWatch.FrameTicks;
            var (inner, outer) = (Milliseconds(ticks[("inner", (int)AllocationWatch.Kind.Step)]), Milliseconds(ticks[("outer", (int)AllocationWatch.Kind.Step)]));
            Assert.InRange(inner, InnerMilliseconds, double.MaxValue);
            // The outer block spans the whole sleep, so an inclusive count would make it at least
            // as long as the inner one.
            Assert.InRange(outer, 0, inner / 2);
            // The array's header comes on top of its 1000 bytes, hence a range.
            Assert.InRange(AllocationWatch.Frame[("outer", (int)AllocationWatch.Kind.Step)], kept.Length, 2 * kept.Length);
            Assert.False(AllocationWatch.Frame.ContainsKey(("inner", (int)AllocationWatch.Kind.Step)));
        }
        finally
        {
            AllocationWatch.IsOn = false;
        }
    }

    private static double Milliseconds(long ticks) => Stopwatch.GetElapsedTime(0, ticks).TotalMilliseconds;
}
