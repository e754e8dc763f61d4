using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Carnival.Whackamole;

/// <summary>
/// The whack-a-mole stall. Half a minute of moles popping up out of their holes, more of them and quicker as it goes on; the share
/// hit wins three, two or one carnival tokens. One game a waiting period, which begins the moment a game starts.
/// </summary>
public sealed partial class WhackamoleMinigameObject : CarnivalMinigameObject
{
    public enum eGameState
    {
        NOT_PLAYING = 0,
        INTRO = 1,
        COUNTDOWN = 2,
        PLAYING = 3,
        TIMEUP = 4,
    }

    public const float GAME_TIME = 30, INTRO_TIME = 0.1f;
    public const float INITIAL_ACTION_SEPARATION = 3, END_ACTION_SEPARATION = 1;
    public const float INITIAL_MAX_MOLES_AT_ONCE = 1, END_MAX_MOLES_AT_ONCE = 3;
    public const float INITIAL_PERCENT_OF_ACITON_UP = 0.7f, END_PERCENT_OF_ACITON_UP = 1;
    public const float INITIAL_HOLD_TIME = 6, PERCENT_OF_TIME_TO_BE_MAXED = 0.6f;

    /// <summary>Hit shares that win gold and silver.</summary>
    public const float GoldShare = 0.85f, SilverShare = 0.5f;

    private const float CameraLift = 4, CameraBack = 0.85f, LookLift = 1, CameraSeconds = 0.7f, SettleSeconds = 1;

    public required List<WhackamoleMole> _Moles;

    private WhackamoleGameData mGameData = new();
    private eGameState mGameState;
    private float mStateTimeLeft;
    private float mTimeBetweenAction;
    private int mNumMolesHit;
    private int mTotalMolesToScoreAgainst;
    private int mTotalMoles;
    private QVResourcePool<SceneObject>? mHitEffectPool;

    /// <summary>The hit effect's particles, gathered afresh at each hit into a list kept for it.</summary>
    private readonly List<ParticleSystem> mHitParticles = [];

    /// <summary>The saved game: whether it has been played.</summary>
    public sealed class WhackamoleGameData
    {
        public bool Completed { get; set; }
    }

    public float ActionSeparation { get; set; } = INITIAL_ACTION_SEPARATION;

    public float MaxMolesAtOnce { get; set; } = INITIAL_MAX_MOLES_AT_ONCE;

    public float PercentageOfActionUp { get; set; } = 0.6f;

    public eGameState PlayState => mGameState;

    public int MolesHit => mNumMolesHit;

    public int MolesSentUp => mTotalMoles;

    public int MolesDown => mTotalMolesToScoreAgainst;

    public float TimeLeft => mStateTimeLeft;

    public bool IsCompleted => mGameData.Completed;

    /// <summary>Gold from 85 % of the moles sent up, silver from half.</summary>
    public int GetTokensForHitPercent(float hitPercent) => CarnivalRules.TokensFor(hitPercent, GoldShare, SilverShare, mWinAmounts);

    public List<string> GetWinLevelExplanations() => CarnivalRules.WinLevelExplanations();

    public override void Setup()
    {
        mState = State.NO_MISSION;
        mModification = CarnivalRules.Renew(this, MODIFICATION_EXPIRE_TIME, out var played);
        mGameData = new WhackamoleGameData { Completed = played };
        mState = played ? State.ALREADY_COMPLETED : State.HAS_MISSION;
    }

    public override IEnumerator DoStartGame(InteractionType interactionType, BaseCharacterMovementController? fromCharacter, float delay)
    {
        ScreensController.Instance.SelectScreen(ScreensController.ScreenType.WhackamoleGameScreen, ignoreCloseButton: true);
        MainMenuController.Instance.SetButtonActive(false, 0);
        mGameData.Completed = true;
        mModification = CarnivalRules.Record(this, mModification?.time_expire ?? GameStateManager.UTCTimeStamp + MODIFICATION_EXPIRE_TIME, played: true);
        yield return Wait.Seconds(delay);

        MainMenuController.Instance.SetButtonActive(false, 0);
        FrameTheStall(fromCharacter);
        yield return Wait.Seconds(SettleSeconds);

        foreach (var mole in _Moles)
            mole.Setup(this);
        WhackamoleMole.ReadyTweens(_Moles.Count);
        SetState(eGameState.INTRO);
        ActiveInteractionType = interactionType;
    }

    public void SetState(eGameState state)
    {
        mGameState = state;
        switch (state)
        {
            case eGameState.INTRO:
                (mTotalMoles, mNumMolesHit, mTotalMolesToScoreAgainst) = (0, 0, 0);
                mStateTimeLeft = INTRO_TIME;
                if (WhackamoleGameScreen.Instance.Exists)
                    WhackamoleGameScreen.Instance.ShowCountdown(StartPlaying);
                else
                    StartPlaying();
                break;
            case eGameState.PLAYING:
                BeginPlay();
                break;
            case eGameState.TIMEUP:
                foreach (var mole in _Moles)
                    mole.Reset();
                StartRoutine(ShowEndSequence(1));
                break;
        }
    }

    public override bool ProcessTap(Vector2 screenPosition, bool overButton) => false;

    protected override void OnStarted()
    {
        base.OnStarted();
        mHitEffectPool = new QVResourcePool<SceneObject>("Effects/WhackamoleHitEffect", HitEffects);
    }

    protected override void OnUpdate()
    {
        if (mGameState == eGameState.PLAYING)
            UpdateWaves(Time.Delta);
    }

    protected override void OnDestroyed()
    {
        mHitEffectPool?.Dispose();
        base.OnDestroyed();
    }

    private void StartPlaying() => SetState(eGameState.PLAYING);

    /// <summary>The difficulty holds for a while, then climbs to its peak 60 % of the way through the game.</summary>
    private void BeginPlay()
    {
        (mStateTimeLeft, mTimeBetweenAction) = (GAME_TIME, 0);
        (ActionSeparation, MaxMolesAtOnce, PercentageOfActionUp) = (INITIAL_ACTION_SEPARATION, INITIAL_MAX_MOLES_AT_ONCE, INITIAL_PERCENT_OF_ACITON_UP);
        var climb = GAME_TIME * PERCENT_OF_TIME_TO_BE_MAXED - INITIAL_HOLD_TIME;
        Harden(() => ActionSeparation, value => ActionSeparation = value, END_ACTION_SEPARATION, climb);
        Harden(() => MaxMolesAtOnce, value => MaxMolesAtOnce = value, END_MAX_MOLES_AT_ONCE, climb);
        Harden(() => PercentageOfActionUp, value => PercentageOfActionUp = value, END_PERCENT_OF_ACITON_UP, climb);
    }

    private void Harden(Func<float> get, Action<float> set, float end, float seconds) =>
        Tween.To(this, get, set, end, seconds).Delayed(INITIAL_HOLD_TIME).Eased(Ease.QuadIn);

    /// <summary>
    /// The camera stands a little behind and above the player, looking down at the holes. It looks almost straight down, so the
    /// player is taken at the middle of the cell they stand on: a step short of it would turn the whole view askew.
    /// </summary>
    private void FrameTheStall(BaseCharacterMovementController? fromCharacter)
    {
        var character = fromCharacter.Exists ? gridSceneManager.GridToWorld(gridSceneManager.CellAt(fromCharacter.Transform.Position)) : Transform.Position;
        var away = character - Transform.Position;
        var unit = away.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(away);
        var camera = BasicCameraController.Instance;
        camera.SetCameraState(BasicCameraController.CameraState.STATE_MANUAL_POSITION, false, CameraSeconds, Ease.QuadInOut);
        camera.SetManualCameraPosition(character + new Vector3(0, CameraLift, 0) - CameraBack * unit, Transform.Position + new Vector3(0, LookLift, 0));
    }
}
