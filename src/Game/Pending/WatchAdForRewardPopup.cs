/*
 * Answers each offer with false before Show returns, so callers take the no-reward path.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class WatchAdForRewardPopup
{
    public static WatchAdForRewardPopup Instance { get; } = new();

    public void Hide() { }

    public void Show(string title, string buttonLabel, Action<bool> response) => response(false);
}
