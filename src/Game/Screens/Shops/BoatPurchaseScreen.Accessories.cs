/*
 * Sells and fits accessories on the player's boat. BuildOffer turns the seller's lists into
 * categories, BuildShopCategoryList makes the buttons for the selected one, and a press leads to
 * AccessoryItemClicked, which shows the boat with the accessory fitted and asks a question. No
 * rebuilds the boat from mActiveBoatData; Yes goes on to ApplyAccessory, after payment if the
 * accessory is not owned, and that makes the tried-on boat the active one. The try-on lives in
 * mTmpBoatData, mEditedBoatAssetDef and mEditBoatAccesssorySetIndex, which must be set together
 * before ApplyAccessory runs.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Shops;

// The accessories that a seller offers: the list for the chosen tab, the boat turned to where they go, a try-on and its question.
public sealed partial class BoatPurchaseScreen
{
    /// <summary>Pearl prices sort after every coin price.</summary>
    private const int PearlPriceWeight = 10_000;

    private const float AimSeconds = 0.25f, MissionCelebrationDelay = 1.5f, SaleEndsAfterMission = 4;
    private const string AccessoryButton = "UGUI/BuyBoatAccessoryUIItem";

    private readonly Dictionary<int, List<int>> mFilteredBoatAccessories = [];
    private readonly List<int> mShopCategories = [];
    private readonly List<BoatAccessoryUIItem> mAccessoryUIItems = [];
    private BoatAssetDefinition? mEditedBoatAssetDef;
    private int mEditBoatAccesssorySetIndex = -1;
    private BoatData? mTmpBoatData;
    private bool mShowingPurchaseConfirm;
    private int mLastSelectedAccessoryCategory = -1;

    public IReadOnlyList<BoatAccessoryUIItem> AccessoryButtons => mAccessoryUIItems;

    public bool IsAskingToFit => mShowingPurchaseConfirm;

    /// <summary>Only figureheads are sold, whatever else the seller lists.</summary>
    private void BuildOffer(IReadOnlyList<List<int>> allowed)
    {
        mShopCategories.Clear();
        mFilteredBoatAccessories.Clear();
        // The outer list is indexed by category. When the figureheads entry is absent or empty,
        // both collections stay empty, which leaves no tabs and no buttons.
        if (allowed.ElementAtOrDefault(BoatAccessoriesSalesObject.BOAT_ACCESSORY_FIGUREHEADS) is not { Count: > 0 } figureheads)
            return;

        mShopCategories.Add(BoatAccessoriesSalesObject.BOAT_ACCESSORY_FIGUREHEADS);
        mFilteredBoatAccessories[BoatAccessoriesSalesObject.BOAT_ACCESSORY_FIGUREHEADS] = figureheads;
    }

    public void BuildShopCategoryList()
    {
        ClearAccessoryList();
        var tab = TabBar.SelectedTab;
        // ElementAtOrDefault gives 0 for an empty list, and 0 passes the pattern, so the count has
        // to be tested as well. A negative tab, meaning none is selected, falls back to the first
        // category.
        if (mShopCategories.ElementAtOrDefault(Math.Max(tab, 0)) is not (var category and >= 0) || mShopCategories.Count == 0)
            return;

        var boats = BoatCustomisationDataManager.Instance;
        // Ids without a definition are dropped by OfType, so no button is made for them. The sort
        // is stable: equal prices keep the seller's order.
        var offered = mFilteredBoatAccessories[category]
            .Select(id => boats.GetBoatAssetDefinition(category, id))
            .OfType<BoatAssetDefinition>()
            .OrderBy(SortPrice);
        foreach (var accessory in offered)
        {
            var button = Resources.Load<BoatAccessoryUIItem>(AccessoryButton).Instantiate(GridLayout.Transform);
            GridLayout.AddGridItem(button.SceneObject);
            mAccessoryUIItems.Add(button);
            var owned = PlayerBoatDataManager.Instance.GetNumberOfPurchasedAccessory(category, accessory.id);
            button.Setup(accessory.id, category, owned, AccessoryItemClicked);
        }

        // While no tab is selected the boat jumps to its angle; with one selected it swings there.
        SelectBoatAccessorySet(category, instant: tab < 0);
    }

    /// <summary>
    /// The cost is widened to long before the multiplication, so a pearl price cannot overflow an
    /// int: 300,000 pearls gives 3,000,000,000. In the list, 5 pearls sorts as 50,000, after an
    /// accessory of 20,000 coins.
    /// </summary>
    public static long SortPrice(BoatAssetDefinition accessory) =>
        accessory.currency == (int)eCurrencyType.Pearls ? (long)accessory.cost * PearlPriceWeight : accessory.cost;

    /// <summary>Turns the boat so that the place where the category's accessories go faces the viewer.</summary>
    public void SelectBoatAccessorySet(int category, bool instant)
    {
        // The list is rebuilt after a fitting, and this return keeps the boat from being aimed
        // again for the same category. ResetInternal sets the field to -1, so a newly opened
        // screen does aim.
        if (category == mLastSelectedAccessoryCategory)
            return;

        var (x, z) = HolderPosition(category);
        // Atan2 gives the holder's direction in the horizontal plane, and the quarter turn brings
        // it to the front. The fallback position (-1, 0.5) gives about 153.4 + 90 = 243.4 degrees,
        // held here in radians as about 4.25.
        var angle = MathF.Atan2(z, x) + MathF.PI / 2;
        if (instant)
            BoatRotation = angle;
        else
        {
            // A swing still under way would go on writing BoatRotation against the new one.
            Tween.StopAll(this);
            Tween.To(this, () => BoatRotation, value => BoatRotation = value, angle, AimSeconds);
        }

        mLastSelectedAccessoryCategory = category;
    }

    public void AccessoryItemClicked(UGUIButton3D pressed)
    {
        if (pressed is not BoatAccessoryUIItem button)
            return;

        var (category, id) = (button.AccessoryCategory, button.AccessoryID);
        mEditedBoatAssetDef = BoatCustomisationDataManager.Instance.GetBoatAssetDefinition(category, id);
        mEditBoatAccesssorySetIndex = category;
        // The copy keeps the try-on out of mActiveBoatData, which CloseQuestion needs unchanged to
        // undo it.
        var fitted = (mActiveBoatData.boat_accessories ?? []).ToArray();
        if (category < fitted.Length)
            fitted[category] = id;
        mTmpBoatData = new BoatData { boat_id = mActiveBoatData.boat_id, boat_accessories = fitted };
        RebuildBoat(mTmpBoatData);

        DetailsQuestionText.Value = QuestionFor(category, id);
        ShowQuestion();
    }

    public void ButtonPressed_DetailsQuestionNo()
    {
        if (mShowingPurchaseConfirm)
            CloseQuestion(cancelled: true);
    }

    public void ButtonPressed_DetailsQuestionYes()
    {
        if (!mShowingPurchaseConfirm || mEditedBoatAssetDef is not { } accessory)
            return;

        if (PlayerBoatDataManager.Instance.IsPurchasedAccessory(mEditBoatAccesssorySetIndex, accessory.id))
        {
            ApplyAccessory([], isNew: false);
            CloseQuestion(cancelled: false);
            return;
        }

        // One list goes to CheckPurchaseAmount and then to ApplyAccessory, which submits it whole,
        // so whatever the payment puts in it is saved along with the fitting. If payment fails,
        // the question stays open.
        List<SaveTransaction> transactions = [];
        CheckPurchaseAmount(accessory.currency, accessory.cost, paid =>
        {
            if (!paid)
                return;
            LogPurchase(accessory);
            ApplyAccessory(transactions, isNew: true);
            CloseQuestion(cancelled: false);
        }, null, transactions, CurrencyPurpose.ForBoatFitting(mEditBoatAccesssorySetIndex, accessory.id));
    }

    /// <summary>Fits the accessory on show; whatever was fitted there goes back to storage.</summary>
    public void ApplyAccessory(List<SaveTransaction> transactions, bool isNew)
    {
        if (mTmpBoatData is not { } fittedBoat || mEditedBoatAssetDef is not { } accessory)
            return;

        var boats = PlayerBoatDataManager.Instance;
        var category = mEditBoatAccesssorySetIndex;
        // Purchase counts hold what is in storage, not what is on the boat. Swapping fitted 3 for
        // stored 7 adds one to 3 and takes one from 7; buying 7 adds one to 3 and leaves 7 alone,
        // because it goes straight onto the boat. A negative id is an empty slot. This reads
        // ActiveBoatData, so it must run before SetData replaces it.
        if (boats.ActiveBoatData.boat_accessories is { } fitted && category < fitted.Length && fitted[category] >= 0)
            boats.ModifyAccessoryPurchaseCount(category, fitted[category], 1, transactions);
        if (!isNew)
            boats.ModifyAccessoryPurchaseCount(category, accessory.id, -1, transactions);

        mActiveBoatData = fittedBoat;
        RebuildBoat(mActiveBoatData);
        var save = SaveDataManager.Instance;
        save.AddSaveTransaction(SaveDataManager.CreateSaveTransaction(SaveTransactionType.SetBoatAccessory, [category, accessory.id]), transactions);
        // The try-on data has no hitpoints set, so they are taken from the boat in use; without
        // this, fitting an accessory could change them.
        boats.SetData(new BoatData
        {
            boat_id = fittedBoat.boat_id,
            boat_accessories = fittedBoat.boat_accessories,
            hitpoints = boats.ActiveBoatData.hitpoints,
        });
        save.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.BoatData);
        save.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.PurchasedBoatAccessories);
        boats.RebuildPlayerBoat();
        save.AddSaveTransactions(transactions);
        // The buttons read the fitted state and the counts from PlayerBoatDataManager, so the list
        // is rebuilt after SetData and the count changes.
        RefreshCurrentScreen();
        CompleteUpgradeMissions(category, accessory.id);
    }

    private static (float X, float Z) HolderPosition(int category)
    {
        if (category is >= BoatAccessoriesSalesObject.BOAT_ACCESSORY_GANGWAYS and <= BoatAccessoriesSalesObject.BOAT_ACCESSORY_CANNONS)
        {
            // The holders of the boat's model are listed from the gangway on.
            var holder = BoatHolders().ElementAtOrDefault(category - 1);
            if (holder.Exists)
                return (holder.Transform.LocalPosition.X, holder.Transform.LocalPosition.Z);
        }

        // Used for a category outside the range, a boat that is not built, or a model without that
        // holder.
        return (-1, 0.5f);
    }

    /// <summary>
    /// The order must follow the category numbers, since HolderPosition looks up index category -
    /// 1: category 1 finds the gangway holder, category 2 the figurehead holder.
    /// </summary>
    private static SceneObject?[] BoatHolders() => Instance.mBoatAsset?.GetComponentInChildren<CustomBoatModel>() is { } model
        ? [model.GangwayHolder, model.FigureheadHolder, model.GeneratorHolder, model.RaftHolder, model.CannonHolder]
        : [];

    private static string QuestionFor(int category, int id)
    {
        var accessory = BoatCustomisationDataManager.Instance.GetBoatAssetDefinition(category, id)!;
        var key = PlayerBoatDataManager.Instance.IsPurchasedAccessory(category, id) ? "crew_screen/confirm_boat_accessory_swap"
            : accessory.currency != (int)eCurrencyType.Coins ? "crew_screen/confirm_clothing_premium_purchase"
            : "crew_screen/confirm_clothing_purchase";
        var text = TranslationsDataManager.GetKeyValue(key)
            .Replace("[CLOTHING_NAME]", TranslationsDataManager.GetKeyValue(accessory.title_key))
            .Replace("[AMOUNT]", $"{accessory.cost}");
        return TaggedText.Highlight(text, DialogueManager.hilightColorTag, DialogueManager.endColorTag);
    }

    private void ShowQuestion()
    {
        mShowingPurchaseConfirm = true;
        mAccessoryUIItems.ForEach(item => item.Hide());
        DetailsQuestionPanel.SetActive(true);
    }

    private void CloseQuestion(bool cancelled)
    {
        // Hide and HideDetails call this whether or not a question is open. Without the return
        // they would show the list's items again and, on a cancel, rebuild a boat that is being
        // taken down.
        if (!mShowingPurchaseConfirm)
            return;

        mShowingPurchaseConfirm = false;
        DetailsQuestionPanel.SetActive(false);
        mAccessoryUIItems.ForEach(item => item.Show());
        if (cancelled)
            RebuildBoat(mActiveBoatData);
    }

    private void ClearAccessoryList()
    {
        GridLayout.RemoveAllGridItems();
        foreach (var item in mAccessoryUIItems)
            item.SceneObject.Destroy();
        mAccessoryUIItems.Clear();
    }

    private static void LogPurchase(BoatAssetDefinition accessory)
    {
        var spend = accessory.currency != (int)eCurrencyType.Coins ? "SpendHardCurrency" : "SpendSoftCurrency";
        AnalyticsManager.LogEventWithParameters(spend, new() { ["Source"] = "PurchaseBoatAccessory", ["Amount"] = $"{accessory.cost}" });
        AnalyticsManager.LogEventWithParameters("PurchaseBoatAccessory", new()
        {
            ["Name"] = TranslationsDataManager.GetAnalyticsKeyValue(accessory.title_key),
            ["AssetId"] = $"{accessory.id}",
            ["Cost"] = $"{accessory.cost}",
        });
    }

    private void CompleteUpgradeMissions(int category, int id)
    {
        var missions = DialogueManager.Instance.GetAllActiveMissionsWithRequirements([DialogueRequirementType.ReqPurchaseBoatUpgrade]);
        foreach (var mission in missions.Where(mission => !DialogueManager.IsMissionComplete(mission)))
        {
            // A mission counts if its argument 1 is this category, its argument 2 is this
            // accessory and it has a target; the first target is marked complete. A swap from
            // storage counts as much as a purchase, since both pass through ApplyAccessory.
            if (mission.Arg(1) != category || mission.Arg(2) != id || mission.TargetObjects is not [var target, ..])
                continue;

            DialogueManager.Instance.SetDialogueTargetComplete(mission, target, null);
            DialogueManager.Instance.RefreshForUpdatedMission(mission, SceneObject, MissionCelebrationDelay, null);
            ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen);
            if (mBoatAccessoriesSalesObject.Exists)
                mBoatAccessoriesSalesObject.EndPurchaseAfterTime(SaleEndsAfterMission);
        }
    }

    public int GetNumTabs() => mActiveBoatScreenMode == BoatScreenMode.CustomiseBoat ? mShopCategories.Count : 0;

    public TabBarTab.TabColour GetTabColour(int tabIndex) => mActiveBoatScreenMode != BoatScreenMode.CustomiseBoat
        ? TabBarTab.TabColour.BLUE
        : mShopCategories.ElementAtOrDefault(tabIndex) switch
        {
            BoatAccessoriesSalesObject.BOAT_ACCESSORY_FIGUREHEADS => TabBarTab.TabColour.GREEN,
            BoatAccessoriesSalesObject.BOAT_ACCESSORY_CANNONS => TabBarTab.TabColour.DARK_PINK,
            _ => TabBarTab.TabColour.BLUE,
        };

    public string GetTabText(int tabIndex) => "";

    public string GetTabIconResPath(int tabIndex) => mShopCategories.ElementAtOrDefault(tabIndex) switch
    {
        BoatAccessoriesSalesObject.BOAT_ACCESSORY_FIGUREHEADS => "UGUI/TabBar/TabIcons/boat_tab_icon_figurehead",
        BoatAccessoriesSalesObject.BOAT_ACCESSORY_CANNONS => "UGUI/TabBar/TabIcons/boat_tab_icon_cannon",
        _ => "",
    };

    public void SelectedTabChanged(int tabIndex) => RefreshCurrentScreen();
}
