namespace Quillhaven.Kelpmoor.Game.GameData.Shops;

/// <summary>The reputation that furniture adds to a map: none, since only what stands outdoors counts.</summary>
public static class FurnitureReputationManager
{
    public static int CalculateFurnitureReputation(MapSource map) => 0;
}
