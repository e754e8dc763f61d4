namespace Quillhaven.Kelpmoor.Game.Records.Save.Progress;

/// <summary>The collected tier of one achievement.</summary>
public sealed class AchievementCollectedStatus
{
    [Field(1), RefersTo(IdSpace.Achievement)] public int id;

    /// <summary>
    /// Index of the highest tier collected; an achievement without an entry counts as -1 (nothing collected), and recording a tier not
    /// above the held one changes nothing.
    /// </summary>
    [Field(2)] public int collected_index;
}
