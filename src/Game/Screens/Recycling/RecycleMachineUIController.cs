/*
 * Sets the screen up for one machine and keeps the dial, the hints and the shown worth in step
 * with the slots. Setup takes the machine and the bag's panel and remembers what the bag held;
 * OnStarted connects the slots and does the first layout. After that, a change to a slot's item
 * must be followed by ObjectsToRecycleChanged, which counts the slots afresh. mState separates
 * filling from spinning, while mRewards and mSelectedRewardIndex carry the draw over to the reel,
 * which reads both to find its resting place and the prize to show.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Recycling;

/// <summary>
/// The recycle machine's side of the inventory screen: slots to fill from the bag, the worth of what is in them, and the dial. Turning
/// the dial recycles what is in the slots, draws the prize and saves both at once; then a reel of every prize spins until the player
/// stops it on the one drawn. Until the dial turns, nothing leaves the bag: only what is shown changes.
/// </summary>
public sealed partial class RecycleMachineUIController : InventoryReceiver, iDragDropReceiver
{
    public const int MIN_ITEMS_FOR_RECYCLE = 5;
    public const string RECYCLE_SUCCESS_COUNT_EVENT_KEY = "RecycleMachineUses";

    private const float DialTooltipLift = 0.45f;

    public enum State
    {
        FillSlots = 0,
        Spinner = 1,
    }

    public enum RecycleTooltipType
    {
        ON_FIRST_SLOT = 0,
        ON_VALUE_METER = 1,
        ON_DIAL = 2,
    }

    public enum eRecycleSound
    {
        SLOT_FILL = 0,
        READY_TO_ACTIVATE = 1,
        PANEL_SLIDE_DOWN = 2,
        SPIN_CLICK = 3,
    }

    public required RectTransform _SlotContents;
    public required List<RectTransform> _SlotRows;
    public required List<RecycleMachineSlot> _Slots;
    public required RectTransform _SlotMainHolder;
    public required RecycleMachineDialButton _DialButton;
    public required SceneObject _SpinnerRoot;
    public required RectTransform _SpinnerSlotHolder;
    public required QVGeneralButton _StopSpinningButton;
    public required RecycleMachineCongratulationsPopup _CongratulationsPopup;
    public required SceneObject _CostRoot, _CoinRoot, _PearlsRoot;
    public required Text _CostText, _ValueText;

    public bool mCancelOnClose;

    private State mState;
    private RecycleMachine? mRecycleMachine;
    /// <summary>
    /// A list of its own, filled with the bag's entries in Setup, so adding to the bag or taking
    /// from it later does not change it.
    /// </summary>
    private List<InventoryItem> mInventoryItemsBeforeScreen = [];
    private bool mRecyclePressed;
    private BaseInventoryPanel? mDragReceiver;
    private List<InventoryItem> mItemsToRecycle = [];
    private List<RecycleMachine.SpinnerPrize> mRewards = [];
    /// <summary>
    /// An index into mRewards, or -1 for none. The reel counts its steps from it, so the order of
    /// mRewards must stay the same from the filling of the reel until it rests.
    /// </summary>
    private int mSelectedRewardIndex = -1;

    public bool CancelOnClose => mCancelOnClose;

    public State ActiveState => mState;

    public int SelectedRewardIndex => mSelectedRewardIndex;

    public IReadOnlyList<RecycleMachine.SpinnerPrize> Rewards => mRewards;

    /// <summary>
    /// The last arm serves SPIN_CLICK, and would also take a value added to the enum without an arm
    /// of its own.
    /// </summary>
    public static void RecycleSound(eRecycleSound sound) => MusicManager.PlaySoundResource(sound switch
    {
        eRecycleSound.SLOT_FILL => "GenericReward1",
        eRecycleSound.READY_TO_ACTIVATE => "NewQuestPlaced",
        eRecycleSound.PANEL_SLIDE_DOWN => "sliding_puzzle_swap",
        _ => "GUI_Select",
    });

    public void Setup(GridSceneInteractionObject machine, BaseInventoryPanel sack, Action bringToFront)
    {
        // Another kind of object gives null here; the price then stays hidden and the calls made
        // through ?. do nothing.
        mRecycleMachine = machine as RecycleMachine;
        mDragReceiver = sack;
        mRecyclePressed = false;
        mInventoryItemsBeforeScreen = [.. InventoryManager.Instance.GetAllItemsForCollection(InventoryManager.CREW_INVENTORY_INDEX) ?? []];
        // Things dragged back out of the slots never left the bag, so they need no new room in it.
        sack.SetDropItemsCheckCapacity(false);
        _DialButton.SetPressedListener(DialBegan, DialComplete, NotEnoughItemsToUse);
        // ChangeToReel turns the button on once the reel has had time to reach full speed.
        _StopSpinningButton.Interactable = false;
        ShowPrice();
        _SpinnerRoot.SetActive(false);
    }

    public void ShowComplete() => ShowToolTipHelper(RecycleTooltipType.ON_FIRST_SLOT);

    public void HasBecomeTopScreenAfterPop()
    {
        // While the reel is up, the close button is taken away again after a screen on top has
        // closed.
        if (mState == State.Spinner)
        {
            mRecycleMachine?.SetCloseButtonEnabled(false);
            ScreensController.Instance.SetCloseButtonVisible(false);
            return;
        }

        ShowCurrencies(true);
    }

    /// <summary>Puts the bag back as it was when the screen opened.</summary>
    public void RevertInventoryToStartState()
    {
        // The bag gets a copy, not the remembered list itself, so that later changes to the bag
        // leave the list fit for another revert.
        if (InventoryManager.Instance.GetInventoryCollection(InventoryManager.CREW_INVENTORY_INDEX) is { } bag)
            bag.items = [.. mInventoryItemsBeforeScreen];
    }

    public List<InventoryItem> GetItemsToRecycle() => [.. _Slots.Select(slot => slot.InventoryItem).OfType<InventoryItem>()];

    public void ObjectsToRecycleChanged()
    {
        var items = GetItemsToRecycle();
        var ready = items.Count >= MIN_ITEMS_FOR_RECYCLE;
        _DialButton.SetCanUse(ready);
        // Plays at each change that leaves five or more slots filled, not only at the fifth.
        if (ready)
            RecycleSound(eRecycleSound.READY_TO_ACTIVATE);

        // An empty machine points the player at the slots, one item at the worth, two to four at
        // nothing, and five or more at the dial.
        switch (items.Count)
        {
            case 0:
                ShowToolTipHelper(RecycleTooltipType.ON_FIRST_SLOT);
                break;
            case 1:
                ShowToolTipHelper(RecycleTooltipType.ON_VALUE_METER);
                break;
            case < MIN_ITEMS_FOR_RECYCLE:
                HideTooltip();
                break;
            default:
                ShowToolTipHelper(RecycleTooltipType.ON_DIAL);
                break;
        }

        _ValueText.Value = $"{RecycleMachine.GetRegularCurrencyValueForItems(items)}";
    }

    protected override void OnStarted()
    {
        _Slots.ForEach(slot => slot.Setup(InventoryItemDragDropStart, this));
        ObjectsToRecycleChanged();
        // OnSizeChanged does nothing outside FillSlots; mState starts as that, the enum's zero, so
        // the layout can run before the state is set below.
        OnSizeChanged();
        mState = State.FillSlots;
        mCancelOnClose = true;
    }

    protected override void OnDestroyed()
    {
        StopAllRoutines();
        // ChangeToReel starts its slide and its growth with these two transforms as owners, so
        // they are stopped by those owners. Left running, they would go on writing anchors for a
        // screen that is gone.
        Tween.StopAll(_SlotMainHolder);
        Tween.StopAll(RectTransform);
        // Ends the popup without running its completion action, so this does not report the
        // recycle as complete.
        _CongratulationsPopup.ResetForRestart();
        HideTooltip();
    }

    private void ShowPrice()
    {
        var costs = mRecycleMachine?.DoesRecycleMachineCost() == true;
        _CostRoot.SetActive(costs);
        // The icons and the text are set only for a machine with a price; for a free one, or none,
        // _CostRoot is turned off and they are left as they were.
        if (!costs || mRecycleMachine is not { } machine)
            return;

        // Any currency but coins is shown as pearls.
        var inCoins = machine.GetRecycleMachineCurrency() == (int)eCurrencyType.Coins;
        _CoinRoot.SetActive(inCoins);
        _PearlsRoot.SetActive(!inCoins);
        _CostText.Value = $"{machine.GetRecycleMachineCost()}";
    }

    private static void ShowCurrencies(bool shown)
    {
        MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Coins, shown, permanent: true);
        MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Jewels, shown, permanent: true);
    }

    /// <summary>The three hints of a first recycle, each over what it is about; none once a recycle has been made.</summary>
    private void ShowToolTipHelper(RecycleTooltipType type)
    {
        if (SaveDataManager.Instance.GetEventKey(RECYCLE_SUCCESS_COUNT_EVENT_KEY) != 0 || !TooltipController.Instance.Exists)
            return;

        // The points are in world space. The dial's is first lifted in its own space by 0.45 of
        // its height, 90 for a height of 200, and then transformed. Without slots the first arm
        // does not match and the last gives no point, so no hint appears.
        var (key, point) = type switch
        {
            RecycleTooltipType.ON_FIRST_SLOT when _Slots is [var first, ..] => ("ui/remaker_tutorial", (Vector3?)first.Transform.Position),
            RecycleTooltipType.ON_VALUE_METER => ("ui/remaker_tutorial_value", _ValueText.Transform.Position),
            RecycleTooltipType.ON_DIAL => ("ui/remaker_tutorial_recycle",
                _DialButton.RectTransform.TransformPoint(new Vector3(0, DialTooltipLift * _DialButton.RectTransform.Rect.Height, 0))),
            _ => ("", null),
        };
        if (point is not { } world)
            return;

        var screen = RootUGUICanvas.Instance.GetScreenPosition(world);
        TooltipController.Instance.ShowAtScreenPos(TranslationsDataManager.GetKeyValue(key), screen, restrictToScreen: true);
    }

    private static void HideTooltip()
    {
        if (TooltipController.Instance.Exists)
            TooltipController.Instance.Hide();
    }
}
