namespace Quillhaven.Kelpmoor.Server.Saves;

// A uid of the player's island names one object. The game gives an object that it places afresh a uid above every one that the
// island has had, and a move keeps both the object's uid and its asset; so what the save keeps under a uid (a level given, a stage
// of its building, a station's slots), and a level paid for that the server keeps until it is given, never passes to another
// object, and no object stands in two cells at once. (The game writes a building's first stage just before the building's cell,
// so what the packet itself writes under a new uid is its own.)
public sealed partial class PurposeChecks
{
    /// <summary>
    /// Why a cell of the player's island comes to hold an object under a uid that names another: one that stands in another cell,
    /// one that left its cell in the packet as another asset, one that the shipped island lays as another asset, or one under which
    /// the save keeps what another object left; null when the cell keeps its object, or takes one moved or placed afresh.
    /// </summary>
    private string? UidRefusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (CellChange(transaction) is not var (refuid, x, y, asset, uid) || uid == 0 || prices.HomeCellObject(save, refuid, x, y) is var before && before == (asset, uid))
            return null;

        var what = $"asset {asset} placed as object {uid} in cell {x},{y} of subsection {refuid}";
        if (before.Uid == uid)
            return $"{what}, where it stands as asset {before.Asset}";
        if (prices.HomePlaceOf(save, uid) is { } place)
            return $"{what}, which stands in cell {place.X},{place.Y} of subsection {place.Refuid}";
        if (packet.LiftedObjects.TryGetValue(uid, out var moved))
            return moved == asset ? null : $"{what}, which left its cell in the packet as asset {moved}";
        if (prices.ShippedHomeAsset(uid) is { } shipped && shipped != asset)
            return $"{what}, which the island lays as asset {shipped}";
        if (packet.UidsWithRecords.Contains(uid))
            return $"{what} afresh, where the save keeps what another object left under that uid";
        return WaitsForAPaidLevel(packet.Paid, uid) ? $"{what} afresh, where a level paid for another object waits under that uid" : null;
    }

    /// <summary>Notes an object of the player's island that leaves its cell, and one that comes to another.</summary>
    private void NoteUids(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        if (CellChange(transaction) is not var (refuid, x, y, _, uid))
            return;

        var before = prices.HomeCellObject(save, refuid, x, y);
        if (before.Uid != 0 && before.Uid != uid)
            packet.LiftedObjects[before.Uid] = before.Asset;
        packet.LiftedObjects.Remove(uid);
    }

    /// <summary>
    /// The cell of the player's island that the change sets, with the object that it then holds: its asset and uid, both 0 when it
    /// empties the cell; null for any other change. A cell's difference taken away gives it back what the shipped island lays there.
    /// </summary>
    private (int Refuid, int X, int Y, int Asset, int Uid)? CellChange(SaveTransaction transaction) => transaction switch
    {
        { TransactionType: SaveTransactionType.SetGridItemDiff, IntArgs: [var refuid, var x, var y, var asset, _, var uid, ..] } =>
            (refuid, x, y, asset, asset == 0 ? 0 : uid),
        { TransactionType: SaveTransactionType.RemoveGridItemDiff, IntArgs: [var refuid, var x, var y, ..] } when prices.ShippedHomeCellObject(refuid, x, y) is var (asset, uid) =>
            (refuid, x, y, asset, uid),
        _ => null,
    };
}
