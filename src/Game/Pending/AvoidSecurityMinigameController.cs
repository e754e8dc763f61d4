namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

public partial class AvoidSecurityMinigameController : BaseSailingMinigameController;
