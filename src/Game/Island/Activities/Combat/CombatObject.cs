/*
 * Holds a fight's settings, its shared state and its hooks into the object's life. OnStarted
 * prepares the stage and signs up with the party and highlight controllers, and OnDestroyed undoes
 * those sign-ups. In between, OnUpdate puts away old bubbles and drives the turns, while
 * OnLateUpdate looks after the camera and footprints. Subclasses change a fight by setting the
 * protected flags and overriding the virtual members.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Combat;

/// <summary>
/// A creature the party can fight: a duel between one crew member and the object's own character, in which the player strikes by
/// dragging across a target and blocks by pressing one, until one side has no hit points left.
/// </summary>
public partial class CombatObject : GridSceneInteractionObject
{
    /// <summary>Pearls to heal a stunned crew member.</summary>
    public const int HEAL_COST = HitPointRules.HealPrice;

    public const int CombatLayer = 19;

    private const int MonsterRespawnBadge = (int)CharacterAccessoriesManager.CharacterAccessoryPowerTagType.MonsterRespawnTimeReduction;

    /// <summary>
    /// UpdateTurn acts in just four of these: the two waits and the two displayed markers. The
    /// gesture callbacks each accept one marker state.
    /// </summary>
    public enum CombatState
    {
        Idle,
        PlayingIntroDialogue,
        PlayingOutroDialogue,
        StrikeWaitCountdown,
        StrikeMarkerDisplayed,
        PlayingHitAnimation,
        DefendWaitCountdown,
        DefendMarkerDisplayed,
        PlayingDefendAnimation,
        ShowingPopup,
        Defeated,
        StrikeGestureActive,
        StrikeGestureFail,
        DefendGestureActive,
        DefendGestureFail,
        PlayingScareAnimation,
        CombatStarting,
    }

    /// <summary>
    /// Grades strikes and blocks alike; for a block, Hit means blocked and Miss means the blow was
    /// not stopped in time.
    /// </summary>
    public enum HitState
    {
        Miss,
        Hit,
        Critical,
    }

    /// <summary>
    /// The order matters: the random choice casts a number from 0 to 3 to this type. The switches
    /// over it treat AttackStab as their default arm, so a new member would be placed and swiped
    /// like a stab.
    /// </summary>
    public enum AttackType
    {
        AttackLR,
        AttackOverhead,
        AttackRL,
        AttackStab,
    }

    public AudioClip? SmallHitAudioClip;
    public AudioClip? CriticalHitAudioClip;
    public bool ScareOffCrew;
    public int MaxHitPoints = 4;
    public int CriticalHitStrength = 2;
    public int NormalHitStrength = 1;
    public int CriticalDefendHitStrength = 2;
    public int DefendHitStrength = 1;
    public Vector3 EffectsOffset = new(0, 1, 0);
    public float SCARE_DISTANCE = 5;
    /// <summary>
    /// Bounds in seconds for the random pause before a strike target appears.
    /// </summary>
    public float StrikeWaitMinCountdown = 1, StrikeWaitMaxCountdown = 3;
    public float DefendWaitMinCountdown = 1, DefendWaitMaxCountdown = 3;
    public bool mTrainingBot;
    public bool mCanDie = true;
    public bool mEnableCollider;
    public bool mDropItemEnabled = true;
    public bool mDropCoinAllowed;
    /// <summary>
    /// The strike and block limits are in seconds from the moment the marker appears. The critical
    /// one should stay below the successful one, which also ends the turn.
    /// </summary>
    public float CRITICAL_STRIKE_LIMIT = 0.75f;
    public float SUCCESSFUL_STRIKE_LIMIT = 2;
    public float CRITICAL_DEFEND_LIMIT = 0.75f;
    public float SUCCESSFUL_DEFEND_LIMIT = 2;
    public bool ScareFromCloseCombat;
    /// <summary>
    /// Reported as the player's hit points in fights that spare the crew member.
    /// </summary>
    public int mTrainingPlayerHitPoints = 6;

    /// <summary>
    /// OnStarted sets this to true, so a subclass that wants it false must assign it after calling
    /// base.OnStarted.
    /// </summary>
    protected bool mScareOffOnDefeat = true;
    protected bool mApplyDamageToCharacter = true;
    /// <summary>
    /// When false, BeginExchanges skips the turns and plays the scare sequence, and the crew member
    /// gets no sword trail.
    /// </summary>
    protected bool mIsCombatEngage = true;
    protected List<SaveTransaction> mDialogSaveTransactions = [];

    private DialogueData? mSourceDialogueData;
    private DialogueTarget? mDialogueTarget;
    private bool mTutorialModeActive;
    private AttackType mActiveAttackType;
    /// <summary>
    /// Seconds left in the current wait or on the current marker. Each new phase overwrites it.
    /// </summary>
    private float mWaitCountdown;

    public int HitPoints { get; protected set; }

    public bool Initialised { get; private set; }

    public CombatState ActiveCombatState { get; protected set; }

    public AttackType ActiveAttackType => mActiveAttackType;

    public BaseCharacterMovementController? ActiveCombatCharacter { get; protected set; }

    public BaseCharacterMovementController? OwnCombatCharacter { get; protected set; }

    public bool IsTrainingBot => mTrainingBot;

    /// <summary>Half the distance between the two fighters on the stage.</summary>
    public virtual float CharacterDistanceFromCombarCenter => 0.75f;

    /// <summary>The crew member's hit points, or the practice counter for a fight that spares them.</summary>
    public int PlayerHitPoints => UsesPracticeCounter
        ? mTrainingPlayerHitPoints
        : (int)MathF.Floor(ActiveCombatCharacter?.CharData?.hitpoints ?? 0);

    /// <summary>
    /// Drops any fraction and gives 0 without a fighter. Unlike PlayerHitPoints, it ignores the
    /// practice counter.
    /// </summary>
    public int MaxPlayerHitPoints => (int)(ActiveCombatCharacter?.CharData?.max_hitpoints ?? 0);

    /// <summary>
    /// Either flag is enough: a training bot, or a fight told not to harm the character.
    /// </summary>
    private bool UsesPracticeCounter => mTrainingBot || !mApplyDamageToCharacter;

    private MonsterBuilder? Builder => GetComponent<MonsterBuilder>();

    public MonsterDefinition? Monster => Builder?.GetMonsterDefinition();

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        GetComponent<MonsterBuilder>()?.ProcessProperties(this);
        GetComponent<CharacterBuilder>()?.ProcessProperties(this);
        GetComponent<BehaviourBrain>()?.ProcessProperties(this);
        // Passing the current value as the default keeps the field's setting when the property is
        // absent.
        mTrainingBot = GetBoolProperty("training_bot", mTrainingBot);
    }

    public override void ResetForRestart()
    {
        base.ResetForRestart();
        TearDownStageAtOnce();
    }

    public override void DisplayForEditor()
    {
        if (GetComponent<CharacterBuilder>() is { } body)
            body.CreateCharacter();
        Builder?.DisplayForEditor();
    }

    public override bool ProcessTap(Vector2 screenPosition, bool overButton) => false;

    public override bool ProcessTouchStart(Vector2 screenPosition) => true;

    /// <summary>
    /// Empty, and without a call to the base, so a drag during a fight has no effect through this
    /// object.
    /// </summary>
    public override void ProcessTouchMove(Vector2 movedBy, Vector2 screenPosition) { }

    public override void ProcessTouchEnd(Vector2 screenPosition, Vector2 totalMoved) { }

    public override float GetRegenerationReductionForPowerBadge() =>
        PowerBadgeManager.Instance.GetReductionForPowerBadge(PowerBadgeManager.PowerBadgeType.CharacterAccessory, MonsterRespawnBadge);

    /// <summary>Told the damage of every strike of the player's, before it is taken.</summary>
    public virtual void HitByPlayer(int hitStrength) { }

    /// <summary>The effect played as the player's blow lands.</summary>
    protected virtual string HurtSound => "Dark_Gnome_Hurt";

    /// <summary>Whether the glow's looks were told that this fight may be had: see <see cref="InteractionHilightController.ReadyForFight"/>.</summary>
    private bool mReadiedForFight;

    protected override void OnStarted()
    {
        RegenerationTime = (int)GlobalSettingsManager.Instance.GetGlobalSetting("regen_monster");
        mScareOffOnDefeat = true;
        base.OnStarted();
        PrepareStage();
        if (InteractionHilightController.Instance.Exists)
        {
            // The flag remembers that this call was made, so OnDestroyed withdraws it only if it
            // was.
            InteractionHilightController.Instance.ReadyForFight(mayFight: true);
            mReadiedForFight = true;
        }
        // ScareOffCrew is read again in OnDestroyed to unregister, so it should not change while
        // the object lives.
        if (ScareOffCrew)
            GridScenePartyController.Instance.RegisterNewSpaceDelegate(CharacterMovedNewSquare);

        // A training bot drops nothing, cannot die and keeps its collider. Other creatures lose
        // theirs unless mEnableCollider was set before this point. The training_bot property
        // counts here only if ProcessProperties has already run.
        if (mTrainingBot)
            (mDropItemEnabled, mCanDie, mEnableCollider) = (false, false, true);
        else if (!mEnableCollider)
            GetComponent<Collider>()?.Enabled = false;
    }

    protected override void OnDestroyed()
    {
        // May be null, as a fight might never have made its effects.
        mHitEffects?.Dispose();
        mResultBubbles.DestroyAll();
        // The controllers can be gone already when a whole scene is torn down, hence the checks
        // before using them.
        if (ScareOffCrew && GridScenePartyController.Instance.Exists)
            GridScenePartyController.Instance.UnregisterNewSpaceDelegate(CharacterMovedNewSquare);
        if (mReadiedForFight && InteractionHilightController.Instance.Exists)
            InteractionHilightController.Instance.ReadyForFight(mayFight: false);
        base.OnDestroyed();
    }

    protected override void OnUpdate()
    {
        // Runs in every state, since a bubble outlives the turn that made it.
        mResultBubbles.PutAwayThoseDue();
        UpdateTurn(Time.Delta);
    }

    protected override void OnLateUpdate()
    {
        UpdateCombatCamera();
        KeepFootprintsOnTheFloor();
    }
}
