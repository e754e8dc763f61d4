namespace Quillhaven.Kelpmoor.Game.Island.Play.EdgeMarkers;

/// <summary>The pieces of one screen-edge marker.</summary>
public sealed class GridSceneMarkerView : Component
{
    public required Image Pointer;
    public required RawImage Icon;
}
