/*
 * Shows one recipe before it is bought. The screen calls Show to fill the panel, then
 * RefreshForNewLayout to place it and slide it in. Show keeps the recipe and its tallied inputs,
 * which ConfirmLearn and ButtonPressed read later. Learning isn't done here: ConfirmLearn hands
 * the recipe back to the screen, which passes it to the active teacher.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Screens.Crafting;

/// <summary>A recipe for sale: what it needs, how long it takes, what its make sells for, and what learning it costs.</summary>
public sealed class CraftingRecipePurchasePanel : UIBehaviour
{
    public const float TOOLTIP_OFFSET_X = -30, PANEL_WIDTH = 220, PANEL_HEIGHT = 294;

    private const float SlideSeconds = 0.25f, EdgeGap = 9, PortraitLift = 116;

    public required Text RecipeTitle;
    public required Text TimeLabel;
    public required Text TradePriceValue;
    public required Text LearnCostLabel;
    public required List<CraftingUIItem> InputButtons;
    public required List<Text> InputCountLabels;
    public required SceneObject BuyButton;
    public SceneObject? m_Arrow;

    /// <summary>
    /// Null until the first Show. Hide leaves it set, so it then still names the last recipe shown.
    /// </summary>
    private CraftingCombination? mActiveCraftingCombination;
    /// <summary>
    /// In button order: entry k belongs to InputButtons[k]. Show replaces the whole list, so one
    /// obtained earlier through Inputs keeps its old contents.
    /// </summary>
    private List<(int Type, int Units)> mMatchingItems = [];

    public CraftingCombination? Recipe => mActiveCraftingCombination;

    public IReadOnlyList<(int Type, int Units)> Inputs => mMatchingItems;

    public void Show(CraftingCombination recipe, int craftingSetId, Transform pressedButton, bool alreadyUnlocked)
    {
        // A hint opened from an ingredient would otherwise stay up, pointing at a cell whose
        // contents are about to change.
        if (TooltipController.Instance.Exists)
            TooltipController.Instance.Hide();
        mActiveCraftingCombination = recipe;
        SceneObject.SetActive(true);
        var output = InventoryManager.Instance.GetItemDefinitionForItem(recipe.output);
        RecipeTitle.Value = TranslationsDataManager.GetKeyValue(output?.title_key);
        var seconds = MathF.Round(PowerBadgeManager.Instance.GetReducedCraftTime(recipe, craftingSetId), MidpointRounding.ToEven);
        TimeLabel.Value = UIUtils.GetTimeRemainingStringSimple(seconds);
        TradePriceValue.Value = (output?.cost ?? 0).ToString(CultureInfo.InvariantCulture);
        LearnCostLabel.Value = recipe.cost.ToString(CultureInfo.InvariantCulture);

        mMatchingItems = CraftingRecipeItemController.CountUnits(recipe.inputs ?? []);
        // Each button stands over its count; the row spaces those shown evenly about the panel's middle.
        for (var k = 0; k < InputButtons.Count; k++)
        {
            var shown = k < mMatchingItems.Count;
            // Switching off the parent column hides the count together with its button. A button
            // without a parent is switched off by itself.
            var holder = InputButtons[k].Transform.Parent is { } column ? column.SceneObject : InputButtons[k].SceneObject;
            holder.SetActive(shown);
            if (!shown)
                continue;

            // The lambda captures a variable, not its value, and a for loop has one k for all its
            // turns. Without this copy every button would report the final k, which is past the
            // last cell.
            var index = k;
            InputButtons[k].Setup(mMatchingItems[k].Type, craftingSetId, null, _ => ButtonPressed(index), null, canDragDrop: false);
            InputCountLabels[k].Value = mMatchingItems[k].Units.ToString(CultureInfo.InvariantCulture);
        }

        // A recipe already learned can still be looked at, but not bought again.
        BuyButton.SetActive(!alreadyUnlocked);
    }

    /// <summary>Slides in from beside the book when wide, and from below it when upright.</summary>
    public void RefreshForNewLayout(bool portraitMode)
    {
        if (m_Arrow.Exists)
            m_Arrow.SetActive(false);
        Transform.LocalScale = Vector3.One;
        // Both ends of the slide are worked out from the parent's size, so without a rectangular
        // parent the panel stays where it is.
        if (Transform.Parent is not RectTransform parent)
            return;

        var (w, h) = (parent.Rect.Width, parent.Rect.Height);
        var rect = RectTransform;
        // A slide still running would go on writing the position and fight the new one.
        Tween.StopAll(rect);
        // The panel travels exactly its own width or height. In a wide parent of 800 by 600 it
        // goes from (171, 300) to (391, 300), ending 9 short of half the width; in an upright one
        // of 400 by 800 it rises from (90, 222) to (90, 516).
        var (from, to) = portraitMode
            ? (new Vector2(w / 2 - PANEL_WIDTH / 2, h / 2 + PortraitLift - PANEL_HEIGHT), new Vector2(w / 2 - PANEL_WIDTH / 2, h / 2 + PortraitLift))
            : (new Vector2(w / 2 - EdgeGap - PANEL_WIDTH, h / 2), new Vector2(w / 2 - EdgeGap, h / 2));
        rect.AnchoredPosition = from;
        rect.TweenAnchoredPosition(to, SlideSeconds).Eased(Ease.QuadOut);
    }

    public void ButtonPressed(int index)
    {
        // The index is checked against both lists, since either may be the shorter. The item is
        // looked up at the press, so it matches the latest Show.
        if (index < mMatchingItems.Count && index < InputButtons.Count && TooltipController.Instance.Exists)
            TooltipController.Instance.ShowItemHintAtScreenPos(mMatchingItems[index].Type, InputButtons[index].RectTransform.ScreenCenter);
    }

    public void ConfirmLearn()
    {
        // Does nothing before a recipe has been shown or when the screen is gone.
        if (mActiveCraftingCombination is { } recipe && CraftingRecipeScreen.Instance.Exists)
            CraftingRecipeScreen.Instance.ConfirmLearnRecipe(recipe);
    }

    public void Hide() => SceneObject.SetActive(false);
}
