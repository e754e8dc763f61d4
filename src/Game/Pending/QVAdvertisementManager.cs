/*
 * Answers advert requests through one shared instance without displaying an advert: no section is
 * ready, and each show request fails. Only the consent choice persists, in encrypted preferences.
 */
namespace Quillhaven.Kelpmoor.Game.Startup;

public partial class QVAdvertisementManager
{
    public static QVAdvertisementManager Instance { get; } = new();

    public enum AdvertType { Rewarded, Interstitial }

    /// <summary>
    /// Consent is stored as the member's number, so reordering these would change the meaning of
    /// saved choices.
    /// </summary>
    public enum AdvertisingConsentState { NotConfirmed, ConsentApproved, ConsentRejected }

    public static AdvertisingConsentState ConsentState
    {
        get => (AdvertisingConsentState)EncryptedPlayerPrefs.GetInt("advertising_consent");
        set => EncryptedPlayerPrefs.SetInt("advertising_consent", (int)value);
    }

    public bool AdDisplayActiveWithinGracePeriod => false;

    public void Initialize(Action success, Action<string> error) => success();

    public enum AdvertisementResult { Finished, Skipped, Failed }

    public bool IsReady(string section) => false;

    /// <summary>
    /// The callback runs before this returns, so callers must be ready for the result first.
    /// </summary>
    public void ShowAdvert(string section, Action<AdvertisementResult> ended) => ended(AdvertisementResult.Failed);
}
