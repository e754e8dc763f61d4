namespace Quillhaven.Kelpmoor.Game.Screens.Crafting;

/// <summary>
/// The recipe book. From the menu it shows every running job and the recipes learned for each kind of station; at a station it
/// sits beside the station's slots; at a teacher it lists the recipes for sale.
/// </summary>
public sealed partial class CraftingRecipeScreen : AbstractScreen<CraftingRecipeScreen>, iDragDropReceiver
{
    /// <summary>From the top of one row to the top of the next: a card and the gap below it.</summary>
    public const float RowPitch = RowHeight + 9;

    /// <summary>The height of a card in the book, with room for its name at full size over what it shows.</summary>
    public const float RowHeight = 122;

    /// <summary>Room above the rows for the book's header.</summary>
    public const float HeaderHeight = 60;

    /// <summary>Room at either side of a row, inside its column.</summary>
    private const float RowInset = 10;

    private const string DropTargetTemplate = "UGUI/CraftingUI";
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public required RectTransform m_RecipeBookRoot;
    public required RectTransform m_InteractionPanel;
    public required SceneObject BackgroundPanel;
    public required RectTransform NoCraftingPostit;
    public required Text NoCraftingActiveLabel;
    public required List<RectTransform> DoubleWidthItemColumns;
    public required RectTransform SingleWidthItemColumn;
    public required RectTransform ScrollContent;
    public required ScrollView ContentScrollRect;
    public required CraftingRecipePurchasePanel RecipePurchasePanel;

    private iInventoryDragReceiver? mDragReceiver;

    /// <summary>How far the book's top lies below the pages' top, under the tabs, as the template lays it.</summary>
    private float mBookTopUnderTabs;
    private bool m_UseTwoSections;

    public enum CraftingScreenMode
    {
        DisplayingRecipes = 0,
        Crafting = 1,
        BuyingRecipes = 2,
    }

    public CraftingScreenMode mActiveCraftingScreenMode { get; set; }

    public CraftingScreenMode ActiveScreenMode => mActiveCraftingScreenMode;

    public CraftingObject? mActiveCraftingObject { get; private set; }

    public CraftingTeacher? mActiveCraftingTeacher { get; private set; }

    public RectTransform InteractionPanel => m_InteractionPanel;

    public bool UsesTwoSections => m_UseTwoSections;

    public override ScreensController.ScreenType ScreenType { get; set; } = ScreensController.ScreenType.CraftingRecipeScreen;

    private float ViewportHeight => ContentScrollRect.Viewport.Rect.Height;

    public void SetScreenMode(CraftingScreenMode mode) => mActiveCraftingScreenMode = mode;

    public void SetActiveCraftingObject(CraftingObject station) => mActiveCraftingObject = station;

    public void SetActiveCraftingTeacher(CraftingTeacher teacher) => mActiveCraftingTeacher = teacher;

    protected override void OnCreated()
    {
        base.OnCreated();
        mBookTopUnderTabs = ContentScrollRect.RectTransform.OffsetMax.Y;
        ButtonPages = [Page1Buttons, Page2Buttons];
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Ready();
    }

    public override void Show(bool instant)
    {
        base.Show(instant);
        LastSelectedIndex = -1;
        mRaisedTab = null;
        foreach (var tab in CraftingButtons)
            SetTabY(tab, DeselectedButtonY);
        if (mTaughtSet is null)
            DisplayCraftMenu(StatusTab, instant: true, hidePrevious: false);
        RecipePurchasePanel.Hide();
        if (mActiveCraftingScreenMode == CraftingScreenMode.Crafting)
            SetupForCraftingObject();

        BackgroundPanel.SetActive(mActiveCraftingScreenMode == CraftingScreenMode.DisplayingRecipes);
        FitBookToTheTabs();
        for (var page = 0; page < ButtonPages.Count; page++)
            SetPageElementVisibility(page, page == CurrentPage);
        UpdateLayout();
    }

    /// <summary>Without the tabs, beside a station or a teacher, the book rises into their room and keeps as far from the top as from its sides.</summary>
    private void FitBookToTheTabs()
    {
        var book = ContentScrollRect.RectTransform;
        book.OffsetMax = book.OffsetMax with { Y = BackgroundPanel.ActiveSelf ? mBookTopUnderTabs : -book.OffsetMin.X };
    }

    public override void UpdateLayout()
    {
        base.UpdateLayout();

        // The note lies in the book, which itself takes the left half when it stands beside a station: its middle is the middle either way.
        var portrait = PlatformUtils.PortraitMode;
        NoCraftingPostit.AnchorMin = NoCraftingPostit.AnchorMax = Middle;
        m_UseTwoSections = mActiveCraftingScreenMode != CraftingScreenMode.DisplayingRecipes;
        LayOutSections(portrait);
        switch (mActiveCraftingScreenMode)
        {
            case CraftingScreenMode.BuyingRecipes when mActiveCraftingTeacher.Exists:
                DisplayPurchaseCraftingSet(mActiveCraftingTeacher.CraftingSystemIndex, mActiveCraftingTeacher.SourceIndex);
                break;
            case CraftingScreenMode.Crafting when mActiveCraftingObject.Exists:
                DisplayCraftingSet(mActiveCraftingObject.CraftingSystemIndex);
                break;
            case CraftingScreenMode.DisplayingRecipes when mTaughtSet is { } taught:
                ShowTaughtRecipe(taught);
                break;
            case CraftingScreenMode.DisplayingRecipes:
                DisplayCraftingItems();
                break;
        }

        RecipePurchasePanel.Hide();
        if (mActiveCraftingObject.Exists && mActiveCraftingScreenMode == CraftingScreenMode.Crafting)
            mActiveCraftingObject.RefreshManualCameraPosition();
    }

    /// <summary>With two sections the book lies below the station's panel when upright, and left of it when wide.</summary>
    private void LayOutSections(bool portrait)
    {
        m_RecipeBookRoot.AnchorMin = Vector2.Zero;
        m_RecipeBookRoot.AnchorMax = !m_UseTwoSections ? Vector2.One : portrait ? new Vector2(1, 0.5f) : new Vector2(0.5f, 1);
        m_InteractionPanel.AnchorMin = portrait ? new Vector2(0, 0.5f) : new Vector2(0.5f, 0);
        m_InteractionPanel.AnchorMax = Vector2.One;
        m_InteractionPanel.SceneObject.SetActive(m_UseTwoSections);
    }

    protected override void TransitionHideComplete()
    {
        ClearList();
        RemoveReceiver();
        base.TransitionHideComplete();
    }

    public void ProcessButtonPress() { }

    public void ErrorMessageClosed() { }

    private void SetupForCraftingObject()
    {
        RemoveReceiver();
        if (!mActiveCraftingObject.Exists)
            return;

        var target = Resources.Load<CraftingUIController>(DropTargetTemplate).Instantiate(m_InteractionPanel);
        target.SetActiveCraftingObject(mActiveCraftingObject);
        mDragReceiver = target;
    }

    private void RemoveReceiver()
    {
        if (mDragReceiver is { } receiver)
            receiver.Destroy();
        mDragReceiver = null;
    }

    /// <summary>The book's columns: two side by side only on a wide screen with the book alone.</summary>
    private List<RectTransform> GetTargetColumnsToUse() =>
        !PlatformUtils.PortraitMode && !m_UseTwoSections ? DoubleWidthItemColumns : [SingleWidthItemColumn];

    private void ShowEmptyNote(string? key)
    {
        NoCraftingPostit.SceneObject.SetActive(key is not null);
        if (key is not null)
            NoCraftingActiveLabel.Value = TranslationsDataManager.GetKeyValue(key);
    }

    private void SetContentHeight(float height) =>
        ScrollContent.SizeDelta = new Vector2(ScrollContent.SizeDelta.X, Math.Max(ViewportHeight, height));

    /// <summary>Puts a row in a column, its top that far down from the top of the book.</summary>
    private static T Place<T>(T row, RectTransform column, float x, float y) where T : Component
    {
        row.Transform.SetParent(column, keepWorldPlacement: false);
        var rect = row.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(x, y);
        var width = column.Rect.Width - RowInset;
        rect.SetSize(Axis.Horizontal, width);
        if (row.GetComponent<LayoutElement>() is { } wishes)
            wishes.MinWidth = wishes.PreferredWidth = width;
        return row;
    }
}
