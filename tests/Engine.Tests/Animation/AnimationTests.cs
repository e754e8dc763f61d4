/*
 * Checks how clips move a rig, through an AnimationPlayer that runs one directly and through an
 * Animator that follows a controller's states, fades, triggers and layers. A test puts a copy of
 * Rig in the scene, lets time run on and reads a limb's height with Lift. Hold clips keep limbs at
 * fixed heights, so a height tells which state is posing or how far a fade has got. xUnit makes a
 * new instance for each test, so _host is not shared between them.
 */
namespace Quillhaven.Kelpmoor.Engine.Tests.Animation;

public sealed class AnimationTests : IDisposable
{
    private const float Tolerance = 0.05f;

    /// <summary>
    /// The arm's lift equals the clip's time, from 0 to 1 over one second, so a test can read the
    /// time off the arm.
    /// </summary>
    private static readonly AnimationClip Open = new AnimationClip("Open", 1).Move("arm", Vector3.Up, Keys.Ramp(0, 1)).Event(0.5f, "Creak");

    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AClonedPlayerMovesItsOwnNodesAndCallsItsOwnHandlers()
    {
        var (player, counter) = (new AnimationPlayer { Clips = [Open], PlayOnEnable = true }, new Counter());
        var template = Rig().With(player, counter);
        // The handler belongs to the template's Counter. The clone must call its own Counter
        // instead, or the counts below would not be 1 and 0.
        player.On("Creak", counter.Count);

        var door = template.Instantiate();
        _host.Run(2);

        Assert.Equal((1, 0), (Lift(door, "arm"), Lift(template, "arm")));
        Assert.Equal((1, 0), (door.RequireComponent<Counter>().Calls, counter.Calls));
        Assert.False(door.RequireComponent<AnimationPlayer>().IsPlaying);
    }

    [Fact]
    public void APlayerRunsBackwardsFromAGivenTime()
    {
        var player = Rig().With(new AnimationPlayer { Clips = [Open] }).Instantiate().RequireComponent<AnimationPlayer>();
        (player["Open"].Speed, player["Open"].Time) = (-1, 0.8f);
        // Speed and time are set first, and Play must keep them: 0.8 less half a second leaves
        // 0.3.
        player.Play();

        _host.Run(0.5f);
        Assert.Equal(0.3f, Lift(player, "arm"), Tolerance);
        // Another second would take the time to -0.7; the player stops at the clip's start
        // instead.
        _host.Run(1);
        Assert.Equal((0, false), (Lift(player, "arm"), player.IsPlaying));
    }

    [Fact]
    public void AnAnimatorFadesBetweenStatesAndUsesUpTriggers()
    {
        var controller = new AnimatorController();
        var idle = controller.Base.State(Hold("Idle", 1));
        // Jump can start from any state with a fade of 0.5, and gives way to Idle at once when its
        // clip ends.
        controller.Base.FromAny(controller.Base.State(Hold("Jump", 3).Drive("mouth", 4)), 0.5f, When.Triggered("Go")).Then(idle, 0);
        var animator = Animate(controller);

        animator.SetTrigger("Go");
        // Half of the 0.5 fade has passed, so the arm is midway between 1 and 3.
        _host.Run(0.25f);
        Assert.Equal(2, Lift(animator, "arm"), 2 * Tolerance);
        _host.Run(0.5f);
        Assert.Equal(4, animator.GetFloat("mouth"));

        // Had the trigger not been used up, it would start Jump again. Idle does not drive mouth,
        // so the value has to drop back to 0.
        animator.Advance(5);
        Assert.True(animator.IsInState("Base Layer.Idle"));
        Assert.Equal((1, 0), (Lift(animator, "arm"), animator.GetFloat("mouth")));
    }

    [Fact]
    public void ACopyWhoseClipsWereBoundAheadPosesAsOneBoundAtItsFirstPlay()
    {
        var controller = new AnimatorController();
        var idle = controller.Base.State(Hold("Idle", 1));
        controller.Base.FromAny(controller.Base.State(Hold("Jump", 3).Drive("mouth", 4)), 0.5f, When.Triggered("Go")).Then(idle, 0);
        var template = Rig().With(new Animator { Controller = controller });
        var ahead = template.CloneDormant();
        ahead.RequireComponent<Animator>().BindClips();
        var (early, late) = (ahead.Spawn().RequireComponent<Animator>(), template.Instantiate().RequireComponent<Animator>());

        foreach (var seconds in (ReadOnlySpan<float>)[0.25f, 0.5f, 2])
        {
            early.SetTrigger("Go");
            late.SetTrigger("Go");
            _host.Run(seconds);
            // No tolerance is given: both copies take the same steps, so their poses must match
            // exactly.
            Assert.Equal((Lift(late, "arm"), Lift(late, "leg"), late.GetFloat("mouth")), (Lift(early, "arm"), Lift(early, "leg"), early.GetFloat("mouth")));
        }
    }

    // A character made before play enters its states for the first time in play, where a frame may allocate little.
    [Fact]
    public void AReadiedAnimatorEntersAStateForTheFirstTimeWithoutAllocatingAndPosesAsAnyOther()
    {
        var controller = new AnimatorController();
        var idle = controller.Base.State(Hold("Idle", 1));
        controller.Base.FromAny(controller.Base.State(Hold("Jump", 3)), 0.5f, When.Triggered("Go")).Then(idle, 0);
        var (readied, plain) = (Animate(controller), Animate(controller));
        // Both play Idle first and then hold a waiting trigger, so the next Advance is the first
        // to enter Jump.
        foreach (var animator in (ReadOnlySpan<Animator>)[readied, plain])
        {
            animator.BindClips();
            animator.Advance(0.1f);
            animator.SetTrigger("Go");
        }

        readied.ReadyStates();
        // Counts this thread's allocations alone, so nothing but Advance may stand between the two
        // readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        readied.Advance(0.25f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        plain.Advance(0.25f);
        // The 3 is a number of decimal places, not a tolerance.
        Assert.Equal(Lift(plain, "arm"), Lift(readied, "arm"), 3);
        Assert.Equal(2, Lift(readied, "arm"), 2 * Tolerance);
    }

    /// <summary>
    /// A state is left as soon as a parameter lets it, however long it sat still before; the state it moves to is tried in the next
    /// step with no change of parameters, and one that waits for its clip leaves when the clip ends.
    /// </summary>
    [Fact]
    public void AStateThatSatStillLeavesOnceAParameterOrItsClipLetsIt()
    {
        var controller = new AnimatorController();
        var idle = controller.Base.State(Hold("Idle", 1));
        var walk = controller.Base.State(Hold("Walk", 2));
        var run = controller.Base.State(Hold("Run", 3));
        var rest = controller.Base.State(new AnimationClip("Rest", 1).Move("arm", Vector3.Up, 4));
        idle.To(walk, 0, When.On("Moving"));
        walk.To(run, 0, When.On("Moving"));
        run.To(rest, 0, When.Off("Moving"));
        rest.Then(idle, 0);
        var animator = Animate(controller);

        _host.Run(1);
        animator.SetBool("Moving", false);
        _host.Run(0.5f);
        Assert.True(animator.IsInState("Idle"));

        // One change of Moving must carry the animator through Walk to Run within 0.1 seconds.
        animator.SetBool("Moving", true);
        _host.Run(0.1f);
        Assert.True(animator.IsInState("Run"));

        animator.SetBool("Moving", false);
        // Rest's clip lasts one second: at 0.5 it still holds the arm at 4, and the run below
        // takes it past its end.
        _host.Run(0.5f);
        Assert.Equal(("Rest", 4f), (StateOf(animator), Lift(animator, "arm")));
        _host.Run(1);
        Assert.True(animator.IsInState("Idle"));
    }

    /// <summary>
    /// With Holding off, the Empty state changes nothing even at full weight. At weight 0.5 the arm
    /// stands at 1 + 0.5 * (5 - 1) = 3, and the leg, outside the mask, keeps 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 0.5f, 3)]
    [InlineData(true, 1, 5)]
    public void ALayerReplacesOnlyWhatItsMaskCoversByItsWeight(bool holding, float weight, float arm)
    {
        var controller = new AnimatorController();
        controller.Base.State(Hold("Idle", 1));
        var layer = controller.AddLayer("Arm", weight: 0, "arm");
        layer.State("Empty").To(layer.State(Hold("Carry", 5)), 0.1f, When.On("Holding"));
        var animator = Animate(controller);

        animator.SetBool("Holding", holding);
        animator.SetLayerWeight(1, weight);
        _host.Run(0.5f);

        Assert.Equal((arm, 1), (Lift(animator, "arm"), Lift(animator, "leg")));
    }

    /// <summary>
    /// Loops one pose so that it outlasts its single second. Rig has no tail, so the clip also
    /// names a node that cannot be found, which must not upset the other limbs.
    /// </summary>
    private static AnimationClip Hold(string name, float lift) =>
        new AnimationClip(name, 1, WrapMode.Loop)
            .Move("arm", Vector3.Up, lift)
            .Move("leg", Vector3.Up, lift)
            .Move("tail", Vector3.Up, lift);

    private static SceneObject Rig()
    {
        var rig = new SceneObject("Rig").Add(new SceneObject("body").Add(new SceneObject("arm"), new SceneObject("leg")));
        // Limbs rest at 2, not 0, so a clip that replaced the resting height rather than adding to
        // it would show up in Lift.
        foreach (var limb in rig.Transform.GetChild(0).Children)
            limb.LocalPosition = new Vector3(0, 2, 0);
        return rig;
    }

    private static Animator Animate(AnimatorController controller) =>
        Rig().With(new Animator { Controller = controller }).Instantiate().RequireComponent<Animator>();

    /// <summary>
    /// Single throws unless exactly one of the four names matches, so a wrong or doubled state
    /// fails the test here.
    /// </summary>
    private static string StateOf(Animator animator) =>
        new[] { "Idle", "Walk", "Run", "Rest" }.Single(state => animator.IsInState(state));

    /// <summary>
    /// A missing limb gives NaN, which equals none of the expected heights, so it cannot pass for a
    /// lift of 0.
    /// </summary>
    private static float Lift(SceneElement rig, string limb) => rig.Transform.FindDescendant(limb)?.LocalPosition.Y - 2 ?? float.NaN;

    private sealed class Counter : Component
    {
        public int Calls { get; private set; }

        public void Count() => Calls++;
    }
}
