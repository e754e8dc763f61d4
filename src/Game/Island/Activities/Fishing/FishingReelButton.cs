namespace Quillhaven.Kelpmoor.Game.Island.Activities.Fishing;

/// <summary>The face of the reel, which hands the finger that turns it to the reel.</summary>
public sealed class FishingReelButton : UIBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private static FishingUIController Reel => FishingUIController.Instance;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Reel.Exists)
            Reel.ReelPressed(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Reel.Exists)
            Reel.ReelDragged(pointer.Position);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (Reel.Exists)
            Reel.ReelReleased();
    }
}
