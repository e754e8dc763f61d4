namespace Quillhaven.Kelpmoor.Game.Startup.Analytics;

/// <summary>The platform's store of analytics events.</summary>
public interface IAnalyticsService
{
    bool CollectsData { get; set; }

    string? UserId { get; set; }

    void Send(string eventName, IReadOnlyDictionary<string, string>? data);

    void FetchPrivacyUrl(Action<string> success, Action<string> failure);
}
