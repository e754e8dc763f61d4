/*
 * Checks that an unlocked region, a visit count and the time of the visit survive a save and a
 * restart, and that the time since the visit is sorted into the right recency.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Maps;

public sealed class VisitTests
{
    private const int Island = 3;

    [Theory]
    [InlineData(14400, MapDataManager.IslandVisitRecency.Recent)]
    [InlineData(14401, MapDataManager.IslandVisitRecency.LessRecent)]
    [InlineData(259200, MapDataManager.IslandVisitRecency.Old)]
    [InlineData(259201, MapDataManager.IslandVisitRecency.Ancient)]
    public void VisitsAndUnlocksSurviveARestart(int secondsAgo, MapDataManager.IslandVisitRecency recency)
    {
        using var player = new PlayerFixture().Start();
        var map = MapDataManager.Instance;
        var visited = player.Host.Clock.Now;
        map.UnlockRegion(MapDataManager.FirstUnlockSeaRegion);
        map.RecordSeaObjectVisited(Island);
        PlayerFixture.Save.SaveLocalGameState();
        player.Host.Step();
        player.Restart();
        // Set from the moment of the visit, so time spent in saving and restarting cannot push a
        // row over its limit.
        player.Host.Clock.Now = visited + TimeSpan.FromSeconds(secondsAgo);

        Assert.Equal((true, 1, recency), (map.AirshipUnlocked, map.GetNrOfVisits(Island), map.GetIslandVisitedRecency(Island)));
    }
}
