/*
 * Runs a visit to the booth from the tap to the end of the interaction, choosing by mActiveState
 * between asking a crew member to train, offering to finish early for pearls, and bringing the
 * trained member out. Questions go through ConfirmationPopup, whose answers arrive later in
 * ConfirmUpgrade and ConfirmSkipWait, so those check again what held when the question was put.
 * BeginUpgradeProcess writes the training record, SkipCost prices the time left on it and
 * ProcessCharacterCollection removes it. A path through here has to finish with EndInteraction or
 * ReturnAfterDelay, directly or at the end of a walking routine.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Training;

// Asking a crew member in, paying to finish early, and bringing them out a level higher.
public sealed partial class SkillUpgradeStation
{
    private const float RefusalSeconds = 0.1f, SocialRefusalSeconds = 0.3f;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        MainMenuController.Instance.SetButtonActive(false);
        if (GameStateManager.Instance.IsSocialIsland)
        {
            ShowUIMessage(TranslationsDataManager.GetKeyValue("ui/cant_use_social_island"), Transform.Position + MessageLift);
            StartRoutine(ReturnAfterDelay(SocialRefusalSeconds));
            return;
        }

        switch (mActiveState)
        {
            case UpgradeState.CharacterReady:
                OfferCollection();
                break;
            case UpgradeState.UpgradeActive:
                LaunchSkipWaitDialogue();
                break;
            default:
                AskToTrain(interactionType, fromCharacter);
                break;
        }
    }

    /// <summary>
    /// Shows the price as it stands now. ConfirmSkipWait works it out afresh, so the sum charged
    /// follows the time left at the answer, not at the question.
    /// </summary>
    public void LaunchSkipWaitDialogue()
    {
        var message = TranslationsDataManager.GetKeyValue("ui/skip_upgrade_wait")
            .Replace("[SKILL]", SkillName, StringComparison.Ordinal)
            .Replace("[AMOUNT]", $"{SkipCost()}", StringComparison.Ordinal);
        ConfirmationPopup.Instance.Show(message, ConfirmSkipWait);
    }

    /// <summary>The training may have ended while the question was open: then nothing is charged, and the booth is already green.</summary>
    public void ConfirmSkipWait(bool confirmed)
    {
        if (!confirmed || mActiveState != UpgradeState.UpgradeActive || mCrewUpgradeModification is not { } training || training.time_expire <= Now)
        {
            EndInteraction();
            return;
        }

        List<SaveTransaction> transactions = [];
        // The purchase and its callback share one list, so whatever the purchase adds to it is
        // saved along with the skip.
        CheckPurchaseAmount((int)eCurrencyType.Pearls, SkipCost(), paid => SkipCurrencyPurchaseConfirmed(paid, transactions), transactions,
            purpose: CurrencyPurpose.ForTrainingSkip(SavedIslandId, mOriginalUID));
    }

    /// <summary>
    /// Saves the list and ends the interaction whether or not the payment went through, but
    /// shortens the wait only when it did. The state is not set here: ModificationExpired is what
    /// turns the booth to CharacterReady.
    /// </summary>
    public void SkipCurrencyPurchaseConfirmed(bool paid, List<SaveTransaction> transactions)
    {
        if (paid && mCrewUpgradeModification is { } training)
            IslandObjectModificationManager.Instance.SkipWaitModification(training, transactions);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        EndInteraction();
    }

    public void ConfirmUpgrade(bool confirmed)
    {
        // The character may have gone while the question was open, hence the second look.
        if (confirmed && mActiveUpgradeCharacter.Exists)
            BeginUpgradeProcess();
        else
            EndInteraction();
    }

    public void BeginUpgradeProcess()
    {
        if (mActiveUpgradeCharacter?.CharData is not { } member)
        {
            EndInteraction();
            return;
        }

        // This call also stores the length in mCurrentUpgradeDuration, which the progress bar
        // divides by.
        var seconds = (int)GetCurrentUpgradeDuration();
        List<SaveTransaction> transactions = [];
        // The order of the entries is what CrewIdEntry and DurationEntry count on: the id at 0,
        // the length at 3. A member at stored level 0 who trains for 1000 seconds gives [id,
        // skill, 1, 1000].
        mCrewUpgradeModification = RecordModification(
            ModificationType.SkillUpgradeProgress, seconds, [member.id, (int)UpgradeSkill, mCurrentSkillLevel + 1, seconds], transactions);
        Party.SetCrewCharacterStatus(member.id, CharacterStatus.UpgradingSkill, transactions);
        StartRoutine(WalkIntoBuildingSequence(mActiveUpgradeCharacter));
        // Record and status are handed over for saving without waiting for the walk, so a booth
        // created anew can take up the training from its record in OnStarted. Until the walk ends,
        // mActiveState is still Idle.
        SaveDataManager.Instance.AddSaveTransactions(transactions);
    }

    private int SkipCost() => mCrewUpgradeModification is { } training
        ? GameStateManager.Instance.CalculateCostForTimeSkip(training.time_expire - Now)
        : 0;

    private void AskToTrain(InteractionType interactionType, BaseCharacterMovementController? character)
    {
        var member = character.Exists ? character.CharData : null;
        // If the skill is listed more than once the last entry counts. ProcessCharacterCollection
        // picks in the same way, so both go by the same level.
        var skill = member?.skills.LastOrDefault(each => each.type == (int)UpgradeSkill);
        var (level, experience) = skill is null ? (-1, 0) : (skill.level, skill.experience);
        var levels = ExperienceLevelManager.Instance;
        // Covers a visit without a character as well as a member who lacks the skill; without a
        // member the name in the message is blank.
        if (member is null || skill is null)
        {
            RefuseAndEnd(Named("ui/upgrade_not_ready", member));
            return;
        }

        // Ruled out before the next test, so that a member at the last level is not measured
        // against a level beyond it.
        if (level == levels.MaxSkillLevel)
        {
            RefuseAndEnd(Named("ui/upgrade_max_level", member));
            return;
        }

        // Experience equal to the requirement is enough.
        if (experience < levels.GetXPForNextSkillLevel(level))
        {
            RefuseAndEnd(Named("ui/upgrade_not_ready", member));
            return;
        }

        (ActiveInteractionType, mCurrentSkillLevel, mActiveUpgradeCharacter) = (interactionType, level, character);
        // The stored level counts from 0 and the question from 1, so the level to be reached is
        // two above the stored number: a member at stored level 0 is asked about level 2, which
        // the record holds as 1.
        var question = Named("ui/upgrade_question", member).Replace("[LEVEL]", $"{level + 2}", StringComparison.Ordinal);
        ConfirmationPopup.Instance.Show(question, ConfirmUpgrade);
    }

    /// <summary>A damaged record may name nobody: then the first crew member of the skill is the one inside, if any is.</summary>
    private void OfferCollection()
    {
        var hasRoom = Party.CapacityForNewCrewOnBoat;
        // Matches only a record whose first entry is -1. One with no data goes straight to the
        // room check, and TrainedCrewId later looks the member up by skill.
        if (mCrewUpgradeModification?.data_array is [NoCrew, ..])
        {
            if (Party.GetFirstCharacterWithSkill(UpgradeSkill) is not { } stray)
            {
                RefuseAndEnd(Named("ui/upgrade_nobody_inside", null));
                return;
            }

            // A Regular status means the member is not marked as training, so their character is
            // destroyed first and the room check is passed over; ProcessCharacterCollection then
            // adds a party character again.
            if (stray.status == (int)CharacterStatus.Regular)
            {
                Party.DestroyCrewCharacter(stray);
                ProcessCharacterCollection();
                return;
            }
        }

        if (hasRoom)
            ProcessCharacterCollection();
        else
            RefuseAndEnd(TranslationsDataManager.GetKeyValue("ui/no_room_upgrade_collection"));
    }

    private void RefuseAndEnd(string message)
    {
        Refuse(message);
        StartRoutine(ReturnAfterDelay(RefusalSeconds));
    }

    /// <summary>
    /// Gathers the changes of status, level, record and outfit in one list, handed over for saving
    /// once, before the walk out begins.
    /// </summary>
    public void ProcessCharacterCollection()
    {
        List<SaveTransaction> transactions = [];
        // Read before the record is cleared below, since the id comes from it.
        var id = TrainedCrewId();
        Party.SetCrewCharacterStatus(id, CharacterStatus.Regular, transactions);
        // With nobody to bring out the record still has to go, or the booth would stay green and
        // OnStarted would find the record again.
        if (Party.GetCharacterDataWithId(id) is not { } member)
        {
            RemoveModification(ModificationType.SkillUpgradeProgress, transactions);
            mCrewUpgradeModification = null;
            SaveDataManager.Instance.AddSaveTransactions(transactions);
            SetState(UpgradeState.Idle);
            EndInteraction();
            return;
        }

        // The new level is counted from the member's own skill and not from the record's third
        // entry. A member without the skill counts as level 0 and comes out at 1.
        var level = member.skills.LastOrDefault(each => each.type == (int)UpgradeSkill)?.level ?? 0;
        var newLevel = level + 1;
        Party.SetCrewCharacterSkillLevel(member, UpgradeSkill, newLevel, transactions);
        // Follows the change of level, so that missions waiting for it are checked against the new
        // value.
        DialogueManager.Instance.RefreshCriteriaCheckForMissions([DialogueRequirementType.ReqHaveCrewSkillLevel], [(int)UpgradeSkill, newLevel], []);
        RemoveModification(ModificationType.SkillUpgradeProgress, transactions);
        mCrewUpgradeModification = null;

        var holder = Party.AddPartyCharacter(member, addToActiveScene: true);
        // Puts the member at the booth, where the walk out has to begin.
        holder.Transform.Position = Transform.Position;
        var mover = GridScenePartyController.MoverOf(holder);
        Party.SetUpCharacterForSkillLevel(mover, UpgradeSkill, newLevel, includeClothing: false, sendTransaction: true, transactions);
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        StartRoutine(WalkOutOfBuildingSequence(mover));
    }
}
