using Quillhaven.Kelpmoor.DevTool.Playthroughs.Carnival;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Puzzles;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Minigames;

/// <summary>
/// The island games of Coral Reach in one story, as a captain meets them: a shift at the Salt Kettle, the lighthouse's wiring and
/// the keepers' tablet at night, then the moles and the picture puzzle at the carnival next morning.
/// </summary>
internal static class IslandGamesPlaythrough
{
    [Playthrough("island-games")]
    private static void IslandGames(Story story)
    {
        story.StartFrom("SaveDataProgress1", save => save.IslandId = RestaurantSteps.Brinewick);
        story.Launch(player =>
        {
            player.GoAshore();
            player.TakeTheJob();
            player.GoIntoTheRestaurant();
            player.StartShift();
            player.FollowTheLesson();
            player.WaitAtTable();
            player.Expect(RestaurantSteps.Restaurant.GameState, RestaurantHurryObject.eGameState.WIN);
            player.WaitFor("You served");
            player.EndShift();
            player.LeaveTheRestaurant();
        });

        // That night, when the village sleeps and the keeper keeps watch.
        story.StayAway(TimeSpan.FromHours(23 - story.Begins.Hour));
        story.Launch(player =>
        {
            player.GoAshore();
            PuzzlePlaythroughs.RelightTheLighthouse(player);
            PuzzlePlaythroughs.MatchTheKeepersTablet(player);
        });

        story.StayAway(TimeSpan.FromHours(10));
        story.MoveOnTo("SaveDataProgress1", save => save.IslandId = CarnivalSteps.BuntingCay);
        story.Launch(player =>
        {
            player.GoAshore();
            player.CallOn("dot");
            CarnivalSteps.WhackTheMoles(player);
            CarnivalSteps.TakeTheTokens(player, 3);
            PuzzlePlaythroughs.PlayThePictureStall(player);
        });
    }
}
