/*
 * Checks how SaveTransactionReplay.Apply turns recorded transactions into changes to a save, in
 * memory and without a server. Each case builds its transactions with Make, applies them in order
 * to a fresh Fixture and reads back one small value to compare. A second set holds transactions
 * that must end in a SaveTransactionException instead. No save is shared between cases, so they
 * can run in any order.
 */
using Quillhaven.Kelpmoor.Game.Records.Save.Crew;
using Quillhaven.Kelpmoor.Game.Records.Save.Progress;
using Quillhaven.Kelpmoor.Game.Records.Save.Transactions.Replay;

namespace Quillhaven.Kelpmoor.Server.Tests.Replay;

public class ReplayTests
{
    /// <summary>
    /// The id of the fixture's one inventory collection, passed as the first integer of the item
    /// transactions.
    /// </summary>
    private const int Bag = 0;

    /// <summary>
    /// The cases lean on these values: item 4 of type 12 is there to be removed, member 1 has skill
    /// 2 to level, and MaxItemId matches the highest item id. Currencies has two entries, so index
    /// 2 is out of range. A change here shifts expected results, such as the 2 pearls left when 3
    /// of the 5 are spent.
    /// </summary>
    private static GameSaveData Fixture() => new()
    {
        InventoryData = [new InventoryCollection { id = Bag, items = [new InventoryItem { id = 4, item_type = 12 }] }],
        CrewData = [new CharacterData { id = 1, captain = true, skills = [new CharacterSkill { type = 2, level = 1 }] }],
        Currencies = [100, 5],
        MaxItemId = 4,
    };

    /// <summary>
    /// Arguments left out stay null rather than becoming empty arrays, which is how the refused
    /// cases come to lack a text or integers. Transactions that carry a dialogue or a photo are
    /// built directly, as this helper has no parameter for them.
    /// </summary>
    private static SaveTransaction Make(SaveTransactionType type, int[]? ints = null, float[]? floats = null, string[]? texts = null) =>
        new() { TransactionType = type, IntArgs = ints, FloatArgs = floats, StringArgs = texts, timestamp = 5000 };

    /// <summary>
    /// Each row holds a label, the transactions, a reader and the expected value. Repeats show what
    /// is idempotent: a second removal, recipe or region changes nothing, while a second visit
    /// counts to 2. Removing id 4 when two items share it takes the first, type 12, and leaves 13.
    /// Fitting accessory 15 in slot 2 fills slots 0 and 1 with -1. Uid 450000 raises max_uid, but
    /// 1500000 leaves it at 0. Member 99 is not in the crew, so renaming it is ignored, not
    /// refused. Photo ids above the 32-bit range travel as text, because IntArgs holds ints.
    /// </summary>
    public static TheoryData<string, SaveTransaction[], Func<GameSaveData, object?>, object?> Changes => new()
    {
        { "an item, raising the id counter", [Make(SaveTransactionType.AddInventoryItem, [Bag, 9, 30, 1, 7, 8])],
            save => $"{save.MaxItemId} {string.Join(",", save.InventoryData![0].items![1].item_data!)}", "9 7,8" },
        { "an item removed, twice", [Make(SaveTransactionType.RemoveInventoryItem, [Bag, 4]), Make(SaveTransactionType.RemoveInventoryItem, [Bag, 4])],
            save => save.InventoryData![0].items!.Count, 0 },
        { "one of two items that share an id removed",
            [Make(SaveTransactionType.AddInventoryItem, [Bag, 4, 13, 0]), Make(SaveTransactionType.RemoveInventoryItem, [Bag, 4])],
            save => string.Join(",", save.InventoryData![0].items!.Select(item => item.item_type)), "13" },
        { "pearls spent", [Make(SaveTransactionType.ModifyCurrency, [1, -3])], save => save.Currencies![1], 2 },
        { "an event key", [Make(SaveTransactionType.SetEventKey, [3], texts: ["met_hetty"])], save => save.EventKeyDictionary!["met_hetty"], 3 },
        { "fuel", [Make(SaveTransactionType.SetFuelLevel, floats: [12.5f])], save => save.Fuel, 12.5f },
        { "a recipe, learned once", [Make(SaveTransactionType.UnlockCraftingRecipe, [2, 40]), Make(SaveTransactionType.UnlockCraftingRecipe, [2, 40])],
            save => save.UnlockedCraftingRecipes!.categories!.Single().outputs!.Count, 1 },
        { "a modification, raising the id counter", [Make(SaveTransactionType.AddModification, [7, 3, 120, 1, 4000, 9000, 4])],
            save => $"{save.MaxModificationId} {save.IslandModifications[0].time_created} {save.IslandModifications[0].data_array![0]}", "7 4000 4" },
        { "a modification changed, then removed",
            [Make(SaveTransactionType.AddModification, [7, 3, 120, 1, 4000, 9000]), Make(SaveTransactionType.ModifyModification, [7, 3, 120, 1, 4500, 9500]),
             Make(SaveTransactionType.RemoveModification, [7])], save => save.IslandModifications.Count, 0 },
        { "a sea region, unlocked once", [Make(SaveTransactionType.UnlockSeaRegion, [4]), Make(SaveTransactionType.UnlockSeaRegion, [4])],
            save => save.SeaData!.active_regions!.Length, 1 },
        { "two visits", [Make(SaveTransactionType.VisitSeaObject, [6]), Make(SaveTransactionType.VisitSeaObject, [6])],
            save => save.SeaData!.visited_sea_objects![0].nr_of_visits, 2 },
        { "a boat accessory in a slot the boat lacked", [Make(SaveTransactionType.SetBoatAccessory, [2, 15])],
            save => string.Join(",", save.BoatData!.boat_accessories!), "-1,-1,15" },
        { "a crew member renamed and dressed",
            [Make(SaveTransactionType.SetCharName, [1], texts: ["Wren"]), Make(SaveTransactionType.SetCharAccessory, [1, 3, 22])],
            save => $"{save.CrewData![0].name} {save.CrewData[0].avatar_definition!.accessories![0].accessory}", "Wren 22" },
        { "a skill levelled", [Make(SaveTransactionType.SetCharacterSkillLevel, [1, 2, 4])], save => save.CrewData![0].skills[0].level, 4 },
        { "a change to a dismissed member", [Make(SaveTransactionType.SetCharName, [99], texts: ["Nobody"])], save => save.CrewData!.Count, 1 },
        { "a dialogue recorded twice, then a target done",
            [new SaveTransaction { TransactionType = SaveTransactionType.AddDialogue, DialogueDataArg = new() { id = 8, TargetObjects = [new()] } },
             new SaveTransaction { TransactionType = SaveTransactionType.AddDialogue, DialogueDataArg = new() { id = 8, TargetObjects = [new()] } },
             Make(SaveTransactionType.SetDialogueTargetCompleted, [8, 0])],
            save => $"{save.ActiveDialogueData!.ActiveDialogue.Count} {save.ActiveDialogueData.ActiveDialogue[0].TargetObjects[0].completed} {save.MaxDialogueId}",
            "1 True 8" },
        { "a photo taken and another thrown away",
            [new SaveTransaction { TransactionType = SaveTransactionType.AddPhoto, PhotoDataSaveStateArg = new() { id = 5_000_000_001 } },
             new SaveTransaction { TransactionType = SaveTransactionType.AddPhoto, PhotoDataSaveStateArg = new() { id = 5_000_000_002 } },
             Make(SaveTransactionType.RemovePhoto, texts: ["5000000001"])],
            save => string.Join(",", save.PhotoData!.photos.Select(photo => photo.id)), "5000000002" },
        { "a placed object and a counted uid", [Make(SaveTransactionType.SetGridItemDiff, [0, 5, 6, 300, 1, 450_000, 2])],
            save => $"{save.HomeIslandMapDiff!.map_diff_data![0].map_tiles![0].assetid} {save.HomeIslandMapDiff.max_uid}", "300 450000" },
        { "a placed object put back as the template had it",
            [Make(SaveTransactionType.SetGridItemDiff, [0, 5, 6, 300, 1, 1_500_000, 0]), Make(SaveTransactionType.RemoveGridItemDiff, [0, 5, 6])],
            save => $"{save.HomeIslandMapDiff!.map_diff_data![0].map_tiles!.Count} {save.HomeIslandMapDiff.max_uid}", "0 0" },
        { "a property set twice keeps one entry",
            [Make(SaveTransactionType.SetPropertyDiff, [77, 1, 4], texts: ["colour"]), Make(SaveTransactionType.SetPropertyDiff, [77, 1, 9], texts: ["colour"])],
            save => string.Join(",", save.HomeIslandMapDiff!.properties![0].properties!.Single().int_values!), "9" },
        { "a property's text, kept, then dropped when the game sends none",
            [Make(SaveTransactionType.SetPropertyDiff, [77, 4], texts: ["photo_id", "5000000001"]),
             Make(SaveTransactionType.SetPropertyDiff, [78, 1, 2], texts: ["colour"])],
            save => string.Join(",", save.HomeIslandMapDiff!.properties!.Select(entry => entry.properties![0].string_value ?? "none")),
            "5000000001,none" },
        { "a recorded dialogue accepted",
            [new SaveTransaction { TransactionType = SaveTransactionType.AddDialogue, DialogueDataArg = new() { id = 8 } },
             Make(SaveTransactionType.SetAccepted, [8])],
            save => save.ActiveDialogueData!.ActiveDialogue[0].Accepted, true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ATransactionMakesTheChangeTheGameMade(string change, SaveTransaction[] transactions, Func<GameSaveData, object?> read, object? expected)
    {
        // A new save for each row, because Apply changes the one it is given.
        var save = Fixture();
        SaveTransactionReplay.Apply(save, transactions);
        // Equals compares boxed values, so the type must match as well as the number: fuel is
        // expected as 12.5f, and a double 12.5 would fail. The reader runs twice, once for the
        // comparison and once for the message, even when the test passes, so it must not change
        // the save.
        Assert.True(Equals(expected, read(save)), $"{change}: {read(save)}");
    }

    /// <summary>
    /// Among these are a currency change with no amount, a currency index past the fixture's two,
    /// an item for collection 5 when only 0 exists, an event key with no name, and a photo id that
    /// is not a number. Unlike the change to an absent crew member, these must raise an error and
    /// not be passed over.
    /// </summary>
    public static TheoryData<SaveTransaction> Unappliable =>
    [
        Make(SaveTransactionType.ModifyCurrency, [0]),
        Make(SaveTransactionType.ModifyCurrency, [2, 10]),
        Make(SaveTransactionType.AddInventoryItem, [5, 9, 30, 0]),
        Make(SaveTransactionType.SetEventKey, [1]),
        Make(SaveTransactionType.AddChar),
        Make(SaveTransactionType.SetGridHeight, [0, 1, 1, 2]),
        Make(SaveTransactionType.RemovePhoto, texts: ["the last one"]),
    ];

    /// <summary>
    /// Assert.Throws accepts only the exact exception type, so an index or null reference error
    /// escaping from Apply fails the test. Callers can thus rely on one exception for a transaction
    /// that cannot be applied.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unappliable))]
    public void ATransactionThatCannotApplyIsRefused(SaveTransaction transaction) =>
        Assert.Throws<SaveTransactionException>(() => SaveTransactionReplay.Apply(Fixture(), transaction));
}
