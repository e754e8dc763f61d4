namespace Quillhaven.Kelpmoor.Game.Dialogue.Missions;

// Questions about the player's list. None of them changes it.
public sealed partial class DialogueManager
{
    public int NumActiveMissions => Dialogues.Count(IsActiveMission);

    public int NumProceduralMissions => GetAllActiveMissions().Count(mission => mission.IsProcedural);

    /// <summary>Names a step of a conversation for analytics.</summary>
    public static string BuildQuestIdentifier(int islandId, string characterIdentifier, int setIndex, int setProgress) =>
        $"Island_{islandId}_{characterIdentifier}_Quest_{setIndex}_{setProgress}";

    public static int CountCompleteTargets(DialogueData dialogue) => dialogue.TargetObjects.Count - CountIncompleteTargets(dialogue);

    // A plain loop: a mission is counted at each of its updates, and a query would allocate.
    public static int CountIncompleteTargets(DialogueData dialogue)
    {
        var incomplete = 0;
        foreach (var target in dialogue.TargetObjects)
            incomplete += target.completed ? 0 : 1;
        return incomplete;
    }

    public DialogueData? GetDialogueWithId(int id) => Dialogues.Find(dialogue => dialogue.id == id);

    public bool TestIsActiveMissionSource(int islandId, int uid) =>
        Dialogues.Exists(dialogue => IsMission(dialogue) && dialogue.Accepted && dialogue.SourceObject.IsAt(islandId, uid));

    /// <summary>Finds missions that are only offered, too.</summary>
    public DialogueData? FindMissionWithTargetIsland(int islandId, DialogueRequirementType requirement, out DialogueTarget? target)
    {
        bool IsOpenThere(DialogueTarget candidate) => candidate.IslandId == islandId && !candidate.completed;

        var mission = Dialogues.Find(dialogue =>
            dialogue.Requirement == requirement && !dialogue.RewardGiven && dialogue.TargetObjects.Exists(IsOpenThere));
        target = mission?.TargetObjects.Find(IsOpenThere);
        return mission;
    }

    public bool HasUncompletedMissionWithRequirement(DialogueRequirementType requirement) =>
        GetAllActiveMissions().Exists(mission => mission.Requirement == requirement && CountIncompleteTargets(mission) > 0);

    /// <summary>The accepted dialogues that point at an object and, in the same order, the target by which each does.</summary>
    public List<DialogueData> GetMissionsForTargetObject(int islandId, int uid, out List<DialogueTarget> targets, bool incompleteOnly)
    {
        List<DialogueData> missions = [];
        targets = [];
        FindMissionsForTargetObject(islandId, uid, incompleteOnly, missions, targets);
        return missions;
    }

    /// <summary>
    /// Adds the accepted dialogues that point at an object to the end of <paramref name="missions"/>, and the target by which each
    /// does to <paramref name="targets"/>: for an object that asks in play, into lists that it keeps.
    /// </summary>
    public void FindMissionsForTargetObject(
        int islandId, int uid, bool incompleteOnly, List<DialogueData> missions, List<DialogueTarget>? targets = null)
    {
        foreach (var dialogue in Dialogues)
        {
            if (!dialogue.Accepted || (incompleteOnly && IsMissionComplete(dialogue)) || TargetAt(dialogue, islandId, uid) is not { } target)
                continue;

            missions.Add(dialogue);
            targets?.Add(target);
        }
    }

    private static DialogueTarget? TargetAt(DialogueData dialogue, int islandId, int uid)
    {
        foreach (var target in dialogue.TargetObjects)
        {
            if (target.IsAt(islandId, uid))
                return target;
        }

        return null;
    }

    public List<DialogueData> GetAllActiveMissions() => Dialogues.FindAll(IsActiveMission);

    public List<DialogueData> GetAllActiveAndCompleteMissionsWithRequirements(List<DialogueRequirementType> requirements) =>
        Dialogues.FindAll(dialogue => IsActiveMission(dialogue) && requirements.Contains(dialogue.Requirement));

    public List<DialogueData> GetAllActiveMissionsWithRequirements(List<DialogueRequirementType> requirements) =>
        GetAllActiveAndCompleteMissionsWithRequirements(requirements).FindAll(mission => !IsMissionComplete(mission));

    /// <summary>
    /// The first active, unfinished mission that asks for one of these, or null: the menu asks whenever its button comes and goes,
    /// so the search makes no lists.
    /// </summary>
    public DialogueData? FindActiveMissionWithRequirement(params ReadOnlySpan<DialogueRequirementType> requirements)
    {
        foreach (var dialogue in Dialogues)
        {
            if (IsActiveMission(dialogue) && Asks(dialogue, requirements) && !IsMissionComplete(dialogue))
                return dialogue;
        }

        return null;
    }

    /// <summary>Whether an active, unfinished mission asks for building work of these kinds in this subsection.</summary>
    public bool HasActiveMissionInSubsection(int subsection, params ReadOnlySpan<DialogueRequirementType> requirements)
    {
        foreach (var dialogue in Dialogues)
        {
            if (IsActiveMission(dialogue) && Asks(dialogue, requirements) && !IsMissionComplete(dialogue)
                && dialogue.DialogueRequirementData is [var asked, ..] && asked == subsection)
                return true;
        }

        return false;
    }

    private static bool Asks(DialogueData dialogue, ReadOnlySpan<DialogueRequirementType> requirements)
    {
        foreach (var requirement in requirements)
        {
            if (dialogue.Requirement == requirement)
                return true;
        }

        return false;
    }

    public List<DialogueData> GetAllCompletedMissionsWithRequirements(
        List<DialogueRequirementType> requirements, bool includeRewardGiven) =>
        Dialogues.FindAll(dialogue => IsMission(dialogue)
            && dialogue.Accepted
            && (includeRewardGiven || !dialogue.RewardGiven)
            && requirements.Contains(dialogue.Requirement)
            && IsMissionComplete(dialogue));

    /// <summary>The order in which the player sees them: story, side quests, then procedural missions, each oldest first.</summary>
    public List<DialogueData> GetAllPrioritySortedActiveMissions()
    {
        List<DialogueData> missions = [];
        FindPrioritySortedActiveMissions(missions);
        return missions;
    }

    /// <summary>
    /// Fills the list with the active missions of a class, by class and then by when each was added, in the list's order where
    /// those are the same: for the bar, which lists them at every announcement, into a list that it keeps.
    /// </summary>
    public void FindPrioritySortedActiveMissions(List<DialogueData> missions)
    {
        missions.Clear();
        foreach (var dialogue in Dialogues)
        {
            if (!IsActiveMission(dialogue) || dialogue.Class == MissionClassType.MissionNone)
                continue;

            var place = missions.Count;
            while (place > 0 && ComesBefore(dialogue, missions[place - 1]))
                place--;
            missions.Insert(place, dialogue);
        }
    }

    private static bool ComesBefore(DialogueData mission, DialogueData other) =>
        mission.Class != other.Class ? mission.Class < other.Class : mission.time_added < other.time_added;

    public int GetNumProceduralMissionsForIsland(int islandId) =>
        GetAllActiveMissions().Count(mission => mission.IsProcedural && mission.SourceObject?.IslandId == islandId);
}
