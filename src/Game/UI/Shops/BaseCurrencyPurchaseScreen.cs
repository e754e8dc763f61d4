/*
 * Shows the products in IapProducts as a row of cells, rebuilt at each Show. A derived shop fills
 * that list, usually through ListProducts, before it is shown, and Setup stores what to call on
 * purchase and on closing. Show puts away a visible speech bubble and Hide brings it back, with
 * mSpeechWasVisible carrying the state between them.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Shops;

/// <summary>A row of packs of one currency. It puts a conversation aside while it is in front.</summary>
public abstract class BaseCurrencyPurchaseScreen<T> : AbstractScreen<T> where T : BaseCurrencyPurchaseScreen<T>
{
    private const float ItemGap = 6;
    private static readonly Vector2 FirstItem = new(4, -2);

    public required RectTransform ScrollContent;
    public required ScrollView ScrollRect;
    public Text? CurrentCoinsLabel;
    public Text? CurrentPearlsLabel;

    /// <summary>Shown in place of the row when there are no packs.</summary>
    public SceneObject? EmptyNotice;

    protected readonly List<SceneObject> mItemList = [];
    protected float mItemWidth = 160;
    protected float mItemHeight = 230;
    protected int mSelectedPurchaseIndex;
    protected Action? mPurchaseConfirmDelegate;

    /// <summary>
    /// Keeps Hide from revealing a bubble that was not up when the shop opened.
    /// </summary>
    private bool mSpeechWasVisible;

    /// <summary>
    /// A static of a generic class exists once for each T, so every kind of shop has its own list.
    /// It is null until the shop fills it, and Refresh then builds no cells.
    /// </summary>
    protected static List<IAPProductDetailsData>? IapProducts { get; set; }

    /// <summary>
    /// Needed at each opening that wants a close callback, because the controller clears the
    /// listener when it takes the screen off its stack.
    /// </summary>
    public void Setup(Action? purchaseConfirmed, Action? close)
    {
        mPurchaseConfirmDelegate = purchaseConfirmed;
        SetCloseScreenListener(close);
    }

    public override void Show(bool instant)
    {
        base.Show(instant);
        var speech = SpeechBubbleController.Instance;
        mSpeechWasVisible = speech.Exists && speech.SceneObject.ActiveSelf;
        if (mSpeechWasVisible)
            speech.SceneObject.SetActive(false);
        // Characters stop walking only in the island state and only if there is a party
        // controller.
        if (GameStateManager.Instance.ActiveGameState == GameStateManager.GameState.IslandState && GridScenePartyController.Instance.Exists)
            GridScenePartyController.Instance.CancelAllMovement();
        ShowBalance(CurrentCoinsLabel, eCurrencyType.Coins);
        ShowBalance(CurrentPearlsLabel, eCurrencyType.Pearls);
        Refresh();
    }

    public override void Hide(bool instant)
    {
        base.Hide(instant);
        ReshowDialogueIfNecessary();
    }

    public void Refresh()
    {
        // The old cells go first, because the count of mItemList gives each new cell its place.
        RemoveObjects();
        if (IapProducts is null)
            return;
        foreach (var product in IapProducts)
        {
            var cell = Resources.Load<IapProductItem>("UGUI/IapProductItem").Instantiate(ScrollContent);
            // With a width of 160 and a gap of 6, the cells start at x 4, 170 and 336.
            cell.RectTransform.AnchoredPosition = FirstItem + new Vector2((mItemWidth + ItemGap) * mItemList.Count, 0);
            cell.SetData(product);
            mItemList.Add(cell.SceneObject);
        }

        // Three cells give 4 + 166 * 3 = 502, which includes a gap after the last one.
        ScrollContent.SetSize(Axis.Horizontal, FirstItem.X + (mItemWidth + ItemGap) * mItemList.Count);
        if (EmptyNotice.Exists)
            EmptyNotice.SetActive(mItemList.Count == 0);
    }

    public void RemoveObjects()
    {
        foreach (var cell in mItemList)
            cell.Destroy();
        mItemList.Clear();
    }

    /// <summary>
    /// Makes a new list at each call. Cells already in the row stay until the next Refresh.
    /// </summary>
    protected static void ListProducts(GlobalSettingsManager.eIAPPurchaseType type) =>
        IapProducts = [.. GlobalSettingsManager.Instance.GetIAPProductsForType(type)];

    protected static void ShowBalance(Text? label, eCurrencyType currency)
    {
        if (label.Exists)
            label.Value = StatusAreaController.FormatSeperators(SaveDataManager.Instance.GetCurrency(currency));
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Ready();
    }

    private void ReshowDialogueIfNecessary()
    {
        if (!mSpeechWasVisible || !SpeechBubbleController.Instance.Exists)
            return;
        SpeechBubbleController.Instance.SceneObject.SetActive(true);
        var island = GridSceneInteractionController.Instance;
        // The speaker is told only if the bubble came back and the active object is a dialogue
        // that still exists.
        if (island.Exists && island.ActiveInteractionObject is DialogueObject { Exists: true } speaker)
            speaker.ReturnedFromPurchaseScreen();
    }
}
