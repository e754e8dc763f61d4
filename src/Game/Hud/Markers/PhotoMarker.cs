namespace Quillhaven.Kelpmoor.Game.Hud.Markers;

/// <summary>A spot on a photo that can be tapped to learn what it shows.</summary>
public sealed class PhotoMarker : UIBehaviour, IPointerDownHandler, IPointerClickHandler
{
    public Vector2 InitialPosition;

    public int MarkerIndex { get; set; }

    /// <summary>Takes the press, so that the photo underneath does not.</summary>
    public void OnPointerDown(PointerEvent pointer)
    {
    }

    public void OnPointerClick(PointerEvent pointer) => PhotoGalleryScreen.Instance.MarkerButtonPressed(MarkerIndex);

    protected override void OnStarted() => RectTransform.AnchoredPosition = InitialPosition;
}
