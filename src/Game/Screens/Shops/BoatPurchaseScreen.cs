/*
 * Runs the screen itself: opening it for a boat on sale or for a seller's accessories, laying it
 * out, and taking it down again. Either SetupFor method resets leftovers, sets
 * mActiveBoatScreenMode, shows a boat, picks the details panel and refreshes. The mode then
 * decides the layout, what a refresh fills in and whether the turntable runs. Hide destroys the
 * boat as the screen leaves, and TransitionHideComplete clears the rest along with the holder; the
 * top-screen callbacks in between just hide and show the boat and the list's items.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Shops;

/// <summary>
/// Where the player buys a boat, goes back to one bought before, or fits a figurehead. A boat for sale turns on a turntable beside
/// its details; the player's own boat stands beside the accessories that a seller offers.
/// </summary>
public sealed partial class BoatPurchaseScreen : AbstractScreen<BoatPurchaseScreen>, iTabBarDelegate
{
    public enum BoatScreenMode
    {
        PurchaseBoat = 0,
        CustomiseBoat = 1,
    }

    /// <summary>
    /// Init means that no panel is shown; it is the state before the first setup and after a reset.
    /// </summary>
    public enum DetailsPanelContents
    {
        Init = 0,
        BoatInfo = 1,
        ShopCategoryItems = 2,
    }

    /// <summary>The share of a landscape screen's width that the boat takes.</summary>
    public const float BOAT_SIDE_SCREEN_PERCENT_BUY_BOAT = 0.6f, BOAT_SIDE_SCREEN_PERCENT_BOAT_ACCESSORIES = 0.4f;

    private const int ListStencil = 1, BoatStencil = 2;

    public required Text BoatTitleLabel, CrewCapacityLabel, PetCapacityLabel, CostLabel, LevelLockedText, BuyLabel, DetailsQuestionText;
    public required RectTransform BoatClipRect, Boat3DRoot, BoatSideOfScreen, DetailsSideOfScreen, ScrollingContainer;
    public required SceneObject HardCurrencyIcon, SoftCurrencyIcon, BoatInfoRoot, LevelLockedPanel, CostBar, BuyButton, CurrentBoatText;
    public required QVGridLayout GridLayout;
    public required SceneObject DetailsQuestionPanel;
    public required TabBar TabBar;

    private BoatScreenMode mActiveBoatScreenMode = BoatScreenMode.CustomiseBoat;
    private ForSaleNewBoat? mBoatForSale;
    private BoatAccessoriesSalesObject? mBoatAccessoriesSalesObject;
    private BoatData mActiveBoatData = new();
    private BoatDefinition? mActiveBoatDefinition;
    private DetailsPanelContents mDetailsPanelContents;

    public BoatScreenMode Mode => mActiveBoatScreenMode;

    public BoatData ShownBoat => mActiveBoatData;

    /// <summary>
    /// The order counts: the reset clears the last visit, the mode must be set before UpdateLayout
    /// and ShowBoat read it, and the refresh comes last because it needs the definition that
    /// ShowBoat looks up.
    /// </summary>
    public void SetupForPurchaseBoat(ForSaleNewBoat stand, Action closeAction)
    {
        mBoatForSale = stand;
        ResetInternal();
        SetCloseScreenListener(closeAction);
        mActiveBoatScreenMode = BoatScreenMode.PurchaseBoat;
        UpdateLayout();
        ShowBoat(stand.ActiveBoatData);
        TabBar.Reset();
        CameraObjectOverlayManager.Instance.AddClipRectangle(BoatClipRect, ClipFlags, BoatStencil);
        SetDetailsPanelContents(DetailsPanelContents.BoatInfo);
        RefreshCurrentScreen();
    }

    public void SetupForCustomiseBoat(BoatAccessoriesSalesObject seller, Action closeAction)
    {
        mBoatAccessoriesSalesObject = seller;
        // The tabs and the list come from what this gathers, so it runs before the tab bar is
        // reset and the screen refreshed.
        BuildOffer(seller.AllowedAccessories);
        ResetInternal();
        SetCloseScreenListener(closeAction);
        mActiveBoatScreenMode = BoatScreenMode.CustomiseBoat;
        UpdateLayout();
        ShowBoat(PlayerBoatDataManager.Instance.ActiveBoatData);
        TabBar.Reset();
        CameraObjectOverlayManager.Instance.AddClipRectangle(BoatClipRect, ClipFlags, BoatStencil);
        SetDetailsPanelContents(DetailsPanelContents.ShopCategoryItems);
        RefreshCurrentScreen();
    }

    public override void UpdateLayout()
    {
        base.UpdateLayout();
        if (Screen.IsPortrait)
        {
            // Portrait gives the boat the upper half and the details the lower half.
            Anchor(BoatSideOfScreen, new(0, 0.5f), new(1, 1));
            Anchor(DetailsSideOfScreen, Vector2.Zero, new(1, 0.5f));
            return;
        }

        var share = mActiveBoatScreenMode == BoatScreenMode.PurchaseBoat
            ? BOAT_SIDE_SCREEN_PERCENT_BUY_BOAT
            : BOAT_SIDE_SCREEN_PERCENT_BOAT_ACCESSORIES;
        // In landscape the details take the rest of the width and the lower three quarters of the
        // height: with a share of 0.6 they span 0.6 to 1 across and 0 to 0.75 up.
        Anchor(BoatSideOfScreen, Vector2.Zero, new(share, 1));
        Anchor(DetailsSideOfScreen, new(share, 0), new(1, 0.75f));
    }

    public void RefreshCurrentScreen()
    {
        if (mActiveBoatScreenMode == BoatScreenMode.CustomiseBoat)
            BuildShopCategoryList();
        else
            RefreshPurchaseBoatInfo();
        BoatTitleLabel.Value = TranslationsDataManager.GetKeyValue(mActiveBoatDefinition?.title_key);
    }

    /// <summary>The boat on show stands in plain white light, whatever the hour or the place outside.</summary>
    public override void Show(bool instant)
    {
        base.Show(instant);
        SetSceneLightingOff(true);
    }

    public override void Hide(bool instant)
    {
        base.Hide(instant);
        // No rebuild is asked for, since the boat is destroyed next.
        CloseQuestion(cancelled: false);
        DestroyBoat();
        RemoveBoatClip();
        SetSceneLightingOff(false);
    }

    public override void NoLongerTopScreen()
    {
        SetBoatShown(false);
        mAccessoryUIItems.ForEach(item => item.Hide());
    }

    public override void HasBecomeTopScreenAfterPop()
    {
        SetBoatShown(true);
        // With a question open the items stay hidden, as ShowQuestion left them; CloseQuestion
        // shows them later.
        if (!mShowingPurchaseConfirm)
            mAccessoryUIItems.ForEach(item => item.Show());
        if (mBoatForSale.Exists)
            mBoatForSale.SetupStatusVisibility();
        if (mBoatAccessoriesSalesObject.Exists)
            mBoatAccessoriesSalesObject.SetupStatusVisibility();
    }

    /// <summary>
    /// The boat gives way to the payment confirmation and returns when that closes.
    /// </summary>
    protected override void CheckPurchaseAmount_ConfirmationPopupVisible(bool visible) => SetBoatShown(!visible);

    protected override void OnCreated()
    {
        base.OnCreated();
        HidesMainCamera = true;
        TabBar.Delegate = this;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        visiblePosition = Vector3.Zero;
        SetDetailsPanelContents(DetailsPanelContents.Init);
        Ready();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        TurnTheTurntable(Time.Delta);
    }

    protected override void TransitionHideComplete()
    {
        base.TransitionHideComplete();
        DestroyBoat();
        ResetInternal();
        // Destroyed last: DestroyBoat, which ResetInternal also calls, needs the holder to stop
        // its tracking.
        DestroyHolder();
    }

    protected override void OnDestroyed()
    {
        DestroyBoat();
        // Detached so that the tab bar no longer calls a destroyed screen.
        TabBar.Delegate = null;
        RemoveBoatClip();
        DestroyHolder();
        base.OnDestroyed();
    }

    private static CameraObjectOverlayManager.TrackingFlags ClipFlags =>
        CameraObjectOverlayManager.TrackingFlags.POSITION_XYZ | CameraObjectOverlayManager.TrackingFlags.SCALE_UNBOUND;

    /// <summary>
    /// With position and size offsets at zero, the rectangle fills exactly the area between its
    /// anchors, which are shares of the parent.
    /// </summary>
    private static void Anchor(RectTransform side, Vector2 min, Vector2 max)
    {
        (side.AnchorMin, side.AnchorMax) = (min, max);
        (side.AnchoredPosition, side.SizeDelta) = (Vector2.Zero, Vector2.Zero);
    }

    private static void SetSceneLightingOff(bool off)
    {
        if (EnvironmentManager.Instance.Exists)
            EnvironmentManager.Instance.SetLightingDisabled(off);
    }

    private void RemoveBoatClip()
    {
        if (CameraObjectOverlayManager.Instance.Exists)
            CameraObjectOverlayManager.Instance.RemoveClipRectangle(BoatClipRect);
    }

    private void SetDetailsPanelContents(DetailsPanelContents contents)
    {
        // Showing the same contents twice would add the clip rectangle again, so a repeat returns
        // early.
        if (contents == mDetailsPanelContents && contents != DetailsPanelContents.Init)
            return;

        // The old contents are taken down before the new ones appear, which pairs the list's clip
        // rectangle with its removal. Init then shows nothing in their place.
        HideDetails(mDetailsPanelContents);
        mDetailsPanelContents = contents;
        switch (contents)
        {
            case DetailsPanelContents.ShopCategoryItems:
                ScrollingContainer.SceneObject.SetActive(true);
                CameraObjectOverlayManager.Instance.AddClipRectangle(ScrollingContainer, ClipFlags, ListStencil);
                break;
            case DetailsPanelContents.BoatInfo:
                BoatInfoRoot.SetActive(true);
                break;
        }
    }

    private void HideDetails(DetailsPanelContents contents)
    {
        switch (contents)
        {
            case DetailsPanelContents.ShopCategoryItems:
                // The question closes first because that shows the items again, so they must still
                // exist; ClearAccessoryList then destroys them.
                CloseQuestion(cancelled: true);
                ClearAccessoryList();
                ScrollingContainer.SceneObject.SetActive(false);
                if (CameraObjectOverlayManager.Instance.Exists)
                    CameraObjectOverlayManager.Instance.RemoveClipRectangle(ScrollingContainer);
                break;
            case DetailsPanelContents.BoatInfo:
                BoatInfoRoot.SetActive(false);
                break;
        }
    }

    private void ResetInternal()
    {
        DestroyBoat();
        mBoatBounds = null;
        BoatInfoRoot.SetActive(false);
        ScrollingContainer.SceneObject.SetActive(false);
        DetailsQuestionPanel.SetActive(false);
        // Lets the next SelectBoatAccessorySet turn the boat even to the category of the last
        // visit.
        mLastSelectedAccessoryCategory = -1;
        HideDetails(mDetailsPanelContents);
        // Back to Init, so that the next setup's call to SetDetailsPanelContents is not skipped as
        // a repeat.
        mDetailsPanelContents = DetailsPanelContents.Init;
    }
}
