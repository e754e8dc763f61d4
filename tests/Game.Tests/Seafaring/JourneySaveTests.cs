/*
 * Loads prepared save files from the content folder and checks the state that each holds: a single
 * sailing journey from the home island to GullRock with a given course and, in the smuggling save,
 * an accepted mission to the same place. Both tests read through Load, which fails the test before
 * any other check unless the file loads fully.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

public sealed class JourneySaveTests
{
    private const int GullRock = 2;

    [Theory]
    [InlineData("RacingJourney", CourseType.Racing)]
    [InlineData("SeaShantiesJourney", CourseType.SeaShanties)]
    [InlineData("FishInBubbleJourney", CourseType.FishInBubble)]
    [InlineData("SortingFishJourney", CourseType.SortingFish)]
    [InlineData("SeaRescueJourney", CourseType.SeaRescue)]
    [InlineData("SmugglingMission", CourseType.Slalom)]
    public void APreparedSaveHoldsTheGameOfTheJourneyFromHomeToGullRock(string name, CourseType course)
    {
        var save = Load(name);
        var journey = Assert.Single(save.SailingModifications);
        Assert.Equal(
            (MapDataManager.HomeIslandId, IslandObjectModificationManager.GenericModificationUID, (int)SailingObjectModificationManager.SailingModificationType.SailingJourneyMinigame),
            (journey.island_id, journey.uid, journey.modification_type));
        // The first two entries are the destination and the course as a number; later entries go
        // unchecked. A null array stays null here and fails the comparison.
        Assert.Equal([GullRock, (int)course], journey.data_array?.Take(2));
        Assert.Contains(MapDataManager.FirstUnlockSeaRegion, save.SeaData?.active_regions ?? []);
    }

    [Fact]
    public void TheSmugglingSaveHoldsAnAcceptedSmugglingMissionToGullRock()
    {
        // Missing dialogue data becomes an empty list, so it fails as "not a single mission"
        // rather than as a null reference.
        var mission = Assert.Single(Load("SmugglingMission").ActiveDialogueData?.ActiveDialogue ?? []);
        Assert.Equal(
            (DialogueRequirementType.ReqSmuggleItem, GullRock, true),
            ((DialogueRequirementType)mission.DialogueRequirement, mission.DialogueRequirementData?.First(), mission.Accepted));
    }

    private static GameSaveData Load(string name)
    {
        var (save, outcome) = new LocalSaveFile(Path.Combine(ContentFolder.DefaultPath, $"GameSaves/{name}.bytes")).Load();
        Assert.Equal(LocalSaveOutcome.Loaded, outcome);
        return Assert.IsType<GameSaveData>(save);
    }
}
