namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class WatchAdForRewardPopup
{
    public static WatchAdForRewardPopup Instance { get; } = new();

    public void Hide() { }
}
