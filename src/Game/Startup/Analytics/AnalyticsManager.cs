namespace Quillhaven.Kelpmoor.Game.Startup.Analytics;

/// <summary>The one front for analytics. Until the player has consented and is known to be old enough, every report is dropped.</summary>
public sealed partial class AnalyticsManager : Component
{
    public const string ANALYTICS_CONSENT_PREF_KEY = "analytics_consent";

    private static AnalyticsConsentState? s_AnalyticsConsentState;

    private readonly List<IAnalyticsClient> mActiveAnalyticsClients = [];
    private bool mInitialised;
    private bool mInitialisedAgeGatedAnalytics;

    public enum AnalyticsConsentState
    {
        NotConfirmed = 0,
        ConsentApproved = 1,
        ConsentRejected = 2,
    }

    public enum IdentifierType
    {
        Facebook = 0,
        GameCenter = 1,
    }

    public static AnalyticsManager Instance { get; private set; } = null!;

    public static AnalyticsConsentState ConsentState
    {
        get => s_AnalyticsConsentState ??= (AnalyticsConsentState)EncryptedPlayerPrefs.GetInt(ANALYTICS_CONSENT_PREF_KEY);
        set
        {
            s_AnalyticsConsentState = value;
            EncryptedPlayerPrefs.SetInt(ANALYTICS_CONSENT_PREF_KEY, (int)value);
        }
    }

    public static void AddAgeGatedAnalytics()
    {
        if (!Instance.Exists || Instance.mInitialisedAgeGatedAnalytics || ConsentState != AnalyticsConsentState.ConsentApproved)
            return;

        var client = new EngineAnalyticsClient();
        Instance.mActiveAnalyticsClients.Add(client);
        client.Initialise();
        Instance.mInitialisedAgeGatedAnalytics = true;
    }

    /// <summary>Whether any report reaches a client: a caller that builds its parameters in play can skip them while none would.</summary>
    public static bool IsReporting => Instance.Exists && Instance.mActiveAnalyticsClients.Count > 0;

    public static void LogEvent(string eventName) => Tell(client => client.LogEvent(eventName));

    public static void LogEventWithParameters(string eventName, Dictionary<string, string> parameters) =>
        Tell(client => client.LogEventWithParameters(eventName, parameters));

    public static void SetUserid(string userId) => Tell(client => client.SetUserId(userId));

    public static void SetDebugEnabled(bool enabled) => Tell(client => client.SetDebugEnabled(enabled));

    public static void SetValueForIdentifier(IdentifierType type, string value) =>
        Tell(client => client.SetValueForIdentifier(type, value));

    public static void LogScreen(string screenName) => Tell(client => client.LogScreen(screenName));

    public static void LogAdWatched(string network, QVAdvertisementManager.AdvertType type, string placement) =>
        Tell(client => client.LogAdWatched(network, type, placement));

    public static void SetCohortID(string cohort) => Tell(client => client.SetCohortID(cohort));

    public static void SetAvailableCohorts(List<string> cohorts) => Tell(client => client.SetAvailableCohorts(cohorts));

    public void Initialise(Action success, Action<string> error)
    {
        if (!mInitialised)
        {
            mInitialised = true;
            Tell(client => client.Initialise());
        }

        success();
    }

    protected override void OnCreated()
    {
        Instance = this;
        EngineAnalyticsClient.InitialiseOnFirstRun();
    }

    private static void Tell(Action<IAnalyticsClient> report)
    {
        if (Instance.Exists)
            Instance.mActiveAnalyticsClients.ForEach(report);
    }
}
