/*
 * Checks that DamagedValues.Repair removes or resets values that can't occur in a save and leaves
 * the rest alone. Each case takes a fresh save from Sound, spoils one value, repairs it and
 * inspects the result; a further test passes an undamaged save through.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.PlayerState;

public sealed class DamagedValueTests
{
    /// <summary>
    /// The lowest integer stands for a value outside the known kinds, states and classes.
    /// </summary>
    private const int Impossible = int.MinValue;

    /// <summary>
    /// Each case holds the reason shown on failure, the damage and the check. Spoiling the middle
    /// of three island changes shows that its neighbours 1 and 3 both survive.
    /// </summary>
    public static TheoryData<string, Action<GameSaveData>, Func<GameSaveData, bool>> Cases => new()
    {
        { "an island change of no kind is left out", save => save.IslandModifications[1].modification_type = Impossible,
            save => save.IslandModifications is [{ uid: 1 }, { uid: 3 }] },
        { "a sailing change of no kind is left out", save => save.SailingModifications[0].modification_type = 7,
            save => save.SailingModifications is [] },
        { "marks that no item has are left out with their item", save => save.InventoryData![0].items![0].flags = 1 << 20,
            save => save.InventoryData![0].items is [] },
        { "a journey in no state starts again from none", save => save.ActiveJourneyState = Impossible, save => save.ActiveJourneyState == 0 },
        { "fuel that is no number is the default", save => save.Fuel = float.NaN, save => save.Fuel == new GameSaveData().Fuel },
        { "a mission of no class is left out", save => save.ActiveDialogueData!.ActiveDialogue[0].MissionClass = Impossible,
            save => save.ActiveDialogueData!.ActiveDialogue is [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AValueThatNoGameWritesIsSkippedAndTheRestKept(string why, Action<GameSaveData> damage, Func<GameSaveData, bool> isRepaired)
    {
        var save = Sound();
        damage(save);

        // Repair returns how many values it mended, here the one just spoiled.
        Assert.Equal(1, DamagedValues.Repair(save));
        Assert.True(isRepaired(save), why);
        // A second run finds nothing, so what the first one leaves behind counts as sound itself.
        Assert.Equal(0, DamagedValues.Repair(save));
    }

    [Fact]
    public void ASoundSaveIsLeftAsItIsWithTheKindsOfSailingChange()
    {
        var save = Sound();
        // Kinds 0 and 1 are both valid for sailing, unlike the 7 in the cases above, and sharing
        // uid -1 is no reason to drop either.
        save.SailingModifications.Add(new() { uid = -1, modification_type = 1 });

        Assert.Equal(0, DamagedValues.Repair(save));
        Assert.Equal(2, save.SailingModifications.Count);
    }

    /// <summary>
    /// Holds at least one entry in each list that the cases index into, and is built anew on every
    /// call so that damage can't carry over.
    /// </summary>
    private static GameSaveData Sound() => new()
    {
        IslandModifications = [.. Enumerable.Range(1, 3).Select(uid => new ObjectModification { uid = uid, modification_type = 3 })],
        SailingModifications = [new() { uid = -1, modification_type = 0 }],
        InventoryData = [new() { items = [new() { id = 1, flags = 1 }] }],
        ActiveDialogueData = new() { ActiveDialogue = [new() { MissionClass = 1 }] },
    };
}
