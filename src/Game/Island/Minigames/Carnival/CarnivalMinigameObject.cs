using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Carnival;

/// <summary>
/// The base of the carnival's stall games. Talking to one starts its game when one is ready, or offers to pay pearls to skip the
/// wait when it has been played. The game itself, its saved record and the choice of state are the subclass's.
/// </summary>
public abstract class CarnivalMinigameObject : GridSceneInteractionObject
{
    public enum State
    {
        /// <summary>Only while a subclass's <see cref="Setup"/> is deciding.</summary>
        NO_MISSION = 0,
        HAS_MISSION = 1,
        ALREADY_COMPLETED = 2,
    }

    private const float RefusalSeconds = 0.3f, PaidSkipDelay = 1.5f;

    /// <summary>Seconds a game lives from its creation.</summary>
    public int MODIFICATION_EXPIRE_TIME = CarnivalRules.DefaultRegenerationSeconds;

    protected State mState;
    protected ObjectModification? mModification;

    /// <summary>Tokens won by each win level, best first.</summary>
    protected List<int> mWinAmounts = CarnivalRules.WinAmounts();

    public State GameState => mState;

    public IReadOnlyList<int> WinAmounts => mWinAmounts;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        Setup();
        if (interactionType != InteractionType.Talk)
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        if (mState == State.ALREADY_COMPLETED)
            QueryPayToSkip(paid => SkipResult(paid, interactionType, fromCharacter));
        if (mState == State.HAS_MISSION)
            StartRoutine(DoStartGame(interactionType, fromCharacter, 0));
        else if (mState == State.NO_MISSION)
            StartRoutine(ReturnAfterDelay(RefusalSeconds));
    }

    /// <summary>Asks whether to pay to skip the wait; <paramref name="result"/> hears whether the player paid.</summary>
    public void QueryPayToSkip(Action<bool> result) => CarnivalRules.AskToSkip(this, mModification, result);

    public bool HasModificationExpired() => CarnivalRules.HasExpired(mModification);

    public int GetExpiryTimeOnModification() => CarnivalRules.SecondsLeft(mModification);

    /// <summary>A routine that opens the game after <paramref name="delay"/> seconds.</summary>
    public virtual IEnumerator DoStartGame(InteractionType interactionType, BaseCharacterMovementController? fromCharacter, float delay)
    {
        yield return Wait.Seconds(delay);
    }

    /// <summary>Brings <see cref="mState"/> and <see cref="mModification"/> up to date from the saved game.</summary>
    public virtual void Setup() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        MODIFICATION_EXPIRE_TIME = CarnivalRules.RegenerationSeconds();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Setup();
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
