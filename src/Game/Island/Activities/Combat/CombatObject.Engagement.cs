/*
 * Starts a meeting between the monster and the party. A party step within scare distance leads to
 * EngageWithCharacter, which has the party name its fighter and sends the monster along a path to
 * a square two away. When the walk ends, EngagingWithCrewSequence roars and then begins the fight
 * or scares the party off. mIsCombatEngage, set here from the party's skills, is read again by the
 * stage when a fight ends, to tell whether a scare must still follow. The last routines handle the
 * monster's way home and the scares tied to a fight.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Combat;

// A monster that watches the party: it charges whoever comes near, roars, and fights the party's warrior or chases the party off.
public partial class CombatObject
{
    private const float ChargeMoveRate = 5, RoarShake = 0.3f, RoarSeconds = 0.5f, HomeAgainSeconds = 4;

    private readonly List<PathTargetOption> EngageTargetOptions = [];
    /// <summary>
    /// Raised when a charge sets off and lowered once the roar's outcome has been started; in
    /// between, further steps of the party are ignored.
    /// </summary>
    private bool mEngagingWithCrew;

    public bool EngagingWithCrew => mEngagingWithCrew;

    /// <returns>False always, so that the monster keeps watching.</returns>
    public bool CharacterMovedNewSquare(SceneObject character, Vector3 position, bool isCrew)
    {
        if (!isCrew || mEngagingWithCrew || !SceneObject.ActiveInHierarchy)
            return false;

        // The first reading fills HitPoints, so it has to come before the test for a beaten
        // monster.
        CheckInitialise();
        if (HitPoints < 1 || GridSceneInteractionController.Instance.InEngagementScareSequence
            || GridSceneInteractionController.Instance.ActiveGameState != GridSceneInteractionController.GameState.Exploring)
            return false;

        // Measured on the ground plane alone: a difference in height does not count.
        if (Vector2.Distance(position.XZ, Transform.Position.XZ) < SCARE_DISTANCE)
            EngageWithCharacter(GridScenePartyController.MoverOf(character));
        return false;
    }

    public void EngageWithCharacter(BaseCharacterMovementController character)
    {
        Debug.Log($"EngageWithCharacter - mEngagingWithCrew {mEngagingWithCrew}");
        var party = GridScenePartyController.Instance;
        mIsCombatEngage = party.TestPartyHasSkill(SkillType.Combat, includeRetired: false, level: 0);
        var kind = mIsCombatEngage ? InteractionType.Combat : InteractionType.Talk;
        ActiveCombatCharacter = party.GetCharacterForInteraction(kind, this);
        OwnCombatCharacter = GetComponentInChildren<BaseCharacterMovementController>();
        // Leaves before mEngagingWithCrew is raised, as does the search below when no square can
        // be reached, so a later step of the party can try again.
        if (OwnCombatCharacter is not { } monster)
            return;

        monster.AvoidCrew = false;
        var (x, y) = (ActiveCombatCharacter.gridX, ActiveCombatCharacter.gridY);
        EngageTargetOptions.Clear();
        // The squares two away on each side of the fighter, nearest to the monster first. With the
        // fighter at (10, 10) and the monster at (14, 10), (12, 10) leads at distance 2, the
        // squares above and below follow at about 4.5, and (8, 10) comes last at 6.
        AddEngageTargetOption(x, y + 2, 0);
        AddEngageTargetOption(x, y - 2, 0);
        AddEngageTargetOption(x - 2, y, 0);
        AddEngageTargetOption(x + 2, y, 0);
        EngageTargetOptions.Sort((a, b) => a.distanceFromInteractionObject.CompareTo(b.distanceFromInteractionObject));

        if (party.GetFirstAvailableTargetOption(monster, EngageTargetOptions) is not { pathNodes: { } nodes } found)
        {
            Debug.Log("Cant find target to engage in combat");
            return;
        }

        Debug.Log($"Found target path to {found.gridX},{found.gridY}");
        monster.UpdateGridReferences = true;
        monster.SetMoveRate(ChargeMoveRate);
        monster.FollowCells(nodes.Select(node => new GridPoint(node.X, node.Y)), EngagePathComplete, waitForPartyToClearPath: true);
        // The fighter turns to the square where the monster will stop, not to where it stands now.
        ActiveCombatCharacter.TurnToFaceGlobal(gridSceneManager.GridToWorld(found.gridX, found.gridY));
        mEngagingWithCrew = true;
        GridSceneInteractionController.Instance.SetEngagingInCombat();
    }

    public void AddEngageTargetOption(int x, int y, float bias) =>
        EngageTargetOptions.Add(new() { gridX = x, gridY = y, distanceFromInteractionObject = Vector2.Distance(new(x, y), new(gridX, gridY)) + bias });

    public void EngagePathComplete(bool complete)
    {
        Debug.Log($"Engage path complete {complete}");
        // Started whether or not the path was completed and before the fighters are checked, so
        // the roar and its outcome follow every charge; only the turning needs both fighters.
        StartRoutine(EngagingWithCrewSequence());
        if (ActiveCombatCharacter is not { } crew || OwnCombatCharacter is not { } monster)
            return;

        monster.TurnToFaceGlobal(crew.Transform.Position);
        crew.TurnToFaceGlobal(Transform.Position);
    }

    /// <summary>
    /// Panics the party and sends it out of the building or cave. Outdoors there is no way out to run to: the fright passes at once,
    /// and the player has the party back.
    /// </summary>
    public void ScareOffCharacter()
    {
        Debug.Log("Scaring off crew " + (ActiveCombatCharacter?.CharData?.name ?? ""));
        GridScenePartyController.Instance.SetAllCrewPanicked(true);
        GridSceneInteractionController.Instance.PlayScareOffSequenceForCharacter();
        StartRoutine(TeleportToOriginalPositionSequence());
    }

    private IEnumerator EngagingWithCrewSequence()
    {
        MusicManager.PlaySoundResource("Dark_Gnome_Roar");
        BasicCameraController.Instance.ShakeCamera(RoarShake, RoarSeconds);
        yield return Wait.Seconds(RoarSeconds);

        // ScareFromCloseCombat lets a fight begin even without the combat skill; mIsCombatEngage
        // is then false, and the scare comes after the stage is cleared.
        if ((mIsCombatEngage || ScareFromCloseCombat) && ActiveCombatCharacter is { } warrior)
            GridSceneInteractionController.Instance.BeginEngagedCombat(this, warrior);
        else
            ScareOffCharacter();
        mEngagingWithCrew = false;
    }

    private IEnumerator TeleportToOriginalPositionSequence()
    {
        yield return Wait.Seconds(HomeAgainSeconds);
        OwnCombatCharacter?.TeleportTo(originalGridX, originalGridY);
    }

    /// <summary>
    /// The scare itself is not started here: EndCombat leads to it once the stage is gone, if
    /// mIsCombatEngage is false.
    /// </summary>
    private IEnumerator ScareOffFromCloseCombatSequence()
    {
        yield return Wait.Seconds(1);
        EndCombat();
    }

    private IEnumerator ScareOffAfterCombatTransitionComplete()
    {
        yield return Wait.Seconds(0.5f);
        // The interaction is closed before the party is panicked, with half a second on either
        // side.
        EndInteraction();
        yield return Wait.Seconds(0.5f);
        ScareOffCharacter();
    }
}
