namespace Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

/// <summary>The heading under which a mission is listed.</summary>
public enum MissionClassType
{
    MissionStoryQuest = 0,
    MissionSideQuest = 1,
    MissionProcedural = 2,
    MissionNone = 3,
}
