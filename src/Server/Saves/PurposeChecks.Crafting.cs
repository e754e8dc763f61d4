using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Content.Recipes;
using Quillhaven.Kelpmoor.Game.Records.Content.Shops;

namespace Quillhaven.Kelpmoor.Server.Saves;

// A crafting station's goods: a craft starts only on a recipe's ingredients taken out of the bag (or bought for pearls), no sooner
// than the station's last craft ended and no later than the server's clock, and lasts at least the recipe's time from its start; what is finished becomes ready only once its craft has ended by the server's clock, or, queued
// behind it, once its own time has run after that; and the goods reach the bag only out of the station's record of what is ready.
// A box by a receiver keeps one item the same way, once the receiver's wait for it has ended. A station's slots are bought one at
// a time, each at its price in pearls. A recipe that must be learned is crafted only once the save has learned it: from a teacher
// for its coins, spent in the packet that learns it, or from a dialogue in the journal that gives it.
public sealed partial class PurposeChecks
{
    /// <summary>
    /// Why the change learns a recipe otherwise than at its teacher for its coins, spent in the same packet, or from a dialogue in
    /// the journal that gives it; null when it learns it so or has learned it already.
    /// </summary>
    private string? RecipeRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction.IntArgs is not [var set, var output, ..])
            return "a recipe learned that names no set and item";
        if (PriceBook.HasLearned(save, set, output) || GivenByADialogue(save, set, output, packet))
            return null;

        var what = $"the recipe of set {set} for item {output} learned";
        if (prices.TaughtRecipe(set, output) is not { } recipe)
            return $"{what}, which no teacher sells nor a dialogue in the journal gives";

        var price = new Price((int)eCurrencyType.Coins, recipe.cost);
        return price.Amount <= 0 || packet.Spent.Remove(price) ? null : $"{what}, whose {Text(price)} the packet did not spend";
    }

    /// <summary>
    /// Whether a dialogue that the journal holds, or held as the packet began, gives the set's recipe for the item, as a dialogue
    /// written into the content with its opening lines does, and has had done what it asks.
    /// </summary>
    private bool GivenByADialogue(GameSaveData save, int set, int output, Packet packet) =>
        (save.ActiveDialogueData?.ActiveDialogue ?? []).Concat(packet.Withdrawn.Values).Any(dialogue =>
            (DialogueResultType)dialogue.DialogueResult == DialogueResultType.ResGiveCraftingRecipe && dialogue.DialogueResultData is [var given, var item, ..]
            && given == set && item == output && prices.WritesRecipe(dialogue, set, output) && UndoneRefusal(save, dialogue, "", packet) is null);

    /// <summary>Seconds that a craft started from the queue may end sooner than its wait gives: the game counts the time overdue in whole seconds.</summary>
    private const int QueueRounding = 2;

    /// <summary>The server's record of when a station's last craft ends or ended, which its next may not start before.</summary>
    private static string CraftChain(int island, int uid) => FormattableString.Invariant($"craft_end {island} {uid} ");

    /// <summary>What the checks keep of the crafting stations' records in one packet.</summary>
    public sealed class Stations
    {
        /// <summary>Crafts whose record the packet took away or replaced after they had ended, not made ready yet.</summary>
        public List<(int Island, int Uid, int Item)> Ended { get; } = [];

        /// <summary>For each station whose craft ended in the packet, the time up to which its queue has caught up since.</summary>
        public Dictionary<(int Island, int Uid), int> CaughtUpTo { get; } = [];

        /// <summary>The crafts that left a station's queue in the packet and were not started, in the queue's order: each its item and seconds.</summary>
        public List<(int Island, int Uid, int Item, int Seconds)> LeftTheQueue { get; } = [];

        /// <summary>Crafts started from a station's queue in the packet, which the queue has not let go yet.</summary>
        public List<(int Island, int Uid, int Item, int Seconds)> StartedFromTheQueue { get; } = [];

        /// <summary>What the packet took out of the stations' records of ready goods and has not put in the bag yet.</summary>
        public List<(int Island, int Uid, int Item)> TakenFromReady { get; } = [];

        /// <summary>What the packet put in the bag from a station's ready goods before it took it out of the station's record.</summary>
        public List<(int Island, int Uid, int Item)> CollectedAhead { get; } = [];

        /// <summary>The receivers' waits whose item a box or the bag took in the packet.</summary>
        public HashSet<int> WaitsBoxed { get; } = [];
    }

    /// <summary>Why a change of a station's record of its craft, its queue or its ready goods can't be taken; null when it can, or for another change.</summary>
    private string? StationRecordRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not
            {
                TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification,
                IntArgs: [var id, var island, var uid, var type, var created, var expire, .. var data],
            })
            return null;

        var held = save.IslandModifications.Find(record => record.id == id);
        var before = held is not null && held.modification_type == type ? held.data_array ?? [] : [];
        return (ModificationType)type switch
        {
            ModificationType.Crafting when held is null || held.time_expire != expire || !before.AsSpan().SequenceEqual(data) =>
                CraftRefusal(save, held, island, uid, data, created, expire, packet),
            ModificationType.CraftingQueue => QueueRefusal(save, island, uid, before, data, packet),
            ModificationType.CraftingObjectsReady => ReadyRefusal(save, island, uid, Less(data, before), packet),
            ModificationType.AdditionalSlotsUnlocked when !before.AsSpan().SequenceEqual(data) => SlotRefusal(save, island, uid, data, packet),
            _ => null,
        };
    }

    /// <summary>A station's slots bought: the next one after those it has, up to its last, at that slot's price in pearls that the packet spent.</summary>
    private static string? SlotRefusal(GameSaveData save, int island, int uid, int[] data, Packet packet)
    {
        var had = RecordAt(save, island, uid, ModificationType.AdditionalSlotsUnlocked)?.data_array is [var bought, ..] ? bought : 0;
        var what = $"the slots bought at station {uid} on island {island}";
        if (data is not [var now, ..] || now != had + 1 || now > ShopPrices.CraftingSlotPrices.Count)
            return $"{what} set from {had} to {string.Join(',', data)}, where a purchase buys the next of {ShopPrices.CraftingSlotPrices.Count}";

        var price = new Price((int)eCurrencyType.Pearls, ShopPrices.CraftingSlotPrices[now - 1]);
        var paid = packet.Spent.IndexOf(price);
        if (paid < 0)
            return $"{what} set to {now}, whose {Text(price)} the packet did not spend";

        packet.Spent.RemoveAt(paid);
        return null;
    }

    /// <summary>
    /// A craft starts: for an item that a recipe makes, lasting at least its time from its own start, on its ingredients or as the
    /// next from the queue. Or the craft that runs ends now, its wait paid for in pearls in the packet. The station's chain then
    /// runs to the craft's end.
    /// </summary>
    private string? CraftRefusal(GameSaveData save, ObjectModification? held, int island, int uid, int[] data, int created, int expire, Packet packet)
    {
        if (data is not [var item, var seconds, ..])
            return $"a craft at station {uid} on island {island} that names no item and time";

        var what = $"a craft of item {item} at station {uid} on island {island}";
        var chain = CraftChain(island, uid);
        if (held is { modification_type: (int)ModificationType.Crafting } && (held.data_array ?? []).AsSpan().SequenceEqual(data) && expire < held.time_expire)
            return SkippedCraftRefusal(what, held.time_expire, Math.Max(expire, packet.Earliest), packet) ?? Chained(chain, Math.Max(expire, held.time_created), packet);
        var known = prices.RecipesFor(item).Where(recipe => prices.IsKnown(save, recipe)).ToList();
        var recipes = known.Where(recipe => prices.LeastCraftingSeconds(recipe) <= seconds).ToList();
        if (prices.RecipesFor(item) is [])
            return $"{what}, which no recipe makes";
        if (known is [])
            return $"{what}, whose recipe the player has not learned";
        if (recipes is [])
            return $"{what} in {seconds} s, where its recipe takes at least {known.Min(prices.LeastCraftingSeconds)} s";
        if (FromTheQueue(save, island, uid, item, seconds, expire, packet))
            return Chained(chain, expire, packet);
        if (StampRefusal(what, created, chain, packet) is { } backDated)
            return backDated;
        if (expire < (long)created + seconds)
            return $"{what} that ends at {expire}, before its {seconds} s have run from {created}";
        return recipes.Exists(recipe => TakeIngredients(recipe, packet))
            ? Chained(chain, expire, packet)
            : $"{what}, whose ingredients the packet neither took out of the bag nor paid for";
    }

    /// <summary>A start taken: the chain that the server keeps under the prefix now runs to the end given. Refuses nothing.</summary>
    private static string? Chained(string chain, int end, Packet packet)
    {
        KeepTime(packet, chain, end);
        return null;
    }

    /// <summary>
    /// A craft's wait ended early, at the time given: its price for the time it had left, in pearls that the packet spent and no
    /// refund hands back.
    /// </summary>
    private string? SkippedCraftRefusal(string what, int ends, int endedAt, Packet packet)
    {
        var paid = packet.Spent.FindIndex(spent => SkipPriceRefusal(what, ends, spent, endedAt) is null);
        if (paid < 0)
            return SkipPriceRefusal($"{what} ended early unpaid", ends, new Price((int)eCurrencyType.Pearls, 0));

        packet.Spent.RemoveAt(paid);
        return null;
    }

    /// <summary>
    /// Whether the craft is the next in the station's queue, started as the craft before it ended in the packet, at the time that
    /// the crafts queued before it would have taken since; the queue must then let it go in the same packet.
    /// </summary>
    private static bool FromTheQueue(GameSaveData save, int island, int uid, int item, int seconds, int expire, Packet packet)
    {
        if (!packet.Crafting.CaughtUpTo.TryGetValue((island, uid), out var caughtUp) || RecordAt(save, island, uid, ModificationType.CraftingQueue)?.data_array is not { } queue)
            return false;

        // Counted wide: a queue's seconds may add up past the clock's last second.
        long from = caughtUp;
        for (var pair = 0; pair + 1 < queue.Length; pair += 2)
        {
            from += queue[pair + 1];
            if (queue[pair] == item && queue[pair + 1] == seconds && expire >= from - QueueRounding)
            {
                packet.Crafting.StartedFromTheQueue.Add((island, uid, item, seconds));
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Takes the recipe's ingredients from what the packet took out of the bag, with pearls paid in the packet for the ones the bag
    /// lacked at the station's price; false, taking nothing, when neither covers them.
    /// </summary>
    private bool TakeIngredients(CraftingCombination recipe, Packet packet)
    {
        List<InventoryItem> taken = [];
        List<int> missing = [];
        foreach (var input in recipe.inputs ?? [])
        {
            if (packet.OutOfTheBag.Find(item => item.item_type == input && !taken.Contains(item)) is { } item)
                taken.Add(item);
            else
                missing.Add(input);
        }

        var price = new Price((int)eCurrencyType.Pearls, prices.MissingIngredientsPrice(missing));
        if (missing.Count > 0 && !packet.Spent.Remove(price))
            return false;

        foreach (var item in taken)
        {
            packet.OutOfTheBag.Remove(item);
            Bring(item, packet);
        }

        return true;
    }

    /// <summary>A station's queue changes: it gains crafts at its end, each on its ingredients, or lets go of its first.</summary>
    private string? QueueRefusal(GameSaveData save, int island, int uid, int[] before, int[] after, Packet packet)
    {
        var what = $"the queue of station {uid} on island {island}";
        if (after.Length % 2 != 0)
            return $"{what} as {string.Join(',', after)}, which is no list of crafts and times";
        if (after.Length <= before.Length && before.AsSpan().EndsWith(after))
            return null;
        if (!after.AsSpan().StartsWith(before))
            return $"{what} rewritten from {string.Join(',', before)} to {string.Join(',', after)}";

        for (var pair = before.Length; pair + 1 < after.Length; pair += 2)
        {
            var (item, seconds) = (after[pair], after[pair + 1]);
            var recipes = prices.RecipesFor(item).Where(recipe => prices.LeastCraftingSeconds(recipe) <= seconds).ToList();
            if (recipes is [])
                return $"{what} gaining item {item} in {seconds} s, which no recipe makes in that time";
            recipes.RemoveAll(recipe => !prices.IsKnown(save, recipe));
            if (recipes is [])
                return $"{what} gaining item {item}, whose recipe the player has not learned";
            if (!recipes.Exists(recipe => TakeIngredients(recipe, packet)))
                return $"{what} gaining item {item}, whose ingredients the packet neither took out of the bag nor paid for";
        }

        return null;
    }

    /// <summary>A station's ready goods gain items: each the item of a craft there that ended, or queued behind it and done since, or a receiver's that a box takes.</summary>
    private string? ReadyRefusal(GameSaveData save, int island, int uid, List<int> gained, Packet packet)
    {
        var stations = packet.Crafting;
        foreach (var item in gained)
        {
            if (stations.Ended.Remove((island, uid, item)))
                continue;

            var queued = stations.LeftTheQueue.FindIndex(craft => (craft.Island, craft.Uid, craft.Item) == (island, uid, item));
            if (queued >= 0 && stations.CaughtUpTo.TryGetValue((island, uid), out var from) && (long)from + stations.LeftTheQueue[queued].Seconds <= packet.Now)
            {
                stations.CaughtUpTo[(island, uid)] = from + stations.LeftTheQueue[queued].Seconds;
                stations.LeftTheQueue.RemoveAt(queued);
                continue;
            }

            // A receiver puts what it made in the nearest box with room of those it fills, so the wait of any on the island that fills
            // boxes of this one's kind may fill it.
            var box = prices.AssetAt(save, island, uid);
            if (box is null || !TakeEndedWait(save, island, receiver => prices.ReceiverAt(save, island, receiver)?.FillsBox == box, item,
                    $"item {item} put in box {uid} on island {island} from a wait that the packet keeps running", packet))
                return $"item {item} ready at station {uid} on island {island}, which no craft or wait there has ended to make";
        }

        return null;
    }

    /// <summary>
    /// An item into the bag from a station's ready goods: the packet takes it out of the station's record, before or after. Or
    /// from a receiver whose wait for that item has ended: the packet then takes the wait's record away.
    /// </summary>
    private static string? FromTheStation(GameSaveData save, string what, int item, int island, int uid, Packet packet)
    {
        var stations = packet.Crafting;
        if (stations.TakenFromReady.Remove((island, uid, item)))
            return null;

        var ready = RecordAt(save, island, uid, ModificationType.CraftingObjectsReady)?.data_array ?? [];
        if (ready.Count(held => held == item) > stations.CollectedAhead.Count(ahead => ahead == (island, uid, item)))
        {
            stations.CollectedAhead.Add((island, uid, item));
            return null;
        }

        return TakeEndedWait(save, island, receiver => receiver == uid, item, $"{what} from receiver {uid} on island {island}, whose wait the packet keeps running", packet)
            ? null
            : $"{what} from station {uid} on island {island}, which has none ready";
    }

    /// <summary>
    /// Takes a receiver's wait for the item on the island that has ended, one the packet has not taken yet: of a receiver by the uids
    /// given, or of any receiver there. The packet must then take the wait's record away, or be refused for the reason given. False,
    /// taking nothing, when no such wait has ended.
    /// </summary>
    private static bool TakeEndedWait(GameSaveData save, int island, Func<int, bool>? receivers, int item, string keptRunning, Packet packet)
    {
        var wait = save.IslandModifications.Find(record => record.island_id == island && (receivers is null || receivers(record.uid))
            && record.modification_type == (int)ModificationType.Spawning && record.data_array is [var spawned, ..] && spawned == item
            && record.time_expire <= packet.Now && !packet.Crafting.WaitsBoxed.Contains(record.id));
        if (wait is null)
            return false;

        packet.Crafting.WaitsBoxed.Add(wait.id);
        packet.Owed.Add((keptRunning, after => !after.IslandModifications.Exists(record => record.id == wait.id)));
        return true;
    }

    /// <summary>Notes what a change of a station's records lets go: a craft or wait that has ended, crafts out of the queue, ready goods taken.</summary>
    private static void NoteStations(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        var (held, after) = transaction switch
        {
            { TransactionType: SaveTransactionType.RemoveModification, IntArgs: [var id, ..] } =>
                (save.IslandModifications.Find(record => record.id == id), (int[]?)null),
            { TransactionType: SaveTransactionType.ModifyModification, IntArgs: [var id, _, _, var type, _, _, .. var data] } =>
                (save.IslandModifications.Find(record => record.id == id && record.modification_type == type), data),
            _ => (null, null),
        };
        if (held is null)
            return;

        var (station, before, stations) = ((held.island_id, held.uid), held.data_array ?? [], packet.Crafting);
        switch ((ModificationType)held.modification_type)
        {
            case ModificationType.Crafting when before is [var item, ..] && held.time_expire <= packet.Now && (after is null || !after.AsSpan().SequenceEqual(before)):
                stations.Ended.Add((held.island_id, held.uid, item));
                stations.CaughtUpTo[station] = held.time_expire;
                break;
            case ModificationType.CraftingQueue when after is null || (after.Length < before.Length && before.AsSpan().EndsWith(after)):
                List<(int Item, int Seconds)> left = [];
                for (var pair = 0; pair + 1 < before.Length - (after?.Length ?? 0); pair += 2)
                    left.Add((before[pair], before[pair + 1]));
                foreach (var started in stations.StartedFromTheQueue.Where(craft => (craft.Island, craft.Uid) == station).ToList())
                {
                    var index = left.FindLastIndex(craft => craft == (started.Item, started.Seconds));
                    if (index < 0)
                        continue;
                    left.RemoveAt(index);
                    stations.StartedFromTheQueue.Remove(started);
                }

                stations.LeftTheQueue.AddRange(left.Select(craft => (held.island_id, held.uid, craft.Item, craft.Seconds)));
                break;
            case ModificationType.CraftingObjectsReady:
                foreach (var item in Less(before, after ?? []))
                {
                    if (!stations.CollectedAhead.Remove((held.island_id, held.uid, item)))
                        stations.TakenFromReady.Add((held.island_id, held.uid, item));
                }

                break;
        }
    }

    /// <summary>Why the packet leaves goods it put in the bag among a station's ready goods, or a craft started from the queue still queued; null when it does neither.</summary>
    private static string? LeftAtTheStation(Packet packet) =>
        packet.Crafting.CollectedAhead is [var ahead, ..]
            ? $"item {ahead.Item} from station {ahead.Uid} on island {ahead.Island}, which the packet leaves among the station's ready goods"
            : packet.Crafting.StartedFromTheQueue is [var started, ..]
                ? $"a craft of item {started.Item} at station {started.Uid} on island {started.Island} started from its queue, which the packet leaves queued"
                : null;

    private static ObjectModification? RecordAt(GameSaveData save, int island, int uid, ModificationType type) =>
        save.IslandModifications.Find(record => record.island_id == island && record.uid == uid && record.modification_type == (int)type);

    /// <summary>The items of the first list that the second does not hold, counted one for one.</summary>
    private static List<int> Less(IEnumerable<int> items, IEnumerable<int> taken)
    {
        List<int> left = [.. items];
        foreach (var item in taken)
            left.Remove(item);
        return left;
    }
}
