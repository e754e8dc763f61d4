namespace Quillhaven.Kelpmoor.Game.Startup.Advertising;

/// <summary>Showing a section's advert and passing its outcome on.</summary>
public sealed partial class QVAdvertisementManager
{
    private Action<AdvertisementResult>? m_ShowAdResultDelegate;
    private string m_ActiveAdSection = "";

    /// <summary>
    /// Shows the section's advert. Callers ask <see cref="IsReady"/> first; one that did not still hears Failed when there is no
    /// advert to show, and the grace period is left as it was.
    /// </summary>
    public void ShowAdvert(string section, Action<AdvertisementResult> ended)
    {
        m_ShowAdResultDelegate = ended;
        m_ActiveAdSection = section;
        if (!m_RewardedAds.TryGetValue(section, out var advert))
        {
            Debug.Log($"No ad registered {section}");
            ended(AdvertisementResult.Failed);
            return;
        }

        if (!advert.Loaded)
        {
            Debug.Log("Ad not loaded");
            ended(AdvertisementResult.Failed);
            return;
        }

        // Up before the show starts, since a show that fails at once reports its outcome inside the call.
        m_AdDisplayActive = true;
        m_LastAdvertActiveTime = Time.SinceLaunch;
        _ = advert.ShowAd(OnAdvertFinished);
        AnalyticsManager.LogEventWithParameters("ShowAdvert", new() { ["section"] = section, ["category"] = "RewardAd" });
    }

    private void OnAdvertFinished(KelpmoorRewardedAd advert, AdvertisementResult result)
    {
        m_AdDisplayActive = false;
        m_LastAdvertActiveTime = Time.SinceLaunch;
        switch (result)
        {
            case AdvertisementResult.Finished:
                AnalyticsManager.LogAdWatched(PhoneServices.Adverts.NetworkName, AdvertType.Rewarded, advert.UnitId);
                SaveDataManager.Instance.IncrementEventKey(ADS_WATCHED_EVENT_KEY);
                break;
            case AdvertisementResult.Skipped:
                AnalyticsManager.LogEventWithParameters("AdvertSkipped", new() { ["AdSection"] = m_ActiveAdSection });
                break;
            case AdvertisementResult.Failed:
                AnalyticsManager.LogEventWithParameters("AdvertFailed", new() { ["AdSection"] = m_ActiveAdSection });
                break;
        }

        m_ShowAdResultDelegate?.Invoke(result);
    }
}
