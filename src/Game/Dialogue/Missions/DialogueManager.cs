/*
 * Loads the pools that procedural dialogue comes from and holds the player's own dialogue record.
 * Loading takes a download when the config is due and server pulls are on, else the cached file,
 * else the bundled asset. A download runs as a routine that refreshes both the pools in memory and
 * the cache, so callers must wait for the success or error callback. The player's record comes in
 * through SetData, is held by reference and goes back out through GetDataToSave.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Dialogue.Missions;

/// <summary>Keeps the procedural dialogue pools and the player's dialogues, and answers every question about missions.</summary>
public sealed partial class DialogueManager : Component, IQVDataLoader
{
    public const string CACHE_FILE_NAME = "dialogue_data.bytes";
    private const string ConfigKey = "dialogue_data";

    public required BinaryAsset DialogueDataBinary;

    private AllDialogueData? mAllDialoguePoolData;
    private PlayerDialogueData mPlayerDialogueData = new();

    public static DialogueManager Instance { get; private set; } = null!;

    public string Char1KeyName => "";

    public bool DownloadsData => false;

    public bool DebugPhotoMissionsAlwaysPass { get; set; }

    /// <summary>The id of the mission whose markers are shown, or -1.</summary>
    public int ActiveMissionMarkerIndex => mPlayerDialogueData.SelectedQuestId;

    private List<DialogueData> Dialogues => mPlayerDialogueData.ActiveDialogue;

    private static SaveDataManager Save => SaveDataManager.Instance;

    private static InventoryManager Inventory => InventoryManager.Instance;

    private static GridScenePartyController Party => GridScenePartyController.Instance;

    private static string CachePath => Path.Combine(Application.DataFolder, CACHE_FILE_NAME);

    public void LoadData(Action success, Action<string> error)
    {
        ShowLoadingStatus("Dialogue manager");
        if (GameInitialisationManager.IsDownloadOfConfigFileRequired(ConfigKey) && GlobalSettingsManager.USE_SERVER_PULL)
        {
            StartRoutine(Download(success, error));
            return;
        }

        // A cached file that does not decode gives null, just as a missing one does, and the
        // bundled asset then takes over.
        mAllDialoguePoolData = File.Exists(CachePath) ? RecordFile.TryDecode<AllDialogueData>(File.ReadAllBytes(CachePath)) : null;
        if (mAllDialoguePoolData is null)
            LoadData();
        success();
    }

    /// <summary>
    /// Decodes the bundled asset at once, with no callback. If that gives null, the pool getters
    /// below answer as if there were no pools.
    /// </summary>
    public void LoadData()
    {
        mAllDialoguePoolData = RecordFile.TryDecode<AllDialogueData>(DialogueDataBinary.Bytes);
        Instance = this;
    }

    public void LoadDataFromServer(Action success, Action<string> error)
    {
        ShowLoadingStatus("Dialogue manager - Loading data from server");
        StartRoutine(Download(success, error));
    }

    /// <summary>Takes over the saved record itself, so that the save always holds the current list.</summary>
    public void SetData(PlayerDialogueData? data)
    {
        mPlayerDialogueData = data ?? new() { SelectedQuestId = NoMission };
        if (data is null)
            return;

        // Dialogue may have run out since the record was saved, so it is cleared here before play
        // goes on. A fresh record has already returned above.
        RemoveExpiredDialogue();
        mMaxProceduralMissionsPerIsland = (int)GlobalSettingsManager.Instance.GetGlobalSetting("max_procedural_missions_per_island");
    }

    /// <summary>
    /// Returns the live record, not a copy, so later changes show up in what the caller holds.
    /// </summary>
    public PlayerDialogueData GetDataToSave() => mPlayerDialogueData;

    /// <summary>
    /// Gives an empty list while no pools are loaded, so GetDialoguePool can search it without a
    /// null check.
    /// </summary>
    public List<ProceduralDialoguePool> GetDialoguePools() => mAllDialoguePoolData?.DialoguePools ?? [];

    public ProceduralDialoguePool? GetDialoguePool(string name) => GetDialoguePools().Find(pool => pool.id == name);

    public void RemoveAllDialogue() => Dialogues.Clear();

    /// <summary>Does nothing: a mission ends only by its reward or its expiry.</summary>
    public void AbortQuest(int index) { }

    protected override void OnCreated()
    {
        Instance = this;
        mProceduralMissionProbabilityIndex = Rng.Range(0, mProceduralMissionProbability.Count);
    }

    private static void ShowLoadingStatus(string status)
    {
        if (TitleLoadingScreenController.Instance.Exists)
            TitleLoadingScreenController.Instance.SetText(status);
    }

    private IEnumerator Download(Action success, Action<string> error)
    {
        var request = WebRequest.Get(SaveDataManager.AssetsUrl + CACHE_FILE_NAME);
        yield return request;

        if (request.IsWebError())
        {
            error(request.Error ?? "");
        }
        else if (RecordFile.TryDecode<AllDialogueData>(request.Bytes) is { } pools)
        {
            // The bytes reach this point only after decoding, so a failed or damaged reply leaves
            // both the pools in memory and the cached file as they were.
            mAllDialoguePoolData = pools;
            SafeFile.Write(CachePath, request.Bytes);
            success();
        }
        else
        {
            error($"{CACHE_FILE_NAME} is not valid dialogue data");
        }
    }
}
