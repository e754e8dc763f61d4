/*
 * Checks the mission manager and the helpers around it: conditions, progress, selection, expiry,
 * rewards, targets and generated dialogue. Most tests create missions through Accept, which
 * accepts and records them with a term of one hour, then move the fixture's clock with PassTime or
 * report events to the manager. They finally read the missions or the bag back through the
 * properties below, which ask the current managers each time, so they also hold after a restart.
 */
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;
using static Quillhaven.Kelpmoor.Game.Tests.Support.PlayerFixture;

namespace Quillhaven.Kelpmoor.Game.Tests.Missions;

public sealed class MissionTests : IDisposable
{
    private const int Hour = 3600;

    private readonly PlayerFixture _player = new PlayerFixture().Start();

    private static DialogueManager Missions => DialogueManager.Instance;

    /// <summary>
    /// Hands out the bag's own list, so what a test adds here is what the game sees. When there is
    /// no such collection the result is a new empty list, and additions to it would be lost.
    /// </summary>
    private static List<InventoryItem> Items => InventoryManager.Instance.GetAllItemsForCollection(Bag) ?? [];

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(ConditionType.CtEventKey, ConditionComparison.LessThan, 1, true)]
    [InlineData(ConditionType.CtEventKey, ConditionComparison.GreaterThan, 0, false)]
    [InlineData(ConditionType.CtHasReputation, ConditionComparison.GreaterEqualThan, 999, false)]
    [InlineData(ConditionType.CtSeaRegionUnlocked, ConditionComparison.GreaterThan, 0, true)]
    [InlineData(ConditionType.CtSeaRegionUnlocked, ConditionComparison.LessThan, 1, true)]
    [InlineData(ConditionType.CtSeaRegionUnlocked, ConditionComparison.Equal, 0, false)]
    [InlineData(ConditionType.CtDateRange, ConditionComparison.Equal, 366, true)]
    [InlineData(ConditionType.CtDaysPlayed, ConditionComparison.GreaterEqualThan, 0, false)]
    public void ConditionsReadThePlayersState(ConditionType kind, ConditionComparison comparison, int value, bool passes) =>
        Assert.Equal(passes, DialogueManager.TestDialogueCondition(
            new() { Condition = (int)kind, Comparison = (int)comparison, ConditionStringData = "unset", ConditionIntData = [value, 1] }));

    [Theory]
    [InlineData(12, 6, 18, true)]
    [InlineData(0, 6, 18, false)]
    [InlineData(1, 18, 2, true)]
    [InlineData(3, 18, 2, false)]
    [InlineData(15, 6, 6, true)]
    public void HoursMayRunPastMidnight(int hour, int start, int end, bool within) =>
        Assert.Equal(within, DialogueManager.IsBetweenHours(hour / 24f, start, end));

    [Fact]
    public void AMissionIsCompleteAfterItsLastTargetAndStaysSoAfterARestart()
    {
        var mission = Accept(ReqDestroyObject, [Home], targets: 2);
        Missions.RegisterObjectDestroyed(null, Home, uid: 1);
        // The uid fits the second target but the island does not, so the count stays at 1 of 2.
        Missions.RegisterObjectDestroyed(null, Home + 1, uid: 2);
        Assert.Equal("1/2", DialogueManager.GetProgressString(mission));
        Assert.False(DialogueManager.IsMissionComplete(mission));

        Missions.RegisterObjectDestroyed(null, Home, uid: 2);
        _player.Restart();
        // Fetched again from the manager, so the check reads the restored mission and not the
        // object made before the restart.
        Assert.True(DialogueManager.IsMissionComplete(Assert.Single(Missions.GetAllActiveMissions())));
    }

    [Fact]
    public void TheSelectionPassesToTheStoryBeforeOlderErrands()
    {
        var selected = Accept(ReqFindItem, [Apple]);
        var errand = Accept(ReqFindItem, [Cod]);
        _player.PassTime(5);
        var story = Accept(ReqFindItem, [Cod]);
        // The class is changed after the mission was accepted, and the selection below still
        // honours it, so it is read when choosing.
        story.MissionClass = (int)MissionClassType.MissionStoryQuest;
        Missions.SetActiveMissionMarkerIndex(selected.id);

        // The errand is older, but the story goes first because of its class. Age decides only
        // among missions of the same class.
        Missions.RefreshForCompletedMission(selected);
        Assert.Equal(story.id, Missions.ActiveMissionMarkerIndex);
        Missions.RemoveDialogue(story);
        Assert.Equal(errand.id, Missions.ActiveMissionMarkerIndex);
        Missions.RemoveDialogue(errand);
        // With no mission left to choose, the marker is -1.
        Assert.Equal(-1, Missions.ActiveMissionMarkerIndex);
    }

    /// <summary>The bar's list and a target's lookup are filled into lists that their callers keep, which hold nothing else after.</summary>
    [Fact]
    public void TheBarListsMissionsByClassThenAgeAndALookupFindsThoseThatPointAtAnObject()
    {
        var errand = Accept(ReqFindItem, [Apple], targets: 1);
        _player.PassTime(5);
        var story = Accept(ReqFindItem, [Cod], targets: 2);
        story.MissionClass = (int)MissionClassType.MissionStoryQuest;
        var later = Accept(ReqFindItem, [Cod]);
        var twin = Accept(ReqFindItem, [Apple]);
        // Starts with a stray entry to show that the sorted search replaces a list's contents
        // rather than adding to them.
        List<DialogueData> kept = [new()];

        Missions.FindPrioritySortedActiveMissions(kept);
        // The story leads by class and the errand follows as the oldest. The last two were
        // accepted at the same moment and stay in the order of their acceptance.
        Assert.Equal([story, errand, later, twin], kept);
        Assert.Equal(kept, Missions.GetAllPrioritySortedActiveMissions());

        kept.Clear();
        Missions.FindMissionsForTargetObject(Home, uid: 1, incompleteOnly: false, kept);
        // Only these two have a target with uid 1, as the others were accepted without targets.
        // The lookup keeps the order of acceptance, so here the story does not come first.
        Assert.Equal([errand, story], kept);
        Missions.SetSourceObjectComplete(errand);
        kept.Clear();
        Missions.FindMissionsForTargetObject(Home, uid: 1, incompleteOnly: true, kept);
        Assert.Equal([story], kept);
    }

    [Theory]
    [InlineData(ReqDeliverItem, new[] { 2, 0, -1, Apple }, new[] { 1, 2 })]
    [InlineData(ReqFindLostItem, new[] { 2, Apple }, new[] { 1, 2, 4 })]
    [InlineData(ReqGarbageCollectionJob, new[] { Apple }, new int[0])]
    [InlineData(ReqFindItem, new[] { Apple }, new[] { 1, 2, 3, 4 })]
    public void AnExpiredMissionTakesBackItsOwnItemsFirst(DialogueRequirementType kind, int[] data, int[] idsLeft)
    {
        Items.AddRange(Enumerable.Range(1, 4).Select(id =>
            new InventoryItem { id = id, item_type = Apple, flags = id > 2 ? (int)InventoryItemFlag.OwnedItem : 0 }));
        var mission = Accept(kind, data, targets: 3);
        Missions.SetDialogueTargetComplete(mission, mission.TargetObjects[0]);

        _player.PassTime(Hour);
        // After exactly an hour the mission is still there; it takes one second more to expire.
        Assert.Same(mission, Missions.FindRecordedDialogueForObject(Home, uid: 0));
        _player.PassTime(1);
        Assert.Null(Missions.FindRecordedDialogueForObject(Home, uid: 0));
        Assert.Equal(idsLeft, Items.Select(item => item.id));
    }

    [Theory]
    [InlineData(ReqShakeObject, 15, true)]
    [InlineData(ReqFindLostItem, 13, true)]
    [InlineData(ReqFindLostItem, 15, false)]
    public void AFinishedMissionWaitsForItsReward(DialogueRequirementType kind, int daysLate, bool kept)
    {
        Missions.SetSourceObjectComplete(Accept(kind, [Home, Apple]));
        _player.PassTime(daysLate * 24 * Hour);
        Missions.RemoveExpiredDialogue();
        Assert.Equal(kept ? 1 : 0, Missions.NumActiveMissions);
    }

    [Theory]
    [InlineData(25, 0, 25, 5)]
    [InlineData(25, 0.4f, 35, 3)]
    [InlineData(1, -0.4f, 1, 1)]
    [InlineData(0, 0.2f, 0, 0)]
    public void AValueIsSplitBetweenCoinsAndExperience(int value, float tilt, int coins, int xp) =>
        Assert.Equal((coins, xp), DialogueRewardUtils.SplitValue(value, tilt));

    [Theory]
    [InlineData(ReqFindItem, new[] { Apple }, 25)]
    [InlineData(ReqFindMultipleItems, new[] { Apple, 3, Cod, 1 }, 65)]
    [InlineData(ReqDeliverItem, new[] { Home }, 6)]
    [InlineData(ReqFindLostItem, new[] { Home }, 8)]
    public void AMissionIsValuedByWhatItAsks(DialogueRequirementType kind, int[] data, int value)
    {
        // Fixes the price so that the expected values do not depend on the game's own data.
        // Without a definition the assignment is skipped.
        InventoryManager.Instance.GetItemDefinitionForItem(Apple)?.cost = 20;
        Assert.Equal(value, DialogueRewardUtils.CalculateCurrencyValueOfQuest(Accept(kind, data, targets: 3)));
    }

    [Theory]
    [InlineData(new[] { ReqActivateObject, ReqRepairBuilding }, 1)]
    [InlineData(new[] { ReqCompleteBuildingConstruction, ReqRepairSpecialBuilding }, 0)]
    [InlineData(new[] { ReqDestroyObject, ReqHaveBuilding }, -1)]
    public void FinishingABuildingSettlesOnlyAMissionToBuildIt(DialogueRequirementType[] kinds, int settled) =>
        Assert.Equal(settled, ConstructionObject.FindBuildingMission([.. kinds.Select(kind => new DialogueData { DialogueRequirement = (int)kind })]));

    [Fact]
    public void OnlySmallTalkIsDrawnWhileTheFirstRegionIsLocked()
    {
        var errand = new DialogueData { DialogueRequirement = (int)ReqFindLostItem, DialogueRequirementData = [999, Apple] };
        // The empty entry asks for nothing and so counts as small talk.
        var set = new DialogueSet { ManualDialogue = [errand, new()] };
        // Drawn ten times, because a single draw could avoid the errand by luck.
        Assert.All(Enumerable.Range(0, 10), _ => Assert.Equal(ReqNone, Missions.GenerateDialogueFromSet(set).Requirement));

        set.ManualDialogue.RemoveAt(1);
        // With the small talk gone the errand is drawn after all. Its 999, the marker for the same
        // island, becomes the home island in the generated dialogue, while the set's own entry
        // keeps the marker and can be drawn again elsewhere.
        Assert.Equal(Home, Missions.GenerateDialogueFromSet(set).Arg(0));
        Assert.Equal(DialogueManager.SameIslandTarget, errand.Arg(0));
    }

    [Fact]
    public void AskingForMoreTargetsThanExistGivesThoseFound()
    {
        // Three are asked for and only one hut exists, so the result is shorter and callers must
        // not count on numTargets entries.
        var found = DialogueTargetUtils.FindTargets(Home, Hut, false, false, false, false, numTargets: 3, forceLoadDataIfSameIsland: true);
        Assert.Equal(TemplateHutUid, Assert.Single(found).uid);
    }

    /// <summary>A procedural mission from home that lasts an hour. Its targets have the uids from 1 up.</summary>
    /// <summary>
    /// Every item that reaches the bag and every change of the coins asks whether a mission now holds, so asking makes nothing: the
    /// kinds and the data the caller names stay on the stack.
    /// </summary>
    [Fact]
    public void AskingWhetherAMissionNowHoldsMakesNothing()
    {
        Accept(ReqHaveItems, [Apple]);
        Assert.True(Missions.RefreshCriteriaCheckForMissions([ReqHaveItems], [Apple], []));
        // Runs the measured call once beforehand, so that memory taken only on first use is not
        // counted.
        Missions.RefreshCriteriaCheckForMissions([ReqHaveItems, ReqHaveItemWithData], [Cod], ["unset"]);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Both calls are measured only if the first answers false, since a true would skip the
        // second. The mission wants apples, so asking about cod gives false.
        var held = Missions.RefreshCriteriaCheckForMissions([ReqHaveItems, ReqHaveItemWithData], [Cod], ["unset"])
            || Missions.RefreshCriteriaCheckForMissions([ReqHaveCurrency], [], []);
        // Worked out before the assertions, whose own allocations would otherwise be included. The
        // counter covers this thread alone.
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(held);
        Assert.Equal(0, made);
    }

    /// <summary>
    /// The requirement is set before the manager sees the mission. The source object keeps the
    /// default uid 0, which is how the expiry test finds it, and with no targets asked for the list
    /// is empty.
    /// </summary>
    private static DialogueData Accept(DialogueRequirementType kind, int[] data, int targets = 0)
    {
        var mission = new DialogueData
        {
            MissionClass = (int)MissionClassType.MissionProcedural,
            SourceObject = new() { IslandId = Home },
            TargetObjects = [.. Enumerable.Range(1, targets).Select(uid => new DialogueTarget { IslandId = Home, uid = uid })],
        };
        mission.SetRequirement(kind, [.. data]);
        Missions.AcceptMission(mission);
        Missions.RecordDialogue(mission, Hour);
        return mission;
    }
}
