using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Carnival.Whackamole;

// The waves of moles, the mallet's blows, and the prize at the end.
public sealed partial class WhackamoleMinigameObject
{
    private const float EffectSeconds = 3, ReturnSeconds = 0.1f;

    /// <summary>
    /// As many hit effects as can be playing at once: the fullest waves, at their quickest, for as long as an effect plays; so that
    /// a quick player's hit never makes one in play.
    /// </summary>
    private const int HitEffects = (int)(EffectSeconds / END_ACTION_SEPARATION + 1) * (int)END_MAX_MOLES_AT_ONCE;

    private readonly List<WhackamoleMole> mResting = [], mMoving = [];

    /// <summary>How many moles a wave sends up: between one and the most at once, the halves rounded to even.</summary>
    public static int WaveSize(float draw, float maxMolesAtOnce) => (int)MathF.Round(Scalar.LerpUnclamped(1, maxMolesAtOnce, draw), MidpointRounding.ToEven);

    /// <summary>Every touch is taken; only a mole that is up can be hit.</summary>
    public override bool ProcessTouchStart(Vector2 screenPosition)
    {
        var ray = BasicCameraController.Instance.MainCamera.ScreenPointToRay(screenPosition);
        if (Physics.Raycast(ray, out var hit) && hit.SceneObject.GetComponent<WhackamoleMole>() is { } mole && mole.Hit())
        {
            mNumMolesHit++;
            mTotalMolesToScoreAgainst++;
            Score();
            HitMole(mole);
        }

        return true;
    }

    public void HitMole(WhackamoleMole mole)
    {
        if (mHitEffectPool is { } pool)
        {
            var effect = pool.GetPoolObject(mole.Transform.Position + mole.Transform.Up * WhackamoleMole.RISE_AMOUNT, Quaternion.Identity);
            effect.CollectComponentsInChildren(mHitParticles);
            foreach (var particles in mHitParticles)
                particles.Play();
            mHitParticles.Clear();
            pool.ReturnToPool(effect, EffectSeconds);
        }

        MusicManager.PlaySoundResource("GenericReward1");
        PlatformUtils.Vibrate(PlatformUtils.VibrateType.HeavyImpact);
    }

    public void MoleMissed()
    {
        mTotalMolesToScoreAgainst++;
        Score();
    }

    /// <summary>The share hit is of the moles sent up, so those still on their way when time runs out count as missed.</summary>
    public IEnumerator ShowEndSequence(float delay)
    {
        yield return Wait.Seconds(delay);

        var share = mTotalMoles > 0 ? (float)mNumMolesHit / mTotalMoles : 0;
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.CarnivalGameWinScreen, ignoreCloseButton: true, preShowAction: screen =>
            ((CarnivalGameWinScreen)screen).ShowCongratulations(GetTokensForHitPercent(share), mWinAmounts, GetWinLevelExplanations(), PrizeTaken));
    }

    private void PrizeTaken()
    {
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.GameScreen, ignoreCloseButton: true);
        SaveDataManager.Instance.IncrementEventKey("carnival_challenge_whack");
        StartRoutine(ReturnAfterDelay(ReturnSeconds));
    }

    private void Score()
    {
        if (WhackamoleGameScreen.Instance.Exists)
            WhackamoleGameScreen.Instance.SetScoring(mNumMolesHit, mTotalMoles);
    }

    private void UpdateWaves(float deltaTime)
    {
        mStateTimeLeft -= deltaTime;
        if (mStateTimeLeft <= 0)
        {
            SetState(eGameState.TIMEUP);
            return;
        }

        mTimeBetweenAction -= deltaTime;
        if (mTimeBetweenAction > 0 || mStateTimeLeft <= ActionSeparation)
            return;

        mTimeBetweenAction = ActionSeparation;
        var wave = WaveSize(Rng.Value, MaxMolesAtOnce);
        mTotalMoles += wave;
        SendUp(wave);
    }

    /// <summary>Resting moles go first; only when none is resting does a moving one start over.</summary>
    private void SendUp(int wave)
    {
        if (_Moles.Count == 0)
            return;

        mResting.Clear();
        mMoving.Clear();
        foreach (var mole in _Moles)
            (mole.IsMoving ? mMoving : mResting).Add(mole);

        for (var sent = 0; sent < wave; sent++)
        {
            var from = mResting.Count > 0 ? mResting : mMoving;
            if (from.Count == 0)
                return;

            var index = Rng.Range(0, from.Count);
            from[index].Trigger(mTimeBetweenAction, PercentageOfActionUp);
            from.RemoveAt(index);
        }
    }
}
