/*
 * Holds the block's settings and state and ties its life together. OnStarted reads the saved
 * records to learn whether the block is used up, and if not picks its ore and difficulty and
 * builds the bricks. StartInteracting checks for bag space and starts the StartMining routine;
 * from then on mBlockState decides what OnUpdate does each frame. The saved ResourceLevel and
 * RandomValue records carry the used-up state and the chosen ore between sessions.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Mining;

/// <summary>
/// A rock built of small bricks, some of them ore. The camera closes in, the player turns it by dragging and taps the rock away
/// against the clock; clearing every rock brick wins the ore, and tapping ore ends the game. Either way it is then used up until it regrows.
/// </summary>
public sealed partial class MiningBlock : GridSceneInteractionObject
{
    public const int BrickLayer = 24;

    private const int MiningRespawnBadge = (int)CharacterAccessoriesManager.CharacterAccessoryPowerTagType.MiningBlockRespawnTimeReduction;

    /// <summary>
    /// Idle has no game running, MiningWaiting lets the camera turn with the clock stopped, Mining
    /// runs the clock, and EndSequence leaves everything to the closing routine.
    /// </summary>
    public enum BlockState
    {
        Idle,
        MiningWaiting,
        Mining,
        EndSequence,
    }

    /// <summary>The parent of the bricks while someone mines; the rest of the time they are drawn as one mesh.</summary>
    public required SceneObject BricksHolder;

    /// <summary>Templates of the rock brick, the ore brick and the cap, for each ore kind from 1.</summary>
    public required List<string> RockResources;
    public required List<string> OreResources;
    public required List<string> TopBlockResources;

    public bool TutorialObject;
    public int ModificationExpiration = 43200;
    public float CameraRotateY;
    public Vector2 CameraDragMomentum;
    public bool CameraDragActive;
    /// <summary>
    /// Numbers of bricks along each axis. The height and width below are the size of the whole
    /// block, shared out among them.
    /// </summary>
    public int mGridSizeX = 4, mGridSizeY = 4, mGridSizeZ = 4;
    public float mGridHeight = 1.3f, mGridWidth = 1;
    public int mNumOreBricks = 5;
    public int mOreIndex = 3;
    /// <summary>
    /// Seconds allowed per brick; StartMining multiplies it by mBricksLeft. SetupDifficulty usually
    /// replaces it together with the ore count.
    /// </summary>
    public float mTimeDurationPerBlock = 0.5f;

    private bool mResourceRemaining = true;
    private BlockState mBlockState;
    private Vector3 mBlockScale;
    private Collider? m_Collider;
    private BaseCharacterMovementController? mActiveMiningCharacter;

    public BlockState ActiveBlockState => mBlockState;

    public bool ResourceRemaining => mResourceRemaining;

    public int OreIndex => mOreIndex;

    public override void SetInteractionProgressState(InteractionProgressState state, BaseCharacterMovementController? character)
    {
        if (state == ActiveInteractionProgressState)
            return;

        base.SetInteractionProgressState(state, character);
        // Applied after the base call, so a used-up block stays untouchable whatever collider
        // state the base leaves.
        if (!mResourceRemaining)
            m_Collider?.Enabled = false;
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        // Space is checked before the game, so that a win has somewhere to put its ore. A used-up
        // block turns the character away without a warning.
        if (!InventoryManager.Instance.IsSpaceInInventory(InventoryManager.CREW_INVENTORY_INDEX) || !mResourceRemaining)
        {
            if (mResourceRemaining)
                DisplayFullInventoryWarning();
            StartRoutine(ReturnAfterDelay(0.01f));
            return;
        }

        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        StartRoutine(StartMining(fromCharacter));
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // The global setting replaces the field's own value, and must be read before
        // SetupDifficulty saves a record with it.
        ModificationExpiration = (int)GlobalSettingsManager.Instance.GetGlobalSetting("regen_mining");
        CheckResourceRemaining();
        m_Collider = GetComponent<Collider>();
        // Size of one brick: with the defaults, 1 / 4 = 0.25 wide and deep, and 1.3 / 4 = 0.325
        // high.
        mBlockScale = new(mGridWidth / mGridSizeX, mGridHeight / mGridSizeY, mGridWidth / mGridSizeZ);
        if (!mResourceRemaining)
        {
            m_Collider?.Enabled = false;
            return;
        }

        // The ore kind and count must be settled before the bricks are built from them.
        SetupDifficulty();
        BuildBricks();
    }

    protected override void OnDestroyed()
    {
        mTapEffects?.Dispose();
        base.OnDestroyed();
    }

    protected override void OnUpdate()
    {
        switch (mBlockState)
        {
            case BlockState.MiningWaiting:
                UpdateFreeRotateCamera();
                break;
            case BlockState.Mining:
                UpdateTimer(Time.Delta);
                UpdateFreeRotateCamera();
                UpdateBlockShake();
                break;
        }
    }

    /// <summary>
    /// Only a saved first value of 0 or less means used up. No record, or an empty one, counts as a
    /// whole block.
    /// </summary>
    private void CheckResourceRemaining() =>
        mResourceRemaining = GetModification(ModificationType.ResourceLevel)?.data_array is not [<= 0, ..];

    private void SetupDifficulty()
    {
        if (TutorialObject)
        {
            mOreIndex = 1;
            (mNumOreBricks, mTimeDurationPerBlock) = MiningDifficulty.Tutorial;
            // The practice block neither reads nor saves a draw, so its ore is the same each time.
            return;
        }

        // A draw saved earlier is used again, so leaving and returning cannot change the ore.
        if (GetModification(ModificationType.RandomValue)?.data_array is [var saved, ..])
        {
            mOreIndex = saved;
        }
        else
        {
            // The draw depends on the best mining skill in the party, retired members included.
            mOreIndex = MiningDifficulty.DrawOreIndex(GridScenePartyController.Instance.GetMaxSkillLevel(SkillType.Mining, includeRetired: true));
            RecordModification(ModificationType.RandomValue, ModificationExpiration, [mOreIndex]);
        }

        // An ore kind without an entry keeps the ore count and time already in the fields.
        if (MiningDifficulty.ForOre(mOreIndex) is { } difficulty)
            (mNumOreBricks, mTimeDurationPerBlock) = difficulty;
    }

    private static float MiningBadgeReduction =>
        PowerBadgeManager.Instance.GetReductionForPowerBadge(PowerBadgeManager.PowerBadgeType.CharacterAccessory, MiningRespawnBadge);
}
