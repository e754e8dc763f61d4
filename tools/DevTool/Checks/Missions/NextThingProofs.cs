namespace Quillhaven.Kelpmoor.DevTool.Checks.Missions;

/// <summary>
/// Proves that the story always points somewhere: each chapter, once finished, sends the player to someone who is there to be
/// spoken to, or leaves its own speaker with the next chapter to tell.
/// </summary>
public static class NextThingProofs
{
    private const string ChapterKey = "story_chapter";

    [Check("every \"speak to\" leads to someone who is there")]
    private static IEnumerable<string> SpeakToTargets()
    {
        var world = World.Shipped();
        return Misdirected(world, [.. MissionSteps.All(world)]);
    }

    /// <summary>Where the story stops pointing, whoever writes its next chapter has a place to begin; so this is a note.</summary>
    [Check("every chapter of the story leads on to the next", IsAdvice = true)]
    private static IEnumerable<string> Chapters()
    {
        var world = World.Shipped();
        return Unpointed(world, [.. MissionSteps.All(world)]);
    }

    public static IEnumerable<string> Misdirected(World world, IReadOnlyList<MissionStep> steps)
    {
        var speakers = steps.Select(step => (step.Island, step.Speaker)).ToHashSet();
        return from step in steps
               where step.Result == DialogueResultType.ResAddSpeakToNPCQuest
               let target = TargetOf(step)
               where !speakers.Contains(target)
               select $"{step.Name} sends the player to {target.Speaker} on {world.IslandName(target.Island)}, who has nothing to say there.";
    }

    /// <summary>Chapters that finish pointing nowhere, and the people that the story sends the player to who send the player on to no one.</summary>
    public static IEnumerable<string> Unpointed(World world, IReadOnlyList<MissionStep> steps)
    {
        var following = steps.Where(step => step.After is not null).ToLookup(step => step.After!);
        var tellers = steps.Where(step => step.After is null && step.Conditions.Any(IsChapterCondition)).Select(step => step.Speaker).ToHashSet();
        foreach (var chapter in steps.Where(RaisesChapter))
        {
            var pointsOn = After(chapter, following).Any(step => step.Result == DialogueResultType.ResAddSpeakToNPCQuest);
            if (!pointsOn && !(tellers.Contains(chapter.Speaker) && !IsLast(chapter, steps)))
                yield return $"{chapter.Name} finishes a chapter of the story and points the player nowhere after it.";
        }

        foreach (var (island, speaker) in steps.Where(step => step.Result == DialogueResultType.ResAddSpeakToNPCQuest).Select(TargetOf).Distinct())
        {
            var told = steps.Where(step => step.Island == island && step.Speaker == speaker && step.IsInSequence && !step.IsProcedural).ToList();
            if (told.Count > 0 && !told.Any(step => RaisesChapter(step) || step.Result == DialogueResultType.ResAddSpeakToNPCQuest))
                yield return $"The story sends the player to {speaker} on {world.IslandName(island)}, whose missions lead on to no one: the trail ends there.";
        }
    }

    private static (int Island, string Speaker) TargetOf(MissionStep step) =>
        (step.ResultArg(0), step.Dialogue.DialogueResultStringData is [var name, ..] ? name : "");

    private static IEnumerable<MissionStep> After(MissionStep step, ILookup<MissionStep, MissionStep> following)
    {
        for (var next = following[step].FirstOrDefault(); next is not null; next = following[next].FirstOrDefault())
            yield return next;
    }

    /// <summary>No set of the story waits for the chapters that this step finishes, or for more.</summary>
    private static bool IsLast(MissionStep chapter, IReadOnlyList<MissionStep> steps)
    {
        var finished = ChapterOf(chapter) + 1;
        return !steps.Any(step => step.Conditions.Any(condition => IsChapterCondition(condition) && Threshold(condition) + 1 >= finished));
    }

    /// <summary>How many chapters are finished when the step's own sequence begins.</summary>
    private static int ChapterOf(MissionStep step) =>
        step.Conditions.Where(IsChapterCondition).Select(Threshold).DefaultIfEmpty(-1).Max() + 1;

    private static bool RaisesChapter(MissionStep step) =>
        !step.IsProcedural && step.Result == DialogueResultType.ResIncrementEventKey && step.Dialogue.DialogueResultStringData is [ChapterKey, ..];

    private static bool IsChapterCondition(DialogueCondition condition) =>
        (ConditionType)condition.Condition == ConditionType.CtEventKey && condition.ConditionStringData == ChapterKey
        && (ConditionComparison)condition.Comparison is ConditionComparison.GreaterThan or ConditionComparison.GreaterEqualThan;

    /// <summary>The condition holds once more than this many chapters are finished.</summary>
    private static int Threshold(DialogueCondition condition) =>
        (condition.ConditionIntData is [var value, ..] ? value : 0) - ((ConditionComparison)condition.Comparison == ConditionComparison.GreaterEqualThan ? 1 : 0);
}
