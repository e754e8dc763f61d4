namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

public partial class SortingFishMinigameController : BaseSailingMinigameController;
