/*
 * Draws one slot of a crafting station and passes presses on it to that station. A Setup method
 * stores the station and index, switches the widgets on or off and sets ActiveCraftingState, which
 * decides what later updates and presses do. Only a box in the Crafting state changes with time:
 * OnUpdate rewrites its countdown and skip cost until the expiry has passed, then plays the burst
 * and makes it ready for collection. DisplayPreviewItem changes the icon and label but leaves the
 * state alone.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Screens.Crafting;

/// <summary>One slot of a station in the recipe book: empty, counting down, queued, ready, or offering one more slot.</summary>
public sealed class CraftingSlotBox : UIBehaviour
{
    public const int ADD_CRAFT_ITEM_ICON_INDEX = 3;

    private const float PreviewScale = 0.1f, PreviewSeconds = 0.25f;

    public required DynamicRawImage InventoryButton;
    public required SceneObject TimeIcon;
    public required Text ValueLabel;
    public required SceneObject UpgradeButton;
    public required Text UpgradeCostLabel;
    public required SceneObject SlotButton;

    /// <summary>
    /// Written by SetupActiveCraftData alone and kept when the box moves to another state, so
    /// OnUpdate and SlotPressed check ActiveCraftingState before they rely on it.
    /// </summary>
    private ObjectModification? mActiveModification;
    private CraftingObject? mSourceCraftingObject;
    private int mSlotIndex;
    private bool mReadyForUpgrade;

    public enum CraftingState
    {
        Empty = 0,
        Crafting = 1,
        ReadyForCollection = 2,
        ReadyForUpgrade = 3,
        Queued = 4,
    }

    public CraftingState ActiveCraftingState { get; private set; }

    public int SlotIndex => mSlotIndex;

    private static int Now => GameStateManager.UTCTimeStamp;

    public void SetupEmptyCraft(CraftingObject station, int index)
    {
        Remember(station, index);
        StopTweens();
        UpgradeButton.SetActive(false);
        InventoryButton.SceneObject.SetActive(false);
        ShowLabel("ui/crafting_slot_empty");
        TimeIcon.SetActive(false);
        ActiveCraftingState = CraftingState.Empty;
    }

    public void SetupActiveCraftData(CraftingObject station, int index, ObjectModification running)
    {
        Remember(station, index);
        StopTweens();
        mActiveModification = running;
        UpgradeButton.SetActive(true);
        InventoryButton.SceneObject.SetActive(true);
        TimeIcon.SetActive(false);
        ValueLabel.SceneObject.SetActive(true);
        // The comparison is strict, as in OnUpdate: a job that expires at 100 still counts down at
        // 100, showing zero, and is ready from 101. A job already past its expiry becomes ready
        // here without the burst, which belongs to jobs that finish while the box is on show.
        if (running.time_expire < Now)
        {
            SetReadyForCollection();
            return;
        }

        TimeIcon.SetActive(true);
        // The first entry of data_array is taken as the item to picture; an empty array leaves the
        // icon as it was.
        if (running.data_array is [var item, ..])
            InventoryButton.ShowIcon(DynamicAtlasManager.eItemType.Item, item);
        ActiveCraftingState = CraftingState.Crafting;
        ShowCountdown();
    }

    public void SetupQueuedCraft(CraftingObject station, int index, int itemId)
    {
        Remember(station, index);
        UpgradeButton.SetActive(false);
        InventoryButton.SceneObject.SetActive(true);
        // DisplayPreviewItem starts its icon at a tenth of full size, so the scale is put back to
        // one for the queued item.
        InventoryButton.Transform.LocalScale = Vector3.One;
        InventoryButton.ShowIcon(DynamicAtlasManager.eItemType.Item, itemId);
        TimeIcon.SetActive(false);
        ShowLabel("ui/crafting_queued");
        ActiveCraftingState = CraftingState.Queued;
    }

    public void SetupReadyForUpgrade(CraftingObject station, int index)
    {
        Remember(station, index);
        UpgradeButton.SetActive(true);
        mReadyForUpgrade = true;
        ValueLabel.SceneObject.SetActive(false);
        ActiveCraftingState = CraftingState.ReadyForUpgrade;
        // The cost is looked up one below the box's own index: the box at index 3 asks for the
        // cost of 2.
        UpgradeCostLabel.Value = CraftingObject.GetSlotUpgradeCost(index - 1).ToString(CultureInfo.InvariantCulture);
        InventoryButton.SceneObject.SetActive(true);
        InventoryButton.ShowIcon(DynamicAtlasManager.eItemType.Special, ADD_CRAFT_ITEM_ICON_INDEX);
        TimeIcon.SetActive(false);
    }

    /// <summary>
    /// Also called from OnUpdate, so it touches only what differs from a running job: the skip
    /// button goes and the time text is blanked, while the item icon stays.
    /// </summary>
    public void SetReadyForCollection()
    {
        ActiveCraftingState = CraftingState.ReadyForCollection;
        UpgradeButton.SetActive(false);
        ValueLabel.Value = "";
    }

    /// <param name="itemId">Negative hides the preview.</param>
    public void DisplayPreviewItem(int itemId)
    {
        // An earlier preview may still be growing; stopping it first keeps it from fighting over
        // the scale set below.
        StopTweens();
        if (itemId < 0)
        {
            InventoryButton.SceneObject.SetActive(false);
            ValueLabel.SceneObject.SetActive(true);
            return;
        }

        InventoryButton.SceneObject.SetActive(true);
        InventoryButton.ShowIcon(DynamicAtlasManager.eItemType.Item, itemId);
        ValueLabel.SceneObject.SetActive(false);
        // The icon starts at 0.1 of its size and eases up to 1 over a quarter of a second.
        InventoryButton.Transform.LocalScale = Vector3.One * PreviewScale;
        InventoryButton.Transform.TweenLocalScale(1, PreviewSeconds).Eased(Ease.QuadInOut);
    }

    public void DisplayResultEffect() => CraftingEffects.BurstOver(RectTransform);

    public void SlotPressed()
    {
        if (!mSourceCraftingObject.Exists)
            return;
        if (mReadyForUpgrade)
        {
            mSourceCraftingObject.PurchaseSlotUpgrade();
            return;
        }

        // A press in the last moment of a job is dropped: with expiry 100, a press at 99 leaves 1
        // and goes through, while one at 100 leaves 0 and is ignored until OnUpdate makes the box
        // ready.
        if (ActiveCraftingState == CraftingState.Crafting && mActiveModification is { } running && running.time_expire - Now < 1)
            return;

        mSourceCraftingObject.SlotButtonPressed(mSlotIndex);
    }

    protected override void OnUpdate()
    {
        if (ActiveCraftingState != CraftingState.Crafting || mActiveModification is not { } running)
            return;

        var remaining = running.time_expire - Now;
        // Zero is still a running job, so the burst comes once, on the first update after the
        // expiry; the change of state then stops further updates at the check above.
        if (remaining < 0)
        {
            DisplayResultEffect();
            SetReadyForCollection();
            return;
        }

        ShowCountdown();
    }

    private void ShowCountdown()
    {
        // With no job the expiry falls back to Now, which gives zero, and the clamp keeps a late
        // call from showing negative time. Both labels use this one value, so the time and its
        // price agree.
        var remaining = Math.Max(0, (mActiveModification?.time_expire ?? Now) - Now);
        ValueLabel.Value = UIUtils.GetTimeRemainingString(remaining, hideZeroSeconds: false);
        UpgradeCostLabel.Value = GameStateManager.Instance.CalculateCostForTimeSkip(remaining).ToString(CultureInfo.InvariantCulture);
    }

    private void ShowLabel(string key)
    {
        ValueLabel.SceneObject.SetActive(true);
        ValueLabel.Value = TranslationsDataManager.GetKeyValue(key);
    }

    private void Remember(CraftingObject station, int index) => (mSourceCraftingObject, mSlotIndex) = (station, index);

    private void StopTweens() => Tween.StopAll(InventoryButton.Transform);
}
