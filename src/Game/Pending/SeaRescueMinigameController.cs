namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

public partial class SeaRescueMinigameController : BaseSailingMinigameController;
