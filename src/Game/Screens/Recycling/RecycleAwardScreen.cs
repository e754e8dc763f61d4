/*
 * Moves a row of slots to the left each frame and brings those that leave on the left back in on
 * the right. SetupForRewards builds the row and hides the stop button, and has to come before the
 * spin. The end of the show transition calls StartSpinning, whose tween raises the speed and then
 * slides the button in. StopButtonPressed replaces that tween with one down to zero. The tweens
 * only change MoveSpeed; OnUpdate does the moving.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Recycling;

/// <summary>
/// A strip of prizes that runs past like a slot machine's wheel: it spins up once the screen is in, offers a stop button at full
/// speed, and coasts to a halt. It only shows; it chooses and gives nothing.
/// </summary>
public sealed class RecycleAwardScreen : AbstractScreen<RecycleAwardScreen>
{
    public const float SLOT_WIDTH = 140, MAX_SPEED = 1000, TIME_TO_SPIN_UP = 2, TIME_TO_SPIN_DOWN = 5;

    private const float StopButtonDrop = 200, StopButtonSeconds = 0.4f;

    public required RectTransform _SlotsHolder;
    public required RectTransform _StopButton;

    private readonly List<RecycleAwardSlot> mSlots = [];
    private float mMoveSpeed;
    private float mTotalSlotWidth;
    private Vector2 mStopSpinButtonShownPos, mStopSpinButtonHiddenPos;
    private bool mStopping;

    public IReadOnlyList<RecycleAwardSlot> Slots => mSlots;

    public float MoveSpeed
    {
        get => mMoveSpeed;
        set => mMoveSpeed = value;
    }

    /// <summary>One more slot than fill the window, so that the strip can loop without a gap.</summary>
    public static int SlotCountFor(float holderWidth) => (int)MathF.Ceiling(holderWidth / SLOT_WIDTH) + 1;

    /// <summary>
    /// Needs at least one reward, since the index is taken modulo their number. Call it once for a
    /// screen: it takes the button's present position as the shown one, and it adds slots without
    /// removing earlier ones.
    /// </summary>
    public void SetupForRewards(List<AchievementReward> rewards)
    {
        mStopSpinButtonShownPos = _StopButton.AnchoredPosition;
        mStopSpinButtonHiddenPos = mStopSpinButtonShownPos - new Vector2(0, StopButtonDrop);
        _StopButton.AnchoredPosition = mStopSpinButtonHiddenPos;
        // A holder 700 wide gets 6 slots, 840 in all, with centres from -350 to 350.
        var count = SlotCountFor(_SlotsHolder.Rect.Width);
        mTotalSlotWidth = count * SLOT_WIDTH;
        var template = Resources.Load<RecycleAwardSlot>("UGUI/RecycleAwardSlot");
        for (var i = 0; i < count; i++)
        {
            var slot = template.Instantiate(_SlotsHolder);
            slot.RectTransform.AnchoredPosition = new Vector2(-mTotalSlotWidth / 2 + SLOT_WIDTH / 2 + SLOT_WIDTH * i, 0);
            // Starts at the second reward and wraps round: three rewards fill six slots in the
            // order 1, 2, 0, 1, 2, 0.
            slot.SetupWithReward(rewards[(i + 1) % rewards.Count]);
            mSlots.Add(slot);
        }
    }

    public void StartSpinning()
    {
        (mStopping, MoveSpeed) = (false, 0);
        Tween.To(this, () => MoveSpeed, value => MoveSpeed = value, MAX_SPEED, TIME_TO_SPIN_UP).Eased(Ease.QuadIn).OnComplete(SpinningAtMaxSpeed);
    }

    public void SpinningAtMaxSpeed() => SlideStopButton(mStopSpinButtonShownPos);

    public void StopButtonPressed()
    {
        if (mStopping)
            return;

        mStopping = true;
        // Ends the spin-up if it is still running. Otherwise two tweens would set the speed at
        // once, and the first would bring the button back on completion.
        Tween.StopAll(this);
        SlideStopButton(mStopSpinButtonHiddenPos);
        Tween.To(this, () => MoveSpeed, value => MoveSpeed = value, 0, TIME_TO_SPIN_DOWN).Eased(Ease.QuadOut).OnComplete(StoppedSpinning);
    }

    public void StoppedSpinning()
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        HidesMainCamera = true;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Ready();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var step = mMoveSpeed * Time.Delta;
        // The centre of a slot that has just left the window entirely. For a width of 700 this is
        // -420, and adding 840 puts the slot at 420, just outside the right edge.
        var leftEdge = -_SlotsHolder.Rect.Width / 2 - SLOT_WIDTH / 2;
        foreach (var slot in mSlots)
        {
            var x = slot.RectTransform.AnchoredPosition.X - step;
            if (x < leftEdge)
                x += mTotalSlotWidth;
            slot.RectTransform.AnchoredPosition = slot.RectTransform.AnchoredPosition with { X = x };
        }
    }

    protected override void TransitionShowComplete()
    {
        base.TransitionShowComplete();
        StartSpinning();
    }

    private void SlideStopButton(Vector2 to) =>
        Tween.To(_StopButton, () => _StopButton.AnchoredPosition, value => _StopButton.AnchoredPosition = value, to, StopButtonSeconds)
            .Eased(Ease.QuadInOut);
}
