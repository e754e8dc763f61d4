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

    private class Resting : State<List<string>>
    {
        public override void Begin() => Context.Add($"begin {GetType().Name}");

        public override void End() => Context.Add($"end {GetType().Name}");
    }

    private sealed class Fleeing : Resting;
}
