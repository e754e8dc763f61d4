/*
 * Pays out a finished dialogue and then moves the character on to its next one. ProcessResult is
 * the way in: it refuses when there is no room, otherwise Grant hands over the result,
 * PostProcessRequirement settles what the task left behind, PayExperience adds the experience, and
 * only then does FinishDialogue consume the dialogue. That order matters, because RewardFor names
 * payments from the active set and step, which consuming moves on. Job missions and errands to
 * another character leave this path early. Popups and screens shown afterwards are chained through
 * callbacks that end in CheckForNextDialogue.
 */
using System.Globalization;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueResultType;

namespace Quillhaven.Kelpmoor.Game.Dialogue.Talking;

// Granting what a dialogue promised, and going on afterwards.
public partial class DialogueObject
{
    /// <summary>
    /// The seconds serve as the length of the shake, the pause after a thrown switch and the last
    /// argument of the new boat's popup, so a change here reaches all three.
    /// </summary>
    private const float EffectSeconds = 2, ShakeAmount = 0.2f;
    private const string RewardSource = "QuestReward";

    /// <summary>
    /// Added to the berth's position to place the camera: a berth at (50, 0, 40) sends it to (40,
    /// 7, 20).
    /// </summary>
    private static readonly Vector3 NewBoatView = new(-10, 7, -20);

    private static GameStateManager GameState => GameStateManager.Instance;

    /// <summary>Whoever has handed something over gets the reward even into a full bag.</summary>
    public static bool AlwaysGiveItemForQuest(DialogueData dialogue) =>
        IsHandedOver(dialogue) || dialogue.Requirement is ReqTransportNPC or ReqReturnFugitive;

    /// <summary>
    /// The amount is formatted with the invariant culture, so the logged text does not vary with
    /// the player's regional settings.
    /// </summary>
    private static void LogCurrency(string eventName, string source, int amount) => AnalyticsManager.LogEventWithParameters(eventName, new()
    {
        [AnalyticsManager.SOURCE_EVENT_CATEGORY] = source,
        [AnalyticsManager.AMOUNT_EVENT_CATEGORY] = amount.ToString(CultureInfo.InvariantCulture),
    });

    /// <summary>
    /// One list entry stands for one piece, so the length is the room needed: a pair of type 5 and
    /// count 3 becomes [5, 5, 5]. Results that promise no items give an empty list, which
    /// FindBagRefusal lets through even when the bag is full.
    /// </summary>
    private static List<int> ItemsPromisedBy(DialogueData dialogue) => dialogue.Result switch
    {
        ResGiveItem => [dialogue.ResultArg(0)],
        ResGiveMultipleItems =>
            [.. dialogue.DialogueResultData.AsItemCounts().SelectMany(pair => Enumerable.Repeat(pair.ItemType, pair.Count))],
        _ => [],
    };

    /// <summary>
    /// Null means that the requirement has no counter, and PostProcessRequirement then increments
    /// nothing. The four photo requirements share one key and so add to one total.
    /// </summary>
    private static string? CountedEventKey(DialogueData dialogue) => dialogue.Requirement switch
    {
        ReqFindPhoto or ReqPhotoCharactersWithAttributes or ReqPhotoNamedCharacter or ReqPhotoCreature => "photo_quests",
        ReqDeliverItem => "delivery_quests",
        ReqTransportNPC => "taxi_journeys",
        ReqReturnFugitive => "fugitives_caught",
        ReqSmuggleItem => "smuggle_quests",
        _ => null,
    };

    private void ProcessResult()
    {
        // Held in a local because FinishDialogue clears the active dialogue, while the choice of
        // what to show afterwards still reads its result.
        var dialogue = Dialogue;
        Save.ReleaseLocalSave(this);
        if (DialogueManager.IsJobMission(dialogue))
        {
            ProcessJobMissionResult();
            return;
        }

        // The companion check runs first and also yields the house that Grant needs for a new crew
        // member; the bag is looked at only if that check raises no objection. A refusal returns
        // before anything is granted or consumed.
        if ((FindCompanionRefusal(out var house) ?? FindBagRefusal(dialogue)) is { } refusal)
        {
            Say(DialogueState.PlayingNoRoomForInventoryReward, refusal);
            return;
        }

        if (dialogue.IsProcedural && DialogueManager.IsMission(dialogue))
            LogProceduralMission(dialogue);
        // The errand stands in for the reward, so this path skips Grant, the requirement's counter
        // and the experience.
        if (dialogue.Result == ResAddSpeakToNPCQuest)
        {
            SendToSomeoneElse(dialogue);
            return;
        }

        var waitTime = Grant(dialogue, house);
        PostProcessRequirement(dialogue);
        var celebration = PayExperience(dialogue);
        FinishDialogue();
        // Exactly one route leads on. A presentation comes first and receives the mission popup as
        // its follow-up; without a presentation the popup opens directly. The wait from Grant
        // counts only when neither is shown, so a mission that shakes the screen goes straight to
        // its popup.
        if (dialogue.Result is ResJoinCrew or ResGiveCraftingRecipe or ResGiveBoat)
            Present(dialogue, celebration ?? CheckForNextDialogue);
        else if (celebration is not null)
            celebration();
        else if (waitTime > 0)
            Invoke(CheckForNextDialogue, waitTime);
        else
            CheckForNextDialogue();
    }

    /// <summary>
    /// Three promised pieces with two free spaces are refused, three with three are not.
    /// </summary>
    private static string[]? FindBagRefusal(DialogueData dialogue) =>
        ItemsPromisedBy(dialogue).Count is > 0 and var needed && Inventory.SpaceInInventory(Bag) < needed
            && !AlwaysGiveItemForQuest(dialogue)
            ? ["w1/mission/reward_inventory_full"]
            : null;

    private void LogProceduralMission(DialogueData mission) => AnalyticsManager.LogEventWithParameters("ProceduralQuestComplete", new()
    {
        ["Island"] = Save.IslandId.ToString(CultureInfo.InvariantCulture),
        ["Character"] = TranslationsDataManager.GetAnalyticsKeyValue("characters/" + mission.CharName),
        ["QuestType"] = mission.Requirement.ToString(),
        ["RewardType"] = mission.Result.ToString(),
    });

    /// <returns>The seconds for which its effect is worth watching.</returns>
    private float Grant(DialogueData dialogue, int house)
    {
        var (first, second) = (dialogue.ResultArg(0), dialogue.ResultArg(1));
        // Results without a case, such as ResGiveBoat, change nothing here and return 0; the boat
        // is shown later by Present.
        switch (dialogue.Result)
        {
            case ResSoftCurrency:
                // PayingFor is disposed when the block ends, so the payment has to stay inside it
                // to be covered by the purpose.
                using (Save.PayingFor(RewardFor(dialogue)))
                    PayCoins(first, "Quest");
                break;
            case ResGiveProportionalValueDependingOnGiven:
                // The amount comes from the value kept for the item handed over, not from the
                // dialogue's own arguments.
                using (Save.PayingFor(RewardFor(dialogue)))
                    PayCoins(mGivenItemCloneValue, "PayForGivenItem");
                break;
            case ResHardCurrency:
                LogCurrency(AnalyticsManager.COLLECT_HARD_CURRENCY_EVENT, "Quest", first);
                using (Save.PayingFor(RewardFor(dialogue)))
                    GameState.ModifyNumJewels(first, playAnimation: true, SceneObject, mDialogSaveTransactions);
                break;
            case ResGiveItem or ResGiveMultipleItems:
                // Item data accompanies only a single item; several pieces are given with null.
                var itemData = dialogue.Result == ResGiveItem ? dialogue.ResultItemData : null;
                GiveItems(ItemsPromisedBy(dialogue), itemData, flags: 0, RewardSource, RewardFor(dialogue) is { } given ? PieceSource.ForGift(given) : null);
                break;
            case ResIncrementEventKey:
                Save.IncrementEventKey(dialogue.ResultKey, 1, mDialogSaveTransactions);
                break;
            case ResActivateOutput:
                // Only a switch that reports success earns the 2 seconds of pause.
                return ThrowOwnSwitch() ? EffectSeconds : 0;
            case ResMoveToPosition:
                // Starts the walk without waiting for it: Grant carries on, and
                // MoveToPositionComplete is handed over as the callback.
                mBehaviourBrain?.ActivateWalkToWayPoint(
                    DestinationOf(dialogue), updateGridReferences: true, disableTimeOut: true, MoveToPositionComplete);
                SetTappable(false);
                break;
            case ResRentPet:
                RentPet();
                break;
            case ResGiveClothingAccessory:
                CharacterAccessoriesManager.Instance.RecordAccessoryPurchase(
                    first, second, mDialogSaveTransactions, RewardFor(dialogue) is { } clothing ? PieceSource.ForGift(clothing) : null);
                MainMenuController.Instance.DisplayAddAccessoryToInventory(SceneObject, first, second);
                break;
            case ResJoinCrew:
                PrepareToJoinCrew(house);
                break;
            case ResShakeScreen:
                BasicCameraController.Instance.ShakeCamera(ShakeAmount, EffectSeconds);
                MusicManager.PlaySoundResource("WoodThud");
                return EffectSeconds;
            case ResGiveCraftingRecipe:
                CraftingDataManager.Instance.RecordNewCraftingRecipe(first, second, mDialogSaveTransactions);
                break;
        }

        return 0;
    }

    /// <summary>
    /// A reward names what it pays for: the journal's entry, or for a gift made in passing, the step of the written sequence, the
    /// object's or the visitor's; on a friend's island or a deck, where the sequence's progress is not kept, it says so.
    /// </summary>
    private CurrencyPurpose? RewardFor(DialogueData dialogue)
    {
        // A journal entry is tried first. An id of 0, or one that the journal does not hold, falls
        // through to the sequence, and talk outside a sequence yields null.
        if (dialogue.id > 0 && Journal.GetDialogueWithId(dialogue.id) is not null)
            return CurrencyPurpose.ForReward(dialogue.id);
        if (!IsInSequence)
            return null;

        // Both numbers count from zero, and the progress doubles as the index of the step being
        // paid: (1, 2) is the third step of the second set.
        var (set, step) = (mActiveDialogueSetIndex, mActiveDialogueSetManualProgress);
        if (mIsVisitor)
            return CurrencyPurpose.ForVisitorGift(mVisitorId, set, step);
        return KeepsChangesWithItsIsland
            ? CurrencyPurpose.ForWrittenGift(Save.IslandId, mOriginalUID, set, step)
            : CurrencyPurpose.ForPassingGift(SavedIslandId, mOriginalUID, set, step);
    }

    private void PayCoins(int amount, string source)
    {
        LogCurrency(AnalyticsManager.COLLECT_SOFT_CURRENCY_EVENT, source, amount);
        GameState.ModifyNumCoins(amount, playAnimation: true, SceneObject, mDialogSaveTransactions);
    }

    /// <summary>Works the gates on the channel of the cell that the character was placed on.</summary>
    private bool ThrowOwnSwitch()
    {
        var output = SceneObject.AddComponent<ConnectionOutput>();
        output.ConnectionId = gridSceneManager.currentMapSource.GetTile(originalGridX, originalGridY).connection;
        // Without a GridConnectionManager the registration is skipped, but the output is still
        // toggled.
        gridSceneManager.GetComponent<GridConnectionManager>()?.AddConnectionOutput(output, output.ConnectionId);
        return output.ToggleActivation();
    }

    /// <summary>
    /// Builds an errand to the character named by ResultKey. A dialogue without a requirement lends
    /// its intro text, one with a requirement its success text.
    /// </summary>
    private void SendToSomeoneElse(DialogueData dialogue)
    {
        var name = dialogue.ResultKey;
        var errand = new DialogueData
        {
            SourceObject = new DialogueTarget { IslandId = Save.IslandId },
            IntroText = [.. dialogue.Requirement == ReqNone ? dialogue.IntroText : dialogue.SuccessText],
            DialogueRequirement = (int)ReqSpeakToNPC,
            DialogueRequirementData = [dialogue.ResultArg(0)],
            DialogueRequirementStringData = [name],
            MissionClass = dialogue.MissionClass,
            CharName = name,
        };
        // Has to run before Accept: it detaches whatever is active and closes the dialogue that
        // led here, which must not happen to the new errand.
        RecordDialogueConsumed();
        Accept(errand);
    }

    private void PostProcessRequirement(DialogueData dialogue)
    {
        if (dialogue.Requirement == ReqReturnFugitive)
        {
            // The fugitive is sent to the neighbouring cell before leaving the party, because the
            // party is where the character is looked up.
            var besideMe = new Waypoint(gridX + 1, gridY, gridSceneManager.currentMapSource.refuid);
            Party.GetTemporaryCharacter()?.GetComponentInChildren<BaseCharacterMovementController>()?.WalkToWaypoint(
                besideMe, false, true, null);
            Party.RemoveTemporaryCharacter(mDialogSaveTransactions);
        }

        if (CountedEventKey(dialogue) is { } key)
            Save.IncrementEventKey(key, 1, mDialogSaveTransactions);
    }

    /// <returns>For a mission, what shows its popup and then goes on with the conversation.</returns>
    private Action? PayExperience(DialogueData dialogue)
    {
        // Read before the payment, so that the popup can show the change from the old total to the
        // new one.
        var (level, before) = (Save.ActiveXPLevel, Save.TotalXP);
        bool isLevelUp;
        // Experience is paid for idle talk too; only the popup is reserved for missions. With an
        // xp of 0 the call is skipped and no level-up is reported.
        using (Save.PayingFor(RewardFor(dialogue)))
            isLevelUp = dialogue.xp > 0 && GameState.ModifyRegularXP(dialogue.xp, playAnimation: false, SceneObject, null, mDialogSaveTransactions);
        var after = Save.TotalXP;
        if (!DialogueManager.IsMission(dialogue))
            return null;

        // Returned without being run, so that ProcessResult can first finish the dialogue and show
        // any presentation. The captured totals remain those of this payment.
        return () => CongratulationsPopup.Load(() =>
            CongratulationsPopup.Instance.ShowMissionComplete(dialogue, level, before, after, isLevelUp, _ => PostResultPopupDismissed()));
    }

    private void PostResultPopupDismissed()
    {
        // The mission is counted when its popup is dismissed, not when its reward is paid.
        Save.IncrementEventKey("complete_quests", 1, mDialogSaveTransactions);
        SetupCameraForDialogue(animate: true);
        CheckForNextDialogue();
    }

    private void FinishDialogue()
    {
        // Takes back the bubble and the movement listener that FindExistingOrNewDialogueData may
        // have set up for the offer.
        HideMissionBubble();
        StopListeningToPlayerMovement();
        (mGivenItemClone, mShowedDragItemUI) = (null, false);
        RecordDialogueConsumed();
    }

    /// <summary>Shows off a new shipmate, recipe or boat, and waits for the player to have seen it.</summary>
    private void Present(DialogueData dialogue, Action seen)
    {
        Speech.Hide();
        if (dialogue.Result == ResJoinCrew)
        {
            NewSkillInfographicPopup.Present((SkillType)Skills.FirstOrDefault(), seen);
        }
        else if (dialogue.Result == ResGiveBoat)
        {
            PresentBoat(dialogue, seen);
        }
        else if (ScreensController.IsAvailable(ScreensController.ScreenType.CraftingRecipeScreen))
        {
            Screens.SelectScreen(ScreensController.ScreenType.CraftingRecipeScreen, preShowAction: screen =>
            {
                var recipes = (CraftingRecipeScreen)screen;
                recipes.AnimateOnNewRecipe(dialogue.ResultArg(0), dialogue.ResultArg(1));
                recipes.SetCloseScreenListener(seen);
            });
        }
        else
        {
            // With the recipe screen unavailable there is nothing to close, so the conversation
            // goes on directly.
            seen();
        }
    }

    private void PresentBoat(DialogueData dialogue, Action seen)
    {
        // Without a berth in the scene the camera is not sent anywhere, and the popup still
        // appears.
        if (gridSceneManager.GetComponentInChildren<BoatStartPosition>()?.BoatHolder.Transform.Position is { } berth)
            BasicCameraController.Instance.AnimateManualCameraPositionTo(berth + NewBoatView, berth, CameraSeconds);

        CongratulationsPopup.Load(
            () => CongratulationsPopup.Instance.ShowNewBoat(dialogue, dialogue.ResultArg(0), Dismissed, EffectSeconds));

        void Dismissed(DialogueData? _)
        {
            SetupCameraForDialogue(animate: true);
            seen();
        }
    }

    private void ProcessJobMissionResult()
    {
        var jobs = JobDataManager.Instance;
        // Slot 0 holds the time of the last job and slot 1 the reward day now due; a missing
        // record or a shorter array means day 0.
        var day = GetModification(ModificationType.LastCompletedJob)?.data_array?.ElementAtOrDefault(1) ?? 0;
        // Wraps round after the last day: with 7 reward days, day 5 is followed by 6 and day 6 by
        // 0.
        var nextDay = day + 1 < jobs.GetNumRewardDays(mCharNameId) ? day + 1 : 0;
        RecordModification(ModificationType.LastCompletedJob, Never, [GameStateManager.UTCTimeStamp, nextDay], mDialogSaveTransactions);
        FinishDialogue();
        // The prize is the one for the day read above, while the save already holds the day after
        // it. CheckForNextDialogue goes along as the callback, so this method does not call it
        // itself.
        jobs.ShowCalendarAndCollectPrize(mCharNameId, day, Save.IslandId, mOriginalUID, CheckForNextDialogue, mDialogSaveTransactions);
    }
}
