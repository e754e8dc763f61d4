namespace Quillhaven.Kelpmoor.Game.GameData.Accessories;

// Dressing a character at random.
public sealed partial class CharacterAccessoriesManager
{
    // By a slot's probability: it is filled one time in this many.
    private static readonly int[] InclusionOdds = [1, 1, 2, 3, 5, 10, 15, 20];

    /// <summary>Whether the choice's "sex", "age" or "colour" bits allow the value. No bits allow every value.</summary>
    public static bool isValidAcessory(AccessoryDefinition accessory, string accessoryType, byte testValue)
    {
        var allowed = (byte)(accessoryType switch
        {
            nameof(accessory.sex) => accessory.sex,
            nameof(accessory.age) => accessory.age,
            nameof(accessory.colour) => accessory.colour,
            _ => throw new ArgumentException($"An accessory has no restriction called '{accessoryType}'.", nameof(accessoryType)),
        });
        return allowed == Any || (allowed & testValue) != 0;
    }

    /// <summary>The assets that such a character may wear in the slot. A rig below 0 is not tested.</summary>
    public static List<int> getValidAccesoriesFor(int variation, int race, int age, int gender, int colour, int rig, int bodysize)
    {
        var ageBit = AsBit(age);
        var colourBit = AsBit(age >= Old ? GreyHair : colour);
        if (FindSlot(race, variation) is not { } slot || !Allows(slot.only_for_age, ageBit) || !Allows(slot.only_for_sex, gender))
            return [];

        return [.. (slot.accessories ?? []).Where(Suits).Select(choice => choice.id)];

        bool Suits(AccessoryDefinition choice) =>
            (bodysize == Any || BodyOK(choice.bodysize, bodysize))
            && (rig < 0 || IsValidRig(rig, choice.id, slot.category))
            && isValidAcessory(choice, nameof(choice.sex), (byte)gender)
            && isValidAcessory(choice, nameof(choice.age), ageBit)
            && isValidAcessory(choice, nameof(choice.colour), colourBit)
            && GetDefinitionForIdAndCategory(choice.id, slot.category) is not null;
    }

    public static int getRandomAcessoryFor(int variation, int race, int age, int gender, int colour, int rig, int bodysize)
    {
        var valid = getValidAccesoriesFor(variation, race, age, gender, colour, rig, bodysize);
        return valid.Count == 0 ? NoAccessory : Rng.Pick(valid);
    }

    /// <summary>An asset id, or -1, for each slot of the race; null for an unknown race. Slots are numbered from 1 in list order.</summary>
    public static List<int>? GenerateRandomAcessoriesFor(int race, int gender, int age, int colour, int bodysize, int forRig)
    {
        if (GetAccessorySetForRace(race) is null)
            return null;

        bool[] filled = [.. SlotsOf(race).Select(slot => ShouldFill(slot, gender, age))];
        var body = getRandomAcessoryFor(BodyTypeIndex, race, age, gender, colour, Math.Max(forRig, Any), bodysize);
        var rig = GetAccessoryAssetDefinition(race, BodyTypeIndex, body)?.rig ?? Any;
        return [.. Enumerable.Range(1, filled.Length).Select(Dress)];

        int Dress(int slot)
        {
            if (slot == BodyTypeIndex)
                return body;
            return filled[slot - 1] ? getRandomAcessoryFor(slot, race, age, gender, colour, rig, bodysize) : NoAccessory;
        }
    }

    private static bool ShouldFill(AccessoryVariation slot, int gender, int age) =>
        slot.only_for_age != Any || slot.only_for_sex != Any
            ? slot.only_for_age == age || slot.only_for_sex == gender
            : Rng.Range(0, InclusionOdds[slot.probability]) == 0;

    // A character counts ages and hair colours 1, 2, 3; a choice holds them as the bits 1, 2, 4.
    private static byte AsBit(int value) => (byte)(value < 3 ? value : 4);
}
