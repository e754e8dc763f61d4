namespace Quillhaven.Kelpmoor.Server.Content;

// What the islands' receivers are fed, what they make of it, and how long that takes at the least.
public sealed partial class PriceBook
{
    /// <summary>
    /// The kind of receiver that the island's level lays with the uid: on the player's own island also one that the save has placed.
    /// Null for an object that no level lays, or that is no receiver that makes anything.
    /// </summary>
    public ReceiverRules.Receiver? ReceiverAt(GameSaveData save, int islandId, int uid)
    {
        var look = islandId == HomeIsland ? PlacedAtHome(save, uid) ?? LevelAsset(islandId, uid) : LevelAsset(islandId, uid);
        return look is not null && ReceiverRules.Receivers.TryGetValue(look, out var receiver) ? receiver : null;
    }

    /// <summary>
    /// The island asset that the island's level lays with the uid, or on the player's own island the one that stands there now; null
    /// where nothing so numbered stands.
    /// </summary>
    public int? AssetAt(GameSaveData save, int islandId, int uid) => islandId == HomeIsland ? HomeObject(save, uid)?.Asset : LevelAssetId(islandId, uid);

    /// <summary>
    /// Whether the receiver makes the item: its own, or for one that identifies what it is fed, any of its drop set, in any world,
    /// or an antique.
    /// </summary>
    public bool Makes(ReceiverRules.Receiver receiver, int itemType) => receiver.Identifies is { } set
        ? DropSetItems(set).Contains(itemType) || Item(itemType)?.tags?.Contains(ReceiverRules.AntiqueTag) == true
        : itemType == receiver.Makes;

    /// <summary>
    /// The fewest whole seconds that the receiver's wait may take: the content's time, less the highest badge where a crew member's
    /// badge shortens it, as the server does not know who wears what.
    /// </summary>
    public int LeastReceiverWait(ReceiverRules.Receiver receiver)
    {
        var seconds = mBook.Value.Settings.GetValueOrDefault(receiver.Wait);
        return Math.Max(0, (int)Math.Floor(receiver.Badged ? seconds * (1 - HighestBadge) : seconds));
    }
}
