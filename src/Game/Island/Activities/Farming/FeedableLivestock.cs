/*
 * Runs a farm animal's day on top of the feeding that ItemReceiverObject provides. OnStarted
 * builds the waking-hours condition and finds the BehaviourBrain, and WakeUp, a moment later,
 * hands the brain its behaviours. From then on the brain's state changes come back through
 * RefreshStateEffects, which sets whether the animal can be tapped and which sounds it makes. An
 * interaction parks the brain in a still behaviour and gives the earlier one back when it ends.
 */
using static Quillhaven.Kelpmoor.Game.Island.Play.Behaviours.BehaviourBrain;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Farming;

/// <summary>
/// A farm animal, fed like any receiver for what it gives back. It wanders by day and sleeps at night, from eight in the evening
/// until six, or until two while the livestock are kept up late.
/// </summary>
public sealed class FeedableLivestock : ItemReceiverObject
{
    private const int LivestockBadge = 2, MorningHour = 6, EveningHour = 20, LateHour = 2;
    private const float AnimalPace = 0.5f, StartDelay = 0.1f, FedWait = 4;

    public float _BadgeYOffsetStart = 1;
    public List<AudioClip> IdleSounds = [], FeedSounds = [], SleepSounds = [];
    public QVAudioSourceController? mAudioController;
    public float PlaySoundInterval = 5;

    private DialogueCondition mAwakeCondition = new();
    private BehaviourBrain? mBehaviourBrain;
    private bool mLateNightAwake;

    /// <summary>
    /// Without a brain, or before OnStarted has looked for one, the animal counts as awake.
    /// </summary>
    public bool IsAsleep => mBehaviourBrain.Exists && mBehaviourBrain.ActiveBehaviourType == BehaviourType.Sleeping;

    /// <summary>The hours of the day, as start and end, in which an animal is up.</summary>
    public static int[] AwakeHours(bool lateNight) => [MorningHour, lateNight ? LateHour : EveningHour];

    public void RefreshBehaviour()
    {
        // Rebuilt first because the mandate may have begun or ended since the last time, and the
        // test below must use the current hours.
        BuildAwakeCondition();
        if (!mBehaviourBrain.Exists)
            return;

        mBehaviourBrain.SetTemporaryBehaviour(DialogueManager.TestDialogueCondition(mAwakeCondition) ? BehaviourType.Wandering : BehaviourType.Sleeping);
        RefreshStateEffects();
    }

    public override void ProcessProperties()
    {
        if (GetComponent<CharacterBuilder>() is { Exists: true } builder)
            builder.ProcessProperties(this);
        if (GetComponent<BehaviourBrain>() is { Exists: true } brain)
            brain.ProcessProperties(this);
    }

    public override void DisplayForEditor()
    {
        if (GetComponent<CharacterBuilder>() is { Exists: true } builder)
            builder.BuildCharacter();
    }

    public override void SetInteractionProgressState(InteractionProgressState state, BaseCharacterMovementController? character)
    {
        // A repeated state goes straight to the base, so that the brain's behaviour is not stored
        // or restored twice for one interaction.
        if (state == GetInteractionProgressState() || !mBehaviourBrain.Exists)
        {
            base.SetInteractionProgressState(state, character);
            return;
        }

        switch (state)
        {
            case InteractionProgressState.PlottingPath:
                // Stored only on leaving Idle. A new path plotted in the middle of an interaction
                // would otherwise store the temporary Stationary behaviour over the one to go back
                // to.
                if (GetInteractionProgressState() == InteractionProgressState.Idle)
                    mBehaviourBrain.StoreState();
                mBehaviourBrain.SetTemporaryBehaviour(BehaviourType.Stationary);
                break;
            case InteractionProgressState.Interacting:
                mBehaviourBrain.SetTemporaryBehaviour(BehaviourType.Conversation);
                break;
            case InteractionProgressState.Idle:
                mBehaviourBrain.RestoreState();
                SetRandomSound(IdleSounds);
                break;
        }

        // Called after the switch, whose test for Idle needs the state that the animal is leaving.
        base.SetInteractionProgressState(state, character);
    }

    /// <summary>A cell two away at the animal's own height, tried in front, to the sides and behind.</summary>
    public override GridPoint GetInteractionPosition(InteractionType interactionType)
    {
        // The options of an earlier call are dropped first, since the animal may have wandered
        // since then.
        ActiveTargetOptions.Clear();
        var here = gridSceneManager.currentMapSource.GetTile(gridX, gridY).height;
        // For an animal at (10, 10) the cells are (10, 8), (12, 10), (8, 10) and (10, 12). One at
        // another height is not offered.
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(0, -2), (2, 0), (-2, 0), (0, 2)])
        {
            if (gridSceneManager.currentMapSource.GetTile(gridX + x, gridY + y).height == here)
                AddSideOption(gridX + x, gridY + y);
        }

        // With no reachable option the answer is still a cell, the one two in front, though it may
        // have failed the height test.
        return FirstReachableOption() is { } option ? new GridPoint(option.gridX, option.gridY) : new GridPoint(gridX, gridY - 2);
    }

    public override void ShowPowerBadgeActiveIfNecessary()
    {
        if (PowerBadgeManager.Instance.GetLevel(PowerBadgeManager.PowerBadgeType.CharacterAccessory, LivestockBadge) > 0)
        {
            PowerBadgeActivated.ShowInGamePowerBadgeActivated(
                PowerBadgeManager.PowerBadgeType.CharacterAccessory, LivestockBadge, Transform.Position + Vector3.Up * _BadgeYOffsetStart);
        }
    }

    public override float ShowItemReceiveSuccess()
    {
        if (GetComponentInChildren<BaseCharacterMovementController>() is { Exists: true } animal)
            animal.PlayCharacterAction(BaseCharacterMovementController.CharacterAction.FedSuccess);
        // Played once and at once, where the idle and sleeping sounds wait for their intervals.
        if (mAudioController.Exists && FeedSounds.Count > 0)
            mAudioController.SetSound(Rng.Pick(FeedSounds), playImmediately: true, loop: false, atIntervals: false, 0);
        return FedWait;
    }

    /// <summary>Seconds, cut by the crew's livestock badge and rounded half to even.</summary>
    public override int GetSpawningDelay() => ReducedDelay(SpawnDelay, PowerBadgeManager.Instance.GetReductionForPowerBadge(PowerBadgeManager.PowerBadgeType.CharacterAccessory, LivestockBadge));

    /// <summary>
    /// A reduction is a fraction of the delay: 100 seconds at 0.25 gives 75. Halves go to the even
    /// number, so 30 seconds at 0.25 is 22.5 and gives 22, while 10 seconds is 7.5 and gives 8.
    /// </summary>
    public static int ReducedDelay(int seconds, float reduction) => (int)MathF.Round(seconds - reduction * seconds, MidpointRounding.ToEven);

    protected override void OnStarted()
    {
        base.OnStarted();
        // Must run before WakeUp, which puts this condition in the brain's list.
        BuildAwakeCondition();
        mBehaviourBrain = GetComponent<BehaviourBrain>();
        Invoke(WakeUp, StartDelay);
    }

    private void WakeUp()
    {
        if (GetComponentInChildren<BaseCharacterMovementController>() is { Exists: true } animal)
            animal.SetMoveRate(AnimalPace);
        if (mBehaviourBrain.Exists)
        {
            mBehaviourBrain.WanderSpeed = AnimalPace;
            // Sleeping carries no condition, while wandering is tied to the waking hours.
            mBehaviourBrain.SetBehaviourList(
            [
                new BehaviourDefinition { BehaviourType = (int)BehaviourType.Sleeping },
                new BehaviourDefinition { BehaviourType = (int)BehaviourType.Wandering, BehaviourConditions = [mAwakeCondition] },
            ]);
            // Set before Initialise, so that a behaviour chosen there can already reach the
            // effects.
            mBehaviourBrain.SetStateChangedDelegate(_ => RefreshStateEffects());
            mBehaviourBrain.Initialise();
        }

        RefreshStateEffects();
    }

    private void BuildAwakeCondition()
    {
        // The hours are 6 to 20, or 6 to 2 under the mandate; an end smaller than the start means
        // a span that runs past midnight.
        mLateNightAwake = MandateDataManager.Instance.TestMandateActive(FarmPlotObjectBehaviour.MandateCollection, MandateDataManager.MandateType.LateLivestock);
        mAwakeCondition = new DialogueCondition
        {
            Condition = (int)ConditionType.CtTimeRange,
            Comparison = (int)ConditionComparison.GreaterThan,
            ConditionIntData = AwakeHours(mLateNightAwake),
        };
    }

    /// <summary>Asleep, it cannot be tapped and it snores; awake, it is about and makes its noises now and then.</summary>
    private void RefreshStateEffects()
    {
        // Both tests are needed: an animal that is awake but already being walked to or fed must
        // not take another tap.
        SetTappable(!IsAsleep && GetInteractionProgressState() == InteractionProgressState.Idle);
        SetRandomSound(IsAsleep ? SleepSounds : IdleSounds);
    }

    private void SetRandomSound(List<AudioClip> sounds)
    {
        // An empty list changes nothing, so the sound set before it stays.
        if (mAudioController.Exists && sounds.Count > 0)
            mAudioController.SetSound(Rng.Pick(sounds), playImmediately: false, loop: false, atIntervals: true, PlaySoundInterval);
    }
}
