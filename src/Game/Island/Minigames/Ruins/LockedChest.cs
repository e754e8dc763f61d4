/*
 * Takes the chest from a tap to its payment. StartInteracting either refuses or offers the key
 * drag, with one transaction list that travels through ConfirmOpenChest into OpenSuccessSequence.
 * That sequence adds the open lid, the reward and any mission progress to the list, and submits it
 * once near its end. GiveItemCancelled leaves by the other way out, stopping the routines with the
 * list unsubmitted. LostItemMission decides between a mission's item and a random draw.
 */
using System.Collections;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Ruins;

/// <summary>
/// A chest that opens for a key dragged onto it. It pays a mission's lost item when a lost-item mission looks for it here, or else
/// a pearl, an item or coins, and stays open until the setting "regen_chest" has passed, to be found full again at a later visit.
/// </summary>
public sealed partial class LockedChest : GridSceneInteractionObject
{
    public enum Reward
    {
        Pearl,
        Item,
        HighCoins,
        LowCoins,
    }

    private const float MessageLift = 1, RefusalSeconds = 0.3f;
    private const float KeyTurnSeconds = 0.5f, LidSeconds = 1.5f, CameraSeconds = 1, PayOutSeconds = 0.1f, MissionSeconds = 1, MissionDelay = 1.5f;
    private const string Source = "Chest";

    private static readonly Vector3 LookLift = new(0, 0.5f, 0), CameraFromLook = new(-2, 1.5f, -3);

    public int RequiredItem = CatacombsHeavyDoorObject.DefaultKey;
    public bool mMissionOnly;
    public int LowCoinsAmount = PrizeRules.ChestLowCoins;
    public int HighCoinsAmount = PrizeRules.ChestHighCoins;
    public int LowRandomRewardAmount = PrizeRules.ChestDrawLeast;
    public int HighRandomRewardAmount = PrizeRules.ChestDrawMost;

    /// <summary>Seconds the chest stays open.</summary>
    public int MODIFICATION_EXPIRE_TIME;

    /// <summary>
    /// Cleared at each opening and set to the owned-item flag only when a lost item is given.
    /// </summary>
    private int mGiveItemFlags;

    /// <summary>The reward of one draw, from 0 to 1: a fifth pearls, a fifth items, the rest coins, more often few than many.</summary>
    public static Reward RewardFor(float draw) => draw switch
    {
        < 0.2f => Reward.Pearl,
        < 0.4f => Reward.Item,
        < 0.7f => Reward.HighCoins,
        _ => Reward.LowCoins,
    };

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        RequiredItem = GetIntProperty("required_item", GridItemPropertyType.InventoryItemProperty, RequiredItem);
        mMissionOnly = GetBoolProperty("mission_only", mMissionOnly);
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        MainMenuController.Instance.SetButtonActive(false, 0);
        if (Refusal() is { } refusal)
        {
            ShowUIMessage(TranslationsDataManager.GetKeyValue(refusal), Transform.Position + Vector3.Up * MessageLift);
            StartRoutine(ReturnAfterDelay(RefusalSeconds));
            return;
        }

        // The key, the open lid and whatever the chest pays are saved together, when it has paid.
        List<SaveTransaction> transactions = [];
        // The closure hands on the same list that the drag UI receives, so its entries and those
        // of the payment end up in one save.
        StartRoutine(DisplayDragItemUI(() => ConfirmOpenChest(transactions), RequiredItem, requiresOwnedItem: false, transactions));
        GameScreen.Instance.SetCloseScreenListener(GiveItemCancelled);
        ScreensController.Instance.SetCloseButtonVisible(true);
    }

    public void ConfirmOpenChest(List<SaveTransaction> transactions)
    {
        // From here the key is accepted, so the way to cancel is taken away before the opening
        // starts; otherwise closing could stop the sequence before its transactions are submitted.
        ScreensController.Instance.SetCloseButtonVisible(false);
        GameScreen.Instance.ClearCloseScreenListener();
        OpenedOnce = true;
        StartRoutine(OpenSuccessSequence(transactions));
    }

    /// <summary>The key was kept: the chest stays shut, and nothing is spent.</summary>
    public void GiveItemCancelled()
    {
        // Stops the drag routine before its controllers are hidden, so that it does not go on
        // running without them.
        StopAllRoutines();
        HideDragItemControllers();
        EndInteraction();
        MainMenuController.Instance.SetButtonActive(true, 0);
    }

    public override bool ProcessTap(Vector2 screenPosition, bool overButton) => false;

    public override bool ProcessTouchStart(Vector2 screenPosition)
    {
        // Counts only while the key is on offer and the touch is off the interface. This path does
        // not pass through the close button, so the button and its listener are cleared here
        // before the shared cancel steps.
        if (mDisplayingDragIcons && !RootUGUICanvas.PositionIsOverUI(screenPosition))
        {
            ScreensController.Instance.SetCloseButtonVisible(false);
            GameScreen.Instance.ClearCloseScreenListener();
            GiveItemCancelled();
        }

        return true;
    }

    /// <summary>
    /// Closing is refused only when the drag UI has been shown and its controller no longer exists.
    /// </summary>
    public override bool AllowCloseButtonPress() => !mShowedDragItemUI || mActiveDragItemController.Exists;

    protected override void OnStarted()
    {
        // The cast drops any fraction: a setting of 90.7 gives 90 seconds.
        MODIFICATION_EXPIRE_TIME = (int)GlobalSettingsManager.Instance.GetGlobalSetting("regen_chest");
        base.OnStarted();
    }

    /// <summary>
    /// Gives the translation key of the reason for refusing, or null when the chest may be opened.
    /// The social island is checked first, so no mission can lift that refusal.
    /// </summary>
    private string? Refusal()
    {
        if (GameStateManager.Instance.IsSocialIsland)
            return "ui/cant_use_social_island";
        if (!mMissionOnly)
            return null;

        GetMissionsForTargetObject(out var targets, incompleteOnly: false);
        // Only the first target counts, and an empty list refuses as well.
        return targets is [{ completed: false }, ..] ? null : "ui/cant_open_yet";
    }

    private IEnumerator OpenSuccessSequence(List<SaveTransaction> transactions)
    {
        yield return Wait.Seconds(KeyTurnSeconds);

        PlayClips(from: 0, speed: 1);
        GetComponent<AudioSource>()?.Play();
        mGiveItemFlags = 0;
        var look = Transform.Position + Transform.Rotation * LookLift;
        BasicCameraController.Instance.AnimateManualCameraPositionTo(look + CameraFromLook, look, CameraSeconds);
        yield return Wait.Seconds(LidSeconds);

        // Recorded into the list rather than on its own, so that the open lid is saved along with
        // what the chest paid.
        RecordModification(ModificationType.Activated, MODIFICATION_EXPIRE_TIME, null, transactions);
        MainMenuController.Instance.SetButtonActive(true, 0);
        // Looked up once and kept, because the mission that chose the item must be the one
        // completed after the pause below.
        var lostItem = LostItemMission();
        if (lostItem is { } found)
        {
            GiveLostItem(found.Mission, transactions);
        }
        else
        {
            // The purpose covers only the random payment and ends with this statement. A draw of
            // 0.55 pays the high coins; the limits belong to the next band, so 0.7 pays the low
            // ones.
            using (SaveDataManager.Instance.PayingFor(CurrencyPurpose.ForChestPrize()))
                PayOut(RewardFor(Rng.Value), transactions);
        }

        yield return Wait.Seconds(PayOutSeconds);

        // The item was given above; completing its target waits until after the pause. A random
        // reward skips this and settles no mission.
        if (lostItem is { } settled)
        {
            DialogueManager.Instance.SetDialogueTargetComplete(settled.Mission, settled.Target, transactions);
            DialogueManager.Instance.RefreshForUpdatedMission(settled.Mission, SceneObject, MissionDelay, transactions);
            yield return Wait.Seconds(MissionSeconds);
        }

        // Must follow the last step that adds to the list, as this is the only place where the
        // sequence submits it.
        SaveDataManager.Instance.AddSaveTransactions(transactions);
        EndInteraction();
        // An opened chest takes no further taps.
        SetTappable(false);
    }
}
