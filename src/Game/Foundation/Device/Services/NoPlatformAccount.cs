namespace Quillhaven.Kelpmoor.Game.Foundation.Device.Services;

/// <summary>A computer has no platform game account: every sign-in answers at once that nobody signed in.</summary>
internal sealed class NoPlatformAccount : IPlatformAccount
{
    public bool IsAvailable => false;

    public bool IsSignedIn => false;

    public string PlayerId => "";

    public string PlayerName => "";

    public void SignIn(bool interactive, Action<bool> answered) => answered(false);

    public void ShowAchievements()
    {
    }

    public void ReportProgress(string achievementId, float progress, Action<bool> answered) => answered(false);

    public void LoadCompletedAchievements(Action<IReadOnlyList<string>> loaded) => loaded([]);
}
