/*
 * Checks when a state machine makes, begins and ends its states, and that it holds one object per
 * state class. The nested states report into the context they share with the machine: Resting and
 * Fleeing add a line at each beginning and end, while Sitting and Standing raise a count. A test
 * drives the changes and then reads the context, where the first state's beginning already stands.
 */
namespace Quillhaven.Kelpmoor.Engine.Tests.States;

public sealed class StateMachineTests
{
    [Fact]
    public void KeepsOneStateForEachClassAndIgnoresAChangeToTheCurrentOne()
    {
        var resting = new Resting();
        var machine = new StateMachine<List<string>>([], resting);
        machine.ChangeState<Resting>();
        machine.ChangeState<Fleeing>();

        Assert.Same(resting, machine.ChangeState<Resting>());
        Assert.Equal(["begin Resting", "end Resting", "begin Fleeing", "end Fleeing", "begin Resting"], machine.Context);
    }

    // A farm animal readies the states a tap turns it to: readying begins none of them, and the change to one makes nothing.
    [Fact]
    public void AReadiedStateIsTheOneChangedToLaterAndTheChangeMakesNothing()
    {
        var machine = new StateMachine<int[]>(new int[2], new Sitting());
        machine.Ready(typeof(Standing));
        Assert.Equal([1, 0], machine.Context);

        // Ready has made Standing by now, so a byte counted here could come only from the change
        // itself.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var standing = machine.ChangeState(typeof(Standing));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([1, 1], machine.Context);

        // Readying a state the machine already holds must keep that object, or the identity check
        // below would fail.
        machine.ChangeState<Sitting>();
        machine.Ready(typeof(Standing));
        Assert.Same(standing, machine.ChangeState<Standing>());
    }

    /// <summary>Counts its beginnings in the context's first place.</summary>
    private class Sitting : State<int[]>
    {
        protected virtual int Place => 0;

        public override void Begin() => Context[Place]++;
    }

    /// <summary>
    /// Only the place differs from Sitting, so [1, 0] means that Sitting has begun and Standing has
    /// not.
    /// </summary>
    private sealed class Standing : Sitting
    {
        protected override int Place => 1;
    }

    private class Resting : State<List<string>>
    {
        public override void Begin() => Context.Add($"begin {GetType().Name}");

        public override void End() => Context.Add($"end {GetType().Name}");
    }

    private sealed class Fleeing : Resting;
}
