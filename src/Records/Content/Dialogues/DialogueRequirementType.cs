namespace Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

/// <summary>What a dialogue asks of the player. Each kind lists its data: [n] is an integer, s[n] a string.</summary>
public enum DialogueRequirementType
{
    ReqNone = 0,

    /// <summary>[0] coins.</summary>
    ReqSoftCurrency = 1,

    /// <summary>[0] pearls.</summary>
    ReqHardCurrency = 2,

    /// <summary>[0] item type.</summary>
    ReqGiveItem = 3,

    ReqEventKeyCount = 4,

    /// <summary>[0] item type.</summary>
    ReqFindItem = 5,

    /// <summary>[0] item tag.</summary>
    ReqFindTagItem = 6,

    /// <summary>[0] unused, [1] asset type, [2] island asset.</summary>
    ReqFindPhoto = 7,

    /// <summary>[0] island, [1] unused, [2] island asset, [3] search flag, [4...] object uids.</summary>
    ReqDestroyObject = 8,

    /// <summary>[0] island, [1] asset type, [2] island asset or -1, [3] item type, [4] number of targets (optional).</summary>
    ReqDeliverItem = 9,

    /// <summary>[0] island, [1] asset type, [2] island asset or -1, [3] unused, [4] number of targets (optional).</summary>
    ReqFeedObject = 10,

    /// <summary>[0] island, [1] island asset, [2] object uid.</summary>
    ReqActivateObject = 11,

    /// <summary>[0] sea object.</summary>
    ReqDestroySeaObject = 12,

    /// <summary>[0] island, [1] asset type, [2] island asset or -1, [3] unused, [4] number of targets (optional).</summary>
    ReqCountObjects = 13,

    ReqSeaRescue = 14,

    /// <summary>[0] destination island.</summary>
    ReqTransportNPC = 15,

    ReqWalkPet = 16,

    /// <summary>[0] crafting set, [1] item type.</summary>
    ReqCraftItem = 17,

    /// <summary>[0] island.</summary>
    ReqFindPerson = 18,

    /// <summary>[0] island, [1] item type, [2] source asset type (2 when absent), [3] a specific object uid or -1.</summary>
    ReqFindLostItem = 19,

    /// <summary>[0] world, [1] drop set.</summary>
    ReqFindRandomItemFromDropSet = 20,

    /// <summary>[0] island, [1] asset type, [2] island asset or -1, [3] unused, [4] number of targets (optional).</summary>
    ReqShakeObject = 21,

    /// <summary>[0] island asset.</summary>
    ReqPlaceIslandDecoration = 22,

    /// <summary>[0] island asset.</summary>
    ReqPlaceIslandBuilding = 23,

    /// <summary>[0] island, [1] item type.</summary>
    ReqPurchaseItem = 24,

    /// <summary>[0] island, [1] skill.</summary>
    ReqHireCrewSkill = 25,

    /// <summary>[0] island; s[0] character key.</summary>
    ReqSpeakToNPC = 26,

    /// <summary>Attribute sets separated by -999, each [race or -1, sex, age, accessory tags...].</summary>
    ReqPhotoCharactersWithAttributes = 27,

    /// <summary>s[0...] character keys.</summary>
    ReqPhotoNamedCharacter = 28,

    /// <summary>[0] island, [1] accessory category, [2] accessory.</summary>
    ReqPurchaseBoatUpgrade = 29,

    /// <summary>
    /// [0] island, [1] object group (<c>IslandObjectDataManager.IslandObjectGroup</c>: <c>GroupBuilding</c> 1,
    /// <c>GroupIslandDecoration</c> 2, <c>GroupFurniture</c> 3), [2] decoration asset.
    /// </summary>
    ReqPurchaseDecoration = 30,

    /// <summary>[0] island, [1] creature, [2] number of targets.</summary>
    ReqDefeatEnemy = 31,

    /// <summary>[0] island.</summary>
    ReqReturnFugitive = 32,

    /// <summary>[0] island asset, [1] a specific uid (optional, 0 for none).</summary>
    ReqRepairBuilding = 33,

    /// <summary>[0] island asset.</summary>
    ReqConstructBuilding = 34,

    /// <summary>[0] island, [1] item type, [2] count.</summary>
    ReqPickUpItems = 35,

    /// <summary>[0] furniture asset.</summary>
    ReqPlaceFurniture = 36,

    /// <summary>[0] accessory category, [1] accessory.</summary>
    ReqPutOnClothingAccessory = 37,

    /// <summary>[0] island, [1] item type.</summary>
    ReqSmuggleItem = 38,

    ReqNameHomeIsland = 39,

    /// <summary>s[0...] answers.</summary>
    ReqAnswerQuestion = 40,

    /// <summary>[0] crafting category.</summary>
    ReqFindRandomAvailableCraftItem = 41,

    /// <summary>[0] low, [1] high, in tenths of the result item's cost.</summary>
    ReqPayProportionalValueOfItem = 42,

    /// <summary>[0] creature.</summary>
    ReqPhotoCreature = 43,

    /// <summary>[0] world, [1] creature set.</summary>
    ReqPhotoRandomCreature = 44,

    /// <summary>Pairs [item type, count] and so on.</summary>
    ReqFindMultipleItems = 45,

    ReqPlaceDecorationsFromMenu = 46,
    ReqPaintTerrain = 47,

    /// <summary>[0] island asset.</summary>
    ReqCompleteBuildingConstruction = 48,

    ReqOfferPurchaseRandomInventoryItem = 49,

    /// <summary>[0] island, [1] creature.</summary>
    ReqScareAnimal = 50,

    /// <summary>[0] skill, [1] number of supplies.</summary>
    ReqSupplyTrader = 51,

    /// <summary>[0] item type, [1] count.</summary>
    ReqHaveItems = 52,

    /// <summary>[0] level.</summary>
    ReqReachedCaptainLevel = 53,

    /// <summary>[0] object type, [1] count, [2] minimum upgrade level.</summary>
    ReqHaveBuilding = 54,

    /// <summary>[0] crafting category, [1] output item.</summary>
    ReqHaveCraftingRecipe = 55,

    /// <summary>[0] value; s[0] event key.</summary>
    ReqHaveEventKeyValue = 56,

    /// <summary>[0] skill, [1] level.</summary>
    ReqHaveCrewSkillLevel = 57,

    ReqHaveSpaceOnBoat = 58,

    /// <summary>[0] reputation.</summary>
    ReqHaveReputation = 59,

    /// <summary>[0] achievement, [1] reward index.</summary>
    ReqHaveCollectedAchievementReward = 60,

    /// <summary>[0] creature set, [1] count.</summary>
    ReqHaveIdentifiedCreatures = 61,

    /// <summary>[0] coins.</summary>
    ReqHaveCurrency = 62,

    /// <summary>[0] capacity.</summary>
    ReqHaveBoatCrewCapacity = 63,

    /// <summary>[0] item type, [1] item data value.</summary>
    ReqHaveItemWithData = 64,

    /// <summary>[0] increment, [1] the key's value at acceptance; s[0] event key.</summary>
    ReqIncrementEventKeyValue = 65,

    /// <summary>[0] island, [1] unused, [2] island asset, [3] object uid.</summary>
    ReqRepairSpecialBuilding = 66,

    /// <summary>[0] island, [1] asset type, [2] island asset or -1, [3] unused, [4] number of targets (optional).</summary>
    ReqFeedObjectAndReturnItem = 67,

    ReqCatchAvailableFish = 68,

    /// <summary>[0] accessory tag.</summary>
    ReqPartyHasAccessoryTag = 69,

    /// <summary>[0] increment, [1] reputation at acceptance.</summary>
    ReqIncrementReputation = 70,

    /// <summary>[0] object set.</summary>
    ReqPhotoRandomObjectFromSet = 71,

    /// <summary>[0] garbage item type, [1] island asset collected on every valid island.</summary>
    ReqGarbageCollectionJob = 72,

    /// <summary>[0] island, [1] island asset.</summary>
    ReqLighthouseWiringJob = 73,

    /// <summary>[0] island, [1] island asset.</summary>
    ReqMineObject = 74,

    /// <summary>[0] island, [1] island asset, [2] difficulty, 0 to 2.</summary>
    ReqWaitering = 75,

    /// <summary>[0] unused, [1] furniture asset.</summary>
    ReqFindSpecificFurniture = 76,

    /// <summary>[0] crafting category, [1] count.</summary>
    ReqHaveNumCraftingRecipes = 77,

    /// <summary>[0] island, [1] creature, [2] object uid.</summary>
    ReqBeastHunterJob = 78,

    SKIP_DIALOGUE = 79,
}
