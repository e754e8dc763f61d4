/*
 * Switches the wave on at Enter and off at End; between them, each update has the mover step its
 * facing towards the party.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.States;

/// <summary>Waves, turning to follow the captain.</summary>
public sealed class WavingAtPlayerState : BehaviourState
{
    public override void Update(float deltaTime) => Mover.StepFacingParty();

    public override void End() => Wave(false);

    protected override void Enter() => Wave(true);

    private void Wave(bool isWaving) => Mover.SetAnimationStateEnabled(BaseCharacterMovementController.CharacterAction.Wave, isWaving);
}
