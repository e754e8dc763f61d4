namespace Quillhaven.Kelpmoor.Game.Foundation.Device.Services;

/// <summary>The platform's game account (on a phone, its games service): sign-in and achievements.</summary>
public interface IPlatformAccount
{
    /// <summary>False where the platform has no such service, so nothing can sign in.</summary>
    bool IsAvailable { get; }

    bool IsSignedIn { get; }

    /// <summary>The platform's id for the signed-in player; empty when signed out.</summary>
    string PlayerId { get; }

    string PlayerName { get; }

    /// <summary>Asks the platform to sign the player in, silently or with its own window. Answers whether it did.</summary>
    void SignIn(bool interactive, Action<bool> answered);

    void ShowAchievements();

    /// <summary>Answers whether the platform took the report.</summary>
    void ReportProgress(string achievementId, float progress, Action<bool> answered);

    /// <summary>Answers with the ids of the achievements that the platform holds as completed.</summary>
    void LoadCompletedAchievements(Action<IReadOnlyList<string>> loaded);
}
