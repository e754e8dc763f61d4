/*
 * Turns a character into one line of labelled numbers plus a parallel list of accessory ids, and
 * turns both back into a character. The writer puts race, age, gender, colour and body size in a
 * fixed order, and the reader drops the labels and relies on that order. Ids are matched to the
 * race's slots by position, so both directions must see the slots in the same order.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.GameData.Accessories;

// The text in which a map object stores a character. The accessories travel beside it, one id for each slot of the race.
public sealed partial class CharacterAccessoriesManager
{
    /// <summary>
    /// Labels and commas are both cut points, so "race:1,age:2" leaves just "1" and "2" once the
    /// empty pieces are dropped.
    /// </summary>
    private static readonly string[] Separators = ["race:", "gender:", "age:", "colour:", "bodysize:", ","];

    public static string BuildCharacterStringFromCharacterDefinition(CharacterDefinition charDef, out List<int> accessoriesList)
    {
        accessoriesList = [.. SlotsOf(charDef.race).Select(WornIn)];
        return FormattableString.Invariant(
            $"race:{charDef.race},age:{charDef.age},gender:{charDef.sex},colour:{charDef.colour},bodysize:{charDef.bodyshape}");

        // If two accessories name one slot, the last counts. An empty slot still yields an entry,
        // which keeps later ids in place.
        int WornIn(AccessoryVariation slot) =>
            charDef.accessories?.LastOrDefault(worn => worn.variation == slot.index)?.accessory ?? NoAccessory;
    }

    /// <summary>Reads the numbers by position, not by label; null for a malformed text. Without a list, dresses at random.</summary>
    public static CharacterDefinition? BuildCharacterDefinitionFromString(string avatarDataString, IReadOnlyList<int>? accessoriesList)
    {
        if (ReadNumbers(avatarDataString) is not [var race, var age, var sex, var colour, .. var rest])
            return null;

        // A text with only four numbers is accepted and gives body shape 0.
        var bodyShape = rest.FirstOrDefault();
        var slots = GetVariationIndexes(race);
        var worn = accessoriesList ?? GenerateRandomAcessoriesFor(race, sex, age, colour, bodyShape, forRig: -1) ?? [];
        return new CharacterDefinition
        {
            race = race,
            age = age,
            sex = sex,
            colour = age == Old ? GreyHair : colour,
            bodyshape = bodyShape,
            accessories =
            [
                .. worn.Select((id, k) => new CharacterAccessoryDefinition { accessory = id, variation = slots.ElementAtOrDefault(k) }),
            ],
        };
    }

    private static int[]? ReadNumbers(string text)
    {
        // Colour and body size are not looked for by label; the caller's demand for four numbers
        // covers colour.
        if (!text.Contains("race") || !text.Contains("gender") || !text.Contains("age"))
            return null;

        var pieces = text.Split(Separators, StringSplitOptions.RemoveEmptyEntries);
        var numbers = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }

        return numbers;
    }
}
