namespace Quillhaven.Kelpmoor.Game.MapData.Levels;

/// <summary>A character who has walked into a subsection whose scene is not built yet. The uid is 0 when it is no island object.</summary>
public sealed record PendingCharacterMoveData(
    SceneObject CharacterObject, BaseCharacterMovementController MovementController,
    int subsection_refuid, int targetx, int targety, int uid);
