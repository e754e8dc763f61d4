/*
 * Keeps the sailing path record, the course definitions and a fixed table of scenery assets, and
 * hands them out through getters. Both LoadData overloads lead to ProcessData, which replaces the
 * two records and then calls BuildGraph. Until that has run, the getters return the empty records
 * made with the object. GetData and GetAllSailingPaths expose the live record, so a caller's edits
 * end up in what SavePathData writes.
 */
namespace Quillhaven.Kelpmoor.Game.MapData.SeaMap;

/// <summary>The sailing routes between islands, the scenery along them, and the courses of the sailing minigames.</summary>
public sealed partial class SeaPathManager : ShippedDataLoader<SeaPathManager>
{
    public const string CACHE_FILE_NAME = "sea_paths.bytes";

    public BinaryAsset? SeaPathDataBinary;
    public required BinaryAsset CourseDefinitionBinary;

    private static readonly ConfigFile PathsFile = new("sea_paths", CACHE_FILE_NAME);

    private readonly List<SailingPathAsset> mAllSailingPathAssets =
    [
        Scenery(1, "SeaCoin1", floats: true),
        Scenery(2, "near_sea_archway"),
        Scenery(3, "buoy3", floats: true, tilts: true),
        Scenery(4, "near_sea_bird_roost"),
        Scenery(5, "near_sea_cave_entrance"),
        Scenery(6, "near_sea_bird_roost"),
        Scenery(7, "near_sea_cove_island"),
        Scenery(8, "near_sea_lighthouse_island"),
        Scenery(9, "near_sea_reeds_island"),
        Scenery(10, "near_sea_rocky_island"),
        Scenery(11, "near_sea_rowboat_island"),
        Scenery(12, "near_sea_sandy_island"),
        Scenery(13, "near_sea_small_house_island"),
        Scenery(14, "near_sea_stone_house_island"),
        Scenery(15, "near_sea_tree_island"),
        Scenery(16, "SailingKelpmoorStatue"),
        Scenery(17, "MapWreck"),
        Scenery(18, "SeaCrane"),
    ];

    private AllSailingPathData mAllSailingPathData = new();
    private AllCourseDefinitions mAllCourseDefinitions = new();

    /// <summary>
    /// PathsFile receives both the parameterless LoadData and ProcessData, so either callback ends
    /// in the same decoding.
    /// </summary>
    public override void LoadData(Action success, Action<string> error)
    {
        if (TitleLoadingScreenController.Instance.Exists)
            TitleLoadingScreenController.Instance.SetText("Sea path manager");
        PathsFile.Load(this, LoadData, ProcessData, success, error);
    }

    /// <summary>
    /// Without a SeaPathDataBinary, ProcessData still runs on an empty array and still decodes the
    /// courses.
    /// </summary>
    public override void LoadData() => ProcessData(SeaPathDataBinary?.Bytes ?? []);

    public AllSailingPathData GetData() => mAllSailingPathData;

    /// <summary>
    /// A null list is replaced inside the record itself, so paths added to the result belong to the
    /// record.
    /// </summary>
    public List<SailingPath> GetAllSailingPaths() => mAllSailingPathData.sailing_paths ??= [];

    public List<CourseDefinition> GetAllCourseDefinitions() => mAllCourseDefinitions.CourseDefinitions;

    public List<SailingPathAsset> GetAllSailingPathAssets() => mAllSailingPathAssets;

    /// <summary>
    /// Searches by id, not by position, and gives null for an unknown id.
    /// </summary>
    public SailingPathAsset? GetSailingPathAsset(int id) => mAllSailingPathAssets.Find(asset => asset.id == id);

    public void SavePathData(string filePath) => RecordFile.Write(filePath, mAllSailingPathData);

    /// <summary>
    /// The folder is added here: "buoy3" becomes "SailingObjects/buoy3".
    /// </summary>
    private static SailingPathAsset Scenery(int id, string template, bool floats = false, bool tilts = false) =>
        new() { id = id, template_path = "SailingObjects/" + template, stick_to_surface = floats, align_to_surface = tilts };

    /// <summary>
    /// CourseDefinitionBinary must be set before either kind of load, since it is read here each
    /// time.
    /// </summary>
    private void ProcessData(byte[] bytes)
    {
        RegisterInstance();
        mAllSailingPathData = RecordFile.Decode<AllSailingPathData>(bytes);
        mAllCourseDefinitions = RecordFile.Decode<AllCourseDefinitions>(CourseDefinitionBinary.Bytes);
        // Comes last, once both new records are in place.
        BuildGraph();
    }
}
