namespace Quillhaven.Kelpmoor.Game.Startup;

public partial class GPGManager
{
    public static GPGManager Instance { get; } = new();

    public static bool Enabled => true;

    public bool IsLoggedIn => false;

    public void ReportAchievementProgress(string achievementId, float progress) { }
}
