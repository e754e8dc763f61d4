using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Startup.Online;

// The platform's achievements, and the platform account's id on the game server.
public sealed partial class GPGManager
{
    private const float CompletedProgress = 100;

    private readonly List<string> m_AchievementsToRegisterQueue = [];
    private IReadOnlyList<string>? m_LoadedAchievements;

    /// <summary>Only logs the platform's answer.</summary>
    public void ReportAchievementProgress(string achievementId, float progress) =>
        Account.ReportProgress(achievementId, progress, taken => Debug.Log($"Achievement {achievementId} reported: {taken}"));

    public void LoadAchievements() => Account.LoadCompletedAchievements(completed => m_LoadedAchievements = completed);

    public void CheckAwardedAchievements()
    {
        if (m_LoadedAchievements is { } loaded)
            EnsureAchievementsRegisteredWithPlatform(loaded);
    }

    /// <summary>Queues every tier that the player has collected and the platform does not hold as completed, lowest first.</summary>
    public void EnsureAchievementsRegisteredWithPlatform(IReadOnlyList<string> completedIds)
    {
        var completed = completedIds.ToHashSet();
        var achievements = AchievementDataManager.Instance;
        foreach (var achievement in achievements.GetAllAchievements())
        {
            for (var tier = 0; tier <= achievements.GetAchievementCollectedIndex(achievement.id); tier++)
            {
                var id = AchievementDataManager.GetAchievementString(achievement.id, tier);
                if (!completed.Contains(id))
                    m_AchievementsToRegisterQueue.Add(id);
            }
        }

        if (m_AchievementsToRegisterQueue.Count > 0)
            ReportNextQueuedAchievement();
    }

    /// <summary>One at a time; a report that fails is not tried again.</summary>
    public void ReportNextQueuedAchievement()
    {
        if (m_AchievementsToRegisterQueue.Count == 0)
            return;

        var id = m_AchievementsToRegisterQueue[0];
        m_AchievementsToRegisterQueue.RemoveAt(0);
        Account.ReportProgress(id, CompletedProgress, _ => ReportNextQueuedAchievement());
    }

    /// <summary>Puts the platform account's id on the player's game-server user, unless another id is there already.</summary>
    public void SendUpdatedUserDataToKelpmoorBackend()
    {
        if (!IsLoggedIn || !SocialDataManager.Instance.Exists)
            return;

        var user = SocialDataManager.Instance.GetCurrentUserData();
        if (user.gamecenter_id == GetID())
            return;
        if (!string.IsNullOrEmpty(user.gamecenter_id) && !ReplaceExistingGameCenterID)
            return;

        user.gamecenter_id = GetID();
        user.gamecenter_name = GetUserName();
        StartRoutine(SendGPGInfoToKelpmoorBackend_CO(user.gamecenter_id, user.gamecenter_name));
    }

    private static IEnumerator SendGPGInfoToKelpmoorBackend_CO(string id, string name)
    {
        var request = SocialDataManager.Instance.SendPlatformIdUpdate(id, name);
        yield return request;
        NetworkConsole.LogMessage(request.IsWebError() ? "Platform id update failed: " + request.Error : "Platform id update: " + SessionAddress.ReplyForLog(request.Text));
    }
}
