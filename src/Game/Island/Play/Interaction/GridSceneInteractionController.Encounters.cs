/*
 * Takes the party into combat or into a frightened run for the exit, and also pans to mission
 * markers and refreshes islanders for hire. Both encounter states count as the scare sequence that
 * InEngagementScareSequence reports. A scare walks to the exit through EnableInteraction, and goes
 * back to exploring if no walk comes of it.
 */
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Interaction;

// Creatures that come at the party, mission markers, and islanders for hire.
public sealed partial class GridSceneInteractionController
{
    private const float MarkerPanSpeed = 10, ShortestMarkerPanSeconds = 0.1f;

    public bool InEngagementScareSequence => ActiveGameState is GameState.EngagingInCombat or GameState.ScaredOffByMonster;

    public void SetEngagingInCombat()
    {
        MainMenuController.Instance.SetButtonActive(false, 0);
        ActiveGameState = GameState.EngagingInCombat;
        Party.CancelAllMovement();
        CancelAllTouches();
    }

    public void BeginEngagedCombat(GridSceneInteractionObject sourceObject, BaseCharacterMovementController warriorCharacter)
    {
        SetInteractingWithObject(sourceObject, InteractionType.Combat);
        sourceObject.StartInteracting(InteractionType.Combat, warriorCharacter);
    }

    /// <summary>Sends the party running for the way out. Outdoors there is none: the fright passes, and the player has the party back.</summary>
    public void PlayScareOffSequenceForCharacter()
    {
        if (Scene.currentMapSource.refuid == 0)
        {
            RecoverFromScare();
            return;
        }

        if (Scene.GetComponentInChildren<BuildingStartMarker>()?.GetComponent<GridSceneInteractionObject>() is not { } exit)
        {
            Debug.LogError("Can't find building exit marker");
            return;
        }

        Party.CancelAllMovement();
        ActiveGameState = GameState.ScaredOffByMonster;
        // The state is set beforehand and survives this call's cancel, which resets only
        // interaction and photo booth states. The exit must list at least one valid interaction.
        EnableInteraction(exit.validInteractions[0], exit);
        EndScareUnlessFleeing();
    }

    public void DisplayMarkersForMission(DialogueData dialogueData, bool isSelected)
    {
        if (!Markers.DisplayMarkersForMission(dialogueData, out var panPosition, animate: true, displayOffScreen: isSelected))
            return;

        var distance = Vector3.Distance(CameraRig.CameraOffsetPosition, panPosition);
        // At speed 10 a distance of 25 takes 2.5 seconds; a distance of 0.5 would take 0.05 and is
        // raised to 0.1.
        AnimateToPosition(panPosition, MathF.Max(ShortestMarkerPanSeconds, distance / MarkerPanSpeed));
    }

    public void RefreshHireRequirementsForAllHireableNPCs()
    {
        if (!ActiveGridSceneManager.Exists)
            return;

        foreach (var candidate in Scene.GetComponentsInChildren<HireCrewObject>())
            candidate.RefreshPassCriteriaData();
    }

    private void RecoverFromScare()
    {
        ObjectInteractionCompleted();
        // Set explicitly, because completing the interaction leaves the two scare states as they
        // are.
        ActiveGameState = GameState.Exploring;
        Party.SetAllCrewPanicked(false);
        ShowMenuButtons();
    }

    private void EndScareUnlessFleeing()
    {
        // Without a path nobody is walking to the exit, so no arrival would end the scare. Any
        // other state means that something else has already taken over.
        if (ActiveGameState != GameState.ScaredOffByMonster || Party.ActivePathData is not null)
            return;

        ActiveGameState = GameState.Exploring;
        Party.SetAllCrewPanicked(false);
        ShowMenuButtons();
    }
}
