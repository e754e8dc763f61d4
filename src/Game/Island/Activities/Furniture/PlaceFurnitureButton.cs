/*
 * Runs the plate's exchange with the player and its link to another object. StartInteracting turns
 * the player away or leads to OfferGiving or OfferTakingBack, depending on mObjectHeld. A given
 * piece passes through InventoryGiveRequested, which updates the plate and its save, then a
 * routine waits for the plate to sink before it triggers the linked object;
 * TriggerSequenceComplete ends the interaction. OnStarted rebuilds the same state from the save
 * without animation, and relies on ProcessProperties having read the level's settings by then.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Furniture;

/// <summary>
/// A pressure plate that takes one piece of furniture from the bag. With the piece on it the plate sinks and opens the object that
/// its "ActionUID" names; lifting the piece off puts it back in the bag, raises the plate and shuts that object again. Whether the
/// plate holds its piece is saved, and while it does the object opens at once whenever the island is built.
/// </summary>
public sealed partial class PlaceFurnitureButton : GridSceneInteractionObject, IRefreshOnSceneChange
{
    private const float PressSeconds = 1, GrowSeconds = 0.25f, ReturnSeconds = 0.1f, FramingSeconds = 0.7f;

    /// <summary>The accepted piece when the level names none.</summary>
    private const int PlateFurnitureAsset = PlateRules.DefaultPiece;

    private static readonly Vector3 GivingCameraOffset = new(-1, 4.5f, -5), GivingLookOffset = new(-1, 1, 0);

    public required SceneObject TopButtonObject;
    public Vector3 DownButtonOffset = new(0, -0.4f, 0);

    /// <summary>Whether the plate takes the piece, unless its level says otherwise.</summary>
    public bool mAllowReceive = true;

    private int mPlacedAssetId = PlateFurnitureAsset;
    private bool mAllowPickup;
    private bool mStartWithObject;
    private string mEventKeyForInteraction = "";
    private int mObjectToActionOnWhenComplete = -1;
    private Vector3 mUpButtonPosition, mDownButtonPosition;
    private IslandAssetData? mPlacedAssetData;
    private SceneObject? mPlacedObject;
    private ObjectModification? mResourceLevelModification;
    private bool mObjectHeld;
    /// <summary>
    /// Set when StartInteracting accepts the player and cleared when a piece is given or taken off;
    /// a drag can begin only while it is true.
    /// </summary>
    private bool mInteractionEnabled;

    public int ObjectUIDToActionOnWhenComplete => mObjectToActionOnWhenComplete;

    public bool HoldsPiece => mObjectHeld;

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        mPlacedAssetId = GetIntProperty(PlateRules.PieceProperty, GridItemPropertyType.IntegerValueProperty, mPlacedAssetId);
        // This must be read before the next two, which fall back on it. A level that sets only
        // this one to false gets a plate that neither takes nor returns a piece and starts empty.
        mAllowReceive = GetBoolProperty(PlateRules.ReceiveProperty, mAllowReceive);
        mAllowPickup = GetBoolProperty("pickup", mAllowReceive);
        mStartWithObject = GetBoolProperty(PlateRules.StartHeldProperty, mAllowReceive);
        mEventKeyForInteraction = GetStringProperty("eventkey", GridItemPropertyType.StringValueProperty, mEventKeyForInteraction) ?? "";
        mObjectToActionOnWhenComplete = GetIntProperty("ActionUID", GridItemPropertyType.IntegerValueProperty, mObjectToActionOnWhenComplete);
    }

    /// <summary>
    /// Only the first entry of the item's data is compared with the accepted asset, so an item with
    /// no data fails the test.
    /// </summary>
    public bool TestObjectValid(InventoryItem item) =>
        item.item_type == InventoryManager.ArtifactType && item.item_data is [var asset, ..] && asset == mPlacedAssetId;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        // An empty key means no lock; a named key locks the plate while its saved value is 0.
        var lockedByKey = mEventKeyForInteraction.Length > 0 && SaveDataManager.Instance.GetEventKey(mEventKeyForInteraction) == 0;
        // The refusal depends on what the plate holds now. With receiving allowed and pickup not,
        // an empty plate accepts its piece, but once it holds it, later interactions end here.
        if (lockedByKey || (!mAllowReceive && !mObjectHeld) || (!mAllowPickup && mObjectHeld))
        {
            StartRoutine(ReturnAfterDelay(ReturnSeconds));
            return;
        }

        mInteractionEnabled = true;
        MainMenuController.Instance.SetButtonActive(false);
        if (mObjectHeld)
            OfferTakingBack();
        else
            OfferGiving();
    }

    public override bool ProcessTap(Vector2 screenPosition, bool overButton) => false;

    public bool InventoryGiveRequested(int inventoryCollectionID, InventoryItem item)
    {
        // Refusing before anything changes leaves the item in the inventory and the plate as it
        // was.
        if (!TestObjectValid(item))
            return false;

        // This keeps a touch from starting a drag while the plate sinks, since mObjectHeld becomes
        // true just below.
        mInteractionEnabled = false;
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen, ignoreCloseButton: true);
        mObjectHeld = true;
        InventoryManager.Instance.RemoveItem(inventoryCollectionID, item, nameof(PlaceFurnitureButton));
        CreatePlacedObject(animateScale: true);
        SetButtonPosition(isUp: false, animate: true);
        // Any first value above 0 is read back by OnStarted as a held piece; taking the piece off
        // records 0.
        mResourceLevelModification = RecordModification(ModificationType.ResourceLevel, Never, [1]);
        StartRoutine(PlayFurnitureAcceptedSequence());
        return true;
    }

    public void InventoryScreenClosed() => EndInteraction();

    public void OnGridSceneChanged(bool isActiveScene) => RefreshAvailability();

    /// <summary>A plate that waits for an event key takes no taps until the key is set.</summary>
    public void RefreshAvailability()
    {
        // A plate without a key keeps its collider as it is.
        if (mEventKeyForInteraction.Length > 0 && GetComponent<Collider>() is { } collider)
            collider.Enabled = SaveDataManager.Instance.GetEventKey(mEventKeyForInteraction) > 0;
    }

    /// <returns>False when the plate names nothing that can be opened: it then works alone.</returns>
    public bool TriggerObject(bool triggerEnabled, bool instant, Action? completeAction)
    {
        // The result is also false when the uid is not on the map or its object is not
        // ExternallyTriggerable. In those cases completeAction is not called, so a caller that
        // depends on it must finish the work itself.
        if (mObjectToActionOnWhenComplete == -1 || !gridSceneManager.currentMapSource.FindUID(mObjectToActionOnWhenComplete, out var cell))
            return false;
        if (gridSceneManager.GetObjectAtGrid(cell.x, cell.y)?.GetComponent<GridSceneInteractionObject>() is not ExternallyTriggerable target)
            return false;

        if (triggerEnabled)
            target.TriggerExternally(instant, completeAction);
        else
            target.UnTriggerExternally(instant, completeAction);
        return true;
    }

    /// <summary>
    /// Both outcomes lead to TriggerSequenceComplete: the target receives it as its completion
    /// action, or it runs at once when there is no target. Without the second path a plate that
    /// works alone would keep the player in the interaction.
    /// </summary>
    public void CheckOutputActivation()
    {
        if (!TriggerObject(triggerEnabled: true, instant: false, TriggerSequenceComplete))
            TriggerSequenceComplete();
    }

    public void TriggerSequenceComplete()
    {
        EndInteraction();
        ScreensController.Instance.SetCloseButtonVisible(false);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // The raised position is taken from the scene before the plate is moved, because the
        // lowered one is derived from it. With the default offset, a top at height 0.5 sinks to
        // 0.1.
        mUpButtonPosition = TopButtonObject.Transform.LocalPosition;
        mDownButtonPosition = mUpButtonPosition + DownButtonOffset;
        // CreatePlacedObject needs this data and does nothing without it, so it is looked up
        // before the held state is restored.
        mPlacedAssetData = IslandObjectDataManager.GetIslandAssetData(mPlacedAssetId);
        mResourceLevelModification = GetModification(ModificationType.ResourceLevel);
        // A saved value wins over the level's setting: a saved 0 keeps the plate empty even when
        // mStartWithObject is true. With no record, or an empty one, the level decides.
        mObjectHeld = mResourceLevelModification?.data_array is [var held, ..] ? held > 0 : mStartWithObject;
        if (mObjectHeld)
        {
            CreatePlacedObject(animateScale: false);
            SetButtonPosition(isUp: false, animate: false);
            // No interaction is under way while the island is being built, so there is nothing for
            // a completion action to end.
            TriggerObject(triggerEnabled: true, instant: true, completeAction: null);
        }

        RefreshAvailability();
    }

    private void OfferGiving()
    {
        var plate = Transform.Position;
        var camera = BasicCameraController.Instance;
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, FramingSeconds);
        camera.SetManualCameraPosition(plate + GivingCameraOffset, plate + GivingLookOffset);
        // The inventory is set up just before it shows: TestObjectValid decides which items fit,
        // InventoryGiveRequested takes the chosen one, and InventoryScreenClosed ends the
        // interaction if the player leaves.
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.InventoryScreen, preShowAction: _ =>
            InventoryMultiScreen.Instance.SetupForSceneGive(this, TestObjectValid, InventoryGiveRequested, InventoryScreenClosed, makeBackgroundTransparent: true));
    }

    private IEnumerator PlayFurnitureAcceptedSequence()
    {
        var (cameraPosition, lookAt) = TakingBackFraming();
        BasicCameraController.Instance.AnimateManualCameraPositionTo(cameraPosition, lookAt, PressSeconds);
        // The camera move, the sinking plate and this wait share PressSeconds, so the linked
        // object starts only once the plate is down.
        yield return Wait.Seconds(PressSeconds);
        CheckOutputActivation();
    }

    /// <summary>Low and to one side, so that a drag upwards on the screen lifts the piece.</summary>
    private (Vector3 Position, Vector3 LookAt) TakingBackFraming()
    {
        // The unscaled 0.5 matches the height looked at, so zoom changes the distance but not the
        // direction of view. At zoom 1 the camera stands at (-3, 3.5, -5) from the plate, at zoom
        // 2 at (-6, 6.5, -10).
        var (plate, zoom) = (Transform.Position, PlatformUtils.GetPlatformCameraZoomLevel());
        return (plate + new Vector3(-3 * zoom, 0.5f + 3 * zoom, -5 * zoom), plate + new Vector3(0, 0.5f, 0));
    }

    private void CreatePlacedObject(bool animateScale)
    {
        // Without data or a loadable asset no object is made, so mObjectHeld does not guarantee
        // that mPlacedObject exists.
        if (mPlacedAssetData is null || KelpmoorResource.LoadIslandAsset(mPlacedAssetData) is not { } template)
            return;

        // As a child of the top button, the piece rises and sinks with it.
        mPlacedObject = template.Instantiate(TopButtonObject.Transform);
        (mPlacedObject.Transform.LocalPosition, mPlacedObject.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        if (!animateScale)
            return;

        // The template's own scale must be read before it is zeroed, or the piece would grow to
        // nothing.
        var scale = mPlacedObject.Transform.LocalScale;
        mPlacedObject.Transform.LocalScale = Vector3.Zero;
        mPlacedObject.Transform.TweenLocalScale(scale, GrowSeconds).Eased(Ease.QuadInOut);
    }

    private void SetButtonPosition(bool isUp, bool animate)
    {
        var target = isUp ? mUpButtonPosition : mDownButtonPosition;
        // The direct path is silent and immediate, which suits restoring a saved plate.
        if (!animate)
        {
            TopButtonObject.Transform.LocalPosition = target;
            return;
        }

        MusicManager.PlaySoundResource("stone_door_slide");
        TopButtonObject.Transform.TweenLocalPosition(target, PressSeconds).Eased(Ease.QuadInOut);
    }
}
