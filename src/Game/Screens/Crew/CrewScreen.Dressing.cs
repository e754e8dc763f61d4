/*
 * Carries a press on a cell through preview, question and answer. ClothingItemClicked finds the
 * slot, and AskToBuy or AskToDress stores the piece, the slot and what was there before, then
 * changes only the shown avatar. A no, or CancelConfirmation, puts the earlier piece back from
 * those fields. A yes goes to ConfirmPurchaseClothing or to ConfirmDressupChangeClothing, which
 * moves pieces between member and wardrobe and records each change in one list of transactions.
 * That list is handed over by FinishDressing, or later by the mission routine when a mission was
 * completed.
 */
using System.Globalization;
using VisibleState = Quillhaven.Kelpmoor.Game.Screens.Crew.ClothingUIItem.VisibleState;

namespace Quillhaven.Kelpmoor.Game.Screens.Crew;

// Pressing a piece: the member tries it on, the strip asks, and yes dresses them or buys it.
public sealed partial class CrewScreen
{
    /// <summary>
    /// Both are -1, the value of an empty slot: one is used for what to put on, the other for what
    /// was there.
    /// </summary>
    private const int TakeOff = -1, Nothing = -1;

    /// <summary>
    /// Kept after the question closes, because the stock update that follows a purchase still reads
    /// it.
    /// </summary>
    private ClothingUIItem? mClickedClothingItem;
    /// <summary>
    /// These belong together and describe the last question: the piece before, the piece tried on
    /// or -1 for taking off, and the slot. Reverting works from them alone, so they are set before
    /// the avatar is changed.
    /// </summary>
    private int mPreviousClothingAccessoryIndex = Nothing, mClickedClothingAccessoryIndex = Nothing, mClothingVariation = Nothing;
    private bool mShowingPurchaseConfirm;

    private static CharacterAccessoriesManager Wardrobe => CharacterAccessoriesManager.Instance;

    public void ClothingItemClicked(UGUIButton3D pressed)
    {
        // Sold out and incompatible pieces are turned away here as well as by their disabled
        // button, and so is a press with no member shown.
        if (pressed is not ClothingUIItem { State: not (VisibleState.SoldOut or VisibleState.NotCompatibleWithCharacter) } cell
            || mSelected3DCustomCharacter is not { } avatar || mSelected3DCharacterData?.avatar_definition is not { } look)
            return;

        mSelected3DCharacterMovementController?.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.TryOnNewClothes);
        var slot = GetVariationIndexForCategory(mSelected3DCharacterRaceAccessorySet, cell.AccessoryCategory);
        // The member has no slot for this category, so there is nothing to try on.
        if (slot == NoSlot)
            return;

        if (IsShopMode)
            AskToBuy(cell, avatar, slot);
        else if (!AskToDress(cell, look, slot))
            return;

        // Both branches have just changed the model, so its tracked materials have to be brought
        // up to date.
        CameraObjectOverlayManager.Instance.UpdateMaterialsOnTrackedObject(m3DCharacters[mSelected3DCharacterIndex]);
    }

    public void DetailsQuestionNoPressed()
    {
        // An answer counts only while the question is up, so a second press does nothing.
        if (mShowingPurchaseConfirm)
            HidePurchaseConfirm(cancel: true);
    }

    public void DetailsQuestionYesPressed()
    {
        if (!mShowingPurchaseConfirm)
            return;

        // Only viewing the crew dresses from the wardrobe. The yes of all other modes is taken as
        // a purchase.
        if (ActiveMode == CrewScreenMode.ViewingCrew)
            ConfirmDressupChangeClothing();
        else
            ConfirmPurchaseClothing(askIfCannotAfford: true);
    }

    private void AskToBuy(ClothingUIItem cell, CustomCharacter avatar, int slot)
    {
        mClickedClothingItem = cell;
        mClickedClothingAccessoryIndex = cell.AccessoryID;
        DetailsQuestionText.Value = cell.Definition is { } definition ? GetPurchaseConfirmString(definition) : "";
        // Has to be read before ReplaceAccessory below changes the avatar, and before
        // ShowPurchaseConfirm, which compares the badges of the two pieces.
        mPreviousClothingAccessoryIndex = CharacterAccessoriesManager.GetAccessoryForSet(avatar.GetCharacterDefinition(), slot)?.accessory ?? Nothing;
        ShowPurchaseConfirm();
        mClothingVariation = slot;
        avatar.ReplaceAccessory(slot, cell.AccessoryID, animate: true, isCrewScreen: true);
    }

    /// <returns>False when the press changes nothing: the body clothing cannot be taken off.</returns>
    private bool AskToDress(ClothingUIItem cell, CharacterDefinition look, int slot)
    {
        var worn = CharacterAccessoriesManager.GetAccessoryForSet(look, slot);
        // Turns the worn entry into the id of its definition, so it can be compared with the cell.
        // An empty slot or an unknown piece becomes -1.
        var previous = worn is null ? Nothing : CharacterAccessoriesManager.GetAccessoryAssetDefinition(look.race, worn.variation, worn.accessory)?.id ?? Nothing;
        // The first test keeps an empty slot from counting as a match with a cell whose id is -1.
        var isWorn = previous != Nothing && previous == cell.AccessoryID;
        // Leaves before any field is changed, so an earlier question's data is not disturbed.
        if (isWorn && cell.AccessoryCategory == CharacterAccessoriesManager.ClothingCategory)
            return false;

        (mClickedClothingItem, mClickedClothingAccessoryIndex, mPreviousClothingAccessoryIndex) = (cell, isWorn ? TakeOff : cell.AccessoryID, previous);
        // Pressing the worn piece asks to take it off, any other asks to change. With 12 worn,
        // pressing 12 stores -1 and pressing 15 stores 15, with 12 as the previous piece both
        // times.
        var key = isWorn ? "ui/confirm_clothing_remove" : "ui/confirm_clothing_change";
        var title = TranslationsDataManager.GetKeyValue(cell.Definition?.title_key ?? "");
        DetailsQuestionText.Value = QVAnimatedText.InsertHighlightColorTag(
            TranslationsDataManager.GetKeyValue(key).Replace("[CLOTHING_NAME]", title, StringComparison.Ordinal));
        InteractionHilightController.Instance.ClearHilightButton(cell.SceneObject);
        ShowPurchaseConfirm();
        mClothingVariation = slot;
        // Changes only what is shown. The member's definition and the save wait for a yes.
        mSelected3DCustomCharacter?.ReplaceAccessory(slot, mClickedClothingAccessoryIndex, animate: true, isCrewScreen: true);
        return true;
    }

    public string GetPurchaseConfirmString(AccessoryAssetDefinition definition)
    {
        var key = definition.currency switch
        {
            0 => "crew_screen/confirm_clothing_purchase",
            1 => "crew_screen/confirm_clothing_premium_purchase",
            2 => "crew_screen/confirm_clothing_egg_purchase",
            3 => "crew_screen/confirm_clothing_carnival_token_purchase",
            _ => "",
        };
        // The amount comes from the same price method that the purchase charges with, so the sale
        // is included in both.
        var text = TranslationsDataManager.GetKeyValue(key)
            .Replace("[CLOTHING_NAME]", TranslationsDataManager.GetKeyValue(definition.title_key ?? ""), StringComparison.Ordinal)
            .Replace("[AMOUNT]", GetModifiedAccessoryPrice(definition.cost).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        return QVAnimatedText.InsertHighlightColorTag(text);
    }

    private void ShowPurchaseConfirm()
    {
        mShowingPurchaseConfirm = true;
        // The cells give way to the question and are brought back by HidePurchaseConfirm.
        mClothingUIItems.ForEach(cell => cell.Hide());
        PowerBadgeChanged.SceneObject.SetActive(true);
        // Reads the previous and the clicked piece, so callers set both before calling.
        if (mClickedClothingItem is { } pressed)
            PowerBadgeChanged.SetupForCharacterAccessorySwap(pressed.AccessoryCategory, mPreviousClothingAccessoryIndex, mClickedClothingAccessoryIndex);
        DetailsQuestionPanel.SetActive(true);
    }

    /// <summary>
    /// With cancel the earlier piece goes back on. Without it the preview stays, because the caller
    /// has made it the member's real clothing.
    /// </summary>
    private void HidePurchaseConfirm(bool cancel)
    {
        mShowingPurchaseConfirm = false;
        PowerBadgeChanged.Cleanup();
        PowerBadgeChanged.SceneObject.SetActive(false);
        DetailsQuestionPanel.SetActive(false);
        // Showing a cell also redraws it for its state.
        mClothingUIItems.ForEach(cell => cell.Show());
        if (cancel)
            RevertTryingOnOfClothes();
        RefreshHilight();
    }

    /// <summary>Any change of member, tab or list closes the question and takes the preview off.</summary>
    private void CancelConfirmation()
    {
        if (mShowingPurchaseConfirm)
            HidePurchaseConfirm(cancel: true);
    }

    private void RevertTryingOnOfClothes()
    {
        // Before the first press there is no slot to put back.
        if (mSelected3DCustomCharacter is not { } avatar || mClothingVariation == Nothing)
            return;

        // When the slot was empty before, this passes -1 and clears it again.
        avatar.ReplaceAccessory(mClothingVariation, mPreviousClothingAccessoryIndex, animate: true, isCrewScreen: true);
        if (m3DCharacters.ElementAtOrDefault(mSelected3DCharacterIndex) is { } shown)
            CameraObjectOverlayManager.Instance.UpdateMaterialsOnTrackedObject(shown);
    }

    private void ConfirmDressupChangeClothing()
    {
        if (mClickedClothingItem is not { } pressed || mSelected3DCharacterData is not { avatar_definition: { } look } member)
            return;

        List<SaveTransaction> transactions = [];
        var (category, current, slot) = (pressed.AccessoryCategory, mClickedClothingAccessoryIndex, mClothingVariation);
        // An id without a definition in this category counts as an empty slot, so nothing is sent
        // to the wardrobe for it.
        var previous = CharacterAccessoriesManager.GetAccessoryDefinition(mPreviousClothingAccessoryIndex, category)?.id ?? Nothing;
        // Filling an empty slot: from -1 to 12, piece 12 leaves the wardrobe and nothing goes in.
        if (previous == Nothing)
        {
            RecordWearing(member, slot, current, transactions);
            Wardrobe.RemovePurchasedAccessory(category, current, transactions);
            CharacterAccessoriesManager.SetAccessoryForSet(look, slot, current);
            pressed.State = VisibleState.Wearing;
        }
        else if (current == TakeOff && category != CharacterAccessoriesManager.ClothingCategory)
        {
            // Taking off: from 12 to -1, piece 12 goes into the wardrobe and the slot is recorded
            // as empty.
            UnmarkWorn(previous, category);
            Wardrobe.RecordAccessoryPurchase(category, previous, transactions, PieceSource.ForTakenOff(member.id, slot));
            RecordWearing(member, slot, TakeOff, transactions);
            CharacterAccessoriesManager.SetAccessoryForSet(look, slot, TakeOff);
            pressed.State = VisibleState.CanWear;
        }
        else if (current != previous && current != TakeOff)
        {
            // Swapping: from 12 to 15, piece 12 goes into the wardrobe and 15 comes out. The cell
            // of 12 is another one than the pressed cell, so it has to be found and set back to
            // wearable.
            UnmarkWorn(previous, category);
            Wardrobe.RecordAccessoryPurchase(category, previous, transactions, PieceSource.ForTakenOff(member.id, slot));
            RecordWearing(member, slot, current, transactions);
            Wardrobe.RemovePurchasedAccessory(category, current, transactions);
            CharacterAccessoriesManager.SetAccessoryForSet(look, slot, current);
            pressed.State = VisibleState.Wearing;
        }

        // Comes after the branches, since the badge levels should reflect the new look.
        CheckForBadgeLevelUp();
        DialogueManager.Instance.RefreshCriteriaCheckForMissions([DialogueRequirementType.ReqPartyHasAccessoryTag], [], []);
        // The missions are worked out before FinishDressing runs, so their transactions are in the
        // list when it is handed over. For a piece taken off, the accessory compared is -1.
        FinishDressing(CompletePutOnMissions(category, current, transactions), transactions);
    }

    private void FinishDressing(DialogueData? completedMission, List<SaveTransaction> transactions)
    {
        if (completedMission is not null)
        {
            // Keeps the player from closing the screen during the wait, as the routine hands over
            // the transactions and leaves the screen itself.
            ScreensController.Instance.SetCloseButtonVisible(false);
            StartRoutine(MissionCompleteSequence(completedMission, transactions));
        }
        else
        {
            SaveDataManager.Instance.AddSaveTransactions(transactions);
        }

        // Runs after the states were set, so the cells come back already showing who wears what.
        HidePurchaseConfirm(cancel: false);
        SaveDataManager.Instance.SetDataDirtyFlag(SaveDataManager.SaveDirtyElement.CrewData);
        SaveDataManager.Instance.SaveLocalGameState();
    }

    /// <summary>
    /// Marks all matching missions as complete but returns only the last, or null when none
    /// matched.
    /// </summary>
    private static DialogueData? CompletePutOnMissions(int category, int accessory, List<SaveTransaction> transactions)
    {
        DialogueData? completed = null;
        foreach (var mission in DialogueManager.Instance.GetAllActiveMissions())
        {
            // The mission must be open, ask for a piece to be put on, name this category first and
            // this accessory second, and have at least one target. Only the first target is
            // completed.
            if (mission.Requirement != DialogueRequirementType.ReqPutOnClothingAccessory || DialogueManager.IsMissionComplete(mission)
                || mission.Arg(0) != category || mission.Arg(1) != accessory || mission.TargetObjects is not [var target, ..])
                continue;

            DialogueManager.Instance.SetDialogueTargetComplete(mission, target, transactions);
            completed = mission;
        }

        return completed;
    }

    private void UnmarkWorn(int accessory, int category)
    {
        // Looks for a cell still marked as worn. When the list has none, nothing happens.
        if (mClothingUIItems.Find(cell => cell.AccessoryID == accessory && cell.AccessoryCategory == category && cell.State == VisibleState.Wearing) is { } worn)
            worn.State = VisibleState.CanWear;
    }

    /// <summary>
    /// Adds to the caller's list without handing it over. The order is member, slot, accessory,
    /// with -1 for a slot left empty.
    /// </summary>
    private static void RecordWearing(CharacterData member, int slot, int accessory, List<SaveTransaction> transactions) =>
        SaveDataManager.Instance.AddSaveTransaction(
            SaveDataManager.CreateSaveTransaction(SaveTransactionType.SetCharAccessory, [member.id, slot, accessory]), transactions);
}
