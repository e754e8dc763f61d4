using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Carnival;

/// <summary>
/// The carnival's sparring booth: a bout with a fighter who never falls, on the same stage as any fight. The crew member's own hit
/// points are spared, and the damage dealt wins three, two or one tokens. One bout a waiting period, which pearls can skip.
/// </summary>
public sealed class CarnivalCombatObject : CombatObject
{
    /// <summary>Shares of the fighter's hit points dealt that win gold and silver.</summary>
    public const float GoldShare = 1, SilverShare = 0.5f;

    private const float RefusalSeconds = 0.3f, PaidSkipDelay = 1.5f, ReturnSeconds = 0.1f, WonEndDelay = 1;

    /// <summary>Seconds a bout lives from its creation.</summary>
    public int MODIFICATION_EXPIRE_TIME = CarnivalRules.DefaultRegenerationSeconds;

    private CarnivalMinigameObject.State mState;
    private ObjectModification? mModification;
    private CarnivalCombatGameData mGameData = new();
    private int mDamageDone;
    private readonly List<int> mWinAmounts = CarnivalRules.WinAmounts();

    /// <summary>The saved bout: whether it has been fought.</summary>
    public sealed class CarnivalCombatGameData
    {
        public bool Completed { get; set; }
    }

    public CarnivalMinigameObject.State GameState => mState;

    public int DamageDone => mDamageDone;

    public int GetTokensForDamagePercent(float damagePercent) => CarnivalRules.TokensFor(damagePercent, GoldShare, SilverShare, mWinAmounts);

    public List<string> GetWinLevelExplanations() => CarnivalRules.WinLevelExplanations();

    public bool HasModificationExpired() => CarnivalRules.HasExpired(mModification);

    public int GetExpiryTimeOnModification() => CarnivalRules.SecondsLeft(mModification);

    public void Setup()
    {
        mState = CarnivalMinigameObject.State.NO_MISSION;
        mModification = CarnivalRules.Renew(this, MODIFICATION_EXPIRE_TIME, out var played);
        mGameData = new CarnivalCombatGameData { Completed = played };
        mState = played ? CarnivalMinigameObject.State.ALREADY_COMPLETED : CarnivalMinigameObject.State.HAS_MISSION;
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        Setup();
        Debug.Log("DO INTERACTION");
        if (interactionType != InteractionType.Combat)
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        if (mState == CarnivalMinigameObject.State.ALREADY_COMPLETED)
            QueryPayToSkip(paid => SkipResult(paid, interactionType, fromCharacter));
        if (mState == CarnivalMinigameObject.State.HAS_MISSION)
            StartRoutine(DoStartGame(interactionType, fromCharacter, 0));
    }

    public void QueryPayToSkip(Action<bool> result)
    {
        Debug.Log("ALREADY COMPLETE - PAY TO SKIP");
        CarnivalRules.AskToSkip(this, mModification, result);
    }

    /// <summary>The bout counts as fought from its first moment, so that walking away from it still uses it up.</summary>
    public IEnumerator DoStartGame(InteractionType interactionType, BaseCharacterMovementController? fromCharacter, float delay)
    {
        ActiveCombatCharacter = fromCharacter;
        mGameData.Completed = true;
        mModification = CarnivalRules.Record(this, mModification?.time_expire ?? GameStateManager.UTCTimeStamp + MODIFICATION_EXPIRE_TIME, played: true);
        HitPoints = MaxHitPoints;
        mTrainingPlayerHitPoints = MaxPlayerHitPoints;
        yield return Wait.Seconds(delay);

        MainMenuController.Instance.SetButtonActive(false, 0);
        ActiveInteractionType = interactionType;
        OwnCombatCharacter = GetComponentInChildren<BaseCharacterMovementController>();
        if (fromCharacter is { } crew)
            OwnCombatCharacter?.TurnToFaceGlobal(crew.Transform.Position);
        CheckInitialise();
        mDamageDone = 0;
        ActiveCombatState = CombatState.PlayingIntroDialogue;
        StartCombat();
    }

    public override void HitByPlayer(int hitStrength) => mDamageDone += hitStrength;

    /// <summary>The fighter never falls, and nothing of the bout is recorded against it.</summary>
    public override void ProcessDefeat() => (HitPoints, ActiveCombatState) = (MaxHitPoints, CombatState.Idle);

    public override void CombatExitSequenceComplete()
    {
        SendTransactionsQueue();
        StartRoutine(ShowEndSequence(WonEndDelay));
    }

    public override void LostSequenceComplete()
    {
        SendTransactionsQueue();
        StartRoutine(ShowEndSequence(0));
    }

    /// <summary>The prize is by the share of the fighter's hit points dealt, won or lost.</summary>
    public IEnumerator ShowEndSequence(float delay)
    {
        yield return Wait.Seconds(delay);

        var share = (float)mDamageDone / MaxHitPoints;
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.CarnivalGameWinScreen, ignoreCloseButton: true, preShowAction: screen =>
            ((CarnivalGameWinScreen)screen).ShowCongratulations(GetTokensForDamagePercent(share), mWinAmounts, GetWinLevelExplanations(), PrizeTaken));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        MODIFICATION_EXPIRE_TIME = CarnivalRules.RegenerationSeconds();
    }

    protected override void OnStarted()
    {
        mEnableCollider = true;
        base.OnStarted();
        HitPoints = MaxHitPoints;
        (mDropItemEnabled, mScareOffOnDefeat, mApplyDamageToCharacter, mCanDie) = (false, false, false, false);
        Setup();
    }

    private void PrizeTaken()
    {
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen, ignoreCloseButton: true);
        SaveDataManager.Instance.IncrementEventKey("carnival_challenge_combat");
        StartRoutine(ReturnAfterDelay(ReturnSeconds));
    }

    private void SkipResult(bool paid, InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        if (!paid)
        {
            StartRoutine(ReturnAfterDelay(RefusalSeconds));
            return;
        }

        CarnivalRules.Forget(this, ref mModification);
        Setup();
        StartRoutine(DoStartGame(interactionType, fromCharacter, PaidSkipDelay));
    }
}
