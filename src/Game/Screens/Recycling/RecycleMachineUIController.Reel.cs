/*
 * Runs the prize reel as a row of slots placed from one number, the reel's position, which
 * OnUpdate lowers by the speed each frame. BuildSpinnerSlots must come first, since it sets the
 * sizes that speed, wrapping and placing rest on; ChangeToReel then fills the slots, clears the
 * screen and starts the spin. StopButtonPressed slows the reel, WaitForGoodDistanceToEnd picks the
 * moment to hand the position over to an easing tween, and StoppedSpinning shows the prize. The
 * prize is already drawn by then, so the player's stop only decides the timing.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Screens.Recycling;

// The reel of prizes: built at the draw, it spins up, runs until the player stops it, and eases to rest on the prize drawn.
public sealed partial class RecycleMachineUIController
{
    public const float SLOT_MIN_WIDTH = 80, SLOT_SPACING = 1, TIME_TO_SPIN_UP = 2.5f, SLOTS_SLIDE_TIME = 1.5f;

    /// <summary>
    /// RestOffsetShare stays under a half so that the reel's centre rests inside the drawn slot:
    /// for a slot 80 wide the offset is at most 36 of the 40 to its edge.
    /// </summary>
    private const float SlowDownSeconds = 4, SlowSpeedShare = 0.2f, RestOffsetShare = 0.45f, ShortestEase = 5, LongestEase = 7;
    private const float PaidWaitSeconds = 1.5f, SlideWaitSeconds = 0.6f, SideSlideSeconds = 0.4f, SideWaitSeconds = 0.5f, GrowSeconds = 0.5f;

    public enum SlowDownState
    {
        QUICK_PART = 0,
        WAITING_FOR_GOOD_DISTANCE_TO_END = 1,
        SLOW_PART = 2,
    }

    private SlowDownState mSlowDownState;
    private float mRandomSlotOffset, mMaxSpeed = 1, mTotalSlotWidth, mSpinnerXStart, mMoveSpeed, mSpinMovementAmount, mLastSpinMovementAmount;
    private float mSlotWidth = SLOT_MIN_WIDTH;
    private bool mStopping, mSpinning;
    /// <summary>
    /// The slot that stands at the centre when the position is 0; the first prize goes there and
    /// the others follow to its right.
    /// </summary>
    private int mZeroSlotIndex;
    private readonly List<RecycleAwardSlot> mSpinnerSlots = [];

    public float MoveSpeed
    {
        get => mMoveSpeed;
        set => mMoveSpeed = value;
    }

    /// <summary>The reel's position: slots that leave one side come in at the other.</summary>
    public float SpinMovmentAmount
    {
        get => mSpinMovementAmount;
        set
        {
            // Without the check for a total above zero, these loops would run for ever on a
            // position set before the slots are built.
            while (value > mTotalSlotWidth && mTotalSlotWidth > 0)
                value -= mTotalSlotWidth;
            while (value < -mTotalSlotWidth && mTotalSlotWidth > 0)
                value += mTotalSlotWidth;
            mSpinMovementAmount = value;
            PlaceSpinnerSlots();
        }
    }

    public bool IsSpinning => mSpinning;

    public bool IsStopping => mStopping;

    public IReadOnlyList<RecycleAwardSlot> SpinnerSlots => mSpinnerSlots;

    /// <summary>How many slots the reel needs to cover a width with slots of one size, a whole number of rounds of the prizes.</summary>
    public static int SpinnerSlotCount(float width, float slotWidth, int prizes)
    {
        // One slot more than covers the width, then rounded up to whole rounds of the prizes so
        // that the order repeats without a break. A width of 800 with slots of 100 gives 9; with 6
        // prizes that becomes 9 + 6 - 3 = 12.
        var count = (int)MathF.Ceiling(width / slotWidth) + 1;
        return prizes > 0 && count % prizes != 0 ? count + prizes - count % prizes : count;
    }

    /// <summary>A third of the holder's width, or half its height if that is less, but never under <see cref="SLOT_MIN_WIDTH"/>.</summary>
    public static float SpinnerSlotWidth(Vector2 holder) => MathF.Max(SLOT_MIN_WIDTH, MathF.Min(MathF.Floor(holder.X / 3), MathF.Floor(holder.Y * 0.5f)));

    /// <summary>
    /// Call it once: it adds to mSpinnerSlots without clearing the list.
    /// </summary>
    public void BuildSpinnerSlots(int numRewards)
    {
        var holder = _SpinnerSlotHolder.Rect.Size;
        mSlotWidth = SpinnerSlotWidth(holder);
        // The holder's width once ChangeToReel has stretched the panel, with the margin beside the
        // holder unchanged: a parent of 1000, a panel of 500 and a holder of 460 give 960.
        var filled = RootUGUICanvas.Instance.DynamicUIParent.Rect.Width - (RectTransform.Rect.Width - holder.X);
        var count = SpinnerSlotCount(filled, mSlotWidth, numRewards);
        mTotalSlotWidth = mSlotWidth * count + (count - 1) * SLOT_SPACING;
        mMaxSpeed = mTotalSlotWidth;
        mSpinnerXStart = mSlotWidth / 2 - mTotalSlotWidth / 2;
        mZeroSlotIndex = count / 2;
        // With an even count no slot would stand at the centre, so the row shifts right by half a
        // step. Four slots of 80 start at -121.5; adding 40.5 gives -81, which puts slot 1 at 0.
        if (count % 2 == 0)
        {
            mSpinnerXStart += (mSlotWidth + SLOT_SPACING) / 2;
            mZeroSlotIndex = count / 2 - 1;
        }

        var template = Resources.Load<SceneObject>("UGUI/RecycleAwardSlot");
        for (var k = 0; k < count; k++)
        {
            var slot = template.Instantiate().RequireComponent<RecycleAwardSlot>();
            slot.Transform.SetParent(_SpinnerSlotHolder.Transform, keepWorldPlacement: false);
            slot.RectTransform.SizeDelta = slot.RectTransform.SizeDelta with { X = mSlotWidth };
            mSpinnerSlots.Add(slot);
        }

        // The position is 0 already; setting it runs the setter, which puts the new slots in their
        // places.
        SpinMovmentAmount = 0;
    }

    public void StartSpinning()
    {
        mStopping = false;
        MoveSpeed = 0;
        Tween.To(this, () => MoveSpeed, value => MoveSpeed = value, mMaxSpeed, TIME_TO_SPIN_UP).Eased(Ease.QuadIn);
    }

    public void StopButtonPressed()
    {
        if (mStopping)
            return;

        _StopSpinningButton.Interactable = false;
        (mStopping, mSlowDownState, MoveSpeed) = (true, SlowDownState.QUICK_PART, mMaxSpeed);
        // A spin-up tween still running would go on writing MoveSpeed against the slowing one.
        Tween.StopAll(this);
        Tween.To(this, () => MoveSpeed, value => MoveSpeed = value, SlowSpeedShare * mMaxSpeed, SlowDownSeconds).Eased(Ease.QuadOut).OnComplete(() =>
        {
            mRandomSlotOffset = Rng.Range(-RestOffsetShare * mSlotWidth, RestOffsetShare * mSlotWidth);
            mSlowDownState = SlowDownState.WAITING_FOR_GOOD_DISTANCE_TO_END;
        });
    }

    public void StoppedSpinning()
    {
        mStopping = false;
        // An index outside the prizes, such as the starting -1, gives no prize; the machine is
        // then told at once instead of when the popup closes.
        if (mRewards.ElementAtOrDefault(mSelectedRewardIndex) is not { } prize)
        {
            mRecycleMachine?.RecycleComplete();
            return;
        }

        _CongratulationsPopup.ShowCongratulations(prize.AchievementReward, () => mRecycleMachine?.RecycleComplete());
    }

    protected override void OnUpdate()
    {
        // Subtracting moves the slots left. The final ease turns mSpinning off but leaves
        // mStopping on, so the clicks go on until the reel rests.
        if (mSpinning)
            SpinMovmentAmount -= MoveSpeed * Time.Delta;
        if (mSpinning || mStopping)
            ClickAsSlotsPass();
        if (mStopping && mSlowDownState == SlowDownState.WAITING_FOR_GOOD_DISTANCE_TO_END)
            WaitForGoodDistanceToEnd();
    }

    /// <summary>Once the way left to the drawn prize can be eased over in five to seven seconds from this speed, eases over it.</summary>
    private void WaitForGoodDistanceToEnd()
    {
        var at = SpinMovmentAmount < 0 ? SpinMovmentAmount + mTotalSlotWidth : SpinMovmentAmount;
        // At position 0 a prize stands as many steps right of the centre as its index, so the reel
        // must move that far left, give or take the offset: prize 2 with slots of 80 needs -162.
        var distance = mRandomSlotOffset - (mSlotWidth + SLOT_SPACING) * mSelectedRewardIndex - at;
        while (distance < -mTotalSlotWidth)
            distance += mTotalSlotWidth;
        // Ease.QuadOut starts at twice its average speed, so dividing by half the speed makes the
        // ease begin at the speed the reel already has. That speed is a fifth of the total width a
        // second, so a way of 0.6 of the width takes 0.6 / 0.1 = 6 seconds.
        var seconds = -distance / (0.5f * MoveSpeed);
        // A way too short, too long or already passed, which gives negative seconds, waits for a
        // later frame; the way starts over with each round, so the chance comes again.
        if (seconds is <= ShortestEase or >= LongestEase)
            return;

        (mSpinning, mSlowDownState, MoveSpeed) = (false, SlowDownState.SLOW_PART, 0);
        var end = mSpinMovementAmount + distance;
        Tween.To(this, () => mSpinMovementAmount, value => SpinMovmentAmount = value, end, seconds).Eased(Ease.QuadOut).OnComplete(StoppedSpinning);
    }

    private void ClickAsSlotsPass()
    {
        var moved = MathF.Abs(mSpinMovementAmount - mLastSpinMovementAmount);
        if (moved > mTotalSlotWidth)
            moved -= mTotalSlotWidth;
        if (moved < mSlotWidth)
            return;

        // Moves on only with a click, so small steps add up over the frames until a slot's width
        // is passed.
        mLastSpinMovementAmount = mSpinMovementAmount;
        RecycleSound(eRecycleSound.SPIN_CLICK);
    }

    private void PlaceSpinnerSlots()
    {
        var reach = _SpinnerSlotHolder.Rect.Width / 2 + mSlotWidth / 2;
        for (var k = 0; k < mSpinnerSlots.Count; k++)
        {
            var x = mSpinMovementAmount + mSpinnerXStart + k * (mSlotWidth + SLOT_SPACING);
            // A slot wholly outside the holder jumps by one full ring, which is the total width
            // and one more gap: five slots of 80 are 404 wide and jump 405, five steps of 81.
            if (x < -reach)
                x += mTotalSlotWidth + SLOT_SPACING;
            else if (x > reach)
                x -= mTotalSlotWidth + SLOT_SPACING;
            mSpinnerSlots[k].RectTransform.AnchoredPosition = new Vector2(x, 0);
        }
    }

    /// <summary>
    /// Needs at least one prize, as the prizes are dealt out by remainder. Counted from the start
    /// of the slide, the left side goes at 0.6 seconds, the panel grows from 1.1 to 1.6, and the
    /// stop button works from about 4.1.
    /// </summary>
    private IEnumerator ChangeToReel()
    {
        if (mRecycleMachine?.DoesRecycleMachineCost() == true)
            yield return Wait.Seconds(PaidWaitSeconds);

        for (var i = 0; i < mSpinnerSlots.Count; i++)
            mSpinnerSlots[(mZeroSlotIndex + i) % mSpinnerSlots.Count].SetupWithReward(mRewards[i % mRewards.Count].AchievementReward);

        _SpinnerRoot.SetActive(true);
        (mStopping, mSpinning, MoveSpeed) = (false, true, 0);
        RecycleSound(eRecycleSound.PANEL_SLIDE_DOWN);
        // Anchors from 1 to 2 put the holder one parent's width to the right. It is destroyed at
        // 1.5 seconds, just before the spin-up begins.
        Tween.To(_SlotMainHolder, () => new Vector4(_SlotMainHolder.AnchorMin, _SlotMainHolder.AnchorMax.X, _SlotMainHolder.AnchorMax.Y),
                anchors => (_SlotMainHolder.AnchorMin, _SlotMainHolder.AnchorMax) = (new(anchors.X, anchors.Y), new(anchors.Z, anchors.W)),
                new Vector4(1, 0, 2, 1), SLOTS_SLIDE_TIME)
            .Eased(Ease.QuadIn).OnComplete(() => _SlotMainHolder.SceneObject.Destroy());
        yield return Wait.Seconds(SlideWaitSeconds);

        var screen = InventoryMultiScreen.Instance;
        screen.DynamicLayoutEnabled = false;
        screen.HideLeftSide(SideSlideSeconds, destroy: false);
        yield return Wait.Seconds(SideWaitSeconds);

        // Anchors from 0 to 1 with no offset and no extra size make the panel fill its parent; the
        // three tweens share one length so that they end together.
        Tween.To(RectTransform, () => new Vector4(RectTransform.AnchorMin, RectTransform.AnchorMax.X, RectTransform.AnchorMax.Y),
            anchors => (RectTransform.AnchorMin, RectTransform.AnchorMax) = (new(anchors.X, anchors.Y), new(anchors.Z, anchors.W)),
            new Vector4(0, 0, 1, 1), GrowSeconds).Eased(Ease.QuadInOut);
        Tween.To(RectTransform, () => RectTransform.AnchoredPosition, value => RectTransform.AnchoredPosition = value, Vector2.Zero, GrowSeconds).Eased(Ease.QuadInOut);
        Tween.To(RectTransform, () => RectTransform.SizeDelta, value => RectTransform.SizeDelta = value, Vector2.Zero, GrowSeconds).Eased(Ease.QuadInOut);
        yield return Wait.Seconds(GrowSeconds);

        StartSpinning();
        yield return Wait.Seconds(TIME_TO_SPIN_UP);
        _StopSpinningButton.Interactable = true;
    }
}
