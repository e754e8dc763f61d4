/*
 * Carries an interaction with an island object from choice to end. EnableInteraction examines on
 * the spot or sends the party along a path, SetInteractingWithObject makes the object the active
 * one, and ObjectInteractionCompleted gives the view back and drops the object through
 * CancelInteractionCommand. ActiveGameState and ActiveInteractionObject are the shared state that
 * decides which of these steps take effect. Highlights, markers and menu buttons are switched
 * along with them.
 */
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Interaction;

// The road of an interaction: chosen, entered, and ended.
public sealed partial class GridSceneInteractionController
{
    private const float ExaminePanSeconds = 0.5f;
    private const float ReturnToPartySeconds = 0.7f;

    public GridSceneInteractionObject? ActiveInteractionObject { get; private set; }

    /// <summary>The object last used, even by an action such as a shake that frees the party at once while it plays on.</summary>
    public GridSceneInteractionObject? LastInteractionObject { get; private set; }

    public float LastInteractionStartTime { get; private set; }

    public bool InteractionActive => ActiveGameState == GameState.InteractingWithObject;

    /// <summary>Examines at once; for anything else, sends the party to the object.</summary>
    public void EnableInteraction(InteractionType interactionType, GridSceneInteractionObject interactionObject)
    {
        if (interactionType == InteractionType.Examine)
        {
            SetInteractingWithObject(interactionObject, interactionType);
            // Nobody walks over to examine, so no character is passed.
            interactionObject.StartInteracting(interactionType, null);
            AnimateToPosition(interactionObject.Transform.Position, ExaminePanSeconds);
            return;
        }

        // Without the queue a new choice replaces the current interaction; with it, the current
        // one is left to run on.
        if (!ActionQueueEnabled)
        {
            // Must come before the cancel, which can clear ActiveInteractionObject.
            if (ActiveInteractionObject.Exists)
                Hilights.HideForObject(ActiveInteractionObject.SceneObject, 1);
            CancelInteractionCommand();
        }

        Party.PlotPathToInteractionObject(interactionObject, interactionType);
    }

    public void SetInteractingWithObject(GridSceneInteractionObject targetInteractionObject, InteractionType interactionType)
    {
        // During these transitions the request is dropped before anything is recorded, so the last
        // object and its start time stay as they were.
        if (ActiveGameState is GameState.EnteringBuilding or GameState.ExitingBuilding
            or GameState.SettingSail or GameState.WarpingToPosition)
            return;

        (LastInteractionObject, LastInteractionStartTime) = (targetInteractionObject, Time.Elapsed);

        // Tested before the state changes below, since InEngagementScareSequence reads that state
        // and would then be false.
        if (interactionType == InteractionType.EnterBuilding && InEngagementScareSequence)
            ShowMenuButtons();

        ActiveGameState = GameState.InteractingWithObject;
        CancelAllTouches();
        ActiveInteractionObject = targetInteractionObject;
        Hilights.HideForObject(targetInteractionObject.SceneObject, 0);
        Markers.MarkersEnabled = false;
    }

    /// <summary>Every object's flow ends with this.</summary>
    public void ObjectInteractionCompleted()
    {
        CameraRig.SetCameraState(BasicCameraController.CameraState.STATE_MOMENTUM, instantly: false, ReturnToPartySeconds);
        EnvironmentManager.Instance.SetLanternState(
            EnvironmentManager.LanternState.FollowCrewLeader, instantly: false, ReturnToPartySeconds);
        CancelInteractionCommand();
        Markers.MarkersEnabled = true;
        // Comes last: the next action may set an active object of its own, which the cancel above
        // would drop if it ran later.
        if (ActionQueueEnabled)
            Party.ProcessNextQueuedAction();
    }

    /// <returns>Whether there was an interaction to drop.</returns>
    public bool CancelInteractionCommand()
    {
        // While a building is entered or left, the object is only put to idle. The state and the
        // active object stay, and the check below then returns false.
        if (ActiveGameState is GameState.EnteringBuilding or GameState.ExitingBuilding)
            RestActiveObject();
        if (ActiveGameState is not (GameState.InteractingWithObject or GameState.PhotoBoothMode))
            return false;

        // Remembered now, because the reference is cleared before the interface is restored. With
        // no object the method still returns true, but leaves the speech bubble and the menu
        // alone.
        var hadObject = RestActiveObject();
        if (ActiveInteractionObject.Exists)
            ActiveInteractionObject.StopInteracting();
        ActiveGameState = GameState.Exploring;
        ActiveInteractionObject = null;
        if (hadObject)
            RestoreInterface();
        return true;
    }

    public bool ProcessCommandButton(SpecialButton button) =>
        Active && InteractionActive && ActiveInteractionObject.Exists && ActiveInteractionObject.ProcessCommandButton(button);

    public bool DoesActiveObjectAllowCloseButtonPress()
    {
        if (InteractionActive && ActiveInteractionObject.Exists)
            return ActiveInteractionObject.AllowCloseButtonPress();

        // Refuses only when both parts match: a PassCriteriaScreen in mid-transition cannot be
        // closed, but once it has settled it can. A null instance does not match and so allows
        // closing.
        return ScreensController.Instance is not
        {
            ActiveScreenType: ScreensController.ScreenType.ThemeIslandAssetScreen or ScreensController.ScreenType.PassCriteriaScreen,
            IsTransitionHappening: true,
        };
    }

    private static void RestoreInterface()
    {
        SpeechBubbleController.Instance.Hide();
        ShowMenuButtons();
    }

    /// <summary>
    /// Returns whether there was an object to put to idle.
    /// </summary>
    private bool RestActiveObject()
    {
        if (!ActiveInteractionObject.Exists)
            return false;

        ActiveInteractionObject.SetInteractionProgressState(InteractionProgressState.Idle, null);
        return true;
    }
}
