/*
 * Runs the two exchanges of a fight as routines, the player's strike in PlayHitSequence and the
 * monster's blow in PlayDefendSequence. Both start the animations and camera, wait out the swing,
 * and then apply damage, hearts, sound and sparks. If both sides still stand, each routine picks
 * the next attack and sets the wait that leads to the other side's turn. A beaten monster is
 * counted before PlayWinSequence moves missions, experience and spoils on and leaves the fight; a
 * beaten player goes through the delayed exit instead.
 */
using System.Collections;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Combat;

// A strike of the player's and a blow of the monster's, from the swing to what it costs.
public partial class CombatObject
{
    /// <summary>The animation parameter of a monster that goes down for good.</summary>
    public const int DeathActionParameter = 100;

    /// <summary>
    /// Action numbers are a base plus the attack type, and the one who is struck plays the same
    /// number plus 12. The bases lie 4 apart, so the numbers stay distinct only for attack types
    /// from 0 to 3: these give 1 to 12 for the attacker and 13 to 24 for the reaction.
    /// </summary>
    private const int ReactionOffset = 12, FullBlowAction = 1, NormalAction = 5, MissedAction = 9;
    private const float SwingSeconds = 0.5f, ExchangeViewSeconds = 0.25f;
    private const string HitEffect = "Effects/CombatHit", ClangSound = "ShieldClang";
    private const float HitEffectSeconds = 3;

    /// <summary>Sparks last longer than the time between two blows, so two are kept.</summary>
    private const int HitEffectsKept = 2;

    private QVResourcePool<SceneObject>? mHitEffects;

    /// <summary>
    /// Set by CountDefeat and read later by PlayWinSequence; null means that this defeat was not
    /// counted.
    /// </summary>
    private string? mCountedDefeatKey;

    private static bool IsHomeOrFriendsIsland => GameStateManager.Instance.IsHomeIsland || GameStateManager.Instance.IsSocialIsland;

    /// <summary>
    /// Gates the defeat counts, the report of a win and the combat experience, so training bots and
    /// fights on home or friends' islands give none of them.
    /// </summary>
    private bool CountsTowardsProgress => !mTrainingBot && !IsHomeOrFriendsIsland;

    private int MonsterLevel => Monster?.level ?? 0;

    private string MonsterName => Monster is { } monster ? TranslationsDataManager.GetKeyValue(monster.title) : "NO_NAME";

    /// <summary>
    /// Takes a signed change, so a blow passes its damage as a negative number. A practice fight
    /// lowers only its own counter and leaves the warrior's hit points alone.
    /// </summary>
    public void ProcessPlayerHitPointDepletion(int modifyHitPoints)
    {
        if (UsesPracticeCounter)
        {
            mTrainingPlayerHitPoints = Math.Max(mTrainingPlayerHitPoints + modifyHitPoints, 0);
            return;
        }

        // Goes at once: healing that comes before the fight's other changes are sent must not be undone by them.
        if (ActiveCombatCharacter?.CharData is { } warrior)
        {
            // Fractions are dropped before the change and the result stops at 0: 3.6 hit points
            // less 1 leave 2, and 1 less 3 leaves 0.
            var left = MathF.Max(MathF.Floor(warrior.hitpoints) + modifyHitPoints, 0);
            GridScenePartyController.Instance.SetCrewCharacterHitPoints(warrior, left, null);
        }
    }

    protected void BuildHealthUI()
    {
        if (!HeartsDisplay.Instance.Exists)
            return;

        HeartsDisplay.Instance.BuildPlayerHearts(PlayerHitPoints, MaxPlayerHitPoints);
        HeartsDisplay.Instance.BuildEnemyHearts(HitPoints, MaxHitPoints);
    }

    private static int ActionFor(HitState state, AttackType attack, bool defending)
    {
        // The state is read from the side of the player. On a strike a Critical is the full blow,
        // but on a defence it is a Miss, a failed block, that lets the full blow through. For an
        // attack type of 2, a full blow gives 3, a normal one 7 and the rest 11.
        var action = (state, defending) switch
        {
            (HitState.Critical, false) or (HitState.Miss, true) => FullBlowAction,
            (HitState.Hit, _) => NormalAction,
            _ => MissedAction,
        };
        return action + (int)attack;
    }

    private IEnumerator PlayHitSequence(HitState hit)
    {
        var action = ActionFor(hit, mActiveAttackType, defending: false);
        TransitionCameraToRelativePosition(AttackAnimPositionOffsets[mActiveAttackType], AttackAnimLookAtOffsets[mActiveAttackType], ExchangeViewSeconds);
        var strength = hit switch { HitState.Critical => CriticalHitStrength, HitState.Hit => NormalHitStrength, _ => 0 };
        // Worked out before the swing, since the monster's reaction has to start together with the
        // player's strike. A monster that cannot die plays its ordinary reaction.
        var willDie = strength >= HitPoints && mCanDie;
        ActiveCombatCharacter?.SetCharacterActionParameter(action);
        OwnCombatCharacter?.SetCharacterActionParameter(willDie ? DeathActionParameter : action + ReactionOffset);
        yield return Wait.Seconds(SwingSeconds);

        ActiveCombatCharacter?.SetCharacterActionParameter(0);
        // A dying monster keeps its death parameter; setting it to 0 would take it out of that
        // action.
        if (!willDie)
            OwnCombatCharacter?.SetCharacterActionParameter(0);
        PlayStrikeSound(hit);
        // Given the hit points from before the blow, so it has to come before they are lowered.
        if (strength > 0 && HeartsDisplay.Instance.Exists)
            HeartsDisplay.Instance.AddHeartDepleteAnimation(isEnemy: true, HitPoints);
        HitByPlayer(strength);
        HitPoints -= strength;
        if (HeartsDisplay.Instance.Exists)
            HeartsDisplay.Instance.BuildEnemyHearts(HitPoints, MaxHitPoints);

        // Less than 1 counts as beaten, so a fraction left over does not keep the monster in the
        // fight.
        if (HitPoints >= 1)
        {
            if (hit != HitState.Miss)
            {
                MusicManager.PlaySoundResource(HurtSound);
                PlayHitEffect(Transform.Position + EffectsOffset);
            }

            yield return Wait.Seconds(1);
            ChooseNextRandomAttackType();
            ResetCameraPositionToDefault();
            // Passes the turn: after a random wait it is the monster's blow that follows. The end
            // of PlayDefendSequence does the reverse.
            mWaitCountdown = Rng.Range(DefendWaitMinCountdown, DefendWaitMaxCountdown);
            ActiveCombatState = CombatState.DefendWaitCountdown;
            yield break;
        }

        // The defeat is marked and counted before any further wait, and PlayWinSequence relies on
        // the key that CountDefeat leaves.
        ProcessDefeat();
        CountDefeat();
        yield return Wait.Seconds(1);
        yield return PlayWinSequence();
    }

    private IEnumerator PlayDefendSequence(HitState block)
    {
        var action = ActionFor(block, mActiveAttackType, defending: true);
        TransitionCameraToRelativePosition(DefendAnimPositionOffsets[mActiveAttackType], DefendAnimLookAtOffsets[mActiveAttackType], ExchangeViewSeconds);
        OwnCombatCharacter?.SetCharacterActionParameter(action);
        ActiveCombatCharacter?.SetCharacterActionParameter(action + ReactionOffset);
        yield return Wait.Seconds(SwingSeconds);

        OwnCombatCharacter?.SetCharacterActionParameter(0);
        ActiveCombatCharacter?.SetCharacterActionParameter(0);
        // The better the block, the less it costs: a Miss takes the critical strength, a Hit the
        // normal one, and a Critical nothing.
        var damage = block switch { HitState.Miss => CriticalDefendHitStrength, HitState.Hit => DefendHitStrength, _ => 0 };
        if (damage > 0 && HeartsDisplay.Instance.Exists)
            HeartsDisplay.Instance.AddHeartDepleteAnimation(isEnemy: false, PlayerHitPoints);
        // Lowers the hit points first, as the hearts and the test for defeat below read them
        // again.
        ProcessPlayerHitPointDepletion(-damage);
        ActiveCombatCharacter?.ProcessHitEffect(damage);
        if (HeartsDisplay.Instance.Exists)
            HeartsDisplay.Instance.BuildPlayerHearts(PlayerHitPoints, MaxPlayerHitPoints);

        if (PlayerHitPoints < 1)
        {
            ReportFight(success: false);
            ActiveCombatCharacter?.CheckStunned();
            yield return Wait.Seconds(1);
            EndCombat();
            // Waits 2 seconds and then ends in LostSequenceComplete, so none of the win's rewards
            // are reached.
            yield return CombatExitSequenceCompleteAfterWait(2, defeated: true);
            yield break;
        }

        // A perfect block costs nothing and shows no sparks.
        if (block != HitState.Critical && ActiveCombatCharacter is { } crew)
            PlayHitEffect(crew.Transform.Position + EffectsOffset);
        PlayBlockSound(block);
        yield return Wait.Seconds(1);
        ChooseNextRandomAttackType();
        ResetCameraPositionToDefault();
        mWaitCountdown = Rng.Range(StrikeWaitMinCountdown, StrikeWaitMaxCountdown);
        ActiveCombatState = CombatState.StrikeWaitCountdown;
    }

    /// <summary>From the monster's fall to its drop: the stage comes down, missions and skills move on.</summary>
    private IEnumerator PlayWinSequence()
    {
        EndCombat();
        yield return Wait.Seconds(1);

        if (!mTrainingBot)
            ShowMonsterBadge();
        // Only a mission to defeat an enemy or return a fugitive is completed here, and only while
        // its target is still open. Other requirements are left as they are.
        if (mSourceDialogueData is { } mission && mDialogueTarget is { completed: false } target
            && mission.Requirement is ReqDefeatEnemy or ReqReturnFugitive)
        {
            Debug.Log("Updating target");
            DialogueManager.Instance.SetDialogueTargetComplete(mission, target, mDialogSaveTransactions);
            DialogueManager.Instance.RefreshForUpdatedMission(mission, SceneObject, 1.5f, mDialogSaveTransactions);
            yield return Wait.Seconds(1);
        }

        (mSourceDialogueData, mDialogueTarget) = (null, null);
        // Checks missions that count this kind of monster or all defeats. The pause of 2 seconds
        // comes only when the refresh returns true.
        if (mCountedDefeatKey is { } key
            && DialogueManager.Instance.RefreshCriteriaCheckForMissions([ReqEventKeyCount, ReqIncrementEventKeyValue], [], [key, AllDefeatsKey]))
            yield return Wait.Seconds(2);

        GiveCombatExperience();
        DropSpoils();
        // Comes last, after the experience and the drop, because it closes the fight.
        CombatExitSequenceComplete();
    }

    protected IEnumerator CombatExitSequenceCompleteAfterWait(float seconds, bool defeated)
    {
        yield return Wait.Seconds(seconds);
        if (defeated)
            LostSequenceComplete();
        else
            CombatExitSequenceComplete();
    }

    private const string AllDefeatsKey = "defeat_enemies";

    private void CountDefeat()
    {
        // Cleared first, so that a fight that does not count cannot pass on the key of an earlier
        // one.
        mCountedDefeatKey = null;
        // A defeat adds one to two keys, the monster's own and the one for all defeats. Without
        // monster data neither is raised, though the win is still reported, with level 0 and the
        // name NO_NAME.
        if (CountsTowardsProgress && Monster is { } monster)
        {
            mCountedDefeatKey = $"defeat_enemy_{monster.id}";
            SaveDataManager.Instance.IncrementEventKey(mCountedDefeatKey, 1, mDialogSaveTransactions);
            SaveDataManager.Instance.IncrementEventKey(AllDefeatsKey, 1, mDialogSaveTransactions);
        }

        if (CountsTowardsProgress)
            ReportFight(success: true);
    }

    private void ReportFight(bool success) => AnalyticsManager.LogEventWithParameters("Combat", new()
    {
        ["Success"] = success ? "true" : "false",
        ["Difficulty"] = $"{MonsterLevel}",
        ["Name"] = MonsterName,
    });

    private void GiveCombatExperience()
    {
        if (!CountsTowardsProgress || ActiveCombatCharacter?.CharData is not { } warrior)
            return;

        var party = GridScenePartyController.Instance;
        // One point goes to the fighter for each counted win, and the popup appears only when the
        // call returns true.
        if (party.ModifyCrewCharacterSkillXP(warrior, SkillType.Combat, 1, SceneObject, mDialogSaveTransactions))
            party.DisplaySkillUpgradePopup(warrior, SkillType.Combat);
    }

    /// <summary>A monster's own item most times, its key item otherwise; some may drop from their behaviour's own table instead.</summary>
    private void DropSpoils()
    {
        if (!mDropItemEnabled || GetComponent<DropItemBehaviour>() is not { } drops)
            return;

        // Brings gridX and gridY up to date, as the drop below is placed by them.
        RefreshGridReference();
        var roll = Rng.Value;
        // One roll decides everything. With coins allowed, 0.3 leaves the choice to the drop
        // behaviour, 0.6 gives the monster's item and 0.9 its key item. Without coins, 0.3 gives
        // the monster's item too, so that covers three quarters of the rolls.
        if (roll >= 0.5f || !mDropCoinAllowed)
        {
            if (Monster is not { } monster)
                return;

            var item = roll < 0.75f ? monster.drop_item : monster.drop_key_item;
            // An id of 0 or less means there is nothing of that kind to drop, and the method ends
            // without falling back on the other item.
            if (item <= 0)
                return;
            drops.SetDropOverRide(DropItemBehaviour.ForceOverrideType.Item, item);
        }

        drops.DropItem(gridX, gridY, null, allowBehind: false);
    }

    private void ShowMonsterBadge()
    {
        const PowerBadgeManager.PowerBadgeType Clothing = PowerBadgeManager.PowerBadgeType.CharacterAccessory;
        // The badge is shown only if its level is above 0, half a unit above the monster.
        if (PowerBadgeManager.Instance.GetLevel(Clothing, MonsterRespawnBadge) > 0)
            PowerBadgeActivated.ShowInGamePowerBadgeActivated(Clothing, MonsterRespawnBadge, Transform.Position + Vector3.Up * 0.5f);
    }

    /// <summary>Reads every sound of the exchanges ahead, as the stage is built under its cover.</summary>
    private void ReadyExchangeSounds()
    {
        MusicManager.ReadySoundResource(ClangSound);
        MusicManager.ReadySoundResource(HurtSound);
        MusicManager.ReadySound(SmallHitAudioClip);
        MusicManager.ReadySound(CriticalHitAudioClip);
    }

    private void PlayStrikeSound(HitState hit)
    {
        switch (hit)
        {
            case HitState.Miss:
                MusicManager.PlaySoundResource(ClangSound);
                break;
            case HitState.Hit:
                PlayOwnClip(SmallHitAudioClip);
                break;
            default:
                PlayOwnClip(CriticalHitAudioClip);
                break;
        }
    }

    private void PlayBlockSound(HitState block)
    {
        // A failed block sounds like a full hit with no shield, a partial one has both the hit and
        // the clang, and a perfect one only the clang.
        switch (block)
        {
            case HitState.Miss:
                PlayOwnClip(CriticalHitAudioClip);
                break;
            case HitState.Hit:
                PlayOwnClip(SmallHitAudioClip);
                MusicManager.PlaySoundResource(ClangSound);
                break;
            default:
                MusicManager.PlaySoundResource(ClangSound);
                break;
        }
    }

    private void PlayOwnClip(AudioClip? clip)
    {
        // Stays silent when the clip is not set or the object has no AudioSource.
        if (clip is not null && GetComponent<AudioSource>() is { } source)
            source.PlayOneShot(clip);
    }

    /// <summary>A blow's sparks come from a pool made as the fight starts: every blow that lands shows them.</summary>
    private void PlayHitEffect(Vector3 position)
    {
        // Without a pool the sparks are made for this one blow and destroyed after 3 seconds; with
        // one, they go back to it after the same time.
        if (mHitEffects is not { } pool)
        {
            Resources.Load<SceneObject>(HitEffect).Instantiate(position, Quaternion.Identity).Destroy(HitEffectSeconds);
            return;
        }

        pool.ReturnToPool(pool.GetPoolObject(position, Quaternion.Identity), HitEffectSeconds);
    }
}
