namespace Quillhaven.Kelpmoor.Game.Dialogue.Missions;

/// <summary>A drop set or a shop source, with its weight among the sources of item rewards.</summary>
public sealed record RewardSourceData(RewardSourceSet SourceType, int SourceId, float Probability);
