/*
 * Pairs a course type with a difficulty, copied from the constructor arguments.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing;

public partial class SailingMiniGameDef(CourseType courseType, int difficultyValue)
{
    public CourseType courseType = courseType;
    public int difficultyValue = difficultyValue;
}
