using System.Collections;
using static Quillhaven.Kelpmoor.Game.Hud.Errors.ConnectionErrorScreenController;

namespace Quillhaven.Kelpmoor.Game.Startup.Loading;

/// <summary>
/// The base of a manager that loads one data file: the shipped one, else the copy downloaded earlier, else a fresh download,
/// whichever first matches the security data.
/// </summary>
public abstract class QVDataLoaderSingleton<T> : SingletonComponent<T>, IQVDataLoader
    where T : QVDataLoaderSingleton<T>
{
    private static readonly List<Action> mWhenReadyQueue = [];
    private static Action<string>? mFailureCallback;
    private static bool mReady;

    public virtual bool DownloadsData => false;

    public virtual string Char1KeyName => "";

    /// <summary>The file's address on the content server.</summary>
    public virtual string DataURL => "";

    /// <summary>The name of the downloaded copy in <see cref="FolderForData"/>.</summary>
    public virtual string FileForData => "";

    public virtual eErrorLocation ErrorLocation => eErrorLocation.QVDATA_LOADER;

    public string FolderForData => Path.Combine(Application.DataFolder, "qv_data");

    private string DownloadedCopyPath => Path.Combine(FolderForData, FileForData);

    /// <summary>Runs the action as soon as the data is loaded: at once, if it is.</summary>
    public static void WhenReady(Action action)
    {
        if (mReady)
            action();
        else
            mWhenReadyQueue.Add(action);
    }

    public static void StopCaringAboutWhenReady(Action action) => mWhenReadyQueue.Remove(action);

    /// <summary>The start-up step. A loader that does not download calls this, loads its data and completes itself.</summary>
    public virtual void LoadData(Action success, Action<string> error)
    {
        AwaitCompletion(success, error);
        if (DownloadsData && Char1KeyName.Length > 0)
            BeginDataDownload();
    }

    public virtual void LoadData() => RegisterInstance();

    public virtual byte[]? GetShippedData() => null;

    public virtual void ProcessData(byte[] bytes)
    {
    }

    public virtual void FinishedDataDownload(byte[] bytes)
    {
        ProcessData(bytes);
        DataLoadComplete();
    }

    public virtual bool DoesDownloadData() => false;

    public virtual string GetDataDownloadURL() => "";

    public void DataLoadComplete()
    {
        mReady = true;
        Action[] waiting = [.. mWhenReadyQueue];
        mWhenReadyQueue.Clear();
        foreach (var action in waiting)
            action();
    }

    /// <summary>Reports to the step's error callback, once for each load.</summary>
    public void DataLoadFailure(string error)
    {
        var callback = mFailureCallback;
        mFailureCallback = null;
        callback?.Invoke(error);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        mReady = false;
    }

    protected void AwaitCompletion(Action success, Action<string> error)
    {
        RegisterInstance();
        mFailureCallback = error;
        mWhenReadyQueue.Add(success);
    }

    protected void BeginDataDownload()
    {
        if (GetShippedData() is { } shipped && (!GlobalSettingsManager.USE_SERVER_PULL || IsValid(shipped)))
            FinishedDataDownload(shipped);
        else if (ReadDownloadedCopy() is { } copy && IsValid(copy))
            FinishedDataDownload(copy);
        else
            StartRoutine(DoDownloadFromURL());
    }

    protected virtual IEnumerator DoDownloadFromURL()
    {
        var request = ContentRequest.Get(DataURL);
        yield return request;

        if (request.IsWebError())
        {
            ShowLoadError("1|" + request.Error);
        }
        else if (!IsValid(request.Bytes))
        {
            ShowLoadError("2");
        }
        else
        {
            SafeFile.Write(DownloadedCopyPath, request.Bytes);
            FinishedDataDownload(request.Bytes);
        }
    }

    protected byte[]? ReadDownloadedCopy() => File.Exists(DownloadedCopyPath) ? File.ReadAllBytes(DownloadedCopyPath) : null;

    /// <summary>Hands over to the error screen. The start-up step stays open: the screen's button builds a new queue.</summary>
    protected void ShowLoadError(string extra, ConnectionErrorScreenMode mode = ConnectionErrorScreenMode.ErrorDuringInitialisation) =>
        ConnectionErrorScreenController.Instance.Show(mode, GetErrorCode(ErrorLocation, extra));

    private bool IsValid(byte[] bytes) =>
        GlobalSettingsManager.Instance.Exists && GlobalSettingsManager.Instance.IsValidFile(Char1KeyName, bytes);
}
