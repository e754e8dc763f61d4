namespace Quillhaven.Kelpmoor.Game.Records.Content.Rewards;

/// <summary>Every achievement.</summary>
public sealed class AchievementsDataSet
{
    /// <summary>Every achievement; looked up by <c>id</c>.</summary>
    [Field(1)] public List<AchievementData>? achievements;
}
