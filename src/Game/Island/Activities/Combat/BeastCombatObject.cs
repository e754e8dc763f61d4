using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Combat;

/// <summary>A beast that shows itself only while a beast-hunter's job is after it; beating it does that job.</summary>
public sealed class BeastCombatObject : CombatObject
{
    private static readonly Vector3 StunOffset = new(-0.6f, 0.9f, -2.5f);

    public override float CharacterDistanceFromCombarCenter => 1;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        MainMenuController.Instance.SetButtonActive(false, 0);
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        ActiveCombatCharacter = fromCharacter;
        OwnCombatCharacter = GetComponentInChildren<BaseCharacterMovementController>();
        if (fromCharacter is { } crew)
            OwnCombatCharacter?.TurnToFaceGlobal(crew.Transform.Position);
        CheckInitialise();
        if (IsWarriorStunned)
        {
            AskToHeal();
            return;
        }

        ActiveCombatState = CombatState.PlayingIntroDialogue;
        StartCombat();
    }

    public override void ProcessDefeat()
    {
        if (mCanDie)
            ShowStunned(StunOffset, "Dark_Gnome_Die");
        ActiveCombatState = CombatState.Defeated;
        Destroyed = true;
        GetComponent<Collider>()?.Enabled = false;
    }

    public override void CombatExitSequenceComplete()
    {
        base.CombatExitSequenceComplete();
        MarkMissionComplete();
    }

    /// <summary>Every open job that hunts this beast is done by the one win.</summary>
    public void MarkMissionComplete()
    {
        foreach (var mission in OpenHunts())
        {
            DialogueManager.Instance.SetDialogueTargetComplete(mission, mission.TargetObjects[0]);
            DialogueManager.Instance.RefreshForUpdatedMission(mission, SceneObject, 1.5f);
        }
    }

    /// <summary>A hunt taken on this very island, after the beast's lair was built, brings it out at once rather than next visit.</summary>
    public override void RefreshMissionTarget()
    {
        if (SceneObject.ActiveSelf || Destroyed || !OpenHunts().Any())
            return;

        HitPoints = MaxHitPoints;
        SceneObject.SetActive(true);
    }

    protected override void OnStarted()
    {
        mEnableCollider = true;
        base.OnStarted();
        CheckInitialise();
        HitPoints = MaxHitPoints;
        (mDropItemEnabled, mScareOffOnDefeat) = (false, false);
        if (!OpenHunts().Any())
            SceneObject.SetActive(false);
    }

    private IEnumerable<DialogueData> OpenHunts() =>
        GetMissionsDataForThisObjectAsTarget(out _, inCompleteOnly: false)
            .Where(mission => mission.Requirement == ReqBeastHunterJob && mission.TargetObjects is [{ completed: false }, ..]).ToList();
}
