/*
 * One requirement's outcome, reduced to whether it passed.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class PassCriteriaData
{
    public bool Passed;

    /// <summary>
    /// Only passed is kept, and it is not checked against the counts: currentCount 1 of
    /// requiredCount 3 with passed true still counts as passed.
    /// </summary>
    public PassCriteriaData(
        bool passed, PassCriteriaType criteria, string label, string tooltip, int currentCount, int requiredCount, bool allowSkip, int[] additionalData) =>
        Passed = passed;
}
