namespace Quillhaven.Kelpmoor.Game.Records.Content.Rewards;

/// <summary>The level thresholds.</summary>
public sealed class ExperienceLevelData
{
    /// <summary>
    /// Experience points at which each level begins, in ascending order: entry n belongs to level n; the last entry is the maximum
    /// experience.
    /// </summary>
    [Field(1)] public List<int>? xp_levels;
}
