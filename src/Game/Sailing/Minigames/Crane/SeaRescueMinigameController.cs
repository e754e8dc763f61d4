namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

/// <summary>The crane game with swimmers to fish out of the sea.</summary>
public sealed class SeaRescueMinigameController : BaseCraneMinigameController;
