/*
 * Works out which objects a mission points to and stores them on the mission as targets. Assign is
 * the main way in: Find turns the kind of requirement and its numbered arguments into a list, and
 * a second switch then handles goals that are already met and jobs that put out litter. The
 * helpers build targets from a type, an asset, a uid, a visitor or a party member. An argument's
 * meaning depends on the kind of requirement, so a position that holds an island for one kind may
 * hold a skill for another.
 */
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;

namespace Quillhaven.Kelpmoor.Game.Dialogue.Talking;

/// <summary>Finds the things on the islands that a mission points to, when it is accepted.</summary>
public static class MissionTargeting
{
    private const int Home = MapDataManager.HomeIslandId, All = 0, AnyAsset = -1, DefaultLostItemSource = 2;

    private static GridScenePartyController Party => GridScenePartyController.Instance;

    /// <param name="jobEndHour">The local hour at which a job's targets vanish again.</param>
    public static void Assign(DialogueData mission, int jobEndHour, List<SaveTransaction>? transactions)
    {
        // Null from Find leaves the present targets alone, whereas an empty list, as when no
        // suitable visitor exists, replaces them.
        mission.TargetObjects = Find(mission) ?? mission.TargetObjects;
        // This has to follow the assignment above, because the cases work on the targets just
        // stored.
        switch (mission.Requirement)
        {
            case ReqFeedObject:
                MarkTargetsAsCompleteIfModificationPresent(mission, ModificationType.Spawning);
                break;
            // One hire is enough, so only the first target is completed even if the search found
            // several candidates. Without targets the case is skipped, and the source object stays
            // open too.
            case ReqHireCrewSkill when mission.TargetObjects.Count > 0 && Party.TestPartyHasSkill((SkillType)mission.Arg(1), true, 0):
                Complete(mission, mission.TargetObjects.Take(1));
                break;
            // Both guards ask whether the goal was reached before the mission was accepted. A
            // repair whose argument 1 is 0 names no particular building, so it is not checked
            // here.
            case ReqPurchaseBoatUpgrade when OwnsBoatPart(mission.Arg(1), mission.Arg(2)):
            case ReqRepairBuilding when mission.Arg(1) != 0 && IsRepaired(mission.Arg(1)):
                Complete(mission, mission.TargetObjects);
                break;
            case ReqGarbageCollectionJob:
                Litter(mission.TargetObjects, jobEndHour, transactions);
                break;
        }
    }

    public static void MarkTargetsAsCompleteIfModificationPresent(DialogueData mission, ModificationType type)
    {
        // A target is done while its modification has yet to expire. Where there is no
        // modification the comparison is with null, which gives false, so the target stays open.
        var done = mission.TargetObjects.FindAll(target =>
            IslandObjectModificationManager.Instance.GetModification(target.IslandId, target.uid,
                type)?.time_expire > GameStateManager.UTCTimeStamp);
        done.ForEach(target => target.completed = true);
        // The source object is completed only when every target passed the test in this call. For
        // an empty target list both counts are 0, so it is completed as well.
        if (done.Count == mission.TargetObjects.Count)
            mission.SourceObject?.completed = true;
    }

    /// <returns>Null for the kinds that keep the targets they have.</returns>
    private static List<DialogueTarget>? Find(DialogueData mission)
    {
        // A missing list is read as empty, so the arms that take values straight from it need no
        // null check.
        var data = mission.DialogueRequirementData ?? [];
        // Many arms use argument 0 as an island, but some do not: ReqSupplyTrader reads a skill
        // from it, and ReqCraftItem passes it along with the current island.
        var island = mission.Arg(0);
        // Guarded arms must stay above the plain arm of the same kind. ReqDestroyObject searches
        // by asset if argument 3 is not 0; otherwise the values from index 4 on are uids, so [2,
        // 0, 0, 0, 51, 52] gives objects 51 and 52 on island 2. Where argument 2 may be AnyAsset,
        // -1 there switches the search to the type in argument 1. ReqPlaceDecorationsFromMenu
        // makes one target for each full group of three values after the first two: 8 values give
        // (8 - 2) / 3 = 2.
        return mission.Requirement switch
        {
            ReqDestroyObject when mission.Arg(3) != 0 => OfAsset(island, mission.Arg(2)),
            ReqDestroyObject => [.. data.Skip(4).Select(uid => Target(island, uid))],
            ReqDeliverItem or ReqFeedObject or ReqCountObjects or ReqShakeObject or ReqFeedObjectAndReturnItem => mission.Arg(2) == AnyAsset
                ? OfType(island, mission.Arg(1), mission.Arg(4))
                : OfAsset(island, mission.Arg(2), mission.Arg(4)),
            ReqActivateObject or ReqBeastHunterJob => [Target(island, mission.Arg(2))],
            ReqDestroySeaObject => DialogueTargetUtils.FindSeaObjectTargets(mission.Arg(0)),
            ReqTransportNPC => OfType(island, MapSource.TaxiStopTile),
            ReqCraftItem => DialogueTargetUtils.FindCraftingTargets(SaveDataManager.Instance.IslandId, mission.Arg(0), 1),
            ReqFindLostItem when data is [_, _, _, not -1 and var uid, ..] => [PutLostItemBack(island, uid)],
            ReqFindLostItem =>
                DialogueTargetUtils.FindLostItemTargets(island, data is [_, _, var source, ..] ? source : DefaultLostItemSource, 1),
            ReqPlaceIslandDecoration or ReqPlaceIslandBuilding or ReqPlaceFurniture or ReqPutOnClothingAccessory or ReqPaintTerrain =>
                AtHome(1),
            ReqPurchaseItem => DialogueTargetUtils.FindPurchaseItemTargets(island, 1),
            ReqHireCrewSkill => FindHireable(island, (SkillType)mission.Arg(1)),
            ReqSpeakToNPC when island == Home =>
                Visitor(IslandVisitorManager.Instance.GetFirstVisitorWithName(mission.Key),
                    "Cant find visitor matching required char name"),
            ReqSpeakToNPC => OfType(island, MapSource.DialogueObject, All, new("char_name", mission.Key)),
            ReqPurchaseBoatUpgrade => OfType(island, MapSource.BoatAccessorySalesmanTile),
            ReqPurchaseDecoration => DialogueTargetUtils.FindPurchaseDecorationTarget(
                island, (IslandObjectDataManager.IslandObjectGroup)mission.Arg(1), mission.Arg(2)),
            ReqDefeatEnemy => OfType(island, MapSource.CombatEnemyTile, mission.Arg(2), new("creature_id", mission.Arg(1))),
            ReqReturnFugitive => OfType(island, MapSource.FugitiveTile, 1),
            ReqRepairBuilding when mission.Arg(1) != 0 => [Target(Home, mission.Arg(1))],
            ReqRepairBuilding or ReqCompleteBuildingConstruction => DialogueTargetUtils.FindHomeIslandBuildingTarget(mission.Arg(0)),
            ReqConstructBuilding => AtHome(2),
            ReqPickUpItems => OfType(island, IslandObjectDataManager.PickupObjectType, All, new("gives_item", mission.Arg(1))),
            ReqSmuggleItem => OfType(island, MapSource.SmuggleItemDestinationTile, 1),
            ReqNameHomeIsland => OfType(Home, MapSource.IslandSignTile, 1),
            ReqPlaceDecorationsFromMenu => AtHome(Math.Max(data.Count - 2, 0) / 3),
            ReqScareAnimal => OfAsset(island, MapSource.AmbientCreatureTile, All, new("valid_creature_ids", mission.Arg(1))),
            ReqSupplyTrader => FindTrader((SkillType)mission.Arg(0), mission.Arg(1)),
            ReqRepairSpecialBuilding => [Target(island, mission.Arg(3))],
            ReqGarbageCollectionJob => [.. MapDataManager.Instance.GetAllValidIslandTargets(includeCurrentIsland: true)
                .SelectMany(id => DialogueTargetUtils.FindTargets(id, mission.Arg(1), false, false, false, false, All, null, true))],
            ReqLighthouseWiringJob or ReqMineObject or ReqWaitering =>
                DialogueTargetUtils.FindTargets(island, mission.Arg(1), false, true, true, false, 1, null, false),
            _ => null,
        };
    }

    private static DialogueTarget Target(int island, int uid) => new() { IslandId = island, uid = uid };

    /// <summary>
    /// Each target is a separate object, so the units of a goal can be completed one at a time.
    /// AtHome(2, 9) gives two targets that share uid 9.
    /// </summary>
    private static List<DialogueTarget> AtHome(int count, int uid = 0) => [.. Enumerable.Range(0, count).Select(_ => Target(Home, uid))];

    /// <summary>
    /// Searches by object type, whereas OfAsset passes false for the same flag to search by asset.
    /// A filter is wrapped in a list of one, and no filter is passed on as null.
    /// </summary>
    private static List<DialogueTarget> OfType(int island, int type, int count = All, ParameterComparisonValue? filter = null) =>
        DialogueTargetUtils.FindTargets(island, type, true, true, true, true, count, filter is { } only ? [only] : null, false);

    private static List<DialogueTarget> OfAsset(int island, int asset, int count = All, ParameterComparisonValue? filter = null) =>
        DialogueTargetUtils.FindTargets(island, asset, false, true, true, true, count, filter is { } only ? [only] : null, false);

    /// <summary>
    /// Used when a lost-item mission has a fourth value other than -1, which is the uid of the
    /// item. Finding this target also changes the island, since the marks that the item was taken
    /// are removed.
    /// </summary>
    private static DialogueTarget PutLostItemBack(int island, int uid)
    {
        Debug.Log("Finding specific lost item");
        IslandObjectModificationManager.Instance.RemoveModification(island, uid, ModificationType.Destroyed);
        IslandObjectModificationManager.Instance.RemoveModification(island, uid, ModificationType.ResourceLevel);
        // A chest that holds the item is shut and full again, even if it was emptied only a moment ago.
        IslandObjectModificationManager.Instance.RemoveModification(island, uid, ModificationType.Activated);
        return Target(island, uid);
    }

    private static List<DialogueTarget> Visitor(IslandVisitorData? visitor, string complaint)
    {
        // A visitor's target uid is the visitor id plus VISITOR_UID_OFFSET, so the bare id would
        // not point to the same character.
        if (visitor is not null)
            return AtHome(1, visitor.id + IslandVisitorManager.VISITOR_UID_OFFSET);

        Debug.LogError(complaint);
        return [];
    }

    /// <summary>
    /// Away from home it tries a party member with the skill, then crew for hire, then any talking
    /// character who has the skill.
    /// </summary>
    private static List<DialogueTarget> FindHireable(int island, SkillType skill)
    {
        // At home only visitors are searched. A party member who already has the skill is noticed
        // later, by the check in Assign.
        if (island == Home)
            return Visitor(
                IslandVisitorManager.Instance.GetFirstVisitorWithSkill(skill), "Cant find visitor matching required hire skill data");

        if (Party.GetFirstCharacterWithSkill(skill) is { } hired)
        {
            Debug.Log("Character already hired! Marking quest as complete");
            // The target carries the crew member's own island and uid, which may differ from the
            // island that the mission names, and it is completed from the start.
            return [new DialogueTarget { IslandId = hired.island, uid = hired.uid, completed = true }];
        }

        ParameterComparisonValue skilled = new("skills", (int)skill);
        // The pattern needs at least one result, so an empty search falls through to the talking
        // characters.
        return OfType(island, MapSource.HireCrewTile, All, skilled) is [_, ..] forHire
            ? forHire
            : OfType(island, MapSource.DialogueObject, All, skilled);
    }

    private static List<DialogueTarget> FindTrader(SkillType skill, int deliveries)
    {
        // Every delivery gets its own target with the trader's uid, so three deliveries give three
        // targets. Without a trader the list is empty.
        if (Party.GetFirstCharacterWithSkill(skill) is { } trader)
            return AtHome(deliveries, trader.uid);

        Debug.Log("Cant find trader character for supply trader mission");
        return [];
    }

    private static bool OwnsBoatPart(int category, int id) =>
        PlayerBoatDataManager.Instance.IsActiveAccessory(category, id) || PlayerBoatDataManager.Instance.IsPurchasedAccessory(category, id);

    /// <summary>
    /// A first status value of 0 means repaired. A missing property or an empty list counts as not
    /// repaired.
    /// </summary>
    private static bool IsRepaired(int uid) =>
        SaveDataManager.Instance.GetHomeIslandProperty(uid, MapDataUtils.ConstructionStatusProperty)?.int_values is [0, ..];

    private static void Complete(DialogueData mission, IEnumerable<DialogueTarget> targets)
    {
        foreach (var target in targets)
            target.completed = true;
        // A mission may have no source object, in which case only its targets are marked.
        mission.SourceObject?.completed = true;
    }

    private static void Litter(List<DialogueTarget> sacks, int endHour, List<SaveTransaction>? transactions)
    {
        // The clock is read once, so all the sacks get the same start and end. If the end hour is
        // two hours away, end is now + 7200.
        var now = GameStateManager.UTCTimeStamp;
        var end = now + GameStateManager.GetSecondsUntilLocalTime(endHour);
        foreach (var sack in sacks)
            IslandObjectModificationManager.Instance.AddModification(
                sack.IslandId, sack.uid, ModificationType.ActivatedForSpecialQuest, now, end, [], transactions);

        // The refresh comes after the modifications are added, so that the collectables see them.
        // Inactive ones are included, since a sack may be switched off until its job begins.
        foreach (var scene in MasterMapDataManager.Instance.GetAllCreatedGridSceneManagers())
        {
            foreach (var collectable in scene.SceneObject.GetComponentsInChildren<QuestCollectionObject>(includeInactive: true))
                collectable.RefreshQuestStatus();
        }
    }
}
