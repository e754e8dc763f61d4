namespace Quillhaven.Kelpmoor.Game.Sailing.Activity;

/// <summary>The minigame of one journey. Its difficulty runs from 0, easy, to 2, hard.</summary>
public record struct SailingMiniGameDef(CourseType courseType, int difficultyValue)
{
    public MiniGameBoostManager.SailingBoostType boostType = MiniGameBoostManager.SailingBoostType.Invalid;
}
