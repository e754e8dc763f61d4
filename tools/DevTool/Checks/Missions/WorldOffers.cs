/*
 * Turns the records of a World into the offers that Progress takes one after another. The offers
 * form chains through their wants: a region opens its islands, an island opens the objects on it,
 * and those give items, skills, stations and teachers, which in turn open recipes. For a placed
 * object, OfObject loads the template, makes a hire of it if it has skills to offer, and wraps
 * each pair from Exchanges in an offer that also needs the island and the skills for the work. No
 * state is kept between calls.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Quillhaven.Kelpmoor.DevTool.Checks.Maps;
using Quillhaven.Kelpmoor.Game.Island.Activities.Combat;
using Quillhaven.Kelpmoor.Game.Island.Activities.Crew;
using Quillhaven.Kelpmoor.Game.Island.Activities.Fishing;
using Quillhaven.Kelpmoor.Game.Island.Activities.Gathering;
using Quillhaven.Kelpmoor.Game.Island.Activities.Mining;
using Quillhaven.Kelpmoor.Game.Island.Activities.Receivers;
using Quillhaven.Kelpmoor.Game.Island.Activities.Farming;
using static Quillhaven.Kelpmoor.Game.Island.Activities.Gathering.DropItemBehaviour;

namespace Quillhaven.Kelpmoor.DevTool.Checks.Missions;

/// <summary>Everything that the world gives a player outside missions: the start, the sea, the islands' objects and the stations.</summary>
internal static class WorldOffers
{
    /// <summary>What a stand of the day sells, a day at a time.</summary>
    private const int ShopStockDropSet = 0;

    /// <summary>
    /// Voyages looks these members up by name through reflection, so they must match the
    /// controller's own names; the compiler does not notice a rename.
    /// </summary>
    private const string RandomDropSetProperty = "RandomDropSet", SpecialDropSetField = "AdditionalDropItemsSet";

    /// <summary>
    /// An island is offered only if it has a level, and sailing there needs only its region.
    /// Visitors without skills are left out, since a hire gives nothing but skills.
    /// </summary>
    public static IEnumerable<Offer> All(World world) =>
    [
        Starting(world),
        .. world.Regions.SelectMany(region => (region.sea_objects ?? []).Where(island => world.Levels.ContainsKey(island.id))
            .Select(island => new Offer($"sailing to {world.IslandName(island.id)}", [Want.Region(region.id)], [Want.Island(island.id)]))),
        .. Voyages(world),
        .. world.Visitors.Where(visitor => visitor.Skills is { Count: > 0 }).Select(visitor => Hire(
            $"hiring {visitor.name} at home", MapDataManager.HomeIslandId, visitor.HireCost, visitor.HireCurrency != (int)eCurrencyType.Coins,
            visitor.RequiredLevel, visitor.Skills!)),
        .. world.Levels.SelectMany(level => World.Objects(level.Value).SelectMany(placed => OfObject(world, level.Key, placed))),
        .. Crafting(world),
    ];

    private static Offer Starting(World world)
    {
        var start = world.Start;
        List<Want> gives = [.. (start.InventoryData ?? []).SelectMany(bag => bag.items ?? []).Select(item => Want.Item(item.item_type))];
        // Region 0 is added whatever the save lists, so its islands can be reached even if the
        // save names no region. A repeat does no harm, as Progress collects wants in a set.
        gives.AddRange((start.SeaData?.active_regions ?? []).Append(0).Select(Want.Region));
        gives.AddRange((start.CrewData ?? []).SelectMany(member => member.skills).Select(skill => Want.Skill((SkillType)skill.type)));
        // Currencies are held by position, coins first and pearls second: [0, 5] gives only
        // pearls, [5] only coins, and a null or empty list neither.
        if (start.Currencies is [> 0, ..])
            gives.Add(Want.Coins);
        if (start.Currencies is [_, > 0, ..])
            gives.Add(Want.Pearls);
        return new Offer("the start", [], gives);
    }

    /// <summary>What the sailing games pay out: each game's own drop set, and the set of special finds that any may give.</summary>
    private static IEnumerable<Offer> Voyages(World world)
    {
        const BindingFlags Declared = BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        var minigame = typeof(BaseSailingMinigameController);
        var games = minigame.Assembly.GetTypes().Where(type => type is { IsAbstract: false } && type.IsSubclassOf(minigame));
        // The property is read from an instance made without running a constructor, so its getter
        // must not depend on anything that a constructor or field initializer sets. The field must
        // be a constant, as GetRawConstantValue reads nothing else.
        var sets = games.Select(game => (int)minigame.GetProperty(RandomDropSetProperty, Declared)!.GetValue(RuntimeHelpers.GetUninitializedObject(game))!)
            .Append((int)minigame.GetField(SpecialDropSetField, Declared)!.GetRawConstantValue()!)
            .Distinct();
        return sets.Select(set => new Offer($"the sailing games (drop set {set})", [], Items(world, set)) { Repeats = true });
    }

    private static IEnumerable<Offer> Crafting(World world)
    {
        foreach (var set in world.Recipes)
        {
            foreach (var recipe in set.combinations ?? [])
            {
                var name = $"the recipe for {world.ItemName(recipe.output)}";
                // Amounts do not count, because Progress only knows whether a thing was ever had:
                // inputs [4, 4, 9] become the station, item 4 and item 9.
                List<Want> needs = [new(WantKind.Station, set.index), .. (recipe.inputs ?? []).Distinct().Select(Want.Item)];
                // Only a recipe with this flag must be learned first. The want added here is the
                // one that the learning offer gives, so the two must stay equal in kind and id.
                if (recipe.recipe)
                {
                    needs.Add(new(WantKind.Recipe, recipe.output));
                    yield return new Offer($"learning {name}", [new(WantKind.Teacher, set.index), CurrencyOf(recipe.currency)], [new(WantKind.Recipe, recipe.output)])
                    {
                        Price = recipe.currency == (int)eCurrencyType.Coins ? recipe.cost : 0,
                    };
                }

                // Crafted is given beside the item so that an errand to make something is not met
                // by an item that was found or bought.
                yield return new Offer(name, needs, [Want.Item(recipe.output), new(WantKind.Crafted, recipe.output)]);
            }
        }
    }

    /// <summary>
    /// The level is a want whose id is the least level allowed, which Progress compares with the
    /// captain's. Price counts coins, so a hire paid in pearls has a price of 0.
    /// </summary>
    private static Offer Hire(string name, int island, int price, bool inPearls, int level, IEnumerable<int> skills) => new(
        name,
        [Want.Island(island), inPearls ? Want.Pearls : Want.Coins, new(WantKind.Level, level)],
        [.. skills.Select(skill => Want.Skill((SkillType)skill))])
    {
        Price = inPearls ? 0 : price,
    };

    private static IEnumerable<Offer> OfObject(World world, int island, Placed placed)
    {
        if (IslandObjectDataManager.GetIslandAssetData(placed.Asset) is not { } asset || KelpmoorResource.LoadIslandAsset(asset) is not { } template)
            yield break;

        var name = $"{asset.asset} {placed.Tile.uid} on {world.IslandName(island)}";
        // Skills set on the placed object replace the template's, unless the list is empty. With
        // no skills in either, no hire is offered. The fields below fall back to the template in
        // the same way, one by one.
        if (Find<HireCrewObject>(template) is { } hire && (placed.Ints("skills") is { Count: > 0 } skills ? skills : hire.Skills) is { Count: > 0 } offered)
        {
            var requirement = (HireCrewObject.HireRequirement)(placed.Int("hire_requirement") ?? (int)hire.hireRequirement);
            var who = MapDataUtils.FindProperty(placed.Properties, "char_name")?.string_value ?? asset.asset;
            yield return Hire(
                $"hiring {who} on {world.IslandName(island)}", island, requirement == HireCrewObject.HireRequirement.RegularCurrency ? placed.Int("hire_amount") ?? hire.HireAmount : 0,
                requirement == HireCrewObject.HireRequirement.PremiumCurrency, placed.Int("required_level") ?? hire.RequiredLevel, offered) with
            {
                Conditions = placed.Conditions,
            };
        }

        // Those who fish, dig, mine or fight there need the skill in the crew.
        List<Want> skilled = [Want.Island(island), .. SkillsFor(template).Select(Want.Skill)];
        foreach (var (needs, gives) in Exchanges(world, island, placed, template))
        {
            // An exchange can come out empty, as when its drop set is unknown, and an offer that
            // gives nothing would open nothing.
            if (gives.Count > 0)
                yield return new Offer(name, [.. skilled, .. needs], gives) { Conditions = placed.Conditions, Repeats = true };
        }
    }

    private static IEnumerable<SkillType> SkillsFor(SceneObject template)
    {
        if (Has<FishObject>(template))
            yield return SkillType.Fishing;
        if (Has<DiggingPatch>(template))
            yield return SkillType.Digging;
        if (Has<MiningBlock>(template) || Has<MiningBlockLegacy>(template))
            yield return SkillType.Mining;
        if (Has<CombatObject>(template))
            yield return SkillType.Combat;
    }

    /// <summary>What an object takes and gives, by the components that its template holds.</summary>
    private static IEnumerable<(List<Want> Needs, List<Want> Gives)> Exchanges(World world, int island, Placed placed, SceneObject template)
    {
        var forSale = Has<Game.Island.Home.Shops.SwapShop.ForSaleObject>(template);
        // A set item wins over the day's stock: gives_item 12 on a shop stand costs coins, and on
        // any other object it is free. A stand without one sells from the stock set, except at
        // home.
        if (placed.Int("gives_item") is > 0 and var given)
            yield return (forSale ? [Want.Coins] : [], [Want.Item(given)]);
        else if (forSale && island != MapDataManager.HomeIslandId)
            yield return ([Want.Coins], Items(world, ShopStockDropSet));

        if (Has<PickupItemObjectBehaviour>(template) && placed.Tile.variation_original > 0)
            yield return ([], [Want.Item(placed.Tile.variation_original)]);
        if (Find<DiggingPatch>(template) is { } patch)
            yield return ([], Items(world, patch.ItemDropSet));
        if (Find<FarmPlotObjectBehaviour>(template) is { } plot)
            yield return ([], Items(world, plot.ItemDropSet));
        // The second argument of Range is a count, so ore types run from 1 up to and including
        // NumMiningBlockVariants.
        if (Has<MiningBlock>(template))
            yield return ([], [.. Enumerable.Range(1, MiningDifficulty.NumMiningBlockVariants).Select(MiningDifficulty.GetItemIdForOreType).Select(Want.Item)]);
        if (Find<FishObject>(template) is { } fish)
            yield return ([], Catches(world, placed.Ints("valid_creature_ids") is { Count: > 0 } valid ? valid : [.. fish.ValidCreatureIds, .. fish.ValidCreatureIdsViru]));
        // An id of 0 or less stands for no item here, so a receiver without a required item gives
        // its outputs for nothing.
        if (Find<ItemReceiverObject>(template) is { } receiver)
            yield return ([.. new[] { receiver.RequiredItem }.Where(item => item > 0).Select(Want.Item)], [.. new[] { receiver.SpawnOutputItem }.Concat(receiver.SpecialSpawnOutputs).Where(item => item > 0).Select(Want.Item)]);
        if (Find<CraftingObject>(template) is { } station)
            yield return ([], [new(WantKind.Station, station.CraftingSystemIndex)]);
        if (Has<CraftingTeacher>(template))
            yield return ([], [new(WantKind.Teacher, placed.Int("crafting_system") ?? 0)]);

        // At home an object drops only what it is told to.
        if (island != MapDataManager.HomeIslandId && Find<DropItemBehaviour>(template) is { } drops)
            yield return ([], [.. drops.DropTypeArray.Zip(drops.DropDataArray).SelectMany(row => Dropped(world, row.First, row.Second))]);
    }

    /// <summary>
    /// The meaning of the number depends on the type: with 12, Item gives everything in drop set
    /// 12, SpecificItem gives item 12 itself, and Coin ignores it. The caller pairs types and
    /// numbers by position, and Zip stops at the shorter array.
    /// </summary>
    private static IEnumerable<Want> Dropped(World world, DropType type, int data) => type switch
    {
        DropType.Item => Items(world, data),
        DropType.SpecificItem => [Want.Item(data)],
        DropType.Coin => [Want.Coins],
        _ => [],
    };

    private static List<Want> Catches(World world, IEnumerable<int> creatures)
    {
        var items = MapChecks.Read<CreatureData>("Data/Creatures").creature_definitions ?? [];
        return [.. items.Where(creature => creatures.Contains(creature.id) && creature.item > 0).Select(creature => Want.Item(creature.item))];
    }

    private static List<Want> Items(World world, int dropSet) =>
        world.DropSets.TryGetValue(dropSet, out var items) ? [.. items.Select(Want.Item)] : [];

    private static Want CurrencyOf(int currency) => currency == (int)eCurrencyType.Pearls ? Want.Pearls : Want.Coins;

    private static bool Has<T>(SceneObject template) where T : Component => Find<T>(template) is not null;

    /// <summary>
    /// Inactive children are searched too, so a component counts even on a part of the template
    /// that is switched off. Of several, the first is taken.
    /// </summary>
    private static T? Find<T>(SceneObject template) where T : Component =>
        template.GetComponentsInChildren<T>(includeInactive: true).FirstOrDefault();
}
