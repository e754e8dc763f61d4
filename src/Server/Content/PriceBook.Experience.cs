using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Content.Rewards;

namespace Quillhaven.Kelpmoor.Server.Content;

// What a dialogue gives in experience, and the captain's level that a total of experience reaches.
public sealed partial class PriceBook
{
    private IReadOnlyList<int>? mLevels;

    /// <summary>The totals at which each captain's level begins, from level 0; the last is the most experience there is.</summary>
    private IReadOnlyList<int> Levels => LazyInitializer.EnsureInitialized(ref mLevels,
        () => content.Definition<ExperienceLevelData>("ExperienceLevels").xp_levels ?? [])!;

    /// <summary>The most experience a captain may hold: the top of the table.</summary>
    public int MostExperience => Levels.Count == 0 ? 0 : Levels[^1];

    /// <summary>The captain's level that a total reaches by the table, as the game counts it: -1 below the first threshold.</summary>
    public int LevelForExperience(int total)
    {
        var level = -1;
        while (level + 1 < Levels.Count && total >= Levels[level + 1])
            level++;
        return level;
    }

    /// <summary>
    /// What a dialogue in the journal may give in experience: what a written dialogue or an errand's template with the same opening
    /// lines writes, and up to the most that the game draws for an errand that it prices itself; null where the content writes no
    /// dialogue that opens so.
    /// </summary>
    public (IReadOnlySet<int> Written, int MostDrawn)? ExperienceOf(DialogueData dialogue)
    {
        if (ErrandData.Templates.GetValueOrDefault(Book.Signature(dialogue)) is not { } templates)
            return null;

        var written = templates.Select(template => template.xp).ToHashSet();
        var drawn = templates.Where(template => (DialogueResultType)template.DialogueResult == DialogueResultType.ResAutoCalcResult)
            .Select(template => (int)Math.Round((1 + PrizeRules.ErrandTilt) * Math.Round(PrizeRules.ErrandExperiencePerCoin * Worth(template, dialogue))) + 1)
            .DefaultIfEmpty(0).Max();
        return (written, drawn);
    }
}
