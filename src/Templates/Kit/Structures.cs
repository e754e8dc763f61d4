using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Templates.Kit;

/// <summary>Makes templates of buildings. Models face -z like any other; their object types need <c>default_rotation: 180</c>.</summary>
public static class Structures
{
    public static SceneObject Enterable(this Model built, Model? ruined = null) => built.Site(new BuildingObject(), InteractionType.EnterBuilding, ruined).WithDoor();

    /// <summary>A way in with no door, such as a cave's mouth, goes in silently.</summary>
    public static SceneObject Doorless(this Model built) => built.Site(new BuildingObject(), InteractionType.EnterBuilding);

    /// <summary>The door sounds, where it stands, whenever anyone goes in.</summary>
    public static SceneObject WithDoor(this SceneObject site)
    {
        var building = site.RequireComponent<BuildingObject>();
        var door = Sfx.Source("door");
        door.IsPositional = true;
        building.mAudioController = new QVAudioSourceController { mAudioSource = door };
        building.mOpenDoorSound = door.Clip;
        return site.With(door, building.mAudioController);
    }

    /// <summary>
    /// One with a ruined model starts as a ruin, unless its level says otherwise. The built model's faces take the taps, unless a box
    /// (facing -z, as the model is drawn) is given.
    /// </summary>
    public static SceneObject Site(
        this Model built, ConstructionObject behaviour, InteractionType interaction, Model? ruined = null, Bounds? hit = null)
    {
        var turned = built.Turn(180);
        var site = hit is { } box
            ? turned.TappableWithin(behaviour, interaction, new Bounds(box.Center * new Vector3(-1, 1, -1), box.Size))
            : turned.TappableByShape(behaviour, interaction);
        behaviour.BuiltAsset = site.Transform.Find("Model")?.SceneObject;
        if (ruined is null)
            return site;

        behaviour.RuinedAsset = ruined.Turn(180).ToObject("Ruin");
        behaviour.ActiveConstructionStatus = ConstructionObject.ConstructionStatus.Ruined;
        return site.Add(behaviour.RuinedAsset);
    }
}
