namespace Quillhaven.Kelpmoor.Game.Startup.Analytics;

/// <summary>One analytics back end. It ignores whatever it does not implement.</summary>
public interface IAnalyticsClient
{
    void Initialise();

    void LogEvent(string eventName) { }

    void LogEventWithParameters(string eventName, Dictionary<string, string> parameters) { }

    void SetUserId(string userId) { }

    void SetDebugEnabled(bool enabled) { }

    void SetValueForIdentifier(AnalyticsManager.IdentifierType type, string value) { }

    void LogScreen(string screenName) { }

    /// <summary>Opens the page on which the player manages the data collected.</summary>
    void LaunchGDPRSettings() { }

    void LogAdWatched(string network, QVAdvertisementManager.AdvertType type, string placement) { }

    void SetCohortID(string cohort) { }

    void SetAvailableCohorts(List<string> cohorts) { }
}
