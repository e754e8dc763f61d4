using System.Collections;
namespace Quillhaven.Kelpmoor.Game.Screens.Crafting;

// The tabs along the top of the book from the menu, on two pages: the status of every job, then the recipes of each kind of station.
public sealed partial class CraftingRecipeScreen
{
    public const int StatusTab = 0;
    public const int SecondPageFirstTab = 5;
    public const float DeselectedButtonY = -0.6052089f, HiddenButtonY = -1.163291f, SelectedButtonY = -0.3936944f;
    public const float ButtonTransitionDuration = 0.25f;

    private const float PageSettleSeconds = 0.3f, TabStagger = 0.05f;

    /// <summary>By tab number.</summary>
    public required List<SceneObject> CraftingButtons;
    public required List<SceneObject> Page1Buttons;
    public required List<SceneObject> Page2Buttons;

    /// <summary>How far a tab's object moves between its places, in canvas units for each unit of its local y.</summary>
    public float TabTravel = 40;

    private List<List<SceneObject>> ButtonPages = [];
    private bool mAnimatingPageControls;
    private int? mRaisedTab;

    /// <summary>Kept from one opening to the next.</summary>
    private static int sCurrentPage;

    public int CurrentPage { get => sCurrentPage; private set => sCurrentPage = value; }

    public int LastSelectedIndex { get; private set; } = -1;

    public bool AnimatingPageControls => mAnimatingPageControls;

    /// <summary>The crafting set that a tab shows, or none for the status tab and the two spare ones.</summary>
    public static int? CraftingSetForTab(int tab) => tab switch
    {
        1 => CraftingDataManager.CookingSet,
        2 => CraftingDataManager.WoodworkSet,
        3 => CraftingDataManager.MillingSet,
        4 => CraftingDataManager.MetalworkSet,
        7 => CraftingDataManager.PotionSet,
        _ => null,
    };

    public int GetCraftButtonIndex(SceneObject tab) => CraftingButtons.IndexOf(tab);

    public void SelectCraftMenu(int menuIndex) => DisplayCraftMenu(menuIndex, instant: false, hidePrevious: false);

    public void NextPage()
    {
        if (!mAnimatingPageControls)
            StartRoutine(ShowPage(1, SecondPageFirstTab));
    }

    public void PreviousPage()
    {
        if (!mAnimatingPageControls)
            StartRoutine(ShowPage(0, StatusTab));
    }

    private void DisplayCraftMenu(int menuIndex, bool instant, bool hidePrevious)
    {
        if (menuIndex == LastSelectedIndex)
            return;

        if (mRaisedTab is { } raised && raised != menuIndex && (hidePrevious || !instant))
            MoveTab(CraftingButtons[raised], DeselectedButtonY, instant);
        if (menuIndex >= 0 && menuIndex < CraftingButtons.Count)
        {
            MoveTab(CraftingButtons[menuIndex], SelectedButtonY, instant);
            mRaisedTab = menuIndex;
        }

        LastSelectedIndex = menuIndex;
        DisplayCraftingItems();
    }

    private void DisplayCraftingItems()
    {
        ClearList();
        if (LastSelectedIndex == StatusTab)
            DisplayCraftingProgress();
        else if (CraftingSetForTab(LastSelectedIndex) is { } set)
            DisplayCraftingSet(set);
    }

    /// <summary>
    /// Moves between the pages of tabs. The first tab of the new page is chosen; asked for the page already shown, it still starts
    /// from the status tab, which redraws the book.
    /// </summary>
    private IEnumerator ShowPage(int page, int tab)
    {
        mAnimatingPageControls = true;
        LastSelectedIndex = -1;
        var from = CurrentPage;
        if (from != page && from >= 0)
        {
            AnimatePageElements(from, visible: false);
            yield return Wait.Seconds(ButtonTransitionDuration + PageSettleSeconds);
            SetPageElementVisibility(from, visible: false);
        }

        if (from != page)
        {
            CurrentPage = page;
            SetPageElementVisibility(page, visible: true);
            AnimatePageElements(page, visible: true);
        }

        DisplayCraftMenu(tab, instant: false, hidePrevious: false);
        yield return Wait.Seconds(ButtonTransitionDuration + PageSettleSeconds);
        mAnimatingPageControls = false;
    }

    private void SetPageElementVisibility(int page, bool visible)
    {
        if (page < 0 || page >= ButtonPages.Count)
            return;

        foreach (var tab in ButtonPages[page])
        {
            tab.SetActive(visible && mActiveCraftingScreenMode == CraftingScreenMode.DisplayingRecipes);
            if (tab.GetComponent<Collider>() is { } collider)
                collider.Enabled = visible;
        }
    }

    private void AnimatePageElements(int page, bool visible)
    {
        for (var i = 0; i < ButtonPages[page].Count; i++)
        {
            var tab = ButtonPages[page][i];
            if (visible)
                SetTabY(tab, HiddenButtonY);
            MoveTab(tab, visible ? DeselectedButtonY : HiddenButtonY, instant: false, delay: i * TabStagger);
        }
    }

    private void MoveTab(SceneObject tab, float y, bool instant, float delay = 0)
    {
        var rect = tab.RectTransform;
        Tween.StopAll(rect);
        var target = new Vector2(rect.AnchoredPosition.X, TabOffset(y));
        if (instant)
            rect.AnchoredPosition = target;
        else
            rect.TweenAnchoredPosition(target, ButtonTransitionDuration).Eased(Ease.QuadInOut).Delayed(delay);
    }

    private void SetTabY(SceneObject tab, float y) =>
        tab.RectTransform.AnchoredPosition = new Vector2(tab.RectTransform.AnchoredPosition.X, TabOffset(y));

    /// <summary>The selected tab stands highest; a hidden one has sunk out of sight.</summary>
    private float TabOffset(float localY) => (localY - DeselectedButtonY) * TabTravel;
}
