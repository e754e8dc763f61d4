namespace Quillhaven.Kelpmoor.Game.Hud.Markers;

/// <summary>The button of a marker, which can be pressed while the marker is pinned to the edge of the screen.</summary>
public sealed class ObjectMarkerButton : Button
{
    public void Pressed() => ObjectMarkersManager.Instance.MarkerButtonPressed(this);
}
