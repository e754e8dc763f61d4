namespace Quillhaven.Kelpmoor.Game.Records.Save;

/// <summary>Where the player is on the way from one island to the next.</summary>
public enum JourneyState
{
    OnIsland = 0,
    DockedByIsland = 1,
    SailingToIsland = 2,
    SailingToIslandTurbo = 3,
}
