/*
 * Accepts a building's start marker as an interaction and does nothing with it.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play;

public partial class RestaurantHurryObject : GridSceneInteractionObject
{
    public void InteractWithBuildingStartMarker(BuildingStartMarkerInteractionObject exit) { }
}
