/*
 * Checks CreatureListing with two small sets, one for land and one for birds, and with photos made
 * of a few placed objects. The lookups that List and NearestListedCreature need are passed in as
 * lambdas, so no game data has to be loaded.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Creatures;

/// <summary>What a collector's catalogue lists, and which creature of a photo he takes.</summary>
public sealed class CreatureListingTests
{
    private const int Land = 0, Birds = 4, Rabbit = 302, Fox = 29, Gull = 45, Animal = 947, Fish = 38, Lookout = 2190;

    /// <summary>
    /// The fox is in the land set for both world 0 and world 3, which lets the tests see one
    /// creature listed once for each world.
    /// </summary>
    private static readonly CreatureSet[] Sets =
    [
        new() { creature_set_id = Land, world_variations = [Variation(0, Rabbit, Fox), Variation(3, Fox)] },
        new() { creature_set_id = Birds, world_variations = [Variation(0, Gull)] },
    ];

    /// <summary>
    /// An entry reads id:count:world. With worlds 0 and 3 the rabbit appears once, with its count
    /// of 2, and the fox twice; with world 3 alone the rabbit drops out.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, "302:2:0 29:0:0")]
    [InlineData(new[] { 0, 3 }, "302:2:0 29:0:0 29:0:3")]
    [InlineData(new[] { 3 }, "29:0:3")]
    public void ACategoryListsItsCreaturesOfTheWorldsThatCountOnceForEachWorld(int[] worlds, string listed)
    {
        var catalogue = CreatureListing.List(Sets, [Land], worlds, id => new CreatureDefinition { id = id }, id => id == Rabbit ? 2 : 0);

        // The birds are in Sets but were not asked for, so they must not add a key.
        Assert.Equal([Land], catalogue.Keys);
        Assert.Equal(listed, string.Join(' ', catalogue[Land].Select(entry => $"{entry.CreatureData.id}:{entry.Count}:{entry.World}")));
    }

    /// <summary>
    /// The indexer would throw if category 5 had no key, so this asks for an empty list and not a
    /// missing one.
    /// </summary>
    [Fact]
    public void ACategoryWithNoSetIsListedEmpty() =>
        Assert.Empty(CreatureListing.List(Sets, [5], [0], id => new CreatureDefinition { id = id }, _ => 0)[5]);

    /// <summary>
    /// The middle is (0.5, 0.5). In the first photo the rabbit is about 0.11 away and the fox 0.2;
    /// in the second both are 0.25 away. The fourth has a lookout, which is no creature, and an
    /// animal without object_data, which must be passed over without failing.
    /// </summary>
    public static TheoryData<PhotoObjectData[], int?> Photos => new()
    {
        { [Thing(Animal, Fox, 0.7f, 0.5f), Thing(Animal, Rabbit, 0.4f, 0.55f)], Rabbit },
        { [Thing(Animal, Fox, 0.75f, 0.5f), Thing(Animal, Rabbit, 0.25f, 0.5f)], Fox },
        { [Thing(Animal, Gull, 0.5f, 0.5f), Thing(Animal, Fox, 0.8f, 0.8f)], Fox },
        { [Thing(Lookout, Rabbit, 0.5f, 0.5f), new PhotoObjectData { object_id = Animal, screen_pos = [0.5f, 0.5f, 3] }], null },
        { [Thing(Fish, Rabbit, 0.2f, 0.2f)], Rabbit },
        { [], null },
    };

    /// <summary>Of the listed creatures, the nearest the middle wins, the first of two as near; unlisted and non-creatures never do.</summary>
    [Theory]
    [MemberData(nameof(Photos))]
    public void APhotoGivesTheListedCreatureNearestItsMiddle(PhotoObjectData[] things, int? expected)
    {
        var isCreature = (int objectId) => objectId is Animal or Fish;
        var isListed = (int creature) => creature is Rabbit or Fox;

        Assert.Equal(expected, CreatureListing.NearestListedCreature(things, isCreature, isListed));
    }

    private static CreatureSetWorldVariation Variation(int world, params int[] creatures) =>
        new() { world_id = world, creatures = [.. creatures.Select(id => new CreatureProbabilityDefinition { id = id, p = [1] })] };

    /// <summary>
    /// The creature's id is the second entry of object_data, after the set.
    /// </summary>
    private static PhotoObjectData Thing(int objectId, int creature, float x, float y) =>
        new() { object_id = objectId, object_data = [Land, creature], screen_pos = [x, y, 3] };
}
