/*
 * Turns an object in the scene into a drop target by casting a ray from the main camera through
 * the pointer at its collider. Setup must come first, since it supplies the target, the collider
 * and the delegate that receives the item. Dragging over the target highlights it; dropping on it
 * offers the item to the delegate.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

/// <summary>Makes an object of the island the place to drop an item on.</summary>
public sealed class SceneGiveObjectUIController : InventoryReceiver
{
    private const float Reach = 100;

    private SceneObject? mTarget;
    private Collider? mTargetCollider;
    private BaseInventoryPanel.GiveObjectDelegate? mGiveObjectDelegate;
    private bool mOverObject;

    public void Setup(GridSceneInteractionObject target, BaseInventoryPanel.GiveObjectDelegate give)
    {
        (mTarget, mTargetCollider, mGiveObjectDelegate) = (target.SceneObject, target.GetComponent<Collider>(), give);
        // A disabled collider would not be hit by the ray, and the target could never take a drop.
        mTargetCollider?.Enabled = true;
    }

    public bool PointerOverObject(PointerEvent pointer) => mTargetCollider.Exists
        && mTargetCollider.Raycast(BasicCameraController.Instance.MainCamera.ScreenPointToRay(pointer.Position), out _, Reach);

    public override void DragObject(InventoryDraggingItem dragged, PointerEvent pointer)
    {
        // Acts only when the pointer enters or leaves the target. If it was outside and the ray
        // now hits, the sound plays once; on the next event both sides are true and nothing
        // happens.
        if (mOverObject == PointerOverObject(pointer) || !mTarget.Exists)
            return;

        mOverObject = !mOverObject;
        if (!mOverObject)
        {
            FadeHighlight();
            return;
        }

        MusicManager.PlaySoundResource("GenericReward1");
        InteractionHilightController.Instance.HilightObject(mTarget, removeOtherHilights: true);
    }

    public override bool DropObject(int collectionId, InventoryDraggingItem dragged, PointerEvent pointer, List<SaveTransaction>? transactions) =>
        PointerOverObject(pointer) && dragged.InventoryItem is { } item && mGiveObjectDelegate?.Invoke(collectionId, item) == true;

    /// <summary>
    /// The receiver can be destroyed while its target is still lit, so the highlight is removed
    /// here too.
    /// </summary>
    protected override void OnDestroyed() => FadeHighlight();

    private void FadeHighlight()
    {
        if (mTarget.Exists && InteractionHilightController.Instance.Exists)
            InteractionHilightController.Instance.HideForObject(mTarget, 0);
    }
}
