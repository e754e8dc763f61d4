/*
 * Fills and refreshes one row of the recipe book. SetupData has to run first: it keeps the recipe,
 * tallies its inputs into mRequiredItemCount, sets up the ingredient cells and chooses between
 * craft button and output cell. It ends in RefreshItemAvailability, which can later be called
 * alone to redo the counts against the bag. Presses leave through the delegate given to SetupData,
 * which receives the output's item number. The row's name is set apart from this, through
 * SetTitle.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Screens.Crafting;

/// <summary>One recipe in the book: what it makes, what that sells for, how long it takes, and what it needs against what the bag holds.</summary>
public sealed class CraftingRecipeItemController : UIBehaviour
{
    private const float IconGap = 4, SidewaysArrowDegrees = -90;

    public required Text mainLabel;
    public required CraftingUIItem OutputItemButton;
    public required SceneObject m_CraftButton;
    public required DynamicRawImage m_CraftButtonIcon;
    public required SceneObject m_CloudButtonRoot;
    public required List<CraftingUIItem> InputButtons;
    public required List<Text> InputCountLabels;
    public required List<Image> InputCountBackgrounds;
    public required Sprite ValidCountBackground;
    public required Sprite InvalidCountBackground;
    public required Text valueLabel;
    public required SceneObject CoinIcon;
    public required Text timeLabel;
    public required SceneObject TimeIcon;
    public required SceneObject DragArrow;

    /// <summary>Drawn pointing up, at the station's panel above the book; turned to point right where the panel stands beside it.</summary>
    public Image? DragArrowIcon;

    /// <summary>Crafting by dragging the output onto the station, in place of a button.</summary>
    public bool m_UseDragDrop;

    private CraftingCombination? mCraftingCombination;
    private int mCraftingSetId = -1;
    private bool mCraftModeActive;
    private Action<int>? m_StartCraftingSelectedDelegate;

    /// <summary>Units of each ingredient, in the order they first appear.</summary>
    private readonly List<(int Type, int Units)> mRequiredItemCount = [];

    /// <summary>
    /// Stays at NoItem until SetupData runs. The book also finds a newly taught row by this value.
    /// </summary>
    public int OutputItem { get; private set; } = GridSceneInteractionObject.NoItem;

    /// <summary>
    /// A view of the live list, which SetupData empties and refills, so a caller that holds on to
    /// it sees the contents change.
    /// </summary>
    public IReadOnlyList<(int Type, int Units)> RequiredItems => mRequiredItemCount;

    public CraftingCombination? GetCraftingCombination() => mCraftingCombination;

    /// <summary>
    /// GroupBy yields groups in the order their keys first appear, so inputs of 5, 7, 5 become (5,
    /// 2) and (7, 1). The purchase panel uses the same tally.
    /// </summary>
    public static List<(int Type, int Units)> CountUnits(IEnumerable<int> inputs) =>
        [.. inputs.GroupBy(type => type).Select(group => (group.Key, group.Count()))];

    public void SetupData(
        CraftingCombination recipe, int craftingSetId, ScrollView? scrollView, Action<InventoryUIItem> startDrag,
        Action<int> startCraftingSelected, bool craftModeActive)
    {
        (mCraftingCombination, mCraftingSetId, mCraftModeActive) = (recipe, craftingSetId, craftModeActive);
        (OutputItem, m_StartCraftingSelectedDelegate) = (recipe.output, startCraftingSelected);
        m_CraftButtonIcon.ShowIcon(DynamicAtlasManager.eItemType.Item, recipe.output);
        var definition = InventoryManager.Instance.GetItemDefinitionForItem(recipe.output);
        // An output with no item definition shows a price of 0.
        valueLabel.Value = (definition?.cost ?? 0).ToString(CultureInfo.InvariantCulture);
        // The time is taken after the badge reduction. Halves go to the even second: 2.5 becomes 2
        // and 3.5 becomes 4. The purchase panel rounds in the same way, so both show the same time
        // for a recipe.
        var seconds = MathF.Round(PowerBadgeManager.Instance.GetReducedCraftTime(recipe, craftingSetId), MidpointRounding.ToEven);
        timeLabel.Value = UIUtils.GetTimeRemainingStringSimple(seconds);

        mRequiredItemCount.Clear();
        mRequiredItemCount.AddRange(CountUnits(recipe.inputs ?? []));
        // Runs over the buttons, not the ingredients, so that cells a shorter recipe doesn't need
        // are switched off. Kinds beyond the last button get no cell.
        for (var k = 0; k < InputButtons.Count; k++)
        {
            var shown = k < mRequiredItemCount.Count;
            InputButtons[k].SceneObject.SetActive(shown);
            if (k < InputCountBackgrounds.Count)
                InputCountBackgrounds[k].SceneObject.SetActive(shown);
            if (shown)
                InputButtons[k].Setup(mRequiredItemCount[k].Type, craftingSetId, scrollView, InputItemSelected, null, canDragDrop: false);
        }

        // The button needs both a station and a recipe that isn't dragged. The cloud root is its
        // exact opposite, so it reads ActiveSelf only after the button has been set.
        m_CraftButton.SetActive(mCraftModeActive && !m_UseDragDrop);
        m_CloudButtonRoot.SetActive(!m_CraftButton.ActiveSelf);
        // Three cases follow: away from a station the output cell is shown but fixed; at a station
        // with a button it is hidden; at a station with dragging it is shown and given startDrag.
        var dragging = mCraftModeActive && m_UseDragDrop;
        OutputItemButton.SceneObject.SetActive(!mCraftModeActive || dragging);
        OutputItemButton.Setup(recipe.output, craftingSetId, scrollView, OutputItemSelected, dragging ? startDrag : null, dragging);
        // Must come after the tally above, since the counts are written from mRequiredItemCount.
        RefreshItemAvailability();
    }

    public void RefreshItemAvailability()
    {
        // Before SetupData there is nothing to count, so an early refresh does nothing.
        if (mCraftingCombination is null)
            return;

        for (var k = 0; k < mRequiredItemCount.Count && k < InputCountLabels.Count; k++)
        {
            var (type, required) = mRequiredItemCount[k];
            // The count held is capped at the need: 7 in the bag for a need of 3 reads 3/3, and 1
            // reads 1/3. After the cap, shown is below required exactly when the bag is short,
            // which picks the background.
            var shown = Math.Min(InventoryManager.Instance.GetNumItemsOfType(0, type), required);
            InputCountLabels[k].Value = $"{shown}/{required}";
            InputCountBackgrounds[k].Sprite = shown < required ? InvalidCountBackground : ValidCountBackground;
        }

        DragArrow.SetActive(mCraftModeActive && m_UseDragDrop);
        // A negative turn about z is clockwise, so -90 takes the upward arrow to the right.
        if (DragArrowIcon.Exists)
            DragArrowIcon.Transform.LocalRotation = Quaternion.Euler(0, 0, PlatformUtils.PortraitMode ? 0 : SidewaysArrowDegrees);
    }

    public void InputItemSelected(InventoryUIItem cell)
    {
        if (cell is CraftingUIItem input && TooltipController.Instance.Exists)
            TooltipController.Instance.ShowItemHintAtScreenPos(input.InventoryItem, cell.RectTransform.ScreenCenter);
    }

    /// <summary>
    /// Handed to the output cell as its press handler, so a plain press on the output does nothing.
    /// </summary>
    public void OutputItemSelected(InventoryUIItem cell) { }

    public void CraftButtonPressed()
    {
        // A negative output is not passed on, and before SetupData the delegate is null, so the
        // press ends here.
        if (OutputItem >= 0)
            m_StartCraftingSelectedDelegate?.Invoke(OutputItem);
    }

    public void SetTitle(string title) => mainLabel.Value = title;
}
