using Quillhaven.Kelpmoor.Game.Records.Content.Seas;
using Quillhaven.Kelpmoor.Game.Records.Save.Voyages;

namespace Quillhaven.Kelpmoor.Server.Saves;

// Where the boat is, and the waters it may go to. A region opens with one of its map pieces out of the bag. The boat moves by a
// voyage set out on, with its fuel spent, along the content's routes to a place in waters that the player has opened; back to
// where the voyage set out from when it is called off; by the airship once it is found; and home when the game finds the island
// it was left on gone. The server keeps where each voyage under way set out from, so that a called-off voyage's fuel goes back
// to it alone.
public sealed partial class PurposeChecks
{
    /// <summary>The kind of the server's record of where the voyage under way set out from: the island follows it.</summary>
    private const string VoyageStartRecord = "voyage_from";

    /// <summary>The event key that the prologue's end sets, before which the game keeps the player on the home island.</summary>
    private const string PrologueCompleteKey = "prologue_complete_1";

    /// <summary>
    /// Why the boat can't be where the change puts it; null when it stays, goes back to where the voyage under way set out from, or
    /// goes as a voyage about to set out, the airship or the way home may take it.
    /// </summary>
    private string? MoveRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { IntArgs: [var island, ..] } || island == save.IslandId)
            return null;

        if (IsSailing(save.ActiveJourneyState))
        {
            var start = VoyageStart(save, packet);
            if (island == start)
                packet.TurnedBackFrom = save.IslandId;
            return island == start ? null : $"the boat moved to island {island} in the middle of a voyage that set out from {(start is { } from ? $"island {from}" : "nowhere known")}";
        }

        if (island == PriceBook.HomeIsland && GoesHome(save))
        {
            packet.Moved = null;
            return null;
        }

        if (prices.PlaceAtSea(island) is not { IsDestination: true } place)
            return $"the boat moved to island {island}, which is no place on the sea map that a boat makes for";
        if (save.SeaData?.active_regions?.Contains(place.Region) != true)
            return $"the boat moved to island {island}, in sea region {place.Region}, which the player has not opened";

        // By the airship it may go anywhere in open waters, free; by sail only on a voyage that the packet sets out on next.
        packet.Moved = (save.IslandId, island, ByAir: HasTheAirship(save));
        return null;
    }

    /// <summary>
    /// Whether the game takes the boat home of itself: in the prologue, or where the island it was left on is no place on the
    /// sea map or a friend's island whose save is gone.
    /// </summary>
    private bool GoesHome(GameSaveData save) =>
        save.EventKeyDictionary?.GetValueOrDefault(PrologueCompleteKey) is not > 0
        || prices.PlaceAtSea(save.IslandId) is not { } held
        || held.Type == SeaObjectType.SeaObjectSocialIsland && save.IslandId != PriceBook.HomeIsland;

    /// <summary>
    /// Notes the voyage set out on, from where the boat was before the packet moved it to the place ahead; why that voyage leaves
    /// the content's routes, or null.
    /// </summary>
    private string? SetOut(GameSaveData save, Packet packet)
    {
        var start = packet.Moved is { } moved && moved.To == save.IslandId ? moved.From : save.IslandId;
        if (!prices.RoutesJoin(start, save.IslandId))
            return $"a voyage from island {start} to island {save.IslandId}, which no route joins";

        packet.Moved = null;
        packet.Paid.RemoveWhere(IsVoyageStart);
        packet.Paid.Add($"{VoyageStartRecord} {start}");
        return null;
    }

    /// <summary>
    /// Where the voyage under way set out from: as the server noted it, or for one set out before the server noted them, as the
    /// save holds it. Null when neither knows.
    /// </summary>
    private static int? VoyageStart(GameSaveData save, Packet packet) =>
        packet.Paid.FirstOrDefault(IsVoyageStart) is { } record && int.TryParse(record.AsSpan(VoyageStartRecord.Length + 1), out var start) ? start
        : save.EventKeyDictionary?.TryGetValue(FuelRules.StartIslandKey, out var held) == true ? held
        : null;

    private static bool IsVoyageStart(string record) => record.StartsWith(VoyageStartRecord + " ", StringComparison.Ordinal);

    /// <summary>Why the save's note of where the voyage set out from is not where the server saw it set out from; null when it is.</summary>
    private static string? StartKeyRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { TransactionType: SaveTransactionType.SetEventKey, StringArgs: [FuelRules.StartIslandKey, ..], IntArgs: [var start, ..] })
            return null;

        var known = IsSailing(save.ActiveJourneyState) && packet.Paid.FirstOrDefault(IsVoyageStart) is { } record ? record[(VoyageStartRecord.Length + 1)..] : null;
        return known == $"{start}" ? null : $"a voyage's start written as island {start}, where {(known is null ? "no voyage is under way" : $"it set out from island {known}")}";
    }

    /// <summary>
    /// Why the change opens a sea region that the sea map has not, or without one of the region's map pieces taken out of the bag
    /// before it in the packet, as the game takes it out as it opens the region; null when it does, or the region is open already.
    /// </summary>
    private string? OpeningRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (transaction is not { IntArgs: [var region, ..] })
            return "a sea region opened with no region named";
        if (save.SeaData?.active_regions?.Contains(region) == true)
            return null;
        if (!prices.IsSeaRegion(region))
            return $"sea region {region} opened, which the sea map has not";

        var piece = packet.OutOfTheBag.FindIndex(item => SeaRegions.IsMapPieceFor(item.item_type, item.item_data, region));
        if (piece < 0)
            return $"sea region {region} opened with none of its map pieces taken out of the bag";

        Bring(packet.OutOfTheBag[piece], packet);
        packet.OutOfTheBag.RemoveAt(piece);
        return null;
    }

    /// <summary>Why the packet leaves the boat moved by sail with no voyage set out; null when it doesn't.</summary>
    private static string? MovedWithoutAVoyage(Packet packet) =>
        packet.Moved is { ByAir: false } moved ? $"the boat moved from island {moved.From} to island {moved.To} with no voyage set out" : null;

    /// <summary>A voyage's start is forgotten once it is over.</summary>
    private static void ForgetVoyageOver(GameSaveData save, Packet packet)
    {
        if (!IsSailing(save.ActiveJourneyState))
            packet.Paid.RemoveWhere(IsVoyageStart);
    }
}
