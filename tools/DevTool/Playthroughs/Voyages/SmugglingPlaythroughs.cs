using static Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages.VoyageGames;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Voyages;

/// <summary>The smuggling run, past the harbour watch's searchlights.</summary>
internal static class SmugglingPlaythroughs
{
    private const string CaughtWords = "Caught you!";

    /// <summary>The parcel that a smuggling run carries.</summary>
    private const int SealedParcel = 1010;

    private static AvoidSecurityMinigameController Run => (AvoidSecurityMinigameController)Minigame;

    /// <summary>Sitting in the middle lane, the boat is seen three times; the watch takes the cargo and the airship flies it on.</summary>
    [Playthrough("voyage-smuggling-caught")]
    private static void CaughtInTheLights(Story story)
    {
        story.StartFrom("PrologueSkipped", save =>
        {
            (save.EventKeyDictionary ??= [])["boat_enabled"] = 1;
            (save.ActiveDialogueData ??= new()).ActiveDialogue.Add(SmugglingMission());
        });
        story.Launch(player =>
        {
            player.GetToTheInterface();
            SeaPlaythroughs.Embark(player);
            Caught(player);
        });
    }

    /// <summary>Someone at home has asked for a parcel to be slipped into Gull Rock.</summary>
    private static DialogueData SmugglingMission()
    {
        var mission = new DialogueData
        {
            MissionClass = (int)MissionClassType.MissionProcedural,
            SourceObject = new() { IslandId = MapDataManager.HomeIslandId },
            TargetObjects = [new() { IslandId = GullRock, uid = 1 }],
            Accepted = true,
            id = 9001,
        };
        mission.SetRequirement(DialogueRequirementType.ReqSmuggleItem, [GullRock, SealedParcel]);
        return mission;
    }

    /// <summary>From the sea map, with a smuggling mission to Gull Rock under way.</summary>
    internal static void Caught(Player player)
    {
        player.Expect(DialogueManager.Instance.HasUncompletedMissionWithRequirement(DialogueRequirementType.ReqSmuggleItem));
        SeaPlaythroughs.DrawTheSameCourse();
        SeaPlaythroughs.StartGame(player);
        player.Expect(Run.SecurityGroups.Count > 2, "posts stand along the way");
        player.Expect(!Run.AllowSkip && !Run.ShowConclusionScreen);
        player.WaitFor(() => Run.CurrentScore == 1, seconds: 60);
        player.Wait(0.3f);
        player.Look("Seen by a searchlight");
        player.Expect(!Voyage.DialogueActive, "one sighting lets the run go on");
        player.WaitFor(CaughtWords, seconds: 90);
        player.Expect(Run.CurrentScore, 3f);
        player.Look("Caught");
        player.WaitFor(TranslationsDataManager.GetKeyValue("minigame/failed_smuggle"));
        player.WaitFor(() => !SpeechBubbleController.Instance.TextAnimating);
        player.TapScreen(0.5f, 0.5f);
        player.WaitFor(() => AirShipController.Instance.BoatAttached, seconds: 10);
        player.Look("The airship lifts the boat away from the watch");
        SeaPlaythroughs.WaitToLand(player, GullRock);
        player.Expect(!DialogueManager.Instance.HasUncompletedMissionWithRequirement(DialogueRequirementType.ReqSmuggleItem), "the mission is gone");
    }
}
