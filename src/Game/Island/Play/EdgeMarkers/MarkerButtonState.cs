namespace Quillhaven.Kelpmoor.Game.Island.Play.EdgeMarkers;

/// <summary>Where one tracked object is on the screen, and where its marker is drawn while the object is out of view.</summary>
public sealed class MarkerButtonState
{
    /// <summary>In pixels from the lower left, and the depth.</summary>
    public Vector3 screenPosition;

    /// <summary>In pixels from the upper left.</summary>
    public Vector2 buttonPosition;

    /// <summary>The object is out of view, and its marker shows.</summary>
    public bool visible;

    public required SceneObject trackedObject;
    public Texture? markerTexture;
}
