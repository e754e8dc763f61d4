/*
 * Decides what a dropper yields and where it lands. DropItem finds a cell, then tries the sources
 * in order: a mission's lost item, the override set by SetDropOverRide, the special currency, and
 * last a weighted row of the table. The chosen source goes to a spawner, whose result usually
 * becomes the return value. Dropping nothing on purpose counts as success.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Gathering;

/// <summary>Chooses what an island object drops: a mission's lost item, what its caller insists on, or a row of its own table.</summary>
public sealed partial class DropItemBehaviour : Component
{
    private const string SpecialCurrencySetting = "special_drop_currency_type";

    /// <summary>How many cells away a drop lands; 0 is on the spot.</summary>
    public int DropRadius;

    public float StartYVel = 5;
    public Vector3 StartDropOffset;

    // The table's three columns. The data of a row is a drop set, a number of coins or an item, by its kind.
    public List<DropType> DropTypeArray = [DropType.Nothing, DropType.Coin];
    public List<int> DropDataArray = [0, 1];
    /// <summary>
    /// These are weights and need not add up to 1, because the draw runs up to their sum. The other
    /// two lists need an entry for each weight, as one row number indexes all three.
    /// </summary>
    public List<float> ProbabilityArray = [0.5f, 0.5f];

    private ForceOverrideType mActiveForceOverrideType;
    /// <summary>
    /// A number of coins or an item, depending on the override type.
    /// </summary>
    private int ForceItemOverRide = -1;
    private int[]? ForceItemOverRideData;

    public enum DropType
    {
        Nothing,
        Item,
        Coin,
        SpecificItem,
    }

    public enum ForceOverrideType
    {
        None,
        Coin,
        Item,
    }

    private GridSceneInteractionObject Dropper => RequireComponent<GridSceneInteractionObject>();

    private GridSceneManager gridSceneManager => Dropper.gridSceneManager;

    /// <summary>At home and at a friend's, only what is insisted on is dropped.</summary>
    private static bool IsBarren => GameStateManager.Instance.IsHomeIsland || GameStateManager.Instance.IsSocialIsland;

    public static int GetSpecialCurrencyDropType() => (int)GlobalSettingsManager.Instance.GetGlobalSetting(SpecialCurrencySetting);

    /// <summary>
    /// The order matters: the setting is checked for before its value is read, and a random number
    /// is drawn only when the other conditions hold.
    /// </summary>
    public static bool ShouldDropSpecialCurrency() => MapDataManager.Instance.AirshipUnlocked
        && GlobalSettingsManager.Instance.HasGlobalSetting(SpecialCurrencySetting)
        && GetSpecialCurrencyDropType() != -1
        && Rng.Value <= GlobalSettingsManager.Instance.GetGlobalSetting("special_drop_currency_chance");

    /// <summary>
    /// The override stays in force until the next call, since DropItem does not clear it.
    /// </summary>
    public void SetDropOverRide(ForceOverrideType overrideType, int value, int[]? data = null)
    {
        Debug.Log($"SetDropOverRide {value} {string.Join(',', data ?? [])}");
        (mActiveForceOverrideType, ForceItemOverRide, ForceItemOverRideData) = (overrideType, value, data);
    }

    /// <returns>False when something should have dropped and could not.</returns>
    public bool DropItem(int gridX, int gridY, List<GridPoint>? invalidDropPoints, bool allowBehind)
    {
        var draw = Rng.Range(0, ProbabilityArray.Sum());
        if (FindCell(gridX, gridY, invalidDropPoints, allowBehind) is not { } cell)
            return false;

        // This leads from the landing cell back to the starting point. A dropper at (2, 0, 2) with
        // a start offset of (0, 1, 0) and a cell at (3, 0, 2) gives (-1, 1, 0).
        var offset = Transform.Position + StartDropOffset - gridSceneManager.GridToWorld(cell);
        // A lost item goes ahead of any override. If several missions qualify, the last is taken,
        // and its data must have at least two entries, the second being the item.
        if (Dropper.GetMissionsForTargetObject(out _, incompleteOnly: false).FindLast(IsStillLost) is { DialogueRequirementData: [_, var lostItem, ..] } mission)
            return DropLostItem(mission, lostItem, cell, offset);

        // The last two cases apply only without an override. On a barren island they return true
        // without spawning, so the caller sees no failure.
        return mActiveForceOverrideType switch
        {
            ForceOverrideType.Coin => SpawnCoinAt(cell, ForceItemOverRide, offset, StartYVel),
            ForceOverrideType.Item => SpawnItemAt(cell, ForceItemOverRide, ForceItemOverRideData, 0, offset, StartYVel),
            _ when ShouldDropSpecialCurrency() => IsBarren || SpawnSpecialCurrencyAt(cell, GetSpecialCurrencyDropType(), 1, offset, StartYVel),
            _ => RowFor(draw) is { } row && (IsBarren || DropRow(row, cell, offset)),
        };
    }

    private static bool IsStillLost(DialogueData mission) =>
        mission.DialogueRequirement == (int)DialogueRequirementType.ReqFindLostItem && !DialogueManager.IsMissionComplete(mission);

    private GridPoint? FindCell(int x, int y, List<GridPoint>? avoided, bool allowBehind)
    {
        // A radius below 1 uses the given cell as it is, without asking whether it is walkable or
        // to be avoided.
        if (DropRadius < 1)
            return new(x, y);

        // The second search gives up the cells to avoid, so a crowded spot can still receive the
        // drop.
        if (gridSceneManager.GetDropTarget(x, y, out var cell, avoided, DropRadius, allowBehind, onlyWalkable: true)
            || gridSceneManager.GetDropTarget(x, y, out cell, null, DropRadius, allowBehind, onlyWalkable: true))
        {
            return cell;
        }

        Debug.Log("Can't find drop point after second attempt");
        return null;
    }

    private bool DropLostItem(DialogueData mission, int item, GridPoint cell, Vector3 offset)
    {
        // A procedural mission's item lasts only as long as the mission: expiring at 1000 with the
        // clock at 940 gives 60 seconds, and at 1010 gives 0.
        var seconds = mission.MissionClass == (int)MissionClassType.MissionProcedural
            ? Math.Max(mission.time_expire - GameStateManager.UTCTimeStamp, 0)
            : GridSceneInteractionObject.Never;
        // The mission advances only after the item is on the grid; otherwise a failed drop would
        // complete the source with nothing to pick up.
        if (!SpawnItemAt(cell, item, null, (int)InventoryItemFlag.OwnedItem, offset, StartYVel, seconds))
            return false;

        DialogueManager.Instance.SetSourceObjectComplete(mission);
        DialogueManager.Instance.RefreshForUpdatedMission(mission, SceneObject, GatherableObject.CongratulationsDelay, null);
        return true;
    }

    /// <summary>
    /// Subtracts each weight until the draw falls below zero. With weights 0.5 and 0.5, a draw of
    /// 0.7 becomes 0.2, then -0.3, which picks row 1. A row of weight 0 is not picked, and an empty
    /// table gives null, which DropItem reports as false.
    /// </summary>
    private int? RowFor(float draw)
    {
        for (var row = 0; row < ProbabilityArray.Count; row++)
        {
            if ((draw -= ProbabilityArray[row]) < 0)
                return row;
        }

        return null;
    }

    private bool DropRow(int row, GridPoint cell, Vector3 offset)
    {
        var data = DropDataArray[row];
        switch (DropTypeArray[row])
        {
            case DropType.Item:
                // For this kind the data names a drop set, from which the item is drawn for the
                // active world; SpecificItem below uses the data as the item itself.
                var item = ItemDropDefinitionManager.Instance.GetRandomDropItem(gridSceneManager.ActiveWorldId, data);
                Debug.Log($"Dropping item for set {data} world {gridSceneManager.ActiveWorldId} item is {item}");
                return SpawnItemAt(cell, item, null, 0, offset, StartYVel);
            case DropType.SpecificItem:
                return SpawnItemAt(cell, data, null, 0, offset, StartYVel);
            case DropType.Coin:
                SpawnCoinAt(cell, data, offset, StartYVel);
                return true;
            default:
                return DropTypeArray[row] == DropType.Nothing;
        }
    }
}
