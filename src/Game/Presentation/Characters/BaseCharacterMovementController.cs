/*
 * Holds the character's movement state and runs it frame by frame. Other methods of the class
 * start a movement by setting movementState; OnUpdate then picks the matching step, turns the
 * character and applies gravity, and StopMovement returns the state to Idle. The scene and its
 * map, set together by SetGridSceneManager, decide how cells and positions convert, with plain
 * whole coordinates used when there is no scene. OnCreated and OnStarted read the starting cell
 * and set the standing height before the first update.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

/// <summary>
/// Moves one character over an island: along paths, straight to a point, up and down steps. It sits on the model and moves the
/// model's parent, the character's root, whose local space is the grid scene's.
/// </summary>
public partial class BaseCharacterMovementController : Component
{
    public const float DEFAULT_PET_MOVE_RATE = 3.5f, DEFAULT_CREW_MOVE_RATE = 4.5f, JUMP_VELOCITY = 6;

    private const float DustMoveRate = 3;

    /// <summary>In cells a second.</summary>
    public float MoveRate = DEFAULT_CREW_MOVE_RATE;

    public GridMovementState movementState;
    public GridSceneManager? gridSceneManager;
    /// <summary>
    /// UpdateCurrentPosition takes gridX and gridY from the root's position, so they can lag behind
    /// a moving character until it is called again.
    /// </summary>
    public int gridX, gridY, nextGridX, nextGridY;
    public Vector3 TargetPosition;
    public bool OrientToPath = true;
    public bool IsHumanoid = true;
    public bool IsPartyCharacter;
    public float YConstantOffset;
    public SceneObject? shadowObject;

    /// <summary>Is sent after this character on straight walks.</summary>
    public SceneObject? FollowCharacter;

    public BaseCharacterMovementController? FollowAvoidCharacter;

    private MapSource? currentMapSource;
    private MapSource.MapTile currentTile;
    private ParticleSystem? CloudsParticleSystem;

    public enum GridMovementState
    {
        Idle,
        FollowingPath,
        MovingToPosition,
        ChargingAtPosition,
        ThrowObjectAim,
        PausedOnPath,
        WaitingForPathToClear,
        FacingParty,
    }

    /// <summary>Whether it marks the cell that it stands on as taken.</summary>
    public bool UpdateGridReferences { get; set; }

    public bool AvoidCrew { get; set; } = true;

    public GridSceneManager? ActiveGridSceneManager => gridSceneManager;

    public GridPoint CurrentGridPosition => new(gridX, gridY);

    /// <summary>
    /// A model without a parent is its own root, so movement code can use this in both cases.
    /// </summary>
    protected Transform Root => Transform.Parent ?? Transform;

    public float GetMoveRate() => MoveRate;

    public virtual void SetMoveRate(float rate) => MoveRate = rate;

    public GridMovementState GetMovementState() => movementState;

    /// <summary>
    /// Replaces the map alone; positions are still converted by gridSceneManager.
    /// </summary>
    public void SetMapSource(MapSource? map) => currentMapSource = map;

    public void SetFollowAvoidCharacter(BaseCharacterMovementController? other) => FollowAvoidCharacter = other;

    public void SetGridSceneManager(GridSceneManager scene)
    {
        gridSceneManager = scene;
        // Read once here, so a scene that later gets another map needs this call again.
        currentMapSource = scene.currentMapSource;
        if (IsPartyCharacter)
            SetPanicked(false);
    }

    public void UpdateCurrentPosition()
    {
        // Without a scene the last known cell and tile are kept.
        if (!gridSceneManager.Exists)
            return;

        (gridX, gridY) = CellAt(Root.LocalPosition);
        currentTile = TileAt(CurrentGridPosition);
    }

    public void Cleanup()
    {
        (gridSceneManager, currentMapSource) = (null, null);
        // With no leg left, a path that completes later finds nothing to continue and
        // PathSegmentComplete returns at once.
        ForgetWaypointWalk();
    }

    public virtual void StartMovement()
    {
        // Both default rates, 3.5 and 4.5, are above 3 and raise dust; a character slowed to 3 or
        // less does not.
        if (MoveRate > DustMoveRate && CloudsParticleSystem.Exists)
            CloudsParticleSystem.EmissionEnabled = true;
    }

    /// <summary>
    /// Leaves ActivePath set. PathCompleted and CancelAllMovement clear it themselves, so other
    /// callers must not take a stop for the end of the path.
    /// </summary>
    public virtual void StopMovement()
    {
        if (CloudsParticleSystem.Exists)
            CloudsParticleSystem.EmissionEnabled = false;
        movementState = GridMovementState.Idle;
    }

    protected override void OnCreated() => UpdateCurrentPosition();

    protected override void OnStarted()
    {
        footstepsController = SceneManager.FindComponent<FootstepsController>();
        MakeRoomForWalks();
        // A walk ordered before the start has already set its target, which must not be
        // overwritten.
        if (movementState == GridMovementState.Idle)
            TargetPosition = Root.LocalPosition;
        if (Transform.Find("CloudsParticleSystem") is { } clouds)
        {
            CloudsParticleSystem = clouds.SceneObject.GetComponent<ParticleSystem>();
            // Lowered by as much as the root is raised below, so that the dust stays at ground
            // level.
            clouds.LocalPosition -= Vector3.Up * YConstantOffset;
        }

        Root.LocalPosition += Vector3.Up * YConstantOffset;
        // Read after the raise, so that the height aimed for includes the offset.
        aimYPos = Root.LocalPosition.Y;
        if (ActivePath is null)
            UpdateCurrentPosition();
    }

    protected override void OnUpdate()
    {
        if (CharacterScreenActive)
            return;

        // Goes before the turn, since a step may set TargetAimDirection and UpdateAimDirection
        // then uses it in the same frame.
        StepMovementState();
        UpdateAimDirection();
        StepGravity();
    }

    protected override void OnDestroyed() => Cleanup();

    partial void ForgetWaypointWalk();

    private void StepMovementState()
    {
        switch (movementState)
        {
            case GridMovementState.FollowingPath:
                StepFollowingSplinePath();
                break;
            case GridMovementState.MovingToPosition or GridMovementState.ChargingAtPosition:
                StepMoveToPosition();
                break;
            case GridMovementState.WaitingForPathToClear:
                StepWaitingForPathToClear();
                break;
            case GridMovementState.FacingParty:
                StepFacingParty();
                StepRotateOnSpot();
                break;
            // Idle, ThrowObjectAim and PausedOnPath all end here: a paused path stands still
            // simply because no step advances it.
            default:
                StepRotateOnSpot();
                break;
        }
    }

    private GridPoint CellAt(Vector3 localPosition)
    {
        // Without a scene a cell is one unit wide, so (2.6, 1.2) on the ground becomes cell (3,
        // 1); the vector's Y is the world's Z.
        var cell = gridSceneManager.Exists ? gridSceneManager.LocalToGrid(localPosition, snapNearest: true)
            : Vector2.Round(localPosition.XZ);
        return new((int)cell.X, (int)cell.Y);
    }

    private Vector3 PositionOf(int x, int y) => gridSceneManager.Exists ? gridSceneManager.GridToWorldLocal(x, y) : new(x, 0, y);

    private MapSource.MapTile TileAt(GridPoint cell) => currentMapSource?.GetTile(cell.x, cell.y) ?? default;
}
