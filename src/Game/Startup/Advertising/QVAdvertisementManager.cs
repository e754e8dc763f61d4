namespace Quillhaven.Kelpmoor.Game.Startup.Advertising;

/// <summary>
/// Holds the player's consent to adverts, starts the advert service once it is given, keeps one rewarded advert loaded for each
/// place that offers one, and tells the pause logic when an advert has just been on screen.
/// </summary>
public sealed partial class QVAdvertisementManager : Component
{
    public const string ADVERTISING_CONSENT_PREF_KEY = "advertising_consent";
    public const string PLACEMENT_FISHING_EXTRA_CHANCE = "FishingExtraChance";
    public const string PLACEMENT_CHANGE_SAILING_MINIGAME = "ChangeSailingMinigame";
    public const string ADS_WATCHED_EVENT_KEY = "ads_watched";

    /// <summary>Seconds of real time after an advert starts or ends in which coming back to the game is no reason to reset it.</summary>
    public const float RESET_TIME_GRACE_PERIOD = 10.0f;

    /// <summary>The game's id at the advert service: a setting of ours, not a secret.</summary>
    public const string k_GameId = "4718203";

    public const bool k_TestMode = false;

    private static readonly string[] Sections = [PLACEMENT_FISHING_EXTRA_CHANCE, PLACEMENT_CHANGE_SAILING_MINIGAME];

    private static QVAdvertisementManager? s_Instance;
    private static AdvertisingConsentState s_AdvertisingConsentState;
    private static bool s_CheckedPlayerPrefsState;

    // Lives on the manager, which outlives every scene and the soft reset, so it holds for the whole run.
    private bool m_Initialised;
    private bool m_AdDisplayActive;
    private float m_LastAdvertActiveTime = float.NegativeInfinity;
    private bool m_InitialiseNextFrame;
    private bool m_InitialisationSequenceActive;

    public enum AdvertisementResult
    {
        Finished = 0,
        Skipped = 1,
        Failed = 2,
    }

    public enum AdvertisingConsentState
    {
        NotConfirmed = 0,
        ConsentApproved = 1,
        ConsentRejected = 2,
    }

    public enum AdvertType
    {
        Rewarded = 0,
        Interstitial = 1,
    }

    /// <summary>The manager, made on first use on an object of its own that outlives every scene.</summary>
    public static QVAdvertisementManager Instance
    {
        get
        {
            if (s_Instance.Exists)
                return s_Instance;
            var host = SceneObject.Create(nameof(QVAdvertisementManager));
            host.SurviveSceneLoads();
            return s_Instance = host.AddComponent<QVAdvertisementManager>();
        }
    }

    public static AdvertisingConsentState ConsentState
    {
        get
        {
            if (!s_CheckedPlayerPrefsState)
            {
                s_AdvertisingConsentState = (AdvertisingConsentState)EncryptedPlayerPrefs.GetInt(ADVERTISING_CONSENT_PREF_KEY);
                s_CheckedPlayerPrefsState = true;
            }

            return s_AdvertisingConsentState;
        }
        set
        {
            s_AdvertisingConsentState = value;
            s_CheckedPlayerPrefsState = true;
            EncryptedPlayerPrefs.SetInt(ADVERTISING_CONSENT_PREF_KEY, (int)value);
            if (value == AdvertisingConsentState.ConsentApproved && s_Instance.Exists)
                s_Instance.CheckAdsInitialisedNextFrame();
        }
    }

    public Dictionary<string, KelpmoorRewardedAd> m_RewardedAds { get; } = [];

    public bool AdDisplayActive => m_AdDisplayActive;

    public bool AdDisplayActiveWithinGracePeriod =>
        m_AdDisplayActive || Time.SinceLaunch - m_LastAdvertActiveTime < RESET_TIME_GRACE_PERIOD;

    public string StatusString => $"Ads enabled, initialised {m_Initialised}";

    /// <summary>A start-up step: begins the service's start when the player has consented, and goes on at once.</summary>
    public void Initialize(Action success, Action<string> error)
    {
        if (ConsentState == AdvertisingConsentState.ConsentApproved)
            _ = CheckAdsInitialised();
        success();
    }

    public void CheckAdsInitialisedNextFrame()
    {
        m_InitialiseNextFrame = true;
        Rouse();
    }

    public bool IsReady(string section) =>
        ConsentState == AdvertisingConsentState.ConsentApproved && m_Initialised
        && m_RewardedAds.TryGetValue(section, out var advert) && advert.Loaded;

    protected override void OnUpdate()
    {
        if (m_Initialised || !m_InitialiseNextFrame)
        {
            Rest();
            return;
        }
        m_InitialiseNextFrame = false;
        _ = CheckAdsInitialised();
    }

    protected override void OnDestroyed()
    {
        foreach (var advert in m_RewardedAds.Values)
            advert.Dispose();
        if (ReferenceEquals(s_Instance, this))
            s_Instance = null;
    }

    private async Task CheckAdsInitialised()
    {
        if (m_Initialised || m_InitialisationSequenceActive)
            return;

        // Left set whatever happens, so a start that failed is not tried again in this run.
        m_InitialisationSequenceActive = true;
        try
        {
            await PhoneServices.Adverts.Start(k_GameId);
            foreach (var section in Sections)
            {
                if (m_RewardedAds.Remove(section, out var earlier))
                    earlier.Dispose();
                m_RewardedAds[section] = new KelpmoorRewardedAd(section);
            }

            m_Initialised = true;
        }
        catch (Exception fault)
        {
            Debug.Log($"QVAdvertisementManager error initialising {fault}");
        }
    }
}
