/*
 * Turns the sleeper to face left and puts the mover to sleep, with a particle effect created in
 * Enter and taken down in End.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.States;

/// <summary>Lies down and snores.</summary>
public sealed class SleepingState : TeleportingBehaviourState
{
    private const float FadeSeconds = 1;

    private SceneObject? mSleepParticles;

    public override void End()
    {
        Mover.SetSleeping(false);
        Debug.Log("done SleepingState");
        if (!mSleepParticles.Exists)
            return;

        // Emission stops first, so that no new particles appear during the second given before
        // destruction.
        mSleepParticles.GetComponentInChildren<ParticleSystem>()?.EmissionEnabled = false;
        BehaviourBrain.DestroyObject(mSleepParticles, FadeSeconds);
    }

    protected override void Enter()
    {
        Face(Vector3.Left);
        Mover.SetSleeping(true);
        mSleepParticles = Context.CreateFromTemplate("Effects/SleepParticles");
    }
}
