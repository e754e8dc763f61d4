namespace Quillhaven.Kelpmoor.Game.Foundation.BuildSettings;

/// <summary>The preferences that development builds use to change how the game starts.</summary>
public static class DebugSettings
{
    public const string OFFLINE_MODE_PREFS_KEY = "DEBUG__OFFLINE_MODE";
    public const string GENERATE_FAKE_GC_ID_PREFS_KEY = "DEBUG__GENERATE_FAKE_GC_ID";
    public const string PREVIOUSLY_LOADED_ONLINE_PREFS_KEY = "DEBUG__PREVIOUSLY_LOADED_ONLINE";
    public const string SERVICE_ENV_PREFS_KEY = "DEBUG__SERVICE_ENVIRONMENT";

    /// <summary>Forgets all of them but the choice of servers.</summary>
    public static void ClearAllDebug()
    {
        string[] keys = [OFFLINE_MODE_PREFS_KEY, GENERATE_FAKE_GC_ID_PREFS_KEY, PREVIOUSLY_LOADED_ONLINE_PREFS_KEY];
        keys.Where(Preferences.HasKey).ForEach(Preferences.Delete);
    }
}
