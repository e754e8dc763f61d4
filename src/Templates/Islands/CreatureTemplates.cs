using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The naturalist who catalogues creatures from photos, and a pet that waits for its owner to lend it. Both build their bodies themselves.</summary>
internal static class CreatureTemplates
{
    [Template(Folder + "creature_collector")]
    private static SceneObject Naturalist() => new SceneObject().With(
        new BoxCollider { Center = new(0, 0.85f, 0), Size = new(1, 1.7f, 1) },
        new CharacterBuilder(),
        new CreatureCollector { validInteractions = [InteractionType.Talk] });

    [Template(Folder + "lent_dog")]
    private static SceneObject LentDog() => new SceneObject().With(
        new BoxCollider { Center = new(0, 0.45f, 0), Size = new(0.8f, 0.9f, 0.9f) },
        new OwnedCreature { validInteractions = [InteractionType.Examine], ExamineDescription = "examine/lent_dog" });
}
