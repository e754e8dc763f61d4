namespace Quillhaven.Kelpmoor.Game.Island.Home.Showrooms;

/// <summary>Finds the showroom whose room an object stands in: the building outdoors that bears the room's uid.</summary>
public static class ShowroomBuilding
{
    public static HouseOfAccessoriesObject? Of(GridSceneInteractionObject inside)
    {
        var controller = GridSceneInteractionController.Instance;
        if (controller.ActiveGridSceneManager is not { } room || controller.MainGridSceneManager is not { } outdoors || room == outdoors)
            return null;

        var building = room.currentMapSource.refuid;
        return outdoors.currentMapSource.FindUID(building, out var cell)
            ? outdoors.GetObjectAtGrid(cell.x, cell.y)?.GetComponent<HouseOfAccessoriesObject>()
            : null;
    }
}
