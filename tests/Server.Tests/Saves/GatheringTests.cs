/*
 * Checks that the server takes a gathered item only when the save shows where it came from. The
 * helpers build the transactions: an object's end, the draw of what it will give, and the item put
 * in the bag with its source named. Read looks up in the server's content which items those
 * objects give, so the tests hold few item ids of their own. Two theories send one wrong packet
 * for each case, about ends and about draws, and expect it refused whole; the fact plays a right
 * sequence over three islands and counts the bag.
 */
using Microsoft.Extensions.DependencyInjection;
using Quillhaven.Kelpmoor.Game.Records.Content.Creatures;
using Quillhaven.Kelpmoor.Game.Records.Content.Items;
using Quillhaven.Kelpmoor.Game.Records.Save.Maps;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;
using Quillhaven.Kelpmoor.Server.Content;

namespace Quillhaven.Kelpmoor.Server.Tests.Saves;

/// <summary>
/// A fish, a block's ore, a bed's crop and a find on the ground name the object they came from: one that the level of the island where the boat is lays
/// and that gives that item, used up before it in the stay, once an end, and again only once it has come back.
/// </summary>
public class GatheringTests
{
    /// <summary>
    /// Island ids, which the refusal texts below repeat as plain numbers.
    /// </summary>
    private const int BarleySteps = 3, Brinewick = 6, Flintcrag = 7;

    /// <summary>Brinewick's fish by the landing stage, and the snapper hole where only one species bites; Flintcrag's practice block and a quarry block; a crop bed.</summary>
    private const int Fish = 300, SnapperHole = 308, PracticeBlock = 300, Block = 301, Bed = 400, Nothing = 999;

    /// <summary>Brinewick's shells on the beach, and a piece of sea glass.</summary>
    private const int Shell = 105, SeaGlass = 107;

    /// <summary>
    /// Seconds in a day. Whole-number division by it drops the time of day, which is how Morning
    /// lands on ten o'clock: a clock of 1_000_000 gives 11 whole days, less 10 leaves 1, and 86_400
    /// + 36_000 makes 122_400. Morning reads ServerNow, so it must stay declared after it, as
    /// static fields are set in the order they are written.
    /// </summary>
    private const int Day = 86_400;

    /// <summary>The server's clock as the test begins.</summary>
    private static readonly int ServerNow = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>Ten o'clock in the morning, UTC (the players' zone), ten days before the server's clock.</summary>
    private static readonly int Morning = (ServerNow / Day - 10) * Day + 10 * 3600;

    /// <summary>
    /// The modification runs from the moment the object was used up until a day later. That moment
    /// may lie far from the transaction's own timestamp, which is the present, so a test can place
    /// an end in the past or the future.
    /// </summary>
    private static SaveTransaction Ended(int island, int uid, ModificationType type, int at, params int[] data) =>
        new() { TransactionType = SaveTransactionType.AddModification, IntArgs = [Player.Now(), island, uid, (int)type, at, at + Day, .. data], timestamp = Player.Now() };

    /// <summary>
    /// Serves shells and sea glass as well as fish, since a find on the ground ends in the same
    /// way.
    /// </summary>
    private static SaveTransaction Caught(int uid, int at) => Ended(Brinewick, uid, ModificationType.Destroyed, at);

    /// <summary>
    /// A block ends by its resource level, and only at 0 is it used up: with 1 left it gives no ore
    /// yet.
    /// </summary>
    private static SaveTransaction Mined(int uid, int at, int left = 0) => Ended(Flintcrag, uid, ModificationType.ResourceLevel, at, left);

    private static SaveTransaction Picked(int at) => Ended(BarleySteps, Bed, ModificationType.Destroyed, at);

    /// <summary>What the game draws for a thing as it shows it: a fish's species, a block's kind of ore, a find's item; kept a day.</summary>
    private static SaveTransaction Drawn(int island, int uid, int value, int id) =>
        new() { TransactionType = SaveTransactionType.AddModification, IntArgs = [id, island, uid, (int)ModificationType.RandomValue, ServerNow, ServerNow + Day, value], timestamp = Player.Now() };

    /// <summary>
    /// Takes a draw away by the id it was added under, so that id must be the one passed to Drawn.
    /// </summary>
    private static SaveTransaction Undrawn(int id) => new() { TransactionType = SaveTransactionType.RemoveModification, IntArgs = [id], timestamp = Player.Now() };

    /// <summary>
    /// The id of a test's first draw. A second draw takes the next number, so that Undrawn can tell
    /// them apart.
    /// </summary>
    private const int FirstDraw = 7_000;

    /// <summary>
    /// The string arguments name the island and object that the item came from; the server holds
    /// the item against that object's recorded end, its draw and what the level lays there.
    /// </summary>
    private static SaveTransaction Into(int type, int island, int uid) => new()
    {
        TransactionType = SaveTransactionType.AddInventoryItem,
        IntArgs = [0, Player.Now(), type, 0],
        StringArgs = PieceSource.ForGathered(island, uid).ToArguments(),
        timestamp = Player.Now(),
    };

    /// <summary>What the content gives: the snapper hole's one species' item, another that the landing stage's fish may be, the beds' first crop, the first ore.</summary>
    private sealed record Yields(int Snapper, int OtherFish, int Crop, int Ore, int Shell, int SeaGlass);

    /// <summary>
    /// Looks everything up by name or id with no fallback, so content that lacks one of these
    /// objects fails the test here and not later with a puzzling refusal.
    /// </summary>
    private static Yields Read(ServerHost server)
    {
        var content = server.Services.GetRequiredService<ContentFiles>();
        var creatures = content.Definition<CreatureData>("Creatures").creature_definitions!;
        var brinewick = content.Levels()["Brinewick"];
        var level = brinewick.object_property_list!;
        // The species that an object may be are a property of that object in the level, found by
        // its uid.
        List<int> Species(int uid) => level.Find(list => list.uid == uid)!.properties!.Find(property => property.id == "valid_creature_ids")!.int_values!;
        // A find's item is in the map's cells: the uids and the items are two arrays in step, so
        // the index of the uid in one gives the item in the other. A subsection without the uid
        // yields 0 and is passed over. If uid 105 is at index 12 of the second subsection, the
        // first yields 0 and the second yields its item at 12.
        int Laid(int uid) => brinewick.map_data!.Select(subsection => (Uids: MapCells.Read(subsection, subsection.uid_data), Items: MapCells.Read(subsection, subsection.variation_data)))
            .Select(cells => Array.IndexOf(cells.Uids, uid) is var cell and >= 0 ? cells.Items[cell] : 0).First(item => item != 0);
        var crop = content.Definition<ItemDropSets>("ItemDropSetData").item_drop_sets!.First(set => set.item_set_id == GatherRules.CropSet).world_variations![0].items![0].id;
        int ItemOf(int species) => creatures.First(creature => creature.id == species).item;
        var snapper = Species(SnapperHole)[0];
        // The other fish is chosen by comparing items, not species, because two species could give
        // the same item and the wrong catch would then be a right one.
        return new(ItemOf(snapper), ItemOf(Species(Fish).First(species => ItemOf(species) != ItemOf(snapper))), crop, GatherRules.OreItems[0], Laid(Shell), Laid(SeaGlass));
    }

    /// <summary>
    /// The case names do double duty: the test picks the packet by the whole name and the island by
    /// words within it, such as "crop", "bed", "fish" or "shell". Rewording a case can therefore
    /// move the boat. The reasons that carry a time are built from the same clock fields as the
    /// packets.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "a fish from water no level lays", "from object 999 on island 6, which no level lays as a thing to catch, mine or pick there" },
        { "ore from the practice block", "from object 300 on island 7, which no level lays as a thing to catch, mine or pick there" },
        { "another species from the snapper hole", "from object 308 on island 6, which does not give it" },
        { "a crop from a block", "from object 301 on island 7, which does not give it" },
        { "sea glass from where a shell lies", "from object 105 on island 6, which does not give it" },
        { "a shell picked up again before it came back", $"from object 105 on island 6, which was used up again before it came back: it last gave at {Morning}" },
        { "ore from an island the boat is not at", "from object 301 on island 7, where the boat is at island 6" },
        { "a fish with no end recorded", "from object 300 on island 6, which has not been used up in this stay since it last gave" },
        { "a crop before its bed's end", "from object 400 on island 3, which has not been used up in this stay since it last gave" },
        { "two crops from one end", "from object 400 on island 3, which has not been used up in this stay since it last gave" },
        { "ore from a block not used up", "from object 301 on island 7, which has not been used up in this stay since it last gave" },
        { "a fish caught after the server's clock", $"from object 300 on island 6, used up at {ServerNow + Day}, after the server's clock" },
        { "a block mined again before it came back", $"from object 301 on island 7, which was used up again before it came back: it last gave at {Morning}" },
        { "a bed picked again before six", $"from object 400 on island 3, which was used up again before it came back: it last gave at {Morning}" },
    };

    /// <summary>
    /// Puts the boat ashore, lets some cases gather once with success, then sends the one packet
    /// that must be refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AnItemFromAnythingElseRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        var yields = Read(server);
        // Crops and beds go to BarleySteps, fish and finds to Brinewick, the rest to Flintcrag.
        // Two names are set apart: a crop from a block belongs with the blocks, and ore from an
        // island the boat is not at needs the boat at Brinewick while the packet mines on
        // Flintcrag.
        var island = wrong.Contains("crop", StringComparison.Ordinal) && wrong != "a crop from a block" || wrong.Contains("bed", StringComparison.Ordinal) ? BarleySteps
            : wrong.Contains("fish", StringComparison.Ordinal) || wrong.Contains("snapper", StringComparison.Ordinal) || wrong.Contains("shell", StringComparison.Ordinal)
                || wrong == "ore from an island the boat is not at" ? Brinewick
            : Flintcrag;
        await server.Ashore(player.UserId, island);
        // The three "again" cases need a first gathering that the server took, for only then is
        // there a last time to measure the return from. It also shows that the first kind of ore
        // needs no draw.
        if (wrong == "a block mined again before it came back")
            Assert.Contains("Success", await player.Send(Mined(Block, Morning), Into(yields.Ore, Flintcrag, Block)));
        if (wrong == "a shell picked up again before it came back")
            Assert.Contains("Success", await player.Send(Caught(Shell, Morning), Into(yields.Shell, Brinewick, Shell)));
        if (wrong == "a bed picked again before six")
            Assert.Contains("Success", await player.Send(Picked(Morning), Into(yields.Crop, BarleySteps, Bed)));

        // Most packets are right but for one thing. The crop before its bed's end has the right
        // transactions in the wrong order, and the fish with no end lacks its Caught. The last arm
        // picks the bed at 16:00 on the day it was picked at 10:00, well before six the next
        // morning.
        SaveTransaction[] packet = wrong switch
        {
            "a fish from water no level lays" => [Caught(Nothing, Morning), Into(yields.Snapper, Brinewick, Nothing)],
            "ore from the practice block" => [Mined(PracticeBlock, Morning), Into(yields.Ore, Flintcrag, PracticeBlock)],
            "another species from the snapper hole" => [Caught(SnapperHole, Morning), Into(yields.OtherFish, Brinewick, SnapperHole)],
            "a crop from a block" => [Mined(Block, Morning), Into(yields.Crop, Flintcrag, Block)],
            "sea glass from where a shell lies" => [Caught(Shell, Morning), Into(yields.SeaGlass, Brinewick, Shell)],
            "a shell picked up again before it came back" => [Caught(Shell, Morning + 60), Into(yields.Shell, Brinewick, Shell)],
            "ore from an island the boat is not at" => [Mined(Block, Morning), Into(yields.Ore, Flintcrag, Block)],
            "a fish with no end recorded" => [Into(yields.Snapper, Brinewick, Fish)],
            "a crop before its bed's end" => [Into(yields.Crop, BarleySteps, Bed), Picked(Morning)],
            "two crops from one end" => [Picked(Morning), Into(yields.Crop, BarleySteps, Bed), Into(yields.Crop, BarleySteps, Bed)],
            "ore from a block not used up" => [Mined(Block, Morning, left: 1), Into(yields.Ore, Flintcrag, Block)],
            "a fish caught after the server's clock" => [Caught(Fish, ServerNow + Day), Into(yields.Snapper, Brinewick, Fish)],
            "a block mined again before it came back" => [Mined(Block, Morning + 600), Into(yields.Ore, Flintcrag, Block)],
            _ => [Picked(Morning + 6 * 3600), Into(yields.Crop, BarleySteps, Bed)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    /// <summary>
    /// Several reasons stop short of an item or species id, since those come from the content. The
    /// draw of 4 is the count of OreItems, so a new kind of ore changes that text.
    /// </summary>
    public static TheoryData<string, string> Draws => new()
    {
        { "ore harder than the crew mines", "a draw of 4 for object 301 on island 7, which it can't give" },
        { "a species that the snapper hole does not hold", "for object 308 on island 6, which it can't give" },
        { "sea glass drawn where a shell lies", "for object 105 on island 6, which it can't give" },
        { "a fish drawn again before its draw runs out", "for object 300 on island 6, where its draw of" },
        { "a draw taken away with its fish not caught", "the draw for object 300 on island 6 taken away before it runs out" },
        { "a fish other than its draw", "from object 300 on island 6, where it was drawn to give item" },
        { "ore with nothing drawn past the first kind", "from object 301 on island 7, where no ore was drawn for it" },
        { "ore other than its draw", $"from object 301 on island 7, where it was drawn to give item {GatherRules.OreItems[0]}" },
    };

    /// <summary>
    /// Covers the draw that comes before an end: what may be drawn, when a draw may be replaced or
    /// removed, and that the item taken agrees with it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Draws))]
    public async Task ADrawThatTheGameDoesNotMakeRefusesThePacketWhole(string wrong, string reason)
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        var yields = Read(server);
        await server.Ashore(player.UserId, wrong.Contains("ore", StringComparison.Ordinal) ? Flintcrag : Brinewick);
        var species = Species(server, Fish);
        // These cases need a draw already held by the save. It runs for a day from the server's
        // clock, so it has not run out when the next packet comes.
        if (wrong is "a fish drawn again before its draw runs out" or "a draw taken away with its fish not caught" or "a fish other than its draw")
            Assert.Contains("Success", await player.Send(Drawn(Brinewick, Fish, species[0], FirstDraw)));

        // An ore's draw counts from 1, so drawing 1 promises OreItems[0] and claiming OreItems[1]
        // is refused, even though the draw was taken away earlier in the same packet. For the fish
        // other than its draw, the two known items differ from each other, so when one equals the
        // drawn species' item the other is sent, and the claim is wrong whichever species comes
        // first.
        SaveTransaction[] packet = wrong switch
        {
            "ore harder than the crew mines" => [Drawn(Flintcrag, Block, GatherRules.OreItems.Count, FirstDraw)],
            "a species that the snapper hole does not hold" => [Drawn(Brinewick, SnapperHole, species.First(other => other != Species(server, SnapperHole)[0]), FirstDraw)],
            "sea glass drawn where a shell lies" => [Drawn(Brinewick, Shell, yields.SeaGlass, FirstDraw)],
            "a fish drawn again before its draw runs out" => [Drawn(Brinewick, Fish, species[1], FirstDraw + 1)],
            "a draw taken away with its fish not caught" => [Undrawn(FirstDraw)],
            "a fish other than its draw" => [Caught(Fish, Morning), Into(yields.OtherFish == ItemOf(server, species[0]) ? yields.Snapper : yields.OtherFish, Brinewick, Fish)],
            "ore with nothing drawn past the first kind" => [Mined(Block, Morning), Into(GatherRules.OreItems[^1], Flintcrag, Block)],
            _ => [Drawn(Flintcrag, Block, 1, FirstDraw), Mined(Block, Morning), Undrawn(FirstDraw), Into(GatherRules.OreItems[1], Flintcrag, Block)],
        };
        await Refusal.RefusesWhole(server, player, packet, reason);
    }

    /// <summary>The species that the level lets a fish of Brinewick be.</summary>
    private static List<int> Species(ServerHost server, int uid) => server.Services.GetRequiredService<ContentFiles>().Levels()["Brinewick"].object_property_list!
        .Find(list => list.uid == uid)!.properties!.Find(property => property.id == "valid_creature_ids")!.int_values!;

    private static int ItemOf(ServerHost server, int species) =>
        server.Services.GetRequiredService<ContentFiles>().Definition<CreatureData>("Creatures").creature_definitions!.First(creature => creature.id == species).item;

    /// <summary>
    /// As the game sends them: a fish's end as it leaves the water and the catch a packet later, a block's stone used up and its ore,
    /// a bed's end and its crop together; then each again once it is back, a day on (a bed by six the next morning).
    /// </summary>
    [Fact]
    public async Task TheGamesOwnCatchesOreAndCropsAreTaken()
    {
        await using var server = ServerHost.Start();
        var player = await server.NewPlayer();
        var yields = Read(server);
        var snapper = yields.Snapper;

        await server.Ashore(player.UserId, Brinewick);
        // The end is sent alone and the catch in the next packet, so an end must still count after
        // its own packet, for as long as the stay lasts.
        Assert.Contains("Success", await player.Send(Caught(SnapperHole, Morning)));
        Assert.Contains("Success", await player.Send(Into(snapper, Brinewick, SnapperHole)));
        // Exactly a day after the first end the hole has come back, so a new end allows a second
        // snapper.
        Assert.Contains("Success", await player.Send(Caught(SnapperHole, Morning + Day), Into(snapper, Brinewick, SnapperHole)));
        Assert.Contains("Success", await player.Send(Caught(Shell, Morning), Into(yields.Shell, Brinewick, Shell), Caught(SeaGlass, Morning), Into(yields.SeaGlass, Brinewick, SeaGlass)));

        // Each block's ore is drawn as it is shown, no harder than the crew mines, and its draw goes as it is used up.
        await server.Ashore(player.UserId, Flintcrag);
        var ore = GatherRules.OreItems[0];
        // The draw is taken away only after the block is used up; taken away before its end, a
        // draw that still runs is refused. The ore comes last and must still match what was drawn.
        Assert.Contains("Success", await player.Send(Drawn(Flintcrag, Block, 1, FirstDraw), Mined(Block, Morning), Undrawn(FirstDraw), Into(ore, Flintcrag, Block)));
        // The block is drawn anew in a packet of its own, under a new id, after the first draw has
        // gone.
        Assert.Contains("Success", await player.Send(Drawn(Flintcrag, Block, 1, FirstDraw + 1)));
        Assert.Contains("Success", await player.Send(Mined(Block, Morning + Day), Undrawn(FirstDraw + 1), Into(ore, Flintcrag, Block)));

        await server.Ashore(player.UserId, BarleySteps);
        Assert.Contains("Success", await player.Send(Picked(Morning), Into(yields.Crop, BarleySteps, Bed)));
        // Twenty hours after ten o'clock is six the next morning, so the bed gives again although
        // a full day has not passed.
        Assert.Contains("Success", await player.Send(Picked(Morning + 20 * 3600), Into(yields.Crop, BarleySteps, Bed)));

        // The items are counted from the held save, so the check covers what the server stored and
        // not just its answers.
        var bag = (await server.HeldSave(player.UserId)).InventoryData!.First(collection => collection.id == 0).items!;
        // Snapper, ore and crop were each gathered twice and the sea glass once; each gathering
        // adds an entry of its own, so entries are counted by type.
        Assert.Equal([2, 2, 2, 1], new[] { snapper, ore, yields.Crop, yields.SeaGlass }.Select(type => bag.Count(item => item.item_type == type)));
    }
}
