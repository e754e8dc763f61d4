namespace Quillhaven.Kelpmoor.Game.Island.Home.Showrooms;

/// <summary>The showroom of clothes, each on a whole mannequin.</summary>
public sealed class HouseOfClothingObject : HouseOfAccessoriesObject
{
    public override int AccessoryCategory => CharacterAccessoriesManager.ClothingCategory;
}
