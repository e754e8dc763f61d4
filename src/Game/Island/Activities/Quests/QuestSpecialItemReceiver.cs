/*
 * Takes collected items from the inventory and completes the quest targets they name.
 * StartInteracting gathers the open jobs for RequiredItem, then the matching items, and refuses
 * with a message if either list is empty. Otherwise GiveSequence matches items to targets by UID
 * and island, plays the hand-over and saves the result as one batch. A successful delivery also
 * starts a short burst of flame, which OnUpdate turns off when its countdown runs out.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Quests;

/// <summary>
/// Where what a gathering job collected is handed in: each item names the place it was found, and completes that place's target of
/// the job.
/// </summary>
public sealed class QuestSpecialItemReceiver : GridSceneInteractionObject
{
    private const float RefusalSeconds = 0.3f, BurnSeconds = 2, SecondsPerItem = 0.3f, CongratulationsDelay = 1.5f;

    private static readonly Vector3 CameraOffset = new(0, 4.5f, -5), LookOffset = new(0, 1, 0);

    /// <summary>
    /// Used twice: an inventory item must have this type, and a job must name it as the first value
    /// of its requirement data.
    /// </summary>
    public int RequiredItem = 399;
    public required SceneObject ParticlesObject;

    private readonly List<DialogueData> mPossibleValidQuests = [];
    private ParticleSystem? mParticleSystem;
    /// <summary>
    /// Seconds of flame left. Burn sets it to 2 and OnUpdate counts it down; at zero or below
    /// OnUpdate has nothing to do.
    /// </summary>
    private float mEnableEmissionCountdown;

    public bool TestObjectValid(InventoryItem item) => item.item_type == RequiredItem;

    public override void ProcessProperties() { }

    public override bool ProcessTap(Vector2 screenPosition, bool overButton) => false;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        MainMenuController.Instance.SetButtonActive(false, 0);
        // Rebuilt on each visit, since jobs may have been taken or finished since the last one.
        // GiveSequence later reads the same list.
        FindOpenJobs();
        if (mPossibleValidQuests.Count == 0)
        {
            Refuse("ui/no_trash_missions");
            return;
        }

        var collected = InventoryManager.Instance.GetAllItemsForCollection(0)?.FindAll(TestObjectValid) ?? [];
        if (collected.Count == 0)
        {
            Refuse("ui/nothing_to_deposit");
            return;
        }

        var camera = BasicCameraController.Instance;
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, instantly: false, 0.7f);
        camera.SetManualCameraPosition(Transform.Position + CameraOffset, Transform.Position + LookOffset);
        StartRoutine(GiveSequence(collected, fromCharacter));
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        mParticleSystem = ParticlesObject.GetComponentInChildren<ParticleSystem>();
        // Emission starts switched off, so the fire stays out until Burn lights it.
        if (mParticleSystem.Exists)
            mParticleSystem.EmissionEnabled = false;
    }

    protected override void OnUpdate()
    {
        if (mEnableEmissionCountdown <= 0)
            return;

        mEnableEmissionCountdown -= Time.Delta;
        if (mEnableEmissionCountdown > 0 || !mParticleSystem.Exists)
            return;

        mEnableEmissionCountdown = 0;
        mParticleSystem.EmissionEnabled = false;
    }

    private void FindOpenJobs()
    {
        mPossibleValidQuests.Clear();
        foreach (var job in DialogueManager.Instance.GetAllActiveAndCompleteMissionsWithRequirements([DialogueRequirementType.ReqGarbageCollectionJob]))
        {
            // The query also returns completed missions, so those are filtered out here. A job
            // with empty requirement data fails the list pattern and is skipped.
            if (job.SourceObject is { completed: false } && job.DialogueRequirementData is [var item, ..] && item == RequiredItem)
                mPossibleValidQuests.Add(job);
        }
    }

    private void Refuse(string key)
    {
        ShowUIMessage(TranslationsDataManager.GetKeyValue(key), Transform.Position + Vector3.Up);
        StartRoutine(ReturnAfterDelay(RefusalSeconds));
    }

    /// <summary>Every find that names an open target completes it; the rest fly in with them but stay in the bag.</summary>
    private IEnumerator GiveSequence(List<InventoryItem> collected, BaseCharacterMovementController? giver)
    {
        yield return Wait.Seconds(1);

        List<SaveTransaction> transactions = [];
        List<DialogueData> served = [];
        foreach (var item in collected)
        {
            // An item needs at least two data values, island then UID, to point at a target. One
            // without them is passed over, though it still counts in the animation below.
            if (item.item_data is not [var island, var uid, ..])
                continue;

            foreach (var job in mPossibleValidQuests)
            {
                foreach (var target in job.TargetObjects.Where(target => !target.completed && target.uid == uid && target.IslandId == island))
                {
                    // A job with several targets served in this visit is listed once, so it is
                    // refreshed once below.
                    if (!served.Contains(job))
                        served.Add(job);
                    DialogueManager.Instance.SetDialogueTargetComplete(job, target, transactions);
                    InventoryManager.Instance.RemoveItem(0, item, "QuestSpecialItemReceiver", transactions);
                }
            }
        }

        var from = giver.Exists ? giver.SceneObject : GridScenePartyController.Instance.GetLeadCreature();
        CoinAnimationController.Instance.DisplayInventoryItemAnimation(from, SceneObject, collected[0].item_type, null, collected.Count);
        yield return Wait.Seconds(0.3f);

        if (served.Count > 0)
            Burn();
        // The wait grows with the number of items shown: three items give 3 * 0.3 + 0.5 = 1.4
        // seconds.
        yield return Wait.Seconds(collected.Count * SecondsPerItem + 0.5f);

        // The refresh is given the same transaction list, so it must come before the save for
        // anything it adds to go out in that batch. If no item matched, the list is empty and
        // nothing is saved.
        foreach (var job in served)
            DialogueManager.Instance.RefreshForUpdatedMission(job, SceneObject, CongratulationsDelay, transactions);
        if (transactions.Count > 0)
            SaveDataManager.Instance.AddSaveTransactions(transactions);
        yield return ReturnAfterDelay(1);
    }

    private void Burn()
    {
        mEnableEmissionCountdown = BurnSeconds;
        if (mParticleSystem.Exists)
            mParticleSystem.EmissionEnabled = true;
        MusicManager.PlaySoundResource("FlameBurst");
    }
}
