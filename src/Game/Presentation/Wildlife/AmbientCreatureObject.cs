/*
 * Gives an ambient animal a behaviour brain that wanders until the crew comes close. The base
 * class draws the species and hands its model to Adopt, which adds the brain; after that, Notice
 * passes on crew members within range to FleeObject. Fleeing also completes a scare mission aimed
 * at this animal.
 */
using static Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.BehaviourBrain;

namespace Quillhaven.Kelpmoor.Game.Presentation.Wildlife;

/// <summary>A small animal that wanders about and runs from the crew.</summary>
public sealed class AmbientCreatureObject : AmbientAnimal
{
    public const float FLEE_DISTANCE = 4;

    private const int LandSet = 0;
    private const int Fox = 29, SecondFox = 20, ThirdFox = 78;

    private BehaviourBrain? mBehaviourBrain;

    public AmbientCreatureObject() => CreatureId = Fox;

    protected override string RegenerationSetting => "regen_creature";

    public override void ProcessProperties()
    {
        // The base must go first, as it reads CreatureOverride, and the set is drawn from only
        // when that is false.
        base.ProcessProperties();
        if (!CreatureOverride)
            CreatureSet = GetIntProperty("creature_set", GridItemPropertyType.IntegerValueProperty, CreatureSet);
    }

    /// <summary>Runs from the party's leader, whoever it was that came near.</summary>
    public void FleeObject()
    {
        // There is no brain if Adopt found no movement controller; such an animal neither runs nor
        // counts as scared.
        if (!mBehaviourBrain.Exists)
            return;

        // Further crew steps nearby call this again during the flight, so the state is stored and
        // the fox sound played only on the change into fleeing.
        if (mBehaviourBrain.ActiveBehaviourType != BehaviourType.Flee)
        {
            mBehaviourBrain.StoreState();
            if (CreatureId is Fox or SecondFox or ThirdFox)
                MusicManager.PlaySoundResource("FoxFlee");
        }

        mBehaviourBrain.SetTemporaryBehaviour(BehaviourType.Flee);
        CheckScareMissionComplete();
    }

    public void CheckScareMissionComplete()
    {
        var missions = GetMissionsDataForThisObjectAsTarget(out var targets, inCompleteOnly: false);
        // Only the first mission and its first target count. Finished ones are fetched too, hence
        // the test that stops a second scare from completing it again.
        if (missions is not [{ Requirement: DialogueRequirementType.ReqScareAnimal } mission, ..]
            || targets is not [{ completed: false } target, ..])
            return;

        DialogueManager.Instance.SetDialogueTargetComplete(mission, target);
        DialogueManager.Instance.RefreshForUpdatedMission(mission, SceneObject, delay: 0);
    }

    protected override void Adopt(SceneObject model)
    {
        if (model.GetComponentInChildren<BaseCharacterMovementController>() is not { } mover)
        {
            Debug.Log($"Missing movementcontroller for {SceneObject.Name}");
            return;
        }

        mover.SetGridSceneManager(gridSceneManager);
        mBehaviourBrain = SceneObject.AddComponent<BehaviourBrain>();
        mBehaviourBrain.SetSimpleBehaviourList(CreatureSet == LandSet ? BehaviourType.LongWandering : BehaviourType.Wandering);
    }

    protected override void Notice(SceneObject character, Vector3 position, bool isCrew)
    {
        // Height is ignored: 3 across and 2 deep is about 3.6 and startles it, however far above
        // or below the crew stands.
        if (isCrew && Vector2.Distance(Transform.Position.XZ, position.XZ) < FLEE_DISTANCE)
            FleeObject();
    }
}
