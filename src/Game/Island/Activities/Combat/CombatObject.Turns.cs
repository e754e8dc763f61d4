/*
 * Runs the turns as a small state machine around ActiveCombatState and one shared countdown.
 * BeginExchanges picks an attack and starts the first wait; UpdateTurn counts it down and shows a
 * marker. The turn then ends either through a gesture callback or through UpdateTurn when time
 * runs out. Both ways move the state on to an animation and start its sequence, so whichever comes
 * first shuts out the other.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Combat;

// The exchange of blows: a wait, a target to answer, and the blow that follows.
public partial class CombatObject
{
    /// <summary>The drag that each attack asks for, in screen axes.</summary>
    public static Vector2 StrikeDirection(AttackType attack) => attack switch
    {
        AttackType.AttackLR => new(1, 0),
        AttackType.AttackOverhead => new(0, -1),
        AttackType.AttackRL => new(-1, 0),
        _ => new(0, 1),
    };

    /// <summary>
    /// Rolls a number and casts it to AttackType, so it relies on that enum's four members running
    /// from 0 to 3. With practice hints on, a roll of 1 (overhead) becomes AttackLR, which then
    /// covers two of the four rolls.
    /// </summary>
    public void ChooseNextRandomAttackType()
    {
        var attack = (AttackType)Rng.Range(0, 4);
        mActiveAttackType = mTutorialModeActive && attack == AttackType.AttackOverhead ? AttackType.AttackLR : attack;
    }

    public void StrikeGestureComplete(CombatUIObject.GestureResult result)
    {
        // Drops a result that arrives after the turn was answered or timed out, so one marker
        // cannot start two sequences.
        if (ActiveCombatState != CombatState.StrikeMarkerDisplayed)
            return;

        // Anything but SuccessCritical counts as a plain hit. The misses come from the timeout in
        // UpdateTurn, not from here.
        var hit = result == CombatUIObject.GestureResult.SuccessCritical ? HitState.Critical : HitState.Hit;
        PlatformUtils.Vibrate(hit == HitState.Critical ? PlatformUtils.VibrateType.HeavyImpact : PlatformUtils.VibrateType.MediumImpact);
        // The state changes before the routine starts, so a state set by the sequence itself is
        // not overwritten.
        ActiveCombatState = CombatState.PlayingHitAnimation;
        StartRoutine(PlayHitSequence(hit));
        HideStrikeGesture(hit);
        HideTutorial();
    }

    /// <summary>
    /// The block's counterpart of StrikeGestureComplete, with the same guard. A critical block
    /// buzzes no harder than a plain one.
    /// </summary>
    public void DefendGestureComplete(CombatUIObject.GestureResult result)
    {
        if (ActiveCombatState != CombatState.DefendMarkerDisplayed)
            return;

        var block = result == CombatUIObject.GestureResult.SuccessCritical ? HitState.Critical : HitState.Hit;
        PlatformUtils.Vibrate(PlatformUtils.VibrateType.MediumImpact);
        HideDefendGesture(block);
        ActiveCombatState = CombatState.PlayingDefendAnimation;
        StartRoutine(PlayDefendSequence(block));
        HideTutorial();
    }

    /// <summary>The arena has grown: the first wait begins, or a fight without a fighter only frightens.</summary>
    protected void BeginExchanges()
    {
        if (!mIsCombatEngage)
        {
            ActiveCombatState = CombatState.PlayingScareAnimation;
            StartRoutine(ScareOffFromCloseCombatSequence());
            return;
        }

        // The attack is settled before the wait, because ShowNextStrike reads it when the wait
        // ends.
        ChooseNextRandomAttackType();
        ActiveCombatState = CombatState.StrikeWaitCountdown;
        mWaitCountdown = Rng.Range(StrikeWaitMinCountdown, StrikeWaitMaxCountdown);
    }

    private void UpdateTurn(float elapsed)
    {
        // In other states the countdown stands still and the crew member is not turned.
        if (ActiveCombatState is not (CombatState.StrikeWaitCountdown or CombatState.StrikeMarkerDisplayed
            or CombatState.DefendWaitCountdown or CombatState.DefendMarkerDisplayed))
            return;

        ActiveCombatCharacter?.TurnToFaceGlobal(Transform.Position);
        // With practice hints on, only the waits are timed. A marker then stays up until the
        // player answers it, because the test below stops before it subtracts any time.
        var timing = ActiveCombatState is CombatState.StrikeWaitCountdown or CombatState.DefendWaitCountdown || !mTutorialModeActive;
        if (!timing || (mWaitCountdown -= elapsed) > 0)
            return;

        switch (ActiveCombatState)
        {
            case CombatState.StrikeWaitCountdown:
                ShowNextStrike();
                break;
            case CombatState.StrikeMarkerDisplayed:
                // The controller is told first, then the marker shrinks under a miss bubble, and
                // the sequence plays with Miss so the exchange still goes on.
                mCombatSwipeMarkerController?.TimedOut();
                HideStrikeGesture(HitState.Miss);
                ActiveCombatState = CombatState.PlayingHitAnimation;
                StartRoutine(PlayHitSequence(HitState.Miss));
                break;
            case CombatState.DefendWaitCountdown:
                ShowNextDefend();
                break;
            case CombatState.DefendMarkerDisplayed:
                mCombatDefendMarkerController?.TimedOut();
                HideDefendGesture(HitState.Miss);
                ActiveCombatState = CombatState.PlayingDefendAnimation;
                StartRoutine(PlayDefendSequence(HitState.Miss));
                break;
        }
    }

    private void ShowNextStrike()
    {
        ActiveCombatState = CombatState.StrikeMarkerDisplayed;
        // The same limit goes to the countdown and to the marker, so both run out together: by
        // default 2 seconds, with the first 0.75 given as the critical limit.
        mWaitCountdown = SUCCESSFUL_STRIKE_LIMIT;
        PlaceStrikeTarget(mActiveAttackType);
        mCombatSwipeMarkerController?.DisplayWithTimeLimit(CRITICAL_STRIKE_LIMIT, SUCCESSFUL_STRIKE_LIMIT, StrikeDirection(mActiveAttackType));
        if (mCombatSwipeMarker.Exists)
            ShowTutorial(mCombatSwipeMarker, "ui/combat_attack_tutorial", 30);
    }

    /// <summary>
    /// Uses the attack already in mActiveAttackType and rolls no new one.
    /// </summary>
    private void ShowNextDefend()
    {
        ActiveCombatState = CombatState.DefendMarkerDisplayed;
        mWaitCountdown = SUCCESSFUL_DEFEND_LIMIT;
        PlaceDefendTarget(mActiveAttackType);
        // A block is a press, so no drag direction is given.
        mCombatDefendMarkerController?.DisplayWithTimeLimit(CRITICAL_DEFEND_LIMIT, SUCCESSFUL_DEFEND_LIMIT, Vector2.Zero);
        if (mCombatDefendMarker.Exists)
            ShowTutorial(mCombatDefendMarker, "ui/combat_defend_tutorial", 50);
    }
}
