using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

namespace Quillhaven.Kelpmoor.Server.Saves;

// What the game draws for a thing that gives an item as it is used up: a fish's species, a block's ore, what lies at a find. The
// draw is the game's own, but it is one that the thing can give (ore no harder than the crew mines, a fish the crew can catch), it
// holds until it runs out or the thing is used up, so the game does not draw again meanwhile, and the thing gives what was drawn.
// A shop's stock is drawn the same way, once until it runs out: saved again meanwhile, it keeps what it offers and its time, sells
// down, and gains only the pieces that an unfinished errand asks the player to have.
public sealed partial class PurposeChecks
{
    /// <summary>
    /// Why a change draws for a thing that gives items otherwise than the game does: a value the thing can't give, another while the
    /// last has not run out, or the draw taken away before it runs out with the thing not used up in the packet; null for any other
    /// change, and a draw the game makes.
    /// </summary>
    private string? DrawRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is { TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification, IntArgs: [_, var island, var uid, (int)ModificationType.RandomValue, _, _, .. var data] }
            && prices.GatherSourceAt(save, island, uid) is { } source)
        {
            var what = $"a draw of {string.Join(',', data)} for object {uid} on island {island}";
            if (data is not [var drawn, ..] || !prices.MayDraw(save, island, uid, source, drawn))
                return $"{what}, which it can't give";
            return LastDraw(save, island, uid) is { } held && held.data_array?.FirstOrDefault() != drawn && Holds(held, packet) && !UsedUp(island, uid, packet)
                ? $"{what}, where its draw of {held.data_array?.FirstOrDefault()} holds until {held.time_expire}"
                : null;
        }

        if (transaction is { TransactionType: SaveTransactionType.RemoveModification, IntArgs: [var removed, ..] }
            && save.IslandModifications.Find(record => record.id == removed) is { modification_type: (int)ModificationType.RandomValue } draw
            && prices.GatherSourceAt(save, draw.island_id, draw.uid) is not null && Holds(draw, packet) && !UsedUp(draw.island_id, draw.uid, packet))
        {
            return $"the draw for object {draw.uid} on island {draw.island_id} taken away before it runs out at {draw.time_expire}, where the packet has not used it up";
        }

        return null;
    }

    /// <summary>Notes a draw for a thing that gives items which the packet takes away, which what the thing then gives in the packet follows.</summary>
    private void NoteDrawTaken(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is { TransactionType: SaveTransactionType.RemoveModification, IntArgs: [var removed, ..] }
            && save.IslandModifications.Find(record => record.id == removed) is { modification_type: (int)ModificationType.RandomValue, data_array: [var drawn, ..] } draw)
        {
            packet.DrawsTaken[(draw.island_id, draw.uid)] = drawn;
        }
    }

    /// <summary>
    /// Why the item does not follow what was drawn for the thing that gave it: the draw that the packet took away as it used the thing
    /// up, or else the last that the save holds for it; null where it follows it, or nothing was drawn.
    /// </summary>
    private string? UndrawnRefusal(GameSaveData save, GatherRules.Source source, int type, int island, int uid, string what, Packet packet)
    {
        var drawn = packet.DrawsTaken.TryGetValue((island, uid), out var taken) ? taken : LastDraw(save, island, uid)?.data_array?.FirstOrDefault();
        if (drawn is not { } value)
            return source.Yield == GatherRules.Yield.Ore && type != GatherRules.OreItems[0] ? $"{what}, where no ore was drawn for it" : null;
        return prices.DrawnItem(source, value) is { } item && item != type ? $"{what}, where it was drawn to give item {item}" : null;
    }

    /// <summary>
    /// Why a shop's stock is saved as another draw while the one that the save holds has not run out: an offer it did not have, more
    /// of one than it had, or a later end; null when it keeps its draw, and for any other change.
    /// </summary>
    private static string? RestockRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification, IntArgs: [_, var island, var uid, (int)ModificationType.ForSaleItems, _, var expire, .. var data] }
            || Latest(save, island, uid, ModificationType.ForSaleItems) is not { } held || !Holds(held, packet))
            return null;

        var what = $"the stock of shop {uid} on island {island} drawn again";
        if (expire > held.time_expire + ClockLeeway)
            return $"{what} to run until {expire}, where its stock runs until {held.time_expire}";

        var had = Offers(held.data_array ?? []);
        var asked = save.ActiveDialogueData?.ActiveDialogue.Where(errand => errand is { Accepted: true, RewardGiven: false, SourceObject: not { completed: true } })
            .Select(errand => ((DialogueRequirementType)errand.DialogueRequirement, errand.DialogueRequirementData) switch
            {
                (DialogueRequirementType.ReqHaveBuilding, [var asset, ..]) => asset,
                (DialogueRequirementType.ReqFindSpecificFurniture, [_, var asset, ..]) => asset,
                _ => NoOffer,
            }).ToHashSet() ?? [];
        foreach (var (category, item, stock) in Offers(data))
        {
            var kept = had.FindIndex(offer => offer.Category == category && offer.Item == item && offer.Stock >= stock);
            if (kept >= 0)
                had.RemoveAt(kept);
            else if (item != NoOffer && !(asked.Contains(item) && stock <= 1))
                return $"{what}, offering {stock} of {item} in category {category}, which its stock does not hold";
        }

        return null;
    }

    /// <summary>A shop's empty place, as a building stand leaves it.</summary>
    private const int NoOffer = -1;

    /// <summary>
    /// What a saved stock offers, as the game writes it: the number of categories, each category and its count of offers, then every
    /// offer's piece and how many, category by category. A record cut short offers what it holds whole.
    /// </summary>
    private static List<(int Category, int Item, int Stock)> Offers(int[] data)
    {
        List<(int, int, int)> offers = [];
        var categories = data is [var count, ..] ? Math.Max(0, count) : 0;
        var next = 1 + 2 * categories;
        for (var index = 0; index < categories && 2 + 2 * index < data.Length; index++)
        {
            for (var offer = 0; offer < Math.Max(0, data[2 + 2 * index]) && next + 1 < data.Length; offer++, next += 2)
                offers.Add((data[1 + 2 * index], data[next], data[next + 1]));
        }

        return offers;
    }

    /// <summary>The latest draw that the save holds for the thing, run out or not.</summary>
    private static ObjectModification? LastDraw(GameSaveData save, int island, int uid) => Latest(save, island, uid, ModificationType.RandomValue);

    private static ObjectModification? Latest(GameSaveData save, int island, int uid, ModificationType type) => save.IslandModifications
        .Where(record => record.island_id == island && record.uid == uid && record.modification_type == (int)type)
        .MaxBy(record => (record.time_created, record.id));

    /// <summary>Whether a draw holds yet by the game's clock, however far ahead of the server's it runs: one made to last holds for good.</summary>
    private static bool Holds(ObjectModification draw, Packet packet) => draw.time_expire == 0 || draw.time_expire > packet.Now;

    /// <summary>Whether the packet has used the thing up, by an end noted that has not given its item yet.</summary>
    private static bool UsedUp(int island, int uid, Packet packet) =>
        packet.Paid.Any(record => record.StartsWith($"{GatherOwed} {island} {uid} ", StringComparison.Ordinal));
}
