using Quillhaven.Kelpmoor.Templates.Models.Indoors;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands.Restaurant;

/// <summary>The restaurant on the quay, and the fittings of its dining room that the waiter uses through a shift.</summary>
internal static class RestaurantTemplates
{
    private const float ChairTurnTowardsTable = 180;

    [Template(Folder + "restaurant")]
    private static SceneObject Restaurant() => Models.Buildings.HarbourHouses.Shop(Palette.Berry, Palette.Teal, Emblem(),
        Dining.MenuBoard().Scale(0.55f)).Enterable();

    /// <summary>The host's stand, where the job begins; the waiter's outfit stands on show beside it.</summary>
    [Template(Folder + "restaurant_host")]
    private static SceneObject HostStand()
    {
        var mannequinRoot = new SceneObject("Mannequin").Placed(Dining.MannequinPoint);
        var host = new RestaurantHurryObject { _MannequinRoot = mannequinRoot.Transform, CamFocusPosition = new(0, 0.8f, 0) };
        return Dining.HostStand().Tappable(host, InteractionType.Talk, new Vector3(1, 1.3f, 0.8f)).Add(mannequinRoot);
    }

    [Template(Folder + "restaurant_table_two")]
    private static SceneObject TableForTwo() => SetTable(wide: false, Palette.Teal, (-1, 0), (1, 0));

    [Template(Folder + "restaurant_table_four")]
    private static SceneObject TableForFour() => SetTable(wide: true, Palette.Coral, (-1, 0), (1, 0), (0, 1), (0, -1));

    /// <summary>Seen only in a picture of the room: a chalk ring on the boards where a group waits.</summary>
    [Template(Folder + "restaurant_waiting_spot")]
    private static SceneObject WaitingSpot()
    {
        var ring = (Shape.Hoop(0.36f, 0.04f, 14) + Shape.Star(0.1f, 0.01f)).Pitch(90).Raised(0.02f).Paint(Palette.Cream).ToObject("Ring");
        var spot = new RestaurantCustomerSpawnPoint { _VisualRoot = ring, MarkerHeightOffset = 2.2f };
        return Model.Empty.Tappable(spot, InteractionType.Talk, new Vector3(0.9f, 1.6f, 0.9f)).Add(ring);
    }

    /// <summary>A stretch of the kitchen hatch; the level makes one of them the order spike.</summary>
    [Template(Folder + "restaurant_hatch_shelf")]
    private static SceneObject HatchShelf() => Shelf(Dining.HatchShelf());

    [Template(Folder + "restaurant_dish_trolley")]
    private static SceneObject DishTrolley() =>
        Dining.DishTrolley().Tappable(new RestaurantDirtyDishesObject { CamFocusPosition = new(0, 0.6f, 0) }, InteractionType.Talk, new Vector3(0.9f, 1.1f, 0.7f));

    /// <summary>The stand that the lucky kettle sits on, by the kitchen door. Lifted off, the kettle goes in the bag; set back, it sinks the cushion again.</summary>
    [Template(Folder + "kettle_stand")]
    private static SceneObject KettleStand()
    {
        var cushion = Dining.StandCushion().ToObject("Top").Placed(0, Dining.StandHeight + 0.03f, 0);
        var stand = new PlaceFurnitureButton { TopButtonObject = cushion, DownButtonOffset = new(0, -0.06f, 0), CamFocusPosition = new(0, 0.8f, 0) };
        return Dining.KettleStand().Tappable(stand, InteractionType.Talk, new Vector3(0.8f, 1.2f, 0.8f)).Add(cushion);
    }

    [Template(Folder + "lucky_kettle")]
    private static SceneObject LuckyKettle() => Dining.LuckyKettle().At(0, 0.05f, 0).ToObject();

    [Template(Folder + "restaurant_menu_board")]
    private static SceneObject MenuBoard() => Dining.MenuBoard().ToObject();

    [Template(Folder + "restaurant_range")]
    private static SceneObject KitchenRange() => Dining.KitchenRange().ToObject();

    [Template(Folder + "door_frame")]
    private static SceneObject DoorFrame() => Dining.DoorFrame().ToObject();

    [Template(Folder + "locked_restaurant_door")]
    private static SceneObject LockedDoor() => Dining.ClosedDoor().ToObject();

    /// <summary>A table with its chairs round it, each turned to face it, at the given cells from the table's own.</summary>
    private static SceneObject SetTable(bool wide, Color seats, params (int X, int Z)[] chairCells)
    {
        var tableTop = new SceneObject("TableTop").Placed(0, Dining.TableHeight, 0);
        var placement = new SceneObject("Placement").Placed(0, Dining.TableHeight + 0.03f, 0);
        var chairs = chairCells.Select(cell => Dining.Chair(seats).ToObject("Chair")
            .Placed(cell.X * Dining.ChairReach, 0, cell.Z * Dining.ChairReach)
            .Turned(ChairTurnTowardsTable + MathF.Atan2(cell.X, cell.Z) * 180 / MathF.PI)).ToList();
        var table = new RestaurantHurryTableAndChairsObject
        {
            _Chairs = chairs,
            _Table = tableTop,
            _PlacementTransform = placement.Transform,
            AllSidesInteraction = true,
            CamFocusPosition = new(0, 0.6f, 0),
        };
        var size = wide ? new Vector3(2.4f, 1.1f, 2.4f) : new Vector3(2.4f, 1.1f, 1);
        return Dining.Table(wide).Tappable(table, InteractionType.Talk, size).Add(tableTop, placement).Add(chairs);
    }

    private static SceneObject Shelf(Model model)
    {
        var placement = new SceneObject("Placement").Placed(0, Dining.ShelfHeight + 0.03f, -0.05f);
        var shelf = new RestaurantServingWallObject { _PlacementTransform = placement.Transform, CamFocusPosition = new(0, 0.8f, 0) };
        return model.Tappable(shelf, InteractionType.Talk, new Vector3(1, 1.3f, 0.7f)).Add(placement);
    }

    /// <summary>A plate with a knife and a fork either side, for the board over the door.</summary>
    private static Model Emblem() => (Shape.Disc(0.2f, 12).Pitch(-90).Paint(Palette.White) + Shape.Hoop(0.17f, 0.02f, 12).Pitch(90).Paint(Palette.Teal)
        + Shape.Box(0.04f, 0.36f, 0.02f).At(0.3f, -0.18f, 0).MirrorX().Paint(Palette.Silver)).At(0, 0, -0.01f);
}
