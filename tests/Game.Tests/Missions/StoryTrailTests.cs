/*
 * Checks the notes that NextThingProofs makes about a story trail: Unpointed notes where the trail
 * ends, and Misdirected notes a speak-to that names a person with nothing to say. Each test builds
 * a small list of mission steps through Entry and passes it in with one shared empty World, then
 * compares the exact text of the notes.
 */
using Quillhaven.Kelpmoor.DevTool.Checks.Missions;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueResultType;

namespace Quillhaven.Kelpmoor.Game.Tests.Missions;

public sealed class StoryTrailTests
{
    private const int Home = MapDataManager.HomeIslandId;
    private const string Chapter = "story_chapter";

    private static readonly World Little = new();

    [Theory]
    [InlineData("tamsin", false, "The story sends the player to tamsin on island 32, whose missions lead on to no one: the trail ends there.")]
    [InlineData("", false, "odile, entry 1 finishes a chapter of the story and points the player nowhere after it.")]
    [InlineData("", true, null)]
    public void TheStoryNotesWhereItStopsPointing(string sentTo, bool odileTellsMore, string? note)
    {
        var finished = Entry("odile", 1, ResIncrementEventKey, strings: [Chapter]);
        List<MissionStep> steps = [finished];
        // An empty name leaves odile's finished chapter as the last thing in the trail, so the
        // note falls on her and not on the person she sends to.
        if (sentTo.Length > 0)
        {
            steps.Add(Entry("odile", 2, ResAddSpeakToNPCQuest, [Home], [sentTo], after: finished));
            steps.Add(Entry(sentTo, 1, ResSoftCurrency, [40]));
        }

        // This entry waits for the same key that the first one increments, with a value above 0,
        // so the finished chapter itself opens it and no note is due.
        if (odileTellsMore)
            steps.Add(Entry("odile", 1, ResSoftCurrency, [10], waitsForChapter: 0));

        Assert.Equal(note is null ? [] : [note], NextThingProofs.Unpointed(Little, steps));
    }

    [Fact]
    public void ASpeakToLeadsToSomeoneWhoIsThere()
    {
        // Sorrel has an entry on the same island, so the note must come from tamsin having none
        // and not from an island without speakers.
        List<MissionStep> steps = [Entry("odile", 1, ResAddSpeakToNPCQuest, [Home], ["tamsin"]), Entry("sorrel", 1, ResNone)];

        Assert.Equal(
            "odile, entry 1 sends the player to tamsin on island 32, who has nothing to say there.",
            Assert.Single(NextThingProofs.Misdirected(Little, steps)));
    }

    /// <summary>
    /// Builds one sequence step on Home. A chapter number becomes a single greater-than condition
    /// on the chapter key; null leaves the step without conditions.
    /// </summary>
    private static MissionStep Entry(
        string speaker, int index, DialogueResultType gives, List<int>? data = null, List<string>? strings = null, MissionStep? after = null,
        int? waitsForChapter = null) => new()
        {
            Name = $"{speaker}, entry {index}",
            Speaker = speaker,
            Island = Home,
            IsInSequence = true,
            After = after,
            Conditions = waitsForChapter is { } chapter
            ? [new() { Condition = (int)ConditionType.CtEventKey, Comparison = (int)ConditionComparison.GreaterThan, ConditionStringData = Chapter, ConditionIntData = [chapter] }]
            : [],
            Dialogue = new() { DialogueResult = (int)gives, DialogueResultData = data, DialogueResultStringData = strings },
        };
}
