namespace Quillhaven.Kelpmoor.Game.Sailing.Targets;

/// <summary>Whether a tentacle's parts stand still: while the sailing is paused, and while a game is set up but not running.</summary>
public static class TentacleHold
{
    public static bool IsHeld => BoatPathController.Instance.SailingPaused
        || SailingActivityController.Instance.MinigameController is { ActivityActive: false };
}
