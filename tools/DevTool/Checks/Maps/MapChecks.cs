/*
 * Decodes the shipped map records and hands them to LevelProofs and SeaProofs, putting the
 * record's path before each fault of a level or room. The proofs also look things up through game
 * managers, so each check loads those it needs before it starts. The level and room queries are
 * returned unrun and read their records as the caller enumerates them, by which time the
 * definitions are in place.
 */
namespace Quillhaven.Kelpmoor.DevTool.Checks.Maps;

/// <summary>Runs the proofs over the shipped levels, building templates and sea map.</summary>
internal static class MapChecks
{
    [Check("Every level can be walked, there and back")]
    private static IEnumerable<string> Levels()
    {
        LoadDefinitions();
        return
            from path in Resources.PathsOf<BinaryAsset>(MapDataUtils.MAP_BINARY_FOLDER + "/")
            where path.EndsWith(".txt", StringComparison.Ordinal)
            from fault in LevelProofs.FaultsOf(Read<MasterMapData>(path))
            select $"{path}: {fault}";
    }

    [Check("Every building's room exists and has its exit")]
    private static IEnumerable<string> Rooms()
    {
        const string folder = DecorationDataManager.BUILDING_TEMPLATES_PATH;
        LoadDefinitions();
        var missing =
            from building in Read<DecorationsData>("Data/Decorations").building_templates ?? []
            where !Resources.Contains(folder + building.template)
            select $"Building {building.id} has no room '{building.template}'.";
        // A template is a single area, so it is wrapped in a level of one. LevelProofs passes over
        // an island without a dock only in a level of several areas, so here a missing way in is
        // always reported.
        var faults =
            from path in Resources.PathsOf<BinaryAsset>(folder)
            from fault in LevelProofs.FaultsOf(new MasterMapData { map_data = [Read<SerializedMapData>(path)] })
            select $"{path}: {fault}";
        return missing.Concat(faults);
    }

    [Check("The sea routes join every island")]
    private static IEnumerable<string> Sea()
    {
        // SeaProofs reaches both managers through their Instance, so both must be loaded before
        // Faults, which does its work at once.
        Load(new MapDataManager { IslandDataMapBinary = Data("SeaMap") });
        Load(new SeaPathManager { SeaPathDataBinary = Data("SeaPaths"), CourseDefinitionBinary = Data("Courses") });
        return SeaProofs.Faults();
    }

    public static void LoadDefinitions()
    {
        Load(new DecorationDataManager { DecorationsDataBinary = Data("Decorations") });
        Load(new IslandObjectDataManager
        {
            IslandAssetsBinaryFile = Data("IslandAssets"),
            WorldObjectVariationBinaryFile = Data("IslandObjects"),
        });
    }

    private static void Load<T>(T manager) where T : Component, IQVDataLoader =>
        SceneObject.Create(typeof(T).Name).AddComponent(manager).LoadData();

    private static BinaryAsset Data(string name) => Resources.Load<BinaryAsset>("Data/" + name);

    public static T Read<T>(string path) => RecordFile.Decode<T>(Resources.Load<BinaryAsset>(path).Bytes);
}
