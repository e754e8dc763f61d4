/*
 * Reads and changes the simple values held in mGameData, such as experience, fuel, reputation and
 * creature counts. A typical setter skips a change that alters nothing, writes the field and then
 * passes a matching transaction to AddSaveTransaction, along with the caller's optional list. Most
 * transactions carry the resulting value, while experience carries the difference. The id
 * counters, the highest modification id and photo energy record nothing.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Saves;

// The save's plain values. Each setter changes the save at once and records the same change as a transaction.
public sealed partial class SaveDataManager
{
    /// <summary>Until the airship can fetch the player, the tank never runs dry.</summary>
    private const float MinimumFuelWithoutAirship = FuelRules.FloorBeforeTheAirship;

    public int TotalXP => mGameData.RegularXP;

    public int SavedXPLevel => mGameData.XPLevel;

    /// <summary>
    /// The higher of the level earned by experience and the level saved. With a saved level of 5
    /// and experience worth 7 it gives 7; if experience then fell to a level 4 amount, it would
    /// give 5.
    /// </summary>
    public int ActiveXPLevel => Math.Max(ExperienceLevelManager.Instance.GetLevelForXP(TotalXP), SavedXPLevel);

    public float Fuel => mGameData.Fuel;

    public int IslandId => mGameData.IslandId;

    public int Reputation => mGameData.Reputation;

    public string ActualSavedHomeIslandTitle => mGameData.HomeIslandTitle ?? "";

    /// <summary>
    /// A player who has not named the island sees the translated default, which is not written to
    /// the save. Use ActualSavedHomeIslandTitle to tell the two cases apart.
    /// </summary>
    public string HomeIslandTitle =>
        ActualSavedHomeIslandTitle is "" ? TranslationsDataManager.GetKeyValue("island/home_island") : ActualSavedHomeIslandTitle;

    public int LastRegeneration => mGameData.LastRegeneration;

    public float PhotoEnergy => mGameData.PhotoEnergy;

    public float BoatHitPoints => mGameData.BoatData?.hitpoints ?? 0;

    public int DropRotation => mGameData.DropRotation;

    public int SavedTimestamp => mGameData.SaveTimestamp;

    public int CurrentMaxModification => mGameData.MaxModificationId;

    public JourneyState GetActiveJourneyState() => (JourneyState)mGameData.ActiveJourneyState;

    public List<PurchasedClothingDefinition>? GetPurchasedClothing() => mGameData.PurchasedClothing;

    /// <summary>
    /// Creates the missing sea data and list inside the save, so friends added to the returned list
    /// become part of it. GetSocialFriendList, by contrast, may return null.
    /// </summary>
    public List<SocialIslandFriendData> GetSocialIslandFriendData() => (mGameData.SeaData ??= new()).social_island_friends ??= [];

    public List<int>? GetSocialFriendList() => mGameData.SocialFriends;

    /// <summary>Changes the captain's experience, naming what for while a <see cref="PayingFor"/> scope is open, as a change of currency does.</summary>
    public void ModifyRegularXP(int amount, List<SaveTransaction>? transactions = null)
    {
        // The transaction carries the amount, not the new total, so recording it twice would count
        // it twice. The purpose is read at the time of the call, so closing the scope later does
        // not alter it.
        mGameData.RegularXP += amount;
        AddSaveTransaction(
            (amount, purpose: mCurrencyPurpose),
            static change => CreateSaveTransaction(SaveTransactionType.ModifyXp, [change.amount], stringArgs: change.purpose?.ToArguments()),
            transactions);
    }

    public void UpdateSavedXPLevel(List<SaveTransaction>? transactions = null)
    {
        // ActiveXPLevel is never below the saved level, so this can raise the saved level but not
        // lower it.
        mGameData.XPLevel = ActiveXPLevel;
        AddSaveTransaction(CreateSaveTransaction(SaveTransactionType.SetXpLevel, [SavedXPLevel]), transactions);
    }

    public void SetFuel(float amount, List<SaveTransaction>? transactions = null)
    {
        // The tank's maximum applies first: asking for 130 with a maximum of 100 gives 100, and a
        // tank already at 100 then records nothing.
        var fuel = Math.Min(amount, GameStateManager.Instance.MaxAmountFuel);
        if (fuel == Fuel)
            return;

        // The floor applies only when the map data exists and the airship is still locked. It
        // comes after the cap, so the stored and recorded amount is the one with both limits
        // applied.
        if (MapDataManager.Instance.Exists && !MapDataManager.Instance.AirshipUnlocked)
            fuel = Math.Max(fuel, MinimumFuelWithoutAirship);

        mGameData.Fuel = fuel;
        AddSaveTransaction(CreateSaveTransaction(SaveTransactionType.SetFuelLevel, floatArgs: [fuel]), transactions);
    }

    /// <summary>
    /// Going through SetFuel applies the same limits, and the transaction holds the resulting
    /// level, not the difference.
    /// </summary>
    public void ModifyFuel(float amount, List<SaveTransaction>? transactions = null) => SetFuel(Fuel + amount, transactions);

    public void SetIslandId(int islandId, List<SaveTransaction>? transactions = null)
    {
        if (islandId == IslandId)
            return;

        mGameData.IslandId = islandId;
        AddSaveTransaction(CreateSaveTransaction(SaveTransactionType.SetActiveSeaObject, [islandId]), transactions);
    }

    /// <summary>
    /// Unlike SetIslandId, it has no check for an unchanged value, so setting the same state again
    /// records another transaction.
    /// </summary>
    public void SetJourneyState(JourneyState journeyState, List<SaveTransaction>? transactions = null)
    {
        mGameData.ActiveJourneyState = (int)journeyState;
        AddSaveTransaction(CreateSaveTransaction(SaveTransactionType.SetActiveJourneyState, [(int)journeyState]), transactions);
    }

    public void SetReputation(int newReputation, List<SaveTransaction>? transactions = null)
    {
        if (newReputation == mGameData.Reputation)
            return;

        mGameData.Reputation = newReputation;
        AddSaveTransaction(CreateSaveTransaction(SaveTransactionType.SetReputation, [newReputation]), transactions);
        // Comes after the save is changed, so missions that depend on reputation are checked
        // against the new value.
        DialogueManager.Instance.RefreshCriteriaCheckForMissions(
            [DialogueRequirementType.ReqHaveReputation, DialogueRequirementType.ReqIncrementReputation], [], []);
    }

    public void SetHomeIslandTitle(string newTitle, List<SaveTransaction>? transactions = null)
    {
        mGameData.HomeIslandTitle = newTitle;
        AddSaveTransaction(CreateSaveTransaction(SaveTransactionType.SetHomeIslandName, stringArgs: [newTitle]), transactions);
    }

    /// <summary>
    /// Counts the time up to now as regenerated. A clock set back leaves the stamp where it was, so that no stretch of time is
    /// counted twice.
    /// </summary>
    public void SetLastRegenerationTime(List<SaveTransaction>? transactions = null)
    {
        // An equal stamp also stops here, so repeated calls at the same moment record one
        // transaction.
        if (GameStateManager.UTCTimeStamp <= LastRegeneration)
            return;

        mGameData.LastRegeneration = GameStateManager.UTCTimeStamp;
        AddSaveTransaction(CreateSaveTransaction(SaveTransactionType.SetRegenerationTime, [LastRegeneration]), transactions);
    }

    /// <summary>Photos cost no energy, so there is nothing to store.</summary>
    public void SetPhotoEnergy(float amount) { }

    public int ExistingCreatureCount(int creatureId) => CollectedCreatures.Find(entry => entry.id == creatureId)?.count ?? 0;

    public void IncrementCreatureCount(int creatureId, int amount)
    {
        // A creature not seen before gets an entry starting at zero. The transaction carries the
        // new total: with 3 collected, adding 2 records 5.
        var entry = CollectedCreatures.Find(entry => entry.id == creatureId);
        if (entry is null)
            CollectedCreatures.Add(entry = new CollectionCount { id = creatureId });

        entry.count += amount;
        AddSaveTransaction(SaveTransactionType.SetCreatureCollected, [creatureId, entry.count]);
    }

    // Ids need no transaction of their own: they travel in the ones that use them.
    public int GenerateNewInventoryItemId() => ++mGameData.MaxItemId;

    /// <summary>
    /// The counter rises before it is returned: a stored 7 becomes 8, and 8 is the new id. Lowering
    /// the stored maximum would hand out ids already in use.
    /// </summary>
    public int GenerateNewCrewId() => ++mGameData.MaxCrewId;

    public int GenerateNewDialogueId() => ++mGameData.MaxDialogueId;

    public int GenerateNewSailingModificationId() => ++mGameData.MaxSailingModificationId;

    /// <summary>
    /// Overwrites the maximum without comparing it to the current one, so the caller must pass the
    /// highest id.
    /// </summary>
    public void SetMaxModification(int maxID) => mGameData.MaxModificationId = maxID;

    /// <summary>
    /// Stores the new list in the save when there was none, so that entries added through this
    /// property are kept.
    /// </summary>
    private List<CollectionCount> CollectedCreatures => mGameData.CollectedCreatures ??= [];
}
