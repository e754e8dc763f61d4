/*
 * Loads the security data and then the settings, whose bytes count only if their hash matches the
 * one the security data holds. The callback form of LoadData reads shipped files, or in server
 * mode runs two downloads in a row, and reports through DataLoadComplete or ShowLoadError. Both
 * sources meet in TryAccept, which checks the bytes before ProcessData decodes them. Only
 * downloaded settings go on to the version and maintenance checks.
 */
using System.Collections;
using static Quillhaven.Kelpmoor.Game.Hud.Errors.ConnectionErrorScreenController;

namespace Quillhaven.Kelpmoor.Game.Startup.Settings;

// The security data and then the settings, from the shipped files or from the content server.
public sealed partial class GlobalSettingsManager
{
    public const string CHAR1_KEY_NAME = "GlobalSettings";

    public required BinaryAsset GlobalSettingsDataBinary;
    public required BinaryAsset SecurityDataBinary;

    /// <summary>
    /// The position of a member becomes its number in the error text, so reordering them changes
    /// the codes: OUT_OF_DATE is second and gives "Error_1".
    /// </summary>
    public enum eGlobalSettingsError
    {
        DISABLED,
        OUT_OF_DATE,
        LOAD_SECURITY_DATA,
        DOWNLOAD_GLOBAL_SETTINGS,
        GLOBAL_SETTINGS_CHECKSUM,
        GLOBAL_SETTINGS_NULL,
        SECURITY_DATA_NULL,
    }

    public override string Char1KeyName => CHAR1_KEY_NAME;

    public override eErrorLocation ErrorLocation => eErrorLocation.GLOBAL_SETTINGS_MANAGER;

    public static string GetGlobalSettingsError(eGlobalSettingsError error) => $"Error_{(int)error}";

    public override void LoadData(Action success, Action<string> error)
    {
        base.LoadData(success, error);
        if (USE_SERVER_PULL)
            StartRoutine(DownloadSecurityData());
        else if (TryLoadShippedData())
            DataLoadComplete();
        else
            ShowLoadError(GetGlobalSettingsError(eGlobalSettingsError.GLOBAL_SETTINGS_CHECKSUM));
    }

    /// <summary>
    /// With no callbacks to answer, a mismatch is only logged, and GlobalSettingsData stays as it
    /// was.
    /// </summary>
    public override void LoadData()
    {
        base.LoadData();
        if (!TryLoadShippedData())
            Debug.LogError("The shipped global settings do not match the security data");
    }

    /// <summary>Takes the shipped settings on trust.</summary>
    public void LoadDataForEditor()
    {
        base.LoadData();
        ProcessData(GlobalSettingsDataBinary.Bytes);
    }

    /// <summary>
    /// Assigning the property also rebuilds the storage and boost lookups, so they follow each new
    /// set of settings.
    /// </summary>
    public override void ProcessData(byte[] bytes) => GlobalSettingsData = RecordFile.Decode<GlobalSettingsData>(bytes);

    public void SaveBinaryData(string filePath) => RecordFile.Write(filePath, GlobalSettingsData ?? new());

    private static string Describe(WebRequest failed) => $"{failed.GetErrorType()} : {failed.Error}";

    private bool TryLoadShippedData()
    {
        // If this decodes to null, no hash can match, so TryAccept returns false and the callers
        // see a mismatch.
        SecurityData = RecordFile.TryDecode<SecurityData>(SecurityDataBinary.Bytes);
        return TryAccept(GlobalSettingsDataBinary.Bytes);
    }

    private bool TryAccept(byte[] settings)
    {
        // Checked before decoding, so that rejected bytes never replace the settings in use.
        if (!IsValidFile(CHAR1_KEY_NAME, settings))
            return false;

        ProcessData(settings);
        return true;
    }

    private IEnumerator DownloadSecurityData()
    {
        var request = ContentRequest.Get(SECURITY_URL);
        yield return request;

        if (request.IsWebError())
        {
            var detail = Describe(request);
            ShowLoadError($"{GetGlobalSettingsError(eGlobalSettingsError.LOAD_SECURITY_DATA)} : {detail} : {detail}");
        }
        else if (request.Bytes.Length == 0 || RecordFile.TryDecode<SecurityData>(request.Bytes) is not { } securityData)
        {
            ShowLoadError(GetGlobalSettingsError(eGlobalSettingsError.SECURITY_DATA_NULL));
        }
        else
        {
            // Must be set before the settings arrive, because TryAccept looks up their hash here.
            SecurityData = securityData;
            yield return DownloadSettings();
        }
    }

    private IEnumerator DownloadSettings()
    {
        var request = ContentRequest.Get(CONFIG_URL);
        yield return request;

        if (request.IsWebError())
            ShowLoadError($"{GetGlobalSettingsError(eGlobalSettingsError.DOWNLOAD_GLOBAL_SETTINGS)} : {Describe(request)}");
        else if (request.Bytes.Length == 0)
            ShowLoadError(GetGlobalSettingsError(eGlobalSettingsError.GLOBAL_SETTINGS_NULL));
        else if (!TryAccept(request.Bytes))
            ShowLoadError(GetGlobalSettingsError(eGlobalSettingsError.GLOBAL_SETTINGS_CHECKSUM));
        else
            CompleteIfThisBuildMayRun();
    }

    private void CompleteIfThisBuildMayRun()
    {
        // Both checks read the settings just accepted, so they cannot run earlier. The version
        // comes first: an outdated build under maintenance is told that it is outdated.
        if (!IsValidApplicationVersion)
        {
            var versions = $"#{GetMinimumBundleVersionForBuildType}#{PlatformUtils.GetBundleVersionString()}";
            ShowLoadError(GetGlobalSettingsError(eGlobalSettingsError.OUT_OF_DATE) + versions, ConnectionErrorScreenMode.BuildOutdated);
        }
        else if (IsBuildDisabledInSettings)
        {
            ShowLoadError(GetGlobalSettingsError(eGlobalSettingsError.DISABLED), ConnectionErrorScreenMode.BuildUnderMaintenance);
        }
        else
        {
            DataLoadComplete();
        }
    }
}
