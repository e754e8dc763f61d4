/*
 * Receives items dragged from a panel and passes them to a delegate that decides whether to take
 * them. While an item hovers over the hand, the hand pulses; leaving it eases the scale back to 1.
 * mAnimating covers both the pulse and the easing back, so one of them runs at a time, and
 * AnimationEnded uses mOverHand to decide whether to pulse again.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Inventories;

/// <summary>An open hand. An item dropped on it is offered to whoever the player is talking to.</summary>
public sealed class GiveObjectUIController : InventoryReceiver
{
    private const float ANIMATION_TIME = 0.4f, CANCEL_ANIMATION_TIME = 0.2f, PulseScale = 1.05f, PulseRest = 0.1f;

    public required Image mHandImage;

    private BaseInventoryPanel.GiveObjectDelegate? mGiveObjectDelegate;
    private bool mOverHand, mAnimating, mCancelling;

    private Transform Hand => mHandImage.Transform;

    public void SetupWithGiveObjectDelegate(BaseInventoryPanel.GiveObjectDelegate give) => mGiveObjectDelegate = give;

    public bool PointerInHand(PointerEvent pointer) => UGUIUtils.IsPointerInside(mHandImage.RectTransform, pointer);

    public override void DragObject(InventoryDraggingItem dragged, PointerEvent pointer)
    {
        var wasOverHand = mOverHand;
        mOverHand = PointerInHand(pointer);
        if (!mOverHand)
        {
            CancelAnimating();
        }
        else if (!wasOverHand)
        {
            StartAnimating(0);
            MusicManager.PlaySoundResource("GenericReward1");
        }
    }

    /// <summary>
    /// With no delegate, or if it refuses, the result is false and the item stays with the sender.
    /// </summary>
    public override bool DropObject(int collectionId, InventoryDraggingItem dragged, PointerEvent pointer, List<SaveTransaction>? transactions) =>
        PointerInHand(pointer) && dragged.InventoryItem is { } item && mGiveObjectDelegate?.Invoke(collectionId, item) == true;

    public void StartAnimating(float delay)
    {
        // An entry during the easing back is turned away here, but AnimationEnded then starts the
        // pulse.
        if (mAnimating)
            return;

        mAnimating = true;
        // Two ping-pong passes go up to 1.05 times the scale and back, 0.4 seconds each way.
        Hand.TweenLocalScale(Hand.LocalScale.X * PulseScale, ANIMATION_TIME).Eased(Ease.QuadInOut).Repeat(2, LoopType.PingPong).Delayed(delay)
            .OnComplete(() => AnimationEnded(PulseRest));
    }

    public void CancelAnimating()
    {
        // DragObject calls this at each event outside the hand, so repeats must not restart the
        // easing.
        if (!mAnimating || mCancelling)
            return;

        mCancelling = true;
        Tween.StopAll(Hand);
        Hand.TweenLocalScale(1, CANCEL_ANIMATION_TIME).Eased(Ease.QuadInOut).OnComplete(() => AnimationEnded(0));
    }

    protected override void OnDestroyed() => Tween.StopAll(Hand);

    private void AnimationEnded(float rest)
    {
        mAnimating = mCancelling = false;
        if (mOverHand)
            StartAnimating(rest);
    }
}
