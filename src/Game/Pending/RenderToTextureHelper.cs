/*
 * Signals readiness as soon as it starts, since caching a reward image requires no preparation.
 */
namespace Quillhaven.Kelpmoor.Game.UI;

public partial class RenderToTextureHelper : SingletonComponent<RenderToTextureHelper>
{
    public void CacheAchievementRewardImage(AchievementReward reward, int width, int height) { }

    protected override void OnStarted() => Ready();
}
