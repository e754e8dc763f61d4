/*
 * Checks the course of the fast-lane race and the speeds of its rivals. A course is built in
 * order: the constructor sets its length, LayFastLanes lays the runs, and PlaceObstacles then has
 * to keep clear of each lane's first run. Seeding beforehand makes the random draws repeatable.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

public sealed class FastLaneTests
{
    private const int Sections = 80, Lanes = 3;

    [Fact]
    public void OneFastLaneAtATimeCoversTheWholeRaceInRunsOfTheDrawnLength()
    {
        Rng.Seed(3);
        var course = new FastLaneCourse(Sections);
        course.LayFastLanes(chanceTwoLanes: 0, minLength: 2, maxLength: 2);
        for (var section = 0; section < Sections; section++)
        {
            var fast = Enumerable.Range(0, Lanes).Count(lane => course.IsFast(lane, section));
            var racing = section is >= FastLaneCourse.IgnoredAtStart and < Sections - FastLaneCourse.IgnoredAtEnd;
            Assert.Equal(racing ? 1 : 0, fast);
        }

        for (var lane = 0; lane < Lanes; lane++)
        {
            // Both ends of a run are inclusive, so the search goes on at end + 1. A drawn length
            // of 2 covers four sections; draws that follow each other in one lane join into 8, 12
            // and so on, and the last run may be cut short.
            for (var from = 0; course.GetNextSection(lane, from, out var start, out var end); from = end + 1)
                Assert.True((end - start + 1) % 4 == 0 || end == Sections - FastLaneCourse.IgnoredAtEnd - 1, $"a run of {end - start + 1} in lane {lane}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(12)]
    public void ObstaclesNeverBlockEveryLaneNorStandOnALanesFirstRun(int seed)
    {
        Rng.Seed(seed);
        var course = new FastLaneCourse(Sections);
        course.LayFastLanes(chanceTwoLanes: 0.5f, minLength: 1, maxLength: 4);
        course.PlaceObstacles(chanceOfObstacle: 1, [48, 59, 60]);

        // The obstacle rows hold one entry more than there are sections, so index 80 is checked
        // too.
        for (var section = 0; section <= Sections; section++)
        {
            var blocked = Enumerable.Range(0, Lanes).Count(lane => course.Obstacles[lane][section] != FastLaneCourse.NoObstacle);
            Assert.True(blocked < Lanes, $"section {section} is blocked in every lane");
            // With two lanes blocked a single way is left, so the next section must be clear in
            // all lanes.
            if (blocked == 2 && section < Sections)
                Assert.All(course.Obstacles, lane => Assert.Equal(FastLaneCourse.NoObstacle, lane[section + 1]));
        }

        for (var lane = 0; lane < Lanes; lane++)
        {
            Assert.True(course.GetNextSection(lane, FastLaneCourse.IgnoredAtStart, out var start, out var end));
            Assert.All(Enumerable.Range(start, end - start + 1), section => Assert.Equal(FastLaneCourse.NoObstacle, course.Obstacles[lane][section]));
        }
    }

    [Fact]
    public void TheRivalsShareTheFirstSeventyUnitsAtTheSlowSpeed()
    {
        var (fast, slow) = FastLaneMinigameController.OpponentSpeeds(raceLength: 170, startSpeed: 4, boostSpeed: 8, slowShare: 0.25f, fastShare: 0.5f);
        // The shares lie between the start and boost speeds: 4 + 0.25 * 4 = 5 and 4 + 0.5 * 4 = 6.
        // So 70 units take 14 and the other 100 about 16.67, an average speed of about 5.54.
        Assert.Equal(170 / (70 / 5f + 100 / 6f), fast, 3);
        Assert.Equal(5, slow, 3);
        Assert.Equal((4f, 4f), FastLaneMinigameController.OpponentSpeeds(raceLength: -5, 4, 8, 0.25f, 0.5f));
    }
}
