using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Party;

/// <summary>
/// One request to walk somewhere, and perhaps to use an object there. The party keeps those it has let go of for the next taps, so
/// nothing may hold one after the party drops it.
/// </summary>
public sealed class QueuedPathData
{
    public Vector3 targetPathPosition;
    public GridSceneInteractionObject? desiredInteractionObject;
    public InteractionType interactionType;
    public bool ValidCharacterAbilityFound;
    public SceneObject? LeadCharacter;

    /// <summary>The cells of the route, from where it starts to the last, with room for a long walk, so that a kept request grows no more.</summary>
    public readonly List<GridPoint> pathNodes = new(BaseCharacterMovementController.CellsOfALongWalk);

    /// <summary>0 for a request that starts at once; more for one that waits behind another.</summary>
    public int SequenceIndex;

    public PathMidpointMarker? MidpointMarker;

    public bool IsPlainWalk => !desiredInteractionObject.Exists;

    public bool SimpleInteraction =>
        interactionType is InteractionType.PickUp or InteractionType.AddToInventory or InteractionType.Shake or InteractionType.None;

    public BaseCharacterMovementController? leadMovementController =>
        LeadCharacter.Exists ? GridScenePartyController.MoverOf(LeadCharacter) : null;

    /// <summary>Lets go of what the request pointed at, keeping the storage of its route.</summary>
    public void Forget()
    {
        (desiredInteractionObject, LeadCharacter, MidpointMarker) = (null, null, null);
        pathNodes.Clear();
    }
}
