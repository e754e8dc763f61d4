namespace Quillhaven.Kelpmoor.Server.Saves;

// A building site's materials: what lies handed over at a site grows only by items that the same packet took out of the bag, and
// never past what the site's building asks for of each; it goes back into the bag only out of the site's record, as the packet
// takes the record away; and the site's work starts only at a building that can be built there (off the player's island, one
// that the level of the island where the boat is lays), for at least its building's time from its own start, with everything
// that it asks for in, handed over before or taken out of the bag with the start. So a building comes to stand only by its work,
// begun with all that it asks for: under way only with its timer recorded, ready to unwrap only from under way, and finished only
// once unwrapped; on the player's island its stage is a property of the building, elsewhere a record beside it.
public sealed partial class PurposeChecks
{
    private const string ConstructionStatusProperty = "construction_status";

    /// <summary>How far a building has come, as its property counts it.</summary>
    private enum SiteStatus
    {
        Built,
        Ruined,
        WaitingForMaterials,
        RepairUnderWay,
        BuildUnderWay,
        ReadyToUnwrap,
        RestyleUnderWay,
        RestyleReadyToUnwrap,
    }

    /// <summary>What the checks keep of the building sites' records in one packet.</summary>
    public sealed class Sites
    {
        /// <summary>What lay at the sites whose record the packet took away, and has gone neither back into the bag nor into the work.</summary>
        public List<(int Island, int Uid, InventoryItem Item)> Left { get; } = [];

        /// <summary>What the packet put back in the bag from a site before it took the site's record away.</summary>
        public List<(int Island, int Uid, InventoryItem Item)> TakenBackAhead { get; } = [];
    }

    /// <summary>Why a change of a site's record of its materials, or the start of its work, can't be taken; null when it can, or for another change.</summary>
    private string? SiteRecordRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not
            {
                TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification,
                IntArgs: [_, var island, var uid, var type, var created, var expire, .. var data],
            })
            return null;

        var running = RecordAt(save, island, uid, ModificationType.ConstructionBuildingProgress);
        return (ModificationType)type switch
        {
            ModificationType.ConstructionCachedMaterials => HandedOverRefusal(save, island, uid, data, packet),
            // A build's or a repair's ends only as it is unwrapped.
            ModificationType.ConstructionBuildingProgress when running is { data_array: [_, _] } && data is [_, _] && expire < running.time_expire =>
                $"the work at site {uid} on island {island} made to end at {expire}, before its end at {running.time_expire}",

            // A build or a repair; a restyle names its theme as well, needs no materials, and is had only on the player's island.
            ModificationType.ConstructionBuildingProgress when running is null && data is [_, var seconds] =>
                WorkTimeRefusal(save, island, uid, created, expire, seconds, packet) ?? WorkStartRefusal(save, island, uid, packet),
            ModificationType.ConstructionBuildingProgress when data is not [_, _] && island != PriceBook.HomeIsland =>
                $"a restyle at site {uid} on island {island}, off the player's island",
            ModificationType.ConstructionBuildingProgress when data is not [_, _] => RestyleRefusal(save, running, uid, created, expire, data, packet),
            _ => null,
        };
    }

    /// <summary>
    /// A restyle on the player's island: a whole zone's by the architect, its record holding its seconds, how far it has come, the
    /// theme and the zone; or a building's, holding the building, its seconds and the theme. It starts for at least its theme's
    /// time from its own start; it is written again as it ends, and ends early only with the skip of the time it had left paid
    /// in the packet, as a craft's.
    /// </summary>
    private string? RestyleRefusal(GameSaveData save, ObjectModification? running, int uid, int created, int expire, int[] data, Packet packet)
    {
        var island = PriceBook.HomeIsland;
        var what = $"the restyle at {uid} on the player's island";
        if (running?.data_array is { } held && SameRestyle(held, data))
        {
            // Ended by the game's clock, within its leeway, it is written again as it ends; before that, only as it is skipped.
            return expire >= running.time_expire || running.time_expire <= packet.Now
                ? null
                : SkippedCraftRefusal(what, running.time_expire, Math.Max(expire, packet.Earliest), packet) ?? Chained(WorkChain(island, uid), Math.Max(expire, running.time_created), packet);
        }

        var (seconds, least) = data switch
        {
            [var total, _, var theme, var zone] => (total, prices.ZoneRestyleSeconds(zone, theme)),
            [_, var total, var theme] => (total, prices.LeastBuildingRestyleSeconds(save, uid, theme)),
            _ => (0, null),
        };
        if (least is null)
            return $"{what} as {string.Join(',', data)}, which no theme offers";
        return seconds < least ? $"{what} of {seconds} s, where its theme takes at least {least} s" : RunsItsTimeRefusal(what, island, uid, created, expire, seconds, packet);
    }

    /// <summary>Whether two records of a restyle are of the same one: a zone's as it comes further, or a building's unchanged.</summary>
    private static bool SameRestyle(int[] held, int[] data) => (held, data) switch
    {
        ([var seconds, _, var theme, var zone], [var total, _, var chosen, var zoned]) => (seconds, theme, zone) == (total, chosen, zoned),
        _ => held.AsSpan().SequenceEqual(data),
    };

    /// <summary>The server's record of when a site's last work ends or ended, which its next may not start before.</summary>
    private static string WorkChain(int island, int uid) => FormattableString.Invariant($"work_end {island} {uid} ");

    /// <summary>
    /// A site's work starts: off the player's island only at a building that the level lays there and can be built, where the boat
    /// is; on it, only at a building of which the shops' terms describe a copy left to build; for at least its building's time from
    /// its own start. The site's chain then runs to the work's end.
    /// </summary>
    private string? WorkTimeRefusal(GameSaveData save, int island, int uid, int created, int expire, int seconds, Packet packet)
    {
        var what = $"the work at site {uid} on island {island}";
        var least = prices.LeastWorkSeconds(save, island, uid);
        if (island != PriceBook.HomeIsland && least is null)
            return $"{what}, where no level lays a building that can be built";

        // No player holds a copy past the last that the terms describe: the shops sell a building only while the player has fewer,
        // and no stand takes one. The game would build such a copy on nothing at once.
        if (least is null)
            return prices.HomeObject(save, uid) is null ? $"{what}, where nothing stands" : $"{what}, a building of which no copy is left to build by the shops' terms";
        if (island != PriceBook.HomeIsland && island != save.IslandId)
            return $"{what}, where the boat is at island {save.IslandId}";
        return seconds < least ? $"{what} of {seconds} s, where its building takes at least {least} s" : RunsItsTimeRefusal(what, island, uid, created, expire, seconds, packet);
    }

    /// <summary>
    /// Why the site's work or restyle, of the seconds given, is made before the site's last work ended or after the server's clock,
    /// or ends before its seconds have run from its start; null when it runs its time, and the site's chain then runs to its end.
    /// </summary>
    private static string? RunsItsTimeRefusal(string what, int island, int uid, int created, int expire, int seconds, Packet packet)
    {
        if (StampRefusal(what, created, WorkChain(island, uid), packet) is { } backDated)
            return backDated;
        return expire < (long)created + seconds ? $"{what} that ends at {expire}, before its {seconds} s have run from {created}" : Chained(WorkChain(island, uid), expire, packet);
    }

    /// <summary>
    /// Why a building comes further than its work has brought it: under way without its timer, ready to unwrap from anything but
    /// under way or before its timer has run (unless the packet paid to skip the time left), or finished from anything but ready to
    /// unwrap; or why its timer is taken away while it runs and the building is not ready; null when it may, or for another change.
    /// A site may always be set back to wait for its materials, as a building placed afresh is. Off the player's island the stage is
    /// a record beside the building, written only where the boat is; a building with none stands as its level lays it.
    /// </summary>
    private string? SiteStatusRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is { TransactionType: SaveTransactionType.RemoveModification, IntArgs: [var id, ..] })
        {
            return save.IslandModifications.Find(record => record.id == id) is { modification_type: (int)ModificationType.ConstructionBuildingProgress } running
                && running.time_expire > packet.Now && IsBuildingSite(save, running.island_id, running.uid)
                && StatusAt(save, running.island_id, running.uid) is not (SiteStatus.ReadyToUnwrap or SiteStatus.RestyleReadyToUnwrap)
                ? $"the work at building {running.uid} on {IslandName(running.island_id)} taken away while it runs until {running.time_expire}"
                : null;
        }

        if (StageChange(save, transaction) is not var (island, uid, status))
            return null;
        if (island != PriceBook.HomeIsland && island != save.IslandId)
            return $"building {uid} on island {island} at stage {status}, where the boat is at island {save.IslandId}";

        var now = StatusAt(save, island, uid);
        var timer = RecordAt(save, island, uid, ModificationType.ConstructionBuildingProgress);
        var timed = timer is not null;
        if ((SiteStatus)status is SiteStatus.ReadyToUnwrap or SiteStatus.RestyleReadyToUnwrap && timer is { time_expire: var ends } && ends > packet.Now)
        {
            // Its time skipped: the pearls spent in the packet at the price of the time it had left, which no refund hands back.
            var what = $"building {uid} on {IslandName(island)} ready to unwrap before its work ends";
            var bought = Math.Max(transaction.timestamp, packet.Earliest);
            var paid = packet.Spent.FindIndex(spent => SkipPriceRefusal(what, ends, spent, bought) is null);
            if (paid < 0)
                return SkipPriceRefusal($"{what}, unpaid", ends, new Price((int)eCurrencyType.Pearls, 0), bought);
            packet.Spent.RemoveAt(paid);
        }

        var allowed = (SiteStatus)status switch
        {
            SiteStatus.Ruined or SiteStatus.WaitingForMaterials => true,
            SiteStatus.RepairUnderWay or SiteStatus.BuildUnderWay =>
                timed && now is null or SiteStatus.Ruined or SiteStatus.WaitingForMaterials or SiteStatus.RepairUnderWay or SiteStatus.BuildUnderWay,
            SiteStatus.RestyleUnderWay => timed && now is SiteStatus.Built or SiteStatus.RestyleUnderWay,
            SiteStatus.ReadyToUnwrap => now is SiteStatus.RepairUnderWay or SiteStatus.BuildUnderWay or SiteStatus.ReadyToUnwrap,
            SiteStatus.RestyleReadyToUnwrap => now is SiteStatus.RestyleUnderWay or SiteStatus.RestyleReadyToUnwrap,
            SiteStatus.Built => now is SiteStatus.ReadyToUnwrap or SiteStatus.RestyleReadyToUnwrap or SiteStatus.Built,
            _ => false,
        };
        var stands = now is { } stage ? $"at stage {(int)stage}" : "as its level lays it";
        return allowed ? null : $"building {uid} on {IslandName(island)} at stage {status}, where it stands {stands}{(timed ? "" : " with no work under way")}";
    }

    /// <summary>
    /// The building and the stage that the change moves it to: on the player's island by its property, elsewhere by the record
    /// beside a building that can be built there; null for any other change.
    /// </summary>
    private (int Island, int Uid, int Status)? StageChange(GameSaveData save, SaveTransaction transaction) => transaction switch
    {
        { TransactionType: SaveTransactionType.SetPropertyDiff or SaveTransactionType.SetObjectProperty, IntArgs: [var uid, _, var status, ..], StringArgs: [ConstructionStatusProperty, ..] } =>
            (PriceBook.HomeIsland, uid, status),
        {
            TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification,
            IntArgs: [_, var island, var uid, (int)ModificationType.ResourceLevel, _, _, var status, ..],
        } when island != PriceBook.HomeIsland && IsBuildingSite(save, island, uid) => (island, uid, status),
        _ => null,
    };

    /// <summary>The stage that the building stands at: on the player's island by its property, elsewhere by its record; null where it has none.</summary>
    private SiteStatus? StatusAt(GameSaveData save, int island, int uid) => island == PriceBook.HomeIsland
        ? HomeStatus(save, uid)
        : RecordAt(save, island, uid, ModificationType.ResourceLevel)?.data_array is [var status, ..] ? (SiteStatus)status : null;

    /// <summary>
    /// The stage that a building on the player's island stands at, by its property; with none, one that the player placed from its
    /// blueprint waits for its materials, as the game records it, and any other stands finished. Where nothing stands yet, a building
    /// placed there would wait for its materials: the game writes that stage just before it places a building afresh.
    /// </summary>
    private SiteStatus HomeStatus(GameSaveData save, int uid) => prices.HomeProperty(save, uid, ConstructionStatusProperty) is [var status, ..]
        ? (SiteStatus)status
        : prices.HomeObject(save, uid) is null || prices.IsPlacedSite(save, uid) ? SiteStatus.WaitingForMaterials : SiteStatus.Built;

    /// <summary>
    /// A building that is built through work, placed afresh on the player's island, goes up as a site: the packet must record its
    /// stage, which then moves on only by its work.
    /// </summary>
    private void NoteNewSite(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.SetGridItemDiff, IntArgs: [_, _, _, var asset, _, var uid, ..] } || !prices.IsBuiltByWork(asset)
            || prices.HomeObject(save, uid) is { Asset: var held } && held == asset)
            return;

        packet.Owed.Add(($"building {uid} placed on the player's island as asset {asset}, whose stage as a site the packet does not record",
            after => prices.HomeProperty(after, uid, ConstructionStatusProperty) is [_, ..]));
    }

    /// <summary>Whether a building that can be built stands at the uid on the island: on the player's island, any building.</summary>
    private bool IsBuildingSite(GameSaveData save, int island, int uid) => island == PriceBook.HomeIsland || prices.LeastWorkSeconds(save, island, uid) is not null;

    private static string IslandName(int island) => island == PriceBook.HomeIsland ? "the player's island" : $"island {island}";

    /// <summary>Materials handed over at a site: what lay there still, and more of what its building asks for, each out of the bag in the packet.</summary>
    private string? HandedOverRefusal(GameSaveData save, int island, int uid, int[] data, Packet packet)
    {
        var what = $"the materials at site {uid} on island {island}";
        var after = InventoryDataUtils.DeserializeInventoryItems(data);
        if (!InventoryDataUtils.SerializeInventoryitems(after).SequenceEqual(data))
            return $"{what} as {string.Join(',', data)}, which is no list of items";

        List<InventoryItem> added = [.. after];
        foreach (var held in InventoryDataUtils.DeserializeInventoryItems(RecordAt(save, island, uid, ModificationType.ConstructionCachedMaterials)?.data_array))
        {
            var kept = added.FindIndex(item => SameItem(item, held));
            if (kept < 0)
                return $"{what}, which leave out item {held.item_type} that lay there";
            added.RemoveAt(kept);
        }

        var needed = prices.SiteMaterials(save, island, uid);
        if (after.GroupBy(item => item.item_type).FirstOrDefault(kind => kind.Count() > (needed?.GetValueOrDefault(kind.Key) ?? 0)) is { } tooMany)
            return $"{what}, which hold {tooMany.Count()} of item {tooMany.Key}, where the site asks for {needed?.GetValueOrDefault(tooMany.Key) ?? 0}";

        foreach (var item in added)
        {
            var brought = packet.OutOfTheBag.FindIndex(taken => SameItem(taken, item));
            if (brought < 0)
                return $"{what}, which gain item {item.item_type} that the packet did not take out of the bag";
            Bring(packet.OutOfTheBag[brought], packet);
            packet.OutOfTheBag.RemoveAt(brought);
        }

        return null;
    }

    /// <summary>A site's work starts: each material that it asks for from what lay there, its record taken away in the packet, or out of the bag in the packet.</summary>
    private string? WorkStartRefusal(GameSaveData save, int island, int uid, Packet packet)
    {
        foreach (var (item, count) in prices.SiteMaterials(save, island, uid) ?? [])
        {
            for (var had = 0; had < count; had++)
            {
                var atSite = packet.Building.Left.FindIndex(left => (left.Island, left.Uid) == (island, uid) && left.Item.item_type == item);
                if (atSite >= 0)
                {
                    packet.Building.Left.RemoveAt(atSite);
                    continue;
                }

                var brought = packet.OutOfTheBag.FindIndex(taken => taken.item_type == item);
                if (brought < 0)
                    return $"the work at site {uid} on island {island} started with {had} of the {count} of item {item} that it asks for";
                Bring(packet.OutOfTheBag[brought], packet);
                packet.OutOfTheBag.RemoveAt(brought);
            }
        }

        return null;
    }

    /// <summary>An item back into the bag from a site: one that lay there, whose record the packet takes away, before or after.</summary>
    private static string? TakenBackFromTheSite(GameSaveData save, SaveTransaction transaction, int island, int uid, Packet packet)
    {
        if (transaction is not { IntArgs: [_, _, var type, var flags, .. var data] })
            return null;

        var item = new InventoryItem { item_type = type, flags = flags, item_data = data };
        var sites = packet.Building;
        var left = sites.Left.FindIndex(left => (left.Island, left.Uid) == (island, uid) && SameItem(left.Item, item));
        if (left >= 0)
        {
            sites.Left.RemoveAt(left);
            return null;
        }

        var lying = InventoryDataUtils.DeserializeInventoryItems(RecordAt(save, island, uid, ModificationType.ConstructionCachedMaterials)?.data_array);
        if (lying.Count(held => SameItem(held, item)) <= sites.TakenBackAhead.Count(ahead => (ahead.Island, ahead.Uid) == (island, uid) && SameItem(ahead.Item, item)))
            return $"item {type} taken back from site {uid} on island {island}, where none lies";

        sites.TakenBackAhead.Add((island, uid, item));
        return null;
    }

    /// <summary>Notes a site's record taken away: what lay there may go back into the bag, or into the work.</summary>
    private static void NoteSites(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.RemoveModification, IntArgs: [var id, ..] }
            || save.IslandModifications.Find(record => record.id == id) is not { modification_type: (int)ModificationType.ConstructionCachedMaterials } record)
            return;

        var sites = packet.Building;
        foreach (var item in InventoryDataUtils.DeserializeInventoryItems(record.data_array))
        {
            var ahead = sites.TakenBackAhead.FindIndex(ahead => (ahead.Island, ahead.Uid) == (record.island_id, record.uid) && SameItem(ahead.Item, item));
            if (ahead >= 0)
                sites.TakenBackAhead.RemoveAt(ahead);
            else
                sites.Left.Add((record.island_id, record.uid, item));
        }
    }

    /// <summary>Why the packet leaves an item it put back in the bag still lying at its site; null when it does not.</summary>
    private static string? LeftAtTheSite(Packet packet) => packet.Building.TakenBackAhead is [var ahead, ..]
        ? $"item {ahead.Item.item_type} taken back from site {ahead.Uid} on island {ahead.Island}, which the packet leaves lying there"
        : null;

    /// <summary>Whether two items are of one type, with the same flags and data.</summary>
    private static bool SameItem(InventoryItem one, InventoryItem other) =>
        one.item_type == other.item_type && one.flags == other.flags && (one.item_data ?? []).AsSpan().SequenceEqual(other.item_data ?? []);
}
