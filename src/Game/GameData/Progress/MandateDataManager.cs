/*
 * Decodes the mandate definitions and keeps one expiry time for each mandate and collection as an
 * event key in the save. ActivateMandate stores the expiry first and then refreshes the objects in
 * the world that the mandate touches. Nothing here runs when a mandate ends: TestMandateActive
 * compares the stored time with the clock whenever it is asked. Strengths come from the decoded
 * data and running times from the save, so the two can be read independently.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Progress;

/// <summary>Mandates are timed, island-wide bonuses. Whatever profits from one asks here when it works out a time or a price.</summary>
public sealed class MandateDataManager : ContentFileLoader<MandateDataManager>
{
    /// <summary>
    /// The numbers are matched against the ids in the data and go into the event keys in the save,
    /// so reordering members or inserting one would point stored expiries at another mandate. A
    /// member without a value counts on from the one above: TurboCrops is QuickBuildersMandate + 1,
    /// and QuickNewQuest is ShopSaleMandate + 1.
    /// </summary>
    public enum MandateType
    {
        QuickBuilders = ShopPrices.QuickBuildersMandate,
        TurboCrops,
        LateLivestock,
        QuickLevelUp = SkillRules.QuickTrainingMandate,
        ShopSuperSale = ShopPrices.ShopSaleMandate,
        QuickNewQuest,
        LongQuestComplete,
    }

    public const string GENERAL_MANDATES_NAME = ShopPrices.GeneralMandates;
    public const string CHAR1_KEY_NAME = "MandateDataManager";

    private const int FarmPlotAsset = 677;
    private const int OutdoorSubsection = 0;

    public required BinaryAsset MandateDataBinary;

    /// <summary>
    /// Holds no collections until ProcessData has run; until then the lookups below return null and
    /// do not throw.
    /// </summary>
    private AllMandatesData mMandateData = new();

    public override string Char1KeyName => CHAR1_KEY_NAME;

    public override string FileForData => "MandateData.bytes";

    public override ConnectionErrorScreenController.eErrorLocation ErrorLocation =>
        ConnectionErrorScreenController.eErrorLocation.MANDATE_DATA_MANAGER;

    public override byte[]? GetShippedData() => MandateDataBinary.Bytes;

    /// <summary>
    /// Replaces the whole set of definitions. Expiry times live in the save and are untouched by a
    /// reload.
    /// </summary>
    public override void ProcessData(byte[] bytes)
    {
        QVProfiler.StartRegion("loading MandateData");
        mMandateData = RecordFile.Decode<AllMandatesData>(bytes);
        QVProfiler.EndRegion("loading MandateData");
    }

    public AllMandatesData GetMandateData() => mMandateData;

    /// <summary>
    /// Null both when the data has no collections and when none has this id, so callers have one
    /// case to handle.
    /// </summary>
    public List<MandateData>? GetAllMandatesForCollection(string collectionId) =>
        mMandateData.mandate_collections?.Find(collection => collection.id == collectionId)?.mandates;

    /// <summary>Entry 0 is the mandate's strength, as a fraction.</summary>
    public IReadOnlyList<float>? GetTuningDataForMandate(string collectionId, MandateType type) =>
        GetAllMandatesForCollection(collectionId)?.Find(mandate => mandate.id == (int)type)?.tuning_data;

    /// <summary>
    /// Reading and writing an expiry both go through this key, which keeps the two in step. The
    /// collection is part of it, so the same mandate type can run separately in two collections.
    /// </summary>
    public static string GetEventKeyForMandate(string collectionId, MandateType type) => ShopPrices.MandateEventKey(collectionId, (int)type);

    /// <summary>UTC seconds; 0 when it has never been activated.</summary>
    public int GetTimeStampForMandateExpiration(string collectionId, MandateType type) =>
        SaveDataManager.Instance.GetEventKey(GetEventKeyForMandate(collectionId, type));

    /// <summary>
    /// The last second still counts. A mandate started at 1000 for 60 seconds expires at 1060: it
    /// is active at 1060 and over at 1061. The test for more than 0 rules out one that was never
    /// started.
    /// </summary>
    public bool TestMandateActive(string collectionId, MandateType type) =>
        GetTimeStampForMandateExpiration(collectionId, type) is > 0 and var expiry && expiry >= GameStateManager.UTCTimeStamp;

    /// <summary>Starts the mandate afresh: whatever time it had left is replaced, not added to.</summary>
    public void ActivateMandate(string collectionId, MandateType type, int secondsUntilExpiry, List<SaveTransaction>? transactions = null)
    {
        // Stored as a point in time and not as a countdown, so the mandate runs on while the game
        // is closed.
        var expiry = GameStateManager.UTCTimeStamp + secondsUntilExpiry;
        SaveDataManager.Instance.SetEventKey(GetEventKeyForMandate(collectionId, type), expiry, transactions);
        // Comes after the expiry is stored, because an object that is refreshed here and asks
        // about the mandate must already find it active.
        PostProcessMandateActivation(type, transactions);
    }

    private static void PostProcessMandateActivation(MandateType type, List<SaveTransaction>? transactions)
    {
        // Only these three types have something in the world to bring up to date. For the others
        // the stored expiry is the whole effect.
        switch (type)
        {
            case MandateType.TurboCrops:
                ActivateTurboCrops(transactions);
                break;
            case MandateType.LateLivestock:
                ActivateLivestock();
                break;
            case MandateType.ShopSuperSale:
                ActivateShopSuperSale();
                break;
        }
    }

    /// <summary>
    /// Works in two steps: the sign and plots in the loaded outdoor scene are refreshed, then the
    /// waits of harvested plots are skipped on each valid island target, loaded or not.
    /// </summary>
    private static void ActivateTurboCrops(List<SaveTransaction>? transactions)
    {
        if (FindOutdoors<FarmCropSign>().FirstOrDefault() is { } sign)
        {
            Debug.Log("Farm Crop sign found!");
            sign.RefreshDetails();
        }

        foreach (var plot in FindOutdoors<FarmPlotObjectBehaviour>())
            plot.RefreshObject();
        foreach (var island in MapDataManager.Instance.GetAllValidIslandTargets(true))
            RegrowHarvestedPlots(island, transactions);
    }

    /// <summary>
    /// A harvested plot is one that carries a Destroyed modification. Skipping the wait of that
    /// modification is what brings the crop back, and the change is added to the caller's
    /// transactions along with the expiry.
    /// </summary>
    private static void RegrowHarvestedPlots(int island, List<SaveTransaction>? transactions)
    {
        var plots = DialogueTargetUtils.FindTargets(
            island,
            FarmPlotAsset,
            searchingForType: false,
            includeBuildings: false,
            includeDestroyedObjectsIfOtherIsland: true,
            removeModificationsIfOtherIsland: false,
            numTargets: -1,
            filters: null,
            forceLoadDataIfSameIsland: true);
        Debug.Log($"On island {island} found {plots.Count} plots");

        var modifications = IslandObjectModificationManager.Instance;
        foreach (var plot in plots)
        {
            Debug.Log($"\tTesting farm plot {plot.uid} on island id {island}");
            // A plot without the modification has no wait to skip and is left as it is.
            if (modifications.GetModification(island, plot.uid, ModificationType.Destroyed) is not { } harvested)
                continue;

            Debug.Log("\t\tFound destroyed modification!");
            modifications.SkipWaitModification(harvested, transactions);
        }
    }

    private static void ActivateLivestock()
    {
        foreach (var animal in FindOutdoors<FeedableLivestock>())
            animal.RefreshBehaviour();
    }

    private static void ActivateShopSuperSale()
    {
        // With no map there are no stands to refresh. The expiry is already stored by now, so the
        // sale counts all the same.
        if (!MasterMapDataManager.Instance.Exists)
            return;

        // Goes through all created scenes, unlike crops and livestock, which are looked for in the
        // outdoor section only.
        var scenes = MasterMapDataManager.Instance.GetAllCreatedGridSceneManagers();
        foreach (var stand in scenes.SelectMany(scene => scene.SceneObject.GetComponentsInChildren<ForSaleIslandDecoration>()))
            stand.RefreshObject();
    }

    /// <summary>
    /// Gives an empty sequence when there is no map or its outdoor section has no scene, so callers
    /// can loop without a check and a mandate can be activated away from any map.
    /// </summary>
    private static IEnumerable<T> FindOutdoors<T>()
        where T : Component
    {
        var maps = MasterMapDataManager.Instance;
        var outdoors = maps.Exists ? maps.GetGridSceneManagerForSection(OutdoorSubsection) : null;
        return outdoors.Exists ? outdoors.SceneObject.GetComponentsInChildren<T>() : [];
    }
}
