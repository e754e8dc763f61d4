/*
 * Sign-in and achievement service behind one shared instance. Both login routes report success
 * while IsLoggedIn stays false, so callers that need the sign-in state must read the property
 * rather than infer it from the callback.
 */
namespace Quillhaven.Kelpmoor.Game.Startup;

public partial class GPGManager
{
    public static GPGManager Instance { get; } = new();

    public static bool Enabled => true;

    public bool IsLoggedIn => false;

    public void ReportAchievementProgress(string achievementId, float progress) { }

    public bool ActiveWithinResetGracePeriod => false;

    public void SendUpdatedUserDataToKelpmoorBackend() { }

    public void CheckAwardedAchievements() { }

    /// <summary>
    /// Runs success before returning and leaves error uncalled.
    /// </summary>
    public void Login(Action success, Action<string> error) => success();

    public void LoginIfNotPreviouslyRejected(Action success, Action<string> error) => success();

    public string GetID() => "";

    public string GetUserName() => "";
}
