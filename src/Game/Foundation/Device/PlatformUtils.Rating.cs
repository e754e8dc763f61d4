/*
 * Decides when to show the review screen and remembers the answer. The counters and the flag that
 * ends the requests are kept in checksummed preferences across runs, while a static field limits
 * LaunchRatingsPopupIfRequired to one request a run.
 */
namespace Quillhaven.Kelpmoor.Game.Foundation.Device;

public static partial class PlatformUtils
{
    private const string NUM_LAUNCHES_KEY = "num_launches";
    private const string NUM_REVIEW_REQUESTS_KEY = "num_review_requests";
    private const string NEVER_ASK_REVIEW_AGAIN = "never_ask_review_again";
    private const int MIN_LAUNCHES_FOR_REVIEW = 3;

    private static bool mRequestedReviewThisSession;

    /// <summary>
    /// Called at a happy moment. Asks for a rating from the third such moment on, once a run, until the player has answered.
    /// </summary>
    public static void LaunchRatingsPopupIfRequired()
    {
        if (!PhoneServices.Store.IsAvailable || mRequestedReviewThisSession || EncryptedPlayerPrefs.GetInt(NEVER_ASK_REVIEW_AGAIN) > 0)
            return;
        // Moments stopped by the check above are not counted. The first two counted give 1 and 2
        // and return; the third gives 3 and asks.
        if (Increment(NUM_LAUNCHES_KEY) < MIN_LAUNCHES_FOR_REVIEW)
            return;

        LaunchNativeRatingsPopup();
        mRequestedReviewThisSession = true;
        Increment(NUM_REVIEW_REQUESTS_KEY);
    }

    public static void LaunchNativeRatingsPopup()
    {
        var screen = Resources.Load<RequestReviewScreen>("UGUI/Screens/RequestReviewScreen").Instantiate();
        RootOverlayUGUICanvas.Instance.AddDynamicChildObject(screen.SceneObject);
        screen.Display(OnReviewAnswered);
    }

    private static void OnReviewAnswered(RequestReviewScreen.RequestReviewResult result)
    {
        // Nothing is stored, so a later run may ask again.
        if (result == RequestReviewScreen.RequestReviewResult.RemindLater)
            return;

        // Any answer but RemindLater ends the requests, whether or not the store page is opened.
        EncryptedPlayerPrefs.SetInt(NEVER_ASK_REVIEW_AGAIN, 1);
        if (result == RequestReviewScreen.RequestReviewResult.Accepted)
            PhoneServices.Store.OpenPage("market://details?id=" + BundleID_Scriptable.BundleID);
    }

    private static int Increment(string counterKey)
    {
        // A missing counter reads as 0, so its first call returns 1.
        var count = EncryptedPlayerPrefs.GetInt(counterKey) + 1;
        EncryptedPlayerPrefs.SetInt(counterKey, count);
        return count;
    }
}
