namespace Quillhaven.Kelpmoor.Game.Startup.Advertising;

/// <summary>One rewarded advert unit of the advert service, named after the section that offers it.</summary>
public sealed class KelpmoorRewardedAd : IDisposable
{
    private readonly IRewardedAdvert m_Ad;
    private Action<KelpmoorRewardedAd, QVAdvertisementManager.AdvertisementResult>? m_AdResultCallback;

    public KelpmoorRewardedAd(string unitId)
    {
        m_AdUnitId = unitId;
        m_Ad = PhoneServices.Adverts.CreateRewardedAdvert(unitId);
        m_Ad.Closed += AdClosed;
        m_Ad.Clicked += () => Debug.Log($"Advert {unitId} clicked");
        m_Ad.Loaded += () => m_AdLoaded = true;
        m_Ad.FailedToLoad += message => Debug.Log($"Advert {unitId} failed to load: {message}");
        m_Ad.UserRewarded += (type, amount) => Debug.Log($"Advert {unitId} rewarded {amount} {type}");
        PhoneServices.Adverts.Impression += ImpressionEvent;
        _ = Load();
    }

    public string m_AdUnitId { get; } = "AD_ID_NOT_SET";

    /// <summary>Set once the unit has had an advert loaded. The service reloads after each show by itself.</summary>
    public bool m_AdLoaded { get; private set; }

    public bool Loaded => m_AdLoaded;

    public string UnitId => m_AdUnitId;

    /// <summary>Shows the advert; the outcome arrives when the player closes it, or at once as Failed when it cannot be shown.</summary>
    public async Task ShowAd(Action<KelpmoorRewardedAd, QVAdvertisementManager.AdvertisementResult> outcome)
    {
        // The service can drop a loaded advert without telling; the caller still needs an outcome to go on.
        if (m_Ad is not { IsLoaded: true })
        {
            outcome(this, QVAdvertisementManager.AdvertisementResult.Failed);
            return;
        }

        m_AdResultCallback = outcome;
        try
        {
            await m_Ad.Show(reloadAfterShow: true);
            Debug.Log($"Advert {m_AdUnitId} shown");
        }
        catch (Exception fault)
        {
            Debug.Log($"Advert {m_AdUnitId} failed to show: {fault.Message}");
            outcome(this, QVAdvertisementManager.AdvertisementResult.Failed);
        }
    }

    public void Dispose()
    {
        PhoneServices.Adverts.Impression -= ImpressionEvent;
        m_Ad.Dispose();
    }

    private async Task Load()
    {
        try
        {
            await m_Ad.Load();
        }
        catch (Exception fault)
        {
            // Nothing retries: the section offers no advert for the rest of the run.
            Debug.Log($"Advert {m_AdUnitId} could not load: {fault.Message}");
        }
    }

    private void AdClosed() => m_AdResultCallback?.Invoke(this, QVAdvertisementManager.AdvertisementResult.Finished);

    private void ImpressionEvent(string impression) => Debug.Log($"Advert impression {impression}");
}
