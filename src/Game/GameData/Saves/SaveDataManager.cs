/*
 * Loads the player's save, either from the server or locally, and shares its parts with the
 * managers that work on them. LoadData stores the callbacks and then either processes cached
 * transactions, whose emptied queue leads to LoadGameState, or calls LoadGameState directly. A
 * server pull decodes the save and reports through the callbacks; GameStateLoaded gives the save's
 * parts to the managers. ResetStatus retires the instance, and the sending code checks the flag it
 * sets.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Quillhaven.Kelpmoor.Game.GameData.Saves;

/// <summary>Owns the player's save: loads it, lends its parts to their managers, and records every change.</summary>
public sealed partial class SaveDataManager : Component, IQVDataLoader
{
    public const string DefaultSaveResource = "GameSaves/DefaultSaveData";

    private const float LocalLoadDelaySeconds = 1f;

    /// <summary>
    /// Both callbacks start as empty actions, so a load begun before LoadData has set them can
    /// still call them.
    /// </summary>
    private Action mLoadSuccessCallback = () => { };
    private Action<string> mLoadServerErrorCallback = _ => { };
    private readonly ProtoSerializer tProtoSerializer = new();
    private GameSaveData mGameData = new();
    private bool _stateLoaded;
    private bool _stateLoading;
    /// <summary>
    /// Set by ResetStatus. Routines that wait must check it again when they resume, since a reset
    /// can happen in between.
    /// </summary>
    private bool mExpiredInstance;

    /// <summary>Where the boat was left on the sea map. Kept between visits, but not saved.</summary>
    public Vector3 StoredBoatOffset = new(0, 0, -70);

    /// <summary>The newest instance: a soft reset replaces the component.</summary>
    public static SaveDataManager Instance { get; private set; } = null!;

    public static string AssetsUrl => GlobalSettingsManager.PublicAssetsUrl;

    public GameSaveData GameData
    {
        get => mGameData;
        set
        {
            // Replacing the save through the property also rebuilds the merged home island.
            // Assigning mGameData directly would leave that built from the previous save.
            mGameData = value;
            RebuildMergedHomeIsland();
        }
    }

    public bool IsStateLoaded => _stateLoaded;

    public bool IsGameSaveLoaded => _stateLoaded;

    public string Char1KeyName => "";

    public bool DownloadsData => false;

    protected override void OnCreated() => Instance = this;

    /// <summary>
    /// Only logs an error: loading needs the overload that takes callbacks.
    /// </summary>
    public void LoadData() => Debug.LogError("SaveDataManager LoadData called");

    public void LoadData(Action success, Action<string> error)
    {
        LoadSettings();
        mLoadSuccessCallback = success;
        mLoadServerErrorCallback = error;

        // With server saves, changes still waiting from earlier must reach the server before its
        // save is pulled, or the pulled save would lack them. SendNextPacket calls LoadGameState
        // once the queue is empty.
        if (GlobalSettingsManager.USE_SERVER_PULL)
            ProcessTransactionsCache();
        else
            LoadGameState();
    }

    public void LoadSettings() =>
        MaxTransactionsQueued = Scalar.RoundToInt(GlobalSettingsManager.Instance.GetGlobalSetting("transaction_batch"));

    public void LoadGameState()
    {
        // The state counts as not loaded even when a load is already running. The second flag then
        // keeps another routine from starting beside it.
        _stateLoaded = false;
        if (_stateLoading)
            return;

        _stateLoading = true;
        ShowLoadingStatus("Loading game state...");
        StartRoutine(GlobalSettingsManager.USE_SERVER_PULL ? PullGameStateFromServer() : LoadLocalGameStateDelay());
    }

    /// <summary>Takes a loaded save and lends each part of it, by reference, to the manager that changes it.</summary>
    public void GameStateLoaded(GameSaveData save, bool loadingPrologue = false)
    {
        if (!GameStateManager.Instance.Exists)
            return;

        // Assigned through the property, so the merged home island is rebuilt before the tutorial
        // setup and the managers use the save.
        GameData = save;
        GameStateManager.Instance.SetupTutorialState();
        _stateLoaded = true;
        _stateLoading = false;

        HandOver(save);
        ShowLoadingStatus("Game State loaded");
        ReportRecoveredSave();
        ConfirmBirthdayStored();
    }

    /// <summary>Retires this instance ahead of a soft reset: it finishes what it was writing, then does nothing more.</summary>
    public void ResetStatus()
    {
        // The pending local write is flushed while the instance is still active, and the expired
        // flag is set last.
        FlushLocalGameState();
        if (!GlobalSettingsManager.USE_SERVER_PULL)
            LocalSave.NoteReset();
        mExpiredInstance = true;
    }

    public void Cleanup() => mTransactionQueueEmptyDelegates.Clear();

    public List<(string Name, string Value)> GetGameInfoForConsole() =>
    [
        ("Build", PlatformUtils.GetDebugVersionString()),
        ("UserID", SocialDataManager.LoggedIn ? GetLoggedInUserId() : "Not Set"),
    ];

    /// <summary>
    /// The invariant culture keeps the id's format independent of the device's language, which
    /// matters because it becomes part of server addresses.
    /// </summary>
    public string GetLoggedInUserId() => SocialDataManager.Instance.GetCurrentUserData().user_id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Dumps a record into the data folder, for a developer to read.</summary>
    public static void WriteJSONData<T>(string fileName, T data)
    {
        // The serializer skips public fields unless told otherwise, so records that keep their
        // data in fields would come out empty.
        var options = new JsonSerializerOptions { IncludeFields = true, WriteIndented = true };
        // Only the last part of the name is used: "dumps/boat.json" is written as boat.json
        // directly in the data folder.
        SafeFile.Write(DataPath(Path.GetFileName(fileName)), JsonSerializer.SerializeToUtf8Bytes(data, options));
    }

    /// <summary>
    /// Missing parts are created and stored back into the save before being handed over, so the
    /// save and the manager hold the same object. Passing a fresh list without storing it would
    /// lose what the manager adds. Fresh dialogue data starts with a SelectedQuestId of -1 instead
    /// of the default 0.
    /// </summary>
    private static void HandOver(GameSaveData save)
    {
        save.PurchasedClothing ??= [];
        InventoryManager.Instance.SetData(save.InventoryData ??= []);
        IslandObjectModificationManager.Instance.SetData(save.IslandModifications ??= []);
        SailingObjectModificationManager.Instance.SetData(save.SailingModifications ??= []);
        PhotoDataManager.Instance.SetData(save.PhotoData ??= new());
        GridScenePartyController.Instance.SetData(save.CrewData ??= []);
        PlayerBoatDataManager.Instance.SetData(save.BoatData ??= new());
        MapDataManager.Instance.SetData(save.SeaData ??= new());
        DialogueManager.Instance.SetData(save.ActiveDialogueData ??= new() { SelectedQuestId = -1 });
        PlayerBoatDataManager.Instance.SetPurchasedAccessoriesData(save.PurchasedBoatAccessories ??= []);
        AchievementDataManager.Instance.SetAchievementsCollectedData(save.AchievementsCollected ??= []);
    }

    private IEnumerator PullGameStateFromServer()
    {
        var request = WebRequest.Get(ServerUrl("get-save-data"));
        yield return request;

        if (request.IsWebError())
        {
            mLoadServerErrorCallback(request.Error ?? "");
            yield break;
        }

        try
        {
            // Only a RecordFormatException is turned into a load error. The managers do not
            // receive their parts here; GameStateLoaded does that.
            GameData = RecordFile.Decode<GameSaveData>(request.Bytes);
        }
        catch (RecordFormatException failure)
        {
            mLoadServerErrorCallback(failure.Message);
            yield break;
        }

        _stateLoaded = true;
        _stateLoading = false;
        mLoadSuccessCallback();
    }

    /// <summary>
    /// Builds operation/user id/?session_id=..., so callers append further parameters with "&amp;".
    /// A missing session id becomes an empty value.
    /// </summary>
    private string ServerUrl(string operation)
    {
        var session = Uri.EscapeDataString(SocialDataManager.Instance.GetCurrentUserData().session_id ?? "");
        return $"{GlobalSettingsManager.SERVER_URL}{operation}/{GetLoggedInUserId()}/?session_id={session}";
    }

    private static string DataPath(string fileName) => Path.Combine(Application.DataFolder, fileName);

    private static void ShowLoadingStatus(string text)
    {
        // Loading and sending can also run when the title screen does not exist, in which case the
        // text is dropped.
        if (TitleLoadingScreenController.Instance.Exists)
            TitleLoadingScreenController.Instance.SetText(text);
    }
}
