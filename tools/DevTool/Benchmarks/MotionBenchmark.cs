/*
 * Fills a test host with motion that has no end, then reports the median wall time of the frames
 * that Bench.Frames runs over it and their mean allocation, for which the budget is zero.
 */
namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>A steady frame of 100 tweens, 20 animators and 20 particle streams.</summary>
internal static class MotionBenchmark
{
    private const int TweenCount = 100;
    private const int ActorCount = 20;

    [Benchmark("motion")]
    private static void Measure(Bench bench)
    {
        using var host = new TestHost { IsVerbose = false };
        for (var i = 0; i < TweenCount; i++)
            SceneObject.Create("Pulse").Transform.TweenLocalScale(2, seconds: 1).Eased(Ease.QuadInOut).Forever(LoopType.PingPong);

        var controller = new AnimatorController();
        var hop = controller.Base.State(new AnimationClip("Hop", 0.4f).Move("", Vector3.Up, Keys.Hops(1)));
        // Each state leads into the other, so an animator goes from Hop to Nod and back for as
        // long as frames are drawn.
        hop.Then(controller.Base.State(new AnimationClip("Nod", 0.4f).Turn("", Vector3.Right, [0, 20, 0])).Then(hop, 0.1f), 0.1f);
        var actor = new SceneObject().With(new Animator { Controller = controller }, new ParticleSystem { Loop = true, EmissionRate = 50 });
        for (var i = 0; i < ActorCount; i++)
            actor.Instantiate();

        var frames = Bench.Frames();
        bench.Report("offscreen_motion_frame_ms", frames.Wall.Median);
        bench.Report("offscreen_motion_alloc_bytes", frames.MeanAllocated, budget: 0);
    }
}
