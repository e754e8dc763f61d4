/*
 * Checks how missions tie in with sailing courses: first that an event key is read back to its
 * course, then that an accepted mission waiting on such a key sets the game of short journeys. The
 * second test runs against the started player, since Accept puts its mission into the shared
 * DialogueManager that the sailing lookup depends on.
 */
using static Quillhaven.Kelpmoor.Game.Tests.Support.PlayerFixture;

namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

public sealed class MissionGameTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts its own player
    /// and disposes of it afterwards.
    /// </summary>
    private readonly PlayerFixture _player = new PlayerFixture().Start();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// A key needs the exact prefix, a known course number and the exact ending: 3 gives
    /// FishInBubble, but 19, -1, an empty number or "Completed" gives null rather than an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("SailingCourse_3_Complete", CourseType.FishInBubble)]
    [InlineData("SailingCourse_11_Complete", CourseType.Racing)]
    [InlineData("SailingCourse_19_Complete", null)]
    [InlineData("SailingCourse_-1_Complete", null)]
    [InlineData("SailingCourse__Complete", null)]
    [InlineData("SailingCourse_Complete", null)]
    [InlineData("SailingCourse_3_Completed", null)]
    [InlineData("carnival_challenge_whack", null)]
    public void AKeyNamesTheCourseWhoseCompletionsItCounts(string key, CourseType? course) =>
        Assert.Equal(course, SailingActivityController.GetCourseForEventKey(key));

    [Fact]
    public void AnOpenMissionGivesShortJourneysItsGameUntilItIsSailed()
    {
        var key = SailingActivityController.GetCourseCompleteEventKey(CourseType.SortingFish);
        Accept(key);
        // The limit is inclusive: a path of exactly LongPathLength still gets the mission's game,
        // and one step longer gets none.
        Assert.Equal(CourseType.SortingFish, SailingActivityController.GetMissionMinigame(SailingActivityController.LongPathLength));
        Assert.Null(SailingActivityController.GetMissionMinigame(SailingActivityController.LongPathLength + 1));

        SailingActivityController.SetCourseTypeComplete(CourseType.SortingFish);
        Assert.Null(SailingActivityController.GetMissionMinigame(100));
    }

    private static void Accept(string key)
    {
        var mission = new DialogueData
        {
            MissionClass = (int)MissionClassType.MissionStoryQuest,
            SourceObject = new() { IslandId = Home },
            DialogueRequirementStringData = [key],
        };
        mission.SetRequirement(DialogueRequirementType.ReqIncrementEventKeyValue, [1, 0]);
        DialogueManager.Instance.AcceptMission(mission);
        DialogueManager.Instance.RecordDialogue(mission, 3600);
    }
}
