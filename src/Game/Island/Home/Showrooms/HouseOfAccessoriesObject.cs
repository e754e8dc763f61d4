namespace Quillhaven.Kelpmoor.Game.Island.Home.Showrooms;

/// <summary>
/// A building that keeps the player's collection of one kind of accessory. Inside, every accessory that the clothiers sell has a
/// stand; the room is laid out afresh from that list each time the island is built, and never saved with the map.
/// </summary>
public partial class HouseOfAccessoriesObject : BuildingObject
{
    public const int NoCategory = -1;

    /// <summary>In order: a stand, a stand with a whole mannequin for clothes, the deposit box and a curtain.</summary>
    public const int ShowroomObjectBase = 1477, ShowroomMannequinBase = 1478, ShowroomDepositBox = 1479, ShowroomCurtain = 1489;

    private const int EntranceMarker = MapSource.BuildingStartPositionItem, DecorPlant = 460, DecorBench = 462, DecorRug = 466;
    private const int Floor = 20, Carpet = 63;

    private readonly Dictionary<int, int> mPositionIndexToAccessoryId = [];
    private readonly List<int> mStoredAccessoryIDs = [];
    private List<int> mAccessoryIds = [];
    private SerializedMapDataWrapper? mMapDataWrapper;
    private ObjectModification? mStorageModification;

    public virtual int AccessoryCategory => NoCategory;

    public IReadOnlyList<int> AvailableAccessoryIds => mAccessoryIds;

    public IReadOnlyList<int> StoredAccessoryIds => mStoredAccessoryIDs;

    public override bool SaveSubsectionInMap => false;

    public bool IsStoringAccessory(int id) => mStoredAccessoryIDs.Contains(id);

    /// <summary>Where a piece taken back from one of the stands comes from, as the record of what they show names the showroom.</summary>
    public PieceSource TakenBackFrom => PieceSource.ForShowroom(SavedIslandId, mOriginalUID);

    /// <summary>Null when the accessory is already kept here, or has no stand.</summary>
    public SceneObject? StoreAccessory(int id, List<SaveTransaction>? transactions, bool showStore)
    {
        if (IsStoringAccessory(id))
            return null;

        mStoredAccessoryIDs.Add(id);
        RecordStorageModification(transactions);
        if (FindShowroomStand(id) is not { } stand)
            return null;

        if (showStore)
            stand.SetStoringAccessory(true);
        return stand.SceneObject;
    }

    public void RemoveAccessory(int id, List<SaveTransaction>? transactions)
    {
        if (!mStoredAccessoryIDs.Remove(id))
            return;

        RecordStorageModification(transactions);
        FindShowroomStand(id)?.SetStoringAccessory(false);
    }

    /// <summary>-1 where no stand stands.</summary>
    public int GetAccessoryIDForPosition(int x, int y) =>
        mMapDataWrapper is { } room && mPositionIndexToAccessoryId.TryGetValue(room.GetIndexForPosition(x, y), out var id) ? id : -1;

    public ShowroomStand? FindShowroomStand(int id)
    {
        if (mMapDataWrapper is not { } room || GridSceneInteractionController.Instance.ActiveGridSceneManager is not { } scene)
            return null;

        foreach (var (index, accessory) in mPositionIndexToAccessoryId)
        {
            if (accessory != id)
                continue;
            room.ConvertIndexToXY(index, out var x, out var y);
            return scene.GetObjectAtGrid(x, y)?.GetComponent<ShowroomStand>();
        }

        return null;
    }

    public void RecordStorageModification(List<SaveTransaction>? transactions) =>
        mStorageModification = RecordModification(ModificationType.GeneralData, Never, mStoredAccessoryIDs, transactions);

    public int GetNextUID() => -1;

    /// <summary>What the clothiers sell of this category, in the content's order.</summary>
    public virtual List<int> GetAccessoryIDs() =>
    [
        .. from source in ForSaleItemDefinitionManager.Instance.GetForSaleItemDefinitionsData().clothing_definition_sources ?? []
           from category in source.categories ?? []
           where category.id == AccessoryCategory
           from offer in category.objects ?? []
           select offer.id,
    ];

    public virtual int GetBaseType() => AccessoryCategory == CharacterAccessoriesManager.ClothingCategory ? ShowroomMannequinBase : ShowroomObjectBase;

    public override void CheckMapSubsectionExists()
    {
        if (MasterMapDataManager.Instance.CheckSubsectionExists(mOriginalUID))
            return;

        mMapDataWrapper = CreateMapDataWrapper();
        MasterMapDataManager.Instance.CreateMapSubsection(mOriginalUID, mMapDataWrapper.SerializedMapData, generateUIDs: true, GridItemId, saveSubsection: false);
    }

    /// <summary>The generated room is laid out from the building's origin, so its footprint has no offset of its own.</summary>
    public override void GetDecorationDataForTile() => ConstructionCenterOffset = Vector3.Zero;

    public override Vector3 GetConstructionFrameCenter() => base.GetConstructionFrameCenter() + new Vector3(-0.5f, 0, -0.5f);

    public override Vector3 GetConstructionBoardPosition()
    {
        var size = GetConstructionFrameSize();
        var unit = gridSceneManager.currentMapSource.gridUnitSize;
        var (u, v) = gridSceneManager.currentMapSource.GetMapRotation(gridX, gridY) switch
        {
            0 or 2 => (size.x * 0.25f, -size.y * 0.25f),
            1 or 3 => (size.y * 0.25f, -size.x * 0.25f),
            _ => (0f, 0f),
        };
        return Transform.Position + new Vector3(u * unit, 0, v * unit);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (mOriginalUID == AddedAtRunTime)
            return;

        mStorageModification = GetModification(ModificationType.GeneralData, allowSocialIslandModification: true);
        if (mStorageModification is null)
            RecordStorageModification(null);
        else
            mStoredAccessoryIDs.AddRange(mStorageModification.data_array ?? []);
    }
}
