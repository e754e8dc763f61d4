/*
 * Score box behind one shared instance that keeps no reference to the game passed in.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing;

public partial class MinigameScoreBox
{
    public static MinigameScoreBox Instance { get; } = new();

    public void Show() { }

    public void SetupForMiniGame(BaseSailingMinigameController game) { }
}
