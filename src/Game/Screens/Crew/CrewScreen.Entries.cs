/*
 * Puts the screen into one of its modes: viewing the crew, buying clothes or pet wear, or hiring.
 * Each mode's entry method starts with ResetInternal, which hands back the characters on show and
 * drops the last seller or candidate. It then sets ActiveMode, fills the roster and ends in
 * RefreshCurrentScreen, which draws according to that mode. ActiveMode has to be set before the
 * roster is filled, because the choice of members and the flag passed to each character both
 * depend on it. SetupToPutOnClothes builds on the crew view and leaves its button press in
 * mShowComplete.
 */
using static Quillhaven.Kelpmoor.Game.UI.Overlays.CameraObjectOverlayManager;

namespace Quillhaven.Kelpmoor.Game.Screens.Crew;

// The four ways in. Whoever opens the screen calls one of these before it shows; each starts from a clean screen.
public sealed partial class CrewScreen
{
    /// <summary>
    /// The stencil number goes both to the clip rectangle and to the tracking of each model, so the
    /// two must stay the same for the clip to apply to the roster.
    /// </summary>
    private const int RosterStencil = 2, ClothingTab = 1;

    /// <summary>
    /// The raise is half the shrink: with a centred pivot the top edge stays where it was and all
    /// 22 units come off the bottom, where the shop modes turn on BottomBarRoot.
    /// </summary>
    private static readonly Vector2 ShopListShrink = new(0, -22), ShopListRaise = new(0, 11);

    private ClothingSalesObject? mClothingSalesObject;
    private HireCrewObject? mActiveHireCrewObject;
    /// <summary>
    /// The seconds last written to the restock line, kept so that RefreshRestockLine rebuilds the
    /// text when the number changes and not on every call.
    /// </summary>
    private int mSecondsTilSalesExpire;

    public void SetupForCrewView()
    {
        // This runs before ActiveMode changes, so characters from the last visit are handed back
        // under the mode they were borrowed in.
        ResetInternal();
        SetNameEditingEnabled(true);
        // A listener left from a shop or hiring visit would otherwise run that visit's close
        // action when the crew view closes.
        ClearCloseScreenListener();
        ActiveMode = CrewScreenMode.ViewingCrew;
        OpenRoster(thinFrame: true);
        (ScrollingContainer.SizeDelta, ScrollingContainer.AnchoredPosition) = (Vector2.Zero, Vector2.Zero);
        // RefreshCurrentScreen fills the character info while mDetailsPanelContents is
        // CharacterInfo, so the panel is chosen before the refresh.
        SetDetailsPanelContents(DetailsPanelContents.CharacterInfo);
        RefreshCurrentScreen();
    }

    /// <summary>
    /// The seller is stored after ResetInternal, which nulls it, and ActiveMode is settled before
    /// OpenRoster, which uses it to leave out members the shop has nothing for.
    /// </summary>
    public void SetupForSales(ClothingSalesObject clothingSalesObject, OrderedDictionary<int, List<ForSaleItemStock>> shopCategoryStock, Action? closeAction)
    {
        ResetInternal();
        (mClothingSalesObject, mSecondsTilSalesExpire) = (clothingSalesObject, 0);
        SetNameEditingEnabled(false);
        ListenForClose(closeAction);
        // A haircut is for people, as clothes are: only pet wear is tried on the pets.
        ActiveMode = clothingSalesObject.ActiveSalesType == ClothingSalesObject.SalesType.PetAccessories
            ? CrewScreenMode.PurchasingPetAccessories
            : CrewScreenMode.PurchasingClothing;
        SetupShopStock(shopCategoryStock);
        OpenRoster(thinFrame: true);
        (ScrollingContainer.SizeDelta, ScrollingContainer.AnchoredPosition) = (ShopListShrink, ShopListRaise);
        BottomBarRoot.SetActive(true);
        SetDetailsPanelContents(DetailsPanelContents.ShopCategoryItems);
        RefreshCurrentScreen();
    }

    /// <summary>
    /// Does without OpenRoster: the roster holds the candidate alone, or nobody when there is no
    /// body to show, and the tab bar is hidden.
    /// </summary>
    public void SetupForHiring(HireCrewObject hireCrewObject, Action? closeAction)
    {
        ResetInternal();
        SetNameEditingEnabled(false);
        // Stored after ResetInternal, which nulls this field; the refresh at the end draws no
        // hiring details without it.
        mActiveHireCrewObject = hireCrewObject;
        ListenForClose(closeAction);
        ActiveMode = CrewScreenMode.Hiring;
        // The candidate's own model is borrowed, not the holder that stands it on the island.
        if (hireCrewObject.CandidateBody is { } candidate)
            Add3DCharacter(GridScenePartyController.MoverOf(candidate).SceneObject);
        // With no candidate on show, index 0 finds nothing, the selection becomes null and the
        // name field ends up empty.
        SetSelectedCharacterIndex(0);
        TabBar.Reset();
        TabBar.SceneObject.SetActive(false);
        AddMaskClip();
        ThinBoxRoot.SetActive(false);
        ThickBoxRoot.SetActive(true);
        RefreshCurrentScreen();
    }

    /// <summary>From the bag: the clothing tab, on the first member who can wear the piece, which is then pressed for them.</summary>
    public void SetupToPutOnClothes(int accessoryID, int categoryID)
    {
        SetupForCrewView();
        TabBar.TabBarButtonPressed(ClothingTab);
        // Members are tried in roster order and the first match wins. Those without a look, or
        // whose race has no accessory set, are passed over. If nobody can wear the piece, the
        // screen stays on the first member with the clothing tab open and no press is queued.
        for (var index = 0; index < m3DCharacters.Count; index++)
        {
            var character = GridScenePartyController.MoverOf(m3DCharacters[index]).CharData?.avatar_definition;
            var set = character is null ? null : CharacterAccessoriesManager.GetAccessorySetForRace(character.race);
            if (set is null || character is null || !CharacterAccessoriesManager.CanRaceWearItem(set, categoryID, accessoryID, character))
                continue;

            CharacterScroller.SetPage(index);
            SetSelectedCharacterIndex(index);
            RefreshCurrentScreen();
            // The ids are captured, not the cell, so the cell is looked up when the action runs
            // and not among those present now.
            mShowComplete = () => PutOnClothesItem(categoryID, accessoryID);
            return;
        }
    }

    /// <summary>
    /// Does nothing when the list holds no cell for the piece. Both ids are ints and the category
    /// comes first here, the reverse of SetupToPutOnClothes and FindClothingUIItem, so the compiler
    /// won't catch a swap.
    /// </summary>
    public void PutOnClothesItem(int categoryID, int accessoryID)
    {
        if (FindClothingUIItem(accessoryID, categoryID) is { } cell)
            cell.ButtonPressed();
    }

    /// <summary>
    /// The characters are handed back before the caller's action runs, so that action finds the
    /// party's own characters already returned.
    /// </summary>
    private void ListenForClose(Action? closeAction) => SetCloseScreenListener(() =>
    {
        RemoveCharactersFromScreen();
        closeAction?.Invoke();
    });

    private void OpenRoster(bool thinFrame)
    {
        CreateCrewCharacters();
        // Hiring switches the tab bar off, so it has to be switched on again here.
        TabBar.SceneObject.SetActive(true);
        TabBar.Reset();
        AddMaskClip();
        ThinBoxRoot.SetActive(thinFrame);
        ThickBoxRoot.SetActive(!thinFrame);
    }

    private void AddMaskClip() => CameraObjectOverlayManager.Instance.AddClipRectangle(
        CharacterSideOfScreenMaskArea, TrackingFlags.POSITION_XYZ | TrackingFlags.SCALE_UNBOUND, RosterStencil);

    private void RemoveMaskClip() => CameraObjectOverlayManager.Instance.RemoveClipRectangle(CharacterSideOfScreenMaskArea);

    /// <summary>Only the crew view lets a name be changed.</summary>
    private void SetNameEditingEnabled(bool enabled)
    {
        EditIcon.SetActive(enabled);
        NameInputField.Interactable = enabled;
    }

    /// <summary>
    /// Leaves no seller and no candidate, so callers store theirs afterwards. It leaves ActiveMode
    /// alone, because HandBack still needs the old mode while the characters are being returned.
    /// </summary>
    private void ResetInternal()
    {
        RemoveCharactersFromScreen();
        mClickedClothingItem = null;
        CrewScreenCharacterInfo.SceneObject.SetActive(false);
        ScrollingContainer.SceneObject.SetActive(false);
        PowerBadgeChanged.Cleanup();
        PowerBadgeChanged.SceneObject.SetActive(false);
        DetailsQuestionPanel.SetActive(false);
        BottomBarRoot.SetActive(false);
        HireDetailsRoot.SetActive(false);
        SetDetailsPanelContents(DetailsPanelContents.Init);
        DestroyCriteriaRows();
        (mClothingSalesObject, mActiveHireCrewObject) = (null, null);
    }

    /// <summary>Redraws whichever side the mode shows, and the name of the member selected.</summary>
    public void RefreshCurrentScreen()
    {
        switch (ActiveMode)
        {
            case CrewScreenMode.PurchasingClothing or CrewScreenMode.PurchasingPetAccessories:
                BuildShopCategoryList();
                break;
            case CrewScreenMode.ViewingCrew:
                // In the crew view the open panel decides what is rebuilt: the dress-up list, the
                // character info if someone is selected, or neither.
                if (mDetailsPanelContents == DetailsPanelContents.DressupItemsToWear)
                    BuildDressupList();
                else if (mDetailsPanelContents == DetailsPanelContents.CharacterInfo && mSelected3DCharacterData is { } shown)
                    CrewScreenCharacterInfo.SetupForCharacter(shown);
                RefreshHilight();
                break;
            case CrewScreenMode.Hiring:
                if (mActiveHireCrewObject is { } hire)
                    SetupHiringCharacter(hire.ActivePassCriteriaData);
                break;
        }

        NameInputField.SetValue(mSelected3DCharacterData is { } member ? GetCharName(member) : "");
    }

    /// <summary>
    /// Works in the shop modes while a seller is set. If 90 seconds were last shown and the seller
    /// still says 90, it returns early; at 89 the text is written again.
    /// </summary>
    private void RefreshRestockLine()
    {
        if (!IsShopMode || mClothingSalesObject is not { } seller)
            return;

        var seconds = seller.GetSecondsTilStockExpires();
        if (seconds == mSecondsTilSalesExpire)
            return;

        mSecondsTilSalesExpire = seconds;
        BottomBarText.Value = TranslationsDataManager.GetKeyValue("ui/time_until_restock")
            .Replace("[TIME]", UIUtils.GetTimeRemainingString(seconds), StringComparison.Ordinal);
    }
}
