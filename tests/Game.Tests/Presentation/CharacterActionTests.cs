using Quillhaven.Kelpmoor.Engine.Animation.Controllers;

namespace Quillhaven.Kelpmoor.Game.Tests.Presentation;

/// <summary>An action that a character plays for a moment, as a gardener waters a plant on its rounds.</summary>
public sealed class CharacterActionTests : IDisposable
{
    private const string Action = "ActiveAction", Queued = "ActionQueued";

    private readonly TestHost _host = new();
    private readonly Animator _animator;
    private readonly MecanimCharacterMovementController _gardener;

    public CharacterActionTests()
    {
        var controller = new AnimatorController();
        controller.Base.State("Idle");
        controller.AddLayer("Left arm", weight: 1);
        controller.AddLayer("Right arm", weight: 1);
        var body = SceneObject.Create("Gardener");
        _animator = body.AddComponent(new Animator { Controller = controller });
        _gardener = body.AddComponent(new MecanimCharacterMovementController { avatar = _animator });
        _host.Step(5);
    }

    /// <summary>
    /// The action's parameter is held for half a second, and the arms, let go at once, come back after the follow-through; an
    /// islander acts every few seconds, so once one action has played, the next and all its frames allocate nothing.
    /// </summary>
    [Fact]
    public void AnActionIsHeldForAPulseThenTheArmsComeBackAndActingAgainAllocatesNothing()
    {
        const int Watered = (int)BaseCharacterMovementController.CharacterAction.WaterPlant;
        _gardener.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.WaterPlant);
        _host.Run(3);

        // Read into locals, so that only the character's frames are weighed.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _gardener.PrepareForCharacterAction(BaseCharacterMovementController.CharacterAction.WaterPlant);
        _gardener.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.WaterPlant);
        _host.Run(0.4f);
        var held = (Action: _animator.GetInteger(Action), Queued: _animator.GetBool(Queued), Arm: _gardener.LeftArmLayerWeight);
        _host.Run(0.2f);
        var ended = (Action: _animator.GetInteger(Action), Queued: _animator.GetBool(Queued), Arm: _gardener.RightArmLayerWeight);
        _host.Run(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((Watered, true, 0f), held);
        Assert.Equal((0, false, 0f), ended);
        Assert.Equal((1f, 1f), (_gardener.LeftArmLayerWeight, _gardener.RightArmLayerWeight));
        Assert.Equal(0, allocated);
    }

    /// <summary>A second action before the first has followed through leaves the first's timers running: its arms come back on time.</summary>
    [Fact]
    public void TwoActionsCloseTogetherEachRunOutOnTheirOwnTime()
    {
        _gardener.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.Pickup);
        _host.Run(1);
        _gardener.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.WaterPlant);
        _host.Run(1.3f);

        Assert.Equal(0, _animator.GetInteger(Action));
        Assert.InRange(_gardener.LeftArmLayerWeight, 0.01f, 0.99f);
        _host.Run(1.4f);
        Assert.Equal(1, _gardener.LeftArmLayerWeight);
    }

    public void Dispose() => _host.Dispose();
}
