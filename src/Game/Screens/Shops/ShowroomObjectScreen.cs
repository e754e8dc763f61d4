/*
 * Shows the accessory on a showroom stand and lets the player take it back into the inventory.
 * SetupForClothingAccessory stores the house and the accessory id, which the collect button later
 * uses, and fills the name and badge counters. Collecting checks for space, moves the accessory
 * under one list of save transactions, then closes the screen.
 */
using static Quillhaven.Kelpmoor.Game.GameData.Progress.PowerBadgeManager;

namespace Quillhaven.Kelpmoor.Game.Screens.Shops;

/// <summary>An accessory on a showroom's stand: its name and badges, and a button that takes it back into the bag.</summary>
public sealed class ShowroomObjectScreen : AbstractScreen<ShowroomObjectScreen>
{
    private const string CollectSource = "HouseOfAccessories";
    private const float TooltipLift = 0.4f;

    public List<PowerBadgeSmallCounter> _PowerBadges = [];
    public required QVGeneralButton _CollectButton;
    public required Text _NameText;

    /// <summary>
    /// Maps each badge to how many of it the accessory carries; ShowBadges reads it, so it is
    /// filled first.
    /// </summary>
    private Dictionary<int, int> mPowerBadgeCounts = [];
    private HouseOfAccessoriesObject? mHouseOfAccessories;
    private int mAccessoryID = -1;

    public void SetupForClothingAccessory(int category, int accessoryId, bool canCollect, HouseOfAccessoriesObject? house, Action closeAction)
    {
        (mHouseOfAccessories, mAccessoryID) = (house, accessoryId);
        SetCloseScreenListener(closeAction);
        var accessory = CharacterAccessoriesManager.GetDefinitionForIdAndCategory(accessoryId, category);
        _NameText.Value = TranslationsDataManager.GetKeyValue(accessory?.title_key);
        mPowerBadgeCounts = ConvertPowerBadgesArrayToCount(PowerBadgeType.CharacterAccessory, accessory?.power_tags);
        _CollectButton.SetEnabled(canCollect);
        ShowBadges();
    }

    public void ButtonPressed_Collect()
    {
        // Space is checked before anything is removed, so a full bag leaves the accessory on its
        // stand.
        if (!InventoryManager.Instance.IsSpaceInInventory((int)InventoryManager.StorageType.Inventory))
        {
            MainMenuController.Instance.DisplayInventoryFullMessage();
            return;
        }

        if (!mHouseOfAccessories.Exists)
            return;

        // The removal and the addition write into the same list, which is submitted once after
        // both, so the save receives the two halves of the move together.
        List<SaveTransaction> transactions = [];
        mHouseOfAccessories.RemoveAccessory(mAccessoryID, transactions);
        var item = InventoryManager.Instance.AddInventoryItem((int)InventoryManager.StorageType.Inventory, InventoryManager.ClothingType,
            [mAccessoryID, mHouseOfAccessories.AccessoryCategory], 0, CollectSource, transactions, mHouseOfAccessories.TakenBackFrom);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        MainMenuController.Instance.DisplayAddToInventory(SceneObject, item, 1);
        // Disabled before closing, so the button cannot start a second collection while the screen
        // goes away.
        _CollectButton.SetEnabled(false);
        ScreensController.Instance.CloseButtonPressed();
    }

    public void PowerBadge1Clicked() => PowerBadgeClicked(0);

    public void PowerBadge2Clicked() => PowerBadgeClicked(1);

    /// <summary>Slides up from below the screen, rather than down from above it.</summary>
    protected override void OnStarted()
    {
        base.OnStarted();
        visiblePosition = Vector3.Zero;
        // The drop is the parent's full height, or the canvas height when the parent is not a
        // RectTransform.
        var below = Transform.Parent is RectTransform parent ? parent.Rect.Height : RootUGUICanvas.Instance.CanvasHeight;
        hiddenPosition = new Vector3(0, -below, 0);
        // A screen already visible when it starts keeps its place instead of jumping out of view.
        if (!IsVisible)
            ScreenPosition = hiddenPosition;
        Ready();
    }

    /// <summary>The place out of view is set once, below the screen.</summary>
    protected override void OnUpdate() { }

    private void ShowBadges()
    {
        // One enumerator serves both loops, so the second carries on where the first stopped and
        // hides the counters left over. With three counters and counts of 1, 0 and 2, the first
        // two show the counts 1 and 2 and the third is hidden. Badges beyond the number of
        // counters are not shown.
        var counters = _PowerBadges.GetEnumerator();
        foreach (var (badge, count) in mPowerBadgeCounts.Where(badge => badge.Value >= 1))
        {
            if (!counters.MoveNext())
                break;
            counters.Current.SceneObject.SetActive(true);
            counters.Current.Setup(PowerBadgeType.CharacterAccessory, badge, count);
        }

        while (counters.MoveNext())
            counters.Current.SceneObject.SetActive(false);
    }

    private void PowerBadgeClicked(int index)
    {
        // An index with no counter behind it gives null, and the click does nothing.
        if (_PowerBadges.ElementAtOrDefault(index) is { } counter)
            counter.ShowDescriptionAbove(counter.RectTransform, TooltipLift);
    }
}
