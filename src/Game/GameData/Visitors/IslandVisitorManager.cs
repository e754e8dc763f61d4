/*
 * Decides from the decoded visitor table who appears on an island, and turns a visitor into a crew
 * record. GetAllValidVisitors filters by dialogue conditions, lets through at most one visitor for
 * hire, and thins the roaming kinds by a random draw. The same uid offset is used when a crew
 * record is made and when the crew is searched for someone already hired, so the two must stay in
 * step.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Visitors;

/// <summary>Chooses who is visiting an island today: strollers, quest givers, crew for hire, animals and monsters.</summary>
public sealed class IslandVisitorManager : ShippedDataLoader<IslandVisitorManager>
{
    public enum VisitorType
    {
        DayVisitor,
        WaitingCrew,
        WaitingTrader,
        QuestGiver,
        AmbientAnimal,
        Monster,
    }

    public enum MapPosition
    {
        Random,
        DockStartPosition,
        WaitingResidentPosition,
        CenterOfMarketArea,
        DedovoAutoPosition,
    }

    public const string DataFilename = "IslandVisitors";

    /// <summary>A visitor's uid is its id plus this, which keeps it clear of every map's uids.</summary>
    public const int VISITOR_UID_OFFSET = CrewSource.VisitorUidOffset;

    private const int MaxRoamingVisitorsOfAKind = 3;
    private const int HiredHitPoints = HitPointRules.Visitor;

    public required BinaryAsset BinaryData;

    private IslandVisitorDataContainer mIslandVisitorDataContainer = new();

    /// <summary>
    /// Reads an absent list as empty, so the searches need no null check.
    /// </summary>
    private List<IslandVisitorData> Visitors => mIslandVisitorDataContainer.IslandVisitors ?? [];

    public override void LoadData(Action success, Action<string> error)
    {
        LoadData();
        success();
    }

    public override void LoadData()
    {
        // Registered before the decode, so the instance is already set while the data is read.
        RegisterInstance();
        mIslandVisitorDataContainer = RecordFile.Decode<IslandVisitorDataContainer>(BinaryData.Bytes);
    }

    public IslandVisitorDataContainer GetVisitorData() => mIslandVisitorDataContainer;

    /// <summary>Every quest giver who is due, the next one waiting to be hired, and a few of each roaming kind.</summary>
    public List<IslandVisitorData> GetAllValidVisitors()
    {
        List<IslandVisitorData> chosen = [];
        List<IslandVisitorData> roaming = [];
        foreach (var visitor in Visitors)
        {
            // Passes over a visitor for hire once another has been chosen or if this one is
            // already in the crew. One whose conditions fail is never added to the chosen, so it
            // does not block the next in the data.
            if (IsForHire(visitor) && (chosen.Exists(IsForHire) || IsHired(visitor)))
                continue;
            // A maximum of 0 means that the type is not thinned, so its visitors go straight to
            // the chosen; the others wait for the draw.
            if ((visitor.DialogueConditions ?? []).All(DialogueManager.TestDialogueCondition))
                (GetMaximumNumberOfVisitorsForType(TypeOf(visitor)) > 0 ? roaming : chosen).Add(visitor);
        }

        // Each roaming type is drawn apart, so many animals cannot crowd out the monsters: seven
        // animals and two monsters give three and two.
        foreach (var pool in roaming.GroupBy(TypeOf))
            chosen.AddRange(GetRandomItemsFromList([.. pool], GetMaximumNumberOfVisitorsForType(pool.Key)));
        return chosen;
    }

    /// <summary>
    /// Draws without repeats. With fewer visitors than the maximum it returns the caller's own
    /// list; otherwise it returns a new one in random order, even when the counts are equal.
    /// </summary>
    public static List<IslandVisitorData> GetRandomItemsFromList(List<IslandVisitorData> visitors, int maximum)
    {
        // Without this the loop would go on drawing after the list had run empty.
        if (visitors.Count < maximum)
            return visitors;

        // Drawn visitors are removed from a copy, which leaves the caller's list whole.
        List<IslandVisitorData> remaining = [.. visitors];
        List<IslandVisitorData> drawn = [];
        while (drawn.Count < maximum)
        {
            var index = Rng.Range(0, remaining.Count);
            drawn.Add(remaining[index]);
            remaining.RemoveAt(index);
        }

        return drawn;
    }

    /// <summary>
    /// The 0 for other types stands for no limit here, not for none allowed; GetAllValidVisitors
    /// relies on that.
    /// </summary>
    public static int GetMaximumNumberOfVisitorsForType(VisitorType type) =>
        type is VisitorType.DayVisitor or VisitorType.AmbientAnimal or VisitorType.Monster ? MaxRoamingVisitorsOfAKind : 0;

    /// <summary>
    /// Takes the first match in data order, whether or not that visitor is due; one without a skill
    /// list never matches.
    /// </summary>
    public IslandVisitorData? GetFirstVisitorWithSkill(SkillType skill) =>
        Visitors.Find(visitor => visitor.Skills?.Contains((int)skill) == true);

    public IslandVisitorData? GetFirstVisitorWithName(string name) => Visitors.Find(visitor => visitor.name == name);

    /// <summary>The crew record that a visitor becomes when hired.</summary>
    public static CharacterData GetCharacterDataFromIslandVisitorData(IslandVisitorData visitor) => new()
    {
        name = visitor.name,
        avatar_definition = visitor.AvatarDefinition,
        island = MapDataManager.HomeIslandId,
        uid = visitor.id + VISITOR_UID_OFFSET,
        hitpoints = HiredHitPoints,
        max_hitpoints = HiredHitPoints,
        skills = [.. (visitor.Skills ?? []).Select(skill => new CharacterSkill { type = skill })],
    };

    private static VisitorType TypeOf(IslandVisitorData visitor) => (VisitorType)visitor.VisitorType;

    private static bool IsForHire(IslandVisitorData visitor) => TypeOf(visitor) is VisitorType.WaitingCrew or VisitorType.WaitingTrader;

    /// <summary>
    /// Looks for the uid that GetCharacterDataFromIslandVisitorData gives, not for the bare visitor
    /// id.
    /// </summary>
    private static bool IsHired(IslandVisitorData visitor) =>
        GridScenePartyController.Instance.TestHasCharacterInCrew(MapDataManager.HomeIslandId, visitor.id + VISITOR_UID_OFFSET);
}
