/*
 * Handles the drag that lifts the held piece off the plate and returns it to the inventory.
 * OfferTakingBack frames the plate and shows an arrow; the touch handlers then project screen
 * points onto an upright plane and raise the piece by the change in height. Past DRAG_LIMIT,
 * TakeOff ends the drag and shrinks the piece, and the end of that tween starts the routine that
 * saves the empty plate, adds the item and reverses the linked object. A drag begins only while
 * mAllowPickup, mObjectHeld and mInteractionEnabled are all true.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Furniture;

// Taking the piece back: it is dragged up off the plate, and comes off once it is lifted more than a unit.
public sealed partial class PlaceFurnitureButton
{
    public const float DRAG_LIMIT = 1;

    private const float ArrowFadeSeconds = 0.25f, ArrowGoneSeconds = 0.3f, BackInBagSeconds = 1;

    private bool mDragFurnitureActive;
    private (Vector3 Point, Vector3 Normal) DragPlane;
    private Vector3 StartDragPlanePosition;
    private SceneObject? mDragArrow;

    public override bool ProcessTouchStart(Vector2 screenPosition)
    {
        if (mAllowPickup && mObjectHeld && mInteractionEnabled)
        {
            mDragFurnitureActive = true;
            // The plane is fixed when the touch starts, so later points are measured on the same
            // surface, and the piece moves by the change in height instead of jumping to the
            // finger.
            DragPlane = (Transform.Position, Transform.Forward);
            StartDragPlanePosition = GetPlanePosition(screenPosition);
        }

        return true;
    }

    public override void ProcessTouchMove(Vector2 movedBy, Vector2 screenPosition)
    {
        if (!mDragFurnitureActive || !mPlacedObject.Exists)
            return;

        // Downward drags clamp to 0, so the piece can't sink into the plate. From a start height
        // of 2, a point at 2.6 lifts it by 0.6; one at 3.1 gives 1.1, over the limit, and takes it
        // off.
        var lift = MathF.Max(0, GetPlanePosition(screenPosition).Y - StartDragPlanePosition.Y);
        if (lift <= DRAG_LIMIT)
        {
            mPlacedObject.Transform.LocalPosition = new Vector3(0, lift, 0);
            return;
        }

        TakeOff(mPlacedObject);
    }

    public override void ProcessTouchEnd(Vector2 screenPosition, Vector2 totalMoved)
    {
        if (!mDragFurnitureActive)
            return;

        // A drag let go below the limit drops the piece back. After TakeOff the flag is already
        // false, so the shrinking piece is left alone.
        mDragFurnitureActive = false;
        if (mPlacedObject.Exists)
            mPlacedObject.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Where the ray through a point of the screen meets the upright plane through the plate; zero when it never does.</summary>
    public Vector3 GetPlanePosition(Vector2 screenPosition)
    {
        var ray = BasicCameraController.Instance.MainCamera.ScreenPointToRay(screenPosition);
        var facing = Vector3.Dot(ray.Direction, DragPlane.Normal);
        // A ray almost parallel to the plane would divide by nearly zero below.
        if (MathF.Abs(facing) < 1e-5f)
            return Vector3.Zero;

        var distance = Vector3.Dot(DragPlane.Point - ray.Origin, DragPlane.Normal) / facing;
        // A negative distance means that the plane lies behind the ray's origin.
        return distance < 0 ? Vector3.Zero : ray.GetPoint(distance);
    }

    public void DragObjectClosed()
    {
        EndInteraction();
        ScreensController.Instance.SetCloseButtonVisible(false);
        DestroyArrow();
    }

    public void AddFurnitureToInventory() => StartRoutine(AddItemToInventorySequence());

    private void OfferTakingBack()
    {
        var (cameraPosition, lookAt) = TakingBackFraming();
        var camera = BasicCameraController.Instance;
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, FramingSeconds);
        camera.SetManualCameraPosition(cameraPosition, lookAt);
        ScreensController.Instance.SetScreenCloseListener(GameScreen.Instance, DragObjectClosed, 0);
        ScreensController.Instance.SetCloseButtonVisible(true);
        mDragArrow = Resources.Load<SceneObject>("Effects/DragUpArrow").Instantiate(TopButtonObject.Transform);
        mDragArrow.Transform.LocalPosition = Vector3.Zero;
    }

    private void TakeOff(SceneObject piece)
    {
        mDragFurnitureActive = false;
        DestroyArrow();
        // With both flags cleared, a new touch can't start a second drag while the piece shrinks.
        mInteractionEnabled = mObjectHeld = false;
        SetButtonPosition(isUp: true, animate: true);
        // Closing does nothing from here until the routine installs DragObjectClosed again or ends
        // the interaction.
        ScreensController.Instance.SetScreenCloseListener(GameScreen.Instance, static () => { }, 0);
        piece.Transform.TweenLocalScale(Vector3.Zero, GrowSeconds).Eased(Ease.QuadInOut).OnComplete(AddFurnitureToInventory);
    }

    private IEnumerator AddItemToInventorySequence()
    {
        // OnStarted reads the saved 0 as an empty plate, even where the level starts it with a
        // piece.
        mResourceLevelModification = RecordModification(ModificationType.ResourceLevel, Never, [0]);
        var item = InventoryManager.Instance.AddInventoryItem(
            0, InventoryManager.ArtifactType, [mPlacedAssetId], flags: 0, nameof(PlaceFurnitureButton), null, PieceSource.ForArtifact(SavedIslandId, mOriginalUID));
        MainMenuController.Instance.DisplayAddToInventory(mPlacedObject, item, 1);
        yield return Wait.Seconds(BackInBagSeconds);

        if (mPlacedObject.Exists)
            mPlacedObject.Destroy();
        // A false result means that no target will call back, so the routine ends the interaction
        // itself.
        if (TriggerObject(triggerEnabled: false, instant: false, TriggerSequenceComplete))
            ScreensController.Instance.SetScreenCloseListener(GameScreen.Instance, DragObjectClosed, 0);
        else
            TriggerSequenceComplete();
    }

    private void DestroyArrow()
    {
        if (!mDragArrow.Exists)
            return;

        mDragArrow.Transform.TweenLocalScale(Vector3.Zero, ArrowFadeSeconds).Eased(Ease.QuadInOut);
        // The delay of 0.3 s outlasts the 0.25 s fade. Clearing the field makes a later call, such
        // as DragObjectClosed after TakeOff, stop at the check above.
        mDragArrow.Destroy(ArrowGoneSeconds);
        mDragArrow = null;
    }
}
