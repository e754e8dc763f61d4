namespace Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

/// <summary>What a dialogue does or gives. Each kind lists its data: [n] is an integer, s[n] a string.</summary>
public enum DialogueResultType
{
    ResNone = 0,

    /// <summary>[0] coins.</summary>
    ResSoftCurrency = 1,

    /// <summary>[0] pearls.</summary>
    ResHardCurrency = 2,

    /// <summary>[0] item type, [1...] item data.</summary>
    ResGiveItem = 3,

    ResIncrementEventKey = 4,
    ResActivateOutput = 5,
    ResMoveToPosition = 6,
    ResRentPet = 7,
    ResGiveHint = 8,

    /// <summary>[0] world, [1] drop set; becomes <c>ResGiveItem</c> on generation.</summary>
    ResGiveRandomItemFromDropSet = 9,

    /// <summary>[0] accessory category, [1] accessory.</summary>
    ResGiveClothingAccessory = 10,

    ResGiveBoatAccessoryItem = 11,
    ResJoinCrew = 12,
    ResShakeScreen = 13,

    /// <summary>[0] unused, [1] item type of the recipe's output.</summary>
    ResGiveCraftingRecipe = 14,

    /// <summary>[0] island; s[0] character key.</summary>
    ResAddSpeakToNPCQuest = 15,

    /// <summary>[0] low, [1] high; becomes <c>ResSoftCurrency</c> on generation.</summary>
    ResGiveProportionalValueOfItem = 16,

    ResAutoCalcResult = 17,
    ResGiveBoat = 18,

    /// <summary>Pairs [item type, count] and so on.</summary>
    ResGiveMultipleItems = 19,

    ResGiveProportionalValueDependingOnGiven = 20,
    ResPlayerChoice = 21,
}
