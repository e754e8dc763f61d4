/*
 * Puts the running game into a state where the missions bar or the photo bar has something to
 * show, once the title screen is gone.
 */
namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>The missions bar and the photo bar, filled from the shipped pools.</summary>
internal static class MissionShots
{
    [GameShot("Missions")]
    private static void Missions(Player player)
    {
        player.WaitUntilGone(Player.TitleScreen);
        var missions = DialogueManager.Instance;
        // Takes at most six templates; a missing pool leaves the bar empty.
        foreach (var (index, template) in (missions.GetDialoguePool("errands")?.DialogueTemplates ?? []).Take(6).Index())
        {
            var mission = missions.GenerateDialogueDataFromTemplate(template, []);
            // The class follows the index up to MissionProcedural and stays there, so the first
            // missions differ in class.
            mission.MissionClass = Math.Min(index, (int)MissionClassType.MissionProcedural);
            // Only the second mission is marked completed.
            mission.SourceObject = new() { IslandId = MapDataManager.HomeIslandId, completed = index == 1 };
            mission.CharName = "wren";
            DialogueRewardUtils.GenerateRewardForMission(mission);
            missions.AcceptMission(mission);
            missions.RecordDialogue(mission, missions.GetExpireTimeForDialogue(mission));
            missions.SetActiveMissionMarkerIndex(mission.id);
        }

        // Moved without animation, so that the button is already in place for the tap.
        MiniMissionsBar.Instance.MoveToPosition(BaseMiniBar.BarState.ButtonVisible, animate: false);
        player.Tap("MissionsButton");
    }

    [GameShot("PhotoBar")]
    private static void PhotoBar(Player player)
    {
        player.WaitUntilGone(Player.TitleScreen);
        SaveDataManager.Instance.SetEventKey("camera_enabled", 1);
        MiniPhotoBar.Instance.MoveToPosition(BaseMiniBar.BarState.BarVisible, animate: true);
    }
}
