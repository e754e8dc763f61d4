using System.Globalization;
using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Content.Shops;

namespace Quillhaven.Kelpmoor.Server.Saves;

/// <summary>
/// Works out again, from the content, the save the server holds and its own clock, what a currency change that names its purpose
/// should be: a shop's price, a trader stand's takings, a prize, a refund, or the reward of a dialogue in the journal or of written
/// lines. The game's figure must be that one, or where the game draws it, within the bounds that it draws in; a gain that names no
/// purpose is not taken. A packet with another figure is refused whole, since what was bought or handed in with it came on the
/// same terms.
/// </summary>
public sealed partial class PurposeChecks(PriceBook prices, ServerClock clock)
{
    /// <summary>Seconds that the game's clock may run ahead of the server's, which it took over at login.</summary>
    private const int ClockLeeway = 120;

    /// <summary>Seconds after a carnival game's end in which it may still be finished and pay: a picture puzzle can take a while.</summary>
    private const int CarnivalGameGrace = 3600;

    /// <summary>The server's record that the voyage under way has had its sailing game's chest.</summary>
    private const string VoyagePaidRecord = CurrencyPurpose.SailingPrize;

    /// <summary>
    /// The server's record of the latest stamp of the account's last packet taken, no later than the server's clock then: the game
    /// makes a packet only after the one before it, though it may keep both while it can't reach the server and send them late.
    /// </summary>
    private const string TakenRecord = "packet_taken ";

    /// <summary>The server's record that a new captain's purse in the currency was paid.</summary>
    private static string PursePaidRecord(int currency) => $"{CurrencyPurpose.StartingPurse} {currency}";

    /// <summary>
    /// The kinds of gift that pay once for each stay on an island, as their lines are shown again at the next, and the piles
    /// dropped and the items owed by objects used up, which are gone with the stay.
    /// </summary>
    private static readonly string[] PaidByTheStay = [CurrencyPurpose.VisitorGift, CurrencyPurpose.PassingGift, DropOwed, GatherOwed];

    /// <summary>What the checks keep of one packet while it is taken.</summary>
    public sealed class Packet(
        int today, bool sailing, int now, int earliest, int zoneOffset, IEnumerable<string> paid, int island, Dictionary<(int Category, int Id), int> boatyard)
    {
        /// <summary>How many of each boat and fitting the player had, in store or on the boat, as the packet began.</summary>
        public Dictionary<(int Category, int Id), int> HeldFromTheBoatyard { get; } = boatyard;

        /// <summary>The carnival stalls whose wait the packet paid to end, with the pearls paid, which have not had their fresh game yet.</summary>
        public List<((int Island, int Uid) Place, Price Paid)> SkipsPaid { get; } = [];

        /// <summary>The training booths whose wait the packet paid to end, with the pearls paid, which it has not ended yet.</summary>
        public List<((int Island, int Uid) Place, Price Paid)> TrainingSkipsPaid { get; } = [];

        /// <summary>The ended trainings whose level the packet took.</summary>
        public HashSet<int> TrainingsTaken { get; } = [];

        /// <summary>The members whose heal the packet paid for and who have not been brought back to their most yet.</summary>
        public List<int> HealsPaid { get; } = [];

        /// <summary>For each member whose hit points the passing time raised in the packet, the time it raised them up to.</summary>
        public Dictionary<int, int> RegainedUntil { get; } = [];

        /// <summary>The refuels that the packet paid for whose tank it has not filled yet.</summary>
        public int RefuelsPaid { get; set; }

        /// <summary>The time that the passing time has filled the tank up to in the packet.</summary>
        public int FuelFilledUntil { get; set; } = int.MinValue;

        /// <summary>
        /// The boat's last move in the packet while no voyage was under way, from where to where, and whether by the airship; null
        /// once a voyage is set out on for it.
        /// </summary>
        public (int From, int To, bool ByAir)? Moved { get; set; }

        /// <summary>Whether the packet has just called off a guarded voyage, whose fuel it has not handed back yet.</summary>
        public bool VoyageCalledOff { get; set; }

        /// <summary>Where the voyage under way was making for when the packet took the boat back to its start; null until it does.</summary>
        public int? TurnedBackFrom { get; set; }

        /// <summary>Why the voyage that the packet docked back at its start hands no fuel back; null when none was docked so, or it does.</summary>
        public string? NoFuelBack { get; set; }

        /// <summary>The hires that the packet paid for and no one has joined on yet.</summary>
        public List<CurrencyPurpose> HiresPaid { get; } = [];

        /// <summary>The shop's assets that the packet paid for, with the price paid, and whose piece has not reached the bag yet.</summary>
        public List<(int Asset, Price Paid)> DecorationsPaid { get; } = [];

        /// <summary>The clothing that the packet paid for and no member has put on yet: each its category and the accessory, with the price paid.</summary>
        public List<((int Category, int Accessory) Piece, Price Paid)> ClothingPaid { get; } = [];

        /// <summary>The assets that left a cell of the island in the packet and have not come to another.</summary>
        public List<int> Lifted { get; } = [];

        /// <summary>The objects that left a cell of the player's island in the packet and have not come to another, by uid: each its asset.</summary>
        public Dictionary<int, int> LiftedObjects { get; } = [];

        /// <summary>The uids of the player's island under which the save kept a property or a record as the packet began.</summary>
        public HashSet<int> UidsWithRecords { get; } = [];

        /// <summary>The assets placed on the island in the packet, from the bag, whose piece it has not taken out of the bag yet.</summary>
        public List<int> Placed { get; } = [];

        /// <summary>What members put on in the packet whose piece it has not taken out of the bag yet.</summary>
        public List<(int Member, int Slot, int Accessory, int Category)> PutOn { get; } = [];

        /// <summary>The pieces and everyday items that the packet took out of a bag and has not put back, by item id: each its type, then its data.</summary>
        public Dictionary<int, int[]> TakenOut { get; } = [];

        /// <summary>The cells of the island whose piece the packet took up into the bag, and which it has not emptied yet.</summary>
        public List<(int Refuid, int X, int Y, int Asset)> StoredFrom { get; } = [];

        /// <summary>The slots of members whose clothing the packet took off into the bag, and which it has not changed yet.</summary>
        public List<(int Member, int Slot, int Accessory)> TakenOffFrom { get; } = [];

        /// <summary>The accessories that the packet took off their stands in a showroom and has not put in the bag yet: the island, the showroom's uid, the accessory.</summary>
        public List<(int Island, int Uid, int Accessory)> OffTheStands { get; } = [];

        /// <summary>The accessories that the packet put on their stands in a showroom before it took their piece out of the bag.</summary>
        public List<(int Island, int Uid, int Accessory, int Category)> OnTheStands { get; } = [];

        /// <summary>
        /// The trader stands' sales whose wait the packet paid to end, which it has not ended yet: the island, the stand's uid, the
        /// slot's record, and the pearls paid.
        /// </summary>
        public List<(int Island, int Uid, int Type, Price Paid)> StandSkipsPaid { get; } = [];

        /// <summary>The sales that the packet put on a stand whose piece it has not taken out of the bag yet.</summary>
        public List<(int Island, int Uid, int Type, int[] Piece)> SuppliedUnbrought { get; } = [];

        /// <summary>The items that the packet took out of a bag and no stand's sale has taken yet.</summary>
        public List<InventoryItem> OutOfTheBag { get; } = [];

        /// <summary>The stands' records of sales that the packet took away, whose takings it has not paid yet: each its end, then its price and piece.</summary>
        public List<(int Island, int Uid, int Ends, int[] Data)> SalesTakenAway { get; } = [];

        /// <summary>The server's record of the player's trades: the pieces they owe and those taken out of the bag lately.</summary>
        public TradeLedger? Trades { get; set; }

        /// <summary>What the packet does to the crafting stations' records.</summary>
        public Stations Crafting { get; } = new();

        /// <summary>What the packet does to the building sites' records of their materials.</summary>
        public Sites Building { get; } = new();

        /// <summary>The boats and fittings that the packet paid for.</summary>
        public List<(int Category, int Id)> BoughtAtTheBoatyard { get; } = [];

        /// <summary>The island of the stay that the gifts paid by the stay were paid in.</summary>
        public int StayIsland { get; set; } = island;

        /// <summary>The prizes that the server's own records hold paid: as they were when the packet began, and as the packet leaves them.</summary>
        public HashSet<string> Paid { get; } = [.. paid];

        /// <summary>Whether the voyage under way has had its sailing game's chest: the one under way as the packet began, or the last set out on in it.</summary>
        public bool VoyagePaid { get; set; } = sailing && paid.Contains(VoyagePaidRecord);

        /// <summary>The player's day number by the server's clock in the player's own zone.</summary>
        public int Today { get; } = today;

        /// <summary>The server's time, in seconds since 1970 in UTC, with the leeway that the game's clock has.</summary>
        public int Now { get; } = now;

        /// <summary>
        /// The earliest that the game can have made a record of the packet's, less the game clock's leeway: the latest stamp of the
        /// packet taken before it, for the game builds a packet only after the one before it, and may keep both while it can't reach
        /// the server; or by the server's clock for an account that has sent none.
        /// </summary>
        public int Earliest { get; } = earliest;

        /// <summary>The latest stamp of the changes that the packet has had taken so far; null before the first.</summary>
        public int? LatestStamp { get; set; }

        /// <summary>Seconds that the player's zone is ahead of UTC.</summary>
        public int ZoneOffset { get; } = zoneOffset;

        /// <summary>The dialogues rewarded so far.</summary>
        public HashSet<int> Rewarded { get; } = [];

        /// <summary>The draws for things that give items which the packet took away, by the thing: each the value drawn.</summary>
        public Dictionary<(int Island, int Uid), int> DrawsTaken { get; } = [];

        /// <summary>The dialogues that the packet found done as they paid, whose other rewards then follow.</summary>
        public HashSet<int> MissionsDone { get; } = [];

        /// <summary>The items that the packet took out of a bag and no dialogue has taken as handed over yet.</summary>
        public List<InventoryItem> HandedOver { get; } = [];

        /// <summary>What the packet spent for no purpose that it names, which no dialogue has taken as handed over yet.</summary>
        public List<Price> UnnamedSpends { get; } = [];

        /// <summary>The items that the packet put in the bag from the finished goods of a station or a receiver: where, and the item.</summary>
        public HashSet<(int Island, int Uid, int Item)> Finished { get; } = [];

        /// <summary>The dialogues whose experience the packet gave.</summary>
        public HashSet<int> Experienced { get; } = [];

        /// <summary>The pieces taken out of the bags since the last change of currency: what a Remaker's prize or a piece's worth is for.</summary>
        public List<InventoryItem> Recycled { get; } = [];

        /// <summary>The items that a spend of pearls in the packet paid for and it has not added yet, by type.</summary>
        public Dictionary<int, int> BoughtItems { get; } = [];

        /// <summary>What the packet spent and has not handed back.</summary>
        public List<Price> Spent { get; } = [];

        /// <summary>The prizes that pay once a packet, taken so far.</summary>
        public HashSet<string> Prized { get; } = [];

        /// <summary>The jobs done in the packet that have not been paid for yet, each with the day of its calendar that it pays.</summary>
        public List<(int Island, int Uid, int Day)> JobsDone { get; } = [];

        /// <summary>The objects the packet opened that were shut as it began, each once, whose purse has not been paid yet.</summary>
        public List<(int Island, int Uid)> Opened { get; } = [];

        /// <summary>Whether the packet kept the daily calendar's run, which the claim it keeps follows on the same day.</summary>
        public bool KeptTheRun { get; set; }

        /// <summary>The dialogues that the packet took out of the journal, as the server held them.</summary>
        public Dictionary<int, DialogueData> Withdrawn { get; } = [];

        /// <summary>What the packet sets on the plates and lifts off them.</summary>
        public Plates Holding { get; } = new();

        /// <summary>What the packet drops on the islands and picks up.</summary>
        public Drops Dropping { get; } = new();

        /// <summary>The errands that the packet took on, which were not taken on as it began.</summary>
        public HashSet<int> TakenOn { get; } = [];

        /// <summary>What a prize taken in the packet obliges the rest of it to record, with the reason to give when it doesn't.</summary>
        public List<(string Reason, Func<GameSaveData, bool> Recorded)> Owed { get; } = [];
    }

    /// <summary>The server's time, in seconds since 1970 in UTC.</summary>
    public int UtcSeconds => clock.UtcSeconds;

    /// <summary>
    /// A packet's checks, begun for a player in the time zone, on the save as the server holds it and the prizes that the server's
    /// own records hold paid to the player. An account that has had packets taken since the time given, by a server that kept no
    /// record of their stamps, may send one that its game kept from before: it is held to the latest record that the save shows made.
    /// </summary>
    public Packet Begin(string? timeZone, GameSaveData save, IEnumerable<string> paid, int? takenSince = null)
    {
        List<string> records = [.. paid];
        var (now, zoneOffset) = clock.UtcSecondsIn(timeZone);
        var earliest = KeptTime(records, TakenRecord) ?? (takenSince is { } since ? LatestMade(save, since, now) : now);
        var packet = new Packet(PrizeRules.DayNumberOf(DateTimeOffset.FromUnixTimeSeconds((long)now + zoneOffset + ClockLeeway).UtcDateTime), IsSailing(save.ActiveJourneyState),
            now + ClockLeeway, earliest - ClockLeeway, zoneOffset, records, save.IslandId, HeldFromTheBoatyard(save));
        packet.UidsWithRecords.UnionWith(PriceBook.UidsWithRecords(save));
        return packet;
    }

    /// <summary>
    /// The latest that the save shows a record of the game's made, no later than the server's clock, nor earlier than the time given:
    /// the game makes a packet only after the ones it sent before, which made those records.
    /// </summary>
    private static int LatestMade(GameSaveData save, int since, int now) =>
        Math.Min(now, Math.Max(since, save.IslandModifications.Where(record => record.time_created <= now).Select(record => record.time_created).DefaultIfEmpty(since).Max()));

    /// <summary>
    /// The prizes that the server's records hold paid once the packet is taken whole: a voyage's chest counts only while that voyage
    /// is under way.
    /// </summary>
    public IReadOnlySet<string> PaidAfter(GameSaveData save, Packet packet)
    {
        FollowTheStay(save, packet);
        ForgetCarnivalGamesOver(packet);
        ForgetVoyageOver(save, packet);
        ForgetDropsGone(save, packet);
        // Never before what the server held so far, so stamps written back can't take the bound back with them.
        var held = KeptTime(packet.Paid, TakenRecord) ?? packet.Earliest;
        KeepTime(packet, TakenRecord, packet.LatestStamp is { } latest ? Math.Max(held, Math.Min(latest, clock.UtcSeconds)) : held);
        if (IsSailing(save.ActiveJourneyState) && packet.VoyagePaid)
            packet.Paid.Add(VoyagePaidRecord);
        else
            packet.Paid.Remove(VoyagePaidRecord);
        return packet.Paid;
    }

    private static bool IsSailing(int journey) => (JourneyState)journey is JourneyState.SailingToIsland or JourneyState.SailingToIslandTurbo;

    /// <summary>
    /// Why the change can't be taken, or null when it is one that pays nothing, names a purpose its amount is right for, or spends
    /// without naming one.
    /// </summary>
    public string? Refusal(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        FollowTheStay(save, packet);
        if ((MovedRecordRefusal(save, transaction) ?? JobRecordRefusal(save, transaction, packet)) is { } wrongRecord)
            return wrongRecord;
        if (transaction.TransactionType == SaveTransactionType.AddDialogue)
            return CopyRefusal(save, transaction.DialogueDataArg, packet) ?? CopiedDoneRefusal(save, transaction.DialogueDataArg, packet);
        if (MarkedDoneRefusal(save, transaction, packet) is { } undone)
            return undone;
        if (transaction.TransactionType is SaveTransactionType.AddChar or SaveTransactionType.ReplaceChar && LookRefusal(transaction.CharDataArg) is { } wrongLook)
            return wrongLook;
        if (transaction.TransactionType == SaveTransactionType.AddChar)
            return JoiningRefusal(save, transaction, packet);
        if (transaction.TransactionType is SaveTransactionType.RemoveChar or SaveTransactionType.ReplaceChar)
            return LeavingRefusal(save, transaction);
        if (transaction.TransactionType == SaveTransactionType.SetCharAccessory)
            return WearingRefusal(save, transaction, packet);
        if (transaction.TransactionType == SaveTransactionType.AddInventoryItem)
            return PieceRefusal(save, transaction, packet);
        if (transaction.TransactionType is SaveTransactionType.SetCharacterSkillLevel or SaveTransactionType.SetCharacterSkillExperience)
            return GrowthRefusal(save, transaction, packet) ?? UntrainedRefusal(save, transaction, packet);
        if (transaction.TransactionType == SaveTransactionType.SetCharacterHitPoints)
            return HitPointsRefusal(save, transaction, packet);
        if (transaction.TransactionType == SaveTransactionType.SetRegenerationTime)
            return RegenerationStampRefusal(save, transaction, packet);
        if (transaction.TransactionType == SaveTransactionType.SetFuelLevel)
            return FuelRefusal(save, transaction, packet);
        if (transaction.TransactionType == SaveTransactionType.SetActiveJourneyState)
            return SettingOutRefusal(save, transaction, packet);
        if (transaction.TransactionType == SaveTransactionType.SetActiveSeaObject)
            return MoveRefusal(save, transaction, packet);
        if (transaction.TransactionType == SaveTransactionType.UnlockSeaRegion)
            return OpeningRefusal(save, transaction, packet);
        if (transaction.TransactionType == SaveTransactionType.SetReputation)
            return ReputationRefusal(save, transaction);
        if (transaction.TransactionType == SaveTransactionType.UnlockCraftingRecipe)
            return RecipeRefusal(save, transaction, packet);
        if (StartKeyRefusal(save, transaction, packet) is { } wrongStart)
            return wrongStart;
        if (UncollectingRefusal(save, transaction) is { } uncollected)
            return uncollected;
        if (UidRefusal(save, transaction, packet) is { } otherObject)
            return otherObject;
        if ((AlbumSizeRefusal(save, transaction, packet) ?? BagSizeRefusal(save, transaction, packet) ?? NewStoreRefusal(transaction, packet) ?? WarehouseSlotsRefusal(save, transaction) ?? UpgradeLevelRefusal(save, transaction, packet) ?? ThemeRefusal(save, transaction, packet) ?? MandateRefusal(save, transaction, packet)) is { } unbought)
            return unbought;
        if (StationRecordRefusal(save, transaction, packet) is { } uncrafted)
            return uncrafted;
        if (WaitRecordRefusal(save, transaction, packet) is { } unfed)
            return unfed;
        if (FreshGameRefusal(save, transaction, packet) is { } unskipped)
            return unskipped;
        if (TrainingRefusal(save, transaction, packet) is { } untrained)
            return untrained;
        if (StandRecordRefusal(save, transaction, packet) is { } unsold)
            return unsold;
        if ((SiteRecordRefusal(save, transaction, packet) ?? SiteStatusRefusal(save, transaction, packet)) is { } unbuilt)
            return unbuilt;
        if ((ReadyingRefusal(save, transaction, packet) ?? DropRecordRefusal(save, transaction, packet)) is { } unreadied)
            return unreadied;
        if (ExperienceRefusal(save, transaction, packet) is { } unearned)
            return unearned;
        if ((RegrowthRefusal(save, transaction, packet) ?? DrawRefusal(save, transaction, packet) ?? RestockRefusal(save, transaction, packet)) is { } tooSoon)
            return tooSoon;
        if (Change(save, transaction) is not { } paid)
            return null;
        if (CurrencyPurpose.Of(transaction) is not { } purpose)
            return paid.Amount > 0 ? $"a gain of {Text(paid)} that names no purpose" : null;

        return purpose switch
        {
            { Kind: CurrencyPurpose.Reward, Ids: [var dialogue] } => Reward(save, dialogue, paid, packet),
            { Kind: CurrencyPurpose.WrittenGift, Ids: [var island, var uid, var set, var step] } =>
                Gift(save, island, uid, set, step, packet, $"a gift of {Text(paid)} from step {step} of set {set} of object {uid} on island {island}", Pays(paid)),
            { Kind: CurrencyPurpose.PassingGift, Ids: [var island, var uid, var set, var step] } =>
                Lines($"a gift of {Text(paid)} from step {step} of set {set} of object {uid} on island {island}", prices.WrittenSets(save, island, uid), set, step, packet,
                    purpose.Kind, purpose.Ids, Pays(paid)),
            { Kind: CurrencyPurpose.VisitorGift, Ids: [var visitor, var set, var step] } =>
                Lines($"a gift of {Text(paid)} from step {step} of set {set} of visitor {visitor}", prices.VisitorSets(visitor), set, step, packet, purpose.Kind, purpose.Ids,
                    Pays(paid)),
            { Kind: CurrencyPurpose.JobPay, Ids: [var island, var uid, var day] } => JobPay(island, uid, day, paid, packet),
            { Kind: CurrencyPurpose.Decoration, Ids: [var asset] } => Decoration(save, transaction, asset, -paid, packet),
            { Kind: CurrencyPurpose.CrewHire or CurrencyPurpose.VisitorHire } => HirePrice(purpose, -paid, packet),
            { Kind: CurrencyPurpose.Heal, Ids: [var member] } => Heal(save, member, -paid, packet),
            { Kind: CurrencyPurpose.Refuel, Ids: [] } => Refuel(-paid, packet),
            { Kind: CurrencyPurpose.Boat, Ids: [var boat] } => Boatyard(PriceBook.BoatCategory, boat, -paid, packet),
            { Kind: CurrencyPurpose.BoatFitting, Ids: [var category, var fitting] } when category != PriceBook.BoatCategory =>
                Boatyard(category, fitting, -paid, packet),
            { Kind: CurrencyPurpose.Clothing, Ids: [var category, var accessory] } => Clothing(save, transaction, category, accessory, -paid, packet),
            { Kind: CurrencyPurpose.TraderSale, Ids: [_, ..] piece } => Takings(piece, paid, packet),
            { Kind: CurrencyPurpose.TraderSkip, Ids: [var island, var uid, var slot] } => StandSkip(save, island, uid, slot, -paid, transaction.timestamp, packet),
            { Kind: CurrencyPurpose.StandUpgrade, Ids: [var uid, var level] } => StandUpgrade(save, uid, level, -paid, packet),
            { Kind: CurrencyPurpose.HouseUpgrade, Ids: [var uid, var level] } => HouseUpgrade(save, uid, level, -paid, packet),
            { Kind: CurrencyPurpose.RemakerPrize, Ids: [] } => Prize(paid, packet),
            { Kind: CurrencyPurpose.Refund, Ids: [] } => Refund(paid, packet),
            { Kind: CurrencyPurpose.Pickup, Ids: var dropper } => Pickup(save, dropper, paid, packet),
            { Kind: CurrencyPurpose.LevelCoins, Ids: [var island, var uid] } => LevelCoins(save, island, uid, paid, packet),
            { Kind: CurrencyPurpose.CarnivalPrize, Ids: [] } => CarnivalPrize(save, paid, packet),
            { Kind: CurrencyPurpose.CarnivalSkip, Ids: [var island, var uid] } => CarnivalSkip(save, island, uid, -paid, transaction.timestamp, packet),
            { Kind: CurrencyPurpose.TrainingSkip, Ids: [var island, var uid] } => TrainingSkip(save, island, uid, -paid, transaction.timestamp, packet),
            { Kind: CurrencyPurpose.SailingPrize, Ids: [var chest] } => SailingPrize(save, chest, paid, packet),
            { Kind: CurrencyPurpose.DailyReward, Ids: [var day] } => DailyReward(save, day, paid, packet),
            { Kind: CurrencyPurpose.DailyBuyBack, Ids: [var day] } => DailyBuyBack(save, day, -paid, packet),
            { Kind: CurrencyPurpose.Achievement, Ids: [var achievement, var tier] } => Achievement(save, achievement, tier, paid, packet),
            { Kind: CurrencyPurpose.ChestPrize, Ids: [] } => ChestPrize(paid, packet),
            { Kind: CurrencyPurpose.StartingPurse, Ids: [] } => StartingPurse(save, paid, packet),
            _ => $"a change of currency for {purpose.Kind} {string.Join(' ', purpose.Ids)}, which the server does not know",
        };
    }

    /// <summary>Notes what a transaction about to be applied does that later checks of the packet need.</summary>
    public void Note(GameSaveData save, SaveTransaction transaction, Packet packet)
    {
        packet.LatestStamp = Math.Max(packet.LatestStamp ?? int.MinValue, transaction.timestamp);
        NotePieces(save, transaction, packet);
        NoteUids(save, transaction, packet);
        NoteGamesOver(save, transaction, packet);
        NoteErrandsEnding(save, transaction, packet);
        NoteStands(save, transaction, packet);
        NoteDrops(save, transaction, packet);
        NoteGathering(save, transaction, packet);
        NoteDrawTaken(save, transaction, packet);
        NoteStations(save, transaction, packet);
        NoteSites(save, transaction, packet);
        NoteNewSite(save, transaction, packet);
        NoteTakingOn(save, transaction, packet);
        NoteLifting(save, transaction, packet);
        NotePlates(save, transaction, packet);
        switch (transaction)
        {
            case { TransactionType: SaveTransactionType.RemoveInventoryItem, IntArgs: [var bag, var id, ..] }
                when save.InventoryData?.Find(collection => collection.id == bag)?.items?.Find(item => item.id == id) is { } item:
                packet.Recycled.Add(item);
                packet.HandedOver.Add(item);
                break;
            case { TransactionType: SaveTransactionType.AddInventoryItem, IntArgs: [_, _, var type, ..] }
                when PieceSource.Of(transaction) is { Kind: PieceSource.Finished, Ids: [var island, var uid] }:
                packet.Finished.Add((island, uid, type));
                break;
            case { TransactionType: SaveTransactionType.ModifyCurrency or SaveTransactionType.SetEventKey } when Change(save, transaction) is { } change:
                packet.Recycled.Clear();

                // Keeping the daily run and an upgrade of a stand or a house are had as they are paid for, so no refund hands their
                // price back nor do they pay for anything else.
                if (change.Amount < 0 && CurrencyPurpose.Of(transaction) is not { Kind: CurrencyPurpose.DailyBuyBack or CurrencyPurpose.StandUpgrade or CurrencyPurpose.HouseUpgrade })
                    packet.Spent.Add(-change);
                if (change.Amount < 0 && CurrencyPurpose.Of(transaction) is null)
                    packet.UnnamedSpends.Add(-change);
                break;
            case { TransactionType: SaveTransactionType.AddModification or SaveTransactionType.ModifyModification, IntArgs: [_, var island, var uid, var type, ..] }:
                if (type == (int)ModificationType.Activated && !packet.Opened.Contains((island, uid)) && !IsOpen(save, island, uid, packet.Now))
                    packet.Opened.Add((island, uid));
                break;
            case { TransactionType: SaveTransactionType.SetActiveJourneyState, IntArgs: [var journey, ..] }
                when IsSailing(journey) && !IsSailing(save.ActiveJourneyState):
                packet.VoyagePaid = false;
                EndTheStay(packet);
                break;
            case { TransactionType: SaveTransactionType.RemoveDialogue, IntArgs: [var dialogue, ..] }
                when save.ActiveDialogueData?.ActiveDialogue.Find(held => held.id == dialogue) is { } held:
                packet.Withdrawn.TryAdd(dialogue, held);
                break;
        }
    }

    /// <summary>
    /// What the transaction changes a balance by: a change of coins or pearls, or a new balance of a currency kept in an event key,
    /// against the balance that the save holds. Null for any other transaction.
    /// </summary>
    private static Price? Change(GameSaveData save, SaveTransaction transaction) => transaction switch
    {
        { TransactionType: SaveTransactionType.ModifyCurrency, IntArgs: [var currency, var amount, ..] } => new Price(currency, amount),
        { TransactionType: SaveTransactionType.SetEventKey, StringArgs: [var key, ..], IntArgs: [var balance, ..] } when EventCurrencies.CurrencyOf(key) is { } currency =>
            new Price(currency, (int)Math.Clamp((long)balance - (save.EventKeyDictionary?.GetValueOrDefault(key) ?? 0), int.MinValue, int.MaxValue)),
        _ => null,
    };

    /// <summary>A stay on an island ends as the player reaches another.</summary>
    private static void FollowTheStay(GameSaveData save, Packet packet)
    {
        if (save.IslandId == packet.StayIsland)
            return;

        packet.StayIsland = save.IslandId;
        EndTheStay(packet);
    }

    /// <summary>A stay ends, and the gifts that it paid pay again at the next, where the game shows them again.</summary>
    private static void EndTheStay(Packet packet) =>
        packet.Paid.RemoveWhere(prize => Array.Exists(PaidByTheStay, kind => prize.StartsWith(kind + " ", StringComparison.Ordinal)));

    /// <summary>Whether the save holds the object opened, by a record that has not run out by the time given.</summary>
    private static bool IsOpen(GameSaveData save, int island, int uid, int now) => save.IslandModifications.Exists(modification =>
        modification.island_id == island && modification.uid == uid && modification.modification_type == (int)ModificationType.Activated
        && (modification.time_expire == 0 || modification.time_expire > now));

    /// <summary>
    /// Why the packet, taken whole, leaves a prize it took unrecorded, a boat or fitting it gained unpaid, a hire it paid for
    /// with no one joining, a piece it took up or took off still in its place, a piece placed on the island or clothing put on that
    /// it neither paid for nor took out of the bag, the boat moved by sail with no voyage set out, or goods collected from a station
    /// or a craft started from its queue that the station keeps, or an item taken back from a site that still lies there; null when it
    /// records them all.
    /// </summary>
    public string? Unrecorded(GameSaveData save, Packet packet) =>
        packet.Owed.Find(owed => !owed.Recorded(save)).Reason ?? UnpaidFromTheBoatyard(save, packet) ?? UnjoinedHire(packet) ?? LeftInPlace(packet) ?? PlacedFromNowhere(packet) ?? WornUnpaid(packet)
            ?? SuppliedFromNowhere(packet) ?? MovedWithoutAVoyage(packet) ?? LeftAtTheStation(packet)
            ?? LeftAtTheSite(packet) ?? SetOnThePlateFromNowhere(packet);

    /// <summary>
    /// Why pearls paid to end a wait that runs until the time given are not the skip's price for the time it has left, as the
    /// server's clock or the game's, within its leeway, has it; null when they are. A skip that the game kept while it could not
    /// reach the server, bought at the time given, may have paid for the longer wait left then: no less than the server's clock
    /// leaves, so no cheaper.
    /// </summary>
    private string? SkipPriceRefusal(string what, int ends, Price paid, int? boughtAt = null)
    {
        var left = ends - clock.UtcSeconds;
        var leftThen = boughtAt is { } bought && bought < clock.UtcSeconds ? (long)ends - bought : left;
        var (least, most) = (ShopPrices.TimeSkipCost(Math.Max(left - ClockLeeway, 0)), ShopPrices.TimeSkipCost(leftThen + ClockLeeway));
        return paid.Currency != (int)eCurrencyType.Pearls || paid.Amount < least || paid.Amount > most
            ? $"{what}, whose {left} s left cost {(least == most ? $"{least}" : $"{least} to {most}")} in currency {(int)eCurrencyType.Pearls}"
            : null;
    }

    /// <summary>
    /// Why pearls paid by a skip stamped at the time given are not the price of the wait that runs until the time given, or the
    /// wait did not run then, saying so with the words given; null when they are. The skip is held to its own stamp, as the game may
    /// keep it while it can't reach the server, no earlier than the packet can have been made nor later than the server's clock.
    /// </summary>
    private string? KeptSkipRefusal(string what, int ends, Price paid, int stamp, string idle, Packet packet)
    {
        var bought = Math.Max(Math.Min(stamp, clock.UtcSeconds), packet.Earliest);
        return ends <= Math.Min(bought, clock.UtcSeconds - ClockLeeway) ? $"{what}, {idle}" : SkipPriceRefusal(what, ends, paid, bought);
    }

    /// <summary>Whether the packet paid for the thing and still holds the price spent, which no refund has handed back.</summary>
    private static bool HoldsPurchase<T>(List<(T Bought, Price Paid)> purchases, T bought, Packet packet) =>
        purchases.Exists(purchase => EqualityComparer<T>.Default.Equals(purchase.Bought, bought) && packet.Spent.Contains(purchase.Paid));

    /// <summary>
    /// Uses up a purchase that the packet paid for: its price leaves the packet's spends, so that no refund hands it back once the
    /// thing is had. False when none is paid for, or a refund has taken its price back already.
    /// </summary>
    private static bool UsePurchase<T>(List<(T Bought, Price Paid)> purchases, T bought, Packet packet)
    {
        var index = purchases.FindIndex(purchase => EqualityComparer<T>.Default.Equals(purchase.Bought, bought) && packet.Spent.Contains(purchase.Paid));
        if (index < 0)
            return false;

        packet.Spent.Remove(purchases[index].Paid);
        purchases.RemoveAt(index);
        return true;
    }

    /// <summary>The time that the server's record under the prefix holds, one record to a prefix; null when it keeps none.</summary>
    private static int? KeptTime(IEnumerable<string> records, string prefix) =>
        records.FirstOrDefault(record => record.StartsWith(prefix, StringComparison.Ordinal)) is { } record
        && int.TryParse(record.AsSpan(prefix.Length), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var time)
            ? time
            : null;

    /// <summary>Keeps the time as the server's record under the prefix, in place of the one it held.</summary>
    private static void KeepTime(Packet packet, string prefix, int time)
    {
        packet.Paid.RemoveWhere(record => record.StartsWith(prefix, StringComparison.Ordinal));
        packet.Paid.Add(FormattableString.Invariant($"{prefix}{time}"));
    }

    /// <summary>
    /// Why a record of the game's made at the time given comes before the chain's last end that the server keeps under the prefix
    /// (or, with none, before the earliest the game can have made the packet), or after the server's clock; null when in time.
    /// So a record that the game kept while it could not reach the server is held to its own stamp, and no record to a time
    /// before what the server has seen end there.
    /// </summary>
    private static string? StampRefusal(string what, int made, string chain, Packet packet) =>
        (KeptTime(packet.Paid, chain) ?? packet.Earliest) is var earliest && (made < earliest || made > packet.Now)
            ? $"{what} made at {made}, where one there may be made from {earliest} until {packet.Now}"
            : null;

    private static string Text(Price price) => $"{price.Amount} in currency {price.Currency}";

    private static string Either(IEnumerable<Price> prices) => prices.Any() ? string.Join(" or ", prices.Distinct().Select(Text)) : "nothing";
}
