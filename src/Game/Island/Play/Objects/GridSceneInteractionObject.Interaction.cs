/*
 * Carries an object through one use by a character. StartInteracting stores the type, marks the
 * object active and picks a response: text, a camera shot, leaving a building, the boat, or the
 * chest and switch routines. Timed responses start ReturnAfterDelay, which finishes through
 * EndInteraction. That call changes nothing on the object itself but reports to the shared
 * GridSceneInteractionController, while StopInteracting is what clears the active flag.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Objects;

// The course of an interaction. Whoever overrides StartInteracting must also end it, through the interaction controller.
public partial class GridSceneInteractionObject
{
    public const string hilightColorString = "<color=#CA3000>";
    public const string normalColorString = "<color=#330000>";
    public const string endColorTag = "</color>";

    private const float FramingSeconds = 0.7f, RefusalSeconds = 0.3f;

    /// <summary>Where the camera stands, from the point that it looks at.</summary>
    public Vector3 CamFocusOffset = new(-2.5f, 2.5f, -5);

    /// <summary>
    /// Added along world axes in MiddleOfFront, but turned with the object first in
    /// DisplayDragItemUI, so on a turned object one value shifts the two shots differently.
    /// </summary>
    public Vector3 CamFocusPosition;
    public bool CameraFocusOnCenter;

    /// <summary>A text key.</summary>
    public string? ExamineDescription = "";

    public bool InteractionActive { get; protected set; }
    public InteractionType ActiveInteractionType { get; protected set; }

    /// <summary>
    /// Without a collider this is a box of no size at the object's position, so shots and bursts
    /// that measure from it still get a usable point.
    /// </summary>
    private Bounds Extent => GetComponent<Collider>()?.Bounds ?? new(Transform.Position, Vector3.Zero);

    /// <summary>
    /// The product is taken axis by axis: a box sized (2, 3, 4) gives (0, 1.5, -2), half its height
    /// up and half its depth towards negative Z, whichever way the object is turned.
    /// </summary>
    private Vector3 MiddleOfFront => Transform.Position + CamFocusPosition + Extent.Size * new Vector3(0, 0.5f, -0.5f);

    public static void EnsureTemplateLoaded(string path) => Resources.Find<SceneObject>(path);

    public static void ShowUIMessage(string message, Vector3 worldPosition)
    {
        MusicManager.PlaySoundResource("helpbox");
        var overlay = Resources.Load<TextWarningOverlay>("UGUI/TextWarningOverlay").Instantiate();
        RootUGUICanvas.Instance.AddDynamicChildObject(overlay.SceneObject);
        overlay.SetupMessage(message, worldPosition);
    }

    public virtual void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        switch (interactionType)
        {
            case InteractionType.Examine:
                Examine();
                break;
            case InteractionType.EnterBuilding:
                // Only leads out: on an island map this case does nothing and schedules no end.
                if (gridSceneManager.ActiveGridType != MapSource.GridType.Island)
                    GridSceneInteractionController.Instance.ExitBuilding();
                break;
            case InteractionType.Open:
                Open(fromCharacter);
                break;
            case InteractionType.BackBoat:
                BoardBoat();
                break;
            // A switch without a ConnectionOutput fails this guard and falls to the default case,
            // which only moves the camera.
            case InteractionType.ActivateSwitch when GetComponent<ConnectionOutput>() is { } output:
                ThrowSwitch(output, fromCharacter);
                break;
            default:
                // No end is scheduled here, so the interaction stays active until something else
                // completes it.
                FrameWithCamera();
                break;
        }
    }

    /// <summary>
    /// ActiveInteractionType keeps its last value, so read it together with InteractionActive.
    /// </summary>
    public virtual void StopInteracting() => mShowedDragItemUI = InteractionActive = false;

    /// <summary>False while the object's own flow must be left to finish.</summary>
    public virtual bool AllowCloseButtonPress() => true;

    /// <returns>Whether the interaction is over.</returns>
    public virtual bool ProcessTap(Vector2 screenPosition, bool overButton) => ActiveInteractionType == InteractionType.Examine;

    public virtual bool ProcessTouchStart(Vector2 screenPosition) => true;

    public virtual void ProcessTouchMove(Vector2 movedBy, Vector2 screenPosition) { }

    public virtual void ProcessTouchEnd(Vector2 screenPosition, Vector2 totalMoved) { }

    /// <returns>Whether the button was used.</returns>
    public virtual bool ProcessCommandButton(SpecialButton button) => false;

    public virtual void InventoryInteractionScreenClosed()
    {
        Debug.Log("Inventory interactionscreen closed");
        EndInteraction();
    }

    public virtual Vector3 GetCameraWorldFocusPosition() => CameraFocusOnCenter ? Transform.Position + CamFocusPosition : MiddleOfFront;

    public void DisplayFullInventoryWarning()
    {
        AnalyticsManager.LogEvent("InventoryFullWarning");
        MainMenuController.Instance.DisplayInventoryFullMessage();
    }

    /// <summary>A routine that ends the interaction after a while, unless another has taken its place meanwhile.</summary>
    public IEnumerator ReturnAfterDelay(float numSeconds)
    {
        yield return Wait.Seconds(numSeconds);

        // A tap on someone else can cut this one short and start a conversation, which is not this routine's to end.
        if (GridSceneInteractionController.Instance is { Exists: true, ActiveInteractionObject: { } active } && active != this)
            yield break;
        // Reached when this object is still the active one, and also when there is no active
        // object.
        EndInteraction();
    }

    /// <summary>
    /// The closing yield break makes this an iterator, so the interaction ends when the routine is
    /// first stepped, not when the method is called.
    /// </summary>
    public IEnumerator MoveAsideSequence()
    {
        EndInteraction();
        yield break;
    }

    protected static void EndInteraction() => GridSceneInteractionController.Instance.ObjectInteractionCompleted();

    protected void FrameWithCamera()
    {
        var camera = BasicCameraController.Instance;
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, FramingSeconds);
        // The zoom level scales only the offset, not the point looked at: at a level of 2, the
        // default offset becomes (-5, 5, -10), the same angle from twice as far.
        camera.SetManualCameraPosition(MiddleOfFront + CamFocusOffset * PlatformUtils.GetPlatformCameraZoomLevel(), MiddleOfFront);
    }

    /// <summary>
    /// Starts no timer, because ProcessTap reports this type as over at the next tap.
    /// </summary>
    private void Examine()
    {
        var text = string.IsNullOrEmpty(ExamineDescription) ? "DISABLED - SHOULDNT SEE THIS" : TranslationsDataManager.GetKeyValue(ExamineDescription);
        // Replaced after translation, since the mark stands in the translated text; with no data
        // for the island it is left as it is.
        if (MapDataManager.Instance.GetSeaObjectData(SaveDataManager.Instance.IslandId) is { } island)
            text = text.Replace("[ISLAND_TITLE]", TranslationsDataManager.GetKeyValue(island.title), StringComparison.Ordinal);

        SpeechBubbleController.Instance.DisplayText(normalColorString + text + endColorTag, false, null, SceneObject, "noticeboard");
        MainMenuController.Instance.SetButtonActive(false, 0);
    }

    private void BoardBoat()
    {
        // In the prologue an active mission that requires destroying a sea object opens the way;
        // afterwards the saved boat_enabled key must be above zero.
        var maySail = GameStateManager.IsInPrologue
            ? DialogueManager.Instance.GetAllActiveMissions().Any(mission => mission.DialogueRequirement == (int)DialogueRequirementType.ReqDestroySeaObject)
            : SaveDataManager.Instance.GetEventKey("boat_enabled") > 0;
        if (maySail)
        {
            // Sailing returns without a timed end; only a refusal starts ReturnAfterDelay.
            GridSceneInteractionController.Instance.SetSail();
            return;
        }

        // Only point to a marker when there is one to follow; otherwise to the list of missions.
        var hasMarker = ObjectMarkersManager.Instance is { Exists: true } markers && markers.MarksAMission;
        var refusal = hasMarker ? "ui/boat_not_ready" : "ui/boat_not_ready_no_marker";
        ShowUIMessage(TranslationsDataManager.GetKeyValue(refusal), Transform.Position + Vector3.Up);
        StartRoutine(ReturnAfterDelay(RefusalSeconds));
    }
}
