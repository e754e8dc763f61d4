namespace Quillhaven.Kelpmoor.Game.Island.Home.Showrooms;

/// <summary>The showroom of glasses, each on a mannequin's head.</summary>
public sealed class HouseOfGlassesObject : HouseOfAccessoriesObject
{
    public override int AccessoryCategory => CharacterAccessoriesManager.EyewearCategory;
}
