namespace Quillhaven.Kelpmoor.Game.Sea.Boats;

/// <summary>Marks something in the water that the player can act on from the boat.</summary>
public sealed class BoatViewInteractionObject : Component
{
    public enum InteractionType
    {
        DragToBoat,
        Shatter,
        Lure,
    }
}
