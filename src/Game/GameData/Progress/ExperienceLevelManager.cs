namespace Quillhaven.Kelpmoor.Game.GameData.Progress;

/// <summary>The experience that each captain level and each crew skill level takes. Levels count from 0 and are shown from 1.</summary>
public sealed class ExperienceLevelManager : Component
{
    public required BinaryAsset ExperienceLevelDataBinary;

    private ExperienceLevelData experienceLevelData = new();

    public static ExperienceLevelManager Instance { get; private set; } = null!;

    public int MaxXP => Thresholds[^1];

    public int MaxSkillLevel => SkillRules.MaxLevel;

    private IReadOnlyList<int> Thresholds =>
        experienceLevelData.xp_levels ?? throw new InvalidDataException("The experience table is empty");

    protected override void OnCreated()
    {
        Instance = this;
        QVProfiler.StartRegion("parsing exp data");
        experienceLevelData = RecordFile.Decode<ExperienceLevelData>(ExperienceLevelDataBinary.Bytes);
        QVProfiler.EndRegion("parsing exp data");
    }

    public int GetLevelForXP(int xp)
    {
        var level = -1;
        while (level + 1 < Thresholds.Count && xp >= Thresholds[level + 1])
            level++;
        return level;
    }

    /// <summary>The total at which a level begins. Beyond the top level it stays at the top level's.</summary>
    public int GetXPForLevel(int level) => Thresholds[Math.Min(level, Thresholds.Count - 1)];

    /// <summary>-1 at the highest skill level.</summary>
    public int GetXPForNextSkillLevel(int skillLevel) => SkillRules.ExperienceForNextLevel(skillLevel);

    public void SaveBinaryData(string path) => RecordFile.Write(path, experienceLevelData);
}
