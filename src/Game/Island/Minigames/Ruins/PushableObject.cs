namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Ruins;

/// <summary>
/// A block that offers a push for each side it could move to, and walks the character round to push it from behind. The block
/// itself stays where it is: a push only brings the character up to it.
/// </summary>
public sealed class PushableObject : GridSceneInteractionObject
{
    public enum BlockState
    {
        Free = 0,
        OnSwitch = 1,
    }

    /// <summary>The island item of the plate a block may be pushed onto.</summary>
    public const int TargetSwitchObject = 63;

    private const int EmptyCell = 0;

    /// <summary>Bias towards the cell behind the block, so that the character pushes rather than pulls unless that is far nearer.</summary>
    private const float Behind = 0.5f;

    public MapSource.MapTile CurrentMapTile;

    /// <summary>The last push position found, as grid x and y.</summary>
    public Vector2 NearestInteractionPosition;

    public BlockState blockState;
    public Vector2 characterSourcePosition;
    public PressureSwitchObject? coveredSwitchObject;

    /// <summary>For each push, in the order offered: the neighbour it needs free, and the two cells to push from with their bias.</summary>
    private static readonly (InteractionType Push, (int X, int Y) Into, (int X, int Y, float Bias) First, (int X, int Y, float Bias) Second)[] Pushes =
    [
        (InteractionType.PushLeft, (-1, 0), (-1, 0, Behind), (1, 0, 0)),
        (InteractionType.PushUp, (0, 1), (0, -1, 0), (0, 1, Behind)),
        (InteractionType.PushRight, (1, 0), (-1, 0, 0), (1, 0, Behind)),
        (InteractionType.PushDown, (0, -1), (0, -1, Behind), (0, 1, 0)),
    ];

    /// <summary>A block may move onto a cell of its own height that is empty or holds the plate.</summary>
    public static bool CheckSpaceIsPushable(MapSource.MapTile block, MapSource.MapTile neighbour) =>
        neighbour.height == block.height && neighbour.item is EmptyCell or TargetSwitchObject;

    public void UpdatePushableDirections()
    {
        if (GetGridSceneManager() is not { Exists: true } scene)
            return;

        var map = scene.currentMapSource;
        validInteractions = [.. Pushes.Where(push => CheckSpaceIsPushable(CurrentMapTile, map.GetTile(gridX + push.Into.X, gridY + push.Into.Y)))
            .Select(push => push.Push)];
    }

    public override void UpdateValidInteractions() => UpdatePushableDirections();

    public override GridPoint GetInteractionPosition(InteractionType interactionType)
    {
        ActiveTargetOptions.Clear();
        foreach (var push in Pushes.Where(push => push.Push == interactionType))
        {
            AddTargetOption(gridX + push.First.X, gridY + push.First.Y, push.First.Bias);
            AddTargetOption(gridX + push.Second.X, gridY + push.Second.Y, push.Second.Bias);
        }

        if (ActiveTargetOptions.Count == 0)
            return base.GetInteractionPosition(interactionType);

        SortTargetOptions();
        if (leadCharacter.Exists && GridScenePartyController.Instance.GetFirstAvailableTargetOption(leadCharacter, ActiveTargetOptions) is { } reachable)
            NearestInteractionPosition = new Vector2(reachable.gridX, reachable.gridY);
        return new GridPoint((int)NearestInteractionPosition.X, (int)NearestInteractionPosition.Y);
    }

    /// <summary>The push brings the character to the block, and no further.</summary>
    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter) => EndInteraction();

    public void PushBy(BaseCharacterMovementController character, int tx, int ty) { }

    protected override void OnStarted()
    {
        base.OnStarted();
        CurrentMapTile = gridSceneManager.currentMapSource.GetTile(gridX, gridY);
        UpdatePushableDirections();
    }
}
