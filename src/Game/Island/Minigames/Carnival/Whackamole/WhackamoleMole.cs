namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Carnival.Whackamole;

/// <summary>One mole of the whack-a-mole stall: it pops up out of its hole for a while, and ducks back when it is hit or the time is up.</summary>
public sealed class WhackamoleMole : Component
{
    /// <summary>Units it rises.</summary>
    public const float RISE_AMOUNT = 0.3f;

    /// <summary>Seconds to rise or sink.</summary>
    public const float MOVE_TIME = 0.25f;

    private const float WindowShare = 0.95f, SinkAllowance = 0.5f, FullSpin = 360;

    private Vector3 mInitialPosition;
    private Quaternion mInitialRotation;
    private bool mCanHit;
    private bool mIsMoving;
    private WhackamoleMinigameObject? mWhackamoleGame;

    /// <summary>Made with the mole, since every hit and every reset hands it to the sinking tween.</summary>
    private readonly Action mSettled;

    /// <summary>Made with the mole, and called when the mole's time up is over.</summary>
    private readonly Action mTimeIsUp;

    private float mTimeUp;

    public WhackamoleMole() => (mSettled, mTimeIsUp) = (Settled, TimeIsUp);

    public bool CanHit
    {
        get => mCanHit;
        set => mCanHit = value;
    }

    public bool IsMoving => mIsMoving;

    public void Setup(WhackamoleMinigameObject game) => mWhackamoleGame = game;

    /// <summary>Each mole rises or sinks, and spins when hit, by tweens readied before the game, as its intro plays.</summary>
    public static void ReadyTweens(int moles)
    {
        Tween.Reserve<Transform, Vector3>(2 * moles);
        Tween.Reserve<WhackamoleMole, float>(0);
    }

    /// <summary>Times a mole's stay so that it fits a wave: <paramref name="percentUp"/> of the window up, the rest split before and after.</summary>
    public static (float Delay, float TimeUp) Timing(float actionWindow, float percentUp)
    {
        var window = actionWindow * WindowShare;
        var up = window * percentUp;
        var rest = window - up - SinkAllowance;
        return rest < 0 ? (0, up + rest) : (rest * 0.5f, up);
    }

    /// <summary>Sends the mole up for a wave of <paramref name="actionWindow"/> seconds. A mole already moving starts over.</summary>
    public void Trigger(float actionWindow, float percentUp)
    {
        StopMoving();
        Transform.LocalRotation = mInitialRotation;
        (mCanHit, mIsMoving) = (false, true);
        var (delay, timeUp) = Timing(actionWindow, percentUp);
        mTimeUp = timeUp;
        Transform.TweenLocalPosition(mInitialPosition + new Vector3(0, RISE_AMOUNT, 0), MOVE_TIME).Delayed(delay).Eased(Ease.QuadOut)
            .OnComplete(this, static mole => mole.CameUp());
    }

    /// <returns>Whether the mole was up to be hit; a hit one spins back down.</returns>
    public bool Hit()
    {
        if (!mCanHit)
            return false;

        mCanHit = false;
        StopMoving();
        mIsMoving = true;
        Sink().OnComplete(mSettled);
        Transform.TweenLocalEulerAngles(Transform.LocalEulerAngles + new Vector3(0, FullSpin, 0), MOVE_TIME).Eased(Ease.QuadOut);
        return true;
    }

    /// <summary>Puts a moving mole back in its hole, out of reach; one at rest is left alone.</summary>
    public void Reset()
    {
        if (!mIsMoving)
            return;

        mCanHit = false;
        StopMoving();
        Sink().OnComplete(mSettled);
    }

    protected override void OnStarted()
    {
        (mInitialPosition, mInitialRotation) = (Transform.LocalPosition, Transform.LocalRotation);
        (mCanHit, mIsMoving) = (false, false);
    }

    /// <summary>Up for its time, to be hit; a pop-up is a tween and a timed call, so that a wave of moles allocates nothing.</summary>
    private void CameUp()
    {
        mCanHit = true;
        Invoke(mTimeIsUp, mTimeUp);
    }

    private void TimeIsUp()
    {
        mWhackamoleGame?.MoleMissed();
        mCanHit = false;
        Sink().OnComplete(mSettled);
    }

    private Tween Sink() => Transform.TweenLocalPosition(mInitialPosition, MOVE_TIME).Eased(Ease.QuadOut);

    private void Settled() => mIsMoving = false;

    private void StopMoving()
    {
        CancelInvoke();
        Tween.StopAll(Transform);
    }
}
