using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Startup.Loading;

/// <summary>
/// A definition file outside the security data. The configuration handshake says when it needs a download and vouches for
/// the cached copy; without the handshake, the shipped data is used.
/// </summary>
public sealed class ConfigFile(string key, string cacheFileName)
{
    public const string ChecksumError = "CHECKSUM NOT VALID";

    /// <summary>The file's name under the public asset address.</summary>
    public string RemoteName { get; init; } = cacheFileName;

    /// <summary>Put before the text of a failed request.</summary>
    public string ErrorPrefix { get; init; } = "";

    private string CacheFileName { get; } = cacheFileName;

    private string CachePath => Path.Combine(Application.DataFolder, CacheFileName);

    /// <summary>The start-up step: a download when one is due, else the cached copy, else the shipped data.</summary>
    public void Load(Component owner, Action loadShipped, Action<byte[]> process, Action success, Action<string> error)
    {
        if (GameInitialisationManager.IsDownloadOfConfigFileRequired(key) && GlobalSettingsManager.USE_SERVER_PULL)
        {
            owner.StartRoutine(Download(process, success, error));
        }
        else if (File.Exists(CachePath))
        {
            LoadCachedCopy(process, success, error);
        }
        else
        {
            loadShipped();
            success();
        }
    }

    public IEnumerator Download(Action<byte[]> process, Action success, Action<string> error)
    {
        var request = WebRequest.Get(GlobalSettingsManager.PublicAssetsUrl + RemoteName);
        yield return request;

        if (request.IsWebError())
        {
            error(ErrorPrefix + request.Error);
        }
        else if (!GameInitialisationManager.IsValidFile(key, request.Bytes))
        {
            error(ChecksumError);
        }
        else
        {
            process(request.Bytes);
            SafeFile.Write(CachePath, request.Bytes);
            success();
        }
    }

    private void LoadCachedCopy(Action<byte[]> process, Action success, Action<string> error)
    {
        var bytes = File.ReadAllBytes(CachePath);
        if (!GameInitialisationManager.IsValidFile(key, bytes))
        {
            File.Delete(CachePath);
            error(ChecksumError);
            return;
        }

        process(bytes);
        success();
    }
}
