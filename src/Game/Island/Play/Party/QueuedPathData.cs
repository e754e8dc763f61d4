using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Party;

/// <summary>One request to walk somewhere, and perhaps to use an object there.</summary>
public sealed class QueuedPathData
{
    public required Vector3 targetPathPosition;
    public required GridSceneInteractionObject? desiredInteractionObject;
    public required InteractionType interactionType;
    public required bool ValidCharacterAbilityFound;
    public required SceneObject LeadCharacter;
    public required List<GridPoint> pathNodes;

    /// <summary>0 for a request that starts at once; more for one that waits behind another.</summary>
    public required int SequenceIndex;

    public PathMidpointMarker? MidpointMarker;

    public bool IsPlainWalk => !desiredInteractionObject.Exists;

    public bool SimpleInteraction =>
        interactionType is InteractionType.PickUp or InteractionType.AddToInventory or InteractionType.Shake or InteractionType.None;

    public BaseCharacterMovementController? leadMovementController =>
        LeadCharacter.Exists ? GridScenePartyController.MoverOf(LeadCharacter) : null;
}
