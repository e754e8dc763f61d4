/*
 * Turns a list of criteria into rows and runs the caller's action once its price, if there is one,
 * is accepted. SetData fills in texts, buttons and rows; Show then sets the confirm button from
 * the criteria, so SetData has to come first. ConfirmPressed leads, directly or through a purchase
 * check, to ConfirmActionValidated, which runs the action and selects the game screen. A row's buy
 * button leads to ConfirmSkipCriteriaItem, which marks the criterion as met in place and tests the
 * list again.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Requirements;

/// <summary>Lists what an action needs, and lets the player go ahead once all of it is there.</summary>
public sealed class PassCriteriaScreen : AbstractScreen<PassCriteriaScreen>
{
    public const float k_LandscapeModeHeight = 270, k_PortraitModeHeight = 400, PanelWidth = 320, RowHeight = 60;

    /// <summary>Room for two short lines under the list, which say what the optional buttons do.</summary>
    public const float NoteHeight = 34;

    /// <summary>What the note adds to the panel: its lines, and the gap that the panel's column leaves before it.</summary>
    private const float NoteRoom = NoteHeight + 10;

    /// <summary>Faint enough to read as not yet, clear enough that its price can still be read.</summary>
    private const float DisabledAlpha = 0.55f;
    /// <summary>
    /// Rows that fit at k_LandscapeModeHeight; FitPanel adds RowHeight for each one beyond them.
    /// </summary>
    private const int RowsInShortPanel = 2;

    public required Text TitleLabel, ConfirmLabel, CostLabel, NoteLabel;
    public required QVGeneralButton ConfirmButton;
    public required CanvasGroup m_ConfirmButtonCanvasGroup;
    public required DynamicRawImage ScreenIcon;
    public required List<QVGeneralButton> m_OptionalButtons;
    public required List<Text> m_OptionalButtonLabels;
    public required RectTransform m_PanelRect, ScrollArea;
    public required SceneObject CostBar, CostCoinIcon, CostPearlIcon;

    private readonly List<PassCriteriaItemController> items = [];
    /// <summary>
    /// The caller's own list, not a copy. A bought skip changes its elements, which the rows share,
    /// so the caller sees the new counts too.
    /// </summary>
    private List<PassCriteriaData> mActiveCriteria = [];
    private List<PassCriteriaOptionalButtonData> m_OptionalButtonData = [];
    private List<SaveTransaction>? mSaveTransactionQueueToAddTo;
    /// <summary>
    /// Also tells whether the screen still awaits an answer: null before SetData and after the
    /// action has been confirmed, when presses on the confirm and optional buttons are ignored.
    /// </summary>
    private Action? mConfirmDelegate;
    private SceneObject? mSourceObject;
    private int mConfirmSpendCost, mConfirmSpendCurrency;

    public static void GetTexIndexForRequirement(PassCriteriaData criteriaData, out int textureIndex, out DynamicAtlasManager.eItemType iconType)
    {
        // Relies on the numeric order of PassCriteriaType: HaveItems and the values above it,
        // HaveRegularCurrency among them, take their icon from the item set.
        iconType = criteriaData.Criteria >= PassCriteriaType.HaveItems ? DynamicAtlasManager.eItemType.Item : DynamicAtlasManager.eItemType.Special;
        // Kinds without a fixed picture use the first entry of AdditionalData as the index, so for
        // them that array must not be empty.
        textureIndex = criteriaData.Criteria switch
        {
            PassCriteriaType.SpaceOnBoat => 23,
            PassCriteriaType.SpaceInCrewHouse => 22,
            PassCriteriaType.SpaceInTraderHouse => 21,
            PassCriteriaType.SpaceInKennel => 24,
            PassCriteriaType.HaveTraderStand => 20,
            PassCriteriaType.ReachedLevel => 19,
            PassCriteriaType.HaveRegularCurrency => 0,
            _ => criteriaData.AdditionalData[0],
        };
    }

    /// <summary>In pearls, for all that is missing.</summary>
    public static int GetSkipCost(PassCriteriaData criteriaData)
    {
        // Kinds that don't ask for items, and items without a definition, cost 0.
        if (!criteriaData.AsksForItems || InventoryManager.Instance.GetItemDefinitionForItem(criteriaData.AdditionalData[0]) is not { } item)
            return 0;

        // A price in another currency is converted for a single item before it is multiplied, so
        // any rounding in the conversion is repeated per item. At 3 pearls each, with 2 of 5
        // owned, the result is 3 * (5 - 2) = 9.
        var each = item.currency == (int)eCurrencyType.Pearls ? item.cost : GameStateManager.Instance.ConvertRegularToPremiumCurrency(item.cost);
        return each * (criteriaData.RequiredCount - criteriaData.CurrentCount);
    }

    public void SetData(
        SceneObject sourceWorldObject, string title, int texIndex, DynamicAtlasManager.eItemType itemType, string confirmLabel,
        List<PassCriteriaData> criteria, Action confirmDelegate, int confirmSpendCost, int confirmSpendCurrency,
        List<PassCriteriaOptionalButtonData>? optionalButtonData, List<SaveTransaction>? saveTransactionQueueToAddTo)
    {
        (mSourceObject, mActiveCriteria, mConfirmDelegate) = (sourceWorldObject, criteria, confirmDelegate);
        (mConfirmSpendCost, mConfirmSpendCurrency) = (confirmSpendCost, confirmSpendCurrency);
        (m_OptionalButtonData, mSaveTransactionQueueToAddTo) = (optionalButtonData ?? [], saveTransactionQueueToAddTo);
        // The scene has a fixed set of button slots. Those past the end of the data are hidden and
        // get an empty label.
        foreach (var (slot, button) in m_OptionalButtons.Index())
        {
            button.SceneObject.SetActive(slot < m_OptionalButtonData.Count);
            m_OptionalButtonLabels[slot].Value = m_OptionalButtonData.ElementAtOrDefault(slot)?.Label ?? "";
        }

        (TitleLabel.Value, ConfirmLabel.Value, CostLabel.Value) = (title, confirmLabel, $"{confirmSpendCost}");
        CostBar.SetActive(confirmSpendCost > 0);
        CostCoinIcon.SetActive(confirmSpendCurrency == (int)eCurrencyType.Coins);
        CostPearlIcon.SetActive(confirmSpendCurrency == (int)eCurrencyType.Pearls);
        ScreenIcon.ShowIcon(itemType, texIndex);

        // The rows of the previous use go first, or they would stay in the list and be counted by
        // FitPanel.
        ClearItems();
        foreach (var criterion in criteria)
        {
            items.Add(Resources.Load<PassCriteriaItemController>("UGUI/PassCriteriaItem").Instantiate(ScrollArea));
            items[^1].SetData(criterion);
        }

        RefreshOptionalButtons();
        // Comes after the rows are made, because it also fits the panel, whose height depends on
        // their number.
        ShowNote("");
    }

    /// <summary>A line under the list, such as what the optional buttons do; none after the next <see cref="SetData"/>.</summary>
    public void ShowNote(string note)
    {
        NoteLabel.Value = note;
        NoteLabel.SceneObject.SetActive(note.Length > 0);
        FitPanel();
    }

    public override void Show(bool instant)
    {
        base.Show(instant);
        CheckAllValid();
        SetupStatusVisibility();
    }

    public override void HasBecomeTopScreenAfterPop() => SetupStatusVisibility();

    public override void UpdateLayout()
    {
        base.UpdateLayout();
        FitPanel();
    }

    /// <summary>
    /// The short panel holds two rows. It grows for more, as far as the screen's shape allows, and scrolls beyond that, so that a
    /// tall screen shows no empty space under a short list.
    /// </summary>
    private void FitPanel()
    {
        var tallest = Screen.Height > Screen.Width ? k_PortraitModeHeight : k_LandscapeModeHeight;
        var note = NoteLabel.SceneObject.ActiveSelf ? NoteRoom : 0;
        var wanted = k_LandscapeModeHeight + (items.Count - RowsInShortPanel) * RowHeight + note;
        // Upright, 3 rows want 270 + 60 = 330 and get it, while 5 want 450 and are held to 400. A
        // single row wants 210 and is raised to 270. A visible note adds 44 to both the wanted
        // height and the upper limit, so it takes no room from the rows.
        m_PanelRect.RequireComponent<LayoutElement>().PreferredHeight = Math.Clamp(wanted, k_LandscapeModeHeight, tallest + note);
    }

    public void ConfirmPressed()
    {
        // The button can still be pressed while the screen slides out, and must not charge twice.
        if (mConfirmDelegate is null)
            return;

        if (mConfirmSpendCost == 0)
            ConfirmActionValidated();
        else
            CheckPurchaseAmount(mConfirmSpendCurrency, mConfirmSpendCost, ConfirmActionCostConfirmed, mSourceObject, mSaveTransactionQueueToAddTo);
    }

    /// <summary>
    /// The index is the button's slot, which is also its place in m_OptionalButtonData. The click
    /// may alter the criteria or what the buttons depend on, so the button tests run again and the
    /// rows are redrawn afterwards.
    /// </summary>
    public void OptionalButtonPressed(int buttonIndex)
    {
        if (mConfirmDelegate is null)
            return;

        m_OptionalButtonData[buttonIndex].ClickDelegate();
        RefreshOptionalButtons();
        items.ForEach(row => row.Refresh());
    }

    public void ConfirmSkipCriteriaItem(PassCriteriaItemController itemController, PassCriteriaData criteriaData)
    {
        // Worked out before the purchase, since GetSkipCost falls to 0 once CurrentCount has been
        // raised to RequiredCount. The callback logs this same figure.
        var price = GetSkipCost(criteriaData);
        List<SaveTransaction> purchase = [];
        CheckPurchaseAmount((int)eCurrencyType.Pearls, price, SkipPurchaseConfirmed, itemController.Icon.SceneObject, purchase);

        void SkipPurchaseConfirmed(bool confirmed)
        {
            if (!confirmed)
                return;

            // The pearls and the items they buy go in one packet, the pearls first.
            if (criteriaData.AsksForItems)
                SupplyMissingItems(criteriaData, price, purchase);
            SaveDataManager.Instance.AddSaveTransactions(purchase);
            (criteriaData.Passed, criteriaData.CurrentCount) = (true, criteriaData.RequiredCount);
            itemController.Refresh();
            RefreshOptionalButtons();
            // The skipped criterion may have been the last one unmet, in which case this enables
            // the confirm button.
            CheckAllValid();
        }
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        SceneObject.SetActive(false);
        UpdateLayout();
        Ready();
    }

    private static void SupplyMissingItems(PassCriteriaData wanted, int price, List<SaveTransaction> purchase)
    {
        AnalyticsManager.LogEventWithParameters(AnalyticsManager.SPEND_HARD_CURRENCY_EVENT, new() { ["Source"] = "BuyMissingItems", ["Amount"] = $"{price}" });
        // Adds one item per pass: with 2 owned and 5 required it runs three times, and all three
        // go into the same purchase list.
        for (var owned = wanted.CurrentCount; owned < wanted.RequiredCount; owned++)
            InventoryManager.Instance.AddInventoryItem(0, wanted.AdditionalData[0], [], flags: 0, "SkipPurchase", purchase, PieceSource.ForBought());
    }

    private static void SetupStatusVisibility()
    {
        MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Jewels, visible: true, permanent: true);
        MainMenuController.Instance.SetStatusVisibility(MainMenuController.StatusArea.Coins, visible: true, permanent: true);
    }

    private void ClearItems()
    {
        items.ForEach(row => row.SceneObject.Destroy());
        items.Clear();
    }

    private void CheckAllValid()
    {
        // An empty list counts as met, so an action without criteria can be confirmed at once.
        ConfirmButton.Interactable = mActiveCriteria.TrueForAll(criterion => criterion.Passed);
        m_ConfirmButtonCanvasGroup.Alpha = ConfirmButton.Interactable ? 1 : DisabledAlpha;
    }

    private void RefreshOptionalButtons()
    {
        // Zip stops at the shorter list, so hidden slots without data are passed over.
        foreach (var (button, data) in m_OptionalButtons.Zip(m_OptionalButtonData))
            button.Interactable = data.TestValidityDelegate();
    }

    private void ConfirmActionCostConfirmed(bool confirm)
    {
        if (confirm)
            ConfirmActionValidated();
    }

    private void ConfirmActionValidated()
    {
        // Tested again here because the answer to a purchase check comes through a callback, by
        // which time another confirmation may already have run.
        if (mConfirmDelegate is not { } confirmed)
            return;

        // Cleared before the call, so that a press made while the action runs finds nothing to
        // confirm, and a delegate set by the action through SetData is not wiped out.
        mConfirmDelegate = null;
        confirmed();
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
    }
}
