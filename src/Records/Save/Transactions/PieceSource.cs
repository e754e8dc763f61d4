using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions;

/// <summary>
/// Where a piece of furniture, a wallpaper or a piece of clothing that goes into a bag came from, carried in the string arguments
/// of the change that adds it: a kind, then the ids that the kind names. Such pieces sell at a stand for what the shops ask, so
/// the game server takes one only as its source allows: a shop's piece with its price paid in the same changes, a reward only
/// where the content's lines give it and only once, a piece taken up from the island or off a member only from where it stood,
/// and a piece from a trade or put back only as the server's own record of the trades and of the bag holds it. Goods that a station
/// made name it the same way, and are taken only out of what it has ready.
/// </summary>
public readonly record struct PieceSource(string Kind, int[] Ids)
{
    /// <summary>Bought at an island's decoration shop: the asset's id.</summary>
    public const string Shop = "shop";

    /// <summary>Given by a dialogue in the journal as its reward: the dialogue's id.</summary>
    public const string Reward = CurrencyPurpose.Reward;

    /// <summary>A gift that a step of written lines makes, whose progress the save keeps: as <see cref="CurrencyPurpose.WrittenGift"/>.</summary>
    public const string WrittenGift = CurrencyPurpose.WrittenGift;

    /// <summary>A gift of written lines whose progress is not kept, on a friend's island or a deck: as <see cref="CurrencyPurpose.PassingGift"/>.</summary>
    public const string PassingGift = CurrencyPurpose.PassingGift;

    /// <summary>A gift that a step of a visitor's lines makes: as <see cref="CurrencyPurpose.VisitorGift"/>.</summary>
    public const string VisitorGift = CurrencyPurpose.VisitorGift;

    /// <summary>Bought at a stand, or a stand's piece taken down unsold: no ids; the server holds the trade.</summary>
    public const string Trade = "trade";

    /// <summary>
    /// Bought at an item stand off the player's island, which sells its item at the item's own price: the island, then the stand's
    /// uid. The same changes spend the price before it reaches the bag.
    /// </summary>
    public const string Stall = "stall";

    /// <summary>Taken up from the home island into the bag: the subsection's refuid, then the cell's x and y.</summary>
    public const string Stored = "stored";

    /// <summary>Taken off a crew member into the wardrobe: the member's id, then the slot it was worn in.</summary>
    public const string TakenOff = "taken_off";

    /// <summary>The Remaker's prize, drawn from its pool for the pieces taken out of the bag just before it: no ids.</summary>
    public const string Remaker = "remaker";

    /// <summary>Found in an object that a level lays, a crate or a chest, as it is opened once: the island, then the object's uid. Any item found so names it.</summary>
    public const string Opened = "opened";

    /// <summary>Taken back from its stand in a showroom of clothing: the island, then the showroom's uid.</summary>
    public const string Showroom = "showroom";

    /// <summary>
    /// The very piece, taken out of a bag a moment before and put back: into another bag, or back from a stand that would not
    /// take it. The item's id.
    /// </summary>
    public const string Returned = "returned";

    /// <summary>
    /// Taken from what a station has finished and keeps ready, a crafting station's goods or a box's item, or from what a receiver
    /// has made once its wait has ended: the island, then the station's uid. The same changes take it out of the station's record
    /// of what is ready, or take the receiver's wait away.
    /// </summary>
    public const string Finished = "finished";

    /// <summary>
    /// Caught, mined or picked from an object that a level lays, as the object is used up: the island, then the object's uid. The
    /// record of its end comes before the item, in the same packet or an earlier one of the stay.
    /// </summary>
    public const string Gathered = "gathered";

    /// <summary>
    /// Taken back from what lies handed over at a building site before its work starts: the island, then the site's uid. The same
    /// changes take the site's record of its materials away.
    /// </summary>
    public const string Site = "site";

    /// <summary>
    /// Bought with pearls where a requirement lacks it, each at its item's price in pearls: no ids. The same changes spend the price
    /// of all of them at once, before they reach the bag.
    /// </summary>
    public const string Bought = "bought";

    /// <summary>An achievement's tier that gives an item: as <see cref="CurrencyPurpose.Achievement"/>, the achievement's id, then the tier.</summary>
    public const string Achievement = CurrencyPurpose.Achievement;

    /// <summary>The item in a sailing game's last chest: as <see cref="CurrencyPurpose.SailingPrize"/>, the chest, from 0.</summary>
    public const string SailingPrize = CurrencyPurpose.SailingPrize;

    /// <summary>
    /// Picked up where a job readied it, such as litter on a beach, marked with the island and the object's uid: the island, then the
    /// uid. The same changes take the object's readiness away.
    /// </summary>
    public const string Quest = "quest";

    /// <summary>
    /// Handed out, the errand's own, as an errand to deliver or smuggle is taken on: the errand's dialogue id. The same changes take
    /// the errand on.
    /// </summary>
    public const string Parcel = "parcel";

    /// <summary>
    /// Picked up from where it lay dropped on an island, as the save's record of it there says: the island, then the subsection's
    /// refuid and the cell's x and y. The same changes take that record away.
    /// </summary>
    public const string Dropped = "dropped";

    /// <summary>
    /// An errand's lost item, found in the locked chest that the errand hides it in as the chest is opened: the errand's dialogue
    /// id, then the island and the chest's uid.
    /// </summary>
    public const string Lost = "lost";

    /// <summary>
    /// An artifact lifted off the plate or stand that held it (<see cref="PlateRules"/>): the island, then the plate's uid. The same
    /// changes record the plate empty.
    /// </summary>
    public const string Artifact = "artifact";

    /// <summary>
    /// A minigame's boost bought at its price in pearls: the minigame's type, then the boost. The same changes spend the price
    /// before it reaches the bag.
    /// </summary>
    public const string Boost = "boost";

    /// <summary>The game's item types of the pieces that name where they came from: furniture, wallpaper, clothing, outdoor furniture.</summary>
    public static bool IsPiece(int itemType) => itemType is 56 or 105 or 242 or 281;

    public static PieceSource ForShop(int assetId) => new(Shop, [assetId]);

    /// <summary>The reward, gift or prize that would pay currency for the same purpose, as the purpose names them.</summary>
    public static PieceSource ForGift(CurrencyPurpose purpose) => new(purpose.Kind, purpose.Ids);

    public static PieceSource ForTrade() => new(Trade, []);

    public static PieceSource ForStall(int islandId, int uid) => new(Stall, [islandId, uid]);

    public static PieceSource ForStored(int refuid, int x, int y) => new(Stored, [refuid, x, y]);

    public static PieceSource ForTakenOff(int memberId, int slot) => new(TakenOff, [memberId, slot]);

    public static PieceSource ForRemaker() => new(Remaker, []);

    public static PieceSource ForOpened(int islandId, int uid) => new(Opened, [islandId, uid]);

    public static PieceSource ForShowroom(int islandId, int uid) => new(Showroom, [islandId, uid]);

    public static PieceSource ForReturned(int itemId) => new(Returned, [itemId]);

    public static PieceSource ForFinished(int islandId, int uid) => new(Finished, [islandId, uid]);

    public static PieceSource ForGathered(int islandId, int uid) => new(Gathered, [islandId, uid]);

    public static PieceSource ForBought() => new(Bought, []);

    public static PieceSource ForSite(int islandId, int uid) => new(Site, [islandId, uid]);

    public static PieceSource ForQuest(int islandId, int uid) => new(Quest, [islandId, uid]);

    public static PieceSource ForParcel(int dialogueId) => new(Parcel, [dialogueId]);

    public static PieceSource ForDropped(int islandId, int refuid, int x, int y) => new(Dropped, [islandId, refuid, x, y]);

    public static PieceSource ForLost(int dialogueId, int islandId, int uid) => new(Lost, [dialogueId, islandId, uid]);

    public static PieceSource ForArtifact(int islandId, int uid) => new(Artifact, [islandId, uid]);

    public static PieceSource ForBoost(int miniGameType, int boost) => new(Boost, [miniGameType, boost]);

    public string[] ToArguments() => [Kind, .. Ids.Select(id => id.ToString(CultureInfo.InvariantCulture))];

    /// <summary>The source that a change adding a piece to a bag names; null for one that names none or none that reads.</summary>
    public static PieceSource? Of(SaveTransaction transaction) =>
        transaction is { TransactionType: SaveTransactionType.AddInventoryItem, StringArgs: [var kind, .. var texts] }
            && CurrencyPurpose.ReadIds(texts) is { } ids
                ? new PieceSource(kind, ids)
                : null;
}
