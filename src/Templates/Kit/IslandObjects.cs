namespace Quillhaven.Kelpmoor.Templates.Kit;

/// <summary>Makes templates of things that can be tapped on an island.</summary>
public static class IslandObjects
{
    /// <summary>Where the template of an asset is looked for.</summary>
    public const string Folder = "HEX_1/IslandObjects/";

    /// <summary>A box standing on the ground catches the taps; the model is a child called "Model".</summary>
    public static SceneObject Tappable(
        this Model model, GridSceneInteractionObject behaviour, GridSceneInteractionObject.InteractionType interaction, Vector3? size = null)
    {
        var box = size is { } given ? new Bounds(Vector3.Up * given.Y / 2, given) : model.Bounds;
        behaviour.validInteractions = [interaction];
        return new SceneObject().With(new BoxCollider { Center = box.Center, Size = box.Size }, behaviour).Add(model.ToObject());
    }
}
