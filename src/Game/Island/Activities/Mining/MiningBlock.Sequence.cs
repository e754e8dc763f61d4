/*
 * Runs one game as coroutines, from the camera's approach to the reward. StartMining swaps the
 * single mesh for separate bricks, sets the clock and readies effects, then leaves the block in
 * MiningWaiting. ProcessEndState takes down the timer and any lesson, moves to EndSequence and
 * starts PlaySuccessSequence, which saves the result, clears the bricks and gives control back. A
 * practice block takes the same path but is rebuilt by StartOver instead of being recorded as used
 * up.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Mining;

// A game from the camera's approach to the ore in the bag.
public sealed partial class MiningBlock
{
    private const float CameraSeconds = 0.7f, BrickClearInterval = 0.1f, OreShrinkSeconds = 0.25f, GrowBackSeconds = 1;
    private const float mBadgeEffectYOffset = 3, CongratulationsDelay = 1.5f;
    private const int EffectEveryNthBrick = 3;

    /// <summary>Taps that may come within one brick's drop, each dropping a column.</summary>
    private const int QuickTapsAtOnce = 3;

    private const string HurrahEffect = "Effects/MissionCompleteParticles", HurrahSound = "ObjectiveComplete", WrongTapSound = "ErrorMessagePopup";

    /// <summary>
    /// A dormant copy of the win's burst. A win uses it up and leaves this null, while a loss keeps
    /// it for the next game on this block.
    /// </summary>
    private SceneObject? mHurrah;
    private SceneObject? mTimerUISceneObject;
    private Text? mTimerUIText;
    /// <summary>
    /// The whole second last written to the box, compared in ShowTimeRemaining to skip needless
    /// updates.
    /// </summary>
    private int mShownSeconds;

    /// <summary>The box's text for each whole second of the block's time, made as its timer comes up, so that a second going makes none.</summary>
    private string[] mTimerTexts = [];

    /// <summary>
    /// Evaluated afresh at each enumeration, so characters that have gone by the end of a game are
    /// passed over.
    /// </summary>
    private static IEnumerable<BaseCharacterMovementController> PartyMovers =>
        GridScenePartyController.Instance.AllCharacters.Where(holder => holder.Exists).Select(GridScenePartyController.MoverOf);

    private IEnumerator StartMining(BaseCharacterMovementController? miner)
    {
        mActiveMiningCharacter = miner;
        (CameraRotateY, CameraDragMomentum) = (0, Vector2.Zero);
        UpdateManualCameraPosition();
        BasicCameraController.Instance.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, false, CameraSeconds, Ease.QuadInOut);
        MainMenuController.Instance.SetButtonActive(false);
        // The single mesh and the separate bricks stand in the same place, so one is hidden as the
        // other is shown.
        mStaticObject?.SetActive(false);
        BricksHolder.SetActive(true);
        yield return Wait.Seconds(0.1f);

        ShowCharacters(false);
        // From here OnUpdate lets the player turn the block, but the clock stands still until the
        // state becomes Mining.
        mBlockState = BlockState.MiningWaiting;
        foreach (var brick in mRemainingBlocks)
            brick.GetComponent<Collider>()?.Enabled = true;
        // Must be set before AddTimerUI, which sizes its list of texts from it. With 0.5 seconds a
        // brick, 40 bricks give 20 seconds.
        mTimeRemaining = mTimeDurationPerBlock * mBricksLeft;
        // The pool outlives the game, so a second game on the same block reuses it; OnDestroyed
        // disposes of it.
        mTapEffects ??= new QVResourcePool<SceneObject>(TapEffect, TapEffectsKept);
        // Room for one tween per brick of a column for each quick tap: 4 high times 3 taps is 12.
        Tween.Reserve<Transform, Vector3>(mGridSizeY * QuickTapsAtOnce);
        PrepareEnding();
        AddTimerUI();
        if (!TutorialObject)
            yield break;

        PrepareTutorialPanel();
        yield return Wait.Seconds(0.6f);
        ShowTutorialPanel("ui/mining_tutorial_look", "ui/mining_tutorial_tap_rock", LookAround, TapRock);
    }

    /// <summary>
    /// Reached with false when the clock runs out. OnUpdate has no case for EndSequence, so setting
    /// it stops the clock, the turning and the shudder while the closing routine plays.
    /// </summary>
    private void ProcessEndState(bool success)
    {
        Debug.Log($"End state for mining - success is {success}");
        CleanUpScene();
        mBlockState = BlockState.EndSequence;
        StartRoutine(PlaySuccessSequence(success));
    }

    private IEnumerator PlaySuccessSequence(bool isSuccess)
    {
        // Cleared before the first wait, so StartInteracting refuses a new game during the ending.
        // StartOver sets it again for the practice block.
        mResourceRemaining = false;
        if (isSuccess)
        {
            PlayHurrah(BricksHolder.Transform.Position + Vector3.Up * 0.2f);
            yield return Wait.Seconds(1);
        }

        yield return Wait.Seconds(0.1f);
        if (isSuccess)
            ShowMiningBadge();
        PlatformUtils.Vibrate(PlatformUtils.VibrateType.HeavyImpact);
        if (!TutorialObject)
        {
            // The ore goes into the bag, and a wish for this block is met, as the block is used up, so that no moment between them
            // can lose either: a game closed while the block crumbles would find it used up and the wish still waiting on it.
            RecordUsedUp();
            if (isSuccess)
                GiveOre();
            CompleteMiningMissions();
        }

        // Waits for the bricks to go one by one before the characters return and the interaction
        // ends.
        yield return ClearStandingBricks(isSuccess);

        mStaticObject?.Destroy();
        if (TutorialObject)
        {
            // The rebuild comes before the mission is completed, so the practice block is ready to
            // mine again by then.
            StartOver();
            CompleteMiningMissions();
        }

        ShowCharacters(true);
        EndInteraction();
    }

    /// <summary>
    /// The win's burst, copied without coming to life as the mining starts, and the sounds of a wrong tap, of the lesson's tooltip
    /// and of the win found, so that the game's first ore tap and its end make none of them.
    /// </summary>
    private void PrepareEnding()
    {
        MusicManager.ReadySoundResource(WrongTapSound);
        MusicManager.ReadySoundResource(HurrahSound);
        MusicManager.ReadySoundResource(TooltipController.ShowingSound);
        // A copy left over from a lost game is still unused, so no second one is made.
        if (mHurrah.Exists)
            return;

        mHurrah = Resources.Load<SceneObject>(HurrahEffect).CloneDormant();
        foreach (var particles in mHurrah.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            particles.ReadyBuffer();
    }

    private void PlayHurrah(Vector3 position)
    {
        // Without a prepared copy the burst is loaded and played on the spot.
        if (mHurrah is not { } burst)
        {
            PlayEffect(HurrahEffect, position);
            return;
        }

        // Giving up the reference before the copy is spawned and timed for destruction makes the
        // next PrepareEnding create a new one.
        mHurrah = null;
        (burst.Transform.LocalPosition, burst.Transform.LocalRotation) = (position, Quaternion.Identity);
        burst.Spawn().Destroy(TapEffectSeconds);
    }

    private void ShowMiningBadge()
    {
        const PowerBadgeManager.PowerBadgeType Clothing = PowerBadgeManager.PowerBadgeType.CharacterAccessory;
        // Shown only when the respawn badge has a level, that is, when it shortens the wait
        // RecordUsedUp is about to save.
        if (PowerBadgeManager.Instance.GetLevel(Clothing, MiningRespawnBadge) > 0)
            PowerBadgeActivated.ShowInGamePowerBadgeActivated(Clothing, MiningRespawnBadge, Transform.Position + Vector3.Up * mBadgeEffectYOffset);
    }

    private void RecordUsedUp()
    {
        // The badge takes its share off the regrowth time: 43200 with a reduction of 0.25 becomes
        // 32400. Halves round to the even number.
        var restock = (int)MathF.Round(ModificationExpiration - MiningBadgeReduction * ModificationExpiration, MidpointRounding.ToEven);
        Debug.Log($"MiningBlock::RestockTime - NormalTime = {ModificationExpiration}, WithBadges = {restock}");
        // The saved 0 is what CheckResourceRemaining reads as used up, for as long as the record
        // lasts.
        RecordModification(ModificationType.ResourceLevel, restock, [0]);
        // Forgetting the drawn ore lets SetupDifficulty draw a new one when the block has regrown.
        RemoveModification(ModificationType.RandomValue);
    }

    /// <summary>Top layer first; on a win the ore shrinks away, and the rock crumbles.</summary>
    private IEnumerator ClearStandingBricks(bool isSuccess)
    {
        var cleared = 0;
        for (var y = mGridSizeY - 1; y >= 0; y--)
        {
            for (var x = 0; x < mGridSizeX; x++)
            {
                for (var z = 0; z < mGridSizeZ; z++)
                {
                    // Places already mined out are skipped without a wait, so the fewer bricks
                    // stand, the sooner this ends.
                    if (mMiningBlockArray[x, y, z] is not { } slot)
                        continue;

                    // The counter rises after the test, so bricks 0, 3, 6 and so on get the
                    // effect, and the first one does.
                    ClearBrick(slot, isSuccess, withEffect: cleared++ % EffectEveryNthBrick == 0);
                    mMiningBlockArray[x, y, z] = null;
                    yield return Wait.Seconds(BrickClearInterval);
                }
            }
        }

        mRemainingBlocks.Clear();
    }

    private void ClearBrick(MiningBlockSlot slot, bool isSuccess, bool withEffect)
    {
        var brick = slot.BlockSceneObject.Transform;
        // A brick may still be dropping from a late tap; its tweens are stopped before it shrinks
        // or is destroyed.
        Tween.StopAll(brick);
        if (isSuccess && slot.IsOre)
        {
            brick.TweenLocalScale(Vector3.Zero, OreShrinkSeconds).Eased(Ease.QuadInOut);
            // Destruction is delayed by the length of the shrink, so the ore vanishes just as it
            // reaches zero size. On a loss ore falls through to the code below and crumbles like
            // rock.
            slot.BlockSceneObject.Destroy(OreShrinkSeconds);
            return;
        }

        if (withEffect)
            PlayTapEffect(brick.Position);
        slot.BlockSceneObject.Destroy();
    }

    private void GiveOre()
    {
        var ore = InventoryManager.Instance.AddInventoryItem(
            InventoryManager.CREW_INVENTORY_INDEX, MiningDifficulty.GetItemIdForOreType(mOreIndex), null, 0, "Mining", from: PieceSource.ForGathered(SavedIslandId, mOriginalUID));
        MainMenuController.Instance.DisplayAddToInventory(SceneObject, ore, 1);
        SaveDataManager.Instance.IncrementEventKey("mining_complete");
        // The ore and the event count are already given by now; only the experience needs a
        // character with data.
        if (mActiveMiningCharacter?.CharData is not { } miner)
            return;

        var party = GridScenePartyController.Instance;
        if (party.ModifyCrewCharacterSkillXP(miner, SkillType.Mining, 1, SceneObject, null))
            party.DisplaySkillUpgradePopup(miner, SkillType.Mining);
    }

    /// <summary>The practice block is never used up: it builds itself again at once.</summary>
    private void StartOver()
    {
        (mResourceRemaining, mBlockState) = (true, BlockState.Idle);
        BuildBricks();
        // Read after BuildBricks, since the earlier mesh was destroyed before this call. With none
        // to grow, the block is simply ready.
        if (mStaticObject is not { } grown)
            return;

        grown.Transform.LocalScale = Vector3.Zero;
        Tween.To(grown.Transform, () => grown.Transform.LocalScale, scale => grown.Transform.LocalScale = scale, Vector3.One, GrowBackSeconds)
            .Eased(Ease.ElasticOut);
    }

    /// <summary>A mining mission counts the attempt, won or lost.</summary>
    private void CompleteMiningMissions()
    {
        var missions = GetMissionsDataForThisObjectAsTarget(out _, inCompleteOnly: false);
        // Takes the first mining mission whose first target is not completed, so at most one
        // mission moves on per game.
        if (missions.FirstOrDefault(mission => mission.Requirement == DialogueRequirementType.ReqMineObject
                && mission.TargetObjects is [{ completed: false }, ..]) is not { TargetObjects: [var target, ..] } mined)
            return;

        DialogueManager.Instance.SetDialogueTargetComplete(mined, target, null);
        DialogueManager.Instance.RefreshForUpdatedMission(mined, SceneObject, CongratulationsDelay, null);
    }

    /// <summary>
    /// The flag is passed on inverted: false as mining starts, true once it is over. Running tweens
    /// on the characters are stopped first.
    /// </summary>
    private static void ShowCharacters(bool inIslandView)
    {
        foreach (var mover in PartyMovers)
        {
            Tween.StopAll(mover.Transform);
            mover.SetCharacterScreenEnabled(!inIslandView, false);
        }
    }

    private void AddTimerUI()
    {
        mTimerUISceneObject = Resources.Load<SceneObject>("UGUI/GameActivityTimerBox").Instantiate();
        RootOverlayUGUICanvas.Instance.AddDynamicChildObject(mTimerUISceneObject);
        mTimerUIText = mTimerUISceneObject.GetComponentInChildren<Text>();
        var seconds = Math.Max(0, (int)MathF.Floor(mTimeRemaining));
        // Entry n is the text for second n, so 29.5 seconds needs 30 entries, 0 to 29. A list that
        // is long enough from an earlier game is kept.
        if (mTimerTexts.Length <= seconds)
            mTimerTexts = [.. Enumerable.Range(0, seconds + 1).Select(static second => ZRStringUtils.GetTimeStringSingleDigit(second))];
        // Forced, because mShownSeconds may already equal the starting second and the new box
        // would stay unwritten.
        ShowTimeRemaining(always: true);
    }

    private void CleanUpScene()
    {
        mTimerUISceneObject?.Destroy();
        (mTimerUISceneObject, mTimerUIText) = (null, null);
        HideTutorialTooltip();
        if (TutorialObject)
            HideTutorialPanel(destroy: true);
    }
}
