/*
 * Accepts events, cohorts and screen names and drops them, so callers can log at any time without
 * an effect.
 */
namespace Quillhaven.Kelpmoor.Game.Startup;

public partial class AnalyticsManager
{
    public static AnalyticsManager Instance { get; } = new();

    public void LogEventWithParameters(string eventName, Dictionary<string, string> parameters) { }

    public void SetAvailableCohorts(List<string> cohorts) { }

    public void SetCohortID(string cohort) { }

    public static void LogScreen(string screenName) { }
}
