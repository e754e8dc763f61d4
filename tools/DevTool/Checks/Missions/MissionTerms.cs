/*
 * Translates the numbered arguments of a dialogue entry into Want values, so that missions and the
 * world's offers can be matched by equality. Needs lists what must be had before a step can be
 * done, Gives what doing it brings, and MissingTarget checks that the island holds the object that
 * the mission points at. Where an argument stands depends on the kind of requirement, which is
 * what the tables record. Needs and MissingTarget find placed objects through the same helpers,
 * which read the world's levels and the asset data of IslandObjectDataManager, so that data must
 * be loaded first.
 */
using Quillhaven.Kelpmoor.Game.Island.Activities.Combat;
using Quillhaven.Kelpmoor.Game.Island.Activities.Quests;
using Quillhaven.Kelpmoor.Game.Island.Activities.Receivers;
using Quillhaven.Kelpmoor.Game.Island.Home.Shops.SwapShop;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueRequirementType;
using static Quillhaven.Kelpmoor.Game.Records.Content.Dialogues.DialogueResultType;

namespace Quillhaven.Kelpmoor.DevTool.Checks.Missions;

/// <summary>What a mission asks of the player, what it gives, and the objects that it sends the player to.</summary>
public static class MissionTerms
{
    /// <summary>Procedural missions begin once this region is open.</summary>
    public const int ProceduralRegion = 1;

    /// <summary>What an object that takes something to work, such as an altar or a locked door, is given.</summary>
    private const string RequiredItemProperty = "required_item";

    /// <summary>Kinds whose first argument is the island that the player must go to.</summary>
    private static readonly DialogueRequirementType[] GoesToIsland =
    [
        ReqDestroyObject, ReqFeedObject, ReqActivateObject, ReqCountObjects, ReqFindPerson, ReqFindLostItem, ReqShakeObject,
        ReqDefeatEnemy, ReqReturnFugitive, ReqPickUpItems, ReqSmuggleItem, ReqScareAnimal, ReqRepairSpecialBuilding,
        ReqFeedObjectAndReturnItem, ReqLighthouseWiringJob, ReqMineObject, ReqWaitering, ReqBeastHunterJob, ReqSpeakToNPC,
        ReqHireCrewSkill, ReqDeliverItem, ReqPurchaseItem,
    ];

    /// <summary>An asset argument that takes any object of the type in the argument before it.</summary>
    private const int AnyAsset = -1;

    /// <summary>Kinds that name an island asset as their target: the argument of the asset, and of the count if any.</summary>
    private static readonly Dictionary<DialogueRequirementType, (int Asset, int Count)> AssetTargets = new()
    {
        [ReqShakeObject] = (2, 4),
        [ReqFeedObject] = (2, 4),
        [ReqCountObjects] = (2, 4),
        [ReqFeedObjectAndReturnItem] = (2, 4),
        [ReqDeliverItem] = (2, 4),
        [ReqDestroyObject] = (2, -1),
        [ReqActivateObject] = (1, -1),
        [ReqMineObject] = (1, -1),
        [ReqLighthouseWiringJob] = (1, -1),
        [ReqWaitering] = (1, -1),
    };

    /// <summary>Kinds that send the player to an object that does a certain thing, whatever its asset.</summary>
    private static readonly Dictionary<DialogueRequirementType, (Func<SceneObject, bool> Does, string What)> KindTargets = new()
    {
        [ReqDefeatEnemy] = (template => Has<CombatObject>(template) && !Has<FugitiveObject>(template), "a monster to fight"),
        [ReqReturnFugitive] = (Has<FugitiveObject>, "a fugitive's hideout"),
        [ReqPurchaseItem] = (Has<ForSaleObject>, "a stand that sells"),
        [ReqSmuggleItem] = (Has<SmuggleReceiveObject>, "a smuggler's contact"),
    };

    /// <summary>
    /// The same want can come twice: a mission on island 3 that stays on "this island" yields
    /// island 3 for its speaker and again for its target. A caller that shows the list should make
    /// it distinct.
    /// </summary>
    public static IEnumerable<Want> Needs(World world, MissionStep step)
    {
        yield return Want.Island(step.Island);
        if (step.IsProcedural)
            yield return Want.Region(ProceduralRegion);
        // A mission that accepts any valid island names none that must be open, so the speaker's
        // own is enough. A new kind whose first argument is an island has to be added to
        // GoesToIsland, or its island is not asked for here.
        if (GoesToIsland.Contains(step.Requirement) && step.IslandArg(0) != DialogueManager.AnyValidIslandTarget)
            yield return Want.Island(step.IslandArg(0));

        // Asked names what is wanted but drops amounts of coins and items. For an object to
        // activate or feed, it reads the item from the first match on the island, so a target that
        // isn't there adds no want.
        foreach (var want in Asked(world, step))
            yield return want;
    }

    /// <summary>
    /// Amounts are dropped here too: a result list of [12, 3, 40, 1] gives items 12 and 40. A map
    /// piece counts twice, as the item and as the region in its second argument. A drop set gives
    /// each of its items, since any may be drawn, and an unknown set gives none. Results without a
    /// case, such as raising an event key, give no want.
    /// </summary>
    public static IEnumerable<Want> Gives(World world, MissionStep step) => step.Result switch
    {
        ResSoftCurrency or ResAutoCalcResult or ResGiveProportionalValueOfItem or ResGiveProportionalValueDependingOnGiven => [Want.Coins],
        ResHardCurrency => [Want.Pearls],
        ResGiveItem when step.ResultArg(0) == InventoryManager.MapPieceType => [Want.Item(step.ResultArg(0)), Want.Region(step.ResultArg(1))],
        ResGiveItem => [Want.Item(step.ResultArg(0))],
        ResGiveMultipleItems => Pairs(step.Dialogue.DialogueResultData).Select(Want.Item),
        ResGiveRandomItemFromDropSet => world.DropSets.GetValueOrDefault(step.ResultArg(1), []).Select(Want.Item),
        ResGiveCraftingRecipe => [new(WantKind.Recipe, step.ResultArg(1))],
        _ => [],
    };

    /// <summary>Why the island of a mission lacks what the mission sends the player to, or null.</summary>
    public static string? MissingTarget(World world, MissionStep step)
    {
        // For kinds outside both tables the first argument may be something else, such as the item
        // of ReqGiveItem. That does no harm, as they end in null whatever its value.
        var island = step.IslandArg(0);
        // There is no one level to search, so nothing can be said to be missing.
        if (island == DialogueManager.AnyValidIslandTarget)
            return null;

        if (KindTargets.TryGetValue(step.Requirement, out var kind))
        {
            // One match is enough, as these kinds are not counted. An island without a level has
            // no match and is reported, and placed objects without a template are passed over.
            var exists = world.Levels.TryGetValue(island, out var level) && World.Objects(level).Select(Template).OfType<SceneObject>().Any(kind.Does);
            return exists ? null : $"sends the player to {kind.What} on {world.IslandName(island)}, which has none";
        }

        if (!AssetTargets.TryGetValue(step.Requirement, out var arguments))
            return null;

        var asset = step.Arg(arguments.Asset);
        // A count index of -1 means that the kind has no count, and a count that is absent or zero
        // still asks for one object.
        var wanted = arguments.Count >= 0 ? Math.Max(1, step.Arg(arguments.Count)) : 1;
        // With ReqFeedObject, whose asset is argument 2 and count argument 4, the data [3, 5, 70,
        // 0, 2] asks for two objects of asset 70 on island 3. With -1 in place of 70, it asks for
        // two objects of type 5, whatever their asset.
        var (found, what) = asset == AnyAsset
            ? (OfType(world, island, step.Arg(arguments.Asset - 1)).Count(), $"object type {step.Arg(arguments.Asset - 1)}")
            : (Targets(world, island, asset).Count(), $"asset {asset}");
        return found >= wanted ? null : $"sends the player to {wanted} of {what} on {world.IslandName(island)}, which has {found}";
    }

    /// <remarks>A delivery hands over what it carries as it is taken on, so it asks for nothing.</remarks>
    private static IEnumerable<Want> Asked(World world, MissionStep step) => step.Requirement switch
    {
        ReqSoftCurrency or ReqPayProportionalValueOfItem or ReqOfferPurchaseRandomInventoryItem or ReqHaveCurrency or ReqPurchaseItem => [Want.Coins],
        ReqHardCurrency => [Want.Pearls],
        ReqGiveItem or ReqFindItem or ReqHaveItems or ReqHaveItemWithData => [Want.Item(step.Arg(0))],
        ReqFindMultipleItems => Pairs(step.Dialogue.DialogueRequirementData).Select(Want.Item),
        ReqFindTagItem => [new(WantKind.Tag, step.Arg(0))],
        ReqSupplyTrader => [new(WantKind.Tag, InventoryManager.GetTradeItemTagForSkill((SkillType)step.Arg(0)))],
        ReqCraftItem => [new(WantKind.Crafted, step.Arg(1))],
        ReqHaveCraftingRecipe => [new(WantKind.Recipe, step.Arg(1))],
        ReqReachedCaptainLevel => [new(WantKind.Level, step.Arg(0))],
        ReqDefeatEnemy or ReqBeastHunterJob or ReqReturnFugitive => [Want.Skill(SkillType.Combat)],
        ReqMineObject => [Want.Skill(SkillType.Mining)],
        ReqCatchAvailableFish => [Want.Skill(SkillType.Fishing)],
        ReqHaveCrewSkillLevel => [Want.Skill((SkillType)step.Arg(0))],
        ReqHireCrewSkill => [Want.Skill((SkillType)step.Arg(1))],
        ReqHaveNumCraftingRecipes => [new(WantKind.KnownRecipes, step.Arg(0), step.Arg(1))],
        ReqActivateObject => Targets(world, step.IslandArg(0), step.Arg(1))
            .Where(placed => step.Arg(2) <= 0 || placed.Tile.uid == step.Arg(2)).Take(1)
            .Select(placed => placed.Int(RequiredItemProperty)).OfType<int>().Where(item => item > 0).Select(Want.Item),
        ReqFeedObject or ReqFeedObjectAndReturnItem => Targets(world, step.IslandArg(0), step.Arg(2))
            .Select(Receiver).OfType<ItemReceiverObject>().Take(1).Where(receiver => receiver.RequiredItem > 0).Select(receiver => Want.Item(receiver.RequiredItem)),
        _ => [],
    };

    /// <summary>
    /// An island without a level yields nothing, so MissingTarget counts zero there and reports it.
    /// </summary>
    private static IEnumerable<Placed> Targets(World world, int island, int asset) =>
        world.Levels.TryGetValue(island, out var level) ? World.Objects(level).Where(placed => placed.Asset == asset) : [];

    /// <summary>
    /// An object whose asset has no data has a null type, which equals no number, so it isn't
    /// counted.
    /// </summary>
    private static IEnumerable<Placed> OfType(World world, int island, int type) =>
        world.Levels.TryGetValue(island, out var level)
            ? World.Objects(level).Where(placed => IslandObjectDataManager.GetIslandAssetData(placed.Asset)?.type == type)
            : [];

    /// <summary>
    /// The required item comes from the asset's template, so it is the same wherever the asset
    /// stands. An object to activate differs: its item is a property of the placed object. Parts
    /// that start inactive are searched as well, and the first receiver found is used.
    /// </summary>
    private static ItemReceiverObject? Receiver(Placed placed) =>
        Template(placed)?.GetComponentsInChildren<ItemReceiverObject>(includeInactive: true).FirstOrDefault();

    /// <summary>
    /// Null when the asset has no data; callers filter it out or pass it on as null.
    /// </summary>
    private static SceneObject? Template(Placed placed) =>
        IslandObjectDataManager.GetIslandAssetData(placed.Asset) is { } asset ? KelpmoorResource.LoadIslandAsset(asset) : null;

    /// <summary>
    /// Inactive parts count, so an object that shows its component only later in play still
    /// qualifies as a target.
    /// </summary>
    private static bool Has<T>(SceneObject template) where T : Component =>
        template.GetComponentsInChildren<T>(includeInactive: true).Any();

    /// <summary>The first of each pair: [item, count, item, count...].</summary>
    private static IEnumerable<int> Pairs(List<int>? data) => (data ?? []).Where((_, index) => index % 2 == 0);
}
