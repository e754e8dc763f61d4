namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

/// <summary>The crane game with fish: a caught fish shrinks while it hangs, so that it fits the basket.</summary>
public sealed class SortingFishMinigameController : BaseCraneMinigameController
{
    public SortingFishMinigameController() => AttachScaleFactor = 0.6f;
}
