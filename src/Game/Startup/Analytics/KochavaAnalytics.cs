namespace Quillhaven.Kelpmoor.Game.Startup.Analytics;

/// <summary>The place of an install-attribution service. It records nothing, and is not switched on.</summary>
public sealed class KochavaAnalytics : IAnalyticsClient
{
    public void Initialise() => Debug.Log("KochavaAnalytics Initialise");
}
