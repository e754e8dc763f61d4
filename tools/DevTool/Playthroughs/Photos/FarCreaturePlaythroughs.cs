using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;
using Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos.CollectorSteps;
using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos.PhotoSteps;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Photos;

/// <summary>
/// The animals of Coral Reach fill the naturalists' books: the crew photograph the goat on Flintcrag's quarry floor, sail home,
/// and Wendle reveals it in his book of animals, which now has six, the goat counted towards the animal trophy.
/// </summary>
internal static class FarCreaturePlaythroughs
{
    private const int Flintcrag = 7, Home = MapDataManager.HomeIslandId, Goat = 791, LandSet = 0, LandAnimalsAtHomeAndInTheReach = 5;

    [Playthrough("naturalist-coral-reach")]
    internal static void GoatFromTheQuarry(Story story)
    {
        story.StartFrom("CoralReachOpen", save =>
        {
            save.IslandId = Flintcrag;
            (save.EventKeyDictionary ??= [])["story_chapter"] = 8;
        });
        story.Launch(player =>
        {
            player.GoAshore();
            player.PhotographAnimal(Goat, photosAfter: 1);

            player.Board(crowded: true);
            SailHome(player);

            player.GiveNaturalistANewCreature("wendle", Goat);
            player.ExpectRevealAfterTwoSeconds("wendle", Goat);
            player.Expect(Wendle.Catalogue!.Items.Count, LandAnimalsAtHomeAndInTheReach);
            player.Expect(CreatureDataManager.Instance.GetNumCollectedCreaturesForSet(LandSet), 1);
            player.CloseTheBook();
            player.Expect(Store.NumPhotos, 0);
        });
    }

    private static void SailHome(Player player)
    {
        player.BringDestinationIntoView();
        SeaPlaythroughs.BringIntoView(player, Home);
        SeaPlaythroughs.Choose(player, Home);
        player.Wait(1.5f);
        SeaPlaythroughs.DrawTheSameCourse();
        SeaPlaythroughs.SetSail(player);
        VoyageGameSteps.PlayWell(player);
        SeaPlaythroughs.GoAshore(player, Home);
        player.GoAshore();
    }
}
