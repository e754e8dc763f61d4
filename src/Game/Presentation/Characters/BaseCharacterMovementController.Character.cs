/*
 * Ties a character's data to its body: assigning CharData sets pet speed, jump sound and stun
 * effect, and later changes to hit points need CheckStunned. It also decides which interactions
 * the character can perform, and lends the body to a character screen and puts it back. Sleeping
 * feeds the height that gravity aims for, while most action methods are empty hooks for subclasses
 * to override.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

public partial class BaseCharacterMovementController
{
    public const int ScreenLayer = 10, CombatLayer = 19;

    public CharacterData? charData;
    public GridSceneInteractionObject.InteractionType[] InteractionAbilities = [];

    private SceneObject? StunAnimation;
    private bool mPanicked;
    /// <summary>
    /// Filled when a character screen opens and read when it closes.
    /// </summary>
    private Transform? CachedParent;
    private Vector3 CachedPosition, CachedScale;
    private Quaternion CachedRotation;

    public CharacterData? CharData
    {
        get => charData;
        set
        {
            // Stored first, because IsPet and CheckStunned read the field rather than the new
            // value.
            charData = value;
            if (value is null)
                return;

            if (IsPet)
                MoveRate = DEFAULT_PET_MOVE_RATE;
            if (value.avatar_definition?.sex == CharacterAccessoriesManager.Female)
                JumpAudioResource = "FemaleJump";
            CheckStunned();
        }
    }

    public float HitPoints => charData?.hitpoints ?? 0;

    public int MaxHitPoints => charData?.max_hitpoints ?? 0;

    /// <summary>
    /// Less than one whole hit point counts as stunned, so 0.5 does; a character without data does
    /// not.
    /// </summary>
    public bool Stunned => charData is { hitpoints: < 1 };

    public bool Sleeping { get; private set; }

    public EmotionType EmotionalState { get; private set; }

    /// <summary>While it is shown on a crew or hiring screen, it neither moves nor falls.</summary>
    public bool CharacterScreenActive { get; private set; }

    protected bool IsPet => charData?.avatar_definition is { } look && CharacterAccessoriesManager.IsPet(look);

    /// <summary>
    /// Numbers are joined with no separator: 1, 2 and 3 give [123].
    /// </summary>
    public static string DisplayIntList(int[] numbers) => $"[{string.Concat(numbers)}]";

    public static void SetLayerRecursively(SceneObject sceneObject, int layer) => sceneObject.SetLayerRecursively(layer);

    /// <summary>
    /// Throwing depends only on the lifter being ready, whatever InteractionAbilities holds.
    /// Picking up needs both a lifter and a target that can be carried; a captain may then lift
    /// weight 1 without the listed ability. Everything else, heavier loads included, must be in the
    /// list.
    /// </summary>
    public bool HasInteractionAbility(GridSceneInteractionObject.InteractionType type, GridSceneInteractionObject? target)
    {
        var lifter = GetComponent<PickupCharacterBehaviour>();
        if (type == GridSceneInteractionObject.InteractionType.ThrowAt)
            return lifter.Exists && lifter.TestReadyToThrow();

        if (type == GridSceneInteractionObject.InteractionType.PickUp)
        {
            if (!lifter.Exists || !target.Exists || target.GetComponent<PickupObjectBehaviour>() is not { } load)
                return false;
            if (load.Weight == 1 && charData is { captain: true })
                return true;
        }

        return Array.IndexOf(InteractionAbilities, type) >= 0;
    }

    /// <summary>
    /// Creates or removes the effect only when it disagrees with the hit points, so repeated calls
    /// do not stack effects.
    /// </summary>
    public void CheckStunned()
    {
        if (Stunned && !StunAnimation.Exists)
            CreateStunAnimation();
        else if (!Stunned && StunAnimation.Exists)
            StunAnimation.Destroy();
    }

    /// <summary>
    /// Parented to the character so that it follows along, starting one unit above.
    /// </summary>
    public SceneObject CreateStunAnimation() => StunAnimation =
        Resources.Load<SceneObject>("Effects/StunnedParticleSystem")
            .Instantiate(Transform.Position + Vector3.Up, Quaternion.Identity, Transform);

    /// <summary>
    /// Damage below 1 makes no sound.
    /// </summary>
    public void ProcessHitEffect(int hitPoints)
    {
        if (hitPoints >= 1)
            MusicManager.PlaySoundResource("Male3_Hurt1");
    }

    /// <summary>
    /// The width scale saved when a character screen was last opened; zero before that.
    /// </summary>
    public float GetCachedScale() => CachedScale.X;

    /// <summary>
    /// Calls must come in pairs with the same isHiringScreen, since it picks which transform is
    /// saved and restored. Enable before moving the character, as that call records the placement
    /// to return to. A second enable in a row would replace the record with the on-screen
    /// placement.
    /// </summary>
    public void SetCharacterScreenEnabled(bool isEnabled, bool isHiringScreen)
    {
        CharacterScreenActive = isEnabled;
        SceneObject.SetLayerRecursively(isEnabled ? ScreenLayer : 0);
        var shown = isHiringScreen ? Transform : Root;
        if (isEnabled)
        {
            (CachedParent, CachedPosition, CachedRotation, CachedScale) =
                (shown.Parent, shown.LocalPosition, shown.LocalRotation, shown.LocalScale);
            return;
        }

        // The parent goes back first, because the saved position, rotation and scale are relative
        // to it.
        shown.SetParent(CachedParent, keepWorldPlacement: false);
        (shown.LocalPosition, shown.LocalRotation, shown.LocalScale) = (CachedPosition, CachedRotation, CachedScale);
    }

    public virtual void SetPanicked(bool panic) => mPanicked = panic;

    /// <summary>
    /// StepGravity reads this and rests a sleeping humanoid SleepHeight above the ground.
    /// </summary>
    public virtual void SetSleeping(bool sleeping) => Sleeping = sleeping;

    public virtual void SetEmotionalState(EmotionType emotion) => EmotionalState = emotion;

    /// <summary>
    /// Writes the same layers as SetCharacterScreenEnabled, so the later call wins.
    /// </summary>
    public virtual void SetCombatMode(bool combat) => SceneObject.SetLayerRecursively(combat ? CombatLayer : 0);

    // The rest only show on a character that has an animator.
    public virtual void PrepareForCharacterAction(CharacterAction action) { }

    public virtual void PlayCharacterAction(CharacterAction action, bool keepEnabled = false, bool instant = false) { }

    public virtual void CancelActionQueue() { }

    public virtual void EndCharacterAction() { }

    public virtual void SetCharacterActionParameter(int value) { }

    public virtual void SetAnimationStateEnabled(CharacterAction action, bool enabled) { }

    public virtual void FollowIKTarget(int limb, Transform target, bool animateForwards) { }

    public virtual void SetLeftHoldingObject(bool holding) { }

    public virtual void SetRightHoldingObject(bool holding) { }

    public virtual void SetSitting(bool sitting) { }

    public virtual void SetSneaky(bool sneaky) { }

    public virtual void SetTalking(bool talking) { }
}
