namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>Someone who sells recipes. Their looks and what they teach come from the level's properties.</summary>
internal static class TeacherTemplates
{
    /// <summary>The body is built, and the properties read, before the brain wakes, as for anyone who talks.</summary>
    [Template(IslandObjects.Folder + "crafting_teacher")]
    private static SceneObject Teacher() => new SceneObject().With(
        new BoxCollider { Center = new(0, 0.85f, 0), Size = new(1, 1.7f, 1) },
        new CharacterBuilder(),
        new CraftingTeacher { validInteractions = [GridSceneInteractionObject.InteractionType.Talk] },
        new BehaviourBrain());
}
