namespace Quillhaven.Kelpmoor.Game.Startup.Analytics;

/// <summary>Passes reports to the platform's analytics service.</summary>
public sealed class EngineAnalyticsClient : IAnalyticsClient
{
    private static bool s_FirstRunInitialiseCalled;

    public static IAnalyticsService Service { get; set; } = new AnalyticsFile();

    /// <summary>Keeps the service quiet until there is consent.</summary>
    public static void InitialiseOnFirstRun()
    {
        if (s_FirstRunInitialiseCalled)
            return;

        s_FirstRunInitialiseCalled = true;
        Service.CollectsData = false;
    }

    public void Initialise() => s_FirstRunInitialiseCalled = Service.CollectsData = true;

    public void LogEvent(string eventName) => Send(eventName, null);

    public void LogEventWithParameters(string eventName, Dictionary<string, string> parameters) => Send(eventName, new(parameters));

    public void SetUserId(string userId) => Service.UserId = userId;

    public void LogScreen(string screenName) => Send("screen_visit", new() { ["screen_name"] = screenName });

    public void LaunchGDPRSettings() => Service.FetchPrivacyUrl(OnURLReceived, OnFailure);

    /// <summary>The client stays for the whole run, but consent can be withdrawn at any time.</summary>
    private static void Send(string eventName, Dictionary<string, string>? data)
    {
        if (AnalyticsManager.ConsentState == AnalyticsManager.AnalyticsConsentState.ConsentApproved)
            Service.Send(eventName, data);
    }

    private static void OnURLReceived(string url) => QVNativeCode.LaunchURL(url);

    private static void OnFailure(string reason) => Debug.LogWarning("Could not get the data privacy page: " + reason);
}
