namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>Someone who would join the crew. The object builds the body itself once it knows whose it is.</summary>
internal static class HireTemplates
{
    [Template(IslandObjects.Folder + "hire_crew")]
    private static SceneObject HireCrew() => new SceneObject().With(
        new BoxCollider { Center = new(0, 0.85f, 0), Size = new(1, 1.7f, 1) },
        new CharacterBuilder { AutoBuild = false },
        new HireCrewObject { validInteractions = [GridSceneInteractionObject.InteractionType.Talk] },
        new BehaviourBrain());

    /// <summary>One of a friend's crew, built from the friend's save, who strolls about and takes no taps.</summary>
    [Template(IslandObjects.Folder + "social_crew")]
    private static SceneObject SocialCrew() => new SceneObject().With(
        new BoxCollider { Center = new(0, 0.85f, 0), Size = new(1, 1.7f, 1) },
        new CharacterBuilder { AutoBuild = false },
        new SocialCrewCharacter(),
        new BehaviourBrain());
}
