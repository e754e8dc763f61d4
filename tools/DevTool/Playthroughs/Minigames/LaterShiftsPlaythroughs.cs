/*
 * Seeds a save where the lesson is done and Perrin's dialogue already stands two shifts along,
 * then plays the remaining difficulties in a single launch. Each turn of the loop checks the
 * offer, wins the shift and talks to Perrin again, which pays for that shift and opens the offer
 * that the next turn checks.
 */
namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Minigames;

/// <summary>The Salt Kettle's two busiest evenings, once the lesson and the second shift are behind the captain: both waited through, won and paid.</summary>
internal static class LaterShiftsPlaythroughs
{
    private const int Perrin = 401, ShiftsBehind = 2;

    private static readonly (int Difficulty, int Pay)[] Shifts = [(1, 100), (2, 150)];

    [Playthrough("restaurant-later-shifts")]
    private static void LaterShifts(Story story)
    {
        story.StartFrom("SaveDataProgress1", save =>
        {
            save.IslandId = RestaurantSteps.Brinewick;
            (save.EventKeyDictionary ??= [])[RestaurantHurryObject.TutorialHolder.EVENT_KEY] = RestaurantHurryObject.TutorialHolder.NUM_TUTORIAL_STEPS;
            save.IslandModifications.Add(new()
            {
                id = save.MaxModificationId++,
                island_id = RestaurantSteps.Brinewick,
                uid = Perrin,
                time_expire = GridSceneInteractionObject.Never,
                data_array = [ShiftsBehind],
                modification_type = (int)ModificationType.DialogueProgress,
            });
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.TakeTheJob();
            foreach (var (difficulty, pay) in Shifts)
            {
                player.Expect(RestaurantSteps.OfferedDifficulty, difficulty);
                // The check runs once the shift is open and before anyone is served: difficulty 1
                // must give a limit of 2, difficulty 2 a limit of 3.
                player.WinShift(() => player.Expect(RestaurantSteps.Restaurant.LevelData.maxNumCustomersLeaveUnhappy, difficulty + 1));

                var coins = GameStateManager.Instance.AmountCoins;
                // After difficulty 2 the test 2 < 2 is false, so the talk runs to its end without
                // waiting for another offer.
                player.TakeTheJob(offered: difficulty < Shifts[^1].Difficulty);
                player.Expect(GameStateManager.Instance.AmountCoins, coins + pay);
            }

            player.Expect(!RestaurantSteps.HasShiftOffered, "Perrin has no busier evening to offer");
        });
    }
}
