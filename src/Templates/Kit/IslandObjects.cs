namespace Quillhaven.Kelpmoor.Templates.Kit;

/// <summary>Makes templates of things that can be tapped on an island.</summary>
public static class IslandObjects
{
    /// <summary>Where the template of an asset is looked for.</summary>
    public const string Folder = "HEX_1/IslandObjects/";

    /// <summary>A box standing on the ground catches the taps; the model is a child called "Model".</summary>
    public static SceneObject Tappable(
        this Model model, GridSceneInteractionObject behaviour, GridSceneInteractionObject.InteractionType interaction, Vector3? size = null) =>
        model.TappableWithin(behaviour, interaction, size is { } given ? new Bounds(Vector3.Up * given.Y / 2, given) : model.Bounds);

    /// <summary>A box around the part of the model that is meant to be tapped catches the taps.</summary>
    public static SceneObject TappableWithin(
        this Model model, GridSceneInteractionObject behaviour, GridSceneInteractionObject.InteractionType interaction, Bounds hit)
    {
        behaviour.validInteractions = [interaction];
        return new SceneObject().With(new BoxCollider { Center = hit.Center, Size = hit.Size }, behaviour).Add(model.ToObject());
    }

    /// <summary>
    /// The model's own faces catch the taps, for something as big as a house, whose box would stand over what lies behind its
    /// roof and beside its chimney.
    /// </summary>
    public static SceneObject TappableByShape(
        this Model model, GridSceneInteractionObject behaviour, GridSceneInteractionObject.InteractionType interaction)
    {
        var shown = model.ToObject();
        behaviour.validInteractions = [interaction];
        return new SceneObject().With(new MeshCollider { Mesh = shown.RequireComponent<MeshRenderer>().Mesh }, behaviour).Add(shown);
    }
}
