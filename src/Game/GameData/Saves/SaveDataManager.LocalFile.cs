using System.Collections;
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.GameData.Saves;

// Local-file mode: the save is written once at the end of each frame that changed it.
public sealed partial class SaveDataManager
{
    /// <summary>The parts of the save that other managers own and mark as changed.</summary>
    public enum SaveDirtyElement
    {
        Inventory,
        BoatData,
        IslandModifications,
        MissionData,
        PhotoData,
        CrewData,
        BoatMapData,
        SeaData,
        PurchasedClothing,
        PurchasedBoatAccessories,
        HomeIsland,
        DialogueData,
        AchievementData,
    }

    public const string LOCAL_GAME_STATE_FILENAME = "harbour_lore_save1.bytes";
    public const string JSON_FILE = "kelpmoor.json";

    /// <summary>Seconds of play after which the save that was opened is known to play, and a write may keep it as the copy.</summary>
    public const float SecondsToPlayBeforeTrusted = 5;

    private readonly HashSet<SaveDirtyElement> mDirtyElements = [];
    private Component? mWriteHolder;
    private bool mWritePending;
    private bool mWriteHeldBack;

    private Routine? mFrameEndWriter;

    /// <summary>Each write's record, written into the room of the one before.</summary>
    private byte[] mWriteBuffer = [];
    private bool mFramesStopped;
    private bool mWriteFailureShown;
    private string? mRecoveryNoticeKey;
    private float mSecondsPlayed;

    public string LocalGameStateFileName => LocalSave.FilePath;

    private LocalSaveFile LocalSave => field ??= LocalSaveFile.For(DataPath(LOCAL_GAME_STATE_FILENAME));

    public void SetDataDirtyFlag(SaveDirtyElement element)
    {
        // Nothing is written in server mode, yet the record in memory must still hold what its owner replaced: it is the save that
        // the game shows for itself and that the server's copy is checked against.
        if (GlobalSettingsManager.USE_SERVER_PULL && element != SaveDirtyElement.HomeIsland)
            TakeBack(element);
        mDirtyElements.Add(element);
        SaveLocalGameState();
    }

    /// <summary>Asks for the local save to be written when this frame ends. Does nothing in server mode.</summary>
    public void SaveLocalGameState()
    {
        if (GlobalSettingsManager.USE_SERVER_PULL || !_stateLoaded || mExpiredInstance)
            return;

        var alreadyAsked = mWritePending;
        mWritePending = true;
        if (mFramesStopped)
            FlushLocalGameState();
        else if (!alreadyAsked && mFrameEndWriter is not { IsDone: false })
            mFrameEndWriter = StartRoutine(WriteAtEachFrameEnd());
    }

    /// <summary>
    /// Keeps the file as it is while an action that spans several frames is half done, so that quitting undoes the action whole.
    /// The hold also ends with its holder, and what it held back is written then.
    /// </summary>
    public void HoldLocalSave(Component holder) => mWriteHolder = holder;

    /// <summary>Whether an action that spans several frames is keeping the file as it was before the action.</summary>
    public bool IsLocalSaveHeld => mWriteHolder.Exists;

    public void ReleaseLocalSave(Component holder)
    {
        if (mWriteHolder != holder)
            return;

        (mWriteHolder, mWriteHeldBack) = (null, false);
        SaveLocalGameState();
    }

    /// <summary>Returns once every change so far is on disk, or has failed to get there.</summary>
    public void FlushLocalGameState()
    {
        if (mExpiredInstance)
            return;

        BeginPendingWrite();
        LocalSave.Flush();
        ReportWriteFailure();
    }

    /// <summary>Reads the local save, or else the one before it, or else starts a new game.</summary>
    public void LoadLocalGameState()
    {
        var (save, outcome) = LocalSave.Load();
        ReportOpenedSave(save, outcome);
        if (save is not null)
            DamagedValues.Repair(save);
        mRecoveryNoticeKey = outcome switch
        {
            LocalSaveOutcome.Restored => "ui/save_restored",
            LocalSaveOutcome.FellBack => "ui/save_fell_back",
            LocalSaveOutcome.Lost => "ui/save_lost",
            _ => null,
        };

        GameData = save ?? LoadShippedSave(DefaultSaveResource);
        if (save is null)
            GameStateLoaded(mGameData);
        _stateLoaded = true;
    }

    public static GameSaveData LoadShippedSave(string resource) =>
        RecordFile.Decode<GameSaveData>(Resources.Load<BinaryAsset>(resource).Bytes);

    // No frame ends while the game is paused or closing, so whatever changes from here on is written at once.
    protected override void OnApplicationPause(bool paused)
    {
        mFramesStopped = paused;
        if (paused)
            FlushLocalGameState();
    }

    protected override void OnApplicationQuit() => OnApplicationPause(true);

    protected override void OnUpdate()
    {
        if (EndAbandonedHold())
            SaveLocalGameState();
        ReportWriteFailure();
        NotePlay();
    }

    /// <summary>Tells the file once the save that it opened has played for a while, on an island or at sea.</summary>
    private void NotePlay()
    {
        if (GlobalSettingsManager.USE_SERVER_PULL || LocalSave.HasPlayed || !IsPlaying)
            return;

        mSecondsPlayed += Time.UnscaledDelta;
        if (mSecondsPlayed >= SecondsToPlayBeforeTrusted)
            LocalSave.MarkPlayed();
    }

    private static bool IsPlaying =>
        GameStateManager.Instance.Exists && GameStateManager.Instance.IsGameStateManagerReady && !GameStateManager.Instance.Restarting;

    /// <summary>Ends the hold of a holder destroyed before it let go; true when changes were held back meanwhile.</summary>
    private bool EndAbandonedHold()
    {
        if (mWriteHolder.Exists)
            return false;

        var heldBack = mWriteHeldBack;
        (mWriteHolder, mWriteHeldBack) = (null, false);
        return heldBack;
    }

    /// <summary>
    /// The title waits a second before the save is loaded. The second is spent making, behind the title, what the build of any island
    /// draws on, then what the island that the save opens on is built from, as the save read on a spare core tells; whatever is
    /// not made by the end of the second is made in the title's frames that are left before the build, which takes the rest.
    /// </summary>
    private IEnumerator LoadLocalGameStateDelay()
    {
        // By the clock: a slow frame of the title counts for no more than a tenth of a second of game time.
        var ready = Time.SinceLaunch + LocalLoadDelaySeconds;
        var warming = StartRoutine(ReadyUnderTitle(LocalSave.ReadAhead()));
        yield return Wait.Until(() => Time.SinceLaunch >= ready);
        warming.Stop();

        string? failure = null;
        try
        {
            LoadLocalGameState();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The save may be sound and merely out of reach: starting anew would write over it. The log keeps the reason for
            // whoever is asked for help, since the error screen goes once it is tried again.
            Log.Warning($"The save could not be opened: {exception.Message}");
            failure = exception.Message;
        }

        if (failure is not null)
        {
            mLoadServerErrorCallback(failure);
            yield break;
        }

        // A routine of its own, so that a template that fails to make is logged and left to the build rather than failing the load.
        if (IslandTemplateWarmer.LevelOpenedBy(this) is { } level)
            StartRoutine(IslandTemplateWarmer.ReadyUnderTitle(IslandTemplateWarmer.TemplatePaths(level)));
        mLoadSuccessCallback();
    }

    private static IEnumerator ReadyUnderTitle(Task<GameSaveData?> reading)
    {
        yield return IslandTemplateWarmer.ReadyUnderTitle(IslandTemplateWarmer.EveryIslandsPaths());
        yield return reading;
        if (reading.Result is { } save && IslandTemplateWarmer.LevelOpenedBy(save) is { } level)
            yield return IslandTemplateWarmer.ReadyUnderTitle(IslandTemplateWarmer.TemplatePaths(level));
        // The letters take only what is left of the second, which is waited for anyway: after it they would lengthen the title's
        // frames, which a launch without its list of compiled code would feel.
        yield return IslandTemplateWarmer.ReadyGlyphsUnderTitle();
    }

    /// <summary>Started by the first write, and kept for those after, so that a write in play starts no routine of its own.</summary>
    private IEnumerator WriteAtEachFrameEnd()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            BeginPendingWrite();
        }
    }

    private void BeginPendingWrite()
    {
        var isAsked = mWritePending | EndAbandonedHold();
        mWritePending = false;
        if (!isAsked)
            return;
        if (mWriteHolder.Exists)
        {
            mWriteHeldBack = true;
            return;
        }

        mGameData.SaveTimestamp = GameStateManager.UTCTimeStamp;
        foreach (var element in mDirtyElements)
            TakeBack(element);
        mDirtyElements.Clear();
        var length = tProtoSerializer.ToBytes(mGameData, ref mWriteBuffer);
        LocalSave.BeginWrite(mWriteBuffer.AsSpan(0, length));
    }

    /// <summary>Fetches a part that its owner may have replaced. The other parts are only ever changed in place.</summary>
    private void TakeBack(SaveDirtyElement element)
    {
        switch (element)
        {
            case SaveDirtyElement.BoatData:
                mGameData.BoatData = PlayerBoatDataManager.Instance.GetDataToSave();
                break;
            case SaveDirtyElement.AchievementData:
                mGameData.AchievementsCollected = AchievementDataManager.Instance.GetCollectedAchievements();
                break;
            case SaveDirtyElement.SeaData:
                mGameData.SeaData = MapDataManager.Instance.GetDataToSave();
                break;
            case SaveDirtyElement.DialogueData:
                mGameData.ActiveDialogueData = DialogueManager.Instance.GetDataToSave();
                break;
            case SaveDirtyElement.HomeIsland when IslandId == MapDataManager.HomeIslandId:
                TakeBackHomeIsland();
                break;
        }
    }

    private void TakeBackHomeIsland()
    {
        if (GlobalSettingsManager.USE_HOME_ISLAND_DIFF)
        {
            mGameData.HomeIsland = null;
            return;
        }

        mGameData.HomeIsland = MasterMapDataManager.Instance.masterMapData;
        mGameData.HomeIslandMapDiff = null;
    }

    private static void ReportOpenedSave(GameSaveData? save, LocalSaveOutcome outcome)
    {
        var written = save?.SaveTimestamp.ToString(CultureInfo.InvariantCulture);
        switch (outcome)
        {
            case LocalSaveOutcome.Loaded:
                Debug.Log($"Opened the save written at {written} (Unix seconds)");
                break;
            case LocalSaveOutcome.Restored:
                Debug.LogWarning($"The save could not be read, so the one kept before it was opened, written at {written} (Unix seconds)");
                break;
            case LocalSaveOutcome.FellBack:
                Debug.LogWarning($"The save opened but did not play, so the copy that played was opened, written at {written} (Unix seconds)");
                break;
            case LocalSaveOutcome.Lost:
                Debug.LogWarning("Neither the save nor the one kept before it could be read");
                break;
        }
    }

    private void ReportRecoveredSave()
    {
        if (mRecoveryNoticeKey is null)
            return;

        TellPlayer(mRecoveryNoticeKey);
        mRecoveryNoticeKey = null;
    }

    private void ReportWriteFailure()
    {
        if (LocalSave.TakeFailure() is not { } failure)
            return;

        Log.Error($"Could not write {LocalGameStateFileName}: {failure.Message}");
        if (!mWriteFailureShown)
            TellPlayer(WriteFailureKey(LocalGameStateFileName, failure));
        mWriteFailureShown = true;
    }

    /// <summary>The text key of what to tell the player: a full disk, a folder in the way and a refusal each need another remedy.</summary>
    public static string WriteFailureKey(string savePath, Exception failure)
    {
        string[] ways = [savePath, SafeFile.TemporaryPathOf(savePath)];
        if (ways.Any(Directory.Exists))
            return "ui/save_write_folder";
        if (failure is UnauthorizedAccessException)
            return "ui/save_write_denied";
        return IsDiskFull(failure) ? "ui/save_write_failed" : "ui/save_write_other";
    }

    // The system's own error numbers: no room on the device, on Unix and on Windows.
    private static bool IsDiskFull(Exception failure) => failure.HResult is 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027);

    private static void TellPlayer(string key)
    {
        if (ErrorMessagePopup.Instance.Exists)
            ErrorMessagePopup.Instance.Show(TranslationsDataManager.GetKeyValue(key));
    }
}
