namespace Quillhaven.Kelpmoor.Game.Records.Save;

/// <summary>The saved game.</summary>
public sealed class GameSaveData
{
    /// <summary>The player's item containers.</summary>
    [Field(1)] public List<InventoryCollection>? InventoryData;

    /// <summary>Timed changes of island objects.</summary>
    [Field(2)] public List<ObjectModification> IslandModifications = [];

    /// <summary>Captain, crew members, pets, traders and temporary party members.</summary>
    [Field(3)] public List<CharacterData>? CrewData;

    [Field(4)] public PhotoSetDataSaveState? PhotoData;

    /// <summary>Unused.</summary>
    [Field(5)] public SerializedMapData? BoatMapData;

    [Field(6)] public BoatData? BoatData;

    /// <summary>Unlocked sea regions, visits of sea objects, friends' islands on the sea map.</summary>
    [Field(7)] public SeaData? SeaData;

    /// <summary>Unused.</summary>
    [Field(8)] public List<PurchasedClothingDefinition>? PurchasedClothing;

    /// <summary>The whole home island; only used when it is not held as a diff.</summary>
    [Field(9)] public MasterMapData? HomeIsland;

    /// <summary>Recorded dialogues and missions.</summary>
    [Field(10)] public PlayerDialogueData? ActiveDialogueData;

    /// <summary>How many of each boat accessory the player owns.</summary>
    [Field(11)] public List<PurchasedClothingDefinition>? PurchasedBoatAccessories;

    /// <summary>Discovered crafting recipes.</summary>
    [Field(12)] public UnlockedCraftingRecipesData? UnlockedCraftingRecipes;

    /// <summary>Coins, then pearls.</summary>
    [Field(13)] public int[]? Currencies;

    [Field(14)] public float Fuel = 25;
    [Field(15)] public int RegularXP;

    /// <summary>Saved experience level; the active level is the larger of this and the level that <c>RegularXP</c> reaches.</summary>
    [Field(16)] public int XPLevel;

    /// <summary>Where the player is, or last arrived.</summary>
    [Field(17), RefersTo(IdSpace.Island)] public int IslandId = -1;

    /// <summary>
    /// Column of the weight tables used for random item drops and creature picks; the game reads it and never changes it.
    /// </summary>
    [Field(18)] public int DropRotation;

    /// <summary>UTC time stamp in seconds of the last regeneration step.</summary>
    [Field(19)] public int LastRegeneration;

    /// <summary>UTC time stamp in seconds of the last write of the local save file.</summary>
    [Field(20)] public int SaveTimestamp;

    /// <summary>Named counters and flags; a key that is not held reads as 0.</summary>
    [Field(21)] public Dictionary<string, int>? EventKeyDictionary;

    [Field(22), Holds<JourneyState>] public int ActiveJourneyState;

    /// <summary>Last island modification id issued.</summary>
    [Field(23)] public int MaxModificationId = 1;

    /// <summary>Last dialogue id issued.</summary>
    [Field(24)] public int MaxDialogueId = 1;

    /// <summary>Last inventory item id issued.</summary>
    [Field(25)] public int MaxItemId = 1;

    /// <summary>Last crew member id issued.</summary>
    [Field(26)] public int MaxCrewId = 1;

    /// <summary>Name the player gave the home island; absent or empty shows the translation of "island/home_island".</summary>
    [Field(27)] public string? HomeIslandTitle;

    /// <summary>Unused.</summary>
    [Field(28)] public int GameStartTimestamp;

    /// <summary>Unused.</summary>
    [Field(29)] public List<int>? SocialFriends;

    /// <summary>Timed changes of sailing objects, such as the minigame chosen for a journey.</summary>
    [Field(30)] public List<ObjectModification> SailingModifications = [];

    /// <summary>Last sailing modification id issued.</summary>
    [Field(31)] public int MaxSailingModificationId = 1;

    /// <summary>Unused.</summary>
    [Field(32)] public float PhotoEnergy;

    /// <summary>Collected achievement tiers.</summary>
    [Field(33)] public List<AchievementCollectedStatus>? AchievementsCollected;

    /// <summary>How often each creature was collected.</summary>
    [Field(34)] public List<CollectionCount>? CollectedCreatures;

    [Field(35)] public int Reputation;

    /// <summary>The player's changes to the shipped home island template; created empty on load when the diff is in use.</summary>
    [Field(36)] public MasterMapDiffData? HomeIslandMapDiff;
}
