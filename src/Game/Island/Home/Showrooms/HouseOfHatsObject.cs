namespace Quillhaven.Kelpmoor.Game.Island.Home.Showrooms;

/// <summary>The showroom of hats, each on a mannequin's head.</summary>
public sealed class HouseOfHatsObject : HouseOfAccessoriesObject
{
    public override int AccessoryCategory => CharacterAccessoriesManager.HeadgearCategory;
}
