namespace Quillhaven.Kelpmoor.Game.Sailing.Minigames;

public sealed partial class FastLaneMinigameController
{
    /// <summary>
    /// The rivals' top speeds: each shares out the race as though it took the first 70 units at the slow speed. A course too short to race,
    /// or a share that leaves a rival no speed, gives both the boat's own starting speed.
    /// </summary>
    public static (float Fast, float Slow) OpponentSpeeds(float raceLength, float startSpeed, float boostSpeed, float slowShare, float fastShare)
    {
        var (slow, fast) = (startSpeed + (boostSpeed - startSpeed) * slowShare, startSpeed + (boostSpeed - startSpeed) * fastShare);
        if (raceLength <= 0 || slow <= 0 || fast <= 0)
            return (startSpeed, startSpeed);

        var (firstStretch, rest) = (DISTANCE_UNTIL_AT_TOP_SPEED / slow, MathF.Max(raceLength - DISTANCE_UNTIL_AT_TOP_SPEED, 0));
        return (raceLength / (firstStretch + rest / fast), raceLength / (firstStretch + rest / slow));
    }
}
