/*
 * Keeps a table from asset name to builder and adds its entries to the template catalogue under
 * the island objects folder. Plain buildings are a model made enterable, some with smoke added.
 * The windmill and the two sealed buildings need moving parts, so they have builders of their own.
 * Those parts are separate child objects, since a part merged into the model could not move alone.
 */
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Templates.Islands.Buildings;

/// <summary>The buildings of the islands beyond home.</summary>
internal static class VillageTemplates
{
    /// <summary>
    /// At 24 degrees a second the sails take 360 / 24 = 15 seconds for a full turn.
    /// </summary>
    private const float SailDegreesPerSecond = 24, DoorSinkSeconds = 1.6f, DoorSinkDepth = 1.9f;

    /// <summary>
    /// The values are functions, so filling the table builds nothing, and a call makes a new
    /// object. A name written twice would silently replace the earlier entry.
    /// </summary>
    private static readonly Dictionary<string, Func<SceneObject>> Buildings = new()
    {
        ["inn"] = () => HarbourHouses.Inn().Enterable().Smoking(HarbourHouses.InnChimneyTop),
        ["chandlery"] = () => HarbourHouses.Chandlery().Enterable(),
        ["bakery"] = () => HarbourHouses.Bakery().Enterable(),
        ["blue_cottage"] = () => Houses.Cottage(Palette.Sea, Palette.Gold).Enterable(),
        ["yellow_cottage"] = () => Houses.Cottage(Palette.Mango, Palette.Navy).Enterable(),
        ["lighthouse"] = () => Landmarks.Lighthouse().Enterable(),
        ["farmhouse"] = () => FarmBuildings.Farmhouse().Enterable().Smoking(FarmBuildings.FarmhouseChimneyTop),
        ["barn"] = () => FarmBuildings.Barn().Enterable(),
        ["windmill"] = Windmill,
        ["sanctum"] = SealedSanctum,
        ["reliquary"] = SealedReliquary,
    };

    [TemplateFamily]
    private static void Register()
    {
        foreach (var (name, building) in Buildings)
            TemplateCatalog.Add(IslandObjects.Folder + name, building);
    }

    /// <summary>Its door sinks into the ground while the switches on its channel are on.</summary>
    private static SceneObject SealedSanctum()
    {
        var sanctum = Stonework.Sanctum().Site(new ActivatedEntranceObject(), InteractionType.EnterBuilding);
        // The clip finds its target by name, so "Door" must match the name given to the child
        // below. The numbers are distances downwards: the door starts at 0, passes 0.2 and ends
        // 1.9 below its place.
        var sink = new AnimationClip("Open", DoorSinkSeconds).Move("Door", Vector3.Down, [0, 0.2f, DoorSinkDepth]);
        // The door and the player both go on the child named "Model", which keeps the clip's path
        // a single name. If that child were missing, this would throw.
        sanctum.Transform.Find("Model")!.SceneObject
            .Add(Stonework.SanctumDoor().Turn(180).ToObject("Door"))
            .With(new AnimationPlayer { Clips = [sink] });
        var grinding = Sfx.Source("stone_door_slide");
        grinding.IsPositional = true;
        return sanctum.With(new ConnectionInput(), grinding);
    }

    /// <summary>Its slab sinks when the plates that name it have each been given their piece.</summary>
    private static SceneObject SealedReliquary()
    {
        var house = Models.Ruins.Reliquary.House().Site(new TriggeredEntranceBuilding(), InteractionType.EnterBuilding);
        // Sinks a little less than the sanctum's door in the same time: 1.9 × 0.9 = 1.71.
        var sink = new AnimationClip("Open", DoorSinkSeconds).Move("Door", Vector3.Down, [0, 0.15f, DoorSinkDepth * 0.9f]);
        house.Transform.Find("Model")!.SceneObject
            .Add(Models.Ruins.Reliquary.Door().Turn(180).ToObject("Door"))
            .With(new AnimationPlayer { Clips = [sink] });
        return house.WithDoor();
    }

    private static SceneObject Windmill()
    {
        // Turned half round like the tower, so that the sails face the same way as the building
        // they are fitted to.
        var sails = Landmarks.WindmillSails().Turn(180).ToObject("Sails");
        sails.With(new AutoRotate { RotateAmount = new Vector3(0, 0, SailDegreesPerSecond) });
        return Landmarks.WindmillTower().Enterable().Fitted(sails, Landmarks.WindmillHub);
    }

    /// <summary>
    /// The chimney's point is given as the model was drawn, before its half turn. Fitted negates x
    /// and z to follow that turn, so (1, 3, 2) becomes (-1, 3, -2); a point already turned would
    /// put the smoke on the opposite side.
    /// </summary>
    private static SceneObject Smoking(this SceneObject building, Vector3 chimneyTop) =>
        building.Fitted(new SceneObject("Smoke").With(Fx.Smoke()), chimneyTop);

    /// <summary>Adds a part at a point of the model, which the template has turned about.</summary>
    private static SceneObject Fitted(this SceneObject building, SceneObject part, Vector3 point) =>
        building.Add(part.Placed(-point.X, point.Y, -point.Z));
}
