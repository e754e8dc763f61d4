/*
 * Loads the island assets and the object type definitions from two shipped files and serves them,
 * mostly through static methods that read the registered instance. LoadData registers that
 * instance, then fills the asset indexes and the definition dictionary. The asset indexes hold
 * only what this build's content version allows, while the raw list holds everything. A download
 * can later bring newer object definitions, but the assets stay as shipped.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.GameData.IslandObjects;

/// <summary>What can stand on an island: the assets that are built, bought and placed, and the grid settings of each object type.</summary>
public sealed partial class IslandObjectDataManager : ShippedDataLoader<IslandObjectDataManager>
{
    public const string CACHE_FILE_NAME = "island_objects.bytes";

    public required BinaryAsset WorldObjectVariationBinaryFile;
    public required BinaryAsset IslandAssetsBinaryFile;

    private static readonly ConfigFile DefinitionsFile = new("island_objects", CACHE_FILE_NAME);

    private readonly Dictionary<int, IslandAssetData> mIslandAssetDictionary = [];
    private readonly Dictionary<IslandObjectGroup, List<IslandAssetData>> IslandObjectGroupLists = [];
    private readonly Dictionary<IslandObjectSource, List<IslandAssetData>> IslandObjectSourceLists = [];
    private readonly Dictionary<int, IslandObjectData> mIslandObjectDefinitionDictionary = [];
    private IslandAssetList mAllIslandAssetData = new();
    private WorldObjectVariationsData worldObjectVariationsData = new();

    /// <summary>The highest object type id.</summary>
    public int NumObjectTypes { get; private set; }

    /// <summary>
    /// An unknown id, or an asset too new for this build, is logged and gives null, so callers must
    /// test the result.
    /// </summary>
    public static IslandAssetData? GetIslandAssetData(int assetId)
    {
        if (!Instance.mIslandAssetDictionary.TryGetValue(assetId, out var asset))
            Debug.Log($"Cant find item {assetId}");
        return asset;
    }

    public static IslandObjectData? GetDataForObject(int objectType) =>
        Instance.mIslandObjectDefinitionDictionary.GetValueOrDefault(objectType);

    public static int GetNumObjectTypes() => Instance.NumObjectTypes;

    public static IReadOnlyList<IslandObjectData> GetAllObjectData() => GetRawData().island_object_definitions ?? [];

    public static WorldObjectVariationsData GetRawData() => Instance.worldObjectVariationsData;

    /// <summary>Every asset of the file, even those of a content version newer than this build's.</summary>
    public static IReadOnlyList<IslandAssetData> GetAllAssetData() => Instance.mAllIslandAssetData.island_asset_list ?? [];

    /// <summary>
    /// Searches the raw list, so it can return assets that GetIslandAssetData does not find.
    /// </summary>
    public static List<IslandAssetData> GetAssetsMatchingType(int world, int type) =>
        [.. GetAllAssetData().Where(asset => asset.world == world && asset.type == type)];

    /// <summary>
    /// Returns the index's own list, which callers must not change. A group without assets gives a
    /// new empty list.
    /// </summary>
    public List<IslandAssetData> GetIslandAssetsForGroup(IslandObjectGroup group) => IslandObjectGroupLists.GetValueOrDefault(group) ?? [];

    /// <summary>
    /// Matches the exact level only: level 5 leaves out assets of level 4. FindAll makes a new
    /// list, so the index is not exposed here.
    /// </summary>
    public List<IslandAssetData> GetLevelUpAvailableIslandAssetsForGroup(IslandObjectGroup group, int level) =>
        GetIslandAssetsForGroup(group).FindAll(asset => asset.level == level);

    public List<IslandAssetData> GetIslandAssetsForSource(IslandObjectSource source) =>
        IslandObjectSourceLists.GetValueOrDefault(source) ?? [];

    /// <summary>
    /// Loading is synchronous, so success runs before this returns. A file that cannot be decoded
    /// surfaces as an exception, not through the error callback.
    /// </summary>
    public override void LoadData(Action success, Action<string> error)
    {
        if (TitleLoadingScreenController.Instance.Exists)
            TitleLoadingScreenController.Instance.SetText("Island object manager");
        LoadData();
        success();
    }

    public override void LoadData()
    {
        // Must come first: ProcessAssets reads the list back through the static GetAllAssetData,
        // which goes through Instance.
        RegisterInstance();
        ProcessAssets(IslandAssetsBinaryFile.Bytes);
        ProcessObjectDefinitions(WorldObjectVariationBinaryFile.Bytes);
    }

    public IEnumerator LoadDataFromTheServerRoutine(Action success, Action<string> error) =>
        DefinitionsFile.Download(ProcessObjectDefinitions, success, error);

    public void SaveBinaryData(string filePath) => RecordFile.Write(filePath, worldObjectVariationsData);

    private void ProcessAssets(byte[] bytes)
    {
        // Decoding comes before the clearing, so if it throws, the earlier list and indexes stay
        // as they were.
        mAllIslandAssetData = RecordFile.Decode<IslandAssetList>(bytes);
        mIslandAssetDictionary.Clear();
        IslandObjectGroupLists.Clear();
        IslandObjectSourceLists.Clear();

        // A build at version 5 indexes assets of versions up to 5 and skips those of version 6.
        foreach (var asset in GetAllAssetData().Where(asset => asset.hex_version <= HexVersion_Scriptable.Instance.HexVersion))
        {
            // If an id occurs twice, the later asset wins here, though both stay in the group and
            // source lists.
            mIslandAssetDictionary[asset.id] = asset;
            // Group 0 is GroupNone and gets no list, so asking for that group gives an empty
            // result.
            if (asset.group > 0)
                IslandObjectGroupLists.AddToList((IslandObjectGroup)asset.group, asset);
            // An asset can be sold in several tabs and then appears in each one's list; a null
            // source means none.
            foreach (var source in asset.source ?? [])
                IslandObjectSourceLists.AddToList((IslandObjectSource)source, asset);
        }
    }

    /// <summary>
    /// Runs for the shipped file and again for a download. The raw record is replaced, but the
    /// dictionary is merged: a definition with a known id is overwritten, and ids absent from the
    /// new file keep their earlier definition.
    /// </summary>
    private void ProcessObjectDefinitions(byte[] bytes)
    {
        worldObjectVariationsData = RecordFile.Decode<WorldObjectVariationsData>(bytes);
        foreach (var definition in worldObjectVariationsData.island_object_definitions ?? [])
        {
            // Filled in once here, so that readers of a definition can loop without a null check.
            definition.additional_block_positions ??= [];
            // Ids 3, 10 and 7 give 10, which is not the number of definitions. A later file can
            // raise this value but not lower it.
            NumObjectTypes = Math.Max(NumObjectTypes, definition.id);
            mIslandObjectDefinitionDictionary[definition.id] = definition;
        }
    }
}
