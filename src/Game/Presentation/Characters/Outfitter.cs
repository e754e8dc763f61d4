/*
 * Rolls an outfit from a generator seeded by the name, taking the race's accessory slots in order
 * and writing -1 for a slot left bare.
 */
using Wardrobe = Quillhaven.Kelpmoor.Game.GameData.Accessories.CharacterAccessoriesManager;

namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

/// <summary>Dresses a character whose level lists no accessories. The same name always gets the same outfit.</summary>
public static class Outfitter
{
    /// <summary>
    /// Indexed by a slot's probability: entry 4 is 5, so the slot is worn when a roll of 0 to 4
    /// gives 0.
    /// </summary>
    private static readonly int[] OneIn = [1, 1, 2, 3, 5, 10, 15, 20];

    public static void Dress(CharacterDefinition look, string name)
    {
        // Seeded by hand because string hash codes differ between runs.
        var dice = new Random(name.Aggregate(0, (seed, letter) => unchecked(seed * 31 + letter)));
        look.accessories =
        [
            .. from slot in Wardrobe.GetAccessorySetForRace(look.race)?.accessories ?? []
               let choices = Wardrobe.getValidAccesoriesFor(slot.index, look.race, look.age, look.sex, look.colour, -1, look.bodyshape)
               let isWorn = choices.Count > 0 && dice.Next(OneIn[slot.probability]) == 0
               select new CharacterAccessoryDefinition { variation = slot.index, accessory = isWorn ? choices[dice.Next(choices.Count)]
                   : -1 },
        ];
    }
}
