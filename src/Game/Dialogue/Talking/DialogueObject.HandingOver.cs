/*
 * Asks for what the dialogue requires and takes it once the player agrees. ProcessRequirement puts
 * the question, GiveRequirementsButtonPressed handles the answer, and StartHandOver opens the
 * purchase check, inventory, drag, gallery or list that suits the requirement. Meanwhile the state
 * is CheckingRequirements, which is how a closing screen knows that nothing has been given yet.
 * The ways out are SayThanks, SayNotMet and SayRejected, which set a playing state and so return
 * control to the conversation. What is taken is recorded in mDialogSaveTransactions.
 */
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueResultType;

namespace Quillhaven.Kelpmoor.Game.Dialogue.Talking;

// Asking for what the dialogue requires, and taking it.
public partial class DialogueObject
{
    private const int SeveralItemsIcon = 26;
    private const float StatusDelay = 0.1f;

    /// <summary>
    /// A copy, because the item itself has left the inventory by the time the thanks name it.
    /// </summary>
    private InventoryItem? mGivenItemClone;
    private int mGivenItemCloneValue;

    private static ScreensController Screens => ScreensController.Instance;

    private static InventoryManager Inventory => InventoryManager.Instance;

    /// <summary>
    /// Serves both as the filter of the give screen and as the check on the item that comes back
    /// from it.
    /// </summary>
    public bool TestInventoryItemValid(InventoryItem item)
    {
        var isMissionsOwn = InventoryManager.TestItemForFlag(item, InventoryItemFlag.OwnedItem);
        // The order of the arms matters. An item flagged as owned can only answer the first one,
        // and the second shuts it out of all the rest. If a lost item of type 40 is wanted, a
        // flagged 40 passes and an ordinary 40 does not. Note that the wanted type is argument 1
        // there but argument 0 for given and found items.
        return Dialogue.Requirement switch
        {
            ReqFindLostItem or ReqPurchaseItem => isMissionsOwn && item.item_type == Dialogue.Arg(1),
            _ when isMissionsOwn => false,
            ReqGiveItem or ReqFindItem => item.item_type == Dialogue.Arg(0) && !IsBuilding(item),
            ReqFindTagItem => InventoryManager.HasTag(Inventory.GetItemDefinitionForItem(item.item_type), Dialogue.Arg(0)),
            ReqFindSpecificFurniture =>
                item is { item_type: InventoryManager.FurnitureType, item_data: [var asset, ..] } && asset == Dialogue.Arg(1),
            _ => false,
        };
    }

    public override void ConfirmPurchaseMissingDragItem(bool confirm, List<SaveTransaction>? transactions)
    {
        // Declining the purchase counts as declining the request, so the base method is not told
        // of it.
        if (confirm)
            base.ConfirmPurchaseMissingDragItem(confirm, transactions);
        else
            GiveFromDragRejected();
    }

    public override void BuyMissingDragItemConfirmed(bool confirm)
    {
        if (!confirm)
        {
            GiveFromDragRejected();
            return;
        }

        // Held before the purchase goes through, so that the spending is not saved ahead of the
        // reward it leads to.
        Save.HoldLocalSave(this);
        base.BuyMissingDragItemConfirmed(confirm);
    }

    /// <summary>The shop hid the purse that the question is about.</summary>
    public void ReturnedFromPurchaseScreen() => Invoke(
        () =>
        {
            // Tested after the delay and not before it, as the question may have been answered or
            // the dialogue dropped in between.
            if (ActiveDialogueState == DialogueState.ShowingAcceptMissionDialogue && ActiveDialogueData is not null)
                ShowAskedCurrency();
        },
        StatusDelay);

    /// <summary>
    /// The requirements that are put as a yes or no question. One added here also needs a case in
    /// StartHandOver, or a yes is met with the not-met lines.
    /// </summary>
    private static bool IsHandedOver(DialogueData dialogue) => dialogue.Requirement
        is ReqSoftCurrency or ReqHardCurrency or ReqGiveItem or ReqFindItem or ReqFindTagItem or ReqFindPhoto or ReqCountObjects
        or ReqFindLostItem or ReqPurchaseItem or ReqPhotoCharactersWithAttributes or ReqPhotoNamedCharacter or ReqPhotoCreature
        or ReqFindMultipleItems or ReqFeedObjectAndReturnItem or ReqFindSpecificFurniture;

    /// <summary>
    /// An asset without island data counts as no building, since a missing group equals nothing.
    /// </summary>
    private static bool IsBuilding(InventoryItem item) =>
        item is { item_type: InventoryManager.OutdoorFurnitureType, item_data: [var asset, ..] }
        && IslandObjectDataManager.GetIslandAssetData(asset)?.group == (int)IslandObjectDataManager.IslandObjectGroup.GroupBuilding;

    /// <summary>
    /// The count shown is capped at the count wanted: with 5 wanted, owning 8 shows 5 of 5 and
    /// passes, while owning 2 shows 2 of 5 and fails.
    /// </summary>
    private static PassCriteriaData CriterionFor((int Type, int Count) wanted)
    {
        var owned = Inventory.GetNumItemsOfType(Bag, wanted.Type);
        var definition = Inventory.GetItemDefinitionForItem(wanted.Type);
        return new PassCriteriaData(
            owned >= wanted.Count, PassCriteriaType.HaveItems, TranslationsDataManager.GetKeyValue(definition?.title_key),
            Inventory.GetItemHint(wanted.Type), Math.Min(owned, wanted.Count), wanted.Count, definition?.trade ?? false, [wanted.Type]);
    }

    private void ProcessRequirement()
    {
        if (Dialogue.Requirement == ReqNone)
        {
            // With nothing to ask for, the result follows the intro directly and SuccessText is
            // not said on the way.
            ActiveDialogueState = DialogueState.IdlePlayedOnce;
            ProcessResult();
        }
        else if (IsHandedOver(Dialogue))
        {
            AskYesOrNo(GiveRequirementsButtonPressed);
        }
        else if (Dialogue.Requirement == ReqAnswerQuestion)
        {
            ActiveDialogueState = DialogueState.ShowingAnswerQuestionDialogue;
            // Without any answer keys the question is shown with an empty list.
            var answers = (Dialogue.DialogueRequirementStringData ?? [])
                .ConvertAll(key => new ResponseBarOption(TranslationsDataManager.GetKeyValue(key)));
            Speech.DisplayQuestion(answers, AnswerQuestionButtonPressed, SpeechBubbleController.ResponseButtonDisplayFormat.Long);
        }
        else
        {
            // What is left is not handed over in conversation, so the talk ends with the mission
            // assigned and the repeat intro next in line.
            EndIn(DialogueState.IdleMissionAssigned);
        }
    }

    private void ShowAskedCurrency()
    {
        if (Dialogue.Requirement is ReqSoftCurrency or ReqHardCurrency)
        {
            var purse = Dialogue.Requirement == ReqSoftCurrency
                ? MainMenuController.StatusArea.Coins
                : MainMenuController.StatusArea.Jewels;
            MainMenuController.Instance.SetStatusVisibility(purse, true, true, 0);
        }
    }

    /// <summary>
    /// Both kinds of answer play as success, so the result follows whichever is picked; only the
    /// words and the feeling differ. Index 0 says SuccessText with the feeling in argument 0, and
    /// index 1 says RequestRejectedText with the feeling in argument 1.
    /// </summary>
    private void AnswerQuestionButtonPressed(int index) =>
        Say(DialogueState.PlayingSuccess, index == 0
            ? Dialogue.SuccessText
            : Dialogue.RequestRejectedText, (EmotionType)Dialogue.Arg(index));

    private void GiveRequirementsButtonPressed(int index)
    {
        if (index != Yes)
        {
            SayRejected(EmotionType.EmSad);
        }
        else if (FindCompanionRefusal(out _) is { } refusal)
        {
            // Checked before anything is taken, so that nobody pays for a companion who has no
            // room to come.
            Say(DialogueState.PlayingRequestNotMet, refusal);
        }
        else
        {
            Speech.Hide();
            // Has to precede StartHandOver, which may answer at once through Say and set a newer
            // state, and whose close listeners test for this one.
            ActiveDialogueState = DialogueState.CheckingRequirements;
            StartHandOver();
        }
    }

    private void StartHandOver()
    {
        switch (Dialogue.Requirement)
        {
            case ReqSoftCurrency or ReqHardCurrency:
                var (currency, price) =
                    (Dialogue.Requirement == ReqSoftCurrency ? eCurrencyType.Coins : eCurrencyType.Pearls, Dialogue.Arg(0));
                // The price is captured here, so the callback logs the same amount that was asked
                // for.
                CheckPurchaseAmount(
                    (int)currency, price, isPaid => SpendCurrencyForMissionConfirmed(isPaid, currency, price), mDialogSaveTransactions);
                break;
            case ReqGiveItem or ReqFindTagItem or ReqFindLostItem or ReqPurchaseItem or ReqFindSpecificFurniture:
                OpenGiveScreen<InventoryMultiScreen>(ScreensController.ScreenType.InventoryScreen, screen =>
                    screen.SetupForGiveObject(TestInventoryItemValid, InventoryItemGiven, InventoryScreenClosed));
                break;
            case ReqFindItem:
                AskForDraggedItem(Dialogue.Arg(0));
                break;
            case ReqFeedObjectAndReturnItem:
                // The item wanted back is what the fed object produces, so its type is looked up
                // from the asset and not read from the arguments.
                AskForDraggedItem(ItemReceiverObject.GetOutputItemForAsset(Dialogue.Arg(2)));
                break;
            case ReqFindPhoto or ReqPhotoCharactersWithAttributes or ReqPhotoNamedCharacter or ReqPhotoCreature:
                OpenGiveScreen<PhotoGalleryScreen>(ScreensController.ScreenType.PhotoGalleryScreen, AskForPhoto);
                break;
            case ReqFindMultipleItems:
                OpenGiveScreen<PassCriteriaScreen>(ScreensController.ScreenType.PassCriteriaScreen, LaunchGiveMultipleItemsUI);
                break;
            default:
                SayNotMet();
                break;
        }
    }

    private void OpenGiveScreen<T>(ScreensController.ScreenType type, Action<T> setUp)
    {
        // An unavailable screen would never call back and would leave the conversation stuck in
        // CheckingRequirements, so the not-met lines are said instead. T must be the class of the
        // screen that the type selects, as the cast is unchecked until then.
        if (ScreensController.IsAvailable(type))
            Screens.SelectScreen(type, preShowAction: screen => setUp((T)screen));
        else
            SayNotMet();
    }

    /// <summary>What was given must not be saved as gone until its reward is saved with it.</summary>
    private void SayThanks()
    {
        // Held before the lines start, because an empty SuccessText would lead straight on to the
        // result.
        Save.HoldLocalSave(this);
        Say(DialogueState.PlayingSuccess, Dialogue.SuccessText, EmotionType.EmHappy);
    }

    private void SayNotMet() => Say(DialogueState.PlayingRequestNotMet, Dialogue.RequestNotMetText);

    /// <summary>
    /// A null emotion falls back on the dialogue's own.
    /// </summary>
    private void SayRejected(EmotionType? emotion) => Say(DialogueState.PlayingRequestReject, Dialogue.RequestRejectedText, emotion);

    private void InventoryScreenClosed()
    {
        // A screen may also close after a successful gift, when the state has already moved on.
        // Only a state still checking means that the player backed out.
        if (ActiveDialogueState == DialogueState.CheckingRequirements)
            SayRejected(emotion: null);
    }

    private void SpendCurrencyForMissionConfirmed(bool confirmed, eCurrencyType currency, int amount)
    {
        if (!confirmed)
        {
            SayNotMet();
            return;
        }

        // Only the analytics event is chosen and logged here; the payment itself belongs to
        // CheckPurchaseAmount.
        var spending = currency == eCurrencyType.Pearls
            ? AnalyticsManager.SPEND_HARD_CURRENCY_EVENT
            : AnalyticsManager.SPEND_SOFT_CURRENCY_EVENT;
        LogCurrency(spending, "Quest_" + mCharNameId, amount);
        SayThanks();
    }

    private bool InventoryItemGiven(int collection, InventoryItem item)
    {
        Screens.SelectScreen(ScreensController.ScreenType.GameScreen, ignoreCloseButton: true);
        if (!TestInventoryItemValid(item))
        {
            SayNotMet();
            return true;
        }

        // The data array is copied too, so the clone shares nothing with the item about to be
        // removed.
        mGivenItemClone = new InventoryItem { item_type = item.item_type, item_data = item.item_data?.ToArray() };
        if (Dialogue.Result == ResGiveProportionalValueDependingOnGiven)
            mGivenItemCloneValue = Inventory.GetProportionalValue(mGivenItemClone, Dialogue.ResultArg(0), Dialogue.ResultArg(1));
        Inventory.RemoveItem(collection, item, "QuestRequirement", mDialogSaveTransactions);
        SayThanks();
        return true;
    }

    private void AskForDraggedItem(int itemType)
    {
        StartRoutine(DisplayDragItemUI(InventoryItemGivenFromDrag, itemType, requiresOwnedItem: false, mDialogSaveTransactions));
        GameScreen.Instance.SetCloseScreenListener(GiveFromDragRejected);
        Screens.SetCloseButtonVisible(true);
    }

    private void InventoryItemGivenFromDrag()
    {
        // Nothing is removed from the inventory here: the drag display was handed
        // mDialogSaveTransactions when it was opened.
        EndDragging();
        SayThanks();
    }

    private void GiveFromDragRejected()
    {
        // Dragging ends first, which drops the close listener, so one refusal cannot be reported a
        // second time.
        EndDragging();
        InventoryScreenClosed();
    }

    private void EndDragging()
    {
        GameScreen.Instance.ClearCloseScreenListener();
        HideDragItemControllers();
    }

    private void AskForPhoto(PhotoGalleryScreen gallery)
    {
        gallery.SetGalleryScreenMode(PhotoGalleryScreen.GalleryScreenMode.GivePhoto);
        gallery.SetGivePhotoListener(index => PhotoGiveRequested(gallery, index));
        gallery.SetCloseScreenListener(() =>
        {
            StopListeningTo(gallery);
            InventoryScreenClosed();
        });
    }

    private static void StopListeningTo(PhotoGalleryScreen gallery)
    {
        // Both listeners go together, so that a later visit to the gallery cannot answer this
        // request.
        gallery.SetGivePhotoListener(null);
        gallery.ClearCloseScreenListener();
    }

    private void PhotoGiveRequested(PhotoGalleryScreen gallery, int index)
    {
        // Must come before the change of screen. The state is still CheckingRequirements, so a
        // close heard now would be taken for a refusal.
        StopListeningTo(gallery);
        Screens.SelectScreen(ScreensController.ScreenType.GameScreen, ignoreCloseButton: true);
        var photo = PhotoDataManager.Instance.GetPhotoDataForSlot(index);
        if (!MissionPhotos.Satisfies(photo, Dialogue) && !Journal.DebugPhotoMissionsAlwaysPass)
        {
            SayNotMet();
            return;
        }

        // The photo can be null even here, when the debug setting lets an empty slot pass.
        if (photo is not null && !MissionPhotos.IsGivenBack(Dialogue))
        {
            PhotoDataManager.Instance.DestroyPhoto(photo.id);
            gallery.Refresh();
        }

        SayThanks();
    }

    private void LaunchGiveMultipleItemsUI(PassCriteriaScreen screen)
    {
        // Closing the list without confirming is a refusal, as on the other give screens.
        screen.SetCloseScreenListener(InventoryScreenClosed);
        screen.SetData(
            SceneObject, TranslationsDataManager.GetKeyValue("ui/give_items"), SeveralItemsIcon, DynamicAtlasManager.eItemType.Special,
            TranslationsDataManager.GetKeyValue("ui/confirm_give"),
            [.. Dialogue.DialogueRequirementData.AsItemCounts().Select(CriterionFor)], MultiGiveConfirmed, 0, 0, null, null);
    }

    private void MultiGiveConfirmed()
    {
        // Each pair is spread into single removals: 3 of type 12 and 1 of type 7 become 12, 12,
        // 12, 7.
        foreach (var type in Dialogue.DialogueRequirementData.AsItemCounts().SelectMany(pair =>
            Enumerable.Repeat(pair.ItemType, pair.Count)))
            Inventory.RemoveFirstItemMatching(Bag, type, [], mDialogSaveTransactions);
        SayThanks();
    }
}
