namespace Quillhaven.Kelpmoor.Server.Saves;

// The artifacts that plates and stands hold: one lifted off a plate that held it reaches the bag, and the plate's record says it
// is empty; one set on a plate comes out of the bag in the same packet, and the plate's record says it holds it.
public sealed partial class PurposeChecks
{
    /// <summary>The item type of an artifact, whose data is the asset of its piece.</summary>
    private const int ArtifactType = 361;

    /// <summary>What the checks keep of the plates in one packet.</summary>
    public sealed class Plates
    {
        /// <summary>The plates that the packet recorded empty, which held their piece, whose artifact has not reached the bag yet.</summary>
        public List<(int Island, int Uid)> Emptied { get; } = [];

        /// <summary>The plates that the packet recorded holding their piece, which did not, each with the piece.</summary>
        public List<(int Island, int Uid, int Piece)> Filled { get; } = [];

        /// <summary>The pieces of the artifacts that the packet took out of a bag and no plate has taken yet.</summary>
        public List<int> OutOfTheBag { get; } = [];
    }

    /// <summary>
    /// Why an artifact can't have been lifted off the plate named; null when the level of the island where the boat is lays the plate
    /// there, for that very piece, and it held it until the packet records it empty.
    /// </summary>
    private string? LiftedOffThePlate(GameSaveData save, int type, int[] data, int island, int uid, Packet packet)
    {
        var what = $"item {type} {string.Join(',', data)} lifted off plate {uid} on island {island}";
        if (prices.PlateAt(island, uid) is not { } plate)
            return $"{what}, where no level lays a plate";
        if (type != ArtifactType || data is not [var piece] || piece != plate.Piece)
            return $"{what}, which takes artifact {plate.Piece}";
        if (island != save.IslandId)
            return $"{what}, where the boat is at island {save.IslandId}";
        if (packet.Holding.Emptied.Remove((island, uid)))
            return null;
        if (!HoldsItsPiece(save, island, uid, plate.StartsHeld) || !packet.Prized.Add($"{PieceSource.Artifact} {island} {uid}"))
            return $"{what}, which holds none";

        packet.Owed.Add(($"{what}, which the packet leaves holding it", after => !HoldsItsPiece(after, island, uid, plate.StartsHeld)));
        return null;
    }

    /// <summary>Notes a plate's record that it now holds its piece or not, and an artifact taken out of the bag.</summary>
    private void NotePlates(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        switch (transaction)
        {
            case { TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification, IntArgs: [_, var island, var uid, (int)ModificationType.ResourceLevel, _, _, .. var data] }
                when prices.PlateAt(island, uid) is { } plate:
                var (before, after) = (HoldsItsPiece(save, island, uid, plate.StartsHeld), data is [> 0, ..]);
                if (before && !after)
                    packet.Holding.Emptied.Add((island, uid));
                else if (!before && after)
                    packet.Holding.Filled.Add((island, uid, plate.Piece));
                break;
            case { TransactionType: SaveTransactionType.RemoveInventoryItem, IntArgs: [var bag, var id, ..] }
                when save.InventoryData?.Find(collection => collection.id == bag)?.items?.Find(item => item.id == id) is { item_type: ArtifactType, item_data: [var piece, ..] }:
                packet.Holding.OutOfTheBag.Add(piece);
                break;
        }
    }

    /// <summary>Why the packet sets a piece on a plate that it did not take out of the bag; null when each came out of it.</summary>
    private static string? SetOnThePlateFromNowhere(Packet packet)
    {
        foreach (var (island, uid, piece) in packet.Holding.Filled)
        {
            if (!packet.Holding.OutOfTheBag.Remove(piece))
                return $"artifact {piece} set on plate {uid} on island {island} with none of it taken out of the bag";
        }

        return null;
    }

    /// <summary>Whether the save has the plate hold its piece: as its record says, or where it has none, as its level starts it.</summary>
    private static bool HoldsItsPiece(GameSaveData save, int island, int uid, bool startsHeld) =>
        save.IslandModifications.Find(record => record.island_id == island && record.uid == uid && record.modification_type == (int)ModificationType.ResourceLevel) is { } record
            ? record.data_array is [> 0, ..]
            : startsHeld;
}
