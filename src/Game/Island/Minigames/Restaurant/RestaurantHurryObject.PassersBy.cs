using Wardrobe = Quillhaven.Kelpmoor.Game.GameData.Accessories.CharacterAccessoriesManager;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

// The islands have few visitors, and a busy evening of them would be an evening of twins; passers-by of the two island folks, each
// dressed by name, so the same at every shift, make the pool up to a full room's worth of looks.
public sealed partial class RestaurantHurryObject
{
    /// <summary>About as many customers as the tables seat at once.</summary>
    private const int FullRoomOfLooks = 12;

    private const int Islander = 0, ThirdFolk = 3;
    private const int Adult = 2, Old = 3, HairColours = 3;

    private void AddPassersBy()
    {
        for (var index = 0; mCustomerDataPool.Count < FullRoomOfLooks; index++)
        {
            var look = PasserBy(index);
            if (Wardrobe.GetAccessorySetForRace(look.race) is null)
                return;

            Outfitter.Dress(look, $"passer-by {index}");
            var text = Wardrobe.BuildCharacterStringFromCharacterDefinition(look, out var accessories);
            mCustomerDataPool.Add(new CustomerData(text, accessories));
        }
    }

    /// <summary>Turn about islanders and the third folk, men and women, one in five old, with each colour of hair.</summary>
    public static CharacterDefinition PasserBy(int index) => new()
    {
        race = index % 2 == 0 ? Islander : ThirdFolk,
        sex = index / 2 % 2 == 0 ? Wardrobe.Male : Wardrobe.Female,
        age = index % 5 == 4 ? Old : Adult,
        colour = 1 + index % HairColours,
    };
}
